/*
 * Checks ring, pager and carousel components by building them on a headless screen, feeding them
 * drags, jumps or targets, and reading where they rest and which entry each slot shows. The
 * helpers Pager and Carousel do the set-up in the order the components need; the other tests build
 * their own objects. The constructor listens to the log for the whole test, so that a test can
 * also assert on warnings, and Dispose stops listening. The shared collection name keeps xUnit
 * from running this class in parallel with others of that collection.
 */
using Platform.UI;
using static TestSupport.Curves;

namespace UI.Tests;

/// <summary>The loop ring, the nested pager's settle rule, the curve carousel's rest tables and glides, the turnplate's ranks and the ellipse spin.</summary>
[Collection("lua host")]
public sealed class RingsAndPagersTests : IDisposable
{
    private readonly Screen _s = new();
    private readonly List<string> _warnings = new();
    /// <summary>
    /// Kept in a field because unsubscribing needs the same delegate that was subscribed; a second
    /// lambda would not match it.
    /// </summary>
    private readonly Action<string, string, LogType> _log;

    public RingsAndPagersTests()
    {
        _log = (msg, _, type) => { if (type is LogType.Warning or LogType.Error) _warnings.Add(msg); };
        Debug.logMessageReceived += _log;
    }

    public void Dispose()
    {
        // The log event is static and outlives the test: left subscribed, this instance would stay
        // in memory and go on collecting messages from later tests.
        Debug.logMessageReceived -= _log;
        _s.Dispose();
    }

    // ---- loop ring ----

