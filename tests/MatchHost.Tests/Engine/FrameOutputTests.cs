/*
 * Checks the records that GameProxy hands from the engine to the display. The constructor starts a
 * proxy on the sample match and steps it once; a test then sets engine fields on a player, the
 * ball or a team, calls into the proxy, and compares the returned record or what it dequeues from
 * DataHub. ActionOf is the route for player actions, while ball, key frame, deployment, tactics
 * and team skill tests call the Output methods directly. The engine counts on-field ids from 1 and
 * the display from 0, so expected ids are one lower than the ids used to pick players. The last
 * test leaves the proxy alone and runs a whole match through GameController.
 */
using MatchHost.Tests.Fixtures;
using Platform;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;
using Action = Vantor.Display.Action;

namespace MatchHost.Tests.Engine;

/// <summary>The frame output's records: actions by engine action, save limbs, ball key points, key frames with their report, deployments and tactics moments.</summary>
public class FrameOutputTests : HostTest
{
    private readonly GameProxy proxy = new();
    private readonly Match m;

    public FrameOutputTests()
    {
        // Init has to come first because it gives the proxy its match; the field m is only a
        // shortcut to that same object, so changes made through m are what the proxy reads.
        proxy.Init(Sample());
        m = proxy.match!;
        m.Step();
    }

    /// <summary>
    /// Looks up by the engine's on-field id, so Home(9) appears as athlete 8 in the display
    /// records.
    /// </summary>
    private Player Home(int onfieldId) => m.playerTeam.athletes[onfieldId];

    /// <summary>
    /// The away side continues the same numbering instead of starting again: Away(15) is athlete 14
    /// on the display, and an id alone tells which player is meant.
    /// </summary>
    private Player Away(int onfieldId) => m.opponentTeam.athletes[onfieldId];

    /// <summary>
    /// Overwrites both the animation and the output action on every call, so a second call for the
    /// same player inherits nothing from the first. The fill callback runs before the action is
    /// attached to the player, and the final false says that play is not resuming in this tick.
    /// </summary>
    private Action ActionOf(Player p, string? status, Action<OutputAction>? fill = null, RawData? clip = null, float t = 5f)
    {
        // The clip starts at the very time that is parsed, which makes it a clip begun in this
        // tick.
        p.currentAnimation = clip == null ? null : new Animation { animationInfo = clip, startTime = t, transitionDuration = 0.25f };
        if (status == null) p.outputActionStatus = null;
        else
        {
            var o = new OutputAction(status);
            fill?.Invoke(o);
            p.outputActionStatus = o;
        }
        return proxy.ParseAction(p, t, false);
    }

    /// <summary>
    /// The None row is not the fallback: an unlisted clip such as R_B099 gives BothHands, so None
    /// has to come from the table itself.
    /// </summary>
    public static IEnumerable<object[]> SaveLimbs() => new[]
    {
        new object[] { "R_B006_3", SaveIKGoal.LeftFoot },
        new object[] { "R_B002_1", SaveIKGoal.None },
        new object[] { "R_B014", SaveIKGoal.RightHand },
        new object[] { "R_B099", SaveIKGoal.BothHands },
    };

    [Theory]
    [MemberData(nameof(SaveLimbs))]
    public void ASave_ReachesWithTheLimbOfItsClip_BothHandsWhenUnlisted(string clip, SaveIKGoal goal)
    {
        // Engine positions are flat, with the second component running along the pitch. The height
        // is kept apart and becomes y, so (1, 54) with height 1.2 is expected as (1, 1.2, 54).
        var a = ActionOf(Home(1), "Save", o => { o.savePosition = new Vector2(1, 54); o.savePositionHeight = 1.2f; o.shootResult = ShootResult.Catched; },
            new RawData { name = clip, totalFrame = 30 });
        Assert.Equal(PlayerAction.ActionType.Save, a.playerAction.playerActionType);
        Assert.Equal(goal, a.playerAction.saveAction.ikGoal);
        Assert.Equal(new Vector3(1, 1.2f, 54), a.playerAction.saveAction.GetSavePosition());
        Assert.Equal(ShootResult.Catched, a.playerAction.saveAction.shootResult);
        // Pins the size of the limb table, so adding or removing a clip there fails these cases
        // until the count is changed with it.
        Assert.Equal(31, proxy.SaveActionIK.Count);
    }

