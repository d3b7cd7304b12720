namespace Vantor.Engine;

/// <summary>DefenseCommandorEx2: after each switch to defence the opposing forwards are debuffed for 20 s.</summary>
public class Skill70025 : Skill10009
{
    public Skill70025(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = Negated(row.ex1EffectRatio);
        ex1Buff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, duration: 20f);
    }
}
