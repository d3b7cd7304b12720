using Platform;

/// <summary>A view of a <see cref="UIMultiScroller"/>: the data index it shows (setting it places, names and shows the view) and the index it was made for.</summary>
public sealed class UIMultiScrollIndex : MonoBehaviour, IScrollerView
{
    public UIMultiScroller? _scroller;
    public int _index;
    public int _realIndex;

    public UIMultiScroller? Scroller
    {
        get => _scroller;
        set => _scroller = value;
    }

    public int RealIndex
    {
        get => _realIndex;
        set => _realIndex = value;
    }

    /// <summary>Setting it moves the view to the index's place, shows it only when the index is within the data, names it "item" + (index + 1), and hands (real index + 1, index + 1) to the view's drop callback when it has one.</summary>
    public int Index
    {
        get => _index;
        set
        {
            _index = value;
            if (_scroller == null) return;
            transform.localPosition = _scroller.GetPosition(value);
            gameObject.SetActive(value + 1 <= _scroller.DataCount);
            gameObject.name = ItemName(value + 1);
            if (GetComponent<UICallback>() is { DropCallback: { } cb } && cb.IsAlive) cb.Call(_realIndex + 1, value + 1);
        }
    }

    /// <summary>How many names are kept: the first lines of any list; views bound farther down are named afresh.</summary>
    internal const int KeptNames = 4096;

    private static readonly List<string> s_names = new();

    /// <summary>"item" and the number; the names of the first numbers are made once, so rebinding views near the top
    /// allocates nothing, and a jump deep into a long list makes only the names its views show.</summary>
    internal static string ItemName(int n)
    {
        if (n < 0 || n >= KeptNames) return "item" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lock (s_names)
        {
            while (s_names.Count <= n) s_names.Add("item" + s_names.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return s_names[n];
        }
    }

    public void OnButtonAddClick() => _scroller?.AddItem(_index + 1);

    public void OnButtonDelClick() => _scroller?.DelItem(_index);
}
