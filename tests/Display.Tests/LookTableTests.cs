/*
 * Feeds hand-written JSON to ModelConfig through MemoryTables and checks the looks it resolves.
 * ModelConfig is static, so the constructor resets it, makes this test's tables its source and
 * seeds its generator, and Dispose resets it and drops the source. A test first writes its rows
 * with Rows or User, then asks for a look by key or by user skin string; the lookups read the
 * tables themselves, without a prior call to Load.
 */
using Vantor.Engine;

namespace Display.Tests;

/// <summary>Tables held in memory by name, as the content would serve them; records every name asked for.</summary>
internal sealed class MemoryTables : ITableTextSource
{
    public readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);
    public readonly List<string> Asked = new();

    /// <summary>
    /// Notes the name before looking it up, so a request for a missing table is recorded as well.
    /// Null stands for a missing table; names match by exact case because the dictionary compares
    /// ordinally.
    /// </summary>
    public string? LoadText(string name)
    {
        Asked.Add(name);
        return Texts.TryGetValue(name, out var t) ? t : null;
    }
}

/// <summary>The look tables: footballers' rows, the fallback row, clamps, random parts that are never the last entry and stay
/// the same for an id, user look strings, and the default look where the tables give none.</summary>
public sealed class LookTableTests : IDisposable
{
    private readonly MemoryTables _tables = new();

    public LookTableTests()
    {
        ModelConfig.Reset();
        ModelConfig.Source = _tables;
        // A fixed seed makes the random parts repeat from run to run, so the exact counts of hairs
        // and faces drawn cannot change by chance.
        ModelConfig.rnd = new Random(7);
    }

    public void Dispose()
    {
        ModelConfig.Reset();
        ModelConfig.Source = null;
    }

    private void Rows(string json) => _tables.Texts["Patch/data/ModelData"] = json;

    private void User(string json) => _tables.Texts["Patch/data/ModelUserData"] = json;

    /// <summary>
    /// Row 99999999 is the fallback for ids without a row. It names no hair, face or face texture,
    /// which leaves those parts to be drawn at random.
    /// </summary>
    private const string Random = "{\"99999999\":{\"bodyTextureID\":\"E\",\"height\":181,\"somatotype\":2}}";

    [Fact]
    public void RandomPartsAreNeverTheLastEntryAndStayTheSameForAnId()
    {
        Rows(Random);
        var hairs = new HashSet<string>();
        var faces = new HashSet<string>();
        // None of the 400 ids has a row, so each takes the fallback and draws its own parts; that
        // many draws give every allowed hair and face ample chance to appear.
        for (int id = 0; id < 400; id++)
        {
            var look = ModelConfig.GetModelDataByKey(id.ToString());
            hairs.Add(look.hairMesh);
            faces.Add(look.faceMesh);
            Assert.Contains(look.faceTexture, ModelConfig.body_LatinDark.values);
            // The hair texture is not a separate draw: it must be the one GetHairTexture gives for
            // the mesh drawn.
            Assert.Equal(ModelConfig.GetHairTexture(look.hairMesh), look.hairTextrue);
            // The same object must come back, since a second draw for the id would change the
            // footballer's look between lookups.
            Assert.Same(look, ModelConfig.GetModelDataByKey(id.ToString()));
        }
        Assert.DoesNotContain("HairGo9", hairs);
        Assert.Equal(9, hairs.Count);
        // A HashSet promises no order, so the faces are sorted ordinally before the comparison.
        Assert.Equal(new[] { "FaceGo1", "FaceGo2", "FaceGoTorvane" }, faces.OrderBy(f => f, StringComparer.Ordinal));
        // The one white face is always drawn for a one-entry list.
        Assert.Equal("FaceTex9_A", ModelConfig.GetFaceTexture("White"));
    }

    /// <summary>
    /// Heights are held to 160 to 210, so 150 becomes 160 and 230 becomes 210; a build number of 0
    /// ends at Thin and 7 at Strong, while 183 and 2 pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 160f, "Thin")]
    [InlineData(230, 7, 210f, "Strong")]
    [InlineData(183, 2, 183f, "Normal")]
    public void HeightAndBuildAreClamped(int height, int somatotype, float expectHeight, string expectBuild)
    {
        // Doubled braces are literal braces in an interpolated string. The row names its hair,
        // face and face texture, so nothing is random, but it gives no hair texture:
        // HairTexTexture2 follows from HairGo4, and BDP1 from body code 1.
        Rows($"{{\"5\":{{\"bodyTextureID\":\"1\",\"height\":{height},\"somatotype\":{somatotype},\"hairID\":\"HairGo4\",\"faceID\":\"FaceGo2\",\"faceTextureID\":\"F1\"}}}}");
        var look = ModelConfig.GetModelDataByKey("5");
        Assert.Equal(expectHeight, look.height);
        Assert.Equal(expectBuild, look.somato);
        Assert.Equal(("HairGo4", "HairTexTexture2", "FaceGo2", "F1", "BDP1"), (look.hairMesh, look.hairTextrue, look.faceMesh, look.faceTexture, look.bodyTexture));
    }

    /// <summary>
    /// Four numbers are needed, though only the first three are compared. Three parts, letters or
    /// empty text give the default colour 18, 8, 3 out of 255 as a whole.
    /// </summary>
    [Theory]
    [InlineData("0.1,0.2,0.3,1", 0.1f, 0.2f, 0.3f)]
    [InlineData("0.1,0.2,0.3", 18f / 255f, 8f / 255f, 3f / 255f)]
    [InlineData("a,b,c,d", 18f / 255f, 8f / 255f, 3f / 255f)]
    [InlineData("", 18f / 255f, 8f / 255f, 3f / 255f)]
    public void HairColourText(string text, float r, float g, float b)
    {
        var c = ModelConfig.GetHairColor(text);
        Assert.Equal((r, g, b), (c.r, c.g, c.b), new ColourComparer());
    }

