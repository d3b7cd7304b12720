using Platform;
using Platform.Tweening;

/// <summary>A panel of full-width pages that slides to its left or right page with a background shown during the slide.</summary>
public sealed class autoScrollPanel : MonoBehaviour
{
    public Action? onMoveToLeftEvent;
    public Action? onMoveToRightEvent;

    /// <summary>Shown while the panel slides.</summary>
    public GameObject? background;

    public void ToLeft() => onMoveToLeftEvent?.Invoke();

    public void ToRight() => onMoveToRightEvent?.Invoke();

    private static float RootWidth() => (GameObject.Find("UIRoot")?.transform as RectTransform)?.rect.width ?? 1080f;

    /// <summary>Makes every child as wide as the UI root, keeping its height.</summary>
    public void SetPanelSize()
    {
        float w = RootWidth();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i) is RectTransform rt) rt.sizeDelta = new Vector2(w, rt.sizeDelta.y);
    }

    public void MoveToRight() => Slide(-RootWidth());

    public void MoveToLeft() => Slide(0f);

    private void Slide(float x)
    {
        if (transform is not RectTransform rt) return;
        if (background != null) background.SetActive(true);
        rt.TweenAnchorPosX(x, 0.5f).OnComplete(() =>
        {
            if (background != null) background.SetActive(false);
        });
    }
}
