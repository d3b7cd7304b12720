using App.Commands;
using Platform.Json;
using Vantor.Engine;
using Vantor.Share;
using Vantor.Utils;

namespace App.Tests.Commands;

/// <summary>
/// The match commands read their inputs with readers made at compile time: every sample must come out exactly as
/// the general record reader (by reflection) reads the same text, every field in place.
/// </summary>
public class MatchInputReadersTests
{
    public static TheoryData<string> Samples()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Platform.ContentFolder.PathOf("samples"), "match-*.json").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void MatchSample_ReadsAsTheRecordReaderReadsIt(string name)
    {
        string path = Platform.ContentFolder.PathOf("samples", name);
        string text = File.ReadAllText(path);

        var read = MatchInputReader.ReadMatch(path, text);

        Assert.Equal(JsonRecords.ToJson(JsonUtils.Json2Object<MatchData>(text)), JsonRecords.ToJson(read));
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("[{\"tick\":1,\"strategy\":[1,2,3,1]}]")]
    [InlineData("[{\"tick\":30,\"strategy\":[3,3,3,3]},{\"tick\":900,\"strategy\":[1,1,2,2],\"side\":\"opponent\"}]")]
    public void TacticsChanges_ReadAsTheRecordReaderReadsThem(string text)
    {
        var read = MatchInputReader.ReadTactics("changes.json", text);

        Assert.Equal(JsonRecords.ToJson(JsonUtils.Json2List<TacticsChange>(text)), JsonRecords.ToJson(read));
    }
}
