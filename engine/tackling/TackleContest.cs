using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// The contest of a footballer's dribble: at its start, whether a defender slides in, steals or fouls, and the
/// outcome put on the ball for its time.
/// </summary>
/// <remarks>
/// The order of the draws in a judgement is fixed: the foul draws of the search, the sliding-tackle tosses, the steal
/// tosses, the foul tosses. The search for tacklers fills the contest's own buffers (the steals and fouls on offer
/// against the dribble judged now, and one defender's foul options), made with the footballer; a judgement reads
/// them only inside itself.
/// </remarks>
public sealed class TackleContest
{
    private readonly Player dribbler;

    /// <summary>The steals on offer against the dribble judged now.</summary>
    internal readonly List<CandidateStealTarget> stealCandidates = Reuse.List<CandidateStealTarget>(4);
    /// <summary>The fouls on offer against the dribble judged now.</summary>
    internal readonly List<CandidateFoulTarget> foulCandidates = Reuse.List<CandidateFoulTarget>(4);
    /// <summary>The fouls one defender's clips could commit, before one is drawn.</summary>
    internal readonly List<FoulOption> foulOptions = Reuse.List<FoulOption>(4);

    public TackleContest(Player dribbler) => this.dribbler = dribbler;

    /// <summary>At most one sliding tackle per dribble, from a defender with his ready skill that answers its toss.</summary>
    public void judgeEnemySlidingTackle()
    {
        if (ZMath.cmpf(dribbler.match.stealCoolDownTime, 0f) > 0)
            return;
        var found = AIConfig.getCandidateStealsAndFouls(dribbler, AIConfig.SlidingTackleReach, RawConfig.GetRawDataListByTag("SlidingTackle"), null);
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
            float p = AIConfig.getStealProbability(dribbler.getAbilities().dribble, e.getAbilities().steal, e, dribbler.isSideAthlete);
            candidate.probability = p;
            if (ZMath.tossCoin(p))
            {
                addStealTask(candidate.key, dribbler.hasBuff(SkillType.Diving));
                e.toBeCastedSkills.Add(skill);
                e.judgeSlidingTackleEx1(dribbler);
                e.judgeSlidingTackleEx2(dribbler);
                queueFirstBuffSkill(e, SkillType.RationalSteal);
            }
            else if (group is not null)
                group.buffType = 2;
            dribbler.isEncounteringSlidingTackle = true;
            var ex4 = e.getCooldownSkill(SkillType.SlidingTackleEx4);
            if (ex4?.ex1Buff is not null)
                dribbler.addBuff(ex4.ex1Buff, e);
            return;
        }
    }

    /// <summary>The standing steal, or else a foul, of this dribble; nothing right after a sliding tackle or a steal.</summary>
    public void judgeEnemyStealAndFoul()
    {
        if (dribbler.isEncounteringSlidingTackle)
        {
            dribbler.isEncounteringSlidingTackle = false;
            return;
        }
        if (!dribbler.match.notIsInStealCD())
            return;
        var found = AIConfig.getCandidateStealsAndFouls(dribbler, 0f, null, null);
        bool diving = dribbler.hasBuff(SkillType.Diving);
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
        float dribble = dribbler.getAbilities().dribble;
        for (int i = 0; i < steals.Count; i++)
        {
            var candidate = steals[i];
            var e = candidate.key!.stealAthlete!;
            e.judgePoacher();
            float p = AIConfig.getStealProbability(dribble, e.getAbilities().steal, e, dribbler.isSideAthlete);
            candidate.probability = p;
            e.stealRate = p;
            success *= 1f - p;
            if (chosen is null && ZMath.tossCoin(p))
                chosen = candidate;
        }
        dribbler.dribbleSuccessProbability = dribbler.judgeDribbleMasterEx1(MathF.Max(success, 0.01f));
        if (chosen is null)
            return false;
        addStealTask(chosen.key!, isDiving);
        var stealer = chosen.key!.stealAthlete!;
        if (stealer.judgePoacherEx1())
            queueFirstBuffSkill(stealer, SkillType.Poacher);
        stealer.judgeSlidingTackleEx3();
        stealer.judgeSlidingTackleEx4(dribbler);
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
        dribbler.dribbleState.stealAthlete = stealer;
        var task = RecordStock.Task("Steal");
        task.stealer = stealer;
        task.stealTime = dribbler.match.currentTime + info.dribbleTimeBeforeStolen;
        task.stealPosition = info.stealPosition;
        task.isDiving = isDiving;
        task.stealAnimation = info.stealAnimation;
        task.stealTargetAthlete = dribbler;
        dribbler.match.ball.nextTask = task;
        stealer.setMark(null);
        stealer.setCover(null);
        stealer.stopAnimation(false);
    }

    /// <summary>Puts the foul on the ball for its time, at least 0.3 m inside the pitch; the fouler stops at once.</summary>
    public void addFoulTask(CandidateFoulInfo info, bool isDiving)
    {
        var fouler = info.foulAthlete!;
        dribbler.dribbleState.foulAthlete = fouler;
        var task = RecordStock.Task("Foul");
        task.fouler = fouler;
        task.foulTime = dribbler.match.currentTime + info.dribbleTimeBeforeFouled;
        task.foulPosition = Field.forceInsideEx(info.foulPosition, 0.3f);
        task.foulAnimation = info.foulAnimation;
        task.isDiving = isDiving;
        task.destMatchState = info.destMatchState;
        dribbler.match.ball.nextTask = task;
        fouler.setMark(null);
        fouler.setCover(null);
        fouler.stopAnimation(true);
        dribbler.judgeCaesarPresenceEx(dribbler, false);
    }
}
