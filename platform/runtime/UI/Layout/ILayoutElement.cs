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

/// <summary>A component that sizes or places rectangles (a layout group its children, a size fitter its own object).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A layout controller that places its object's children.</summary>
public interface ILayoutGroup : ILayoutController { }

/// <summary>A layout controller that sizes its own object; it runs before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController { }

/// <summary>A child that layout groups leave out.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}
