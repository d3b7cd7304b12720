/*
 * Checks StanceCollection as a store of stances grouped under thirty nodes: what Deserialize
 * accepts, what Serialize writes back, and how stances are looked up, created, cloned and edited.
 * Many tests start with an empty collection and either read a small text or call NewStance, while
 * others read the shipped asset. Places are referred to by their position in a stance's player
 * list, so the editing tests also check that those positions stay right when a place is removed.
 */
using System.Text;

namespace Pelko.Tests;

/// <summary>The stance library: reading and writing the asset, lookups by node, editing, and the shipped asset.</summary>
public class StanceLibraryTests
{
    [Fact]
    public void NewLibrary_HasThirtyEmptyNodes_AndWritesThem()
    {
        var sc = new StanceCollection();
        Assert.Equal(30, sc.Nodes.Count);
        Assert.Null(sc.GetStance(14, 127));
        var expected = new StringBuilder("{\"maxStanceId\":0,\"nodes\":[");
        for (int i = 0; i < 30; i++) expected.Append(i == 0 ? "[]" : ",[]");
        Assert.Equal(expected.Append("]}").ToString(), sc.Serialize());

        // An empty node list is accepted and still leaves nodes without stances, not an error.
        sc.Deserialize("{\"maxStanceId\":0,\"nodes\":[]}");
        Assert.All(sc.Nodes, n => Assert.Empty(n.Stances));
    }

    [Fact]
    public void ShippedAsset_ReadsAndWritesBackByteForByte()
    {
        string text = Content.Text("Localization/stancedata.json");
        var sc = new StanceCollection();
        sc.Deserialize(text);
        Assert.Equal(text, sc.Serialize());
    }

    [Theory]
    [InlineData(14, 127)]
    [InlineData(18, 121)]
    [InlineData(2, 3)]
    [InlineData(22, 9)]
    [InlineData(12, 20)]
    [InlineData(3, 4)]
    [InlineData(13, 22)]
    [InlineData(23, 10)]
    [InlineData(14, 24)]
    [InlineData(25, 12)]
    public void ShippedAsset_HoldsEveryStanceTheChoreographyLooksUp(int node, int stance)
    {
        var sc = new StanceCollection();
        sc.Deserialize(Content.Text("Localization/stancedata.json"));
        Stance? s = sc.GetStance(node, stance);
        Assert.NotNull(s);
        // The text does not store a stance's node; Type is taken from the position of the node
        // that holds it.
        Assert.Equal(node, s!.Type);
    }

    [Fact]
    public void Placeholders_OnlyAtkOneAttacks_PositionsRoundToOneDecimal_LookupsStayInTheirNode()
    {
        var sc = new StanceCollection();
        // Eighteen empty nodes put the stance at index 18. An "atk" of 2 reads as not attacking
        // and is written back as 0. Positions are rounded to one decimal: 11.04 to 11, 7.55 to
        // 7.6, and 3.25, an exact half, to the even 3.2.
        sc.Deserialize("{\"maxStanceId\":122,\"nodes\":[" + string.Concat(Enumerable.Repeat("[],", 18))
            + "[{\"id\":121,\"atk\":[1],\"def\":[],\"players\":[{\"atk\":1,\"pos\":[11.04,7.55],\"roles\":[2,6]},"
            + "{\"atk\":0,\"pos\":[1,2],\"roles\":[3]},{\"atk\":2,\"pos\":[3.25,4],\"roles\":[]}],\"posbBallers\":[0,0]}]]}");
        Stance s = sc.GetStance(18, 121)!;
        Assert.Null(sc.GetStance(17, 121));
        Assert.Equal(new[] { true, false, false }, s.GetPlayers().Select(p => p.Atk));
        Assert.Equal(new[] { Role.DCL, Role.WBL }, s.GetPlayers()[0].GetRoles());
        Assert.Contains("{\"id\":121,\"atk\":[1],\"def\":[],\"players\":[{\"atk\":1,\"pos\":[11,7.6],\"roles\":[2,6]},"
            + "{\"atk\":0,\"pos\":[1,2],\"roles\":[3]},{\"atk\":0,\"pos\":[3.2,4],\"roles\":[]}],\"posbBallers\":[0,0]}",
            sc.Serialize());
    }

    /// <summary>
    /// The cases are, in order: no JSON, no maxStanceId, a carrier index of 3 with no players, a
    /// position with one value and with none, a role given as text, a number too large to be
    /// finite, and nodes that are not an array.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"nodes\":[]}")]
    [InlineData("{\"maxStanceId\":0,\"nodes\":[[{\"id\":1,\"atk\":[],\"def\":[],\"players\":[],\"posbBallers\":[3]}]]}")]
    [InlineData("{\"maxStanceId\":0,\"nodes\":[[{\"id\":1,\"atk\":[],\"def\":[],\"players\":[{\"atk\":1,\"pos\":[11],\"roles\":[2]}],\"posbBallers\":[]}]]}")]
    [InlineData("{\"maxStanceId\":0,\"nodes\":[[{\"id\":1,\"atk\":[],\"def\":[],\"players\":[{\"atk\":1,\"pos\":[],\"roles\":[2]}],\"posbBallers\":[]}]]}")]
    [InlineData("{\"maxStanceId\":0,\"nodes\":[[{\"id\":1,\"atk\":[\"DL\"],\"def\":[],\"players\":[],\"posbBallers\":[]}]]}")]
    [InlineData("{\"maxStanceId\":0,\"nodes\":[[{\"id\":1,\"atk\":[],\"def\":[],\"players\":[{\"atk\":1,\"pos\":[1,1e400],\"roles\":[2]}],\"posbBallers\":[]}]]}")]
    [InlineData("{\"maxStanceId\":0,\"nodes\":{}}")]
    public void BrokenAsset_FailsWithAFormatError(string text) =>
        Assert.ThrowsAny<FormatException>(() => new StanceCollection().Deserialize(text));

