namespace Platform.UI;

/// <summary>A horizontal gallery: items side by side, the one in the middle full size and those aside smaller, settling on one item.</summary>
public sealed class RecyclingGallery : RecyclingStrip
{
    /// <summary>Width of an item in UI units.</summary>
    public float itemWidth { get; set; } = 300f;

    public float spacing { get; set; } = 20f;

    /// <summary>Scale of the items next to the middle one (1: no shrinking).</summary>
    public float sideScale { get; set; } = 0.8f;

    protected override float Pitch => itemWidth + spacing;

    public void SetCount(int count, bool keepIndex) => base.SetCount(count);

    public void Jump(int index, bool animate) => MoveTo(index, animate);

    public void Refresh() => RefreshShown();

    /// <summary>How many items stay hidden at the left and at the right end.</summary>
    public void SetHideCount(int left, int right)
    {
        HideLeft = Math.Max(0, left);
        HideRight = Math.Max(0, right);
        RefreshShown();
    }

    protected override void Place(RecyclingListItem item, float fromMiddle)
    {
        float s = 1f - (1f - sideScale) * Math.Min(1f, Math.Abs(fromMiddle));
        item.transform.localScale = new Vector3(s, s, 1f);
    }
}
