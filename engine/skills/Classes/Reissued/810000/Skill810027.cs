namespace Vantor.Engine;

/// <summary>A re-issue under the id 810027: the class of WindChasingBoyEx.</summary>
public class Skill810027 : WindChasingBoyEx
{
    public Skill810027(SkillLevelData row)
        : base(row)
    {
    }
}
