namespace Vantor.Engine;

/// <summary>Compiled-in tables through which a side's tactic levels weigh the match's decisions.</summary>
/// <remarks>Indexed by tactic levels 0 to 4 (2 is neutral), by a counter gap 0 to 2, or by a slot's line (slot / 5).</remarks>
public static class TacticsConfig
{
    /// <summary>The bonus of the side whose strategy counters the other's, by the gap of their counter scores.</summary>
    public static readonly float[] TacticsBonus = { 0f, 0.15f, 0.3f };

    // First and fallback receivers of the kick-off's second pass, by emphasised side.
    public static readonly int[][] AttackEmphasisDetail_Center = { new[] { 21, 22, 23 }, new[] { 16, 17, 18, 11, 12, 13 } };
    public static readonly int[][] AttackEmphasisDetail_Left = { new[] { 20, 21, 22 }, new[] { 15, 16, 17, 10, 11, 12 } };
    public static readonly int[][] AttackEmphasisDetail_Right = { new[] { 22, 23, 24 }, new[] { 17, 18, 19, 12, 13, 14 } };

    /// <summary>[line, attackMentality]: how far a zone centre is drawn from the reference goal in attack.</summary>
    public static readonly float[,] CompetitionMentality_Attack =
    {
        { 1f, 1f, 1f, 0.95f, 0.9f },
        { 0.9f, 0.95f, 1f, 0.95f, 0.9f },
        { 0.85f, 0.9f, 1f, 0.95f, 0.9f },
        { 0.8f, 0.9f, 1f, 0.95f, 0.9f },
        { 0.8f, 0.9f, 1f, 0.95f, 0.9f },
    };

    /// <summary>[line, defenseMentality]: the same in defence.</summary>
    public static readonly float[,] CompetitionMentality_Defense =
    {
        { 0.8f, 0.85f, 1f, 0.9f, 0.85f },
        { 0.85f, 0.9f, 1f, 0.9f, 0.85f },
        { 0.9f, 0.95f, 1f, 0.9f, 0.85f },
        { 0.95f, 1f, 1f, 1f, 0.95f },
        { 1f, 1f, 1f, 1f, 1f },
    };

    /// <summary>By defenseMentality: marking starts once the ball's y times the side's sign reaches this value.</summary>
    public static readonly float[] CompetitionMentality_DefendArea = { 0f, 0f, 0f, -20f, -40f };

    public static readonly string[] CompetitionMentality_ReferencePosition = { "enemy", "enemy", "self", "self", "self" };

    public static readonly float[] PassTactic_HighToF = { 0f, 1f, 1f, 1.4f, 1.8f };
    public static readonly float[] PassTactic_HighToOthers = { 0f, 1f, 1f, 1.1f, 1.2f };
    public static readonly float[] PassTactic_HighLeadPassDist = { 25f, 25f, 25f, 25f, 25f };
    public static readonly float[] PassTactic_GroundToOthers = { 1.8f, 1.4f, 1f, 1f, 1f };
    public static readonly float[] AttackEmphasis_SidePass = { 4f, 2f, 1f, 1f, 1f };
    public static readonly float[] AttackEmphasis_CenterPass = { 1f, 1f, 1f, 2f, 4f };
    public static readonly float[] AttackEmphasis_SideDribble = { 4f, 2f, 1f, 1f, 1f };
    public static readonly float[] AttackEmphasis_CenterDribble = { 1f, 1f, 1f, 2f, 4f };
    public static readonly float[] AttackRhythm_CounterAttackProb = { 0f, 0.2f, 0.4f, 0.6f, 0.8f };
    public static readonly float[] AttackRhythm_Rolling = { 2f, 1.5f, 1f, 1f, 1f };
}
