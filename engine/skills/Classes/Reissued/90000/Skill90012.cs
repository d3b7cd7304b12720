namespace Vantor.Engine;

/// <summary>A re-issue under the id 90012: the class of 12028.</summary>
public class Skill90012 : Skill12028
{
    public Skill90012(SkillLevelData row)
        : base(row)
    {
    }
}
