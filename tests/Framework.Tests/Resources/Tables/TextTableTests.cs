/*
 * Pins down how table texts become lookups, from the single line up to the managers that load
 * them. The first part builds LanguageTable from short texts, then runs LanguageManager with an
 * in-memory Store, a StoredSettings and a RecordingLog to follow language choice, fallback and
 * what is stored. The later part covers CSVTable and JsonTable, including builds that must fail
 * without touching earlier rows, and DataManager's report of such a failure. The last tests cover
 * the small helpers DataUtil, JsonUtils and ExtendUtil.
 */
using System.Text.Json.Nodes;
using Platform;

namespace Framework.Tests;

public class TextTableTests
{
    /// <summary>
    /// Also asserts that the build succeeds, so a caller that expects no entries still proves that
    /// the text was accepted as a table.
    /// </summary>
    private static LanguageTable Build(string text)
    {
        var t = new LanguageTable();
        Assert.True(t.BuildTable(text));
        return t;
    }

    /// <summary>
    /// The cases fix the line rules: the first of two equal keys wins, a space before # makes the
    /// line an entry, and a written \n becomes a line feed. A bracket without a space inside
    /// becomes a colour tag whatever it holds, while "[a b]" stays. "k===v" splits at the first
    /// "==", which leaves "=v".
    /// </summary>
    [Theory]
    [InlineData("a==x\na==y", "a", "x")]
    [InlineData(" #c==v", " #c", "v")]
    [InlineData("k==line\\nnext", "k", "line\nnext")]
    [InlineData("k==[ff0000]Red[-]", "k", "<color=#ff0000>Red</color>")]
    [InlineData("k==[b]", "k", "<color=#b>")]
    [InlineData("k==[红色]x", "k", "<color=#红色>x")]
    [InlineData("k==[a b]", "k", "[a b]")]
    [InlineData("k==", "k", "")]
    [InlineData("==v", "", "v")]
    [InlineData("k===v", "k", "=v")]
    public void Line_GivesKeyAndText(string text, string key, string value)
    {
        LanguageTable t = Build(text);
        // GetValue gives the empty text for an unknown key, so the cases that expect an empty
        // value need this check to prove that the entry exists.
        Assert.True(t.GetData().ContainsKey(key));
        Assert.Equal(value, t.GetValue(key));
    }

    /// <summary>
    /// A line counts only when it splits into exactly two parts: "k==a==b" gives three and "no
    /// separator" one. A # in the first column makes the line a comment.
    /// </summary>
    [Theory]
    [InlineData("#c==v")]
    [InlineData("k==a==b")]
    [InlineData("no separator")]
    public void Line_AddsNothing(string text) => Assert.Empty(Build(text).GetData());

    [Fact]
    public void CarriageReturns_ParseLikeLineFeeds()
    {
        string lf = "a==1\n\nb==2\n# note\nc==3";
        Assert.Equal(Build(lf).GetData(), Build(lf.Replace("\n", "\r\n")).GetData());
        // Of the five lines, the empty one and the note give no entry, which leaves a, b and c.
        Assert.Equal(3, Build(lf).GetData().Count);
        Assert.Equal("", Build(lf).GetValue("missing"));
    }

    /// <summary>
    /// Nothing but line breaks makes BuildTable return false. A text with only a comment line
    /// differs: it builds a table without entries.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\r\n\n\r")]
    public void TextWithoutLines_GivesNoTable(string text) => Assert.False(new LanguageTable().BuildTable(text));

    private sealed class Store
    {
        public readonly Dictionary<string, string> Texts = new();
        /// <summary>
        /// Null tells the manager that there is no such table.
        /// </summary>
        public string? Load(string name) => Texts.TryGetValue(name, out string? t) ? t : null;
    }

    [Fact]
    public void SetLanguage_WithOnlyTheScreenTable_FallsBackToChinese_AndStoresNothing()
    {
        var store = new Store();
        store.Texts["Localization/zh_cn"] = "hello==你好";
        store.Texts["Localization/match_zh_cn"] = "goal==进球";
        store.Texts["Localization/en"] = "hello==Hello";
        var settings = new StoredSettings();
        var log = new RecordingLog();
        var m = LanguageManager.Create(store.Load, settings, log);
        Assert.Equal("你好", m.GetString("hello"));
        Assert.Equal("zh_cn", settings.GetString("DefaultLanguage"));
        // Create has just stored zh_cn. Removing it lets the last check see whether SetLanguage
        // writes anything itself.
        settings.DeleteKey("DefaultLanguage");

        // English has its screen table but lacks match_en. A language needs both, so the manager
        // goes back to Chinese for both instead of mixing the two.
        m.SetLanguage("en");
        Assert.Equal("zh_cn", m.GetCurrentLanguage());
        Assert.Equal("你好", m.GetString("hello"));
        Assert.Equal("进球", m.GetMatchString("goal"));
        Assert.False(settings.HasKey("DefaultLanguage"));
        Assert.Contains("CRI Read Table Error ,No This Table: Localization/match_en", log.Lines);
    }

