using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// One side of a match: its eleven players by slot and number, formation, tactics, role, half, score, statistics and its own state machine.
/// Parts, each in the folder of its subject:
/// Team.cs (engine/core/Team/): set-up, line-up, tactics, goals, statistics, takers, shoot-out and state.
/// Team.Positioning.cs (engine/positioning/): the side's shared positional decisions, refreshed each tick.
/// Team.SetPieces.cs (engine/setpieces/): the takers' picks of a team-mate at a restart.
/// Team.Skills.cs (engine/skills/Hooks/): the side's team and coach skills and their cast counts.
/// Team.PlayerSkillTriggers.cs (engine/skills/Hooks/): the side's triggers of its players' skills (deterrents, rallies, after a switch or a goal).
/// Team.Goalward.cs (engine/players/Motion/): the way from the ball to each goal, worked out once for a ball and goal position.
/// </summary>
public sealed partial class Team
{
    public bool isInited;
    public bool isPlayerTeam;
    public Match match;

    /// <summary>
    /// Where the thread that plays the match keeps its generator (taken again when the match is set up): the side's
    /// players' moves draw from it without reaching the thread's storage.
    /// </summary>
    internal GeneratorSlot generators = ZMath.generatorSlot;
    public float power;
    public float powerRatio = 1f;
    public Team enemyTeam = null!;
    public int score;
    public int shootOutScore;
    public int shootOutAttempts;
    public List<PenaltyShootOutKickState> penaltyShootOutResultsQueue = Reuse.List<PenaltyShootOutKickState>(5);
    public int previousScore;
    public int shootTimes;
    public int shootOnGoalTimes;
    public int interceptTimes;
    public int dribbleTimes;
    public int mayBeStolenDribbleTimes;
    public int stealTimes;
    public int foulTimes;
    public int passTimes;
    public int highPassTimes;
    public int cornerKickTimes;
    public int interceptedCornerKickTimes;
    public int mayBeInterceptedPassTimes;
    public int cornerTimes;
    public int offsideTimes;
    /// <summary>Ticks of ball updates while a player of this side was the last to touch the ball.</summary>
    public int possession;
    /// <summary>The eleven players in ascending role-slot order: the order of every per-player loop.</summary>
    public List<Player> athletesAll = Reuse.List<Player>(Constants.MAX_ATHLETE_COUNT);
    public Dictionary<int, Player> athleteOfRole = Reuse.Dictionary<int, Player>(Constants.MAX_ATHLETE_COUNT);
    public Dictionary<int, Player> athletes = Reuse.Dictionary<int, Player>(Constants.MAX_ATHLETE_COUNT);
    public string side = "home";
    /// <summary>"Attack" or "Defend" (empty before the first kick-off).</summary>
    public string role
    {
        get => roleName;
        set
        {
            roleName = value;
            bool attack = value == "Attack", defend = value == "Defend";
            // The side's role is read by watched removal conditions: a change of it is counted for them.
            if (attack != attacking || defend != defending)
                SkillWriteCounts.NoteEndState();
            attacking = attack;
            defending = defend;
        }
    }
    public TeamCamp camp;
    public Field.Goals goal = Field.goals_north;
    /// <summary>The half the side defends, "north" or "south".</summary>
    public string field
    {
        get => fieldName;
        set
        {
            fieldName = value;
            sign = value == "north" ? 1f : -1f;
        }
    }

    // The role and the half as the per-tick queries read them, worked out when they change, not at every question.
    private string roleName = "";
    private bool attacking, defending;
    private string fieldName = "north";
    private float sign = 1f;
    private TeamScoreState scoreStateValue = TeamScoreState.DRAW;
    // The times the players' lines, flanks and slots were set from the line-up: what their zones are worked out from.
    private int lineUpEdits;
    /// <summary>The nearest player to the ball other than its owner, found when asked: no decision reads it.</summary>
    public Player? nearestAthleteToBall => selectNearestAthleteToBall();
    public bool hasJudgedSignalFireTurret;
    public bool hasSignalFireTurretBuff;
    public MoveStatusCounts moveStatusCount = SideRecords.MoveStatusCounts();
    public Player? enemyAthleteWithBall;
    public Player? nearestAthleteToMarkEnemyAthleteWithBall;
    /// <summary>Who fills in behind the closer of the carrier (see <see cref="updateNearestAthleteToMarkEnemyAthleteWithBall"/>).</summary>
    public Player? nearestAthleteToFillInEnemyAthleteWithBall
    {
        get
        {
            if (fillInPending) findFillIn();
            return fillIn;
        }
        set
        {
            fillInPending = false;
            fillIn = value;
        }
    }

