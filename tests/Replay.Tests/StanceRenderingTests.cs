namespace Pelko.Tests;

/// <summary>How a stance's places become the players' destinations for either side and direction.</summary>
public class StanceRenderingTests
{
    private static TeamCalculator Side(TeamEnum id, params int[] slots)
    {
        var team = new TeamCalculator { TeamId = id };
        foreach (int s in slots)
        {
            var grid = new GridCalculator();
            grid.SetPos(s / 10, s % 10);
            team.Grids[s] = grid;
            var p = new PlayerCalculator(id + s.ToString()) { Team = team };
            grid.SetPlayer(p);
            team.Players.Add(p);
        }
        team.Init();
        return team;
    }

    [Theory]
    [InlineData(TeamEnum.Home, true, 11f, 7.5f)]
    [InlineData(TeamEnum.Away, true, 99f, 67.5f)]
    [InlineData(TeamEnum.Home, false, 11f, 7.5f)]
    [InlineData(TeamEnum.Away, false, 99f, 67.5f)]
    public void LeftBack_GetsHisPlace_MirroredForTheSideThatPlaysTheOtherWay(TeamEnum side, bool atk, float x, float y)
    {
        Stance stance = new StanceCollection().NewStance(14);
        TeamCalculator team = Side(side, 2, 10);
        AnimationRender.MapDestToTeam(team, stance, atk);
        CVector3 dest = team.GetPlayerByPosId(10)!.currentDest!;
        Assert.Equal(x, dest.X, 3);
        Assert.Equal(y, dest.Y, 3);
        CVector3 keeper = team.GetPlayerByPosId(2)!.currentDest!;
        Assert.Equal((side == TeamEnum.Home ? 2f : 108f, 37.5f), (keeper.X, keeper.Y));
    }

    [Fact]
    public void APlaceWithTwoRoles_ServesBothSlots_TheFirstMatchingPlaceWins()
    {
        var stance = new Stance(1);
        PlayerPlaceholder shared = stance.AddPlayerPlaceHolder(true, new[] { 20f, 10f });
        shared.GetRoles().AddRange(new[] { Role.DL, Role.WBL });
        stance.AddPlayerPlaceHolder(true, new[] { 30f, 10f }).GetRoles().Add(Role.WBL);
        TeamCalculator team = Side(TeamEnum.Home, 10, 20);
        AnimationRender.MapDestToTeam(team, stance, true);
        Assert.Equal(20f, team.GetPlayerByPosId(10)!.currentDest!.X);
        Assert.Equal(20f, team.GetPlayerByPosId(20)!.currentDest!.X);
    }

    [Fact]
    public void APlayerWithoutAPlace_HoldsHisLastDestination()
    {
        TeamCalculator team = Side(TeamEnum.Home, 10, 33);
        AnimationRender.MapDestToTeam(team, new StanceCollection().NewStance(14), true);
        CVector3 before = team.GetPlayerByPosId(33)!.currentDest!;
        AnimationRender.MapDestToTeam(team, new Stance(2), true);
        Assert.Equal((before.X, before.Y), (team.GetPlayerByPosId(33)!.currentDest!.X, team.GetPlayerByPosId(33)!.currentDest!.Y));
    }
}
