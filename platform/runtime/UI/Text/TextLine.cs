using System.Text;

namespace Platform.UI;

/// <summary>One line of a laid-out text.</summary>
public struct TextLine
{
    public int Start, End;
    public float Width;
    public float Baseline;
}
