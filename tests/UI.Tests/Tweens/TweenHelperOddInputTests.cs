/*
 * Gives the shared TweenHelper bad times, odd end values, destroyed targets, a callback that
 * restarts its own move, and thousands of rolls. Each test builds nodes on its own Screen, calls
 * the service, then moves time by hand with Step or StepSeconds before it checks end values,
 * callback counts and Tweens.TotalActiveTweens. TweenHelper.Instance is static, so the service is
 * reached without being made here. Dispose drops the script host first, then the screen.
 */
using Platform.Tweening;
using Platform.UI;

namespace UI.Tests;

/// <summary>The tween and delay service given what scripts get wrong: odd times and values, targets that go away, callbacks that start again, and crowds.</summary>
[Collection("lua host")]
public sealed class TweenHelperOddInputTests : IDisposable
{
    private readonly Screen _s = new();
    private readonly Script _lua = new();
    private TweenHelper Service => TweenHelper.Instance;

    public void Dispose()
    {
        _lua.Dispose();
        _s.Dispose();
    }

    [Theory]
    // an empty, backward or unreadable time ends the move at once, on its end value, with every call it owes
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void OddTimes_EndAtOnce_OnTheEndValue(float time)
    {
        var box = _s.Node("box", Vector2.zero, new Vector2(100f, 100f));
        var text = _s.Add<Text>("coins", Vector2.zero, new Vector2(100f, 40f));
        var bar = _s.Add<Scrollbar>("bar", Vector2.zero, new Vector2(400f, 40f));
        var img = _s.Add<Image>("fill", Vector2.zero, new Vector2(400f, 40f));
        var banner = _s.Node("notice", Vector2.zero, new Vector2(900f, 80f));
        Service.MoveLocalX(box, 300f, time, _lua.Recorder("x"));
        Service.SetTextValueRolling(text, 0f, 42f, time);
        Service.MovingScrollBar(bar, 0.75f, time);
        Service.SetProgressValueMoving(img, 0.6f, time);
        Service.RollNoticeRunning(banner, -500f, time, false, _lua.Recorder("notice"));
        // The moves end during the frames, so the checks come after two steps and not straight
        // after the calls.
        _s.Step(2);
        Assert.Equal((300f, "42", 0.75f, 0.6f, -500f),
            (box.localPosition.x, text.text, bar.value, img.fillAmount, banner.anchoredPosition.x));
        // Exactly one call each: an instant end must neither lose the callback nor make it twice.
        Assert.Equal((1, 1), (_lua.Count("x"), _lua.Count("notice")));
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    [Theory]
    // seconds, whether the function has been called three frames on: an empty, backward or unreadable wait
    // is no wait; an endless one never ends
    [InlineData(-1f, true)]
    [InlineData(0f, true)]
    [InlineData(float.NaN, true)]
    [InlineData(float.PositiveInfinity, false)]
    public void OddWaits_CallBackOnce(float seconds, bool called)
    {
        int calls = 0;
        // Counting calls instead of setting a flag also catches a wait that fires again in a later
        // frame.
        Service.WaitSecondDoFunc(seconds, () => calls++);
        _s.Step(3);
        Assert.Equal(called ? 1 : 0, calls);
    }

    [Theory]
    // end value: what the text shows when the roll has run out
    [InlineData(float.NaN, "0")]
    [InlineData(float.PositiveInfinity, "9223372036854775807")]
    [InlineData(-1e30f, "-9223372036854775808")]
    public void RollingNumber_ToAnOddEnd_RunsOutWithoutFault(float after, string shown)
    {
        var text = _s.Add<Text>("coins", Vector2.zero, new Vector2(100f, 40f));
        Service.SetTextValueRolling(text, 0f, after, 0.5f);
        _s.StepSeconds(0.6f);
        // The shown number is held to the range of a 64-bit integer: infinity gives its maximum,
        // -1e30 lies below its minimum of about -9.2e18 and stops there, and NaN gives 0.
        Assert.Equal(shown, text.text);
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    [Fact]
    public void TargetsDestroyedMidRun_LetTheirTweensRunOut_AndTheNextCallOnTheirNameStartsClean()
    {
        var box = _s.Node("box", new Vector2(0f, 100f), new Vector2(100f, 100f));
        box.gameObject.AddComponent<CanvasGroup>();
        var text = _s.Add<Text>("coins", Vector2.zero, new Vector2(100f, 40f));
        Service.MovingBoxY(box, 300f, 1f);
        Service.SetTextValueRolling(text, 0f, 50f, 1f);
        _s.StepSeconds(0.3f);
        // Both targets go at 0.3 s of a 1 s tween, so their tweens still have about 0.7 s to run
        // with nothing to write to.
        EngineObject.Destroy(box.gameObject);
        EngineObject.Destroy(text.gameObject);
        _s.Step();
        // Same names as the destroyed pair, because rolls are kept by object name. A start
        // position left over from the first box would send this one back to 100 instead of 10. It
        // also has no CanvasGroup, so the move must manage without one.
        var box2 = _s.Node("box", new Vector2(0f, 10f), new Vector2(100f, 100f));
        var text2 = _s.Add<Text>("coins", Vector2.zero, new Vector2(100f, 40f));
        Service.MovingBoxY(box2, 20f, 0.5f);
        Service.SetTextValueRolling(text2, 5f, 9f, 0.5f);
        // Long enough for the new 0.5 s tweens and for the 0.7 s left of the old ones.
        _s.StepSeconds(1.2f);
        // MovingBoxY puts the box back on its start when it ends, hence 10 and not the 20 it rose
        // to.
        Assert.Equal((10f, "9"), (box2.anchoredPosition.y, text2.text));
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    [Fact]
    public void RollNotice_StartedAgainFromItsOwnEnd_LoopsWithoutPilingUp()
    {
        var banner = _s.Node("notice", Vector2.zero, new Vector2(900f, 80f));
        int runs = 0;
        // Runs inside the end call of the roll it restarts. It reads "loop" only when called, so
        // that function can be defined afterwards.
        _lua.State["again"] = new Action(() =>
        {
            runs++;
            banner.anchoredPosition = Vector2.zero;
            if (runs < 3) Service.RollNoticeRunning(banner, -300f, 0.5f, false, _lua.State["loop"]);
        });
        _lua.State.DoString("loop = function() again() end");
        Service.RollNoticeRunning(banner, -300f, 0.5f, false, _lua.State["loop"]);
        _s.StepSeconds(0.2f);
        Assert.Equal(1, Tweens.TotalActiveTweens());
        // Three runs of 0.5 s need about 1.5 s; the rest of the time would show a fourth run if
        // one started.
        _s.StepSeconds(3f);
        Assert.Equal(3, runs);
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    [Fact]
    public void ThousandsOfRolls_EachEndOnItsNumber_AndOneNameKeepsOneRoll()
    {
        var texts = new Text[2000];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = _s.Add<Text>("n" + i, Vector2.zero, new Vector2(10f, 10f));
            Service.SetTextValueRolling(texts[i], 0f, i, 0.5f);
        }
        var same = _s.Add<Text>("same", Vector2.zero, new Vector2(10f, 10f));
        // Each call takes over the entry named "same" from the one before, so the last roll, 1999
        // to 2000, is the one left.
        for (int i = 0; i < 2000; i++) Service.SetTextValueRolling(same, i, i + 1, 0.5f);
        // 2000 rolls with names of their own plus one for "same".
        Assert.Equal(2001, Tweens.TotalActiveTweens());
        _s.StepSeconds(0.6f);
        for (int i = 0; i < texts.Length; i++) Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), texts[i].text);
        Assert.Equal("2000", same.text);
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }
}
