/*
 * Checks the normal behaviour of TweenHelper: number rolls, box, fill and scroll bar moves, notice
 * rolls, waits and the layout refresh. A test calls the service, steps the Screen's clock part of
 * the way to look at the state in between, then steps past the end with about 0.1 s or more to
 * spare. Script supplies callbacks that count their calls by name. Many cases turn on what a
 * second call or a kill does to a running tween: some moves jump to their end, some start over and
 * some stop silently.
 */
using Platform.Tweening;
using Platform.UI;

namespace UI.Tests;

/// <summary>The tween and delay service on the frame loop's manual clock (1/30 s a frame).</summary>
[Collection("lua host")]
public sealed class TweenHelperTests : IDisposable
{
    private readonly Screen _s = new();
    private readonly Script _lua = new();
    private TweenHelper Service => TweenHelper.Instance;

    public void Dispose()
    {
        _lua.Dispose();
        _s.Dispose();
    }

    private Text Label(string name) => _s.Add<Text>(name, Vector2.zero, new Vector2(400f, 80f));

    [Theory]
    // before, after, unit (null: none), shown at the end
    [InlineData(0f, 2.7f, null, "2")]
    [InlineData(0f, -2.7f, null, "-2")]
    [InlineData(10f, 1234567f, null, "1234567")]
    [InlineData(0f, 999998.9f, "万", "999998")]
    [InlineData(0f, 999999f, "万", "99万")]
    [InlineData(0f, 1250000f, "万", "125万")]
    [InlineData(0f, 9999990f, "万", "999万")]
    public void RollingNumber_EndsOnItsFinalNumber_CutTowardZero(float before, float after, string? unit, string shown)
    {
        // The unit comes in from 999999 up, and the division is cut, not rounded: 999998.9 becomes
        // 999998 with no unit, 999999 / 10000 gives 99, and 9999990 / 10000 = 999.999 gives 999.
        var t = Label("coins");
        if (unit is null) Service.SetTextValueRolling(t, before, after, 1f);
        else Service.SetTextValueRollingWitheUnit(t, before, after, 1f, unit);
        // Half way, a roll to 2.7 stands near 0.75 × 2.7 = 2.025 and already shows "2", so the
        // check below is kept to spans above 100.
        _s.StepSeconds(0.5f);
        // Half way through it shows a number between the two (the default ease is three quarters on).
        if (Math.Abs(after - before) > 100f) Assert.NotEqual(shown, t.text);
        _s.StepSeconds(0.6f);
        Assert.Equal(shown, t.text);
    }

    [Fact]
    public void RollingNumber_RolledAgain_ShowsTheFirstEndThenRollsFromTheSecondStart()
    {
        var t = Label("coins");
        Service.SetTextValueRolling(t, 0f, 100f, 1f);
        _s.StepSeconds(0.5f);
        Service.SetTextValueRolling(t, 500f, 600f, 1f);
        // The second call finishes the first roll on the spot, so its end value shows until the
        // next frame writes a number from the new roll.
        Assert.Equal("100", t.text);
        _s.Step();
        // One frame is 1/30 of the roll, so the number has barely left 500.
        Assert.InRange(int.Parse(t.text), 500, 520);
        _s.StepSeconds(1.1f);
        Assert.Equal("600", t.text);
    }

    [Fact]
    public void RollingNumber_ObjectsOfOneName_ShareTheirEntry()
    {
        var a = Label("score");
        // A second object with the same name: the service finds the running roll by name, so a
        // call for b acts on a's roll too.
        var b = Label("score");
        Service.SetTextValueRolling(a, 0f, 50f, 2f);
        _s.StepSeconds(0.5f);
        Service.SetTextValueRolling(b, 0f, 7f, 2f);
        Assert.Equal("50", a.text);
        _s.StepSeconds(1f);
        // One second into a two second roll b would show about 0.75 × 7 = 5, so the "7" comes from
        // the kill, which completes the roll instead of freezing it.
        Service.KillTextValueRolling(b);
        Assert.Equal("7", b.text);
    }

    [Fact]
    public void MovingBox_RisesFading_AndACallMidRiseStartsAgainFromTheFirstStart()
    {
        var box = _s.Node("box", new Vector2(0f, 100f), new Vector2(100f, 100f));
        var group = box.gameObject.AddComponent<CanvasGroup>();
        Service.MovingBoxY(box, 300f, 1f);
        _s.StepSeconds(0.5f);
        Assert.InRange(box.anchoredPosition.y, 101f, 299f);
        Assert.InRange(group.alpha, 0.01f, 0.99f);
        // The start is remembered from the first call. Taking the present height as a new start
        // would make the box drift upward with each repeated call.
        Service.MovingBoxY(box, 300f, 1f);
        // Back at its first start, invisible, then rising again from there.
        Assert.Equal(100f, box.anchoredPosition.y, 3);
        _s.StepSeconds(1.1f);
        // The finished move leaves the box on its start and invisible, not at 300.
        Assert.Equal((100f, 0f), (box.anchoredPosition.y, group.alpha));
    }

