using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// The carrier's choice between dribbling, passing and shooting: dribble and shot candidates with their scores,
// the choice over all three lists on one scale, and the adjust clips that can replace it.
public partial class Player
{
    private const float Pi = MathF.PI;

    // The dribble clips on offer and the records they are offered in, and the adjust clips that fit: the thread's
    // own, as each is filled and read within one decision and no decision runs inside another, so every player of
    // every match on the thread shares them.
    [ThreadStatic]
    private static List<AnimationAndType>? threadDribbleOffers;
    [ThreadStatic]
    private static List<AnimationAndType>? threadDribbleOfferPool;
    [ThreadStatic]
    private static List<RawData>? threadAdjustClips;

    private static List<AnimationAndType> dribbleOffers => threadDribbleOffers ??= new List<AnimationAndType>(16);
    private static List<AnimationAndType> dribbleOfferPool => threadDribbleOfferPool ??= new List<AnimationAndType>(16);
    private static List<RawData> adjustClips => threadAdjustClips ??= new List<RawData>(4);

    // His three lists joined for the choice, refilled at each choice: they hold his match's candidates until the next.
    private readonly List<CandidateAction> joinedCandidates = Reuse.List<CandidateAction>(8);

    // ---- dribble candidates ----

    /// <summary>Appends the clips (all but the one left out) as offers of one family; a missing list offers nothing.</summary>
    public void insertDribbleAnimations(List<AnimationAndType> list, List<RawData>? clips, string type, string? leaveOut)
    {
        if (clips is null)
            return;
        var dribbleOffers = Player.dribbleOffers;
        var dribbleOfferPool = Player.dribbleOfferPool;
        for (int i = 0; i < clips.Count; i++)
        {
            if (leaveOut is not null && clips[i].name == leaveOut)
                continue;
            AnimationAndType offer;
            if (list == dribbleOffers && dribbleOffers.Count < dribbleOfferPool.Count)
                offer = dribbleOfferPool[dribbleOffers.Count];
            else if (list == dribbleOffers)
            {
                // The thread's pool outlives every match on it, so it keeps records of its own, never the stock's
                // (those go back to the stock with their match).
                offer = new AnimationAndType();
                dribbleOfferPool.Add(offer);
            }
            else
                offer = RecordStock.Offer();
            offer.animation = clips[i];
            offer.type = type;
            list.Add(offer);
        }
    }

    private void offerFollowUps(string tag) =>
        insertDribbleAnimations(dribbleOffers, getFilteredAnimationList(tag, null, false, true).srcList, tag, null);

    /// <summary>
    /// The dribble clips on offer now, in family order. The list and its offers are the thread's buffers, refilled by
    /// the next offer of any player on it.
    /// </summary>
    public List<AnimationAndType> getCandidateDribbleAnimations(bool isPreferCutting)
    {
        var dribbleOffers = Player.dribbleOffers;
        dribbleOffers.Clear();
        if (isPreferCutting)
        {
            insertDribbleAnimations(dribbleOffers, RawConfig.GetRawDataListByTag("Cutting"), "Cutting", null);
            return dribbleOffers;
        }
        if (!hasEnemyAthleteInFront(BodyDirection, 3f, 2f * Pi) && Field.isInDribbleAdjustArea(Position)
            && currentAnimation?.type == "StayCatchGroundNoDef")
        {
            offerFollowUps("DribbleAdjust");
            return dribbleOffers;
        }
        float s = team.getSign();
        if (hasEnemyAthleteInFront(ZMath.sub(enemyTeam.goal.center, Position), 4f, Pi / 2f))
            offerFollowUps("RapidDribble");
        else
        {
            offerFollowUps("Dribble");
            if (Field.isInEnemyArea(Position, s))
                offerFollowUps("HighSpeedDribble");
        }
        offerFollowUps("TurnDribble");
        return dribbleOffers;
    }

    private Vector2 clipEnd(RawData clip) => ZMath.add(Position, ZMath.vyrotate(getAnimationTargetPosition(clip), BodyDirection));

    private Vector2 clipEndFacing(RawData clip) => ZMath.rotate(BodyDirection, clip.targetRotation);