    [Fact]
    public void NewStance_FillsTheTemplate_AndCloneReturnsTheOriginal()
    {
        var sc = new StanceCollection();
        Stance s = sc.NewStance(14);
        // The new stance takes the old maximum, 0, as its id, and the maximum then moves to 1.
        // MaxStanceId is therefore the next free id.
        Assert.Equal((0, 14, 1), (s.StanceId, s.Type, sc.MaxStanceId));
        Assert.Equal(50, s.GetPlayers().Count);
        PlayerPlaceholder dl = s.GetPlayers()[0];
        Assert.Equal((true, 11f, 7.5f, Role.DL), (dl.Atk, dl.pos.X, dl.pos.Y, dl.GetRoles()[0]));
        PlayerPlaceholder wfr = s.GetPlayers()[49];
        Assert.Equal((false, 7.5f, Role.WFR), (wfr.Atk, wfr.pos.Y, wfr.GetRoles()[0]));
        Assert.Equal(63.8f, wfr.pos.X, 4);

        // Clone returns the stance it was given, not the copy. The copy is added at the end of the
        // same node with the next id, 1.
        Assert.Same(s, sc.Clone(s));
        Assert.Equal(2, sc.MaxStanceId);
        Assert.Equal(1, sc.Nodes[14].Stances[^1].StanceId);
    }

    [Fact]
    public void RemovedPlaceThatWasAPossibleCarrier_IsLeftOutOfTheText_SoTheStanceStillReadsBackAndClones()
    {
        var sc = new StanceCollection();
        Stance s = sc.NewStance(5);
        PlayerPlaceholder gone = s.GetPlayers()[3], kept = s.GetPlayers()[7];
        s.AddPossibleBaller(gone);
        s.AddPossibleBaller(kept);
        s.RemovePlayerPlaceHolder(gone);
        // Carriers are written as positions in the player list. Removing place 3 moves the kept
        // carrier from 7 to 6, and the removed one is not written at all, since it no longer has a
        // position.
        Assert.EndsWith("\"posbBallers\":[6]}", s.ToString());

        sc.Clone(s);
        Stance copy = sc.Nodes[5].Stances[^1];
        Assert.Equal(49, copy.GetPlayers().Count);
        Assert.Equal(new[] { copy.GetPlayers()[6] }, copy.GetPossibleBallers());
        var again = new StanceCollection();
        again.Deserialize(sc.Serialize());
        Assert.Equal(2, again.Nodes[5].Stances.Count);
    }

    [Theory]
    [InlineData(false, 10f, 10f, 20f, 20f, 30f, 30f)]
    [InlineData(true, 50f, 20f, 40f, 10f, 55f, 22f)]
    public void TestStances_AreStanceOneOfNode14_WithTwoAttackingBacksAndOneDefender(bool second,
        float x0, float y0, float x1, float y1, float x2, float y2)
    {
        Stance s = second ? StancesTestData.GetStance1() : StancesTestData.GetStance();
        Assert.Equal((1, 14), (s.StanceId, s.Type));
        // Single also checks that each place holds exactly one role.
        var places = s.GetPlayers().Select(p => (p.Atk, p.pos.X, p.pos.Y, p.GetRoles().Single())).ToArray();
        Assert.Equal(new[] { (true, x0, y0, Role.DL), (true, x1, y1, Role.DCL), (false, x2, y2, Role.DCL) }, places);
    }

    [Fact]
    public void AddRole_OnAPlaceThatHoldsOne_ChangesNothing()
    {
        var sc = new StanceCollection();
        Stance s = sc.NewStance(3);
        PlayerPlaceholder place = s.GetPlayers()[0];
        // Taking DCL from the second place makes it available among the attacking roles again. The
        // first place already holds DL, so adding DCL to it must neither replace DL nor use up the
        // available role.
        s.RemoveRole(s.GetPlayers()[1], Role.DCL);
        s.AddRole(place, Role.DCL);
        Assert.Equal(new[] { Role.DL }, place.GetRoles());
        Assert.Equal(new[] { Role.DCL }, s.GetAtkRemainRoles());
    }

    [Fact]
    public void Grids_LinkTheirNeighbours()
    {
        var sc = new StanceCollection();
        // Grids are numbered X * 10 + Y, so left and right are 10 apart and front is 1 ahead.
        // Number 10 is (1, 0) and must have no back, although number 9 exists; number 29 is (2,
        // 9), the last of its row, and has no front.
        StanceGrid g = sc.Grids[10];
        Assert.Equal((1, 0), (g.X, g.Y));
        Assert.Same(sc.Grids[0], g.left);
        Assert.Same(sc.Grids[20], g.right);
        Assert.Same(sc.Grids[11], g.front);
        Assert.Null(g.back);
        Assert.Null(sc.Grids[29].front);
    }
}
