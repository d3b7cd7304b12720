using Vantor.Share;

namespace Vantor.Engine;

/// <summary>Skill70017: while his side attacks, one more stack every five match minutes; a goal restarts the clock.</summary>
public class Skill70017 : Skill
{
    /// <summary>The stack period in match minutes.</summary>
    public float interval = 5f;

    /// <summary>The match minute from which stacks are counted; −1 until he enters the pitch.</summary>
    public float skillStartTime = -1f;

    /// <summary>The last quotient of the count.</summary>
    public float tempInterval;

    /// <summary>Would end the stacks; no rule of the match sets it.</summary>
    public bool needRemoved;

    public Skill70017(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        count = 0;
        addRatio = row.GetAddRatio();
        ex1EffectRatio = row.GetEx1EffectRatio();
        buff = NewBuff(BuffEnds.ForTheMatch, remark: "debuffBlocked", persistent: true);
        ex1Buff = NewBuff((_, caster, _) => caster.onfieldId == 0 || needRemoved, SkillValue.Ex1EffectRatio);
        enterField = owner =>
        {
            skillStartTime = owner.match.getActualTime();
            owner.castSkill(this, 0f);
            if (buff is not null)
                owner.addBuff(buff, owner);
        };
        update0 = updateLogic;
        onGoal = team => skillStartTime = team.match.getActualTime();
        int ratio = row.addRatio;
        getTip = viewer => TipOf("全属性+", ratio * count)(viewer);
    }

    /// <summary>The stack step; true when it added a stack. Nothing counts while his side does not attack.</summary>
    public bool updateLogic(Player owner)
    {
        if (!owner.team.isAttackRole())
            return false;
        var match = owner.match;
        if (ZMath.cmpf(skillStartTime, -1f) > 0)
            tempInterval = (match.getActualTime() - skillStartTime) / interval;
        int n = (int)MathF.Floor(tempInterval + 0.001f);
        if (n <= 0 || n == count)
            return false;
        AddStack(owner, n, SkillType.SkilllEx70017, ex1Buff);
        return true;
    }
}
