using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// One simulated footballer: his input record, attributes, role slot, place on the pitch, intents and the per-tick output the host reads.
/// Parts, each in the folder of its subject:
/// Player.cs (engine/players/): his fields, attributes, the tick and the random clip picks.
/// PlayerTickFields.cs (engine/players/): the fields every tick reads, in a record at the head of his.
/// Player.Queries.cs (engine/players/): role-slot queries, offside and goal-line distances, players near him.
/// Player.ClipBridge.cs (engine/players/): what his own decisions ask of his clip queue.
/// Player.Animation.cs (engine/players/Motion/): the clip queue: pushing, selecting, playing and switching clips.
/// Player.Locomotion.cs (engine/players/Motion/): a wish to move turned into a turn, run, shuffle or stand clip.
/// Player.WithBallChoice.cs (engine/passing/): the carrier's choice between dribbling, passing and shooting.
/// Player.PassFinders.cs (engine/passing/): the team-mate searches of the pass skills and the throw-in.
/// Player.Passing.cs (engine/passing/): a pass from the decision to the kick, its interception and offside; the pass clip.
/// Player.Receiving.cs (engine/passing/): the first touch, the start of an interception, the heading duel.
/// Player.Dribbling.cs (engine/passing/): carrying a dribble out, the breakthrough and the metronome.
/// Player.AttackDistance.cs (engine/passing/): how far the ball is from hurting the opponent; the flank wanted.
/// Player.OffBall.cs (engine/positioning/): where an attacker without the ball goes.
/// Player.Defending.cs (engine/positioning/): where a defender goes; the wall, the blocks, the keeper's steps.
/// Player.Marking.cs (engine/positioning/): who marks, covers, closes down and fills in against whom.
/// Player.Runs.cs (engine/positioning/): attacking runs and the force field that shapes them.
/// Player.Tackling.cs (engine/tackling/): the tackler's side of a steal or foul.
/// Player.Buffers.cs (engine/players/Decisions/): the room his decisions' buffers need, made with him.
/// Player.Shooting.cs (engine/shooting/): the shot clip, the pause, the booking of a goal.
/// Player.Saving.cs (engine/shooting/): the keeper's save on its ticks: the save clip, the catch or parry.
/// Player.Skills.cs (engine/skills/Hooks/): his skills and buffs and their rules.
/// Player.BuffCountdown.cs (engine/skills/Hooks/): the buffs' tick: their times and the ends known ahead.
/// Player.SkillChoice.cs (engine/skills/Hooks/): the with-ball skill choice, its searches and steps, blocking buffs, buff removal by type.
/// Player.SkillCasts.cs (engine/skills/Hooks/): casts shown on another player; skills queued for shots and saves.
/// Player.SkillEffects.cs (engine/skills/Hooks/): the steps the skill hooks share: side-wide buffs, silencing, cleansing.
/// Player.CarrierSkillHooks.cs (engine/skills/Hooks/): the skill hooks around a ball carrier, his break-throughs and duels.
/// Player.DefenceSkillHooks.cs (engine/skills/Hooks/): the skill hooks of a defender who steals, slides in or intercepts.
/// Player.PassSkillHooks.cs (engine/skills/Hooks/): the skill hooks of passing, interception and catching.
/// Player.ShotSkillHooks.cs (engine/skills/Hooks/): the skill hooks around a shot, its evaluation, goals and saves.
/// Player.SideSkillHooks.cs (engine/skills/Hooks/): the skill hooks his side's triggers run on him.
/// What he owns, each a class of its own with its fields and buffers, which his parts call (the design's names stay
/// on him as calls through):
/// PassSearch (engine/passing/PassSearch.cs): the points he can pass to, checked and scored, and his pass candidates.
/// Reception (engine/passing/Reception.cs): how he meets a pass: the receiving clip, or a first-time shot, header or pass.
/// TackleContest (engine/tackling/TackleContest.cs): the judgement of his dribble's steals, sliding tackles and fouls.
/// Shot (engine/shooting/Shot.cs): his shot from its preparation to the strike, its outcome settled in advance.
/// KeeperSave (engine/shooting/KeeperSave.cs): a keeper's save point, save clip and its timing against the ball.
/// </summary>
/// <remarks>A player lives on the engine thread only.</remarks>
public sealed partial class Player : PlayerTickFields
{
    // The fields every tick reads for all 22 players are in the record at the head of his (PlayerTickFields); those
    // declared here and in his other parts are read now and then.