    [Theory]
    // fill before, target, fill a frame later: a lower target restarts from empty
    [InlineData(0.8f, 0.3f, 0f, 0.3f)]
    [InlineData(0.3f, 0.8f, 0.3f, 0.8f)]
    public void ProgressFill_AlwaysRises(float from, float to, float low, float high)
    {
        var img = _s.Add<Image>("bar", Vector2.zero, new Vector2(400f, 40f));
        img.fillAmount = from;
        Service.SetProgressValueMoving(img, to, 1f);
        _s.Step();
        // Falling from 0.8 to 0.3, the bar is emptied first, so a frame later it is between 0 and
        // 0.3. Rising from 0.3 to 0.8, it goes on from where it stood.
        Assert.InRange(img.fillAmount, low, high);
        Assert.True(img.fillAmount < Math.Max(from, to) || from < to);
        _s.StepSeconds(1.1f);
        Assert.Equal(to, img.fillAmount, 4);
    }

    [Fact]
    public void ScrollBarGlide_LandsExactlyOnItsValue_WhenCompletedOrCutShort()
    {
        var bar = _s.Add<Scrollbar>("bar", Vector2.zero, new Vector2(400f, 40f));
        var other = _s.Add<Scrollbar>("other", Vector2.zero, new Vector2(400f, 40f));
        Service.MovingScrollBar(bar, 0.8f, 1f);
        _s.StepSeconds(0.3f);
        // The service runs one glide at a time, even across bars: starting this one puts the first
        // bar on 0.8 at once, 0.3 s into its second.
        Service.MovingScrollBar(other, 0.5f, 1f);
        Assert.Equal(0.8f, bar.value, 5);
        _s.StepSeconds(1.1f);
        Assert.Equal(0.5f, other.value, 5);
    }

    [Fact]
    public void ScrollBarGlide_AskedForNoBar_LeavesTheRunningGlideAlone()
    {
        var bar = _s.Add<Scrollbar>("bar", Vector2.zero, new Vector2(400f, 40f));
        Service.MovingScrollBar(bar, 0.8f, 1f);
        _s.StepSeconds(0.3f);
        float part = bar.value;
        // A null bar must be turned away before the running glide is completed; otherwise the bar
        // would jump to 0.8 here.
        Service.MovingScrollBar(null, 0.1f, 1f);
        _s.StepSeconds(0.3f);
        Assert.InRange(part, 0.01f, 0.79f);
        // At least 0.01 further on shows that the glide is still moving and was not just left
        // where it stood.
        Assert.InRange(bar.value, part + 0.01f, 0.8f);
        _s.StepSeconds(0.5f);
        Assert.Equal(0.8f, bar.value, 5);
    }

    [Theory]
    // function kept at completion and kill: run to the end, cut short (calls heard)
    [InlineData("x", 1, 1)]
    [InlineData("y", 1, 0)]
    [InlineData("width", 1, 1)]
    [InlineData("anchor", 1, 1)]
    public void Moves_CallBackAtCompletion_AndAtKillWhereTheyKeepBoth(string move, int atEnd, int whenKilled)
    {
        // The first run goes to completion, the second is killed at 0.2 s of 0.5 s. Each gets a
        // box of its own name and a cleared count, so nothing carries over.
        for (int run = 0; run < 2; run++)
        {
            _lua.Clear();
            var box = _s.Node("box" + run, Vector2.zero, new Vector2(100f, 100f));
            var f = _lua.Recorder("done");
            switch (move)
            {
                case "x": Service.MoveLocalX(box, 300f, 0.5f, f); break;
                case "y": Service.MoveLocalY(box, 300f, 0.5f, f); break;
                case "width": Service.MoveSizeDeltaX(box, 300f, 0.5f, f); break;
                default: Service.MoveAnchorX(box, 300f, 0.5f, f); break;
            }
            if (run == 0) _s.StepSeconds(0.7f);
            else
            {
                _s.StepSeconds(0.2f);
                // The kill makes the callback run for x, width and anchor but not for y. In the
                // first run the count of 1 also shows that a completed move does not call a second
                // time when it is cleaned up.
                Tweens.Kill(box);
            }
            Assert.Equal(run == 0 ? atEnd : whenKilled, _lua.Count("done"));
        }
    }

