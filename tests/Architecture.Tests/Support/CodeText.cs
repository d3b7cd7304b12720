namespace Architecture.Tests;

/// <summary>A C# file's text with everything that is not code blanked out: comments, string and character
/// literals (interpolated and raw ones with their holes), and the branches of a preprocessor condition after its
/// first. Braces and names that remain are the file's own, and every character keeps its line.</summary>
public static class CodeText
{
    public static string Of(string text)
    {
        var code = text.ToCharArray();
        var conditions = new Stack<bool>(); // whether the code around each open #if was read
        bool reading = true, lineStart = true;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                lineStart = true;
                i++;
                continue;
            }
            if (lineStart && c == '#')
            {
                int end = EndOfLine(text, i);
                string directive = DirectiveWord(text, i + 1, end);
                if (directive == "if")
                {
                    conditions.Push(reading);
                }
                else if (directive is "elif" or "else")
                {
                    reading = false;
                }
                else if (directive == "endif" && conditions.Count > 0)
                {
                    reading = conditions.Pop();
                }
                i = Blank(code, i, end);
                continue;
            }
            if (!char.IsWhiteSpace(c)) lineStart = false;
            if (!reading)
            {
                i = Blank(code, i, i + 1);
                continue;
            }
            int skipped = EndOfNonCode(text, i);
            i = skipped > i ? Blank(code, i, skipped) : i + 1;
        }
        return new string(code);
    }

    /// <summary>Where the comment or literal that starts at <paramref name="i"/> ends; <paramref name="i"/> itself
    /// when none starts there.</summary>
    private static int EndOfNonCode(string t, int i)
    {
        char c = t[i];
        char next = i + 1 < t.Length ? t[i + 1] : '\0';
        if (c == '/' && next == '/') return EndOfLine(t, i);
        if (c == '/' && next == '*')
        {
            int close = t.IndexOf("*/", i + 2, StringComparison.Ordinal);
            return close < 0 ? t.Length : close + 2;
        }
        if (c == '\'') return EndOfChar(t, i);
        return EndOfString(t, i);
    }

    private static int EndOfChar(string t, int i)
    {
        int j = i + 1;
        if (j < t.Length && t[j] == '\\') j += 2;
        while (j < t.Length && t[j] != '\'' && t[j] != '\n') j++;
        return Math.Min(j + 1, t.Length);
    }

    /// <summary>The end of a string literal starting at <paramref name="i"/> with its prefix ($, @, $$ ...), or
    /// <paramref name="i"/> when no string starts there.</summary>
    private static int EndOfString(string t, int i)
    {
        int j = i;
        bool verbatim = false, interpolated = false;
        while (j < t.Length && (t[j] == '$' || t[j] == '@'))
        {
            verbatim |= t[j] == '@';
            interpolated |= t[j] == '$';
            j++;
        }
        if (j >= t.Length || t[j] != '"') return i;
        if (j > i && i > 0 && IsNamePart(t[i - 1])) return i;
        int quotes = 0;
        while (j + quotes < t.Length && t[j + quotes] == '"') quotes++;
        if (quotes >= 3 && !verbatim)
        {
            string fence = new('"', quotes);
            int close = t.IndexOf(fence, j + quotes, StringComparison.Ordinal);
            return close < 0 ? t.Length : close + quotes;
        }
        int k = j + 1;
        while (k < t.Length)
        {
            char c = t[k];
            if (verbatim && c == '"')
            {
                if (k + 1 < t.Length && t[k + 1] == '"')
                {
                    k += 2;
                    continue;
                }
                return k + 1;
            }
            if (!verbatim)
            {
                if (c == '\\')
                {
                    k += 2;
                    continue;
                }
                if (c == '"') return k + 1;
                if (c == '\n') return k;
            }
            if (interpolated && c == '{')
            {
                if (k + 1 < t.Length && t[k + 1] == '{')
                {
                    k += 2;
                    continue;
                }
                k = EndOfHole(t, k + 1);
                continue;
            }
            k++;
        }
        return t.Length;
    }

    /// <summary>The end of an interpolation hole whose code starts at <paramref name="k"/>: after its closing brace.</summary>
    private static int EndOfHole(string t, int k)
    {
        int depth = 0;
        while (k < t.Length)
        {
            int skipped = EndOfNonCode(t, k);
            if (skipped > k)
            {
                k = skipped;
                continue;
            }
            char c = t[k];
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                if (c == '}' && depth == 0) return k + 1;
                depth--;
            }
            k++;
        }
        return t.Length;
    }

    private static int EndOfLine(string t, int i)
    {
        int end = t.IndexOf('\n', i);
        return end < 0 ? t.Length : end;
    }

    private static string DirectiveWord(string t, int from, int end)
    {
        while (from < end && char.IsWhiteSpace(t[from])) from++;
        int to = from;
        while (to < end && char.IsLetter(t[to])) to++;
        return t[from..to];
    }

    private static int Blank(char[] code, int from, int to)
    {
        for (int k = from; k < to; k++)
            if (code[k] != '\n') code[k] = ' ';
        return to;
    }

    public static bool IsNamePart(char c) => char.IsLetterOrDigit(c) || c == '_';
}
