using CsCheck;

namespace Framework.Tests;

/// <summary>
/// Damaged copies of sound inputs for the property tests: a few edits of a text (cut, inserted JSON tokens, changed
/// numbers, repeated lines) or of bytes (flipped bits, changed bytes, a cut end), drawn by CsCheck so that a failing
/// case shrinks to a small one. The runs are seeded and take a fixed number of cases.
/// </summary>
public static class Mutations
{
    /// <summary>The seed every property test starts from, so that a run repeats exactly.</summary>
    public static readonly string Seed = new PCG(7, 20260401).ToString();

    private static readonly string[] s_tokens =
    {
        "", ",", ":", "{", "}", "[", "]", "\"", "\"x\"", "null", "true", "-1", "0", "-5", "1.5", "99999999999", "1e309",
        "\"99999999999\"", "{}", "[]", "\"\\u0000\"", "\"../../x\"", "\"ri\":0,", "\"id\":1,", "\\",
        // Escapes that write half of a surrogate pair: a whole string, and one put into a string or key.
        "\"\\ud800\"", "\\udc00",
    };

    /// <summary>One edit of a text: what kind, where (a fraction of the length), how long, and the token it puts in.</summary>
    public readonly record struct TextEdit(int Kind, double Where, int Length, string Token)
    {
        public string Apply(string text)
        {
            int at = Math.Clamp((int)(Where * text.Length), 0, text.Length);
            int len = Math.Min(Length, text.Length - at);
            switch (Kind)
            {
                case 0: return text.Remove(at, len);
                case 1: return text.Insert(at, Token);
                case 2: return text.Remove(at, len).Insert(at, Token);
                case 3:
                {
                    // A number of the text changed for a token: the shape stays, a value goes wrong.
                    int d = text.IndexOfAny("0123456789".ToCharArray(), at);
                    if (d < 0) return text;
                    int end = d;
                    while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] == '.')) end++;
                    return text[..d] + Token + text[end..];
                }
                case 4:
                {
                    // A line given twice: a repeated key or a repeated list element.
                    int start = text.LastIndexOf('\n', Math.Max(0, at - 1)) + 1;
                    int stop = text.IndexOf('\n', start);
                    if (stop < 0) stop = text.Length;
                    string line = text[start..stop];
                    return text.Insert(start, line.TrimEnd(',') + ",");
                }
                default: return text[..at];
            }
        }
    }

    public static readonly Gen<TextEdit> TextEdits =
        Gen.Select(Gen.Int[0, 5], Gen.Double[0, 1], Gen.Int[1, 40], Gen.OneOf(s_tokens), (k, w, l, t) => new TextEdit(k, w, l, t));

    /// <summary>One to four edits of a text.</summary>
    public static Gen<string> Text(string sound) => TextEdits.Array[1, 4].Select(edits =>
    {
        string t = sound;
        foreach (TextEdit e in edits) t = e.Apply(t);
        return t;
    });

    /// <summary>One edit of bytes: a flipped bit, a changed byte or a cut end.</summary>
    public readonly record struct ByteEdit(int Kind, double Where, byte Value)
    {
        public byte[] Apply(byte[] data)
        {
            if (data.Length == 0) return data;
            int at = Math.Clamp((int)(Where * data.Length), 0, data.Length - 1);
            var copy = (byte[])data.Clone();
            switch (Kind)
            {
                case 0: copy[at] ^= (byte)(1 << (Value & 7)); return copy;
                case 1: copy[at] = Value; return copy;
                default: return copy[..at];
            }
        }
    }

    public static readonly Gen<ByteEdit> ByteEdits = Gen.Select(Gen.Int[0, 2], Gen.Double[0, 1], Gen.Byte, (k, w, v) => new ByteEdit(k, w, v));

    /// <summary>One to three edits of bytes.</summary>
    public static Gen<byte[]> Bytes(byte[] sound) => ByteEdits.Array[1, 3].Select(edits =>
    {
        byte[] b = sound;
        foreach (ByteEdit e in edits) b = e.Apply(b);
        return b;
    });

    /// <summary>Whether a text is JSON at all; with <paramref name="distinctKeys"/>, whether it also holds no key twice in one object.</summary>
    public static bool IsJson(string text, bool distinctKeys = true)
    {
        try
        {
            using var d = System.Text.Json.JsonDocument.Parse(text);
            return !distinctKeys || Platform.Json.JsonDuplicateKeys.Find(text) == null;
        }
        catch (System.Text.Json.JsonException) { return false; }
    }
}
