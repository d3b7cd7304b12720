namespace Vantor.Engine;

/// <summary>SlidingTackle re-issued under the id 11017: the class of 10017.</summary>
public class Skill11017 : Skill10017
{
    public Skill11017(SkillLevelData row)
        : base(row)
    {
    }
}
