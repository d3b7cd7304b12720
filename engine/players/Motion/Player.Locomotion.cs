using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// Turning a wish to go somewhere, facing some way, at some speed, into the locomotion clip that shows it:
// a turn, a run, a shuffle, an accelerate, a brake or a stand, kept when the clip running can simply go on
// at the new speed. Clip picks draw from the match's generator in a fixed order.
public partial class Player
{
    private const float ThreeFifthPi = 1.8849556f;
    private const float ThirdPi = 1.0471976f;
    // The fastest run band ends at 10 m/s; a faster wish runs at that.
    private const float FastestRun = 10f;
    // The two tests moveTo makes on the size of the run's angle from the wanted facing, by its cosine.
    private static readonly CosineCut WiderThanThreeFifthPi = new(r => ZMath.cmpf(r, ThreeFifthPi) > 0);
    private static readonly CosineCut NarrowerThanThirdPi = new(r => ZMath.cmpf(r, ThirdPi) < 0);

    /// <summary>Moves him towards the target facing along toward, unless the clip he plays may not be broken yet.</summary>
    public void moveTo(Vector2 target, Vector2 toward, float speed, FocusType focusType, MovePriority priority)
    {
        float now = match.currentTime;
        // Whether the queue is done is asked again below; of what this method changes before then only the
        // target takes part in it, so the answer is asked anew only when the target has moved.
        bool ended = isAnimationEnd(now);
        if (!ended && !canBeBroken())
            return;
        var cur = currentAnimation;
        if (cur is not null && Animations.isNonTurnAnimation(cur.moveType))
        {
            if (!MotionMath.SameBits(TargetPosition, target))
            {
                TargetPosition = target;
                ended = isAnimationEnd(now);
            }
            TowardDirection = toward;
        }

        float s = ZMath.above(speed, 0f) ? speed : 5f;
        Vector2 m = target - Position;
        // The unit vectors of the facing, the wanted facing and the run, each worked out once for the angles
        // between them. The angles are held as cosines: the lookups place them without their values, which are
        // worked out only where they are used.
        Vector2 body = BodyDirection;
        Vector2 uBody = ZMath.norm(body), uMove = ZMath.norm(m);
        var t = SignedAngle.Zero;
        var g = SignedAngle.Zero;
        bool towardSet = !MotionMath.IsZero(toward);
        Vector2 uToward = towardSet ? ZMath.norm(toward) : default;
        if (towardSet && !MotionMath.IsZero(m))
            g = SignedAngle.Between(toward, m, uToward, uMove);
        // A fast runner told to run away from where he faces turns to face his run instead.
        if (priority == MovePriority.speed && ZMath.above(s, 5.5f) && (g.IsNumber ? WiderThanThreeFifthPi.Holds(g.Cos) : ZMath.cmpf(MathF.Abs(g.Value), ThreeFifthPi) > 0))
        {
            if (!MotionMath.IsZero(m))
                t = SignedAngle.Between(body, m, uBody, uMove);
            g = SignedAngle.Zero;
        }
        else if (towardSet)
            t = SignedAngle.Between(body, toward, uBody, uToward);

        // The clip to play: by its slot among the names pushed by name (or a standing clip drawn), with what is read
        // of its row and key; the slot's entry holds its clip too.
        var keyed = RawConfig.KeyedClips;
        int slot = -1;
        RunRow next;
        RawData? clip = null;
        MoveType type;
        float alpha = 0f;
        bool uninterruptible = false;
        int turnSlot = AnimationConfig.GetTurnSlot(t, g, out float turnAngle);
        if (turnSlot >= 0)
        {
            // A turn row's entry holds the row's own move type.
            slot = turnSlot;
            next = keyed[slot].row;
            type = next.moveType;
            alpha = turnAngle;
        }
        else
        {
            float lookup = priority == MovePriority.speed && ZMath.above(s, FastestRun) ? FastestRun : s;
            int rowSlot = AnimationConfig.GetNoTurnSlot(g, lookup, priority, team.isDefendRole(), team.generators.generator);
            var row = rowSlot < 0 ? default : keyed[rowSlot].row;
            bool runningIntoBackward = cur is not null && Animations.isNonTurnForwardAnimation(cur.moveType)
                && rowSlot >= 0 && Animations.isNonTurnBackwardAnimation(row.moveType);
            if (ZMath.below(s, 1f) || runningIntoBackward)
            {
                var carrier = team.enemyAthleteWithBall;
                if (cur is not null && ZMath.above(cur.speed, 5f) && carrier?.closedBy is { } closer && !ReferenceEquals(closer, this))
                {
                    slot = AnimationConfig.DecelerateSlot;
                    next = keyed[slot].row;
                    type = MoveType.NON_TURN_DECELERATE;
                    s = MathF.Min(s, 0.5f);
                    uninterruptible = true;
                }
                else
                {
                    clip = RawConfig.RandomSelect("Stay");
                    if (clip is null)
                    {
                        reportTagWithoutClips("Stay");
                        return;
                    }
                    next = RunRow.Of(AnimationConfig.KeyOf(clip));
                    type = MoveType.STAY;
                }
            }
            else if (rowSlot < 0)
                return;
            else if (cur is not null && ZMath.above(cur.speed, 0f) && ZMath.atLeast(s, 5f)
                && ((ZMath.atMost(cur.speed, 1f) && (g.IsNumber ? NarrowerThanThirdPi.Holds(g.Cos) : ZMath.cmpf(MathF.Abs(g.Value), ThirdPi) < 0))
                    || (Animations.isNonTurnBackwardAnimation(cur.moveType) && Animations.isNonTurnForwardAnimation(row.moveType))))
            {
                slot = AnimationConfig.AccelerateSlot;
                next = keyed[slot].row;
                type = MoveType.NON_TURN_ACCELERATE;
                s = MathF.Min(s, 3f);
                uninterruptible = true;
            }
            else
            {
                slot = rowSlot;
                next = row;
                type = row.moveType;
                s = Math.Clamp(s, row.speedMin, row.speedMax);
            }
        }

        // The running clip goes on when both are rows of one move type and the speed lies in its band, or both
        // stand: told from what the record keeps of its key and the new clip's entry.
        bool newStands = next.stands;
        if (!ended && cur is not null)
        {
            ref readonly RunRow running = ref AnimationConfig.RowOf(cur);
            if (RunRow.Keeps(running, next, s))
            {
                if (!running.stands && cur.moveType != MoveType.NON_TURN_DECELERATE)
                    cur.speed = s;
                return;
            }
        }

        clip ??= RawConfig.ClipOf(keyed[slot], slot);
        if (clip is null)
        {
            reportTagWithoutClips(AnimationConfig.KeyedClipNames[slot]);
            return;
        }
        TargetPosition = target;
        this.focusType = focusType;
        animationQueue.Clear();
        float clipSpeed;
        if (newStands)
        {
            clipSpeed = 0.5f;
            type = MoveType.None;
        }
        else
            clipSpeed = Animations.isNonTurnAnimation(type) ? s : 2f;
        // What is left of the facing to correct besides the turn's own angle is read only while a turn plays: for
        // any other clip it is not worked out (an arc cosine) and pushed as none.
        float correction = Animations.isTurnAnimation(type) ? t.Value - alpha : 0f;
        var pushed = PushAnimationEx(clip, false, BodyDirection, uninterruptible, true, correction, correction, alpha, clipSpeed, type);
        AnimationConfig.KeepRow(pushed, next);
    }

