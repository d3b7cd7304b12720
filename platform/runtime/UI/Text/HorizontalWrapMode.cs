namespace Platform.UI;

/// <summary>Whether a text wraps at its rectangle's width.</summary>
public enum HorizontalWrapMode
{
    Wrap = 0,
    Overflow = 1,
}
