/*
 * Checks restart states in two ways. Placement tests build a state with State<T> and call its
 * steps one by one, so positions, facing and ball owner can be read before play resumes. Sequence
 * tests hand the restart to the match's own machine with changeState, then call states.Execute and
 * expect NormalPlayOn after one tick, or after two when a set piece first falls back to an
 * indirect free kick. In both, what the restart reads, such as the foul spot, the out point or the
 * taker, is put on the match beforehand. The clip table is static, so TagsLacking must put back
 * what it removes.
 */
using Engine.Tests.Positioning;
using Engine.Tests.Skills;

namespace Engine.Tests.SetPieces;

/// <summary>The goal kick, the throw-in and the indirect free kick: who takes it, where everybody stands, and play going on.</summary>
public class RestartStateTests
{
    /// <summary>
    /// Binds a fresh state to the pitch's match without making it the machine's current one.
    /// Nothing runs by itself: a test that needs OnEnter, for the freeze for instance, has to call
    /// it before the placing steps.
    /// </summary>
    private static T State<T>(PositioningPitch pitch, MatchStateType id) where T : MatchState_Base, new()
    {
        var s = new T();
        s.Init(pitch.match, (int)id);
        return s;
    }

    /// <summary>
    /// The tolerance of cmpf applies to the squared distance, so the distance itself may be off by
    /// the square root of that tolerance.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, string who)
    {
        Assert.True(ZMath.cmpf(ZMath.sqrdist(expected, actual), 0f) == 0, $"{who}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// Compares the unit vector from the player to the point with his body direction, so the
    /// distance to the point does not matter. A player standing on the point has no such direction
    /// and must be left out by the caller.
    /// </summary>
    private static void AssertFaces(Player p, Vector2 point)
    {
        var d = ZMath.norm(point - p.Position);
        Assert.True(ZMath.cmpf(ZMath.sqrdist(d, p.BodyDirection), 0f) == 0, $"slot {p.role} faces {p.BodyDirection}, not {point}");
    }

    // Runs the restart through the match's own machine: enter, one tick, and where it leaves the match.
    private static void RunOneTick(PositioningPitch pitch, MatchStateType restart)
    {
        // Entering comes first: it runs the restart's OnEnter, while Execute does the placing and
        // moves on to open play. Only the state machine is ticked here, not the whole match as
        // Match.Step would do.
        pitch.match.changeState(restart);
        pitch.match.states.Execute();
        Assert.Equal(MatchStateType.NormalPlayOn, pitch.match.GetCurrentStateEnum());
    }

    // ---- goal kick ----

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoalKick_BothSidesAtTheirGoalKickSpots_InTheAttackersFrame_FacingTheKeepersSpot(bool userAttacks)
    {
        // Running with either side attacking gives both signs, so a spot that forgets to turn with
        // the attackers' direction fails in one of the two rows.
        var pitch = new PositioningPitch(userAttacks, clips: true);
        var gk = State<MatchState_GoalKick>(pitch, MatchStateType.GoalKick);
        gk.setAthleteStates();

        // The sign turns a table spot into pitch coordinates. With -1, a spot (x, y) becomes (-x,
        // -y), a half turn about the centre, so left and right swap along with the ends.
        float s = pitch.attack.getSign();
        var k = FormationConfig.GetForamtionPostion(pitch.attack.formation, 25, "attack", "goalKick") * s;
        // The keeper's spot lies in front of the goal the attackers defend.
        Assert.Equal(pitch.attack.goal.center.y > 0, k.y > 0);
        foreach (var p in pitch.attack.athletesAll)
        {
            AssertNear(FormationConfig.GetForamtionPostion(pitch.attack.formation, p.role, "attack", "goalKick") * s, p.Position, "attacker " + p.role);
            // The keeper, role 25, stands on k himself, so there is no direction from him to it.
            if (p.role != 25) AssertFaces(p, k);
        }
        foreach (var p in pitch.defense.athletesAll)
        {
            // The defenders' spots are also multiplied by the attackers' sign, not their own: the
            // "defense" rows are laid out in the attackers' frame. Using the defenders' sign would
            // put them at the wrong end.
            AssertNear(FormationConfig.GetForamtionPostion(pitch.defense.formation, p.role, "defense", "goalKick") * s, p.Position, "defender " + p.role);
            AssertFaces(p, k);
        }
    }

    /// <summary>
    /// The steps are called in the order enter, place everybody, then set up the keeper. The ball
    /// is compared with the keeper's position afterwards, so it must have been given to him where
    /// he finally stands.
    /// </summary>
    [Fact]
    public void GoalKick_TheKeeperHasTheBall_FacingOutOfHisGoal_WithNoClip_AndNothingFreezes()
    {
        var pitch = new PositioningPitch(clips: true);
        var gk = State<MatchState_GoalKick>(pitch, MatchStateType.GoalKick);
        gk.OnEnter();
        Assert.False(pitch.match.isFrozen);
        gk.setAthleteStates();
        gk.setGkStates();

        var keeper = pitch.A(25);
        Assert.Same(keeper, pitch.match.ball.owner);
        AssertNear(keeper.Position, pitch.match.ball.Position, "ball");
        Assert.Equal(pitch.attack.goal.normal, keeper.BodyDirection);
        Assert.Equal("GoalKick", keeper.upComingAction);
        Assert.Empty(keeper.animationQueue);
    }

    /// <summary>
    /// The last touch proves that the keeper got the ball within that single tick. The fixed seed
    /// keeps the random choices of the tick repeatable.
    /// </summary>
    [Fact]
    public void GoalKick_LastsOneTick_AndTheKeeperPlaysOn()
    {
        ZMath.setSeed(11);
        var pitch = new PositioningPitch(clips: true);
        RunOneTick(pitch, MatchStateType.GoalKick);
        Assert.Same(pitch.A(25), pitch.match.ball.lastTouchAthlete);
        Assert.False(pitch.match.isFrozen);
    }

    // ---- a set piece that cannot be taken as such ----

    // A corner, a direct free kick or a penalty whose kick the clip table lacks, or whose taker is not in the
    // line-up, restarts as an indirect free kick from its spot, by the side it was given to, and play goes on; a
    // foul's ball is judged out again. The match never waits for a kick that cannot come.
    [Theory]
    [InlineData(MatchStateType.CornerKick, "CornerPass", false)]
    [InlineData(MatchStateType.PenaltyKick, "PenaltyShoot", false)]
    [InlineData(MatchStateType.CenterDirectFreeKick, "CenterDirectFreeKick", false)]
    [InlineData(MatchStateType.WingDirectFreeKick, "WingDirectFreeKick", false)]
    [InlineData(MatchStateType.CornerKick, null, true)]
    [InlineData(MatchStateType.PenaltyKick, null, true)]
    [InlineData(MatchStateType.CenterDirectFreeKick, null, true)]
    [InlineData(MatchStateType.WingDirectFreeKick, null, true)]
    public void ASetPieceThatCannotBeTaken_IsPlayedOnAsAnIndirectFreeKickFromItsSpot(MatchStateType kind, string? missingTag, bool noTaker)
    {
        // Each row blocks the kick by one cause only: either a clip tag is missing and the takers
        // are present, or the tag is null, which removes nothing, and the takers are cleared.
        ZMath.setSeed(3);
        var pitch = new PositioningPitch(clips: true);
        var m = pitch.match;
        // The using declaration restores the clips when the method ends, also when an assertion
        // throws, so later tests find the table whole.
        using var lacking = new TagsLacking(missingTag);
        if (noTaker)
            pitch.attack.leftFootCornerKickPlayer = pitch.attack.rightFootCornerKickPlayer =
                pitch.attack.penaltyKickPlayer = pitch.attack.freeKickShootPlayer = pitch.attack.freeKickPassPlayer = null;
        // Each kind reads its own source for the spot: the corner the out point, the free kicks
        // the foul position, the penalty the side's penalty spot. The out point has x = -20, so
        // the corner belongs to the flag at negative x, at the end the attackers play towards.
        float s = pitch.attack.getSign();
        m.foulPosition = PositioningPitch.Frame(pitch.attack, 25f, 40f);
        m.ball.outOfFieldPoint = new Vector2(-20f, -55f * s);
        // Set beforehand so that the later check for false shows the fallback clearing it, rather
        // than a flag that was never raised.
        m.noNeedJudgeBallOutOfField = true;
        var spot = kind switch
        {
            MatchStateType.CornerKick => new Vector2(-Field.halfWidth + 0.8f, (-Field.halfLength + 0.5f) * s),
            MatchStateType.PenaltyKick => pitch.attack.getPenaltyKickPosition(),
            _ => m.foulPosition,
        };
        // Entering must not freeze the match, since the kick that would end the freeze is not
        // coming. The first Execute then hands over to the indirect free kick, and the second
        // plays that one.
        m.changeState(kind);
        Assert.False(m.isFrozen);
        m.states.Execute();
        Assert.Equal(MatchStateType.IndirectFreeKick, m.GetCurrentStateEnum());
        // The expected spot goes through forceInsideEx because the restart may not lie too near a
        // line. The corner spot, for one, is only 0.8 from the touchline and 0.5 from the goal
        // line.
        Assert.Equal(Field.forceInsideEx(spot, 1f), m.indirectFreeKickPosition);
        Assert.Same(pitch.attack, m.indirectFreeKickOffAthlete!.team);
        Assert.False(m.noNeedJudgeBallOutOfField);
        m.states.Execute();
        Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
        Assert.Same(m.indirectFreeKickOffAthlete, m.ball.owner);
    }

    // ---- indirect free kick ----

    [Fact]
    public void IndirectFreeKick_FreezesAndPlacesTheTakerOnTheSpot_WithTheBall_AndCountsTheFreeKick()
    {
        // The taker is chosen by hand, so the test covers only the placing and not the choice of
        // player.
        var pitch = new PositioningPitch(clips: true);
        var m = pitch.match;
        m.indirectFreeKickPosition = new Vector2(-8f, 10f);
        var taker = pitch.attack.athletesAll[3];
        m.indirectFreeKickOffAthlete = taker;
        var counts = pitch.attack.actionNormalCountByActionNormal;
        counts.TryGetValue(ActionNormalType.Freekcik, out var entry);
        // The number is copied out before the kick, because entry may be the very object whose
        // count goes up. A side without an entry starts from 0.
        int before = entry?.count ?? 0;

        var ifk = State<MatchState_IndirectFreeKick>(pitch, MatchStateType.IndirectFreeKick);
        ifk.OnEnter();
        Assert.True(m.isFrozen);
        Assert.Equal(FrozenType.IndirectFreeKick, m.frozenType);
        ifk.setAthleteStates();
        ifk.setKickOffAthleteStates();

        float s = pitch.attack.getSign();
        foreach (var p in pitch.defense.athletesAll)
        {
            // As at the goal kick, the defenders' table spots turn with the attackers' sign.
            AssertNear(FormationConfig.GetForamtionPostion(pitch.defense.formation, p.role, "defense", "indirectFreeKick") * s, p.Position, "defender " + p.role);
            AssertFaces(p, m.indirectFreeKickPosition);
        }
        AssertNear(m.indirectFreeKickPosition, taker.Position, "taker");
        Assert.Same(taker, m.ball.owner);
        AssertNear(taker.Position, m.ball.Position, "ball");
        Assert.Equal(pitch.attack.goal.normal, taker.BodyDirection);
        Assert.Equal("IndirectFreeKick", taker.upComingAction);
        Assert.Empty(taker.animationQueue);
        if (counts.TryGetValue(ActionNormalType.Freekcik, out entry))
        {
            Assert.Equal(before + 1, entry.count);
            // The newest item of infos names the taker by role.
            Assert.Equal(taker.role, entry.infos![^1]);
        }
    }

    /// <summary>
    /// The position is set before the taker is asked for, because the choice depends on where the
    /// kick is. The state then uses the player stored on the match.
    /// </summary>
    [Fact]
    public void IndirectFreeKick_LastsOneTick_AndTheTakerPlaysOn()
    {
        ZMath.setSeed(5);
        var pitch = new PositioningPitch(clips: true);
        var m = pitch.match;
        m.indirectFreeKickPosition = new Vector2(5f, 0f);
        m.indirectFreeKickOffAthlete = m.getIndirectFreeKickOffAthlete();
        Assert.NotNull(m.indirectFreeKickOffAthlete);
        RunOneTick(pitch, MatchStateType.IndirectFreeKick);
        Assert.Same(m.indirectFreeKickOffAthlete, m.ball.lastTouchAthlete);
    }

    // ---- throw-in ----

    // A throw-in on the east touchline at y = 10: the out point O = (37, 10).
    private static PositioningPitch ThrowInPitch(float outX = 37f)
    {
        var pitch = new PositioningPitch(clips: true);
        pitch.match.ball.outOfFieldPoint = new Vector2(outX, 10f);
        return pitch;
    }

    /// <summary>
    /// Being on or beyond the touchline is decided before distance: (38, -20) is about 30 m from O
    /// and still goes to (35, 10). On O itself there is no line to be pushed along, so the
    /// touchline rule has to cover it. At (37, 12) the distance is exactly 2 m, which already
    /// counts as far enough.
    /// </summary>
    [Theory]
    // on the out point, and off the pitch: 2 m in from the touchline, level with O
    [InlineData(37f, 10f, 35f, 10f)]
    [InlineData(39f, 12f, 35f, 10f)]
    [InlineData(38f, -20f, 35f, 10f)]
    // 1 m from O: pushed back along his line to 2 m
    [InlineData(36f, 10f, 35f, 10f)]
    [InlineData(37f, 9f, 37f, 8f)]
    // far enough: stays where he is
    [InlineData(30f, 10f, 30f, 10f)]
    [InlineData(37f, 12f, 37f, 12f)]
    public void ThrowIn_DefendersAreKeptTwoMetresOffTheOutPoint_AndFaceIt(float x, float y, float ex, float ey)
    {
        var pitch = ThrowInPitch();
        var o = pitch.match.ball.outOfFieldPoint;
        var d = pitch.defense.athletesAll[3];
        d.Position = new Vector2(x, y);
        var attacker = pitch.attack.athletesAll[3];
        var before = attacker.Position;

        State<MatchState_ThrowIn>(pitch, MatchStateType.ThrowIn).setAthleteStates();

        AssertNear(new Vector2(ex, ey), d.Position, "defender");
        AssertFaces(d, o);
        // Attackers only turn towards the out point. Their positions are kept, so the throw finds
        // them where play left them.
        AssertNear(before, attacker.Position, "attacker");
        AssertFaces(attacker, o);
    }

    /// <summary>
    /// The inward direction follows the side of the out point: from x = -37 the 2 m are added,
    /// giving -35.
    /// </summary>
    [Fact]
    public void ThrowIn_OnTheWestTouchline_ADefenderOffThePitchComesInEastwards()
    {
        var pitch = ThrowInPitch(-37f);
        var d = pitch.defense.athletesAll[3];
        d.Position = new Vector2(-38f, 10f);
        State<MatchState_ThrowIn>(pitch, MatchStateType.ThrowIn).setAthleteStates();
        AssertNear(new Vector2(-35f, 10f), d.Position, "defender");
    }

    [Theory]
    [InlineData(37f)]
    [InlineData(-37f)]
    public void ThrowIn_WithoutAReadyPopeye_TheSideThrowerOfTheOutPointsSideThrows(float outX)
    {
        var pitch = ThrowInPitch(outX);
        var team = pitch.attack;
        var left = team.leftSideThrowInPlayer!;
        // "Left" belongs to the team's own frame, so his kick-off x is turned by the sign to find
        // his side of the pitch. If leftX is -20 and the ball went out at x = 37, the two sides
        // differ and the right-side thrower is expected.
        float leftX = FormationConfig.GetForamtionPostion(team.formation, left.role, "attack", "kickOff").x * team.getSign();
        var expected = (leftX > 0) == (outX > 0) ? left : team.rightSideThrowInPlayer;

        Assert.Same(expected, State<MatchState_ThrowIn>(pitch, MatchStateType.ThrowIn).getThrowInAthlete());
    }

    [Fact]
    public void ThrowIn_AReadyPopeyePlayerThrows_ButNeverTheKeeper()
    {
        var pitch = ThrowInPitch();
        var state = State<MatchState_ThrowIn>(pitch, MatchStateType.ThrowIn);
        // The keeper gets the skill first, while no outfield player has been given it, so a rule
        // that overlooked his role would pick him. The outfield player is neither side thrower, so
        // the normal rule could not return him by chance.
        SkillFixture.Give(pitch.A(25), SkillType.Popeye, "66001");
        var outfield = pitch.attack.athletesAll.First(p => p.role != 25 && p != pitch.attack.leftSideThrowInPlayer && p != pitch.attack.rightSideThrowInPlayer);
        Assert.NotSame(pitch.A(25), state.getThrowInAthlete());
        SkillFixture.Give(outfield, SkillType.Popeye, "66001");
        Assert.Same(outfield, state.getThrowInAthlete());
    }

    /// <summary>
    /// Several seeds vary which team-mate is picked, and with him the distance and the clip. All
    /// expected values are therefore worked out from the target the state stored on the match.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ThrowIn_TheThrowerStandsBehindTheBallWithAShortOrLongThrowByTheTargetsDistance(int seed)
    {
        ZMath.setSeed(seed);
        var pitch = ThrowInPitch();
        var m = pitch.match;
        var o = m.ball.outOfFieldPoint;
        var state = State<MatchState_ThrowIn>(pitch, MatchStateType.ThrowIn);
        // Team-mates near the line, so the normal rule has three to choose from.
        for (int i = 0; i < pitch.attack.athletesAll.Count; i++)
            pitch.attack.athletesAll[i].Position = new Vector2(30f - 2f * i, 10f + (i % 3) * 4f);
        var thrower = state.getThrowInAthlete()!;
        state.setThrowInAthleteState(thrower);

        var target = m.throwInTarget!;
        Assert.NotNull(target.targetAthlete);
        Assert.NotSame(thrower, target.targetAthlete);
        var f = ZMath.norm(target.targetPosition - o);
        Assert.Equal(f, thrower.BodyDirection);
        Assert.Same(thrower, m.ball.owner);
        Assert.Equal("ThrowIn", thrower.upComingAction);
        // The limit is 10 m, compared squared, and exactly 10 m is already long. The line-up
        // reaches both sides of it: (30, 10) is 7 m from O, (26, 18) about 13.6 m.
        string tag = ZMath.sqrdist(target.targetPosition, o) < 100f ? "ThrowInShort" : "ThrowInLong";
        var clipName = thrower.animationQueue[^1].animationInfo.name;
        var clip = RawConfig.GetRawDataListByTag(tag)!.Single(c => c.name == clipName);
        // The thrower is placed back from the ball: the clip's last-touch ball point, rotated to
        // his facing, is subtracted from O, so the ball is at O when it leaves his hands. If the
        // rotated offset were (-0.5, 0), he would stand at (37.5, 10).
        AssertNear(o - ZMath.vyrotate(clip.lastTouchBallPosition, f), thrower.Position, "thrower");
    }

    [Fact]
    public void ThrowIn_FreezesWithTheBallOutNotJudged_LastsOneTick_AndTheThrowIsPlayed()
    {
        ZMath.setSeed(7);
        var pitch = ThrowInPitch();
        var m = pitch.match;
        // Spreads the attackers in three staggered rows, (30, 10), (28, 14), (26, 18), then (24,
        // 10) and so on, before the state is entered, so there are receivers near the line when
        // the target is chosen.
        for (int i = 0; i < pitch.attack.athletesAll.Count; i++)
            pitch.attack.athletesAll[i].Position = new Vector2(30f - 2f * i, 10f + (i % 3) * 4f);
        m.changeState(MatchStateType.ThrowIn);
        Assert.True(m.isFrozen);
        Assert.Equal(FrozenType.ThrowIn, m.frozenType);
        // The ball is brought back at the out point, on the touchline itself, so the out check has
        // to be off while the throw is set up.
        Assert.True(m.noNeedJudgeBallOutOfField);
        m.states.Execute();
        Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
        Assert.NotNull(m.throwInTarget);
    }

    /// <summary>Takes the tag's clips out of the loaded clip table until disposed, when they are put back.</summary>
    internal sealed class TagsLacking : IDisposable
    {
        /// <summary>
        /// Holds the removed lists themselves, so Dispose puts back the same objects.
        /// </summary>
        private readonly (string tag, List<RawData> clips)[] taken;

        /// <summary>
        /// A null tag is skipped and a tag absent from the table is not recorded, so Dispose never
        /// adds an entry that was not there before. A tag given twice is recorded once, as the
        /// second Remove finds nothing.
        /// </summary>
        public TagsLacking(params string?[] tags)
        {
            var list = new List<(string, List<RawData>)>();
            foreach (var tag in tags)
                if (tag is not null && RawConfig.TagCache.Remove(tag, out var clips))
                    list.Add((tag, clips));
            taken = list.ToArray();
        }

        public void Dispose()
        {
            foreach (var (tag, clips) in taken)
                RawConfig.TagCache[tag] = clips;
        }
    }
}
