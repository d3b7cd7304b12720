using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// A pass from the decision to the kick: its timing, whether and by whom it is cut out, the ball's task, the kick
// itself and the offside judgement. The outcome is settled when the pass starts; later ticks only act it out.
// Where to pass is his pass search's (PassSearch); the design's names of it are called through here.
public partial class Player
{
    // ---- the pass search ----

    /// <inheritdoc cref="PassSearch.getCandidatePassTargets()"/>
    public List<PassTarget> getCandidatePassTargets() => passSearch.getCandidatePassTargets();

    /// <inheritdoc cref="PassSearch.selectBestPassTargetForOneAthlete"/>
    public PassTarget? selectBestPassTargetForOneAthlete(Player athlete, bool isCrossLow, bool isBreakThrough) =>
        passSearch.selectBestPassTargetForOneAthlete(athlete, isCrossLow, isBreakThrough);

    /// <inheritdoc cref="PassSearch.calculatePass()"/>
    public void calculatePass() => passSearch.calculatePass();

    /// <inheritdoc cref="PassSearch.calculatePassForChoice"/>
    public void calculatePassForChoice() => passSearch.calculatePassForChoice();

    /// <inheritdoc cref="PassSearch.getCandidateTargetPositionsForOneAthlete"/>
    public List<CandidateTargetPosition> getCandidateTargetPositionsForOneAthlete(Player athlete, bool towardWing, bool towardGoal) =>
        passSearch.getCandidateTargetPositionsForOneAthlete(athlete, towardWing, towardGoal);

    /// <inheritdoc cref="PassSearch.getLeadPassDirection"/>
    public Vector2 getLeadPassDirection(Player receiver, Vector2 runDirection) => passSearch.getLeadPassDirection(receiver, runDirection);

    /// <inheritdoc cref="PassSearch.getPassType"/>
    public FlyType getPassType(bool isCrossLow, bool isLeadPass, float absDx, float forwardGain, float sqrDistance) =>
        passSearch.getPassType(isCrossLow, isLeadPass, absDx, forwardGain, sqrDistance);

    /// <summary>Whether the receiver, turning and running at the speed his run angle allows, meets the ball at the candidate in time.</summary>
    public bool isCandidatePosition(Player passer, Player receiver, CandidateTargetPosition candidate, FlyType type) =>
        PassSearch.isCandidatePosition(passer, receiver, candidate.targetPosition, candidate.isLeadPass, type);

    /// <inheritdoc cref="PassSearch.findPassEnemyAthletes"/>
    public List<Player> findPassEnemyAthletes(Player passer, Vector2 point, bool isInEnemyArea) =>
        PassSearch.findPassEnemyAthletes(passer, point, isInEnemyArea);

    /// <inheritdoc cref="PassSearch.getPlayerPositionParam"/>
    public float getPlayerPositionParam(Player athlete, Vector2 p) => passSearch.getPlayerPositionParam(athlete, p);

    /// <inheritdoc cref="PassSearch.getPassParam"/>
    public static float getPassParam(FlyType? type, bool isInHeaderArea) => PassSearch.getPassParam(type, isInHeaderArea);

    /// <inheritdoc cref="PassSearch.isNormalCrossLow"/>
    public bool isNormalCrossLow(Vector2 p) => passSearch.isNormalCrossLow(p);

    // ---- pass clip tag and fit ----

    public string getPassAnimationTypeCore(Vector2 p, FlyType? type)
    {
        float s = ZMath.sqrdist(Position, p);
        if (type == FlyType.High)
        {
            if (Field.isInCrossLowArea(Position, team.getSign()))
                return "CrossPass";
            return ZMath.cmpf(s, 1600f) < 0 ? "HighPassShort" : "HighPassLong";
        }
        return ZMath.cmpf(s, 49f) < 0 ? "PassShort" : "PassLong";
    }

