namespace Platform.UI;

/// <summary>The pictures of a widget's states for the sprite-swap transition; none keeps the normal picture.</summary>
public struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
