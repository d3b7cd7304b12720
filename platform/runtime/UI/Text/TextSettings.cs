using System.Text;

namespace Platform.UI;

/// <summary>What a text is laid out with.</summary>
public struct TextSettings
{
    public int FontSize;
    public bool Bold;
    public bool RichText;
    public float LineSpacing;
    public TextAnchor Alignment;
    /// <summary>Wrap at the rectangle's width (false: lines run on).</summary>
    public bool Wrap;
    /// <summary>Drop lines that do not fit the rectangle's height entirely.</summary>
    public bool Truncate;
    public Color Color;
}
