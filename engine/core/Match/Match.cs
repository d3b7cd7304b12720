using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// One simulated match: clock, stages, ball, both teams, the match state machine, quests, tutorial steps and the event lists of the report.
/// Parts, each in the folder of its subject:
/// Match.cs (engine/core/Match/): the fields, set-up, the tick, the clock and the state switches.
/// Match.Stage.cs (engine/core/Match/): the end of each stage with stoppage and early ends.
/// Match.Tactics.cs (engine/core/Match/): tactics changes and their bonus, notices, tutorial steps, quest conditions.
/// Match.Restarts.cs (engine/setpieces/): kick-offs, special starts, the end of a set-piece freeze, the set pieces' targets, ball out, goals, the score and the shoot-out.
/// Match.Skills.cs (engine/skills/Hooks/): the players' skill triggers after the first catch of a switch and at the end of a tick.
/// Match.Shooting.cs (engine/shooting/): the shot prepared in the tick, settled once every player has acted.
/// </summary>
/// <remarks>
/// The host creates it, calls <see cref="Init"/> once, <see cref="Step"/> once per 0.1 s tick and reads its
/// fields between ticks. Everything runs on one thread; the order of the calls inside a tick fixes the order
/// of the seeded draws, so the same input, seed and tactics changes replay the same match.
/// </remarks>
public sealed partial class Match
{
    public string TAG = "Match";
    public MatchType matchType;
    public bool isInited;
    public float totalTime = Constants.TOTAL_TIME;
    public float overTime = Constants.OVER_TIME;
    public bool hasOverTime;
    public bool hasPenaltyShootOut;
    public bool hasPreviousMatch;
    public bool isFrozen;
    public FrozenType frozenType = FrozenType.Init;
    public int _currentCount;
    public int _nextCount = 1;
    public int _actualCount;
    public float currentTime;
    public float nextTime = Constants.TIME_STEP;
    public float actualTime;
    public int frameCount;
    /// <summary>The stage of the match (<see cref="AIConfig"/>'s Stage_ numbers); a change is counted for the watched removal conditions that read it.</summary>
    public int stage
    {
        get => stageValue;
        set => SkillWriteCounts.KeepEndState(ref stageValue, value);
    }
    private int stageValue = AIConfig.Stage_INIT;
    public bool canBeEndedNow;
    public float firstHalfStoppageTime;
    public float secondHalfStoppageTime;
    public float firstHalfDeltaTime;
    public float secondHalfDeltaTime;
    public float firstOvertimeDeltaTime;
    public float secondOverTimeDeltaTime;
    public float displayTimeOffset;
    public float displayStoppageTime;
    public float stealCoolDownTime;
    public Ball ball;
    public bool isGoal;
    public List<int> substitutionQueue = new();
    public Team playerTeam;
    public Team opponentTeam;
    public bool ballOutOfField;
    public float ballOutOfFieldCountDown;
    public BallOutResetType ballOutResetType = BallOutResetType.Invalid;
    public bool noNeedJudgeBallOutOfField;
    public Vector2 foulPosition;
    public Vector2 indirectFreeKickPosition;
    public Player? indirectFreeKickOffAthlete;
    public MatchScoreState scoreState = MatchScoreState.DRAW;
    public MatchStateType lastMatchState = MatchStateType.Invalid;
    public MatchStateType specialMatchState = MatchStateType.Invalid;
    public bool isFoulFrame;
    public int foulOnfieldId;
    public MatchBreakReason breakReason = MatchBreakReason.Invalid;
    public bool isInPenaltyShootOut;
    public Team? lastPenaltyShootOutTeam;
    public Player? shootAthleteForAfterShootSkills;
    public Player? attackAssister;
    public Vector2 shootAthletePosition;
    public int buffId;
    public bool hasFirstGoal;
    public string? questConditionId;
    public List<Condition> questConditions = new();
    public bool questConditionStateChanged = true;
    public bool needCheckQuestCondition;
    public Team attackTeam;
    public Team defenseTeam;
    public Team kickOffTeam;
    public Team nonKickOffTeam;
    public List<Player> allPlayers = new();
    public MatchStateMachine states;
    public bool needJudgeTeamSkillsOnNextCatch;
    public bool lastSwitchRoleIsGoal;
    public bool willJudgePenaltyShootOutKickAfterGrasp;
    public Player? cornerKickDefender;
    public Player? wingDirectFreeKickDefender;
    public bool hasAthleteQuestConditions;
    public string? matchId;
    public int tacticsFactor;
    public string tacticsField = "";
    public int tacticsCount;
    public Player? tacticsAthlete;
    public int tacticsAi;
    public int tacticsAiTime;
    public int firstDeployedFrame = 80;
    public int guideId;
    public int guideStep;
    public bool guideFlag;
    public List<float> guideData = new();
    public List<int> guideTargetTactics = new();
    public bool isFirstEnterStage;
    public SpecialData? specialData;
    // Room for the events of a whole match, so that booking one builds nothing.
    public List<StatisticsInfo> goalList = new(16);
    public List<StatisticsInfo> assistsList = new(16);
    public List<StatisticsInfo> stealList = new(32);