    [Theory]
    // may be cut short, tween seconds: when the function is called (seconds)
    [InlineData(true, 5f, "1,5")]
    [InlineData(false, 5f, "5")]
    [InlineData(true, 0.5f, "0.5,1")]
    public void RollNotice_CallsAtTheEnd_AndAfterItsProtectTime(bool canbeKill, float time, string when)
    {
        var banner = _s.Node("GameRollNotice", Vector2.zero, new Vector2(900f, 80f));
        var f = _lua.Recorder("notice");
        // With canbeKill set there is one more call, 1 s after the start, whatever the tween's
        // length: a 5 s roll is heard at 1 and 5, a 0.5 s roll at 0.5 and 1. Without it the end is
        // the one call.
        Service.RollNoticeRunning(banner, -2000f, time, canbeKill, f);
        var heard = new List<string>();
        // 200 frames of 1/30 s are about 6.7 s, which covers the longest case of 5 s and would
        // show a late extra call.
        for (int frame = 1; frame <= 200; frame++)
        {
            int before = _lua.Count("notice");
            _s.Step();
            // Rounding to a tenth hides a slip of one frame: frame 150 is 5.0 s and frame 151 is
            // 5.03 s, and both are written "5".
            if (_lua.Count("notice") > before) heard.Add(MathF.Round(frame * Screen.Frame, 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(when, string.Join(",", heard));
        Assert.Equal(-2000f, banner.anchoredPosition.x, 2);
    }

    [Fact]
    public void RollNotice_ASecondRoll_StopsTheFirstWithoutItsCall()
    {
        var banner = _s.Node("GameRollNotice", Vector2.zero, new Vector2(900f, 80f));
        Service.RollNoticeRunning(banner, -1000f, 2f, false, _lua.Recorder("first"));
        _s.StepSeconds(1f);
        float x = banner.anchoredPosition.x;
        Service.RollNoticeRunning(banner, 500f, 1f, false, _lua.Recorder("second"));
        _s.StepSeconds(2f);
        // The replaced roll is dropped, not completed, so its callback stays silent, unlike a
        // number roll or a scroll bar glide.
        Assert.Equal(0, _lua.Count("first"));
        Assert.Equal(1, _lua.Count("second"));
        // Half of the time gives about half of the way, -500, so this roll runs at an even speed
        // without the default ease.
        Assert.InRange(x, -600f, -400f);
        Assert.Equal(500f, banner.anchoredPosition.x, 2);
    }

    [Fact]
    public void FrameWait_CallsAtTheEndOfTheNextFrame()
    {
        int frame = -1;
        var probe = new GameObject("probe").AddComponent<FrameProbe>();
        _s.Step();
        // The wait is asked for inside an Update, where the frame number is known, and not between
        // two steps.
        probe.During = () => Service.WaitFarmDoFunc(() => frame = Time.frameCount);
        _s.Step();
        int called = probe.Frame;
        _s.Step(3);
        Assert.Equal(called + 1, frame);
    }

    /// <summary>
    /// Runs During once, in the first Update after it is set, and keeps that frame's number in
    /// Frame for comparison.
    /// </summary>
    private sealed class FrameProbe : MonoBehaviour
    {
        public Action? During;
        public int Frame;

        protected override void Update()
        {
            if (During is null) return;
            Frame = Time.frameCount;
            During();
            // Cleared so that later frames do not ask for the wait again and overwrite Frame.
            During = null;
        }
    }

    [Fact]
    public void SecondWait_RunsOnGameTime()
    {
        bool called = false;
        // At half speed a wait of 0.5 game seconds takes 1 s of frames: after 0.9 s 0.45 has
        // passed, after 1.1 s 0.55.
        _s.World.Clock.timeScale = 0.5f;
        Service.WaitSecondDoFunc(0.5f, () => called = true);
        _s.StepSeconds(0.9f);
        Assert.False(called);
        _s.StepSeconds(0.2f);
        Assert.True(called);
    }

    [Fact]
    public void LayoutRefresh_WithoutALayoutGroup_NeverCallsBack()
    {
        bool called = false;
        var plain = _s.Node("plain", Vector2.zero, new Vector2(10f, 10f));
        Service.framUpdatLayoutGroupAndDoFunc(plain.gameObject, () => called = true);
        var grouped = _s.Node("grouped", Vector2.zero, new Vector2(10f, 10f));
        var group = grouped.gameObject.AddComponent<VerticalLayoutGroup>();
        bool groupedCalled = false;
        // Stores the group's enabled state at the moment of the call, so true needs both that the
        // callback ran and that the group was switched on by then.
        Service.framUpdatLayoutGroupAndDoFunc(grouped.gameObject, () => groupedCalled = group.enabled);
        _s.Step(5);
        Assert.False(called);
        Assert.True(groupedCalled);
    }
}
