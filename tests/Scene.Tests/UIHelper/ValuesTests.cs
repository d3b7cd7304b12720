/*
 * Exercises the UIHelper calls that set or glide fill amounts, sliders, scroll bars and scroll
 * views, and those that call a script function later. Lua recorders from `_lua` note each callback
 * as text such as "a(0.5)", which the tests count or compare, while `_s` steps frames of 1/30 s to
 * let tweens and delays run. The moving fill and the scroll bar glide are held in one place for
 * all objects, so a call for one object can affect another's.
 */
using Platform.Tweening;
using Platform.UI;

namespace Scene.Tests;

[Collection("lua host")]
public sealed class ValuesTests : FacadeTests
{
    [Fact]
    public void FillTween_WithNaNDuration_ChangesNothing_AndNeverCallsBack()
    {
        var img = _s.Add<Image>("bar", Vector2.zero, new Vector2(400f, 40f));
        img.fillAmount = 0.3f;
        UIHelper.SetProgressValueAnim(img.gameObject, 0.9f, float.NaN, _lua.Recorder("done"));
        UIHelper.SetProgressValue(img.gameObject, float.NaN);
        _s.StepSeconds(1f);
        Assert.Equal((0.3f, 0), (img.fillAmount, _lua.Count("done")));
        // A normal tween on the same image afterwards shows that the NaN calls left nothing behind
        // that blocks it, and that the recorder does get called.
        UIHelper.SetProgressValueAnim(img.gameObject, 0.9f, 0.5f, _lua.Recorder("done"));
        _s.StepSeconds(1f);
        Assert.Equal((0.9f, 1), (img.fillAmount, _lua.Count("done")));
    }