    private sealed class ColourComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-5f && MathF.Abs(x.Item2 - y.Item2) < 1e-5f && MathF.Abs(x.Item3 - y.Item3) < 1e-5f;
        /// <summary>
        /// Colours within the tolerance count as equal and equal values must share a hash code, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }

    [Fact]
    public void FaceHairNeedsATextureAndAnUnknownIdKeepsItsOwnKey()
    {
        // The fallback row sets the face hair flag but leaves its texture empty, so the flag is
        // dropped; row 8 has both and keeps it. Id 4242 borrows the fallback's values yet reports
        // its own id.
        Rows("{\"99999999\":{\"bodyTextureID\":\"6\",\"isUseFaceHair\":1,\"faceHairTexID\":\"\",\"height\":170},\"8\":{\"bodyTextureID\":\"6\",\"isUseFaceHair\":1,\"faceHairTexID\":\"fh\"}}");
        var unknown = ModelConfig.GetModelDataByKey("4242");
        Assert.False(unknown.isUseFaceHair);
        Assert.Equal("4242", unknown.id);
        Assert.Equal(170f, unknown.height);
        Assert.Equal("BDP6", unknown.bodyTexture);
        Assert.True(ModelConfig.GetModelDataByKey("8").isUseFaceHair);
        Assert.True(ModelConfig.GetModelDisplayDatas().Count == 0, "resolved looks are purged");
    }

    /// <summary>
    /// A key has six parts split by dashes. A hair key absent from hairGos or hairTexs gives the
    /// text "null", not a null reference, as the second case shows for the texture of key 12.
    /// </summary>
    [Theory]
    // hair key 12, body key 3: with a body entry for 3 the skin is C, else A.
    [InlineData("{\"bodys\":{\"3\":\"C\"},\"hairGos\":{\"12\":\"HairGo8\"},\"hairTexs\":{\"12\":\"HairTexTexture3\"}}", "0-0-0-12-0-3", "BDPC", "AsiaDark", "HairGo8", "HairTexTexture3")]
    [InlineData("{\"hairGos\":{\"12\":\"HairGo8\"}}", "0-0-0-12-0-3", "BDPA", "White", "HairGo8", "null")]
    [InlineData("", "1-2-3-4-5-6", "BDPA", "White", "null", "null")]
    public void UserLookStrings(string userTable, string key, string body, string tone, string hair, string hairTexture)
    {
        // Empty text leaves the user table missing altogether, which differs from a table without
        // entries.
        if (userTable.Length > 0) User(userTable);
        var look = ModelConfig.GetModelDataByUserSkin(key);
        Assert.Equal((body, hair, hairTexture), (look.bodyTexture, look.hairMesh, look.hairTextrue));
        Assert.Contains(look.faceTexture, ModelConfig.bodyInfos[tone].values);
        // No ModelData row is set here, so these values are the ones a user look starts from
        // whatever its key says.
        Assert.Equal(("1001", 183f, "Normal", "FaceGoQuarvell", true), (look.id, look.height, look.somato, look.faceMesh, look.isUser));
        Assert.Same(look, ModelConfig.GetModelDataByUserSkin(key));
    }

    [Fact]
    public void AnEmptyUserLookIsTheUsersOwnPlayer()
    {
        Rows("{\"1001\":{\"bodyTextureID\":\"B\",\"height\":175,\"hairID\":\"HairGo1\",\"faceID\":\"FaceGo1\"}}");
        Assert.Same(ModelConfig.GetModelDataByKey("1001"), ModelConfig.GetModelDataByUserSkin(""));
        Assert.Equal("HairGo1", ModelConfig.GetModelDataByUserSkin(null).hairMesh);
    }

    /// <summary>
    /// The cases are a user string with three parts instead of six, an empty one with no row 1001
    /// to fall to, an id with neither a row nor a fallback, and a row whose skin code Z is unknown.
    /// </summary>
    [Theory]
    [InlineData("user", "1-2-3")]
    [InlineData("user", "")]
    [InlineData("id", "77")]
    [InlineData("skin", "9")]
    public void MissingRowsShortUserLooksAndUnknownSkinsGiveTheDefaultLookAndAWarning(string kind, string key)
    {
        // No fallback row at all; a row with an unknown skin code.
        Rows("{\"9\":{\"bodyTextureID\":\"Z\",\"height\":180,\"hairID\":\"HairGo\",\"faceID\":\"FaceGo1\"}}");
        using var log = new LogCapture(LogType.Warning);
        var look = kind == "user" ? ModelConfig.GetModelDataByUserSkin(key) : ModelConfig.GetModelDataByKey(key);
        Assert.Equal("BDPA", look.bodyTexture);
        Assert.Contains(look.faceTexture, ModelConfig.body_White.values);
        Assert.False(string.IsNullOrEmpty(look.hairMesh));
        // Exactly one warning: silence would hide the bad data, and a second line would report it
        // twice.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void MissingTablesReadAsEmptyAndBrokenOnesAreReadAgain()
    {
        _tables.Texts["Patch/data/ModelData"] = "{ not json";
        // ThrowsAny also accepts types derived from JsonException, which the parser throws for
        // malformed text.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => ModelConfig.Load());
        // A failed read must leave IsLoad false, so that the next Load reads the tables again.
        // With the texts cleared, that second read finds nothing and still counts as loaded.
        Assert.False(ModelConfig.IsLoad);
        _tables.Texts.Clear();
        ModelConfig.Load();
        Assert.True(ModelConfig.IsLoad);
        Assert.Empty(ModelConfig.GetModelDatas());
    }
}