    public string getPassAnimationType()
    {
        var a = chosenDPSAction;
        return a is null ? "PassShort" : getPassAnimationTypeCore(a.targetPosition, a.type);
    }

    /// <summary>Whether some clip of the tag kicks towards the point with the ball met on the pitch.</summary>
    public bool hasAppropriatePassAnimationCore(Vector2 p, string tag, bool flag)
    {
        var r = getFilteredAnimationList(tag, kickClipFilterTowards(p), false, !flag);
        return r.filterList.Count > 0;
    }

    // With nothing queued the kick is taken as the reach check assumes it: 0.4 s from now, from the feet.
    private const int DefaultKickFrame = 5;

    /// <summary>The ball offset and frame of the kick in his first queued clip; the default kick when nothing is queued.</summary>
    internal void kickClip(out Vector2 offset, out int frame)
    {
        if (animationQueue.Count > 0)
        {
            var clip = animationQueue[0].animationInfo;
            offset = clip.lastTouchBallPosition;
            frame = clip.lastTouch;
            return;
        }
        offset = Vector2.zero;
        frame = DefaultKickFrame;
    }

    /// <summary>Starts the chosen pass: counts it, times it and, unless told to skip, rolls its interception.</summary>
    public void startPass(bool skipIntercept)
    {
        var a = chosenDPSAction;
        if (a is null)
            return;
        if (a.targetAthlete == this)
        {
            Debug.ForceLog(TAG, "can not pass to self");
            return;
        }
        team.passTimes++;
        team.passTimesBeforeGoal++;
        passSuccessProbability = 1f;
        if (team.actionNormalCountByActionNormal.TryGetValue(ActionNormalType.Pass, out var entry))
        {
            entry.count++;
            (entry.infos ??= new List<int>()).Add(role);
        }
        if (a.isLeadPass)
            team.leadPassTimes++;

        calcCatchAnimation(a.targetPosition, a.targetAthlete, false);
        stopEnemyGkAnimation();

        float s = team.getSign();
        float gain = -s * (a.targetPosition.y - Position.y);
        bool centralBack = mainRole == "B" && !isSideAthlete;
        team.latestPassAthlete = ZMath.cmpf(MathF.Abs(a.targetPosition.x - Position.x), 20f) <= 0
                                 && ZMath.cmpf(gain, -10f) >= 0 && ZMath.cmpf(gain, 20f) <= 0 && !centralBack
            ? this
            : null;

        judgeCorePlayMaker();
        judgeThroughBallEx2();
        if (skipIntercept)
            castPassSkills();
        else
            judgeIntercept();
        team.notePass(this, a.targetAthlete, selectedIntercept is not null);

        if (a.type == FlyType.High)
        {
            team.highPassTimes++;
            if (a.isLeadPass)
                team.highLeadPassTimes++;
            team.onPassHigh();
        }
        else
            team.onPassGround();
        team.judgeHeavyGunnerEx1AndCalmShootEx2();
    }

