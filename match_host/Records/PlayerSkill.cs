namespace Vantor.Display;

/// <summary>A player skill cast: the caster, the skill, its target and the cast's parameters.</summary>
public struct PlayerSkill
{
    public float Time;
    /// <summary>Display id of the caster.</summary>
    public int OnfieldId;
    public string? SkillId;
    /// <summary>Display id of the target player.</summary>
    public int TargetOnfieldId;
    public int Reserved1;
    public int Reserved2;
    public int level;
    /// <summary>The cast's tip text id.</summary>
    public string? Tip;
}
