/*
 * Compares the text of MatchReportWriter.Write with that of JsonRecords.ToJson, which serves as
 * the reference, for four kinds of report. The theory passes just a kind's name, and Report builds
 * the matching data.
 */
using App.Commands;
using Platform.Json;
using Vantor.Share;

namespace App.Tests.Commands;

/// <summary>"match run" prints its report with a writer of its own: the text must be the record writer's, byte for byte.</summary>
public class MatchReportWriterTests
{
    /// <summary>
    /// Each name needs its own arm in Report, except "texts", which is served by the default arm; a
    /// misspelt name would quietly test that same report again.
    /// </summary>
    public static TheoryData<string> Reports => new()
    {
        "empty", "full", "texts", "nulls",
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Report_IsWrittenAsTheRecordWriterWritesIt(string kind)
    {
        var report = Report(kind);

        Assert.Equal(JsonRecords.ToJson(report), MatchReportWriter.Write(report));
    }

    /// <summary>
    /// "full" sets an empty list and a null list beside filled ones, "nulls" puts null elements
    /// inside lists, and the default arm mixes quotes, a backslash, control characters, markup and
    /// non-ASCII letters to exercise escaping.
    /// </summary>
    private static ReportData Report(string kind) => kind switch
    {
        "empty" => new ReportData(),
        "full" => new ReportData
        {
            matchId = "sample-default",
            statistics = new StatisticsData
            {
                atk = new List<int> { 2, 0, 2, 61, -1 },
                def = new List<int>(),
                goal = new List<int[]> { new[] { 1001, 1, 1455 }, new[] { 1001, 1, 4635 } },
                assist = new List<int[]> { new[] { 1002, 1, 1455 } },
                steal = null,
            },
            result = new MatchResultData
            {
                atkScore = 2, defScore = 0, atkPenaltyScore = 4, defPenaltyScore = 3,
                condition = new ConditionData
                {
                    id = "7",
                    conditionStatusDataList = new List<ConditionStatusData> { new() { id = 1, status = 1 }, new() { id = 2, status = 0 } },
                },
            },
        },
        "nulls" => new ReportData
        {
            statistics = new StatisticsData { goal = new List<int[]> { null!, new int[0] }, steal = new List<int[]>() },
            result = new MatchResultData { condition = new ConditionData { conditionStatusDataList = new List<ConditionStatusData> { null! } } },
        },
        _ => new ReportData
        {
            matchId = "Ünïcode 中文 \"quoted\" <b>&amp;</b> \\ \n\t \u0001 'x' +",
            result = new MatchResultData { condition = new ConditionData { id = "" } },
        },
    };
}
