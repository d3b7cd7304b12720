using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// How a footballer meets a pass: a volley or header, a first-time shot, cross or pass, a first-time pass after an
/// interception, or an ordinary receiving clip by flight, pressure and zone. The choice waits on the pass's task and
/// is played on the tick the ball arrives.
/// </summary>
/// <remarks>
/// It works in buffers of its own, made with the footballer: a reception fills them before it reads them, and no
/// reception of his is chosen inside another.
/// </remarks>
public sealed class Reception
{
    private const float ThirtyDegrees = 0.5235988f;

    private readonly Player receiver;

    // The skills a reception rolls between, the receiving clips it picks from and who a first-time ball after an
    // interception may not go to.
    private readonly List<WeightProbability> catchSkillRoll = Reuse.List<WeightProbability>(4);
    private readonly List<RawData> catchClips = Reuse.List<RawData>(4);
    private readonly List<Player> interceptPassExcluded = Reuse.List<Player>(1);
    // The catch's look at his best three candidates and their weights.
    private readonly List<CandidateAction> bestCandidates = Reuse.List<CandidateAction>(4);
    private readonly List<float> bestCandidateScores = Reuse.List<float>(4);
    // The receiving clips that come in at the catch's angle and end on the pitch: the angle of the catch looked at now.
    private readonly AnimationSelectFunc catchFilter;
    private float catchFilterInAngle;

    public Reception(Player receiver)
    {
        this.receiver = receiver;
        catchFilter = catchClipFits;
    }

    /// <summary>Chooses how to receive the pass that the ball's task names him for.</summary>
    public void selectCatchAnimation()
    {
        var task = receiver.match.ball.nextTask;
        if (task is null)
            return;
        bool intercepted = task.name == "PassAndIntercept";
        bool lead;
        if (intercepted)
        {
            task.passer?.judgeThroughBallEx1(receiver, task.skillId);
            task.passer?.judgeOverHeadBallEx2(receiver);
            lead = false;
        }
        else
        {
            receiver.judgeCorePlayMakerEx1(task.passer);
            var guide = task.passer?.getSkill(SkillType.AccurateGuide);
            if (task.isAccurateGuidePass && guide?.buff is not null)
                receiver.addBuff(guide.buff, task.passer!);
            if (task.isCornerkick)
                receiver.isCatchCornerKick = true;
            if (task.isWingDirectFreeKick)
                receiver.isCatchWingDirectFreeKick = true;
            lead = task.isLeadPass;
        }
        receiver.judgePowerfulHeaderEx1(task.skillId);
        receiver.judgeVolleyShootEx1(task.skillId);

        if (lead)
        {
            float s = receiver.team.getSign();
            Vector2 q = task.receiverArrivePosition;
            bool highInBox = task.type == FlyType.High && (Field.isInVolleyShootArea(q, s) || Field.isHeaderArea(q, s));
            if (!highInBox)
            {
                Vector2 c = receiver.enemyTeam.goal.center;
                bool atGoal = Field.isInForceShootArea(q, s) || (-s * receiver.Position.y >= 30f && MathF.Abs(receiver.Position.x) <= 20f);
                Vector2 aim = atGoal ? c : new Vector2(receiver.Position.x, c.y);
                float turn = Math.Clamp(ZMath.sangle(receiver.BodyDirection, ZMath.sub(aim, q)), -ThirtyDegrees, ThirtyDegrees);
                receiver.BodyDirection = ZMath.rotate(receiver.BodyDirection, turn);
                receiver.Direction = receiver.BodyDirection;
            }
        }

        selectBestCatchAnimation(receiver.match.ball.flyType, lead, intercepted);
        receiver.team.onCatch();
    }