    /// <summary>When and where the player meeting the ball gets it, and how fast the ball must travel.</summary>
    public void calcCatchAnimation(Vector2 p, Player? receiver, bool isIntercept)
    {
        var a = chosenDPSAction!;
        kickClip(out var offset, out int frame);
        float t0 = Constants.TIME_STEP * frame - Constants.TIME_STEP;
        Vector2 k = ZMath.add(Position, ZMath.vyrotate(offset, BodyDirection));
        float kickTime = match.currentTime + t0;
        float s = team.getSign();
        FlyType type = a.type;
        bool firstTimeHigh = catchType is CatchType.CatchPass or CatchType.InterceptCatchPass && type == FlyType.High;
        bool inHeader = Field.isHeaderArea(p, s);
        bool headerCross = a.isCrossLow && inHeader;

        float r;
        bool lead;
        if (isIntercept)
        {
            r = 7f;
            lead = false;
        }
        else
        {
            lead = a.isLeadPass;
            r = lead ? 7f : 0f;
        }

        float v;
        if (match.frozenType == FrozenType.ThrowIn)
            v = 8f;
        else if (headerCross)
            v = match.ball.GetCrossLowSpeed(k, p, lead);
        else
            v = getNormalPassSpeed(p, k, firstTimeHigh);

        float m = getPassParam(type, inHeader);
        float dec = AIConfig.getDeceleration(type);
        var flight = Ball.predictFlyTo(kickTime, k, dec, p, v, type);
        float t = MathF.Max(0.8f, flight.flyDuration);
        float arrive = MathF.Max(t0 + t - m, 0.1f);

        if (!firstTimeHigh && r > 0f)
        {
            float vmax;
            if (headerCross)
                vmax = match.ball.GetCrossLowSpeed(k, p, lead);
            else
                (isIntercept ? AnimationConfig.passTypeData1 : AnimationConfig.passTypeData0).TryGetValue(type, out vmax);
            float dist = receiver is null ? 0f : ZMath.dist(receiver.Position, p);
            float run = MathF.Min(dist / r, arrive);
            float wanted = MathF.Max(0.1f, m + (run - t0));
            float kp = ZMath.dist(k, p);
            v = MathF.Min(vmax, Ball.predictPassSpeed(wanted, dec, kp));
            t = Ball.PredictFlyDuration(dec, v, kp);
            float tmax = Ball.PredictFlyDuration(dec, vmax, kp);
            arrive = MathF.Max(t0 + t - m, t0 + tmax);
        }

        receiver?.stopAnimation(false);
        // His one pass record: it is held by him alone and read only while it is his latest pass.
        var info = realPassInfoRecord ??= new RealPassInfo();
        info.arriveTime = match.currentTime + arrive;
        info.startCatchPosition = p;
        info.ballFlyDuration = t;
        info.ballFlySpeed = v;
        info.catchAnimation = null;
        realPassInfo = info;
    }

    private RealPassInfo? realPassInfoRecord = RecordStock.Take<RealPassInfo>();

    /// <summary>The arrival speed of an ordinary pass; first-time high balls and throws from the hands have their own.</summary>
    public float getNormalPassSpeed(Vector2 target, Vector2 start, bool firstTimeHigh)
    {
        float d = ZMath.dist(start, target);
        if (graspBall)
            return Math.Clamp(0.25f * d + 6f, 10f, 15f);
        if (firstTimeHigh)
            return catchType == CatchType.CatchPass ? Math.Clamp(0.8f * d, 8f, 12f) : Math.Clamp(0.4f * d, 6f, 10f);
        var a = chosenDPSAction;
        return match.ball.getPassSpeed(this, target, a?.type ?? FlyType.Ground, a?.isLeadPass ?? false);
    }

