/*
 * Translates the engine's match state into display records, tick by tick, on the engine thread.
 * GameController builds the object and calls Init, Loop and Stop in that order; the sampler made
 * in the constructor holds it as its sink. The Output methods build records and most pass them to
 * small virtual Queue methods, which write to DataHub, so a subclass can redirect them. The loop
 * ends through isLoopStop, set here, or through the controller's stop flag, and NeedToStop
 * combines the two.
 */
using Platform;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Share;
using Action = Vantor.Display.Action;

namespace Vantor.Game;

/// <summary>The frame output of the real-time match: turns every tick's engine state into display records and queues them, paces the engine against the display clock, hands tactics changes over and holds the engine at tutorial steps.</summary>
/// <remarks>
/// One per engine thread, made by <see cref="GameController"/>. At every change of match state it builds a key
/// frame with the match information and the full report; while skipping, the game-over key frame also goes to
/// the game-over queue and ends the loop. Records are fresh copies: nothing the engine owns reaches the display.
/// Per tick the output copies 22 movement frames and at most 22 actions into the queues; the state hash of an
/// action's clip is computed without building its name, so steady ticks allocate nothing of their own.
/// </remarks>
public class GameProxy : IGameProxy
{
    /// <summary>Goalkeeper save clips and the limb each reaches the ball with; an unlisted save clip uses both hands.</summary>
    private static readonly Dictionary<string, int> SaveClips = BuildSaveClips();

    /// <summary>
    /// True until Loop runs and again after it is told to end, so NeedToStop answers true whenever
    /// no loop is meant to be running.
    /// </summary>
    protected bool isLoopStop = true;
    /// <summary>
    /// Null once Stop has run; methods that need it go through the Sampler property, which throws
    /// then instead of failing on a null.
    /// </summary>
    protected GameSampler? sampler;
    /// <summary>
    /// Null when the host planned no tactics changes, and Operation then skips that stage.
    /// </summary>
    private readonly TacticsPlan? plan;

    /// <summary>The final whistle's key frame, once queued; a skip that begins after it still has to hand it to the display.</summary>
    private MatchKeyFrame? finalWhistle;

    /// <summary>
    /// Null options give a plain output with neither plan nor observer. The observer is handed
    /// straight to the sampler; the plan stays here, because Operation applies it.
    /// </summary>
    public GameProxy(EngineThreadOptions? options = null)
    {
        sampler = new GameSampler(this) { afterTick = options?.afterTick };
        if (options?.tactics != null) plan = new TacticsPlan(options.tactics);
    }

    /// <summary>The save-clip table: clip name to <see cref="SaveIKGoal"/>.</summary>
    public IReadOnlyDictionary<string, int> SaveActionIK => SaveClips;

    /// <summary>
    /// Null after Stop, so anything wanted from the match has to be read before that call.
    /// </summary>
    public Match? match => sampler?.match;

    public void Init(MatchData matchData) => Sampler.Init(matchData);

    public void Loop()
    {
        // Cleared before the sampler starts, since NeedToStop reads it and a flag left true would
        // report a stop at the first check.
        isLoopStop = false;
        Sampler.Loop();
    }

    public void Stop()
    {
        // The flag goes up before the sampler is dropped. A second call does no harm, as it finds
        // the sampler null; Init, Loop, Operation and Guide throw from then on.
        isLoopStop = true;
        sampler?.Stop();
        sampler = null;
    }

    public bool CheckSaveIK(string name) => SaveClips.ContainsKey(name);

    /// <summary>
    /// An unlisted clip gives None here, while ParsePlayerAction falls back to BothHands for it.
    /// One listed clip also maps to None, so CheckSaveIK is the way to tell the two cases apart.
    /// </summary>
    public SaveIKGoal GetSaveIK(string name) => SaveClips.TryGetValue(name, out int goal) ? (SaveIKGoal)goal : SaveIKGoal.None;

    private GameSampler Sampler => sampler ?? throw new InvalidOperationException("the frame output has been stopped");

    // ---- records ----

