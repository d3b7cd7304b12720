namespace Vantor.Display;

/// <summary>A buff starting (state 0) or ending (state 1) on a player.</summary>
public struct PlayerBuff
{
    public int BuffId;
    public float Time;
    /// <summary>The player's input id.</summary>
    public int AthleteId;
    /// <summary>Display id.</summary>
    public int OnfieldId;
    public float Value;
    public int State;
    /// <summary>Id of the skill that defines the buff.</summary>
    public string? SkillId;
    public string? MarkedSkillId;
    public int BuffType;
}