    // The containers and records this match built for itself, handed back to the thread by GiveBack.
    private MatchLedger? ledger = Reuse.NewLedger();

    public Match()
    {
        var was = Reuse.Enter(ledger);
        try
        {
            InitConfig();
            ball = new Ball(this);
            playerTeam = new Team(this, TeamCamp.Player) { isPlayerTeam = true };
            opponentTeam = new Team(this, TeamCamp.Opponent);
            attackTeam = kickOffTeam = playerTeam;
            defenseTeam = nonKickOffTeam = opponentTeam;
            states = new MatchStateMachine(this);
            states.OnChangeBefore = OnStateChangeBefore;
            states.OnChangeAfter = OnStateChangeAfter;
        }
        finally { Reuse.Leave(was); }
    }

    /// <summary>The players' behaviour trees come compiled in: the shared tree workspace takes them from code.</summary>
    public void InitConfig() => NormalTrees.Use();

    /// <summary>Sets the match up from its input, in the order that fixes the first seeded draws, and enters the first state.</summary>
    public void Init(MatchData input)
    {
        var was = Reuse.Enter(ledger);
        try { InitFrom(input); }
        finally { Reuse.Leave(was); }
        ledger?.EndSetUp();
    }

    /// <summary>
    /// Hands the containers and records this match built for itself back to the thread, for the next match on it to
    /// take. Only a host that owns the match outright may call it, once the match is over and its report is written:
    /// nothing of the match may be read after.
    /// </summary>
    public void GiveBack()
    {
        if (ledger is null) return;
        Reuse.GiveBack(ledger);
        ledger = null;
    }

    private void InitFrom(MatchData input)
    {
        RecordStock.Prepare();
        matchType = (MatchType)input.matchType;
        matchId = input.matchId;
        tacticsFactor = input.tacticsFactor;
        tacticsAi = input.tacticsAi;
        InitSpecial(input.condition, input.special);
        InitGuide(input.randSeed, input.guideId, input.mock);
        InitTeams(input);
        currentTime = 0f;
        actualTime = 0f;
        firstHalfStoppageTime = 2f * ZMath.random(2, 4);
        secondHalfStoppageTime = 2f * ZMath.random(2, 4);
        canBeEndedNow = false;
        firstHalfDeltaTime = secondHalfDeltaTime = firstOvertimeDeltaTime = secondOverTimeDeltaTime = 0f;
        stage = AIConfig.Stage_FIRST_HALF_STAGE;
        displayTimeOffset = 3.7f;
        displayStoppageTime = firstHalfStoppageTime;
        foreach (var t in new[] { playerTeam, opponentTeam })
        {
            t.score = t.previousScore = t.shootTimes = t.interceptTimes = t.stealTimes = t.passTimes = 0;
        }
        switch (input.home)
        {
            case 2: playerTeam.side = opponentTeam.side = "neutral"; break;
            case 1: playerTeam.side = "home"; opponentTeam.side = "away"; break;
            case 0: playerTeam.side = "away"; opponentTeam.side = "home"; break;
        }
        kickOffTeam = attackTeam = playerTeam;
        nonKickOffTeam = defenseTeam = opponentTeam;
        tacticsCount = 0;
        tacticsAthlete = null;
        tacticsField = opponentTeam.field;
        needJudgeTeamSkillsOnNextCatch = true;
        isInited = true;
        changeState(MatchStateType.PrepareToKickOff);
    }

