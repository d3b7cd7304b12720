/*
 * Turns marked-up text into plain visible characters plus a list of coloured runs that index into
 * those characters, not into the source text. Parse scans left to right, keeping the enclosing
 * colours on a stack, and calls Flush whenever the colour is about to change and once at the end.
 * TryColor and TryHex decide whether a colour mark is valid; one that is not falls through and is
 * copied as ordinary characters.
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
        // The UI runs on the main thread: one scratch stack serves every parse without allocating.
        var stack = s_stack ??= new Stack<Color>();
        // An unclosed mark leaves its outer colour on the stack, so the previous parse may have
        // left entries here.
        stack.Clear();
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
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..], out var c))
                    {
                        // Flushed before current changes, because the pending characters belong to
                        // the old colour.
                        Flush(runs, visible, ref runStart, current);
                        stack.Push(current);
                        // Alpha scales with the base colour's alone, not the enclosing mark's:
                        // alpha 0.5 in a mark over a base of 0.5 gives 0.25.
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
                    // Dropped without a flush or a pairing check, since the colour stays the same;
                    // the match is case-sensitive, unlike the colour marks.
                    if (tag is "b" or "/b" or "i" or "/i")
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // Only one character is taken, so in "<<color=red>" the first "<" is shown and the
            // mark after it still works.
            visible.Append(text[i]);
            i++;
        }
        Flush(runs, visible, ref runStart, current);
    }

    [ThreadStatic] private static Stack<Color>? s_stack;

    /// <summary>
    /// Keeps runs contiguous and never empty: "a&lt;color=red&gt;bc&lt;/color&gt;d" gives (0,1),
    /// (1,2), (3,1).
    /// </summary>
    private static void Flush(List<Run> runs, System.Text.StringBuilder visible, ref int runStart, Color color)
    {
        if (visible.Length > runStart) runs.Add(new Run(runStart, visible.Length - runStart, color));
        runStart = visible.Length;
    }

    private static bool TryColor(ReadOnlySpan<char> s, out Color c)
    {
        s = s.Trim("\"'");
        if (s.Equals("red", StringComparison.OrdinalIgnoreCase)) { c = Color.red; return true; }
        if (s.Equals("green", StringComparison.OrdinalIgnoreCase)) { c = new Color(0f, 0.5f, 0f, 1f); return true; }
        if (s.Equals("yellow", StringComparison.OrdinalIgnoreCase)) { c = Color.yellow; return true; }
        if (s.Equals("black", StringComparison.OrdinalIgnoreCase)) { c = Color.black; return true; }
        if (s.Equals("white", StringComparison.OrdinalIgnoreCase)) { c = Color.white; return true; }
        if (s.Equals("blue", StringComparison.OrdinalIgnoreCase)) { c = Color.blue; return true; }
        // The "#" is optional, so a word that is no known name is tried as bare digits.
        return TryHex(s.Length > 0 && s[0] == '#' ? s[1..] : s, out c);
    }

    /// <summary>Six (RRGGBB) or eight (RRGGBBAA) hexadecimal digits.</summary>
    private static bool TryHex(ReadOnlySpan<char> s, out Color c)
    {
        c = default;
        if (s.Length != 6 && s.Length != 8) return false;
        Span<float> ch = stackalloc float[4];
        // Six digits fill three channels and leave this opaque alpha; eight overwrite it.
        ch[3] = 1f;
        for (int i = 0; i < s.Length / 2; i++)
        {
            int hi = Hex(s[2 * i]), lo = Hex(s[2 * i + 1]);
            if (hi < 0 || lo < 0) return false;
            ch[i] = (hi * 16 + lo) / 255f;
        }
        c = new Color(ch[0], ch[1], ch[2], ch[3]);
        return true;
    }

    private static int Hex(char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'a' and <= 'f' => ch - 'a' + 10,
        >= 'A' and <= 'F' => ch - 'A' + 10,
        _ => -1,
    };
}
