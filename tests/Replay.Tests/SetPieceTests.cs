/*
 * Plays short made-up matches and the sample matches without a display, then reads back two kinds
 * of result: the events of a round, and the timed commands given to the ball and the players. In
 * the made-up matches the set piece is round 2, between an ordinary first round and a closing one.
 * Events are asked for by round index, RoundEvents(2), but commands by period counted from 0, so
 * GetPeriod(1) is that same round. Positions are in metres, with the home goal at X = 0 and the
 * away goal at X = 110.
 */
namespace Pelko.Tests;

/// <summary>Free kicks, corners and the shoot-out: who kicks, passes and shoots, where everybody stands (the wall, the box
/// marked, the rest in their zones), and the kicks' timing.</summary>
public class SetPieceTests
{
    // The fixture's slots in line-up order: player n stands in Rounds.Slots[n - 1].
    private static string Id(string side, int slot) => side + (Array.IndexOf(Rounds.Slots, slot) + 1);

    /// <summary>
    /// The away side takes the set piece. In the keys "a" lists attackers and "d" defenders, while
    /// in Id "a" is the away side; the two agree here only because side 2 attacks. Of the endings
    /// used, fw 2 gives a goal, 3 a save, and 0 and 1 a shot wide.
    /// </summary>
    private static HeadlessRun SetPiece(int roundType, string keys, int fw = 2) =>
        HeadlessRun.Of(Plays.Match(Plays.Play(1),
            Plays.Play(2, attacker: 2, roundType: roundType, fw: fw, keys: keys), Plays.Play(3, last: true)));

    [Fact]
    public void FreeKick_WithOneKeyPlayer_IsShotByTheKickerWithoutAPass()
    {
        // With a single pair, attacker 51 is both kicker and shooter, which leaves nobody to pass
        // to.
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
        // Pairs are stacked in text order, so 51 with 13 lies on top. Attacker 31 below it takes
        // the kick and passes, and 51 shoots.
        HeadlessRun run = SetPiece(2, "\"a\":[31,51],\"d\":[33,13]", fw: 3);
        List<Event> round = run.RoundEvents(2);
        PassEvent pass = round.OfType<PassEvent>().Single();
        // The first three ids of a pass are the passer, an unused place and the receiver. A null
        // in the unused place is treated like an empty text.
        Assert.Equal(new[] { Id("a", 31), "", Id("a", 51) }, pass.Args!.playerIds!.Take(3).Select(p => p ?? ""));
        Assert.Equal(Id("a", 51), round.OfType<ShootEvent>().Single().Args!.playerIds![0]);
        Assert.Single(round.OfType<SaveEvent>());
    }

    [Theory]
    // the set piece, its key pairs (bottom of the stack first), how the round ends, and the shot that follows
    [InlineData(2, "\"a\":[31,33,51],\"d\":[33,13,11]", 1, typeof(ShootAsideEvent))]
    [InlineData(5, "\"a\":[31,33,51],\"d\":[33,13,11]", 0, typeof(ShootAsideEvent))]
    [InlineData(1, "\"a\":[14,31,33,51],\"d\":[33,13,11,10]", 2, typeof(GoalEvent))]
    public void ASetPieceWithThreeOrMorePairs_IsKickedByTheThirdFromTop_PassedTwice_AndShotByTheLastPairsAttacker(
        int roundType, string keys, int fw, Type result)
    {
        HeadlessRun run = SetPiece(roundType, keys, fw);
        List<Event> round = run.RoundEvents(2);
        List<PassEvent> passes = round.OfType<PassEvent>().ToList();
        Assert.Equal(2, passes.Count);
        // The third pair from the top has attacker 31 in all three cases. With four pairs,
        // [14,31,33,51], 14 lies at the bottom and takes no part in either pass.
        Assert.Equal((Id("a", 31), Id("a", 33)), (passes[0].Args!.playerIds![0], passes[0].Args!.playerIds![2]));
        Assert.Equal((Id("a", 33), Id("a", 51)), (passes[1].Args!.playerIds![0], passes[1].Args!.playerIds![2]));
        Assert.Equal(Id("a", 51), round.OfType<ShootEvent>().Single().Args!.playerIds![0]);
        // A round that ends in no goal and no save (a rescue or a steal too) ends its set piece with a shot wide.
        Assert.IsType(result, round.Single(e => e is GoalEvent or SaveEvent or ShootAsideEvent));
    }