    /// <summary>A curved run that meets the target facing along toward: the run to a lead pass.</summary>
    public void SmoothMoveTo(Vector2 target, Vector2 toward, float speed)
    {
        if (!isAnimationEnd(match.currentTime) && currentAnimation is { isSmoothMotion: true })
            return;
        animationQueue.Clear();
        TargetPosition = target;
        TowardDirection = toward;
        float radius = Math.Clamp(0.4f * ZMath.dist(Position, target), 2f, 4f);
        int side = ZMath.sign(toward.x * (target.y - Position.y) - toward.y * (target.x - Position.x));

        float lookup = MathF.Min(MathF.Max(3f, speed), FastestRun);
        var row = AnimationConfig.GetNoTurnAnimationConfig(0f, lookup, MovePriority.speed, false);
        var clip = row is null ? null : RawConfig.GetRawDataByKey(AnimationConfig.KeyOf(row));
        if (clip is null)
        {
            reportTagWithoutClips(row?.name ?? "run");
            return;
        }
        Vector2 n = side < 0 ? ZMath.turnLeft(toward) : ZMath.turnRight(toward);
        var a = newClipRecord(clip, false, Vector2.zero, false);
        a.isAutoMotion = true;
        a.isSmoothMotion = true;
        a.speed = speed;
        a.circleCenter = target + ZMath.norm(n) * radius;
        a.isLeftSide = side < 0;
        a.radius = radius;
        a.moveType = MoveType.None;
        pushAnimationRaw(a);
    }

