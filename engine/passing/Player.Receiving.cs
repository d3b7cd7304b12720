using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// How a player meets a pass: a volley or header, a first-time shot, cross or pass, a first-time pass after an
// interception, or an ordinary receiving clip by flight, pressure and zone. The choice waits on the pass's task
// and is played on the tick the ball arrives.
public partial class Player
{
    private const float ThirtyDegrees = 0.5235988f;

    // The skills a reception rolls between, the receiving clips it picks from and who a first-time ball after an
    // interception may not go to: each refilled and read within one reception, and the thread's own, as no
    // reception is chosen inside another, so every player of every match on the thread shares them.
    [ThreadStatic]
    private static List<WeightProbability>? threadCatchSkillRoll;
    [ThreadStatic]
    private static List<RawData>? threadCatchClips;
    [ThreadStatic]
    private static List<Player>? threadInterceptPassExcluded;
    private static List<WeightProbability> catchSkillRoll => threadCatchSkillRoll ??= new List<WeightProbability>(4);
    private static List<RawData> catchClips => threadCatchClips ??= new List<RawData>(4);
    private AnimationSelectFunc? catchFilter;
    private float catchFilterInAngle;

    /// <summary>Chooses how to receive the pass that the ball's task names him for.</summary>
    public void selectCatchAnimation()
    {
        var task = match.ball.nextTask;
        if (task is null)
            return;
        bool intercepted = task.name == "PassAndIntercept";
        bool lead;
        if (intercepted)
        {
            task.passer?.judgeThroughBallEx1(this, task.skillId);
            task.passer?.judgeOverHeadBallEx2(this);
            lead = false;
        }
        else
        {
            judgeCorePlayMakerEx1(task.passer);
            var guide = task.passer?.getSkill(SkillType.AccurateGuide);
            if (task.isAccurateGuidePass && guide?.buff is not null)
                addBuff(guide.buff, task.passer!);
            if (task.isCornerkick)
                isCatchCornerKick = true;
            if (task.isWingDirectFreeKick)
                isCatchWingDirectFreeKick = true;
            lead = task.isLeadPass;
        }
        judgePowerfulHeaderEx1(task.skillId);
        judgeVolleyShootEx1(task.skillId);

        if (lead)
        {
            float s = team.getSign();
            Vector2 q = task.receiverArrivePosition;
            bool highInBox = task.type == "High" && (Field.isInVolleyShootArea(q, s) || Field.isHeaderArea(q, s));
            if (!highInBox)
            {
                Vector2 c = enemyTeam.goal.center;
                bool atGoal = Field.isInForceShootArea(q, s) || (-s * Position.y >= 30f && MathF.Abs(Position.x) <= 20f);
                Vector2 aim = atGoal ? c : new Vector2(Position.x, c.y);
                float turn = Math.Clamp(ZMath.sangle(BodyDirection, ZMath.sub(aim, q)), -ThirtyDegrees, ThirtyDegrees);
                BodyDirection = ZMath.rotate(BodyDirection, turn);
                Direction = BodyDirection;
            }
        }

        selectBestCatchAnimation(match.ball.flyType, lead, intercepted);
        team.onCatch();
    }

    private void setCatch(BallAction task, RawData? clip, string tag, DPSAction? passAction = null) =>
        task.SetCatch(clip, tag, passAction);

