using MatchHost.Tests.Fixtures;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;
using Vantor.Utils;

namespace MatchHost.Tests.Control;

/// <summary>The scripts' match control: reading the input, ending, skipping and surrendering, tactics changes, key-frame events, the timer and the estimate of a stopped match.</summary>
public class MatchManagerTests : HostTest
{
    private readonly RecordingListener listener = new();
    private readonly Gate gate = new();
    private readonly TimeLine clock = TimeLine.GetInstance();

    public MatchManagerTests()
    {
        // The engine thread of a started match waits at its first pacing sleep, ten seconds in.
        DataHub.Sleeper = gate.Sleep;
        MatchManager.RegisterEventListener(listener);
    }

    private static MatchKeyFrame Key(MatchStateType state, MatchStage stage = MatchStage.FirstHalf, MatchBreakReason reason = MatchBreakReason.Invalid,
        int home = 1, int away = 0, float offset = 0f) => new()
    {
        Time = 5f,
        MatchEvent = state,
        MatchInfo = new MatchInfo { Stage = stage, BreakReason = reason, DisplayTimeOffset = offset },
        reportData = new ReportData
        {
            matchId = "k",
            statistics = new StatisticsData { atk = Enumerable.Repeat(4, 12).ToList(), def = Enumerable.Repeat(5, 12).ToList() },
            result = new MatchResultData { atkScore = home, defScore = away },
        },
    };

    /// <summary>Starts a match whose skip stops the engine at once.</summary>
    private void Start(string sample = "match-default")
    {
        var input = Sample(sample);
        input.skipType = 0;
        Assert.True(MatchManager.CheckAndInitMatchData(JsonUtils.Object2Json(input)));
        MatchManager.StartMatch();
        listener.Events.Clear();
    }

    private ReportData Report(string name) => JsonUtils.Json2Object<ReportData>((string)listener.Last(name)[0]!);

    // ---- input ----

    [Fact]
    public void AnEmptyInput_IsRefused_AndThePreviousOneStays()
    {
        Assert.True(MatchManager.CheckAndInitMatchData(JsonUtils.Object2Json(Sample())));
        Assert.False(MatchManager.CheckAndInitMatchData(""));
        Assert.Equal("sample-default", MatchManager.GetMatchData()!.matchId);
        Assert.False(MatchManager.CheckAndInitMatchData("null"));
        Assert.Null(MatchManager.GetMatchData());
    }

