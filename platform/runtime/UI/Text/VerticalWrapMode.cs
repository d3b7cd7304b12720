namespace Platform.UI;

/// <summary>Whether a text's lines past its rectangle's height are dropped.</summary>
public enum VerticalWrapMode
{
    Truncate = 0,
    Overflow = 1,
}
