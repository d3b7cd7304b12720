namespace Vantor.Engine;

/// <summary>AirDominator re-issued under the id 12032: the class of 10032.</summary>
public class Skill12032 : Skill10032
{
    public Skill12032(SkillLevelData row)
        : base(row)
    {
    }
}
