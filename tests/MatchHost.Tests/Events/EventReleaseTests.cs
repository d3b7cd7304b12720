/*
 * Checks when queued records reach the display and what they turn into there. A test puts records
 * stamped with a match time into DataHub, At forces the display clock to a time and runs the three
 * consumers once, and the results are read from the journal of display calls or from the listener
 * for script events. Tests about pauses and shots let the clock advance by itself in frames of
 * 0.25 seconds instead. The clock, the consumers and the queues are shared by the whole process,
 * so the constructor sets up the match, the listener and the clock for each test.
 */
using MatchHost.Tests.Fixtures;
using Platform;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Share;
using Action = Vantor.Display.Action;

namespace MatchHost.Tests.Events;

/// <summary>Records released by the display clock's match time: key frames one a frame and only later ones, the rest all that are due, and the display events they become.</summary>
public class EventReleaseTests : HostTest
{
    private readonly ViewJournal journal = new();
    private readonly RecordingListener listener = new();
    private readonly MatchHub hub;
    private readonly TimeLine clock = TimeLine.GetInstance();

    public EventReleaseTests()
    {
        hub = journal.Hub(out _);
        MatchManager.InitMatchData(Sample());
        MatchManager.RegisterEventListener(listener);
        // Puts the engine far ahead of the times used here, so that the clock does not suspend
        // itself for want of data. The suspension test lowers this value on purpose.
        DataHub.SetLatestTime(1000f);
        clock.TLStart();
    }

    /// <summary>
    /// The score defaults to 0-0. A key frame that is handed out raises ScoreChange even then, so
    /// the tests count that event to count key frames.
    /// </summary>
    private static MatchKeyFrame Key(float t, MatchStateType state, int home = 0, int away = 0, MatchBreakReason reason = MatchBreakReason.Invalid) => new()
    {
        Time = t,
        MatchEvent = state,
        MatchInfo = new MatchInfo { Stage = MatchStage.FirstHalf, BreakReason = reason, ToAthleteId = MatchInfo.CreateAthleteArray() },
        reportData = new ReportData { result = new MatchResultData { atkScore = home, defScore = away } },
    };

    /// <summary>One display frame of the consumers at a match time.</summary>
    private void At(float matchTime)
    {
        // Jumps straight to the time without passing through those between, so one call stands for
        // one display frame however far the clock moves.
        clock.SetTimeByForce(matchTime);
        MatchEventConsumer.GetInstance().UpdateFunction();
        AthleteEventConsumer.GetInstance().UpdateFunction();
        TeamEventConsumer.GetInstance().UpdateFunction();
    }

    private int Count(string name) => listener.Names.Count(n => n == name);

    [Theory]
    [InlineData(MatchStateType.CornerKick, 1)]
    [InlineData(MatchStateType.GameOver, 2)]
    public void AKeyFrameNotLaterThanTheLast_IsDropped_ExceptGameOver(MatchStateType second, int handedOut)
    {
        DataHub.MatchEnqueue(Key(10f, MatchStateType.ThrowIn));
        // Has the same time as the first. A corner kick is dropped for that, while game over gets
        // through, since the display has to learn that the match ended.
        DataHub.MatchEnqueue(Key(10f, second));
        At(10f);
        Assert.Equal(1, Count("ScoreChange"));
        // A second frame at the same time is needed, because a frame hands out one key frame at
        // most.
        At(10f);
        Assert.Equal(handedOut, Count("ScoreChange"));
        // The dropped key frame has left the queue as well, so it cannot block the ones behind it.
        Assert.True(DataHub.matchKeyFrameQueue.IsEmpty);
    }

    [Fact]
    public void TwoKeyFramesDueInOneFrame_AreHandedOutInTwoFrames()
    {
        DataHub.MatchEnqueue(Key(10f, MatchStateType.ThrowIn));
        DataHub.MatchEnqueue(Key(10.1f, MatchStateType.NormalPlayOn));
        // Just before the first key frame is due, nothing is released.
        At(9.9f);
        Assert.Equal(0, Count("ScoreChange"));
        // Both are due by 10.2, yet the second has to wait for the next frame.
        At(10.2f);
        Assert.Equal(1, Count("ScoreChange"));
        At(10.2f);
        Assert.Equal(2, Count("ScoreChange"));
    }