    [Fact]
    public void TheClientsOwnLanguageTables_LoadFromThePackedBundles()
    {
        using var w = new ClientWorld();
        string content = Path.Combine(w.Files.Root, "content");
        string localization = ContentFolder.PathOf("Localization");
        foreach (string f in Directory.GetFiles(localization))
        {
            string to = Path.Combine(content, "Localization", Path.GetFileName(f));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(f, to);
        }
        // Packs the copied tables into the streaming folder, from which w.Res then reads them. The
        // copying has to be finished before this runs.
        new Packer.ContentPacker { ContentDir = content, OutDir = w.Files.Streaming, GameMode = GameModes.DEV }.Run();
        var log = new RecordingLog();
        var m = LanguageManager.Create(name => w.Res.LoadText(name), new StoredSettings(), log);
        Assert.Equal("zh_cn", m.GetCurrentLanguage());
        Assert.Equal("FOOTBALL CLUB", m.GetString("game.title"));
        // The key is read from the table file itself, so the test does not depend on one
        // particular match text.
        Assert.NotEqual("", m.GetMatchString(FirstKey(Path.Combine(localization, "match_zh_cn.txt"))));
        // A table that could not be read would leave a line here, as the missing match_en does in
        // the fallback test.
        Assert.Empty(log.Lines);
    }

    // The first key of a language table file, as its reader reads it.
    private static string FirstKey(string file) =>
        File.ReadLines(file).First(l => l.Length > 0 && l[0] != '#' && l.Split("==").Length == 2).Split("==")[0];

    [Fact]
    public void SetLanguage_WithBothTables_SwitchesAndStores_AndTheNextStartUsesIt()
    {
        var store = new Store();
        store.Texts["Localization/en"] = "hello==Hello";
        store.Texts["Localization/match_en"] = "goal==Goal";
        var settings = new StoredSettings();
        var m = LanguageManager.Create(store.Load, settings, new RecordingLog());
        Assert.Equal("", m.GetString("hello")); // no Chinese tables at all: every text is empty
        // Both English tables exist here, so the switch succeeds even though the manager started
        // without any texts.
        m.SetLanguage("en");
        Assert.Equal(("en", "Hello", "Goal"), (m.GetCurrentLanguage(), m.GetString("hello"), m.GetMatchString("goal")));
        Assert.Equal("en", settings.GetString("DefaultLanguage"));

        // A second manager on the same settings stands for the next start: it takes en from the
        // stored key without a SetLanguage call.
        var next = LanguageManager.Create(store.Load, settings, new RecordingLog());
        Assert.Equal("Hello", next.GetString("hello"));
    }

    [Fact]
    public void NilKeysAndLanguage_GiveTheEmptyTextAndTheFallback()
    {
        var store = new Store();
        store.Texts["Localization/zh_cn"] = "hello==你好";
        store.Texts["Localization/match_zh_cn"] = "goal==进球";
        var settings = new StoredSettings();
        var m = LanguageManager.Create(store.Load, settings, new RecordingLog());
        // Cleared so that the final check shows that a null language falls back without being
        // stored.
        settings.DeleteKey("DefaultLanguage");
        Assert.Equal(("", ""), (m.GetString(null), m.GetMatchString(null)));
        Assert.Equal("", Build("k==v").GetValue(null));

        m.SetLanguage(null);
        Assert.Equal(("zh_cn", "你好"), (m.GetCurrentLanguage(), m.GetString("hello")));
        Assert.False(settings.HasKey("DefaultLanguage"));
    }

    [Fact]
    public void Csv_SkipsTheSecondLine_AndShortRows()
    {
        var t = new CSVTable();
        // The second line holds column types and is skipped. Row 2 has two cells for three columns
        // and is dropped, while row 3 has four and keeps its first three. The mixed line endings
        // must not leave a carriage return in a name or cell.
        Assert.True(t.BuildTable("id,name,pos\r\nint,string,vec\r\n1,Keeper,0 0 1\n2,Back\n3, Wing ,1 2 3,extra\n"));
        Assert.Equal(new[] { "1", "3" }, t.ItemList.Keys);
        // Cells are not trimmed, so the spaces around the name stay.
        Assert.Equal(" Wing ", t.GetValue("3", "name"));
        Assert.Equal(new Vector3(1, 2, 3), t.GetVector3("3", "pos"));
        // A missing row gives the empty text, the zero vector or an empty item, not an exception
        // or null.
        Assert.Equal("", t.GetValue("2", "name"));
        Assert.Equal(Vector3.zero, t.GetVector3("9", "pos"));
        Assert.Empty(t.GetItem("int"));
    }

