using System.Reflection;
using App.Commands;
using CsCheck;
using Framework.Tests;
using Platform.Json;
using Vantor.Engine;
using Vantor.Share;
using Vantor.Utils;

namespace App.Tests.Commands;

/// <summary>
/// The match commands read their inputs with quick readers of their own, which give way to the general record reader
/// on anything unusual: every sample, and every text a quick reader takes, must come out exactly as the general
/// record reader (by reflection) reads the same text, every field in place.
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

    // A field left out of a quick reader would come back empty.
    [Fact]
    public void EveryQuickReader_NamesEveryFieldOfItsRecord()
    {
        var holders = new[] { typeof(MatchInputReaders), typeof(EngineTables).Assembly.GetType("Vantor.Engine.TableRowReaders", throwOnError: true)! };
        int readers = 0;
        foreach (var holder in holders)
            foreach (var field in holder.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (!field.FieldType.IsGenericType || field.FieldType.GetGenericTypeDefinition() != typeof(JsonRecordReader<>)) continue;
                var record = field.FieldType.GetGenericArguments()[0];
                var names = (IEnumerable<string>)field.FieldType.GetProperty(nameof(JsonRecordReader<MatchData>.FieldNames))!.GetValue(field.GetValue(null))!;
                Assert.Equal(record.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
                readers++;
            }
        Assert.Equal(17, readers);
    }

    private const string Team = "{\"formation\":1,\"field\":\"north\",\"athletes\":[{\"id\":1,\"role\":1}],\"keys\":{\"captain\":1,\"leftCorner\":1,\"rightCorner\":1,\"penalty\":1,\"freeKickShoot\":1,\"freeKickPass\":1}";

    // Whether the quick reader takes the text; what it takes must be what the general reader reads.
    [Theory]
    [InlineData("{\"player\":" + Team + "},\"opponent\":" + Team + "}}", true)]
    [InlineData("{\"pla\\u0079er\":" + Team + ",\"power\":9000000000,\"teamSkills\":{\"a\":1,\"b\":2}},\"opponent\":" + Team + ",\"extra\":[1,{\"x\":null}]},\"randSeed\":-3}", true)]
    [InlineData("{\"player\":" + Team + ",\"tactics\":{\"sideTactic\":{},\"sideGuardTactic\":{},\"sideMidFieldTactic\":{\"left\":2}}},\"opponent\":" + Team + "},\"special\":null,\"mock\":{\"steps\":[0.5,1e2]}}", true)]
    [InlineData("{\"player\":" + Team + "}}", false)]
    [InlineData("{\"player\":" + Team + "},\"opponent\":null}", false)]
    [InlineData("{\"player\":" + Team + ",\"tactics\":{\"sideTactic\":{}}},\"opponent\":" + Team + "}}", false)]
    [InlineData("{\"player\":" + Team + ",\"formation\":1.5},\"opponent\":" + Team + "}}", false)]
    [InlineData("{\"player\":" + Team + ",\"formation\":\"1\"},\"opponent\":" + Team + "}}", false)]
    [InlineData("{\"player\":" + Team + ",\"teamSkills\":{\"a\":1,\"a\":2}},\"opponent\":" + Team + "}}", false)]
    [InlineData("{\"player\":" + Team + ",\"athletes\":[null]},\"opponent\":" + Team + "}}", false)]
    [InlineData("{\"player\":" + Team + "},\"opponent\":" + Team + "},\"condition\":{\"conditionStatusDataList\":[null]}}", false)]
    [InlineData("{\"player\":" + Team + "},\"opponent\":" + Team + "}} {}", false)]
    [InlineData("{\"player\":" + Team + "},\"opponent\":" + Team + "},}", false)]
    [InlineData("[]", false)]
    public void QuickReader_TakesOnlyWhatTheRecordReaderReadsAlike(string text, bool taken)
    {
        var quick = MatchInputReaders.TryRead(text, MatchInputReaders.Match);

        Assert.Equal(taken, quick != null);
        if (quick != null) Assert.Equal(JsonRecords.ToJson(JsonUtils.Json2Object<MatchData>(text)), JsonRecords.ToJson(quick));
    }

    [Fact]
    public void DamagedInputs_TheQuickReaderTakes_ReadAsTheRecordReaderReadsThem()
    {
        string sound = File.ReadAllText(Platform.ContentFolder.PathOf("samples", "match-default.json"));
        // The same 400 damaged inputs on every run, drawn from one stream: the count below holds for these, where a
        // fresh draw took as few as 9 of 400 now and then.
        var damaged = Mutations.Text(sound);
        var stream = PCG.Parse(Mutations.Seed);
        int taken = 0;
        for (int i = 0; i < 400; i++)
        {
            string text = damaged.Generate(stream, null, out _);
            var quick = MatchInputReaders.TryRead(text, MatchInputReaders.Match);
            if (quick == null) continue;
            taken++;
            Assert.True(JsonRecords.ToJson(JsonUtils.Json2Object<MatchData>(text)) == JsonRecords.ToJson(quick), "read apart: " + text);
        }
        Assert.True(taken > 10, $"only {taken} of 400 damaged inputs were taken by the quick reader");
    }
}
