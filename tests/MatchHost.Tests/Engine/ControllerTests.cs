using MatchHost.Tests.Fixtures;
using Platform;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;
using Vantor.Utils;

namespace MatchHost.Tests.Engine;

/// <summary>The engine thread: one at a time, faults that end only their match, tutorial steps nobody holds, skips, and tactics handed over at an exact tick.</summary>
public class ControllerTests : HostTest
{
    private readonly RecordingListener listener = new();

    /// <summary>Runs the current input on the engine thread in skip mode and returns the final report's JSON.</summary>
    /// <remarks>The test's pacing sleep holds the new thread at its first pause until the skip is on: with the no-op sleep
    /// a slow test thread let it play past the final whistle unskipped, and the frames it goes on giving after the whistle
    /// were counted as ticks.</remarks>
    private static string SkipToTheEnd()
    {
        var gate = new Gate();
        DataHub.Sleeper = gate.Sleep;
        GameController.Start();
        GameController.Skip(true);
        gate.Open();
        Assert.True(GameController.WaitForEngineThread(TimeSpan.FromMinutes(1)));
        Assert.True(DataHub.engineFaultQueue.IsEmpty);
        Assert.True(DataHub.gameOverFrameQueue.TryDequeue(out var over));
        return JsonUtils.Object2Json(over.reportData);
    }

    private static int Ticks(string sample)
    {
        int ticks = 0;
        new HeadlessMatchHost(Sample(sample)).Run(_ => ticks++);
        return ticks;
    }

    [Fact]
    public void AStartRightAfterAStop_WaitsForTheOldThread_SoTheNewMatchPlaysAsAlone()
    {
        string clean = CleanRun("match-quests");
        int ticks = Ticks("match-quests");
        for (int i = 0; i < 12; i++)
        {
            MatchManager.InitMatchData(Sample());
            GameController.Start();
            if (i % 3 == 1) GameController.Reset();
            else if (i % 3 == 2) GameController.Skip(false);
            else GameController.Stop();
            MatchManager.InitMatchData(Sample("match-quests"));
            Assert.Equal(clean, SkipToTheEnd());
            // Not one late record of the old match: one movement frame per tick for every player.
            Assert.All(DataHub.playerMovementQueue, q => Assert.Equal(ticks, q.Count));
            Assert.All(DataHub.opponentMovementQueue, q => Assert.Equal(ticks, q.Count));
            Assert.False(DataHub.IsRunning);
        }
    }

    [Fact]
    public void ATacticsChangeFromTheScripts_LandsAtTheTickThePlanWouldPutIt()
    {
        var gate = new Gate();
        DataHub.Sleeper = gate.Sleep;
        MatchManager.InitMatchData(Sample());
        MatchManager.RegisterEventListener(listener);
        MatchManager.StartMatch();
        // The display clock stands at 0: the engine stops in its first pacing sleep, before tick 102.
        Assert.True(gate.WaitForEngine());
        Assert.Equal(10.1f, DataHub.LatestTime, 4);
        MatchManager.ChangeTactics("[1,1,3,1]");
        Assert.Equal(new object?[] { 3 }, listener.Last("DeployWait"));
        GameController.Skip(true);
        gate.Open();
        GameController.WaitForEngineThread();
        Assert.True(DataHub.gameOverFrameQueue.TryDequeue(out var over));
        var planned = new[] { new TacticsChange { tick = 102, strategy = new List<int> { 1, 1, 3, 1 } } };
        Assert.Equal(CleanRun("match-default", planned), JsonUtils.Object2Json(over.reportData));
        Assert.NotEqual(CleanRun("match-default"), JsonUtils.Object2Json(over.reportData));
        Assert.False(MatchManager.IsTacticsChanged());
        // The deployment the change caused comes back for the display.
        Assert.Contains(DataHub.deployedEventQueue, d => d.home == 1 && d.playerTactics!.SequenceEqual(new[] { 1, 1, 3, 1 }));
    }

    [Fact]
    public void ATacticsChangeLeftFromAnEarlierMatch_NeverReachesTheNextOne()
    {
        MatchManager.InitMatchData(Sample("match-quests"));
        MatchManager.ChangeTactics("[3,3,3,3]");
        Assert.True(MatchManager.IsTacticsChanged());
        bool? seenAtStart = null;
        GameController.Options = new EngineThreadOptions { frameOutput = o => { seenAtStart = MatchManager.IsTacticsChanged(); return new GameProxy(o); } };
        MatchManager.StartMatch();
        GameController.Skip(true);
        Assert.True(GameController.WaitForEngineThread(TimeSpan.FromMinutes(1)));
        Assert.False(seenAtStart);
        Assert.True(DataHub.gameOverFrameQueue.TryDequeue(out var over));
        Assert.Equal(CleanRun("match-quests"), JsonUtils.Object2Json(over.reportData));
    }

