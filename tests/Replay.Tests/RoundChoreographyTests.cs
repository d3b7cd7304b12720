namespace Pelko.Tests;

/// <summary>How an open-play round becomes stance messages: the final stage by how the attack ends, the key duels before
/// it, and the build-up of passes between neighbours; each stage is appended last moment first.</summary>
public class RoundChoreographyTests
{
    private static readonly int[] HomeSlots = { 2, 10, 11, 13, 14, 30, 31, 33, 34, 41, 51 };
    private static readonly int[] AwaySlots = { 2, 10, 11, 13, 14, 30, 31, 33, 34, 51, 53 };

    private static StanceCollection Sc => Content.Stances;

    // Home attacks away; both sides in a 4-4-2.
    internal static MatchCalculator Calculator()
    {
        TeamCalculator away = TeamCalculatorTests.Side(AwaySlots);
        away.TeamId = TeamEnum.Away;
        away.Init();
        var mc = new MatchCalculator(new Match()) { home = TeamCalculatorTests.Side(HomeSlots), away = away, sc = Sc };
        mc.home.match = mc;
        mc.away.match = mc;
        mc.atkTeam = mc.home;
        mc.defTeam = mc.away;
        return mc;
    }

    private static RoundData Round(FinishedType finished, bool assist, params int[][] duelsBottomFirst)
    {
        var rd = new RoundData { atk = TeamEnum.Home, def = TeamEnum.Away, finishedType = finished, hasAssit = assist };
        foreach (int[] d in duelsBottomFirst) rd.keyPlayers.Push(d);
        return rd;
    }

    private static PlayerCalculator Home(MatchCalculator mc, int slot) => mc.home.GetPlayerByPosId(slot)!;

    private static PlayerCalculator Away(MatchCalculator mc, int slot) => mc.away.GetPlayerByPosId(slot)!;

    private static SkillData Skill(int ac, int team, int subject) => new() { ac = ac, subTeam = team, objTeam = 3 - team, subject = subject, sid = ac + "/" + subject };

    [Theory]
    // the carrier's slot and the stage stance his lost duel is played from: line 5 in the front band, lines 3 and 4 in
    // the middle band, lines 1 and 2 in the back band, by his lateral slot (0, 4, or any other)
    [InlineData(51, 25, 12)]
    [InlineData(41, 23, 10)]
    [InlineData(31, 23, 10)]
    [InlineData(30, 3, 4)]
    [InlineData(34, 13, 22)]
    [InlineData(11, 12, 20)]
    [InlineData(14, 22, 9)]
    public void ALostBall_EndsWithOneStealByThePairsDefender_FromTheCarriersBand(int carrier, int node, int stance)
    {
        MatchCalculator mc = Calculator();
        RoundData rd = Round(FinishedType.Stealed, false, new[] { carrier, 13 });
        var list = new List<StanceMessage>();
        PlayerCalculator c = AnimationInterpreter.LastStage(list, mc, Sc, rd);
        Assert.Same(Home(mc, carrier), c);
        StanceMessage m = Assert.Single(list);
        Assert.Same(Sc.GetStance(node, stance), m.stance);
        Assert.Equal(BallerGoalType.Stealed, m.tm.currentGoal!.goalType);
        Assert.Same(Away(mc, 13), m.tm.currentGoal.relevantPlayer);
        // No earlier duel: the key-player stage adds nothing and hands the carrier on.
        Assert.Same(c, AnimationInterpreter.AttkStage(list, mc, Sc, rd, c));
        Assert.Single(list);
    }

    [Fact]
    public void ARescue_EndsWithASteal_FromTheShotStance()
    {
        MatchCalculator mc = Calculator();
        var list = new List<StanceMessage>();
        AnimationInterpreter.LastStage(list, mc, Sc, Round(FinishedType.Rescue, false, new[] { 31, 13 }));
        StanceMessage m = Assert.Single(list);
        Assert.Same(Sc.GetStance(18, 121), m.stance);
        Assert.Equal(BallerGoalType.Stealed, m.tm.currentGoal!.goalType);
        Assert.Same(Away(mc, 13), m.tm.currentGoal.relevantPlayer);
    }

