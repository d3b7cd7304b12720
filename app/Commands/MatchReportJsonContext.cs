using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor.Share;

namespace App.Commands;

/// <summary>
/// The writer of a match report, made when the client is compiled; its text is the record writer's, byte for byte
/// (fields in declared order, nulls written, names and texts unescaped).
/// </summary>
[JsonSerializable(typeof(ReportData))]
internal sealed partial class MatchReportJsonContext : JsonSerializerContext
{
    /// <summary>The context with the record writer's settings.</summary>
    public static MatchReportJsonContext Report { get; } = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    /// <summary>The report as JSON text, as "match run" prints it.</summary>
    public static string Write(ReportData report) => JsonSerializer.Serialize(report, Report.ReportData);
}
