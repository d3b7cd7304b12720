/*
 * Software rasteriser that fills a PortraitTarget on the CPU, with no camera or material involved.
 * Render places the bones at rest, clears colour and depth, then projects and shades each
 * triangle's corners and hands them to Triangle, which fills the pixels. The projection is
 * orthographic: depth decides only what hides what, not size. Clear has to come before the
 * triangles, because their depth test compares with what the target already holds.
 */
using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>The portrait camera: draws a footballer's head and shoulders, as his figure stands dressed at rest, head on
/// and lit from the front above, over a backdrop of his side's colour.</summary>
public static class PortraitRenderer
{
    /// <summary>
    /// The size ScreenShot3D gives its target; drawing itself reads the target's own size. At 540
    /// pixels for 0.62 m, a metre is about 871 pixels, so 684 rows show about 0.79 m.
    /// </summary>
    public const int Width = 540, Height = 684;

    public static void Render(PortraitTarget target, Mesh mesh, Skeleton skeleton, Color backdrop)
    {
        // Sums offsets down the hierarchy without rotations. A parent must come before its
        // children in the list, or they would add a position that is still zero.
        var rest = new Vector3[skeleton.BoneCount];
        for (int i = 0; i < rest.Length; i++)
            rest[i] = skeleton.Parents[i] < 0 ? skeleton.RestPositions[i] : rest[skeleton.Parents[i]] + skeleton.RestPositions[i];
        int head = skeleton.IndexOf(PlayerReplacer.HeadBone);
        var centre = (head >= 0 ? rest[head] : new Vector3(0, 1.6f, 0)) + new Vector3(0, 0.06f, 0);
        // Metres across the picture; the head and the top of the shoulders fill it.
        float across = 0.62f, scale = target.Width / across;
        Clear(target, backdrop);
        var tris = mesh.triangles;
        var v = mesh.vertices;
        var n = mesh.normals;
        var c = mesh.colors;
        var bones = mesh.boneIndices;
        var light = new Vector3(0.35f, 0.55f, 0.75f).normalized;
        var sx = new float[3];
        var sy = new float[3];
        var sz = new float[3];
        var shade = new Color[3];
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                // With bone indices, a vertex is an offset from its single bone; without them it
                // is already in model space.
                int i = tris[t + k];
                var p = v[i] + (bones != null ? rest[(int)bones[i]] : Vector3.zero);
                // Looking at the face (+z) from in front: the picture's x is the model's -x.
                sx[k] = target.Width / 2f - (p.x - centre.x) * scale;
                // Row 0 is the bottom: a point 0.1 m above the centre lands near row 342 + 87 =
                // 429.
                sy[k] = target.Height / 2f + (p.y - centre.y) * scale;
                sz[k] = p.z;
                float lambert = Math.Max(0f, Vector3.Dot(n[i], light));
                // For unit normals the factor runs from 0.42 facing away to 1.04 facing the light,
                // hence the cap at 1 below, which keeps the later byte casts from wrapping.
                float f = 0.42f + 0.62f * lambert;
                shade[k] = new Color(Math.Min(1, c[i].r * f), Math.Min(1, c[i].g * f), Math.Min(1, c[i].b * f), 1);
            }
            Triangle(target, sx, sy, sz, shade);
        }
    }

    private static void Clear(PortraitTarget target, Color backdrop)
    {
        for (int y = 0; y < target.Height; y++)
        {
            // Lighter at the top, as a studio backdrop.
            float f = 0.55f + 0.45f * y / target.Height;
            byte r = (byte)(255 * Math.Clamp(backdrop.r * f, 0, 1)), g = (byte)(255 * Math.Clamp(backdrop.g * f, 0, 1)), b = (byte)(255 * Math.Clamp(backdrop.b * f, 0, 1));
            for (int x = 0; x < target.Width; x++)
            {
                int o = (y * target.Width + x) * 4;
                target.Rgba[o] = r;
                target.Rgba[o + 1] = g;
                target.Rgba[o + 2] = b;
                target.Rgba[o + 3] = 255;
                // Lower than any finite depth, so the first triangle over a pixel passes the test.
                target.Depth[y * target.Width + x] = float.NegativeInfinity;
            }
        }
    }

    private static void Triangle(PortraitTarget target, float[] x, float[] y, float[] z, Color[] col)
    {
        // Twice the signed area. Dividing by it makes the weights positive inside for either
        // winding, so back faces are drawn too; near-zero areas are dropped before that division.
        float area = (x[1] - x[0]) * (y[2] - y[0]) - (x[2] - x[0]) * (y[1] - y[0]);
        if (MathF.Abs(area) < 1e-6f) return;
        // Clamped to the target, so a triangle wholly outside gives an empty range and writes
        // nothing.
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(x[0], MathF.Min(x[1], x[2])))), x1 = Math.Min(target.Width - 1, (int)MathF.Ceiling(MathF.Max(x[0], MathF.Max(x[1], x[2]))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(y[0], MathF.Min(y[1], y[2])))), y1 = Math.Min(target.Height - 1, (int)MathF.Ceiling(MathF.Max(y[0], MathF.Max(y[1], y[2]))));
        for (int py = y0; py <= y1; py++)
            for (int px = x0; px <= x1; px++)
            {
                float cx = px + 0.5f, cy = py + 0.5f;
                float w0 = ((x[1] - cx) * (y[2] - cy) - (x[2] - cx) * (y[1] - cy)) / area;
                float w1 = ((x[2] - cx) * (y[0] - cy) - (x[0] - cx) * (y[2] - cy)) / area;
                float w2 = 1 - w0 - w1;
                if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                float depth = w0 * z[0] + w1 * z[1] + w2 * z[2];
                int i = py * target.Width + px;
                // Nearest the camera (largest z, the camera stands in front of the face) wins.
                if (depth <= target.Depth[i]) continue;
                target.Depth[i] = depth;
                int o = i * 4;
                target.Rgba[o] = (byte)(255 * (w0 * col[0].r + w1 * col[1].r + w2 * col[2].r));
                target.Rgba[o + 1] = (byte)(255 * (w0 * col[0].g + w1 * col[1].g + w2 * col[2].g));
                target.Rgba[o + 2] = (byte)(255 * (w0 * col[0].b + w1 * col[1].b + w2 * col[2].b));
                target.Rgba[o + 3] = 255;
            }
    }
}