    public void selectBestCatchAnimation(string flightType, bool lead, bool intercepted)
    {
        var task = match.ball.nextTask;
        if (task is null)
            return;
        float s = team.getSign();
        Vector2 goal = enemyTeam.goal.center;
        float aIn = ZMath.sangle(BodyDirection, ZMath.mul(match.ball.flyDirection, -1f));
        float aGoal = ZMath.sangle(BodyDirection, ZMath.sub(goal, Position));
        bool throughBall = AIConfig.isSkillIdCorrespondSkill(task.skillId, SkillType.ThroughBall);
        bool high = flightType == "High";
        bool ground = flightType == "Ground";

        if (!intercepted)
        {
            match.cornerKickDefender = null;
            match.wingDirectFreeKickDefender = null;
            team.passInfoList.Add(PassRecords.Pass(ZMath.dist(task.startPosition, task.targetPosition)));
        }

        if (upComingAction != "KickOffPass2" && !intercepted && !willBeOffside
            && trySpecialReception(task, aIn, aGoal, throughBall, high, ground, s))
            return;

        if (intercepted && !ground && role != 25)
        {
            var own = team.getAthleteOfRole(25);
            var excluded = threadInterceptPassExcluded ??= new List<Player>(1);
            excluded.Clear();
            if (own is not null) excluded.Add(own);
            var t = selectBestInterceptPassTargetInCircle(25f, aIn, excluded);
            excluded.Clear();
            if (t is not null)
            {
                var action = freeAction("Pass");
                action.targetAthlete = t.targetAthlete;
                action.targetPosition = t.targetPosition;
                action.type = t.type ?? "High";
                action.isLeadPass = t.isLeadPass;
                var clip = getAnimationRawData(aIn, ZMath.sangle(BodyDirection, ZMath.sub(t.targetPosition, Position)), "InterceptPassHigh", false);
                if (clip is not null)
                {
                    catchType = CatchType.InterceptCatchPass;
                    action.type = "High";
                    setCatch(task, clip, "InterceptPassHigh", action);
                    team.continuousCatchPassCount = 5;
                    enemyTeam.continuousCatchPassCount = 0;
                    isInterceptOrStealBallNoCounterAttack = false;
                    return;
                }
            }
        }

        RawData? chosen;
        string tag;
        Vector2 toGoal = ZMath.norm(ZMath.sub(goal, Position));
        if (lead)
        {
            var large = RawConfig.GetRawDataByName("X_H027_6");
            if (ground && ZMath.cmpf(ZMath.sqrdist(Position, goal), 400f) > 0 && Field.isInLargeStepDribbleCatchArea(Position, s)
                && large is not null && Field.isInside(ZMath.add(Position, ZMath.vyrotate(large.targetPosition, BodyDirection)))
                && !hasEnemyAthleteInFront(BodyDirection, 3f, 4.1887903f) && !hasEnemyAthleteInFront(BodyDirection, 12.5f, 1.0471976f)
                && BodyDirection.y * goal.y > 0f)
            {
                chosen = large;
                tag = "LargeStepDribbleCatch";
            }
            else
            {
                tag = getBestCatchAnimationType(flightType, true, intercepted);
                catchFilterInAngle = aIn;
                catchFilter ??= catchClipFits;
                var r = getFilteredAnimationList(tag, catchFilter, false, false);
                var catchClips = Player.catchClips;
                catchClips.Clear();
                catchClips.AddRange(r.filterList.Count > 0 ? r.filterList : allClips(tag));
                chosen = tag == "MoveCatchGround" ? RandomSelect(catchClips) : selectBestCatchAnimationToOneDirection(toGoal, catchClips);
            }
        }
        else
        {
            tag = getBestCatchAnimationType(flightType, false, intercepted);
            var all = allClips(tag);
            if (intercepted)
                chosen = selectBestInterceptAnimation(task.interceptPosition, all);
            else if (tag == "MoveCatchGround")
                chosen = RandomSelect(all);
            else
                chosen = selectBestCatchAnimationToOneDirection(toGoal, all);
        }
        if (chosen is null)
            Debug.ForceLog(TAG, "Can't find a catch animation!");
        setCatch(task, chosen, tag);
        team.continuousCatchPassCount = 0;
        enemyTeam.continuousCatchPassCount = 0;
    }

    private static List<RawData> allClips(string tag) => RawConfig.GetRawDataListByTag(tag) ?? EmptyClips;

    private static readonly List<RawData> EmptyClips = new();