    /// <summary>A condition set's own special start wins over the input's.</summary>
    public void InitSpecial(ConditionData? condition, SpecialData? special)
    {
        if (condition != null && condition.id != null) specialData = ConditionConfig.GetSpecialData(condition.id);
        if (special != null && specialData == null) specialData = special.Clone();
    }

    /// <summary>Takes the tutorial data (a given mock first, then the tutorial table) and seeds the generator.</summary>
    public void InitGuide(int seed, int id, GuideMockData? mock)
    {
        int guide = 0, guideSeed = seed;
        List<float>? steps = null;
        List<int>? target = null;
        if (mock != null && mock.id > 0)
        {
            guide = mock.id; guideSeed = mock.seed; steps = mock.steps; target = mock.targetTactics;
        }
        else if (id > 0 && GuideConfig.GetGuideData(id) is { } data)
        {
            guide = data.id; guideSeed = data.seed; steps = data.steps; target = data.targetTactics;
        }
        guideId = guide;
        guideData.Clear();
        if (guide > 0)
        {
            if (steps != null) guideData.AddRange(steps);
            guideTargetTactics.Clear();
            if (target != null) guideTargetTactics.AddRange(target);
        }
        ZMath.setSeed(guideSeed);
        // The thread that sets the match up plays it: its sides draw from its generator.
        playerTeam.generators = opponentTeam.generators = ZMath.generatorSlot;
    }

    public void InitTeams(MatchData input)
    {
        randomTacticsFrame();
        initQuestConditions(input.condition);
        var (playerBonus, opponentBonus) = calcTacticsBounds(input.player!.strategy, input.opponent!.strategy);
        playerTeam.initTeamAthletes(input.player, opponentTeam, playerBonus, 0);
        opponentTeam.initTeamAthletes(input.opponent, playerTeam, opponentBonus, Constants.MAX_ATHLETE_COUNT);
        playerTeam.initTeamStates(input.player);
        opponentTeam.initTeamStates(input.opponent);
        updateTacticsState();
    }

    public void Dispose()
    {
        ball.Dispose();
        playerTeam.Dispose();
        opponentTeam.Dispose();
        Platform.BehaviorTree.BehaviorWorkspace.Shared.Cleanup();
    }

    // ---- the tick ----

    public void Step()
    {
        var was = Reuse.Enter(ledger);
        try { StepOnce(); }
        finally { Reuse.Leave(was); }
    }

