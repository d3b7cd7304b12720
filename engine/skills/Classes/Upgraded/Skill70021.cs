namespace Vantor.Engine;

/// <summary>MetronomeEx1: each metronome lifts and cleanses one team-mate drawn at random.</summary>
public class Skill70021 : Skill10023
{
    public Skill70021(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = row.GetEx1EffectRatio();
        durationConfig = TwiceTheColumn(row.ex2EffectRatio);
        ex1Buff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, duration: durationConfig);
    }
}