    public void selectBestCatchAnimation(FlyType flightType, bool lead, bool intercepted)
    {
        var task = receiver.match.ball.nextTask;
        if (task is null)
            return;
        float s = receiver.team.getSign();
        Vector2 goal = receiver.enemyTeam.goal.center;
        float aIn = ZMath.sangle(receiver.BodyDirection, ZMath.mul(receiver.match.ball.flyDirection, -1f));
        float aGoal = ZMath.sangle(receiver.BodyDirection, ZMath.sub(goal, receiver.Position));
        bool throughBall = AIConfig.isSkillIdCorrespondSkill(task.skillId, SkillType.ThroughBall);
        bool high = flightType == FlyType.High;
        bool ground = flightType == FlyType.Ground;

        if (!intercepted)
        {
            receiver.match.cornerKickDefender = null;
            receiver.match.wingDirectFreeKickDefender = null;
            receiver.team.passInfoList.Add(PassRecords.Pass(ZMath.dist(task.startPosition, task.targetPosition)));
        }

        if (receiver.upComingAction != "KickOffPass2" && !intercepted && !receiver.willBeOffside
            && trySpecialReception(task, aIn, aGoal, throughBall, high, ground, s))
            return;

        if (intercepted && !ground && receiver.role != 25)
        {
            var own = receiver.team.getAthleteOfRole(25);
            var excluded = interceptPassExcluded;
            excluded.Clear();
            if (own is not null) excluded.Add(own);
            var t = selectBestInterceptPassTargetInCircle(25f, aIn, excluded);
            excluded.Clear();
            if (t is not null)
            {
                var action = receiver.freeAction("Pass");
                action.targetAthlete = t.targetAthlete;
                action.targetPosition = t.targetPosition;
                action.type = t.type ?? FlyType.High;
                action.isLeadPass = t.isLeadPass;
                var clip = receiver.getAnimationRawData(aIn, ZMath.sangle(receiver.BodyDirection, ZMath.sub(t.targetPosition, receiver.Position)), "InterceptPassHigh", false);
                if (clip is not null)
                {
                    receiver.catchType = CatchType.InterceptCatchPass;
                    action.type = FlyType.High;
                    task.SetCatch(clip, "InterceptPassHigh", action);
                    receiver.team.continuousCatchPassCount = 5;
                    receiver.enemyTeam.continuousCatchPassCount = 0;
                    receiver.isInterceptOrStealBallNoCounterAttack = false;
                    return;
                }
            }
        }

        RawData? chosen;
        string tag;
        Vector2 toGoal = ZMath.norm(ZMath.sub(goal, receiver.Position));
        if (lead)
        {
            var large = RawConfig.GetRawDataByName("X_H027_6");
            if (ground && ZMath.cmpf(ZMath.sqrdist(receiver.Position, goal), 400f) > 0 && Field.isInLargeStepDribbleCatchArea(receiver.Position, s)
                && large is not null && Field.isInside(ZMath.add(receiver.Position, ZMath.vyrotate(large.targetPosition, receiver.BodyDirection)))
                && !receiver.hasEnemyAthleteInFront(receiver.BodyDirection, 3f, 4.1887903f) && !receiver.hasEnemyAthleteInFront(receiver.BodyDirection, 12.5f, 1.0471976f)
                && receiver.BodyDirection.y * goal.y > 0f)
            {
                chosen = large;
                tag = "LargeStepDribbleCatch";
            }
            else
            {
                tag = getBestCatchAnimationType(flightType, true, intercepted);
                catchFilterInAngle = aIn;
                var r = receiver.getFilteredAnimationList(tag, catchFilter, false, false);
                catchClips.Clear();
                catchClips.AddRange(r.filterList.Count > 0 ? r.filterList : allClips(tag));
                chosen = tag == "MoveCatchGround" ? receiver.RandomSelect(catchClips) : selectBestCatchAnimationToOneDirection(toGoal, catchClips);
            }
        }
        else
        {
            tag = getBestCatchAnimationType(flightType, false, intercepted);
            var all = allClips(tag);
            if (intercepted)
                chosen = selectBestInterceptAnimation(task.interceptPosition, all);
            else if (tag == "MoveCatchGround")
                chosen = receiver.RandomSelect(all);
            else
                chosen = selectBestCatchAnimationToOneDirection(toGoal, all);
        }
        if (chosen is null)
            Debug.ForceLog(receiver.TAG, "Can't find a catch animation!");
        task.SetCatch(chosen, tag, null);
        receiver.team.continuousCatchPassCount = 0;
        receiver.enemyTeam.continuousCatchPassCount = 0;
    }

    private static List<RawData> allClips(string tag) => RawConfig.GetRawDataListByTag(tag) ?? EmptyClips;

    private static readonly List<RawData> EmptyClips = new();

