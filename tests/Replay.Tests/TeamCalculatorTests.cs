namespace Pelko.Tests;

/// <summary>The side's team-level choices: transit players, players around, random outfield picks, neighbours,
/// slot changes and substitutions.</summary>
public class TeamCalculatorTests
{
    /// <summary>A side with a player in each given slot; player ids are "p" + slot.</summary>
    internal static TeamCalculator Side(params int[] slots)
    {
        var team = new TeamCalculator { TeamId = TeamEnum.Home };
        for (int line = 0; line < 6; line++)
        {
            for (int slot = 0; slot < 5; slot++)
            {
                var grid = new GridCalculator();
                grid.SetPos(line, slot);
                team.Grids[grid.PosId] = grid;
            }
        }
        foreach (int s in slots)
        {
            var p = new PlayerCalculator("p" + s) { Team = team };
            team.PlayersMap[p.PlayerId] = p;
            team.Grids[s].SetPlayer(p);
            team.Players.Add(p);
        }
        team.Init();
        return team;
    }

    [Fact]
    public void TransitPlayer_NeverPicksAnImmobilePlayer_AndWithNobodyBetweenDrawsNothing()
    {
        TeamCalculator team = Side(10, 22, 34, 23);
        team.GetPlayerByPosId(22)!.cantMove = true;
        Match.random = new SubtractiveRandom(11);
        // The arrays are line and place pairs, here slots 10 and 34. Slots 22 and 23 lie between
        // them, and 22 cannot move, so each draw must give 23.
        for (int i = 0; i < 30; i++) Assert.Equal(23, team.GetATransitPlayer(new[] { 1, 0 }, new[] { 3, 4 }));

        TeamCalculator empty = Side(10, 34);
        Match.random = new SubtractiveRandom(5);
        Assert.Equal(0, empty.GetATransitPlayer(new[] { 1, 0 }, new[] { 3, 4 }));
        // A fresh generator with the same seed gives the same next number only if the empty pick
        // consumed none. A stray draw would shift every random choice after it.
        Assert.Equal(new SubtractiveRandom(5).NextDouble(), Match.random.NextDouble());
    }

    [Fact]
    public void PlayerAround_WithOnlyFrontPlayers_PicksFromTheFrontLines()
    {
        TeamCalculator team = Side(2, 41, 52, 53);
        Match.random = new SubtractiveRandom(2);
        // The pair means slot 52. Its own player is not a candidate, nor is the keeper in slot 2,
        // which leaves 53 on the same line and 41 on the line behind.
        for (int i = 0; i < 20; i++) Assert.Contains(team.GetAPlayerAround(new[] { 5, 2 }), new[] { 41, 53 });
    }

    [Fact]
    public void RandomPlayerFromBack_NeverGivesTheKeeperOrTheExcepted()
    {
        TeamCalculator team = Side(2, 12, 31);
        Match.random = new SubtractiveRandom(9);
        for (int i = 0; i < 50; i++) Assert.Equal(31, team.GetARandomPlayerFromBack(12));
    }

    [Fact]
    public void RandomPlayerFromBack_WithNobodyToPick_FailsInsteadOfSpinning()
    {
        TeamCalculator team = Side(2, 12);
        var e = Assert.Throws<InvalidOperationException>(() => team.GetARandomPlayerFromBack(12));
        Assert.Contains("slot 12", e.Message);
    }

    [Fact]
    public void Neighbours_AlongTheLine_ThenBehind_NeverAheadOfLine3()
    {
        TeamCalculator team = Side(32, 30, 34, 21, 23, 12, 42);
        List<PlayerCalculator> around = team.GetANeibPlayer(team.GetPlayerByPosId(32)!);
        Assert.Equal(new[] { "p30", "p34", "p21", "p23", "p12" }, around.Select(p => p.PlayerId));
    }

    [Fact]
    public void RedefineZero_EmptiesTheSlot_ButTheFormerHolderKeepsNamingIt()
    {
        TeamCalculator team = Side(22, 31);
        PlayerCalculator holder = team.GetPlayerByPosId(22)!;
        // The id "0" clears the slot. Only the grid lets go of the player; his own Grid reference
        // still names slot 22.
        team.RedefinePlayer("0", 22);
        Assert.Null(team.GetPlayerByPosId(22));
        Assert.Equal(22, holder.Grid!.PosId);

        team.Injury.Add(team.GetPlayerByPosId(31)!);
        // With p31 on the injury list, the redefinition seats nobody in slot 40.
        team.RedefinePlayer("p31", 40);
        Assert.Null(team.GetPlayerByPosId(40));
        Assert.Null(team.GetPlayerByPosId(0));
        // Slot 0 has a grid without a player and -1 has no grid; both lookups give null rather
        // than throw.
        Assert.Null(team.GetPlayerByPosId(-1));
    }

    [Fact]
    public void Switch_LeavesBothLists_AndAppendsTheArrival()
    {
        TeamCalculator team = Side(10, 11, 12);
        PlayerCalculator leaving = team.GetPlayerByPosId(11)!;
        team.Injury.Add(leaving);
        var bench = new PlayerCalculator("b1") { Team = team };
        team.PlayersMap["b1"] = bench;
        team.Switch("b1", "p11", 4);
        // The arrival goes to the end instead of taking the leaver's index, so p12 moves up one
        // place.
        Assert.Equal(new[] { "p10", "p12", "b1" }, team.Players.Select(p => p.PlayerId));
        Assert.Empty(team.Injury);
        Assert.Equal(4, bench.Commands.Index);
    }
}
