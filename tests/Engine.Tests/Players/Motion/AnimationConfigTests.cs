/*
 * Pins the lookups that turn angles, speeds and weights into a clip row, a skill, a candidate or a
 * player, and the speed rules chosen by a player's move intent. Fixed cases name the expected
 * answer, while the sweeping tests work it out again by a plain scan of the same tables and demand
 * the same object. Random picks draw from the shared ZMath.random0, so a test sets its state with
 * NextDrawIn or ZMath.setSeed right before the lookup. Several tests also count the draws, since
 * one more or one fewer would shift the picks that follow.
 */
using static Engine.Tests.Players.Motion.MotionFixtures;

namespace Engine.Tests.Players.Motion;

public class AnimationConfigTests
{
    private const float Pi = 3.1415927f;

    /// <summary>
    /// Row order is part of the behaviour: the turn lookup answers the first fitting row, and the
    /// run lookup uses its draw as an index among the fitting rows. Inserting or moving a row can
    /// therefore change which clip is played, even when its windows stay the same.
    /// </summary>
    [Fact]
    public void Tables_HoldTheirRowsInOrder()
    {
        Assert.Equal(8, AnimationConfig.turnAnimationConfig.Length);
        Assert.Equal(46, AnimationConfig.nonTurnAnimationConfig.Length);
        Assert.Equal(4, AnimationConfig.defenseAnimationConfig.Length);
        Assert.Equal(18, AnimationConfig.breakThroughAnimationConfig.Length);
        Assert.Equal(7, AnimationConfig.breakThroughDirectionConfig.Length);
        Assert.Equal("X_J044_1", AnimationConfig.nonTurnAnimationConfig[45].name);
        Assert.Equal(MoveType.NON_TURN_BACKWARD_RIGHT_135, AnimationConfig.nonTurnAnimationConfig[25].moveType);
        Assert.Equal(0.2f, AnimationConfig.breakThroughAnimationConfig[11].delay);
        Assert.Equal(28f, AnimationConfig.passTypeData0[FlyType.High]);
        Assert.Equal(25f, AnimationConfig.passTypeData1[FlyType.Ground]);
    }

    [Fact]
    public void EveryLocomotionRow_NamesAClipOfTheTable()
    {
        // The clips must be loaded before the name lookups below can find any.
        LoadClips();
        foreach (var row in AnimationConfig.turnAnimationConfig)
            Assert.NotNull(RawConfig.GetRawDataByName(row.name));
        foreach (var row in AnimationConfig.nonTurnAnimationConfig)
            Assert.NotNull(RawConfig.GetRawDataByName(row.name));
        foreach (var row in AnimationConfig.defenseAnimationConfig)
            Assert.NotNull(RawConfig.GetRawDataByName(row.name));
        foreach (var name in new[] { "M_D001", "M_D002" })
            Assert.NotNull(RawConfig.GetRawDataByName(name));
        Assert.NotEmpty(RawConfig.GetRawDataListByTag("Stay")!);
    }

    /// <summary>
    /// The first angle selects the turn and the second its variant: toward -1.5707964 gives X_J002
    /// with a move angle of -0.1, but X_J002_1 with -1.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, null)]                    // between the right and left turn windows: no turn
    [InlineData(-1.5707964f, -0.1f, "X_J002")]
    [InlineData(-1.5707964f, -1f, "X_J002_1")]
    [InlineData(1.5707964f, 0.3f, "X_J003")]
    [InlineData(1.5707964f, 2f, "X_J003_1")]
    [InlineData(-2.3561945f, 0f, "X_J002")]          // a shared edge goes to the first row
    [InlineData(-3f, 2f, "X_J004")]                  // rows 5 and 7 repeat 4 and 6, so never come back
    [InlineData(3f, -2f, "X_J005")]
    [InlineData(1.2566371f, 0f, "X_J003")]
    public void TurnLookup_FirstRowWhoseWindowsHoldBothAngles(float toward, float move, string? expected)
    {
        // A missing row becomes a null name here, which is how the "no turn" case matches its
        // expected null.
        Assert.Equal(expected, AnimationConfig.GetTurnAnimationConfig(toward, move)?.name);
    }

