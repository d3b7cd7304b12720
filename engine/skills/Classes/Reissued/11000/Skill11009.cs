namespace Vantor.Engine;

/// <summary>DefenseCommandor re-issued under the id 11009: the class of 10009.</summary>
public class Skill11009 : Skill10009
{
    public Skill11009(SkillLevelData row)
        : base(row)
    {
    }
}