    // The roll's two entries, taken from the stock at the first roll that offers each and set anew at every roll.
    private WeightProbability? volleyRoll, headerRoll;

    private static WeightProbability Roll(ref WeightProbability? entry, string key, float probability)
    {
        entry ??= RecordStock.Take<WeightProbability>();
        entry.key = key;
        entry.probability = probability;
        return entry;
    }

    private bool trySpecialReception(BallAction task, float aIn, float aGoal, bool throughBall, bool high, bool ground, float s)
    {
        // The skill roll draws once even when no skill qualifies.
        catchSkillRoll.Clear();
        if (!throughBall && high)
        {
            var volley = Field.isInVolleyShootArea(receiver.Position, s) ? receiver.getCooldownSkill(SkillType.VolleyShoot) : null;
            if (volley is not null)
                catchSkillRoll.Add(Roll(ref volleyRoll, "VolleyShoot", volley.probability));
            var header = Field.isHeaderArea(receiver.Position, s) ? receiver.getCooldownSkill(SkillType.PowerfulHeader) : null;
            if (header is not null)
                catchSkillRoll.Add(Roll(ref headerRoll, "PowerfulHeader", header.probability));
        }
        receiver.weightProbabilityArray(catchSkillRoll);
        var pick = AnimationConfig.random(catchSkillRoll);
        if (pick?.key == "VolleyShoot")
        {
            receiver.judgeKnifeGuard();
            receiver.catchType = CatchType.VolleyShoot;
            task.SetCatch(receiver.getAnimationRawData(aIn, aGoal, "VolleyShoot", true), "VolleyShoot", null);
            return true;
        }
        if (pick?.key == "PowerfulHeader")
        {
            receiver.judgeKnifeGuard();
            receiver.catchType = CatchType.PowerfulHeader;
            task.SetCatch(receiver.getAnimationRawData(aIn, aGoal, "Header", true), "Header", null);
            return true;
        }

        if (!throughBall && high && Field.isHeaderArea(receiver.Position, s) && receiver.getAnimationRawData(aIn, aGoal, "Header", false) is { } h)
        {
            receiver.judgeKnifeGuard();
            receiver.catchType = CatchType.NormalHeader;
            task.SetCatch(h, "Header", null);
            return true;
        }
        if ((throughBall || (Field.isInForceShootArea(receiver.Position, s) && ground))
            && receiver.getAnimationRawData(aIn, aGoal, "CatchShoot", false) is { } shot)
        {
            receiver.catchType = CatchType.OffTheBall;
            task.SetCatch(shot, "CatchShoot", null);
            return true;
        }
        if (AIConfig.isSkillIdCorrespondSkill(task.skillId, SkillType.OverHeadBall))
        {
            receiver.judgeKnifeGuard();
            receiver.catchType = receiver.getCooldownSkill(SkillType.VolleyShoot) is not null ? CatchType.VolleyShoot : CatchType.NormalVolleyShoot;
            task.SetCatch(receiver.getAnimationRawData(aIn, aGoal, "VolleyShoot", true), "VolleyShoot", null);
            return true;
        }
        if (!throughBall && high && Field.isInVolleyShootArea(receiver.Position, s) && receiver.getAnimationRawData(aIn, aGoal, "VolleyShoot", false) is { } v)
        {
            receiver.judgeKnifeGuard();
            receiver.catchType = CatchType.NormalVolleyShoot;
            task.SetCatch(v, "VolleyShoot", null);
            return true;
        }
        bool cutting = receiver.getIsPreferCutting();
        if (!cutting && ground && Field.isInCrossLowArea(receiver.Position, s) && receiver.judgeCrossLowTeammate(null) && receiver.chosenDPSAction is { } cross
            && receiver.getAnimationRawData(aIn, ZMath.sangle(receiver.BodyDirection, ZMath.sub(cross.targetPosition, receiver.Position)), "CrossPass", false) is { } c)
        {
            receiver.catchType = CatchType.CatchCrossPass;
            cross.type = FlyType.High;
            task.SetCatch(c, "CrossPass", cross);
            return true;
        }
        if (receiver.team.continuousCatchPassCount < 5 && !cutting && (ground || (high && receiver.role != 25)) && Field.isInCatchPassArea(receiver.Position, s))
        {
            receiver.calculateDribble();
            // The pass search draws nothing and reads nothing the shot sets, so the shot may be weighed first.
            receiver.calculateShoot();
            // With passes alone on offer the catch looks at the best first, and mostly takes it: the search looks for
            // the top, leaves out what ranks after a pass the catch would play first time, and searches in full only
            // when the catch looks past what it kept.
            bool passesAlone = receiver.candidateDribbleActions.Count == 0 && receiver.candidateShootActions.Count == 0;
            bool quickRestart = receiver.isInterceptOrStealBallNoCounterAttack;
            if (passesAlone)
                receiver.passSearch.calculatePassForFirstTime(ground, aIn);
            else
                receiver.passSearch.calculatePassAboveDribbles();
            var best = bestCandidates;
            ZMath.maxn(receiver.joinCandidates(), 3, Player.CandidateWeight, best, bestCandidateScores);
            int from = 0;
            if (tryCatchPass(task, aIn, ground, best, ref from))
                return true;
            if (passesAlone && receiver.passSearch.leftSomeOut && from >= 0)
            {
                // The search in full ranks the same targets first; the catch goes on past them.
                receiver.isInterceptOrStealBallNoCounterAttack = quickRestart;
                receiver.calculatePass();
                ZMath.maxn(receiver.joinCandidates(), 3, Player.CandidateWeight, best, bestCandidateScores);
                if (tryCatchPass(task, aIn, ground, best, ref from))
                    return true;
            }
        }
        return false;
    }

