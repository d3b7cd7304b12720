using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// Steals, sliding tackles and fouls against a dribble: the judgement at the dribble's start (on the dribbler),
// the outcome scheduled on the ball, and the tackle itself (on the defender) at its time.
// The order of the draws in a judgement is fixed: the foul draws of the search, the sliding-tackle tosses, the
// steal tosses, the foul tosses.
public partial class Player
{
    // The candidate search's buffers, one set for every player on the thread: the steals and fouls on offer against
    // the dribble judged now, and one defender's foul options. A judgement reads them only inside itself.
    [ThreadStatic] private static List<CandidateStealTarget>? threadStealCandidates;
    [ThreadStatic] private static List<CandidateFoulTarget>? threadFoulCandidates;
    [ThreadStatic] private static List<FoulOption>? threadFoulOptions;

    internal static List<CandidateStealTarget> stealCandidates => threadStealCandidates ??= new List<CandidateStealTarget>(4);
    internal static List<CandidateFoulTarget> foulCandidates => threadFoulCandidates ??= new List<CandidateFoulTarget>(4);
    internal static List<FoulOption> foulOptions => threadFoulOptions ??= new List<FoulOption>(4);

    /// <summary>Whether his chosen action may be stolen or fouled: anything but the adjusting touch before a shot or a low cross.</summary>
    public bool isMeetStealAndFoulConditions() =>
        chosenDPSAction?.animationType is not ("ShootAdjust" or "CrossLowAdjust");

    public void judgeEnemyRationalSteal() { }

    /// <summary>At most one sliding tackle per dribble, from a defender with his ready skill that answers its toss.</summary>
    public void judgeEnemySlidingTackle()
    {
        if (ZMath.cmpf(match.stealCoolDownTime, 0f) > 0)
            return;
        var found = AIConfig.getCandidateStealsAndFouls(this, AIConfig.SlidingTackleReach, RawConfig.GetRawDataListByTag("SlidingTackle"), null);
        var steals = found.steals;
        for (int i = 0; i < steals.Count; i++)
        {
            var candidate = steals[i];
            var e = candidate.key!.stealAthlete!;
            if (e.isDivingEx1Blocked())
                continue;
            var skill = e.getCooldownSkill(SkillType.SlidingTackle);
            if (skill is null || !ZMath.tossCoin(skill.probability))
                continue;
            var group = skill.buff is null ? null : e.addBuff(skill.buff, e);
            float p = AIConfig.getStealProbability(getAbilities().dribble, e.getAbilities().steal, e, isSideAthlete);
            candidate.probability = p;
            if (ZMath.tossCoin(p))
            {
                addStealTask(candidate.key, hasBuff(SkillType.Diving));
                e.toBeCastedSkills.Add(skill);
                e.judgeSlidingTackleEx1(this);
                e.judgeSlidingTackleEx2(this);
                queueFirstBuffSkill(e, SkillType.RationalSteal);
            }
            else if (group is not null)
                group.buffType = 2;
            isEncounteringSlidingTackle = true;
            var ex4 = e.getCooldownSkill(SkillType.SlidingTackleEx4);
            if (ex4?.ex1Buff is not null)
                addBuff(ex4.ex1Buff, e);
            return;
        }
    }

    /// <summary>The standing steal, or else a foul, of this dribble; nothing right after a sliding tackle or a steal.</summary>
    public void judgeEnemyStealAndFoul()
    {
        if (isEncounteringSlidingTackle)
        {
            isEncounteringSlidingTackle = false;
            return;
        }
        if (!match.notIsInStealCD())
            return;
        var found = AIConfig.getCandidateStealsAndFouls(this, 0f, null, null);
        bool diving = hasBuff(SkillType.Diving);
        if (!tryToSelectSteal(found.steals, diving))
            judgeEnemyFouls(found.fouls, diving);
    }

    /// <summary>
    /// Every candidate's steal chance enters the dribble's success probability; the first whose toss succeeds
    /// steals, and the later ones are no longer tossed.
    /// </summary>
    public bool tryToSelectSteal(List<CandidateStealTarget> steals, bool isDiving)
    {
        float success = 1f;
        CandidateStealTarget? chosen = null;
        float dribble = getAbilities().dribble;
        for (int i = 0; i < steals.Count; i++)
        {
            var candidate = steals[i];
            var e = candidate.key!.stealAthlete!;
            e.judgePoacher();
            float p = AIConfig.getStealProbability(dribble, e.getAbilities().steal, e, isSideAthlete);
            candidate.probability = p;
            e.stealRate = p;
            success *= 1f - p;
            if (chosen is null && ZMath.tossCoin(p))
                chosen = candidate;
        }
        dribbleSuccessProbability = judgeDribbleMasterEx1(MathF.Max(success, 0.01f));
        if (chosen is null)
            return false;
        addStealTask(chosen.key!, isDiving);
        var stealer = chosen.key!.stealAthlete!;
        if (stealer.judgePoacherEx1())
            queueFirstBuffSkill(stealer, SkillType.Poacher);
        stealer.judgeSlidingTackleEx3();
        stealer.judgeSlidingTackleEx4(this);
        queueFirstBuffSkill(stealer, SkillType.RationalSteal);
        queueFirstBuffSkill(stealer, SkillType.BlackHeart);
        return true;
    }

    private static void queueFirstBuffSkill(Player p, SkillType type)
    {
        var skill = p.getFirstBuffSkill(type);
        if (skill is not null)
            p.toBeCastedSkills.Add(skill);
    }

