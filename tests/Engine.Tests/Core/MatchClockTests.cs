namespace Engine.Tests.Core;

public class MatchClockTests
{
    private static Match FirstHalfWithStoppage(float stoppage)
    {
        var m = MatchInputs.Started();
        m.firstHalfStoppageTime = stoppage;
        // The kick-off is held back, so the ball stays on the centre spot, where an early end may be granted.
        m.Step();
        m.Step();
        MatchInputs.HoldKickOff(m);
        return m;
    }

    [Theory]
    // stoppage, tick at which an early end is asked for (0: never), shot shown until this match time (0: none), expected end time
    [InlineData(4f, 0, 0f, 124f)]
    [InlineData(4f, 940, 0f, 94f)]     // granted on the tick whose next match time reaches 94
    [InlineData(4f, 900, 0f, 124f)]    // asked for too early: valid for one tick only
    [InlineData(6f, 960, 0f, 96f)]
    [InlineData(4f, 0, 126f, 126.1f)]  // a shot keeps the half running past its 30-second limit
    public void FirstHalf_EndsByTheHalfEndRules(float stoppage, int askAtTick, float shotUntil, float expectedEnd)
    {
        var m = FirstHalfWithStoppage(stoppage);
        var shooter = m.playerTeam.athletesAll[0];
        float endedAt = -1;
        for (int i = 0; i < 3000 && endedAt < 0; i++)
        {
            if (askAtTick > 0 && m._actualCount + 1 == askAtTick) m.checkCanBeEndedNow();
            if (shotUntil > 0 && m.actualTime < shotUntil) shooter.outputActionStatus = new OutputAction("Shoot");
            m.Step();
            if (m.stage == AIConfig.Stage_SECOND_HALF_STAGE) endedAt = m.actualTime;
        }
        Assert.Equal(expectedEnd, endedAt, 3);
    }

    [Fact]
    public void HalfTime_SwapsSidesEntersKickOffAndMovesNobody()
    {
        var m = MatchInputs.Started();
        Assert.Same(m.playerTeam, m.kickOffTeam);
        List<Platform.Vector2> before = new();
        while (m.stage == AIConfig.Stage_FIRST_HALF_STAGE)
        {
            // In side order: open play may have swapped which side attacks.
            before = m.playerTeam.athletesAll.Concat(m.opponentTeam.athletesAll).Select(p => p.Position).ToList();
            m.Step();
        }
        Assert.Same(m.opponentTeam, m.kickOffTeam);
        Assert.Same(m.opponentTeam, m.attackTeam);
        Assert.Equal("south", m.playerTeam.field);
        Assert.Equal(MatchStateType.NontimedKickOff, m.GetCurrentStateEnum());
        Assert.Equal(before, m.playerTeam.athletesAll.Concat(m.opponentTeam.athletesAll).Select(p => p.Position).ToList());
        // The kick-off tick places the new kick-off side and hands over to open play.
        m.Step();
        Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
        Assert.Same(m.opponentTeam.kickOffPlayer, m.ball.owner);
    }

    [Fact]
    public void Clock_IsTickProducts_AndMinutesAreCapped()
    {
        var m = MatchInputs.Started();
        Assert.Equal(0f, m.getActualTime());
        m.Step();
        Assert.Equal(0f, m.getActualTime()); // (0.1 − 3.7) × 0.5 is below 0
        MatchInputs.StepUntil(m, x => x.frameCount == 1001);
        Assert.Equal(Constants.TIME_STEP * 1001, m.currentTime);
        MatchInputs.StepUntil(m, x => x.GetCurrentStateEnum() == MatchStateType.GameOver);
        Assert.Equal(AIConfig.Stage_GAME_OVER_STAGE, m.stage);
        Assert.Equal(120f, m.getActualTime());
    }

    [Fact]
    public void StepBeforeInit_DoesNothing()
    {
        var m = new Match();
        m.Step();
        Assert.Equal(0, m.frameCount);
        Assert.Equal(MatchStateType.Invalid, m.GetCurrentStateEnum());
    }

    [Fact]
    public void StealCooldown_StopsAtZero()
    {
        var m = MatchInputs.Started();
        m.stealCoolDownTime = 0.3f;
        for (int i = 0; i < 6; i++) m.Step();
        Assert.True(m.notIsInStealCD());
        Assert.True(m.stealCoolDownTime > -0.05f);
    }

    [Theory]
    [InlineData(2, "neutral", "neutral")]
    [InlineData(1, "home", "away")]
    [InlineData(0, "away", "home")]
    [InlineData(5, "home", "home")]
    public void Home_GivesTheSides(int home, string player, string opponent)
    {
        var input = MatchInputs.Default();
        input.home = home;
        var m = MatchInputs.Started(input);
        Assert.Equal(player, m.playerTeam.side);
        Assert.Equal(opponent, m.opponentTeam.side);
    }

    [Fact]
    public void Init_SortsTheLineUpAndNumbersIt()
    {
        var input = MatchInputs.Default();
        var m = MatchInputs.Started(input);
        Assert.Equal(new[] { 1, 3, 10, 11, 13, 14, 20, 21, 23, 24, 25 }, input.player!.athletes!.Select(a => a.role));
        Assert.Equal(Enumerable.Range(1, 11), m.playerTeam.athletesAll.Select(p => p.onfieldId));
        Assert.Equal(Enumerable.Range(12, 11), m.opponentTeam.athletesAll.Select(p => p.onfieldId));
        Assert.Equal(25, m.playerTeam.athletes[11].role);
        Assert.InRange(m.firstHalfStoppageTime, 4f, 7.98f);
    }
}