    // A first-time pass goes to a point less than 20 m off on the ground, 15 m in the air, with a clip of its tag for
    // the angles the ball comes in and goes out at.
    private static bool nearEnoughFirstTime(Player receiver, Vector2 target, bool ground) =>
        ZMath.cmpf(ZMath.sqrdist(receiver.Position, target), ground ? 400f : 225f) < 0;

    private static float firstTimeOutAngle(Player receiver, Vector2 target) =>
        ZMath.sangle(receiver.BodyDirection, ZMath.sub(target, receiver.Position));

    private static string FirstTimeTag(bool ground) => ground ? "CatchPassGround" : "CatchPassHigh";

    /// <summary>
    /// Whether the catch would play a pass to the target first time when it looks at it: near enough, and a clip of
    /// its tag made for the angles (asked without drawing one).
    /// </summary>
    public static bool playsFirstTime(Player receiver, Vector2 target, bool ground, float inAngle) =>
        nearEnoughFirstTime(receiver, target, ground)
        && Player.hasAnimationRawData(inAngle, firstTimeOutAngle(receiver, target), FirstTimeTag(ground));

    /// <summary>The clips of a first-time pass on the ground or in the air that come in at the angle (see <see cref="playsFirstTime"/>).</summary>
    internal static ClipsComingIn FirstTimeClips(bool ground, float inAngle) =>
        ClipsComingIn.Of(RawConfig.GetRawDataListByTag(FirstTimeTag(ground)), inAngle);

