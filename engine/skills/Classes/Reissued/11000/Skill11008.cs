namespace Vantor.Engine;

/// <summary>SensitiveReaction re-issued under the id 11008: the class of 10008.</summary>
public class Skill11008 : Skill10008
{
    public Skill11008(SkillLevelData row)
        : base(row)
    {
    }
}
