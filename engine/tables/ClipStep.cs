using Platform;

namespace Vantor.Engine;

/// <summary>One recorded frame of a clip's root motion: the move, in the body frame at the frame's start, and the turn.</summary>
public readonly struct ClipStep(Vector2 move, float turn)
{
    public readonly Vector2 move = move;
    public readonly float turn = turn;
}
