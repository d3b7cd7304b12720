/*
 * Checks how a team turns its strategy into tactics, how two strategies are weighed against each
 * other, and the figures, notices and tutorial steps that depend on a team's state. Tests of a
 * single calculation use a bare new Match and set the fields it reads by hand, including the link
 * to the enemy team. Tests of behaviour over time start from MatchInputs.Started and step the
 * match, at 0.1 seconds a tick.
 */
namespace Engine.Tests.Core;

public class TeamAndTacticsTests
{
    /// <summary>
    /// In these rows the detail equals the first choice, and the second choice sets the pass
    /// tactic: 3 gives 2, 2 gives 4, 1 gives 0. The wing tactic needs both: (3, 3) gives 2, (1, 2)
    /// gives 1, while (2, 2) and (1, 1) give 0.
    /// </summary>
    [Theory]
    // strategy, attackEmphasis, detail, passTactic, wing tactic
    [InlineData(new[] { 3, 3, 1, 1 }, 0, 3, 2, 2)]
    [InlineData(new[] { 2, 2, 1, 1 }, 4, 2, 4, 0)]
    [InlineData(new[] { 1, 2, 1, 1 }, 0, 1, 4, 1)]
    [InlineData(new[] { 1, 1, 1, 1 }, 0, 1, 0, 0)]
    public void SetTactics_FromFourChoices(int[] strategy, int emphasis, int detail, int pass, int wing)
    {
        var t = new Match().playerTeam;
        t.setTactics(strategy.ToList(), null);
        Assert.Equal(emphasis, t.tactics.attackEmphasis);
        Assert.Equal(detail, t.tactics.attackEmphasisDetail);
        Assert.Equal(pass, t.tactics.passTactic);
        Assert.Equal(2, t.tactics.attackMentality);
        Assert.Equal(wing, t.sideTactic.left);
        Assert.Equal(wing, t.sideTactic.right);
        Assert.Equal(0, t.sideGuardTactic.left);
    }

    [Fact]
    public void SetTactics_OtherLength_IsNeutral_OrTheOldRecord()
    {
        var t = new Match().playerTeam;
        // Three choices are not a valid strategy, so the side gets four 2s. The tactics are then
        // defaults of their own: passTactic is 2 here, whereas a second choice of 2 in a full list
        // gives 4 in the table above.
        t.setTactics(new List<int> { 1, 2, 3 }, null);
        Assert.Equal(new[] { 2, 2, 2, 2 }, t.strategy);
        Assert.Equal(2, t.tactics.passTactic);
        Assert.Equal(2, t.tactics.attackEmphasisDetail);
        // With no strategy list the record's values are taken over as they are, without being
        // derived from choices.
        t.setTactics(null, new TacticsData
        {
            attackEmphasisDetail = 1, attackMentality = 4, attackRhythm = 0, attackEmphasis = 3, defenseMentality = 1, passTactic = 0,
            sideTactic = new SideTacticData { left = 1, right = 2 }, sideGuardTactic = new SideTacticData { left = 2 },
            sideMidFieldTactic = new SideTacticData { right = 1 },
        });
        Assert.Equal(4, t.tactics.attackMentality);
        Assert.Equal(3, t.tactics.attackEmphasis);
        Assert.Equal(2, t.sideTactic.right);
        Assert.Equal(2, t.sideGuardTactic.left);
        Assert.Equal(1, t.sideMidFieldTactic.right);
    }

    /// <summary>
    /// The first two choices count 1 and the last two count 2, added when both halves change: { 3,
    /// 2, 2, 1 } differs from four 2s at s0 and s3, so 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 3, 2 }, 2)] // only s2 changed
    [InlineData(new[] { 3, 2, 2, 1 }, 3)] // s0 and s3
    [InlineData(new[] { 2, 1, 2, 2 }, 1)]
    [InlineData(new[] { 2, 2, 2, 2 }, 0)]
    public void DeployedChange_TellsWhichHalfOfTheStrategyChanged(int[] next, int deployType)
    {
        var t = new Match().playerTeam;
        t.setTactics(new List<int> { 2, 2, 2, 2 }, null);
        // Set after the first setTactics, so that only the second call is compared with a strategy
        // already in use.
        t.isDeployed = true;
        t.setTactics(next.ToList(), null);
        Assert.Equal(deployType, t.deployType);
    }