    /// <summary>The display action of a player this tick: his clip, where it starts, the ball at its touches and what the action does.</summary>
    public Action ParseAction(Player entity, float currentTime, bool isStartOnNormalPlayOn)
    {
        var a = entity.currentAnimation;
        var c = a?.animationInfo;
        var o = entity.outputActionStatus;
        var action = new Action { focusType = (int)entity.focusType, isStartOnNormalPlayOn = isStartOnNormalPlayOn };
        // Without a running animation, or without its clip data, the clip and ball fields stay at
        // their defaults, but the player action below is still filled in.
        if (a != null && c != null)
        {
            action.nameTag = c.name;
            action.nameHash = AnimatorHash.StringToHash("Base Layer.", c.name ?? "");
            action.transitionDuration = a.transitionDuration;
            action.actionStartFrame = new Frame { time = currentTime, position = entity.Position, rotation = entity.BodyDirection };
            if (a.hasBall)
            {
                // Held as a float so that the divisions below keep their fraction. A clip frame
                // counts 0.1 of time: a first touch at frame 4 of 20 gives deltaTime 0.4 and
                // normalizedTime 0.2.
                float total = c.totalFrame;
                action.firstBallOffset = new BallOffset
                {
                    offset = new Vector3(c.firstTouchBallPosition.x, c.firstTouchBallHeight, c.firstTouchBallPosition.y),
                    deltaTime = (float)c.firstTouch * 0.1f,
                    normalizedTime = (float)c.firstTouch / total,
                };
                // The small addition puts the last touch just after the first even when both fall
                // on one frame: frame 4 of 20 gives 0.2 for the first and about 0.200001 for the
                // last. A touch on the final frame therefore lands slightly above 1.
                action.lastBallOffset = new BallOffset
                {
                    offset = new Vector3(c.lastTouchBallPosition.x, c.lastTouchBallHeight, c.lastTouchBallPosition.y),
                    deltaTime = (float)c.lastTouch * 0.1f,
                    normalizedTime = (float)((double)(float)c.lastTouch / total + 0.000001),
                };
                // Set only together with the two offsets, so it tells a reader whether they hold
                // real values.
                action.isWithBallAction = true;
            }
        }
        // Whether an animation runs is passed apart from the clip name, because an animation can
        // lack clip data; a save then still gets a limb rather than None.
        action.playerAction = ParsePlayerAction(entity, o, a != null ? c?.name : null, a != null);
        return action;
    }

