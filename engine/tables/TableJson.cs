using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Platform.Json;

namespace Vantor.Engine;

/// <summary>Reads a table text into records keyed by member name, keeping the document's order.</summary>
internal static class TableJson
{
    /// <summary>One JSON object whose members map keys to values of T; anything else is a data error.</summary>
    /// <param name="quick">A row reader that takes a well-formed table in one pass; the serializer reads what it gives up on.</param>
    /// <param name="info">The serializer's reader of the table, from <see cref="TableJsonContext"/>.</param>
    internal static Dictionary<string, T> ReadMap<T>(string tableName, string text, JsonValueReader.ReadHere<T> quick,
        JsonTypeInfo<OrderedDictionary<string, T>> info)
    {
        if (TableRowReader.TryReadMap(text, quick) is { } rows)
            return rows;
        OrderedDictionary<string, T>? read;
        try
        {
            read = JsonSerializer.Deserialize(text, info);
        }
        catch (JsonException e)
        {
            string where = string.IsNullOrEmpty(e.Path) ? "" : " at " + e.Path;
            throw new TableLoadException(tableName, "not a table of " + typeof(T).Name + where + ": " + FirstLine(e.Message), e);
        }
        catch (NotSupportedException e)
        {
            throw new TableLoadException(tableName, "not a table of " + typeof(T).Name + ": " + FirstLine(e.Message), e);
        }
        if (read is null)
            throw new TableLoadException(tableName, "the text is null, not an object of records");
        var map = new Dictionary<string, T>(read.Count);
        foreach (var pair in read)
        {
            if (pair.Value is null)
                throw new TableLoadException(tableName, "member \"" + pair.Key + "\" is null, not a record");
            map.Add(pair.Key, pair.Value);
        }
        return map;
    }

    private static string FirstLine(string message)
    {
        int end = message.IndexOf('\n');
        return end < 0 ? message : message[..end].TrimEnd();
    }
}
