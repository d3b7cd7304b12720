/*
 * Exercises the choices one side's calculator makes, each on a small hand-built match in which
 * only the players a case needs exist. A test builds a Pitch, fills slots with Put, sets the ball
 * or the carrier if the choice depends on it, then calls one method of the side. Results come back
 * in two ways: as a return value, or as state left on the side in currentBaller, objectBaller and
 * playerClosestToBall. Where chance is involved, DrawCount reseeds the shared Match.random and
 * counts the draws, so adding or dropping a draw fails a test even if the choice stays the same.
 */
namespace Pelko.Tests;

/// <summary>The side's further choices: supporters and receivers, the receiving point and its lane test, taking players
/// off, and the kick-off set-ups with the kick-off pass.</summary>
public class TeamChoiceTests
{
    /// <summary>A match calculator with two sides; players stand at the given points (id "h" / "a" + slot).</summary>
    private sealed class Pitch
    {
        public readonly MatchCalculator Mc;
        public readonly TeamCalculator Home;
        public readonly TeamCalculator Away;

        /// <summary>
        /// The calculator has to exist before the sides, because Side hands Mc to each team; only
        /// then are the finished sides hung back on it.
        /// </summary>
        public Pitch()
        {
            var match = new Match();
            match.Init(CalculationMode.SingleThread, m => new MatchCalculator(m));
            Mc = (MatchCalculator)match.Calculator!;
            Home = Side(TeamEnum.Home);
            Away = Side(TeamEnum.Away);
            Mc.home = Home;
            Mc.away = Away;
        }

        private TeamCalculator Side(TeamEnum id)
        {
            var team = new TeamCalculator { TeamId = id, match = Mc };
            for (int line = 0; line < 6; line++)
            {
                for (int slot = 0; slot < 5; slot++)
                {
                    var grid = new GridCalculator();
                    grid.SetPos(line, slot);
                    team.Grids[grid.PosId] = grid;
                }
            }
            team.Init();
            return team;
        }

        /// <summary>
        /// The slot must be one of those Side created, so its last digit runs from 0 to 4. Without
        /// a point given, players share the same spot, which leaves slots alone to decide a choice.
        /// </summary>
        public PlayerCalculator Put(TeamCalculator team, int slot, float x = 50f, float y = 37.5f)
        {
            var p = new PlayerCalculator((team.TeamId == TeamEnum.Home ? "h" : "a") + slot) { Team = team };
            team.PlayersMap[p.PlayerId] = p;
            // Player and slot are tied here, while the map and the list are filled separately; the
            // choices under test may look a player up by any of these routes.
            team.Grids[slot].SetPlayer(p);
            team.Players.Add(p);
            p.position = new CVector3(x, y, 0f);
            // The standing command at time 0 gives the player a CurrentCommand at the same point
            // as his position. Tests later compare command times with this 0 to see who was moved.
            p.AddCommand(new Command(0f, new CVector3(x, y, 0f), new CVector3()) { actionType = ActionType.Stop });
            return p;
        }
    }

    /// <summary>
    /// The two sides mirror each other on a length of 110: home counts from x = 78.5 up, away from
    /// 110 - 78.5 = 31.5 down. Across the pitch both accept y from 7.5 to 67.5, and the rows step
    /// 0.1 past a bound to show that the bound itself is inside.
    /// </summary>
    [Theory]
    [InlineData(true, 78.5f, 7.5f, true)]
    [InlineData(true, 78.4f, 30f, false)]
    [InlineData(true, 110f, 67.5f, true)]
    [InlineData(true, 100f, 67.6f, false)]
    [InlineData(false, 31.5f, 7.5f, true)]
    [InlineData(false, 31.6f, 30f, false)]
    [InlineData(false, 0f, 37.5f, true)]
    public void ShootPrepareArea_IsThePenaltyAreaWidened_BoundsIncluded(bool home, float x, float y, bool inside)
    {
        var pitch = new Pitch();
        Assert.Equal(inside, (home ? pitch.Home : pitch.Away).IsInShootPrepareArea(x, y));
    }

