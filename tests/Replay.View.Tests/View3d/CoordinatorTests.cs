/*
 * Follows replay events through the view's two stages: the coordinator stores them as frames on
 * the entities concerned, and the relay, RealTimeMatchMgr, acts on them when they are played. The
 * constructor puts two home players, one away player, both keepers and an event collector into a
 * View3dRig. Tests then notify one stage and compare the frame buffers, the relayed events or the
 * pools in rig.Data. An event given to the coordinator stays in a buffer, so tests of played
 * behaviour notify the relay directly.
 */
using Platform;

namespace Pelko.Tests.View3d;

/// <summary>The coordinator turns each replay event into frames for the entities it names (one of them propagating it),
/// hands out and takes back the pooled footballers and the keepers, and the relay keeps the situation the view consults.</summary>
public class CoordinatorTests
{
    private readonly View3dRig rig = new();
    private readonly Footballer3d passer, mate, rival;
    private readonly GoalKeeper homeKeeper, awayKeeper;
    private readonly EventCollection3d collector;

    /// <summary>
    /// The order of creation matters: h1 comes before h2 in the cache of players in use, and a
    /// later test expects them back in that order.
    /// </summary>
    public CoordinatorTests()
    {
        passer = rig.Player(TeamEnum.Home, "h1");
        mate = rig.Player(TeamEnum.Home, "h2");
        rival = rig.Player(TeamEnum.Away, "a1");
        homeKeeper = rig.Keeper(TeamEnum.Home);
        awayKeeper = rig.Keeper(TeamEnum.Away);
        collector = rig.Collector();
    }

    /// <summary>
    /// Writes each frame as type, look key and p or q for propagating or not, as in "Shoot:2 k:p".
    /// A missing key shows as "-", whereas a key with an empty id keeps its team number, as in
    /// "Pass:1 :p".
    /// </summary>
    private static string Describe(MovingEntity e) =>
        string.Join(" ", e.FrameCaches.Select(f => $"{f.CType}:{f.LookPlayerKey ?? "-"}:{(f.DoesPropagate ? "p" : "q")}"));

    /// <summary>
    /// Lists all six entities, including those with empty buffers, so a frame that lands on the
    /// wrong one fails the comparison.
    /// </summary>
    private string Frames() => string.Join(" | ", new MovingEntity[] { passer, mate, rival, homeKeeper, awayKeeper, collector }
        .Select(e => e.name + "=" + Describe(e)));

