using Vantor.Share;

namespace Vantor.Engine;

// The skill hooks around a shot: the shooter's buffs and queued skills at its start, the shot evaluation's skill
// steps, and the steps after a goal or a save. G below is the opposing goalkeeper (role slot 25).
public partial class Player
{
    /// <summary>At the first tick of each of his shots: PowerfulShoot, SambaDance and TigerShoot may give their buffs.</summary>
    public void judgeTigerShoot()
    {
        var powerful = getCooldownSkill(SkillType.PowerfulShoot);
        if (powerful is not null && ZMath.tossCoin(powerful.probability) && powerful.buff is not null)
            addBuff(powerful.buff, this);
        var samba = getCooldownSkill(SkillType.SambaDance);
        if (samba is not null && ZMath.tossCoin(samba.probability) && samba.buff is not null)
            addBuff(samba.buff, this);
        var tiger = getCooldownSkill(SkillType.TigerShoot);
        if (tiger is not null && ZMath.tossCoin(tiger.probability) && tiger.selfBuff is not null)
            addBuff(tiger.selfBuff, this);
    }

    /// <summary>At the first tick of each of his shots, after the TigerShoot step: the waves that strike with the shot are queued.</summary>
    public void judgeImpactWave()
    {
        queueOnToss(SkillType.ImpactWave);
        queueOnToss(SkillType.Skill840001);
        queueOnToss(SkillType.Skill840002);
    }

    private void queueOnToss(SkillType type)
    {
        var skill = getCooldownSkill(type);
        if (skill is not null && ZMath.tossCoin(skill.probability))
            toBeCastedSkills.Add(skill);
    }

    /// <summary>On the player who touched the ball before the shooter, as the shot is struck: his flute sounds for both sides.</summary>
    public void judgeMagicFlute()
    {
        var skill = getCooldownSkill(SkillType.MagicFluteEx1);
        if (skill is null)
            return;
        castSkill(skill, 0f);
        giveToAll(team.athletesAll, skill.ex1Buff, this);
        giveToAll(enemyTeam.athletesAll, skill.ex1Debuff, this);
    }

    /// <summary>On the scorer once his shot's evaluation has decided on a goal.</summary>
    public void judgeAfterGoalSkill()
    {
        judgePowerfulShootEx1("Goal");
        judgeSkillEx1(SkillType.HeavyGunnerEx840007, "Goal");
        judgeBreakThroughEx1AfterGoal();
        judgePowerfulHeaderEx2AfterGoal();
        judgeHeavyGunnerEx2AfterGoal();
        judgeKnifeGuardEx2AfterGoal();
        judgeLRVasquelSecondExAfterGoal();
    }

    /// <summary>On G when a shot at him is decided to be caught: a player of the shooter's side may be barred and lose a buff.</summary>
    public void judgeHandingEx1()
    {
        var skill = getSkill(SkillType.HandingEx1);
        if (skill is null || !ZMath.tossCoin(skill.ex1Probability))
            return;
        var victim = enemyTeam.athletesAll.RandomSelect();
        if (victim is null)
            return;
        if (skill.ex1Debuff is not null)
            victim.addBuff(skill.ex1Debuff, this);
        List<BuffGroup>? positive = null;
        for (int i = 0; i < victim.buffs.Count; i++)
            if (ZMath.cmpf(victim.buffs[i].value, 0f) > 0)
                (positive ??= new List<BuffGroup>()).Add(victim.buffs[i]);
        victim.RemoveBuff(positive.RandomSelect());
    }

    /// <summary>With "Goal" at his goal, with "Save" when his shot is saved: his powerful shot may silence all of G's skills.</summary>
    public void judgePowerfulShootEx1(string result)
    {
        if (!hasBuff(SkillType.PowerfulShootEx1))
            return;
        var skill = getSkill(SkillType.PowerfulShootEx1);
        if (skill is null)
            return;
        bool goal = result == "Goal";
        if (!ZMath.tossCoin(goal ? skill.ex1ProbabilityGoal : skill.ex1ProbabilitySave))
            return;
        enemyTeam.getAthleteOfRole(25)?.silenceEverySkill(goal ? skill.ex1BuffGoal : skill.ex1BuffSave, this);
    }