    public static IEnumerable<object[]> Faults()
    {
        yield return new object[] { "a bad input", (Action<MatchData>)(d => d.opponent!.athletes = null), null! };
        yield return new object[] { "a fault in a step", (Action<MatchData>)(_ => { }), (Action<Match>)(m => { if (m.frameCount == 40) throw new InvalidOperationException("step 40 failed"); }) };
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultOnTheEngineThread_EndsOnlyThatMatch_WithAnErrorEvent(string name, Action<MatchData> spoil, Action<Match>? afterTick)
    {
        var world = new World();
        MatchScene.Register();
        world.LoadFirstScene(MatchScene.Name);
        var input = Sample();
        spoil(input);
        MatchManager.InitMatchData(input);
        MatchManager.RegisterEventListener(listener);
        GameController.Options = new EngineThreadOptions { afterTick = afterTick };
        MatchManager.StartMatch();
        GameController.WaitForEngineThread();
        world.Step(0.1f);
        Assert.True(listener.Names.Contains("MatchError"), name);
        Assert.False(MatchManager.IsPlaying());
        Assert.False(GameController.IsEngineThreadStarted());
        Assert.False(GameController.IsSkiping());
        Assert.False(DataHub.IsRunning);
        Assert.False(MatchHub.GetInstance()!.isPlaying);

        // The client goes on: the next match plays as a clean one.
        GameController.Options = null;
        MatchManager.InitMatchData(Sample("match-quests"));
        Assert.Equal(CleanRun("match-quests"), SkipToTheEnd());
    }

    /// <summary>A display of its own, stepped frame by frame with a fixed frame time, without the pacing sleep ever waiting.</summary>
    private static int PlayWithDisplay(MatchData input, int maxFrames = 400_000)
    {
        var world = new World();
        MatchScene.Register();
        world.LoadFirstScene(MatchScene.Name);
        TimeLine.GetInstance().time = new WorldDisplayTime();
        MatchManager.InitMatchData(input);
        MatchManager.StartMatch();
        int frames = 0;
        while (MatchManager.IsPlaying() && frames++ < maxFrames)
        {
            world.Step(1f / 30f);
            if (!TimeLine.GetInstance().isRunningByMatchTime()) Thread.Yield();
        }
        return frames;
    }

    [Fact]
    public void ATutorialStepNobodyListensFor_IsReleased_AndTheMatchStillEnds()
    {
        int frames = PlayWithDisplay(Sample("match-tutorial"));
        Assert.False(MatchManager.IsPlaying());
        Assert.True(frames < 400_000);
        // The engine's tables and generator are process-wide: the reference run waits for the engine thread to end.
        Assert.True(GameController.WaitForEngineThread(TimeSpan.FromMinutes(1)));
        Assert.Equal(CleanRun("match-tutorial"), JsonUtils.Object2Json(MatchManager.GetReportData()));
    }

    [Fact]
    public void AWaitingSkip_GoesOnFromATutorialStepTheEngineWaitsAt()
    {
        MatchManager.InitMatchData(Sample("match-tutorial"));
        MatchManager.StartMatch();
        // Nobody shows the step: the engine stands at it until the skip.
        Assert.True(DataHub.WaitForStep(TimeSpan.FromMinutes(1)), "the engine never stood at the tutorial step");
        Assert.False(DataHub.guideFrameQueue.IsEmpty);
        MatchManager.SkipMatch(true);
        Assert.True(GameController.WaitForEngineThread(TimeSpan.FromMinutes(1)));
        Assert.True(DataHub.gameOverFrameQueue.TryDequeue(out var over));
        Assert.Equal(CleanRun("match-tutorial"), JsonUtils.Object2Json(over.reportData));
    }

    [Fact]
    public void AWaitingSkip_AfterTheEnginesFinalWhistle_StillEndsWithTheFinalReport()
    {
        // The engine runs up to ten seconds ahead of the display: it can have blown the final whistle, and stepped on
        // waiting for the display to show it, when the player asks to skip the rest.
        var world = new World();
        MatchScene.Register();
        world.LoadFirstScene(MatchScene.Name);
        var input = Sample();
        input.skipType = 0;
        MatchManager.InitMatchData(input);
        MatchManager.RegisterEventListener(listener);
        using var whistled = new ManualResetEventSlim();
        using var goOn = new ManualResetEventSlim();
        int ticksAfter = 0;
        GameController.Options = new EngineThreadOptions
        {
            afterTick = m =>
            {
                if (m.GetCurrentStateEnum() != MatchStateType.GameOver) return;
                if (!whistled.IsSet)
                {
                    whistled.Set();
                    goOn.Wait(TimeSpan.FromMinutes(1));
                }
                // A skip that never hands the whistle to the display would step on unpaced for ever.
                else if (++ticksAfter > 100) throw new InvalidOperationException("the skip stepped on past the final whistle");
            },
        };
        MatchManager.StartMatch();
        Assert.True(whistled.Wait(TimeSpan.FromMinutes(1)), "the engine never reached its final whistle");
        Assert.True(DataHub.gameOverFrameQueue.IsEmpty);
        MatchManager.SkipMatch(true);
        goOn.Set();
        Assert.True(GameController.WaitForEngineThread(TimeSpan.FromMinutes(1)), "the engine never ended its skip");
        world.Step(0.1f);
        Assert.Equal(new[] { "WaitSkipCalc", "ScoreChange", "MatchSkip" }, listener.Names.SkipWhile(n => n != "WaitSkipCalc"));
        Assert.Equal(CleanRun("match-default"), listener.Last("MatchSkip")[0]);
        Assert.False(MatchHub.GetInstance()!.isPlaying);
    }

    /// <summary>The plain frame output, held on its way into a tutorial step until the test lets it go on.</summary>
    private sealed class HeldAtStep(EngineThreadOptions options, ManualResetEventSlim atStep, ManualResetEventSlim goOn) : GameProxy(options)
    {
        public override void Guide(float time, Match match)
        {
            atStep.Set();
            goOn.Wait(TimeSpan.FromMinutes(1));
            base.Guide(time, match);
        }
    }

    [Fact]
    public void AResetWhileTheEngineHeadsIntoATutorialStep_StillLetsItEnd()
    {
        using var atStep = new ManualResetEventSlim();
        using var goOn = new ManualResetEventSlim();
        GameController.Options = new EngineThreadOptions { frameOutput = o => new HeldAtStep(o, atStep, goOn) };
        MatchManager.InitMatchData(Sample("match-tutorial"));
        GameController.Start();
        try
        {
            Assert.True(atStep.Wait(TimeSpan.FromMinutes(1)), "the engine never reached the tutorial step");
            // The stop releases the step's wait before the engine is there; the reset of the queues that follows must not
            // take that release back, or the stopped engine would wait at the step for ever.
            GameController.Reset();
            goOn.Set();
            Assert.True(GameController.WaitForEngineThread(TimeSpan.FromMinutes(1)), "the stopped engine still waits at its tutorial step");
            Assert.False(DataHub.IsRunning);
        }
        finally
        {
            goOn.Set();
            // Lets a stuck engine go, so that the tests after this one find no thread.
            DataHub.Continue();
            GameController.WaitForEngineThread();
        }
    }

    [Fact]
    public void ASkipWithoutAThread_DoesNothing_AndAnImmediateSkipStopsTheThread()
    {
        GameController.Skip(true);
        Assert.False(GameController.IsSkiping());
        var gate = new Gate();
        DataHub.Sleeper = gate.Sleep;
        MatchManager.InitMatchData(Sample());
        GameController.Start();
        Assert.True(gate.WaitForEngine());
        GameController.Skip(false);
        Assert.False(GameController.IsEngineThreadStarted());
        GameController.WaitForEngineThread();
        Assert.True(DataHub.gameOverFrameQueue.IsEmpty);
        Assert.False(DataHub.IsRunning);
    }

    [Fact]
    public void TheHeadlessSkipRun_ReportsAsTheSameThreadRunner_AndLeavesTheQueuesEmpty()
    {
        var trace = new List<int>();
        var report = HeadlessSkipRun.Run(Sample("match-special-corner"), afterTick: m => trace.Add(m.frameCount));
        Assert.Equal(CleanRun("match-special-corner"), JsonUtils.Object2Json(report));
        Assert.Equal(Enumerable.Range(1, Ticks("match-special-corner")), trace);
        Assert.True(DataHub.matchKeyFrameQueue.IsEmpty && DataHub.playerMovementQueue[0].IsEmpty);
    }

    [Fact]
    public void TheHeadlessSkipRun_ReportsAnEngineFault_AsAnError()
    {
        var input = Sample();
        input.player!.athletes = null;
        var e = Assert.Throws<InvalidOperationException>(() => HeadlessSkipRun.Run(input));
        Assert.False(string.IsNullOrEmpty(e.Message));
    }
}