    /// <summary>Rolls the interception of the chosen pass, candidate by candidate, and settles its success probability.</summary>
    public void judgeIntercept()
    {
        var a = chosenDPSAction!;
        judgeInterceptSkills();
        FlyType model = a.type == FlyType.Ground ? FlyType.Ground : FlyType.High;
        var candidates = interceptCandidates;
        AIConfig.fillCandidateIntercepts(candidates, model, this);
        if (candidates.Count > 0)
            team.mayBeInterceptedPassTimes++;
        passSuccessProbability = judgePassMasterEx1(1f);

        bool claimed = false;
        var keeper = enemyTeam.getAthleteOfRole(25);
        var air = keeper?.getSkill(SkillType.AirDominatorEx1);
        if (keeper is not null && air is not null && ZMath.tossCoin(air.ex1Probability))
        {
            Vector2 mid = ZMath.mul(ZMath.add(a.targetPosition, keeper.Position), 0.5f);
            if (Field.isInPenaltyArea(mid, team.getSign()))
            {
                kickClip(out var offset, out int frame);
                var list = keeperClaimCandidates;
                AIConfig.fillCandidateInterceptsWithTarget(list, model, this, keeper, mid, offset, frame, a.isCornerkick);
                if (list.Count > 0)
                    selectIntercept(list[0].key!);
                else
                    selectIntercept(keeper, mid, false, false);
                if (air.buff is not null)
                    keeper.addBuff(air.buff, keeper);
                keeper.castSkill(air, 0f);
                passSuccessProbability = 0.01f;
                claimed = true;
            }
        }

        if (!claimed)
        {
            bool sideReceiver = a.targetAthlete?.isSideAthlete ?? false;
            float passValue = getPassAbilityForCalculation();
            for (int i = 0; i < candidates.Count; i++)
            {
                var key = candidates[i].key!;
                var interceptor = key.athlete!;
                interceptor.judgePoacher();
                float p = AIConfig.getInterceptProbability(interceptor, passValue, key.isCornerkick, key.isCrossLow, sideReceiver);
                float q = (1f - p) * passSuccessProbability;
                if (ZMath.cmpf(q, 0f) < 0)
                    continue;
                interceptor.interceptRate = p;
                passSuccessProbability = q;
                if (selectedIntercept is null && ZMath.tossCoin(p))
                    selectIntercept(key);
            }
            passSuccessProbability = MathF.Min(MathF.Max(passSuccessProbability, 0.01f), 1f);
        }

        castPassSkills();

        if (selectedIntercept is { athlete: { } by } chosen)
        {
            by.judgePoacherEx1();
            by.judgeSlidingTackleEx3();
            by.judgeSlidingTackleEx4(this);
            by.judgeFlakTowerEx2(this);
            by.setToBeCastedInterceptSkills();
            by.judgeCaesarPresenceEx(this, true);
            calcCatchAnimation(chosen.interceptPosition, by, true);
        }
        else if (a.isWingDirectFreeKick && a.targetAthlete is not null)
        {
            var keeperList = new List<Player>();
            if (keeper is not null) keeperList.Add(keeper);
            match.wingDirectFreeKickDefender = enemyTeam.selectNearestAthlete(a.targetAthlete.Position, keeperList);
        }
    }

    // The interception searches of his passes, each refilled by its own caller, and the one interception kept. Their
    // records come from the record stock and go back with the match, so they are his, not the thread's.
    private readonly InterceptCandidates interceptCandidates = new();
    private readonly InterceptCandidates keeperClaimCandidates = new();
    private CandidateInterceptKey? selectedInterceptRecord = RecordStock.Take<CandidateInterceptKey>();

    // The kept interception is a copy: the search's own records are refilled by its next search.
    private void selectIntercept(CandidateInterceptKey key) => selectIntercept(key.athlete, key.interceptPosition, key.isCornerkick, key.isCrossLow);

    private void selectIntercept(Player? athlete, Vector2 interceptPosition, bool isCornerkick, bool isCrossLow)
    {
        var k = selectedInterceptRecord ??= new CandidateInterceptKey();
        k.athlete = athlete;
        k.interceptPosition = interceptPosition;
        k.isCornerkick = isCornerkick;
        k.isCrossLow = isCrossLow;
        selectedIntercept = k;
    }

    /// <summary>Puts the started pass on the ball as its next task: a clean pass, or one that will be cut out.</summary>
    public void setBallPassTask()
    {
        var a = chosenDPSAction;
        var info = realPassInfo;
        if (a is null || info is null)
            return;
        BallAction task;
        if (selectedIntercept is { } key)
        {
            task = passTask("PassAndIntercept", a, info);
            task.interceptTime = info.arriveTime;
            task.interceptorArriveTime = info.arriveTime;
            task.interceptPosition = info.startCatchPosition;
            task.interceptor = key.athlete;
            task.passType = a.type;
            selectedIntercept = null;
            setMark(null);
            setCover(null);
        }
        else
        {
            task = passTask("Pass", a, info);
            task.isCornerkick = a.isCornerkick;
            task.isWingDirectFreeKick = a.isWingDirectFreeKick;
            task.frozenType = match.frozenType;
            task.skillId2 = passSkillId2;
            task.isAccurateGuidePass = hasBuff(SkillType.AccurateGuide, "buffSign");
        }
        match.ball.nextTask = task;
        noNeedJudgeOffside = false;
        passSkillId = null;
        passSkillId2 = null;
    }

