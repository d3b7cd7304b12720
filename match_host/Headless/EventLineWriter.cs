/*
 * Turns each match event into a JSON object on the given TextWriter, ended by a line feed.
 * OnMatchEvent builds the object in a memory buffer and copies the finished text out, while
 * WriteValue picks the JSON form by runtime type and calls itself for nested arrays. The buffer is
 * reused from call to call, so calls must not overlap.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform.Json;

namespace Vantor.Display;

/// <summary>Writes every match event as one JSON line: the display clock's time, the event's name and its values.</summary>
public sealed class EventLineWriter : IMatchEventListener
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly TextWriter output;
    private readonly MemoryStream buffer = new();

    public EventLineWriter(TextWriter output) => this.output = output;

    public void OnMatchEvent(string name, object?[] values)
    {
        buffer.SetLength(0);
        // Leaving this block disposes the writer, which flushes its pending bytes; the buffer is
        // complete only after that.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WritePropertyName("time");
            w.WriteRawValue(TimeLine.GetInstance().TLTime().ToString("R", CultureInfo.InvariantCulture));
            w.WriteString("event", name);
            w.WritePropertyName("args");
            WriteValue(w, values);
            w.WriteEndObject();
        }
        // GetBuffer returns the whole backing array, which can be longer than this event and hold
        // bytes of an earlier one, so Length sets the end.
        output.Write(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        output.Write('\n');
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            // Formatted as a float, not widened to double, so 0.1f gives 0.1; the invariant
            // culture keeps the decimal point.
            case float f: w.WriteRawValue(f.ToString("R", CultureInfo.InvariantCulture)); break;
            case double d: w.WriteRawValue(d.ToString("R", CultureInfo.InvariantCulture)); break;
            // Arrays of reference types such as string[] match here too; an int[] does not and
            // goes to the default case.
            case object?[] list:
                w.WriteStartArray();
                foreach (var item in list) WriteValue(w, item);
                w.WriteEndArray();
                break;
            default: w.WriteRawValue(JsonRecords.ToJson(value)); break;
        }
    }
}
