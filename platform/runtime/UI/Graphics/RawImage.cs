namespace Platform.UI;

/// <summary>A whole picture file (or a part of it given in fractions) drawn in the rectangle.</summary>
public class RawImage : MaskableGraphic
{
    public TextureFile? texture { get; set; }

    /// <summary>A picture made in code whose pixels can be read and changed (shown instead of <see cref="texture"/> when set).</summary>
    public Platform.Rendering.Texture2D? pixelTexture { get; set; }

    internal override Platform.Rendering.Texture2D? PixelTexture => pixelTexture;

    /// <summary>The part of the picture shown, in fractions of it (x right, y up from the bottom).</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override string? TexturePath(out bool uvInPixels)
    {
        uvInPixels = false;
        return pixelTexture is not null ? null : texture?.path;
    }

    protected internal override void OnPopulateMesh(UIMeshBuilder mesh, Rect r)
    {
        var u = uvRect;
        // Picture coordinates run down from the top.
        AddRect(mesh, r, color, Rect.MinMaxRect(u.xMin, 1f - u.yMax, u.xMax, 1f - u.yMin));
    }

    public override void SetNativeSize()
    {
        if (transform is not RectTransform rt) return;
        if (pixelTexture is { } p) rt.sizeDelta = new Vector2(p.width * uvRect.width, p.height * uvRect.height);
        else if (texture is not null) rt.sizeDelta = new Vector2(texture.width * uvRect.width, texture.height * uvRect.height);
    }
}
