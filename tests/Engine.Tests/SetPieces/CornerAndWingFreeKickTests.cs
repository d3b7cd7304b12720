using Engine.Tests.Core;
using Engine.Tests.Positioning;
using Engine.Tests.Skills;
using static Engine.Tests.SetPieces.Placement;

namespace Engine.Tests.SetPieces;

/// <summary>
/// The corner and the wing free kick: the side and taker by the ball's spot, the box filled by the shooting and
/// interception ranks, the header and volley specialists on their rows, the kick's weighted targets, the wing wall
/// and the kick lane.
/// </summary>
public class CornerAndWingFreeKickTests
{
    /// <summary>The first skill id the game files under that family.</summary>
    private static string IdOf(SkillType family) => SkillConfig.superTypeCache.First(kv => kv.Value == family).Key;

    /// <summary>A ready skill of the family, with the given multipliers.</summary>
    private static Skill Ready(Player p, SkillType family, float addShoot = 0f, float addIntercept = 0f, float sumMultiply = 0f)
    {
        var skill = SkillFixture.MakeSkill(family, IdOf(family));
        skill.addShootMultiply = addShoot;
        skill.addInterceptMultiply = addIntercept;
        skill.abilitiesSumMultiply = sumMultiply;
        p.skills.Add(skill);
        return skill;
    }

    private static void Shooting(Team team, params float[] bySlotOrder)
    {
        for (int i = 0; i < team.athletesAll.Count; i++)
        {
            var a = team.athletesAll[i].getAbilities();
            a.shoot = i < bySlotOrder.Length ? bySlotOrder[i] : 0f;
            a.intercept = 100f + 10f * i;
        }
    }

    // ---- corner: spot, side and taker ----

    // The attacking side's corner spot (36.2 m across, 54.5 m deep), the side key (read off where the defending
    // keeper stands: row 11, −1.5 m across on the left key, +1.5 m on the right) and the taker by the foot.
    [Theory]
    // attacks north (towards +y): the opponent's side attacks
    [InlineData(false, -20f, 55f, -36.2f, 54.5f, -1.5f, "right")]   // left corner: left key, right-footed taker
    [InlineData(false, 20f, 55f, 36.2f, 54.5f, 1.5f, "left")]       // right corner: right key, left-footed taker
    [InlineData(false, 0f, 55f, 36.2f, 54.5f, 1.5f, "left")]        // on the line x = 0: the positive side
    // attacks south: every spot negated
    [InlineData(true, 20f, -55f, 36.2f, -54.5f, 1.5f, "right")]     // the same left key, seen by the attackers
    [InlineData(true, -20f, -55f, -36.2f, -54.5f, -1.5f, "left")]
    public void Corner_SpotSideAndTaker_FollowWhereTheBallWentOut(bool userAttacks, float outX, float outY,
        float spotX, float spotY, float keeperX, string takerFoot)
    {
        ZMath.setSeed(5);
        var pitch = new PositioningPitch(userAttacks, clips: true);
        var m = pitch.match;
        m.ball.outOfFieldPoint = new Vector2(outX, outY);
        var taker = takerFoot == "left" ? pitch.attack.leftFootCornerKickPlayer! : pitch.attack.rightFootCornerKickPlayer!;

        m.changeState(MatchStateType.CornerKick);
        Assert.True(m.isFrozen);
        Assert.Equal(FrozenType.CornerKick, m.frozenType);
        m.states.Execute();

        Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
        Assert.True(m.isFrozen, "the match stays frozen until the kick");
        var spot = new Vector2(spotX, spotY);
        Assert.Same(taker, m.ball.owner);
        AssertNear(spot, m.ball.Position, "ball");
        AssertNear(new Vector2(keeperX, 54.2f * MathF.Sign(spotY)), pitch.D(25).Position, "defending keeper");
        AssertNear(new Vector2(0f, -45f * MathF.Sign(spotY)), pitch.A(25).Position, "attacking keeper");
        Assert.Equal(1, pitch.attack.cornerTimes);
        // The taker stands a run-up behind the ball, and his kick clip's first touch meets it.
        var kick = taker.animationQueue[0];
        Assert.Contains(kick.animationInfo, RawConfig.GetRawDataListByTag("CornerPass")!);
        AssertNear(spot, kick.startPosition + ZMath.vyrotate(kick.animationInfo.firstTouchBallPosition, kick.startBodyDirection), "first touch");
        Assert.InRange(ZMath.dist(kick.startPosition, spot), 1.5f, 4f);
    }

