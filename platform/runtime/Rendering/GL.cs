namespace Platform.Rendering;

/// <summary>Immediate-mode drawing over a camera's picture: lines given vertex by vertex while the camera's
/// behaviours draw after the scene (<see cref="MonoBehaviour"/>'s post-render call, run by <see cref="Camera.RenderImmediate"/>).</summary>
/// <remarks>
/// Vertices are world positions of the camera's scene (the model matrix stays the identity, so saving and restoring
/// it changes nothing). Only line lists are drawn: each two vertices between <see cref="Begin"/> and <see cref="End"/>
/// make a line in the colour set when its first vertex came. What is drawn outside a camera's pass, a vertex left
/// without its partner at the end, and vertices of other modes draw nothing. Main thread only; the lines are kept in
/// one list reused from pass to pass, so a steady frame allocates nothing.
/// </remarks>
public static class GL
{
    /// <summary>The line-list mode: each two vertices make one line.</summary>
    public const int LINES = 1;

    private static readonly List<ImmediateLine> s_lines = new();
    private static bool s_inPass;
    private static int s_mode;
    private static bool s_open;
    private static bool s_havePending;
    private static Vector3 s_pending;
    private static Platform.Color s_pendingColor;
    private static Platform.Color s_color = Platform.Color.white;

    /// <summary>The lines of the last camera pass (or the one under way), in the order they were drawn.</summary>
    /// <remarks>The list is reused: it holds a pass's lines until the next pass begins.</remarks>
    public static IReadOnlyList<ImmediateLine> Lines => s_lines;

    /// <summary>Starts a batch of vertices of one mode (<see cref="LINES"/>).</summary>
    public static void Begin(int mode)
    {
        s_mode = mode;
        s_open = true;
        s_havePending = false;
    }

    /// <summary>Ends the batch; a vertex without its partner is dropped.</summary>
    public static void End()
    {
        s_open = false;
        s_havePending = false;
    }

    /// <summary>The colour of the vertices that follow.</summary>
    public static void Color(Platform.Color c) => s_color = c;

    /// <summary>One vertex at a world position.</summary>
    public static void Vertex(Vector3 v)
    {
        if (!s_open || !s_inPass || s_mode != LINES) return;
        if (!s_havePending)
        {
            s_pending = v;
            s_pendingColor = s_color;
            s_havePending = true;
            return;
        }
        s_lines.Add(new ImmediateLine(s_pending, v, s_pendingColor));
        s_havePending = false;
    }

    public static void Vertex3(float x, float y, float z) => Vertex(new Vector3(x, y, z));

    /// <summary>Saves the model matrix (which is always the identity here).</summary>
    public static void PushMatrix() { }

    /// <summary>Restores the model matrix saved last.</summary>
    public static void PopMatrix() { }

    /// <summary>A camera's pass begins: the last pass's lines are let go.</summary>
    internal static void BeginPass()
    {
        s_lines.Clear();
        s_inPass = true;
        s_open = false;
        s_havePending = false;
        s_color = Platform.Color.white;
    }

    internal static void EndPass()
    {
        s_inPass = false;
        s_open = false;
        s_havePending = false;
    }
}

