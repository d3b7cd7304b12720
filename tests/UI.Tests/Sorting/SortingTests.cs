/*
 * Checks the drawing order of windows, effects, HUD markers and guide arrows, and the hiding of
 * windows behind a full one. The window tests put children under a layer that carries UISorting,
 * step once so that the components start, and then send the ResortUI command, which sets depths
 * and canvas orders from the sibling order. That command goes through the static AppFacade, which
 * Screen resets when it is built and when it is disposed. The other tests watch a component act by
 * itself, on being added, on a step or on being destroyed.
 */
using Platform.Rendering;
using Platform.UI;

namespace UI.Tests;

public sealed class SortingTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Builds the window layer whose UISorting answers ResortUI; windows are added as its direct
    /// children, and their sibling order decides their place.
    /// </summary>
    private RectTransform Layer()
    {
        var layer = _s.Node("UIAttach", Vector2.zero, new Vector2(1080f, 1920f));
        layer.gameObject.AddComponent<UISorting>();
        return layer;
    }

    /// <summary>
    /// The window at index i gets depth -400 * i and order 10 * i, so C, at index 2, lands at -800
    /// and 20. Things inside a window take the gap up to the next ten: the glow is drawn at 20 + 1
    /// and the cover at 20 + 2.
    /// </summary>
    [Fact]
    public void ResortUI_SpacesTheWindowsInDepth_AndOrdersThemByTens_ThenTheEffectsFollow()
    {
        var layer = Layer();
        var windows = new[] { "A", "B", "C" }.Select(n => Screen.Node(n, layer, new Vector2(0.5f, 0.5f), new Vector2(10f, 20f), new Vector2(100f, 100f))).ToArray();
        var one = Screen.Node("glow", windows[2], new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f)).gameObject;
        var r1 = one.AddComponent<MeshRenderer>();
        var e1 = one.AddComponent<UISortingOrder>();
        var cover = Screen.Node("cover", windows[2], new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f)).gameObject.AddComponent<UICoverEffectOrder>();
        // The step comes before the command so that the components have started by the time it
        // arrives.
        _s.Step();
        AppFacade.Instance.SendCommand("ResortUI", null);
        Assert.Equal(new[] { 0f, -400f, -800f }, windows.Select(w => w.localPosition.z));
        // Resorting may change only the depth here; the x offset given at creation has to survive.
        Assert.Equal(new[] { 10f, 10f, 10f }, windows.Select(w => w.localPosition.x));
        Assert.Equal(new[] { 0, 10, 20 }, windows.Select(w => w.gameObject.GetComponent<Canvas>()!.sortingOrder));
        Assert.All(windows, w => Assert.True(w.gameObject.GetComponent<Canvas>()!.overrideSorting));
        Assert.Equal(21, r1.sortingOrder);
        Assert.Equal(1, e1.orderPlus);
        Assert.Equal(22, cover.GetComponent<Canvas>()!.sortingOrder);
    }

    /// <summary>
    /// An ignored window still takes up its place in the depth spacing, so B at index 1 goes to
    /// -400, but its canvas keeps 77 where sorting would have given 10.
    /// </summary>
    [Fact]
    public void IgnoredWindow_GetsItsDepth_ButKeepsItsOrder()
    {
        var layer = Layer();
        Screen.Node("A", layer, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        var b = Screen.Node("B", layer, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        var root = b.gameObject.AddComponent<UISortingRoot>();
        root.Ignore = true;
        b.gameObject.AddComponent<Canvas>().sortingOrder = 77;
        _s.Step();
        AppFacade.Instance.SendCommand("ResortUI", null);
        Assert.Equal(-400f, b.localPosition.z);
        Assert.Equal(77, b.gameObject.GetComponent<Canvas>()!.sortingOrder);
    }

    [Fact]
    public void HudSorter_PutsTheNearestMarkerFirst()
    {
        var hud = _s.Node("hud", Vector2.zero, new Vector2(10f, 10f));
        // The markers are created out of order, so the expected result can only come from sorting
        // the siblings by ascending local z.
        foreach (var (n, z) in new[] { ("five", 5f), ("one", 1f), ("three", 3f) })
        {
            var m = Screen.Node(n, hud, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f));
            m.localPosition = new Vector3(0f, 0f, z);
        }
        hud.gameObject.AddComponent<HUDSorter>();
        _s.Step();
        Assert.Equal(new[] { "one", "three", "five" }, Enumerable.Range(0, 3).Select(i => hud.GetChild(i).name));
    }

    [Theory]
    // parent name, windows below hidden
    [InlineData("UIAttach", true)]
    [InlineData("Popups", false)]
    public void HideBack_HidesTheWindowsBelowIt_OnlyDirectlyUnderTheWindowLayer_AndShowsThemWhenDestroyed(string parent, bool hides)
    {
        var layer = _s.Node(parent, Vector2.zero, new Vector2(1080f, 1920f));
        var below = Screen.Node("Club", layer, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        var hidden = Screen.Node("Shop", layer, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        // A window that was already hidden must not be recorded, or destroying the top window
        // would wrongly show it.
        hidden.gameObject.SetActive(false);
        var top = Screen.Node("Squad", layer, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        var back = top.gameObject.AddComponent<HideBack>();
        // No step is taken before this check: the hiding has to happen while the component is
        // being added.
        Assert.Equal(!hides, below.gameObject.activeSelf);
        // The list holds just Club, the one window that HideBack itself switched off; under a
        // parent of another name it stays empty.
        Assert.Equal(hides ? 1 : 0, back.mList.Count);
        // Immediate destruction runs the restoring code at once, so the next lines need no step.
        EngineObject.DestroyImmediate(top.gameObject);
        Assert.True(below.gameObject.activeSelf);
        Assert.False(hidden.gameObject.activeSelf);
    }

    [Fact]
    public void GuideSorting_LiftsTo2110_AndTakesItsOverrideBack()
    {
        var arrow = _s.Node("arrow", Vector2.zero, new Vector2(10f, 10f)).gameObject;
        var g = arrow.AddComponent<GuideSorting>();
        _s.Step();
        var c = arrow.GetComponent<Canvas>()!;
        Assert.Equal((true, 2110), (c.overrideSorting, c.sortingOrder));
        Assert.NotNull(g.g);
        // Clearing the flag from outside stands for other code interfering; the component has to
        // set it again on the next step.
        c.overrideSorting = false;
        _s.Step();
        Assert.True(c.overrideSorting);
        g.Delete();
        Assert.Null(arrow.GetComponent<Canvas>());
    }

    [Fact]
    public void AnEffectOrder_DrawsItsRenderersOneAboveItsWindow_WithoutACanvasOfItsOwn()
    {
        var layer = Layer();
        var windows = new[] { "A", "B" }.Select(n => Screen.Node(n, layer, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f))).ToArray();
        var glow = Screen.Node("glow", windows[1], new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f)).gameObject;
        var renderer = glow.AddComponent<MeshRenderer>();
        var order = glow.AddComponent<UIEffectOrder>();
        // The offset of 1 is there before any step, so it is a default and not a result of
        // sorting.
        Assert.Equal(1, order.orderPlus);
        _s.Step();
        AppFacade.Instance.SendCommand("ResortUI", null);
        // B is at index 1 and gets order 10; the offset of 1 makes 11.
        Assert.Equal(11, renderer.sortingOrder);
        Assert.Null(glow.GetComponent<Canvas>());
    }
}