    private PlayerAction ParsePlayerAction(Player entity, OutputAction? o, string? clip, bool hasAnimation)
    {
        var pa = new PlayerAction();
        // With no engine action this tick, the record only says whom the player is closing down,
        // if anyone; otherwise it goes out with its default type.
        if (o == null)
        {
            if (entity.closing != null)
            {
                pa.playerActionType = PlayerAction.ActionType.Move;
                pa.moveAction.markingAthlete = DisplayId(entity.closing);
            }
            return pa;
        }
        // Matched on the engine's action name, and a name not listed leaves the default type.
        // Engine and display names are shifted for shots: PreShoot becomes Shoot, and Shoot
        // becomes PostShoot.
        switch (o.name)
        {
            case "Save":
                pa.playerActionType = PlayerAction.ActionType.Save;
                pa.saveAction.savePosition = o.savePosition;
                pa.saveAction.savePositionHeight = o.savePositionHeight;
                pa.saveAction.shootResult = o.shootResult;
                // No animation means no limb; a listed clip gives its own limb; any other clip, or
                // a missing name, gives both hands.
                pa.saveAction.ikGoal = !hasAnimation ? SaveIKGoal.None
                    : clip != null && SaveClips.TryGetValue(clip, out int goal) ? (SaveIKGoal)goal : SaveIKGoal.BothHands;
                break;
            case "PreShoot":
                pa.playerActionType = PlayerAction.ActionType.Shoot;
                pa.shootAction.targetPosition = o.targetPosition;
                pa.shootAction.goalProbability = o.goalProbability;
                pa.shootAction.shootAbility = o.shootAbility;
                pa.shootAction.shootAnimationType = (int)o.shootAnimationType;
                break;
            case "Shoot":
                pa.playerActionType = PlayerAction.ActionType.PostShoot;
                pa.postShootAction.goalProbability = o.goalProbability;
                pa.postShootAction.shootResult = o.shootResult;
                pa.postShootAction.targetPosition = o.targetPosition;
                pa.postShootAction.targetPositionHeight = o.targetPositionHeight;
                pa.postShootAction.projectedControlPosition = o.controlPosition;
                pa.postShootAction.flyDuration = o.flyDuration;
                break;
            // A foul is displayed as a steal attempt, and neither carries further details here;
            // the fouled dribbler's own action holds the position and time.
            case "Steal":
            case "Foul":
                pa.playerActionType = PlayerAction.ActionType.Steal;
                break;
            case "Intercept":
                pa.playerActionType = PlayerAction.ActionType.Intercept;
                break;
            case "Catch":
                pa.playerActionType = PlayerAction.ActionType.Catch;
                break;
            case "Pass":
                pa.playerActionType = PlayerAction.ActionType.Pass;
                pa.passAction.targetPosition = o.targetPosition;
                pa.passAction.targetAthlete = DisplayId(o.targetAthlete);
                // Any fly type other than High and Ground is shown as a bounce pass.
                pa.passAction.passType = o.type switch { FlyType.High => PassType.High, FlyType.Ground => PassType.Ground, _ => PassType.Bounce };
                pa.passAction.duration = o.duration;
                pa.passAction.successProbability = o.successProbability;
                pa.passAction.isShowingBallEffect = o.isShowingBallEffect;
                pa.passAction.passBodyPartType = (int)o.passBodyPartType;
                pa.passAction.isIntercepted = o.isIntercepted;
                // The interception fields keep their defaults unless the flag is set, so a reader
                // must test isIntercepted first: a default athlete value does not mean nobody.
                if (o.isIntercepted)
                {
                    pa.passAction.interceptPosition = o.interceptPosition;
                    pa.passAction.interceptAthlete = DisplayId(o.interceptAthlete);
                    pa.passAction.interceptDuration = o.interceptDuration;
                }
                break;
            case "Dribble":
                pa.playerActionType = PlayerAction.ActionType.Dribble;
                pa.dribbleAction.successProbability = o.successProbability;
                pa.dribbleAction.isStolen = o.isStolen;
                // Stolen and fouled are tested separately, so one dribble can carry both sets of
                // details; each set is meaningful only when its flag is true.
                if (o.isStolen)
                {
                    pa.dribbleAction.stealPosition = o.stealPosition;
                    pa.dribbleAction.stealAthlete = DisplayId(o.stealAthlete);
                    pa.dribbleAction.stealDuration = o.stealDuration;
                }
                pa.dribbleAction.isFouled = o.isFouled;
                if (o.isFouled)
                {
                    pa.dribbleAction.foulPosition = o.foulPosition;
                    pa.dribbleAction.foulAthlete = DisplayId(o.foulAthlete);
                    pa.dribbleAction.foulDuration = o.foulDuration;
                }
                break;
        }
        return pa;
    }

    /// <summary>A player's display id; -1 where an action names nobody.</summary>
    private static int DisplayId(Player? p) => p == null ? -1 : p.onfieldId - 1;

    public Frame ParseFrame(Player entity, float time, bool flag) =>
        new() { isNormalPlayOnStart = flag, time = time, position = entity.Position, rotation = entity.BodyDirection };

    public List<ConditionStatusData> GetConditionStatusData(List<Condition>? conditions) => MatchReport.GetConditionStatusData(conditions);

    /// <summary>The match information of a key frame.</summary>
    public static MatchInfo BuildMatchInfo(Match m)
    {
        var home = m.playerTeam;
        var away = m.opponentTeam;
        var ids = MatchInfo.CreateAthleteArray();
        // Both sides share one array indexed by onfield number minus one, so number 12 fills index
        // 11. Players whose number lies outside the array are passed over, which keeps those
        // without a place on the field from overrunning it.
        foreach (var team in new[] { home, away })
            foreach (var p in team.athletesAll)
                if (p.onfieldId >= 1 && p.onfieldId <= ids.Length) ids[p.onfieldId - 1] = p.id;
        // One array holds both sides: the home kicks fill the first PenaltyShootOutRound slots and
        // the away kicks the block after them.
        var kicks = MatchInfo.CreatePenaltyShootOutScoreArray();
        FillKicks(kicks, 0, home.penaltyShootOutResultsQueue);
        FillKicks(kicks, DataHub.PenaltyShootOutRound, away.penaltyShootOutResultsQueue);
        // Two kinds of id appear here. GoalAthleteId is the athlete's own id, or -1 if nobody has
        // touched the ball, while FoulAthlete is an onfield number minus one, so a stored 0
        // becomes -1.
        return new MatchInfo
        {
            BreakReason = m.breakReason,
            BallPosition = m.ball.Position,
            DisplayTimeOffset = m.displayTimeOffset,
            StoppageTime = m.displayStoppageTime,
            PlayerScore = home.score,
            OpponentScore = away.score,
            PlayerShootOutScore = home.shootOutScore,
            OpponentShootOutScore = away.shootOutScore,
            Stage = (MatchStage)m.stage,
            IsPlayerOnNorth = home.field == "north",
            IsGoal = m.GetCurrentStateEnum() == MatchStateType.NontimedKickOff,
            GoalAthleteId = m.ball.lastTouchAthlete?.id ?? -1,
            FoulAthlete = m.foulOnfieldId - 1,
            IsDeployed = home.isDeployed,
            PenaltyShootOutRound = m.attackTeam.shootOutAttempts,
            ToAthleteId = ids,
            PenaltyShootOutScore = kicks,
            matchId = m.matchId,
        };
    }