    public DribbleScore calculateDribbleScore(AnimationAndType candidate, Vector2 end, float d0, bool cut, bool corner)
    {
        float score = scoreDribble(candidate, end, d0, cut, corner, out bool isCutting);
        return new DribbleScore { score = score, isCutting = isCutting };
    }

    // The least time a receiving turn can take (getCatchTurnTime), and never above 0; NaN when a turning clip has none.
    private static float leastCatchTurnTime()
    {
        float least = 0f;
        var rows = AnimationConfig.turnAnimationConfig;
        for (int i = 0; i < rows.Length; i++)
        {
            float t = RawConfig.GetRawDataByKey(AnimationConfig.KeyOf(rows[i]))?.time ?? 0f;
            if (float.IsNaN(t))
                return float.NaN;
            if (t < least)
                least = t;
        }
        return least;
    }

    private float scoreDribble(AnimationAndType candidate, Vector2 e, float d0, bool cut, bool corner, out bool isCutting)
    {
        sbyte tenfold = -1;
        return scoreDribble(candidate, e, d0, cut, corner, leastCatchTurnTime(), ref tenfold, out isCutting);
    }

    // Whether a dribble that gets through scores ten times over: in the attacked half outside the cross area with no
    // opponent within 12.5 m towards goal. It depends on where he stands alone, so the offers of one choice share
    // it: -1 until the first offer asks, then 0 or 1.
    private bool dribblesTenfold(ref sbyte tenfold)
    {
        if (tenfold < 0)
        {
            float s = team.getSign();
            Vector2 c = enemyTeam.goal.center;
            tenfold = (sbyte)(Field.isInEnemyArea(Position, s) && !Field.isInCrossLowArea(Position, s)
                && !hasEnemyAthleteInFront(ZMath.norm(ZMath.sub(c, Position)), 12.5f, Pi / 2f) ? 1 : 0);
        }
        return tenfold == 1;
    }