    [Fact]
    public void AKeyFrame_ReachesEveryDisplayPartInOrder_WithThePreviousState()
    {
        DataHub.MatchEnqueue(Key(20f, MatchStateType.NormalPlayOn));
        DataHub.MatchEnqueue(Key(31f, MatchStateType.CornerKick));
        At(20f);
        At(31f);
        // Starts the list at the corner kick's first call, so the indexes below count from there:
        // 0 to 21 the players, 22 to 43 the upper events, then the ball and the trail.
        var corner = journal.Calls.SkipWhile(c => !c.StartsWith("player0:CornerKick", StringComparison.Ordinal)).ToList();
        Assert.Equal("player0:CornerKick<NormalPlayOn", corner[0]);
        Assert.Equal("player21:CornerKick<NormalPlayOn", corner[21]);
        Assert.Equal("upperEvent0", corner[22]);
        Assert.Equal("ballEvent:CornerKick", corner[44]);
        Assert.Equal("trail:False", corner[45]);
        Assert.Equal(MatchStateType.CornerKick, MatchEventConsumer.GetInstance().PreviousMatchEventType);
        Assert.Contains("trail:True", journal.Calls);
        // Play resuming raises no event of its own besides ScoreChange, so the corner kick is the
        // only named one.
        Assert.Equal(new[] { "ScoreChange", "ScoreChange", "OnCornerKick" }, listener.Names);
    }

    [Fact]
    public void PlayResuming_PutsTheClockBackToTheKeyFramesTime_BeforeAnyPartSeesIt()
    {
        DataHub.MatchEnqueue(Key(61.3f, MatchStateType.NormalPlayOn));
        // The display frame lands 0.07 past the key frame, and the clock is set back by that much
        // so that play starts at its exact time.
        At(61.37f);
        Assert.Equal(61.3f, clock.TLTime());
    }

    [Fact]
    public void AfterAReset_AKeyFrameAtTimeZero_IsAccepted()
    {
        // Reset has to forget the time of the last key frame. Time 0 would otherwise not count as
        // later, and the new match's first key frame would be dropped.
        MatchEventConsumer.GetInstance().Reset();
        DataHub.MatchEnqueue(Key(0f, MatchStateType.PrepareToKickOff));
        At(0f);
        Assert.Equal(new[] { "ScoreChange", "OnPrepareToKickOff" }, listener.Names);
    }

    [Fact]
    public void ASuspendedClock_ReleasesNothing()
    {
        DataHub.MatchEnqueue(Key(1f, MatchStateType.ThrowIn));
        DataHub.AthleteSkillEnqueue(new PlayerSkill { Time = 1f, SkillId = "x" });
        clock.SetTimeByForce(5f);
        // The engine is now only one second ahead of the clock at 5, and LateUpdateFunction
        // suspends the clock for it.
        DataHub.SetLatestTime(6f);
        clock.LateUpdateFunction();
        Assert.True(clock.IsSuspend());
        MatchEventConsumer.GetInstance().UpdateFunction();
        AthleteEventConsumer.GetInstance().UpdateFunction();
        Assert.Empty(listener.Events);
        // The skill was due at 1 and is still queued, so a suspended clock holds records back
        // without losing them.
        Assert.False(DataHub.athleteSkillQueue.IsEmpty);
    }

    /// <summary>
    /// State 0 adds the buff and 1 removes it. State 2 is taken off the queue without a display
    /// call, so it does not hold up later buffs.
    /// </summary>
    [Theory]
    [InlineData(0, "addBuff4")]
    [InlineData(1, "removeBuff4")]
    [InlineData(2, null)]
    public void ABuff_StartsOrEnds_OtherStatesAreConsumedUnseen(int state, string? call)
    {
        DataHub.AthleteBuffEnqueue(new PlayerBuff { Time = 2f, OnfieldId = 4, State = state });
        At(2f);
        Assert.True(DataHub.athleteBuffQueue.IsEmpty);
        Assert.Equal(call == null ? Array.Empty<string>() : new[] { call }, journal.Calls.Where(c => c.Contains("Buff")).ToArray());
    }

