using Platform;

namespace Vantor.Engine;

/// <summary>Where and how the current dribble started, and who will steal the ball from or foul it.</summary>
public struct DribbleState
{
    public Vector2 startPosition;
    public Vector2 startBodyDirection;
    public float lastDecideTime;
    public Player? stealAthlete;
    public Player? foulAthlete;
}
