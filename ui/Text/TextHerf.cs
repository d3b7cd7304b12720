using System.Text;
using Platform;
using Platform.UI;

/// <summary>A text with links: each link written between HERFSTART and HERFEND is shown in the link colour, and where the links lie is kept for taps.</summary>
public sealed class TextHerf : MonoBehaviour, IPointerClickHandler
{
    private const string LinkStart = "HERFSTART", LinkEnd = "HERFEND";
    private readonly List<(int Start, int Length, string Text)> _links = new();
    private readonly List<Rect> _quads = new();
    private string _orgin = "";

    public Color linkColor = new(0.25f, 0.62f, 1f, 1f);

    /// <summary>Called with a link's text when it is tapped.</summary>
    public Action<string>? onLinkClick;

    /// <summary>The links of the text: where each starts in the shown text, how long it is, its text.</summary>
    public IReadOnlyList<(int Start, int Length, string Text)> Links => _links;

    public string orginText
    {
        get => _orgin;
        set
        {
            _orgin = value ?? "";
            var label = GetComponent<Text>();
            if (label == null) return;
            label.supportRichText = true;
            label.text = Build(_orgin).Replace("\\n", "\n").Replace(' ', '\u00A0');
        }
    }

    private string Build(string source)
    {
        _links.Clear();
        var sb = new StringBuilder();
        int visible = 0;
        string tag = "<color=#" + Hex(linkColor) + ">";
        int i = 0;
        while (i < source.Length)
        {
            int s = source.IndexOf(LinkStart, i, StringComparison.Ordinal);
            if (s < 0) break;
            int e = source.IndexOf(LinkEnd, s + LinkStart.Length, StringComparison.Ordinal);
            if (e < 0) break;
            string before = source[i..s];
            sb.Append(before);
            visible += before.Replace("\\n", "\n").Length;
            string link = source[(s + LinkStart.Length)..e];
            _links.Add((visible, link.Length, link));
            sb.Append(tag).Append(link).Append("</color>");
            visible += link.Length;
            i = e + LinkEnd.Length;
        }
        sb.Append(source, i, source.Length - i);
        return sb.ToString();
    }

    private static string Hex(Color c) =>
        ((int)MathF.Round(c.r * 255f)).ToString("X2") + ((int)MathF.Round(c.g * 255f)).ToString("X2")
        + ((int)MathF.Round(c.b * 255f)).ToString("X2") + ((int)MathF.Round(c.a * 255f)).ToString("X2");

    public void OnPointerClick(PointerEventData eventData)
    {
        var label = GetComponent<Text>();
        if (label == null || _links.Count == 0 || label.transform is not RectTransform rt) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, eventData.position, null, out var local)) return;
        label.GetCharacterQuads(_quads);
        for (int q = 0; q < _quads.Count; q++)
        {
            if (!_quads[q].Contains(local)) continue;
            foreach (var l in _links)
                if (q >= l.Start && q < l.Start + l.Length) onLinkClick?.Invoke(l.Text);
            return;
        }
    }
}
