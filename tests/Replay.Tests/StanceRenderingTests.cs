/*
 * Checks how AnimationRender turns a stance's places into destinations, positions, facings and
 * ball commands. Side builds a small team by hand for the mapping tests, while Placed takes a full
 * match calculator and maps both sides' destinations, which InitPosition, InitMiddlePosition and
 * Transition then work from. The clock mc.calStep counts steps of 0.2 s, and each player carries
 * his own step beside it. Tests that call InitPosition seed the static Match.random first, so that
 * its draws repeat.
 */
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

    /// <summary>
    /// The away side gets the place turned about the pitch's centre on a 110 by 75 field: 110 - 11
    /// = 99 and 75 - 7.5 = 67.5. The attack flag makes no difference for this stance.
    /// </summary>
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
        // The keeper stands on the long axis, so the turn moves only his X, from 2 to 108, while
        // 75 - 37.5 gives 37.5 again.
        Assert.Equal((side == TeamEnum.Home ? 2f : 108f, 37.5f), (keeper.X, keeper.Y));
    }

    [Fact]
    public void APlaceWithTwoRoles_ServesBothSlots_TheFirstMatchingPlaceWins()
    {
        var stance = new Stance(1);
        PlayerPlaceholder shared = stance.AddPlayerPlaceHolder(true, new[] { 20f, 10f });
        shared.GetRoles().AddRange(new[] { Role.DL, Role.WBL });
        // This later place also carries WBL, but at X 30. Slot 20 still ending at X 20 shows that
        // the search stops at the first match in the order of adding.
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
        // This stance has no places at all, so nothing matches slot 33 and the destination from
        // the first mapping has to survive.
        AnimationRender.MapDestToTeam(team, new Stance(2), true);
        Assert.Equal((before.X, before.Y), (team.GetPlayerByPosId(33)!.currentDest!.X, team.GetPlayerByPosId(33)!.currentDest!.Y));
    }

    // Both 4-4-2 sides with their destinations from a new stance, the home side attacking, the clock at step 7.
    private static MatchCalculator Placed(out PlayerCalculator carrier)
    {
        MatchCalculator mc = RoundChoreographyTests.Calculator();
        Stance stance = new StanceCollection().NewStance(14);
        mc.calStep = 7;
        AnimationRender.MapDestToPlayers(mc, stance);
        carrier = mc.home.GetPlayerByPosId(31)!;
        // The render calls get only the calculator and a stance, so the carrier has to be named
        // here before they run.
        mc.home.currentBaller = carrier;
        return mc;
    }

    [Fact]
    public void FirstStance_PlacesTheCarrierFacingTheGoal_TheBallAtHisFeet_AndEveryoneElseFacingHim()
    {
        MatchCalculator mc = Placed(out PlayerCalculator c);
        Match.random = new SubtractiveRandom(5);
        AnimationRender.InitPosition(mc, new Stance(0));
        var dest = Vec3.Of(c.currentDest!);
        Assert.Equal(dest, Vec3.Of(c.position));
        // His facing is the unit vector from his destination to the goal his side attacks, not one
        // taken from the stance.
        Assert.Equal((Vec3.Of(mc.home.atkGoalPosition) - dest).Normalized(), Vec3.Of(c.face));
        Assert.Equal(7, c.step);
        // The ball 0.45 m in front of him at the clock's time.
        Vec3 ball = dest + Vec3.Of(c.face) * 0.45f;
        Assert.Equal(ball, mc.ball.CurrentCommand.position);
        // Step 7 is 7 * 0.2 = 1.4 s, so the ball's command carries the clock's time in seconds.
        Assert.Equal(7 * 0.2f, mc.ball.CurrentCommand.Time, 5);
        Assert.Equal(ball, Vec3.Of(mc.ballPosition));
        PlayerCalculator nearest = null!;
        float best = float.MaxValue;
        foreach (PlayerCalculator p in mc.home.Players.Concat(mc.away.Players))
        {
            if (p == c) continue;
            Assert.Equal(Vec3.Of(p.currentDest!), Vec3.Of(p.position));
            Assert.Equal((Vec3.Of(c.position) - Vec3.Of(p.currentDest!)).Normalized(), Vec3.Of(p.face));
            Assert.Equal(7, p.step);
            // Only away players compete, because the main defender comes from the side without the
            // ball. The strict comparison keeps the earlier player when two are equally near.
            if (p.Team == mc.away && (Vec3.Of(c.position) - Vec3.Of(p.currentDest!)).Mag() < best)
            {
                best = (Vec3.Of(c.position) - Vec3.Of(p.currentDest!)).Mag();
                nearest = p;
            }
        }
        Assert.Same(nearest, mc.away.mainDefender);
        // His nearest defender by destinations is an outfield player.
        Assert.NotEqual(2, c.lastDefender!.Grid!.PosId);
    }

    [Fact]
    public void KickOff_PutsTheCarrierOnTheCentreSpotFacingHisOwnGoal_AndEveryoneFiveStepsOn()
    {
        MatchCalculator mc = Placed(out PlayerCalculator c);
        AnimationRender.InitMiddlePosition(mc, new Stance(0));
        var centre = new Vec3(55f, 37.5f, 0f);
        Assert.Equal(centre, c.CurrentCommand.position);
        Vec3 face = c.CurrentCommand.face;
        // The home side's own goal lies at low X, so facing it means looking along -X.
        Assert.Equal(-1f, face.X, 5);
        Assert.Equal((0f, 0f), (face.Y, face.Z));
        Vec3 ballAt = mc.ball.CurrentCommand.position;
        // The ball lies the control distance in front of him: 55 - 0.45 = 54.55.
        Assert.Equal(54.55f, ballAt.X, 4);
        Assert.Equal((37.5f, 0f), (ballAt.Y, ballAt.Z));
        Assert.Equal(7 * 0.2f, mc.ball.CurrentCommand.Time, 5);
        // The players move from step 7 to 7 + 5 = 12, while the ball's command above stays at the
        // time of step 7.
        Assert.All(mc.home.Players.Concat(mc.away.Players), p => Assert.Equal(12, p.step));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void AStage_LetsEverySecondPlayerAct_ByTheStepsParity(int step)
    {
        MatchCalculator mc = Placed(out PlayerCalculator c);
        mc.calStep = step;
        Match.random = new SubtractiveRandom(5);
        // This puts every player on the clock's step, so a changed step afterwards can only come
        // from the stage itself.
        AnimationRender.InitPosition(mc, new Stance(0));
        // No goal and the carrier not ahead of the clock: the stage is one step.
        mc.ar.Transition(mc, new Stance(0), new TransitionMessage());
        Assert.Equal(step + 1, mc.calStep);
        foreach (TeamCalculator side in new[] { mc.home, mc.away })
        {
            for (int i = 0; i < side.Players.Count; i++)
            {
                // Parity is taken from the clock after it has advanced and from the index in
                // Players, not the slot. From step 7 the clock reaches 8, so indexes 0, 2, 4 and
                // so on move to 8 while the odd ones stay at 7; from step 8 it is the odd ones'
                // turn.
                bool acted = i % 2 == (step + 1) % 2;
                Assert.Equal(acted ? step + 1 : step, side.Players[i].step);
            }
        }
    }

    [Fact]
    public void AStage_SetsTheClockBackToALaggingCarrier_BeforeHisGoalsTurn()
    {
        MatchCalculator mc = Placed(out PlayerCalculator c);
        Match.random = new SubtractiveRandom(5);
        AnimationRender.InitPosition(mc, new Stance(0));
        // InitPosition left him at step 7, so this puts him three steps behind the clock.
        c.step = 4;
        // He stands on his destination, so his dribble is done at once, one step back.
        var tm = new TransitionMessage { currentGoal = new BallerGoal { goalType = BallerGoalType.Dribbling } };
        mc.ar.Transition(mc, new Stance(0), tm);
        Assert.Null(tm.currentGoal);
        // The clock falls from 7 to the carrier's 4 instead of going on to 8, and the finished
        // goal is gone from the message.
        Assert.Equal(4, mc.calStep);
    }
}