    /// <summary>Who covers the carrier (see <see cref="updateNearestAthleteToCoverEnemyAthleteWithBall"/>).</summary>
    public Player? nearestAthleteToCoverEnemyAthleteWithBall
    {
        get
        {
            if (coverPending) findCover();
            return cover;
        }
        set
        {
            coverPending = false;
            cover = value;
        }
    }
    public TeamStateMachine states;
    /// <summary>Whether the side leads, lags or is level; a change is counted for the watched removal conditions that read it.</summary>
    public TeamScoreState scoreState
    {
        get => scoreStateValue;
        set => SkillWriteCounts.KeepEndState(ref scoreStateValue, value);
    }
    public int captain;
    public int leftCorner;
    public int rightCorner;
    public int penaltyKicker;
    public int freeKickShooter;
    public int freeKickPasser;
    public Player? leftFootCornerKickPlayer;
    public Player? rightFootCornerKickPlayer;
    public Player? kickOffPlayer;
    public Player? kickOffPassTargetPlayer;
    public Player? leftSideThrowInPlayer;
    public Player? rightSideThrowInPlayer;
    public Player? captainPlayer;
    public Player? penaltyKickPlayer;
    public Player? freeKickShootPlayer;
    public Player? freeKickPassPlayer;
    public bool isStolenInOwnArea;
    public bool isFirstGoalTeam;
    public bool isStealOrIntercept;
    public int formation;
    public List<Player> centerDirectFreeKickWall = Reuse.List<Player>();
    public List<Player> wingDirectFreeKickWall = Reuse.List<Player>();
    public float offsideLine;
    public float backLine;
    public float predictedBackLine;
    public Tactics tactics;
    public int dcCount;
    public int passingCooperationCount;
    public int catenaccioCount;
    public int catenaccioEx1Count;
    public int continuousCatchPassCount;
    public Player? bestAttackDc;
    public Dictionary<string, PlayerAbilities> coachBonus = Reuse.Dictionary<string, PlayerAbilities>();
    public Dictionary<string, PlayerAbilities> trainerBonus = Reuse.Dictionary<string, PlayerAbilities>();
    public Player? latestPassAthlete;
    public int leadPassTimes;
    public int highLeadPassTimes;
    public List<Player> rankedPenaltyShootOutAthletes = Reuse.List<Player>();
    public SideTactic sideTactic;
    public SideTactic sideGuardTactic;
    public SideTactic sideMidFieldTactic;
    public Dictionary<int, float> roleInitBuffBonus = Reuse.Dictionary<int, float>();
    public int passTimesBeforeGoal;
    public Dictionary<string, GoalAndAssist> statisticsByPosition = Reuse.Dictionary<string, GoalAndAssist>(FormationConfig.positionNames.Length);
    public Dictionary<GoalWayType, GoalWayCount> goalWayCountByGoalWay = Reuse.Dictionary<GoalWayType, GoalWayCount>(GoalWayTypeCount);
    public Dictionary<string, int> statisticsByBaseId = Reuse.Dictionary<string, int>();
    public List<GoalInfo> goalInfoList = Reuse.List<GoalInfo>();
    // Room for the passes of a whole match, so that booking one builds nothing.
    public List<PassInfo> passInfoList = Reuse.List<PassInfo>(128);
    public Dictionary<ActionNormalType, ActionNormalCount> actionNormalCountByActionNormal = Reuse.Dictionary<ActionNormalType, ActionNormalCount>(ActionNormalTypeCount);
    public float penaltyShootOutXsign;
    public bool isCaptainChanged;
    public bool hasSubstituted;
    public List<Player> blockAthletes = Reuse.List<Player>(16);
    public bool isDeployed;
    public int deployType;
    public float deployCooldown = -1f;
    public bool isDeployCooldown;
    public bool attackTacticsPerfect;
    public bool defenseTacticsPerfect;
    public List<int> strategy = new();
    public float tacticsBonus;
    public int factor;
    public int conditionFactor;

