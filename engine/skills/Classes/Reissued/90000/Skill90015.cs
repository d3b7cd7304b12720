namespace Vantor.Engine;

/// <summary>A re-issue under the id 90015: the class of 10019.</summary>
public class Skill90015 : Skill10019
{
    public Skill90015(SkillLevelData row)
        : base(row)
    {
    }
}
