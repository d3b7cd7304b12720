using Vantor.Share;

namespace Vantor.Engine;

// The skill hooks of passing, catching and interception: the passer's short-pass buffs, the defenders' reading of
// the pass, the marks an intercepted special pass leaves, the receiver's catch, and the side's stored power.
public partial class Player
{
    /// <summary>At a pass start: a ground pass within 25 m lifts the passer and the receiver who own CorePlayMaker.</summary>
    public void judgeCorePlayMaker() => shortGroundPassBuffs(SkillType.CorePlayMaker, ex1: false);

    /// <summary>At a pass start, after the CorePlayMaker step: the same with ThroughBallEx2 and its ex1 buff.</summary>
    public void judgeThroughBallEx2() => shortGroundPassBuffs(SkillType.ThroughBallEx2, ex1: true);

    private void shortGroundPassBuffs(SkillType type, bool ex1)
    {
        var a = chosenDPSAction;
        if (a is null || a.type != FlyType.Ground || ZMath.cmpf(ZMath.sqrdist(a.targetPosition, Position), 625f) > 0)
            return;
        var mine = getCooldownSkill(type);
        var template = ex1 ? mine?.ex1Buff : mine?.buff;
        if (template is not null)
            addBuff(template, this);
        var receiver = a.targetAthlete;
        if (receiver is null)
            return;
        var his = receiver.getCooldownSkill(type);
        var hisTemplate = ex1 ? his?.ex1Buff : his?.buff;
        if (hisTemplate is not null)
            receiver.addBuff(hisTemplate, receiver);
    }

    /// <summary>The pass success probability through a PassMasterEx1 skill, which shows itself and changes nothing.</summary>
    public float judgePassMasterEx1(float probability)
    {
        var skill = getCooldownSkill(SkillType.PassMasterEx1);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return probability;
        castSkill(skill, 0f);
        if (skill.buff is not null)
            addBuff(skill.buff, this);
        return probability;
    }

    /// <summary>For his ground pass or through ball: each candidate interceptor's AccurateAnticipation may switch on.</summary>
    public void judgeAccurateAnticipation()
    {
        // Without a ready reader among the opponents no candidate could toss: the search is skipped.
        if (isDivingEx1Blocked() || !anyEnemyReady(SkillType.AccurateAnticipation))
            return;
        AIConfig.fillCandidateInterceptsForGroundPass(readerCandidates, this);
        readPass(readerCandidates, SkillType.AccurateAnticipation);
    }

    /// <summary>For his high pass: each candidate interceptor's FlakTower may switch on.</summary>
    public void judgeFlakTower()
    {
        if (isDivingEx1Blocked() || !anyEnemyReady(SkillType.FlakTower))
            return;
        AIConfig.fillCandidateInterceptsForHighPass(readerCandidates, this);
        readPass(readerCandidates, SkillType.FlakTower);
    }

