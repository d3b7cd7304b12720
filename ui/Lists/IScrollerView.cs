using Platform;

/// <summary>A view of a recycling scroller: the data index it shows (setting it places the view).</summary>
internal interface IScrollerView
{
    int Index { get; set; }

    GameObject gameObject { get; }
}
