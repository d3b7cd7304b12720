/*
 * Checks how a World drives coroutines: when each kind of wait ends, and what stops a routine for
 * good. Every test starts an iterator on the shared host, advances the world by hand with Step,
 * then compares the log the iterators wrote. Most entries carry Time.frameCount, so they show the
 * frame of a resume as well as the order. The world has to exist before the host object, and the
 * field order below sees to that.
 */
using System.Collections;

namespace Platform.Tests;

public class RoutineTests
{
    private sealed class Host : MonoBehaviour { }

    /// <summary>
    /// Field initialisers run from top to bottom, so this stays above the host, whose GameObject
    /// needs a current world.
    /// </summary>
    private readonly World _world = new();
    private readonly Host _host = new GameObject("host").AddComponent<Host>();
    private readonly List<string> _log = new();

    private IEnumerator Frames()
    {
        _log.Add("first:" + Time.frameCount);
        yield return null;
        _log.Add("second:" + Time.frameCount);
        yield return null;
        _log.Add("third:" + Time.frameCount);
    }

    [Fact]
    public void NextFrameWait_ResumesOncePerFrame_AndTheFirstStepRunsAtOnce()
    {
        // One step before the start brings the frame count to 1, which is the number the first
        // entry must show.
        _world.Step(0.02f);
        _host.StartCoroutine(Frames());
        Assert.Equal(new[] { "first:1" }, _log);
        _world.Step(0.02f);
        _world.Step(0.02f);
        // The routine ends in the step before this one, so this step must add nothing to the log
        // and leave no routine counted.
        _world.Step(0.02f);
        Assert.Equal(new[] { "first:1", "second:2", "third:3" }, _log);
        Assert.Equal(0, _world.RoutineCount);
    }

    private IEnumerator Seconds(float s)
    {
        yield return new WaitForSeconds(s);
        _log.Add("done:" + Time.frameCount);
    }

    [Fact]
    public void SecondsWait_EndsAfterThatMuchSteppedGameTime()
    {
        _host.StartCoroutine(Seconds(2f));
        // 59 steps of 1/30 s make about 1.97 s, just short of the wait; the 60th reaches 2 s,
        // hence "done:60".
        for (int i = 0; i < 59; i++) _world.Step(1f / 30f);
        Assert.Empty(_log);
        _world.Step(1f / 30f);
        Assert.Equal(new[] { "done:60" }, _log);
    }

    [Theory]
    // seconds to wait: an unreadable or backward wait is no wait, and the routine goes on at the next frame
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    public void OddSecondsWait_EndsAtTheNextFrame(float seconds)
    {
        // After this step the frame count is 1, so a resume at the next frame logs 2. The two
        // entries follow the order in which the routines were started.
        _world.Step(1f / 30f);
        _host.StartCoroutine(Seconds(seconds));
        _host.StartCoroutine(RealtimeThenLog(seconds));
        _world.Step(1f / 30f);
        Assert.Equal(new[] { "done:2", "real:2" }, _log);
    }

    private IEnumerator RealtimeThenLog(float s)
    {
        yield return new WaitForSecondsRealtime(s);
        _log.Add("real:" + Time.frameCount);
    }

    private IEnumerator Realtime(float s)
    {
        yield return new WaitForSecondsRealtime(s);
        _log.Add("real");
    }

    [Fact]
    public void PausedTime_HoldsGameTimeWaits_ButNotRealTimeWaits()
    {
        _world.Clock.timeScale = 0f;
        _host.StartCoroutine(Seconds(1f));
        _host.StartCoroutine(Realtime(1f));
        // 40 steps of 0.05 s pass 2 s of real time, enough for the one-second real wait, while
        // game time stands still at scale 0.
        for (int i = 0; i < 40; i++) _world.Step(0.05f);
        Assert.Equal(new[] { "real" }, _log);
    }

    private IEnumerator EndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        _log.Add("end-of-frame");
    }

    [Fact]
    public void EndOfFrameWait_ResumesAfterTheFrameIsDrawn()
    {
        _host.StartCoroutine(EndOfFrame());
        // The callback runs inside Step as the drawing, and the waiting routine resumes after it
        // but still within the same step.
        _world.Step(0.02f, () => _log.Add("drawn"));
        Assert.Equal(new[] { "drawn", "end-of-frame" }, _log);
    }

    private IEnumerator Outer()
    {
        // The inner iterator is yielded as it is, without StartCoroutine. When it ends, the outer
        // one goes on in the same frame, so both log frame 1.
        yield return Inner();
        _log.Add("outer:" + Time.frameCount);
    }

    private IEnumerator Inner()
    {
        yield return null;
        _log.Add("inner:" + Time.frameCount);
    }

    [Fact]
    public void NestedRoutine_RunsToItsEndBeforeTheOuterGoesOn()
    {
        _host.StartCoroutine(Outer());
        _world.Step(0.02f);
        Assert.Equal(new[] { "inner:1", "outer:1" }, _log);
    }

    private IEnumerator Forever()
    {
        while (true)
        {
            _log.Add("tick");
            yield return null;
        }
    }

    [Fact]
    public void DeactivatingTheObject_StopsItsRoutines()
    {
        _host.StartCoroutine(Forever());
        _world.Step(0.02f);
        // The first tick comes from StartCoroutine and the second from the step. Switching the
        // object on again must not revive the routine, so a third tick would be a failure.
        _host.gameObject.SetActive(false);
        _host.gameObject.SetActive(true);
        _world.Step(0.02f);
        Assert.Equal(new[] { "tick", "tick" }, _log);
        Assert.Equal(0, _world.RoutineCount);
    }

    [Fact]
    public void StoppedRoutine_NeverResumes()
    {
        // The routine runs up to its first yield inside this call, which is why one tick is logged
        // although it is stopped before any step.
        var r = _host.StartCoroutine(Forever());
        _host.StopCoroutine(r);
        _world.Step(0.02f);
        Assert.Equal(new[] { "tick" }, _log);
        Assert.True(r.IsFinished);
    }
}
