/*
 * Checks player movement against values worked out by hand from constant acceleration, top speed
 * and turning rate. An Act method turns a starting state and a wished direction into a Command,
 * and GetCurrentStatus evaluates that command at a later time. Build and At wrap these two calls
 * and agree on a start time of 2 s. The last tests call ExeStep directly with a hand-made command.
 */
namespace Pelko.Tests;

public class MovementTests
{
    /// <summary>
    /// Shared by the tests and mutable, so tests pass clones; a call that changed its argument
    /// would otherwise spoil later tests.
    /// </summary>
    private static readonly CVector3 East = new(1f, 0f, 0f);

    private delegate void Act(PlayerCalculator p, Vec3 pos, Vec3 speed, Vec3 face, Vec3 turnTo, float time);

    /// <summary>
    /// Starts at the origin at time 2, not 0, so a formula that used absolute time in place of
    /// elapsed time would give wrong results.
    /// </summary>
    private static (Command command, PlayerCalculator player) Build(Act act, CVector3 speed, CVector3 face, CVector3 turnTo)
    {
        var player = new PlayerCalculator("p1");
        act(player, new CVector3(), speed, face, turnTo, 2f);
        return (player.CurrentCommand!, player);
    }

    /// <summary>
    /// The result holds position, speed and facing at indexes 0, 1 and 2.
    /// </summary>
    private static CVector3[] At(PlayerCalculator player, float elapsed) => player.GetCurrentStatus(2f + elapsed);

    [Fact]
    public void Run_FromRest_AcceleratesThenCruises()
    {
        (Command command, PlayerCalculator player) = Build(ActionRun.Act, new CVector3(), East.Clone(), East.Clone());
        // The acceleration is 7, so reaching 7.5 takes 7.5 / 7 = 1.07 s. After 1 s the speed is 7
        // and the distance ½ · 7 · 1² = 3.5.
        Assert.Equal(7.5f / 7f, command.accTime, 5);
        CVector3[] one = At(player, 1f);
        Assert.Equal(7f, one[1].X, 4);
        Assert.Equal(3.5f, one[0].X, 4);
        CVector3[] two = At(player, 2f);
        Assert.Equal(7.5f, two[1].X, 4);
        // 7.5² / 14 = 4.02 while accelerating, then 7.5 · 0.93 = 6.96 at top speed, together
        // 10.98.
        Assert.Equal(10.98f, two[0].X, 2);
    }

    [Fact]
    public void Stop_FromMoving_SlidesThenStays_AndFromRestNeverMoves()
    {
        (Command command, PlayerCalculator player) = Build(ActionStop.Act, new CVector3(5f, 0f, 0f), East.Clone(), East.Clone());
        Assert.Equal(5f / 7f, command.accTime, 5);
        // Slowing from 5 at rate 7 covers 5² / (2 · 7) = 25/14. At 3 s the stop is long over, so
        // the position must no longer change.
        Assert.Equal(25f / 14f, At(player, 3f)[0].X, 3);
        Assert.Equal(0f, At(player, 3f)[1].X);

        (Command still, PlayerCalculator idle) = Build(ActionStop.Act, new CVector3(), East.Clone(), East.Clone());
        Assert.Equal(0f, still.accTime);
        Assert.Equal(0f, At(idle, 4f)[0].X);
    }

    [Fact]
    public void RunBackward_MovesAgainstTheWishedDirectionWhileFacingIt()
    {
        (Command command, PlayerCalculator player) = Build(ActionRunBackward.Act, new CVector3(), new CVector3(-1f, 0f, 0f), East.Clone());
        // Going backward accelerates at 5, not 7: 4.25 / 5 = 0.85 s. The player starts facing west
        // and ends facing east while moving west.
        Assert.Equal(0.85f, command.accTime, 5);
        CVector3[] s = At(player, 2f);
        Assert.True(s[0].X < 0f);
        Assert.Equal(-4.25f, s[1].X, 4);
        Assert.Equal(1f, s[2].X, 5);
    }

