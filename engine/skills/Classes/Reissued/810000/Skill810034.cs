namespace Vantor.Engine;

/// <summary>A re-issue under the id 810034: the class of MagicFluteEx1.</summary>
public class Skill810034 : MagicFluteEx1
{
    public Skill810034(SkillLevelData row)
        : base(row)
    {
    }
}
