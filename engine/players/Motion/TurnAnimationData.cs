namespace Vantor.Engine;

/// <summary>One locomotion clip row: the speed band it serves, the toward and move angle windows it fits and the turn it performs.</summary>
/// <remarks>A move window whose minimum is larger than its maximum wraps through ±π.</remarks>
public sealed class TurnAnimationData
{
    public float speedMin;
    public string name;
    public float speedMax;
    public float moveAngleMax;
    public MoveType moveType;
    public float angle;
    public float towardAngleMin;
    public float towardAngleMax;
    public float moveAngleMin;

    /// <summary>The key of the row's clip name, set once when the tables are built.</summary>
    internal ClipKey? key;

    /// <summary>Its place among the names the locomotion pushes (<see cref="ClipKey.slot"/> of its key), set with the key.</summary>
    internal int slot = -1;

    public TurnAnimationData(string name, MoveType moveType, float speedMin, float speedMax, float moveAngleMin, float moveAngleMax,
        float angle = 0f, float towardAngleMin = 0f, float towardAngleMax = 0f)
    {
        this.speedMin = speedMin;
        this.name = name;
        this.speedMax = speedMax;
        this.moveAngleMax = moveAngleMax;
        this.moveType = moveType;
        this.angle = angle;
        this.towardAngleMin = towardAngleMin;
        this.towardAngleMax = towardAngleMax;
        this.moveAngleMin = moveAngleMin;
    }
}
