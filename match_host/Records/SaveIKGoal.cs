namespace Vantor.Display;

/// <summary>The limb a goalkeeper's save reaches the ball with.</summary>
public enum SaveIKGoal
{
    None = 0,
    LeftFoot = 1,
    LeftHand = 2,
    RightFoot = 3,
    RightHand = 4,
    BothHands = 5,
}
