namespace Platform.UI;

/// <summary>A paged view: pages as wide as the view, dragged sideways, settling on one page.</summary>
public sealed class RecyclingPageView : RecyclingStrip
{
    protected override float Pitch => View.rect.width;

    /// <summary>Builds the view for a number of pages.</summary>
    public void RefreshPages(int count) => SetCount(count);

    /// <summary>Goes to a page, gliding or at once.</summary>
    public void ScrollToPage(int index, bool animate) => MoveTo(index, animate);
}