    [Fact]
    public void TurnLookupByName_TurnsThenRuns()
    {
        Assert.Equal(MoveType.TURN_RIGHT_180, AnimationConfig.GetTurnAnimationConfig("X_J004_1")!.moveType);
        Assert.Equal(9f, AnimationConfig.GetTurnAnimationConfig("X_J001_3")!.speedMin);
        Assert.Null(AnimationConfig.GetTurnAnimationConfig("X_J045"));   // defence rows are not searched by name
        Assert.Null(AnimationConfig.GetTurnAnimationConfig("nothing"));
        // This lookup takes only the toward angle: 2.5 falls in a left turn's window, while 0
        // falls in none and gives null.
        Assert.Equal("X_J005", AnimationConfig.GetTowardTurnAnimationConfig(2.5f)!.name);
        Assert.Null(AnimationConfig.GetTowardTurnAnimationConfig(0f));
    }

    /// <summary>
    /// When rows fit both angle and speed, one draw picks among them: with two rows, a draw of 0.4
    /// gives index 0 and 0.6 gives index 1. When none fits, the priority decides which window must
    /// hold, the nearest edge of the other one wins, and no draw is used. The last column is that
    /// count of draws.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.5f, MovePriority.speed, false, 0.0, "X_J001", 1)]
    [InlineData(0f, 4f, MovePriority.speed, false, 0.4, "X_J001", 1)]       // rows 0 and 2 collected, draw < 1/2
    [InlineData(0f, 4f, MovePriority.speed, false, 0.6, "X_J001_2", 1)]
    [InlineData(0f, 3f, MovePriority.speed, true, 0.4, "X_J047", 1)]        // a defender shuffles first
    [InlineData(0f, 6f, MovePriority.speed, true, 0.9, "X_J001_7", 1)]      // no shuffle that fast: runs
    [InlineData(3.1415927f, 3f, MovePriority.toward, false, 0.0, "X_J018", 0)] // backward rows only by nearest band
    [InlineData(3.1415927f, 12f, MovePriority.speed, false, 0.0, null, 0)]
    [InlineData(0.1f, 11f, MovePriority.toward, false, 0.0, "X_J001_3", 0)] // nearest band edge to 11 is 10
    [InlineData(1.2f, 10f, MovePriority.speed, false, 0.0, "X_J001_3", 0)]  // the only band holding 10; nearest window
    public void RunLookup_ExactRowsByDrawElseNearest(float angle, float speed, MovePriority priority, bool defend,
        double draw, string? expected, int draws)
    {
        // The draw is set up before the seed is read, so that the count below covers the lookup
        // alone.
        NextDrawIn(draw, draw + 0.01);
        long before = ZMath.random0.seed;
        var row = AnimationConfig.GetNoTurnAnimationConfig(angle, speed, priority, defend);
        Assert.Equal(expected, row?.name);
        Assert.Equal(draws, DrawsBetween(before, ZMath.random0.seed));
    }

    // Values around a window edge: the edge, just inside and outside the tolerance, and one step off each of those.
    private static IEnumerable<float> AroundEdge(float edge)
    {
        // Gives nine values for an edge: three centres, each with the next smaller and next larger
        // float. The lookup and the scan must agree on which side of the tolerance each one falls.
        foreach (float v in new[] { edge, edge - ZMath.Epsilon, edge + ZMath.Epsilon })
        {
            yield return v;
            yield return MathF.BitDecrement(v);
            yield return MathF.BitIncrement(v);
        }
    }

    /// <summary>
    /// The window test used by the scans: both ends belong to the window and are widened by the
    /// tolerance of ZMath.cmpf. It does not wrap, so a window whose end lies below its start holds
    /// nothing here.
    /// </summary>
    private static bool Holds(float v, float min, float max) => ZMath.cmpf(v, min) >= 0 && ZMath.cmpf(v, max) <= 0;

    [Fact]
    public void TurnLookup_AtEveryWindowEdge_AnswersTheFirstRowAScanFinds()
    {
        var rows = AnimationConfig.turnAnimationConfig;
        // Eight rows with two edges each and nine values around an edge make 144 toward angles.
        // The move angles come to as many, so 20,736 pairs are tried.
        var towards = rows.SelectMany(r => new[] { r.towardAngleMin, r.towardAngleMax }).SelectMany(AroundEdge).ToArray();
        var moves = rows.SelectMany(r => new[] { r.moveAngleMin, r.moveAngleMax }).SelectMany(AroundEdge).ToArray();
        foreach (float t in towards)
            foreach (float m in moves)
            {
                // Angles that no row holds are checked as well: the scan then gives null and the
                // lookup must do the same.
                var scanned = rows.FirstOrDefault(r => Holds(t, r.towardAngleMin, r.towardAngleMax) && Holds(m, r.moveAngleMin, r.moveAngleMax));
                Assert.Same(scanned, AnimationConfig.GetTurnAnimationConfig(t, m));
            }
    }

