namespace Vantor.Engine;

/// <summary>A re-issue under the id 830016: the class of 60003.</summary>
public class Skill830016 : Skill60003
{
    public Skill830016(SkillLevelData row)
        : base(row)
    {
    }
}