    [Fact]
    public void AnInputThatIsNotJson_RaisesAnError_AndKeepsThePreviousMatch()
    {
        Assert.True(MatchManager.CheckAndInitMatchData(JsonUtils.Object2Json(Sample())));
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => MatchManager.CheckAndInitMatchData("{\"player\":"));
        Assert.Equal("sample-default", MatchManager.GetMatchData()!.matchId);
    }

    [Fact]
    public void SidesWithoutStrategies_HandOverTheNeutralTactics_WhileTheInputKeepsNone()
    {
        var input = Sample();
        input.player!.strategy = null;
        input.opponent!.strategy = null;
        MatchManager.InitMatchData(input);
        Assert.Equal("{\"playerTactics\":[2,2,2,2],\"opponentTactics\":[2,2,2,2]}", MatchManager.GetTactics());
        Assert.Null(input.player.strategy);
    }

    [Fact]
    public void ATutorialMatch_TakesTheTablesSeed_AndAGuideIdWithoutAnEntryChangesNothing()
    {
        var tutorial = Sample();
        tutorial.guideId = 1;
        MatchManager.InitMatchData(tutorial);
        Assert.Equal(20240, MatchManager.GetMatchData()!.randSeed);
        Assert.Equal(new[] { 1, 2, 1, 2 }, tutorial.opponent!.strategy);
        string handOver = MatchManager.GetTactics();
        Assert.Equal("{\"playerTactics\":[2,2,2,2],\"opponentTactics\":[1,2,1,2]}", handOver);

        var unknown = Sample();
        unknown.guideId = 999;
        unknown.player!.strategy = new List<int> { 3, 3, 3, 3 };
        int ownSeed = unknown.randSeed;
        Assert.True(MatchManager.CheckAndInitMatchData(JsonUtils.Object2Json(unknown)));
        Assert.Equal(ownSeed, MatchManager.GetMatchData()!.randSeed);
        Assert.Equal(handOver, MatchManager.GetTactics());
    }

    [Fact]
    public void TheLineUps_AreInRoleOrder_SoDisplayIdsNameTheRightPlayers()
    {
        var input = Sample();
        input.opponent!.athletes!.Reverse();
        MatchManager.InitMatchData(input);
        var away = MatchManager.GetOpponentDatas()!;
        Assert.Equal(away.Select(p => p.role).OrderBy(r => r), away.Select(p => p.role));
        Assert.Equal(away[0].name, MatchManager.GetPlayerName(11));
        Assert.Equal(0, MatchManager.GetPlayerTeam(11));
        Assert.Throws<ArgumentOutOfRangeException>(() => MatchManager.GetPlayerName(22));
    }

    // ---- ending, skipping, surrendering ----

    public static IEnumerable<object[]> Endings()
    {
        object[] R(string name, System.Action act, string[] events) => new object[] { name, act, events };
        yield return R("end by the scripts", MatchManager.MatchEnd, new[] { "MatchEnd" });
        yield return R("surrender", MatchManager.SurrenderMatch, new[] { "MatchSurrender" });
        yield return R("waiting skip", () => MatchManager.SkipMatch(true), new[] { "WaitSkipCalc" });
        yield return R("stop", MatchManager.StopMatch, Array.Empty<string>());
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void AMatchEnds_OnceOnly_AndLaterEndsDoNothing(string name, System.Action end, string[] events)
    {
        Start();
        MatchManager.OnMatchEvent(Key(MatchStateType.ThrowIn), MatchStateType.NormalPlayOn);
        listener.Events.Clear();
        end();
        Assert.Equal(events, listener.Names);
        Assert.False(MatchManager.IsPlaying());
        MatchManager.MatchEnd();
        MatchManager.SurrenderMatch();
        MatchManager.SkipMatch(false);
        Assert.True(events.SequenceEqual(listener.Names), name);
    }

    [Fact]
    public void ASurrender_SendsTheLastReleasedReportUnchanged_AndNothingWithoutOne()
    {
        Start();
        MatchManager.SurrenderMatch();
        Assert.Empty(listener.Events);
        Start();
        MatchManager.OnMatchEvent(Key(MatchStateType.CornerKick, home: 0, away: 2), MatchStateType.NormalPlayOn);
        MatchManager.SurrenderMatch();
        Assert.Equal(JsonUtils.Object2Json(Key(MatchStateType.CornerKick, home: 0, away: 2).reportData), listener.Last("MatchSurrender")[0]);
    }

    public static IEnumerable<object[]> ImmediateSkips() => new[]
    {
        // match time, released report?, draws (d, w, g), expected home and away score
        new object[] { 172f, true, Array.Empty<int>(), 1, 0 },
        new object[] { 171.9f, true, new[] { 1, 0, 99 }, 2, 0 },
        new object[] { 0f, false, new[] { -1, 1, 0 }, 1, 2 },
    };

    [Theory]
    [MemberData(nameof(ImmediateSkips))]
    public void AnImmediateSkip_EstimatesTheRest_OnlyBefore172Seconds(float matchTime, bool released, int[] draws, int home, int away)
    {
        var random = new ScriptedRandom(draws);
        MatchManager.RandomSource = () => random;
        Start();
        if (released) MatchManager.OnNormalPlayOn(Key(MatchStateType.NormalPlayOn, MatchStage.SecondHalf), MatchStateType.CornerKick);
        listener.Events.Clear();
        clock.SetTimeByForce(matchTime);
        MatchManager.SkipMatch(false);
        Assert.Equal(new[] { "MatchSkip" }, listener.Names);
        var report = Report("MatchSkip");
        Assert.Equal((home, away), (report.result!.atkScore, report.result.defScore));
        Assert.Empty(random.Asked.Skip(draws.Length));
        if (draws.Length > 0)
        {
            Assert.Equal(new[] { home, away, home, away, home, away }, new[] { report.statistics!.atk![0], report.statistics.def![0], report.statistics.atk[2], report.statistics.def[2], report.statistics.atk[3], report.statistics.def[3] });
        }
        if (!released)
        {
            Assert.Equal("sample-default", report.matchId);
            Assert.Empty(report.statistics!.goal!);
        }
        // The estimate is sent, not kept.
        Assert.Equal(released ? 1 : (int?)null, MatchManager.GetReportData()?.result!.atkScore);
        Assert.False(GameController.IsEngineThreadStarted());
    }

    [Fact]
    public void ASkipOfAMatchThatComputesItsEnd_WaitsForTheEnginesFinalWhistle()
    {
        var input = Sample();
        input.skipType = 1;
        MatchManager.InitMatchData(input);
        MatchManager.StartMatch();
        listener.Events.Clear();
        MatchManager.SkipMatch(false);
        Assert.Equal(new[] { "WaitSkipCalc" }, listener.Names);
        Assert.True(GameController.IsSkiping());
        gate.Open();
        GameController.WaitForEngineThread();
        Assert.True(DataHub.gameOverFrameQueue.TryDequeue(out var over));
        MatchManager.OnSkipGameOver(over);
        Assert.Equal(new[] { "WaitSkipCalc", "ScoreChange", "MatchSkip" }, listener.Names);
        Assert.Equal(CleanRun("match-default"), listener.Last("MatchSkip")[0]);
        MatchManager.UpdateTimer(0f);
        Assert.Equal(180f, listener.Last("UpdateTimer")[0]);
    }

    [Fact]
    public void ASecondStart_WhilePlaying_DoesNothing()
    {
        Start();
        MatchManager.StartMatch();
        Assert.Empty(listener.Events);
    }

    [Theory]
    [InlineData(1, 4, 1)]
    [InlineData(2, 2, 5)]
    [InlineData(3, 2, 2)]
    [InlineData(7, 2, 1)]
    public void AForcedEnd_WinsLosesOrDrawsByTheStatus(int status, int home, int away)
    {
        var report = MatchDebugServices.ForcedEnd(Key(MatchStateType.GameOver, home: 2, away: 1).reportData!, status);
        Assert.Equal((home, away), (report.result!.atkScore, report.result.defScore));
        Assert.Equal(new[] { home, 4, home, home }, report.statistics!.atk!.Take(4));
        Assert.Equal(new[] { away, 5, away, away }, report.statistics.def!.Take(4));
    }

    // ---- speed ----

    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.3f)]
    public void AShotsSlowView_FollowsThisMatchsSpeed_NotTheLastOnes(bool fastNow, float slowed)
    {
        Start();
        MatchManager.SpeedMatch();
        Assert.Equal(1.5f, time.timeScale);
        MatchManager.MatchEnd();
        Assert.Equal(1f, time.timeScale);
        Start();
        Assert.False(MatchManager.IsSpeed());
        if (fastNow) MatchManager.SpeedMatch();
        MatchManager.SlowTimeScale(0.2f);
        Assert.Equal(slowed, time.timeScale, 5);
        MatchManager.RevertTimeScalse();
        Assert.Equal(fastNow ? 1.5f : 1f, time.timeScale);
    }

    // ---- tactics ----

    [Theory]
    [InlineData("[2,2,2,2]", null)]
    [InlineData("[2,2,2,3]", 2)]
    [InlineData("[3,2,1,2]", 3)]
    [InlineData("[2,1,2,2]", 1)]
    [InlineData("[2,2,2,2,1]", null)]
    public void ATacticsChange_AnnouncesItsDeployType_AndWaitsForTheEngine(string tactics, int? type)
    {
        var input = Sample();
        input.player!.strategy = new List<int> { 2, 2, 2, 2 };
        MatchManager.InitMatchData(input);
        MatchManager.ChangeTactics(tactics);
        Assert.Equal(type != null, MatchManager.IsTacticsChanged());
        Assert.Equal(type == null ? Array.Empty<string>() : new[] { "DeployWait" }, listener.Names);
        if (type != null) Assert.Equal(type, listener.Last("DeployWait")[0]);
    }

    [Fact]
    public void ATacticsListTooShort_IsAnErrorBeforeAnythingChanges()
    {
        MatchManager.InitMatchData(Sample());
        string before = MatchManager.GetTactics();
        Assert.Throws<ArgumentOutOfRangeException>(() => MatchManager.ChangeTactics("[2,2]"));
        Assert.Equal(before, MatchManager.GetTactics());
        Assert.False(MatchManager.IsTacticsChanged());
        MatchManager.ChangeTactics("");
        MatchManager.ChangeTactics("null");
        Assert.Empty(listener.Events);
    }

    // ---- key frames ----

    public static IEnumerable<object[]> KeyFrameEvents()
    {
        object[] R(MatchStateType s, MatchStage stage, MatchBreakReason r, bool freeze, params string[] events) => new object[] { s, stage, r, freeze, events };
        yield return R(MatchStateType.IndirectFreeKick, MatchStage.FirstHalf, MatchBreakReason.Invalid, false);
        yield return R(MatchStateType.IndirectFreeKick, MatchStage.FirstHalf, MatchBreakReason.Foul, true, "OnFoul");
        yield return R(MatchStateType.IndirectFreeKick, MatchStage.FirstHalf, MatchBreakReason.Offside, true, "OnOffside");
        yield return R(MatchStateType.NontimedKickOff, MatchStage.FirstHalf, MatchBreakReason.Invalid, false, "OnNontimedKickOff");
        yield return R(MatchStateType.NontimedKickOff, MatchStage.SecondHalf, MatchBreakReason.Invalid, true, "onHalfTime", "OnNontimedKickOff");
        yield return R(MatchStateType.TimedKickOff, MatchStage.FirstHalf, MatchBreakReason.Invalid, true, "OnTimedKickOff");
        yield return R(MatchStateType.PenaltyKick, MatchStage.FirstHalf, MatchBreakReason.Foul, true, "OnFoul");
        yield return R(MatchStateType.CornerKick, MatchStage.FirstOvertime, MatchBreakReason.Invalid, true, "onOverTime", "OnCornerKick");
        yield return R(MatchStateType.PenaltyShootOut, MatchStage.PenaltyShootout, MatchBreakReason.Invalid, false, "OnPenaltyShootOut");
        yield return R(MatchStateType.PrepareToKickOff, MatchStage.FirstHalf, MatchBreakReason.Invalid, false, "OnPrepareToKickOff");
        yield return R(MatchStateType.ThrowIn, MatchStage.FirstHalf, MatchBreakReason.Invalid, false);
    }

    [Theory]
    [MemberData(nameof(KeyFrameEvents))]
    public void AReleasedKeyFrame_BecomesItsScriptEvents_AndPausesTheClockWhereARestartNeedsIt(MatchStateType state, MatchStage stage, MatchBreakReason reason, bool freeze, string[] events)
    {
        MatchManager.InitMatchData(Sample());
        clock.TLStart();
        MatchManager.OnMatchEvent(Key(state, stage, reason), MatchStateType.NormalPlayOn);
        Assert.Equal(new[] { "ScoreChange" }.Concat(events), listener.Names);
        Assert.Equal(new object?[] { 1, 0 }, listener.Events[0].values);
        Assert.Equal(freeze, clock.IsPausing());
        if (freeze) Assert.Equal(1f, clock.PauseTime);
    }

    [Fact]
    public void TheFreezesOfKeyFrames_HappenWithoutAListenerToo()
    {
        MatchManager.RemoveEventListener();
        clock.TLStart();
        MatchManager.OnMatchEvent(Key(MatchStateType.CornerKick), MatchStateType.NormalPlayOn);
        Assert.True(clock.IsPausing());
    }

    [Theory]
    [InlineData(MatchStage.FirstHalf, 50f, 3.7f, 46.3f)]
    [InlineData(MatchStage.FirstHalf, 100f, 3.7f, 90f)]
    [InlineData(MatchStage.SecondHalf, 60f, 0f, 90f)]
    [InlineData(MatchStage.FirstOvertime, 250f, 0f, 210f)]
    public void TheMatchTime_StaysWithinTheStageOfTheLastRestart(MatchStage stage, float clockTime, float offset, float expected)
    {
        MatchManager.OnNormalPlayOn(Key(MatchStateType.NormalPlayOn, stage, offset: offset), MatchStateType.ThrowIn);
        clock.SetTimeByForce(clockTime);
        Assert.Equal(expected, MatchManager.GetMatchTime(), 3);
    }

    [Fact]
    public void TheTimer_SaysNothingBeforePlayStarts_AndShowsTheEndAfterExtraTime()
    {
        Start();
        MatchManager.UpdateTimer(0f);
        Assert.Empty(listener.Events);
        MatchManager.OnNormalPlayOn(Key(MatchStateType.NormalPlayOn, MatchStage.FirstOvertime), MatchStateType.ThrowIn);
        clock.SetTimeByForce(200f);
        MatchManager.UpdateTimer(0f);
        Assert.Equal(new[] { "ScoreChange", "UpdateTimer", "StartTimer" }, listener.Names);
        Assert.Equal(200f, listener.Last("StartTimer")[0]);
        MatchManager.OnMatchEvent(Key(MatchStateType.GameOver), MatchStateType.NormalPlayOn);
        MatchManager.UpdateTimer(0f);
        Assert.Equal(240f, listener.Last("UpdateTimer")[0]);
        Assert.Contains("MatchEnd", listener.Names);
    }

    // ---- tutorial steps and common events ----

    [Fact]
    public void ATutorialStep_HoldsTheDisplay_UntilTheScriptsFinishIt()
    {
        var hub = new Platform.GameObject("MatchHub").AddComponent<MatchHub>();
        hub.isPlaying = true;
        MatchManager.OnCommonEvent("GuideStart", new GuideFrame { Time = 3f, id = 1, step = 2 });
        Assert.True(hub.isPause);
        Assert.True(MatchManager.IsGuiding());
        Assert.Equal("{\"Time\":3,\"id\":1,\"step\":2,\"playerTactics\":null,\"opponentTactics\":null,\"targetTactics\":null}", listener.Last("GuideStart")[0]);
        Assert.False(DataHub.TakeSignal());
        MatchManager.FinishGuide();
        Assert.False(hub.isPause);
        Assert.True(DataHub.TakeSignal());
    }

    [Fact]
    public void ATutorialStepWithoutAListener_IsReleasedAtOnce_AndHoldsNothing()
    {
        var hub = new Platform.GameObject("MatchHub").AddComponent<MatchHub>();
        hub.isPlaying = true;
        MatchManager.RemoveEventListener();
        MatchManager.OnCommonEvent("GuideStart", new GuideFrame { Time = 3f, id = 1, step = 2 });
        Assert.False(hub.isPause);
        Assert.False(MatchManager.IsGuiding());
        Assert.True(DataHub.TakeSignal());
    }

    [Fact]
    public void AScriptsOwnEvent_ReachesTheListenerWithItsValuesAsOneArray()
    {
        MatchManager.OnCommonEvent("MyEvent", 1.0, "x");
        var values = Assert.IsType<object?[]>(Assert.Single(listener.Events).values[0]);
        Assert.Equal(new object?[] { 1.0, "x" }, values);
    }

    // ---- the estimate ----

    public static IEnumerable<object[]> Estimates() => new[]
    {
        // high, low, time, draws (d, w, g), asked ranges of d and w, expected (high, low)
        new object[] { 1000L, 1000L, 0f, new[] { 1, 1, 50 }, new[] { -2, 2, 0, 2 }, 2, 1 },
        new object[] { 1000L, 0L, 0f, new[] { -2, 0, 50 }, new[] { -2, 2, 0, 2 }, 0, 2 },
        new object[] { 1030L, 1000L, 0f, new[] { 2, 1, 50 }, new[] { -2, 3, 0, 2 }, 3, 1 },
        new object[] { 1100L, 1000L, 90f, new[] { 3, 0, 0 }, new[] { -1, 4, 0, 1 }, 1, 0 },
        new object[] { 1100L, 1000L, 90f, new[] { 3, 0, 99 }, new[] { -1, 4, 0, 1 }, 2, 0 },
        new object[] { 1250L, 1000L, 0f, new[] { 4, 30 }, new[] { 3, 7 }, 4, 0 },
        new object[] { 900L, 1000L, 0f, new[] { 6, 30 }, new[] { 3, 7 }, 6, 0 },
    };

    [Theory]
    [MemberData(nameof(Estimates))]
    public void TheEstimate_DrawsByTheStrengthGap_AndScalesToTheTimeLeft(long high, long low, float time, int[] draws, int[] ranges, int eh, int el)
    {
        var random = new ScriptedRandom(draws);
        var r = MatchManager.CalcScore(high, low, time, random);
        Assert.Equal((eh, el), (r.high, r.low));
        var asked = random.Asked.SelectMany(a => new[] { a.min, a.max }).ToArray();
        Assert.Equal(ranges, asked[..ranges.Length]);
        Assert.Equal((0, 100), random.Asked[^1]);
    }

    [Fact]
    public void OnEqualStrength_TheHomeSideTakesTheLargerNumber()
    {
        MatchManager.InitMatchData(Sample());
        var report = MatchManager.Placeholder("x");
        MatchManager.AddEstimate(report, 0f, new ScriptedRandom(1, 1, 50));
        Assert.Equal((2, 1), (report.result!.atkScore, report.result.defScore));
    }
}
