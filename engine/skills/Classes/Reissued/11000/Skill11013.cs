namespace Vantor.Engine;

/// <summary>ThroughBall re-issued under the id 11013: the class of 10013.</summary>
public class Skill11013 : Skill10013
{
    public Skill11013(SkillLevelData row)
        : base(row)
    {
    }
}