    /// <summary>
    /// The question goes to the defending side, whose players are the possible blockers. The lane
    /// runs along y = 30 from x = 20 to x = 50.
    /// </summary>
    [Fact]
    public void PassLane_BlockedBetweenPasserAndReceiver_FreeBehindOrWide()
    {
        var pitch = new Pitch();
        var from = new CVector3(20f, 30f, 0f);
        var to = new CVector3(50f, 30f, 0f);
        // A lane of no length is free while the side has no players, yet the same call is refused
        // below once a defender is on the pitch.
        Assert.True(pitch.Away.CanPassDirectly(from, from));
        // This defender is 2 off the lane and halfway along it, which is close enough to block.
        PlayerCalculator defender = pitch.Put(pitch.Away, 12, 35f, 32f);
        Assert.False(pitch.Away.CanPassDirectly(from, to));
        Assert.False(pitch.Away.CanPassDirectly(from, from));
        // Moving him by a command is enough for the lane test to see him elsewhere: 10 off the
        // lane he no longer blocks.
        defender.AddCommand(new Command(0f, new CVector3(35f, 40f, 0f), new CVector3()));
        Assert.True(pitch.Away.CanPassDirectly(from, to));
        // Now he is exactly on the line of the pass but 10 behind the passer, so distance to the
        // line alone must not decide.
        defender.AddCommand(new Command(0f, new CVector3(10f, 30f, 0f), new CVector3()));
        Assert.True(pitch.Away.CanPassDirectly(from, to));
    }

    /// <summary>
    /// The opponent at (60, 35) is 5 from the point. A rival at (60, 25) is also 5 away and wins
    /// the tie; at (60, 24) he is 6 away and loses. With no players to compare against, the answer
    /// is true.
    /// </summary>
    [Fact]
    public void ClosestThanOthers_TiesCount_AndAnEmptySideAgrees()
    {
        var pitch = new Pitch();
        var point = new CVector3(60f, 30f, 0f);
        Assert.True(pitch.Away.IsClosestThanOhters(new CVector3(0f, 0f, 0f), point));
        pitch.Put(pitch.Away, 12, 60f, 35f);
        Assert.True(pitch.Away.IsClosestThanOhters(new CVector3(60f, 25f, 0f), point));
        Assert.False(pitch.Away.IsClosestThanOhters(new CVector3(60f, 24f, 0f), point));
    }

    /// <summary>
    /// The draws are spent even though one candidate leaves nothing to choose, so a shortcut for
    /// that case would shift the random sequence for whatever is drawn next. With Stage.Void and an
    /// empty side the result is null.
    /// </summary>
    [Fact]
    public void Receiver_FromASquadOfOne_IsThatPlayer_AfterFiveDraws()
    {
        var pitch = new Pitch();
        PlayerCalculator only = pitch.Put(pitch.Home, 32);
        PlayerCalculator? pick = null;
        Assert.Equal(5, DrawCount.Of(3, () => pick = pitch.Home.GetARecver(only, Stage.Middleground)));
        Assert.Same(only, pick);
        Assert.Null(new Pitch().Home.GetARecver(only, Stage.Void));
    }

    /// <summary>
    /// The highest line wins first, then the slot nearest 2 within it. In the second row 50 and 54
    /// are both two away from the centre and 50 is taken; in the last row the keeper kicks because
    /// nobody else is there.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 12, 52, 53 }, 52)]
    [InlineData(new[] { 2, 12, 50, 54 }, 50)]
    [InlineData(new[] { 2, 12, 31, 33 }, 31)]
    [InlineData(new[] { 2 }, 2)]
    public void MiddleKicker_IsTheMostAdvancedNearestTheCentre(int[] slots, int expected)
    {
        var pitch = new Pitch();
        foreach (int s in slots) pitch.Put(pitch.Home, s);
        Assert.Equal("h" + expected, pitch.Home.GetAMiddleKicker()!.PlayerId);
    }

