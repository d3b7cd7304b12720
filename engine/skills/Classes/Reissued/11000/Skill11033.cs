namespace Vantor.Engine;

/// <summary>PuntKick re-issued under the id 11033: the class of 10033.</summary>
public class Skill11033 : Skill10033
{
    public Skill11033(SkillLevelData row)
        : base(row)
    {
    }
}
