/*
 * Pins how JsonRecords turns objects with public fields into JSON text and back, and how it
 * handles free-form trees. The tests compare whole strings, so field order, number format and the
 * writing of nulls are all part of what is checked. Reading is checked for exact names, tolerated
 * extras and the path reported with a bad value.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Json;

namespace Platform.Core.Tests.Json;

public class JsonRecordsTests
{
    public class Base { public int zeta; public string? alpha; }
    public class Derived : Base { public long big; public float f; public Base? inner; }
    public class WithMap { public OrderedDictionary<string, int>? skills; public List<int>? list; }

    [Fact]
    public void Write_KeepsDeclaredOrder_BaseFirst_NullsAsNull()
    {
        // The long lies beyond the range of int, and 0.1f must come out as 0.1, not as the longer
        // digits of its double value.
        var d = new Derived { zeta = 1, alpha = null, big = 9_000_000_000L, f = 0.1f };
        Assert.Equal("{\"zeta\":1,\"alpha\":null,\"big\":9000000000,\"f\":0.1,\"inner\":null}", JsonRecords.ToJson(d));
    }

    [Fact]
    public void Read_ByExactName_AbsentKeysStayDefault()
    {
        // "Zeta" differs from the field in case, so it is skipped like "unknown", without an
        // error.
        var d = JsonRecords.FromJson<Derived>("{\"Zeta\":5,\"alpha\":\"a\",\"big\":9000000000,\"unknown\":[1,2]}");
        Assert.Equal(0, d.zeta); // names are case-sensitive
        Assert.Equal("a", d.alpha);
        Assert.Equal(9_000_000_000L, d.big);
        Assert.Null(d.inner);
    }

    [Fact]
    public void Map_KeepsDocumentOrder_RoundTrip()
    {
        // The keys are deliberately out of alphabetical order, so a map that sorts them would fail
        // both the key check and the round trip.
        const string text = "{\"skills\":{\"z9\":1,\"a1\":2,\"m5\":3},\"list\":[3,1,2]}";
        var m = JsonRecords.FromJson<WithMap>(text);
        Assert.Equal(new[] { "z9", "a1", "m5" }, m.skills!.Keys.ToArray());
        Assert.Equal(text, JsonRecords.ToJson(m));
    }

    [Theory]
    [InlineData("{\"zeta\":1.5}", "$.zeta")]
    [InlineData("{\"zeta\":\"1\"}", "$.zeta")]
    [InlineData("{\"inner\":{\"zeta\":true}}", "$.inner.zeta")]
    [InlineData("{\"zeta\":1", null)]
    public void Read_BadValue_ThrowsNamingTheField(string text, string? path)
    {
        var e = Assert.Throws<JsonException>(() => JsonRecords.FromJson<Derived>(text));
        // For the text that breaks off, a null path means that only the exception type is checked.
        if (path != null) Assert.Equal(path, e.Path);
    }

    [Fact]
    public void Tree_KeepsKeyOrder()
    {
        var node = JsonRecords.ParseTree("{\"b\":1,\"a\":{\"y\":[true,null],\"x\":\"t\"}}")!;
        Assert.Equal(new[] { "b", "a" }, node.AsObject().Select(kv => kv.Key).ToArray());
        Assert.Equal("{\"b\":1,\"a\":{\"y\":[true,null],\"x\":\"t\"}}", JsonRecords.TreeToJson(node));
        Assert.IsAssignableFrom<JsonArray>(node["a"]!["y"]);
    }

    public class WithVector { public Vector2 at; public List<Vector2>? path; }

    [Fact]
    public void Vectors_AreObjectsOfXAndY()
    {
        // Whole floats are written without a fraction, so -2f becomes -2.
        var w = new WithVector { at = new Vector2(1.5f, -2f), path = new() { new Vector2(0, 1) } };
        string json = JsonRecords.ToJson(w);
        Assert.Equal("{\"at\":{\"x\":1.5,\"y\":-2},\"path\":[{\"x\":0,\"y\":1}]}", json);
        var back = JsonRecords.FromJson<WithVector>(json);
        Assert.Equal(w.at, back.at);
        Assert.Equal(new Vector2(0, 1), back.path![0]);
    }
}
