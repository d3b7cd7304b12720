/*
 * Feeds texts to the engine's table load and compares the outcome with one worked out here through
 * JsonUtils.Json2Dictionary. Each test resets the static tables, loads a single text from memory,
 * and then reads either the static rows or the load report. Expected builds the other side: it
 * parses the text, lets Rows apply the checks on null and repeated rows, and returns the rows as
 * JSON or null with a problem text. A second test fills a row by reflection to show that each
 * public field survives the load.
 */
using System.Reflection;
using System.Text.Json;
using Platform.Json;
using Vantor.Utils;

namespace Engine.Tests.Tables;

/// <summary>
/// The clip and skill tables are read by a quick row reader that gives way to the serializer on anything unusual:
/// whatever the text, the rows, or the problem reported, are those of the general record reader.
/// </summary>
public class TableRowReaderTests
{
    private const string Clips = "Patch/data/AnimationData0";
    private const string Skills = "TableConfig/common_skill_info";

    /// <summary>
    /// The members of one clip without the enclosing braces, so that a case can close the row
    /// directly or append further members to it.
    /// </summary>
    private const string Clip = "\"name\":\"A\",\"time\":0.5,\"totalFrame\":5,\"firstTouchBallPosition\":{\"x\":1,\"y\":2}," +
                                "\"position\":[{\"x\":0.1,\"y\":0.2}],\"rotation\":[0.25],\"ballTrackType\":[1,2],\"outAngle\":{\"Start\":-1,\"End\":1}";