    [Fact]
    public void ASaveWithoutAClip_ReachesWithNothing()
    {
        // The both-hands fallback needs a clip name to look up; with no animation the goal stays
        // None.
        var a = ActionOf(Home(1), "Save");
        Assert.Equal(SaveIKGoal.None, a.playerAction.saveAction.ikGoal);
    }

    /// <summary>
    /// The names shift by one stage for shots: the engine's PreShoot is the display's Shoot, and
    /// the engine's Shoot is the display's PostShoot. Foul and Steal share one kind, and ShootPause
    /// and Celebrate give None although the player has an output action.
    /// </summary>
    public static IEnumerable<object[]> ActionKinds() => new[]
    {
        new object[] { "Foul", PlayerAction.ActionType.Steal },
        new object[] { "Steal", PlayerAction.ActionType.Steal },
        new object[] { "Intercept", PlayerAction.ActionType.Intercept },
        new object[] { "Catch", PlayerAction.ActionType.Catch },
        new object[] { "ShootPause", PlayerAction.ActionType.None },
        new object[] { "Celebrate", PlayerAction.ActionType.None },
        new object[] { "PreShoot", PlayerAction.ActionType.Shoot },
        new object[] { "Shoot", PlayerAction.ActionType.PostShoot },
    };

    [Theory]
    [MemberData(nameof(ActionKinds))]
    public void EngineActions_ReachTheDisplayAsTheirKind(string name, PlayerAction.ActionType type)
    {
        Assert.Equal(type, ActionOf(Home(7), name).playerAction.playerActionType);
    }

    [Theory]
    [InlineData(FlyType.High, PassType.High)]
    [InlineData(FlyType.Ground, PassType.Ground)]
    [InlineData((FlyType)99, PassType.Bounce)] // a kind the host does not know
    public void APass_IsHighGroundOrBounce_ByItsFlight(FlyType type, PassType expected)
    {
        // Only the flight type varies between the rows; target, position and duration stay fixed
        // so that the text below can be compared whole.
        var a = ActionOf(Home(7), "Pass", o =>
        {
            o.type = type;
            o.targetAthlete = Home(9);
            o.targetPosition = new Vector2(3, 20);
            o.duration = 1.5f;
        });
        var pass = a.playerAction.passAction;
        Assert.Equal(expected, pass.passType);
        Assert.Equal(8, pass.targetAthlete);
        Assert.False(pass.isIntercepted);
        // Zero is also the display id of on-field player 1, so interceptAthlete means something
        // only when isIntercepted is true.
        Assert.Equal(0, pass.interceptAthlete);
        // The text stops after the body part here; the interception details are appended only for
        // an intercepted pass, as the next test shows.
        Assert.Equal("Pass to 8, Position:(3.00, 20.00), PassType: " + expected + ", Duration: 1.5, PassBodyPartType: 0", a.playerAction.ToString());
    }

    [Fact]
    public void AnInterceptedPass_NamesItsInterceptorByDisplayId()
    {
        var a = ActionOf(Home(7), "Pass", o =>
        {
            o.targetAthlete = Home(9);
            o.isIntercepted = true;
            // The interceptor is an opponent, which shows that the id conversion is the same for
            // both sides: 15 becomes 14.
            o.interceptAthlete = Away(15);
            o.interceptPosition = new Vector2(2, 2);
            o.interceptDuration = 0.7f;
        });
        // Only the end of the text is compared, because the fields before it are covered by the
        // test above.
        Assert.Equal(14, a.playerAction.passAction.interceptAthlete);
        Assert.EndsWith(", isIntercepted: True, interceptPosition: (2.00, 2.00), interceptAthlete: 14, interceptDuration: 0.7", a.playerAction.ToString());
    }

