using Platform;

/// <summary>The mouse's movement of the frame, in axis units (pixels × 0.1).</summary>
internal static class InputAxis
{
    private static Vector2 s_last;
    private static int s_frame = -1;
    private static float s_x;

    public static float MouseX
    {
        get
        {
            int frame = Time.frameCount;
            if (frame != s_frame)
            {
                Vector2 m = Input.mousePosition;
                s_x = s_frame < 0 ? 0f : (m.x - s_last.x) * 0.1f;
                s_last = m;
                s_frame = frame;
            }
            return s_x;
        }
    }
}
