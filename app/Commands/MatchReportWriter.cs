/*
 * Builds the JSON text of a match report by hand. Write opens one UTF-8 writer over a growing
 * buffer, and the private methods pass it down through the nested objects and lists, so the order
 * of the calls is the order of the text. Each of them adds one complete value, JSON null when its
 * data is null. Statistics, Result and Condition rely on the caller having just written the
 * property name, while Numbers and Rows write their own.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Vantor.Share;

namespace App.Commands;

/// <summary>
/// Writes a match report as "match run" prints it, field by field with a JSON writer and no serializer to set up
/// first; its text is the record writer's, byte for byte (fields in declared order, nulls written, names and texts
/// unescaped).
/// </summary>
internal static class MatchReportWriter
{
    /// <summary>
    /// The same encoder and lack of indentation as in MatchReportJsonContext.Report; a change on
    /// one side only makes the two texts differ. Quotes, backslashes and control characters are
    /// still escaped.
    /// </summary>
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = false };

    /// <summary>The report as JSON text.</summary>
    public static string Write(ReportData report)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        // The writer holds back bytes until it is flushed, which its disposal does at the end of
        // this block. The buffer is therefore read only after the block; read inside, it could
        // lack the end of the text.
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteString("matchId", report.matchId);
            w.WritePropertyName("statistics");
            Statistics(w, report.statistics);
            w.WritePropertyName("result");
            Result(w, report.result);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Statistics(Utf8JsonWriter w, StatisticsData? s)
    {
        if (s == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        Numbers(w, "atk", s.atk);
        Numbers(w, "def", s.def);
        Rows(w, "goal", s.goal);
        Rows(w, "assist", s.assist);
        Rows(w, "steal", s.steal);
        w.WriteEndObject();
    }

    private static void Result(Utf8JsonWriter w, MatchResultData? r)
    {
        if (r == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteNumber("atkScore", r.atkScore);
        w.WriteNumber("defScore", r.defScore);
        w.WriteNumber("atkPenaltyScore", r.atkPenaltyScore);
        w.WriteNumber("defPenaltyScore", r.defPenaltyScore);
        w.WritePropertyName("condition");
        Condition(w, r.condition);
        w.WriteEndObject();
    }

    private static void Condition(Utf8JsonWriter w, ConditionData? c)
    {
        if (c == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteString("id", c.id);
        w.WritePropertyName("conditionStatusDataList");
        // A null list becomes null and an empty one [], so a reader can tell them apart.
        if (c.conditionStatusDataList == null)
        {
            w.WriteNullValue();
        }
        else
        {
            w.WriteStartArray();
            foreach (var status in c.conditionStatusDataList)
            {
                if (status == null)
                {
                    // A null entry keeps its place in the array, so the entries after it keep
                    // their positions.
                    w.WriteNullValue();
                    continue;
                }
                w.WriteStartObject();
                w.WriteNumber("id", status.id);
                w.WriteNumber("status", status.status);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes name and value together: 1 and 2 under "atk" give "atk":[1,2], no numbers give
    /// "atk":[], and null gives "atk":null.
    /// </summary>
    private static void Numbers(Utf8JsonWriter w, string name, IEnumerable<int>? values)
    {
        w.WritePropertyName(name);
        if (values == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartArray();
        foreach (int v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    /// <summary>
    /// Writes an array of arrays, where a row may have any length or be null: the rows {3,10} and
    /// null under "goal" give "goal":[[3,10],null].
    /// </summary>
    private static void Rows(Utf8JsonWriter w, string name, List<int[]>? rows)
    {
        w.WritePropertyName(name);
        if (rows == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartArray();
        foreach (var row in rows)
        {
            if (row == null)
            {
                w.WriteNullValue();
                continue;
            }
            w.WriteStartArray();
            foreach (int v in row) w.WriteNumberValue(v);
            w.WriteEndArray();
        }
        w.WriteEndArray();
    }
}