    /// <summary>
    /// The columns are count, tip, expected calls and whether the scripts get an event. A count of
    /// 1 adds the tip text and the event; tip 3 adds the shadow, also on later showings, and tip 2
    /// adds the arrow on the first one.
    /// </summary>
    public static IEnumerable<object[]> TacticsMoments() => new[]
    {
        new object[] { 2, 1, new[] { "tactic6" }, false },
        new object[] { 2, 3, new[] { "tactic6", "shadow6" }, false },
        new object[] { 1, 3, new[] { "tip:north:1:2", "tactic6", "shadow6" }, true },
        new object[] { 1, 2, new[] { "tip:north:1:2", "arrow:2:(1.00, 0.11, 2.00)>(5.00, 0.00, 30.00)", "tactic6" }, true },
    };

    [Theory]
    [MemberData(nameof(TacticsMoments))]
    public void ATacticsMoment_ShowsItsTipAndArrowOnlyTheFirstTime(int count, int tip, string[] calls, bool tipEvent)
    {
        DataHub.TacticsEventEnqueue(new TacticsFrame { Time = 3f, count = count, tip = tip, tag = "north", attack = 1, defence = 2, OnfieldId = 6, team = 1, targetPosition = new Vector3(5, 0, 30) });
        At(3f);
        Assert.Equal(calls, journal.Calls.Where(c => c.StartsWith("tip") || c.StartsWith("arrow") || c.StartsWith("tactic") || c.StartsWith("shadow")).ToArray());
        // Without a tip event the listener is expected to have received nothing, so the first
        // event's values are null.
        Assert.Equal(tipEvent ? new object?[] { tip, 1 } : null, tipEvent ? listener.Last("TacticsTip") : listener.Events.Select(e => e.values).FirstOrDefault());
    }

    [Fact]
    public void ASkillCastDuringAPause_WaitsUntilTheMatchTimeReachesIt()
    {
        clock.SetTimeByForce(40f);
        // The clock holds at 40 for one second, while the skill is due half a second of match time
        // later.
        clock.TLFreeze(1f);
        DataHub.AthleteSkillEnqueue(new PlayerSkill { Time = 40.5f, OnfieldId = 2, SkillId = "s" });
        time.frame = 0.25f;
        // Three frames make 0.75 seconds, still within the pause, so match time has not moved.
        for (int i = 0; i < 3; i++)
        {
            clock.UpdateFunction();
            AthleteEventConsumer.GetInstance().UpdateFunction();
        }
        Assert.DoesNotContain("cast2:s", journal.Calls);
        // Four more frames make 1.75 seconds in total. One second went to the pause, which leaves
        // match time near 40.75 and past the skill's 40.5.
        for (int i = 0; i < 4; i++)
        {
            clock.UpdateFunction();
            AthleteEventConsumer.GetInstance().UpdateFunction();
        }
        Assert.Contains("cast2:s", journal.Calls);
    }

    [Fact]
    public void ADeployment_GoesToTheScriptsAsJson_WithAGuideTipForAQuestMatch()
    {
        // Replaces the constructor's match with the quest sample, which is what brings the
        // GuideTip event. The listener registered earlier still receives both events.
        MatchManager.InitMatchData(Sample("match-quests"));
        DataHub.DeployedEventEnqueue(new DeployedFrame { Time = 1f, type = 0, home = 0, playerTactics = new() { 2, 2, 2, 2 }, opponentTactics = new() { 1, 1, 1, 1 } });
        At(1f);
        Assert.Equal(new[] { "Deployed", "GuideTip" }, listener.Names);
        // Compared as exact text, so the names and the order of the fields are part of what the
        // scripts rely on.
        Assert.Equal("{\"Time\":1,\"type\":0,\"home\":0,\"playerTactics\":[2,2,2,2],\"opponentTactics\":[1,1,1,1]}", listener.Last("Deployed")[0]);
        Assert.Equal("9003", listener.Last("GuideTip")[0]);
        // The away side's new tactics are the hand-over's now.
        Assert.Contains("\"opponentTactics\":[1,1,1,1]", MatchManager.GetTactics());
    }

