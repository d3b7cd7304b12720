namespace Vantor.Engine;

/// <summary>A re-issue under the id 90011: the class of 12027.</summary>
public class Skill90011 : Skill12027
{
    public Skill90011(SkillLevelData row)
        : base(row)
    {
    }
}