    /// <summary>
    /// The keeper is only 1 from the ball at x = 56, but is passed over. Of the others, slot 32 is
    /// 14 away and slot 12 is 16 away, so 32 is chosen.
    /// </summary>
    [Fact]
    public void ClosestToBall_WhenDefending_NeverChoosesTheKeeper()
    {
        var pitch = new Pitch();
        pitch.Put(pitch.Home, 2, 55f, 37.5f);
        pitch.Put(pitch.Home, 12, 40f, 37.5f);
        pitch.Put(pitch.Home, 32, 70f, 37.5f);
        pitch.Mc.ballPosition = new CVector3(56f, 37.5f, 0f);
        pitch.Home.UpdatePlayerClosestToBall(false);
        Assert.Equal("h32", pitch.Home.playerClosestToBall!.PlayerId);
    }

    /// <summary>
    /// With true passed, the choice compares slots with the opposing carrier's slot 52 instead of
    /// measuring distance; the home players share one point, so distance could not separate them.
    /// </summary>
    [Fact]
    public void ClosestToBall_AgainstACarrier_CountsSlots_AndKeepsItsAnswerWithNobody()
    {
        var pitch = new Pitch();
        pitch.Away.currentBaller = pitch.Put(pitch.Away, 52);
        pitch.Put(pitch.Home, 2);
        pitch.Put(pitch.Home, 12);
        pitch.Put(pitch.Home, 11);
        // |10 - 5 - 2 - line - slot|: slot 12 gives 0, slot 11 gives 1, the keeper 1.
        pitch.Home.UpdatePlayerClosestToBall(true);
        Assert.Equal("h12", pitch.Home.playerClosestToBall!.PlayerId);
        var empty = new Pitch();
        // An earlier answer is planted on a side without players. The update finds no candidate
        // and leaves it standing, so callers cannot read a non-null value as proof of a fresh
        // choice.
        empty.Home.playerClosestToBall = pitch.Home.playerClosestToBall;
        empty.Home.UpdatePlayerClosestToBall(false);
        Assert.Equal("h12", empty.Home.playerClosestToBall!.PlayerId);
    }

    /// <summary>
    /// Both supporters are equally far from the carrier, 15 forward and 17.5 to the side, so only
    /// the opponent makes a difference. At x = 47 the lane to slot 21 passes y = 29.3, almost
    /// through him at y = 29. The method returns the lane's score and leaves the chosen player in
    /// objectBaller.
    /// </summary>
    [Fact]
    public void Supporter_WithTheMostOpenLane_IsChosen()
    {
        var pitch = new Pitch();
        PlayerCalculator carrier = pitch.Put(pitch.Home, 22, 40f, 37.5f);
        pitch.Home.currentBaller = carrier;
        pitch.Put(pitch.Home, 21, 55f, 20f);
        pitch.Put(pitch.Home, 23, 55f, 55f);
        // An opponent stands right in the lane to the left supporter.
        pitch.Put(pitch.Away, 32, 47f, 29f);
        pitch.Put(pitch.Away, 2, 100f, 37.5f);
        float lane = pitch.Home.GetASurpporter();
        Assert.Equal("h23", pitch.Home.objectBaller!.PlayerId);
        Assert.True(lane > 0.5f, $"lane score {lane}");
    }

    /// <summary>
    /// A score of 0 covers both a side without a carrier and a carrier without team-mates. In
    /// neither case is objectBaller set, so it must be checked before use.
    /// </summary>
    [Fact]
    public void Supporter_WithoutACarrierOrCandidates_ScoresNothing()
    {
        var pitch = new Pitch();
        Assert.Equal(0f, pitch.Home.GetASurpporter());
        pitch.Home.currentBaller = pitch.Put(pitch.Home, 52);
        Assert.Equal(0f, pitch.Home.GetASurpporter());
        Assert.Null(pitch.Home.objectBaller);
    }

    /// <summary>
    /// Slots 31 and 41 lie within one line and one slot of the carrier's 32, while 2 and 10 are two
    /// or more lines away. The players share one point, so position plays no part, and a single
    /// draw picks between the two.
    /// </summary>
    [Fact]
    public void ClosestSupporter_IsDrawnAmongTheNearestBySlots()
    {
        var pitch = new Pitch();
        pitch.Home.currentBaller = pitch.Put(pitch.Home, 32);
        pitch.Put(pitch.Home, 2);
        pitch.Put(pitch.Home, 31);
        pitch.Put(pitch.Home, 41);
        pitch.Put(pitch.Home, 10);
        Assert.Equal(1, DrawCount.Of(8, () => pitch.Home.GetAClosestSurpporter()));
        Assert.Contains(pitch.Home.objectBaller!.PlayerId, new[] { "h31", "h41" });
    }