    /// <summary>
    /// Pairs of table name and text. They run from well-formed rows to escapes, repeated keys,
    /// nulls, comments, trailing commas, cut-off text and numbers that do not fit, such as
    /// 3000000000 for an int field whose maximum is 2147483647. No case states its outcome, because
    /// the test works it out with the general reader.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { Clips, "{\"A\":{" + Clip + "}}" },
        { Clips, "{\"A\":{" + Clip + ",\"unknown\":{\"deep\":[1,{\"x\":2}]},\"later\":null}}" },
        { Clips, "{\"A\":{\"na\\u006de\":\"esc\\\"aped\",\"foot\":\"L\"}}" },
        { Clips, "{\"A\":{\"time\":1},\"A\":{\"time\":2},\"B\":{}}" },
        { Clips, "{\"A\":{\"name\":\"first\",\"name\":\"second\"}}" },
        { Clips, "{\"A\":{\"position\":null,\"rotation\":[],\"inAngle\":null,\"btAngle\":{\"End\":3}}}" },
        { Clips, "{}" },
        { Clips, "{\"A\":null}" },
        { Clips, "{\"A\":{\"totalFrame\":1.5}}" },
        { Clips, "{\"A\":{\"totalFrame\":3000000000}}" },
        { Clips, "{\"A\":{\"time\":\"0.5\"}}" },
        { Clips, "{\"A\":{\"time\":1e-50,\"crossAngle\":-0.0,\"targetRotation\":3.4028235e38}}" },
        { Clips, "{\"A\":{\"name\":7}}" },
        { Clips, "{\"A\":{\"firstTouchBallPosition\":null}}" },
        { Clips, "{\"A\":{\"position\":[null]}}" },
        { Clips, "{\"A\":{\"rotation\":[1,\"2\"]}}" },
        { Clips, "{\"A\":{\"outAngle\":[1]}}" },
        { Clips, "{\"A\":{},}" },
        { Clips, "{\"A\":{} /* note */}" },
        { Clips, "{\"A\":{}} {\"B\":{}}" },
        { Clips, "[{\"name\":\"A\"}]" },
        { Clips, "{\"A\":{\"name\":\"A\"" },
        { Skills, "{\"10001\":{\"skillId\":10001,\"skillLv\":1,\"skillName\":\"S\",\"isTeam\":true,\"addMore\":3}}" },
        { Skills, "{\"10001\":{\"skillId\":10001,\"skillLv\":1,\"isTeam\":\"yes\"}}" },
        { Skills, "{\"10001\":{\"skillId\":10001.0,\"skillLv\":1}}" },
        { Skills, "{\"10001\":{\"skillId\":10001,\"skillLv\":1},\"10002\":{\"skillId\":10001,\"skillLv\":1}}" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AnyText_GivesTheRowsOrTheProblemOfTheRecordReader(string table, string text)
    {
        // Without the reset, rows from an earlier case could still be in the static tables and
        // pass for the result of this load.
        TableState.Reset();

        var report = EngineTables.LoadAll(new MemoryTables().With(table, text));

        string? expected = Expected(table, text, out string? problem);
        if (expected is not null)
        {
            Assert.Contains(table, report.Loaded);
            Assert.Equal(expected, table == Clips ? JsonRecords.ToJson(RawConfig.Parts) : JsonRecords.ToJson(SkillConfig.Datas));
        }
        else
        {
            // Single also fails when the table is reported twice or not at all, and the problem
            // must match word for word.
            Assert.Equal(problem, Assert.Single(report.Problems, p => p.Name == table).Problem);
        }
    }

    // Every field of a row set to a value of its own: a field the quick reader left out would come back empty.
    [Theory]
    [InlineData(Clips, typeof(RawData))]
    [InlineData(Skills, typeof(SkillLevelData))]
    public void EveryFieldOfARow_IsRead(string table, Type record)
    {
        // Filling the row by reflection brings a newly added public field into the test by itself.
        // The counter rises before each use, so an int as first field gets 101 and a float as
        // second field gets 2.25.
        object row = Activator.CreateInstance(record)!;
        int n = 0;
        foreach (var field in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(row, Sample(field.FieldType, ++n));
        if (row is SkillLevelData skill) skill.isTeam = false; // the player table's rows are indexed as such
        // The row is written out under the key "k" to make a table of one row, the same key it is
        // fetched by after the load.
        string text = "{\"k\":" + JsonRecords.ToJson(row) + "}";
        TableState.Reset();

        var report = EngineTables.LoadAll(new MemoryTables().With(table, text));

        Assert.Contains(table, report.Loaded);
        object loaded = table == Clips ? RawConfig.Parts["k"] : SkillConfig.Datas!["k"];
        Assert.Equal(JsonRecords.ToJson(row), JsonRecords.ToJson(loaded));
    }

    /// <summary>
    /// Every sample differs from its type's default, so a skipped field shows up in the comparison.
    /// The fractions 0.25 and 0.5 are exact in binary and come back from text unchanged. A type
    /// without a sample throws, which stops a new kind of field from going untested.
    /// </summary>
    private static object? Sample(Type type, int n) => type switch
    {
        _ when type == typeof(int) => 100 + n,
        _ when type == typeof(float) => n + 0.25f,
        _ when type == typeof(bool) => true,
        _ when type == typeof(string) => "text" + n,
        _ when type == typeof(Vector2) => new Vector2(n, -n),
        _ when type == typeof(List<Vector2>) => new List<Vector2> { new(n, 1), new(2, n) },
        _ when type == typeof(List<float>) => new List<float> { n, 0.5f },
        _ when type == typeof(List<int>) => new List<int> { n, 3 },
        _ when type == typeof(RawDataAngle) => new RawDataAngle { Start = -n, End = n },
        _ => throw new InvalidOperationException("no sample value for a field of type " + type.Name + ": add one here"),
    };

    // What the general reader makes of the text: the rows written back, or (null) the problem the load names.
    private static string? Expected(string table, string text, out string? problem)
    {
        problem = null;
        try
        {
            if (table == Clips) return Rows(JsonUtils.Json2Dictionary<RawData>(text), "RawData", ref problem);
            var rows = JsonUtils.Json2Dictionary<SkillLevelData>(text);
            // A null row is passed over here, because Rows reports it by its key. The flag is
            // overwritten even where the text says true, to match how the player table is indexed.
            foreach (var row in rows.Values) if (row != null) row.isTeam = false;
            return Rows(rows, "SkillLevelData", ref problem);
        }
        catch (JsonException e)
        {
            // The path is added only when the exception carries one; otherwise the problem goes
            // straight from the type name to the message.
            string where = string.IsNullOrEmpty(e.Path) ? "" : " at " + e.Path;
            problem = "not a table of " + (table == Clips ? "RawData" : "SkillLevelData") + where + ": " + FirstLine(e.Message);
            return null;
        }
    }

    /// <summary>
    /// The order of the checks matters: a null table ends it first, then a null member, and only
    /// then are skills compared, when each row is known to exist. The first fault found is the one
    /// reported.
    /// </summary>
    private static string? Rows<T>(OrderedDictionary<string, T>? rows, string type, ref string? problem)
    {
        if (rows is null) { problem = "the text is null, not an object of records"; return null; }
        foreach (var (key, value) in rows)
            if (value is null) { problem = "member \"" + key + "\" is null, not a record"; return null; }
        if (typeof(T) == typeof(SkillLevelData))
        {
            // The registry keeps one row a skill and level; a second is the table's fault.
            var seen = new HashSet<(int, int)>();
            // Rows are compared by skill and level, not by key: keys 10001 and 10002 that both
            // hold skill 10001 at level 1 give "skill 10001 has a second row at level 1".
            foreach (var value in rows.Values)
            {
                var s = (SkillLevelData)(object)value!;
                if (!seen.Add((s.skillId, s.skillLv))) { problem = "skill " + s.skillId + " has a second row at level " + s.skillLv; return null; }
            }
        }
        _ = type;
        return JsonRecords.ToJson(new Dictionary<string, T>(rows));
    }

    /// <summary>
    /// Cuts at the first line feed and trims a carriage return left before it; a message of one
    /// line is returned as it is.
    /// </summary>
    private static string FirstLine(string message)
    {
        int end = message.IndexOf('\n');
        return end < 0 ? message : message[..end].TrimEnd();
    }
}
