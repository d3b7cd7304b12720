/*
 * Checks MatchHub together with the shared objects it works with: TimeLine for the clock, DataHub
 * for what the engine has delivered, MatchManager for events to the scripts and TeamStateManager
 * for sides and goals. Tests of call order build the hub from a ViewJournal, set the latest engine
 * time, step the world by one frame and read the journal. Simple lookups use a bare hub or the
 * static methods. The shared objects outlive a test, so the class depends on HostTest to reset
 * them.
 */
using MatchHost.Tests.Fixtures;
using Platform;
using Vantor.Display;
using Vantor.Share;
using Action = Vantor.Display.Action;

namespace MatchHost.Tests.Hub;

/// <summary>The match display hub: names and ids, the per-frame order it drives, the skip's final whistle, freezing the players, and the goals learnt from the keepers.</summary>
public class MatchHubTests : HostTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no entries carry over.
    /// </summary>
    private readonly ViewJournal journal = new();

    /// <summary>
    /// Names count from 1 and ids from 0, with the away side following the eleven home players:
    /// "opponent1" is 11. "Goal1" also gives 0, the id of "player1", so a 0 does not prove that the
    /// name was a player's.
    /// </summary>
    [Theory]
    [InlineData("player1", 0)]
    [InlineData("player11", 10)]
    [InlineData("opponent1", 11)]
    [InlineData("opponent11", 21)]
    [InlineData("Ball", 8000)]
    [InlineData("Referee2", 23)]
    [InlineData("Referee4", 24)]
    [InlineData("Goal1", 0)]
    public void ASceneObjectsName_GivesItsDisplayId(string name, int id) => Assert.Equal(id, MatchHub.GetPlayerIdByName(name));

    /// <summary>
    /// Ids outside the named objects, here 25 and -1, give null and do not throw.
    /// </summary>
    [Theory]
    [InlineData(10, "player11")]
    [InlineData(11, "opponent1")]
    [InlineData(8000, "Ball")]
    [InlineData(22, "Referee1")]
    [InlineData(25, null)]
    [InlineData(-1, null)]
    public void ADisplayId_GivesItsSceneObjectsName(int id, string? name) => Assert.Equal(name, MatchHub.GetPlayerNameById(id));

    /// <summary>
    /// Home players are 0 to 10 and away players 11 to 21, which makes 10 and 21 the keepers. Id 22
    /// is on neither side, yet it is answered like an away player and gets 10.
    /// </summary>
    [Theory]
    [InlineData(0, false, 21)]
    [InlineData(9, false, 21)]
    [InlineData(10, true, 21)]
    [InlineData(11, false, 10)]
    [InlineData(21, true, 10)]
    [InlineData(22, false, 10)]
    public void TheKeepers_AreTheLastOfEachSide(int id, bool keeper, int opposingKeeper)
    {
        Assert.Equal(keeper, MatchHub.IsGoalKeeper(id));
        Assert.Equal(opposingKeeper, MatchHub.GetOpponentGoalKeeper(id));
    }

    [Theory]
    [InlineData("match-default")]
    [InlineData("match-special-corner")]
    [InlineData("match-tutorial")]
    public void TheEnginesKeepers_AreTheOnesTheHubCallsKeepers(string sample)
    {
        // The engine numbers each side by role slot; the keeper's slot is the highest.
        var match = new Vantor.Engine.Match();
        match.Init(Sample(sample));
        foreach (var team in new[] { match.playerTeam, match.opponentTeam })
            foreach (var p in team.athletesAll)
                Assert.Equal(p.role == 25, MatchHub.IsGoalKeeper(p.onfieldId - 1));
        match.Dispose();
    }

    [Fact]
    public void ANewHub_KnowsNoInputIds_AndAWrongIdIsRefused()
    {
        var hub = new GameObject("hub").AddComponent<MatchHub>();
        Assert.Equal(-1, hub.GetAthleteId(5));
        // 22 is one past the last player slot, so the registration must be dropped and leave every
        // slot null.
        hub.RegisterPlayer(22, null, null, new RecordingExecutor(journal, 22));
        Assert.All(hub.GetPlayerActionExecutors(), Assert.Null);
        Assert.Null(hub.GetPlayerActionExecutor(-3));
        Assert.Equal(Vector3.zero, hub.GetPlayerPosition(30));
    }

    /// <summary>
    /// The answer is true when the two flags agree, so the away side with the ball and playing
    /// north (false, false) also gives true.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    public void TheCameraLooksUpThePitch_WhenTheBallsSidePlaysNorth(bool ballOnHomeSide, bool homeOnNorth, bool expected)
    {
        var hub = new GameObject("hub").AddComponent<MatchHub>();
        hub.isBallOwnerByPlayer = ballOnHomeSide;
        hub.matchInfo = new MatchInfo { IsPlayerOnNorth = homeOnNorth };
        Assert.Equal(expected, hub.IsFromDownToUp());
    }

    [Fact]
    public void EachFrame_TheClockTheKeyFramesThePlayersTheBallAndTheUpperBodiesRunInOrder()
    {
        var hub = journal.Hub(out _);
        hub.StartMatch();
        // Puts the engine's output well ahead of the clock, so that the clock does not suspend for
        // lack of data during the step.
        DataHub.SetLatestTime(50f);
        // Drops what StartMatch wrote, leaving just the entries of the one frame.
        journal.Calls.Clear();
        World.Current.Step(0.1f);
        // Cuts the journal at the first late entry to get the update half of the frame; fixed-step
        // entries are then filtered out, as their place is not under test.
        var update = journal.Calls.TakeWhile(c => !c.StartsWith("late", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(0, 22).Select(i => "update" + i).Append("ball").Concat(Enumerable.Range(0, 22).Select(i => "upper" + i)),
            update.Where(c => !c.StartsWith("fixed", StringComparison.Ordinal)));
        Assert.Equal("late0", journal.Calls.SkipWhile(c => !c.StartsWith("late", StringComparison.Ordinal)).First());
    }

    [Fact]
    public void WhilePausedByTheScripts_OnlyTheLateStepRuns_AndItMaySuspendTheClock()
    {
        var hub = journal.Hub(out _);
        hub.StartMatch();
        DataHub.SetLatestTime(50f);
        World.Current.Step(0.1f);
        hub.PauseMatch();
        journal.Calls.Clear();
        // Pulls the latest engine time back to 1, so the clock has run out of data. The late step
        // must notice this even though the pause skips the update step.
        DataHub.SetLatestTime(1f);
        World.Current.Step(0.1f);
        Assert.DoesNotContain("update0", journal.Calls);
        Assert.Contains("late0", journal.Calls);
        Assert.True(TimeLine.GetInstance().IsSuspend());
    }

    [Fact]
    public void ASuspendedClock_FreezesAllPlayers_AndTheyMoveAgainOnResume()
    {
        var hub = journal.Hub(out _);
        var animators = new List<RecordingAnimator>();
        for (int id = 0; id < 22; id++)
        {
            var a = new RecordingAnimator();
            animators.Add(a);
            // Registers ids 0 to 21 again with animators the test can see, taking the place of
            // those journal.Hub made.
            hub.RegisterPlayer(id, null, a, new RecordingExecutor(journal, id));
        }
        var clock = TimeLine.GetInstance();
        clock.SetTimeByForce(100f);
        clock.TLStart();
        // The clock stands at 100, so data up to 102.9 is a lead of 2.9, short enough for the late
        // step to suspend. The later 105 gives a lead of 5, on which the update step resumes.
        DataHub.SetLatestTime(102.9f);
        clock.LateUpdateFunction();
        Assert.All(animators, a => Assert.Equal(0f, a.speed));
        DataHub.SetLatestTime(105f);
        clock.UpdateFunction();
        Assert.All(animators, a => Assert.Equal(1f, a.speed));
    }

    [Fact]
    public void DuringASkip_TheNextFrameHandsOutEveryFinalWhistle_AndTheDisplayStops()
    {
        var listener = new RecordingListener();
        MatchManager.InitMatchData(Sample());
        MatchManager.RegisterEventListener(listener);
        var hub = journal.Hub(out _);
        hub.StartMatch();
        hub.SkipMatch(true);
        var report = new ReportData { result = new MatchResultData { atkScore = 3 } };
        DataHub.GameOver(new MatchKeyFrame { MatchEvent = MatchStateType.GameOver, reportData = report });
        // A second final whistle is queued on purpose: one frame must empty the queue and raise
        // MatchSkip for both.
        DataHub.GameOver(new MatchKeyFrame { MatchEvent = MatchStateType.GameOver, reportData = report });
        World.Current.Step(0.1f);
        Assert.False(hub.isPlaying);
        Assert.False(hub.isSkiping);
        Assert.True(DataHub.gameOverFrameQueue.IsEmpty);
        Assert.Equal(2, listener.Names.Count(n => n == "MatchSkip"));
        Assert.DoesNotContain("update0", journal.Calls);
    }

    /// <summary>
    /// The text names the case in the test output and also selects the kind of pause in the body,
    /// so the two must stay in step.
    /// </summary>
    [Theory]
    [InlineData("the scripts' pause")]
    [InlineData("a tutorial step's hold")]
    public void AWaitingSkip_EndsWithItsResult_WhileTheDisplayIsPaused(string pause)
    {
        var listener = new RecordingListener();
        MatchManager.InitMatchData(Sample());
        MatchManager.RegisterEventListener(listener);
        var hub = journal.Hub(out _);
        hub.StartMatch();
        if (pause == "the scripts' pause") hub.PauseMatch();
        else MatchManager.StartGuide();
        // Both kinds of pause set the same flag, and the skip has to get past it.
        Assert.True(hub.isPause);
        hub.SkipMatch(true);
        DataHub.GameOver(new MatchKeyFrame { MatchEvent = MatchStateType.GameOver, reportData = new ReportData { result = new MatchResultData() } });
        World.Current.Step(0.1f);
        Assert.False(hub.isPlaying);
        Assert.Single(listener.Names, n => n == "MatchSkip");
        Assert.DoesNotContain("update0", journal.Calls);
    }

    [Fact]
    public void TheHomeKeepersFirstRestart_TellsWhichGoalEachSideDefends()
    {
        var hub = new GameObject("hub").AddComponent<MatchHub>();
        var goal1 = new GameObject("Goal1");
        goal1.transform.position = new Vector3(0, 0, 55);
        var goal2 = new GameObject("Goal2");
        goal2.transform.position = new Vector3(0, 0, -55);
        hub.goal1 = goal1.transform;
        hub.goal2 = goal2.transform;
        var teams = TeamStateManager.GetInstance();
        teams.Reset();
        Assert.Equal(Vector3.zero, teams.GetOppositeGoalGate(3));
        // The y of a pitch position corresponds to z in the world: 52 is 3 away from Goal1 at 55
        // and 107 from Goal2 at -55, so this keeper defends Goal1.
        var start = new Action { actionStartFrame = new Frame { position = new Vector2(0, 52) } };
        // Id 5 is no keeper, so nothing is learnt. The next call has the right keeper but an
        // action with the ball, which does not count either; the third, plain one settles the
        // goals.
        teams.GoalKeeperOnKickOff(5, start);
        Assert.False(teams.offenseDirKnown);
        teams.GoalKeeperOnKickOff(10, start with { isWithBallAction = true });
        Assert.False(teams.offenseDirKnown);
        teams.GoalKeeperOnKickOff(10, start);
        Assert.Same(goal1.transform, teams.playerGate);
        Assert.Same(goal2.transform, teams.opponentGate);
        // Home player 3 attacks the away goal at -55, and away player 15 attacks the home goal at
        // 55.
        Assert.Equal(new Vector3(0, 0, -55), teams.GetOppositeGoalGate(3));
        Assert.Equal(new Vector3(0, 0, 55), teams.GetOppositeGoalGate(15));
        Assert.Same(goal1.transform, hub.GetGoalNear(new Vector2(0, 10)));
    }

    [Fact]
    public void TheBallHandler_DecidesTheAttackingSide()
    {
        var hub = journal.Hub(out _);
        var teams = TeamStateManager.GetInstance();
        // 14 lies in the away range 11 to 21, so 12 becomes an attacker and 3 a defender. The call
        // goes to the team state alone, yet "owner14" must reach the roster of the hub in the
        // current world.
        teams.OnBallHandlerChange(14);
        Assert.True(teams.IsOfOffenseTeam(12));
        Assert.True(teams.IsOfDefenseTeam(3));
        Assert.False(hub.isBallOwnerByPlayer);
        Assert.Contains("owner14", journal.Calls);
        Assert.Equal(PlayerAction.ActionType.Pass, hub.GetBallHandlerCurrentActionType());
        Assert.Equal(7, hub.PeekBallHandlerOnNormalPlayOn());
        // Normal play starts with no handler: the id falls back to -1, and 12 no longer counts as
        // attacking.
        teams.OnMatchEvent(MatchStateType.NormalPlayOn);
        Assert.Equal(-1, teams.ballHandler);
        Assert.False(teams.IsOfOffenseTeam(12));
    }
}
