/*
 * Builds one match-long buff, two buffs that end at opposite switches of role, and two debuffs
 * that share one negated ratio, one timed and one match-long; CastAndWear runs on entering the
 * pitch.
 */
namespace Vantor.Engine;

/// <summary>CaesarPresence: the presence that lifts his side after each switch and marks the opponents he duels with.</summary>
public class CaesarPresence : Skill
{
    public CaesarPresence(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        addValue = row.GetAddValue();
        ex1EffectRatio = Negated(row.ex1EffectRatio);
        // Must be set before the timed debuff is built, since its value is passed in there.
        durationConfig = 30f;
        buff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddRatio, remark: "base", persistent: true);
        ex1AttackBuff = NewBuff(BuffEnds.OnDefence, SkillValue.AddValue);
        ex1DefendBuff = NewBuff(BuffEnds.OnAttack, SkillValue.AddValue);
        debuff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, remark: "debuff", buffType: 1, duration: durationConfig);
        ex1Debuff = NewBuff(BuffEnds.ForTheMatch, SkillValue.Ex1EffectRatio, remark: "ex1Debuff", persistent: true, buffType: 1);
        enterField = CastAndWear;
        getTip = TipOf("全属性+", row.addRatio);
    }
}