    // ---- references read now and then ----
    public string? nickName;
    // The line as a name; the per-tick questions read mainLine.
    private string? mainRoleName;
    public List<int>? adeptRole;
    public string? foot;
    public PlayerAbilities? initAbilities;
    public PlayerAbilities baseInitAbilities = PlayerAbilities.Kept();
    public string upComingAction = "";
    public List<CandidateAction> candidateDribbleActions = Reuse.List<CandidateAction>(4);
    public List<CandidateAction> candidatePassActions = Reuse.List<CandidateAction>(4);
    public List<CandidateAction> candidateShootActions = Reuse.List<CandidateAction>(4);
    public OutputAction? lastShootAction;
    public CandidateInterceptKey? selectedIntercept;
    public string staggerAnimationName = "";
    public string? passSkillId;
    public string? passSkillId2;
    public PassTarget? kickOffPassTarget;
    public RealPassInfo? realPassInfo;
    public DPSAction? throughBallAction;
    public DPSAction? overHeadBallAction;
    public DPSAction? crossLowAction;
    public string? selectedSkillId;
    public List<CandidateBreakThroughAnimation> candidateBreakThroughAnimations = Reuse.List<CandidateBreakThroughAnimation>(8);
    public Player? candidateEnemyForBreakThrough;
    public string shootSkillId = "";
    // Made with the player, with room for every ability key, so that his first look at his abilities builds nothing.
    private readonly CachedAbilities abilitiesRecord = PresizedAbilities();
    // Where each team or coach skill buff's share is worked out when a player's abilities are rebuilt: one map for the
    // thread, made as its first footballer is, with room for every ability key.
    [ThreadStatic] private static PlayerAbilities? threadTeamShares;
    // The searches' buffers, made with the player with room for a whole side and more.
    private readonly List<Player> circleFinds = Reuse.List<Player>(16);
    private readonly List<Player> frontFinds = Reuse.List<Player>(16);

    // ---- what he owns: each with its own fields and buffers ----
    /// <summary>His search for where to pass.</summary>
    public PassSearch passSearch { get; }
    /// <summary>His choice of how to meet a pass.</summary>
    public Reception reception { get; }
    /// <summary>The contest of his dribble: who slides in, steals or fouls.</summary>
    public TackleContest tackleContest { get; }
    /// <summary>His shot from its preparation to the strike.</summary>
    public Shot shot { get; }
    /// <summary>His answer, as a keeper, to a shot: where and how he meets it.</summary>
    public KeeperSave keeperSave { get; }

    // ---- 4-byte values read now and then ----
    public int id;
    public int number;
    public float maxInitAbility;
    public float initAbilitiesSum;
    public float score;
    public float breakThroughSkillTime;
    public int heavyGunnerEx1BuffCount;
    public int calmShootEx2BuffCount;
    public int sambaIronFenceCount;
    public float dribbleSuccessProbability = 1f;
    public float passSuccessProbability = 1f;
    public float penaltyShootAbility;
    public ShootType shootType = ShootType.normalGroundShoot;
    public int lastTouchBallRole;