    // What a clean pass and one that will be cut out both carry: the receiver's meeting, the flight and the passer's marks.
    private BallAction passTask(string name, DPSAction a, RealPassInfo info)
    {
        var t = freePassTask(name);
        t.type = a.type;
        t.receiver = a.targetAthlete;
        t.receiverArrivePosition = a.targetPosition;
        t.receiveTime = info.arriveTime;
        t.receiverArriveTime = info.arriveTime;
        t.startPosition = Position;
        t.targetPosition = info.startCatchPosition;
        t.passer = this;
        t.isLeadPass = a.isLeadPass;
        t.noNeedJudgeOffside = noNeedJudgeOffside;
        t.skillId = passSkillId;
        return t;
    }

    // His passes' ball tasks. A task is compared by identity (is the ball's task still this pass?), so one is given
    // again, set as a new task, only when it is not the ball's task and no footballer's agent keeps it.
    private readonly List<BallAction> passTasks = Reuse.List<BallAction>();

    private BallAction freePassTask(string name)
    {
        for (int i = 0; i < passTasks.Count; i++)
        {
            var t = passTasks[i];
            if (t == match.ball.nextTask || keptByAnAgent(match.playerTeam.athletesAll, t) || keptByAnAgent(match.opponentTeam.athletesAll, t))
                continue;
            t.ResetAs(name);
            return t;
        }
        var fresh = RecordStock.Task(name);
        passTasks.Add(fresh);
        return fresh;
    }

    private static bool keptByAnAgent(List<Player> players, BallAction t)
    {
        for (int i = 0; i < players.Count; i++)
            if (players[i].AI.mAgent is { } agent && agent.keepsTask(t))
                return true;
        return false;
    }

    // His display-status records of the kinds only their own setters fill (pass, catch, interception, dribble): one of
    // each, taken when the kind first comes and given again whenever it comes back. A status is held by him alone (its
    // readers copy its fields out), nothing changes it while it is his status, and it is given again only after it
    // has been replaced; the pass setter sets every field it ever sets, so each record starts as a new one would.
    private OutputAction? passStatus;
    private OutputAction? catchStatus;
    private OutputAction? interceptStatus;
    private OutputAction? dribbleStatus;

    private OutputAction passStatusRecord => passStatus ??= RecordStock.Status("Pass");
    private OutputAction catchStatusRecord => catchStatus ??= RecordStock.Status("Catch");
    private OutputAction interceptStatusRecord => interceptStatus ??= RecordStock.Status("Intercept");

    // The dribble status, set as a new one: its setter sets its steal and foul fields only when they apply.
    private OutputAction dribbleStatusRecord()
    {
        if (dribbleStatus is null)
            return dribbleStatus = RecordStock.Status("Dribble");
        dribbleStatus.ResetAs("Dribble");
        return dribbleStatus;
    }

    public void updateOutputPassActionStatus()
    {
        if (outputActionStatus is not null && outputActionStatus.name != "Intercept")
            return;
        var a = chosenDPSAction;
        var info = realPassInfo;
        if (a is null || info is null)
            return;
        var o = passStatusRecord;
        o.targetAthlete = a.targetAthlete;
        o.targetPosition = info.startCatchPosition;
        o.type = a.type;
        o.duration = info.ballFlyDuration;
        o.isShowingBallEffect = a.isShowingBallEffect;
        o.successProbability = passSuccessProbability;
        var task = match.ball.nextTask;
        bool intercepted = task is { name: "PassAndIntercept" };
        o.isIntercepted = intercepted;
        o.interceptPosition = intercepted ? task!.interceptPosition : default;
        o.interceptAthlete = intercepted ? task!.interceptor : null;
        o.interceptDuration = intercepted ? task!.interceptTime - match.currentTime : 0f;
        outputActionStatus = o;
    }

