/*
 * Checks that a player's command list gives back the same commands after packing, in any reading
 * order, during playback and after the live list is reused. Moves drives a PlayerCalculator
 * through a seeded series of moves and keeps its own copy of each CurrentCommand as the reference.
 * The tests then read the live list or the result of Pack and compare with that copy by exact
 * equality, without tolerance. The live list stays with the calculator and is emptied by
 * InitCommandList or Release, while a packed list must keep its contents through both.
 */
namespace Pelko.Tests;

/// <summary>A round's commands read back exactly as the calculators made them, however they are read.</summary>
public class CommandListTests
{
    private delegate void Act(PlayerCalculator p, Vec3 pos, Vec3 speed, Vec3 face, Vec3 turnTo, float time);

    /// <summary>
    /// One of these is drawn for each move that is not Placed, so an action left out of the array
    /// is not covered by the tests.
    /// </summary>
    private static readonly Act[] Kinds =
    {
        ActionWalk.Act, ActionWalkBackward.Act, ActionJogging.Act, ActionRun.Act, ActionRunBackward.Act, ActionRush.Act,
        ActionStop.Act, ActionSidewaysRunLeft.Act, ActionSidewaysRunRight.Act, ActionSidewaysWalkLeft.Act,
        ActionSidewaysWalkRight.Act,
    };

    // How a move comes about: from the state the last move left (as the calculators chain their moves), from a
    // state changed since, or from a placement that is no move at all.
    public enum Start { CarriesOn, Nudged, Placed }