    /// <summary>
    /// A look key is a team number, 1 for home and 2 for away, then an id. For a home pass from h1
    /// to h2 both get "1 h2", and only h1 propagates. A home shot points at the other side's
    /// keeper, "2 k", and that keeper gets a frame as well. For a goal the scorer gets none: the
    /// collector propagates while the beaten keeper gets a quiet copy. Events naming nobody go to
    /// the collector.
    /// </summary>
    [Theory]
    [InlineData(EventType.Shoot, TeamEnum.Home, new[] { "h1", "k" },
        "self_h1=Shoot:2 k:p | self_h2= | oppo_a1= | GoalKeeperSelf= | GoalKeeperOppo=Shoot:2 k:q | EventCollect=")]
    [InlineData(EventType.Goal, TeamEnum.Home, new[] { "h1", "k", "h2" },
        "self_h1= | self_h2= | oppo_a1= | GoalKeeperSelf= | GoalKeeperOppo=Goal:2 k:q | EventCollect=Goal:-:p")]
    [InlineData(EventType.Pass, TeamEnum.Home, new[] { "h1", "h2" },
        "self_h1=Pass:1 h2:p | self_h2=Pass:1 h2:q | oppo_a1= | GoalKeeperSelf= | GoalKeeperOppo= | EventCollect=")]
    [InlineData(EventType.Pass, TeamEnum.Home, new[] { "h1", "nobody" },
        "self_h1=Pass:1 nobody:p | self_h2= | oppo_a1= | GoalKeeperSelf= | GoalKeeperOppo= | EventCollect=")]
    [InlineData(EventType.Steal, TeamEnum.Away, new[] { "a1", "h1" },
        "self_h1= | self_h2= | oppo_a1=Steal:1 h1:p | GoalKeeperSelf= | GoalKeeperOppo= | EventCollect=")]
    [InlineData(EventType.Foul, TeamEnum.Away, new[] { "a1" },
        "self_h1= | self_h2= | oppo_a1=Foul:-:p | GoalKeeperSelf= | GoalKeeperOppo= | EventCollect=")]
    [InlineData(EventType.Save, TeamEnum.Away, new[] { "keeper", "h1" },
        "self_h1= | self_h2= | oppo_a1= | GoalKeeperSelf= | GoalKeeperOppo=Save:1 h1:p | EventCollect=")]
    [InlineData(EventType.Shoot, (TeamEnum)3, new[] { "x", "h1" },
        "self_h1= | self_h2= | oppo_a1= | GoalKeeperSelf=Shoot:0 h1:q | GoalKeeperOppo=Shoot:0 h1:p | EventCollect=")]
    [InlineData(EventType.Pass, TeamEnum.Home, new[] { "h1", "", "h2" },
        "self_h1=Pass:1 h2:p | self_h2=Pass:1 h2:q | oppo_a1= | GoalKeeperSelf= | GoalKeeperOppo= | EventCollect=")]
    [InlineData(EventType.Pass, TeamEnum.Home, new[] { "h1", "" },
        "self_h1=Pass:1 :p | self_h2= | oppo_a1= | GoalKeeperSelf= | GoalKeeperOppo= | EventCollect=")]
    [InlineData(EventType.Text, TeamEnum.Home, new[] { "h1" },
        "self_h1= | self_h2= | oppo_a1= | GoalKeeperSelf= | GoalKeeperOppo= | EventCollect=Text:-:p")]
    [InlineData(EventType.Foul, TeamEnum.Home, new string[0],
        "self_h1= | self_h2= | oppo_a1= | GoalKeeperSelf= | GoalKeeperOppo= | EventCollect=Foul:-:p")]
    public void Events_BecomeFrames_ForTheEntitiesTheyName(EventType type, TeamEnum team, string[] ids, string expected)
    {
        // The unusual rows: an unknown receiver leaves only the passer's frame, though its key
        // still names him. An empty id between two others is passed over, so h2 is still the
        // receiver. A shot for team 3 goes to both keepers with team 0 in the key, and only the
        // away keeper propagates it.
        rig.Coordinator.Notify(type, View3dRig.Args(type, team, ids));
        Assert.Equal(expected, Frames());
    }

    /// <summary>
    /// The key follows the side the event is told for and not the keeper who gets it: a save told
    /// for home reads "2 " both when the away keeper is found by id and when the home keeper is the
    /// fallback.
    /// </summary>
    [Theory]
    // A save is told for the shooting side and names the keeper who made it, who stands in the other side's goal.
    [InlineData(EventType.Save, TeamEnum.Home, new[] { "a-keeper" }, "GoalKeeperSelf= | GoalKeeperOppo=Save:2 :p")]
    [InlineData(EventType.Save, TeamEnum.Away, new[] { "h-keeper" }, "GoalKeeperSelf=Save:1 :p | GoalKeeperOppo=")]
    // A keeper's own pass is told for his side.
    [InlineData(EventType.Pass, TeamEnum.Away, new[] { "a-keeper", "a1" }, "GoalKeeperSelf= | GoalKeeperOppo=Pass:2 a1:p")]
    // An id no keeper was handed out for falls to the side's keeper, as before.
    [InlineData(EventType.Save, TeamEnum.Home, new[] { "nobody" }, "GoalKeeperSelf=Save:2 :p | GoalKeeperOppo=")]
    public void AnEventNamingAKeeper_ReachesThatKeeper_WhicheverSideItIsToldFor(EventType type, TeamEnum team, string[] ids, string expected)
    {
        // Handing a keeper out under an id is what makes him findable by it. Without these two
        // calls the first two rows would fall back to the keeper of the side named.
        Assert.Same(homeKeeper, rig.Coordinator.GetAPlayer(1, "h-keeper", true));
        Assert.Same(awayKeeper, rig.Coordinator.GetAPlayer(2, "a-keeper", true));
        rig.Coordinator.Notify(type, View3dRig.Args(type, team, ids));
        Assert.Equal(expected, $"GoalKeeperSelf={Describe(homeKeeper)} | GoalKeeperOppo={Describe(awayKeeper)}");
    }