    // A special start lays its corner out at the side its ball lies on, at the goal the defending side defends;
    // a ball on the line x = 0 counts as the positive side, like a ball out there in play.
    [Theory]
    [InlineData(36, 1)]
    [InlineData(-36, -1)]
    [InlineData(0, 1)]
    public void SpecialStartCorner_TakesTheSideOfItsBall(int ballX, int side)
    {
        Assert.Empty(Tables.TableState.LoadContent().Problems);
        var input = MatchInputs.Default();
        input.special = new SpecialData { type = 4, startTime = 20, field = 1, ballX = ballX, ballY = 54 };
        var m = MatchInputs.Started(input);
        m.Step(); // the start, into the wait for the special start
        m.Step(); // the corner entered
        Assert.Equal(MatchStateType.CornerKick, m.GetCurrentStateEnum());
        m.Step(); // laid out
        Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
        float a = m.attackTeam.getSign();
        // The ball's spot (−ballX, −ballY) in the attacking side's frame.
        AssertNear(new Vector2(-36.2f * side * a, -54.5f * a), m.ball.Position, "corner spot");
        Assert.NotNull(m.ball.owner);
        Assert.Same(m.attackTeam, m.ball.owner!.team);
    }

    // ---- the rows ----

    // Entries go to the first free row that suits them: a header skill only a header row (1, 2, 3, 6), a volley
    // skill only a volley row (4, 5), a knife guard either, a player's own shooting any row. A player placed by
    // one entry is done; an entry that finds no suitable row leaves him to his later entries.
    [Theory]
    // entries in ranked order: player index, skill ("" own shooting, H, V, K); expected row of each player index
    [InlineData("0H 1H 2H 3H 4H 0 1 2 3 4", "1 2 3 6 4")]       // the fifth header man finds no header row: his own entry takes the lowest free row
    [InlineData("0V 1V 2V 0 1 2", "4 5 1")]                     // two volley rows only
    [InlineData("0K 1K 2K 3K 4K 5K 6K 0 1 2 3 4 5 6", "1 2 3 4 5 6 7")]
    [InlineData("0 0H 1H", "1 2")]                              // an entry of a placed player is passed over
    public void Rows_EachEntryTakesTheFirstFreeRowThatSuitsIt(string entries, string expectedRows)
    {
        var fixture = new SkillFixture(8);
        var players = fixture.Home.athletesAll;
        var list = new List<SidePieceAbility>();
        float value = 100f;
        foreach (var e in entries.Split(' '))
        {
            int who = e[0] - '0';
            string id = e.Length == 1 ? "" : e[1] switch
            {
                'H' => IdOf(SkillType.PowerfulHeader),
                'V' => IdOf(SkillType.VolleyShoot),
                _ => IdOf(SkillType.KnifeGuard),
            };
            list.Add(new SidePieceAbility { player = players[who], skillId = id, shootAbility = value-- });
        }
        var rows = SidePieceTable.Build<MatchState_CornerKick.CornerKickData>();
        SidePieceTable.PlaceAttackers(rows, list, false, 1, new Vector2(-36.2f, 54.5f));

        var expected = expectedRows.Split(' ').Select(int.Parse).ToArray();
        for (int i = 0; i < expected.Length; i++)
        {
            var row = rows[expected[i] - 1];
            Assert.Same(players[i], row.filledAthlete);
            AssertNear(row.spot(false, "attack"), players[i].Position, "player " + i);
        }
        Assert.Equal(expected.Length, rows.Count(r => r.isFilled));
    }

    // The attackers' entries: the taker 0, the keeper −1 and nothing more for either; a ready header skill is
    // worth shooting + initial shooting × its multiplier, doubled when the taker has a ready corner master skill.
    [Theory]
    [InlineData(false, 80f)]
    [InlineData(true, 160f)]
    public void AttackerEntries_RankShooting_AndTheCornerMasterDoublesHeaders(bool master, float headerValue)
    {
        var pitch = new PositioningPitch(clips: true);
        Shooting(pitch.attack, 50f, 60f, 40f, 45f, 30f, 20f, 10f, 35f, 25f, 15f, 70f);
        var taker = pitch.attack.athletesAll[1];
        var header = pitch.attack.athletesAll[2];
        header.initAbilities!.shoot = 100f;
        Ready(header, SkillType.PowerfulHeader, addShoot: 0.4f);
        if (master)
            Ready(taker, SkillType.CornerKickMaster);
        var state = new MatchState_CornerKick();
        state.Init(pitch.match, (int)MatchStateType.CornerKick);

        var entries = state.getAttackTeamShootAbilities(taker);

        Assert.Equal(12, entries.Count);
        Assert.Same(header, entries[0].player);
        Assert.Equal(headerValue, entries[0].shootAbility, 3);
        Assert.Equal(-1f, entries[^1].shootAbility);
        Assert.True(entries[^1].player!.isGoalkeeper());
        Assert.Same(taker, entries[^2].player);
        Assert.Equal(0f, entries[^2].shootAbility);
        for (int i = 1; i < entries.Count; i++)
            Assert.True(ZMath.cmpf(entries[i - 1].shootAbility, entries[i].shootAbility) >= 0, "ranked best first");
    }

