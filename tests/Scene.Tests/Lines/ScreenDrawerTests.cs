/*
 * Adds drawers to a Screen2DDrawer on a camera, renders, and compares the lines that end up in
 * GL.Lines. The script tests reach the same drawers through the LuaHelperServices delegates, which
 * the constructor points at ScreenDrawers. Those delegates and Screen2DDrawer.Instance are static
 * and outlive a test, so the constructor sets them and Dispose puts the delegates back and clears
 * the instance.
 */
using Platform.Rendering;
using TestSupport;

namespace Scene.Tests;

/// <summary>The screen drawer on a camera and its drawers: what is drawn over the camera's picture, in which order, and
/// the scripts' line drawers made and removed through LuaHelper.</summary>
[Collection("lua host")]
public sealed class ScreenDrawerTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the delegates as they were
    /// before the constructor replaces them.
    /// </summary>
    private readonly (Func<object>?, Func<object>?, Action<object?>?) _savedServices =
        (LuaHelperServices.CreateLineDrawer, LuaHelperServices.CreatePolygonDrawer, LuaHelperServices.RemoveLineDrawer);

    private readonly Camera _camera;

    public ScreenDrawerTests()
    {
        new World(new WorldOptions { PersistSettings = false });
        // An instance left by an earlier test would otherwise be found by tests that expect none.
        Screen2DDrawer.Instance = null;
        _camera = new GameObject("Camera").AddComponent<Camera>();
        // As the client's composition wires them.
        LuaHelperServices.CreateLineDrawer = ScreenDrawers.CreateLineDrawer;
        LuaHelperServices.CreatePolygonDrawer = ScreenDrawers.CreatePolygonDrawer;
        LuaHelperServices.RemoveLineDrawer = ScreenDrawers.RemoveDrawer;
    }

    public void Dispose()
    {
        (LuaHelperServices.CreateLineDrawer, LuaHelperServices.CreatePolygonDrawer, LuaHelperServices.RemoveLineDrawer) = _savedServices;
        Screen2DDrawer.Instance = null;
    }

    private Screen2DDrawer ScreenDrawer() => _camera.gameObject.AddComponent<Screen2DDrawer>();

    /// <summary>The lines the camera's render draws over its picture.</summary>
    private ImmediateLine[] Render()
    {
        // The line list starts afresh with each render, so the result is copied out to stay
        // comparable after the next one.
        _camera.RenderImmediate();
        return GL.Lines.ToArray();
    }

    private static ImmediateLine Line(Vector3 from, Vector3 to) => new(from, to, Red);

    [Fact]
    public void ANewLineDrawer_DrawsARedLineFromTheOriginOneUp_AndThenWhereItIsSet()
    {
        var screen = ScreenDrawer();
        var line = new LineDrawer();
        Assert.Equal((Vector3.zero, Vector3.up), (line.StartPos, line.EndPos));
        screen.AddDrawer(line);
        Assert.Equal(new[] { Line(Vector3.zero, Vector3.up) }, Render());

        // The drawer is changed after being added, which shows that its ends are read at render
        // time and not when it is added.
        line.StartPos = new Vector3(1, 2, 3);
        line.EndPos = new Vector3(-4, 5, 6);
        Assert.Equal(new[] { Line(new Vector3(1, 2, 3), new Vector3(-4, 5, 6)) }, Render());
    }

    [Fact]
    public void Drawers_DrawInTheOrderAdded_ADrawerAddedTwiceTwice_AndRemovingTakesOffItsFirstEntryOnly()
    {
        var screen = ScreenDrawer();
        var a = new LineDrawer { EndPos = new Vector3(1, 0, 0) };
        var b = new LineDrawer { EndPos = new Vector3(2, 0, 0) };
        screen.AddDrawer(a);
        screen.AddDrawer(b);
        screen.AddDrawer(a);
        // The three distinct positions in the list are told apart by their end points, 1, 2 and 1
        // along x.
        Assert.Equal(new[] { a.EndPos, b.EndPos, a.EndPos }, Render().Select(l => l.End));

        screen.RemoveDrawer(a);
        Assert.Equal(new[] { b.EndPos, a.EndPos }, Render().Select(l => l.End));
        // Removing a drawer that was never added, or null, leaves the list as it is.
        screen.RemoveDrawer(new LineDrawer());
        screen.RemoveDrawer(null);
        Assert.Equal(new[] { b.EndPos, a.EndPos }, Render().Select(l => l.End));
    }

    [Fact]
    public void CircleAndPolygonDrawersAndEmptyEntries_DrawNothing_AndTheLinesAroundThemStillDraw()
    {
        var screen = ScreenDrawer();
        screen.m_kLineMatrial = new Material("Lines");
        screen.AddDrawer(new CircleDrawer());
        // A null entry is accepted when added and passed over when drawing, so the line after it
        // still appears.
        screen.AddDrawer(null);
        screen.AddDrawer(new PolygonDrawer());
        screen.AddDrawer(new LineDrawer());
        Assert.Equal(new[] { Line(Vector3.zero, Vector3.up) }, Render());
    }

    [Fact]
    public void WithoutAScreenDrawerOnTheCamera_NothingIsDrawn()
    {
        // One on another object is no help: it draws after its own camera only, and this object has none.
        var elsewhere = new GameObject("NoCamera").AddComponent<Screen2DDrawer>();
        elsewhere.AddDrawer(new LineDrawer());
        Assert.Empty(Render());

        var screen = ScreenDrawer();
        screen.AddDrawer(new LineDrawer());
        // Disabling the component is enough to stop the drawing, though its drawer is still in the
        // list.
        screen.enabled = false;
        Assert.Empty(Render());
    }

    [Fact]
    public void TheInstance_IsTheScreenDrawerCreatedLast_AndNoneOnceItIsDestroyed()
    {
        var first = ScreenDrawer();
        Assert.Same(first, Screen2DDrawer.Instance);
        var second = new GameObject("Other camera").AddComponent<Screen2DDrawer>();
        Assert.Same(second, Screen2DDrawer.Instance);
        // The first drawer still exists, but the instance does not fall back to it: destroying the
        // current one leaves null.
        EngineObject.DestroyImmediate(second.gameObject);
        Assert.Null(Screen2DDrawer.Instance);
    }

    [Fact]
    public void SteadyFramesOfDrawnLines_AllocateNothing()
    {
        var screen = ScreenDrawer();
        for (int i = 0; i < 10; i++) screen.AddDrawer(new LineDrawer { EndPos = new Vector3(i, 1, 0) });
        screen.AddDrawer(new PolygonDrawer());
        // These renders come before the measurement so that one-time costs, such as growing the
        // line list, are not counted.
        for (int i = 0; i < 5; i++) _camera.RenderImmediate();
        long allocated = ThreadAllocations.Measure(() =>
        {
            for (int i = 0; i < 200; i++) _camera.RenderImmediate();
        });
        Assert.Equal(0, allocated);
        // Ten lines after more than 200 renders: lines do not pile up between frames, and the
        // polygon drawer adds none.
        Assert.Equal(10, GL.Lines.Count);
    }

    // ---- from the scripts -------------------------------------------------------------------

    [Fact]
    public void Scripts_MakeLineDrawers_SetTheirEnds_AndRemoveThem()
    {
        var screen = ScreenDrawer();
        using var lua = new Script();
        // line and polygon are Lua globals so that the later chunks can reach them. s and e are
        // read before the ends are changed, and still give y values of 0 and 1 afterwards, so a
        // script holds values and not a view of the drawer.
        object?[] r = lua.State.DoString("""
            local V = Platform.Vector3
            line = LuaHelper.CreateLineDrawer()
            local s, e = line.StartPos, line.EndPos
            line.StartPos = V.New(1, 2, 3)
            line.EndPos = V.New(4, 5, 6)
            polygon = LuaHelper.CreatePolygonDrawer()
            return s.y, e.y, line.EndPos.z
            """);
        Assert.Equal(new object?[] { 0.0, 1.0, 6.0 }, r);
        Assert.IsType<LineDrawer>(lua.State.DoString("return line")[0]);
        Assert.IsType<PolygonDrawer>(lua.State.DoString("return polygon")[0]);
        // The polygon drawer was made as well, but only the line shows.
        Assert.Equal(new[] { Line(new Vector3(1, 2, 3), new Vector3(4, 5, 6)) }, Render());

        // RemoveLineDrawer also takes the polygon drawer, and a repeated removal or nil raises no
        // error.
        lua.State.DoString("LuaHelper.RemoveLineDrawer(polygon) LuaHelper.RemoveLineDrawer(line) LuaHelper.RemoveLineDrawer(line) LuaHelper.RemoveLineDrawer(nil)");
        Assert.Empty(Render());
        Assert.Same(screen, Screen2DDrawer.Instance);
    }

    [Fact]
    public void Scripts_WithoutAScreenDrawer_GetAnErrorForANewDrawer_AndRemovingDoesNothing()
    {
        using var lua = new Script();
        // pcall turns a raised error into false plus its message. Creating needs a screen drawer
        // and fails without one, whereas removing is tolerant even of a number.
        object?[] r = lua.State.DoString("""
            local ok1, e1 = pcall(LuaHelper.CreateLineDrawer)
            local ok2 = pcall(LuaHelper.CreatePolygonDrawer)
            local ok3 = pcall(LuaHelper.RemoveLineDrawer, 5)
            return ok1, e1, ok2, ok3
            """);
        Assert.Equal(false, r[0]);
        Assert.Contains("no screen drawer", (string)r[1]!);
        Assert.Equal((false, true), (r[2], r[3]));

        // A screen drawer that came later draws nothing of those calls: no drawer was made and kept aside.
        ScreenDrawer();
        Assert.Empty(Render());
        // One destroyed before it ever woke (its object inactive) is still the last created, but takes no drawers.
        var inactive = new GameObject("Inactive camera");
        inactive.SetActive(false);
        var dead = inactive.AddComponent<Screen2DDrawer>();
        EngineObject.DestroyImmediate(dead);
        Assert.Same(dead, Screen2DDrawer.Instance);
        // The extra parentheses cut pcall's results down to the first, the success flag.
        Assert.Equal(false, lua.State.DoString("return (pcall(LuaHelper.CreateLineDrawer))")[0]);
    }
}