    private bool trySpecialReception(BallAction task, float aIn, float aGoal, bool throughBall, bool high, bool ground, float s)
    {
        // The skill roll draws once even when no skill qualifies.
        var catchSkillRoll = Player.catchSkillRoll;
        catchSkillRoll.Clear();
        if (!throughBall && high)
        {
            var volley = Field.isInVolleyShootArea(Position, s) ? getCooldownSkill(SkillType.VolleyShoot) : null;
            if (volley is not null)
                catchSkillRoll.Add(new WeightProbability { key = "VolleyShoot", probability = volley.probability });
            var header = Field.isHeaderArea(Position, s) ? getCooldownSkill(SkillType.PowerfulHeader) : null;
            if (header is not null)
                catchSkillRoll.Add(new WeightProbability { key = "PowerfulHeader", probability = header.probability });
        }
        weightProbabilityArray(catchSkillRoll);
        var pick = AnimationConfig.random(catchSkillRoll);
        if (pick?.key == "VolleyShoot")
        {
            judgeKnifeGuard();
            catchType = CatchType.VolleyShoot;
            setCatch(task, getAnimationRawData(aIn, aGoal, "VolleyShoot", true), "VolleyShoot");
            return true;
        }
        if (pick?.key == "PowerfulHeader")
        {
            judgeKnifeGuard();
            catchType = CatchType.PowerfulHeader;
            setCatch(task, getAnimationRawData(aIn, aGoal, "Header", true), "Header");
            return true;
        }

        if (!throughBall && high && Field.isHeaderArea(Position, s) && getAnimationRawData(aIn, aGoal, "Header", false) is { } h)
        {
            judgeKnifeGuard();
            catchType = CatchType.NormalHeader;
            setCatch(task, h, "Header");
            return true;
        }
        if ((throughBall || (Field.isInForceShootArea(Position, s) && ground))
            && getAnimationRawData(aIn, aGoal, "CatchShoot", false) is { } shot)
        {
            catchType = CatchType.OffTheBall;
            setCatch(task, shot, "CatchShoot");
            return true;
        }
        if (AIConfig.isSkillIdCorrespondSkill(task.skillId, SkillType.OverHeadBall))
        {
            judgeKnifeGuard();
            catchType = getCooldownSkill(SkillType.VolleyShoot) is not null ? CatchType.VolleyShoot : CatchType.NormalVolleyShoot;
            setCatch(task, getAnimationRawData(aIn, aGoal, "VolleyShoot", true), "VolleyShoot");
            return true;
        }
        if (!throughBall && high && Field.isInVolleyShootArea(Position, s) && getAnimationRawData(aIn, aGoal, "VolleyShoot", false) is { } v)
        {
            judgeKnifeGuard();
            catchType = CatchType.NormalVolleyShoot;
            setCatch(task, v, "VolleyShoot");
            return true;
        }
        bool cutting = getIsPreferCutting();
        if (!cutting && ground && Field.isInCrossLowArea(Position, s) && judgeCrossLowTeammate(null) && chosenDPSAction is { } cross
            && getAnimationRawData(aIn, ZMath.sangle(BodyDirection, ZMath.sub(cross.targetPosition, Position)), "CrossPass", false) is { } c)
        {
            catchType = CatchType.CatchCrossPass;
            cross.type = "High";
            setCatch(task, c, "CrossPass", cross);
            return true;
        }
        if (team.continuousCatchPassCount < 5 && !cutting && (ground || (high && role != 25)) && Field.isInCatchPassArea(Position, s))
        {
            calculateDribble();
            // The pass search draws nothing and reads nothing the shot sets, so the shot may be weighed first.
            calculateShoot();
            // With passes alone on offer the catch looks at the best first, and mostly takes it: the search looks for
            // the top, and searches in full only when the catch looks past what it kept.
            bool passesAlone = candidateDribbleActions.Count == 0 && candidateShootActions.Count == 0;
            bool quickRestart = isInterceptOrStealBallNoCounterAttack;
            if (passesAlone)
                passSearch.calculatePass(float.NegativeInfinity, true, 3);
            else
                passSearch.calculatePassAboveDribbles();
            var best = bestCandidates;
            ZMath.maxn(joinCandidates(), 3, CandidateWeight, best, bestCandidateScores);
            int from = 0;
            if (tryCatchPass(task, aIn, ground, best, ref from))
                return true;
            if (passesAlone && passSearch.leftSomeOut && from >= 0)
            {
                // The search in full ranks the same targets first; the catch goes on past them.
                isInterceptOrStealBallNoCounterAttack = quickRestart;
                calculatePass();
                ZMath.maxn(joinCandidates(), 3, CandidateWeight, best, bestCandidateScores);
                if (tryCatchPass(task, aIn, ground, best, ref from))
                    return true;
            }
        }
        return false;
    }

