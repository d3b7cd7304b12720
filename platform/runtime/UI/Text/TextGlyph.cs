using System.Text;

namespace Platform.UI;

/// <summary>One character placed by a text layout: its cell (pen position, advance, ascent to descent) and colour.</summary>
public struct TextGlyph
{
    public int Codepoint;
    /// <summary>The font that draws it (<see cref="UIFonts.Latin"/>, <see cref="UIFonts.Fallback"/>, <see cref="UIFonts.LatinBold"/>).</summary>
    public int Font;
    /// <summary>Its index in the shown text (colour marks left out).</summary>
    public int Index;
    /// <summary>Left edge of the cell, in the rectangle's local units (x right).</summary>
    public float X;
    /// <summary>The baseline, in the rectangle's local units (y up).</summary>
    public float Baseline;
    public float Advance;
    /// <summary>Top and bottom of the cell (its font's ascent and descent) in local units, y up.</summary>
    public float Top, Bottom;
    public Color Color;
    public int Line;
    /// <summary>Spaces and line breaks take room but draw nothing.</summary>
    public bool Visible;
}