    [Fact]
    public void AKeeperTakenBack_IsNoLongerFoundByHisId()
    {
        // The keeper is handed out and taken back at once, so his id must be forgotten. The save
        // then falls to the keeper of the side it is told for, home.
        rig.Coordinator.GetAPlayer(2, "a-keeper", true);
        rig.Coordinator.RecycleAPlayer(awayKeeper);
        rig.Coordinator.Notify(EventType.Save, View3dRig.Args(EventType.Save, TeamEnum.Home, "a-keeper"));
        Assert.Equal("Save:2 :p", Describe(homeKeeper));
        Assert.Empty(awayKeeper.FrameCaches);
    }

    [Fact]
    public void EventWithoutArguments_GoesToTheCollector()
    {
        // With null arguments there is no side and no id to look up, so the collector gets the
        // event as a propagating frame with no key.
        rig.Coordinator.Notify(EventType.MatchStart, null);
        Assert.Equal("MatchStart:-:p", Describe(collector));
    }

    [Fact]
    public void EntitiesShow_RelaysTheCollectorsEvents_DiscardsTheOthersBuffers_AndShowsAgain()
    {
        // The pass is buffered on the two players, the corner and the hide on the collector. The
        // show must relay the collector's two in order and drop the pass unplayed, then leave
        // itself as the collector's only frame.
        var args = View3dRig.Args(EventType.Pass, TeamEnum.Home, "h1", "h2");
        rig.Coordinator.Notify(EventType.Pass, args);
        rig.Coordinator.Notify(EventType.Corner, View3dRig.Args(EventType.Corner, TeamEnum.Home));
        rig.Coordinator.Notify(EventType.EntitiesHide, null);
        Assert.False(rig.Data.IsGameShow);
        rig.Coordinator.Notify(EventType.EntitiesShow, null);
        Assert.True(rig.Data.IsGameShow);
        Assert.Equal(new EventType?[] { EventType.Corner, EventType.EntitiesHide }, rig.Relayed.Select(r => r.Type));
        Assert.Empty(passer.FrameCaches);
        Assert.Empty(mate.FrameCaches);
        Assert.Equal("EntitiesShow:-:p", Describe(collector));
    }

    [Fact]
    public void Relay_KeepsHomeInControl_UntilAShownRoundSaysOtherwise_AndItsSetPieceFlags()
    {
        var relay = RealTimeMatchMgr.Instance;
        Assert.True(relay.CheckIfInControl(TeamEnum.Home));
        // A show without arguments names no side, so control stays with home; only the next one,
        // told for away, changes it.
        relay.Notify(EventType.EntitiesShow, null);
        Assert.Equal(TeamEnum.Home, relay.TeamInControlId);
        relay.Notify(EventType.EntitiesShow, View3dRig.Args(EventType.EntitiesShow, TeamEnum.Away));
        Assert.Equal(TeamEnum.Away, relay.TeamInControlId);
        relay.Notify(EventType.FreeKick, null);
        relay.Notify(EventType.Corner, null);
        relay.Notify(EventType.PenaltyStart, null);
        Assert.True(relay.IsInFreeKick && relay.IsInCorner && relay.IsInPenaltyShootOut);
        // The shot and the hide together end the free kick and the corner, while the shoot-out
        // flag must outlast both.
        relay.Notify(EventType.Shoot, null);
        relay.Notify(EventType.EntitiesHide, null);
        Assert.False(relay.IsInFreeKick || relay.IsInCorner);
        Assert.True(relay.IsInPenaltyShootOut);
        // A null type is passed on as well: seven notifications come before it, so eight are
        // counted.
        relay.Notify(null, null);
        Assert.Equal(8, rig.Relayed.Count);
    }

    [Fact]
    public void EntitiesShow_Played_PutsEveryObjectOnItsOldestFrame()
    {
        // The three frames lie at x = 10, 11 and 12. Playing the show must put the player on the
        // first of them, not on the newest.
        View3dRig.Feed(passer, 3, i => new Vector3(10f + i, 0f, 20f));
        RealTimeMatchMgr.Instance.Notify(EventType.EntitiesShow, null);
        Assert.True(passer.transform.position == new Vector3(10f, 0f, 20f));
    }

