namespace Vantor.Engine;

/// <summary>A re-issue under the id 90008: the class of 10006.</summary>
public class Skill90008 : Skill10006
{
    public Skill90008(SkillLevelData row)
        : base(row)
    {
    }
}