    // Whether every opponent stands somewhere: one without a place (NaN) makes a dribble's pressure NaN.
    private bool enemiesPlaced()
    {
        var enemies = enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count; i++)
        {
            var at = enemies[i].Position;
            if (float.IsNaN(at.x) || float.IsNaN(at.y))
                return false;
        }
        return true;
    }

    // At least what the offer scores: its weight of the side's emphasis and its progress with no opponent pressing it
    // (the pressure, at most 1, only lowers a weight not below 0; a weight below 0 scores at most 0, as does a dribble
    // an opponent in front stops), the cut's factor or else the corner's where either may apply, the tenfold and the
    // adjust's factor. The same float products in the same order, each with factors no smaller.
    private float mostDribbleScore(AnimationAndType candidate, Vector2 e, float d0, bool cut, bool corner, ref sbyte tenfold)
    {
        float most = dribbleEmphasis(e) * dribbleProgress(candidate.animation!, e, d0, cut);
        if (most < 0f)
            most = 0f;
        if (cut)
            most *= 5f;
        else if (corner)
            most *= 2.5f;
        if (dribblesTenfold(ref tenfold))
            most *= 10f;
        if (candidate.type == "DribbleAdjust")
            most *= 2f;
        return most;
    }

    // The side's emphasis on a dribble that ends there: the centre's or the side's, between 20 m and 55 m from goal.
    private float dribbleEmphasis(Vector2 e)
    {
        float s = team.getSign();
        Vector2 c = enemyTeam.goal.center;
        var tactics = team.tactics;
        float f = 1f;
        float dy = MathF.Abs(e.y - c.y);
        if (ZMath.cmpf(dy, 20f) > 0 && ZMath.cmpf(dy, 55f) < 0)
        {
            if (ZMath.cmpf(MathF.Abs(e.x), 21f) <= 0)
                f = TacticsConfig.AttackEmphasis_CenterDribble[tactics.attackEmphasis];
            else
            {
                int detail = tactics.attackEmphasisDetail;
                if (detail == 2 || (detail == 1 && Field.isInLeftCourtArea(e, s)) || (detail == 3 && Field.isInRightCourtArea(e, s)))
                    f = TacticsConfig.AttackEmphasis_SideDribble[tactics.attackEmphasis];
            }
        }
        return f;
    }

    // The progress factor of a dribble that gets through: the attack distance it makes per second of its clip, 0 within
    // 10 m of goal.
    private float dribbleProgress(RawData clip, Vector2 e, float d0, bool cut)
    {
        Vector2 c = enemyTeam.goal.center;
        float b = 0f;
        if (ZMath.cmpf(ZMath.sqrdist(e, c), 100f) >= 0)
        {
            float d1 = calcAttackDistance(e, cut ? team.getCuttingReferencePosition() : Vector2.zero);
            float k = ZMath.cmpf(ZMath.sqrdist(Position, c), 441f) < 0 ? 0.1f : 0.06f;
            // A clip of no length makes no progress per second worth scoring.
            b = clip.time > 0f ? (d0 - d1) / clip.time * k + 1f : 1f;
        }
        return b;
    }

    private float scoreDribble(AnimationAndType candidate, Vector2 e, float d0, bool cut, bool corner, float leastTurnTime,
        ref sbyte tenfold, out bool isCutting)
    {
        isCutting = false;
        var clip = candidate.animation!;
        float s = team.getSign();
        Vector2 c = enemyTeam.goal.center;
        float score;
        float f = dribbleEmphasis(e);

        Vector2 v = ZMath.sub(e, Position);
        float r = ZMath.magnitude(v);
        if (!Field.isInside(e))
            score = AIConfig.avoidanceScore_unreasonable;
        else if (cut ? hasEnemyAthleteInFront(v, r, Pi / 6f)
                     : hasEnemyAthleteInFront(v, r, Pi / 3f) || !Field.isInsideEx(e, 1f))
            score = AIConfig.avoidanceScore_general;
        else
        {
            float b = dribbleProgress(clip, e, d0, cut);
            float p = 1f;
            var enemies = enemyTeam.athletesAll;
            // No opponent turns quicker than the quickest turning clip, so one beyond the reach of that turn is beyond
            // the reach of his own, and his turn is not looked up.
            float reach = (clip.time - leastTurnTime) * 7.5f;
            // Beyond that reach by his squared distance, he is beyond it by his distance too: its root is left out.
            double sqrReach = sqrDribbleReach(reach);
            for (int i = 0; i < enemies.Count; i++)
            {
                var en = enemies[i];
                float sq = ZMath.sqrdist(en.Position, e);
                if (sq > sqrReach)
                    continue;
                float delta = MathF.Sqrt(sq);
                if (ZMath.cmpf(delta, reach) > 0)
                    continue;
                if (ZMath.cmpf(delta, (clip.time - en.getCatchTurnTime(e)) * 7.5f) <= 0)
                    p *= 1f - 1f / MathF.Max(delta * delta, 2f);
            }
            score = f * b * p;

            bool inCross = Field.isInCrossLowArea(Position, s);
            if (cut || corner)
            {
                Vector2 h = ZMath.sub(c, Position);
                Vector2 w = ZMath.sub(new Vector2(0f, -30f * s), Position);
                Vector2 phi = clipEndFacing(clip);
                float hw = ZMath.angle(h, w);
                bool inwards = ZMath.cmpf(hw, ZMath.angle(h, v) + ZMath.angle(w, v)) == 0
                               || ZMath.cmpf(hw, ZMath.angle(h, phi) + ZMath.angle(w, phi)) == 0;
                if (cut && inwards)
                {
                    score *= 5f;
                    isCutting = true;
                }
                else if (corner && ZMath.cmpf(ZMath.angle(v, new Vector2(0f, -s)), Pi / 12f) <= 0 && !inCross)
                    score *= 2.5f;
            }
            if (dribblesTenfold(ref tenfold))
                score *= 10f;
        }
        if (candidate.type == "DribbleAdjust")
            score *= 2f;
        return score;
    }

    /// <summary>
    /// The squared distance from a dribble's end beyond which an opponent lies beyond the reach (cmpf of his distance
    /// and the reach above 0) whatever the rounding of his distance: the reach, at least 0, and 0.01 m more, squared.
    /// </summary>
    public static double sqrDribbleReach(float reach)
    {
        double r = (double)MathF.Max(reach, 0f) + 0.01;
        return r * r;
    }

    /// <summary>Scores every dribble clip on offer and keeps the three best as candidates.</summary>
    public void calculateDribble()
    {
        bool cut = getIsPreferCutting();
        var offers = getCandidateDribbleAnimations(cut);
        // What the scoring shares is made only for offers to score: a carrier whose clip leads on to no dribble (as
        // most at a catch) has none.
        bool corner = false, bounded = false;
        float d0 = 0f, leastTurnTime = 0f;
        if (offers.Count > 0)
        {
            corner = getIsPreferToCorner();
            d0 = calcAttackDistance(Position, cut ? team.getCuttingReferencePosition() : Vector2.zero);
            leastTurnTime = leastCatchTurnTime();
            bounded = enemiesPlaced();
        }
        // Only the three best become actions; equal scores keep the earlier offer first.
        var topDribbleScores = threadTopDribbleScores ??= new float[3];
        var topDribbleOffers = threadTopDribbleOffers ??= new AnimationAndType?[3];
        var topDribbleCutting = threadTopDribbleCutting ??= new bool[3];
        int kept = 0;
        sbyte tenfold = -1;
        for (int i = 0; i < offers.Count; i++)
        {
            var o = offers[i];
            Vector2 end = clipEnd(o.animation!);
            // With three kept, an offer that cannot score above the third takes no place among them: its opponents
            // are not weighed.
            if (kept == 3 && bounded && ZMath.cmpf(topDribbleScores[2], mostDribbleScore(o, end, d0, cut, corner, ref tenfold)) >= 0)
                continue;
            float score = scoreDribble(o, end, d0, cut, corner, leastTurnTime, ref tenfold, out bool isCutting);
            int at = kept;
            while (at > 0 && ZMath.cmpf(topDribbleScores[at - 1], score) < 0)
                at--;
            if (at >= 3)
                continue;
            for (int j = Math.Min(kept, 2); j > at; j--)
            {
                topDribbleScores[j] = topDribbleScores[j - 1];
                topDribbleOffers[j] = topDribbleOffers[j - 1];
                topDribbleCutting[j] = topDribbleCutting[j - 1];
            }
            topDribbleScores[at] = score;
            topDribbleOffers[at] = o;
            topDribbleCutting[at] = isCutting;
            kept = Math.Min(kept + 1, 3);
        }
        candidateDribbleActions.Clear();
        dribbleRecords.Restart();
        for (int k = 0; k < kept; k++)
        {
            var o = topDribbleOffers[k]!;
            var candidate = dribbleRecords.Next();
            var action = candidate.Unread!;
            action.animation = o.animation;
            action.animationType = o.type;
            action.isCutting = topDribbleCutting[k];
            candidate.weight = topDribbleScores[k];
            candidateDribbleActions.Add(candidate);
            topDribbleOffers[k] = null;
        }
    }

    // The three best dribbles of the decision: the thread's own, as the offers.
    [ThreadStatic]
    private static float[]? threadTopDribbleScores;
    [ThreadStatic]
    private static AnimationAndType?[]? threadTopDribbleOffers;
    [ThreadStatic]
    private static bool[]? threadTopDribbleCutting;
    // The dribble and pass candidates' records, refilled while nobody holds them.
    private CandidateRecords? dribbleRecordsMade;
    private CandidateRecords? passRecordsMade;
    private CandidateRecords dribbleRecords => dribbleRecordsMade ??= new("Dribble", holdsAction);
    internal CandidateRecords passRecords => passRecordsMade ??= new("Pass", holdsAction);

    /// <summary>
    /// Whether an action read out of his candidates may still be held: it is his chosen action, one of his skill
    /// passes, his break-through or shot, his status, or the pass that the catch on the ball's next task will play.
    /// </summary>
    internal bool holdsAction(DPSAction a) =>
        a == chosenDPSAction || a == throughBallAction || a == overHeadBallAction || a == crossLowAction
        || a == breakThroughAction || a == outputActionStatus || a == lastShootAction
        || a == match.ball.nextTask?.catchAnimation?.passAction || a == realPassInfo?.catchAnimation?.passAction;

    internal static readonly Func<CandidateAction, float> CandidateWeight = c => c.weight;

    // ---- shots ----

    /// <summary>
    /// Within 20 m of goal: the goal-width corridor, or within the shooting angle of the line straight out of goal
    /// into the pitch. The goal's normal points out of the pitch, so the angle is taken to its opposite.
    /// </summary>
    public bool isInNormalShootArea()
    {
        Vector2 c = enemyTeam.goal.center;
        if (ZMath.cmpf(ZMath.sqrdist(Position, c), 400f) > 0)
            return false;
        if (MathF.Abs(Position.x) < Field.halfGoalWidth)
            return true;
        Vector2 inward = ZMath.mul(enemyTeam.goal.normal, -1f);
        return ZMath.cmpf(ZMath.angle(ZMath.sub(Position, c), inward), getAbilities().shootAngleLimit) <= 0;
    }

    /// <summary>
    /// The shot's aim points with their scores: one, drawn across the goal mouth. The list and its aim are the
    /// thread's buffers, refilled by the next shot weighed on it.
    /// </summary>
    public List<ScoreAndTargetPosition> getScoreAndTargetPosition(Player shooter)
    {
        var shotAim = threadShotAim ??= new ScoreAndTargetPosition();
        var shotAims = threadShotAims ??= new List<ScoreAndTargetPosition>(1);
        float r = ZMath.random(0, 1);
        shotAim.score = 0.5f;
        shotAim.targetPosition = new Vector2((1f - 2f * r) * Field.halfGoalWidth, shooter.enemyTeam.goal.center.y);
        shotAims.Clear();
        shotAims.Add(shotAim);
        return shotAims;
    }

    [ThreadStatic]
    private static ScoreAndTargetPosition? threadShotAim;
    [ThreadStatic]
    private static List<ScoreAndTargetPosition>? threadShotAims;

    public DPSAction getNewShootAction(Vector2 target)
    {
        var a = RecordStock.Action("Shoot");
        a.targetPosition = target;
        return a;
    }

    public void calculateShoot()
    {
        candidateShootActions.Clear();
        bool z = Field.isInSideFForceShootArea(Position, team.getSign());
        if (!isInNormalShootArea() && !(z && role is 0 or 4 or 5 or 9))
            return;
        var list = getScoreAndTargetPosition(this);
        for (int i = 0; i < list.Count; i++)
            candidateShootActions.Add(RecordStock.Candidate(getNewShootAction(list[i].targetPosition), list[i].score * (z ? 10000f : 1f)));
    }

    public void calculateNoAreaConstraintShootAction()
    {
        var list = getScoreAndTargetPosition(this);
        var best = ZMath.max(list, static t => t.score);
        if (best is not null)
            chosenDPSAction = getNewShootAction(best.targetPosition);
    }

    // ---- the choice ----

    internal List<CandidateAction> joinCandidates()
    {
        joinedCandidates.Clear();
        joinedCandidates.AddRange(candidateDribbleActions);
        joinedCandidates.AddRange(candidatePassActions);
        joinedCandidates.AddRange(candidateShootActions);
        return joinedCandidates;
    }

    /// <summary>The best action over dribbles, passes and shots in that order; the first of equal weights wins.</summary>
    public DPSAction? getHighestScoreActionAndScore() => ZMath.max(joinCandidates(), CandidateWeight)?.key;

    public List<CandidateAction> getNHighestScoreActionAndScore(int n) => ZMath.maxn(joinCandidates(), n, CandidateWeight);

    /// <summary>
    /// Takes the best candidate. With nothing to choose from (no clip, team-mate or shot on offer) the carrier keeps
    /// the ball with a plain dribble; false only when not even a plain dribble clip exists.
    /// </summary>
    public bool DPSChoose()
    {
        chosenDPSAction = getHighestScoreActionAndScore();
        if (chosenDPSAction is null)
        {
            var clip = RawConfig.RandomSelect("Dribble");
            if (clip is null)
                return false;
            var plain = RecordStock.Action("Dribble");
            plain.animation = clip;
            plain.animationType = "Dribble";
            chosenDPSAction = plain;
            return true;
        }
        if (chosenDPSAction.name == "Dribble" && chosenDPSAction.isCutting)
            randomlySelectCuttingAction();
        return true;
    }

    public void randomlySelectCuttingAction()
    {
        int count = 0;
        for (int i = 0; i < candidateDribbleActions.Count; i++)
            if (candidateDribbleActions[i].key?.isCutting == true) count++;
        if (count <= 1)
            return;
        int pick = ZMath.randomInt(count, 0);
        for (int i = 0; i < candidateDribbleActions.Count; i++)
        {
            if (candidateDribbleActions[i].key?.isCutting != true) continue;
            if (pick-- == 0)
            {
                chosenDPSAction = candidateDribbleActions[i].key;
                return;
            }
        }
    }

    // ---- adjustments ----

    public void DPSAdjust()
    {
        var a = chosenDPSAction;
        if (a is null)
            return;
        string? label = currentAnimation?.type;
        Vector2 c = enemyTeam.goal.center;
        Vector2 toGoal = ZMath.norm(ZMath.sub(c, Position));
        bool facesGoal = ZMath.cmpf(ZMath.angle(BodyDirection, ZMath.sub(c, Position)), Pi / 2f) < 0;
        if (a.name == "Pass")
        {
            if (!hasAppropriatePassAnimation(false))
            {
                choosePassAdjustAction();
                return;
            }
            if (a.isCrossLow && label is not ("CrossLowAdjust" or "BreakThrough" or "ManualOperateDribble")
                && hasNonGkEnemyAthleteInFront(ZMath.norm(ZMath.sub(a.targetPosition, Position)), 3f, Pi / 2f))
                chooseCrossLowAdjustAction();
        }
        else if (a.name == "Shoot")
        {
            if (getIsPreferCutting())
                return;
            if (label is not ("ShootAdjust" or "TurnAdjust") && hasNonGkEnemyAthleteInFront(toGoal, 10f, Pi / 2f) && facesGoal)
                chooseShootAdjustAction();
        }
        else
        {
            if (a.isCutting)
                return;
            if (label != "TurnAdjust" && Field.isInEnemyArea(Position, team.getSign())
                && hasEnemyAthleteInFront(toGoal, 12.5f, Pi / 2f) && facesGoal)
                chooseTurnAdjustAction();
        }
    }

    private void adjustTo(RawData? clip, string kind)
    {
        var a = freeAction("Dribble");
        a.animation = clip;
        a.animationType = kind;
        chosenDPSAction = a;
    }

    /// <summary>Repositions for a pass no clip fits; the kind is "MovePassAdjust" whichever list gave the clip.</summary>
    public void choosePassAdjustAction()
    {
        var clip = selectPassAdjustAnimation("MovePassAdjust", true, true)
                   ?? selectPassAdjustAnimation("StayPassAdjust", false, true)
                   ?? selectPassAdjustAnimation("MovePassAdjust", true, false)
                   ?? selectPassAdjustAnimation("MovePassAdjust", false, false);
        adjustTo(clip, "MovePassAdjust");
    }

    private Vector2 adjustWanted;
    private AnimationSelectFunc? adjustFilter;

    // The adjust clips that end facing within 120 degrees of the wanted way, with no opponent in the way there.
    private bool adjustClipFits(RawData clip)
    {
        if (ZMath.cmpf(ZMath.angle(clipEndFacing(clip), adjustWanted), 2f * Pi / 3f) > 0)
            return false;
        Vector2 end = clipEnd(clip);
        Vector2 way = ZMath.sub(end, Position);
        return !hasEnemyAthleteInFront(way, ZMath.magnitude(way), Pi / 3f);
    }

    public RawData? selectPassAdjustAnimation(string tag, bool useFilter, bool keepInside)
    {
        float s = team.getSign();
        var target = chosenDPSAction?.targetPosition ?? Position;
        adjustWanted = Field.isInCrossLowArea(Position, s) ? new Vector2(0f, -s) : ZMath.norm(ZMath.sub(target, Position));
        List<RawData>? clips;
        if (useFilter)
        {
            adjustFilter ??= adjustClipFits;
            clips = getFilteredAnimationList(tag, adjustFilter, false, false).filterList;
        }
        else
            clips = RawConfig.GetRawDataListByTag(tag);
        if (clips is null)
            return null;
        RawData? best = null;
        float bestAngle = float.MaxValue;
        for (int i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            if (keepInside)
            {
                if (!Field.isInside(clipEnd(clip))
                    || !Field.isInside(ZMath.add(Position, ZMath.vyrotate(clip.firstTouchBallPosition, BodyDirection)))
                    || !Field.isInside(ZMath.add(Position, ZMath.vyrotate(clip.lastTouchBallPosition, BodyDirection))))
                    continue;
            }
            float a = ZMath.angle(clipEndFacing(clip), adjustWanted);
            if (best is null || ZMath.cmpf(a, bestAngle) < 0)
            {
                best = clip;
                bestAngle = a;
            }
        }
        return best;
    }

    public bool chooseCrossLowAdjustAction()
    {
        float s = team.getSign();
        Vector2 spot = team.getPenaltyKickPosition();
        var adjustClips = Player.adjustClips;
        adjustClips.Clear();
        var all = RawConfig.GetRawDataListByTag("CrossLowAdjust");
        for (int i = 0; all is not null && i < all.Count; i++)
        {
            var clip = all[i];
            Vector2 end = clipEnd(clip);
            Vector2 facing = clipEndFacing(clip);
            if (!Field.isInsideEx(end, 2f) || !Field.isInCrossLowArea(end, s))
                continue;
            if (ZMath.cmpf(ZMath.angle(facing, ZMath.sub(spot, end)), 1.8325958f) >= 0)
                continue;
            if (ZMath.cmpf(ZMath.angle(facing, new Vector2(0f, 1f)), Pi / 6f) > 0
                && ZMath.cmpf(ZMath.angle(facing, new Vector2(0f, -1f)), Pi / 6f) > 0)
                continue;
            adjustClips.Add(clip);
        }
        if (adjustClips.Count == 0)
            return false;
        adjustTo(adjustClips[ZMath.randomInt(adjustClips.Count, 0)], "CrossLowAdjust");
        return true;
    }

    public void chooseShootAdjustAction() => chooseGoalFacingAdjust("ShootAdjust", true);

    public void chooseTurnAdjustAction() => chooseGoalFacingAdjust("TurnAdjust", false);

    private void chooseGoalFacingAdjust(string tag, bool forShot)
    {
        float s = team.getSign();
        Vector2 c = enemyTeam.goal.center;
        var adjustClips = Player.adjustClips;
        adjustClips.Clear();
        var all = RawConfig.GetRawDataListByTag(tag);
        for (int i = 0; all is not null && i < all.Count; i++)
        {
            var clip = all[i];
            Vector2 end = clipEnd(clip);
            if (!Field.isInsideEx(end, 0.5f))
                continue;
            if (ZMath.cmpf(ZMath.angle(clipEndFacing(clip), ZMath.sub(c, end)), Pi / 2f) >= 0)
                continue;
            if (forShot && (!Field.isInForceShootArea(end, s) || ZMath.cmpf(ZMath.sqrdist(end, c), 81f) < 0))
                continue;
            adjustClips.Add(clip);
        }
        if (adjustClips.Count == 0)
            return;
        adjustTo(adjustClips[ZMath.randomInt(adjustClips.Count, 0)], tag);
    }

    // ---- tactical style ----

    /// <summary>Counts an action that carries out the side's chosen style, for the display's tactics frame.</summary>
    public void judgeTacticsState()
    {
        var a = chosenDPSAction;
        if (a is null || team.strategy.Count < 2)
            return;
        float s = team.getSign();
        bool counts = team.strategy[1] switch
        {
            1 => a.name == "Pass" && a.type == FlyType.Ground && Field.isInPassTacticsArea(a.targetPosition, s),
            2 => a.name == "Pass" && a.type == FlyType.High && ZMath.cmpf(ZMath.sqrdist(Position, a.targetPosition), 400f) >= 0
                 && Field.isInPassTacticsArea(a.targetPosition, s),
            3 => a.name == "Dribble" && Field.isInPersonalTacticsArea(Position, s),
            _ => false,
        };
        if (!counts)
            return;
        match.tacticsCount++;
        match.tacticsAthlete = this;
    }
}