    [Fact]
    public void RunLookup_AtEveryWindowEdge_DrawsAmongTheRowsAScanFinds()
    {
        // Many rows, so the windows cut angle and speed into more cells than one vector of cuts holds.
        var rows = AnimationConfig.nonTurnAnimationConfig;
        // Rows share many edges, so duplicates are dropped before the edges are widened, which
        // keeps the product of angles and speeds small.
        var angles = rows.SelectMany(r => new[] { r.moveAngleMin, r.moveAngleMax }).Distinct().SelectMany(AroundEdge).ToArray();
        var speeds = rows.SelectMany(r => new[] { r.speedMin, r.speedMax }).Distinct().SelectMany(AroundEdge).ToArray();
        int checkedCells = 0;
        foreach (float a in angles)
            foreach (float v in speeds)
            {
                var exact = rows.Where(r => Holds(a, r.moveAngleMin, r.moveAngleMax) && Holds(v, r.speedMin, r.speedMax)).ToArray();
                // Cells without an exact row go to the nearest pick, which uses no draw and has
                // its own tests below.
                if (exact.Length == 0)
                    continue;
                // The lookup uses up a draw, so the seed is set again for every cell. A separate
                // generator with the same seed foretells that draw without touching the shared
                // one: with three fitting rows, a draw of 0.7 gives (int)2.1, the row at index 2.
                ZMath.setSeed(11);
                int pick = (int)(new Vantor.Share.Random(11).rnd() * exact.Length);
                Assert.Same(exact[pick], AnimationConfig.GetNoTurnAnimationConfig(a, v, MovePriority.speed, false));
                checkedCells++;
            }
        // Guards against a sweep that passes because nearly all cells were skipped.
        Assert.True(checkedCells > 1000);
    }

    [Fact]
    public void DefenderRunLookup_AtEveryWindowEdge_DrawsAmongTheDefenceRowsElseTheRunsAScanFinds()
    {
        // The edges of both tables: cells where only a run fits, where only a shuffle does, and where both do.
        var defence = AnimationConfig.defenseAnimationConfig;
        var runs = AnimationConfig.nonTurnAnimationConfig;
        var both = defence.Concat(runs).ToArray();
        var angles = both.SelectMany(r => new[] { r.moveAngleMin, r.moveAngleMax }).Distinct().SelectMany(AroundEdge).ToArray();
        var speeds = both.SelectMany(r => new[] { r.speedMin, r.speedMax }).Distinct().SelectMany(AroundEdge).ToArray();
        int fromDefence = 0, fromRuns = 0;
        foreach (float a in angles)
            foreach (float v in speeds)
            {
                // A defender's runs count only when no defence row fits. The two tables are never
                // pooled, so one fitting shuffle shuts out all the runs and the draw is spread
                // over the defence rows alone.
                var exact = defence.Where(r => Holds(a, r.moveAngleMin, r.moveAngleMax) && Holds(v, r.speedMin, r.speedMax)).ToArray();
                bool shuffles = exact.Length > 0;
                if (!shuffles)
                    exact = runs.Where(r => Holds(a, r.moveAngleMin, r.moveAngleMax) && Holds(v, r.speedMin, r.speedMax)).ToArray();
                if (exact.Length == 0)
                    continue;
                ZMath.setSeed(11);
                int pick = (int)(new Vantor.Share.Random(11).rnd() * exact.Length);
                Assert.Same(exact[pick], AnimationConfig.GetNoTurnAnimationConfig(a, v, MovePriority.speed, true));
                if (shuffles) fromDefence++; else fromRuns++;
            }
        // Both outcomes must occur often, or the sweep would prove only one side of the choice.
        Assert.True(fromDefence > 100 && fromRuns > 100, $"{fromDefence} cells of shuffles, {fromRuns} of runs");
    }