    // A first-time pass of the best candidates, from the one at `from` on: the first pass near enough with a clip for
    // it, unless a dribble or a shot ranks before it. Without one, `from` ends past the candidates looked at, or at
    // -1 when a dribble or a shot stopped the look.
    private bool tryCatchPass(BallAction task, float aIn, bool ground, List<CandidateAction> best, ref int from)
    {
        {
            for (int i = from; i < best.Count; i++)
            {
                // Looked at in place; handed out only to the catch that takes it.
                var a = best[i].Unread;
                if (a is null || a.name != "Pass")
                {
                    from = -1;
                    return false;
                }
                if (ZMath.cmpf(ZMath.sqrdist(Position, a.targetPosition), ground ? 400f : 225f) >= 0)
                    continue;
                string tag = ground ? "CatchPassGround" : "CatchPassHigh";
                var clip = getAnimationRawData(aIn, ZMath.sangle(BodyDirection, ZMath.sub(a.targetPosition, Position)), tag, false);
                if (clip is null)
                    continue;
                catchType = CatchType.CatchPass;
                a.type = ground ? "Ground" : "High";
                setCatch(task, clip, tag, best[i].key);
                if (ground)
                    team.continuousCatchPassCount++;
                else
                    team.continuousCatchPassCount = 5;
                return true;
            }
        }
        from = best.Count;
        return false;
    }

    /// <summary>The receiving clip family for the flight, the pressure and where he stands.</summary>
    public string getBestCatchAnimationType(string flightType, bool lead, bool intercepted)
    {
        float s = team.getSign();
        bool high = flightType == "High";
        if (intercepted && role == 25 && Field.isInPenaltyArea(Position, -s))
        {
            graspBall = true;
            return high ? "InterceptHighGK" : "InterceptGK";
        }
        if (upComingAction == "KickOffPass2")
            return "StayCatch";
        if (intercepted && !high)
            return "Intercept";
        bool pressed = hasEnemyAthleteInFront(BodyDirection, 3f, 2f * Pi);
        if (high)
            return lead ? "MoveCatchHigh" : pressed ? "StayCatchHighDef" : "StayCatchHighNoDef";
        if (lead)
            return "MoveCatchGround";
        if (pressed)
            return "StayCatchGroundDef";
        if (Field.isInFrontCourtArea(Position, s))
            return "StayCatchGroundNoDefFront";
        if (Field.isInBackCourtArea(Position, s))
            return "StayCatchGroundNoDefBack";
        return "StayCatchGroundNoDef";
    }

    public RawData? selectBestCatchAnimationToOneDirection(Vector2 direction, List<RawData> clips)
    {
        RawData? best = null;
        float bestAngle = float.MaxValue;
        for (int i = 0; i < clips.Count; i++)
        {
            float a = ZMath.angle(ZMath.rotate(BodyDirection, clips[i].targetRotation), direction);
            if (best is null || ZMath.cmpf(a, bestAngle) < 0)
            {
                best = clips[i];
                bestAngle = a;
            }
        }
        return best;
    }

