using Platform;
using Platform.Rendering;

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
