using Platform;
using Platform.UI;

/// <summary>Two buttons that step a scroll bar by one entry left or right.</summary>
public sealed class HandbookClub : MonoBehaviour
{
    public Scrollbar? scrollbar;
    public int maxCount;
    public int showCount;
    public float offX;

    protected override void Start() => offX = 1f / (maxCount - showCount);

    public void LeftClick()
    {
        if (scrollbar != null) scrollbar.value = MathF.Max(scrollbar.value - offX, 0f);
    }

    public void RightClick()
    {
        if (scrollbar != null) scrollbar.value = MathF.Min(scrollbar.value + offX, 1f);
    }
}