    [Fact]
    public void ADribble_CarriesItsStealAndFoul_OnlyWhenTheyHappen()
    {
        // Sets the steal but not the foul, so the two flags are seen to be independent. Away(13)
        // becomes athlete 12.
        var stolen = ActionOf(Home(10), "Dribble", o => { o.isStolen = true; o.stealAthlete = Away(13); o.stealDuration = 0.4f; o.successProbability = 0.3f; });
        Assert.Equal(12, stolen.playerAction.dribbleAction.stealAthlete);
        Assert.False(stolen.playerAction.dribbleAction.isFouled);
        Assert.Equal(0.3f, stolen.playerAction.dribbleAction.successProbability);
        // The stealer is set without isStolen. The flag decides, so the id is left at 0 and the
        // text shrinks to the bare word.
        var clean = ActionOf(Home(10), "Dribble", o => o.stealAthlete = Away(13));
        Assert.Equal(0, clean.playerAction.dribbleAction.stealAthlete);
        Assert.Equal("Dribble", clean.playerAction.ToString());
    }

    [Fact]
    public void WithoutAnEngineAction_APlayerClosingSomeoneDown_Moves()
    {
        var p = Home(6);
        // With no output action the record falls back on the player's closing target: Away(18)
        // gives a Move that marks athlete 17.
        p.closing = Away(18);
        Assert.Equal(17, ActionOf(p, null).playerAction.moveAction.markingAthlete);
        Assert.Equal(PlayerAction.ActionType.Move, ActionOf(p, null).playerAction.playerActionType);
        // Without a closing target either, there is nothing left to derive an action from and the
        // kind is None.
        p.closing = null;
        Assert.Equal(PlayerAction.ActionType.None, ActionOf(p, null).playerAction.playerActionType);
    }

    [Fact]
    public void AShot_CarriesItsTargetAndFlight()
    {
        // No target height is set before the shot is struck, so the target lies on the ground with
        // y at 0.
        var pre = ActionOf(Home(9), "PreShoot", o => { o.targetPosition = new Vector2(1, 55); o.goalProbability = 0.4f; o.shootAbility = 80; });
        Assert.Equal(new Vector3(1, 0, 55), pre.playerAction.shootAction.GetTargetPosition());
        var post = ActionOf(Home(9), "Shoot", o =>
        {
            o.targetPosition = new Vector2(1, 55);
            // The struck shot does carry a height, which becomes y of the target: (1, 55) and 2
            // give (1, 2, 55). The control position has no height of its own and keeps y at 0.
            o.targetPositionHeight = 2f;
            o.controlPosition = new Vector2(0, 40);
            o.flyDuration = 0.9f;
            o.shootResult = ShootResult.SaveBounced;
        });
        var shot = post.playerAction.postShootAction;
        Assert.Equal(new Vector3(1, 2, 55), shot.GetTargetPosition());
        Assert.Equal(new Vector3(0, 0, 40), shot.GetControlPosition());
        // The target is printed with four decimals and the control position with two. The goal
        // probability reads 0 because this second action is a new one and does not take over the
        // 0.4 given before the shot.
        Assert.Equal("Post Shoot. New goal probability: 0, shoot result: SaveBounced, target position: (1.0000, 2.0000, 55.0000), control position: (0.00, 0.00, 40.00), fly duration: 0.9",
            post.playerAction.ToString());
    }

    [Fact]
    public void APlayerWithoutAClip_HasNoNameHashOrStartFrame()
    {
        // Passing neither status nor clip sets both engine fields to null, so the record has to be
        // built without reading an animation.
        var a = ActionOf(Home(4), null);
        Assert.Null(a.nameTag);
        Assert.Equal(0, a.nameHash);
        Assert.Equal(default, a.actionStartFrame);
        Assert.False(a.isWithBallAction);
        Assert.Equal(default, a.firstBallOffset);
    }

