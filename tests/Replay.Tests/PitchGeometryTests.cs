/*
 * Fixes the coordinate conventions of a pitch 110 long (x) and 75 wide (y), using results worked
 * out by hand. Mirroring maps (x, y) to (110 - x, 75 - y), and several away-side results are the
 * home ones mirrored. Most tests call static lookups; those for units, the ball and the state
 * machine build small objects and change them. The kick-off tests set the static Match.random to a
 * seeded generator before drawing.
 */
namespace Pelko.Tests;

/// <summary>Roles and slots, grid cells, pitch regions and their mirrors, tactics grids and kick-off spots.</summary>
public class PitchGeometryTests
{
    [Theory]
    [InlineData(Role.GK, 2)]
    [InlineData(Role.DL, 10)]
    [InlineData(Role.WBR, 24)]
    [InlineData(Role.DMC, 22)]
    [InlineData(Role.MC, 32)]
    [InlineData(Role.ML, 30)]
    [InlineData(Role.AMCL, 41)]
    [InlineData(Role.STR, 53)]
    [InlineData(Role.WFR, 54)]
    [InlineData(Role.VOID, -1)]
    public void RoleToPosId_FollowsTheSlotTable(Role role, int posId) => Assert.Equal(posId, Utils.RoleToPosId(role));

    /// <summary>
    /// Thirty cells of 11 by 25, numbered along the length first. Cell 14 is row 1, column 4: x = 4
    /// · 11 + 5.5 = 49.5 and y = 25 + 12.5 = 37.5.
    /// </summary>
    [Theory]
    [InlineData(0, 5.5f, 12.5f)]
    [InlineData(14, 49.5f, 37.5f)]
    [InlineData(29, 104.5f, 62.5f)]
    public void GridCentre_IsTheMiddleOfItsCell(int grid, float x, float y)
    {
        CVector3 c = Utils.GetAGridCentrePoint(grid);
        Assert.Equal((x, y, 0f), (c.X, c.Y, c.Z));
    }

    [Fact]
    public void Opposite_MirrorsThroughTheCentreSpot_AndTwiceRestores()
    {
        var points = new[] { new CVector3(0f, 0f, 1f), new CVector3(11f, 7.5f, 0f) };
        // Changes the points in place; z keeps its value.
        Utils.Opposite(points);
        Assert.Equal((110f, 75f, 1f), (points[0].X, points[0].Y, points[0].Z));
        Assert.Equal((99f, 67.5f), (points[1].X, points[1].Y));
        Utils.Opposite(points);
        Assert.Equal((11f, 7.5f), (points[1].X, points[1].Y));
    }

    /// <summary>
    /// The id is column · 10 + row, with regions 110/7 long and 15 wide. For (54.9, 37.4) the
    /// quotients 3.49 and 2.49 are cut to 3 and 2, giving 32.
    /// </summary>
    [Theory]
    [InlineData(54.9f, 37.4f, 32)]
    [InlineData(110f, 37.5f, 72)]   // column 7: off the region grid
    [InlineData(-3f, 20f, 1)]       // truncates towards zero into column 0
    [InlineData(0f, 0f, 0f)]
    public void RegionId_TruncatesEachQuotient(float x, float y, int id) => Assert.Equal(id, Field.GetCurrentRegionId(x, y));

    /// <summary>
    /// Columns run 0 to 6 and rows 0 to 4, so the mirror of an id is 64 - id. Region 32 is the
    /// middle one and maps to itself.
    /// </summary>
    [Theory]
    [InlineData(2, 62)]
    [InlineData(0, 64)]
    [InlineData(32, 32)]
    [InlineData(41, 23)]
    public void ReverseId_MirrorsAndIsItsOwnInverse(int id, int mirror)
    {
        Assert.Equal(mirror, Field.GetReverseId(id));
        Assert.Equal(id, Field.GetReverseId(mirror));
    }

    [Fact]
    public void IsInArea_IncludesBounds_AndMirrorsForTheAwaySide()
    {
        // Region 2 spans x 0 to 15.714286 and y 30 to 45, so this point lies on two of its edges.
        // For the away side the region is mirrored to the other end.
        Assert.True(Field.IsInArea(true, 15.714286f, 30f, new[] { 2 }));
        Assert.False(Field.IsInArea(false, 15.714286f, 30f, new[] { 2 }));
        Assert.False(Field.IsInArea(true, 50f, 30f, Array.Empty<int>()));
    }

