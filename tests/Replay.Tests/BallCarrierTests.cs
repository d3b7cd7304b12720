/*
 * Runs single actions of the player on the ball (break, steal, pass, shot, duel) on a pitch with
 * only a few players, and reads the result from step counters, ball commands and event lists.
 * Pitch builds both sides with home attacking; Put stands a player on a slot, and BallAt must come
 * after it because it uses that player's position and face. Duel bundles this setup for one baller
 * against one defender. Match.random is static and shared, so tests seed it just before an action
 * whose draws matter.
 */
namespace Pelko.Tests;

/// <summary>The ball carrier's goals against a hand-placed defence: breaks, passes and the duel's skill.</summary>
public class BallCarrierTests
{
    private sealed class Pitch
    {
        public readonly MatchCalculator Mc = new(new Match());
        public readonly TeamCalculator Home = Side(TeamEnum.Home);
        public readonly TeamCalculator Away = Side(TeamEnum.Away);

        public Pitch()
        {
            Mc.SetTeam(Home, true);
            Mc.SetTeam(Away, false);
            Mc.atkTeam = Home;
            Mc.defTeam = Away;
            // The tests count the entries an action leaves in these lists, so each pitch starts
            // with new ones.
            Mc.events = new SortableList<Event>(1);
            Mc.actionEvents = new SortableList<Event>(1);
            Mc.ball.InitCommandList(1);
        }

        private static TeamCalculator Side(TeamEnum id)
        {
            var team = new TeamCalculator { TeamId = id };
            for (int s = 0; s < 60; s++)
            {
                if (s % 10 > 4) continue;
                var grid = new GridCalculator();
                grid.SetPos(s / 10, s % 10);
                team.Grids[s] = grid;
            }
            team.Init();
            return team;
        }

        public PlayerCalculator Put(TeamCalculator team, int slot, float x, float y)
        {
            // The id joins the side and the slot, so slot 12 of each side gets a different key.
            // Using a slot twice on one side would replace the map entry but leave both players in
            // the Players list.
            var p = new PlayerCalculator(team.TeamId + slot.ToString()) { Team = team };
            team.PlayersMap[p.PlayerId] = p;
            team.Grids[slot].SetPlayer(p);
            team.Players.Add(p);
            p.InitCommandList(1);
            // Home faces along +x and away along -x, towards each other. The second direction is a
            // clone because CVector3 is a mutable reference type.
            var face = new CVector3(team.TeamId == TeamEnum.Home ? 1f : -1f, 0f, 0f);
            ActionStop.Act(p, new CVector3(x, y, 0f), new CVector3(), face, face.Clone(), 0f);
            // The standing command starts at time 0, and the status is worked out for that same
            // moment, so the player is in place before BallAt or an action reads him.
            p.CalStatus(0f);
            p.currentDest = new CVector3(x, y, 0f);
            return p;
        }

        /// <summary>
        /// The ball rests CONTROL_DIST in front of the player, recorded both as a command and as
        /// the current position. Home.currentBaller is set whichever side the player is on, so pass
        /// a home player.
        /// </summary>
        public void BallAt(PlayerCalculator p)
        {
            CVector3 at = p.position + p.face * EntityConfig.CONTROL_DIST;
            Mc.ball.AddCommand(new Command(0f, at, new CVector3()));
            Mc.ballPosition = at.Clone();
            Home.currentBaller = p;
        }
    }

    // A home baller on the ball at x, heading for destX, and the away defender at defenderX he duels, on the halfway line's width.
    private static (Pitch pitch, PlayerCalculator c, PlayerCalculator d, TransitionMessage tm) Duel(
        BallerGoalType type, float x, float defenderX, float destX)
    {
        var pitch = new Pitch();
        PlayerCalculator c = pitch.Put(pitch.Home, 52, x, 37.5f);
        PlayerCalculator d = pitch.Put(pitch.Away, 12, defenderX, 37.5f);
        pitch.BallAt(c);
        c.currentDest = new CVector3(destX, 37.5f, 0f);
        var tm = new TransitionMessage { currentGoal = new BallerGoal { goalType = type, relevantPlayer = d } };
        return (pitch, c, d, tm);
    }

    [Fact]
    public void Break_AgainstADefenderThreeMetresAway_HappensAtOnce_WithOneDrawForItsDirection()
    {
        var (pitch, c, d, tm) = Duel(BallerGoalType.Break, 70f, 73f, 90f);
        // One for the direction, one for the break's commentary line.
        Assert.Equal(2, DrawCount.Of(8, () => c.Break(pitch.Mc, tm)));
        Assert.Null(tm.currentGoal);
        Assert.Single(pitch.Mc.events.OfType<BreakEvent>());
        // The break costs both duellists the same time: they come out of it on the same step.
        Assert.Equal(c.step, d.step);
    }

