/*
 * Checks the tween library by creating tweens over local variables, advancing time by hand and
 * comparing values and callback logs. Tweens keeps its running tweens and its autoUpdate switch in
 * static state, so the constructor empties it and turns automatic stepping off, and Dispose undoes
 * both for whatever runs next. Run is the usual way to pass time; the tests of real time and of
 * the frame loop drive ManualUpdate or the world themselves. A tween reads its start through the
 * getter and writes through the setter, which is why the local variable shows its progress.
 */
using TestSupport;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

/// <summary>The tween library on a manual clock: every step is a known number of seconds.</summary>
public class TweenTests : IDisposable
{
    private readonly World _world = new();

    public TweenTests()
    {
        // The frame loop test steps this world and expects the tweens to follow its clock, so it
        // has to be the current one.
        _world.MakeCurrent();
        Tweens.autoUpdate = false;
        Tweens.Clear();
    }

    public void Dispose()
    {
        Tweens.Clear();
        Tweens.autoUpdate = true;
    }

    /// <summary>
    /// Passes the same step as game time and as real time. The count is rounded because a float
    /// division such as 0.3 / 0.1 can land just below a whole number, and a plain cast would then
    /// lose a step.
    /// </summary>
    private static void Run(float seconds, float step = 0.1f)
    {
        int n = (int)MathF.Round(seconds / step);
        for (int i = 0; i < n; i++) Tweens.ManualUpdate(step, step);
    }

