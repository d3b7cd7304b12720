/*
 * Pins the built formation data to literal values: the slots each formation fields, the role
 * groups, set-piece spots, free-kick walls, movement zones and tactics factors. The tests read the
 * static config classes directly and change nothing, so they need no set-up and can run in any
 * order. A slot is a number from 0 to 25, with 25 the goalkeeper. Positive x is the left side and
 * positive y the team's own half, so the keeper kicks off at (0, 45) and the left midfielder, slot
 * 10, at x = 24.
 */
namespace Engine.Tests.Tables.Formation;

public class FormationConfigTests
{
    [Fact]
    public void Table_HasEighteenFormations_WithElevenOrderedSlots()
    {
        Assert.Equal(Enumerable.Range(1, 18), FormationConfig.Datas.Keys.OrderBy(k => k));
        // DataList counts from 0 and formation ids from 1, so index 0 holds formation 1 and index
        // 17 holds formation 18. Both views must hand out the same object, not two equal ones.
        for (int i = 0; i < 18; i++)
        {
            var f = FormationConfig.DataList[i];
            Assert.Same(FormationConfig.Datas[i + 1], f);
            Assert.Equal(11, f.roles!.Length);
            // Slots ascend, which puts the goalkeeper, the highest number, at index 10. The
            // athletes must be keyed in that same order, because a slot's rank in the list is also
            // used to find its spot in some set pieces.
            Assert.Equal(f.roles.OrderBy(r => r), f.roles);
            Assert.Equal(25, f.roles[10]);
            Assert.Equal(f.roles, f.athletes!.Keys);
            foreach (var phases in f.athletes.Values) Assert.Equal(new[] { "attack", "defense" }, phases.Keys);
            // Formation 8 builds its central walls from four players; the others use five.
            int centre = f.formationId == 8 ? 4 : 5;
            Assert.Equal(centre, f.centerDirectFreeKickWall!.Length);
            Assert.Equal(centre, f.rightCenterDirectFreeKickWall!.Length);
            Assert.Equal(2, f.wingDirectFreeKickWall!.Length);
            // Each slot named for a wall, a kick-off, the back line or a throw-in must be one the
            // formation fields, otherwise the job would fall to a player who is not on the pitch.
            foreach (int r in f.centerDirectFreeKickWall.Concat(f.rightCenterDirectFreeKickWall).Concat(f.wingDirectFreeKickWall)
                         .Concat(f.rightWingDirectFreeKickWall!)
                         .Append(f.kickOffPlayerRole).Append(f.kickOffPassTargetPlayerRole).Append(f.backLineAthleteRole)
                         .Append(f.leftSideThrowInPlayerRole).Append(f.rightSideThrowInPlayerRole))
                Assert.Contains(r, f.roles);
            Assert.DoesNotContain(25, f.rightCenterDirectFreeKickWall);
        }
    }

    /// <summary>
    /// Group members come back in a fixed order that is not numeric: F gives 1, 2, 3, 0, 5, 4, 9,
    /// so sorting them would break these checks. Names are case-sensitive, and an unknown one such
    /// as "gk" gives null, as does a formation id just outside 1 to 18.
    /// </summary>
    [Fact]
    public void SlotTables_AndGroups()
    {
        Assert.Equal("GK", FormationConfig.RoleIndex[25]);
        Assert.Equal("FL", FormationConfig.RoleIndex[5]);
        Assert.Equal("B", FormationConfig.MainRole[15]);
        Assert.Equal("M", FormationConfig.MainRole[16]);
        Assert.Equal(2, FormationConfig.SideAthlete[25]);
        Assert.Equal("FR", FormationConfig.getPosStr(9));
        Assert.Equal(new[] { 1, 2, 3, 0, 5, 4, 9 }, FormationConfig.getRoles("F"));
        Assert.Equal(new[] { 6, 7, 8, 16, 17, 18 }, FormationConfig.getRoles("M")!.Take(6));
        Assert.Null(FormationConfig.getRoles("gk"));
        Assert.Equal("3-5-2 B", FormationConfig.GetForamtionByID(8)!.formationName);
        Assert.Null(FormationConfig.GetForamtionByID(0));
        Assert.Null(FormationConfig.GetForamtionByID(19));
    }

    /// <summary>
    /// Names are split at commas and their groups joined in the order written, keeping the first
    /// occurrence of a slot, so "GK,GK" gives 25 once. An empty piece is skipped, but spaces are
    /// not trimmed: in "M, D" the piece " D" matches no group and just the eleven M slots remain.
    /// An unknown name gives an empty array, not null.
    /// </summary>
    [Theory]
    [InlineData("M,D,GK", new[] { 6, 7, 8, 16, 17, 18, 11, 12, 13, 10, 14, 15, 20, 19, 24, 21, 22, 23, 25 })]
    [InlineData("F,CF", new[] { 1, 2, 3, 0, 5, 4, 9 })]
    [InlineData("M, D", new[] { 6, 7, 8, 16, 17, 18, 11, 12, 13, 10, 14 })]
    [InlineData("GK,GK", new[] { 25 })]
    [InlineData("M,,D", new[] { 6, 7, 8, 16, 17, 18, 11, 12, 13, 10, 14, 15, 20, 19, 24, 21, 22, 23 })]
    [InlineData("nothing", new int[0])]
    public void ConditionRoles_UnionInOrder(string args, int[] expected) =>
        Assert.Equal(expected, FormationConfig.GetConditionRoles(args));

