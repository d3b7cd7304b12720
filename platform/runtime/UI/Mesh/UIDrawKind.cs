namespace Platform.UI;

/// <summary>What a UI draw item is.</summary>
public enum UIDrawKind
{
    Rectangle = 0,
    Picture = 1,
    Text = 2,
}
