using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// The clip queue: pushing, selecting, playing and switching clips, and the ball at a clip's touch frames.
// A player changes position and facing only here. Nothing on the per-tick path allocates: selections fill
// the player's own buffers, and a pushed clip takes a record he no longer uses.
public partial class Player
{
    private const float QuarterTurnLimit = 0.62831855f; // π/5, the most an automatic step turns the body

    // Tags already reported as having no clips; reported once per process so a missing tag cannot flood the log.
    private static readonly HashSet<string> tagsReportedEmpty = new();

    private readonly List<RawData> candidateClips = Reuse.List<RawData>(16);
    private readonly List<RawData> acceptedClips = Reuse.List<RawData>(8);

    // Every clip record he has pushed, the first four in his fields clipRecord0 ... clipRecord3 and any more here, in
    // the order first pushed. One is free again once it is neither his current clip, nor the clip he blends from, nor
    // queued: nothing else keeps a record.
    private readonly List<Animation> moreClipRecords = Reuse.List<Animation>(4);

    /// <summary>The stop of his clips also stops his agent; the agent's side supplies it.</summary>
    partial void onAnimationStopped();

    // ---- queue and push ----

    /// <summary>Times and places the clip after the last queued one (or now, here) and appends it.</summary>
    public Animation pushAnimationRaw(Animation a)
    {
        Vector2 b = a.startBodyDirection;
        if (animationQueue.Count > 0)
        {
            var last = animationQueue[animationQueue.Count - 1];
            a.startTime = last.startTime + last.clipTime;
            a.startPosition = last.startPosition + ZMath.vyrotate(last.animationInfo.targetPosition, last.startBodyDirection);
            if (MotionMath.IsZero(b))
                b = MotionMath.rotate(last.startBodyDirection, last.animationInfo.targetRotation);
        }
        else
        {
            a.startTime = match.currentTime;
            a.startPosition = Position;
            if (MotionMath.IsZero(b))
                b = BodyDirection;
        }

        float r;
        var cur = currentAnimation;
        // The end pose blends against the clip being played, even for a clip queued behind others. A transition
        // turned off on either clip is off for both the end pose and the playback, so the pose said here is
        // the pose the player reaches.
        if (cur is null || cur.disableTransition || a.disableTransition || a.isAutoMotion)
        {
            a.targetPosition = a.startPosition + ZMath.vyrotate(a.animationInfo.targetPosition, b);
            r = a.animationInfo.targetRotation;
        }
        else
        {
            Vector3 t = Animations.CalcTransitionTarget(cur.animationInfo, a.animationInfo);
            a.targetPosition = a.startPosition + ZMath.vyrotate(new Vector2(t.x, t.y), b);
            r = t.z;
        }
        a.targetBodyDirection = MotionMath.rotate(b, r);
        if (MotionMath.IsZero(a.startBodyDirection))
            a.startBodyDirection = b;
        animationQueue.Add(a);
        return a;
    }

    public Animation pushAnimation(RawData clip, bool hasBall, Vector2 startBodyDirection, bool uninterruptible, bool disableTransition)
    {
        var a = newClipRecord(clip, hasBall, startBodyDirection, uninterruptible);
        a.disableTransition = disableTransition;
        return pushAnimationRaw(a);
    }

    public Animation pushAnimationWithType(RawData clip, bool hasBall, Vector2 startBodyDirection, bool uninterruptible, string? type)
    {
        var a = newClipRecord(clip, hasBall, startBodyDirection, uninterruptible);
        a.type = type;
        return pushAnimationRaw(a);
    }

    public Animation PushAnimationEx(RawData clip, bool hasBall, Vector2 startBodyDirection, bool uninterruptible, bool isAutoMotion,
        float originalAngleDiff, float remainAngleDiff, float animationAngle, float speed, MoveType moveType)
    {
        var a = newClipRecord(clip, hasBall, startBodyDirection, uninterruptible);
        a.isAutoMotion = isAutoMotion;
        a.originalAngleDiff = originalAngleDiff;
        a.remainAngleDiff = remainAngleDiff;
        a.animationAngle = animationAngle;
        a.speed = speed;
        a.moveType = moveType;
        return pushAnimationRaw(a);
    }

