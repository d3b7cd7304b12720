/*
 * Steps the display clock by hand and checks its state and times after each move. Frame plays one
 * frame of a chosen length, RunningAt puts the clock at a match time and starts it, and DataHub's
 * latest time stands for how far the engine has got. That lead decides whether the clock runs or
 * suspends, so the tests set it before the first frame. Freezes and playback are then checked for
 * bringing the clock back to the time it left.
 */
using MatchHost.Tests.Fixtures;
using Vantor.Display;

namespace MatchHost.Tests.Clock;

/// <summary>The display clock stepped by hand: starting with the engine's lead, suspending and resuming, timed and open-ended freezes, speed and playback.</summary>
public class TimeLineTests : HostTest
{
    private readonly TimeLine clock = TimeLine.GetInstance();

    /// <summary>
    /// The frame length must be set before the two calls, which run in this order. Steps of 0.25
    /// and 0.5 are exact in binary, so the sums can be compared without a tolerance.
    /// </summary>
    private void Frame(float seconds)
    {
        time.frame = seconds;
        clock.UpdateFunction();
        clock.LateUpdateFunction();
    }

    private void RunningAt(float t)
    {
        clock.SetTimeByForce(t);
        clock.TLStart();
    }

    [Theory]
    [InlineData(3.0f, false)]
    [InlineData(3.1f, true)]
    public void TheClockStarts_OnceTheEngineIsMoreThanThreeSecondsIn(float latest, bool starts)
    {
        // All 22 executors are null, so the scheduler runs here without players and only its start
        // of the clock is tested.
        var scheduler = new BehaviorScheduler(new IPlayerActionExecutor?[22], new IPlayerUpperBodyExecutor?[22], () => null);
        DataHub.SetLatestTime(latest);
        time.frame = 0.25f;
        scheduler.UpdateFunction();
        Assert.Equal(starts, scheduler.SchedulerStarted);
        Assert.Equal(starts ? TimeState.Running : TimeState.Stop, clock.state);
        // The frame that starts the clock already counts: it stands at 0.25, not 0.
        Assert.Equal(starts ? 0.25f : 0f, clock.TLTime());
    }

    [Fact]
    public void TheClockSuspends_WhenTheEngineIsLessThanThreeAhead_AndResumesAtFive()
    {
        RunningAt(100f);
        // The lead is 2.9 here, then 4.9, then 5. Between the two limits a suspended clock stays
        // suspended, which keeps it from switching to and fro around a single limit.
        DataHub.SetLatestTime(102.9f);
        Frame(0f);
        Assert.True(clock.IsSuspend());
        DataHub.SetLatestTime(104.9f);
        Frame(0.5f);
        Assert.True(clock.IsSuspend());
        Assert.Equal(100f, clock.TLTime());
        DataHub.SetLatestTime(105f);
        Frame(0.5f);
        Assert.Equal(TimeState.Running, clock.state);
    }

    [Fact]
    public void ASuspendedClock_ResumesWhenTheEngineStops_WhateverTheGap()
    {
        RunningAt(100f);
        DataHub.SetLatestTime(101f);
        Frame(0f);
        Assert.True(clock.IsSuspend());
        DataHub.Stop();
        time.frame = 0.25f;
        // Update alone resumes the clock, although the lead is only 1; the late update is called
        // apart, to show that it doesn't suspend it again.
        clock.UpdateFunction();
        Assert.Equal(TimeState.Running, clock.state);
        // A stopped engine no longer suspends the clock.
        clock.LateUpdateFunction();
        Assert.Equal(TimeState.Running, clock.state);
    }

    [Fact]
    public void ATimedFreeze_HoldsTheMatchTime_ThenReturnsToWhereItBegan()
    {
        // A latest time of 500 keeps the lead far above three seconds, so no suspension mixes with
        // the freeze.
        DataHub.SetLatestTime(500f);
        RunningAt(49.5f);
        Frame(0.5f);
        Assert.Equal(50f, clock.TLTime());
        clock.TLFreeze(1f);
        for (int i = 0; i < 3; i++)
        {
            Frame(0.25f);
            Assert.Equal(50f, clock.TLMatchTime());
            Assert.True(clock.IsPausing());
        }
        // The fourth quarter brings the pause to its full second, and the clock runs again in that
        // same frame without adding it to the time.
        Frame(0.25f);
        Assert.Equal(TimeState.Running, clock.state);
        Assert.Equal(50f, clock.TLTime());
        // The delta is that of the last frame before the freeze, 0.5, not the 0.25 of the paused
        // frames.
        Assert.Equal(0.5f, clock.TLDeltaTime());
    }

