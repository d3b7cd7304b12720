namespace Vantor.Engine;

/// <summary>SlidingTackle re-issued under the id 12017: the class of 10017.</summary>
public class Skill12017 : Skill10017
{
    public Skill12017(SkillLevelData row)
        : base(row)
    {
    }
}
