namespace Platform.UI;

/// <summary>A corner of a list item.</summary>
public enum ItemCornerEnum
{
    LeftBottom = 0,
    LeftTop = 1,
    RightTop = 2,
    RightBottom = 3,
}