    /// <summary>The first foul on offer whose 15 % toss succeeds is committed.</summary>
    public void judgeEnemyFouls(List<CandidateFoulTarget> fouls, bool isDiving)
    {
        for (int i = 0; i < fouls.Count; i++)
        {
            if (!ZMath.tossCoin(fouls[i].probability))
                continue;
            addFoulTask(fouls[i].key!, isDiving);
            return;
        }
    }

    /// <summary>Puts the steal on the ball for its time; the stealer leaves his man and stops what he was doing.</summary>
    public void addStealTask(CandidateStealInfo info, bool isDiving)
    {
        var stealer = info.stealAthlete!;
        dribbleState.stealAthlete = stealer;
        var task = RecordStock.Task("Steal");
        task.stealer = stealer;
        task.stealTime = match.currentTime + info.dribbleTimeBeforeStolen;
        task.stealPosition = info.stealPosition;
        task.isDiving = isDiving;
        task.stealAnimation = info.stealAnimation;
        task.stealTargetAthlete = this;
        match.ball.nextTask = task;
        stealer.setMark(null);
        stealer.setCover(null);
        stealer.stopAnimation(false);
    }

    /// <summary>Puts the foul on the ball for its time, at least 0.3 m inside the pitch; the fouler stops at once.</summary>
    public void addFoulTask(CandidateFoulInfo info, bool isDiving)
    {
        var fouler = info.foulAthlete!;
        dribbleState.foulAthlete = fouler;
        var task = RecordStock.Task("Foul");
        task.fouler = fouler;
        task.foulTime = match.currentTime + info.dribbleTimeBeforeFouled;
        task.foulPosition = Field.forceInsideEx(info.foulPosition, 0.3f);
        task.foulAnimation = info.foulAnimation;
        task.isDiving = isDiving;
        task.destMatchState = info.destMatchState;
        match.ball.nextTask = task;
        fouler.setMark(null);
        fouler.setCover(null);
        fouler.stopAnimation(true);
        judgeCaesarPresenceEx(this, false);
    }

    // ---- the defender's side ----

    /// <summary>The stealer's first tick: shows the steal, casts what he queued and plays his clip into the ball.</summary>
    public void startSteal()
    {
        isStealFail = false;
        outputActionStatus ??= RecordStock.Status("Steal");
        castPlannedSkills();
        judgeWaterComming();
        var task = match.ball.nextTask;
        if (task?.stealAnimation is { animation: { } clip } steal)
            pushAnimation(clip, true, steal.startBodyDirection, false, false);
        var dribbler = task?.stealTargetAthlete;
        var carrier = match.ball.owner;
        if (carrier is not null)
            carrier.team.isStolenInOwnArea = Field.isInEnemyArea(match.ball.Position, team.getSign());
        if (dribbler is not null && dribbler == carrier)
        {
            dribbler.judgeWindChasingBoy(this);
            dribbler.judgeCaesarPresenceEx(this, true);
        }
    }

    /// <summary>The steal at its time: the dribbler stumbles (or dives) without the ball, and the steal is counted.</summary>
    /// <remarks>The stealer's task then gives him the ball.</remarks>
    public void steal()
    {
        var ball = match.ball;
        var task = ball.nextTask;
        if (ball.owner is { } dribbler)
        {
            dribbler.stopAnimation(true);
            var clip = dribbler.RandomSelect(task is { isDiving: true } ? "Diving" : "Stumble");
            if (clip is not null)
                dribbler.pushAnimation(clip, false, Vector2.zero, true, false);
        }
        ball.setOwner(null);
        team.stealTimes++;
        var booked = RecordStock.Take<StatisticsInfo>();
        booked.id = id;
        booked.type = team.isPlayerTeam ? 1 : 2;
        booked.time = match.currentTime;
        match.stealList.Add(booked);
        isInterceptOrStealBallNoCounterAttack = true;
        team.isStealOrIntercept = true;
        judgeCounterRunningForward();
        judgeLRQuorrelSecond();
        match.stealCoolDownTime = 3f;
    }

    /// <summary>The fouler's first tick: shows the foul and plays his clip into the dribbler.</summary>
    public void startFoul()
    {
        outputActionStatus ??= RecordStock.Status("Foul");
        judgeWaterComming();
        if (match.ball.nextTask?.foulAnimation is { animation: { } clip } foul)
            pushAnimation(clip, true, foul.startBodyDirection, false, false);
    }

    /// <summary>The foul at its time: the dribbler falls (or dives), the ball rolls on loose and the foul is booked.</summary>
    /// <remarks>The ball is not judged out until the match moves to the free kick or penalty the foul gives.</remarks>
    public void foul()
    {
        var ball = match.ball;
        var task = ball.nextTask;
        match.foulOnfieldId = onfieldId;
        var fouled = ball.owner;
        if (fouled is not null)
        {
            fouled.stopAnimation(true);
            var clip = fouled.RandomSelect(task is { isDiving: true } ? "Diving" : "Fall");
            if (clip is not null)
                fouled.pushAnimation(clip, false, Vector2.zero, true, false);
        }
        team.foulTimes++;
        match.noNeedJudgeBallOutOfField = true;
        var direction = fouled?.BodyDirection ?? Direction;
        ball.freeFly(match.currentTime, ball.Position, 6f, AIConfig.getDeceleration("Ground"), direction, "Ground");
    }
}
