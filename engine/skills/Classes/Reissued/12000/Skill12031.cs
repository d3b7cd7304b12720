namespace Vantor.Engine;

/// <summary>OrganizeWall re-issued under the id 12031: the class of 10031.</summary>
public class Skill12031 : Skill10031
{
    public Skill12031(SkillLevelData row)
        : base(row)
    {
    }
}
