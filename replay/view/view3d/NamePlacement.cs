using Platform;

namespace Pelko;

/// <summary>Where a footballer's shown name stands on the screen: inside the picture and clear of what the screen draws
/// over it (its board, commentary and buttons), moved from its place over the head by as little as does it.</summary>
/// <remarks>Rectangles are in pixels, y up from the lower left corner of the screen.</remarks>
public static class NamePlacement
{
    public const float Margin = 6f;
    public const float Gap = 3f;

    /// <summary>What the screen draws over the 3D view, appended for a screen of the size; nothing while none is set.</summary>
    public static Action<int, int, List<Rect>>? Covers;

    /// <summary>The move of a name measured at <paramref name="r"/> on a screen of w by h: none while it stands inside and
    /// clear; in from the edge that cuts it; over or under a panel it stands under, whichever is the shorter move that
    /// is clear and inside (in from the edges alone when none is). A name whose middle is off the screen, over a
    /// footballer out of the picture, goes all the way out past that edge with him rather than standing cut off there.</summary>
    public static (float Dx, float Dy) Move(Rect r, int w, int h, List<Rect> covered)
    {
        float cx = r.x + r.width * 0.5f, cy = r.y + r.height * 0.5f;
        float dx = 0f, dy = 0f;
        if (cx < 0f || cx > w || cy < 0f || cy > h)
        {
            if (cx < 0f) dx = -(r.x + r.width) - Margin;
            else if (cx > w) dx = w + Margin - r.x;
            if (cy < 0f) dy = -(r.y + r.height) - Margin;
            else if (cy > h) dy = h + Margin - r.y;
            return (dx, dy);
        }
        Clamp(r, w, h, ref dx, ref dy);
        if (Clear(r, dx, dy, covered)) return (dx, dy);
        float bestDx = dx, bestDy = dy, best = float.MaxValue;
        for (int i = 0; i < covered.Count; i++)
        {
            var o = covered[i];
            for (int side = 0; side < 2; side++)
            {
                float tx = dx, ty = side == 0 ? o.y + o.height + Gap - r.y : o.y - Gap - r.height - r.y;
                Clamp(r, w, h, ref tx, ref ty);
                if (Math.Abs(ty) < best && Clear(r, tx, ty, covered))
                {
                    best = Math.Abs(ty);
                    bestDx = tx;
                    bestDy = ty;
                }
            }
        }
        return (bestDx, bestDy);
    }

    private static void Clamp(Rect b, int w, int h, ref float dx, ref float dy)
    {
        float x = b.x + dx, y = b.y + dy;
        if (x < Margin) dx += Margin - x;
        else if (x + b.width > w - Margin) dx -= x + b.width - (w - Margin);
        if (y < Margin) dy += Margin - y;
        else if (y + b.height > h - Margin) dy -= y + b.height - (h - Margin);
    }

    private static bool Clear(Rect r, float dx, float dy, List<Rect> covered)
    {
        float x0 = r.x + dx, y0 = r.y + dy, x1 = x0 + r.width, y1 = y0 + r.height;
        for (int i = 0; i < covered.Count; i++)
        {
            var o = covered[i];
            if (x0 < o.x + o.width && o.x < x1 && y0 < o.y + o.height && o.y < y1) return false;
        }
        return true;
    }
}
