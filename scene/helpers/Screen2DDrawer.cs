using Platform;
using Platform.Rendering;

/// <summary>Something a <see cref="Screen2DDrawer"/> draws after its camera has drawn the scene.</summary>
public interface IDrawer
{
    /// <summary>Draws in immediate mode, in the camera's world space.</summary>
    void OnDraw();
}

/// <summary>Draws its drawers over its camera's picture: after each render of the camera it sets its line material
/// and lets every drawer of its list draw, in the order they were added.</summary>
/// <remarks>Belongs on a camera's object. The last one created is <see cref="Instance"/>, the one the scripts' line
/// drawers are added to. A drawer added twice is drawn twice.</remarks>
public sealed class Screen2DDrawer : MonoBehaviour
{
    /// <summary>The screen drawer created last; null before the first.</summary>
    public static Screen2DDrawer? Instance;

    /// <summary>The material all drawers draw with (set on the scene's camera).</summary>
    public Material? m_kLineMatrial;

    private readonly List<IDrawer?> m_DrawerList = new();

    public Screen2DDrawer() => Instance = this;

    /// <summary>Appends the drawer to the list.</summary>
    public void AddDrawer(IDrawer? kDrawer) => m_DrawerList.Add(kDrawer);

    /// <summary>Removes the drawer's first entry; nothing for a drawer not in the list.</summary>
    public void RemoveDrawer(IDrawer? kDrawer)
    {
        int i = m_DrawerList.IndexOf(kDrawer);
        if (i >= 0) m_DrawerList.RemoveAt(i);
    }

    protected override void OnPostRender()
    {
        // A camera set up without a line material still draws its lines, in their own colours.
        m_kLineMatrial?.SetPass(0);
        for (int i = 0; i < m_DrawerList.Count; i++) m_DrawerList[i]?.OnDraw();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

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
