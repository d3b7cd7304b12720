/*
 * Checks the stance library asset in two ways: the shape and text form of the whole file, then the
 * stances listed in RequiredStances, looked up by node and number. The JSON is parsed once into a
 * static element that the tests share and do not change. FindStance and TryFindStance do the
 * lookup, and RoleSlots turns a role value into a slot whose tens digit is the line and whose ones
 * digit is the lateral position. The place tests use a 110 by 75 field on which the attack runs
 * towards x = 110.
 */
using System.Globalization;
using System.Text.Json;

namespace ReplayContentGen.Tests;

/// <summary>The stance library asset: its format, the numbered stances the replay looks up, and their places.</summary>
public sealed class StanceLibraryTests
{
    private const float FieldX = 110f, FieldY = 75f;

    /// <summary>Role value to the outfield slot it stands for (the goalkeeper and VOID have none here).</summary>
    private static readonly Dictionary<int, int> RoleSlots = new()
    {
        [1] = 10, [2] = 11, [3] = 12, [4] = 13, [5] = 14, // DL DCL DC DCR DR
        [6] = 20, [8] = 21, [9] = 22, [10] = 23, [7] = 24, // WBL DMCL DMC DMCR WBR
        [14] = 30, [12] = 31, [11] = 32, [13] = 33, [15] = 34, // ML MCL MC MCR MR
        [19] = 40, [17] = 41, [16] = 42, [18] = 43, [20] = 44, // AML AMCL AMC AMCR AMR
        [24] = 50, [21] = 51, [23] = 52, [22] = 53, [25] = 54, // WFL STL ST STR WFR
    };

    /// <summary>Every stance the replay looks up by node and number.</summary>
    public static TheoryData<int, int> RequiredStances => new()
    {
        { 14, 127 }, { 18, 121 }, { 2, 3 }, { 22, 9 }, { 12, 20 }, { 3, 4 }, { 13, 22 }, { 23, 10 },
        { 14, 24 }, { 25, 12 }, { 14, 46 }, { 25, 126 }, { 16, 74 }, { 17, 98 },
    };

    /// <summary>
    /// The document is left undisposed because its elements read from its buffer and would throw
    /// once it was disposed. A missing or malformed asset fails in this static initializer, so the
    /// tests that read it fail together.
    /// </summary>
    private static readonly JsonElement Library = JsonDocument.Parse(ContentFiles.Text(ContentFiles.StanceLibrary)).RootElement;

    [Fact]
    public void Library_HasTheAssetShape()
    {
        Assert.Equal(JsonValueKind.Object, Library.ValueKind);
        int max = RequireInt(Library, "maxStanceId");
        JsonElement nodes = Library.GetProperty("nodes");
        Assert.Equal(30, nodes.GetArrayLength());

        // Declared outside both loops, so a stance number must be unique across the whole library,
        // not just within its node.
        var numbers = new HashSet<int>();
        foreach (JsonElement node in nodes.EnumerateArray())
        {
            foreach (JsonElement stance in node.EnumerateArray())
            {
                int id = RequireInt(stance, "id");
                Assert.True(numbers.Add(id), $"stance number {id} is used twice");
                Assert.True(id < max, $"stance {id} is not below maxStanceId {max}: a new stance would reuse it");
                AssertIntArray(stance.GetProperty("atk"));
                AssertIntArray(stance.GetProperty("def"));
                JsonElement players = stance.GetProperty("players");
                foreach (JsonElement place in players.EnumerateArray())
                {
                    RequireInt(place, "atk");
                    JsonElement pos = place.GetProperty("pos");
                    Assert.Equal(2, pos.GetArrayLength());
                    Assert.All(pos.EnumerateArray(), v => Assert.Equal(JsonValueKind.Number, v.ValueKind));
                    AssertIntArray(place.GetProperty("roles"));
                }
                // An entry is a zero-based index into this stance's players, and the place it
                // points to must be an attacking one (atk 1). With three players, index 2 is in
                // range and 3 fails.
                foreach (JsonElement index in stance.GetProperty("posbBallers").EnumerateArray())
                {
                    int k = index.GetInt32();
                    Assert.InRange(k, 0, players.GetArrayLength() - 1);
                    Assert.Equal(1, players[k].GetProperty("atk").GetInt32());
                }
            }
        }
    }