    public Team(Match match, TeamCamp camp)
    {
        this.match = match;
        this.camp = camp;
        states = new TeamStateMachine(this);
        states.OnChanging = OnStateChanging;
    }

    // ---- set-up ----

    /// <summary>Builds the line-up: players sorted by role slot in the input's own list, numbered from index + 1.</summary>
    public void initTeamAthletes(TeamData teamData, Team enemy, float bonus, int index)
    {
        field = teamData.field ?? "north";
        formation = teamData.formation;
        power = teamData.power;
        tacticsBonus = bonus;
        factor = teamData.factor;
        setTactics(teamData.strategy, teamData.tactics);
        var keys = teamData.keys!;
        captain = keys.captain;
        leftCorner = keys.leftCorner;
        rightCorner = keys.rightCorner;
        penaltyKicker = keys.penalty;
        freeKickShooter = keys.freeKickShoot;
        freeKickPasser = keys.freeKickPass;
        enemyTeam = enemy;
        goal = field == "north" ? Field.goals_north : Field.goals_south;
        var records = teamData.athletes!;
        // A stable sort in place: the input's order decides between equal slots.
        for (int i = 1; i < records.Count; i++)
        {
            var r = records[i];
            int j = i - 1;
            for (; j >= 0 && records[j].role > r.role; j--) records[j + 1] = records[j];
            records[j + 1] = r;
        }
        athletesAll.Clear();
        match.onLineUpBuilt();
        for (int i = 0; i < records.Count; i++)
        {
            var p = new Player(match) { team = this, enemyTeam = enemy };
            p.init(records[i], index + i + 1);
            athletesAll.Add(p);
        }
        updateInitAbilities();
        updateAthleteOnField();
    }

    public void initTeamStates(TeamData teamData)
    {
        initTeamSkills(teamData.teamSkills, teamData.coachSkills);
        initSkillCount();
        initSkillCountBySuperType();
        initSkillCountBySkilGroup();
        initStatisticsByPosition();
        initGoalCountByGoalWay();
        initActionNormalCountByActionNormal();
        initMoveStatusCount();
        initTeamPenaltyShootOutResultsQueue();
        updateDcInfo();
        assignTeamRole();
        isInited = true;
    }

    public void Dispose()
    {
        foreach (var p in athletesAll) p.Dispose();
    }

    public void Update()
    {
        if (!isInited) return;
        // The team-skill update empties the cast lists itself before its hooks run.
        updateTeamSkills();
    }

    public void clearOutput()
    {
        castTeamSkills.Clear();
        removeTeamSkills.Clear();
    }

    public void resetOnChangeToAbnormalMatchState()
    {
        latestPassAthlete = null;
        isStealOrIntercept = false;
        isStolenInOwnArea = false;
        continuousCatchPassCount = 0;
        passTimesBeforeGoal = 0;
        endPassLoop();
        foreach (var p in athletesAll) p.resetOnChangeToAbnormalMatchState();
    }

    // ---- line-up ----

    public string getMainRole(int slot) => FormationConfig.MainRole[slot];

    public bool getIsSideAthlete(int slot) => FormationConfig.SideAthlete[slot] is 1 or 3;

    public Player? getAthleteOfRole(int slot) => athleteOfRole.TryGetValue(slot, out var p) ? p : null;

    public void updateAthleteOnField()
    {
        lineUpEdits++;
        athletes.Clear();
        athleteOfRole.Clear();
        foreach (var p in athletesAll)
        {
            p.mainRole = getMainRole(p.role);
            p.isSideAthlete = getIsSideAthlete(p.role);
            athleteOfRole[p.role] = p;
            athletes[p.onfieldId] = p;
        }
        passingCooperationCount = getTeamSkillFactor(SkillType.PassingCooperation);
        catenaccioCount = getTeamSkillFactor(SkillType.Catenaccio);
        catenaccioEx1Count = getTeamSkillFactor(SkillType.CatenaccioEx1);
    }