    /// <summary>
    /// Empty or null input gives null, unlike an unknown name, which gives an empty array. The
    /// membership test must cope with that null and answer false.
    /// </summary>
    [Fact]
    public void ConditionRoles_EmptyGivesNull()
    {
        Assert.Null(FormationConfig.GetConditionRoles(""));
        Assert.Null(FormationConfig.GetConditionRoles(null));
        Assert.True(FormationConfig.isInConditionRoles(25, "GK"));
        Assert.False(FormationConfig.isInConditionRoles(25, ""));
    }

    /// <summary>
    /// The state name is case-sensitive, and a mismatch does not throw: "KickOff" gives (0, 0)
    /// where "kickOff" gives (0, -0.4). A caller therefore cannot tell a misspelt state from a spot
    /// at the origin. Right-side states have their own entries; slot 10 of formation 9 moves from x
    /// = 8 to x = -8 for the right-hand free kick.
    /// </summary>
    [Theory]
    [InlineData(9, 1, "attack", "kickOff", 0f, -0.4f)]
    [InlineData(9, 1, "defense", "kickOff", 10f, 0.5f)]
    [InlineData(9, 3, "attack", "kickOff", -10f, 0.5f)]
    [InlineData(9, 25, "attack", "kickOff", 0f, 45f)]
    [InlineData(9, 1, "attack", "KickOff", 0f, 0f)]
    [InlineData(1, 22, "defense", "centerDirectFreeKick", 0f, 0f)]
    [InlineData(1, 14, "defense", "wingDirectFreeKick", -23.9f, 42.6f)]
    [InlineData(1, 22, "defense", "wingDirectFreeKick", 0f, 0f)]
    [InlineData(17, 1, "attack", "goalKick", 27.5f, -5f)]
    [InlineData(17, 1, "attack", "indirectFreeKick", 13.2f, -15f)]
    [InlineData(17, 3, "attack", "goalKick", -13.2f, -15f)]
    [InlineData(13, 2, "attack", "kickOff", 10f, 0.5f)]
    [InlineData(3, 6, "attack", "kickOff", 14f, 5f)]
    [InlineData(9, 10, "attack", "centerDirectFreeKick", 8f, 42f)]        // third in rank
    [InlineData(9, 10, "attack", "rightCenterDirectFreeKick", -8f, 42f)]
    [InlineData(9, 11, "attack", "rightCornerKick", -4f, 46f)]            // rank 3's own right-corner spot
    [InlineData(9, 11, "defense", "rightCornerKick", -5.5f, 50f)]
    [InlineData(8, 3, "attack", "cornerKick", 2.5f, 44f)]                 // 3-5-2 B: slots 3 and 5 share entry 1
    [InlineData(8, 5, "attack", "cornerKick", 2.5f, 44f)]
    [InlineData(8, 23, "attack", "cornerKick", -9f, 0f)]                  // 22 and 23 share entry 8
    [InlineData(18, 14, "attack", "cornerKick", 0f, 35f)]                 // 4-3-3 C: 14 and 17 share entry 5
    [InlineData(18, 17, "attack", "cornerKick", 0f, 35f)]
    [InlineData(2, 16, "attack", "penaltyKick", -9f, 24f)]
    [InlineData(2, 18, "attack", "penaltyKick", 9f, 16f)]
    public void Positions(int formation, int role, string type, string state, float x, float y) =>
        Assert.Equal(new Vector2(x, y), FormationConfig.GetForamtionPostion(formation, role, type, state));

    /// <summary>
    /// Covers the full eleven of one formation, so that a spot handed to the wrong slot shows up
    /// even when the sampled rows above still pass.
    /// </summary>
    [Fact]
    public void KickOffLayOut_OfFormation9()
    {
        var expected = new Dictionary<int, Vector2>
        {
            [1] = new(0, -0.4f), [3] = new(-10, 0.5f), [10] = new(24, 9.5f), [11] = new(8, 9.5f), [13] = new(-8, 9.5f),
            [14] = new(-24, 9.5f), [20] = new(24, 16.5f), [21] = new(8, 18.5f), [23] = new(-8, 18.5f), [24] = new(-24, 16.5f),
            [25] = new(0, 45),
        };
        foreach (var (role, spot) in expected)
            Assert.Equal(spot, FormationConfig.GetForamtionPostion(9, role, "attack", "kickOff"));
    }

