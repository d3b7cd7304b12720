namespace Vantor.Engine;

/// <summary>Skill840002: a shot that may silence a skill of the keeper, weaken him and the blockers and silence a blocker.</summary>
public class Skill840002 : Skill
{
    public Skill840002(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        ex1Probability = row.GetEx1Probability();
        ex2Probability = row.GetEx2Probability();
        ex2EffectRatio = Negated(row.ex2EffectRatio);
        buff = NewBuff(BuffEnds.OnlyWhenRemoved, SkillValue.Ex2EffectRatio, remark: "base", persistent: true, buffType: 1);
        exa1Debuff = NewBuff(BuffEnds.AtCasterSideGoal, remark: "mark", persistent: true, buffType: 2);
        exa2Debuff = NewBuff(BuffEnds.AtCasterSideGoal, remark: "mark", persistent: true, buffType: 2);
        getTip = EmptyTip;
    }
}