    [Theory]
    // ease, value a quarter of the way (from 0 to 1)
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.InQuad, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.InCubic, 0.015625f)]
    [InlineData(Ease.OutSine, 0.38268343f)]
    [InlineData(Ease.OutBounce, 0.47265625f)]
    public void Eases_ShapeTheValueOverTime(Ease ease, float quarter)
    {
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(ease);
        // One step of 0.25 s in a tween of 1 s. The expected values follow from the curves: InQuad
        // gives 0.25 * 0.25 = 0.0625, OutQuad 1 - 0.75 * 0.75 = 0.4375, OutSine the sine of an
        // eighth of pi.
        Run(0.25f, 0.25f);
        Assert.Equal(quarter, v, 4);
        Run(0.75f, 0.25f);
        Assert.Equal(1f, v, 5);
    }

    [Fact]
    public void Delay_WaitsBeforeTheStart_AndTheStartValueIsTakenThen()
    {
        float v = 0f;
        var started = 0;
        Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++);
        Run(0.3f);
        Assert.Equal((0f, 0), (v, started));
        // Changed during the delay on purpose. Had the start been read when the tween was created,
        // the final value would be 0 + 10 * 0.5 = 5 and not 7.
        v = 4f;
        Run(0.7f);
        Assert.Equal(1, started);
        // Started from 4 at 0.5 s, half a second of its second run: 4 + 6 * 0.5.
        Assert.Equal(7f, v, 4);
    }

    [Theory]
    // loop type, value after 1.5 loops, value at the end of 3 loops
    [InlineData(LoopType.Restart, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 5f, 10f)]
    [InlineData(LoopType.Incremental, 15f, 30f)]
    public void Loops_RestartGoBackAndForthOrRunOn(LoopType type, float midway, float end)
    {
        float v = 0f;
        int steps = 0;
        Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnStepComplete(() => steps++);
        // Midway through the second loop, Restart is again going from 0 to 10 and Yoyo from 10
        // back to 0, so both read 5. Incremental goes on from 10 to 20 and reads 15.
        Run(1.5f);
        Assert.Equal(midway, v, 3);
        Run(1.5f);
        // The third Yoyo loop runs forwards again, so an odd number of loops ends on the end
        // value.
        Assert.Equal(end, v, 3);
        // The last loop raises the step callback too, not just the turns between loops.
        Assert.Equal(3, steps);
    }

    [Fact]
    public void EndlessYoyo_RunsUntilKilled()
    {
        float v = 1f;
        // A loop count of -1 never runs out. The tween starts at 1, so it is at 0 after one second
        // and back at 1 after two.
        var t = Tweens.To(() => v, x => v = x, 0f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Run(1f);
        Assert.Equal(0f, v, 4);
        Run(1f);
        Assert.Equal(1f, v, 4);
        Run(0.5f);
        Assert.Equal(0.5f, v, 4);
        // Killing without completion leaves the value where it was, and later updates no longer
        // write to it.
        t.Kill();
        Run(1f);
        Assert.Equal(0.5f, v, 4);
    }

    [Fact]
    public void Snapping_RoundsToWholeUnits()
    {
        var p = Vector2.zero;
        ((Tweener)Tweens.To(() => p, x => p = x, new Vector2(10f, 3f), 1f).SetEase(Ease.Linear)).SetSnapping(true);
        // At 0.33 s the exact values are 3.3 and 0.99. They become 3 and 1, so snapping rounds to
        // the nearest unit; cutting off the fraction would give 0 for y.
        Run(0.33f, 0.33f);
        Assert.Equal(new Vector2(3f, 1f), p);
    }

    [Theory]
    // kill with completion, value afterwards, completion and kill callbacks heard
    [InlineData(false, 5f, "kill")]
    [InlineData(true, 10f, "complete,kill")]
    public void Kill_StopsWhereItIs_OrCompletesFirst(bool complete, float value, string heard)
    {
        float v = 0f;
        var log = new List<string>();
        var t = Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Run(0.5f);
        t.Kill(complete);
        // The second kill must do nothing: the log holds each callback once, and completion comes
        // before the kill.
        t.Kill(complete);
        Assert.Equal(value, v, 4);
        Assert.Equal(heard, string.Join(",", log));
        Assert.False(t.IsActive());
    }

    [Theory]
    // duration, delay: an empty, backward or unreadable time is no time, so the tween ends at its first step
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(1f, float.NaN)]
    [InlineData(float.NaN, float.NaN)]
    public void OddTimes_EndWithinTheirTime_OnTheEndValue(float duration, float delay)
    {
        float v = 0f;
        var log = new List<string>();
        Tweens.To(() => v, x => v = x, 8f, duration).SetDelay(delay).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        // Runs at least one step, and the full second where the duration is 1 and just the delay
        // is unreadable. NaN is tested first because Math.Max would pass it on, leaving Run
        // without a usable step count.
        Run(float.IsNaN(duration) ? 0.1f : Math.Max(0.1f, duration));
        Assert.Equal((8f, "complete,kill"), (v, string.Join(",", log)));
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    [Fact]
    public void NormalEnd_CompletesAndThenRemovesTheTween()
    {
        float v = 0f;
        var log = new List<string>();
        var t = Tweens.To(() => v, x => v = x, 1f, 0.5f).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        // Runs past the end at 0.5 s, so the tween has completed and been removed before the
        // checks.
        Run(1f);
        Assert.Equal("complete,kill", string.Join(",", log));
        Assert.Equal(0, Tweens.TotalActiveTweens());
        // The caller may still hold a tween that has ended. Killing it then raises no second kill
        // callback.
        t.Kill();
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void KillByTarget_FindsEveryTweenOfThatTarget()
    {
        var go = new GameObject("box", typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        // No target is set here: these shortcuts register the transform they are called on, and
        // that is what Kill and IsTweening search by.
        rt.TweenAnchorPos(new Vector2(100f, 0f), 1f);
        rt.TweenScale(2f, 1f);
        var other = new GameObject("other").transform;
        other.TweenScale(2f, 1f);
        // The result is the number of tweens killed: the move and the scaling of rt, but not the
        // scaling of the other transform.
        Assert.Equal(2, Tweens.Kill(rt));
        Assert.True(Tweens.IsTweening(other));
        Assert.False(Tweens.IsTweening(rt));
    }

    [Fact]
    public void Sequence_RunsAppendedTweensInTurn_JoinedOnesTogether_AndItsCalls()
    {
        float a = 0f, b = 0f, c = 0f;
        var log = new List<string>();
        var seq = Tweens.Sequence();
        // Timeline of the sequence: a and b run together from 0 to 1 s, the callback comes at 1 s,
        // and c runs from 1 to 2 s.
        seq.Append(Tweens.To(() => a, x => a = x, 1f, 1f).SetEase(Ease.Linear));
        seq.Join(Tweens.To(() => b, x => b = x, 2f, 1f).SetEase(Ease.Linear));
        seq.AppendCallback(() => log.Add("half"));
        seq.Append(Tweens.To(() => c, x => c = x, 3f, 1f).SetEase(Ease.Linear));
        seq.OnComplete(() => log.Add("done"));
        Run(0.5f);
        Assert.Equal((0.5f, 1f, 0f), (a, b, c));
        // At 1.5 s a and b have ended, the callback has been heard once, and c is halfway to 3.
        Run(1f);
        Assert.Equal((1f, 2f), (a, b));
        Assert.Equal(1.5f, c, 4);
        Assert.Equal(new[] { "half" }, log);
        // Goes to 2.5 s, past the end at 2 s, so the completion is heard and no tween is left,
        // inner ones included.
        Run(1f);
        Assert.Equal(3f, c, 4);
        Assert.Equal(new[] { "half", "done" }, log);
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    [Fact]
    public void CurveEase_TakesTheCurvesValue()
    {
        // The curve reaches 1 at half time already, so the value is 100 after 1 of 2 seconds,
        // where a linear ease would give 50.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f));
        float v = 0f;
        Tweens.To(() => v, x => v = x, 100f, 2f).SetEase(curve);
        Run(1f);
        Assert.Equal(100f, v, 2);
    }

    [Fact]
    public void IndependentUpdate_RunsOnRealTime()
    {
        float scaled = 0f, real = 0f;
        Tweens.To(() => scaled, x => scaled = x, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => real, x => real = x, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // Game time stands still while real time moves 0.1 s a step, as in a paused game. Just the
        // tween with SetUpdate(true) advances.
        for (int i = 0; i < 5; i++) Tweens.ManualUpdate(0f, 0.1f);
        Assert.Equal((0f, 0.5f), (scaled, real));
    }

    [Fact]
    public void FrameLoop_StepsTweensOnGameTime()
    {
        Tweens.autoUpdate = true;
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        // Fifteen frames of a thirtieth of a second make 0.5 s. With a time scale of 0 the same
        // frames add nothing.
        for (int i = 0; i < 15; i++) _world.Step(1f / 30f);
        Assert.Equal(0.5f, v, 3);
        _world.Clock.timeScale = 0f;
        for (int i = 0; i < 15; i++) _world.Step(1f / 30f);
        Assert.Equal(0.5f, v, 3);
    }

    [Fact]
    public void SteppingAThousandTweens_AllocatesNothing()
    {
        var values = new float[1000];
        for (int i = 0; i < values.Length; i++)
        {
            // Each closure needs its own copy of the index. The lambdas would share i itself,
            // which is 1000, out of range, by the time they run.
            int k = i;
            Tweens.To(() => values[k], x => values[k] = x, 1f, 10f).SetLoops(-1, LoopType.Yoyo);
        }
        // Lets the tweens start before measuring, so that work done once at the start is not
        // counted. Loops of 10 s without end keep tweens from finishing during the measurement.
        Run(0.2f, 0.02f);
        Assert.Equal(0, ThreadAllocations.Measure(() => Run(1f, 0.02f)));
    }

    [Theory]
    // which part fails: the setter on every step, or the start value's reading
    [InlineData("setter")]
    [InlineData("getter")]
    public void AFailingTween_HoldsUpNoTweenAfterIt(string failing)
    {
        float v = 0f, other = 0f;
        int done = 0;
        // The setter stores the value before it throws, so v still shows how far the failing tween
        // got. The getter case never reaches the setter and leaves v at 0.
        Tweens.To(() => failing == "getter" ? throw new InvalidOperationException("gone") : v,
                x => { v = x; if (failing == "setter") throw new InvalidOperationException("listener failed"); }, 1f, 0.5f)
            .SetEase(Ease.Linear).OnComplete(() => done++);
        // Created after the failing tween; an exception that escaped from the first would stop
        // this one from advancing.
        Tweens.To(() => other, x => other = x, 1f, 0.5f).SetEase(Ease.Linear);
        Run(0.3f);
        Assert.Equal(0.6f, other, 4);
        Run(0.3f);
        Assert.Equal(1f, other, 5);
        // A failing setter is logged and its tween still runs to its end; one that cannot start is dropped.
        Assert.Equal(failing == "setter" ? (1f, 1) : (0f, 0), (v, done));
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }
}