    [Fact]
    public void Pooling_HandsOutTheIdleFootballersInTurn_AndEachKeeperOnce()
    {
        var data = rig.Data;
        // Drops the players made in the constructor from those in use, so that the key lists below
        // hold only what this test hands out.
        data.MyPlayerCache.Clear();
        var idle = new[] { rig.Entity<Footballer3d>("self_0"), rig.Entity<Footballer3d>("self_1") };
        foreach (var p in idle) data.ObjPlayersSelfQue.Enqueue(p);
        var c = rig.Coordinator;
        // Asking again for an id already in use returns the same footballer and uses up no idle
        // one. The third different id finds the queue empty and gets null.
        Assert.Same(idle[0], c.GetAPlayer(1, "p9", false));
        Assert.Same(idle[0], c.GetAPlayer(1, "p9", false));
        Assert.Same(idle[1], c.GetAPlayer(1, "p7", false));
        Assert.Null(c.GetAPlayer(1, "p5", false));
        Assert.Equal(new[] { "p9", "p7" }, data.MyPlayerCache.Keys);
        // There is one keeper per side, so a second id on the same side gets null until he is
        // taken back. The two sides are kept apart, and so "gk" can be in use on both.
        Assert.Same(homeKeeper, c.GetAPlayer(1, "gk", true));
        Assert.Null(c.GetAPlayer(1, "gk2", true));
        Assert.Same(awayKeeper, c.GetAPlayer(2, "gk", true));
        c.RecycleAPlayer(homeKeeper);
        Assert.Same(homeKeeper, c.GetAPlayer(1, "gk3", true));
        // Taking a footballer back removes his id and puts him in the idle queue again. One who
        // was never handed out is ignored, which is why the queue still holds a single entry.
        c.RecycleAPlayer(idle[0]);
        Assert.Equal(new[] { "p7" }, data.MyPlayerCache.Keys);
        Assert.Same(idle[0], data.ObjPlayersSelfQue.Peek());
        c.RecycleAPlayer(rig.Entity<Footballer3d>("stranger"));
        Assert.Single(data.ObjPlayersSelfQue);
    }

    /// <summary>
    /// A key is split at its space into team and id. Team 7 finds the away player just as team 2
    /// does, and an id not in use gives null.
    /// </summary>
    [Theory]
    [InlineData("1 h2", "self_h2")]
    [InlineData("2 a1", "oppo_a1")]
    [InlineData("7 a1", "oppo_a1")]
    [InlineData("1 k", null)]
    [InlineData("1", null)]
    public void LookKeys_FindTheFootballerInUse(string key, string? expected)
    {
        Assert.Equal(expected, rig.Coordinator.GetAPlayer(key)?.name);
        // Only a key without a space logs the key error, once; an unknown id such as "1 k" returns
        // null silently.
        Assert.Equal(key.Contains(' ') ? 0 : 1, rig.Logged.Count(l => l == StadiumManager.KeyError));
    }

    [Fact]
    public void ReclaimUsingPlayers_PutsThoseInUseBackIdle_AndStartsTheViewOver()
    {
        var data = rig.Data;
        // Raises all three situation flags first, so that the end of the test can tell which of
        // them the reclaim clears.
        RealTimeMatchMgr.Instance.Notify(EventType.PenaltyStart, null);
        RealTimeMatchMgr.Instance.Notify(EventType.Corner, null);
        RealTimeMatchMgr.Instance.Notify(EventType.FreeKick, null);
        rig.Coordinator.GetAPlayer(1, "gk", true);
        rig.Coordinator.ReclaimUsingPlayers();
        Assert.Empty(data.MyPlayerCache);
        Assert.Empty(data.OppoPlayerCache);
        // The players go back to their own side's queue in the order they were in use, and the
        // keeper can be asked for again under the same id.
        Assert.Equal(new[] { passer, mate }, data.ObjPlayersSelfQue.ToArray());
        Assert.Equal(new[] { rival }, data.ObjPlayersOppoQue.ToArray());
        Assert.Same(homeKeeper, rig.Coordinator.GetAPlayer(1, "gk", true));
        var relay = RealTimeMatchMgr.Instance;
        // Starting over clears the shoot-out and the corner, but the free-kick flag stays set.
        Assert.False(relay.IsInPenaltyShootOut || relay.IsInCorner);
        Assert.True(relay.IsInFreeKick);
    }
}
