namespace Platform.UI;

/// <summary>A whole picture (or a part of it given in fractions) drawn in the rectangle: a picture file, pixels painted in
/// code, or a picture made while the client runs (a camera's picture, a captured screen).</summary>
public class RawImage : MaskableGraphic
{
    public TextureFile? texture { get; set; }

    /// <summary>A picture made in code whose pixels can be read and changed (shown instead of <see cref="texture"/> when set).</summary>
    public Platform.Rendering.Texture2D? pixelTexture { get; set; }

    /// <summary>A picture made at run time, shown instead of <see cref="texture"/> when set: a
    /// <see cref="Platform.Rendering.Texture2D"/> (a captured or blurred screen) or a
    /// <see cref="Platform.Rendering.RenderTexture"/> (the target a camera draws its picture into every frame).</summary>
    public object? runtimeTexture { get; set; }

    /// <summary>The part of the picture shown, in fractions of it (x right, y up from the bottom).</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override Platform.Rendering.Texture2D? PixelTexture => pixelTexture ?? runtimeTexture as Platform.Rendering.Texture2D;

    internal override Platform.Rendering.RenderTexture? RenderTarget => pixelTexture is null ? runtimeTexture as Platform.Rendering.RenderTexture : null;

    internal override string? TexturePath(out bool uvInPixels)
    {
        uvInPixels = false;
        return pixelTexture is not null || runtimeTexture is Platform.Rendering.Texture2D or Platform.Rendering.RenderTexture ? null : texture?.path;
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
        if (PixelTexture is { } p) rt.sizeDelta = new Vector2(p.width * uvRect.width, p.height * uvRect.height);
        else if (RenderTarget is { } target) rt.sizeDelta = new Vector2(target.width * uvRect.width, target.height * uvRect.height);
        else if (texture is not null) rt.sizeDelta = new Vector2(texture.width * uvRect.width, texture.height * uvRect.height);
    }
}