    // ---- flags ----
    public bool isSideAthlete;
    public bool graspBall;
    public bool isCalmShoot;
    public bool isHeavyGunner;
    // The store of willBeOffside.
    private bool offsideFlag;
    public bool isOffsideCatch;
    public bool isEncounteringSlidingTackle;
    public bool isInterceptOrStealBallNoCounterAttack;
    public bool isStealFail;
    public bool isCatchCornerKick;
    /// <summary>He receives a wing free kick: his shot from it counts as scored from the free kick.</summary>
    public bool isCatchWingDirectFreeKick;
    public bool shouldHeadingDual;
    public bool noNeedJudgeOffside;
    public bool isCatchCornerKickShoot;
    public bool isCatchWingDirectFreeKickShoot;

    // ---- structs ----
    public ParamsAbilities abilities = ParamsAbilities.Default;
    public DribbleState dribbleState;
    public Vector2 staggerStartBodyDirection;

    /// <summary>His number on the pitch, 1 to 22, or 0 once he has left it; a change is counted for the buff countdowns
    /// that watch whether a caster is still on the pitch.</summary>
    public int onfieldId
    {
        get => onfield;
        set => SkillWriteCounts.KeepEndState(ref onfield, value);
    }

    /// <summary>He is flagged to be caught offside when he meets the pass on its way; his match counts its flagged
    /// players, so that the end of a tick with none walks nobody for it.</summary>
    public bool willBeOffside
    {
        get => offsideFlag;
        set
        {
            if (value != offsideFlag)
                initialMatch.offsideFlagged += value ? 1 : -1;
            offsideFlag = value;
        }
    }

    /// <summary>His line, "B", "M" or "F"; the keeper has none of the three.</summary>
    public string? mainRole
    {
        get => mainRoleName;
        set
        {
            mainRoleName = value;
            mainLine = value is { Length: 1 } ? value[0] : '\0';
        }
    }

    public Player(Match match) : base(match)
    {
        skills.OwnedBy(this);
        outputSkills = new(this);
        outputStartBuffs = new(this);
        outputEndBuffs = new(this);
        AI = AI.For(this);
        passSearch = new PassSearch(this);
        reception = new Reception(this);
        tackleContest = new TackleContest(this);
        shot = new Shot(this);
        keeperSave = new KeeperSave(this);
        presizeDecisionBuffers();
        threadTeamShares ??= NewShares();
    }

    private static PlayerAbilities NewShares()
    {
        var shares = new PlayerAbilities();
        shares.abilities.EnsureCapacity(PlayerAbilities.KeeperKeys.Length + PlayerAbilities.OutfieldKeys.Length);
        return shares;
    }

    /// <summary>The match he was created for, which is his team's: a side's players are made with its match.</summary>
    public Match match => initialMatch;

    /// <summary>Tag of the engine's assertion and error lines about this player.</summary>
    public string TAG => "Player][" + match.frameCount + "][" + role;

    /// <summary>Takes ids, name, number, roles, skills and base abilities from the input record; the on-field number is the given index.</summary>
    public void init(PlayerData playerData, int index)
    {
        id = playerData.id;
        nickName = playerData.name;
        number = playerData.number;
        adeptRole = playerData.adeptRole;
        role = playerData.role;
        onfieldId = index;
        InitSkills(playerData.skills);
        InitAbilities(playerData.abilities);
    }

    /// <summary>The base abilities from the input's ten fields; a missing record leaves them empty (all read 0).</summary>
    public void InitAbilities(PlayerAbilitiesData? data)
    {
        baseInitAbilities.abilities.Clear();
        if (data is null)
            return;
        baseInitAbilities.dribble = data.dribble;
        baseInitAbilities.shoot = data.shoot;
        baseInitAbilities.launching = data.launching;
        baseInitAbilities.composure = data.composure;
        baseInitAbilities.pass = data.pass;
        baseInitAbilities.steal = data.steal;
        baseInitAbilities.save = data.save;
        baseInitAbilities.anticipation = data.anticipation;
        baseInitAbilities.intercept = data.intercept;
        baseInitAbilities.commanding = data.commanding;
    }

