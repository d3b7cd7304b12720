namespace Vantor.Engine;

/// <summary>A re-issue under the id 810035: the class of AllianzGentleman.</summary>
public class Skill810035 : AllianzGentleman
{
    public Skill810035(SkillLevelData row)
        : base(row)
    {
    }
}