    [Fact]
    public void AGoalWithAnAssist_NamesTheNextKeyAttacker_WhoThenPassesFromTheShotStance()
    {
        MatchCalculator mc = Calculator();
        RoundData rd = Round(FinishedType.Goal, true, new[] { 31, 33 }, new[] { 51, 13 });
        SkillData shot = Skill(100, 1, 51), keeper = Skill(300, 2, 2), carrierDuel = Skill(300, 1, 51),
            defenderDuel = Skill(300, 2, 13), pass = Skill(200, 1, 31), otherPass = Skill(200, 1, 51);
        rd.skills.AddRange(new[] { shot, keeper, carrierDuel, defenderDuel, pass, otherPass });
        var onKeeper = new VersusData { atkPos = 51, atkTeam = 1, defPos = 2, defTeam = 2 };
        var onPasser = new VersusData { atkPos = 31, atkTeam = 1, defPos = 33, defTeam = 2 };
        rd.versusDatas.AddRange(new[] { onPasser, onKeeper });

        var list = new List<StanceMessage>();
        PlayerCalculator c = AnimationInterpreter.LastStage(list, mc, Sc, rd);
        PlayerCalculator f = AnimationInterpreter.AttkStage(list, mc, Sc, rd, c);
        Assert.Same(Home(mc, 51), c);
        Assert.Same(Home(mc, 31), f);
        Assert.Empty(rd.keyPlayers);

        // Appended last moment first: the shot, the carrier past his defender, the pass to him, the passer past his.
        Assert.Equal(4, list.Count);
        BallerGoal goal = list[0].tm.currentGoal!;
        Assert.Same(Sc.GetStance(18, 121), list[0].stance);
        Assert.True(list[0].tm.last);
        Assert.Equal(BallerGoalType.Goal, goal.goalType);
        Assert.Same(Home(mc, 31), goal.relevantPlayer);
        Assert.Equal(new[] { shot }, goal.atkSkillList);
        Assert.Equal(new[] { keeper }, goal.defSkillList);
        Assert.Same(onKeeper, goal.versusData);

        BallerGoal beat = list[1].tm.currentGoal!;
        Assert.Same(Sc.GetStance(25, 12), list[1].stance);
        Assert.Equal((BallerGoalType.Break, Away(mc, 13)), (beat.goalType, beat.relevantPlayer));
        Assert.Equal(new[] { carrierDuel }, beat.atkSkillList);
        Assert.Equal(new[] { defenderDuel }, beat.defSkillList);
        Assert.Null(beat.versusData);

        BallerGoal toCarrier = list[2].tm.currentGoal!;
        Assert.Same(Sc.GetStance(18, 121), list[2].stance);
        Assert.Equal((BallerGoalType.Pass, c), (toCarrier.goalType, toCarrier.relevantPlayer));
        Assert.Equal(new[] { pass }, toCarrier.atkSkillList);

        BallerGoal passerBeat = list[3].tm.currentGoal!;
        Assert.Same(Sc.GetStance(23, 10), list[3].stance);
        Assert.Equal((BallerGoalType.Break, Away(mc, 33)), (passerBeat.goalType, passerBeat.relevantPlayer));
        Assert.Same(onPasser, passerBeat.versusData);
    }

