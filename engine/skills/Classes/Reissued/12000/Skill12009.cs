namespace Vantor.Engine;

/// <summary>DefenseCommandor re-issued under the id 12009: the class of 10009.</summary>
public class Skill12009 : Skill10009
{
    public Skill12009(SkillLevelData row)
        : base(row)
    {
    }
}
