namespace Vantor.Engine;

/// <summary>ImpactWave under its table id: built entirely as the impact wave.</summary>
public class Skill10029 : ImpactWave
{
    public Skill10029(SkillLevelData row)
        : base(row)
    {
    }
}
