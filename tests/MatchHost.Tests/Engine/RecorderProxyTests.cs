/*
 * Plays sample matches to their end with different frame outputs and compares what is left in
 * DataHub's queues. Play installs an output factory, runs the engine thread in skip mode, waits
 * for it and returns Drain's snapshot; the recorder's own copy is then checked against that
 * snapshot. The queues are static and shared by the runs, so a snapshot has to be taken before the
 * next match starts. The benchmark test goes past Play and compares its tick count with a headless
 * run.
 */
using MatchHost.Tests.Fixtures;
using Vantor.Display;
using Vantor.Game;
using Vantor.Utils;

namespace MatchHost.Tests.Engine;

/// <summary>The recording frame output and the benchmark controller beside the plain frame output.</summary>
public class RecorderProxyTests : HostTest
{
    /// <summary>
    /// Holds text and times instead of the records, so that two separate runs can be compared by
    /// value.
    /// </summary>
    private sealed record Queued(string[] Movement, string[] Actions, string[] Balls, string[] Effects, string[] Skills, string[] Deployed, string[] Tactics, float[] KeyTimes, string[] Results);

    /// <summary>
    /// Reads the queues without removing anything, and relies on the engine thread having ended.
    /// </summary>
    private static Queued Drain()
    {
        static string[] S<T>(IEnumerable<T> items) => items.Select(i => JsonUtils.Object2Json(i)).ToArray();
        var movement = DataHub.playerMovementQueue.Concat(DataHub.opponentMovementQueue).SelectMany(q => q).Select(f => f.ToString()).ToArray();
        // Joins the action's own text with that of its inner action, so a difference in either one
        // shows.
        var actions = DataHub.playerActionQueue.Concat(DataHub.opponentActionQueue).SelectMany(q => q).Select(a => a + "|" + a.playerAction).ToArray();
        return new Queued(movement, actions, DataHub.ballFrameQueue.Select(b => b.ToString()).ToArray(), S(DataHub.athleteEffectQueue), S(DataHub.athleteSkillQueue),
            S(DataHub.deployedEventQueue), S(DataHub.tacticsEventQueue), DataHub.matchKeyFrameQueue.Select(k => k.Time).ToArray(),
            DataHub.matchKeyFrameQueue.Select(k => JsonUtils.Object2Json(k.reportData!.result)).ToArray());
    }

    private static Queued Play(string sample, Func<EngineThreadOptions, GameProxy>? output)
    {
        MatchManager.InitMatchData(Sample(sample));
        // The options have to be in place before Start, and are set back to null after the run so
        // that a later match does not reuse this factory.
        GameController.Options = new EngineThreadOptions { frameOutput = output };
        GameController.Start();
        GameController.Skip(true);
        Assert.True(GameController.WaitForEngineThread(TimeSpan.FromMinutes(1)));
        GameController.Options = null;
        return Drain();
    }

    [Fact]
    public void TheRecorder_QueuesWhatThePlainOutputQueues_AndKeepsACopyOfIt()
    {
        var plain = Play("match-quests", null);
        RecorderProxy? recorder = null;
        // The factory runs when the engine is started, which is why the recorder is caught in a
        // variable and is null until then.
        var recorded = Play("match-quests", o => recorder = new RecorderProxy(o));
        Assert.Equal(plain.Movement, recorded.Movement);
        Assert.Equal(plain.Actions, recorded.Actions);
        Assert.Equal(plain.Balls, recorded.Balls);
        Assert.Equal(plain.Effects, recorded.Effects);
        Assert.Equal(plain.Skills, recorded.Skills);
        Assert.Equal(plain.Deployed, recorded.Deployed);
        Assert.Equal(plain.Tactics, recorded.Tactics);
        Assert.Equal(plain.KeyTimes, recorded.KeyTimes);
        Assert.Equal(plain.Results, recorded.Results);

        var copy = recorder!.recorder;
        // The recorder's movement and action queues hold lists, so their lengths are added up to
        // match the flattened snapshot.
        Assert.Equal(recorded.Movement.Length, copy.playerMovementQueue.Concat(copy.opponentMovementQueue).Sum(l => l.Count));
        Assert.Equal(recorded.Actions.Length, copy.playerActionQueue.Concat(copy.opponentActionQueue).Sum(l => l.Count));
        Assert.Equal(recorded.Balls.Length, copy.ballFrameQueue.Count);
        Assert.Equal(recorded.KeyTimes, copy.matchKeyFrameQueue.Select(k => k.Time));
        Assert.Equal(recorded.Deployed.Length, copy.deployedEventQueue.Count);
        Assert.Single(copy.gameOverFrameQueue);
        Assert.Equal(DataHub.LatestTime, copy.LatestTime);
        // Its reports carry the result without counting events.
        Assert.All(copy.matchKeyFrameQueue, k => Assert.Null(k.reportData!.statistics!.atk));
    }

    [Fact]
    public void ATutorialUnderTheRecorder_PassesItsFirstStepWithoutStopping_AndReachesNoOther()
    {
        Play("match-tutorial", o => new RecorderProxy(o));
        // An empty guide queue means that no tutorial step was handed to the display, and the game
        // over frame shows that the match still ran to its end.
        Assert.True(DataHub.guideFrameQueue.IsEmpty);
        Assert.True(DataHub.gameOverFrameQueue.TryDequeue(out _));
    }

    [Fact]
    public void TheBenchmarkController_PlaysAWholeMatchUnpaced_AndQueuesNothing()
    {
        var input = Sample();
        Vantor.Game.GameBenchMark.Load();
        var bench = new GameBenchMark(input);
        bench.Skip();
        // Skipping speeds the match up but does not ask it to stop.
        Assert.False(bench.NeedToStop());
        bench.Start();
        bench.Join();
        Assert.True(DataHub.matchKeyFrameQueue.IsEmpty);
        Assert.True(DataHub.playerMovementQueue[0].IsEmpty);
        // No recorded sleep means that the loop was not paced.
        Assert.Empty(sleeps);
        int ticks = 0;
        // A headless run of the same sample supplies the expected tick count, so no number has to
        // be kept here when the engine changes.
        new Vantor.Engine.HeadlessMatchHost(Sample()).Run(_ => ticks++);
        Assert.Equal(ticks, bench.Ticks);
    }
}