    /// <summary>The initial abilities: base times (1 + the team's bonus) as it stands now.</summary>
    public void updateInitAbilities()
    {
        initAbilities ??= PlayerAbilities.Kept();
        initAbilities.setPlayerAbilities(baseInitAbilities, team.getBonus());
        maxInitAbility = initAbilities.getMaxAbility(isGoalkeeper());
        initAbilitiesSum = initAbilities.getAbilitySum(isGoalkeeper());
    }

    public void checkAdeptRoleState() { }

    public void Dispose() => AI.Dispose();

    // ---- attributes ----

    /// <summary>
    /// The effective abilities: base times (1 + team bonus), plus the shares his team and coach skills' buffs stand
    /// for (<see cref="calcTeamSkillBonus"/>); rebuilt only after a dirty mark or a reset.
    /// </summary>
    /// <remarks>The rebuild refills the one record he keeps: the values of a rebuild are read, never kept, by his callers.</remarks>
    public CachedAbilities getAbilities()
    {
        if (cachedAbilities is not null && !cachedAbilities.isDirty)
            return cachedAbilities;
        var cache = cachedAbilities ?? abilitiesRecord;
        cachedAbilities = cache;
        cache.setAbilities(abilities);
        float bonus = team.getBonus();
        // Mostly worked out in one pass, place by place; else the base with the bonus first, then each buff's share.
        if (!TeamSkillParts.SumByPlace(cache, baseInitAbilities, bonus, initAbilities, buffs))
        {
            // The same values as the bonus applied to a copy which is then copied unchanged (times 1 is exact).
            cache.setPlayerAbilities(baseInitAbilities, bonus);
            addTeamSkillBonus(cache, threadTeamShares ??= NewShares());
        }
        cache.isDirty = false;
        return cache;
    }


    private static CachedAbilities PresizedAbilities()
    {
        var record = CachedAbilities.Kept();
        record.abilities.EnsureCapacity(PlayerAbilities.KeeperKeys.Length + PlayerAbilities.OutfieldKeys.Length);
        return record;
    }

    partial void markCachedAbilitiesDirty()
    {
        if (cachedAbilities is not null)
            cachedAbilities.isDirty = true;
    }

    public float getAbilitiesSum() => getAbilities().getAbilitySum(isGoalkeeper());

    public float getMaxAbility() => getAbilities().getMaxAbility(isGoalkeeper());

    /// <summary>A keeper passes with his keeper average plus most of his launching; the others with their pass.</summary>
    public float getPassAbilityForCalculation()
    {
        if (isGoalkeeper())
            return getAbilitiesSum() / 5f + getAbilities().launching * 0.8f;
        return getAbilities().pass;
    }

    public PlayerAbilities calcTeamTacticsBonus()
    {
        var result = new PlayerAbilities();
        result.setPlayerAbilities(baseInitAbilities, team.getBonus());
        return result;
    }

    // ---- the tick ----

    /// <summary>The player's tick: buff timers, skill cool-downs, run timers, then one tick of his behaviour tree.</summary>
    public void Update() => Update(SkillWriteCounts.OfThread);

    /// <summary><see cref="Update()"/> with this thread's counts of skill writes at hand (a walk over a side reads them once).</summary>
    internal void Update(SkillWriteCounts counts)
    {
        updateBuffRemainingTime(counts);
        updateSkillRemainingTime(counts);
        updateMoveStatusRemainingTime();
        // A running driver with an agent that answered running ticks it (as AI.Execute does); any other starts or waits.
        if (aiRunning && aiAgent is { } agent && aiStatus == Platform.BehaviorTree.BehaviorStatus.Running)
        {
            aiInTick = true;
            aiStatus = agent.btexec();
            aiInTick = false;
        }
        else
            AI.Execute();
    }

    /// <summary>Buff and skill timers alone, for the ticks in which the player takes no decision.</summary>
    public void updateBuffAndSkillRemainingTime()
    {
        updateBuffRemainingTime();
        updateSkillRemainingTime();
    }