    private bool anyEnemyReady(SkillType type)
    {
        var enemies = enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].getCooldownSkill(type) is not null)
                return true;
        return false;
    }

    // The interceptors the pass skills' readings look at, refilled reading after reading.
    private readonly InterceptCandidates readerCandidates = new();

    private static void readPass(InterceptCandidates candidates, SkillType type)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            var reader = candidates[i].key?.athlete;
            var skill = reader?.getCooldownSkill(type);
            if (reader is null || skill is null || !ZMath.tossCoin(skill.probability))
                continue;
            if (skill.buff is not null)
                reader.addBuff(skill.buff, reader);
        }
    }

    /// <summary>For his high pass: the first candidate keeper whose AirDominator wins its toss claims it.</summary>
    public void judgeAirDominator()
    {
        if (!anyEnemyReady(SkillType.AirDominator))
            return;
        var candidates = readerCandidates;
        AIConfig.fillCandidateInterceptsForHighPass(candidates, this);
        for (int i = 0; i < candidates.Count; i++)
        {
            var keeper = candidates[i].key?.athlete;
            if (keeper is null || !keeper.isGoalkeeper())
                continue;
            var skill = keeper.getCooldownSkill(SkillType.AirDominator);
            if (skill is null || !ZMath.tossCoin(skill.probability))
                continue;
            if (skill.buff is not null)
                keeper.addBuff(skill.buff, keeper);
            return;
        }
    }

    /// <summary>When he is chosen to intercept: the passer is debuffed until his own side attacks.</summary>
    public void judgeFlakTowerEx2(Player passer)
    {
        var skill = getSkill(SkillType.FlakTowerEx2);
        if (skill?.ex1Debuff is not null)
            passer.addBuff(skill.ex1Debuff, this);
    }

    /// <summary>On the passer when his through ball is caught by an interceptor: the interceptor is debuffed.</summary>
    public void judgeThroughBallEx1(Player interceptor, string? passSkillId)
    {
        if (!hasBuff(SkillType.ThroughBallEx1) || string.IsNullOrEmpty(passSkillId)
            || !SkillConfig.isSuperTypeOf(passSkillId, SkillType.ThroughBall))
            return;
        var skill = getSkill(SkillType.ThroughBallEx1);
        if (skill?.ex1Debuff is not null)
            interceptor.addBuff(skill.ex1Debuff, this);
    }

    /// <summary>On the passer when his pass is caught by an interceptor: the interceptor is debuffed and loses two skills.</summary>
    public void judgeOverHeadBallEx2(Player interceptor)
    {
        var skill = getSkill(SkillType.OverHeadBallEx2);
        if (skill is null)
            return;
        if (skill.ex1Debuff is not null)
            interceptor.addBuff(skill.ex1Debuff, this);
        var picked = drawUpTo(interceptor.unmarkedNonFStartSkillsInto(interceptor.unmarkedSkillsBuffer), 2, interceptor.drawnSkillsBuffer);
        for (int i = 0; i < picked.Count; i++)
        {
            picked[i].isDisabled = true;
            interceptor.removeBuffs(picked[i].subClass);
        }
    }

    /// <summary>On the receiver of a pass that was not cut out: his CorePlayMakerEx1 lifts him until his side defends.</summary>
    public void judgeCorePlayMakerEx1(Player? passer)
    {
        var skill = getSkill(SkillType.CorePlayMakerEx1);
        if (skill?.ex1Buff is null || passer is null || hasBuff(SkillType.CorePlayMakerEx1, "ex1Buff"))
            return;
        addBuff(skill.ex1Buff, passer);
    }

    /// <summary>On the receiver of a cross or a master's set piece: a PowerfulHeaderEx1 skill frees all his skills.</summary>
    public void judgePowerfulHeaderEx1(string? passSkillId)
    {
        var skill = getSkill(SkillType.PowerfulHeaderEx1);
        if (skill is null || !ZMath.tossCoin(skill.ex1Probability))
            return;
        if (SkillConfig.isSuperTypeOf(passSkillId, SkillType.CrossLow) || SkillConfig.isSuperTypeOf(passSkillId, SkillType.FreeKickMaster)
            || SkillConfig.isSuperTypeOf(passSkillId, SkillType.CornerKickMaster))
            enableAllSkills();
    }

    /// <summary>On the receiver of an over-head ball or a punt: a VolleyShootEx1 skill frees all his skills.</summary>
    public void judgeVolleyShootEx1(string? passSkillId)
    {
        var skill = getSkill(SkillType.VolleyShootEx1);
        if (skill is null || !ZMath.tossCoin(skill.ex1Probability))
            return;
        if (SkillConfig.isSuperTypeOf(passSkillId, SkillType.OverHeadBall) || SkillConfig.isSuperTypeOf(passSkillId, SkillType.PuntKick))
            enableAllSkills();
    }

    private void enableAllSkills()
    {
        for (int i = 0; i < skills.Count; i++)
            skills[i].isDisabled = false;
    }

    /// <summary>On the receiver going for a first-time finish of a corner or a wing free kick: his KnifeGuard shows itself.</summary>
    public void judgeKnifeGuard()
    {
        var skill = getCooldownSkill(SkillType.KnifeGuard);
        if (skill is null || match.ball.nextTask?.frozenType is not (FrozenType.CornerKick or FrozenType.WingDirectFreeKick))
            return;
        castSkill(skill, 0f);
        if (skill.buff is not null)
            addBuff(skill.buff, this);
    }

    /// <summary>On every player of the passer's side at the end of each pass start: power and calm may be stored.</summary>
    public void judgeHeavyGunnerEx1AndCalmShootEx2()
    {
        var power = getSkill(SkillType.HeavyGunnerEx1);
        if (power is not null && ZMath.tossCoin(power.ex1Probability))
        {
            if (power.ex1MarkedBuff is not null)
                addBuff(power.ex1MarkedBuff, this);
            heavyGunnerEx1BuffCount++;
        }
        var calm = getSkill(SkillType.CalmShootEx2);
        if (calm is not null && ZMath.tossCoin(calm.ex1Probability))
        {
            if (calm.ex1MarkedBuff is not null)
                addBuff(calm.ex1MarkedBuff, this);
            calmShootEx2BuffCount++;
        }
    }

    /// <summary>The stored power and calm are spent or lost.</summary>
    public void clearHeavyGunnerEx1AndCalmShootEx2Count()
    {
        heavyGunnerEx1BuffCount = 0;
        calmShootEx2BuffCount = 0;
    }
}
