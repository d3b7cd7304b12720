namespace Vantor.Engine;

/// <summary>CombatReadinessEx2: the keeper's readiness lifts his whole side when it meets a shot.</summary>
public class Skill810018 : Skill10006
{
    public Skill810018(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = row.GetEx1EffectRatio();
        durationConfig = TwiceTheColumn(row.ex2EffectRatio);
        ex1Buff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, duration: durationConfig);
    }
}
