namespace Vantor.Engine;

/// <summary>KnifeGuardEx2: a goal after his knife-guard finish silences one skill of the keeper.</summary>
public class Skill60004 : Skill40013
{
    public Skill60004(SkillLevelData row)
        : base(row)
    {
        durationConfig = TwiceTheColumn(row.ex1EffectRatio);
        ex1Buff = NewBuff(BuffEnds.TimeIsUp, remark: "mark", persistent: true, duration: durationConfig);
    }
}
