namespace Vantor.Engine;

/// <summary>A re-issue under the id 810033: the class of WindChasingBoyEx2.</summary>
public class Skill810033 : WindChasingBoyEx2
{
    public Skill810033(SkillLevelData row)
        : base(row)
    {
    }
}
