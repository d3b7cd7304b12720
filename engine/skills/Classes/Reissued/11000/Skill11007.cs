namespace Vantor.Engine;

/// <summary>OneMan re-issued under the id 11007: the class of 10007.</summary>
public class Skill11007 : Skill10007
{
    public Skill11007(SkillLevelData row)
        : base(row)
    {
    }
}
