namespace Pelko;

/// <summary>The player's clock and state bookkeeping and the moves that turn a destination and a pace into
/// movement commands (and, with the ball, into ball commands).</summary>
public partial class PlayerCalculator
{
    private delegate void Act(PlayerCalculator player, Vec3 position, Vec3 speed, Vec3 face, Vec3 turnTo, float time);

    private static readonly Act Stop = ActionStop.Act;
    private static readonly Act Walk = ActionWalk.Act;
    private static readonly Act WalkBackward = ActionWalkBackward.Act;
    private static readonly Act Jog = ActionJogging.Act;
    private static readonly Act Run = ActionRun.Act;
    private static readonly Act RunBackward = ActionRunBackward.Act;
    private static readonly Act Rush = ActionRush.Act;
    private static readonly Act SideWalkLeft = ActionSidewaysWalkLeft.Act;
    private static readonly Act SideWalkRight = ActionSidewaysWalkRight.Act;
    private static readonly Act SideRunLeft = ActionSidewaysRunLeft.Act;
    private static readonly Act SideRunRight = ActionSidewaysRunRight.Act;

    private const float QuarterPi = MathF.PI / 4f;
    private const float ThreeQuarterPi = 3f * MathF.PI / 4f;
    private const float ThirdPi = MathF.PI / 3f;
    private const float TwoThirdPi = 2f * MathF.PI / 3f;

    private static readonly AngleBand QuarterBand = new(QuarterPi);
    private static readonly AngleBand ThreeQuarterBand = new(ThreeQuarterPi);
    private static readonly AngleBand ThirdBand = new(ThirdPi);
    private static readonly AngleBand TwoThirdBand = new(TwoThirdPi);

    private float StartTime => FieldConfig.AI_STEP_TIME * step;

    private static float Draw() => (float)Match.random.NextDouble();

    private static float At(int step) => FieldConfig.AI_STEP_TIME * step;

    /// <summary>Brings position, velocity and facing to what the current command gives at <paramref name="time"/>,
    /// and moves the side's front line on.</summary>
    public void CalStatus(float time)
    {
        // In place: commands keep values, and nobody holds on to a player's state vectors across a step.
        position.Zero();
        speed.Zero();
        face.Zero();
        ExeStep(Current, position, speed, face, time);
        statusFrom = added;
        statusTime = time;
        statusPosition = Vec3.Of(position);
        statusSpeed = Vec3.Of(speed);
        statusFace = Vec3.Of(face);
        if (team == null) return;
        team.front = team.TeamId == TeamEnum.Home ? Math.Max(team.front, position.X) : Math.Min(team.front, position.X);
    }

    /// <summary>Where the current command puts the player at a time, as a new vector.</summary>
    public CVector3 PositionAt(float time)
    {
        var at = new CVector3();
        scratchSpeed.Zero();
        scratchFace.Zero();
        ExeStep(Current, at, scratchSpeed, scratchFace, time);
        return at;
    }

    /// <summary>A straight-line estimate of the position from the current command, ignoring acceleration.</summary>
    public CVector3 GetPosition(float time)
    {
        ref readonly Command command = ref Current;
        return (command.position + command.speed * (time - command.Time)).ToVector();
    }

    public CVector3 GetPosition() => GetPosition(timeLine);

    // Starts a move at the player's clock from his state; the command keeps the values.
    private void Move(Act act, Vec3 turnTo) => act(this, position, speed, face, turnTo, StartTime);

    private void Finish(int endStep)
    {
        step = endStep;
        CalStatus(At(step));
    }

    /// <summary>Moves towards <paramref name="m"/> when it lies within the forward band of the direction to keep
    /// facing, sideways while facing <paramref name="l"/> within the side band, else backwards facing it.</summary>
    private void FacingMove(Vec3 m, Vec3 l, AngleBand forwardBand, AngleBand sideBand,
        Act forward, Act left, Act right, Act backward)
    {
        float cos = m * l;
        if (forwardBand.Within(cos)) Move(forward, m);
        else if (sideBand.Within(cos)) Move(l.CrossZ(m) < 0f ? left : right, l);
        else Move(backward, l);
    }

    private void WalkFacing(Vec3 m, Vec3 l) =>
        FacingMove(m, l, QuarterBand, ThreeQuarterBand, Walk, SideWalkLeft, SideWalkRight, WalkBackward);

    // Forward at the given pace within the forward band, else the side runs or the backward run.
    private void RunFacing(Vec3 m, Vec3 l, AngleBand forwardBand, AngleBand sideBand, Act forward) =>
        FacingMove(m, l, forwardBand, sideBand, forward, SideRunLeft, SideRunRight, RunBackward);

