namespace Vantor.Engine;

/// <summary>Where a moving player looks: at the ball, a goal, or where the ball is about to go.</summary>
public enum FocusType
{
    no = 0,
    ball = 101,
    playerGate = 102,
    opponentGate = 103,
    earlyBall = 104,
}
