using System.Globalization;
using System.Text;

namespace Pelko;

/// <summary>The pieces from which the engine writes its compact JSON texts by hand.</summary>
internal static class JsonText
{
    /// <summary>General format, at most 7 significant digits, "." whatever the user's language (0.5, 1843, 1E-05).</summary>
    public static StringBuilder AppendFloat(this StringBuilder sb, float value)
    {
        // Formatted in place: the texts hold thousands of numbers.
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out int length, "G7", CultureInfo.InvariantCulture);
        return sb.Append(text[..length]);
    }

    public static StringBuilder AppendInt(this StringBuilder sb, int value)
    {
        Span<char> text = stackalloc char[16];
        value.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        return sb.Append(text[..length]);
    }

    /// <summary>A JSON string; quotes, backslashes and control characters in ids and skill ids are escaped so the
    /// text always parses.</summary>
    public static StringBuilder AppendString(this StringBuilder sb, string? value)
    {
        sb.Append('"');
        if (value != null)
        {
            foreach (char c in value)
            {
                switch (c)
                {
                    case '"': sb.Append("\\\""); break;
                    case '\\': sb.Append("\\\\"); break;
                    case '\n': sb.Append("\\n"); break;
                    case '\r': sb.Append("\\r"); break;
                    case '\t': sb.Append("\\t"); break;
                    case '\b': sb.Append("\\b"); break;
                    case '\f': sb.Append("\\f"); break;
                    default:
                        if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                        else sb.Append(c);
                        break;
                }
            }
        }
        return sb.Append('"');
    }
}
