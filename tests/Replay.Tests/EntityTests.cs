/*
 * Checks the playback side of a match: players following their commands, teams changing their
 * line-up, roles read from slots, and event listeners. Most tests load only a set-up round, bind
 * views and then act on a Player or Team directly, reading what the views were told from the rig's
 * journal. To play commands, a period is added, made current with ToNextPeriod and only then
 * stepped. The link between player and slot is held at both ends, and several tests pin down cases
 * where only one end changes.
 */
namespace Pelko.Tests;

public class EntityTests
{
    /// <summary>
    /// The set-up text has to be read before BindModels, because the players who receive views come
    /// from it.
    /// </summary>
    private static (Rig rig, Player player) SetUpWithViews()
    {
        var rig = new Rig();
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.SetUpObject()));
        rig.Match.BindModels();
        return (rig, rig.Match.Home.GetPlayerByPlayerId("h4"));
    }

    /// <summary>
    /// A standing command facing along +x, so that only its time, place and turn can affect a
    /// result.
    /// </summary>
    private static Command Stand(float time, float x, CVector3 turnTo) => new(time, new CVector3(x, 0f, 0f), new CVector3())
    {
        actionType = ActionType.Stop, face = new CVector3(1f, 0f, 0f), turnTo = turnTo,
    };

    /// <summary>
    /// The one command is due at 5 and the step is at 1, so the player keeps the off-pitch position
    /// -1000 instead of showing up early at the command's start.
    /// </summary>
    [Fact]
    public void Entity_WithoutACommand_StaysOffThePitch()
    {
        (_, Player player) = SetUpWithViews();
        var period = new CommandList(1, 10f);
        period.Add(Stand(5f, 1f, new CVector3(1f, 0f, 0f)));
        player.AddPeriod(period);
        player.ToNextPeriod();
        player.Step(1f, 0.1f);
        Assert.Equal(-1000f, player.Position.X);
        Assert.Equal(-1000f, player.Position.Y);
    }

    /// <summary>
    /// At time 0.5 the three commands are due together. The player goes straight to the third,
    /// index 2 of the period, and the single turn line shows that the view heard nothing of the
    /// first two.
    /// </summary>
    [Fact]
    public void SeveralDueCommands_OnlyTheLastIsPlayed_FromACopyOfItsStart()
    {
        (Rig rig, Player player) = SetUpWithViews();
        var period = new CommandList(1, 10f);
        period.Add(Stand(0f, 1f, new CVector3(1f, 0f, 0f)));
        period.Add(Stand(0.1f, 2f, new CVector3(1f, 0f, 0f)));
        Command last = Stand(0.2f, 3f, new CVector3(1f, 0f, 0f));
        period.Add(last);
        player.AddPeriod(period);
        player.ToNextPeriod();
        player.Step(0.5f, 0.1f);
        Assert.Equal(last, player.CurrentCommand);
        Assert.Equal((period, 2), player.CommandSlot);
        Assert.Equal(3f, player.Position.X);
        // Sharing the vector would let playback move the stored command's start, and a replay of
        // the period would then begin in the wrong place.
        Assert.NotSame(last.Position, player.Position);
        Assert.Equal(3f, last.Position.X);
        Assert.Single(rig.Journal.Lines, l => l.StartsWith("turn h4"));
    }

    /// <summary>
    /// From +x to either +y or -y is a quarter turn, 1.5708 radians, so the angle is the same and
    /// the last value alone tells the side: True towards +y, False towards -y.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "turn h4 1.5708 0.25 True")]
    [InlineData(0f, -1f, "turn h4 1.5708 0.25 False")]
    public void NewCommand_TellsTheViewToTurnTheShorterWay(float x, float y, string told)
    {
        (Rig rig, Player player) = SetUpWithViews();
        player.Face = new CVector3(1f, 0f, 0f);
        var period = new CommandList(1, 10f);
        period.Add(Stand(0f, 1f, new CVector3(x, y, 0f)));
        player.AddPeriod(period);
        player.ToNextPeriod();
        player.Step(0f, 0.1f);
        Assert.Contains(told, rig.Journal.Lines);
    }

    /// <summary>
    /// The step is skipped for players without a view, so they stay at -1000 even though their
    /// round is current.
    /// </summary>
    [Fact]
    public void TeamStep_DoesNotMoveAPlayerWithoutAView()
    {
        var rig = new Rig(withViews: false);
        rig.Stadium.SetMatchInfo(Rounds.Match(1));
        Team home = rig.Match.Home;
        home.ToNextPeriod();
        home.Step(5f, 0.1f);
        Assert.All(home.Players, p => Assert.Equal(-1000f, p.Position.X));
    }

    [Fact]
    public void Grid_SplitsAndJoinsPositionIds()
    {
        Assert.Equal(new[] { 4, 3 }, Grid.Int2PosId(43));
        Assert.Equal(2, Grid.PosId2Int(0, 2));
        var grid = new Grid();
        grid.SetPosId(51);
        Assert.Equal(new[] { 5, 1 }, grid.Pos);
    }

    /// <summary>
    /// The id "0" stands for nobody. Only the slot's end of the link is cleared, so a player's Grid
    /// does not prove that the slot still holds him.
    /// </summary>
    [Fact]
    public void Redefine_WithIdZero_EmptiesTheSlot_ButTheFormerHolderKeepsIt()
    {
        (Rig rig, _) = SetUpWithViews();
        Team home = rig.Match.Home;
        Player holder = home.Grids[13].GetPlayer()!;
        home.RedefinePlayer("0", 13);
        Assert.Null(home.Grids[13].GetPlayer());
        Assert.Same(home.Grids[13], holder.Grid);
    }

    /// <summary>
    /// The incoming player is named first. The outgoing one ends with status 3, position 60, no
    /// slot and no view.
    /// </summary>
    [Fact]
    public void Switch_SendsTheOutgoingPlayerToTheBench_AndGivesTheIncomingAView()
    {
        (Rig rig, _) = SetUpWithViews();
        Team home = rig.Match.Home;
        int views = rig.Factory.PlayerViews;
        home.Switch("h12", "h5", rig.Factory);
        Player outgoing = home.GetPlayerByPlayerId("h5");
        Player incoming = home.GetPlayerByPlayerId("h12");
        Assert.Contains(outgoing, home.Substitutions);
        Assert.Equal(3, outgoing.PlayerData.Status);
        Assert.Equal(60, outgoing.posId);
        Assert.Null(outgoing.Grid);
        Assert.Null(outgoing.Model);
        Assert.Contains(incoming, home.Players);
        Assert.DoesNotContain(incoming, home.Substitutions);
        // The switch does not pass on the slot; the incoming player has none until RedefinePlayer
        // gives him one.
        Assert.Null(incoming.Grid);
        Assert.NotNull(incoming.Model);
        Assert.Equal(views + 1, rig.Factory.PlayerViews);
        Assert.Contains("destroy h5", rig.Journal.Lines);
        Assert.Contains("init h12", rig.Journal.Lines);
    }

    /// <summary>
    /// A red card, a sending-off and a switch are undone together by InitMatch: eleven starters in
    /// their first order, cards void and a5 back in slot 14. His status 3 from the switch survives,
    /// so status does not tell who is on the pitch after a reset.
    /// </summary>
    [Fact]
    public void Reset_RestoresRoundZeroLineUpAndCards_ButKeepsStatus()
    {
        (Rig rig, _) = SetUpWithViews();
        Team away = rig.Match.Away;
        away.GetPlayerByPlayerId("a4").PlayerData.Card = Card.Red;
        away.SendOff("a4");
        away.Switch("a12", "a5", null);
        rig.Match.InitMatch();
        Assert.Equal(Enumerable.Range(1, 11).Select(i => "a" + i), away.Players.Select(p => p.PlayerData.PlayerID));
        Assert.Equal(Card.Void, away.GetPlayerByPlayerId("a4").PlayerData.Card);
        Assert.Same(away.Grids[14].GetPlayer(), away.GetPlayerByPlayerId("a5"));
        Assert.Equal(3, away.GetPlayerByPlayerId("a5").PlayerData.Status);
        Assert.Equal(2, away.Substitutions.Count);
    }

    [Fact]
    public void Reset_LeavesABenchPlayerNoSlot_EvenOneWhoseSlotWasGivenToAnotherAfterHeCameOn()
    {
        (Rig rig, _) = SetUpWithViews();
        Team home = rig.Match.Home;
        home.Switch("h12", "h5", null);
        // The slot has to be given after the switch. When h4 then takes 14 as well, two players
        // name the same slot, which is the state the reset must clear up.
        home.RedefinePlayer("h12", 14);
        // h4 moves across to 14; h12 is told nothing and still names it.
        home.RedefinePlayer("h4", 14);
        Player substitute = home.GetPlayerByPlayerId("h12");
        Assert.Same(home.Grids[14], substitute.Grid);

        rig.Match.InitMatch();
        Assert.Contains(substitute, home.Substitutions);
        Assert.Null(substitute.Grid);
        Assert.Equal(Role.GK, substitute.PlayerData.GetRole());
        Assert.Contains("{\"number\":12,\"playerId\":\"h12\",\"pos\":60,", rig.Match.Formation(TeamEnum.Home));
        // For the starters the link must hold in both directions again after the reset.
        Assert.All(home.Players, p => Assert.Same(p, p.Grid!.GetPlayer()));
    }

    /// <summary>
    /// The last digit gives the side, 0 for left and 4 for right, with 1 to 3 central, and the
    /// first digit the line. IsA matches exactly the role GetRole gives; DCL fails in all the rows,
    /// even for the centre-back in 13.
    /// </summary>
    [Theory]
    [InlineData(2, Role.GK)]
    [InlineData(10, Role.DL)]
    [InlineData(13, Role.DC)]
    [InlineData(24, Role.WBR)]
    [InlineData(31, Role.MC)]
    [InlineData(34, Role.MR)]
    [InlineData(42, Role.AMC)]
    [InlineData(53, Role.ST)]
    [InlineData(50, Role.WFL)]
    public void Role_FollowsTheSlot(int posId, Role role)
    {
        (Rig rig, Player player) = SetUpWithViews();
        rig.Match.Home.RedefinePlayer(player.PlayerData.PlayerID, posId);
        Assert.Equal(role, player.PlayerData.GetRole());
        Assert.True(player.PlayerData.IsA(role));
        Assert.False(player.PlayerData.IsA(Role.DCL));
    }

    /// <summary>
    /// GetRole falls back to goalkeeper when there is no slot, so it cannot tell a keeper from a
    /// bench player. IsA answers false in that case.
    /// </summary>
    [Fact]
    public void NoSlot_MeansGoalkeeperRoleButNoRoleMatch()
    {
        (Rig rig, _) = SetUpWithViews();
        Player bench = rig.Match.Home.GetPlayerByPlayerId("h12");
        Assert.Equal(Role.GK, bench.PlayerData.GetRole());
        Assert.False(bench.PlayerData.IsA(Role.GK));
    }

    /// <summary>
    /// Attachments are counted, not merged: two give 2 calls, and after one detach the next notice
    /// brings the total to 3. Notifying without listeners and detaching from a type never attached
    /// to both pass quietly.
    /// </summary>
    [Fact]
    public void Channel_TellsATwiceAttachedListenerTwice_AndOneDetachLeavesOne()
    {
        var channel = new Channel();
        var listener = new RecordingListener(new Journal());
        channel.Notify(EventType.Goal, null);
        channel.Attach(EventType.Goal, listener);
        channel.Attach(EventType.Goal, listener);
        channel.Notify(EventType.Goal, new EventArgs());
        Assert.Equal(2, listener.Heard.Count);
        channel.Detach(EventType.Goal, listener);
        channel.Notify(EventType.Goal, new EventArgs());
        Assert.Equal(3, listener.Heard.Count);
        channel.Detach(EventType.Pass, listener);
    }
}