    /// <summary>A clip record as new, with the fields every push sets: one he no longer uses, or a new one.</summary>
    private Animation newClipRecord(RawData clip, bool hasBall, Vector2 startBodyDirection, bool uninterruptible)
    {
        var a = freeClipRecord();
        if (a is not null)
            a.Clear();
        else
        {
            a = RecordStock.Clip();
            keepClipRecord(a);
        }
        a.animationInfo = clip;
        a.hasBall = hasBall;
        a.startBodyDirection = startBodyDirection;
        a.uninterruptible = uninterruptible;
        return a;
    }

    // The first of his clip records, in the order first pushed, that is free; none when all are held.
    private Animation? freeClipRecord()
    {
        var r = clipRecord0;
        if (r is null || isFreeClipRecord(r))
            return r;
        r = clipRecord1;
        if (r is null || isFreeClipRecord(r))
            return r;
        r = clipRecord2;
        if (r is null || isFreeClipRecord(r))
            return r;
        r = clipRecord3;
        if (r is null || isFreeClipRecord(r))
            return r;
        var more = moreClipRecords;
        for (int i = 0; i < more.Count; i++)
            if (isFreeClipRecord(more[i]))
                return more[i];
        return null;
    }

    private bool isFreeClipRecord(Animation r) =>
        !ReferenceEquals(r, currentAnimation) && !ReferenceEquals(r, lastAnimation) && !isQueued(r);

    // A new record kept after those he has.
    private void keepClipRecord(Animation a)
    {
        if (clipRecord0 is null) clipRecord0 = a;
        else if (clipRecord1 is null) clipRecord1 = a;
        else if (clipRecord2 is null) clipRecord2 = a;
        else if (clipRecord3 is null) clipRecord3 = a;
        else moreClipRecords.Add(a);
    }

    // His copies of table clips with a time of their own (a stand or a wait as long as the moment needs). One is free
    // again once no clip record he holds plays it, as a record is: nothing else keeps a copy.
    private readonly List<RawData> clipCopies = Reuse.List<RawData>(2);

    /// <summary>A copy of the table clip that lasts the given time, to push at once: one of his copies that no clip
    /// he holds plays, or one from the stock.</summary>
    public RawData retimedClip(RawData source, float time)
    {
        RawData? copy = null;
        for (int i = 0; i < clipCopies.Count; i++)
        {
            if (!playsHeldClip(clipCopies[i]))
            {
                copy = clipCopies[i];
                copy.CopyFrom(source);
                break;
            }
        }
        if (copy is null)
        {
            copy = RecordStock.Take<RawData>();
            copy.CopyFrom(source);
            clipCopies.Add(copy);
        }
        copy.time = time;
        return copy;
    }

    private bool playsHeldClip(RawData clip)
    {
        if (ReferenceEquals(currentAnimation?.animationInfo, clip) || ReferenceEquals(lastAnimation?.animationInfo, clip))
            return true;
        for (int i = 0; i < animationQueue.Count; i++)
            if (ReferenceEquals(animationQueue[i].animationInfo, clip))
                return true;
        return false;
    }

    private bool isQueued(Animation a)
    {
        for (int i = 0; i < animationQueue.Count; i++)
            if (ReferenceEquals(animationQueue[i], a))
                return true;
        return false;
    }

    /// <summary>Drops the queued clips; the clip being played stays current until another replaces it.</summary>
    public void animationQueueClear() => animationQueue.Clear();

    /// <summary>Empties the queue and stops his agent, unless an uninterruptible clip leads and the stop is not forced.</summary>
    public void stopAnimation(bool force)
    {
        if (!force && !canBeInterruptible())
            return;
        animationQueue.Clear();
        onAnimationStopped();
    }

    public void stopEnemyGkAnimation()
    {
        if (enemyTeam is not null && enemyTeam.athleteOfRole.TryGetValue(25, out var keeper))
            keeper.stopAnimation(false);
    }

    // ---- selection ----

    /// <summary>The clips that may follow the current one under that kind; null without a current clip or follow-ups.</summary>
    /// <remarks>The list is the table's, shared: read it, never change it.</remarks>
    public List<RawData>? getNextAnimationList(string tag)
    {
        var cur = currentAnimation;
        if (cur?.animationInfo.name is not { } name || !RawConfig.IsRawDatasNextExsit(name))
            return null;
        return RawConfig.GetRawDatasNextShared(name, tag);
    }

