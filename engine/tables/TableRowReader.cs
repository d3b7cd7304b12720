using System.Text.Json;
using Platform.Json;

namespace Vantor.Engine;

/// <summary>
/// A quick reader of a well-formed table of records: one pass of a JSON reader that fills each row field by field
/// (the rows' readers are <see cref="TableRowReaders"/>), with no serializer to set up first. It gives up on anything
/// it does not expect (a null row, a value of another kind, a number that does not fit, a repeated row key, text that
/// is not JSON); the serializer then reads the table instead and reports the fault as it always does.
/// </summary>
internal static class TableRowReader
{
    /// <summary>The rows by key in the document's order, or null when the text needs the serializer.</summary>
    internal static Dictionary<string, T>? TryReadMap<T>(string text, JsonValueReader.ReadHere<T> readRow) =>
        JsonValueReader.TryReadText(text, (ref Utf8JsonReader reader, out Dictionary<string, T> map) => ReadMap(ref reader, out map, readRow));

    private static bool ReadMap<T>(ref Utf8JsonReader reader, out Dictionary<string, T> map, JsonValueReader.ReadHere<T> readRow)
    {
        map = null!;
        if (reader.TokenType != JsonTokenType.StartObject)
            return false;
        var rows = new Dictionary<string, T>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            if (!reader.Read() || reader.TokenType == JsonTokenType.Null || !readRow(ref reader, out var row) || !rows.TryAdd(key, row))
                return false;
        }
        map = rows;
        return reader.TokenType == JsonTokenType.EndObject;
    }
}
