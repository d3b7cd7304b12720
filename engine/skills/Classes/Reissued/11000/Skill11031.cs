namespace Vantor.Engine;

/// <summary>OrganizeWall re-issued under the id 11031: the class of 10031.</summary>
public class Skill11031 : Skill10031
{
    public Skill11031(SkillLevelData row)
        : base(row)
    {
    }
}