    /// <summary>A side's five kick slots in kick order; in sudden death the slots follow the latest five kicks.</summary>
    private static void FillKicks(PenaltyShootOutKickState[] slots, int first, List<PenaltyShootOutKickState> kicks)
    {
        // With five slots and seven kicks, from is 2 and kicks 2 to 6 land in slots 0 to 4 of the
        // side's block. With three kicks, from is 0 and the last two slots keep their initial
        // state.
        int from = Math.Max(0, kicks.Count - DataHub.PenaltyShootOutRound);
        for (int i = from; i < kicks.Count; i++) slots[first + i - from] = kicks[i];
    }

    /// <summary>The report a key frame carries; the recorder's variant leaves out the statistics.</summary>
    protected virtual ReportData BuildReport(Match m) => MatchReport.Build(m);

    // ---- the sink ----

    /// <summary>The loop's stop test. A skip that began after the final whistle (the engine runs ahead of the display)
    /// hands that key frame to the display's game-over queue here and ends the loop, as a skip at the whistle does.</summary>
    public virtual bool NeedToStop()
    {
        // The isLoopStop test makes this happen once: after a skip at the whistle, or after an
        // earlier pass through here, the flag is already true and the frame is not queued again.
        if (!isLoopStop && finalWhistle is { } whistle && GameController.IsSkiping())
        {
            QueueGameOver(whistle);
            isLoopStop = true;
        }
        return isLoopStop || GameController.NeedToStop();
    }

    public virtual void Sleep()
    {
        // Skipping drops the pacing altogether, so the engine runs as fast as it can.
        if (!GameController.IsSkiping()) DataHub.GameSleep();
    }

    /// <summary>Applies the host's planned change for the coming tick, then a change handed over by the match manager.</summary>
    public virtual void Operation()
    {
        var s = Sampler;
        // Runs before the tick is counted, hence the plus one: with frameCount at 99, changes
        // planned for tick 100 are due. Needs Init to have created the match.
        plan?.ApplyDue(s, s.match!.frameCount + 1);
        if (!MatchManager.IsTacticsChanged()) return;
        // Lowered before the data is read, so a change announced from here on raises the flag
        // again and is picked up by a later call instead of being wiped out.
        MatchManager.SetTacticsChanged(false);
        var list = MatchManager.GetTacticsData()?.playerTactics;
        // The engine receives its own copy, so it does not share a list with the match manager.
        if (list != null) s.ApplyTactics(new List<int>(list));
    }

    /// <summary>Queues the tutorial step and holds the engine until the interface continues; a skip goes straight on.</summary>
    public virtual void Guide(float time, Match m)
    {
        // Only the first step carries the three tactics lists; for later steps they are null, and
        // a reader must allow for that.
        bool first = m.guideStep == 1;
        DataHub.GuideEnqueue(new GuideFrame
        {
            Time = time,
            id = m.guideId,
            step = m.guideStep,
            playerTactics = first ? new List<int>(m.playerTeam.strategy) : null,
            opponentTactics = first ? new List<int>(m.opponentTeam.strategy) : null,
            targetTactics = first ? new List<int>(m.guideTargetTactics) : null,
        });
        // The step is queued before the wait, since the interface can only continue a step it has
        // received. A skip arriving between this test and the wait does not hang the thread: Skip
        // also calls DataHub.Continue, and that release stays pending.
        if (!GameController.IsSkiping())
        {
            HostConsole.Log("Start to wait signal");
            DataHub.Wait();
            HostConsole.Log("Receive to wait signal");
        }
        // Reached after each kind of release, including one caused by a stop request, because the
        // wait does not report why it ended.
        Sampler.ApplyGuide();
    }