    /// <summary>When his shot is saved: a TigerShootEx1 silences every skill of G, without a toss.</summary>
    public void judgeTigerShootEx1()
    {
        if (!hasBuff(SkillType.TigerShootEx1))
            return;
        var skill = getSkill(SkillType.TigerShootEx1);
        if (skill is null)
            return;
        enemyTeam.getAthleteOfRole(25)?.silenceEverySkill(skill.ex1Buff, this);
    }

    /// <summary>
    /// The after-shot steps of the 840 long shots: 840008 after a save lifts his side; 840007 after a goal debuffs the
    /// opponents and cleanses him.
    /// </summary>
    public void judgeSkillEx1(SkillType type, string result)
    {
        if (!hasBuff(type))
            return;
        var skill = getSkill(type);
        if (skill is null || !ZMath.tossCoin(skill.ex1Probability))
            return;
        if (type == SkillType.HeavyGunnerEx840008 && result == "Save")
        {
            giveToAll(team.athletesAll, skill.ex1Buff, this);
        }
        else if (type == SkillType.HeavyGunnerEx840007 && result == "Goal")
        {
            giveToAll(enemyTeam.athletesAll, skill.ex1Debuff, this);
            clearNegativeBuffs();
        }
    }

    /// <summary>At a goal after his break-through sign: G may be weakened for 60 s.</summary>
    public void judgeBreakThroughEx1AfterGoal()
    {
        var skill = getCooldownSkill(SkillType.BreakThroughEx1);
        if (skill is null || !hasBuff(SkillType.BreakThroughEx1, "ex1BuffSign"))
            return;
        if (!ZMath.tossCoin(skill.breakThroughInfluenceProbability))
            return;
        var keeper = enemyTeam.getAthleteOfRole(25);
        if (keeper is not null && skill.ex1Debuff is not null)
            keeper.addBuff(skill.ex1Debuff, this);
    }

    /// <summary>At a goal of a header that had a free path: one more lasting buff.</summary>
    public void judgePowerfulHeaderEx2AfterGoal()
    {
        var skill = getCooldownSkill(SkillType.PowerfulHeaderEx2);
        if (skill?.ex1Buff is not null && hasBuff(SkillType.PowerfulHeaderEx2, "buffSign"))
            addBuff(skill.ex1Buff, this);
    }

    /// <summary>At a goal of a long shot that had a free path: one more lasting buff.</summary>
    public void judgeHeavyGunnerEx2AfterGoal()
    {
        var skill = getCooldownSkill(SkillType.HeavyGunnerEx2);
        if (skill?.ex1Buff is not null && hasBuff(SkillType.HeavyGunnerEx2, "buffSign"))
            addBuff(skill.ex1Buff, this);
    }

    /// <summary>At a goal after his knife-guard finish: one of G's skills is silenced.</summary>
    public void judgeKnifeGuardEx2AfterGoal()
    {
        if (!hasBuff(SkillType.KnifeGuardEx2))
            return;
        var skill = getSkill(SkillType.KnifeGuardEx2);
        var keeper = enemyTeam.getAthleteOfRole(25);
        if (skill is null || keeper is null)
            return;
        if (keeper.silenceOneSkill(skill.ex1Buff, bySuperType: false) is not null && skill.ex1Buff is not null)
            keeper.addBuff(skill.ex1Buff, this);
    }

    /// <summary>At his goal: his whole side is lifted for 30 s.</summary>
    public void judgeLRVasquelSecondExAfterGoal()
    {
        var skill = getCooldownSkill(SkillType.LRVasquelSecondEx);
        if (skill is not null)
            giveToAll(team.athletesAll, skill.afterSuccessBuff, this);
    }

    /// <summary>The shot's chance to pass the blockers through a ShootMasterEx1 skill; unchanged without one.</summary>
    public float judgeShootMasterEx1(float probability) => masterProbability(getSkill(SkillType.ShootMasterEx1), probability);

