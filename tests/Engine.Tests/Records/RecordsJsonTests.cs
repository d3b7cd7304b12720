/*
 * Pins the JSON text that JsonUtils writes and reads for the match records, down to member order,
 * nulls, defaults and error paths. The two report tests serialize what SampleReport builds, while
 * the others bring their own literals. No state is shared, so the tests can run in any order.
 */
using System.Text.Json;
using Vantor.Utils;

namespace Engine.Tests.Records;

public class RecordsJsonTests
{
    private static ReportData SampleReport(ConditionData? condition)
    {
        // The time is about 100.1, and toReportEvent turns it into 100.1 × 30 = 3003, placed after
        // id 77 and type 1. Since 0.1f is inexact, the expected integer also depends on how the
        // product is converted.
        var goal = new StatisticsInfo { type = 1, time = 1001 * 0.1f, id = 77 };
        return new ReportData
        {
            matchId = "m-1",
            statistics = new StatisticsData
            {
                atk = new List<int> { 1, 0, 5, 3, 2, 4, 1, 120, 3, 1, 58, 81 },
                def = new List<int> { 0, 0, 2, 1, 3, 2, 0, 90, 1, 0, 42, 76 },
                goal = new List<int[]> { goal.toReportEvent() },
                assist = new List<int[]>(),
                steal = new List<int[]>(),
            },
            result = new MatchResultData { atkScore = 1, defScore = 0, condition = condition },
        };
    }

    [Fact]
    public void Report_WritesFieldsInOrder_NullConditionAndEventTimeTimes30()
    {
        // The whole text is compared, so reordering members, omitting the null condition or
        // dropping the unset penalty scores (written as 0) breaks this.
        string json = JsonUtils.Object2Json(SampleReport(null));
        Assert.Equal(
            "{\"matchId\":\"m-1\",\"statistics\":{\"atk\":[1,0,5,3,2,4,1,120,3,1,58,81],\"def\":[0,0,2,1,3,2,0,90,1,0,42,76]," +
            "\"goal\":[[77,1,3003]],\"assist\":[],\"steal\":[]},\"result\":{\"atkScore\":1,\"defScore\":0," +
            "\"atkPenaltyScore\":0,\"defPenaltyScore\":0,\"condition\":null}}", json);
    }

    [Fact]
    public void Report_RoundTrips()
    {
        var cond = new ConditionData { id = "q1", conditionStatusDataList = new() { new() { id = 3, status = 2 } } };
        string json = JsonUtils.Object2Json(SampleReport(cond));
        var back = JsonUtils.Json2Object<ReportData>(json);
        // A value lost in reading changes the second text. A member the writer skips would be
        // missing from both, so a nested status is also checked on the object.
        Assert.Equal(json, JsonUtils.Object2Json(back));
        Assert.Equal(2, back.result!.condition!.conditionStatusDataList![0].status);
    }

    [Fact]
    public void MatchInput_ReadsLongsMapsInOrder_AndAbsentFieldsStayDefault()
    {
        // Both large numbers exceed int's 2147483647, and the map keys are out of alphabetical
        // order so that sorting would show.
        const string text = "{\"matchId\":\"x\",\"randSeed\":9,\"player\":{\"power\":12345678901,\"formation\":3," +
            "\"field\":\"north\",\"teamSkills\":{\"Z1\":2,\"A1\":1},\"athletes\":[{\"id\":5,\"role\":25," +
            "\"abilities\":{\"save\":4000000000},\"skills\":{\"b\":1,\"a\":3}}]}}";
        var m = JsonUtils.Json2Object<MatchData>(text);
        Assert.Equal(12345678901L, m.player!.power);
        Assert.Equal(new[] { "Z1", "A1" }, m.player.teamSkills!.Keys);
        Assert.Equal(new[] { "b", "a" }, m.player.athletes![0].skills!.Keys);
        Assert.Equal(4000000000L, m.player.athletes[0].abilities!.save);
        Assert.Null(m.player.strategy);
        Assert.Null(m.opponent);
        Assert.Null(m.condition);
    }

    [Fact]
    public void MatchInput_MistypedValue_FailsNamingThePath()
    {
        // Assert.Throws accepts exactly JsonException, not a derived type.
        var e = Assert.Throws<JsonException>(() =>
            JsonUtils.Json2Object<MatchData>("{\"player\":{\"athletes\":[{\"role\":\"GK\"}]}}"));
        Assert.Equal("$.player.athletes[0].role", e.Path);
    }

    [Fact]
    public void ListsAndDictionaries_RoundTrip()
    {
        Assert.Equal(new List<int> { 2, 1, 3 }, JsonUtils.Json2List("[2,1,3]"));
        // Each entry omits one side, which comes back as 0 and is written out.
        var d = JsonUtils.Json2Dictionary<SideTacticData>("{\"b\":{\"left\":1},\"a\":{\"right\":2}}");
        Assert.Equal("{\"b\":{\"left\":1,\"right\":0},\"a\":{\"left\":0,\"right\":2}}", JsonUtils.Dictionary2Json(d));
        Assert.Equal("[1,2]", JsonUtils.List2Json(new List<int> { 1, 2 }));
    }
}
