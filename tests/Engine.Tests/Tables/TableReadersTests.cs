using Platform.Json;
using Vantor.Utils;

namespace Engine.Tests.Tables;

/// <summary>
/// The engine reads its tables with readers made at compile time; every packed table must come out exactly
/// as the general record reader (by reflection) reads the same text: same rows, same fields, same order.
/// </summary>
public class TableReadersTests
{
    public static TheoryData<string> Tables => new()
    {
        "Patch/data/AnimationData0", "Patch/data/AnimationData1", "Patch/data/AnimationData2", "Patch/data/AnimationData3",
        "TableConfig/common_skill_info", "TableConfig/common_team_skill_item", "Patch/data/GuideData",
        "TableConfig/common_agentpass_part_condition", "Patch/data/SpecialData",
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void PackedTable_ReadsAsTheRecordReaderReadsIt(string name)
    {
        var report = TableState.LoadContent();
        Assert.Contains(name, report.Loaded);
        string text = new ContentStore().LoadText(name)!;

        var (loaded, expected) = Both(name, text);

        Assert.NotEqual("{}", expected);
        Assert.Equal(expected, loaded);
    }

    // Rows of every shape the quick readers take, with nulls and members no field takes.
    [Theory]
    [InlineData("Patch/data/AnimationData1", "{\"T\":[\"a\",null,\"b\"],\"U\":[]}")]
    [InlineData("Patch/data/AnimationData2", "{\"P\":{\"k\":[\"a\"],\"j\":[]},\"Q\":{}}")]
    [InlineData("Patch/data/AnimationData3", "{\"A\":[\"STAND\"],\"B\":[\"Cross:A\",\"Shot:STAND.x\"]}")]
    [InlineData("Patch/data/GuideData", "{\"1\":{\"id\":1,\"steps\":[0.5,2],\"playerTactics\":null,\"unknown\":{\"a\":[1]},\"seed\":7}}")]
    [InlineData("TableConfig/common_agentpass_part_condition", "{\"1\":{\"id\":1,\"roles\":null,\"count\":2},\"2\":{}}")]
    [InlineData("Patch/data/SpecialData", "{\"1\":{\"type\":1,\"ballX\":-3,\"field\":2}}")]
    public void QuickRows_ReadAsTheRecordReaderReadsThem(string name, string text)
    {
        TableState.Reset();

        var report = EngineTables.LoadAll(new MemoryTables().With(name, text));

        Assert.Contains(name, report.Loaded);
        var (loaded, expected) = Both(name, text);
        Assert.Equal(expected, loaded);
    }

    // The table as loaded and the text read by reflection, both written back the same way.
    private static (string Loaded, string Expected) Both(string name, string text)
    {
        switch (name)
        {
            case "Patch/data/AnimationData0": return (JsonRecords.ToJson(RawConfig.Parts), JsonRecords.ToJson(JsonUtils.Json2Dictionary<RawData>(text)));
            case "Patch/data/AnimationData1": return (JsonRecords.ToJson(RawConfig.TagConfig), JsonRecords.ToJson(JsonUtils.Json2Dictionary<List<string>>(text)));
            case "Patch/data/AnimationData2":
                return (JsonRecords.ToJson(RawConfig.PosConfig), JsonRecords.ToJson(JsonUtils.Json2Dictionary<Dictionary<string, List<string>>>(text)));
            case "Patch/data/AnimationData3": return (JsonRecords.ToJson(RawConfig.NextConfig), JsonRecords.ToJson(JsonUtils.Json2Dictionary<List<string>>(text)));
            case "TableConfig/common_skill_info": return (JsonRecords.ToJson(SkillConfig.Datas), JsonRecords.ToJson(Skills(text, isTeam: false)));
            case "TableConfig/common_team_skill_item": return (JsonRecords.ToJson(SkillConfig.TeamDatas), JsonRecords.ToJson(Skills(text, isTeam: true)));
            case "Patch/data/GuideData": return (JsonRecords.ToJson(GuideConfig.guideDatas), JsonRecords.ToJson(JsonUtils.Json2Dictionary<GuideData>(text)));
            case "TableConfig/common_agentpass_part_condition":
                return (JsonRecords.ToJson(ConditionConfig.conditionLevelDatas), JsonRecords.ToJson(JsonUtils.Json2Dictionary<ConditionLevelData>(text)));
            default: return (JsonRecords.ToJson(ConditionConfig.specialDatas), JsonRecords.ToJson(JsonUtils.Json2Dictionary<SpecialData>(text)));
        }
    }

    // The registry marks the rows of the team table as team rows when it indexes them.
    private static OrderedDictionary<string, SkillLevelData> Skills(string text, bool isTeam)
    {
        var rows = JsonUtils.Json2Dictionary<SkillLevelData>(text);
        foreach (var row in rows.Values) row.isTeam = isTeam;
        return rows;
    }
}