    /// <summary>
    /// The same starts and seed give the same moves. The list holds one command more than there are
    /// starts, because a stop at time 0 opens it.
    /// </summary>
    private static (PlayerCalculator player, List<Command> made) Moves(Start[] starts, int seed)
    {
        var random = new Random(seed);
        var player = new PlayerCalculator("p");
        player.InitCommandList(1);
        var made = new List<Command>();
        ActionStop.Act(player, new CVector3(30f, 20f, 0f), new CVector3(), new CVector3(1f, 0f, 0f),
            new CVector3(1f, 0f, 0f), 0f);
        made.Add(player.CurrentCommand);
        int step = 0;
        foreach (Start start in starts)
        {
            // Advancing by 1 to 4 steps keeps the times strictly rising while leaving uneven gaps
            // between commands.
            step += 1 + random.Next(4);
            float time = FieldConfig.AI_STEP_TIME * step;
            // The state must be brought up to the new time before the next move, since the move is
            // made from the player's position, speed and face.
            player.CalStatus(time);
            // A shift this small is enough to make the start differ from where the last move led,
            // so a list that assumed an unbroken chain would read back wrongly.
            if (start == Start.Nudged) player.position.X += 0.001f;
            var turnTo = new CVector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, 0f)
                .Normalize();
            if (start == Start.Placed)
                player.AddCommand(new Command(time, player.position, new CVector3()) { actionType = ActionType.Walk });
            else
                Kinds[random.Next(Kinds.Length)](player, player.position, player.speed, player.face, turnTo, time);
            made.Add(player.CurrentCommand);
        }
        return (player, made);
    }

    /// <summary>
    /// The longest row makes 61 commands with the opening stop; the shorter ones mix the three
    /// kinds of start.
    /// </summary>
    public static TheoryData<Start[]> Rounds() => new()
    {
        { new[] { Start.CarriesOn, Start.CarriesOn, Start.CarriesOn, Start.CarriesOn, Start.CarriesOn } },
        { new[] { Start.CarriesOn, Start.Nudged, Start.CarriesOn, Start.Placed, Start.CarriesOn, Start.CarriesOn } },
        { new[] { Start.Placed, Start.Placed, Start.Nudged, Start.Nudged } },
        { Enumerable.Repeat(Start.CarriesOn, 60).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void EveryCommand_ReadsBackAsMade_InOrderBackwardsAndAfterPacking(Start[] starts)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            (PlayerCalculator player, List<Command> made) = Moves(starts, seed);
            CommandList packed = player.Commands.Pack(99f);
            Assert.Equal(made.Count, packed.Count);
            Assert.Equal(made, packed.ToList());
            // Reading from the end catches a list that only decodes correctly when read forwards.
            // The next loop jumps three at a time through the live list, which Pack has left
            // readable.
            for (int i = made.Count - 1; i >= 0; i--) Assert.Equal(made[i], packed[i]);
            for (int i = 0; i < made.Count; i += 3) Assert.Equal(made[i], player.Commands[i]);
            Assert.Equal(99f, packed.EndTime);
            Assert.Equal(1, packed.Index);
        }
    }

    [Fact]
    public void Release_GivesTheLastDueCommand_AndARewindStartsAgain()
    {
        (PlayerCalculator player, List<Command> made) = Moves(Enumerable.Repeat(Start.CarriesOn, 10).ToArray(), 7);
        CommandList packed = player.Commands.Pack(99f);
        // Nothing is due before time 0, so the cursor stays at -1.
        Assert.False(packed.ReleaseLastUntil(-1f, out _));
        Assert.Equal(-1, packed.Cursor);
        // Four earlier commands are due as well but are passed over. Asking again for the same
        // time gives false, because the fifth has already been handed out.
        Assert.True(packed.ReleaseLastUntil(made[4].time, out Command fifth));
        Assert.Equal(made[4], fifth);
        Assert.False(packed.ReleaseLastUntil(made[4].time, out _));
        Assert.True(packed.ReleaseLastUntil(1000f, out Command last));
        Assert.Equal(made[^1], last);
        // Without the reset the cursor would stay at the end, and an earlier time would release
        // nothing.
        packed.Reset();
        Assert.True(packed.ReleaseLastUntil(made[1].time, out Command second));
        Assert.Equal(made[1], second);
    }

    [Fact]
    public void ANewRound_StartsEmpty_AndLeavesThePackedRoundAsItWas()
    {
        (PlayerCalculator player, List<Command> made) = Moves(Enumerable.Repeat(Start.CarriesOn, 8).ToArray(), 3);
        CommandList first = player.Commands.Pack(10f);
        // Starting round 2 replaces what the calculator writes to, so the packed round 1 must not
        // share storage that gets overwritten.
        player.InitCommandList(2);
        Assert.Equal(0, player.Commands.Count);
        Assert.Equal(2, player.Commands.Index);
        player.CalStatus(20f);
        ActionRun.Act(player, player.position, player.speed, player.face, new CVector3(0f, 1f, 0f), 20f);
        Assert.Equal(player.CurrentCommand, player.Commands[0]);
        Assert.Equal(made, first.ToList());
    }

    [Fact]
    public void Playback_OfAPackedRound_PlaysEachCommandAsMade()
    {
        (PlayerCalculator calculator, List<Command> made) = Moves(
            new[] { Start.CarriesOn, Start.CarriesOn, Start.Nudged, Start.CarriesOn, Start.Placed, Start.CarriesOn }, 5);
        var player = new Player(new Team(new Match(), TeamEnum.Home));
        player.AddPeriod(calculator.Commands.Pack(99f));
        player.ToNextPeriod();
        var position = new CVector3();
        for (int pass = 0; pass < 2; pass++)
        {
            // Frames run in sixtieths of a second scaled to match time and continue 1 past the
            // last command, so its tail is played too.
            for (float t = 0f; t < made[^1].time + 1f; t += 1f / 60f * FieldConfig.TIME_SCALE)
            {
                player.Step(t, 0f);
                Command due = made.Last(c => c.time <= t);
                Assert.Equal(due, player.CurrentCommand);
                position.Zero();
                // The expected position is worked out separately from the reference command. The
                // vector is reused between frames and therefore zeroed first.
                PlayerCalculator.ExeStep(due, position, new CVector3(), new CVector3(), t);
                Assert.Equal((position.X, position.Y), (player.Position.X, player.Position.Y));
            }
            // A seek rewinds the round: it plays again from its first command.
            player.SetTime0(0f);
        }
    }

    /// <summary>
    /// Seventy moves and the opening stop give 71 commands. The extra one is timed 1 after the last
    /// to keep the order, and is appended to the packed list only, which is why the later
    /// comparison takes just the first 71.
    /// </summary>
    [Fact]
    public void APackedList_TakesMoreCommands_AndAReleasedListFillsAgain()
    {
        (PlayerCalculator player, List<Command> made) = Moves(Enumerable.Repeat(Start.CarriesOn, 70).ToArray(), 11);
        CommandList packed = player.Commands.Pack(99f);
        var extra = new Command(made[^1].time + 1f, new CVector3(1f, 2f, 0f), new CVector3());
        packed.Add(extra);
        Assert.Equal(made.Append(extra), packed.ToList());

        player.Commands.Release();
        Assert.Equal(0, player.Commands.Count);
        Assert.Equal(made, packed.Take(made.Count).ToList());
        player.CalStatus(50f);
        ActionRun.Act(player, player.position, player.speed, player.face, new CVector3(0f, 1f, 0f), 50f);
        Assert.Equal(player.CurrentCommand, Assert.Single(player.Commands));
    }
}