    private Vec3 BallDirection(MatchCalculator mc) => (Vec3.Of(mc.ballPosition) - Vec3.Of(position)).Flat().Normalized();

    // The unit vector from the player to a destination (the current one when none is given).
    private Vec3 DirectionTo(CVector3? dest) => (Vec3.Of(dest ?? currentDest!) - Vec3.Of(position)).Normalized();

    /// <summary>One dribble move with the ball; returns the touch point 0.45 m in front of the player at its end.</summary>
    public CVector3 Dribbling(MatchCalculator mc, CVector3 face, DribblingType type)
    {
        float start = StartTime;
        int n;
        switch (type)
        {
            case DribblingType.Stop: Move(Stop, face); n = 1; break;
            case DribblingType.Slow:
            case DribblingType.Walk: Move(Walk, face); n = 4; break;
            case DribblingType.Jogging: Move(Jog, face); n = 4; break;
            case DribblingType.Run: Move(Run, face); n = 5; break;
            case DribblingType.Rush: Move(Rush, face); n = 6; break;
            default: n = 4; break;
        }
        Finish(step + n);
        CVector3 touch = position + this.face * EntityConfig.CONTROL_DIST;
        mc.ball.AddCommand(new Command(start, mc.ballPosition,
            Ground.CalculateSpeed(mc.ballPosition, touch, FieldConfig.AI_STEP_TIME * n)));
        return touch;
    }

    /// <summary>A dribble move that leaves the ball at rest at the touch point and waits one more step.</summary>
    public CVector3 Dribbling1(MatchCalculator mc, CVector3 face, DribblingType type)
    {
        CVector3 touch = Dribbling(mc, face, type);
        mc.ball.AddCommand(new Command(StartTime, touch, default));
        Finish(step + 1);
        return touch;
    }

    /// <summary>A sideways dribble; a turn of more than 60 degrees becomes a walking dribble instead.</summary>
    public void Crosswise(MatchCalculator mc, CVector3 face, bool left, DribblingType type)
    {
        if (MathUtil.Acos(this.face * face) > ThirdPi)
        {
            Dribbling(mc, face, DribblingType.Walk);
            return;
        }
        float start = StartTime;
        mc.ball.AddCommand(new Command(start, mc.ballPosition, default));
        CVector3 settled = mc.ballPosition.Clone();
        Ground.CalculatePosition(settled, new CVector3(), FieldConfig.AI_STEP_TIME);
        if (type == DribblingType.Run) Move(left ? SideRunLeft : SideRunRight, face);
        else if (type == DribblingType.Walk) Move(left ? SideWalkLeft : SideWalkRight, face);
        Finish(step + 3);
        float t3 = StartTime, t1 = start + FieldConfig.AI_STEP_TIME;
        CVector3 target = position + this.face;
        mc.ball.AddCommand(new Command(t1, settled, Ground.CalculateSpeed(settled, target, t3 - t1)));
        mc.ballPosition = target;
    }

    public void MoveToDestSlowly(MatchCalculator mc, CVector3? dest, int endStep)
    {
        Vec3 m = DirectionTo(dest);
        Draw();
        Move(Jog, m);
        Finish(endStep);
    }

    public void MoveToDestFast(MatchCalculator mc, CVector3? dest, int endStep)
    {
        Vec3 m = DirectionTo(dest).RotateByDegree(Draw() * 20f - 10f);
        Move(Run, m);
        Finish(endStep);
    }

    public void RushToDest(MatchCalculator mc, CVector3? dest, int endStep)
    {
        Vec3 m = DirectionTo(dest).RotateByDegree(Draw() * 20f - 10f);
        Move(Rush, m);
        Finish(endStep);
    }

    /// <summary>A short repositioning while watching the ball.</summary>
    public void Idle(MatchCalculator mc, CVector3? dest, int endStep)
    {
        Vec3 m = DirectionTo(dest);
        Vec3 l = BallDirection(mc).RotateByDegree(Draw() * 40f - 20f);
        float cos = m * l;
        if (Draw() > 0.8f)
        {
            if (ThreeQuarterBand.Beyond(cos)) Move(WalkBackward, l);
            else Move(Walk, m);
        }
        else
        {
            WalkFacing(m, l);
        }
        Finish(endStep);
    }

    /// <summary>AI steps a turn to <paramref name="turnTo"/> takes.</summary>
    public int TurnTo(CVector3 turnTo)
    {
        float angle = (float)Math.Acos(Math.Clamp(turnTo * face, -1f, 1f));
        return (int)(angle / (EntityConfig.AV + 1.5f) / FieldConfig.AI_STEP_TIME);
    }
}