    [Fact]
    public void TeamSkills_HomeThenAway_GoOutWithElevenValues()
    {
        // The away skill is queued first, but the home queue is read before it.
        DataHub.OpponentTeamSkillEnqueue(new TeamSkill { Time = 1f, SkillId = "away", Team = 0 });
        DataHub.PlayerTeamSkillEnqueue(new TeamSkill { Time = 1f, SkillId = "home", Team = 1, State = 1, Target = 4, Level = 2, Reserved1 = 5, Reserved4 = 8, Type1 = 3, Type2 = 9 });
        At(1f);
        // The values go by position. The two unset ones between Reserved1 and Reserved4 are sent
        // as 0, which keeps the types in the last two places.
        Assert.Equal(new object?[] { 1, "home", 1, 4, 2, 5, 0, 0, 8, 3, 9 }, listener.Events[0].values);
        Assert.Equal("away", listener.Events[1].values[1]);
    }

    [Theory]
    [InlineData(ShootResult.Goal, true)]
    [InlineData(ShootResult.SaveBounced, false)]
    public void AShotEndsAfterItsFlight_AGoalTellsTheScriptsWhoScored(ShootResult result, bool goal)
    {
        clock.SetTimeByForce(100f);
        // The flight ends at 100.5, half a second after the clock's present time.
        hub.OnShootBallFlyStart(new BallShoot { shooterId = 12, shootResult = result, endTime = 100.5f }, default);
        time.frame = 0.25f;
        // Two frames of 0.25 bring the clock no further than 100.5, and the shot has not ended
        // yet.
        for (int i = 0; i < 2; i++)
        {
            clock.UpdateFunction();
            // Lets the waiting shot go on. The four steps add up to only 0.04 seconds, so the end
            // is decided by the match clock and not by the world's step time.
            World.Current.Step(0.01f);
        }
        Assert.DoesNotContain("shotEffect:False", journal.Calls);
        for (int i = 0; i < 2; i++)
        {
            clock.UpdateFunction();
            World.Current.Step(0.01f);
        }
        Assert.Contains("shotEffect:False", journal.Calls);
        Assert.Equal(goal, listener.Names.Contains("OnGoal"));
        // The remaining checks concern only a goal; a save ends the flight without telling the
        // scripts.
        if (!goal) return;
        var values = listener.Last("OnGoal");
        // Shooter 12 belongs to the away side, whose display ids start at 11, so the team value is
        // 0.
        Assert.Equal(0, values[0]);
        Assert.Equal(MatchManager.GetPlayerName(12), values[1]);
        // The clock holds for half a second after a goal.
        Assert.True(clock.IsPausing());
        Assert.Equal(0.5f, clock.PauseTime);
    }

    [Fact]
    public void AShotInFlightAtAReset_EndsWithItsMatch_AndTellsTheNextOfNoGoal()
    {
        clock.SetTimeByForce(100f);
        hub.OnShootBallFlyStart(new BallShoot { shooterId = 12, shootResult = ShootResult.Goal, endTime = 100.5f }, default);
        // The display begins another match, whose clock passes the old shot's end.
        hub.ResetMatch();
        clock.TLStart();
        clock.SetTimeByForce(101f);
        for (int i = 0; i < 3; i++)
        {
            clock.UpdateFunction();
            World.Current.Step(0.01f);
        }
        Assert.DoesNotContain("OnGoal", listener.Names);
        Assert.DoesNotContain("shotEffect:False", journal.Calls);
        // The half-second hold after a goal must not carry over either.
        Assert.False(clock.IsPausing());
    }

    /// <summary>
    /// The last column is the expected suffix: empty for the plain name, :long for the long form,
    /// and null when no name is shown at all.
    /// </summary>
    [Theory]
    [InlineData(PlayerAction.ActionType.Shoot, "Y01_4", ":long")]
    [InlineData(PlayerAction.ActionType.Move, "Y01", "")]
    [InlineData(PlayerAction.ActionType.Intercept, "Y01", null)]
    [InlineData(PlayerAction.ActionType.PostShoot, "Y01", null)]
    public void AnActionStart_ShowsThePlayersName_ForMovesAndBallActions(PlayerAction.ActionType type, string clip, string? form)
    {
        var action = new Action { nameTag = clip, playerAction = new PlayerAction { playerActionType = type } };
        // Raises the event directly, so neither the clock nor a queue takes part in this test.
        hub.gameEvent.OnPlayerActionStart(3, action);
        var names = journal.Calls.Where(c => c.StartsWith("name")).ToArray();
        Assert.Equal(form == null ? Array.Empty<string>() : new[] { "name3:" + MatchManager.GetPlayerName(3) + form }, names);
    }
}