    public void assignTeamRole()
    {
        captainPlayer = getAthleteOfRole(captain);
        leftFootCornerKickPlayer = getAthleteOfRole(leftCorner);
        rightFootCornerKickPlayer = getAthleteOfRole(rightCorner);
        penaltyKickPlayer = getAthleteOfRole(penaltyKicker);
        freeKickShootPlayer = getAthleteOfRole(freeKickShooter);
        freeKickPassPlayer = getAthleteOfRole(freeKickPasser);
        var f = FormationConfig.GetForamtionByID(formation)!;
        kickOffPlayer = getAthleteOfRole(f.kickOffPlayerRole);
        kickOffPassTargetPlayer = getAthleteOfRole(f.kickOffPassTargetPlayerRole);
        leftSideThrowInPlayer = getAthleteOfRole(f.leftSideThrowInPlayerRole);
        rightSideThrowInPlayer = getAthleteOfRole(f.rightSideThrowInPlayerRole);
    }

    public void substitute()
    {
        updateAthleteOnField();
        assignTeamRole();
    }

    public bool isAttackRole() => attacking;

    public bool isDefendRole() => defending;

    /// <summary>+1 for the side on field "north" (it defends y = +55 and attacks towards −y), −1 for the other.</summary>
    public float getSign() => sign;

    public void updateDcInfo()
    {
        dcCount = 0;
        foreach (var p in athletesAll)
            if (p.role is 21 or 22 or 23) dcCount++;
    }

    // ---- tactics ----

    /// <summary>Applies four strategy choices, or an old-style tactics record when the list is not exactly four long.</summary>
    public void setTactics(List<int>? newStrategy, TacticsData? oldTactics)
    {
        if (isDeployed && strategy.Count == 4 && newStrategy is { Count: 4 })
        {
            deployType = (newStrategy[0] != strategy[0] || newStrategy[1] != strategy[1] ? 1 : 0) +
                         (newStrategy[2] != strategy[2] || newStrategy[3] != strategy[3] ? 2 : 0);
        }
        if (newStrategy is { Count: 4 })
        {
            strategy = newStrategy;
            int s0 = newStrategy[0], s1 = newStrategy[1];
            tactics.attackEmphasis = transAttackEmphasis(s0);
            tactics.attackEmphasisDetail = s0;
            tactics.attackMentality = 2;
            tactics.attackRhythm = 2;
            tactics.passTactic = transPassTactic(s1);
            tactics.defenseMentality = 2;
            int wing = s1 == 3 ? 2 : (s0 != 2 && s1 == 2 ? 1 : 0);
            sideTactic = new SideTactic { left = wing, right = wing };
            sideGuardTactic = default;
            sideMidFieldTactic = default;
            return;
        }
        strategy = new List<int> { 2, 2, 2, 2 };
        if (oldTactics != null)
        {
            tactics.attackEmphasisDetail = oldTactics.attackEmphasisDetail;
            tactics.attackEmphasis = oldTactics.attackEmphasis;
            tactics.passTactic = oldTactics.passTactic;
            tactics.attackMentality = oldTactics.attackMentality;
            tactics.defenseMentality = oldTactics.defenseMentality;
            tactics.attackRhythm = oldTactics.attackRhythm;
            sideTactic = Side(oldTactics.sideTactic);
            sideGuardTactic = Side(oldTactics.sideGuardTactic);
            sideMidFieldTactic = Side(oldTactics.sideMidFieldTactic);
        }
        else
        {
            tactics = new Tactics
            {
                attackEmphasisDetail = 2, attackEmphasis = 2, passTactic = 2,
                attackMentality = 2, defenseMentality = 2, attackRhythm = 2,
            };
            sideTactic = sideGuardTactic = sideMidFieldTactic = default;
        }
    }

