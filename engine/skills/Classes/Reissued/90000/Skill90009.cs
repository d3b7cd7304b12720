namespace Vantor.Engine;

/// <summary>A re-issue under the id 90009: the class of 10008.</summary>
public class Skill90009 : Skill10008
{
    public Skill90009(SkillLevelData row)
        : base(row)
    {
    }
}