    [Fact]
    public void RepeatedPicks_WithNobodyToPick_FailClearly_WithoutDrawing()
    {
        var pitch = new Pitch();
        pitch.Home.currentBaller = pitch.Put(pitch.Home, 2);
        pitch.Put(pitch.Home, 42);
        InvalidOperationException? e = null;
        // The exception is caught inside the counted operation, so that DrawCount can still
        // compare the generator afterwards. Zero draws show that the candidates are checked before
        // a number is taken.
        Assert.Equal(0, DrawCount.Of(4, () => e = Record.Exception(() => pitch.Home.GetARandomPlayer()) as InvalidOperationException));
        Assert.Contains("back lines", e!.Message);
        var lonely = new Pitch();
        lonely.Home.currentBaller = lonely.Put(lonely.Home, 52);
        lonely.Put(lonely.Home, 2);
        // Here the keeper is the only team-mate of the carrier, and he does not count as a
        // supporter.
        Assert.Throws<InvalidOperationException>(() => lonely.Home.GetARandomSurpporter());
        pitch.Put(pitch.Home, 13);
        // A fixed seed keeps the following twenty picks repeatable. Slot 13 is now the one
        // back-line candidate, while the supporters are 42 and 13, since the carrier in slot 2 is
        // left out.
        Match.random = new SubtractiveRandom(1);
        Assert.Equal("h13", pitch.Home.GetARandomPlayer().PlayerId);
        for (int i = 0; i < 20; i++) Assert.Contains(pitch.Home.GetARandomSurpporter().PlayerId, new[] { "h42", "h13" });
    }

    /// <summary>
    /// The argument is a target as line and slot, here slot 52, and the answer is a slot number
    /// rather than a player. Slot 14 comes back although the keeper was put first, and an empty
    /// side answers 0.
    /// </summary>
    [Fact]
    public void PlayerAround1_TakesTheFirstPlayer_ThenOneTransitStep()
    {
        var pitch = new Pitch();
        pitch.Put(pitch.Home, 2);
        pitch.Put(pitch.Home, 14);
        pitch.Put(pitch.Home, 52);
        Assert.Equal(14, pitch.Home.GetAPlayerAround1(new[] { 5, 2 }));
        Assert.Equal(0, new Pitch().Home.GetAPlayerAround1(new[] { 5, 2 }));
        pitch.Put(pitch.Home, 33);
        // Between slot 14 and slot 52 stands the player of slot 33.
        Assert.Equal(33, pitch.Home.GetAPlayerAround1(new[] { 5, 2 }));
    }

    /// <summary>
    /// Both ways off the pitch clear the link from slot to player and drop him from Players. Only
    /// FieldOff records him in Injury; SendOff marks sendOff instead. An unknown id is ignored.
    /// </summary>
    [Fact]
    public void FieldOff_AndSendOff_EmptyTheSlot()
    {
        var pitch = new Pitch();
        PlayerCalculator hurt = pitch.Put(pitch.Home, 31);
        PlayerCalculator red = pitch.Put(pitch.Home, 33);
        pitch.Home.FieldOff("h31");
        pitch.Home.SendOff("h33");
        pitch.Home.FieldOff("nobody");
        Assert.Empty(pitch.Home.Players);
        Assert.Equal(new[] { hurt }, pitch.Home.Injury);
        Assert.True(red.sendOff);
        Assert.Null(pitch.Home.GetPlayerByPosId(31));
        Assert.Null(pitch.Home.GetPlayerByPosId(33));
        Assert.Null(hurt.Grid);
    }

