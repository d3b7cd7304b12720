namespace Vantor.Engine;

/// <summary>BreakThrough re-issued under the id 11011: the class of 10011.</summary>
public class Skill11011 : Skill10011
{
    public Skill11011(SkillLevelData row)
        : base(row)
    {
    }
}
