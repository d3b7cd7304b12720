namespace Vantor.Engine;

/// <summary>VolleyShoot re-issued under the id 12003: the class of 10003.</summary>
public class Skill12003 : Skill10003
{
    public Skill12003(SkillLevelData row)
        : base(row)
    {
    }
}