    [Fact]
    public void AClipWithTheBall_PlacesTheBallAtItsTouches()
    {
        // Both touches are on frame 6 of 30, the case where the first and last ball offsets would
        // otherwise fall on the same normalized time.
        var clip = new RawData
        {
            name = "D01_2", totalFrame = 30, firstTouch = 6, lastTouch = 6,
            firstTouchBallPosition = new Vector2(0.1f, 0.5f), firstTouchBallHeight = 0.11f,
            lastTouchBallPosition = new Vector2(0.2f, 0.6f), lastTouchBallHeight = 0.3f,
        };
        var p = Home(8);
        // The record from this call is thrown away. The call is made to attach the animation to
        // the player, so that hasBall can be set on it before the second parse.
        var a = ActionOf(p, "Dribble", null, clip, t: 12.3f);
        p.currentAnimation!.hasBall = true;
        // Passing true here is what sets isStartOnNormalPlayOn below.
        a = proxy.ParseAction(p, 12.3f, true);
        Assert.Equal("D01_2", a.nameTag);
        // The hash is taken over the layer name and the clip name together, while nameTag holds
        // the bare clip name.
        Assert.Equal(AnimatorHash.StringToHash("Base Layer.D01_2"), a.nameHash);
        Assert.Equal(0.25f, a.transitionDuration);
        Assert.Equal(12.3f, a.actionStartFrame.time);
        Assert.Equal(p.Position, a.actionStartFrame.position);
        Assert.True(a.isWithBallAction);
        Assert.True(a.isStartOnNormalPlayOn);
        Assert.Equal(new Vector3(0.1f, 0.11f, 0.5f), a.firstBallOffset.offset);
        // Frames become seconds at a tenth of a second each: frame 6 gives 0.6.
        Assert.Equal(6 * 0.1f, a.firstBallOffset.deltaTime);
        // The normalized time is the touch frame over the clip length, 6 / 30 = 0.2.
        Assert.Equal(0.2f, a.firstBallOffset.normalizedTime);
        // The last touch gets 0.000001 added so that it stays strictly later than a first touch on
        // the same frame. The sum is made in double and then narrowed; floats near 0.2 lie about
        // 0.000000015 apart, so the addition survives.
        Assert.Equal((float)(6.0 / 30.0 + 0.000001), a.lastBallOffset.normalizedTime);
        Assert.True(a.lastBallOffset.normalizedTime > a.firstBallOffset.normalizedTime);
        // Start time plus offset, 12.3 + 0.6 = 12.9, compared to five decimals because the sum is
        // rounded in float.
        Assert.Equal(12.3f + 0.6f, a.GetFirstBallTime(), 5);
    }

    [Fact]
    public void TheBall_OnTheGroundIsCarriedAt011_AndAPauseBeforeAShotAddsAFrameATickLater()
    {
        var ball = m.ball;
        ball.output = BallOutputType.PassGround;
        // A height of 0 is raised to 0.11 in the frame, so the ball's centre does not sink into
        // the pitch.
        ball.Height = 0f;
        ball.Position = new Vector2(4, 8);
        ball.outputOwner = Home(5);
        ball.outputAnimation = new RawData { curveType = 2 };
        // A pending ShootPause makes one call write two frames: the current output at time 7 and
        // the pause at 7.1, one tick later, with the next position and height.
        ball.nextOutput = "ShootPause";
        ball.nextPosition = new Vector2(4.5f, 9);
        ball.nextHeight = 1.5f;
        proxy.OutputBallFrame(7f, ball, true);
        Assert.True(DataHub.ballFrameQueue.TryDequeue(out var first));
        Assert.True(DataHub.ballFrameQueue.TryDequeue(out var second));
        Assert.Equal("[Time: 7, Type: PassGround, OwnerId: 4, Position: (4.00, 0.11, 8.00)]", first.ToString());
        Assert.Equal(BallCurveType.RightCurve, first.CurveType);
        Assert.True(first.IsNormalPlayOnStart);
        Assert.Equal(7.1f, second.Time);
        Assert.Equal(BallFrameType.ShootPause, second.Type);
        // The next height is passed through as given; 1.5 is already above the ground value.
        Assert.Equal(new Vector3(4.5f, 1.5f, 9), second.Position);

        // Another pending output adds no second frame, which the empty queue below confirms. A
        // ball without an owner is written as -1, since 0 is a real athlete.
        ball.nextOutput = "Shoot";
        ball.outputOwner = null;
        proxy.OutputBallFrame(8f, ball, false);
        Assert.True(DataHub.ballFrameQueue.TryDequeue(out var only));
        Assert.Equal(-1, only.Owner);
        Assert.True(DataHub.ballFrameQueue.IsEmpty);
    }

