/*
 * Turns marked-up text into a plain string plus runs that index into that string, not into the
 * source. Parse scans once from left to right, holding the current colour and a stack of the outer
 * ones, and Flush closes a run before each colour change and at the end. The runs are therefore in
 * order and without gaps: "a", a red "b" and "c" give "abc" with runs starting at 0, 1 and 2.
 */
namespace Platform.UI;

/// <summary>Splits a text with "&lt;color=...&gt;" marks into coloured runs.</summary>
public static class RichText
{
    /// <summary>One run of text in one colour.</summary>
    public readonly record struct Run(int Start, int Length, Color Color);

    /// <summary>Fills runs with the parts of the text to show; the marks themselves are left out.</summary>
    /// <remarks>Colour marks nest; unknown marks and a mark without its end are shown as typed.</remarks>
    public static void Parse(string text, Color baseColor, List<Run> runs, System.Text.StringBuilder visible)
    {
        runs.Clear();
        visible.Clear();
        var stack = new Stack<Color>();
        var current = baseColor;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > 0)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..].ToString(), out var c))
                    {
                        // Must run before the colour changes, so that text gathered so far keeps
                        // the outer colour.
                        Flush(runs, visible, ref runStart, current);
                        stack.Push(current);
                        // Alpha scales with the base colour only, not the enclosing mark's: 0.5 in
                        // both gives 0.25.
                        current = new Color(c.r, c.g, c.b, c.a * baseColor.a);
                        i = close + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && stack.Count > 0)
                    {
                        Flush(runs, visible, ref runStart, current);
                        current = stack.Pop();
                        i = close + 1;
                        continue;
                    }
                    // Dropped without a flush, so the run continues across them; unlike the colour
                    // marks, these match in lower case only.
                    if (tag is "b" or "/b" or "i" or "/i")
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // A '<' that opens no accepted mark lands here too; only that one character is
            // consumed, so a later mark is still found.
            visible.Append(text[i]);
            i++;
        }
        Flush(runs, visible, ref runStart, current);
    }

    private static void Flush(List<Run> runs, System.Text.StringBuilder visible, ref int runStart, Color color)
    {
        // Adjacent marks have no text between them and add no empty run.
        if (visible.Length > runStart) runs.Add(new Run(runStart, visible.Length - runStart, color));
        runStart = visible.Length;
    }

    private static bool TryColor(string s, out Color c)
    {
        s = s.Trim('"', '\'');
        switch (s.ToLowerInvariant())
        {
            case "red": c = Color.red; return true;
            case "green": c = new Color(0f, 0.5f, 0f, 1f); return true;
            case "yellow": c = Color.yellow; return true;
            case "black": c = Color.black; return true;
            case "white": c = Color.white; return true;
            case "blue": c = Color.blue; return true;
        }
        // Digits without '#' work as well; false makes Parse show the mark as typed.
        return Color.TryParseHtmlString(s.StartsWith('#') ? s : "#" + s, out c);
    }
}
