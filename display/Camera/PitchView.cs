using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>What a camera of the match stadium shows: whether it stands in a stand, and how much of the lower half of its
/// picture is the pitch, the ground round it (the aprons and the running track), or stands and boards.</summary>
/// <remarks>The picture is sampled on a grid of rays from the eye; each ray's first hit is found by walking it in half-metre
/// steps against the stands (<see cref="StadiumBuilder.StandHeightAt"/>), the boards and the ground. The pitch counts out
/// to a metre beyond its lines.</remarks>
public static class PitchView
{
    /// <summary>Whether the camera stands over a stand; the shares of the lower half of its picture that are the pitch,
    /// the ground (the pitch and all round it), and stands or boards.</summary>
    public readonly record struct Sight(bool InStand, float PitchShare, float GroundShare, float StandShare);

    private const float Step = 0.5f, Reach = 260f;

    /// <summary>The view of a camera at <paramref name="eye"/> turned by <paramref name="rotation"/> with the vertical field
    /// of view <paramref name="fov"/>, on a picture of the aspect w by h.</summary>
    public static Sight Look(Vector3 eye, Quaternion rotation, float fov, int w = 1280, int h = 720, int columns = 48, int rows = 16)
    {
        bool inStand = !float.IsNaN(StadiumBuilder.StandHeightAt(eye.x, eye.z));
        float tanV = MathF.Tan(fov * 0.5f * Mathf.Deg2Rad), tanH = tanV * w / h;
        var forward = rotation * Vector3.forward;
        var up = rotation * Vector3.up;
        var right = rotation * Vector3.right;
        int pitch = 0, ground = 0, stand = 0, all = 0;
        for (int r = 0; r < rows; r++)
        {
            // From just below the middle to the bottom edge.
            float ny = -(r + 0.5f) / rows;
            for (int c = 0; c < columns; c++)
            {
                float nx = (c + 0.5f) / columns * 2f - 1f;
                var dir = (forward + right * (nx * tanH) + up * (ny * tanV)).normalized;
                all++;
                switch (FirstHit(eye, dir))
                {
                    case Hit.Pitch: pitch++; ground++; break;
                    case Hit.Ground: ground++; break;
                    case Hit.Stand: case Hit.Boards: stand++; break;
                }
            }
        }
        return new Sight(inStand, pitch / (float)all, ground / (float)all, stand / (float)all);
    }

    private enum Hit { Pitch, Ground, Stand, Boards, Sky }

    private static Hit FirstHit(Vector3 eye, Vector3 dir)
    {
        float W = StadiumBuilder.HalfWidth, L = StadiumBuilder.HalfLength;
        float bx = W + StadiumBuilder.BoardsOffTouchline, bz = L + StadiumBuilder.BoardsBehindGoalLine;
        float ground = dir.y < -1e-6f ? -eye.y / dir.y : float.PositiveInfinity;
        float end = Math.Min(ground, Reach);
        var last = eye;
        for (float t = Step; t <= end; t += Step)
        {
            var p = eye + dir * t;
            float top = StadiumBuilder.StandHeightAt(p.x, p.z);
            if (!float.IsNaN(top) && p.y <= top) return Hit.Stand;
            // The boards, crossed between the last step and this one, below their top.
            if (p.y <= StadiumBuilder.BoardHeight && Crosses(last, p, bx, bz)) return Hit.Boards;
            last = p;
        }
        if (float.IsPositiveInfinity(ground) || ground > Reach) return Hit.Sky;
        var g = eye + dir * ground;
        return Math.Abs(g.x) <= W + 1f && Math.Abs(g.z) <= L + 1f ? Hit.Pitch : Hit.Ground;
    }

    // Whether the step from a to b crosses the boards' rectangle (inside one end, outside the other).
    private static bool Crosses(Vector3 a, Vector3 b, float bx, float bz)
    {
        bool ina = Math.Abs(a.x) <= bx && Math.Abs(a.z) <= bz, inb = Math.Abs(b.x) <= bx && Math.Abs(b.z) <= bz;
        return ina != inb;
    }
}
