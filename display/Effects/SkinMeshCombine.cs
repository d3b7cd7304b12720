using Platform;

namespace Vantor.Display;

/// <summary>Where a part's texture coordinates land when its texture is packed into an atlas.</summary>
public static class SkinMeshCombine
{
    /// <summary>(u, v) in the rectangle (x, y, w, h) of the atlas (all 0..1): a negative coordinate first wraps by one.</summary>
    public static Vector2 Remap(Vector2 uv, float x, float y, float w, float h)
    {
        float u = uv.x < 0 ? uv.x + 1 : uv.x, v = uv.y < 0 ? uv.y + 1 : uv.y;
        return new Vector2(u * w + x, v * h + y);
    }
}