    /// <summary>
    /// With one column, an empty line splits into one empty cell, which is just the right width for
    /// a row. The width test alone would therefore let it in, so empty lines must be skipped
    /// separately.
    /// </summary>
    [Theory]
    [InlineData("id\nint\na\nb\n")]
    [InlineData("id\nint\na\n\nb\n\n")]
    [InlineData("id\r\nint\r\na\r\nb\r\n\r\n")]
    public void Csv_EmptyLines_AreNoRows_AlsoWithOneColumn(string text)
    {
        var t = new CSVTable();
        Assert.True(t.BuildTable(text));
        Assert.Equal(new[] { "a", "b" }, t.ItemList.Keys);
    }

    [Theory]
    [InlineData("id,id\nx\n1,2", "column \"id\" occurs twice")]
    [InlineData("id,a\nx\n1,2\n1,3", "row \"1\" occurs twice")]
    public void Csv_DuplicateNames_AreErrors(string text, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => new CSVTable().BuildTable(text));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Json_RowsBecomeTextColumns()
    {
        var t = new JsonTable();
        // Covers each kind of JSON value as a cell: array, string, boolean, null, nested object
        // and number.
        Assert.True(t.BuildTable("{\"r\":{\"pos\":[1,2.5,3],\"name\":\"A\",\"on\":true,\"x\":null,\"n\":[null,\"\",[1],{}],\"o\":{\"a\":1},\"f\":0.1,\"e\":[]}}"));
        Dictionary<string, string> row = t.GetItem("r");
        Assert.Equal("1 2.5 3", row["pos"]);
        Assert.Equal("A", row["name"]);
        Assert.Equal("True", row["on"]);
        // A cell that is null as a whole gets no column, unlike a null inside an array, which
        // becomes the word "null".
        Assert.False(row.ContainsKey("x"));
        // Array items are joined by spaces. Both null and the empty string are written as "null",
        // so the number of parts still equals the number of items; nested arrays and objects stay
        // as JSON.
        Assert.Equal("null null [1] {}", row["n"]);
        Assert.Equal("{\"a\":1}", row["o"]);
        Assert.Equal("0.1", row["f"]);
        Assert.Equal("", row["e"]);
        // An array of three numbers becomes "1 2.5 3", the very form GetVector3 splits, so
        // positions can be written as JSON arrays.
        Assert.Equal(new Vector3(1, 2.5f, 3), t.GetVector3("r", "pos"));
    }

    /// <summary>
    /// A row must be an object and the whole text an object of rows. A repeated row or column name
    /// is refused rather than letting one value win.
    /// </summary>
    [Theory]
    [InlineData("{\"r\":null}")]
    [InlineData("{\"r\":3}")]
    [InlineData("[1]")]
    [InlineData("{bad")]
    [InlineData("{\"r\":{\"a\":1},\"r\":{\"a\":2}}")]
    [InlineData("{\"r\":{\"a\":1,\"a\":2}}")]
    public void Json_BadShapes_AreErrors(string text) =>
        Assert.Throws<InvalidDataException>(() => new JsonTable().BuildTable(text));

    /// <summary>A failed build keeps the table as it was: no rows of the text before its fault, none changed.</summary>
    [Theory]
    [InlineData("{\"new\":{\"a\":1},\"r\":3}")]
    [InlineData("{\"new\":{\"a\":1},\"old\":{\"a\":\"\\ud800\"}}")]
    [InlineData("{\"new\":{\"a\":1},\"old\":{\"a\":[1,\"\\udc00x\"]}}")]
    [InlineData("{\"old\":{\"a\":\"changed\"},\"r\":{\"a\":\"\\ud83d\\ud83d\"}}")]
    [InlineData("{\"new\":{\"a\":1},\"\\udc00\":{\"a\":1}}")]
    [InlineData("{\"new\":{\"a\":1},\"r\":{\"\\ud800\":1}}")]
    // Half of a pair in an object or array a cell holds whole.
    [InlineData("{\"new\":{\"a\":1},\"r\":{\"note\":{\"a\":\"\\ud800\"}}}")]
    [InlineData("{\"new\":{\"a\":1},\"r\":{\"a\":[1,{\"b\":\"\\udc00\"}]}}")]
    public void Json_FailedBuild_IsAnError_AndLeavesTheTableAsItWas(string text)
    {
        var t = new JsonTable();
        Assert.True(t.BuildTable("{\"old\":{\"a\":\"kept\"}}"));
        var e = Assert.Throws<InvalidDataException>(() => t.BuildTable(text));
        Assert.StartsWith("JSON table: ", e.Message);
        Assert.Equal(new[] { "old" }, t.ItemList.Keys);
        Assert.Equal("kept", t.GetValue("old", "a"));
    }

