using System.Text;
using System.Text.Json;
using Platform;

namespace Vantor.Engine;

/// <summary>
/// A quick reader of a well-formed table of records: one pass of a JSON reader that fills each row field by field,
/// with no serializer to set up first. It gives up on anything it does not expect (a null row, a value of another
/// kind, a number that does not fit, a repeated row key, text that is not JSON); the serializer then reads the
/// table instead and reports the fault as it always does.
/// </summary>
internal static class TableRowReader
{
    /// <summary>Reads one row; the reader stands on the row's start and is left on its end. False: not a plain row.</summary>
    internal delegate bool ReadRow<T>(ref Utf8JsonReader reader, out T row);

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The rows by key in the document's order, or null when the text needs the serializer.</summary>
    internal static Dictionary<string, T>? TryReadMap<T>(string text, ReadRow<T> readRow)
    {
        try
        {
            var reader = new Utf8JsonReader(StrictUtf8.GetBytes(text));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            var map = new Dictionary<string, T>();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject || !readRow(ref reader, out var row) || !map.TryAdd(key, row))
                    return null;
            }
            // The table's end, and nothing after it.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                return null;
            return map;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Moves past a member that no field takes, with everything in it.</summary>
    internal static void SkipValue(ref Utf8JsonReader reader) => reader.Skip();

    internal static bool Text(ref Utf8JsonReader reader, out string? value)
    {
        value = null;
        if (!reader.Read()) return false;
        if (reader.TokenType == JsonTokenType.Null) return true;
        if (reader.TokenType != JsonTokenType.String) return false;
        value = reader.GetString();
        return true;
    }

    internal static bool Int(ref Utf8JsonReader reader, out int value)
    {
        value = 0;
        return reader.Read() && IntHere(ref reader, out value);
    }

    internal static bool Float(ref Utf8JsonReader reader, out float value)
    {
        value = 0f;
        return reader.Read() && FloatHere(ref reader, out value);
    }

    internal static bool Bool(ref Utf8JsonReader reader, out bool value)
    {
        value = false;
        if (!reader.Read()) return false;
        if (reader.TokenType is not (JsonTokenType.True or JsonTokenType.False)) return false;
        value = reader.TokenType == JsonTokenType.True;
        return true;
    }

    /// <summary>A point {"x":..,"y":..}; a point can not be null.</summary>
    internal static bool Point(ref Utf8JsonReader reader, out Vector2 value)
    {
        value = default;
        return reader.Read() && PointHere(ref reader, out value);
    }

    internal static bool Points(ref Utf8JsonReader reader, out List<Vector2>? list) => List(ref reader, out list, PointHere);

    internal static bool Floats(ref Utf8JsonReader reader, out List<float>? list) => List(ref reader, out list, FloatHere);

    internal static bool Ints(ref Utf8JsonReader reader, out List<int>? list) => List(ref reader, out list, IntHere);

    // The value the reader stands on.
    private delegate bool ReadHere<T>(ref Utf8JsonReader reader, out T value);

    private static bool IntHere(ref Utf8JsonReader reader, out int value)
    {
        value = 0;
        return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
    }

    private static bool FloatHere(ref Utf8JsonReader reader, out float value)
    {
        value = 0f;
        return reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out value);
    }

    private static bool PointHere(ref Utf8JsonReader reader, out Vector2 value)
    {
        value = default;
        if (reader.TokenType != JsonTokenType.StartObject) return false;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return true;
            if (reader.ValueTextEquals("x"u8)) { if (!Float(ref reader, out value.x)) return false; }
            else if (reader.ValueTextEquals("y"u8)) { if (!Float(ref reader, out value.y)) return false; }
            else SkipValue(ref reader);
        }
        return false;
    }

    /// <summary>A list, or null; an element that is not a plain value of its kind (a null point among them) gives up.</summary>
    private static bool List<T>(ref Utf8JsonReader reader, out List<T>? list, ReadHere<T> element)
    {
        list = null;
        if (!reader.Read()) return false;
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