    /// <summary>
    /// The speeds lie below, just above and far above the bands, so no row fits exactly. The pick
    /// then uses no draw, which is why no seed is set here.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(11f)]
    [InlineData(20f)]
    public void NearestBandPick_AtEveryWrappingWindowEdge_PicksWhatAScanPicks(float speed)
    {
        // No band holds these speeds, so every angle goes to the nearest band among the rows whose window holds it.
        const float TwoPi = 6.2831855f;
        var rows = AnimationConfig.nonTurnAnimationConfig;
        // The edges are repeated one full turn lower and higher, so that angles outside -π to π
        // also meet the wrapping of the windows.
        var edges = rows.SelectMany(r => new[] { r.moveAngleMin, r.moveAngleMax }).Distinct()
            .SelectMany(e => new[] { e, e - TwoPi, e + TwoPi }).SelectMany(AroundEdge);
        // An even sweep from -7 to 7 in steps of 0.0035 covers the insides of the windows and the
        // gaps, which the edge values alone would miss.
        var sweep = Enumerable.Range(0, 4001).Select(i => -7f + i * 0.0035f);
        // Negative zero, negative infinity and NaN have no ordinary place in the order of angles,
        // so a lookup that sorts or compares in another way than the scan could differ on them.
        foreach (float a in edges.Concat(sweep).Append(-0f).Append(float.NegativeInfinity).Append(float.NaN))
        {
            TurnAnimationData? scanned = null;
            float best = float.MaxValue;
            foreach (var r in rows)
            {
                // Unlike Holds, this test wraps, so a window running over the ±π seam can hold the
                // angle.
                if (!Animations.isInAngleRange(r.moveAngleMin, r.moveAngleMax, a))
                    continue;
                // A band is as far away as its nearer end: for a speed of 11, a band ending at 10
                // is at distance 1.
                float metric = MathF.Min(MathF.Abs(r.speedMin - speed), MathF.Abs(r.speedMax - speed));
                // Only a distance smaller by more than the tolerance replaces the best, so the
                // earliest of equally near rows stays. Rows that share a band depend on this.
                if (ZMath.cmpf(metric, best) < 0)
                {
                    best = metric;
                    scanned = r;
                }
            }
            Assert.Same(scanned, AnimationConfig.GetNoTurnAnimationConfig(a, speed, MovePriority.toward, false));
        }
    }

    [Theory]
    [InlineData(MovePriority.speed, false)]
    [InlineData(MovePriority.toward, false)]
    [InlineData(MovePriority.speed, true)]
    [InlineData(MovePriority.toward, true)]
    public void RunLookup_AnyAngleAndSpeed_AnswersWhatAScanOfTheTablesAnswers(MovePriority priority, bool defend)
    {
        // Angles and speeds at every band edge and anywhere, so both nearest-band picks meet rows that share a band.
        var defence = AnimationConfig.defenseAnimationConfig;
        var runs = AnimationConfig.nonTurnAnimationConfig;
        // The fixed seed makes the random angles and speeds the same in each run, so a failure can
        // be repeated.
        var random = new System.Random(5);
        var angles = runs.SelectMany(r => new[] { r.moveAngleMin, r.moveAngleMax }).Distinct().SelectMany(AroundEdge)
            .Concat(Enumerable.Range(0, 300).Select(_ => (float)(random.NextDouble() * 6.6 - 3.3))).Append(-0f).Append(float.NaN).ToArray();
        var speeds = runs.Concat(defence).SelectMany(r => new[] { r.speedMin, r.speedMax }).Distinct().SelectMany(AroundEdge)
            .Concat(Enumerable.Range(0, 60).Select(_ => (float)(random.NextDouble() * 13.0 - 1.0))).Append(float.NaN).ToArray();
        int nearest = 0;
        foreach (float a in angles)
            foreach (float v in speeds)
            {
                // Defence rows are tried only for a defender and only for an exact fit. If none
                // fits, the exact runs follow, and after them the nearest pick.
                var exact = defend ? defence.Where(r => Holds(a, r.moveAngleMin, r.moveAngleMax) && Holds(v, r.speedMin, r.speedMax)).ToArray() : [];
                if (exact.Length == 0)
                    exact = runs.Where(r => Holds(a, r.moveAngleMin, r.moveAngleMax) && Holds(v, r.speedMin, r.speedMax)).ToArray();
                TurnAnimationData? scanned = null;
                if (exact.Length > 0)
                    scanned = exact[(int)(new Vantor.Share.Random(3).rnd() * exact.Length)];
                else
                {
                    // The nearest pick looks at the runs alone, even for a defender.
                    nearest++;
                    float best = 3.4028235e38f;
                    foreach (var r in runs)
                    {
                        // The priority names what must hold: with speed the band has to contain
                        // the speed and the angle may miss, with toward the window has to contain
                        // the angle and the speed may miss.
                        bool holds = priority == MovePriority.speed ? Holds(v, r.speedMin, r.speedMax) : Animations.isInAngleRange(r.moveAngleMin, r.moveAngleMax, a);
                        if (!holds)
                            continue;
                        // The distance is measured on the quantity that may miss. For angles it is
                        // a plain difference that does not wrap: from 3.1 to an edge at -3.1 it is
                        // 6.2, not the short way round over π.
                        float metric = priority == MovePriority.speed
                            ? MathF.Min(MathF.Abs(r.moveAngleMin - a), MathF.Abs(r.moveAngleMax - a))
                            : MathF.Min(MathF.Abs(r.speedMin - v), MathF.Abs(r.speedMax - v));
                        if (ZMath.cmpf(metric, best) < 0)
                        {
                            best = metric;
                            scanned = r;
                        }
                    }
                }
                // Must be the seed given to the foretelling generator above, or the exact picks
                // would be compared by two different draws.
                ZMath.setSeed(3);
                Assert.True(ReferenceEquals(scanned, AnimationConfig.GetNoTurnAnimationConfig(a, v, priority, defend)), $"angle {a:R}, speed {v:R}");
            }
        // Confirms that the fallback was really exercised and not hidden behind exact fits.
        Assert.True(nearest > 10_000, $"{nearest} nearest-band picks");
    }