    [Fact]
    public void AKeyFrame_CarriesTheSituationAndAFullReport()
    {
        // Set before the key frame is written, because the frame copies the flag. Writing the key
        // frame does not clear it, so the deployment frame further down still finds it.
        m.playerTeam.isDeployed = true;
        m.goalList.Add(new StatisticsInfo { id = 105, type = 1, time = 90f });
        proxy.OutputMatchKeyFrame(m);
        Assert.True(DataHub.matchKeyFrameQueue.TryDequeue(out var frame));
        // The second queue receives a key frame only at game over, and this match has just begun.
        Assert.True(DataHub.gameOverFrameQueue.IsEmpty);
        var info = frame.MatchInfo;
        Assert.True(info.IsDeployed);
        Assert.Equal(m.currentTime, frame.Time);
        Assert.Equal(m.GetCurrentStateEnum(), frame.MatchEvent);
        Assert.Equal(22, info.ToAthleteId.Length);
        // Slot n holds the athlete id of on-field player n + 1, with both teams in the one array
        // of 22.
        foreach (var p in m.playerTeam.athletesAll.Concat(m.opponentTeam.athletesAll)) Assert.Equal(p.id, info.ToAthleteId[p.onfieldId - 1]);
        // Five slots for each side, filled with Idle while there have been no kicks.
        Assert.Equal(10, info.PenaltyShootOutScore.Length);
        Assert.All(info.PenaltyShootOutScore, k => Assert.Equal(PenaltyShootOutKickState.Idle, k));
        Assert.Equal("sample-default", info.matchId);
        var report = frame.reportData!;
        Assert.Equal(12, report.statistics!.atk!.Count);
        Assert.Equal(12, report.statistics.def!.Count);
        // Entry 10 is a share of 100 divided between the two sides, so the pair has to add up
        // exactly even after rounding.
        Assert.Equal(100, report.statistics.atk[10] + report.statistics.def[10]);
        // A goal is reported as id, type and time, with the time multiplied by 30: 90 becomes
        // 2700.
        Assert.Equal(new[] { 105, 1, 2700 }, report.statistics.goal!.Single());
        Assert.Null(report.result!.condition);

        // The deployed frame of the same tick then ends the home side's deployment.
        proxy.OutputDeployedFrame(m.currentTime, m);
        Assert.True(DataHub.deployedEventQueue.TryDequeue(out var deployed));
        Assert.Equal(1, deployed.home);
        Assert.False(m.playerTeam.isDeployed);
        Assert.Equal(m.playerTeam.strategy, deployed.playerTactics);
        // Equal content but a separate list, so a later tactics change in the engine cannot alter
        // a frame that is already queued.
        Assert.NotSame(m.playerTeam.strategy, deployed.playerTactics);
    }

    [Fact]
    public void AShootOutLongerThanFiveKicks_ShowsTheLatestFive()
    {
        var kicks = m.playerTeam.penaltyShootOutResultsQueue;
        kicks.Clear();
        m.opponentTeam.penaltyShootOutResultsQueue.Clear();
        // Six kicks for five slots: the opening Miss drops out and the other five keep their
        // order.
        kicks.AddRange(new[] { PenaltyShootOutKickState.Miss, PenaltyShootOutKickState.Goal, PenaltyShootOutKickState.Goal, PenaltyShootOutKickState.Goal,
            PenaltyShootOutKickState.Goal, PenaltyShootOutKickState.Miss });
        m.opponentTeam.penaltyShootOutResultsQueue.Add(PenaltyShootOutKickState.Goal);
        var info = GameProxy.BuildMatchInfo(m);
        var G = PenaltyShootOutKickState.Goal;
        var I = PenaltyShootOutKickState.Idle;
        // The first five slots are the home side and the last five the away side. Its single Goal
        // is followed by four Idle entries, so a short list is padded at the end.
        Assert.Equal(new[] { G, G, G, G, PenaltyShootOutKickState.Miss, G, I, I, I, I }, info.PenaltyShootOutScore);
    }

