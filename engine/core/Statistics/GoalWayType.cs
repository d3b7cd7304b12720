namespace Vantor.Engine;

/// <summary>The way a goal was scored.</summary>
public enum GoalWayType
{
    normal = 0,
    header = 1,
    volleyShoot = 2,
    centerDirectFreeKick = 3,
    catchCornerKick = 4,
    penaltyKick = 5,
    catchWingDirectFreeKick = 6,
}
