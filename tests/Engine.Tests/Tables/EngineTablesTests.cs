/*
 * Checks how loading the engine's tables reports trouble, feeding LoadAll from memory so that a
 * test can leave tables out or spoil one. The config classes expose their loaded flag as static
 * state, so each test calls TableState.Reset before LoadAll; without it, flags left by an earlier
 * test could decide the result. The assertions then read the returned report or the names the
 * store was asked for.
 */
namespace Engine.Tests.Tables;

public class EngineTablesTests
{
    [Fact]
    public void EmptyStore_ReportsEveryTableByNameAsMissing()
    {
        TableState.Reset();

        var report = EngineTables.LoadAll(new MemoryTables());

        Assert.Empty(report.Loaded);
        Assert.Equal(EngineTables.AllNames(), report.Problems.Select(p => p.Name));
        Assert.All(report.Problems, p => Assert.StartsWith("missing", p.Problem));
        // The engine still runs on empty tables.
        Assert.True(SkillConfig.IsLoad && RawConfig.IsLoad && ConditionConfig.IsLoad && GuideConfig.IsLoad);
    }

    [Fact]
    public void MalformedTable_IsReportedWithItsProblem_AndItsGroupIsNotCountedAsLoaded()
    {
        var store = new ContentStore();
        var tables = new MemoryTables();
        // Start from the real text of each table, so that the one replaced below is the sole cause
        // of the failures. The replacement has to come after this loop, or the good text would
        // overwrite it.
        foreach (var name in EngineTables.AllNames())
            tables.With(name, store.LoadText(name)!);
        // Valid JSON with the wrong shape: the tag maps to a bare string, and the problem text
        // must name that tag.
        tables.With("Patch/data/AnimationData1", "{\"Stay\":\"Y05\"}");
        TableState.Reset();

        var report = EngineTables.LoadAll(tables);

        var broken = Assert.Single(report.Problems, p => p.Name == "Patch/data/AnimationData1");
        Assert.Contains("Stay", broken.Problem);
        // One bad table costs its whole group: AnimationData0 is intact, yet it is not listed as
        // loaded, and RawConfig stays unloaded while SkillConfig is unaffected.
        Assert.Equal(4, report.Problems.Count);
        Assert.DoesNotContain("Patch/data/AnimationData0", report.Loaded);
        Assert.Equal(5, report.Loaded.Count);
        Assert.False(RawConfig.IsLoad);
        Assert.True(SkillConfig.IsLoad);
        Assert.Contains("Patch/data/AnimationData1:", report.ToString());
    }

    [Fact]
    public void TablesAreAskedForByTheirNames_InLoadOrder()
    {
        TableState.Reset();
        var tables = new MemoryTables();

        EngineTables.LoadAll(tables);

        Assert.Equal(EngineTables.AllNames(), tables.Asked);
        Assert.Equal(new[]
        {
            "Patch/data/GuideData", "TableConfig/common_agentpass_part_condition", "Patch/data/SpecialData",
            "TableConfig/common_skill_info", "TableConfig/common_team_skill_item", "Patch/data/AnimationData0",
            "Patch/data/AnimationData1", "Patch/data/AnimationData2", "Patch/data/AnimationData3",
        }, tables.Asked.Take(9));
    }
}
