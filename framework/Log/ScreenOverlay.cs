using Platform;
using Platform.UI;

/// <summary>Diagnostic texts drawn over everything, in screen pixels from the top left: the frame-rate and log overlays.</summary>
internal sealed class ScreenOverlay
{
    /// <summary>Above every window and loading screen.</summary>
    public const int SortingOrder = 32000;

    private readonly GameObject _root;

    public ScreenOverlay(Transform owner, string name)
    {
        _root = new GameObject(name, typeof(RectTransform));
        _root.transform.SetParent(owner, false);
        _root.AddComponent<Canvas>().sortingOrder = SortingOrder;
    }

    public bool Visible
    {
        get => _root.activeSelf;
        set
        {
            if (_root.activeSelf != value) _root.SetActive(value);
        }
    }

    /// <summary>A label at (x, y) from the screen's top left, of the given height, its text running on to the right as far as it goes.</summary>
    public Text Label(string name, Rect rect, int fontSize, float width)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(_root.transform, false);
        var r = (RectTransform)go.transform;
        r.anchorMin = new Vector2(0f, 1f);
        r.anchorMax = new Vector2(0f, 1f);
        r.pivot = new Vector2(0f, 1f);
        r.anchoredPosition = new Vector2(rect.x, -rect.y);
        r.sizeDelta = new Vector2(width, rect.height);
        var text = go.AddComponent<Text>();
        text.fontSize = Math.Max(1, fontSize);
        text.alignment = TextAnchor.UpperLeft;
        text.color = Color.white;
        return text;
    }
}