    // The defenders take the rows by interception: the best one row 1, the keeper row 11 on his goal line.
    [Fact]
    public void Defenders_TakeTheRowsByInterception_TheKeeperOnHisLine()
    {
        var pitch = new PositioningPitch(userAttacks: false, clips: true);
        var d = pitch.defense;
        for (int i = 0; i < d.athletesAll.Count; i++)
            d.athletesAll[i].getAbilities().intercept = 10f * i;
        var flak = d.athletesAll[0];
        flak.initAbilities!.intercept = 100f;
        Ready(flak, SkillType.FlakTower, addIntercept: 2f);
        var state = new MatchState_CornerKick();
        state.Init(pitch.match, (int)MatchStateType.CornerKick);
        var kick = new Vector2(-36.2f, 54.5f);

        state.setAthleteStates(pitch.attack.leftFootCornerKickPlayer!, kick, -1, 1);

        var rows = state.GetCornerKickDatas();
        AssertNear(rows[0].spot(false, "defense"), flak.Position, "the flak tower, best interceptor");
        AssertNear(rows[1].spot(false, "defense"), d.athletesAll[^2].Position, "the next best");
        AssertNear(new Vector2(-1.5f, 54.2f), pitch.D(25).Position, "keeper");
        foreach (var p in d.athletesAll)
            AssertFaces(p, kick);
    }

    // ---- the targets ----

    // The four best rows become the targets, weighted by their share of the four values: the weights add up to
    // 1. A value below 0 (the keeper's) counts as 0; when the values add up to nothing each target weighs a
    // quarter; the taker is never a target.
    [Theory]
    [InlineData("40 30 20 10 5 0", "0.4 0.3 0.2 0.1")]
    [InlineData("10 10 10 10 10", "0.25 0.25 0.25 0.25")]
    [InlineData("0 0 0 0 0 0", "0.25 0.25 0.25 0.25")]
    [InlineData("0 0 0 -1", "0.25 0.25 0.25 0.25")]
    [InlineData("10 0 0 -1", "1 0 0 0")]
    public void Targets_TheFourBestRows_WeightedToOne(string values, string weights)
    {
        var fixture = new SkillFixture(8);
        var players = fixture.Home.athletesAll;
        var rows = SidePieceTable.Build<MatchState_CornerKick.CornerKickData>();
        var v = values.Split(' ').Select(float.Parse).ToArray();
        // The taker fills the last row with his 0.
        var taker = players[7];
        for (int i = 0; i < v.Length; i++)
        {
            rows[i].isFilled = true;
            rows[i].filledAthlete = players[i];
            rows[i].shootAbility = v[i];
        }
        rows[10].isFilled = true;
        rows[10].filledAthlete = taker;
        var targets = new List<CandidateAthlete>();

        SidePieceTable.WriteTargets(targets, SidePieceTable.Ranked(rows), taker, 4);

        var w = weights.Split(' ').Select(float.Parse).ToArray();
        Assert.Equal(w.Length, targets.Count);
        for (int i = 0; i < w.Length; i++)
        {
            Assert.Same(players[i], targets[i].key);
            Assert.Equal(w[i], targets[i].weight, 3);
        }
        Assert.Equal(1f, targets.Sum(t => t.weight), 3);
        Assert.DoesNotContain(targets, t => t.key == taker);
    }

    // A header specialist of a corner master's corner takes row 1 and heads the targets; the corner laid out by
    // the match writes them.
    [Fact]
    public void Corner_AHeaderSpecialist_TakesTheFirstHeaderRow_AndHeadsTheTargets()
    {
        ZMath.setSeed(9);
        var pitch = new PositioningPitch(userAttacks: false, clips: true);
        var m = pitch.match;
        Shooting(pitch.attack, 50f, 60f, 40f, 45f, 30f, 20f, 10f, 35f, 25f, 15f, 70f);
        var header = pitch.attack.athletesAll[6];
        header.initAbilities!.shoot = 50f;
        Ready(header, SkillType.PowerfulHeader, addShoot: 0.5f);
        m.ball.outOfFieldPoint = new Vector2(-20f, 55f);
        Ready(pitch.attack.rightFootCornerKickPlayer!, SkillType.CornerKickMaster);

        m.changeState(MatchStateType.CornerKick);
        m.states.Execute();

        AssertNear(new Vector2(4f, 48f), header.Position, "header specialist on row 1");
        var targets = m.candidateCornerKickTargets;
        Assert.Equal(4, targets.Count);
        Assert.Same(header, targets[0].key);
        Assert.Equal(1f, targets.Sum(t => t.weight), 3);
        Assert.DoesNotContain(targets, t => t.key == m.ball.owner);
    }

