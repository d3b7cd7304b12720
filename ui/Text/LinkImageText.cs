using System.Text;
using System.Text.RegularExpressions;
using Platform;
using Platform.UI;

/// <summary>A text with named links and inline pictures: a click on a link reports the link's name, a click elsewhere on the text reports "not click herf".</summary>
/// <remarks>
/// Links are written &lt;href=name&gt;label&lt;hrefend&gt; and only their labels show; a picture is written
/// &lt;quad name=sprite size=40 width=1 /&gt; and shows the sprite at that size in the place of one wide space. The
/// link and picture places are worked out again whenever the text changes.
/// </remarks>
public class LinkImageText : Text, IPointerClickHandler
{
    private static readonly Regex s_ImageRegex = new(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline);
    private static readonly Regex s_HrefRegex = new(@"<href=([^>\n\s]+)>(.*?)(<hrefend>)", RegexOptions.Singleline);
    private static readonly Regex s_ColorRegex = new(@"<color=#([^>\n\s]+)>(.*?)(</color>)", RegexOptions.Singleline);
    private static readonly StringBuilder s_TextBuilder = new();

    /// <summary>Loads an inline picture by name; none loads it from the resources by name.</summary>
    public static Func<string, Sprite?>? funLoadSprite;

    /// <summary>The text actually laid out (links as their labels, pictures still as their marks).</summary>
    protected string m_OutputText = "";

    protected readonly List<Image> m_ImagesPool = new();

    /// <summary>Per inline picture, where it stands among the shown characters.</summary>
    private readonly List<int> m_ImagesVertexIndex = new();

    private readonly List<HrefInfo> m_HrefInfos = new();

    private string _laidOut = "";
    private string? _builtFrom;

    public UIEvent<string> onHrefClick { get; } = new();

    public UIEvent<string> onOtherClick { get; } = new();

    public IReadOnlyList<HrefInfo> HrefInfos => m_HrefInfos;

    public LinkImageText() => raycastTarget = true;

    /// <summary>The output text with each picture mark replaced by one wide space, the place its picture takes.</summary>
    protected override string LaidOutText
    {
        get
        {
            Refresh();
            return _laidOut;
        }
    }