    /// <summary>
    /// An unknown or null wall name does not throw but falls back to a five-player wall. The order
    /// of the slots is part of the result and need not ascend, as 14 before 11 shows.
    /// </summary>
    [Fact]
    public void Walls_ByName()
    {
        Assert.Equal(new[] { 1, 3, 5, 9 }, FormationConfig.GetForamtionWall(8, "centerDirectFreeKickWall"));
        Assert.Equal(new[] { 6, 8, 10, 14, 11 }, FormationConfig.GetForamtionWall(1, "anything"));
        Assert.Equal(new[] { 6, 8, 10, 14, 11 }, FormationConfig.GetForamtionWall(1, null));
        Assert.Equal(new[] { 1, 10, 11, 14, 13 }, FormationConfig.GetForamtionWall(9, "rightCenterDirectFreeKickWall"));
        Assert.Equal(new[] { 14, 20 }, FormationConfig.GetForamtionWall(10, "rightWingDirectFreeKickWall"));
    }

    /// <summary>
    /// An unknown formation, a slot the formation does not field (2 in formation 9) and a phase in
    /// the wrong case each throw. In the last line it is formation 0 that fails, since an unknown
    /// wall name alone is accepted.
    /// </summary>
    [Fact]
    public void Lookups_OutsideTheTable_Throw()
    {
        Assert.Throws<ArgumentException>(() => FormationConfig.GetForamtionPostion(19, 1, "attack", "kickOff"));
        Assert.Throws<ArgumentException>(() => FormationConfig.GetForamtionPostion(9, 2, "attack", "kickOff"));
        Assert.Throws<ArgumentException>(() => FormationConfig.GetForamtionArea(9, 1, "Attack"));
        Assert.Throws<ArgumentException>(() => FormationConfig.GetForamtionWall(0, "x"));
    }

    [Fact]
    public void Zones_FollowTheBall()
    {
        var z = FormationConfig.GetForamtionArea(9, 20, "attack");
        Assert.Equal(new Vector2(27, 5), z.relativeCenter(0, 0, 0));
        // With the ball at (20, -30) the left back's centre is x = 0.4·20 - 0.004·400 + 27 = 33.4
        // and y = -0.4·20 + 0.7·(-30) + 5 = -24. The upper y limit moves with the ball too:
        // 0.5·(-30) + 5 = -10.
        var c = z.relativeCenter(20, -30, 0);
        Assert.Equal(33.4f, c.x, 3);
        Assert.Equal(-24f, c.y, 3);
        Assert.Equal(-10f, z.yMax(20, -30), 3);
        // The third argument has no effect on this zone, so 99 must give the same centre as 0.
        Assert.Equal(c, z.relativeCenter(20, -30, 99));

        var gk = FormationConfig.GetForamtionArea(4, 25, "attack");
        Assert.Equal(1f, gk.relativeCenter(10, -20, 0).x, 4);
        Assert.Equal(48f, gk.relativeCenter(10, -20, 0).y, 4);
        Assert.Equal(new Vector2(74, 110), gk.size);
        Assert.Equal(new Vector2(5, 5), FormationConfig.GetForamtionArea(4, 25, "defense").size);

        // The defending centre follows the ball less closely across the pitch: 0.25·10 + 7 = 9.5,
        // and 0.5·30 = 15.
        var fc = FormationConfig.GetForamtionArea(9, 1, "defense");
        Assert.Equal(new Vector2(9.5f, 15), fc.relativeCenter(10, 30, 0));
        Assert.Equal(new Vector2(20, 20), fc.size);

        // 3-5-2 B keeps its centre backs narrow although it fields slot 22; 3-6-1 spreads them.
        Assert.Equal(9f, FormationConfig.GetForamtionArea(8, 21, "attack").relativeCenter(0, 0, 0).x);
        Assert.Equal(13.5f, FormationConfig.GetForamtionArea(1, 21, "attack").relativeCenter(0, 0, 0).x);
        // The centre is returned unclamped: 0.4·37 - 0.004·1369 + 27 = 36.324, although this
        // slot's x range ends at 35. Code that needs a point inside the range has to apply xMin
        // and xMax itself.
        Assert.Equal(36.324f, FormationConfig.GetForamtionArea(13, 0, "attack").relativeCenter(37, 0, 0).x, 3);
    }

    /// <summary>
    /// The two tables are read along different axes. The attack check holds the second index at 2
    /// and walks the first, while the defence check holds the first at 4 and walks the second, so
    /// swapping indices in either table would not go unnoticed for long.
    /// </summary>
    [Fact]
    public void Tactics_NeutralLevelIsOne()
    {
        for (int line = 0; line < 5; line++)
        {
            Assert.Equal(1f, TacticsConfig.CompetitionMentality_Attack[line, 2]);
            Assert.Equal(1f, TacticsConfig.CompetitionMentality_Defense[4, line]);
        }
        Assert.Equal(0.9f, TacticsConfig.CompetitionMentality_Attack[0, 4]);
        Assert.Equal(0.4f, TacticsConfig.AttackRhythm_CounterAttackProb[2]);
        Assert.Equal(-40f, TacticsConfig.CompetitionMentality_DefendArea[4]);
    }
}