    private void StepOnce()
    {
        if (!isInited) return;
        frameCount += 1;
        if (ZMath.cmpf(stealCoolDownTime, 0f) > 0) stealCoolDownTime -= Constants.TIME_STEP;
        if (GetCurrentStateEnum() == MatchStateType.GameOver)
        {
            Debug.Log(TAG, "Game Over !!!");
            moveTime();
            return;
        }
        if (!isInPenaltyShootOut && judgeMatchTimeStage())
        {
            moveTime();
            ballOutOfField = false;
            canBeEndedNow = false;
            return;
        }
        canBeEndedNow = false;
        if (ballOutOfField)
        {
            if (ZMath.cmpf(ballOutOfFieldCountDown, 0f) != 0)
            {
                ballOutOfFieldCountDown -= Constants.TIME_STEP;
                moveTime();
                states.Execute();
            }
            else
            {
                ballOutOfField = false;
                resetPositionAndDirectionOnBallOut();
                moveTime();
            }
            return;
        }
        moveTime();
        states.Execute();
        if (isFoulFrame)
        {
            var task = ball.nextTask;
            if (task != null) foulPosition = task.foulPosition;
            breakReason = MatchBreakReason.Foul;
            if (task != null) changeState(task.destMatchState);
            ball.nextTask = null;
            isFoulFrame = false;
        }
        judgeOffside();
        judgePreShoot();
        if (!ballOutOfField && !Field.isInside(ball.Position) && !noNeedJudgeBallOutOfField &&
            (ball.owner == null || !ball.owner.graspBall))
        {
            ballOutOfField = true;
            ballOutOfFieldCountDown = isInPenaltyShootOut && isGoal ? 3.5f : 1.5f;
            onBallOut();
        }
        if (willJudgePenaltyShootOutKickAfterGrasp)
        {
            judgePenaltyShootOutKick();
            willJudgePenaltyShootOutKickAfterGrasp = false;
        }
        if (needCheckQuestCondition)
        {
            updateQuestConditions();
            needCheckQuestCondition = false;
        }
        lastMatchState = GetCurrentStateEnum();
        judgeFrameEvent();
    }

    /// <summary>Counts an offside for the first flagged receiver, at most one a tick.</summary>
    /// <remarks>The flagged receiver then stops play for the indirect free kick himself.</remarks>
    private void judgeOffside()
    {
        // Without a flagged player the walks would find none.
        if (offsideFlagged == 0) return;
        // The attacking side's players, then the defending side's, as in the list of every player.
        if (!judgeOffside(attackTeam.athletesAll)) judgeOffside(defenseTeam.athletesAll);
    }

    /// <summary>How many of the match's players are flagged to be caught offside (<see cref="Player.willBeOffside"/>).</summary>
    internal int offsideFlagged;

    private bool judgeOffside(List<Player> side)
    {
        for (int i = 0; i < side.Count; i++)
        {
            var p = side[i];
            if (!p.willBeOffside) continue;
            if (p.isOffsideCatch || ZMath.cmpf(currentTime, ball.flyStartTime + 2.0f) >= 0)
            {
                p.team.offsideTimes += 1;
                p.executeOffside();
                return true;
            }
        }
        return false;
    }

    // ---- clock ----

    public void moveTime()
    {
        _currentCount = _nextCount;
        _nextCount += 1;
        _actualCount += 1;
        currentTime = Constants.TIME_STEP * _currentCount;
        nextTime = Constants.TIME_STEP * _nextCount;
        actualTime = Constants.TIME_STEP * _actualCount;
    }

    public float getNextActualTime() => Constants.TIME_STEP * (_actualCount + 1);

    public float getStageEndTime(int s)
    {
        float secondHalfEnd = totalTime + firstHalfStoppageTime + secondHalfStoppageTime + firstHalfDeltaTime + secondHalfDeltaTime;
        if (s == AIConfig.Stage_FIRST_HALF_STAGE) return totalTime * 0.5f + firstHalfStoppageTime + firstHalfDeltaTime;
        if (s == AIConfig.Stage_SECOND_HALF_STAGE) return secondHalfEnd;
        if (s == AIConfig.Stage_FIRST_OVERTIME_STAGE) return secondHalfEnd + overTime * 0.5f + firstOvertimeDeltaTime;
        return secondHalfEnd + overTime + firstOvertimeDeltaTime + secondOverTimeDeltaTime;
    }

    public bool isOverStageTime(int s) => ZMath.cmpf(getNextActualTime(), getStageEndTime(s)) >= 0;

    public bool isStageEnded(int s) => s < stage;

    /// <summary>Match minute of the rules (tutorial steps, the opponent's tactics change, skills), capped by stage.</summary>
    public float getActualTime() => minuteByStage((currentTime - displayTimeOffset) * 0.5f, true);

    public float getActualDisplayTime() => minuteByStage((currentTime - displayTimeOffset + 3.7f) * 0.5f, true);

    public float getDisplayTime() => minuteByStage(actualTime * 0.5f, false);

