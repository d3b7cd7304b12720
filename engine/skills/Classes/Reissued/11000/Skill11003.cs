namespace Vantor.Engine;

/// <summary>VolleyShoot re-issued under the id 11003: the class of 10003.</summary>
public class Skill11003 : Skill10003
{
    public Skill11003(SkillLevelData row)
        : base(row)
    {
    }
}
