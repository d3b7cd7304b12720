namespace Vantor.Engine;

/// <summary>ImpactWaveEx1: an impact wave with a marking debuff; no skill id builds it.</summary>
public class ImpactWaveEx1 : ImpactWave
{
    public ImpactWaveEx1(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        ex1Debuff = NewBuff(BuffEnds.OnlyWhenRemoved, remark: "mark", persistent: true);
    }
}