    /// <summary>A changed text finds its links and pictures at the end of the frame, before it is drawn.</summary>
    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (ReferenceEquals(_builtFrom, text)) return;
        _builtFrom = text;
        UpdateQuadImage();
        _laidOut = s_ImageRegex.Replace(m_OutputText, "\u3000");
    }

    /// <summary>The text to lay out: every link replaced by its label; the links' places are noted on the way.</summary>
    protected virtual string GetOutputText(string outputText)
    {
        GenrateHrefInfo(outputText);
        s_TextBuilder.Clear();
        int last = 0;
        foreach (Match m in s_HrefRegex.Matches(outputText))
        {
            s_TextBuilder.Append(outputText, last, m.Index - last);
            s_TextBuilder.Append(m.Groups[2].Value);
            last = m.Index + m.Length;
        }
        s_TextBuilder.Append(outputText, last, outputText.Length - last);
        return s_TextBuilder.ToString();
    }

    /// <summary>Notes, for each link, the shown characters its label covers (colour marks and link marks left out; a picture counts one).</summary>
    public void GenrateHrefInfo(string source)
    {
        string t1 = s_ColorRegex.Replace(source, "$2");
        m_HrefInfos.Clear();
        int n = 0, last = 0;
        foreach (Match m in s_HrefRegex.Matches(t1))
        {
            n += Shown(t1, last, m.Index);
            string label = m.Groups[2].Value;
            int len = Shown(label, 0, label.Length);
            // Four vertices a character: the label's first and last vertex.
            m_HrefInfos.Add(new HrefInfo { startIndex = n * 4, endIndex = (n + len) * 4 - 1, name = m.Groups[1].Value });
            n += len;
            last = m.Index + m.Length;
        }
    }

    /// <summary>How many characters of a part of the text show: a picture mark counts as one.</summary>
    private static int Shown(string s, int from, int to)
    {
        int count = 0;
        var part = s[from..to];
        int at = 0;
        foreach (Match q in s_ImageRegex.Matches(part))
        {
            count += q.Index - at + 1;
            at = q.Index + q.Length;
        }
        return count + part.Length - at;
    }

    /// <summary>Finds the inline pictures and makes sure each has an image, with its sprite and size; spare images are switched off.</summary>
    public void UpdateQuadImage()
    {
        m_OutputText = GetOutputText(text);
        m_ImagesVertexIndex.Clear();
        string shown = s_ColorRegex.Replace(m_OutputText, "$2");
        int k = 0;
        foreach (Match m in s_ImageRegex.Matches(shown))
        {
            m_ImagesVertexIndex.Add(Shown(shown, 0, m.Index));
            m_ImagesPool.RemoveAll(static i => i == null);
            if (m_ImagesPool.Count == 0)
                foreach (var img in GetComponentsInChildren<Image>(true)) m_ImagesPool.Add(img);
            if (m_ImagesPool.Count < m_ImagesVertexIndex.Count)
            {
                var go = new GameObject("quad", typeof(RectTransform)) { layer = gameObject.layer };
                var rt = (RectTransform)go.transform;
                rt.SetParent(rectTransform, false);
                rt.localPosition = Vector3.zero;
                rt.localRotation = Quaternion.identity;
                rt.localScale = Vector3.one;
                m_ImagesPool.Add(go.AddComponent<Image>());
            }
            var image = m_ImagesPool[k];
            string name = m.Groups[1].Value;
            float size = float.TryParse(m.Groups[2].Value.TrimEnd('%'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float s) ? s : 0f;
            if (image.sprite == null || image.sprite.name != name)
                image.sprite = funLoadSprite != null ? funLoadSprite(name) : (AppFacade.Instance.ResMgr as ResourceManager)?.LoadSprite(name);
            image.rectTransform.sizeDelta = new Vector2(size, size);
            image.enabled = true;
            k++;
        }
        for (int i = k; i < m_ImagesPool.Count; i++)
            if (m_ImagesPool[i] != null) m_ImagesPool[i].enabled = false;
    }

    protected override void OnPopulateMesh(UIMeshBuilder mesh, Rect r)
    {
        base.OnPopulateMesh(mesh, r);
        var glyphs = SharedLayout.Glyphs;
        int q = 0;
        for (int i = 0; i < m_ImagesVertexIndex.Count && q < m_ImagesPool.Count; i++, q++)
        {
            int v = m_ImagesVertexIndex[i];
            if (v >= glyphs.Count || m_ImagesPool[q] == null) continue;
            var g = glyphs[v];
            m_ImagesPool[q].rectTransform.localPosition = new Vector3(g.X + g.Advance / 2f, (g.Top + g.Bottom) / 2f, 0f);
        }
        foreach (var h in m_HrefInfos)
        {
            h.boxes.Clear();
            int first = h.startIndex / 4, last = (h.endIndex + 1) / 4;
            if (first >= glyphs.Count) continue;
            int line = -1;
            Rect box = default;
            for (int c = first; c < last && c < glyphs.Count; c++)
            {
                var g = glyphs[c];
                var cell = Rect.MinMaxRect(g.X, g.Bottom, g.X + g.Advance, g.Top);
                if (g.Line != line)
                {
                    if (line >= 0) h.boxes.Add(box);
                    line = g.Line;
                    box = cell;
                }
                else box = Rect.MinMaxRect(Math.Min(box.xMin, cell.xMin), Math.Min(box.yMin, cell.yMin), Math.Max(box.xMax, cell.xMax), Math.Max(box.yMax, cell.yMax));
            }
            if (line >= 0) h.boxes.Add(box);
        }
    }

    /// <summary>Lays the text out now so that the link boxes are current (the draw does it every frame).</summary>
    public void RefreshBoxes()
    {
        var b = new UIMeshBuilder();
        OnPopulateMesh(b, rectTransform.rect);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        RefreshBoxes();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, eventData.position, eventData.pressEventCamera, out var lp);
        bool hit = false;
        foreach (var h in m_HrefInfos)
        {
            foreach (var box in h.boxes)
            {
                if (!box.Contains(lp)) continue;
                onHrefClick.Invoke(h.name);
                hit = true;
                break;
            }
        }
        if (!hit) onOtherClick.Invoke("not click herf");
    }
}
