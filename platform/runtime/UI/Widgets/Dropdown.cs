namespace Platform.UI;

/// <summary>A choice among options: the caption shows the chosen one; a click opens the list of options below it, a click on one chooses it.</summary>
/// <remarks>
/// The open list is the object "Dropdown List" below the dropdown (a copy of <see cref="template"/> when there is
/// one, else built plainly), drawn above everything, with its options under "Viewport/Content" and a blocker
/// behind it that closes it on a click elsewhere.
/// </remarks>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>One option: its text and an optional picture.</summary>
    public sealed class OptionData
    {
        public OptionData() { }

        public OptionData(string text) => this.text = text;

        public OptionData(Sprite image) => this.image = image;

        public OptionData(string text, Sprite? image)
        {
            this.text = text;
            this.image = image;
        }

        public string text { get; set; } = "";

        public Sprite? image { get; set; }
    }

    private int _value;
    private GameObject? _list;
    private GameObject? _blocker;

    public List<OptionData> options { get; set; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Text? captionText { get; set; }

    public Image? captionImage { get; set; }

    /// <summary>The inactive object copied as the open list; its "Viewport/Content" holds the option rows.</summary>
    public RectTransform? template { get; set; }

    /// <summary>The text of an option row in the template.</summary>
    public Text? itemText { get; set; }

    public Image? itemImage { get; set; }

    /// <summary>Height of a row of the plainly built list, in UI units.</summary>
    public float itemHeight { get; set; } = 64f;

    public UIEvent<int> onValueChanged { get; } = new();

    /// <summary>The chosen option's index.</summary>
    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int input) => Set(input, false);

    private void Set(int input, bool notify)
    {
        if (input == _value || options.Count == 0) return;
        _value = Math.Clamp(input, 0, options.Count - 1);
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(_value);
    }

    /// <summary>Whether the list of options is open.</summary>
    public bool IsExpanded => _list is not null && !_list.IsDestroyed;

    public void RefreshShownValue()
    {
        var o = options.Count > 0 && _value >= 0 && _value < options.Count ? options[_value] : null;
        if (captionText is not null && !captionText.IsDestroyed) captionText.text = o?.text ?? "";
        if (captionImage is not null && !captionImage.IsDestroyed)
        {
            captionImage.sprite = o?.image;
            captionImage.enabled = o?.image is not null;
        }
    }

    public void AddOptions(List<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> list)
    {
        options.AddRange(list);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) Show();
    }

    /// <summary>Opens the list of options below the dropdown.</summary>
    public void Show()
    {
        if (!IsActive() || IsExpanded || transform is not RectTransform self) return;
        var list = template is not null && !template.IsDestroyed ? EngineObject.Instantiate(template.gameObject, self, false) : BuildPlainList(self);
        list.name = "Dropdown List";
        list.SetActive(true);
        var listCanvas = list.GetComponent<Canvas>() ?? list.AddComponent<Canvas>();
        listCanvas.overrideSorting = true;
        listCanvas.sortingOrder = 30000;
        _list = list;
        var content = list.transform.Find("Viewport/Content") as RectTransform;
        if (content is not null) FillRows(content);
        AddBlocker(self);
    }

    private GameObject BuildPlainList(RectTransform self)
    {
        var list = new GameObject("Dropdown List", typeof(RectTransform));
        var lr = (RectTransform)list.transform;
        lr.SetParent(self, false);
        lr.anchorMin = new Vector2(0f, 0f);
        lr.anchorMax = new Vector2(1f, 0f);
        lr.pivot = new Vector2(0.5f, 1f);
        lr.anchoredPosition = new Vector2(0f, -4f);
        lr.sizeDelta = new Vector2(0f, Math.Min(options.Count, 8) * itemHeight + 8f);
        list.AddComponent<Image>().color = new Color(0.12f, 0.14f, 0.18f, 0.98f);
        var viewport = new GameObject("Viewport", typeof(RectTransform));
        var vr = (RectTransform)viewport.transform;
        vr.SetParent(lr, false);
        vr.Stretch();
        vr.offsetMin = new Vector2(4f, 4f);
        vr.offsetMax = new Vector2(-4f, -4f);
        viewport.AddComponent<RectMask2D>();
        var content = new GameObject("Content", typeof(RectTransform));
        var cr = (RectTransform)content.transform;
        cr.SetParent(vr, false);
        cr.anchorMin = new Vector2(0f, 1f);
        cr.anchorMax = new Vector2(1f, 1f);
        cr.pivot = new Vector2(0.5f, 1f);
        cr.sizeDelta = new Vector2(0f, options.Count * itemHeight);
        var scroll = list.AddComponent<ScrollRect>();
        scroll.viewport = vr;
        scroll.content = cr;
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        return list;
    }

    private void FillRows(RectTransform content)
    {
        // The template's first row (with a toggle) is the model of every row; a plain list gets plain rows.
        Transform? model = null;
        for (int i = 0; i < content.childCount; i++)
            if (content.GetChild(i).gameObject.GetComponent<Toggle>() is not null) { model = content.GetChild(i); break; }
        if (model is not null) model.gameObject.SetActive(false);
        var captionSize = captionText?.fontSize ?? 32;
        for (int i = 0; i < options.Count; i++)
        {
            GameObject row;
            Toggle toggle;
            Text? label;
            if (model is not null)
            {
                row = EngineObject.Instantiate(model.gameObject, content, false);
                row.SetActive(true);
                toggle = row.GetComponent<Toggle>()!;
                label = row.GetComponentInChildren<Text>(true);
            }
            else
            {
                row = new GameObject("Item", typeof(RectTransform));
                var rr = (RectTransform)row.transform;
                rr.SetParent(content, false);
                rr.anchorMin = new Vector2(0f, 1f);
                rr.anchorMax = new Vector2(1f, 1f);
                rr.pivot = new Vector2(0.5f, 1f);
                rr.sizeDelta = new Vector2(0f, itemHeight);
                rr.anchoredPosition = new Vector2(0f, -i * itemHeight);
                var bg = row.AddComponent<Image>();
                bg.color = i == _value ? new Color(0.2f, 0.45f, 0.25f, 1f) : new Color(1f, 1f, 1f, 0.04f);
                toggle = row.AddComponent<Toggle>();
                toggle.targetGraphic = bg;
                var lgo = new GameObject("Item Label", typeof(RectTransform));
                var lrt = (RectTransform)lgo.transform;
                lrt.SetParent(rr, false);
                lrt.Stretch();
                lrt.offsetMin = new Vector2(20f, 0f);
                label = lgo.AddComponent<Text>();
                label.fontSize = captionSize;
                label.alignment = TextAnchor.MiddleLeft;
                label.color = Color.white;
            }
            row.name = "Item " + i + ": " + options[i].text;
            if (label is not null) label.text = options[i].text;
            toggle.SetIsOnWithoutNotify(i == _value);
            int index = i;
            toggle.onValueChanged.AddListener(on =>
            {
                if (!on) return;
                value = index;
                Hide();
            });
        }
    }

    private void AddBlocker(RectTransform self)
    {
        var canvas = self.gameObject.GetComponentInParent<Canvas>()?.rootCanvas;
        if (canvas is null) return;
        var blocker = new GameObject("Blocker", typeof(RectTransform));
        var br = (RectTransform)blocker.transform;
        br.SetParent(canvas.transform, false);
        br.Stretch();
        var bc = blocker.AddComponent<Canvas>();
        bc.overrideSorting = true;
        bc.sortingOrder = 29999;
        blocker.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        blocker.AddComponent<Button>().onClick.AddListener(Hide);
        _blocker = blocker;
    }

    /// <summary>Closes the open list (it goes at the end of the frame).</summary>
    public void Hide()
    {
        if (_list is not null && !_list.IsDestroyed) EngineObject.Destroy(_list);
        if (_blocker is not null && !_blocker.IsDestroyed) EngineObject.Destroy(_blocker);
        _list = null;
        _blocker = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