    /// <summary>
    /// Facing +x, left is negative y. The acceleration is again 5, so 2.5 takes 0.5 s and 1.75
    /// takes 0.35 s; both are over by the 3 s checked.
    /// </summary>
    [Theory]
    [InlineData(ActionType.SidewaysRunLeft, 2.5f, 0f, -2.5f)]
    [InlineData(ActionType.SidewaysRunRight, 2.5f, 0f, 2.5f)]
    [InlineData(ActionType.SidewaysWalkLeft, 1.75f, 0f, -1.75f)]
    [InlineData(ActionType.SidewaysWalkRight, 1.75f, 0f, 1.75f)]
    public void Sideways_FromRest_TakeSpeedOverBackAccelAndMoveAcross(ActionType kind, float speed, float vx, float vy)
    {
        Act act = kind switch
        {
            ActionType.SidewaysRunLeft => ActionSidewaysRunLeft.Act,
            ActionType.SidewaysRunRight => ActionSidewaysRunRight.Act,
            ActionType.SidewaysWalkLeft => ActionSidewaysWalkLeft.Act,
            _ => ActionSidewaysWalkRight.Act,
        };
        (Command command, PlayerCalculator player) = Build(act, new CVector3(), East.Clone(), East.Clone());
        // Also guards the switch above, whose default arm would give a new kind the walk to the
        // right.
        Assert.Equal(kind, command.actionType);
        Assert.Equal(speed / 5f, command.accTime, 5);
        CVector3[] s = At(player, 3f);
        Assert.Equal(vx, s[1].X, 4);
        Assert.Equal(vy, s[1].Y, 4);
    }

    [Fact]
    public void Facing_TurnsTheShorterWayAtTheTurningSpeed()
    {
        (Command command, PlayerCalculator player) = Build(ActionWalk.Act, new CVector3(), new CVector3(0f, 1f, 0f), East.Clone());
        // A quarter turn in 0.25 s means 360 degrees a second. Halfway through, the facing is at
        // 45 degrees, where both components are 0.7071.
        Assert.Equal(0.25f, command.turnTime, 5);
        CVector3 half = At(player, 0.125f)[2];
        Assert.Equal(0.7071f, half.X, 4);
        Assert.Equal(0.7071f, half.Y, 4);
        CVector3 done = At(player, 0.25f)[2];
        // Compared without tolerance: once the turn time is over the facing is the wished
        // direction itself, free of rounding from the rotation.
        Assert.Equal(1f, done.X);
        Assert.Equal(0f, done.Y);
    }

    /// <summary>
    /// Both ways round are equally long here, so the direction of the turn is a fixed choice that
    /// replays depend on.
    /// </summary>
    [Fact]
    public void Facing_FromOppositeDirection_TurnsCounterClockwiseInHalfASecond()
    {
        (Command command, PlayerCalculator player) = Build(ActionWalk.Act, new CVector3(), new CVector3(-1f, 0f, 0f), East.Clone());
        Assert.Equal(0.5f, command.turnTime, 5);
        // A quarter of the way round counter-clockwise from west is south.
        Assert.Equal(-1f, At(player, 0.25f)[2].Y, 4);
    }

    [Fact]
    public void ZeroDirection_StandsStillAndEndsFacingNothing()
    {
        (Command command, PlayerCalculator player) = Build(ActionJogging.Act, new CVector3(), East.Clone(), new CVector3());
        // A wished direction of zero length takes as long as a quarter turn, and the facing ends
        // as the zero vector.
        Assert.Equal(0.25f, command.turnTime, 5);
        CVector3[] s = At(player, 1f);
        Assert.Equal(0f, s[0].X);
        Assert.Equal(0f, s[2].VectorMag());
    }

    /// <summary>
    /// ExeStep writes its results into the vectors passed to it. For this kind it writes no
    /// position, even with a speed of 9 in the command.
    /// </summary>
    [Fact]
    public void JoggingBackward_LeavesTheOutputsAlone()
    {
        var command = new Command { actionType = ActionType.JoggingBackward, speed = new CVector3(9f, 9f, 0f) };
        var position = new CVector3(1f, 2f, 3f);
        PlayerCalculator.ExeStep(command, position, new CVector3(), new CVector3(), 5f);
        Assert.Equal(1f, position.X);
        Assert.Equal(3f, position.Z);
    }

    [Theory]
    [InlineData(ActionType.Walk, 2.5f)]
    [InlineData(ActionType.WalkBackward, -2.25f)]
    [InlineData(ActionType.Jogging, 5f)]
    [InlineData(ActionType.Run, 7.5f)]
    [InlineData(ActionType.RunBackward, -4.25f)]
    [InlineData(ActionType.Rush, 9.5f)]
    [InlineData(ActionType.Stop, 0f)]
    public void EveryKind_ReachesItsTopSpeed(ActionType kind, float vx)
    {
        // With accTime 0 there is no acceleration phase, so the speed is the kind's top speed from
        // the start. Backward kinds give it a negative sign.
        var command = new Command
        {
            actionType = kind, face = East.Clone(), turnTo = East.Clone(), accTime = 0f,
        };
        var speed = new CVector3();
        PlayerCalculator.ExeStep(command, new CVector3(), speed, new CVector3(), 10f);
        Assert.Equal(vx, speed.X, 4);
    }
}