    private static SideTactic Side(SideTacticData? d) => d == null ? default : new SideTactic { left = d.left, right = d.right };

    public static int transAttackEmphasis(int index) => index is 1 or 3 ? 0 : 4;

    public static int transPassTactic(int index) => index switch { 1 => 0, 2 => 4, _ => 2 };

    public void setTacticsBounds(float bonus)
    {
        tacticsBonus = bonus;
        updateInitAbilities();
        setCachedAbilitiesDirty();
    }

    /// <summary>The fraction by which every player's base attributes are raised.</summary>
    public float getBonus() => tacticsBonus + (factor + conditionFactor) * 0.01f;

    public void resetDeployState()
    {
        isDeployCooldown = true;
        deployType = 0;
        deployCooldown = 20f;
        isDeployed = false;
    }

    public void updateInitAbilities()
    {
        foreach (var p in athletesAll) p.updateInitAbilities();
    }

    public void setCachedAbilitiesDirty()
    {
        foreach (var p in athletesAll) p.setCachedAbilitiesDirty();
    }

    // ---- goals ----

    /// <summary>The scoring side counts the goal and raises the user's tactics notice; both sides run their goal hooks.</summary>
    public void onGoal(string scorerRole)
    {
        if (role == scorerRole)
        {
            if (match.isInPenaltyShootOut) shootOutScore += 1;
            else score += 1;
            if (isPlayerTeam)
            {
                deployType = 4;
                isDeployed = true;
            }
            else if (!match.playerTeam.defenseTacticsPerfect)
            {
                match.playerTeam.deployType = 6;
                match.playerTeam.isDeployed = true;
            }
        }
        runGoalHooks();
    }

    // ---- statistics ----

    // The ways and kinds counted, in the order of their values, read once rather than built anew for every side.
    private static readonly GoalWayType[] GoalWays = Enum.GetValues<GoalWayType>();
    private static readonly ActionNormalType[] ActionNormals = Enum.GetValues<ActionNormalType>();
    private static readonly int GoalWayTypeCount = GoalWays.Length;
    private static readonly int ActionNormalTypeCount = ActionNormals.Length;

    public void initStatisticsByPosition()
    {
        statisticsByPosition.Clear();
        foreach (var name in FormationConfig.positionNames) statisticsByPosition[name] = SideRecords.GoalAndAssist();
    }

    public void initGoalCountByGoalWay()
    {
        goalWayCountByGoalWay.Clear();
        foreach (GoalWayType w in GoalWays) goalWayCountByGoalWay[w] = SideRecords.GoalWayCount();
    }

    public void initActionNormalCountByActionNormal()
    {
        actionNormalCountByActionNormal.Clear();
        foreach (ActionNormalType a in ActionNormals)
            actionNormalCountByActionNormal[a] = SideRecords.ActionNormalCount();
    }

    public void initMoveStatusCount()
    {
        moveStatusCount.Clear();
    }

    /// <summary>Possession in percent, from the possession ticks of both sides (a new match gives 50).</summary>
    public int getPossession() =>
        (int)ZMath.round((possession * 100 + 100) / (possession + enemyTeam.possession + 2));

    /// <summary>Pass success in percent: 95 when nothing was lost, 5 when every pass was.</summary>
    public int getPassing() =>
        (int)ZMath.round((passTimes + 1 - enemyTeam.stealTimes - enemyTeam.interceptTimes) * 90 / (passTimes + 1) + 5);

    public int getAbovePassDistanceCount(float dist) => passInfoList.Count(p => ZMath.cmpf(p.passDistance, dist) >= 0);
    public int getBelowPassDistanceCount(float dist) => passInfoList.Count(p => ZMath.cmpf(p.passDistance, dist) <= 0);
    public int getAboveShootDistanceCount(float dist) => goalInfoList.Count(g => ZMath.cmpf(g.shootDistance, dist) >= 0);
    public int getBelowShootDistanceCount(float dist) => goalInfoList.Count(g => ZMath.cmpf(g.shootDistance, dist) <= 0);