    /// <summary>
    /// The factor is a percentage on top of the bonus: 0.15 × (1 + 50 / 100) = 0.225. Swapping the
    /// two strategies swaps the bonuses, and a list that is not four long gives neither side one.
    /// </summary>
    [Theory]
    // strategy 1, strategy 2, tactics factor, bonus 1, bonus 2
    [InlineData(new[] { 2, 2, 2, 2 }, new[] { 2, 2, 2, 2 }, 0, 0f, 0f)]
    [InlineData(new[] { 1, 1, 3, 1 }, new[] { 1, 2, 2, 3 }, 0, 0.15f, 0f)]
    [InlineData(new[] { 1, 1, 3, 1 }, new[] { 1, 2, 2, 3 }, 50, 0.225f, 0f)]
    [InlineData(new[] { 1, 1, 3, 2 }, new[] { 1, 2, 1, 3 }, 0, 0.3f, 0f)]
    [InlineData(new[] { 1, 2, 1, 3 }, new[] { 1, 1, 3, 2 }, 0, 0f, 0.3f)]
    [InlineData(new[] { 1, 1, 3 }, new[] { 1, 2, 2, 3 }, 0, 0f, 0f)]
    public void TacticsBonus_ByCounterScores(int[] t1, int[] t2, int factor, float b1, float b2)
    {
        var m = new Match { tacticsFactor = factor };
        var (x, y) = m.calcTacticsBounds(t1.ToList(), t2.ToList());
        Assert.Equal(b1, x, 4);
        Assert.Equal(b2, y, 4);
    }

    [Fact]
    public void PerfectFlags_ForNeutralStrategies()
    {
        var m = MatchInputs.Started(new MatchData
        {
            player = MatchInputs.Team(9, "north", 1), opponent = MatchInputs.Team(14, "south", 100),
        });
        Assert.False(m.playerTeam.attackTacticsPerfect);
        Assert.True(m.playerTeam.defenseTacticsPerfect);
        Assert.False(m.opponentTeam.attackTacticsPerfect);
        Assert.True(m.opponentTeam.defenseTacticsPerfect);
        m.applyTactics(new List<int> { 1, 1, 1, 1 });
        // [1,1,1,1] against [2,2,2,2]: its defence answers nothing, and the opponent's defence answers nothing of it.
        Assert.True(m.playerTeam.attackTacticsPerfect);
        Assert.False(m.playerTeam.defenseTacticsPerfect);
        Assert.Equal(0f, m.playerTeam.tacticsBonus);
        Assert.Equal(0f, m.opponentTeam.tacticsBonus);
        // Only the third choice now differs from the opponent's four 2s, and that alone earns the
        // opponent 0.15; two neutral strategies give 0 in the table above.
        m.applyTactics(new List<int> { 2, 2, 3, 2 });
        Assert.Equal(0f, m.playerTeam.tacticsBonus);
        Assert.Equal(0.15f, m.opponentTeam.tacticsBonus, 4);
    }

    /// <summary>
    /// The rows fit one added to each side's count, with the result cut, not rounded: 31 / 42 gives
    /// 73 and 11 / 42 gives 26. The added one also makes 0 against 0 come out at 50 without a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50)]
    [InlineData(30, 10, 73)]
    [InlineData(10, 30, 26)]
    public void Possession(int own, int other, int expected)
    {
        var m = new Match();
        m.playerTeam.enemyTeam = m.opponentTeam;
        m.playerTeam.possession = own;
        m.opponentTeam.possession = other;
        Assert.Equal(expected, m.playerTeam.getPossession());
    }

    /// <summary>
    /// The rows fit 95 − 90 × losses / (passes + 1), cut to an integer, where losses are the
    /// enemy's steals and interceptions: 10 passes and 2 losses give 95 − 16.4, so 78. The result
    /// is not held at 0: 1 pass and 5 losses give 95 − 225 = −130.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 2, 78)]
    [InlineData(0, 0, 0, 95)]
    [InlineData(4, 3, 2, 5)]
    [InlineData(1, 3, 2, -130)]
    public void Passing(int passes, int steals, int intercepts, int expected)
    {
        var m = new Match();
        m.playerTeam.enemyTeam = m.opponentTeam;
        m.playerTeam.passTimes = passes;
        m.opponentTeam.stealTimes = steals;
        m.opponentTeam.interceptTimes = intercepts;
        Assert.Equal(expected, m.playerTeam.getPassing());
    }

