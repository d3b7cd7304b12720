using Vantor.Share;

namespace Vantor.Engine;

/// <summary>Skill70015: while his side trails, one more stack every five match minutes.</summary>
public class Skill70015 : Skill
{
    /// <summary>The stack period in match minutes.</summary>
    public float interval = 5f;

    /// <summary>The match minute from which stacks are counted; −1 until he enters the pitch.</summary>
    public float skillStartTime = -1f;

    /// <summary>The last quotient of the count.</summary>
    public float tempInterval;

    public Skill70015(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        count = 0;
        addRatio = row.GetAddRatio();
        ex1EffectRatio = row.GetEx1EffectRatio();
        buff = NewBuff(BuffEnds.ForTheMatch, remark: "debuffBlocked", persistent: true);
        ex1Buff = NewBuff(static (_, caster, _) => caster.team.score >= caster.enemyTeam.score, SkillValue.Ex1EffectRatio);
        enterField = owner =>
        {
            skillStartTime = owner.match.getActualTime();
            owner.castSkill(this, 0f);
            if (buff is not null)
                owner.addBuff(buff, owner);
        };
        update0 = updateLogic;
        int ratio = row.addRatio;
        getTip = viewer => TipOf("全属性+", ratio * count)(viewer);
    }

    /// <summary>The stack step; true when it added a stack. A side level or ahead restarts the count's clock.</summary>
    public bool updateLogic(Player owner)
    {
        var match = owner.match;
        if (owner.team.score >= owner.enemyTeam.score)
        {
            skillStartTime = match.getActualTime();
            return false;
        }
        if (ZMath.cmpf(skillStartTime, -1f) > 0)
            tempInterval = (match.getActualTime() - skillStartTime) / interval;
        int n = (int)MathF.Floor(tempInterval + 0.001f);
        if (n <= 0 || n == count)
            return false;
        AddStack(owner, n, SkillType.SkilllEx70015, ex1Buff);
        return true;
    }
}
