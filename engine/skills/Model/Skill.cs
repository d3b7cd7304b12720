namespace Vantor.Engine;

/// <summary>One skill of a player, team or coach: its table values, its buff templates and its hooks.</summary>
/// <remarks>
/// Skill classes fill fields and properties in their constructors and never override anything: the engine reads
/// them, rolls the chances and invokes whichever hooks are set.
/// </remarks>
public class Skill
{
    public string id = "invalid";
    public string? alias = "invalid";
    public SkillType superClass;
    public SkillType subClass;
    public SkillType originalSkillClass;
    public int level;
    public float cooldown;
    // The store of remainingCooldown, in the place the layout below relies on.
    internal float cooldownLeft;
    public float probability;
    public float addRatio;
    public float ex1EffectRatio;
    public float ex2EffectRatio;
    public float ex1Probability;
    public float durationConfig;
    public float addValue;
    public float addMore;
    public float subRatio;
    public bool hasLaunched;
    public bool isDisabled;

    public Buff? afterSuccessBuff;
    public Buff? buff;
    public Buff? debuff;
    public Buff? ex1BuffSign;
    public Buff? ex1Buff;
    public Buff? ex1Debuff;

    public float abilitiesSumMultiply;
    public float addShootMultiply;
    public float bounceShootMuliply;

    // The store of count, in the place of the field it stands for.
    private int countValue;

    public Action<Player>? enterField;
    // The store of scoreStatus.
    private ScoreStatus scoreStatusValue;
    public System.Action? removeBuff;
    /// <summary>Whether the skill has started; a change is counted for the watched removal conditions that read it.</summary>
    public bool isTrigger
    {
        get => triggered;
        set => SkillWriteCounts.KeepEndState(ref triggered, value);
    }

    private bool triggered;
    public bool isTeamSkill;
    public Team? ownTeam;
    public bool isRemoved;
    public Func<Player, string>? getTip;
    public bool isCoachSkill;
    // What only a few families fill, each part made on its first value that is not the default: most skills make none,
    // so the skills of a match, which live through it, take about half the room they would with a field for each.
    private SkillWeights? weights;
    private SkillChances? chances;
    private SkillTemplates? templates;
    private SkillSideHooks? sideHooks;
    // The skill list that holds it, the first one it was put in; whether another list has held it too (then its writes
    // are counted for the thread, as with a skill in no list).
    private SkillList? holder;
    private bool heldByMany;
    // Declared after every other reference: the runtime lays references out in this order and the kinds, level,
    // cooldown and remaining cooldown straight after them, so that the per-tick countdown and readiness checks read
    // one stretch of the record. (The store of update0.)
    // While its one owner's countdown steps its cooldown down on his own record (it is his one busy skill, without a
    // hook): that owner, whose record holds the cooldown; the field above is written back when that ends.
    internal Player? coolingOwner;
    internal Func<Player, bool>? tickHook;

    private SkillWeights Weights => weights ??= new SkillWeights();

    private SkillChances Chances => chances ??= new SkillChances();

    private SkillTemplates Templates => templates ??= new SkillTemplates();

    private SkillSideHooks SideHooks => sideHooks ??= new SkillSideHooks();

    // ---- the weights, chances and counts of a few families (see SkillWeights and SkillChances) ----

    public float ex2Probability
    {
        get => chances is null ? 0f : chances.ex2Probability;
        set { if (chances is not null || BitConverter.SingleToInt32Bits(value) != 0) Chances.ex2Probability = value; }
    }