    [Fact]
    public void BothSidesDeployed_TheHomeSideIsReportedFirst()
    {
        m.playerTeam.isDeployed = m.opponentTeam.isDeployed = true;
        m.playerTeam.deployType = 1;
        m.opponentTeam.deployType = 3;
        // One call reports one side and clears its flag. The first call takes the home side, and
        // the second then finds only the away side still deployed.
        proxy.OutputDeployedFrame(2f, m);
        proxy.OutputDeployedFrame(2f, m);
        Assert.True(DataHub.deployedEventQueue.TryDequeue(out var first));
        Assert.True(DataHub.deployedEventQueue.TryDequeue(out var second));
        // In the home field 1 stands for the home side and 0 for the away side; the type is that
        // team's own deployType.
        Assert.Equal((1, 1), (first.home, first.type));
        Assert.Equal((0, 3), (second.home, second.type));
        Assert.False(m.opponentTeam.isDeployed);
    }

    [Fact]
    public void ATacticsMoment_TakesItsLevelsFromBothSides_AndIsClearedOnceShown()
    {
        var p = Away(19);
        m.tacticsAthlete = p;
        m.tacticsField = "north";
        m.tacticsCount = 1;
        // The catch position supplies the target that the display points to, with its second
        // component stored as z.
        p.realPassInfo = new RealPassInfo { startCatchPosition = new Vector2(-3, 30) };
        proxy.OutputTacticsFrame(6f, m);
        Assert.True(DataHub.tacticsEventQueue.TryDequeue(out var f));
        Assert.Null(m.tacticsAthlete);
        Assert.Equal(0, f.team);
        Assert.Equal(18, f.OnfieldId);
        // Attack and tip are read from the side of the tactics athlete, here the away side, and
        // defence from the other side.
        Assert.Equal(m.opponentTeam.strategy[0], f.attack);
        Assert.Equal(m.opponentTeam.strategy[1], f.tip);
        Assert.Equal(m.playerTeam.strategy[2], f.defence);
        Assert.Equal(new Vector2(-3, 30), new Vector2(f.targetPosition.x, f.targetPosition.z));
    }

    [Fact]
    public void TeamSkills_RemovedOnesComeBeforeCastOnes()
    {
        var team = m.opponentTeam;
        // The cast skill is added before the removed one, so the order asserted below comes from
        // the proxy and not from the order of the additions.
        team.castTeamSkills.Add(new OutputSkill { id = "cast", parameter1 = 2, parameter4 = 9, type1 = 4 });
        team.removeTeamSkills.Add(new OutputSkill { id = "gone", target = 3 });
        proxy.OutputOpponentTeamFrame(3f, team);
        var skills = DataHub.opponentTeamSkillQueue.ToArray();
        // State 1 marks a removed skill and 0 a cast one.
        Assert.Equal(new[] { ("gone", 1), ("cast", 0) }, skills.Select(s => (s.SkillId!, s.State)));
        Assert.All(skills, s => Assert.Equal(0, s.Team));
        Assert.Equal((2, 9, 4), (skills[1].Reserved1, skills[1].Reserved4, skills[1].Type1));
    }

    [Fact]
    public void AtGameOverWhileSkipping_TheKeyFrameGoesToBothQueues_AndTheLoopEnds()
    {
        var input = Sample();
        // The controller plays a match of its own here; the one made in the constructor takes no
        // part.
        MatchManager.InitMatchData(input);
        GameController.Start();
        GameController.Skip(true);
        // Blocks until the engine thread has ended, so the queues read below are no longer being
        // written.
        GameController.WaitForEngineThread();
        var keyFrames = DataHub.matchKeyFrameQueue.ToArray();
        Assert.True(DataHub.gameOverFrameQueue.TryDequeue(out var over));
        Assert.Equal(MatchStateType.GameOver, over.MatchEvent);
        Assert.Equal(MatchStateType.GameOver, keyFrames[^1].MatchEvent);
        Assert.Equal(over.Time, keyFrames[^1].Time);
        // No tick was stepped after the final whistle.
        Assert.Equal(over.Time, DataHub.LatestTime);
        // The whole report is compared as text, so a single statistic that changes under skipping
        // is enough to fail.
        Assert.Equal(CleanRun("match-default"), Vantor.Utils.JsonUtils.Object2Json(over.reportData));
    }
}
