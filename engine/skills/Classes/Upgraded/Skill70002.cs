namespace Vantor.Engine;

/// <summary>BreakThroughEx1: a beaten defender signs his next shot past the blockers and, after a goal, weakens the keeper.</summary>
public class Skill70002 : Skill10011
{
    public Skill70002(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        // Read crosswise on purpose: the after-goal chance and the keeper's loss come from the ex2 columns.
        breakThroughInfluenceProbability = row.GetEx2Probability();
        breakThroughRate = row.GetEx2EffectRatio();
        ex1BuffSign = NewBuff(static (_, _, owner) => owner.hasBall(), remark: "ex1BuffSign");
        ex1Debuff = NewBuff(BuffEnds.TimeIsUp, (_, _) => -breakThroughRate, buffType: 1, duration: 60f);
    }
}
