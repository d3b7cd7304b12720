namespace Pelko.Tests;

/// <summary>Free kicks, corners and the shoot-out: who kicks, passes and shoots, the wall, and the kicks' timing.</summary>
public class SetPieceTests
{
    // The fixture's slots in line-up order: player n stands in Rounds.Slots[n - 1].
    private static string Id(string side, int slot) => side + (Array.IndexOf(Rounds.Slots, slot) + 1);

    private static HeadlessRun SetPiece(int roundType, string keys, int fw = 2) =>
        HeadlessRun.Of(Plays.Match(Plays.Play(1),
            Plays.Play(2, attacker: 2, roundType: roundType, fw: fw, keys: keys), Plays.Play(3, last: true)));

    [Fact]
    public void FreeKick_WithOneKeyPlayer_IsShotByTheKickerWithoutAPass()
    {
        HeadlessRun run = SetPiece(2, "\"a\":[51],\"d\":[13]");
        List<Event> round = run.RoundEvents(2);
        Assert.Empty(round.OfType<PassEvent>());
        ShootEvent shot = round.OfType<ShootEvent>().Single();
        Assert.Equal(Id("a", 51), shot.Args!.playerIds![0]);
        Assert.Single(round.OfType<GoalEvent>());
    }

    [Fact]
    public void FreeKick_WithTwoKeyPlayers_ThePasserFeedsTheLastPairsAttackerWhoShoots()
    {
        HeadlessRun run = SetPiece(2, "\"a\":[31,51],\"d\":[33,13]", fw: 3);
        List<Event> round = run.RoundEvents(2);
        PassEvent pass = round.OfType<PassEvent>().Single();
        Assert.Equal(new[] { Id("a", 31), "", Id("a", 51) }, pass.Args!.playerIds!.Take(3).Select(p => p ?? ""));
        Assert.Equal(Id("a", 51), round.OfType<ShootEvent>().Single().Args!.playerIds![0]);
        Assert.Single(round.OfType<SaveEvent>());
    }

    [Fact]
    public void FreeKick_BuildsAWallOfThreeOrFour_OneMetreApart()
    {
        HeadlessRun run = SetPiece(2, "\"a\":[51],\"d\":[13]");
        var wall = new List<CVector3>();
        foreach (Player p in run.Match.Home.Players)
        {
            if (p.Grid?.GetPosId() == 2) continue;
            CommandList commands = p.GetPeriod(1);
            if (commands.Count == 1) wall.Add(commands[0].position.ToVector());
        }
        Assert.InRange(wall.Count, 3, 4);
        Assert.All(wall, w => Assert.Equal(wall[0].X, w.X));
        List<float> ys = wall.Select(w => w.Y).OrderBy(y => y).ToList();
        for (int i = 1; i < ys.Count; i++) Assert.Equal(1f, ys[i] - ys[i - 1], 3);
    }

    [Theory]
    [InlineData(1, 1, 110f, 0f)]
    [InlineData(5, 1, 110f, 75f)]
    [InlineData(1, 2, 0f, 75f)]
    [InlineData(5, 2, 0f, 0f)]
    public void Corner_IsTakenFromItsCornerFlag(int roundType, int attacker, float x, float y)
    {
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1, attacker: attacker == 1 ? 2 : 1),
            Plays.Play(2, attacker: attacker, roundType: roundType, fw: 4, keys: "\"a\":[31,51,53],\"d\":[33,13,11]"),
            Plays.Play(3, last: true)));
        Command placed = run.Match.Ball!.GetPeriod(1)[0];
        Assert.Equal((x, y), (placed.position.X, placed.position.Y));
        Assert.Equal(2, run.RoundEvents(2).OfType<PassEvent>().Count());
    }

    [Fact]
    public void ShootOut_EveryKickIsScoredOrMissed_TwoKicksARound_ElevenSecondsApart()
    {
        HeadlessRun run = HeadlessRun.Of(Content.Text("samples/replay-shootout.json"));
        List<Event> shootOut = run.AllEvents()
            .Where(e => e is PenaltyGoalEvent or PenaltyFailedEvent).ToList();
        Assert.Equal(10, shootOut.Count);
        Assert.Equal(7, shootOut.OfType<PenaltyGoalEvent>().Count());
        for (int i = 1; i < shootOut.Count; i++) Assert.Equal(11f, shootOut[i].Time - shootOut[i - 1].Time, 2);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, run.AllEvents().OfType<PenaltyRoundStart>().Select(e => (int)e.Args!.args[0]));
        Assert.Equal("{\"home\":[1,1,2,1,1],\"away\":[1,1,1,2,2]}", run.Stadium.GetPenaltyScore());
    }
}
