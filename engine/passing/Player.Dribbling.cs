using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// Carrying a chosen dribble out, and the two skill dribbles that replace the ordinary choice: the breakthrough
// past one defender, who answers with a timed defend clip, and the metronome.
public partial class Player
{
    // The metronome's clips on offer: filled and read within one decision, and the thread's own, as no decision runs
    // inside another.
    [ThreadStatic]
    private static List<RawData>? threadSkillDribbleClips;
    private static List<RawData> skillDribbleClips => threadSkillDribbleClips ??= new List<RawData>(4);

    /// <summary>Starts the chosen dribble: pushes its clip and records where and when it began.</summary>
    public void startDribble()
    {
        if (dribbleSuccessProbability <= 0f)
            dribbleSuccessProbability = 1f;
        team.continuousCatchPassCount = 0;
        pushDribbleAnimation();
        if (animationQueue.Count > 0)
            TargetPosition = animationQueue[0].targetPosition;
        dribbleState = new DribbleState
        {
            startPosition = Position,
            startBodyDirection = BodyDirection,
            lastDecideTime = match.currentTime,
        };
        stopEnemyGkAnimation();
        match.checkCanBeEndedNow();
    }

    /// <summary>
    /// Pushes the chosen dribble clip. A choice left without a clip (an adjust kind whose lists are empty) dribbles
    /// on with a plain dribble clip, so the carrier never stands still holding a clipless choice.
    /// </summary>
    public void pushDribbleAnimation()
    {
        var a = chosenDPSAction;
        if (a is null)
            return;
        var clip = a.animation;
        string? type = a.animationType;
        if (clip is null)
        {
            clip = RawConfig.RandomSelect("Dribble");
            type = "Dribble";
            if (clip is null)
                return;
        }
        var pushed = pushAnimationWithType(clip, true, Vector2.zero, false, type);
        pushed.isDribble = true;
    }

    /// <summary>The tick's "Dribble" output, with the steal or foul scheduled for this dribble.</summary>
    public void updateOutputDribbleActionStatus()
    {
        if (outputActionStatus is not null)
            return;
        var o = dribbleStatusRecord();
        o.successProbability = dribbleSuccessProbability;
        var task = match.ball.nextTask;
        float now = match.currentTime;
        if (dribbleState.stealAthlete is not null && task is not null)
        {
            o.isStolen = true;
            o.stealPosition = task.stealPosition;
            o.stealAthlete = task.stealer;
            o.stealDuration = task.stealTime - now;
        }
        if (dribbleState.foulAthlete is not null && task is not null)
        {
            o.isFouled = true;
            o.foulPosition = task.foulPosition;
            o.foulAthlete = task.fouler;
            o.foulDuration = task.foulTime - now;
        }
        outputActionStatus = o;
    }

    // ---- breakthrough ----

    /// <summary>The clips that may follow the current one as a breakthrough; all "Cross" clips when none follows or none fits.</summary>
    /// <remarks>The list and its records are this player's buffers, refilled by his next search.</remarks>
    public List<CandidateBreakThroughAnimation> getCandidateBreakThroughAnimations()
    {
        var found = breakThroughFinds;
        found.Clear();
        var next = getNextAnimationList("Cross");
        if (next is { Count: > 0 })
            setFilteredBreakThroughAnimations(next, found);
        if (found.Count == 0)
            setFilteredBreakThroughAnimations(RawConfig.GetRawDataListByTag("Cross"), found);
        return found;
    }