    // ---- wing free kick ----

    // The two weakest outfield interceptors form the wall 9.15 m from the ball towards the middle of the goal
    // line: the first on that line, the second half a metre to its right seen from the ball; they face the ball.
    [Theory]
    [InlineData(false, 28f, 44f)]
    [InlineData(false, -30f, 40f)]
    [InlineData(true, 25f, -47f)]
    public void WingFreeKick_TheTwoWeakestInterceptorsFormTheWall(bool userAttacks, float x, float y)
    {
        ZMath.setSeed(4);
        var pitch = new PositioningPitch(userAttacks, clips: true);
        var m = pitch.match;
        var d = pitch.defense;
        for (int i = 0; i < d.athletesAll.Count; i++)
            d.athletesAll[i].getAbilities().intercept = 200f - 10f * i;
        var foul = new Vector2(x, y);
        m.foulPosition = foul;

        m.changeState(MatchStateType.WingDirectFreeKick);
        Assert.Equal(FrozenType.WingDirectFreeKick, m.frozenType);
        m.states.Execute();

        // Interception falls with the slot order: the wall is the ninth and tenth best, the last two outfielders.
        var wall = d.wingDirectFreeKickWall;
        Assert.Equal(new[] { d.athletesAll[8], d.athletesAll[9] }, wall);
        var g = new Vector2(0f, 55f * MathF.Sign(y));
        var dir = ZMath.norm(g - foul);
        var c = foul + dir * 9.15f;
        AssertNear(c, wall[0].Position, "first wall member");
        var right = new Vector2(dir.y, -dir.x);
        AssertNear(c + right * 0.5f, wall[1].Position, "second wall member");
        foreach (var p in wall)
        {
            Assert.InRange(ZMath.dist(foul, p.Position), 9.14f, 9.17f);
            AssertFaces(p, foul);
        }
        var passer = pitch.attack.freeKickPassPlayer!;
        Assert.Same(passer, m.ball.owner);
        AssertNear(foul, m.ball.Position, "ball");
        Assert.Equal(1, pitch.attack.actionNormalCountByActionNormal[ActionNormalType.Freekcik].count);
        Assert.Equal(4, m.candidateWingDirectFreeKickTargets.Count);
        Assert.Equal(1f, m.candidateWingDirectFreeKickTargets.Sum(t => t.weight), 3);
    }

    // A goal from a received wing free kick counts as one: the kick's pass carries the mark to its receiver,
    // whose shot from it is booked under the wing free kick's goal way (as a corner's is under the corner's).
    [Fact]
    public void AGoalFromAReceivedWingFreeKick_CountsUnderItsGoalWay()
    {
        ZMath.setSeed(31);
        var pitch = new PositioningPitch(userAttacks: false, clips: true);
        var m = pitch.match;
        var passer = pitch.attack.freeKickPassPlayer!;
        var receiver = pitch.A(2);
        passer.setPassAction(receiver, receiver.Position, FlyType.High, false, false, false);
        passer.chosenDPSAction!.isWingDirectFreeKick = true;
        passer.realPassInfo = new RealPassInfo { arriveTime = m.currentTime + 1f, startCatchPosition = receiver.Position };
        passer.setBallPassTask();
        Assert.True(m.ball.nextTask!.isWingDirectFreeKick);

        receiver.selectCatchAnimation();
        Assert.True(receiver.isCatchWingDirectFreeKick);
        receiver.chosenDPSAction = receiver.getNewShootAction(pitch.defense.goal.center);
        receiver.preShoot();
        Assert.True(receiver.isCatchWingDirectFreeKickShoot);
        Assert.False(receiver.isCatchWingDirectFreeKick);
        receiver.updateGoalCountByGoalWay();
        Assert.Equal(1, pitch.attack.getGoalCountByGoalWay(GoalWayType.catchWingDirectFreeKick, 0, null));
        Assert.Equal(0, pitch.attack.getGoalCountByGoalWay(GoalWayType.catchCornerKick, 0, null));
    }

