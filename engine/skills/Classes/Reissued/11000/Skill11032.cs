namespace Vantor.Engine;

/// <summary>AirDominator re-issued under the id 11032: the class of 10032.</summary>
public class Skill11032 : Skill10032
{
    public Skill11032(SkillLevelData row)
        : base(row)
    {
    }
}