    public float abilitiesInterceptSumMultiply
    {
        get => weights is null ? 0f : weights.abilitiesInterceptSumMultiply;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.abilitiesInterceptSumMultiply = value; }
    }

    public float abilitiesStealSumMultiply
    {
        get => weights is null ? 0f : weights.abilitiesStealSumMultiply;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.abilitiesStealSumMultiply = value; }
    }

    public float addAnticipationMultiply
    {
        get => weights is null ? 0f : weights.addAnticipationMultiply;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addAnticipationMultiply = value; }
    }

    public float addCommandingConfig
    {
        get => weights is null ? 0f : weights.addCommandingConfig;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addCommandingConfig = value; }
    }

    public float addCommandingMultiply
    {
        get => weights is null ? 0f : weights.addCommandingMultiply;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addCommandingMultiply = value; }
    }

    public float addComposureConfig
    {
        get => weights is null ? 0f : weights.addComposureConfig;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addComposureConfig = value; }
    }

    public float addComposureMultiply
    {
        get => weights is null ? 0f : weights.addComposureMultiply;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addComposureMultiply = value; }
    }

    public float addDribbleConfig
    {
        get => weights is null ? 0f : weights.addDribbleConfig;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addDribbleConfig = value; }
    }

    public float addInterceptMultiply
    {
        get => weights is null ? 0f : weights.addInterceptMultiply;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addInterceptMultiply = value; }
    }

    public float addLaunchingultiply
    {
        get => weights is null ? 0f : weights.addLaunchingultiply;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addLaunchingultiply = value; }
    }

    public float addPassMultiply
    {
        get => weights is null ? 0f : weights.addPassMultiply;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addPassMultiply = value; }
    }

    public float addSaveConfig
    {
        get => weights is null ? 0f : weights.addSaveConfig;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addSaveConfig = value; }
    }

    public float addSaveMultiply
    {
        get => weights is null ? 0f : weights.addSaveMultiply;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addSaveMultiply = value; }
    }

    public float addStealMultiply
    {
        get => weights is null ? 0f : weights.addStealMultiply;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.addStealMultiply = value; }
    }

    public float exa1InfluenceDecreaseRate
    {
        get => weights is null ? 0f : weights.exa1InfluenceDecreaseRate;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.exa1InfluenceDecreaseRate = value; }
    }

    public float extraAbilitiesSumAddRatio
    {
        get => weights is null ? 0f : weights.extraAbilitiesSumAddRatio;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.extraAbilitiesSumAddRatio = value; }
    }

    public float extraAddConfig
    {
        get => weights is null ? 0f : weights.extraAddConfig;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.extraAddConfig = value; }
    }

    public float initRatio
    {
        get => weights is null ? 0f : weights.initRatio;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.initRatio = value; }
    }

    public float interceptAndStealAddConfig
    {
        get => weights is null ? 0f : weights.interceptAndStealAddConfig;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.interceptAndStealAddConfig = value; }
    }

    public float maxAbilityMultiply
    {
        get => weights is null ? 0f : weights.maxAbilityMultiply;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.maxAbilityMultiply = value; }
    }

    public float selfAddRatio
    {
        get => weights is null ? 0f : weights.selfAddRatio;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.selfAddRatio = value; }
    }

    public float teamLeaderAddRatio
    {
        get => weights is null ? 0f : weights.teamLeaderAddRatio;
        set { if (weights is not null || BitConverter.SingleToInt32Bits(value) != 0) Weights.teamLeaderAddRatio = value; }
    }

    public int maxCount
    {
        get => chances is null ? 0 : chances.maxCount;
        set { if (chances is not null || value != 0) Chances.maxCount = value; }
    }

    public int launchIndex
    {
        get => chances is null ? 0 : chances.launchIndex;
        set { if (chances is not null || value != 0) Chances.launchIndex = value; }
    }

    public float influenceDistance
    {
        get => chances is null ? 0f : chances.influenceDistance;
        set { if (chances is not null || BitConverter.SingleToInt32Bits(value) != 0) Chances.influenceDistance = value; }
    }

    public float decreaseRate
    {
        get => chances is null ? 0f : chances.decreaseRate;
        set { if (chances is not null || BitConverter.SingleToInt32Bits(value) != 0) Chances.decreaseRate = value; }
    }

    public float shootInfluenceProbability
    {
        get => chances is null ? 0f : chances.shootInfluenceProbability;
        set { if (chances is not null || BitConverter.SingleToInt32Bits(value) != 0) Chances.shootInfluenceProbability = value; }
    }

    public float shootInfluence
    {
        get => chances is null ? 0f : chances.shootInfluence;
        set { if (chances is not null || BitConverter.SingleToInt32Bits(value) != 0) Chances.shootInfluence = value; }
    }

    public float breakThroughInfluenceProbability
    {
        get => chances is null ? 0f : chances.breakThroughInfluenceProbability;
        set { if (chances is not null || BitConverter.SingleToInt32Bits(value) != 0) Chances.breakThroughInfluenceProbability = value; }
    }

    public float breakThroughRate
    {
        get => chances is null ? 0f : chances.breakThroughRate;
        set { if (chances is not null || BitConverter.SingleToInt32Bits(value) != 0) Chances.breakThroughRate = value; }
    }

    public float stealFailedProbabilityConfig
    {
        get => chances is null ? 0f : chances.stealFailedProbabilityConfig;
        set { if (chances is not null || BitConverter.SingleToInt32Bits(value) != 0) Chances.stealFailedProbabilityConfig = value; }
    }

    public float ex1ProbabilityGoal
    {
        get => chances is null ? 0f : chances.ex1ProbabilityGoal;
        set { if (chances is not null || BitConverter.SingleToInt32Bits(value) != 0) Chances.ex1ProbabilityGoal = value; }
    }

    public float ex1ProbabilitySave
    {
        get => chances is null ? 0f : chances.ex1ProbabilitySave;
        set { if (chances is not null || BitConverter.SingleToInt32Bits(value) != 0) Chances.ex1ProbabilitySave = value; }
    }

    // ---- the further templates and hooks of a few families (see SkillTemplates) ----

    public Buff? blockBuff
    {
        get => templates is null ? null : templates.blockBuff;
        set { if (templates is not null || value is not null) Templates.blockBuff = value; }
    }

    public Buff? buffSign
    {
        get => templates is null ? null : templates.buffSign;
        set { if (templates is not null || value is not null) Templates.buffSign = value; }
    }

    public Buff? chargeTrumpetBuff
    {
        get => templates is null ? null : templates.chargeTrumpetBuff;
        set { if (templates is not null || value is not null) Templates.chargeTrumpetBuff = value; }
    }

    public Buff? fightTogetherBuff
    {
        get => templates is null ? null : templates.fightTogetherBuff;
        set { if (templates is not null || value is not null) Templates.fightTogetherBuff = value; }
    }

    public Buff? metronomeBuff
    {
        get => templates is null ? null : templates.metronomeBuff;
        set { if (templates is not null || value is not null) Templates.metronomeBuff = value; }
    }

    public Buff? passTargetBuff
    {
        get => templates is null ? null : templates.passTargetBuff;
        set { if (templates is not null || value is not null) Templates.passTargetBuff = value; }
    }

    public Buff? penaltyBoxSignalFireTurretBuff
    {
        get => templates is null ? null : templates.penaltyBoxSignalFireTurretBuff;
        set { if (templates is not null || value is not null) Templates.penaltyBoxSignalFireTurretBuff = value; }
    }

    public Buff? selfBuff
    {
        get => templates is null ? null : templates.selfBuff;
        set { if (templates is not null || value is not null) Templates.selfBuff = value; }
    }

    public Buff? friendBuff
    {
        get => templates is null ? null : templates.friendBuff;
        set { if (templates is not null || value is not null) Templates.friendBuff = value; }
    }

    public Buff? teamLeaderBuff
    {
        get => templates is null ? null : templates.teamLeaderBuff;
        set { if (templates is not null || value is not null) Templates.teamLeaderBuff = value; }
    }

    public Buff? ex1MarkedBuff
    {
        get => templates is null ? null : templates.ex1MarkedBuff;
        set { if (templates is not null || value is not null) Templates.ex1MarkedBuff = value; }
    }

    public Buff? ex1BaseBuff
    {
        get => templates is null ? null : templates.ex1BaseBuff;
        set { if (templates is not null || value is not null) Templates.ex1BaseBuff = value; }
    }

    public Buff? exa1Debuff
    {
        get => templates is null ? null : templates.exa1Debuff;
        set { if (templates is not null || value is not null) Templates.exa1Debuff = value; }
    }

    public Buff? exa2Debuff
    {
        get => templates is null ? null : templates.exa2Debuff;
        set { if (templates is not null || value is not null) Templates.exa2Debuff = value; }
    }

    public Buff? ex1AttackBuff
    {
        get => templates is null ? null : templates.ex1AttackBuff;
        set { if (templates is not null || value is not null) Templates.ex1AttackBuff = value; }
    }

    public Buff? ex1DefendBuff
    {
        get => templates is null ? null : templates.ex1DefendBuff;
        set { if (templates is not null || value is not null) Templates.ex1DefendBuff = value; }
    }

    public Buff? ex1BuffGoal
    {
        get => templates is null ? null : templates.ex1BuffGoal;
        set { if (templates is not null || value is not null) Templates.ex1BuffGoal = value; }
    }

    public Buff? ex1BuffSave
    {
        get => templates is null ? null : templates.ex1BuffSave;
        set { if (templates is not null || value is not null) Templates.ex1BuffSave = value; }
    }

    public Action<Player>? enterDefend
    {
        get => templates is null ? null : templates.enterDefend;
        set { if (templates is not null || value is not null) Templates.enterDefend = value; }
    }

    public Action<Player>? enterAttack
    {
        get => templates is null ? null : templates.enterAttack;
        set { if (templates is not null || value is not null) Templates.enterAttack = value; }
    }

    // ---- the side hooks of team and coach skills and a few player skills (see SkillSideHooks) ----

    public Action<Team>? firstEnterStage
    {
        get => sideHooks is null ? null : sideHooks.firstEnterStage;
        set { if (sideHooks is not null || value is not null) SideHooks.firstEnterStage = value; }
    }

    public Action<Team>? enterStage
    {
        get => sideHooks is null ? null : sideHooks.enterStage;
        set { if (sideHooks is not null || value is not null) SideHooks.enterStage = value; }
    }

    public Action<Team>? specialEnterStage
    {
        get => sideHooks is null ? null : sideHooks.specialEnterStage;
        set { if (sideHooks is not null || value is not null) SideHooks.specialEnterStage = value; }
    }

    public Action<Team>? onBecomingLeader
    {
        get => sideHooks is null ? null : sideHooks.onBecomingLeader;
        set { if (sideHooks is not null || value is not null) SideHooks.onBecomingLeader = value; }
    }

    public Action<Team>? onBecomingLaggard
    {
        get => sideHooks is null ? null : sideHooks.onBecomingLaggard;
        set { if (sideHooks is not null || value is not null) SideHooks.onBecomingLaggard = value; }
    }

    public Action<Team>? onBecomingDraw
    {
        get => sideHooks is null ? null : sideHooks.onBecomingDraw;
        set { if (sideHooks is not null || value is not null) SideHooks.onBecomingDraw = value; }
    }

    public Action<Team>? update
    {
        get => sideHooks is null ? null : sideHooks.update;
        set
        {
            if (sideHooks is null && value is null)
                return;
            SideHooks.update = value;
            Interlocked.Increment(ref SkillSideHooks.updateWrites);
        }
    }

    public Action<Team>? onGoal
    {
        get => sideHooks is null ? null : sideHooks.onGoal;
        set { if (sideHooks is not null || value is not null) SideHooks.onGoal = value; }
    }

    public Action<Team>? onPlaceKick
    {
        get => sideHooks is null ? null : sideHooks.onPlaceKick;
        set { if (sideHooks is not null || value is not null) SideHooks.onPlaceKick = value; }
    }

    public Action<Team>? onAssister
    {
        get => sideHooks is null ? null : sideHooks.onAssister;
        set { if (sideHooks is not null || value is not null) SideHooks.onAssister = value; }
    }

    public Action<Team>? onSwithRole
    {
        get => sideHooks is null ? null : sideHooks.onSwithRole;
        set { if (sideHooks is not null || value is not null) SideHooks.onSwithRole = value; }
    }

    public Action<Team>? onPassHigh
    {
        get => sideHooks is null ? null : sideHooks.onPassHigh;
        set { if (sideHooks is not null || value is not null) SideHooks.onPassHigh = value; }
    }

    public Action<Team>? onPassGround
    {
        get => sideHooks is null ? null : sideHooks.onPassGround;
        set { if (sideHooks is not null || value is not null) SideHooks.onPassGround = value; }
    }

    public Action<Team>? onCatch
    {
        get => sideHooks is null ? null : sideHooks.onCatch;
        set { if (sideHooks is not null || value is not null) SideHooks.onCatch = value; }
    }

    public Action<Team>? onShootMiss
    {
        get => sideHooks is null ? null : sideHooks.onShootMiss;
        set { if (sideHooks is not null || value is not null) SideHooks.onShootMiss = value; }
    }

    /// <summary>The skill's own count (stacks, steps, goals); a change is counted for the watched removal conditions that read it.</summary>
    public int count
    {
        get => countValue;
        set => SkillWriteCounts.KeepEndState(ref countValue, value);
    }

    /// <summary>The score state the skill last saw its side in; a change is counted for the watched removal conditions that read it.</summary>
    public ScoreStatus scoreStatus
    {
        get => scoreStatusValue;
        set => SkillWriteCounts.KeepEndState(ref scoreStatusValue, value);
    }

    /// <summary>Seconds until the skill is ready again; 0 when ready.</summary>
    public float remainingCooldown
    {
        get => coolingOwner is { } owner ? owner.CooldownSteppedFor(this) : cooldownLeft;
        set
        {
            coolingOwner?.DropCooldownStepping(this);
            cooldownLeft = value;
            NoteWrite();
        }
    }

    /// <summary>The skill's per-tick hook, called in its owner's tick.</summary>
    public Func<Player, bool>? update0
    {
        get => tickHook;
        set
        {
            tickHook = value;
            NoteWrite();
        }
    }

    /// <summary>
    /// Counts the writes made on this thread of the remaining cooldown and per-tick hook of every skill not held by one
    /// list alone of one player alone (those are counted on him, <see cref="Player.NoteSkillWrite"/>), so that a player
    /// whose skills were all idle (ready, no hook) can tell that none of them has changed since without reading them
    /// again (see <see cref="SkillWriteCounts"/>).
    /// </summary>
    internal static long cooldownAndHookWrites
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => SkillWriteCounts.OfThread.cooldownsAndHooks;
    }

    // A write is counted on the one player who has held the one list that has ever held the skill, else for the thread.
    private void NoteWrite()
    {
        var owner = heldByMany ? null : holder?.SoleOwner;
        if (owner is not null)
            owner.NoteSkillWrite();
        else
            SkillWriteCounts.OfThread.cooldownsAndHooks++;
    }

    /// <summary>Whether its writes are counted on this player: he alone has held the one list that has ever held it.</summary>
    internal bool CountedOn(Player player) => !heldByMany && ReferenceEquals(holder?.SoleOwner, player);

    /// <summary>Notes a list the skill is put in: the first one holds it; once another one has, its writes count for the thread.</summary>
    internal void HeldBy(SkillList list)
    {
        if (holder is null)
            holder = list;
        else if (!ReferenceEquals(holder, list))
        {
            heldByMany = true;
            // Another list's owner may step it down too: from now on it is stepped in the skill itself.
            coolingOwner?.EndCooldownStepping();
        }
    }

    /// <summary>A skill answers both to its kind (super type) and to its own variant (sub type).</summary>
    public bool isTypeOf(SkillType type) => type == superClass || type == subClass;

    public bool isSubClassOf(SkillType type) => type == subClass;

    public bool isShootSkill() => SkillConfig.IsShootSkilll(superClass) || SkillConfig.IsShootSkilll(subClass);

    public bool isMedalSkill() => id.Length > 0 && id[0] == 'M';

    public bool isLowPowerSkill() => id.Length > 0 && id[0] == 'F';

    public bool isDefendSkill() => id.Length > 0 && id[0] == 'A';

    public void decreaseProbability()
    {
        probability *= 0.3f;
        ex1Probability *= 0.3f;
    }

    /// <summary>
    /// The score-state dispatcher that score-reacting skills install as their goal hook: it compares the
    /// team's goals with the opponent's and fires the hook of the state the team has just entered.
    /// </summary>
    public void onGoalAction(Team team)
    {
        int own = team.score;
        int other = team.enemyTeam?.score ?? 0;
        var now = own > other ? ScoreStatus.LEADER : own < other ? ScoreStatus.LAGGARD : ScoreStatus.DRAW;
        var before = scoreStatus;
        scoreStatus = now;
        if (before == ScoreStatus.DRAW && now == ScoreStatus.LEADER)
            onBecomingLeader?.Invoke(team);
        else if (before == ScoreStatus.DRAW && now == ScoreStatus.LAGGARD)
            onBecomingLaggard?.Invoke(team);
        else if (before != ScoreStatus.DRAW && now == ScoreStatus.DRAW)
            onBecomingDraw?.Invoke(team);
    }

    /// <summary>
    /// The construction every table-built skill starts with: id, name, types and level from the row.
    /// Families then copy the columns they need and build their templates.
    /// </summary>
    protected void InitFromRow(SkillLevelData row)
    {
        id = row.GetSkillId();
        alias = row.GetName();
        superClass = SkillConfig.GetSkillSuperTypeById(id);
        subClass = SkillConfig.GetSkillSubTypeById(id);
        level = row.GetLevel();
    }

    /// <summary>
    /// The head of a player skill: the row's id, name, types and level, no cooldown, and the row's chance for
    /// the classes that roll it or weigh it (the others keep 0).
    /// </summary>
    protected void InitPlayerSkill(SkillLevelData row, bool rolls)
    {
        InitFromRow(row);
        cooldown = 0f;
        remainingCooldown = 0f;
        if (rolls)
            probability = row.GetProbability();
    }

    /// <summary>
    /// The head of a team or coach skill: the row's id, name, types and level, its team flag and its two effect
    /// columns as fractions. Such a skill never rolls and has no cooldown.
    /// </summary>
    protected void InitTeamSkill(SkillLevelData row, bool coach)
    {
        InitFromRow(row);
        isTeamSkill = row.isTeam;
        addValue = row.GetAddValue();
        addMore = row.GetAddMore();
        if (coach)
        {
            count = 0;
            isCoachSkill = true;
        }
    }

    /// <summary>
    /// A template of a team or coach skill: it survives the buff resets, shows no effect on the player (display
    /// category 2), has no value, and ends when its caster has left the pitch or its own condition holds.
    /// </summary>
    protected Buff NewTeamBuff(Func<float, Player, Player, bool> ends, Action<PlayerAbilities, Player, Player>? share,
        float duration = 0f, string? remark = null) =>
        new Buff
        {
            skill = this,
            persistent = true,
            buffType = 2,
            duration = duration,
            remark = remark,
            removalCondition = Buff.OrCasterGone(ends),
            abilitiesModifier = share,
        };

    /// <summary>
    /// The end of a team or coach skill's effect, told once on the given side's list however many of its buffs end
    /// together; a later cast that clears <see cref="isRemoved"/> makes the next end told again.
    /// </summary>
    protected void ReportRemoval(Team side, int target = 0)
    {
        if (isRemoved)
            return;
        side.removeTeamSkill(this, target);
        isRemoved = true;
    }

    /// <summary>The entry of the skills shown for the whole match: the owner casts the skill and wears its buff.</summary>
    protected void CastAndWear(Player owner)
    {
        owner.castSkill(this, 0f);
        if (buff is not null)
            owner.addBuff(buff, owner);
    }

    /// <summary>
    /// One more stack of a counting skill: the owner's abilities are marked for rebuilding, the count moves to the
    /// new one, his first skill of the type is cast with the ratio and the template is added to him.
    /// </summary>
    protected void AddStack(Player owner, int newCount, SkillType castType, Buff? template)
    {
        owner.setCachedAbilitiesDirty();
        count = newCount;
        var first = owner.getSkill(castType);
        if (first is not null)
            owner.castSkill(first, addRatio);
        if (template is not null)
            owner.addBuff(template, owner);
    }

    /// <summary>A new template owned by this skill.</summary>
    protected Buff NewBuff() => new Buff { skill = this };

    /// <summary>A new template owned by this skill, with its removal condition and, when it has one, its value.</summary>
    protected Buff NewBuff(Func<float, Player, Player, bool> ends, Func<Player, Player, float>? value = null, string? remark = null,
        bool persistent = false, int buffType = 0, float duration = 0f, SkillType originalSkillClass = SkillType.None) =>
        new Buff
        {
            skill = this,
            removalCondition = ends,
            abilitiesAddRatio = value,
            remark = remark,
            persistent = persistent,
            buffType = buffType,
            duration = duration,
            originalSkillClass = originalSkillClass,
        };

    /// <summary>A new template owned by this skill, with its removal condition and the value of the skill it takes.</summary>
    protected Buff NewBuff(Func<float, Player, Player, bool> ends, SkillValue value, string? remark = null,
        bool persistent = false, int buffType = 0, float duration = 0f, SkillType originalSkillClass = SkillType.None)
    {
        var template = NewBuff(ends, (Func<Player, Player, float>?)null, remark, persistent, buffType, duration, originalSkillClass);
        template.skillValue = value;
        return template;
    }

    /// <summary>The tip of most player skills: a label, a whole-number percentage of the row and "%".</summary>
    /// <remarks>One tip for each label and percentage, shared by every skill that shows it in every match.</remarks>
    protected static Func<Player, string> TipOf(string label, int percent) =>
        tips.GetOrAdd((label, percent), static key =>
        {
            string text = key.Label + key.Percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
            return _ => text;
        });

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Label, int Percent), Func<Player, string>> tips = new();

    /// <summary>The tip of the skills that show one, but an empty one.</summary>
    protected static readonly Func<Player, string> EmptyTip = static _ => "";

    /// <summary>A table column read negated: −(the whole-number percentage × 0.01).</summary>
    protected static float Negated(int percent) => -(percent * 0.01f);

    /// <summary>The durations taken from a table column: twice its whole-number value, in seconds.</summary>
    protected static float TwiceTheColumn(int percent) => percent * 0.01f * 100f * 2f;
}