    public int getShootSkillGoalCount(SkillType skillSuperType) =>
        goalInfoList.Count(g => SkillConfig.isSuperTypeOf(g.shootSkillId, skillSuperType));

    public int getGoalCountByGoalWay(GoalWayType goalWayType, int dist, List<int>? roles)
    {
        if (!goalWayCountByGoalWay.TryGetValue(goalWayType, out var entry)) return 0;
        if (dist == 0 && roles == null) return entry.count;
        int n = 0;
        foreach (var info in entry.infos)
        {
            if (roles != null && !roles.Contains(info.role)) continue;
            if (dist < 0 && ZMath.cmpf(info.distance, -dist) > 0) continue;
            if (dist > 0 && ZMath.cmpf(info.distance, dist) < 0) continue;
            n++;
        }
        return n;
    }

    public int getActionNormalCountByActionNoal(ActionNormalType actionNormalType, List<int>? roles)
    {
        if (!actionNormalCountByActionNormal.TryGetValue(actionNormalType, out var entry)) return 0;
        if (roles == null) return entry.count;
        int n = 0;
        foreach (int r in entry.infos!)
            if (roles.Contains(r)) n++;
        return n;
    }

    /// <summary>The side's twelve report values; possession is given, since the opponent's is 100 minus the user's.</summary>
    public List<int> reportValues(int possessionPercent) => new()
    {
        score, shootOutScore, shootTimes, shootOnGoalTimes, interceptTimes, stealTimes, foulTimes, passTimes,
        cornerTimes, offsideTimes, possessionPercent, getPassing(),
    };

    // ---- set pieces ----

    public Platform.Vector2 getPenaltyKickPosition() =>
        getSign() > 0 ? Field.penaltyKickPositions_south : Field.penaltyKickPositions_north;

    public Platform.Vector2 getCuttingReferencePosition() => new(0f, -getSign() * 38.5f);

    public int[][] getKickOffPass2TargetRoles() => tactics.attackEmphasisDetail switch
    {
        1 => TacticsConfig.AttackEmphasisDetail_Left,
        3 => TacticsConfig.AttackEmphasisDetail_Right,
        _ => TacticsConfig.AttackEmphasisDetail_Center,
    };

    /// <summary>One player of the list with one seeded draw; none, and no draw, for an empty list.</summary>
    public Player? RandomSelect(List<Player>? list)
    {
        if (list == null || list.Count == 0) return null;
        return list[ZMath.randomInt(list.Count, 0)];
    }

    // ---- penalty shoot-out ----

    public void initTeamPenaltyShootOutResultsQueue()
    {
        penaltyShootOutResultsQueue.Clear();
        for (int i = 0; i < 5; i++) penaltyShootOutResultsQueue.Add(PenaltyShootOutKickState.Idle);
    }

    /// <summary>The window of five result slots slides by one kick.</summary>
    public void updateTeamPenaltyShootOutResultsQueue()
    {
        if (penaltyShootOutResultsQueue.Count > 0) penaltyShootOutResultsQueue.RemoveAt(0);
        penaltyShootOutResultsQueue.Add(PenaltyShootOutKickState.Idle);
    }

    /// <summary>
    /// The shoot-out kickers, the keeper among them, strongest shooter first; a penalty master counts his best
    /// attribute in place of his shooting. Equal strengths keep the line-up order.
    /// </summary>
    public void calcRankedPenaltyShootOutAthletes()
    {
        foreach (var p in athletesAll)
        {
            float shoot = p.getAbilities().shoot;
            p.penaltyShootAbility = p.getSkill(SkillType.PenaltyKickMaster) is { } master
                ? shoot + p.maxInitAbility * master.maxAbilityMultiply - (p.initAbilities?.shoot ?? 0f)
                : shoot;
        }
        var ranked = ZMath.maxn(athletesAll, athletesAll.Count, static p => p.penaltyShootAbility);
        rankedPenaltyShootOutAthletes.Clear();
        rankedPenaltyShootOutAthletes.AddRange(ranked);
    }

    // ---- state ----

    public void changeState(TeamStateType state) => states.ChangeState(state);
}
