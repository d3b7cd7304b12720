namespace Vantor.Engine;

/// <summary>One skill of a player, team or coach: its table values, its buff templates and its hooks.</summary>
/// <remarks>
/// Skill classes fill fields in their constructors and never override anything: the engine reads the
/// fields, rolls the chances and invokes whichever hook fields are set.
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
    public float ex2Probability;
    public float durationConfig;
    public float addValue;
    public float addMore;
    public float subRatio;
    public bool hasLaunched;
    public bool isDisabled;

    public Buff? afterSuccessBuff;
    public Buff? blockBuff;
    public Buff? buff;
    public Buff? buffSign;
    public Buff? chargeTrumpetBuff;
    public Buff? debuff;
    public Buff? ex1BuffSign;
    public Buff? ex1Buff;
    public Buff? fightTogetherBuff;
    public Buff? metronomeBuff;
    public Buff? passTargetBuff;
    public Buff? penaltyBoxSignalFireTurretBuff;
    public Buff? selfBuff;
    public Buff? friendBuff;
    public Buff? teamLeaderBuff;
    public Buff? ex1MarkedBuff;
    public Buff? ex1Debuff;
    public Buff? ex1BaseBuff;
    public Buff? exa1Debuff;
    public Buff? exa2Debuff;
    public Buff? ex1AttackBuff;
    public Buff? ex1DefendBuff;

    public float abilitiesInterceptSumMultiply;
    public float abilitiesStealSumMultiply;
    public float abilitiesSumMultiply;
    public float addAnticipationMultiply;
    public float addCommandingConfig;
    public float addCommandingMultiply;
    public float addComposureConfig;
    public float addComposureMultiply;
    public float addDribbleConfig;
    public float addInterceptMultiply;
    public float addLaunchingultiply;
    public float addPassMultiply;
    public float addSaveConfig;
    public float addSaveMultiply;
    public float addShootMultiply;
    public float addStealMultiply;
    public float bounceShootMuliply;
    public float exa1InfluenceDecreaseRate;
    public float extraAbilitiesSumAddRatio;
    public float extraAddConfig;
    public float initRatio;
    public float interceptAndStealAddConfig;
    public float maxAbilityMultiply;
    public float selfAddRatio;
    public float teamLeaderAddRatio;

    public int count;
    public int maxCount;
    public int launchIndex;
    public float influenceDistance;
    public float decreaseRate;
    public float shootInfluenceProbability;
    public float shootInfluence;
    public float breakThroughInfluenceProbability;
    public float breakThroughRate;
    public float stealFailedProbabilityConfig;
    public float ex1ProbabilityGoal;
    public float ex1ProbabilitySave;
    public Buff? ex1BuffGoal;
    public Buff? ex1BuffSave;

    public Action<Player>? enterField;
    public Action<Player>? enterDefend;
    public Action<Player>? enterAttack;
    public ScoreStatus scoreStatus;
    public Action<Team>? firstEnterStage;
    public Action<Team>? enterStage;
    public Action<Team>? specialEnterStage;
    public Action<Team>? onBecomingLeader;
    public Action<Team>? onBecomingLaggard;
    public Action<Team>? onBecomingDraw;
    public Action<Team>? update;
    public Action<Team>? onGoal;
    public Action<Team>? onPlaceKick;
    public Action<Team>? onAssister;
    public Action<Team>? onSwithRole;
    public Action<Team>? onPassHigh;
    public Action<Team>? onPassGround;
    public Action<Team>? onCatch;
    public Action<Team>? onShootMiss;
    public System.Action? removeBuff;
    public bool isTrigger;
    public bool isTeamSkill;
    public Team? ownTeam;
    public bool isRemoved;
    public Func<Player, string>? getTip;
    public bool isCoachSkill;
    // Declared after every other reference: the runtime lays references out in this order and the kinds, level,
    // cooldown and remaining cooldown straight after them, so that the per-tick countdown and readiness checks read
    // one stretch of the record. (The store of update0.)
    internal Func<Player, bool>? tickHook;

    /// <summary>Seconds until the skill is ready again; 0 when ready.</summary>
    public float remainingCooldown
    {
        get => cooldownLeft;
        set
        {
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
    /// Counts the writes of every skill's remaining cooldown and per-tick hook, so that a player whose skills were all
    /// idle (ready, no hook) can tell that none of them has changed since without reading them again.
    /// </summary>
    internal static int cooldownAndHookWrites;

    private static void NoteWrite() => Interlocked.Increment(ref cooldownAndHookWrites);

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
            removalCondition = (time, caster, owner) => caster.onfieldId == 0 || ends(time, caster, owner),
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

    /// <summary>The tip of most player skills: a label, a whole-number percentage of the row and "%".</summary>
    protected static Func<Player, string> TipOf(string label, int percent)
    {
        string text = label + percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return _ => text;
    }

    /// <summary>The tip of the skills that show one, but an empty one.</summary>
    protected static readonly Func<Player, string> EmptyTip = static _ => "";

    /// <summary>A table column read negated: −(the whole-number percentage × 0.01).</summary>
    protected static float Negated(int percent) => -(percent * 0.01f);

    /// <summary>The durations taken from a table column: twice its whole-number value, in seconds.</summary>
    protected static float TwiceTheColumn(int percent) => percent * 0.01f * 100f * 2f;
}