    [Fact]
    public void Library_IsWrittenInTheFormTheLibraryWritesItself()
    {
        string text = ContentFiles.Text(ContentFiles.StanceLibrary);
        Assert.DoesNotContain(' ', text);
        Assert.DoesNotContain('\n', text);
        Assert.StartsWith("{\"maxStanceId\":", text);
        foreach (JsonElement place in AllPlaces())
        {
            foreach (JsonElement v in place.GetProperty("pos").EnumerateArray())
            {
                // The raw text is compared, since a parsed number would hide how it was written.
                // More than one decimal fails too: 7.25 rounds to 7.2, which differs from its own
                // text.
                string raw = v.GetRawText();
                double value = double.Parse(raw, CultureInfo.InvariantCulture);
                // Places are stored to 0.1 m in the shortest form: 11 rather than 11.0, 7.5 as it is.
                Assert.Equal(Math.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture), raw);
            }
        }
    }

    [Theory]
    [MemberData(nameof(RequiredStances))]
    public void RequiredStance_IsFiledUnderItsNode_AndPlacesEveryOutfieldSlotOfBothSides(int node, int number)
    {
        JsonElement stance = FindStance(node, number);
        foreach (bool atk in new[] { true, false })
        {
            // Any role of a place counts, so one place may fill several slots. The set is rebuilt
            // per side so that an attacking place cannot stand in for a missing defending one.
            var covered = new HashSet<int>();
            foreach (JsonElement place in stance.GetProperty("players").EnumerateArray())
            {
                if ((place.GetProperty("atk").GetInt32() == 1) != atk)
                {
                    continue;
                }
                foreach (JsonElement role in place.GetProperty("roles").EnumerateArray())
                {
                    if (RoleSlots.TryGetValue(role.GetInt32(), out int slot))
                    {
                        covered.Add(slot);
                    }
                }
            }
            for (int line = 1; line <= 5; line++)
            {
                for (int lateral = 0; lateral < 5; lateral++)
                {
                    int slot = line * 10 + lateral;
                    Assert.True(covered.Contains(slot),
                        $"stance {number} of node {node}: no {(atk ? "attacking" : "defending")} place for slot {slot}");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(RequiredStances))]
    public void RequiredStance_PlacesArePlausibleFootball(int node, int number)
    {
        JsonElement stance = FindStance(node, number);
        var taken = new HashSet<(bool, float, float)>();
        var lineX = new Dictionary<(bool Atk, int Line), List<float>>();
        foreach (JsonElement place in stance.GetProperty("players").EnumerateArray())
        {
            bool atk = place.GetProperty("atk").GetInt32() == 1;
            float x = place.GetProperty("pos")[0].GetSingle(), y = place.GetProperty("pos")[1].GetSingle();
            Assert.InRange(x, 1f, FieldX - 1f);
            Assert.InRange(y, 1f, FieldY - 1f);
            // The side is part of the key, so opponents may share a spot but team-mates may not.
            Assert.True(taken.Add((atk, x, y)), $"two places of one side on ({x}, {y})");
            int line = RoleSlots[place.GetProperty("roles")[0].GetInt32()] / 10;
            if (!lineX.TryGetValue((atk, line), out List<float>? xs))
            {
                lineX[(atk, line)] = xs = new List<float>();
            }
            xs.Add(x);
        }

        // Stance coordinates attack towards x = 110: an attacking line stands ahead of the one behind it,
        // a defending line (defending the goal at x = 110) behind the one in front of it.
        for (int line = 2; line <= 5; line++)
        {
            // Averages are compared, so single players may overlap the next line. The indexer
            // throws if no place has its first role on a line, so all five lines must be present
            // on both sides.
            Assert.True(lineX[(true, line)].Average() > lineX[(true, line - 1)].Average(), $"attacking line {line} is not ahead of line {line - 1}");
            Assert.True(lineX[(false, line)].Average() < lineX[(false, line - 1)].Average(), $"defending line {line} is not ahead of line {line - 1}");
        }
        // The defending back line stands between the ball's area and the goal it defends.
        float areaCentreX = 11f * (node % 10) + 5.5f;
        // node % 10 is the column of 11 m wide areas: node 18 gives 11 * 8 + 5.5 = 93.5, and its
        // defending back line must average beyond that. The kick-off stance is left out here; the
        // kick-off test holds its defenders to x > 55.
        if (number != 127)
        {
            Assert.True(lineX[(false, 1)].Average() > areaCentreX, "the defending back line stands behind the ball's area");
        }
    }

    [Fact]
    public void KickOffStance_KeepsBothSidesInTheirHalves_AndTheDefendersOutOfTheCentreCircle()
    {
        foreach (JsonElement place in FindStance(14, 127).GetProperty("players").EnumerateArray())
        {
            float x = place.GetProperty("pos")[0].GetSingle(), y = place.GetProperty("pos")[1].GetSingle();
            if (place.GetProperty("atk").GetInt32() == 1)
            {
                Assert.True(x < FieldX / 2, $"attacker at ({x}, {y}) is in the opponents' half at kick-off");
            }
            else
            {
                Assert.True(x > FieldX / 2, $"defender at ({x}, {y}) is in the opponents' half at kick-off");
                float dx = x - FieldX / 2, dy = y - FieldY / 2;
                // Both sides of the comparison are squared, which avoids a square root. From the
                // centre (55, 37.5), a defender at (60, 37.5) gives 25, below 83.72, and fails.
                Assert.True(dx * dx + dy * dy >= 9.15f * 9.15f, $"defender at ({x}, {y}) is inside the centre circle");
            }
        }
    }

    [Fact]
    public void StanceNumbers_AreFoundOnlyUnderTheirOwnNode()
    {
        // Stance 121 is filed under node 18, so asking node 17 must give null: the number alone
        // does not find a stance.
        Assert.Null(TryFindStance(17, 121));
        Assert.NotNull(TryFindStance(18, 121));
    }

    private static JsonElement FindStance(int node, int number) =>
        TryFindStance(node, number) ?? throw new Xunit.Sdk.XunitException($"node {node} holds no stance {number}");

    /// <summary>
    /// Scans one node's stances in file order. Null means the node lacks the number; a node index
    /// past the end of the array throws instead.
    /// </summary>
    private static JsonElement? TryFindStance(int node, int number)
    {
        foreach (JsonElement stance in Library.GetProperty("nodes")[node].EnumerateArray())
        {
            if (stance.GetProperty("id").GetInt32() == number)
            {
                return stance;
            }
        }
        return null;
    }

    private static IEnumerable<JsonElement> AllPlaces()
    {
        foreach (JsonElement node in Library.GetProperty("nodes").EnumerateArray())
        {
            foreach (JsonElement stance in node.EnumerateArray())
            {
                foreach (JsonElement place in stance.GetProperty("players").EnumerateArray())
                {
                    yield return place;
                }
            }
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a value that is not a number. A
    /// fraction such as 1.5 fails the assertion, and a missing key throws in GetProperty.
    /// </summary>
    private static int RequireInt(JsonElement obj, string key)
    {
        JsonElement v = obj.GetProperty(key);
        Assert.True(v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out _), $"\"{key}\" is not an integer");
        return v.GetInt32();
    }

    /// <summary>
    /// An empty array passes, as there is no element to reject.
    /// </summary>
    private static void AssertIntArray(JsonElement array)
    {
        Assert.Equal(JsonValueKind.Array, array.ValueKind);
        Assert.All(array.EnumerateArray(), v => Assert.True(v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out _)));
    }
}
