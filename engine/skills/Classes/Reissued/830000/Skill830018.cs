namespace Vantor.Engine;

/// <summary>A re-issue under the id 830018: the class of 810018.</summary>
public class Skill830018 : Skill810018
{
    public Skill830018(SkillLevelData row)
        : base(row)
    {
    }
}