    /// <summary>The run to receive a pass: curved to meet a lead pass, straight otherwise; never faster than 10 m/s.</summary>
    public void catchMoveTo(Vector2 target, Vector2 facePoint, float speed, MovePriority priority)
    {
        if (ZMath.cmpf(speed, 0f) <= 0)
            speed = 0f;
        speed = MathF.Min(speed, FastestRun);
        if (match.ball.nextTask is { isLeadPass: true })
            SmoothMoveTo(target, MotionMath.Packed(facePoint.x - Position.x, facePoint.y - Position.y), speed);
        else
            moveTo(target, MotionMath.Packed(facePoint.x - Position.x, facePoint.y - Position.y), speed, FocusType.no, priority);
    }

    /// <summary>Where his intent has him look, how fast it has him run to the position, and what it favours.</summary>
    public MoveConfigResult getMoveConfig(Vector2 position, float speed)
    {
        var c = MoveConfig.EntryOf(moveStatus);
        if (!c.known)
            return default;
        var ball = match.ball;
        var goal = team.isAttackRole() ? enemyTeam.goal : team.goal;
        Vector2 dir = team.GoalwardOfBall(goal.center, ball.Position);
        Vector2 look = c.focusType switch
        {
            FocusType.earlyBall => ball.nextTask is { name: "Pass" } pass ? pass.targetPosition : ball.Position + dir * 3f,
            FocusType.ball => ball.Position + dir * 3f,
            _ => Vector2.zero,
        };
        return new MoveConfigResult
        {
            targetPosition = look,
            speed = c.rule.ReadsDistance ? c.rule.Speed(ZMath.dist(Position, position), speed) : c.rule.Speed(0f, speed),
            focusType = c.focusType,
            priority = c.priority,
        };
    }

    /// <summary>Whether he reaches the point within the time, running on along his last move for the lead time first.</summary>
    public bool predictMoveTo(float timeLimit, Vector2 point, float leadTime, float runSpeed)
    {
        Vector2 start = Position;
        float current = currentAnimation?.speed ?? 0f;
        if (!MotionMath.IsZero(lastMoveDirection) && ZMath.cmpf(current, 0f) > 0)
            start += lastMoveDirection * (current * leadTime);
        float d = ZMath.dist(start, point);
        if (runSpeed <= 0f)
            return ZMath.cmpf(d, 0f) == 0;
        return ZMath.cmpf(d / runSpeed, timeLimit) <= 0;
    }

    /// <summary>How long the turn to face the point takes; 0 when no turn is needed.</summary>
    public float getCatchTurnTime(Vector2 point)
    {
        Vector2 d = point - Position;
        var row = AnimationConfig.GetTowardTurnAnimationConfig(SignedAngle.Between(BodyDirection, d, ZMath.norm(BodyDirection), ZMath.norm(d)));
        if (row is null)
            return 0f;
        return RawConfig.GetRawDataByKey(AnimationConfig.KeyOf(row))?.time ?? 0f;
    }

    /// <summary>Whether both clips are locomotion rows of one kind and the speed lies in the first one's band.</summary>
    public bool IsSpeedAnimation(string? name0, string? name1, float speed) =>
        IsSpeedAnimation(AnimationConfig.GetTurnAnimationConfig(name0), AnimationConfig.GetTurnAnimationConfig(name1), speed);

    private static bool IsSpeedAnimation(TurnAnimationData? r0, TurnAnimationData? r1, float speed) =>
        r0 is not null && r1 is not null && r0.moveType == r1.moveType
        && ZMath.cmpf(speed, r0.speedMin) >= 0 && ZMath.cmpf(speed, r0.speedMax) <= 0;
}