    [Fact]
    public void Report_PossessionsAddUpTo100()
    {
        var m = MatchInputs.Started();
        // Two shares cut separately can add up to 99, as 73 and 26 do in the possession table, so
        // the report must make the pair complete.
        m.playerTeam.possession = 31;
        m.opponentTeam.possession = 12;
        var r = HeadlessMatchHost.BuildReport(m);
        Assert.Equal(100, r.statistics!.atk![10] + r.statistics.def![10]);
        Assert.Equal(12, r.statistics.atk.Count);
        Assert.Null(r.result!.condition);
    }

    [Fact]
    public void TacticsNotices_FirstAtTick80_ThenByCooldown()
    {
        var input = MatchInputs.Default();
        input.opponent!.strategy = new List<int> { 1, 2, 2, 2 }; // its defence answers the user's attack
        var m = MatchInputs.Started(input);
        var t = m.playerTeam;
        // The kick-off is held back, so the user's side keeps attacking.
        m.Step();
        m.Step();
        MatchInputs.HoldKickOff(m);
        MatchInputs.StepUntil(m, x => x.playerTeam.isDeployed, 200);
        Assert.Equal(80, m._currentCount);
        Assert.Equal(0, t.deployType);
        t.resetDeployState();
        // The user's side attacks with a strategy the opponent's defence answers: a notice 20 s later.
        int ticks = MatchInputs.StepUntil(m, x => x.playerTeam.isDeployed, 400);
        // 20 seconds at 0.1 seconds a tick are 200 ticks; the range leaves two ticks for where the
        // cooldown starts and ends.
        Assert.InRange(ticks, 200, 202);
        Assert.Equal(5, t.deployType);
    }

    [Fact]
    public void OpponentTacticsChange_IsDrawnOnlyWithTacticsAi()
    {
        var input = MatchInputs.Default();
        input.tacticsAi = 0;
        var m = MatchInputs.Started(input);
        Assert.Equal(0, m.tacticsAiTime);
        input = MatchInputs.Default();
        input.tacticsAi = 1;
        m = MatchInputs.Started(input);
        // In a pattern "and" binds tighter than "or", so this accepts 35 to 41 or 48 to 59 and
        // rejects the gap between them.
        Assert.True(m.tacticsAiTime is >= 35 and <= 41 or >= 48 and <= 59);
    }

    [Fact]
    public void TutorialStep_OneWaitsForTwoGoals()
    {
        var input = MatchInputs.Default();
        input.mock = new GuideMockData { id = 5, seed = 99, steps = new List<float> { 2, 0, 40 } };
        var m = MatchInputs.Started(input);
        Assert.Equal(5, m.guideId);
        // The first step waits for 2 on the match clock, which runs at (seconds − 3.7) × 0.5: that
        // is 7.7 seconds or about 77 ticks, well inside the limit of 500.
        MatchInputs.StepUntil(m, x => x.guideFlag, 500);
        Assert.Equal(1, m.guideStep);
        Assert.True(m.getActualTime() >= 2f);
        // The flag stays up until it is lowered, so it has to be cleared before a second raise can
        // be seen.
        m.guideFlag = false;
        for (int i = 0; i < 400; i++) m.Step();
        Assert.False(m.guideFlag); // step 1 needs the user's side at exactly two goals
        m.playerTeam.score = 2;
        m.Step();
        Assert.True(m.guideFlag);
        Assert.Equal(2, m.guideStep);
    }

    [Fact]
    public void TutorialMock_SeedsTheGenerator_InsteadOfTheInputSeed()
    {
        var a = MatchInputs.Default(seed: 1);
        a.mock = new GuideMockData { id = 5, seed = 99 };
        var b = MatchInputs.Default(seed: 2);
        b.mock = new GuideMockData { id = 5, seed = 99 };
        // The input seeds differ and the mock seeds agree. The stoppage time is drawn during Init,
        // so equal values show that the mock's seed was in force by then.
        Assert.Equal(MatchInputs.Started(a).firstHalfStoppageTime, MatchInputs.Started(b).firstHalfStoppageTime);
    }
}
