using Platform;

/// <summary>The scripts' line drawers (made and removed through LuaHelper), on the current screen drawer.</summary>
public static class ScreenDrawers
{
    /// <summary>A new line drawer added to the screen drawer; fails, making none, when there is no screen drawer.</summary>
    public static LineDrawer CreateLineDrawer() => Add(new LineDrawer());

    /// <summary>A new polygon drawer added to the screen drawer; fails as <see cref="CreateLineDrawer"/> does.</summary>
    public static PolygonDrawer CreatePolygonDrawer() => Add(new PolygonDrawer());

    /// <summary>Takes the drawer off the screen drawer; nothing when there is no screen drawer or it is not a drawer on it.</summary>
    public static void RemoveDrawer(object? drawer)
    {
        if (Current is { } screen && drawer is IDrawer d) screen.RemoveDrawer(d);
    }

    private static Screen2DDrawer? Current => EngineObject.Alive(Screen2DDrawer.Instance) ? Screen2DDrawer.Instance : null;

    private static T Add<T>(T drawer) where T : IDrawer
    {
        Screen2DDrawer screen = Current ?? throw new InvalidOperationException("there is no screen drawer (Screen2DDrawer) on a camera to draw on");
        screen.AddDrawer(drawer);
        return drawer;
    }
}
