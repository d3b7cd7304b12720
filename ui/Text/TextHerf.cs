using System.Text.RegularExpressions;
using Platform;
using Platform.UI;

/// <summary>Web links inside a text, marked HERFSTART ... HERFEND: each link's label shows in the link colour (its address hidden) and gets a clickable underline object over every line it covers, which opens the address.</summary>
/// <remarks>
/// A mesh effect beside the text: whenever the text's characters are laid out anew (its string or its rectangle
/// changed, seen when the text is drawn or at the end of the frame) the underline segments are measured again, and
/// the next frame rebuilds the underline objects (every child of the text's object is replaced). Links get underlines only when <see cref="objUnderLinePrefab"/> is set.
/// </remarks>
public sealed class TextHerf : BaseMeshEffect
{
    private const string StartMark = "HERFSTART", EndMark = "HERFEND";

    private Text? _text;
    private string? _measuredText;
    private Rect _measuredRect;

    /// <summary>A text set in the template, shown when the component is enabled.</summary>
    public string test = "";

    /// <summary>The clickable underline object; none colours the links but makes no objects.</summary>
    public GameObject? objUnderLinePrefab;

    public Regex reg = new("HERFSTART(.+?)HERFEND");

    /// <summary>The links of the current text, in the order of the text.</summary>
    public List<HerfObject> lstHerf = new();

    /// <summary>The colour of link labels, as written in a colour mark.</summary>
    public string color = "#BC830FFF";

    /// <summary>Set when the segments were measured again and the underline objects must be rebuilt.</summary>
    public bool bRefresh;

    private Text? selfText => _text ??= GetComponent<Text>();

    protected override void OnEnable()
    {
        if (!string.IsNullOrEmpty(test)) orginText = test;
    }

    /// <summary>Shows a marked text: each link's label in the link colour, without its address.</summary>
    public string orginText
    {
        set
        {
            lstHerf.Clear();
            string s = value ?? "";
            var m = reg.Match(s);
            while (m.Success)
            {
                string inner = m.Value.Replace(StartMark, "").Replace(EndMark, "");
                int http = inner.IndexOf("http", StringComparison.Ordinal);
                // A link without an address is coloured like the others but opens nothing.
                string url = http >= 0 ? inner[http..] : "";
                lstHerf.Add(new HerfObject { nIndexStart = m.Index, nIndexEnd = m.Index + m.Length + color.Length - url.Length, url = url });
                string label = url.Length > 0 ? inner.Replace(url, "") : inner;
                s = s.Replace(m.Value, "<color=" + color + ">" + label + "</color>");
                m = reg.Match(s);
            }
            _marked = s;
            if (selfText is not { } t) return;
            t.text = s.Replace("\\n", "\n").Replace(' ', '\u00A0');
            _measuredText = null;
        }
    }

    /// <summary>The text with its links coloured, before line breaks and no-break spaces were put in (the links' indices refer to it).</summary>
    private string _marked = "";

    public override void ModifyMesh(UIMeshBuilder mesh) => Measure();

    /// <summary>The layout also changes without a draw (a run without a window): the segments are measured at the end of every frame in which the text or its rectangle changed.</summary>
    protected override void LateUpdate() => Measure();

    private void Measure()
    {
        if (!IsActive() || selfText is not { } t || t.transform is not RectTransform rt) return;
        var r = rt.rect;
        if (ReferenceEquals(_measuredText, t.text) && r == _measuredRect) return;
        _measuredText = t.text;
        _measuredRect = r;
        MeasureSegments(t);
        if (objUnderLinePrefab != null) bRefresh = true;
    }

    /// <summary>Each link's underline segments, one per line its label covers: (vertical centre, left, right) in the text's local units.</summary>
    private void MeasureSegments(Text t)
    {
        var layout = t.Layout();
        var glyphs = layout.Glyphs;
        foreach (var h in lstHerf)
        {
            h.lstVerts.Clear();
            int labelStart = h.nIndexStart + "<color=".Length + color.Length + 1;
            int labelEnd = h.nIndexEnd - "</color>".Length;
            int line = -1;
            float left = 0f, right = 0f, centre = 0f;
            for (int j = labelStart; j < labelEnd; j++)
            {
                int v = VisibleIndex(_marked, j);
                if (v < 0 || v >= glyphs.Count) continue;
                var g = glyphs[v];
                if (g.Advance <= 0f) continue;
                if (g.Line != line)
                {
                    if (line >= 0) Close(h, centre, left, right);
                    line = g.Line;
                    left = g.X;
                    centre = (g.Top + g.Bottom) / 2f;
                }
                right = g.X + g.Advance;
            }
            if (line >= 0) Close(h, centre, left, right);
        }
    }

    private static void Close(HerfObject h, float centre, float left, float right)
    {
        h.lstVerts.Add(centre);
        h.lstVerts.Add(left);
        h.lstVerts.Add(right);
    }

    /// <summary>Where a character of the marked text stands among the shown characters (colour marks left out, a written "\n" one break); -1 inside a mark.</summary>
    internal static int VisibleIndex(string marked, int index)
    {
        int v = 0;
        int i = 0;
        while (i < marked.Length && i <= index)
        {
            if (marked[i] == '<')
            {
                int close = marked.IndexOf('>', i + 1);
                if (close > 0)
                {
                    var tag = marked.AsSpan(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) || tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                    {
                        if (index <= close) return -1;
                        i = close + 1;
                        continue;
                    }
                }
            }
            if (marked[i] == '\\' && i + 1 < marked.Length && marked[i + 1] == 'n')
            {
                if (index <= i + 1) return v;
                v++;
                i += 2;
                continue;
            }
            if (i == index) return v;
            v++;
            i++;
        }
        return -1;
    }

    protected override void Update()
    {
        if (!bRefresh) return;
        bRefresh = false;
        if (selfText is not { } t || t.transform is not RectTransform rt) return;
        for (int i = rt.childCount - 1; i >= 0; i--) EngineObject.Destroy(rt.GetChild(i).gameObject);
        if (objUnderLinePrefab == null) return;
        var r = rt.rect;
        for (int i = 0; i < lstHerf.Count; i++)
        {
            var v = lstHerf[i].lstVerts;
            for (int k = 0; k + 2 < v.Count; k += 3)
            {
                float y = v[k], left = v[k + 1], width = v[k + 2] - left;
                if (width == 0f) continue;
                var line = EngineObject.Instantiate(objUnderLinePrefab, rt, false);
                line.SetActive(true);
                if (line.transform is RectTransform lt)
                {
                    float x = (rt.pivot.x - 0.5f) * r.width + width * 0.5f + left;
                    float yy = (rt.pivot.y - 0.5f) * r.height + y;
                    lt.anchoredPosition = new Vector2(MathF.Truncate(x), MathF.Truncate(yy));
                    lt.sizeDelta = new Vector2(MathF.Truncate(width), t.fontSize + 10);
                }
                if (line.GetComponent<Button>() is { } b)
                {
                    b.onClick.RemoveAllListeners();
                    int link = i;
                    b.onClick.AddListener(() => Open(link));
                }
            }
        }
    }

    /// <summary>Opens the address of the link at a position of the current list; nothing when that link is gone.</summary>
    private void Open(int link)
    {
        if (link < lstHerf.Count && lstHerf[link].url.Length > 0) Application.OpenURL(lstHerf[link].url);
    }
}