    /// <summary>
    /// With start 2.356 and end -2.356 the range runs over the ±π seam, so it holds 3 and -3 but
    /// not 0. With the start below the end it is an ordinary interval: 0.7862 is 0.0008 past the
    /// end and still counts as inside, 0.788 is 0.0026 past it and does not.
    /// </summary>
    [Theory]
    [InlineData(2.3561945f, -2.3561945f, -3.0f, true)]
    [InlineData(2.3561945f, -2.3561945f, 3.0f, true)]
    [InlineData(2.3561945f, -2.3561945f, 0f, false)]
    [InlineData(-0.7853982f, 0.7853982f, 3.1415927f, false)]
    [InlineData(-0.7853982f, 0.7853982f, 0.7862f, true)]     // ends hold within the tolerance
    [InlineData(-0.7853982f, 0.7853982f, 0.788f, false)]
    public void AngleRange_WrapsWhenTheEndIsBelowTheStart(float start, float end, float angle, bool inside)
    {
        Assert.Equal(inside, Animations.isInAngleRange(start, end, angle));
    }

    /// <summary>
    /// The draw is compared with the running sums 0.3 and 0.9 as they are, without scaling by their
    /// total. So 0.31 passes A and stops at B, and 0.95 passes both and picks nothing.
    /// </summary>
    [Theory]
    [InlineData(0.29, 0)]
    [InlineData(0.30, 0)]     // at the running sum, inclusive
    [InlineData(0.31, 1)]
    [InlineData(0.95, -1)]    // probabilities that sum below the draw pick nothing
    public void WeightedSkillPick_FirstWhoseRunningSumHoldsTheDraw(double draw, int expected)
    {
        var list = new List<WeightProbability>
        {
            new() { key = "A", probability = 0.3f },
            new() { key = "B", probability = 0.6f },
        };
        // The draw lands slightly above the listed value, so the 0.30 case is really between
        // 0.3002 and 0.3008 and takes A only because the comparison has a tolerance.
        NextDrawIn(draw + 0.0002, draw + 0.0008);
        var pick = AnimationConfig.random(list);
        Assert.Equal(expected < 0 ? null : list[expected], pick);
    }

    /// <summary>
    /// An empty list must still use its draw. Returning early would leave the shared generator one
    /// step behind and change the picks made after it.
    /// </summary>
    [Fact]
    public void WeightedSkillPick_DrawsOnceEvenForNothing()
    {
        long before = ZMath.random0.seed;
        Assert.Null(AnimationConfig.random(new List<WeightProbability>()));
        Assert.Equal(1, DrawsBetween(before, ZMath.random0.seed));
    }

