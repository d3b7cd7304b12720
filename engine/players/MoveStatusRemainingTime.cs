namespace Vantor.Engine;

/// <summary>How long a player's running-forward and off-the-ball runs still last, in seconds.</summary>
public struct MoveStatusRemainingTime
{
    public float runningForward;
    public float offTheBall;
}
