namespace Vantor.Engine;

/// <summary>ThroughBall re-issued under the id 12013: the class of 10013.</summary>
public class Skill12013 : Skill10013
{
    public Skill12013(SkillLevelData row)
        : base(row)
    {
    }
}
