using Vantor.Share;

namespace Vantor.Engine;

// The skill hooks of a defender who steals, slides in, intercepts or blocks: his buffs, the marks he leaves on the
// player he robs, and the debuffs his side's wins restart.
public partial class Player
{
    /// <summary>Before his steal or interception chance is computed: in the opponents' half his Poacher may switch on.</summary>
    public void judgePoacher()
    {
        if (isDivingEx1Blocked())
            return;
        var skill = getCooldownSkill(SkillType.Poacher);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return;
        if (!Field.isInEnemyArea(Position, team.getSign()))
            return;
        if (skill.buff is not null)
            addBuff(skill.buff, this);
    }

    /// <summary>Whether he stands in the half his side attacks, where his steal shows his Poacher.</summary>
    public bool judgePoacherEx1() => Field.isInEnemyArea(Position, team.getSign());

    /// <summary>
    /// After his successful sliding tackle: the 70014 kind silences one of the dribbler's skills (or refreshes the
    /// marks he already carries), the 60003 kind only refreshes them; either way the dribbler gets its debuff.
    /// </summary>
    public void judgeSlidingTackleEx1(Player dribbler)
    {
        if (isDivingEx1Blocked())
            return;
        var skill = getSkill(SkillType.SlidingTackleEx1);
        if (skill is null || !ZMath.tossCoin(skill.ex1Probability))
            return;
        bool marked = dribbler.hasBuff(SkillType.SlidingTackleEx1, "mark");
        if (skill.id == SkillConfig.SlidingTackleEx1_70014)
        {
            if (marked)
                dribbler.refreshBuffs(SkillType.SlidingTackleEx1, "mark", skill.durationConfig);
            else
                dribbler.silenceOneSkill(skill.ex1Debuff, bySuperType: true);
        }
        else if (skill.id == SkillConfig.SlidingTackleEx1_60003 && marked)
        {
            dribbler.refreshBuffs(SkillType.SlidingTackleEx1, "mark", skill.durationConfig);
        }
        if (skill.ex1Debuff is not null)
            dribbler.addBuff(skill.ex1Debuff, this);
    }

    /// <summary>After his successful sliding tackle: a dribbler not yet marked by it loses one skill and is marked.</summary>
    public void judgeSlidingTackleEx2(Player dribbler)
    {
        if (isDivingEx1Blocked())
            return;
        var skill = getSkill(SkillType.SlidingTackleEx2);
        if (skill is null || !ZMath.tossCoin(skill.ex1Probability))
            return;
        if (dribbler.hasBuff(SkillType.SlidingTackleEx2, "mark"))
            return;
        dribbler.silenceOneSkill(skill.ex1Debuff, bySuperType: true);
        if (skill.ex1Debuff is not null)
            dribbler.addBuff(skill.ex1Debuff, this);
    }

    /// <summary>When he is chosen to steal or intercept: his side is lifted and the other side debuffed for 20 s.</summary>
    public void judgeSlidingTackleEx3()
    {
        if (isDivingEx1Blocked())
            return;
        var skill = getSkill(SkillType.SlidingTackleEx3);
        if (skill is null)
            return;
        giveToAll(team.athletesAll, skill.ex1Buff, this);
        giveToAll(enemyTeam.athletesAll, skill.ex1Debuff, this);
    }

    /// <summary>When he is chosen to steal from a carrier or intercept a passer: that player may lose his shooting skills.</summary>
    public void judgeSlidingTackleEx4(Player target)
    {
        var skill = getSkill(SkillType.SlidingTackleEx4);
        if (skill is null || isDivingEx1Blocked() || !ZMath.tossCoin(skill.ex2Probability))
            return;
        if (target.hasBuff(SkillType.SlidingTackleEx4, "mark"))
            return;
        var own = target.skills;
        for (int i = 0; i < own.Count; i++)
        {
            if (!own[i].isShootSkill())
                continue;
            own[i].isDisabled = true;
            target.removeBuffs(own[i].superClass);
        }
        if (skill.exa2Debuff is not null)
            target.addBuff(skill.exa2Debuff, this);
    }

    /// <summary>The dribbler's success probability through a DribbleMasterEx1 skill; unchanged without one.</summary>
    public float judgeDribbleMasterEx1(float probability) => masterProbability(getCooldownSkill(SkillType.DribbleMasterEx1), probability);

    /// <summary>
    /// Right after he wins the ball by a steal or an interception: his SlidingTackleEx6 restarts its debuff on the
    /// opponents who carry it, and from the first of them on, in line-up order, every opponent gets one more. When
    /// nobody carries it yet, the first copy goes to the player who has just lost the ball to him.
    /// </summary>
    public void judgeLRQuorrelSecond()
    {
        var skill = getCooldownSkill(SkillType.SlidingTackleEx6);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return;
        castSkill(skill, 0f);
        var debuff = skill.ex1Debuff;
        if (debuff is null)
            return;
        var enemies = enemyTeam.athletesAll;
        bool struck = false;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy.refreshBuffs(SkillType.SlidingTackleEx6, "resetTime", debuff.duration) > 0)
                struck = true;
            if (struck)
                enemy.addBuff(debuff, this);
        }
        if (!struck && ballLoser() is { } loser && loser.team == enemyTeam)
            loser.addBuff(debuff, this);
    }

    // The player who loses the ball to the steal or the interception now under way.
    private Player? ballLoser()
    {
        var task = match.ball.nextTask;
        return task?.name switch
        {
            "Steal" => task.stealTargetAthlete,
            "PassAndIntercept" => task.passer,
            _ => null,
        };
    }

    /// <summary>When his interception, steal, foul or block starts: his WaterComming may show itself.</summary>
    public void judgeWaterComming()
    {
        var skill = getCooldownSkill(SkillType.WaterComming);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return;
        castSkill(skill, 0f);
        if (skill.buff is not null)
            addBuff(skill.buff, this);
    }

    /// <summary>
    /// After his Catenaccio answers a reception: a CatenaccioEx1 of his lays its debuff on the receiver, worth more
    /// with more owners on his side.
    /// </summary>
    public void judgeCatenaccioEx1(Player receiver)
    {
        var skill = getSkill(SkillType.CatenaccioEx1);
        if (skill?.ex1Debuff is not null)
            receiver.addBuff(skill.ex1Debuff, this);
    }
}
