using System.Text;
using System.Text.Json;

namespace Platform.Json;

/// <summary>
/// The quick reader of one kind of record: its fields by their exact names, each with the reader of its value, in one
/// pass and with nothing built by reflection. Members it does not know are skipped, as the general record reader
/// (<see cref="JsonRecords"/>) skips them; on anything else it does not expect it gives up (false), and the caller
/// leaves the text to the general reader, which reads the same records from it or reports the fault.
/// </summary>
/// <remarks>
/// Made once, with one <see cref="Field"/> or <see cref="Required"/> for each field of the record, and read-only
/// afterwards, so one reader serves every thread. A required field that is missing or null gives up too: the caller's
/// own check then names it.
/// </remarks>
public sealed class JsonRecordReader<T> where T : class, new()
{
    /// <summary>Reads a field's value into the record: the reader stands on the member's name and is left on the value's end.</summary>
    public delegate bool ReadField(ref Utf8JsonReader reader, T record);

    private byte[][] names = Array.Empty<byte[]>();
    private ReadField[] reads = Array.Empty<ReadField>();
    private bool[] required = Array.Empty<bool>();
    private int requiredCount;

    /// <summary>The fields' names in the order given.</summary>
    public IEnumerable<string> FieldNames => names.Select(n => Encoding.UTF8.GetString(n));

    /// <summary>Adds a field that may be missing or null.</summary>
    public JsonRecordReader<T> Field(string name, ReadField read) => Add(name, read, false);

    /// <summary>Adds a field that must be there and not null.</summary>
    public JsonRecordReader<T> Required(string name, ReadField read) => Add(name, read, true);

    private JsonRecordReader<T> Add(string name, ReadField read, bool isRequired)
    {
        int n = names.Length;
        if (n >= 64) throw new InvalidOperationException("a record reader takes at most 64 fields");
        byte[] utf8 = Encoding.UTF8.GetBytes(name);
        foreach (var known in names)
            if (known.AsSpan().SequenceEqual(utf8)) throw new InvalidOperationException("the field \"" + name + "\" is given twice");
        names = [.. names, utf8];
        reads = [.. reads, read];
        required = [.. required, isRequired];
        if (isRequired) requiredCount++;
        return this;
    }

    /// <summary>Moves onto the next value and reads it: a record, or null.</summary>
    public bool Read(ref Utf8JsonReader reader, out T? record)
    {
        record = null;
        return reader.Read() && ReadHere(ref reader, out record);
    }

    /// <summary>The record the reader stands on, or null.</summary>
    public bool ReadHere(ref Utf8JsonReader reader, out T? record)
    {
        record = null;
        if (reader.TokenType == JsonTokenType.Null) return true;
        return ReadObject(ref reader, out record);
    }

    /// <summary>The record the reader stands on; a null gives up.</summary>
    public bool ReadObject(ref Utf8JsonReader reader, out T record)
    {
        record = null!;
        if (reader.TokenType != JsonTokenType.StartObject) return false;
        var row = new T();
        ulong seen = 0;
        int next = 0;
        var names = this.names;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                if (requiredCount > 0 && !AllRequired(seen)) return false;
                record = row;
                return true;
            }
            // Tables and inputs list the fields in the record's order mostly: the search starts at the field after the
            // last one found, so that a row in that order takes one comparison a member.
            int i = Find(ref reader, names, next);
            if (i < 0)
            {
                reader.Skip();
                continue;
            }
            next = i + 1 == names.Length ? 0 : i + 1;
            if (required[i])
            {
                var ahead = reader;
                if (!ahead.Read() || ahead.TokenType == JsonTokenType.Null) return false;
                seen |= 1UL << i;
            }
            if (!reads[i](ref reader, row)) return false;
        }
        return false;
    }

    // The index of the member name the reader stands on, searched from start round to it; -1 for a name no field has.
    private static int Find(ref Utf8JsonReader reader, byte[][] names, int start)
    {
        bool escaped = reader.ValueIsEscaped;
        var name = reader.ValueSpan;
        for (int k = 0, i = start; k < names.Length; k++, i = i + 1 == names.Length ? 0 : i + 1)
            if (escaped ? reader.ValueTextEquals(names[i]) : name.SequenceEqual(names[i]))
                return i;
        return -1;
    }

    private bool AllRequired(ulong seen)
    {
        for (int i = 0; i < required.Length; i++)
            if (required[i] && (seen & (1UL << i)) == 0)
                return false;
        return true;
    }

    /// <summary>A list of these records, or null; a null among them gives up.</summary>
    public bool ReadList(ref Utf8JsonReader reader, out List<T>? list) => JsonValueReader.List<T>(ref reader, out list, ReadObject);
}