    [Fact]
    public void Units_KeepWhoStandsInThem_AndLoseAPlayerWhoLeavesTheGrid()
    {
        var field = new Field();
        var team = new TeamCalculator { TeamId = TeamEnum.Away };
        team.Init();
        var p = new PlayerCalculator("a1") { Team = team };
        p.InitCommandList(1);
        // Places the player by adding a standing command at time 0; UpdateUnit then has to be
        // called to move him between units.
        void StandAt(float x, float y) =>
            ActionStop.Act(p, new CVector3(x, y, 0f), new CVector3(), new CVector3(1f, 0f, 0f), new CVector3(1f, 0f, 0f), 0f);

        StandAt(50f, 30f);
        field.UpdateUnit(p);
        Assert.Equal(32, p.unit!.id);
        Assert.Same(p, Assert.Single(field.Units[32].away));
        Assert.Empty(field.Units[32].home);
        // He is alone in region 32, so the check counts the player himself. An id without a unit,
        // 99, gives false and does not throw.
        Assert.True(field.HasTeammates(p, 32));
        Assert.False(field.HasTeammates(p, 99));

        StandAt(20f, 70f);
        field.UpdateUnit(p);
        Assert.Equal(14, p.unit!.id);
        Assert.Empty(field.Units[32].away);

        // x = 110 falls in column 7, which has no unit. He must leave his old unit as well, or he
        // would still be counted there.
        StandAt(110f, 30f);
        field.UpdateUnit(p);
        Assert.Null(p.unit);
        Assert.All(field.Units.Values, u => Assert.Empty(u.away));
    }

    [Fact]
    public void RegionMiddlePoint_OfTwoRegions_AndOfNone()
    {
        // Together the regions span x 62.86 to 78.57 and y 0 to 30, and the middle of that box is
        // returned. With no regions the result lies far off the pitch.
        CVector3 m = Field.GetRegionMiddlePoint(new[] { 40, 41 });
        Assert.Equal((70.714287f, 15f), (m.X, m.Y));
        CVector3 none = Field.GetRegionMiddlePoint(Array.Empty<int>());
        Assert.Equal(float.MaxValue / 2f, none.X);
    }

    [Fact]
    public void TacticsGrid_One_IsTheHomePenaltyArea_AndUnknownNumbersAreEmpty()
    {
        var grid = new TacticsGrid(1);
        Assert.Equal((0f, 17.5f, 16.5f, 57.5f), (grid.minX, grid.minY, grid.maxX, grid.maxY));
        var none = new TacticsGrid(30);
        Assert.Equal((0f, 0f, 0f, 0f), (none.minX, none.minY, none.maxX, none.maxY));
        Assert.Equal(22, TacticsGrid.GetASurportGrid(2, false, true));
        Assert.Equal(17, TacticsGrid.GetADefendGrid(44, true, false));
        Assert.Equal(0, TacticsGrid.GetADefendGrid(5, true, true));
    }

    [Fact]
    public void KickOffSpot_OfSlot12_ForTheAwaySide_IsMirroredBehindHalfway()
    {
        // The spot is random within 0.9 of a corner, so the seed is fixed and fifty spots are
        // tried. x near 82 is in the away half, beyond halfway at 55.
        Match.random = new SubtractiveRandom(7);
        var grid = new GridCalculator();
        grid.SetPos(1, 2);
        for (int i = 0; i < 50; i++)
        {
            CVector3 p = grid.GetAMiddleKickOffPoint(false);
            Assert.InRange(p.X, 82f - 0.9f, 82f);
            Assert.InRange(p.Y, 38f - 0.9f, 38f);
        }
    }

    /// <summary>
    /// Position (0, 0) has no kick-off spot, so the origin is returned, mirrored to (110, 75). The
    /// two draws are still taken, because skipping them would shift each later random number of the
    /// match.
    /// </summary>
    [Fact]
    public void KickOffSpot_OutsideTheTable_StillDrawsTwice()
    {
        var grid = new GridCalculator();
        grid.SetPos(0, 0);
        Match.random = new SubtractiveRandom(3);
        CVector3 p = grid.GetAMiddleKickOffPoint(false);
        double next = Match.random.NextDouble();
        // A second generator with the same seed, moved on by two draws, must now give the same
        // number as the match's.
        var reference = new SubtractiveRandom(3);
        reference.NextDouble();
        reference.NextDouble();
        Assert.Equal((110f, 75f), (p.X, p.Y));
        Assert.Equal(reference.NextDouble(), next);
    }

    [Fact]
    public void BallCalculator_AtTheCommandsOwnTime_GivesItsPosition()
    {
        var ball = new BallCalculator();
        ball.InitCommandList(3);
        ball.AddCommand(new Command(2f, new CVector3(10f, 20f, 0f), new CVector3(5f, 0f, 0f)));
        CVector3 p = ball.GetPosition(2f);
        Assert.Equal((10f, 20f), (p.X, p.Y));
        Assert.True(ball.GetPosition(3f).X > 10f);
        // The index is the number given to InitCommandList.
        Assert.Equal(3, ball.Commands.Index);
    }

    [Fact]
    public void Fsm_PopOnEmpty_AndUpdateOnEmpty_DoNothing()
    {
        var fsm = new FSM();
        fsm.popState();
        int calls = 0;
        fsm.Update(this, new RoundData());
        fsm.pushState((_, _, _) => calls++);
        fsm.Update(this, new RoundData());
        fsm.Reset();
        fsm.Update(this, new RoundData());
        // Of the three updates only the middle one finds a state on the stack: the first comes
        // before the push and the last after Reset has emptied it.
        Assert.Equal(1, calls);
    }
}
