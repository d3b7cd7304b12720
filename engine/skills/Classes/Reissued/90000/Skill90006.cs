namespace Vantor.Engine;

/// <summary>A re-issue under the id 90006: the class of 10014.</summary>
public class Skill90006 : Skill10014
{
    public Skill90006(SkillLevelData row)
        : base(row)
    {
    }
}