    /// <summary>Clears what the host read from him after the last tick.</summary>
    public void ClearOutput()
    {
        outputActionStatus = null;
        interceptRate = stealRate = influenceRate = saveRate = 0f;
        // Mostly nothing was put out: the lists are looked into only after an add, and an empty one is left unwritten.
        if (!outputPending)
            return;
        if (outputStartBuffs.Count != 0) outputStartBuffs.Clear();
        if (outputEndBuffs.Count != 0) outputEndBuffs.Clear();
        if (outputSkills.Count != 0) outputSkills.Clear();
        // After the clears, which count as changes of the lists too.
        outputPending = false;
    }

    /// <summary>Changes the movement intent and keeps his team's count of each intent.</summary>
    public void setMoveStatus(MoveStatus status)
    {
        if (status == moveStatus)
            return;
        var counts = team.moveStatusCount;
        if (moveStatus != MoveStatus.none)
            counts[moveStatus]--;
        moveStatus = status;
        if (status != MoveStatus.none)
            counts[status]++;
    }

    public void updateMoveStatusRemainingTime()
    {
        ref var timers = ref moveStatusRemainingTime;
        // Mostly neither run cools down: a timer at +0 counts down to +0, so two timers at +0 (the bits of both
        // zero; -0 would be written back as +0) are left unwritten.
        if ((BitConverter.SingleToInt32Bits(timers.runningForward) | BitConverter.SingleToInt32Bits(timers.offTheBall)) == 0)
            return;
        timers.runningForward = CountDown(timers.runningForward);
        timers.offTheBall = CountDown(timers.offTheBall);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static float CountDown(float timer)
    {
        if (timer > 0f)
            timer -= Constants.TIME_STEP;
        return timer <= 0f ? 0f : timer;
    }

    public void resetMoveStatusRemainingTime() => moveStatusRemainingTime = default;

    /// <summary>The reset when play stops: clips and the AI stop, every planned action and intent is dropped.</summary>
    public void resetOnChangeToAbnormalMatchState()
    {
        stopPlayingForStoppage();
        chosenDPSAction = null;
        outputActionStatus = null;
        catchType = CatchType.None;
        isCalmShoot = false;
        isHeavyGunner = false;
        willBeOffside = false;
        isOffsideCatch = false;
        toBeCastedSkills.Clear();
        dribbleState = default;
        setMoveStatus(MoveStatus.none);
        resetMoveStatusRemainingTime();
        graspBall = false;
        isInterceptOrStealBallNoCounterAttack = false;
        breakThroughDefendInfo = null;
        shouldHeadingDual = false;
        setMarkAndCoverNone();
    }

    // A forced stop of his clips also stops his AI; nothing of the stopped clip stays current.
    private void stopPlayingForStoppage()
    {
        stopAnimation(true);
        currentAnimation = null;
        animationQueue.Clear();
    }

    // A shot being prepared is given up with the task that prepares it.
    partial void onAnimationStopped()
    {
        AI.Stop();
        abandonPreparedShot();
    }

    // Marking and covering are undone by the defensive positioning, which owns those links.
    partial void setMarkAndCoverNone();

    public void ResetAI(MatchType matchType) => AI.Reset(matchType);

    // ---- selection ----

    /// <summary>One clip of the tag drawn uniformly; none, without a draw, when the tag has no clip.</summary>
    public RawData? RandomSelect(string tag) => RandomSelect(RawConfig.GetRawDataListByTag(tag));

    public RawData? RandomSelect(List<RawData>? list)
    {
        if (list is null || list.Count == 0)
            return null;
        return list[ZMath.randomInt(list.Count, 0)];
    }

    /// <summary>Scales the options' probabilities in place so that they sum to 1.</summary>
    public void weightProbabilityArray(List<WeightProbability> list)
    {
        float sum = 0f;
        for (int i = 0; i < list.Count; i++)
            sum += list[i].probability;
        for (int i = 0; i < list.Count; i++)
            list[i].probability /= sum;
    }
}
