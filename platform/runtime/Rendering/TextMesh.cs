using Platform.UI;

namespace Platform.Rendering;

/// <summary>A text standing in the 3D scene (a name over a footballer's head): drawn facing the screen at its object's
/// place, its glyphs <see cref="characterSize"/> high in the world, so it shrinks with the distance like the scene.</summary>
public sealed class TextMesh : Behaviour
{
    public string text { get; set; } = "";

    public Color color { get; set; } = Color.white;

    /// <summary>Height of a line in world units.</summary>
    public float characterSize { get; set; } = 0.5f;

    /// <summary>Where the text stands relative to its object's place.</summary>
    public TextAnchor anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Smallest and largest drawn height in pixels, so that a far name stays readable and a near one modest.</summary>
    public float minPixels { get; set; } = 14f;
    public float maxPixels { get; set; } = 40f;

    /// <summary>The widest the text may stand, in world units at its object's scale: a longer text is drawn smaller to fit,
    /// below <see cref="minPixels"/> if need be. 0: no limit.</summary>
    public float maxWidth { get; set; }
}