    /// <summary>A penalty's (value, save rate) through a PenaltyKickMasterEx1 skill: (1, 0) when it fires; unchanged otherwise.</summary>
    public (float value, float saveRate) judgePenaltyKickMasterEx1(float value, float saveRate)
    {
        var skill = getSkill(SkillType.PenaltyKickMasterEx1);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return (value, saveRate);
        return (1f, 0f);
    }

    /// <summary>
    /// Near the end of the shot evaluation: a header whose chance to pass the blockers is above 0.8 gets likelier,
    /// signs him for the after-goal step, and is shown unless it is a skill header.
    /// </summary>
    public float judgePowerfulHeaderEx2(float probability, bool hasBaseHeaderBuff)
    {
        var skill = getCooldownSkill(SkillType.PowerfulHeaderEx2);
        if (skill is null || ZMath.cmpf(probability, 0.8f) <= 0)
            return probability;
        if (skill.ex1BuffSign is not null)
            addBuff(skill.ex1BuffSign, this);
        if (!hasBaseHeaderBuff)
            castSkill(skill, 0f);
        return MathF.Min(probability + skill.ex1Probability, 0.99f);
    }

    /// <summary>A long shot whose chance to pass the blockers is above 0.8 gets likelier and signs him for the after-goal step.</summary>
    public float judgeHeavyGunnerEx2(float probability)
    {
        var skill = getCooldownSkill(SkillType.HeavyGunnerEx2);
        if (skill is null || ZMath.cmpf(probability, 0.8f) <= 0)
            return probability;
        if (skill.ex1BuffSign is not null)
            addBuff(skill.ex1BuffSign, this);
        return MathF.Min(probability + skill.ex1Probability, 0.99f);
    }

    /// <summary>
    /// For this blocking defender: against a header or a volley struck within 18 m his FlakTowerEx1 adds to his
    /// block; the answer is that addition and the count of defenders who added one.
    /// </summary>
    public (float influence, int count) judgeFlakTowerEx1(Player shooter, ShootAnimationType shotType, int count)
    {
        if (isDivingEx1Blocked())
            return (0f, count);
        var skill = getSkill(SkillType.FlakTowerEx1);
        if (skill is null || shotType is not (ShootAnimationType.header or ShootAnimationType.volleyShoot))
            return (0f, count);
        if (ZMath.cmpf(ZMath.dist(Position, shooter.Position), skill.influenceDistance) > 0)
            return (0f, count);
        if (!ZMath.tossCoin(skill.shootInfluenceProbability))
            return (0f, count);
        float decrease = ZMath.tossCoin(skill.ex1Probability) ? skill.decreaseRate : 0f;
        return (MathF.Max(0f, skill.shootInfluence * (1f - decrease)), count + 1);
    }

    /// <summary>This blocking defender's share of the chance that the shot is stopped outright.</summary>
    public float judgeBlockEx1()
    {
        var skill = getSkill(SkillType.BlockOffEx1);
        return skill is not null && !isDivingEx1Blocked() ? skill.ex1Probability : 0f;
    }

    /// <summary>On a team-mate of the shooter during the evaluation: a BrazilianHeavyGunner skill lends the shooter its buff.</summary>
    public void judgeBrazilianHeavyGunner(Player shooter)
    {
        var skill = getCooldownSkill(SkillType.BrazilianHeavyGunner);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return;
        if (skill.buff is not null)
            shooter.addBuff(skill.buff, this);
        castSkill(skill, 0f);
    }

    // ---- the evaluation's hooks that give a fixed value or their argument ----

    public float judgeLROverwhelmingAttack() => 0f;
    public float judgeLRPassIsDribble() => 0f;
    public float judgeLRGoalKeeper() => 0f;
    public float judgeTopStudentOnFieldEffect(Player shooter) => 0f;
    public float judgeRedArmyHeavyGunnerEx1() => 1f;
    public bool judgeLRSelvrinSecondEffect() => false;
    public float judgeSaveMasterEx1(float value) => value;
    public float judgeGamesmanshipEx1GoalProbability(float value) => value;
}