    /// <summary>
    /// The first text repeats key 1 from the earlier build, the second repeats its own key 2. Both
    /// put a good row first, which must not remain after the refusal.
    /// </summary>
    [Theory]
    [InlineData("id,a\nx\n2,new\n1,again")]
    [InlineData("id,a\nx\n2,new\n2,twice")]
    public void Csv_FailedBuild_LeavesTheTableAsItWas(string text)
    {
        var t = new CSVTable();
        Assert.True(t.BuildTable("id,a\nx\n1,kept"));
        Assert.Throws<InvalidDataException>(() => t.BuildTable(text));
        Assert.Equal(new[] { "1" }, t.ItemList.Keys);
        Assert.Equal("kept", t.GetValue("1", "a"));
    }

    [Theory]
    [InlineData("id,id\nx\n1,2", "column \"id\" occurs twice")]
    [InlineData("id,a\nx\n1,2\n1,3", "row \"1\" occurs twice")]
    public void ReadCsvTable_OfNoTable_IsEmpty_AndTheErrorNamesTheTable(string text, string message)
    {
        var log = new RecordingLog();
        var data = new DataManager(name => name == "TableConfig/t" ? text : null, log);
        // Here the exception does not reach the caller. DataManager returns an empty table and
        // logs one line with the table's name and the reason.
        Assert.Empty(data.ReadCSVTable("TableConfig/t").ItemList);
        string line = Assert.Single(log.Lines);
        Assert.StartsWith("CRI Read Table Error ,TableConfig/t: ", line);
        Assert.Contains(message, line);
    }

    [Fact]
    public void JsonUtils_StringThatIsNoText_IsAFormatError()
    {
        // Parsing accepts the lone surrogate escapes. The fault shows only when a value is read as
        // a string, and it must then surface as a FormatException.
        JsonNode d = JsonNode.Parse("{\"a\":\"1.0.\\ud800\",\"n\":\"\\udc00\"}")!;
        Assert.Throws<FormatException>(() => JsonUtils.StringJson(d, "a", ""));
        Assert.Throws<FormatException>(() => JsonUtils.IntJson(d, "n", 0));
    }

    /// <summary>
    /// With two or four parts the result is the zero vector, not a vector filled from the parts
    /// that are there.
    /// </summary>
    [Theory]
    [InlineData("1 2", 0, 0, 0)]
    [InlineData("1 2 3 4", 0, 0, 0)]
    [InlineData("1.5 -2 3", 1.5f, -2, 3)]
    public void GetVector3_NeedsExactlyThreeParts(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), DataUtil.GetVector3(text, ' '));

    [Fact]
    public void JsonUtils_Defaults_AndFormatErrors()
    {
        // Null and a missing key both give the default, a text that is no number throws, and a
        // number asked for as a string is written out.
        JsonNode d = JsonNode.Parse("{\"a\":\"12\",\"b\":null,\"c\":\"x\",\"s\":5}")!;
        Assert.Equal(12, JsonUtils.IntJson(d, "a", 0));
        Assert.Equal(7, JsonUtils.IntJson(d, "b", 7));
        Assert.Equal(7, JsonUtils.IntJson(d, "missing", 7));
        Assert.Throws<FormatException>(() => JsonUtils.IntJson(d, "c", 0));
        Assert.Equal("5", JsonUtils.StringJson(d, "s", ""));
        Assert.Equal("dflt", JsonUtils.StringJson(d, "b", "dflt"));
    }

    /// <summary>
    /// The test respects case, so "Lua" does not match "lua", and it ignores word borders, so
    /// "valuable" matches through its middle letters.
    /// </summary>
    [Theory]
    [InlineData("/data/Lua.abpk", false)]
    [InlineData("/data/lua.abpk", true)]
    [InlineData("/data/ui/valuable.abpk", true)]
    public void IsContainThisKey_IsAPlainSubstringTest(string path, bool hit)
    {
        Assert.Equal(hit, ExtendUtil.IsContainThisKey(path, new[] { "lua" }));
        // An empty list of keys matches nothing, whereas the empty string is contained in any
        // path.
        Assert.False(ExtendUtil.IsContainThisKey(path, Array.Empty<string>()));
        Assert.True(ExtendUtil.IsContainThisKey(path, ""));
    }
}