    [Fact]
    public void TwoFreezesInOneFrame_MakeOnePause_ThatThawsOneFrameLater()
    {
        DataHub.SetLatestTime(500f);
        RunningAt(10f);
        clock.TLFreeze(1f);
        clock.TLFreeze(1f);
        for (int i = 0; i < 4; i++) Frame(0.25f);
        Assert.True(clock.IsPausing());
        // A full second has passed, which would have ended a single freeze, but one freeze is
        // still counted; the next frame thaws the clock.
        Assert.Equal(1, clock.FreezeCounter);
        Frame(0.25f);
        Assert.Equal(TimeState.Running, clock.state);
        Assert.Equal(10f, clock.TLTime());
    }

    [Fact]
    public void AFreezeDuringAnother_EndsThePauseThatLongFromNow()
    {
        DataHub.SetLatestTime(500f);
        RunningAt(10f);
        clock.TLFreeze(1f);
        Frame(0.25f);
        Frame(0.25f);
        clock.TLFreeze(1f);
        // Half a second is already spent, so the new end is 0.5 + 1 and not 1 + 1. As above, the
        // second freeze costs one more frame after that.
        Assert.Equal(1.5f, clock.PauseTime);
        for (int i = 0; i < 4; i++) Frame(0.25f);
        Assert.True(clock.IsPausing());
        Frame(0.25f);
        Assert.Equal(TimeState.Running, clock.state);
    }

    [Fact]
    public void ATimedFreezeDuringAnOpenEndedOne_LeavesItOpen_UntilUnfrozen()
    {
        DataHub.SetLatestTime(500f);
        RunningAt(10f);
        clock.TLFreeze();
        clock.TLFreeze(0.5f);
        // Two seconds pass, well beyond the timed 0.5, and the pause still holds. Both freezes
        // count, so it takes two unfreezes to end it.
        for (int i = 0; i < 8; i++) Frame(0.25f);
        Assert.True(clock.IsPausing());
        Assert.Equal(10f, clock.TLMatchTime());
        clock.TLUnfreeze();
        Assert.True(clock.IsPausing());
        clock.TLUnfreeze();
        Assert.Equal(TimeState.Running, clock.state);
        Assert.Equal(10f, clock.TLTime());
    }

    [Fact]
    public void ATimedFreezeOfAStoppedClock_PausesIt()
    {
        clock.TLFreeze(1f);
        Assert.True(clock.IsPausing());
        clock.TLUnfreeze();
        // Thawing leads to Running even though this test never started the clock.
        Assert.Equal(TimeState.Running, clock.state);
    }

    [Fact]
    public void HoldingTimeTwice_ThenResumingOnce_RestoresTheScaledSpeed()
    {
        clock.StartFastForward(1.5f);
        clock.StopTimeProceed();
        // Holds are not counted, so one resume is enough. The second hold must not take the
        // current 0 for the speed to return to.
        clock.StopTimeProceed();
        Assert.Equal(0f, time.timeScale);
        clock.ResumeTimeProceed();
        Assert.Equal(1.5f, time.timeScale);
        clock.ResumeTimeProceed();
        Assert.Equal(1.5f, time.timeScale);
    }

    [Fact]
    public void AResetAfterFastForward_RestoresTheDefaultSpeed()
    {
        TimeLine.SetDefaultTimeScale(2f);
        clock.StartFastForward(1.5f);
        // The fast forward multiplies the default speed: 2 * 1.5 = 3. Reset drops the factor to 1
        // and keeps the default.
        Assert.Equal(3f, time.timeScale);
        Assert.True(clock.IsInFastForward());
        clock.Reset();
        Assert.Equal(2f, time.timeScale);
        Assert.Equal(1f, clock.GetTimeScaleMultiple());
        Assert.False(clock.IsInFastForward());
    }

    [Fact]
    public void APlayback_RunsItsOwnTime_ThenTheMatchGoesOnWhereItPaused()
    {
        DataHub.SetLatestTime(500f);
        RunningAt(80f);
        clock.StartPlayback(70f);
        Assert.Equal(70f, clock.TLMatchTime());
        Frame(0.5f);
        Frame(0.5f);
        // The playback's two frames move its own time from 70 to 71, while the match stays at 80
        // for the return.
        Assert.Equal(71f, clock.TLMatchTime());
        Assert.True(clock.isDuring());
        clock.StopPlayback();
        Assert.Equal(TimeState.Running, clock.state);
        Assert.Equal(80f, clock.TLTime());
    }
}