    public RawData? selectBestInterceptAnimation(Vector2 point, List<RawData> clips)
    {
        RawData? best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i < clips.Count; i++)
        {
            float d = ZMath.sqrdist(ZMath.add(Position, ZMath.vyrotate(clips[i].firstTouchBallPosition, BodyDirection)), point);
            if (best is null || ZMath.cmpf(d, bestD) < 0)
            {
                best = clips[i];
                bestD = d;
            }
        }
        return best;
    }

    /// <summary>A first-time high ball after an interception: the point nearest his own line among team-mates within the radius.</summary>
    // The receiving clips that come in at the catch's angle and end on the pitch.
    private bool catchClipFits(RawData clip) =>
        Animations.isInAngleRange(clip.inAngle, catchFilterInAngle)
        && Field.isInsideExXY(ZMath.add(Position, ZMath.vyrotate(clip.targetPosition, BodyDirection)), 0f, 1f);

    public PassTarget? selectBestInterceptPassTargetInCircle(float radius, float aIn, List<Player>? excluded)
    {
        Player? best = null;
        Vector2 bestPoint = default;
        float bestDy = float.MaxValue;
        var mates = team.athletesAll;
        for (int i = 0; i < mates.Count; i++)
        {
            var m = mates[i];
            if (m == this || (excluded is not null && excluded.Contains(m)))
                continue;
            if (ZMath.cmpf(ZMath.sqrdist(Position, m.Position), radius * radius) > 0)
                continue;
            int n = passSearch.fillCandidatePassPoints(m, false, false);
            var points = passSearch.points;
            for (int k = 0; k < n; k++)
            {
                Vector2 p = points[k].position;
                float sq = ZMath.sqrdist(Position, p);
                if (!Field.isInsideEx(p, 1f) || ZMath.cmpf(sq, 100f) < 0 || ZMath.cmpf(sq, 625f) > 0)
                    continue;
                if (getAnimationRawData(aIn, ZMath.sangle(BodyDirection, ZMath.sub(p, Position)), "CatchPassHigh", false) is null)
                    continue;
                float dy = MathF.Abs(Position.y - p.y);
                if (best is null || ZMath.cmpf(dy, bestDy) < 0)
                {
                    best = m;
                    bestPoint = p;
                    bestDy = dy;
                }
            }
        }
        if (best is null)
            return null;
        return PassRecords.Target(best, bestPoint, "High", false, false, 0f);
    }

    /// <summary>The first touch: the chosen receiving clip takes over his queue.</summary>
    public void Catch()
    {
        var task = match.ball.nextTask;
        var chosen = task?.catchAnimation;
        if (task is null || chosen?.animation is null)
            return;
        task.receiveTime += Constants.TIME_STEP * chosen.animation.firstTouch - Constants.TIME_STEP;
        animationQueueClear();
        pushAnimationWithType(chosen.animation, true, Vector2.zero, false, chosen.type);
        moveStatus = MoveStatus.none;
        dribbleSuccessProbability = 1f;
        isOffsideCatch = willBeOffside;
        if (match.needJudgeTeamSkillsOnNextCatch)
        {
            match.needJudgeTeamSkillsOnNextCatch = false;
            match.judgeAfterSwitchRoleSkills();
        }
    }

    public void updateOutputCatchActionStatus() => outputActionStatus ??= catchStatusRecord;

    /// <summary>Starts his interception: the flagged receiver is no longer offside, and the side counts the ball won.</summary>
    public void intercept()
    {
        outputActionStatus ??= interceptStatusRecord;
        isInterceptOrStealBallNoCounterAttack = true;
        castPlannedSkills();
        judgeLRQuorrelSecond();
        judgeWaterComming();
        if (match.ball.nextTask?.receiver is { } receiver)
        {
            receiver.willBeOffside = false;
            receiver.catchType = CatchType.None;
        }
        team.interceptTimes++;
        team.isStealOrIntercept = true;
    }

    /// <summary>The heading-duel clip that ends nearest the interceptor; the later clip wins a tie.</summary>
    public Animation? selectHeadingDualAnimation()
    {
        var target = match.ball.nextTask?.interceptor;
        var clips = RawConfig.GetRawDataListByTag("HighBlock");
        if (target is null || clips is null)
            return null;
        RawData? best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i < clips.Count; i++)
        {
            float d = ZMath.sqrdist(ZMath.add(Position, ZMath.vyrotate(clips[i].targetPosition, BodyDirection)), target.Position);
            if (best is null || ZMath.cmpf(d, bestD) <= 0)
            {
                best = clips[i];
                bestD = d;
            }
        }
        return best is null ? null : pushAnimation(best, false, Vector2.zero, true, false);
    }
}