    /// <summary>
    /// Side 1 attacks the goal at X = 110, so 25 to 35 metres away means X from 75 to 85. Side 2
    /// attacks the goal at X = 0, which gives 25 to 35 directly.
    /// </summary>
    [Theory]
    [InlineData(1, 75f, 85f)]
    [InlineData(2, 25f, 35f)]
    public void FreeKick_LiesTwentyFiveToThirtyFiveMetresFromTheGoalAttacked(int attacker, float minX, float maxX)
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            // The replacement puts digits in front of the seed already in the text: with seed 1, a
            // 42 would become 1042. This gives twenty different draws of the ball's place. The
            // first round goes to the other side, 3 - attacker.
            string setUp = Plays.Match(Plays.Play(1, attacker: 3 - attacker),
                Plays.Play(2, attacker: attacker, roundType: 2, fw: 4, keys: "\"a\":[51],\"d\":[13]"), Plays.Play(3, last: true))
                .Replace("\"rs\":", "\"rs\":" + seed + "0");
            HeadlessRun run = HeadlessRun.Of(setUp);
            Command placed = run.Match.Ball!.GetPeriod(1)[0];
            Assert.InRange(placed.position.X, minX, maxX);
            Assert.InRange(placed.position.Y, 20f, 55f);
        }
    }

    [Fact]
    public void FreeKick_BuildsAWallOfThreeOrFour_TenYardsFromTheBall_AcrossItsLineToGoal()
    {
        HeadlessRun run = SetPiece(2, "\"a\":[51],\"d\":[13]");
        var wall = new List<CVector3>();
        CVector3 keeper = new();
        foreach (Player p in run.Match.Home.Players)
        {
            CommandList commands = p.GetPeriod(1);
            // Slot 2 is the keeper. Of the other home players, those with a single command in the
            // period never move on from their place, and that is how the wall is recognised.
            if (p.Grid?.GetPosId() == 2) keeper = commands[0].position.ToVector();
            else if (commands.Count == 1) wall.Add(commands[0].position.ToVector());
        }
        CVector3 ball = run.Match.Ball!.GetPeriod(1)[0].position.ToVector();
        // The keeper's place stands for the goal, which makes this the unit direction of the line
        // the wall has to block.
        CVector3 toGoal = (keeper - ball).Normalize();
        Assert.InRange(wall.Count, 3, 4);
        // Each man stands 9.15 m from the ball along its line to goal, the wall square across that line.
        Assert.All(wall, w => Assert.Equal(9.15f, (w - ball) * toGoal, 2));
        // Turning the direction by a right angle gives each man's offset along the wall. Three men
        // should stand at -Apart, 0 and +Apart; four at -1.5, -0.5, 0.5 and 1.5 times Apart.
        // Sorting comes first because only neighbours are compared.
        List<float> across = wall.Select(w => (w - ball) * new CVector3(-toGoal.Y, toGoal.X, 0f)).OrderBy(a => a).ToList();
        for (int i = 1; i < across.Count; i++) Assert.Equal(SetPieceCrowd.Apart, across[i] - across[i - 1], 3);
        Assert.True(Math.Abs(across.Average()) < 0.01f, "the wall is not centred on the ball's line to goal");
    }

    [Fact]
    public void FreeKickWall_ADrawJustBelowOne_PicksTheLastDefender_NotOnePastHim()
    {
        HeadlessRun run = SetPiece(2, "\"a\":[51],\"d\":[13]");
        MatchCalculator mc = run.Calculator;
        PlayerCalculator keeper = mc.GetTeam(TeamEnum.Home)!.GetPlayerByPosId(2)!;
        PlayerCalculator kicker = mc.GetTeam(TeamEnum.Away)!.GetPlayerByPosId(51)!;
        List<PlayerCalculator> defs = mc.GetTeam(TeamEnum.Home)!.Players.Where(p => p != keeper).ToList();
        // Taken before the call, because InitWallPos removes the men it picks from the list it is
        // given.
        PlayerCalculator last = defs[^1];
        // Seed 34's draw 229010 is 1 - 9e-9: as a float it is 1. It is the first defender's pick, after the wall's size.
        Match.random = new SubtractiveRandom(34);
        // Uses up 229008 draws. The next one sets the wall's size and draw 229010 picks the first
        // man, so a change in the number or order of draws inside InitWallPos calls for a new
        // count here.
        for (int i = 0; i < 229008; i++) Match.random.NextDouble();

        List<PlayerCalculator> wall = AnimationInterpreter.InitWallPos(mc, kicker, keeper, defs);

        // A draw that rounds to 1 times the number of defenders gives an index one past the end,
        // which has to be held back to the last man.
        Assert.Same(last, wall[0]);
        Assert.DoesNotContain(last, defs);
    }

    // Every player the set piece of a period lays out, as it lays him out (his first place, given as the ball is put
    // down), by side.
    private static List<(bool Home, CVector3 At)> LaidOut(HeadlessRun run, int period)
    {
        CommandList ball = run.Match.Ball!.GetPeriod(period);
        float at = ball[0].time;
        var places = new List<(bool, CVector3)>();
        foreach (var (team, home) in new[] { (run.Match.Home, true), (run.Match.Away, false) })
            foreach (Player p in team.RegisteredPlayers)
            {
                // A player's periods are the rounds he played (a substitute's begin when he came on): the round's is
                // the one with its index.
                for (int i = 0; i < p.PeriodCount; i++)
                {
                    CommandList commands = p.GetPeriod(i);
                    if (commands.Index != ball.Index || commands.Count == 0) continue;
                    // Exact equality of floats is intended: a player laid out with the ball
                    // carries the very same time. One whose first command comes later is left out
                    // and shows up as a count below 22.
                    if (commands[0].time == at) places.Add((home, commands[0].position.ToVector()));
                }
            }
        return places;
    }

    /// <summary>
    /// The penalty area reaches 16.5 m from the goal line and 20.16 m to either side of the middle.
    /// On a pitch 75 wide that is Y from 17.34 to 57.66.
    /// </summary>
    private static bool InBox(CVector3 p, bool atHomeGoalEnd) =>
        (atHomeGoalEnd ? p.X <= 16.5f : p.X >= FieldConfig.FIELD_X - 16.5f) && Math.Abs(p.Y - FieldConfig.FIELD_Y / 2f) <= 20.16f;

    // The set piece of a period as footballers stand at it: no two of a side within a metre, both sides in the box
    // and not in one line, and at a corner every attacker in the box marked.
    private static void AssertStandsAsFootballersDo(HeadlessRun run, int period, bool homeAttacks, bool corner, string what)
    {
        var places = LaidOut(run, period);
        // Both elevens must have been given a place at the moment the ball is put down.
        Assert.Equal(22, places.Count);
        foreach (bool home in new[] { true, false })
        {
            var side = places.Where(p => p.Home == home).Select(p => p.At).ToList();
            // Compares each pair of a side once. The limit is 0.999 and not 1 so that rounding
            // does not fail two men placed exactly a metre apart.
            for (int i = 0; i < side.Count; i++)
                for (int j = i + 1; j < side.Count; j++)
                    Assert.True((side[i] - side[j]).VectorMag() >= 0.999f, $"{what}: two {(home ? "home" : "away")} players stand {(side[i] - side[j]).VectorMag():F2} m apart at {side[i]}");
        }
        // The home side attacks the far goal, so the box at X = 0 is the crowded one only when the
        // away side attacks.
        bool goalAtZero = !homeAttacks;
        var attackers = places.Where(p => p.Home == homeAttacks && InBox(p.At, goalAtZero)).Select(p => p.At).ToList();
        var defenders = places.Where(p => p.Home != homeAttacks && InBox(p.At, goalAtZero)).Select(p => p.At).ToList();
        Assert.True(attackers.Count >= (corner ? 5 : 3) && defenders.Count >= (corner ? 6 : 4), $"{what}: {attackers.Count} attackers and {defenders.Count} defenders in the box");
        var crowd = attackers.Concat(defenders).ToList();
        // The crowd has to spread at least 5 m along the pitch and 8 m across it; a row in either
        // direction fails one of the two.
        Assert.True(crowd.Max(p => p.X) - crowd.Min(p => p.X) >= 5f && crowd.Max(p => p.Y) - crowd.Min(p => p.Y) >= 8f, $"{what}: the box's players stand in a line");
        // Marked means a defender less than 2 m away. The same defender may count for more than
        // one attacker.
        if (corner)
            foreach (CVector3 a in attackers)
                Assert.True(defenders.Any(d => (d - a).VectorMag() < 2f), $"{what}: the attacker at {a} is not marked");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(1, 2)]
    [InlineData(5, 2)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    public void ASetPiece_IsLaidOutAsFootballersStandAtIt(int roundType, int attacker)
    {
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1, attacker: attacker == 1 ? 2 : 1),
            Plays.Play(2, attacker: attacker, roundType: roundType, fw: 4, keys: "\"a\":[31,51,53],\"d\":[33,13,11]"),
            Plays.Play(3, last: true)));
        // Types 1 and 5 are corners and 2 is a free kick, which has lower limits for the box and
        // no marking check.
        AssertStandsAsFootballersDo(run, 1, attacker == 1, roundType != 2, $"round type {roundType} of side {attacker}");
    }

    [Fact]
    public void TheSampleMatchsCornersAndFreeKick_AreLaidOutAsFootballersStandAtThem()
    {
        HeadlessRun run = HeadlessRun.Of(Content.Text("samples/replay-full.json"));
        var rounds = System.Text.Json.Nodes.JsonNode.Parse(Content.Text("samples/replay-full.json"))!.AsArray();
        int seen = 0;
        for (int i = 0; i < run.Match.PeriodCount; i++)
        {
            // A period's number is not its round's index, so the JSON round is looked up by "ri".
            int index = run.Match.GetPeriod(i).Index;
            var round = rounds.First(r => r!["ri"]!.GetValue<int>() == index)!;
            int type = round["rt"]?.GetValue<int>() ?? 0;
            if (type is not (1 or 2 or 5)) continue;
            AssertStandsAsFootballersDo(run, i, round["t"]!.GetValue<int>() == 1, type != 2, $"round {index}");
            seen++;
        }
        // Without this count the test would pass even if no set piece were found and the loop
        // checked nothing.
        Assert.Equal(3, seen);
    }

    /// <summary>
    /// The type chooses the flag as seen by the attacking side. Side 1 attacks X = 110 and takes
    /// type 1 at Y = 0 and type 5 at Y = 75; for side 2 both axes are turned round, so type 1 lies
    /// at (0, 75).
    /// </summary>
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
        // Five rounds of two kicks make ten.
        Assert.Equal(10, shootOut.Count);
        Assert.Equal(7, shootOut.OfType<PenaltyGoalEvent>().Count());
        for (int i = 1; i < shootOut.Count; i++) Assert.Equal(11f, shootOut[i].Time - shootOut[i - 1].Time, 2);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, run.AllEvents().OfType<PenaltyRoundStart>().Select(e => (int)e.Args!.args[0]));
        // In the score text 1 is a goal and 2 a miss: four home goals and three away goals make
        // the seven counted above.
        Assert.Equal("{\"home\":[1,1,2,1,1],\"away\":[1,1,1,2,2]}", run.Stadium.GetPenaltyScore());
    }
}
