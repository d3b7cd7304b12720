using Platform;
using Platform.UI;

/// <summary>A grid of big and small items: for every item the scripts decide (through <see cref="CheckIsBig"/>) whether it is big, and fill it (through <see cref="ItemUpdate"/>).</summary>
/// <remarks>Items come from the content's templates "GridBigItem" and "GridItem" and flow in rows; a big item takes a row of its own.</remarks>
public sealed class SuperGridViewBuild : MonoBehaviour
{
    private readonly Dictionary<string, int> _made = new(StringComparer.Ordinal);
    private readonly List<GameObject> _items = new();

    public LuaFunction? CheckIsBig;
    public LuaFunction? ItemUpdate;
    public bool isBig;

    public int columns = 3;
    public Vector2 smallSize = new(300f, 300f);
    public Vector2 bigSize = new(900f, 400f);
    public float spacing = 10f;

    private RectTransform? Content => GetComponent<ScrollRect>()?.content ?? transform as RectTransform;

    public void Init(int count)
    {
        var content = Content;
        if (content == null) return;
        foreach (var go in _items)
            if (go != null) EngineObject.DestroyImmediate(go);
        _items.Clear();
        _made.Clear();
        float x = 0f, y = 0f, rowHeight = 0f;
        int col = 0;
        for (int i = 0; i < count; i++)
        {
            isBig = false;
            if (CheckIsBig != null && CheckIsBig.IsAlive) CheckIsBig.Call(i);
            string name = isBig ? "GridBigItem" : "GridItem";
            var template = content.Find(name)?.gameObject;
            var go = template != null ? EngineObject.Instantiate(template, content, false) : new GameObject(name, typeof(RectTransform));
            if (go.transform.parent != content) go.transform.SetParent(content, false);
            go.SetActive(true);
            int realId = _made.TryGetValue(name, out int n) ? n : 0;
            _made[name] = realId + 1;
            var size = isBig ? bigSize : smallSize;
            if (isBig || col >= columns)
            {
                if (col > 0) { y += rowHeight + spacing; x = 0f; col = 0; rowHeight = 0f; }
            }
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
            rt.pivot = new Vector2(0f, 1f);
            rt.sizeDelta = size;
            rt.anchoredPosition = new Vector2(x, -y);
            rowHeight = Math.Max(rowHeight, size.y);
            x += size.x + spacing;
            col = isBig ? columns : col + 1;
            _items.Add(go);
            if (ItemUpdate != null && ItemUpdate.IsAlive) ItemUpdate.Call(isBig ? 2 : 1, realId, i, go);
        }
        content.sizeDelta = new Vector2(content.sizeDelta.x, y + rowHeight);
    }
}
