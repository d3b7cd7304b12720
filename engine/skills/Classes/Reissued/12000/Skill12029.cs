namespace Vantor.Engine;

/// <summary>ImpactWave re-issued under the id 12029: the class of 10029.</summary>
public class Skill12029 : Skill10029
{
    public Skill12029(SkillLevelData row)
        : base(row)
    {
    }
}
