namespace Vantor.Engine;

/// <summary>ImpactWave re-issued under the id 11029: the class of 10029.</summary>
public class Skill11029 : Skill10029
{
    public Skill11029(SkillLevelData row)
        : base(row)
    {
    }
}
