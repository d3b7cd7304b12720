namespace Platform.UI;

/// <summary>A filled rectangle, plain or with a picture, optionally filled only part of the way (bars).</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture drawn in the rectangle; none draws the colour alone.</summary>
    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>For filled images, the part shown, from 0 to 1, growing from the left.</summary>
    public float fillAmount
    {
        get => _fill;
        set => _fill = Mathf.Clamp01(value);
    }

    private float _fill = 1f;

    /// <summary>Radius of rounded corners in canvas units; 0 for square corners.</summary>
    public float cornerRadius { get; set; }

    public enum ImageType
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
        Filled = 3,
    }
}