    [Fact]
    public void SliderTween_ReportsEveryStepRising_AndItsEndOnce()
    {
        var slider = _s.Add<Image>("s", Vector2.zero, new Vector2(400f, 40f)).gameObject.AddComponent<Slider>();
        UIHelper.SetSliderValueAnim(slider.gameObject, 1f, 1f, _lua.Recorder("done"), _lua.Recorder("step"));
        _s.StepSeconds(1.2f);
        // Each entry reads "step(value)"; the range [5..^1] drops the five leading characters and
        // the closing bracket. One second at 1/30 s gives about 30 steps, with one to spare either
        // way for rounding.
        var steps = _lua.Calls.Where(c => c.StartsWith("step(", StringComparison.Ordinal))
            .Select(c => double.Parse(c[5..^1], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.InRange(steps.Count, 29, 31);
        for (int i = 1; i < steps.Count; i++) Assert.True(steps[i] > steps[i - 1]);
        Assert.Equal(1, _lua.Count("done"));
        Assert.Equal(1f, UIHelper.GetSliderValue(slider.gameObject));
    }

    [Fact]
    public void SliderTween_WhoseSliderListenerFails_StillEnds_AndHoldsUpNoOtherMove()
    {
        var slider = _s.Add<Image>("s", Vector2.zero, new Vector2(400f, 40f)).gameObject.AddComponent<Slider>();
        // This listener raises an error at every value change the tween makes. The slider must
        // still reach 1 and report its end, and the move started after it must finish on time, so
        // the error may not escape into the tween update.
        UIHelper.SetSliderEvent(slider.gameObject, _lua.State.DoString("return function(v) error('boom') end")[0]);
        UIHelper.SetSliderValueAnim(slider.gameObject, 1f, 1f, _lua.Recorder("done"), null);
        var mover = _s.Node("m", Vector2.zero, new Vector2(10f, 10f));
        UIHelper.MoveAnchorX(mover.gameObject, 100f, 0.5f, null);
        _s.StepSeconds(0.6f);
        Assert.Equal(100f, mover.anchoredPosition.x, 2);
        _s.StepSeconds(0.6f);
        Assert.Equal((1f, 1), (slider.value, _lua.Count("done")));
    }

    /// <summary>
    /// The speed multiplies the time, so a larger one glides more slowly: a distance of 1 at speed
    /// 2 lasts 2 s. A distance of 0.05 would last 0.05 s and is raised to 0.1 s, while 0.00005
    /// counts as already there and starts no glide.
    /// </summary>
    [Theory]
    // from, to, speed: seconds of the glide (0: none)
    [InlineData(0.5f, 0.50005f, 1f, 0f)]
    [InlineData(0f, 0.05f, 1f, 0.1f)]
    [InlineData(0f, 1f, 2f, 2f)]
    [InlineData(1f, 0.25f, 1f, 0.75f)]
    public void ScrollBarGlide_LastsItsDistanceTimesItsSpeed_AtLeastATenth(float from, float to, float speed, float seconds)
    {
        var bar = _s.Add<Image>("bar", Vector2.zero, new Vector2(40f, 400f)).gameObject.AddComponent<Scrollbar>();
        bar.value = from;
        UIHelper.SetScrollbarValueMoving(bar.gameObject, to, speed);
        var glide = TweenHelper.Instance.barTween;
        // The field may still hold a finished glide from an earlier call, so an inactive tween
        // counts as none.
        if (seconds == 0f)
        {
            Assert.True(glide == null || !glide.IsActive());
            return;
        }
        Assert.Equal(seconds, glide!.Duration(), 4);
        _s.StepSeconds(seconds + 0.1f);
        Assert.Equal(to, bar.value, 5);
    }

    /// <summary>
    /// The content is 1500 wide and high in a view of 500 and sits centred, so 1000 can scroll each
    /// way and both positions start at 0.5. That is the value expected of an axis the call leaves
    /// alone.
    /// </summary>
    private ScrollRect View(bool horizontal, bool vertical)
    {
        var view = _s.Add<Image>("view", Vector2.zero, new Vector2(500f, 500f));
        var s = view.gameObject.AddComponent<ScrollRect>();
        s.horizontal = horizontal;
        s.vertical = vertical;
        var content = Screen.Node("content", view.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1500f, 1500f));
        s.content = content;
        return s;
    }

    [Theory]
    // horizontal, vertical, value set, horizontal and vertical positions after
    [InlineData(false, true, 1.5f, 0.5f, 1f)]
    [InlineData(true, false, 0.25f, 0.25f, 0.5f)]
    [InlineData(true, true, 0f, 0.5f, 0f)]
    public void ScrollViewValue_GoesToTheVerticalPositionFirst(bool h, bool v, float set, float eh, float ev)
    {
        var s = View(h, v);
        UIHelper.SetScrollViewBarValue(s.gameObject, set);
        Assert.Equal(eh, s.horizontalNormalizedPosition, 3);
        Assert.Equal(ev, s.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void ScrollViewValue_OfAViewThatScrollsNeitherWay_IsMinusOne() =>
        Assert.Equal(-1f, UIHelper.GetScrollViewBarValue(View(false, false).gameObject));

    [Fact]
    public void NextFrame_CallsAtTheEndOfTheFrameAfter()
    {
        _lua.State["frameNow"] = new Func<double>(() => Time.frameCount);
        _s.Step();
        var f = (LuaFunction)_lua.State.DoString("return function() calls[#calls + 1] = 'at(' .. Platform.Time.frameCount .. ')' end")[0]!;
        // The probe's first Update runs in the next frame, k, and asks for the call from there;
        // the script must then see frame k + 1. The remaining frames of the four would reveal a
        // second call.
        int k = Time.frameCount + 1;
        var probe = new GameObject("probe").AddComponent<Caller>();
        probe.Action = () => UIHelper.InvokeNextFrame(f);
        _s.Step(4);
        Assert.Equal(new[] { "at(" + (k + 1) + ")" }, _lua.Calls);
    }

    private sealed class Caller : MonoBehaviour
    {
        public Action? Action;

        protected override void Update()
        {
            Action?.Invoke();
            // Cleared after one use, so that later frames do not ask again.
            Action = null;
        }
    }

    [Fact]
    public void SecondsCall_WaitsGameTime()
    {
        // At half speed, 0.5 s of game time takes 1 s of stepping: after 0.9 s just 0.45 s have
        // passed, after 1.1 s 0.55 s.
        _s.World.Clock.timeScale = 0.5f;
        UIHelper.InvokeForSecond(0.5f, _lua.Recorder("late"));
        _s.StepSeconds(0.9f);
        Assert.Equal(0, _lua.Count("late"));
        _s.StepSeconds(0.2f);
        Assert.Equal(1, _lua.Count("late"));
    }

    [Fact]
    public void FillWithoutMoving_StopsTheMovingFillOfAnotherImage()
    {
        var a = _s.Add<Image>("a", Vector2.zero, new Vector2(100f, 10f));
        var b = _s.Add<Image>("b", Vector2.zero, new Vector2(100f, 10f));
        a.fillAmount = 0f;
        UIHelper.SetProgressValueMoving(a.gameObject, 1f, 1f);
        _s.StepSeconds(0.3f);
        float stopped = a.fillAmount;
        // Setting b also stops the fill still running on a, which stays where it was after 0.3 s
        // instead of going on to 1.
        UIHelper.SetProgressValueWithoutMoving(b.gameObject, 0.4f);
        _s.StepSeconds(1f);
        Assert.Equal(stopped, a.fillAmount);
        Assert.Equal(0.4f, b.fillAmount);
    }

    [Fact]
    public void ScrollBarListeners_AddUp()
    {
        var bar = _s.Add<Image>("bar", Vector2.zero, new Vector2(40f, 400f)).gameObject.AddComponent<Scrollbar>();
        UIHelper.RegisterScrollBarEvent(bar.gameObject, _lua.Recorder("a"));
        UIHelper.RegisterScrollBarEvent(bar.gameObject, _lua.Recorder("b"));
        UIHelper.SetScrollbarValue(bar.gameObject, 0.5f);
        Assert.Equal(new[] { "a(0.5)", "b(0.5)" }, _lua.Calls);
    }

    [Fact]
    public void DelayedScrollValue_ForAnObjectGoneMeanwhile_SetsNothing()
    {
        var bar = _s.Add<Image>("bar", Vector2.zero, new Vector2(40f, 400f)).gameObject.AddComponent<Scrollbar>();
        UIHelper.SetScrollbarValueDelay(bar.gameObject, 0.7f);
        _s.Step();
        Assert.Equal(0f, bar.value);
        _s.Step();
        Assert.Equal(0.7f, bar.value);
        var gone = _s.Add<Image>("gone", Vector2.zero, new Vector2(40f, 400f)).gameObject.AddComponent<Scrollbar>();
        UIHelper.SetScrollbarValueDelay(gone.gameObject, 0.7f);
        // The object goes while its value is still waiting to be set; the test passes if the
        // following frames run without an exception.
        EngineObject.Destroy(gone.gameObject);
        _s.Step(3);
    }
}