    /// <summary>
    /// With a free lane the point is 2 beyond the receiver in the direction of play, 70 + 2 = 72,
    /// on the ground and without a draw. The away side attacks towards smaller x, so its point may
    /// not lie beyond the receiver's 10.
    /// </summary>
    [Fact]
    public void ReceivingPoint_AheadOfTheReceiver_WhenTheLaneIsFree()
    {
        var pitch = new Pitch();
        PlayerCalculator carrier = pitch.Put(pitch.Home, 32, 40f, 37.5f);
        PlayerCalculator receiver = pitch.Put(pitch.Home, 52, 70f, 30f);
        Assert.Equal(0, DrawCount.Of(6, () =>
        {
            CVector3 p = pitch.Home.GetARecverPoint(carrier, receiver);
            Assert.Equal((72f, 30f, 0f), (p.X, p.Y, p.Z));
        }));
        PlayerCalculator away = pitch.Put(pitch.Away, 52, 60f, 20f);
        PlayerCalculator awayReceiver = pitch.Put(pitch.Away, 12, 10f, 20f);
        CVector3 q = pitch.Away.GetARecverPoint(away, awayReceiver);
        Assert.True(q.X <= 10f, $"the away side plays towards x = 0, got {q.X}");
    }

    /// <summary>
    /// The opponent at x = 55 stands exactly midway between carrier and receiver, so the ground
    /// pass is out. The point then stays near the receiver's x = 70, and a height above 0 marks a
    /// ball played through the air.
    /// </summary>
    [Fact]
    public void ReceivingPoint_BehindABlockedLane_FallsBackToWhereTheReceiverIsFirst_InTheAir()
    {
        var pitch = new Pitch();
        PlayerCalculator carrier = pitch.Put(pitch.Home, 32, 40f, 37.5f);
        PlayerCalculator receiver = pitch.Put(pitch.Home, 52, 70f, 37.5f);
        pitch.Put(pitch.Away, 22, 55f, 37.5f);
        CVector3 p = pitch.Home.GetARecverPoint(carrier, receiver);
        Assert.InRange(p.X, 69f, 72f);
        Assert.InRange(p.Z, 0.1f, 1.6f);
    }

    /// <summary>
    /// Calling with true sets up the side that kicks off and names its currentBaller and
    /// objectBaller; the receiver is neither the kicker nor the keeper. The other side is set up
    /// with false, and the x ranges mirror each other: 110 - 106 = 4.
    /// </summary>
    [Fact]
    public void CentreKickOff_PutsTheKickerOnTheBall_AndTheRestBehindTheLine()
    {
        var pitch = new Pitch();
        foreach (int s in new[] { 2, 10, 12, 14, 31, 33, 52 }) pitch.Put(pitch.Home, s, 30f, 30f);
        foreach (int s in new[] { 2, 12, 52 }) pitch.Put(pitch.Away, s, 80f, 30f);
        pitch.Mc.calStep = 10;
        // One draw for the receiver, one per other home player; then one per away player.
        Assert.Equal(1 + 6, DrawCount.Of(2, () => pitch.Home.InitMiddleKickoffPosition(true)));
        PlayerCalculator kicker = pitch.Home.currentBaller!;
        Assert.Equal("h52", kicker.PlayerId);
        Assert.NotSame(kicker, pitch.Home.objectBaller);
        Assert.NotEqual("h2", pitch.Home.objectBaller!.PlayerId);
        Assert.False(kicker.Kickoff);
        Command onBall = kicker.CurrentCommand!;
        Assert.Equal((55f, 37.5f, 2f), (onBall.position.X, onBall.position.Y, onBall.Time));
        // Home attacks towards larger x, so -1 turns the kicker to his own half, where the
        // receiver stands.
        Assert.Equal(-1f, onBall.turnTo.X, 4);
        Assert.Equal(3, DrawCount.Of(2, () => pitch.Away.InitMiddleKickoffPosition(false)));
        foreach (PlayerCalculator p in pitch.Home.Players.Where(p => p != kicker))
            Assert.InRange(p.CurrentCommand!.position.X, 4f, 55f);
        foreach (PlayerCalculator p in pitch.Away.Players)
            Assert.InRange(p.CurrentCommand!.position.X, 55f, 106f);
        Command keeper = pitch.Home.GetPlayerByPosId(2)!.CurrentCommand!;
        Assert.Equal(5f, keeper.position.X);
        Assert.Equal(1f, keeper.turnTo.Normalized().X, 1);
    }