    [Theory]
    // how the attack ends, and whether the carrier's duel with his defender is shown beside the shot's with the keeper
    [InlineData(FinishedType.Saved, true, false)]
    [InlineData(FinishedType.Saved, false, true)]
    [InlineData(FinishedType.ShootAside, true, true)]
    public void AShotThatIsNoGoal_ShowsTheCarriersDuelOnce(FinishedType finished, bool keeperDuel, bool carrierDuelShown)
    {
        MatchCalculator mc = Calculator();
        RoundData rd = Round(finished, false, new[] { 51, 13 });
        var withDefender = new VersusData { atkPos = 51, atkTeam = 1, defPos = 13, defTeam = 2 };
        rd.versusDatas.Add(withDefender);
        var withKeeper = new VersusData { atkPos = 51, atkTeam = 1, defPos = 2, defTeam = 2 };
        if (keeperDuel) rd.versusDatas.Add(withKeeper);
        var list = new List<StanceMessage>();
        AnimationInterpreter.LastStage(list, mc, Sc, rd);
        Assert.Equal(2, list.Count);
        BallerGoal shot = list[0].tm.currentGoal!;
        Assert.Equal(finished == FinishedType.Saved ? BallerGoalType.Saved : BallerGoalType.ShootAside, shot.goalType);
        Assert.Null(shot.relevantPlayer);
        Assert.Same(finished == FinishedType.Saved && keeperDuel ? withKeeper : null, shot.versusData);
        Assert.Same(carrierDuelShown ? withDefender : null, list[1].tm.currentGoal!.versusData);
    }

    [Theory]
    // the receiver of the earlier key attacker's pass and the stance it is played from: lines 4 and 5 in the front band,
    // line 3 in the middle band, the back lines in the back band, by his lateral slot
    [InlineData(51, 25, 12)]
    [InlineData(41, 25, 12)]
    [InlineData(31, 23, 10)]
    [InlineData(11, 12, 20)]
    public void AStealsEarlierPass_IsPlayedFromTheReceiversBand_NotTheShotStance(int receiver, int node, int stance)
    {
        MatchCalculator mc = Calculator();
        RoundData rd = Round(FinishedType.Stealed, false, new[] { 33, -1 }, new[] { receiver, 13 });
        var list = new List<StanceMessage>();
        PlayerCalculator c = AnimationInterpreter.LastStage(list, mc, Sc, rd);
        Assert.Same(Home(mc, 33), AnimationInterpreter.AttkStage(list, mc, Sc, rd, c));
        // The passer's pair names no defender, so no duel of his.
        Assert.Equal(2, list.Count);
        Assert.Same(Sc.GetStance(node, stance), list[1].stance);
        Assert.Equal((BallerGoalType.Pass, c), (list[1].tm.currentGoal!.goalType, list[1].tm.currentGoal!.relevantPlayer));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(-1, false)]
    public void TheBuildUp_PassesBetweenNeighbours_EndingAtTheFirstKeyAttacker(int count, bool kickOff)
    {
        MatchCalculator mc = Calculator();
        mc.home.middleKickOff = kickOff;
        PlayerCalculator first = Home(mc, 31);
        mc.home.currentBaller = null;
        var list = new List<StanceMessage>();
        Match.random = new SubtractiveRandom(11);
        AnimationInterpreter.PushStage(count, new RoundData(), first, Sc, mc, list);
        Assert.Equal(Math.Max(0, count + 1), list.Count);
        if (count < 0)
        {
            Assert.Null(mc.home.currentBaller);
            return;
        }
        // The first message (the last pass in playing order) goes to the first key attacker, from the back band of his
        // lateral slot; every later one to the neighbour picked after it, from the back band of that player's line.
        Assert.Same(first, list[0].tm.currentGoal!.relevantPlayer);
        Assert.Same(AnimationInterpreter.GetStance(0, 1, Sc), list[0].stance);
        for (int i = 1; i < list.Count; i++)
        {
            PlayerCalculator to = list[i].tm.currentGoal!.relevantPlayer!;
            Assert.Equal(BallerGoalType.Pass, list[i].tm.currentGoal!.goalType);
            Assert.Contains(to, mc.home.GetANeibPlayer(list[i - 1].tm.currentGoal!.relevantPlayer!));
            Assert.Same(AnimationInterpreter.GetStance(0, to.Grid!.Pos[0], Sc), list[i].stance);
        }
        // The player picked last starts with the ball, unless a kick-off has given it to someone.
        if (kickOff) Assert.Null(mc.home.currentBaller);
        else Assert.Contains(mc.home.currentBaller!, mc.home.GetANeibPlayer(list[^1].tm.currentGoal!.relevantPlayer!));
    }
}