    /// <summary><see cref="playsFirstTime"/> with the clips that come in at the ball's angle sorted out once for all targets.</summary>
    internal static bool playsFirstTime(Player receiver, Vector2 target, bool ground, in ClipsComingIn clips) =>
        nearEnoughFirstTime(receiver, target, ground) && clips.FitsOut(firstTimeOutAngle(receiver, target)) > 0;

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
                if (!nearEnoughFirstTime(receiver, a.targetPosition, ground))
                    continue;
                string tag = FirstTimeTag(ground);
                var clip = receiver.getAnimationRawData(aIn, firstTimeOutAngle(receiver, a.targetPosition), tag, false);
                if (clip is null)
                    continue;
                receiver.catchType = CatchType.CatchPass;
                a.type = ground ? FlyType.Ground : FlyType.High;
                task.SetCatch(clip, tag, best[i].key);
                if (ground)
                    receiver.team.continuousCatchPassCount++;
                else
                    receiver.team.continuousCatchPassCount = 5;
                return true;
            }
        }
        from = best.Count;
        return false;
    }

    /// <summary>The receiving clip family for the flight, the pressure and where he stands.</summary>
    public string getBestCatchAnimationType(FlyType flightType, bool lead, bool intercepted)
    {
        float s = receiver.team.getSign();
        bool high = flightType == FlyType.High;
        if (intercepted && receiver.role == 25 && Field.isInPenaltyArea(receiver.Position, -s))
        {
            receiver.graspBall = true;
            return high ? "InterceptHighGK" : "InterceptGK";
        }
        if (receiver.upComingAction == "KickOffPass2")
            return "StayCatch";
        if (intercepted && !high)
            return "Intercept";
        bool pressed = receiver.hasEnemyAthleteInFront(receiver.BodyDirection, 3f, 2f * MathF.PI);
        if (high)
            return lead ? "MoveCatchHigh" : pressed ? "StayCatchHighDef" : "StayCatchHighNoDef";
        if (lead)
            return "MoveCatchGround";
        if (pressed)
            return "StayCatchGroundDef";
        if (Field.isInFrontCourtArea(receiver.Position, s))
            return "StayCatchGroundNoDefFront";
        if (Field.isInBackCourtArea(receiver.Position, s))
            return "StayCatchGroundNoDefBack";
        return "StayCatchGroundNoDef";
    }

    public RawData? selectBestCatchAnimationToOneDirection(Vector2 direction, List<RawData> clips)
    {
        RawData? best = null;
        float bestAngle = float.MaxValue;
        for (int i = 0; i < clips.Count; i++)
        {
            float a = ZMath.angle(ZMath.rotate(receiver.BodyDirection, clips[i].targetRotation), direction);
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
            float d = ZMath.sqrdist(ZMath.add(receiver.Position, ZMath.vyrotate(clips[i].firstTouchBallPosition, receiver.BodyDirection)), point);
            if (best is null || ZMath.cmpf(d, bestD) < 0)
            {
                best = clips[i];
                bestD = d;
            }
        }
        return best;
    }

    // The receiving clips that come in at the catch's angle and end on the pitch.
    private bool catchClipFits(RawData clip) =>
        Animations.isInAngleRange(clip.inAngle, catchFilterInAngle)
        && Field.isInsideExXY(ZMath.add(receiver.Position, ZMath.vyrotate(clip.targetPosition, receiver.BodyDirection)), 0f, 1f);

    /// <summary>A first-time high ball after an interception: the point nearest his own line among team-mates within the radius.</summary>
    /// <remarks>
    /// Each point is asked for a clip of "CatchPassHigh" made for the ball's angle in and the pass's angle out, as
    /// <see cref="Player.getAnimationRawData"/> asks it without falling back: it draws one of the clips it finds, and the
    /// point counts only when it finds one. Which clips come in at the angle is the same for every point, so it is
    /// sorted out once (<see cref="ClipsComingIn"/>); each point then tests the angles out alone and draws as that call does.
    /// </remarks>
    public PassTarget? selectBestInterceptPassTargetInCircle(float radius, float aIn, List<Player>? excluded)
    {
        var coming = ClipsComingIn.Of(RawConfig.GetRawDataListByTag("CatchPassHigh"), aIn);
        Player? best = null;
        Vector2 bestPoint = default;
        float bestDy = float.MaxValue;
        var mates = receiver.team.athletesAll;
        for (int i = 0; i < mates.Count; i++)
        {
            var m = mates[i];
            if (m == receiver || (excluded is not null && excluded.Contains(m)))
                continue;
            if (ZMath.cmpf(ZMath.sqrdist(receiver.Position, m.Position), radius * radius) > 0)
                continue;
            int n = receiver.passSearch.fillCandidatePassPoints(m, false, false);
            var points = receiver.passSearch.points;
            for (int k = 0; k < n; k++)
            {
                Vector2 p = points[k].position;
                float sq = ZMath.sqrdist(receiver.Position, p);
                if (!Field.isInsideEx(p, 1f) || ZMath.cmpf(sq, 100f) < 0 || ZMath.cmpf(sq, 625f) > 0)
                    continue;
                int fits = coming.FitsOut(ZMath.sangle(receiver.BodyDirection, ZMath.sub(p, receiver.Position)));
                if (fits == 0)
                    continue;
                // The draw of one of them that the clip lookup makes.
                ZMath.randomInt(fits, 0);
                float dy = MathF.Abs(receiver.Position.y - p.y);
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
        return PassRecords.Target(best, bestPoint, FlyType.High, false, false, 0f);
    }
}