    /// <summary>
    /// The kicker has to be placed first, because that call names the carrier who passes. Slots 11
    /// and 31 can receive; the keeper, the kicker and slot 53 on the front line cannot. The pass
    /// leaves at time 4 and the receiver's own clock ends at 5.
    /// </summary>
    [Fact]
    public void KickOffPass_GoesToTheFirstThreeLines_AndMakesTheReceiverTheCarrier()
    {
        var pitch = new Pitch();
        foreach (int s in new[] { 2, 11, 31, 52, 53 }) pitch.Put(pitch.Home, s);
        pitch.Home.InitMiddleKickoffKickerPosition(4f);
        PlayerCalculator kicker = pitch.Home.currentBaller!;
        Assert.Equal("h52", kicker.PlayerId);
        Assert.True(kicker.Kickoff);
        Assert.Equal(37.5f + EntityConfig.CONTROL_DIST, kicker.CurrentCommand!.position.Y);
        pitch.Mc.TimeLine = 4f;
        // The receiver, two draws that decide nothing, and the pass's commentary id.
        Assert.Equal(4, DrawCount.Of(5, () => pitch.Home.MiddlKickoff()));
        Assert.Contains(pitch.Home.currentBaller!.PlayerId, new[] { "h11", "h31" });
        Assert.Equal(5f, pitch.Home.currentBaller.TimeLine);
        PassEvent pass = Assert.IsType<PassEvent>(pitch.Mc.events.Last());
        Assert.Equal(new[] { "h52", "", pitch.Home.currentBaller.PlayerId }, pass.Args!.playerIds);
    }

    /// <summary>
    /// A kicker on his own keeps the ball and no pass event is written. A side without even a
    /// carrier returns with the match clock still at 0.
    /// </summary>
    [Fact]
    public void KickOffPass_WithNobodyToReceive_PassesNothing()
    {
        var pitch = new Pitch();
        pitch.Home.currentBaller = pitch.Put(pitch.Home, 52);
        pitch.Home.MiddlKickoff();
        Assert.Same(pitch.Home.GetPlayerByPosId(52), pitch.Home.currentBaller);
        Assert.DoesNotContain(pitch.Mc.events, e => e is PassEvent);
        var none = new Pitch();
        none.Home.MiddlKickoff();
        Assert.Equal(0f, none.Mc.TimeLine);
    }

    /// <summary>
    /// The overload with a time places players by commands stamped with that time. A player whose
    /// Kickoff flag is set is skipped once, keeping his command from time 0, and the flag is
    /// cleared.
    /// </summary>
    [Fact]
    public void KickOffSpots_ByCommands_LeaveTheKickerAlone_AndTheGoalRestartMovesForward()
    {
        var pitch = new Pitch();
        foreach (int s in new[] { 2, 12, 52 }) pitch.Put(pitch.Home, s);
        pitch.Home.GetPlayerByPosId(52)!.Kickoff = true;
        pitch.Home.InitMiddleKickoffPosition(3f, true);
        Assert.Equal(0f, pitch.Home.GetPlayerByPosId(52)!.CurrentCommand!.Time);
        Assert.False(pitch.Home.GetPlayerByPosId(52)!.Kickoff);
        Assert.Equal(3f, pitch.Home.GetPlayerByPosId(12)!.CurrentCommand!.Time);
        Assert.InRange(pitch.Home.GetPlayerByPosId(12)!.CurrentCommand!.position.X, 28f, 29f);

        // The goal restart stamps the whole side with time 6, this time including slot 52, and
        // moves slot 12 up from the 28 to 29 band.
        pitch.Home.InitGateBallKickoffPosition(6f, true);
        Assert.InRange(pitch.Home.GetPlayerByPosId(12)!.CurrentCommand!.position.X, 29f, 34f);
        Assert.InRange(pitch.Home.GetPlayerByPosId(2)!.CurrentCommand!.position.X, 8f, 12f);
        Assert.All(pitch.Home.Players, p => Assert.Equal(6f, p.CurrentCommand!.Time));
    }
}
