namespace Vantor.Engine;

/// <summary>A re-issue under the id 820009: the class of CalmShootEx1.</summary>
public class Skill820009 : CalmShootEx1
{
    public Skill820009(SkillLevelData row)
        : base(row)
    {
    }
}