    [Fact]
    public void LoopRing_ADragOfOnePitchShiftsOnce_AndDraggingBackUndoesIt()
    {
        var view = _s.Add<Image>("ring", Vector2.zero, new Vector2(800f, 200f));
        view.gameObject.AddComponent<ScrollRect>();
        var viewport = Screen.Node("Viewport", view.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(800f, 200f));
        var content = Screen.Node("Content", viewport, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1760f, 200f));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        // Eight items at a pitch of 220 (200 wide plus 20 of padding) fill the content's 1760.
        for (int i = 0; i < 8; i++) Screen.Node("color" + i, content, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200f, 200f));
        var ring = view.gameObject.AddComponent<LoopScrollRing>();
        ring.itemWidth = 200f;
        ring.padding = new Vector2(20f, 0f);
        _s.Step();
        Assert.Equal(220f, ring.width);

        ring.BeginDragEvent();
        // 230 to the left is just over one pitch of 220, so one item, and only one, goes from the
        // front to the end.
        content.localPosition = new Vector3(-230f, 0f, 0f);
        ring.DragEvent();
        Assert.Equal(("color1", "color0"), (content.GetChild(0).name, content.GetChild(7).name));
        // The shift widens the content by two pitches, 440; dragging back takes them off again.
        Assert.Equal(1760f + 440f, content.sizeDelta.x);
        Assert.Equal(TextAnchor.UpperRight, grid.childAlignment);

        content.localPosition = new Vector3(0f, 0f, 0f);
        ring.DragEvent();
        Assert.Equal(("color0", "color7"), (content.GetChild(0).name, content.GetChild(7).name));
        Assert.Equal(1760f, content.sizeDelta.x);
        // Dragging back restores the order and the width, but the alignment stays at the upper
        // right.
        Assert.Equal(TextAnchor.UpperRight, grid.childAlignment);

        // Less than a pitch moves nothing.
        content.localPosition = new Vector3(-219f, 0f, 0f);
        ring.DragEvent();
        Assert.Equal("color0", content.GetChild(0).name);
    }

    // ---- nested pager ----

    private (NestScrollControler Pager, Scrollbar Bar, GameObject Blocker, List<int> Ends) Pager(int pages, int start, ScrollViewHelper.ParentScrollStyle style = ScrollViewHelper.ParentScrollStyle.Horizontal)
    {
        var view = _s.Node("pager", Vector2.zero, new Vector2(800f, 400f)).gameObject;
        // The view stays inactive until the page count, start page, style and scrollbar are set,
        // so that its components wake with all of them in place.
        view.SetActive(false);
        var blocker = _s.Node("blocker", Vector2.zero, new Vector2(800f, 400f)).gameObject;
        blocker.SetActive(false);
        var helper = view.AddComponent<ScrollViewHelper>();
        helper.ChildNum = pages;
        helper.StarIndex = start;
        helper.Style = style;
        helper.bg = blocker;
        var ends = new List<int>();
        // Records the page of each finished move. The tests compare the whole list, so a callback
        // that came twice would fail them too.
        helper.MoveEndCb = ends.Add;
        var pager = view.AddComponent<NestScrollControler>();
        var bar = _s.Node("bar", new Vector2(0f, -300f), new Vector2(800f, 20f)).gameObject.AddComponent<Scrollbar>();
        if (style == ScrollViewHelper.ParentScrollStyle.Horizontal) pager.horizontalScrollbar = bar;
        else pager.verticalScrollbar = bar;
        view.SetActive(true);
        // Lets the pager reach its start page before a test reads the bar or begins a drag.
        _s.Step(3);
        return (pager, bar, blocker, ends);
    }

    /// <summary>
    /// Five pages lie 0.25 apart. From 0.5, a release at 0.45 has moved too little and returns,
    /// while 0.4 turns to page 1 although page 2 is still the nearest. A release at 0.1 or 0.9 is
    /// more than a page away and takes the nearest page, 0 or 4. The rows place the least swipe
    /// that turns a page between 0.05 and 0.1 of the bar.
    /// </summary>
    [Theory]
    // bar at the drag's end, page settled on (five pages, resting on page 2 at 0.5)
    [InlineData(0.45f, 2)]
    [InlineData(0.4f, 1)]
    [InlineData(0.1f, 0)]
    [InlineData(0.55f, 2)]
    [InlineData(0.6f, 3)]
    [InlineData(0.9f, 4)]
    [InlineData(0.5f, 2)]
    public void Pager_AShortSwipeTurnsOnePage_ALongThrowTakesTheNearest(float released, int page)
    {
        var (pager, bar, blocker, ends) = Pager(5, 2);
        Assert.Equal((0.25f, 0.5f), (pager.factor, bar.value));
        pager.OnBeginDrag(new PointerEventData());
        // Setting the bar directly stands for the drag, so the release point is exact and does not
        // depend on how pointer movement becomes bar movement.
        bar.value = released;
        pager.OnEndDrag(new PointerEventData());
        Assert.Equal(page, pager.targetIndex);
        // The blocker is on while the pager glides to its page and must be off again once it
        // rests.
        Assert.True(blocker.activeSelf);
        _s.StepSeconds(3f);
        Assert.Equal((page, page * 0.25f), (pager.orgIndex, bar.value));
        Assert.Equal(new[] { page }, ends);
        Assert.False(blocker.activeSelf);
    }

    [Fact]
    public void Pager_InTheVerticalStyle_PagesAlongTheVerticalBar_AndLeavesNoBlockerOn()
    {
        var (pager, bar, blocker, ends) = Pager(3, 0, ScrollViewHelper.ParentScrollStyle.Vertical);
        pager.OnBeginDrag(new PointerEventData());
        // Here the pager itself turns the pointer's movement into bar movement: a negative y delta
        // raises the value from 0. Three pages rest 0.5 apart, so the drag ends on page 1 at 0.5.
        pager.OnDrag(new PointerEventData { delta = new Vector2(0f, -200f) });
        Assert.True(bar.value > 0.1f);
        pager.OnEndDrag(new PointerEventData());
        _s.StepSeconds(3f);
        Assert.Equal((1, 0.5f), (pager.orgIndex, bar.value));
        Assert.Equal(new[] { 1 }, ends);
        Assert.False(blocker.activeSelf);
    }

    [Fact]
    public void Pager_OfOnePage_RestsAtTheStart_AndOfNone_IsRefusedWithALine()
    {
        var (one, bar, blocker, _) = Pager(1, 0);
        // With one page there is no gap to divide the bar by, so the factor is 0 and not 1 / (1 -
        // 1).
        Assert.Equal((0f, 0f), (one.factor, bar.value));
        one.OnBeginDrag(new PointerEventData());
        bar.value = 0.7f;
        one.OnEndDrag(new PointerEventData());
        _s.StepSeconds(1f);
        Assert.Equal((0, 0f), (one.orgIndex, bar.value));
        Assert.False(blocker.activeSelf);

        var (none, _, _, _) = Pager(0, 0);
        Assert.Contains(_warnings, w => w.Contains("no pages", StringComparison.Ordinal));
        // After the refusal, a click and the end of a drag must neither throw nor start a glide.
        none.OnClickRight();
        none.OnEndDrag(new PointerEventData());
        Assert.False(none.needTween);
    }

    // ---- page view ----

    [Theory]
    // pages, looping asked for, page positions, looping, tab dots shown
    [InlineData(5, false, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, false, 5)]
    [InlineData(5, true, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, true, 3)]
    [InlineData(3, true, new[] { 0f, 0.5f, 1f }, true, 0)]
    [InlineData(2, true, new[] { 0f, 1f }, false, 2)]
    [InlineData(1, true, new[] { 0f }, false, 0)]
    [InlineData(0, true, new float[0], false, 0)]
    public void PageView_RestsOnePositionPerPage_AndLoopsOnlyWithARealPageBetweenTheDuplicates(int pages, bool loop, float[] positions, bool looping, int dots)
    {
        var view = _s.Add<Image>("pages", Vector2.zero, new Vector2(800f, 300f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = Screen.Node("content", view.transform, new Vector2(0f, 1f), Vector2.zero, new Vector2(0f, 300f));
        var bar = _s.Node("dots", new Vector2(0f, -300f), new Vector2(400f, 40f)).gameObject.AddComponent<TabBar>();
        // Six dots are more than any row needs, so the count below also shows that the surplus
        // ones are switched off.
        bar.togs = Enumerable.Range(0, 6).Select(i => _s.Node("dot" + i, new Vector2(i * 50f, -300f), new Vector2(40f, 40f)).gameObject.AddComponent<Toggle>()).ToArray();
        var p = view.gameObject.AddComponent<PageView>();
        p.width = 800f;
        p.tabBar = bar;
        p.resetPageView(pages, loop);
        Assert.Equal(positions, p.posList.ToArray());
        // Looping counts the first and last pages as duplicates: five pages are three real ones
        // with three dots. Two pages would leave no real page between the duplicates, so looping
        // is turned down and both count as real, with two dots.
        Assert.Equal(looping, p.isloop);
        // A bar of fewer than two pages shows no dots (three pages looping are one real page).
        Assert.Equal(dots, bar.togs.Count(t => t.gameObject.activeSelf));
        if (pages == 1)
        {
            // A single page has nowhere to go, so a scroll to the right must leave the index at 0.
            p.scrollRight();
            Assert.Equal(0, p.currentPageIndex);
        }
    }

    // ---- curve carousel ----

    private CurveInfiScroll Carousel(int visible, int max)
    {
        var c = _s.Node("carousel", Vector2.zero, new Vector2(1000f, 400f)).gameObject.AddComponent<CurveInfiScroll>();
        c.positionCurve = Periodic((0f, -1f), (1f, 1f));
        c.ScaleCurve = Periodic((0f, 1f), (1f, 1f));
        // Depth peaks at 0.5, the value at which the middle slot rests.
        c.DepthCurve = Periodic((0f, 0f), (0.5f, 1f), (1f, 0f));
        c.RangeValue = 500f;
        var item = Screen.Node("slot", c.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f)).gameObject;
        item.SetActive(false);
        c.Item = item;
        // SetInit comes last: it builds the slots from the template, the curves and the range set
        // above.
        c.SetInit(visible, max);
        return c;
    }

    /// <summary>
    /// The interval is 1 / visible rounded to two decimals, so eight slots get 0.12 and not 0.125.
    /// The positions are laid out from 0.5, the first at 0.5 - (visible / 2) * interval in
    /// whole-number division: 0.5 - 4 * 0.12 = 0.02 for eight slots and 0.5 - 1 * 0.33 = 0.17 for
    /// three.
    /// </summary>
    [Theory]
    // visible slots, interval, rest positions
    [InlineData(5, 0.2f, new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f })]
    [InlineData(8, 0.12f, new[] { 0.02f, 0.14f, 0.26f, 0.38f, 0.5f, 0.62f, 0.74f, 0.86f })]
    [InlineData(4, 0.25f, new[] { 0f, 0.25f, 0.5f, 0.75f })]
    [InlineData(3, 0.33f, new[] { 0.17f, 0.5f, 0.83f })]
    public void Carousel_SpacesItsRestPositionsByTheRoundedInterval(int visible, float interval, float[] rest)
    {
        var c = Carousel(visible, 20);
        Assert.Equal(interval, c.interval, 5);
        Assert.Equal(rest.Length, c.keyFramValue.Length);
        for (int i = 0; i < rest.Length; i++) Assert.Equal(rest[i], c.keyFramValue[i], 5);
        // Slot s shows data index V − s: the last slot is the top item (data 1), the first the bottom one.
        for (int s = 0; s < visible; s++) Assert.Equal(visible - s, c.itemList![s].RealIndex);
        Assert.Same(c.itemList![visible - 1], c.topItem);
        Assert.Same(c.itemList[0], c.bottomItem);
    }

    /// <summary>
    /// The value runs round a ring of length 1. With eight slots 0.97 is 0.11 from 0.86 but 0.05
    /// from 0.02 across the wrap, so it glides forward; the step of 0.04 does not divide that 0.05
    /// and must still stop exactly on the position. Two rows are ties: 0.4 goes up to 0.5, and 1
    /// goes back to 0.9 instead of on to 0.1.
    /// </summary>
    [Theory]
    // visible slots, value at the drag's end, glide step, where the glide stops
    [InlineData(4, 0.95f, 0.01f, 0f)]
    [InlineData(8, 0.97f, 0.01f, 0.02f)]
    [InlineData(8, 0.97f, 0.04f, 0.02f)]
    [InlineData(5, 1f, 0.01f, 0.9f)]
    [InlineData(5, 0.4f, 0.01f, 0.5f)]
    [InlineData(5, 0.35f, 0.01f, 0.3f)]
    public void Carousel_GlidesToTheNearestRestPosition_AcrossTheWrapWhenNearer(int visible, float value, float step, float stop)
    {
        var c = Carousel(visible, 40);
        // Walk there in small steps (the travel borders refuse a step below the first position).
        float from = c.curValue;
        for (int i = 1; i <= 20; i++) c.SetCurValue(from + (value - from) * i / 20f);
        c.CheckNeedTween();
        // The limit of 500 steps keeps a glide that never settles from hanging the test; the
        // assertion after it then fails instead.
        for (int i = 0; i < 500 && c.needTween; i++) c.Tweennig(step);
        Assert.False(c.needTween);
        Assert.Equal(stop, c.curValue, 4);
    }

    [Fact]
    public void Carousel_ADragStepMovesAtMostEightTenthsOfAnInterval()
    {
        var c = Carousel(5, 40);
        float before = c.curValue;
        c.DragBegin();
        // The drag is far longer than the screen, so what is measured is the limit: 0.8 of the
        // interval 0.2, which is 0.16.
        c.DragStep(new Vector2(100000f, 0f));
        Assert.Equal(0.8f * 0.2f, c.curValue - before, 5);
    }

    [Theory]
    // visible slots, data entry jumped to, entry then in the middle (with an even count the middle rest
    // position shows the entry before the one asked for)
    [InlineData(3, 7, 7)]
    [InlineData(5, 7, 7)]
    [InlineData(5, 4, 4)]
    [InlineData(7, 9, 9)]
    [InlineData(8, 12, 11)]
    [InlineData(4, 6, 5)]
    public void Carousel_AJumpCentresTheEntry_AndKeepsTheLabelsConsecutiveAlongTheRing(int visible, int entry, int centred)
    {
        var c = Carousel(visible, 30);
        c.SetTo(entry);
        Assert.Equal(centred, c.CenterItem!.RealIndex);
        // The labels are V consecutive entries, running down by one from slot to slot round the ring.
        var labels = c.itemList!.Take(visible).Select(i => i.RealIndex).ToArray();
        var ordered = labels.OrderBy(l => l).ToArray();
        // Sorted, the labels must be an unbroken run, so no entry is shown twice and none is
        // skipped.
        Assert.Equal(Enumerable.Range(ordered[0], visible), ordered);
        // Counts the places where the next slot is not one lower. Labels 9, 8, 7, 6, 5 break only
        // from the last slot back to the first, and a jump may turn that break to another slot but
        // must not add a second.
        int wraps = 0;
        for (int s = 0; s < visible; s++)
            if (labels[(s + 1) % visible] != labels[s] - 1) wraps++;
        Assert.Equal(1, wraps);
    }

    [Fact]
    public void Carousel_ATravelToTheFirstEntryIsNotIgnored_ButOperationsBeforeTheSetUpAre()
    {
        var c = Carousel(5, 30);
        c.SetTo(6);
        Assert.Equal(6, c.CenterItem!.RealIndex);
        c.MovingTo(1);
        Assert.True(c.needMoving);
        // Cleared by hand so that the next assertion shows only what MovingTo(0) does; entries
        // count from 1, so 0 is ignored.
        c.needMoving = false;
        c.MovingTo(0);
        Assert.False(c.needMoving);

        // This carousel never gets SetInit, so both calls must be refused, each with one warning.
        var bare = _s.Node("bare", Vector2.zero, new Vector2(100f, 100f)).gameObject.AddComponent<CurveInfiScroll>();
        bare.MovingTo(3);
        bare.SetTo(3);
        Assert.False(bare.needMoving);
        Assert.Equal(2, _warnings.Count(w => w.Contains("before SetInit", StringComparison.Ordinal)));
    }

    // ---- turnplate ----

    [Theory]
    // items, offset step, middle position, offsets, depth ranks by list position
    [InlineData(5, 0.2f, 2, new[] { -0.4f, -0.2f, 0f, 0.2f, 0.4f }, new[] { 0, 1, 2, 1, 0 })]
    [InlineData(4, 0.25f, 2, new[] { -0.25f, 0f, 0.25f, 0.5f }, new[] { -1, 3, 2, 3 })]
    [InlineData(3, 0.3333f, 1, new[] { -0.3333f, 0f, 0.3333f }, new[] { 0, 1, 0 })]
    public void Turnplate_SpreadsItsItemsAroundTheMiddle_AndRanksThemByDepth(int n, float dFactor, int middle, float[] offsets, int[] ranks)
    {
        var plate = _s.Add<Image>("plate", Vector2.zero, new Vector2(1000f, 300f)).gameObject.AddComponent<Turnplate>();
        plate.XpositionCurve = Periodic((0f, 0f), (1f, 1f));
        plate.DepthCurve = Periodic((0f, 0f), (0.5f, 1f), (1f, 0f));
        plate.ScaleCurve = Periodic((0f, 1f), (1f, 1f));
        plate.AlphaCurve = Periodic((0f, 1f), (1f, 1f));
        var objects = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            objects[i] = Screen.Node("item" + i, plate.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(180f, 180f)).gameObject;
            objects[i].AddComponent<TurnItem>();
        }
        // The curves must be set and each object must carry its TurnItem before this call, which
        // places and ranks the items.
        plate.SetItems(objects, 200);
        Assert.Equal(dFactor, plate.dFactor, 4);
        Assert.Equal(middle, plate.mCenterIndex);
        Assert.Equal(middle, plate.curCenterItem!.curveOffSetIndex);
        // The value is chosen so that value plus offset is 0.5 for the middle item. With four
        // items the middle one has offset 0.25, so the value is 0.25; with an odd count the offset
        // is 0 and the value 0.5.
        Assert.Equal(0.5f - offsets[middle], plate.curHorizontalValue, 4);
        for (int i = 0; i < n; i++) Assert.Equal(offsets[i], plate.listTurnItems[i].dCurveCenterOffset, 4);
        // Equal depths may sort either way: compare the ranks as a multiset, and the middle item's exactly.
        var got = plate.listTurnItems.Select(t => t.curRealIndex).OrderBy(r => r).ToArray();
        // Odd counts rank in pairs from the back: five items give 0, 0, 1, 1, 2. Even counts give
        // n - (k + 1) / 2, so four items give 2, 3, 3, 4. The ranks parameter is read only for odd
        // counts, in the check of the middle item.
        var want = n % 2 == 1 ? Enumerable.Range(0, n).Select(k => k / 2).ToArray() : Enumerable.Range(0, n).Select(k => n - (k + 1) / 2).OrderBy(r => r).ToArray();
        Assert.Equal(want, got);
        if (n % 2 == 1) Assert.Equal(ranks[middle], plate.listTurnItems[middle].curRealIndex);
        Assert.True(plate.listTurnItems[middle].isCenter);
    }

    // ---- ellipse ring ----

    [Fact]
    public void Ellipse_StartsAtItsAngles_AndASpinTo7OfThirtyEndsWith6AtTheFront()
    {
        var e = _s.Node("ellipse", Vector2.zero, new Vector2(1000f, 400f)).gameObject.AddComponent<EllipsePath>();
        // Both tangents are 1, so the curve is a straight line from 0 to 1.
        e.animCurve = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
        bool finished = false;
        e.finishedCallback = () => finished = true;
        e.setMaxCount(30);
        // Ten slots stand 36 degrees apart, so the tenth angle is 9 * 36 = 324 above the first.
        Assert.Equal(-630f - 0.2f, e.angles[0], 3);
        Assert.Equal(-306f - 0.2f, e.angles[9], 3);
        _s.StepSeconds(2f);
        // The target is given while the ring has already been running for two seconds; the four
        // seconds after it must be enough to stop and call back.
        e.setTarget(7);
        _s.StepSeconds(4f);
        Assert.True(finished);
        // The front is the lowest point of the ellipse, at 270 degrees.
        int front = Enumerable.Range(0, 10).OrderBy(i => e.gos[i]!.transform.localPosition.y).First();
        // The remainder keeps the sign of the angle in C#, so adding 360 and taking it again
        // brings the result into 0 to 360: -90 becomes 270.
        Assert.Equal(270f, ((e.angles[front] % 360f) + 360f) % 360f, 1);
        Assert.Equal(6, e.indexList[front]);
    }

    [Theory]
    // centre of the ellipse above or below the middle: slots rise above the half-axis and the height bands go negative
    [InlineData(300f)]
    [InlineData(-300f)]
    public void Ellipse_WithItsCentreOffTheMiddle_StillOrdersItsSlotsBackToFront(float centreY)
    {
        var e = _s.Node("ellipse", Vector2.zero, new Vector2(1000f, 400f)).gameObject.AddComponent<EllipsePath>();
        // The marker is a child of the ring like the slots, which makes eleven children in all.
        e.focusGo = Screen.Node("focus", e.transform, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.one).gameObject;
        e.centerY = centreY;
        e.setMaxCount(30);
        _s.Step(5);
        // Higher slots stand behind lower ones; every slot and the marker keep a place.
        var order = Enumerable.Range(0, 10).OrderBy(i => e.gos[i]!.transform.GetSiblingIndex()).ToArray();
        var heights = order.Select(i => e.gos[i]!.transform.localPosition.y).ToArray();
        Assert.Equal(heights.OrderByDescending(h => h), heights, new FloatNear());
        Assert.Equal(11, e.transform.childCount);
    }

    /// <summary>
    /// Lets slots of practically the same height stand in either order. Being near is not
    /// transitive, so this suits comparing two sequences pair by pair but not a set or a
    /// dictionary.
    /// </summary>
    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1f;

        /// <summary>
        /// Values that count as equal must share a hash, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }

    // ---- the turnplate's lit item and the radial layout ----

    [Theory]
    // with light and grey objects, live, in the middle: the image's colour, light shown, grey shown, button live
    [InlineData(false, true, true, 1f, true, false, true)]
    [InlineData(false, true, false, 0.5f, false, true, false)]
    [InlineData(true, true, true, 0.8f, true, false, true)]
    [InlineData(true, true, false, 0.8f, false, true, false)]
    [InlineData(true, false, true, 0.8f, false, true, false)]
    [InlineData(true, false, false, 0.8f, true, false, true)]
    public void ATurnplateItem_LightsInTheMiddle_AndGreysAside(bool withGray, bool live, bool middle, float colour, bool light, bool gray, bool button)
    {
        var item = _s.Node("card", Vector2.zero, new Vector2(200f, 300f)).gameObject;
        // The item stays inactive until its light, grey object, button and live flag are set, so
        // that it wakes with them in place.
        item.SetActive(false);
        var image = item.AddComponent<Image>();
        // 0.8 differs from both tints, 1 and 0.5, so a row expecting 0.8 shows that the image's
        // colour was left alone, as it is when there is a grey object.
        image.color = new Color(0.8f, 0.8f, 0.8f, 1f);
        var plateItem = item.AddComponent<MyTurnplateItem>();
        var lit = Screen.Node("light", item.transform, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.one).gameObject;
        var grey = Screen.Node("gray", item.transform, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.one).gameObject;
        plateItem.light = lit;
        if (withGray) plateItem.gray = grey;
        plateItem.controlBtn = item.AddComponent<Button>();
        plateItem.isActive = live;
        item.SetActive(true);
        // The test never assigns this image: the item finds the one on its own object.
        Assert.Same(image, plateItem.rawImage);

        // In the rows the light and the button are on exactly when live and middle agree, so an
        // item that is not live is lit at the side and grey in the middle.
        plateItem.IsCenter = middle;

        Assert.Equal(colour, image.color.r);
        Assert.Equal(light, lit.activeSelf);
        // Without the assignment above the item does not know the grey object, which therefore
        // stays active as it was made.
        Assert.Equal(withGray ? gray : true, grey.activeSelf);
        Assert.Equal(button, plateItem.controlBtn.enabled);
        // Moving to the middle logs the exact message "OnCenter" as a warning or an error; moving
        // aside must not log it.
        Assert.Equal(middle, _warnings.Contains("OnCenter"));
    }

    /// <summary>
    /// The step is the arc divided by the number of children, not by the gaps between them. Three
    /// children over 180 degrees from 90 stand at 90, 150 and 210, one step short of the arc's end,
    /// and over a full circle the last does not land on the first.
    /// </summary>
    [Theory]
    // children, arc from, arc to, start angle: where each child stands at a distance of 100
    [InlineData(4, 0f, 360f, 0f, new[] { 100f, 0f, 0f, 100f, -100f, 0f, 0f, -100f })]
    [InlineData(3, 0f, 180f, 90f, new[] { 0f, 100f, -86.6025f, 50f, -86.6025f, -50f })]
    public void TheRadialLayout_SpreadsItsChildrenOverItsArc_InactiveOnesToo(int n, float min, float max, float start, float[] xy)
    {
        var ring = _s.Node("ring", Vector2.zero, new Vector2(300f, 300f));
        ring.gameObject.SetActive(false);
        var children = Enumerable.Range(0, n).Select(i => Screen.Node("c" + i, ring, Vector2.zero, Vector2.zero, new Vector2(40f, 40f))).ToArray();
        // The last child is off but still counts: leaving it out would make the step for four
        // children 120 degrees and not 90.
        children[^1].gameObject.SetActive(false);
        var layout = ring.gameObject.AddComponent<RadialLayout>();
        (layout.fDistance, layout.MinAngle, layout.MaxAngle, layout.StartAngle) = (100f, min, max, start);
        // Activation alone must lay the children out; no frame runs before the positions are read.
        ring.gameObject.SetActive(true);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(xy[2 * i], children[i].localPosition.x, 3);
            Assert.Equal(xy[2 * i + 1], children[i].localPosition.y, 3);
            Assert.Equal(new Vector2(0.5f, 0.5f), children[i].pivot);
        }
    }

    [Fact]
    public void TheRadialLayout_TurnsWithTheFinger_WhileItsChildrenStayUpright()
    {
        var ring = _s.Node("ring", Vector2.zero, new Vector2(300f, 300f));
        var children = Enumerable.Range(0, 4).Select(i => Screen.Node("c" + i, ring, Vector2.zero, Vector2.zero, new Vector2(40f, 40f))).ToArray();
        var layout = ring.gameObject.AddComponent<RadialLayout>();
        layout.fDistance = 100f;
        layout.MaxAngle = 360f;
        // Pointer positions are in screen pixels, so the ring's centre is converted before the
        // finger is placed beside it.
        var centre = RectTransformUtility.WorldToScreenPoint(null, ring.position);
        // A finger right of the centre moving up turns the ring anticlockwise by the angle it swept about the centre.
        layout.OnDrag(new PointerEventData { position = centre + new Vector2(100f, 0f), delta = new Vector2(0f, 10f) });
        // The finger went from 10 below the centre's height up to it, 100 to the right, so it
        // swept atan(10 / 100), about 5.71 degrees.
        Assert.Equal(MathF.Atan2(10f, 100f) * 180f / MathF.PI, Angle(ring.rotation), 2);
        // The children's world rotation is read, so 0 means that each turned back by as much as
        // the ring turned.
        Assert.All(children, c => Assert.Equal(0f, Angle(c.rotation), 2));
    }

    /// <summary>A rotation about the screen axis in degrees, −180 to 180.</summary>
    private static float Angle(Quaternion q)
    {
        // Euler angles read from 0 to 360, so a small clockwise turn comes back as 355 and is
        // returned as -5.
        float z = q.eulerAngles.z;
        return z > 180f ? z - 360f : z;
    }
}