    [Theory]
    [InlineData(BallerGoalType.Break)]
    [InlineData(BallerGoalType.Stealed)]
    public void Duel_AgainstADistantDefender_DribblesThreeTimes_ThenHappens(BallerGoalType type)
    {
        // The baller heads for x = 60, still 40 m short of the defender, so it is the count of
        // dribbles that brings the duel about, not closeness.
        var (pitch, c, _, tm) = Duel(type, 40f, 100f, 60f);
        Action duel = type == BallerGoalType.Break ? () => c.Break(pitch.Mc, tm) : () => c.Stealed(pitch.Mc, tm);
        Match.random = new SubtractiveRandom(3);
        for (int turn = 1; turn <= 3; turn++)
        {
            // The goal in tm and the player's stepCount carry over between calls. Three calls only
            // dribble; the fourth plays the duel, clears the goal and resets the count to 0.
            duel();
            Assert.NotNull(tm.currentGoal);
            Assert.Equal(turn, c.stepCount);
        }
        duel();
        Assert.Null(tm.currentGoal);
        Assert.Equal(0, c.stepCount);
    }

    [Fact]
    public void LongPass_LeadsTenSteps_AndIsLofted()
    {
        var pitch = new Pitch();
        PlayerCalculator c = pitch.Put(pitch.Home, 32, 40f, 37.5f);
        PlayerCalculator r = pitch.Put(pitch.Home, 52, 75f, 37.5f);
        pitch.Put(pitch.Away, 12, 80f, 37.5f);
        pitch.BallAt(c);
        var tm = new TransitionMessage { currentGoal = new BallerGoal { goalType = BallerGoalType.Pass, relevantPlayer = r } };
        Match.random = new SubtractiveRandom(5);
        int start = c.step;
        c.Pass(pitch.Mc, tm);
        Assert.Null(tm.currentGoal);
        Assert.Equal(start + 10, pitch.Mc.actStep);
        // The receiver is already the baller when Pass returns, although the ball is still due to
        // fly for ten steps.
        Assert.Same(r, pitch.Home.currentBaller);
        Command flight = pitch.Mc.ball.CurrentCommand!;
        // Ten steps of 0.2 s make the 2 s of flight. The ball must then be between 0.5 and 1.5 m
        // high, with 0.05 m of tolerance.
        CVector3 arrival = pitch.Mc.ball.GetPosition(flight.Time + 2f);
        Assert.InRange(arrival.Z, 0.5f - 0.05f, 1.5f + 0.05f);
        Assert.True(flight.speed.Z > 0f);
        Assert.Single(pitch.Mc.actionEvents.OfType<PassActionEvent>(), e => e.type == PassTypeEnum.LongPass);
    }

    [Theory]
    [InlineData(BallerGoalType.Goal, false)]
    [InlineData(BallerGoalType.Pass, true)]
    [InlineData(BallerGoalType.Break, true)]
    [InlineData(BallerGoalType.Stealed, true)]
    public void Duel_ShowsItsSkillExceptOnAShot(BallerGoalType type, bool duelSkill)
    {
        var pitch = new Pitch();
        PlayerCalculator c = pitch.Put(pitch.Home, 52, 70f, 37.5f);
        pitch.Put(pitch.Away, 12, 73f, 37.5f);
        // The positions match the two players put on the pitch above, slot 52 for home and slot 12
        // for away.
        var duel = new VersusData { atkPos = 52, atkTeam = 1, defPos = 12, defTeam = 2, chance = 40 };
        c.versusTrigger(pitch.Mc, duel, type);
        Assert.Equal(duelSkill, pitch.Mc.events.OfType<SkillEvent>().Any());
        // The two shines and the one versus event come with each goal type; only the skill event
        // depends on it.
        Assert.Equal(2, pitch.Mc.events.OfType<ShineEvent>().Count());
        Assert.Single(pitch.Mc.events.OfType<VersusEvent>());
    }

    [Fact]
    public void Skill_OfASideThatIsNeitherHomeNorAway_FailsTheRound()
    {
        var pitch = new Pitch();
        PlayerCalculator c = pitch.Put(pitch.Home, 52, 70f, 37.5f);
        // Side 3 is neither of the two sides, and the call must throw rather than drop the skill
        // silently.
        var skills = new List<SkillData> { new() { ac = 200, subject = 52, subTeam = 3, objTeam = 1 } };
        Assert.Throws<InvalidOperationException>(() => c.skillTrigger(pitch.Mc, skills, BallerGoalType.Pass));
    }

