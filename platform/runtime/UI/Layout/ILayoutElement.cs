namespace Platform.UI;

/// <summary>Something that tells layouts how big it wants to be: a text, an image, a layout group, a layout element.</summary>
/// <remarks>Negative values mean "no opinion"; the layout pass asks for the horizontal values first, then the vertical ones.</remarks>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
}

