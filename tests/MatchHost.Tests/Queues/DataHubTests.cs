using MatchHost.Tests.Fixtures;
using Vantor.Display;
using Action = Vantor.Display.Action;

namespace MatchHost.Tests.Queues;

/// <summary>The frame queues: pacing against the display clock, the tutorial-step event, per-player clearing and the reset.</summary>
public class DataHubTests : HostTest
{
    [Theory]
    [InlineData(10f, 0f, false)]
    [InlineData(10.1f, 0f, true)]
    [InlineData(15f, 5.5f, false)]
    [InlineData(20f, 9.9f, true)]
    [InlineData(3f, 60f, false)]
    public void TheEngineSleepsOnce_WhenMoreThanTenSecondsAheadOfTheDisplay(float latest, float matchTime, bool sleeps)
    {
        TimeLine.GetInstance().SetTimeByForce(matchTime);
        DataHub.SetLatestTime(latest);
        DataHub.GameSleep();
        Assert.Equal(sleeps ? new[] { 500 } : Array.Empty<int>(), this.sleeps.ToArray());
    }

    [Fact]
    public void WhileTheClockIsPaused_ThePacingReadsThePausedMatchTime()
    {
        var clock = TimeLine.GetInstance();
        clock.SetTimeByForce(20f);
        clock.TLStart();
        clock.TLFreeze();
        time.frame = 5f;
        clock.UpdateFunction();
        Assert.Equal(25f, clock.TLTime());
        DataHub.SetLatestTime(32f);
        DataHub.GameSleep();
        Assert.Equal(new[] { 500 }, sleeps);
    }

    [Fact]
    public void AContinueBeforeTheStep_LetsItsWaitPass_ButAResetClearsIt()
    {
        DataHub.Continue();
        Assert.True(DataHub.IsRunning);
        DataHub.Reset();
        Assert.False(DataHub.TakeSignal());
        DataHub.Continue();
        Assert.True(DataHub.TakeSignal());
        // One signal releases one wait.
        Assert.False(DataHub.TakeSignal());
    }

    [Fact]
    public void AfterStop_ALaterWaitPassesAtOnce_AndTheEngineCountsAsNotRunning()
    {
        DataHub.Stop();
        Assert.False(DataHub.IsRunning);
        var waiter = Task.Run(DataHub.Wait);
        Assert.True(waiter.Wait(TimeSpan.FromSeconds(60)));
        Assert.False(DataHub.IsRunning);
    }

    [Theory]
    [InlineData(0, "home", 0)]
    [InlineData(10, "home", 10)]
    [InlineData(11, "away", 0)]
    [InlineData(21, "away", 10)]
    [InlineData(22, null, -1)]
    [InlineData(-1, null, -1)]
    public void ClearingByDisplayId_EmptiesThatPlayersQueuesOnly(int id, string? side, int slot)
    {
        for (int i = 0; i < DataHub.PlayerCount; i++)
        {
            DataHub.PlayerEnqueue(i, new Action());
            DataHub.OpponentEnqueue(i, new Action());
            DataHub.PlayerMovementEnqueue(i, new Frame());
            DataHub.OpponentMovementEnqueue(i, new Frame());
        }
        DataHub.ClearActionQueue(id);
        DataHub.ClearFrameQueue(id);
        for (int i = 0; i < DataHub.PlayerCount; i++)
        {
            int home = side == "home" && i == slot ? 0 : 1;
            int away = side == "away" && i == slot ? 0 : 1;
            Assert.Equal(home, DataHub.playerActionQueue[i].Count);
            Assert.Equal(home, DataHub.playerMovementQueue[i].Count);
            Assert.Equal(away, DataHub.opponentActionQueue[i].Count);
            Assert.Equal(away, DataHub.opponentMovementQueue[i].Count);
        }
    }

    [Fact]
    public void AReset_EmptiesEveryQueue_SetsTheTimeTo0_AndMarksTheEngineRunning()
    {
        DataHub.Stop();
        DataHub.SetLatestTime(42f);
        DataHub.MatchEnqueue(new MatchKeyFrame());
        DataHub.GameOver(new MatchKeyFrame());
        DataHub.BallFrameEnqueue(new BallFrame());
        DataHub.AthleteEffectEnqueue(new PlayerEffect());
        DataHub.AthleteBuffEnqueue(new PlayerBuff());
        DataHub.AthleteSkillEnqueue(new PlayerSkill());
        DataHub.DeployedEventEnqueue(new DeployedFrame());
        DataHub.TacticsEventEnqueue(new TacticsFrame());
        DataHub.PlayerTeamSkillEnqueue(new TeamSkill());
        DataHub.OpponentTeamSkillEnqueue(new TeamSkill());
        DataHub.GuideEnqueue(new GuideFrame());
        DataHub.ConditionEnqueue(new ConditionFrame());
        DataHub.PlayerEnqueue(3, new Action());
        DataHub.OpponentMovementEnqueue(7, new Frame());
        DataHub.engineFaultQueue.Enqueue("old");
        DataHub.Reset();
        Assert.Equal(0f, DataHub.LatestTime);
        Assert.True(DataHub.IsRunning);
        Assert.False(DataHub.TakeSignal());
        Assert.True(DataHub.matchKeyFrameQueue.IsEmpty && DataHub.gameOverFrameQueue.IsEmpty && DataHub.ballFrameQueue.IsEmpty);
        Assert.True(DataHub.athleteEffectQueue.IsEmpty && DataHub.athleteBuffQueue.IsEmpty && DataHub.athleteSkillQueue.IsEmpty);
        Assert.True(DataHub.deployedEventQueue.IsEmpty && DataHub.tacticsEventQueue.IsEmpty);
        Assert.True(DataHub.playerTeamSkillQueue.IsEmpty && DataHub.opponentTeamSkillQueue.IsEmpty);
        Assert.True(DataHub.guideFrameQueue.IsEmpty && DataHub.conditionFrameQueue.IsEmpty && DataHub.engineFaultQueue.IsEmpty);
        Assert.True(DataHub.playerActionQueue[3].IsEmpty && DataHub.opponentMovementQueue[7].IsEmpty);
    }
}