    // A received corner or wing free kick marks only the shot that follows it: when that header is saved, the same
    // player's next goal, from open play, is booked as open play and not as a second set-piece goal.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASavedShotFromASidePiece_LeavesNoMarkOnThePlayersNextGoal(bool corner)
    {
        ZMath.setSeed(31);
        var pitch = new PositioningPitch(userAttacks: false, clips: true);
        var m = pitch.match;
        var passer = corner ? pitch.attack.rightFootCornerKickPlayer! : pitch.attack.freeKickPassPlayer!;
        var receiver = pitch.A(2);
        passer.setPassAction(receiver, receiver.Position, FlyType.High, false, false, false);
        passer.chosenDPSAction!.isCornerkick = corner;
        passer.chosenDPSAction.isWingDirectFreeKick = !corner;
        passer.realPassInfo = new RealPassInfo { arriveTime = m.currentTime + 1f, startCatchPosition = receiver.Position };
        passer.setBallPassTask();
        receiver.selectCatchAnimation();
        receiver.chosenDPSAction = receiver.getNewShootAction(pitch.defense.goal.center);
        receiver.preShoot();
        Assert.True(corner ? receiver.isCatchCornerKickShoot : receiver.isCatchWingDirectFreeKickShoot);

        // The header is saved; later, in open play, he shoots again and scores.
        receiver.ClearOutput();
        receiver.chosenDPSAction = receiver.getNewShootAction(pitch.defense.goal.center);
        receiver.preShoot();
        Assert.False(receiver.isCatchCornerKickShoot);
        Assert.False(receiver.isCatchWingDirectFreeKickShoot);
        receiver.updateGoalCountByGoalWay();
        Assert.Equal(0, pitch.attack.getGoalCountByGoalWay(GoalWayType.catchCornerKick, 0, null));
        Assert.Equal(0, pitch.attack.getGoalCountByGoalWay(GoalWayType.catchWingDirectFreeKick, 0, null));
        Assert.Equal(1, pitch.attack.getGoalCountByGoalWay(GoalWayType.normal, 0, null));
    }

    // ---- kick lane ----

    // A player inside the lane (a quarter turn wide around its direction, within the radius of the apex) moves
    // round the apex onto the ray at the edge angle on his side, at the same distance, and faces the ball; one on
    // the axis goes to the left edge (+); one outside, the kicker, the keepers and the wall stay where they are.
    [Theory]
    // radius, edge (deg), player's angle off the axis (deg), distance from the apex, expected angle (deg; NaN: stays)
    [InlineData(18.5f, 22.5f, 10f, 12f, 22.5f)]
    [InlineData(18.5f, 22.5f, -20f, 17f, -22.5f)]
    [InlineData(18.5f, 22.5f, 0f, 10f, 22.5f)]
    [InlineData(18.5f, 22.5f, 30f, 10f, float.NaN)]
    [InlineData(18.5f, 22.5f, 5f, 19f, float.NaN)]
    [InlineData(24.5f, 30f, -5f, 24f, -30f)]
    [InlineData(24.5f, 30f, 22f, 6f, 30f)]
    [InlineData(24.5f, 30f, -23f, 6f, float.NaN)]
    public void KickLane_PlayersInsideGoToItsEdge(float radius, float edgeDeg, float angleDeg, float distance, float expectedDeg)
    {
        var pitch = new PositioningPitch(clips: true);
        var m = pitch.match;
        var apex = new Vector2(10f, 20f);
        var dir = ZMath.norm(new Vector2(-0.3f, 1f));
        var ball = apex + dir * 9f;
        const float Deg = MathF.PI / 180f;
        var kicker = pitch.A(11);
        var mover = pitch.A(13);
        var keeper = pitch.D(25);
        var wall = new List<Player> { pitch.D(21) };
        var place = apex + ZMath.rotate(dir, angleDeg * Deg) * distance;
        foreach (var p in new[] { mover, kicker, keeper, wall[0] })
            p.Position = place;
        kicker.Position = ball;

        RestartPlacement.ClearLane(m, kicker, wall, apex, dir, radius, edgeDeg * Deg, ball);

        AssertNear(ball, kicker.Position, "kicker");
        AssertNear(place, keeper.Position, "keeper");
        AssertNear(place, wall[0].Position, "wall");
        if (float.IsNaN(expectedDeg))
        {
            AssertNear(place, mover.Position, "player outside the lane");
            return;
        }
        AssertNear(apex + ZMath.rotate(dir, expectedDeg * Deg) * distance, mover.Position, "player in the lane");
        AssertFaces(mover, ball);
    }
}
