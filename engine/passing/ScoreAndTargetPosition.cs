using Platform;

namespace Vantor.Engine;

/// <summary>A shot's aim in the goal mouth and its weight.</summary>
public class ScoreAndTargetPosition
{
    public float score;
    public Vector2 targetPosition;
}
