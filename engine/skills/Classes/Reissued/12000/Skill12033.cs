namespace Vantor.Engine;

/// <summary>PuntKick re-issued under the id 12033: the class of 10033.</summary>
public class Skill12033 : Skill10033
{
    public Skill12033(SkillLevelData row)
        : base(row)
    {
    }
}