    public virtual void OutputBallFrame(float time, Ball ball, bool flag)
    {
        // A ball without an output animation gets curve type 0; one without an owner gets -1 as
        // its owner below.
        var curve = (BallCurveType)(ball.outputAnimation?.curveType ?? 0);
        int owner = DisplayId(ball.outputOwner);
        // The engine's flat position supplies x and z, and the height becomes y. A height of zero
        // or less is replaced by 0.11.
        if (ball.output != BallOutputType.None)
        {
            QueueBall(new BallFrame
            {
                Time = time,
                Type = (BallFrameType)ball.output,
                Position = new Vector3(ball.Position.x, ball.Height > 0f ? ball.Height : 0.11f, ball.Position.y),
                CurveType = curve,
                Owner = owner,
                IsNormalPlayOnStart = flag,
            });
        }
        // Independent of the frame above, so one call can queue both, one or neither. This one
        // looks ahead: it uses the ball's next position and height and is stamped 0.1 later, so a
        // call at 12.3 yields a frame at 12.4, with the current curve and owner.
        if (ball.nextOutput == "ShootPause")
        {
            QueueBall(new BallFrame
            {
                Time = time + 0.1f,
                Type = BallFrameType.ShootPause,
                Position = new Vector3(ball.nextPosition.x, ball.nextHeight > 0f ? ball.nextHeight : 0.11f, ball.nextPosition.y),
                CurveType = curve,
                Owner = owner,
                IsNormalPlayOnStart = flag,
            });
        }
    }

    protected virtual void QueueBall(BallFrame frame) => DataHub.BallFrameEnqueue(frame);

    /// <summary>
    /// Home onfield numbers start at 1, so number 1 goes to slot 0 of the home queues.
    /// </summary>
    public virtual void OutputPlayerFrame(Player entity, float currentTime, bool flag) =>
        QueueAction(true, entity.onfieldId - 1, ParseAction(entity, currentTime, flag));

    /// <summary>
    /// Away numbers follow the home eleven, so 12 goes to slot 0 and 22 to slot 10. A home player
    /// passed here would get a negative slot.
    /// </summary>
    public virtual void OutputOpponentFrame(Player entity, float currentTime, bool flag) =>
        QueueAction(false, entity.onfieldId - 12, ParseAction(entity, currentTime, flag));

    protected virtual void QueueAction(bool home, int slot, Action action)
    {
        if (home) DataHub.PlayerEnqueue(slot, action);
        else DataHub.OpponentEnqueue(slot, action);
    }

    public virtual void OutputLatestTime(float time) => DataHub.SetLatestTime(time);

    public virtual void OutputMovementFrame(Match m, bool flag)
    {
        // Read once, so all the frames of a tick carry the same time.
        float t = m.currentTime;
        var home = m.playerTeam.athletesAll;
        for (int i = 0; i < home.Count; i++) QueueMovement(true, home[i].onfieldId - 1, ParseFrame(home[i], t, flag));
        var away = m.opponentTeam.athletesAll;
        for (int i = 0; i < away.Count; i++) QueueMovement(false, away[i].onfieldId - 12, ParseFrame(away[i], t, flag));
    }

    protected virtual void QueueMovement(bool home, int slot, Frame frame)
    {
        if (home) DataHub.PlayerMovementEnqueue(slot, frame);
        else DataHub.OpponentMovementEnqueue(slot, frame);
    }

    public virtual void OutputMatchKeyFrame(Match m)
    {
        var frame = new MatchKeyFrame
        {
            Time = m.currentTime,
            MatchEvent = m.GetCurrentStateEnum(),
            MatchInfo = BuildMatchInfo(m),
            reportData = BuildReport(m),
        };
        // Queued in the ordinary way first, for each state including the last; the game-over queue
        // receives the same record in addition, not instead.
        QueueKeyFrame(frame);
        if (frame.MatchEvent != MatchStateType.GameOver) return;
        // Kept even when nobody is skipping, because NeedToStop needs it if a skip begins while
        // the display is still behind the engine.
        finalWhistle = frame;
        if (GameController.IsSkiping())
        {
            QueueGameOver(frame);
            isLoopStop = true;
        }
    }

    protected virtual void QueueKeyFrame(MatchKeyFrame frame) => DataHub.MatchEnqueue(frame);

    protected virtual void QueueGameOver(MatchKeyFrame frame) => DataHub.GameOver(frame);

