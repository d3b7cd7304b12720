using Platform;
using Platform.UI;

/// <summary>A view of the demonstration <see cref="UIScroller"/>: shows its index, is named "Scroll" and its index in two digits, and adds or deletes an item with its buttons.</summary>
public sealed class UIScrollIndex : MonoBehaviour, IScrollerView
{
    public Text? _textIndex;
    public Text? _textOld;
    public Button? _buttonAdd;
    public Button? _buttonDel;
    public UIScroller? _scroller;
    public int _index;

    public UIScroller? Scroller
    {
        get => _scroller;
        set => _scroller = value;
    }

    public int Index
    {
        get => _index;
        set
        {
            _index = value;
            if (_scroller != null) transform.localPosition = _scroller.GetPosition(value);
            string n = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (_textIndex != null) _textIndex.text = n;
            gameObject.name = "Scroll" + (value < 10 ? "0" + n : n);
        }
    }

    protected override void Awake()
    {
        _buttonAdd?.onClick.AddListener(() => _scroller?.AddItem(_index + 1));
        _buttonDel?.onClick.AddListener(() => _scroller?.DelItem(_index));
    }

    protected override void Start()
    {
        if (_textOld != null) _textOld.text = _index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
