namespace Vantor.Engine;

/// <summary>SensitiveReaction re-issued under the id 12008: the class of 10008.</summary>
public class Skill12008 : Skill10008
{
    public Skill12008(SkillLevelData row)
        : base(row)
    {
    }
}
