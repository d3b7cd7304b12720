namespace Vantor.Engine;

/// <summary>The ability weights of a skill that only a few families have; a skill without any makes none.</summary>
internal sealed class SkillWeights
{
    public float abilitiesInterceptSumMultiply;
    public float abilitiesStealSumMultiply;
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
    public float addStealMultiply;
    public float exa1InfluenceDecreaseRate;
    public float extraAbilitiesSumAddRatio;
    public float extraAddConfig;
    public float initRatio;
    public float interceptAndStealAddConfig;
    public float maxAbilityMultiply;
    public float selfAddRatio;
    public float teamLeaderAddRatio;
}

/// <summary>The chances, influences and counts of a skill that only a few families have; a skill without any makes none.</summary>
internal sealed class SkillChances
{
    public float breakThroughInfluenceProbability;
    public float breakThroughRate;
    public float decreaseRate;
    public float ex1ProbabilityGoal;
    public float ex1ProbabilitySave;
    public float ex2Probability;
    public float influenceDistance;
    public int launchIndex;
    public int maxCount;
    public float shootInfluence;
    public float shootInfluenceProbability;
    public float stealFailedProbabilityConfig;
}

/// <summary>The further buff templates and line-change hooks of a skill that only a few families have; a skill without any makes none.</summary>
internal sealed class SkillTemplates
{
    public Buff? blockBuff;
    public Buff? buffSign;
    public Buff? chargeTrumpetBuff;
    public Buff? fightTogetherBuff;
    public Buff? metronomeBuff;
    public Buff? passTargetBuff;
    public Buff? penaltyBoxSignalFireTurretBuff;
    public Buff? selfBuff;
    public Buff? friendBuff;
    public Buff? teamLeaderBuff;
    public Buff? ex1MarkedBuff;
    public Buff? ex1BaseBuff;
    public Buff? exa1Debuff;
    public Buff? exa2Debuff;
    public Buff? ex1AttackBuff;
    public Buff? ex1DefendBuff;
    public Buff? ex1BuffGoal;
    public Buff? ex1BuffSave;
    public Action<Player>? enterDefend;
    public Action<Player>? enterAttack;
}

/// <summary>The side hooks of a skill (stage entries, score states, goals, set pieces, passes, catches); a skill without any makes none.</summary>
internal sealed class SkillSideHooks
{
    /// <summary>
    /// Writes of any skill's update hook, on every thread (counted with an interlocked add, as the skills of matches on
    /// other threads write it too: mostly when they are made): a side's list of its skills' update hooks stands while
    /// this and its skill list stand as they were when it was found.
    /// </summary>
    internal static int updateWrites;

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
}
