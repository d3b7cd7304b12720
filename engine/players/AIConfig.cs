using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// Tuning constants of the footballers' decisions: pass and dribble avoidance scores, shoot-out skills, contest bands and stage numbers.
/// Parts, each in the folder of its subject:
/// AIConfig.cs (engine/players/): the constants and the contest bands.
/// AIConfig.LeadPass.cs (engine/passing/): the cones opponents close to a lead pass.
/// AIConfig.Intercept.cs (engine/passing/): who can cut out a pass and how likely he wins it.
/// AIConfig.ShotEstimate.cs (engine/shooting/): a shot's chances, the keeper and defenders weighed against the shooter.
/// AIConfig.Tackling.cs (engine/tackling/): the steal contest and the search for steals and fouls against a dribble.
/// </summary>
/// <remarks>Filled by the static initialiser and never written afterwards; shared by every match of the process.</remarks>
public static partial class AIConfig
{
    public static readonly float leadPassDefenseDistance = 3.0f;
    public static readonly int maxPenaltyShootOutRounds = 33;

    // One scale: 0 acceptable, -1 and -2 discouraged, -3 to -9 the reason a target is forbidden.
    public static readonly int avoidanceScore_general = 0;
    public static readonly int avoidanceScore_notRecommand = -1;
    public static readonly int avoidanceScore_unreasonable = -2;
    public static readonly int avoidanceScore_forbidden_has_nearer_enemy = -3;
    public static readonly int avoidanceScore_forbidden_has_enemy_in_pass_line = -4;
    public static readonly int avoidanceScore_forbidden_speed_not_satisfied = -5;
    public static readonly int avoidanceScore_forbidden_ball_owner_nearer = -6;
    public static readonly int avoidanceScore_forbidden_y_limit = -7;
    public static readonly int avoidanceScore_forbidden_min_pass_distance_not_satisfied = -8;
    public static readonly int avoidanceScore_forbidden_max_pass_distance_not_satisfied = -9;

    /// <summary>The only skills a player keeps once the penalty shoot-out starts.</summary>
    public static readonly string[] penaltyShootOutEffectiveSkillIds = { "D05", "E05", "E07", "F03" };

    // Weather skill lists and the second band table are kept for the table's completeness; no rule reads them.
    public static readonly string[] weatherEffectSkillIds_SunShine = { };
    public static readonly string[] weatherEffectSkillIds_Rain = { "D01", "B01", "C04" };
    public static readonly string[] weatherEffectSkillIds_Snow = { "B02", "F02", "F03" };
    public static readonly string[] weatherEffectSkillIds_Wind = { "D05", "D06", "D07" };
    public static readonly string[] weatherEffectSkillIds_Fog = { "C01", "D02" };
    public static readonly string[] weatherEffectSkillIds_Sand = { "C02", "D04" };
    public static readonly string[] weatherEffectSkillIds_Heat = { "C03", "D03" };
    public static readonly int[] weatherEffectDecrease = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    /// <summary>Bands of the larger contest value; a stronger contest is decided more sharply.</summary>
    public static readonly ValMinMax[] valMinMaxes1 =
    {
        new(0, 50000, 1.0f),
        new(50000, 100000, 1.05f),
        new(100000, 200000, 1.1f),
        new(200000, 300000, 1.15f),
        new(300000, 400000, 1.2f),
        new(400000, 500000, 1.25f),
        new(500000, 650000, 1.3f),
        new(650000, 800000, 1.34f),
        new(800000, 1000000, 1.39f),
        new(1000000, 1200000, 1.43f),
        new(1200000, 1500000, 1.48f),
        new(1500000, float.MaxValue, 1.5f),
    };

    public static readonly ValMinMax[] valMinMaxes2 =
    {
        new(0, 3000, 1.0f),
        new(3000, 6000, 1.05f),
        new(6000, 10000, 1.1f),
        new(10000, 14000, 1.15f),
        new(14000, 18000, 1.2f),
        new(18000, 23000, 1.25f),
        new(23000, 28000, 1.3f),
        new(28000, 35000, 1.34f),
        new(35000, 45000, 1.39f),
        new(45000, 55000, 1.43f),
        new(55000, 65000, 1.43f),
        new(65000, 80000, 1.48f),
        new(80000, float.MaxValue, 1.5f),
    };

    public static readonly int Stage_INIT = 0;
    public static readonly int Stage_FIRST_HALF_STAGE = 1;
    public static readonly int Stage_SECOND_HALF_STAGE = 2;
    public static readonly int Stage_FIRST_OVERTIME_STAGE = 3;
    public static readonly int Stage_SECOND_OVERTIME_STAGE = 4;
    public static readonly int Stage_PENALTY_SHOOTOUT_STAGE = 5;
    public static readonly int Stage_GAME_OVER_STAGE = 6;

    /// <summary>Whether the skill table files the id under that super type; an empty or unknown id matches no real type.</summary>
    public static bool isSkillIdCorrespondSkill(string? skillId, SkillType skillDefine) =>
        SkillConfig.GetSkillSuperTypeById(skillId) == skillDefine;

    /// <summary>The multiplier of the last band that holds the value (min exclusive, max inclusive, tolerant); 1 when none does.</summary>
    public static float getValMinMaxMultiplier(float value, ValMinMax[] bands)
    {
        float v = 1.0f;
        for (int i = 0; i < bands.Length; i++)
        {
            var b = bands[i];
            if (ZMath.cmpf(value, b.min) > 0 && ZMath.cmpf(value, b.max) <= 0)
                v = b.val;
        }
        return v;
    }
}