    /// <summary>
    /// The rule takes the distance to the point and the speed asked for, and an intent may ignore
    /// either. markHandler gives 5 at distance 1 and 8.2 at distance 3 though 0 is asked, while
    /// runningForwardCatch gives 7.5 when asked for 9 and 5 when asked for 2.
    /// </summary>
    [Theory]
    [InlineData(MoveStatus.runningForwardCatch, 100f, 9f, 7.5f)]
    [InlineData(MoveStatus.runningForwardCatch, 0f, 2f, 5f)]
    [InlineData(MoveStatus.markHandler, 1f, 0f, 5f)]
    [InlineData(MoveStatus.markHandler, 3f, 0f, 8.2f)]
    [InlineData(MoveStatus.attackKeepFormation, 2f, 9f, 3f)]
    [InlineData(MoveStatus.markHighLeadPassCatcher, 10f, 0f, 9f)]
    public void MoveConfig_SpeedRules(MoveStatus status, float distance, float asked, float expected)
    {
        Assert.Equal(expected, MoveConfig.GetConfig(status)!.speedFunc(distance, asked), 4);
    }

    [Fact]
    public void MoveConfigOfAPlayer_ReadsItsIntentsEntry_AsItsConfiguration()
    {
        // A player's move configuration reads his intent's entry: its focus, priority and speed, bit for bit, are his
        // intent's configuration's (its rule by the distance to the point), and nothing for none or no intent.
        var p = MotionFixtures.NewPlayer(new Match());
        // The distance given to the speed rule is measured from here. The points include this very
        // position, for distance 0, and coordinates that are NaN or infinite.
        p.Position = new Vector2(1.5f, -2f);
        var random = new System.Random(3);
        var points = Enumerable.Range(0, 40).Select(_ => new Vector2((float)(random.NextDouble() * 30 - 15), (float)(random.NextDouble() * 30 - 15)))
            .Append(p.Position).Append(new Vector2(float.NaN, 0f)).Append(new Vector2(float.PositiveInfinity, 1f)).ToArray();
        var asked = new[] { 0f, -1f, 3f, 5f, 6.2f, 7.5f, 9f, 1e30f, float.NaN, float.NegativeInfinity, float.PositiveInfinity };
        int intents = 0;
        // Runs from -2 to 112 and adds both extremes of int, so values without an entry, below,
        // between and above those that have one, are tried too.
        foreach (int value in Enumerable.Range(-2, 115).Append(int.MaxValue).Append(int.MinValue))
        {
            var status = (MoveStatus)value;
            p.moveStatus = status;
            var config = MoveConfig.GetConfig(status);
            if (config is not null)
                intents++;
            foreach (var point in points)
                foreach (float s in asked)
                {
                    var result = p.getMoveConfig(point, s);
                    if (config is null)
                    {
                        // An intent without an entry must give the default result, whatever the
                        // point and the speed asked.
                        Assert.Equal(default, result);
                        continue;
                    }
                    Assert.Equal(config.focusType, result.focusType);
                    Assert.Equal(config.priority, result.priority);
                    float expected = config.speedFunc(ZMath.dist(p.Position, point), s);
                    // Compares bits because a plain comparison would call NaN different from
                    // itself and would miss a change between 0 and -0.
                    Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(result.speed), $"{status} {point} {s:R}: {expected:R} and {result.speed:R}");
                }
        }
        // The number of intents that have an entry. It must be raised with a new entry, and it
        // shows that the loop did not pass on nulls alone.
        Assert.Equal(18, intents);
    }

    [Fact]
    public void MoveConfig_FocusAndPriorityByIntent_NothingForNone()
    {
        Assert.Equal(FocusType.ball, MoveConfig.GetConfig(MoveStatus.reinforce)!.focusType);
        Assert.Equal(MovePriority.toward, MoveConfig.GetConfig(MoveStatus.reinforce)!.priority);
        Assert.Equal(FocusType.earlyBall, MoveConfig.GetConfig(MoveStatus.defendKeepFormation)!.focusType);
        Assert.Equal(MovePriority.toward, MoveConfig.GetConfig(MoveStatus.defendKeepFormation)!.priority);
        Assert.Equal(MovePriority.speed, MoveConfig.GetConfig(MoveStatus.markCatcher)!.priority);
        Assert.Null(MoveConfig.GetConfig(MoveStatus.none));
        // Unlike the values further down, 55 lies between the ends of the intents, so a gap inside
        // the range must answer null too.
        Assert.Null(MoveConfig.GetConfig((MoveStatus)55));
        // Values past either end of the intents, negative ones included, are no intent either.
        Assert.Null(MoveConfig.GetConfig((MoveStatus)(-1)));
        Assert.Null(MoveConfig.GetConfig((MoveStatus)109));
        Assert.Null(MoveConfig.GetConfig((MoveStatus)int.MaxValue));
        // The lookup hands out the shared object held by the static field, so changing a
        // configuration it returned would change it for all who read that intent.
        Assert.Same(MoveConfig.markGroundLeadPassCatcher, MoveConfig.GetConfig(MoveStatus.markGroundLeadPassCatcher));
        Assert.Same(MoveConfig.counterRunningForward, MoveConfig.GetConfig(MoveStatus.counterRunningForward));
    }
}