    // Passes and shots both keep a kick clip that turns him towards the point and whose first touch stays on the
    // pitch. Every caller uses the filter at once, before he moves or the next call aims it: so the filter is one
    // for all players, and the call sets the kicker's place, facing and turn to the point on the thread for it.
    [ThreadStatic]
    private static KickAim kickAim;

    private static readonly AnimationSelectFunc KickClipFilter = static clip =>
    {
        var aim = kickAim;
        if (clip.outAngle is not null && !Animations.isInAngleRange(clip.outAngle.Start, clip.outAngle.End, aim.turn))
            return false;
        return Field.isInside(ZMath.add(aim.position, ZMath.vyrotate(clip.firstTouchBallPosition, aim.body)));
    };

    private readonly struct KickAim(Vector2 position, Vector2 body, float turn)
    {
        public readonly Vector2 position = position;
        public readonly Vector2 body = body;
        public readonly float turn = turn;
    }

    private AnimationSelectFunc kickClipFilterTowards(Vector2 target)
    {
        kickAim = new KickAim(Position, BodyDirection, MotionMath.sangle(BodyDirection, ZMath.norm(ZMath.sub(target, Position))));
        return KickClipFilter;
    }

    /// <summary>
    /// The candidates (the tag's clips, or the current clip's follow-ups) and those the filter accepts, in table order.
    /// The lists are this player's buffers, valid until his next selection.
    /// </summary>
    public FilteredResult getFilteredAnimationList(string tag, AnimationSelectFunc? filter, bool forceUseTag, bool forceUseNext)
    {
        List<RawData>? source;
        if (forceUseTag)
            source = RawConfig.GetRawDataListByTag(tag);
        else
        {
            source = getNextAnimationList(tag);
            if (source is null && !forceUseNext)
                source = RawConfig.GetRawDataListByTag(tag);
        }

        candidateClips.Clear();
        acceptedClips.Clear();
        Animations.appendPlayableClips(source, candidateClips);
        for (int i = 0; i < candidateClips.Count; i++)
            if (filter is null || filter(candidateClips[i]))
                acceptedClips.Add(candidateClips[i]);
        return new FilteredResult { filterList = acceptedClips, srcList = candidateClips };
    }

    /// <summary>One clip drawn among those the filter accepts, else among all candidates; the tag's own clips at an end.</summary>
    public RawData? selectAnimation(string tag, AnimationSelectFunc? filter, bool isEnd)
    {
        var r = getFilteredAnimationList(tag, filter, isEnd, false);
        return RawConfig.RandomSelect(r.filterList.Count > 0 ? r.filterList : r.srcList);
    }

    /// <summary>Selects and pushes a clip of the tag; a tag without clips pushes nothing and is reported once.</summary>
    public Animation? selectAndPushAnimation(string tag, AnimationSelectFunc? filter, bool hasBall, bool isEnd)
    {
        var clip = selectAnimation(tag, filter, isEnd);
        if (clip is null)
        {
            reportTagWithoutClips(tag);
            return null;
        }
        return pushAnimation(clip, hasBall, Vector2.zero, false, false);
    }

    /// <summary>
    /// One clip of the tag drawn among those made for the two angles (a missing window fits any angle); without
    /// one, any clip of the tag when falling back, else null.
    /// </summary>
    public RawData? getAnimationRawData(float inAngle, float outAngle, string tag, bool fallback)
    {
        candidateClips.Clear();
        acceptedClips.Clear();
        Animations.appendPlayableClips(RawConfig.GetRawDataListByTag(tag), candidateClips);
        for (int i = 0; i < candidateClips.Count; i++)
        {
            var c = candidateClips[i];
            if (Animations.isInAngleRange(c.inAngle, inAngle) && Animations.isInAngleRange(c.outAngle, outAngle))
                acceptedClips.Add(c);
        }
        if (acceptedClips.Count > 0)
            return RawConfig.RandomSelect(acceptedClips);
        return fallback ? RawConfig.RandomSelect(candidateClips) : null;
    }

    /// <summary>
    /// Whether <see cref="getAnimationRawData"/> without falling back finds a clip of the tag made for the two angles,
    /// asked without drawing one.
    /// </summary>
    public static bool hasAnimationRawData(float inAngle, float outAngle, string tag) =>
        ClipsComingIn.Of(RawConfig.GetRawDataListByTag(tag), inAngle).FitsOut(outAngle) > 0;

