namespace Vantor.Engine;

// Stand-in for the entity's own record; goes away when the player entity carries it.
/// <summary>Seconds of cool-down left after a forward run and after an off-the-ball run.</summary>
public struct MoveStatusRemainingTime
{
    public float runningForward;
    public float offTheBall;
}
