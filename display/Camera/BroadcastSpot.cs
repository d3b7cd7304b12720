namespace Vantor.Display;

/// <summary>Where the broadcast camera works from: following the ball (main), a set-piece view (special), or none yet.</summary>
public enum BroadcastSpot
{
    Invalid = 0,
    MainSpot = 1,
    LeftSideSpot = 2,
    RightSideSpot = 3,
    BaseLineSpot = 4,
    Special = 5,
    PlayBackNormal = 6,
    PlayBackSpecial = 7,
    PlayBackGoalView = 8,
}
