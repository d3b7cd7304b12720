namespace Vantor.Engine;

/// <summary>BreakThrough re-issued under the id 12011: the class of 10011.</summary>
public class Skill12011 : Skill10011
{
    public Skill12011(SkillLevelData row)
        : base(row)
    {
    }
}