    /// <summary>One deployment frame; the side it reports (the home side first) leaves its deployed state.</summary>
    public virtual void OutputDeployedFrame(float time, Match m)
    {
        // The strategies are copied because the record outlives this call, while the teams keep
        // their own lists.
        var frame = new DeployedFrame
        {
            Time = time,
            playerTactics = new List<int>(m.playerTeam.strategy),
            opponentTactics = new List<int>(m.opponentTeam.strategy),
        };
        // One call reports one side. If both are deployed, the away side keeps its state for a
        // later call. The type must be read before the reset, and a key frame built after the
        // reset no longer shows the home side as deployed.
        if (m.playerTeam.isDeployed)
        {
            frame.type = m.playerTeam.deployType;
            frame.home = 1;
            m.playerTeam.resetDeployState();
        }
        else if (m.opponentTeam.isDeployed)
        {
            // The home field is left at its default for the away side.
            frame.type = m.opponentTeam.deployType;
            m.opponentTeam.resetDeployState();
        }
        QueueDeployed(frame);
    }

    protected virtual void QueueDeployed(DeployedFrame frame) => DataHub.DeployedEventEnqueue(frame);

    public virtual void OutputSkillFrame(float time, Player entity)
    {
        // Both ids are onfield numbers minus one across the two sides, so away players are 11 to
        // 21 here, unlike the per-side slots of the action queues. A target of 0 becomes -1.
        foreach (var s in entity.outputSkills)
        {
            QueueSkill(new PlayerSkill
            {
                Time = time,
                OnfieldId = entity.onfieldId - 1,
                SkillId = s.id,
                TargetOnfieldId = s.target - 1,
                Reserved1 = s.parameter1,
                Reserved2 = s.parameter2,
                level = s.level,
                Tip = s.tip,
            });
        }
    }

    protected virtual void QueueSkill(PlayerSkill skill) => DataHub.AthleteSkillEnqueue(skill);

    public virtual void OutputBuffFrame(float time, Player entity)
    {
        // Starts go out before ends, so a buff that begins and finishes in the same tick is seen
        // in that order.
        foreach (var g in entity.outputStartBuffs) QueueBuff(Buff(time, entity, g, 0));
        foreach (var g in entity.outputEndBuffs) QueueBuff(Buff(time, entity, g, 1));
    }

    /// <summary>
    /// State is 0 for a start and 1 for an end. SkillId is null when the group has no type or the
    /// type has no skill.
    /// </summary>
    private static PlayerBuff Buff(float time, Player entity, BuffGroup g, int state) => new()
    {
        BuffId = g.id,
        Time = time,
        AthleteId = entity.id,
        OnfieldId = entity.onfieldId - 1,
        Value = g.value,
        State = state,
        SkillId = g.type?.skill?.id,
        MarkedSkillId = g.markedSkillId,
        BuffType = g.buffType,
    };

    protected virtual void QueueBuff(PlayerBuff buff) => DataHub.AthleteBuffEnqueue(buff);

    public virtual void OutputEffectFrame(float time, Player entity) => QueueEffect(new PlayerEffect
    {
        Time = time,
        Id = entity.onfieldId - 1,
        InterceptRate = entity.interceptRate,
        StealRate = entity.stealRate,
        InfluenceRate = entity.influenceRate,
        SaveRate = entity.saveRate,
    });

    protected virtual void QueueEffect(PlayerEffect effect) => DataHub.AthleteEffectEnqueue(effect);

    /// <summary>The tactics moment marked on a player; the marker is cleared once shown.</summary>
    public virtual void OutputTacticsFrame(float time, Match m)
    {
        // The caller must make sure a player is marked; without one, the next line throws.
        var p = m.tacticsAthlete!;
        var own = p.team;
        var other = own.enemyTeam;
        var chosen = p.chosenDPSAction;
        // The best known target wins: where a real pass will be caught, else the target of the
        // chosen action, else the player's own position. The height comes from the chosen action
        // even when the pass sets the position, and is 0 without one.
        var target = p.realPassInfo != null ? p.realPassInfo.startCatchPosition : chosen?.targetPosition ?? p.Position;
        var frame = new TacticsFrame
        {
            Time = time,
            tag = m.tacticsField,
            attack = Entry(own.strategy, 0),
            defence = Entry(other.strategy, 2),
            tip = Entry(own.strategy, 1),
            team = own == m.playerTeam ? 1 : 0,
            OnfieldId = p.onfieldId - 1,
            count = m.tacticsCount,
            targetPosition = new Vector3(target.x, chosen?.targetPositionHeight ?? 0f, target.y),
        };
        m.tacticsAthlete = null;
        QueueTactics(frame);
    }

