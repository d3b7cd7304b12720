namespace Engine.Tests.SetPieces;

/// <summary>Every corner and wing free kick reads the one table of spots; a set piece can change only its own rows.</summary>
public class SidePieceSpotsTests
{
    [Fact]
    public void TheSpots_AreTheTablesOwn_AndCannotBeChanged()
    {
        var corner = SidePieceTable.Build<MatchState_CornerKick.CornerKickData>();
        var wing = SidePieceTable.Build<MatchState_WingDirectFreeKick.WingDirectFreeKickData>();
        var spots = new[] { corner[0].cornerKick, corner[0].rightCornerKick, wing[0].wingDirectFreeKick, wing[0].rightWingDirectFreeKick };
        foreach (var map in spots)
        {
            Assert.Equal(new[] { "attack", "defense" }, map.Keys);
            var writable = Assert.IsAssignableFrom<IDictionary<string, Vector2>>(map);
            Assert.Throws<NotSupportedException>(() => writable["attack"] = new Vector2(0f, 0f));
        }
        Assert.Equal(new Vector2(4f, 48f), corner[0].spot(false, "attack"));
        Assert.Equal(new Vector2(-3.5f, 48.5f), wing[0].spot(true, "defense"));

        // A row's own state is its set piece's alone.
        corner[0].isFilled = true;
        Assert.False(SidePieceTable.Build<MatchState_CornerKick.CornerKickData>()[0].isFilled);
    }
}
