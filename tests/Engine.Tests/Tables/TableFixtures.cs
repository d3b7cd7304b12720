/*
 * Supplies the table tests with texts and a clean start. Loaded tables sit in static members that
 * every test in the process shares, so a test first calls Reset and then hands a text source to
 * EngineTables.LoadAll. MemoryTables serves short texts written in the test, while ContentStore
 * reads the content folder. LoadContent does both steps for the real tables.
 */
namespace Engine.Tests.Tables;

/// <summary>Table texts held in memory, by name.</summary>
internal sealed class MemoryTables : ITableTextSource
{
    private readonly Dictionary<string, string> texts = new();
    public readonly List<string> Asked = new();

    public MemoryTables With(string name, string text)
    {
        texts[name] = text;
        return this;
    }

    public string? LoadText(string name)
    {
        // The name is noted before the lookup, so a request for a table that is not held is
        // recorded too.
        Asked.Add(name);
        return texts.TryGetValue(name, out var text) ? text : null;
    }
}

/// <summary>The checked-in content folder as the app's store: "TableConfig/x" is content/TableConfig/x.json.</summary>
internal sealed class ContentStore : ITableTextSource
{
    public static readonly string Root = Platform.ContentFolder.Require();

    public string? LoadText(string name)
    {
        string path = Path.Combine(Root, name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}

/// <summary>Puts the process-wide tables back to unloaded, so each test loads what it needs.</summary>
internal static class TableState
{
    /// <summary>
    /// Clears flags, rows and caches together; a flag or cache left behind would carry one test's
    /// rows into the next.
    /// </summary>
    public static void Reset(ITableTextSource? source = null)
    {
        TableTexts.Source = source;
        TableTexts.ClearMissing();
        SkillConfig.IsLoad = false;
        SkillConfig.SkillCache = new();
        SkillConfig.Datas = null;
        SkillConfig.TeamDatas = null;
        SkillConfig.CacheKeys = null;
        RawConfig.IsLoad = false;
        RawConfig.Parts = new();
        RawConfig.TagConfig = new();
        RawConfig.PosConfig = new();
        RawConfig.NextConfig = new();
        RawConfig.TagCache = new();
        RawConfig.PosCache = new();
        RawConfig.NextCache = new();
        ConditionConfig.IsLoad = false;
        ConditionConfig.conditionLevelDatas = new();
        ConditionConfig.specialDatas = new();
        GuideConfig.IsLoad = false;
        GuideConfig.guideDatas = new();
    }

    public static TableLoadReport LoadContent()
    {
        Reset();
        return EngineTables.LoadAll(new ContentStore());
    }
}