    /// <summary>The kick: the ball leaves his foot on the planned flight and the receiver's position is judged for offside.</summary>
    /// <remarks>
    /// He kicks only a ball that is his to play: one he holds, or one on its way to him that he plays first time.
    /// A ball another player holds stays with him (false), so a stale kick can never snatch it back.
    /// </remarks>
    public bool passBall()
    {
        var a = chosenDPSAction;
        var info = realPassInfo;
        if (a is null || info is null)
            return false;
        var ball = match.ball;
        if (ball.owner is not null && ball.owner != this)
            return false;
        ball.setOwner(this, false);
        ball.flyTo(match.currentTime, ball.Position, AIConfig.getDeceleration(a.type), info.startCatchPosition,
            info.ballFlySpeed, a.type, "Pass");
        var task = ball.nextTask;
        if (!(task?.noNeedJudgeOffside ?? false) && a.targetAthlete is { } receiver)
        {
            float margin;
            if (a.isManualPass || receiver.role is 0 or 4 or 5 or 9)
                margin = 1f;
            else if (hasBuff(SkillType.ThroughBall))
                margin = 2f;
            else if (hasBuff(SkillType.OverHeadBall))
                margin = 2.5f;
            else
                margin = 0f;
            judgeOffside(receiver, margin);
        }
        if (catchType == CatchType.InterceptCatchPass)
            judgeCounterRunningForward();
        if (catchType is CatchType.InterceptCatchPass or CatchType.CatchPass or CatchType.CatchCrossPass)
            catchType = CatchType.None;
        return true;
    }

    /// <summary>Flags the receiver when he is beyond the line by more than the margin, ahead of the ball, in the attacked half.</summary>
    public bool judgeOffside(Player receiver, float margin)
    {
        if (ZMath.cmpf(receiver.getDistanceYToOffsideLine(receiver.Position), -margin) >= 0)
            return false;
        float s = team.getSign();
        if (ZMath.cmpf(s * (receiver.Position.y - Position.y), 0f) >= 0)
            return false;
        if (!Field.isInEnemyArea(receiver.Position, s) || !Field.isInEnemyArea(Position, s))
            return false;
        receiver.willBeOffside = true;
        return true;
    }

    /// <summary>Stops play for his offside: an indirect free kick to the other side where he stood.</summary>
    public void executeOffside()
    {
        match.switchRole();
        match.foulOnfieldId = onfieldId;
        match.indirectFreeKickPosition = Position;
        match.indirectFreeKickOffAthlete = match.getIndirectFreeKickOffAthlete();
        match.breakReason = MatchBreakReason.Offside;
        match.changeState(MatchStateType.IndirectFreeKick);
    }

    // ---- pass clips ----

    public RawData? selectPassAnimationByTargetPosition(string tag, Vector2 p) => selectAnimation(tag, kickClipFilterTowards(p), false);

    public Animation? selectAndPushPassAnimationByTargetPosition(string tag, Vector2 p, bool hasBall)
    {
        var clip = selectPassAnimationByTargetPosition(tag, p);
        return clip is null ? null : pushAnimation(clip, hasBall, Vector2.zero, false, false);
    }

    public Animation? selectCrossLowAnimation()
    {
        var a = chosenDPSAction;
        return a is null ? null : selectAndPushPassAnimationByTargetPosition("CrossPass", a.targetPosition, true);
    }

    /// <summary>Queues the kick clip for the chosen pass.</summary>
    public Animation? selectPassAnimation()
    {
        var a = chosenDPSAction;
        return a is null ? null : selectAndPushPassAnimationByTargetPosition(getPassAnimationType(), a.targetPosition, true);
    }
}