    /// <summary>Keeps the offered clips that fit the breakthrough defender's place and the dribbler's zone and heading.</summary>
    public void setFilteredBreakThroughAnimations(List<RawData>? offered, List<CandidateBreakThroughAnimation> into)
    {
        var enemy = candidateEnemyForBreakThrough;
        if (offered is null || enemy is null)
            return;
        float s = team.getSign();
        Vector2 p = Position, b = BodyDirection, e = enemy.Position;
        float d2 = ZMath.sqrdist(p, e);
        float x = -s * p.x, y = -s * p.y;
        float heading = ZMath.sangle(new Vector2(0f, -s), b) * 180f / MathF.PI;
        float toEnemy = ZMath.sangle(b, ZMath.sub(e, p));
        bool zoneFits = false;
        var zones = AnimationConfig.breakThroughDirectionConfig;
        for (int i = 0; i < zones.Length && !zoneFits; i++)
        {
            var z = zones[i];
            zoneFits = ZMath.cmpf(z.xMin, x) <= 0 && ZMath.cmpf(x, z.xMax) <= 0 && ZMath.cmpf(z.yMin, y) <= 0
                       && ZMath.cmpf(y, z.yMax) <= 0 && ZMath.cmpf(z.angleMin, heading) <= 0 && ZMath.cmpf(heading, z.angleMax) <= 0;
        }
        if (!zoneFits)
            return;
        Vector2 goal = enemyTeam.goal.center;
        var rows = AnimationConfig.breakThroughAnimationConfig;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            RawData? clip = null;
            for (int k = 0; k < offered.Count; k++)
                if (offered[k].name == row.name) { clip = offered[k]; break; }
            if (clip is null)
                continue;
            if (!Animations.isInAngleRange(row.angleMin, row.angleMax, toEnemy))
                continue;
            if (ZMath.cmpf(row.sqrdistMin, d2) > 0 || ZMath.cmpf(d2, row.sqrdistMax) > 0)
                continue;
            Vector2 end = ZMath.add(p, ZMath.vyrotate(getAnimationTargetPosition(clip), b));
            Vector2 facing = ZMath.rotate(b, clip.targetRotation);
            if (ZMath.cmpf(ZMath.angle(ZMath.sub(goal, end), facing), MathF.PI / 2f) >= 0)
                continue;
            var offer = into == breakThroughFinds && into.Count < breakThroughRecords.Count
                ? breakThroughRecords[into.Count]
                : new CandidateBreakThroughAnimation();
            if (into == breakThroughFinds && into.Count == breakThroughRecords.Count)
                breakThroughRecords.Add(offer);
            offer.animation = clip;
            offer.config = row;
            into.Add(offer);
        }
    }

    /// <summary>Makes one breakthrough clip, drawn uniformly, the only dribble candidate.</summary>
    public bool calculateBreakThrough()
    {
        candidateDribbleActions.Clear();
        var list = candidateBreakThroughAnimations;
        if (list.Count == 0)
            return false;
        var pick = list[ZMath.randomInt(list.Count, 0)];
        var action = RecordStock.Action("Dribble");
        action.animation = pick.animation;
        action.animationType = "BreakThrough";
        action.candidateEnemyForBreakThrough = candidateEnemyForBreakThrough;
        breakThroughAction = action;
        breakThroughRow = pick.config;
        candidateDribbleActions.Add(RecordStock.Candidate(action, 1f));
        return true;
    }

    // The breakthrough clips found by his last search, and the records they are kept in.
    private readonly List<CandidateBreakThroughAnimation> breakThroughFinds = Reuse.List<CandidateBreakThroughAnimation>(8);
    private readonly List<CandidateBreakThroughAnimation> breakThroughRecords = Reuse.List<CandidateBreakThroughAnimation>(8);

    // The breakthrough on offer and the row that admitted its clip, for the defender's answer.
    private DPSAction? breakThroughAction;
    private BreakThroughAnimationData? breakThroughRow;

    /// <summary>Hands the defender his timed answer, unless a steal or foul is already scheduled for this dribble.</summary>
    public void calculateBreakThroughDefendInfo()
    {
        var a = chosenDPSAction;
        if (a is null || a.animationType != "BreakThrough" || dribbleState.stealAthlete is not null || dribbleState.foulAthlete is not null)
            return;
        var defender = a.candidateEnemyForBreakThrough;
        var row = a == breakThroughAction ? breakThroughRow : null;
        breakThroughAction = null;
        breakThroughRow = null;
        if (defender is null || row is null)
            return;
        var info = RecordStock.Take<BreakThroughDefendInfo>();
        info.startTime = match.currentTime;
        info.delay = row.delay;
        info.defendAnimation = RawConfig.GetRawDataByName(row.defendAnimation);
        info.targetAthlete = this;
        defender.breakThroughDefendInfo = info;
        defender.stopAnimation(false);
        candidateBreakThroughAnimations.Clear();
    }

    // ---- metronome ----

    /// <summary>The metronome clips that may follow the current one; the list is the thread's buffer, refilled by the next look.</summary>
    public List<RawData> getCandidateMetronomeAnimations()
    {
        var skillDribbleClips = Player.skillDribbleClips;
        skillDribbleClips.Clear();
        var cur = currentAnimation;
        List<RawData>? source = null;
        if (cur?.animationInfo.name is { } name && RawConfig.IsRawDatasNextExsit(name))
            source = RawConfig.GetRawDatasNextShared(name, "Metronome");
        if (source is null)
            source = RawConfig.GetRawDataListByTag("Metronome");
        if (source is not null)
            skillDribbleClips.AddRange(source);
        return skillDribbleClips;
    }

    public void calculateMetronome()
    {
        candidateDribbleActions.Clear();
        var clips = getCandidateMetronomeAnimations();
        var action = RecordStock.Action("Dribble");
        action.animationType = "Metronome";
        if (clips.Count > 0)
            action.animation = clips[ZMath.randomInt(clips.Count, 0)];
        candidateDribbleActions.Add(RecordStock.Candidate(action, 1f));
    }
}
