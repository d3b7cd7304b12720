/*
 * Tests drive scroll components on a headless screen whose time moves when a test steps it, so
 * slides, glides and waits come out in whole frames. Builder methods (Strip, Tenths, Arrows)
 * assemble the nodes and hand back the component with the parts a test reads. A test then acts
 * through the component's public calls, a bar value, a click or a drag, steps the frames the
 * effect needs, and checks public state. The pull tests give the list Lua recorder functions and
 * count their calls by name. The class sits in the "lua host" collection, so xUnit does not run it
 * in parallel with other tests of that collection.
 */
using Platform.UI;

namespace UI.Tests;

/// <summary>The small scroll helpers' figures: the page-dot strips, the tenths slider, the arrow glide, the arrows that
/// hide at an end and the pull past a list's end.</summary>
[Collection("lua host")]
public sealed class ScrollHelpersTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, theory rows included, so a screen
    /// and its nodes do not carry over from one case to the next.
    /// </summary>
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Puts the toggles in one ToggleGroup on the parent, so lighting one puts out the one lit
    /// before; Lit depends on that, since it returns the first toggle that is on.
    /// </summary>
    private Toggle[] Dots(Transform parent, int n)
    {
        var group = parent.gameObject.AddComponent<ToggleGroup>();
        var dots = new Toggle[n];
        for (int i = 0; i < n; i++)
        {
            dots[i] = HeadlessScreen.Node("dot" + i, parent, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f)).gameObject.AddComponent<Toggle>();
            dots[i].group = group;
        }
        return dots;
    }

    /// <summary>
    /// Builds a five-item strip on six toggles. The panel's x of -134 is the rest position that the
    /// step test expects the strip to return to, so the two must change together. The dots are
    /// assigned and one frame is run before InitTabBar.
    /// </summary>
    private ScrollTabBar Strip(int count, int index)
    {
        var strip = _s.Node("strip", Vector2.zero, new Vector2(300f, 30f));
        var panel = HeadlessScreen.Node("panel", strip, new Vector2(0.5f, 0.5f), new Vector2(-134f, 0f), new Vector2(300f, 30f));
        var bar = strip.gameObject.AddComponent<ScrollTabBar>();
        bar.dots = Dots(panel, 6);
        _s.Step();
        bar.InitTabBar(count, index);
        return bar;
    }

    /// <summary>
    /// Reads the lit dot from the toggles themselves, as a check on lightIndex. Gives -1 when no
    /// toggle is on.
    /// </summary>
    private static int Lit(Toggle[] dots) => Array.FindIndex(dots, d => d.isOn);

    /// <summary>
    /// The numbers are zero-based places in dots: item 0 lights dots[1], and dots[0] is not lit for
    /// any of the ten items. Items 2 to 7 share dots[3], and the last two move on to 4 and 5.
    /// </summary>
    [Fact]
    public void TenItems_LightDots_1_2_3_3_3_3_3_3_4_5()
    {
        var lit = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            var bar = Strip(10, i);
            lit.Add(bar.lightIndex);
            Assert.Equal(bar.lightIndex, Lit(bar.dots));
            // Removed at once, so that the next pass does not build its strip beside this one.
            EngineObject.DestroyImmediate(bar.gameObject);
        }
        Assert.Equal(new[] { 1, 2, 3, 3, 3, 3, 3, 3, 4, 5 }, lit);
    }

    // Ten items: in the middle a step slides the strip 40 units for 0.3 s and brings it back; near the ends the lit
    // dot moves instead.
    [Theory]
    [InlineData(2, true, -174f, 3)]
    [InlineData(3, false, -94f, 3)]
    [InlineData(7, true, -134f, 4)]
    [InlineData(1, true, -134f, 3)]
    [InlineData(9, true, -134f, 5)]
    public void AStep_SlidesTheStripInTheMiddle_OrMovesTheLitDot(int from, bool right, float slideTo, int lit)
    {
        // From 2 to the right the strip moves to -134 - 40 = -174, and from 3 to the left to -134
        // + 40 = -94. From 7 to the right item 8 is reached and dot 4 lights with no slide. From 9
        // to the right there is no further item, so dot 5 stays lit.
        var bar = Strip(10, from);
        var panel = (RectTransform)bar.transform.Find("panel")!;
        if (right) bar.ScrollRight(); else bar.ScrollLeft();
        // Stops one frame before the slide ends, because after it the panel is back at rest and
        // the slide could not be seen. At an even speed one frame is 40 / 9, about 4.4 units,
        // hence the tolerance of 5 below.
        _s.StepSeconds(0.3f - HeadlessScreen.Frame);
        float x = panel.localPosition.x;
        if (slideTo == -134f) Assert.Equal(-134f, x, 3);
        else Assert.InRange(Math.Abs(x - slideTo), 0f, 5f);
        _s.Step(2);
        Assert.Equal(-134f, panel.localPosition.x, 3);
        Assert.Equal(lit, bar.lightIndex);
        Assert.Equal(lit, Lit(bar.dots));
    }

    /// <summary>
    /// The five-dot strip serves as the reference here, so a change to its lighting rule moves the
    /// expected values of this test too.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void TheGeneralStrip_WithSixOrSevenDots_LightsAsTheFiveDotStrip_ForTwentyItems(int dotCount)
    {
        var strip = _s.Node("ex", Vector2.zero, new Vector2(300f, 30f));
        HeadlessScreen.Node("panel", strip, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(300f, 30f));
        var ex = strip.gameObject.AddComponent<ScrollTabBarEx>();
        ex.dots = Dots(strip, dotCount);
        _s.Step();
        for (int i = 0; i < 20; i++)
        {
            // The same general strip is set up again for each item, while the reference strip is
            // built anew; this also checks that InitTabBar leaves nothing behind from the item
            // before.
            ex.InitTabBar(20, i);
            var five = Strip(20, i);
            Assert.True(five.lightIndex == ex.lightIndex, $"item {i}: {five.lightIndex} and {ex.lightIndex}");
            EngineObject.DestroyImmediate(five.gameObject);
        }
        // With fewer items than dots the surplus toggles are switched off: five items leave the
        // sixth inactive. Take(6) lets the six-dot and seven-dot rows share one expected array.
        ex.InitTabBar(5, 3);
        Assert.Equal(3, ex.lightIndex);
        Assert.Equal(new[] { true, true, true, true, true, false }, ex.dots.Take(6).Select(d => d.gameObject.activeSelf));
    }

    /// <summary>
    /// Two bars are involved: the child "Touchbar" takes the raw value, and the bar on the node
    /// itself shows the tenth. The jumps list collects the values reported through onBreakJump, in
    /// order.
    /// </summary>
    private (BreakpointBar bp, Scrollbar touch, Scrollbar shown, List<float> jumps) Tenths(bool ignore)
    {
        var node = _s.Node("bp", Vector2.zero, new Vector2(400f, 30f));
        var shown = node.gameObject.AddComponent<Scrollbar>();
        var touch = HeadlessScreen.Node("Touchbar", node, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 30f)).gameObject.AddComponent<Scrollbar>();
        var bp = node.gameObject.AddComponent<BreakpointBar>();
        bp.ignore = ignore;
        var jumps = new List<float>();
        bp.onBreakJump = v => jumps.Add(v);
        return (bp, touch, shown, jumps);
    }

    [Theory]
    [InlineData(0.25f, false, 0.2f, 0.25f)]
    [InlineData(0.75f, false, 0.8f, 0.75f)]
    [InlineData(0.34f, false, 0.3f, 0.34f)]
    [InlineData(0.03f, true, 0.1f, 0.1f)]
    [InlineData(0.03f, false, 0f, 0.03f)]
    public void TheSlider_SnapsToTenths_HalvesToTheEvenTenth(float to, bool ignore, float shownValue, float touchValue)
    {
        // Halves go to the even tenth: 0.25 is 2.5 tenths and gives 0.2, while 0.75 is 7.5 tenths
        // and gives 0.8. The touch bar keeps its raw value, except with ignore set, where 0.03 is
        // lifted to 0.1 on both bars.
        var (_, touch, shown, jumps) = Tenths(ignore);
        // Starts from a tenth that no row expects, so the move under test is a change of tenth and
        // must be reported once. The report of this first move is cleared.
        touch.value = 0.55f;
        jumps.Clear();
        touch.value = to;
        Assert.Equal(shownValue, shown.value, 5);
        Assert.Equal(touchValue, touch.value, 5);
        Assert.Equal(new[] { shownValue }, jumps);
    }

    [Fact]
    public void MovingWithinATenth_ReportsNothing_AndSetValueReportsOnlyANewTenth()
    {
        var (bp, touch, _, jumps) = Tenths(false);
        // 0.31, 0.33 and 0.29 all round to 0.3, so the three moves give one report.
        touch.value = 0.31f;
        touch.value = 0.33f;
        touch.value = 0.29f;
        Assert.Equal(new[] { 0.3f }, jumps);
        bp.setValue(0.32f);
        Assert.Single(jumps);
        bp.setValue(0.61f);
        Assert.Equal(new[] { 0.3f, 0.6f }, jumps);
        Assert.Equal(0.6f, bp.lastValue, 5);
        // A direct breakJump reports even though the tenth has not changed since the last report.
        bp.breakJump();
        Assert.Equal(3, jumps.Count);
    }

    /// <summary>
    /// Leaves the bar at the given value with both buttons assigned before the first frame runs, so
    /// a caller can click straight away.
    /// </summary>
    private (ScrollViewBtn glide, Scrollbar bar, Button right, Button left) Arrows(float value)
    {
        var bar = _s.Add<Scrollbar>("bar", Vector2.zero, new Vector2(400f, 30f));
        var glide = bar.gameObject.AddComponent<ScrollViewBtn>();
        glide.rightBtn = _s.Add<Button>("right", new Vector2(300f, 0f), new Vector2(60f, 60f));
        glide.leftBtn = _s.Add<Button>("left", new Vector2(-300f, 0f), new Vector2(60f, 60f));
        bar.value = value;
        _s.Step();
        return (glide, bar, glide.rightBtn, glide.leftBtn);
    }

    // A step of 0.3 at 0.2 bar units a second, clamped at the ends; frames of 1/30 s.
    [Theory]
    [InlineData(0.9f, true, 1f, 0.5f)]
    [InlineData(0.2f, true, 0.5f, 1.5f)]
    [InlineData(0.2f, false, 0f, 1f)]
    [InlineData(0.5f, false, 0.2f, 1.5f)]
    public void AnArrow_GlidesTheBarByAStep_AtItsSpeed(float from, bool right, float to, float seconds)
    {
        // The time is the distance left divided by 0.2: from 0.9 the end cuts the step to 0.1,
        // which takes 0.5 s, and from 0.2 to 0.5 the full step takes 1.5 s, or 45 frames.
        var (glide, bar, r, l) = Arrows(from);
        (right ? r : l).onClick.Invoke();
        int frames = 0;
        // The limit of 200 frames ends the loop if the glide does not finish; the longest row
        // needs about 45.
        while (glide.needTween && frames < 200)
        {
            _s.Step();
            frames++;
            // A click during the glide is ignored.
            if (frames == 3) (right ? r : l).onClick.Invoke();
        }
        Assert.Equal(to, bar.value, 5);
        Assert.InRange(frames * HeadlessScreen.Frame, seconds - 0.001f, seconds + HeadlessScreen.Frame + 0.001f);
    }

    [Fact]
    public void AtTheEnd_TheArrowDoesNothing_AndTheGlideAllocatesNothing()
    {
        var (glide, bar, r, _) = Arrows(1f);
        r.onClick.Invoke();
        Assert.False(glide.needTween);
        bar.value = 0.1f;
        r.onClick.Invoke();
        // Two frames run before the measurement, so one-time costs of starting the glide are left
        // out. The glide lasts about 45 frames, so it is still moving through the three that are
        // measured, which the needTween check confirms.
        _s.Step(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _s.Step(3);
        Assert.True(glide.needTween);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Both limits belong to the hidden side: 0.95 and above hides the Max arrow, 0.1 and below the
    /// Min arrow.
    /// </summary>
    [Theory]
    [InlineData(ScrollBarHideBtn.BTN_Position.Max, 0.95f, false)]
    [InlineData(ScrollBarHideBtn.BTN_Position.Max, 0.94f, true)]
    [InlineData(ScrollBarHideBtn.BTN_Position.Min, 0.1f, false)]
    [InlineData(ScrollBarHideBtn.BTN_Position.Min, 0.11f, true)]
    public void AnEndArrow_HidesAtItsEnd(ScrollBarHideBtn.BTN_Position pos, float value, bool shown)
    {
        var bar = _s.Add<Scrollbar>("bar", Vector2.zero, new Vector2(400f, 30f));
        var arrow = _s.Add<Image>("arrow", Vector2.zero, new Vector2(40f, 40f)).gameObject.AddComponent<ScrollBarHideBtn>();
        arrow.pos = pos;
        arrow.Target = bar;
        _s.Step();
        // Goes to the middle first, so the value under test arrives as a change wherever the bar
        // started. No frame is stepped afterwards: the arrow must follow the assignment itself.
        bar.value = 0.5f;
        bar.value = value;
        Assert.Equal(shown, arrow.gameObject.activeSelf);
    }

    // An elastic list calls when it has sprung back (its elasticity later); other lists call at once; a pull while a
    // call waits is ignored.
    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic, 0.1f, true, 3, 1)]
    [InlineData(ScrollRect.MovementType.Elastic, 0.1f, false, 3, 1)]
    [InlineData(ScrollRect.MovementType.Elastic, 0f, true, 0, 0)]
    [InlineData(ScrollRect.MovementType.Clamped, 0.1f, true, 0, 2)]
    public void APull_CallsItsFunction_AfterTheSpringBack(ScrollRect.MovementType type, float elasticity, bool max, int frames, int calls)
    {
        using var lua = new Script();
        var l = _s.Add<Image>("list", Vector2.zero, new Vector2(400f, 400f)).gameObject.AddComponent<Scrolllinstener>();
        l.MaxCallback = lua.Recorder("max");
        l.MinCallback = lua.Recorder("min");
        string name = max ? "max" : "min";
        void Pull()
        {
            if (max) l.DoMax(type, elasticity); else l.DoMin(type, elasticity);
        }
        Pull();
        if (frames > 0)
        {
            // An elasticity of 0.1 s is three frames. The second pull comes after two, and the
            // count is read after four. Had that pull restarted the wait, the call would fall due
            // at frame five and the count would still be 0.
            _s.Step(frames - 1);
            Pull();
            Assert.Equal(0, lua.Count(name));
            _s.Step(2);
        }
        else Pull();
        // An elastic list with elasticity 0 does not call at all, whereas a clamped one calls for
        // both pulls at once, whatever elasticity it is given.
        Assert.Equal(calls, lua.Count(name));
        Assert.Equal(0, lua.Count(max ? "min" : "max"));
    }

    /// <summary>
    /// Hiding must also end the waiting state, or the pull after showing the list again would be
    /// ignored like a pull made during a wait.
    /// </summary>
    [Fact]
    public void AListHiddenWhileItsCallWaits_DropsThatCall_AndCallsForTheNextPull()
    {
        using var lua = new Script();
        var l = _s.Add<Image>("list", Vector2.zero, new Vector2(400f, 400f)).gameObject.AddComponent<Scrolllinstener>();
        l.MaxCallback = lua.Recorder("max");
        l.DoMax(ScrollRect.MovementType.Elastic, 0.1f);
        l.gameObject.SetActive(false);
        _s.Step(3);
        l.gameObject.SetActive(true);
        _s.Step(3);
        Assert.Equal(0, lua.Count("max"));
        l.DoMax(ScrollRect.MovementType.Elastic, 0.1f);
        _s.Step(3);
        Assert.Equal(1, lua.Count("max"));
    }

    // A vertical list of 800 in a view of 400: pulled down past its top it calls the maximum function, pulled up past
    // its bottom the minimum one, each 0.1 s (its elasticity) after the release; a trigger of 0 never calls.
    [Theory]
    [InlineData(-300f, 50f, "max")]
    [InlineData(300f, 50f, "min")]
    [InlineData(-300f, 0f, null)]
    [InlineData(-60f, 50f, null)]
    public void ADrag_PastAnEnd_ByMoreThanTheTrigger_Calls(float dragY, float trigger, string? called)
    {
        using var lua = new Script();
        var view = _s.Node("list", Vector2.zero, new Vector2(400f, 400f));
        view.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.1f);
        var content = HeadlessScreen.Node("content", view, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(400f, 800f));
        content.pivot = new Vector2(0.5f, 1f);
        var l = view.gameObject.AddComponent<Scrolllinstener>();
        l.TriggerOffSet = trigger;
        l.MaxCallback = lua.Recorder("max");
        l.MinCallback = lua.Recorder("min");
        var list = view.gameObject.AddComponent<ScrollRectExtension>();
        list.content = content;
        list.viewport = view;
        list.horizontal = false;
        list.elasticity = 0.1f;
        _s.Step();
        // The content starts at its top with 400 units left to scroll, so an upward drag of 300
        // would merely scroll it. Moving to the bottom first makes the same drag pull past the
        // end.
        if (dragY > 0f)
        {
            list.verticalNormalizedPosition = 0f;
            _s.Step();
        }
        // Screen y grows upwards: a negative drag pulls the content down.
        _s.Drag(HeadlessScreen.At(0f, 0f), HeadlessScreen.At(0f, dragY));
        // Nothing may be called at the release itself; the four frames that follow cover the three
        // of the spring-back. The drag of 60 does not set off a trigger of 50, so the distance
        // compared is not the pointer's full travel.
        Assert.Equal(0, lua.Count("max") + lua.Count("min"));
        _s.Step(4);
        Assert.Equal(called == "max" ? 1 : 0, lua.Count("max"));
        Assert.Equal(called == "min" ? 1 : 0, lua.Count("min"));
    }
}
