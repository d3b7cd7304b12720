namespace Platform.UI;

/// <summary>A component that sizes or places rectangles (a layout group its children, a size fitter its own object).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