    private float minuteByStage(float a, bool floorAtZero)
    {
        if (stage > AIConfig.Stage_SECOND_OVERTIME_STAGE) return 120f;
        if (stage == AIConfig.Stage_SECOND_OVERTIME_STAGE) return MathF.Min(120f, a);
        if (stage == AIConfig.Stage_FIRST_OVERTIME_STAGE) return MathF.Min(105f, a);
        if (stage == AIConfig.Stage_SECOND_HALF_STAGE) return MathF.Min(90f, a);
        return MathF.Min(45f, floorAtZero ? MathF.Max(a, 0f) : a);
    }

    // ---- players, states ----

    /// <summary>The attacking side's players then the defending side's, in one list the match reuses.</summary>
    /// <remarks>
    /// The line-ups are fixed once the sides are set up, so the list is refilled only when the attacking side is
    /// another than at the last fill (or a line-up was built since): otherwise it already holds what a refill would.
    /// </remarks>
    public List<Player> allAthletes()
    {
        var a = attackTeam;
        var d = defenseTeam;
        if (a == allPlayersAttack && d == allPlayersDefense && allPlayers.Count == a.athletesAll.Count + d.athletesAll.Count)
            return allPlayers;
        allPlayers.Clear();
        // Copied as spans: no enumeration through the collection interface.
        allPlayers.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(a.athletesAll));
        allPlayers.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(d.athletesAll));
        allPlayersAttack = a;
        allPlayersDefense = d;
        return allPlayers;
    }

    // The sides of the last fill of the list of every player; none after a line-up is built.
    private Team? allPlayersAttack, allPlayersDefense;

    /// <summary>A side's line-up was built anew: the next list of every player is filled again.</summary>
    internal void onLineUpBuilt() => allPlayersAttack = allPlayersDefense = null;

    public void changeState(MatchStateType state) => states.ChangeStateForce((int)state, false);

    public MatchStateType GetCurrentStateEnum() => states.GetCurrentStateType();

    public int GetCurrentStateId() => states.GetCurrentStateId();

    public bool notIsInStealCD() => ZMath.cmpf(stealCoolDownTime, 0f) <= 0;

    public int generateBuffId() => ++buffId;

    // ---- switches ----

    /// <summary>A player took the ball: his side attacks from now on.</summary>
    public void onGetBall(Player owner)
    {
        if (owner.team == defenseTeam) switchRole();
    }

    public void switchRole()
    {
        (playerTeam.role, opponentTeam.role) = (opponentTeam.role, playerTeam.role);
        (attackTeam, defenseTeam) = (defenseTeam, attackTeam);
        tacticsCount = 0;
        tacticsAthlete = null;
        tacticsField = defenseTeam.field;
        if (playerTeam.states.GetCurrentStateType() == TeamStateType.Defend)
        {
            playerTeam.changeState(TeamStateType.Attack);
            opponentTeam.changeState(TeamStateType.Defend);
        }
        else
        {
            opponentTeam.changeState(TeamStateType.Attack);
            playerTeam.changeState(TeamStateType.Defend);
        }
        needJudgeTeamSkillsOnNextCatch = true;
        lastSwitchRoleIsGoal = true;
        playerTeam.onSwitchRole();
        opponentTeam.onSwitchRole();
    }

    public void halfTimeSwitch()
    {
        (kickOffTeam, nonKickOffTeam) = (nonKickOffTeam, kickOffTeam);
        attackTeam = kickOffTeam;
        defenseTeam = nonKickOffTeam;
        switchField();
        tacticsCount = 0;
        tacticsAthlete = null;
        tacticsField = defenseTeam.field;
    }

    public void switchField()
    {
        (playerTeam.field, opponentTeam.field) = (opponentTeam.field, playerTeam.field);
        (playerTeam.goal, opponentTeam.goal) = (opponentTeam.goal, playerTeam.goal);
    }

    public void resetField()
    {
        playerTeam.goal = Field.goals_north;
        playerTeam.field = "north";
        opponentTeam.goal = Field.goals_south;
        opponentTeam.field = "south";
    }
}