    /// <summary>Where, in its own frame, the clip would end if pushed now, blended from the clip being played.</summary>
    public Vector2 getAnimationTargetPosition(RawData clip)
    {
        var cur = currentAnimation;
        if (cur is null || cur.disableTransition)
            return clip.targetPosition;
        Vector3 t = Animations.CalcTransitionTarget(cur.animationInfo, clip);
        return new Vector2(t.x, t.y);
    }

    private static void reportTagWithoutClips(string tag)
    {
        string message = "Can't find <" + tag + "> animation";
        Debug.Assert(false, message);
        bool first;
        // Matches on several threads may report at once.
        lock (tagsReportedEmpty)
            first = tagsReportedEmpty.Add(tag);
        if (first)
            Debug.ForceLog("Player", message);
    }

    // ---- playback and state ----

    /// <summary>Whether the queue is done: empty, or its one clip has run out (or an automatic run has arrived).</summary>
    /// <remarks>Asked many times a tick from every side of his decisions, so it is inlined, its rare paths kept apart.</remarks>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public bool isAnimationEnd(float time)
    {
        int count = animationQueue.Count;
        if (count != 1)
            return count == 0;
        var e = animationQueue.Head!;
        if (e.isAutoMotion && canEndAnimationAtCurrentPositionAndTime(e, time))
            return true;
        float left = e.clipTime - (time - e.startTime);
        if (ZMath.above(left, 0f))
            return false;
        if (ZMath.below(left, 0f) && Debug.Level > Debug.LevelEnum.Info)
            reportPlayedOut(left);
        return true;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void reportPlayedOut(float left) =>
        Debug.Error("Player", "Animation has finished, should not be here! leftTime=" + left.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>An automatic run or shuffle may end early once he stands within about 0.1 m of its target.</summary>
    public bool canEndAnimationAtCurrentPositionAndTime(Animation e, float time) =>
        e.isAutoMotion
        && ZMath.below(ZMath.sqrdist(Position, TargetPosition), 0.01f)
        && Animations.isNonTurnAnimation(e.moveType)
        && !AnimationConfig.RowOf(e).stands;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public bool canBeInterruptible() => animationQueue.Head is not { uninterruptible: true };

    /// <summary>Whether a new move may cut in: not behind an uninterruptible clip, and not in a clip's first 0.2 s (a turn's first 0.4 s).</summary>
    public bool canBeBroken()
    {
        if (!canBeInterruptible())
            return false;
        var cur = currentAnimation;
        if (cur is null)
            return true;
        float now = match.currentTime;
        if (ZMath.below(now, cur.startTime + 0.2f))
            return false;
        return !Animations.isTurnAnimation(cur.moveType) || ZMath.above(now, cur.startTime + 0.4f);
    }

    /// <summary>Start of the tick: plays one frame of the current clip and drops it from the queue once played out.</summary>
    public void playAnimation()
    {
        var cur = currentAnimation;
        if (cur is null)
            return;
        float progress = playCurrentAnimation();
        // A clip that has played out leaves the queue even if a tick was missed; it stays current, holding its last frame.
        if (ZMath.atLeast(progress, 1f) && ReferenceEquals(animationQueue.Head, cur))
            animationQueue.RemoveAt(0);
    }

    /// <summary>End of the tick: places the ball, then lets the queue head whose start has come take over.</summary>
    public void adjustCurrentAnimation()
    {
        // Only a clip with the ball places it: the common case is asked here, without the call, of the queue's line.
        if (animationQueue.PlayingHasBall)
            adjustBallAnimation();
        var h = animationQueue.Head;
        if (h is null)
            return;
        // A head whose start has passed unplayed (pushed while play was stopped) takes over late rather than never.
        if (ReferenceEquals(h, currentAnimation) || ZMath.below(match.currentTime, h.startTime))
            return;
        var p = currentAnimation;
        lastAnimation = p;
        currentAnimation = h;
        BodyDirection = h.startBodyDirection;
        Direction = h.startBodyDirection;
        if (p is not null)
        {
            p.transitionFrame = p.clipFrames - p.animationInfo.transition;
            h.transitionDuration = h.clipFrames > 0 ? (float)p.transitionFrame / h.clipFrames : 0f;
        }
        else
            h.transitionDuration = 0f;
        if (h.hasBall)
            adjustBallAnimation();
    }

    /// <summary>Plays the frame due now; returns the clip's progress, elapsed over its duration.</summary>
    private float playCurrentAnimation()
    {
        var cur = currentAnimation!;
        float e = match.currentTime - cur.startTime;
        if (!cur.isAutoMotion)
            playCurrentAnimationWithMotion(cur, e);
        else if (ZMath.below(e * 10f, cur.clipFrames))
        {
            if (cur.isSmoothMotion)
                playCurrentAnimationWithAutoSmoothMotion(cur);
            else
            {
                // A forward run's turn works out the run to the target, which the step then takes as it is.
                bool runKnown = Rotate(cur, e, out Vector2 run, out float gap);
                Transform(cur, e, runKnown, run, gap);
            }
        }
        float time = cur.clipTime;
        return time > 0f ? e / time : 1f;
    }

    // Recorded root motion, blended with the replaced clip over its transition frames.
    private void playCurrentAnimationWithMotion(Animation cur, float e)
    {
        float now = match.currentTime;
        Animations.LerpDelta(cur.clipSteps, e, out Vector2 dp, out float dr);
        var l = lastAnimation;
        if (l is not null)
        {
            int a = l.transitionFrame - (int)ZMath.round(e / 0.1f);
            if (cur.disableTransition || l.disableTransition || l.isAutoMotion || ZMath.above(now - l.startTime, 0.1f * l.clipFrames) || a < 0)
                lastAnimation = null;
            else
            {
                Animations.LerpDelta(l.clipSteps, now - l.startTime, out Vector2 dq, out float dt);
                float d = l.transitionFrame == 0 ? 0f : (2f * a + 1f) / (2f * l.transitionFrame);
                dp = dp * (1f - d) + dq * d;
                dr = (1f - d) * dr + dt * d;
            }
        }
        Vector2 body = BodyDirection;
        Position += ZMath.vyrotate(dp, body);
        Vector2 turned = MotionMath.rotate(body, dr);
        BodyDirection = turned;
        Direction = turned;
    }

    // True when the unit vector of the run to the target and its length were worked out on the way (as ZMath.norm
    // and ZMath.magnitude of TargetPosition - Position give them): the turn changes neither his place nor the target.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private bool Rotate(Animation cur, float e, out Vector2 run, out float gap)
    {
        if (Animations.isTurnAnimation(cur.moveType))
        {
            rotateInTurnAnimation(cur, e);
            run = default;
            gap = 0f;
            return false;
        }
        return rotateInForwardAnimation(cur, out run, out gap);
    }

    // A turn clip adds three quarters of its facing correction over its first 0.2 s (a half, then a quarter)
    // and spreads its own turn over 0.4 s.
    private void rotateInTurnAnimation(Animation cur, float e)
    {
        if (ZMath.atMost(e, 0.2f) && ZMath.atLeast(MathF.Abs(cur.remainAngleDiff), 0.1f))
        {
            BodyDirection = MotionMath.rotate(BodyDirection, cur.originalAngleDiff / (0.2f / Constants.TIME_STEP));
            cur.originalAngleDiff += cur.originalAngleDiff / (-0.2f / Constants.TIME_STEP);
        }
        if (ZMath.atMost(e, 0.4f))
        {
            Vector2 turned = TurnSteps.rotate(BodyDirection, TurnSteps.StepOf(cur.animationAngle));
            BodyDirection = turned;
            Direction = turned;
        }
    }

    // Other clips turn the body towards the wanted facing by at most π/5 a tick; a forward run faces its target.
    // A forward run hands back the unit vector of the run to the target and its length (see Rotate).
    private bool rotateInForwardAnimation(Animation cur, out Vector2 run, out float gap)
    {
        Vector2 body = BodyDirection;
        Vector2 want = !MotionMath.IsZero(TowardDirection) ? TowardDirection : body;
        bool forward = cur.moveType == MoveType.NON_TURN_FORWARD;
        if (forward)
            want = TargetPosition - Position;
        if (MotionMath.IsZero(want))
        {
            turnBodyBy(0f);
            run = default;
            gap = 0f;
            return false;
        }
        // ZMath.norm of the wanted facing, its length kept for the step.
        float length = ZMath.magnitude(want);
        Vector2 uWant = length > 1e-5f ? new Vector2(want.x / length, want.y / length) : new Vector2(0f, 0f);
        run = uWant;
        gap = length;
        var angle = SignedAngle.Between(body, want, ZMath.norm(body), uWant);
        if (angle.IsNumber && AtLeastQuarterTurn.Holds(angle.Cos))
        {
            // A turn of π/5 or more is cut to π/5, whatever its size.
            Vector2 turned = angle.Negative
                ? new Vector2(body.x * QuarterTurnRightCos - body.y * QuarterTurnRightSin, body.y * QuarterTurnRightCos + body.x * QuarterTurnRightSin)
                : new Vector2(body.x * QuarterTurnLeftCos - body.y * QuarterTurnLeftSin, body.y * QuarterTurnLeftCos + body.x * QuarterTurnLeftSin);
            BodyDirection = turned;
            Direction = turned;
        }
        else if (angle.IsNumber)
        {
            // Below π/5 the cut to π/5 leaves the turn as it is.
            Vector2 turned = MotionMath.rotate(body, angle);
            BodyDirection = turned;
            Direction = turned;
        }
        else
            turnBodyBy(angle.Value);
        return forward;
    }

    // The sizes from π/5 up, by their cosines, and the turns of π/5 either way they are cut to.
    private static readonly CosineCut AtLeastQuarterTurn = new(r => r >= QuarterTurnLimit);
    private static readonly float QuarterTurnLeftCos = MathF.Cos(QuarterTurnLimit), QuarterTurnLeftSin = MathF.Sin(QuarterTurnLimit);
    private static readonly float QuarterTurnRightCos = MathF.Cos(-QuarterTurnLimit), QuarterTurnRightSin = MathF.Sin(-QuarterTurnLimit);

    private void turnBodyBy(float s)
    {
        s = s > 0f ? MathF.Min(s, QuarterTurnLimit) : MathF.Max(s, -QuarterTurnLimit);
        // A new facing is written to both fields from the value at hand: read back from a field just written
        // one float at a time, it would wait for both writes.
        Vector2 turned = MotionMath.rotate(BodyDirection, s);
        BodyDirection = turned;
        Direction = turned;
    }

    // Kept out of the clip walk (playClips), which inlines the rest of a frame's playback: inlined there too, it left
    // the walk no room to inline the small vector and compare helpers it calls.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void Transform(Animation cur, float e, bool runKnown, Vector2 run, float runGap)
    {
        // The gap to the target is worked out once for the direction and the step, unless the turn has just done
        // it: the square of a negated difference is the same float, so it is what dist(Position, TargetPosition) gives.
        Vector2 u;
        float gap;
        if (runKnown)
        {
            u = run;
            gap = runGap;
        }
        else
        {
            Vector2 toTarget = TargetPosition - Position;
            gap = ZMath.magnitude(toTarget);
            u = gap > 1e-5f ? new Vector2(toTarget.x / gap, toTarget.y / gap) : new Vector2(0f, 0f);
        }
        // The replaced clip is read only where it counts: a forward run goes on its way whatever it replaced.
        var replaced = lastAnimation;
        if (Animations.isTurnAnimation(cur.moveType)
            || (!Animations.isNonTurnForwardAnimation(cur.moveType) && replaced is not null && Animations.isTurnAnimation(replaced.moveType)))
        {
            // Out of a turn the first 0.2 s keep drifting the old way, slowly.
            Vector2 dir;
            float speed;
            if (ZMath.atMost(e, 0.2f) && !MotionMath.IsZero(lastMoveDirection))
            {
                dir = lastMoveDirection;
                speed = 0.2f * cur.speed;
            }
            else
            {
                dir = u;
                speed = cur.speed;
                lastMoveDirection = u;
            }
            Position += dir * (speed * Constants.TIME_STEP);
            return;
        }

        Vector2 direction;
        float v;
        switch (cur.moveType)
        {
            case MoveType.NON_TURN_ACCELERATE:
                v = lerp(replaced?.speed ?? 0f, cur.speed, MathF.Min(e / 0.4f, 1f));
                lastMoveDirection = u;
                direction = u;
                break;
            case MoveType.NON_TURN_DECELERATE:
                float f = cur.clipTime > 0f ? Math.Clamp(e / cur.clipTime, 0f, 1f) : 1f;
                v = lerp(replaced?.speed ?? 4f, cur.speed, f);
                direction = lastMoveDirection;
                break;
            default:
                v = cur.speed;
                lastMoveDirection = u;
                direction = u;
                break;
        }
        float step = MathF.Min(v * Constants.TIME_STEP, gap);
        Position += direction * step;
    }

    // The curved run to meet a lead pass: along the tangent to the circle through the target, turning at most π/5 a tick.
    private void playCurrentAnimationWithAutoSmoothMotion(Animation cur)
    {
        Vector2 v = cur.circleCenter - Position;
        float len = ZMath.magnitude(v);
        if (len > 0f)
        {
            float beta = MathF.Asin(Math.Clamp(cur.radius / len, -1f, 1f));
            if (cur.isLeftSide)
                beta = -beta;
            Vector2 want = MotionMath.rotate(v, beta);
            float s = MotionMath.sangle(Direction, want);
            if (s < -3.1414928f)
                s = 3.1415927f;
            turnBodyBy(s);
        }
        Position += BodyDirection * (cur.speed * Constants.TIME_STEP);
    }

    private static float lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Puts the ball where the clip meets it at its touch frames and says what the ball does, for the display.</summary>
    public void adjustBallAnimation()
    {
        var cur = currentAnimation;
        if (cur is null || !cur.hasBall)
            return;
        var ball = match.ball;
        if (!hasBall() && !ReferenceEquals(ball.outputOwner, this))
            return;
        if (ball.owner is not null)
            ball.outputOwner = ball.owner;

        var clip = cur.animationInfo;
        float now = match.currentTime;
        if (ZMath.cmpf(now, cur.startTime + 0.1f * clip.lastTouch) == 0)
        {
            Vector2 p = Position + ZMath.vyrotate(clip.lastTouchBallOffset, BodyDirection);
            if (isGoalkeeper())
                p = Field.forceInsideExInGoal(p, 0.05f);
            ball.Position = p;
            ball.Height = clip.lastTouchBallHeight;
            var task = ball.nextTask;
            if (task is null)
                ball.output = BallOutputType.Dribble;
            else if (task.name is "Pass" or "PassAndIntercept")
            {
                if (task.type == FlyType.Ground)
                {
                    ball.output = BallOutputType.PassGround;
                    ball.outputAnimation = clip;
                }
                else if (task.type == FlyType.High)
                {
                    ball.output = BallOutputType.PassHigh;
                    ball.outputAnimation = clip;
                }
            }
            else if (task.name is "Shoot" or "ShootAndSave")
            {
                ball.output = BallOutputType.Shoot;
                ball.outputAnimation = clip;
            }
            else
                ball.output = BallOutputType.Dribble;
        }
        else if (ZMath.cmpf(now, cur.startTime + 0.1f * clip.firstTouch) == 0)
        {
            ball.Position = Position + ZMath.vyrotate(clip.firstTouchBallOffset, BodyDirection);
            ball.Height = clip.firstTouchBallHeight;
            ball.output = cur.type == "Save" ? BallOutputType.Save : BallOutputType.Internal;
        }

        if (outputActionStatus?.name == "ShootPause")
        {
            // The display is shown the ball one frame ahead, where the frame after the last touch will put it.
            Vector2 dp = frameAt(clip.deltaPosition, clip.lastTouch);
            float dr = frameAt(clip.deltaRotation, clip.lastTouch);
            Vector2 p = Position + ZMath.vyrotate(dp, BodyDirection);
            Vector2 d = MotionMath.rotate(BodyDirection, dr);
            ball.nextPosition = p + ZMath.vyrotate(clip.lastTouchBallOffset, d);
            ball.nextHeight = clip.lastTouchBallHeight;
            ball.nextOutput = "ShootPause";
        }
    }

    private static Vector2 frameAt(List<Vector2>? list, int index) =>
        list is not null && index >= 0 && index < list.Count ? list[index] : Vector2.zero;

    private static float frameAt(List<float>? list, int index) =>
        list is not null && index >= 0 && index < list.Count ? list[index] : 0f;
}