/// <summary>
/// Covers the picks over lists of weighted candidates and players. They differ on an empty list:
/// the weighted candidate pick still uses one draw, the player pick uses none, and a change to
/// either would shift the draws that follow.
/// </summary>
public class AnimationConfigPickerTests
{
    /// <summary>
    /// Weights 1 and 3 make a total of 4, so the first candidate holds draws up to 1/4 and the
    /// second the rest. Here the weights are scaled by their sum, unlike the skill pick, so a draw
    /// of 0.99 still finds a candidate.
    /// </summary>
    [Theory]
    [InlineData(0.00, 0)]
    [InlineData(0.25, 0)]
    [InlineData(0.26, 1)]
    [InlineData(0.99, 1)]
    public void WeightedRandom_ByShareOfTheTotal(double draw, int expected)
    {
        var list = new List<CandidateBase> { new() { weight = 1f }, new() { weight = 3f } };
        NextDrawIn(draw + 0.0002, draw + 0.0008);
        Assert.Same(list[expected], AnimationConfig.weightedRandom(list));
    }

    [Fact]
    public void WeightedRandom_EmptyDrawsOnceAndGivesNothing()
    {
        long before = ZMath.random0.seed;
        Assert.Null(AnimationConfig.weightedRandom(new List<CandidateAction>()));
        Assert.Equal(1, DrawsBetween(before, ZMath.random0.seed));
    }

    [Fact]
    public void Max_HighestWeight_FirstOfEqualWeights()
    {
        // 5.0005 is higher than 5 by less than the tolerance, so the two count as equal and the
        // earlier one is kept.
        var list = new List<CandidateAction> { new() { weight = 2f }, new() { weight = 5f }, new() { weight = 5.0005f } };
        Assert.Same(list[1], AnimationConfig.max(list));
        Assert.Null(AnimationConfig.max(new List<CandidateAction>()));
    }

    [Fact]
    public void PlayerPick_WeighsTheEmphasisedSideTwentyTimes_NoneWithoutADrawForNoPlayers()
    {
        var m = new Match();
        var left = NewPlayer(m, role: 10);       // side 1
        var centre = NewPlayer(m, role: 12);     // side 2
        // The order matters as well as the weights, because the shares are laid out along the
        // list: the left player comes first and holds the low draws.
        var players = new List<Player> { left, centre };
        // Weights 20 and 1: the left player holds draws up to 20/21 = 0.952.
        NextDrawIn(0.95, 0.951);
        Assert.Same(left, AnimationConfig.playerWeightedRandom(1, players));
        NextDrawIn(0.96, 0.961);
        Assert.Same(centre, AnimationConfig.playerWeightedRandom(1, players));
        // With side 2 emphasised and the centre player first, he holds draws up to 20/21. If the
        // emphasis were ignored in favour of side 1, his share would end at 1/21 = 0.048 and this
        // draw would go to the left player.
        NextDrawIn(0.05, 0.051);
        Assert.Same(centre, AnimationConfig.playerWeightedRandom(2, new List<Player> { centre, left }));

        long before = ZMath.random0.seed;
        Assert.Null(AnimationConfig.playerWeightedRandom(1, new List<Player>()));
        Assert.Equal(0, DrawsBetween(before, ZMath.random0.seed));
    }
}
