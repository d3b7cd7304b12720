using System.Text;
using System.Text.Json;

namespace Platform.Json;

/// <summary>
/// Reads plain values of records one token at a time, as the quick readers of tables and inputs need them. Each
/// answers false, instead of throwing, on anything but a plain value of its kind (a string where a number stands, a
/// number that does not fit, a null where none may be): the caller then leaves the text to the general record
/// reader, which reads what these read in the same way and reports the rest.
/// </summary>
/// <remarks>
/// The methods without "Here" first move the reader onto the value after a member name; those with "Here" read the
/// value the reader stands on. A reader is left on the value's last token.
/// </remarks>
public static class JsonValueReader
{
    /// <summary>Reads the value the reader stands on; false when it is not a plain value of its kind.</summary>
    public delegate bool ReadHere<T>(ref Utf8JsonReader reader, out T value);

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The value of a whole text, or null when the text needs the general reader: the value's reader gave up, the text
    /// is not JSON (or not valid UTF-16), or more follows the value.
    /// </summary>
    public static T? TryReadText<T>(string text, ReadHere<T> read) where T : class
    {
        try
        {
            var reader = new Utf8JsonReader(StrictUtf8.GetBytes(text));
            return reader.Read() && read(ref reader, out T value) && value is not null && !reader.Read() ? value : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public static bool Int(ref Utf8JsonReader reader, out int value)
    {
        value = 0;
        return reader.Read() && IntHere(ref reader, out value);
    }

    public static bool Long(ref Utf8JsonReader reader, out long value)
    {
        value = 0;
        return reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out value);
    }

    public static bool Float(ref Utf8JsonReader reader, out float value)
    {
        value = 0f;
        return reader.Read() && FloatHere(ref reader, out value);
    }

    public static bool Bool(ref Utf8JsonReader reader, out bool value)
    {
        value = false;
        if (!reader.Read() || reader.TokenType is not (JsonTokenType.True or JsonTokenType.False)) return false;
        value = reader.TokenType == JsonTokenType.True;
        return true;
    }

    /// <summary>A text, or null.</summary>
    public static bool Text(ref Utf8JsonReader reader, out string? value)
    {
        value = null;
        return reader.Read() && TextHere(ref reader, out value);
    }

    /// <summary>A point {"x":..,"y":..}; a point can not be null.</summary>
    public static bool Point(ref Utf8JsonReader reader, out Vector2 value)
    {
        value = default;
        return reader.Read() && PointHere(ref reader, out value);
    }

    public static bool Ints(ref Utf8JsonReader reader, out List<int>? list) => List(ref reader, out list, IntHere);

    public static bool Floats(ref Utf8JsonReader reader, out List<float>? list) => List(ref reader, out list, FloatHere);

    public static bool Points(ref Utf8JsonReader reader, out List<Vector2>? list) => List(ref reader, out list, PointHere);

    /// <summary>A list of texts, or null; an element may be null.</summary>
    public static bool Texts(ref Utf8JsonReader reader, out List<string>? list) => List(ref reader, out list, TextHere!);

    /// <summary>An object of whole numbers by key in the document's order, or null.</summary>
    public static bool IntMap(ref Utf8JsonReader reader, out OrderedDictionary<string, int>? map)
    {
        map = null;
        if (!reader.Read()) return false;
        if (reader.TokenType == JsonTokenType.Null) return true;
        if (reader.TokenType != JsonTokenType.StartObject) return false;
        var items = new OrderedDictionary<string, int>();
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                map = items;
                return true;
            }
            string key = reader.GetString()!;
            // A key given twice is the general reader's to settle.
            if (!Int(ref reader, out int value) || !items.TryAdd(key, value)) return false;
        }
        return false;
    }

    public static bool IntHere(ref Utf8JsonReader reader, out int value)
    {
        value = 0;
        return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
    }

    public static bool FloatHere(ref Utf8JsonReader reader, out float value)
    {
        value = 0f;
        return reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out value);
    }

    public static bool TextHere(ref Utf8JsonReader reader, out string? value)
    {
        value = null;
        if (reader.TokenType == JsonTokenType.Null) return true;
        if (reader.TokenType != JsonTokenType.String) return false;
        value = reader.GetString();
        return true;
    }

    public static bool PointHere(ref Utf8JsonReader reader, out Vector2 value)
    {
        value = default;
        if (reader.TokenType != JsonTokenType.StartObject) return false;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return true;
            if (Is(ref reader, "x"u8)) { if (!Float(ref reader, out value.x)) return false; }
            else if (Is(ref reader, "y"u8)) { if (!Float(ref reader, out value.y)) return false; }
            else reader.Skip();
        }
        return false;
    }

    // Whether the member name the reader stands on is the given one; most names have no escapes to undo.
    private static bool Is(ref Utf8JsonReader reader, ReadOnlySpan<byte> name) =>
        reader.ValueIsEscaped ? reader.ValueTextEquals(name) : reader.ValueSpan.SequenceEqual(name);

    /// <summary>A list, or null; an element that is not a plain value of its kind (a null point among them) gives up.</summary>
    public static bool List<T>(ref Utf8JsonReader reader, out List<T>? list, ReadHere<T> element)
    {
        list = null;
        if (!reader.Read()) return false;
        return ListHere(ref reader, out list, element);
    }

    /// <summary>The list the reader stands on, or null.</summary>
    public static bool ListHere<T>(ref Utf8JsonReader reader, out List<T>? list, ReadHere<T> element)
    {
        list = null;
        if (reader.TokenType == JsonTokenType.Null) return true;
        if (reader.TokenType != JsonTokenType.StartArray) return false;
        var items = new List<T>();
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndArray)
            {
                list = items;
                return true;
            }
            if (!element(ref reader, out var value)) return false;
            items.Add(value);
        }
        return false;
    }
}
