using Platform;
using Platform.Tweening;

/// <summary>A ring of items on an ellipse that turns slowly; a run to a target speeds up and stops with that data entry at the front.</summary>
public sealed class EllipsePath : MonoBehaviour
{
    private readonly List<GameObject> _items = new();
    private readonly List<int> _data = new();
    private float _angle;
    private bool _idle = true;
    private Tween? _run;
    private int _count;

    public GameObject? itemTemplate;
    public int itemCount = 10;
    public float width = 500f;
    public float height = 200f;
    /// <summary>Degrees turned per frame while idle.</summary>
    public float idleStep = -0.2f;

    /// <summary>Slot index, data index, item object.</summary>
    public Action<int, int, GameObject>? onUpdateItem;
    public Action? finishedCallback;

    public float Angle => _angle;

    public void setMaxCount(int count)
    {
        _count = Math.Max(0, count);
        var parent = transform;
        while (_items.Count < itemCount)
        {
            var go = itemTemplate != null ? EngineObject.Instantiate(itemTemplate, parent, false) : new GameObject("Item", typeof(RectTransform));
            if (go.transform.parent != parent) go.transform.SetParent(parent, false);
            go.SetActive(true);
            go.name = "Item" + _items.Count;
            _items.Add(go);
        }
        _data.Clear();
        for (int i = 0; i < _items.Count; i++) _data.Add(_count == 0 ? 0 : i % _count);
        Place();
        refreshAll();
    }

    public void refreshAll()
    {
        for (int i = 0; i < _items.Count; i++) onUpdateItem?.Invoke(i, _data[i], _items[i]);
    }

    /// <summary>The slot's angle on the ellipse (the front is straight down, 270 degrees).</summary>
    private float SlotAngle(int slot) => _angle + 360f * slot / Math.Max(1, _items.Count);

    public void setTarget(int index)
    {
        int slot = _data.IndexOf(index);
        if (slot < 0) slot = 0;
        _idle = false;
        _run?.Kill();
        float current = SlotAngle(slot);
        float to = _angle + Mathf.Repeat(270f - current, 360f) - 720f;
        float from = _angle;
        _run = Tweens.To(v => { _angle = v; Place(); }, from, to, 3f).SetEase(Ease.InOutCubic).OnComplete(() => finishedCallback?.Invoke());
    }

    public void reStart()
    {
        _run?.Kill();
        _idle = true;
    }

    protected override void Update()
    {
        if (!_idle || _items.Count == 0) return;
        _angle += idleStep;
        Place();
    }

    private void Place()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i].transform is not RectTransform rt) continue;
            float a = SlotAngle(i) * Mathf.Deg2Rad;
            rt.anchoredPosition = new Vector2(MathF.Cos(a) * width / 2f, MathF.Sin(a) * height / 2f);
            // Nearer the front (lower), bigger.
            float s = 0.7f + 0.3f * (1f - (MathF.Sin(a) + 1f) / 2f);
            rt.localScale = new Vector3(s, s, 1f);
        }
    }
}