    /// <summary>
    /// A strategy list shorter than expected yields 0 instead of throwing; with two entries, asking
    /// for index 2 gives 0.
    /// </summary>
    private static int Entry(List<int> list, int i) => i < list.Count ? list[i] : 0;

    protected virtual void QueueTactics(TacticsFrame frame) => DataHub.TacticsEventEnqueue(frame);

    public virtual void OutputPlayerTeamFrame(float currentTime, Team entity) => OutputTeamSkills(currentTime, entity, 1);

    public virtual void OutputOpponentTeamFrame(float currentTime, Team entity) => OutputTeamSkills(currentTime, entity, 0);

    /// <summary>Removed team skills first (state 1), then the cast ones (state 0).</summary>
    protected virtual void OutputTeamSkills(float time, Team entity, int team)
    {
        // Removals lead so that a skill removed and cast again in one tick ends up as cast for a
        // reader taking the records in order.
        foreach (var s in entity.removeTeamSkills) QueueTeamSkill(TeamSkillOf(time, s, 1, team), team);
        foreach (var s in entity.castTeamSkills) QueueTeamSkill(TeamSkillOf(time, s, 0, team), team);
    }

    protected static TeamSkill TeamSkillOf(float time, OutputSkill s, int state, int team) => new()
    {
        Time = time,
        Target = s.target,
        SkillId = s.id,
        Level = s.level,
        Reserved1 = s.parameter1,
        Reserved2 = s.parameter2,
        Reserved3 = s.parameter3,
        Reserved4 = s.parameter4,
        State = state,
        Team = team,
        Type1 = s.type1,
        Type2 = s.type2,
    };

    /// <summary>
    /// Not virtual and bound to DataHub, so a subclass that wants team skills elsewhere has to
    /// override OutputTeamSkills.
    /// </summary>
    protected void QueueTeamSkill(TeamSkill skill, int team)
    {
        if (team == 1) DataHub.PlayerTeamSkillEnqueue(skill);
        else DataHub.OpponentTeamSkillEnqueue(skill);
    }

    public virtual void OutputConditionFrame(float time, Match m)
    {
        // Each condition is copied into a new record, so progress made in later ticks does not
        // change the result and count already queued. An empty condition list still queues a
        // frame.
        var list = new List<ConditionAction>(m.questConditions.Count);
        foreach (var c in m.questConditions)
        {
            list.Add(new ConditionAction
            {
                id = c.id, type = c.type, mtype = c.mtype, subType = c.subType, roles = c.roles, distance = c.distance,
                targetCount = c.targetCount, skillId = c.skillId, result = c.result, count = c.count,
            });
        }
        DataHub.ConditionEnqueue(new ConditionFrame { Time = time, Conditions = list });
    }

    private static Dictionary<string, int> BuildSaveClips()
    {
        var table = new Dictionary<string, int>();
        void Add(SaveIKGoal goal, params string[] clips)
        {
            // Assigning through the indexer means a clip listed under two goals would silently
            // take the later one, so keep each clip in a single group.
            foreach (var c in clips) table[c] = (int)goal;
        }
        // Listed although its goal is None: without this entry, the clip would count as unlisted
        // and its save would be shown with both hands.
        Add(SaveIKGoal.None, "R_B002_1");
        Add(SaveIKGoal.LeftFoot, "R_B003_1", "R_B006_3");
        Add(SaveIKGoal.LeftHand, "R_B004", "R_B004_3", "R_B007", "R_B009_1", "R_B013_1", "R_B014_1");
        Add(SaveIKGoal.RightFoot, "R_B003", "R_B006_1");
        Add(SaveIKGoal.RightHand, "R_B001", "R_B004_1", "R_B004_2", "R_B007_1", "R_B009", "R_B013", "R_B014");
        Add(SaveIKGoal.BothHands, "R_B002", "R_B005", "R_B005_1", "R_B006", "R_B006_2", "R_B010", "R_B010_1", "R_B011", "R_B011_1",
            "R_B012", "R_B012_1", "R_B015", "R_B015_1");
        return table;
    }
}
