using Platform;

namespace Vantor.Display;

/// <summary>A tactics moment the engine marks on a player: the tactic's tag and levels, his side and where his play is aimed.</summary>
public struct TacticsFrame
{
    public float Time;
    public string? tag;
    public int attack;
    public int defence;
    public int tip;
    /// <summary>1 when the player is in the home side, else 0.</summary>
    public int team;
    /// <summary>Display id of the player.</summary>
    public int OnfieldId;
    public int count;
    public Vector3 targetPosition;
}