    [Theory]
    // how far the receiver stands ahead, the steps the pass leads by, and whether it is played in the air
    [InlineData(10f, 5, false)]
    [InlineData(20f, 7, false)]
    [InlineData(40f, 10, true)]
    [InlineData(60f, 15, true)]
    public void Pass_LeadsByItsLength_AndIsLoftedBeyondThirtyMetres(float distance, int lead, bool lofted)
    {
        var pitch = new Pitch();
        PlayerCalculator c = pitch.Put(pitch.Home, 22, 20f, 37.5f);
        // The receiver's slot stays the same while his x changes, so the lead can only follow from
        // the distance, not from the formation.
        PlayerCalculator r = pitch.Put(pitch.Home, 32, 20f + distance, 37.5f);
        // The defender stands 32.5 m to the side of the pass line.
        pitch.Put(pitch.Away, 12, 100f, 70f);
        pitch.BallAt(c);
        var tm = new TransitionMessage { currentGoal = new BallerGoal { goalType = BallerGoalType.Pass, relevantPlayer = r } };
        Match.random = new SubtractiveRandom(9);
        int start = c.step;
        c.Pass(pitch.Mc, tm);
        Assert.Equal(start + lead, pitch.Mc.actStep);
        // The receiver is busy until the ball arrives, so his step equals the calculator's
        // actStep.
        Assert.Equal(start + lead, r.step);
        PassActionEvent cue = Assert.Single(pitch.Mc.actionEvents.OfType<PassActionEvent>());
        Assert.Equal(lofted ? PassTypeEnum.LongPass : PassTypeEnum.ShortPass, cue.type);
        // The passer stops for three steps after the kick.
        Assert.Equal(start + 3, c.step);
    }

    /// <summary>
    /// The goal line is at x = 110, the back of the net at 113, and the posts are 3.66 m either
    /// side of y = 37.5. The first shooter is 15 m straight out; the second is 3 m from the line
    /// but 17.5 m to the side.
    /// </summary>
    [Theory]
    // where the shooter stands before the away goal: straight in front, or at a sharp angle
    [InlineData(95f, 37.5f, true)]
    [InlineData(107f, 20f, false)]
    public void ScoringShot_EndsInTheNet_AndDropsOutOfItOnlyAwayFromThePosts(float x, float y, bool straight)
    {
        int dropped = 0, sideNetting = 0;
        // Where the ball ends varies with the draws, so twelve seeds are tried, each on a new
        // pitch so that no events or commands carry over.
        for (int seed = 1; seed <= 12; seed++)
        {
            var pitch = new Pitch();
            PlayerCalculator c = pitch.Put(pitch.Home, 52, x, y);
            PlayerCalculator keeper = pitch.Put(pitch.Away, 2, 109f, 37.5f);
            pitch.BallAt(c);
            pitch.Mc.calStep = c.step;
            Match.random = new SubtractiveRandom(seed);
            c.Shoot(pitch.Mc, keeper, ShootResult.Goal, "");
            CommandList ball = pitch.Mc.ball.Commands;
            // BallAt has already added a command, so the shot and the ball's stop in the net are
            // read from the end of the list.
            Command shot = ball[ball.Count - 2], inNet = ball[ball.Count - 1];
            Assert.Equal(shot.Time + 4 * 0.2f, inNet.Time, 4);
            float off = MathF.Abs(inNet.position.Y - 37.5f);
            Assert.InRange(inNet.position.X, 110f - 1e-3f, 113f + 1e-3f);
            Assert.True(off <= 3.66f + 1e-3f, $"seed {seed}: the ball ends {off} m from the goal's middle");
            if (x == 95f) Assert.Equal(113f, inNet.position.X, 3);
            // More than 1 m inside the posts (under 2.66 m from the middle) the ball comes back at
            // 6 percent of the shot's speed, reversed. Nearer to a post it stays where it hit.
            if (off < 3.66f - 1f)
            {
                Assert.Equal(shot.speed * -0.06f, inNet.speed);
                dropped++;
            }
            else Assert.Equal(default(Vec3), inNet.speed);
            // An end exactly level with a post, 3.66 m from the middle, counts as the side
            // netting.
            if (MathF.Abs(off - 3.66f) < 1e-3f) sideNetting++;
            Assert.Single(pitch.Mc.events.OfType<GoalEvent>());
            // After the goal, possession passes to the side that conceded, with its keeper on the
            // ball.
            Assert.Same(keeper, pitch.Away.currentBaller);
            Assert.Same(pitch.Away, pitch.Mc.atkTeam);
        }
        // Straight in front the ball always ends at the back of the net, and mostly drops out of it; from the angle
        // some balls end in the side netting.
        if (straight) Assert.True(dropped > 0 && sideNetting == 0, $"{dropped} dropped, {sideNetting} in the side netting");
        else Assert.True(sideNetting > 0, "no ball ended in the side netting");
    }
}
