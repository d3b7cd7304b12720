using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The best pass to one team-mate: where, how high, and how good.</summary>
public class PassTarget
{
    public Player? targetAthlete;
    public Vector2 targetPosition;
    public string? type;
    public bool isLeadPass;
    public bool isCrossLow;
    public float score;
}
