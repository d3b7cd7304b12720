namespace Vantor.Engine;

/// <summary>A re-issue under the id 830009: the class of CalmShootEx1.</summary>
public class Skill830009 : CalmShootEx1
{
    public Skill830009(SkillLevelData row)
        : base(row)
    {
    }
}
