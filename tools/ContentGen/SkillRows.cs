using Vantor.Engine;

namespace ContentGen;

/// <summary>The rows of the player and team skill tables: every id the registry builds, at levels 1 to 5.</summary>
/// <remarks>
/// Values grow with the level inside the ranges the skills are tuned for: chances of 15 to 60 %, effect
/// values of 5 to 40 %, upgraded effects a little rarer than the base effect.
/// </remarks>
internal static class SkillRows
{
    public const int MaxLevel = 5;

    /// <summary>Team skills (20001-20035) and coach skills (50001-50024) live in the team table.</summary>
    public static bool IsTeamId(int id) => id / 1000 is 20 or 50;

    public static OrderedDictionary<string, SkillLevelData> PlayerTable() => Build(team: false);

    public static OrderedDictionary<string, SkillLevelData> TeamTable() => Build(team: true);

    private static OrderedDictionary<string, SkillLevelData> Build(bool team)
    {
        var rows = new OrderedDictionary<string, SkillLevelData>();
        int rowId = team ? 20000 : 10000;
        foreach (var key in KnownIds())
        {
            int id = int.Parse(key, System.Globalization.CultureInfo.InvariantCulture);
            if (IsTeamId(id) != team)
                continue;
            for (int level = 1; level <= MaxLevel; level++)
            {
                var row = MakeRow(id, level, team);
                row.id = ++rowId;
                rows.Add(row.id.ToString(System.Globalization.CultureInfo.InvariantCulture), row);
            }
        }
        return rows;
    }

    /// <summary>The ids the factory knows, in the registry's own order.</summary>
    public static IEnumerable<string> KnownIds()
    {
        foreach (var id in SkillConfig.superTypeCache.Keys)
            if (SkillConfig.IsKnownSkillId(id))
                yield return id;
    }

    private static SkillLevelData MakeRow(int id, int level, bool team)
    {
        // A small per-id spread keeps skills of one kind from all reading the same numbers.
        int spread = (id * 7 + 3) % 5;
        var kind = SkillConfig.GetSkillSuperTypeById(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        string name = SkillTextRows.ChineseName(id);
        var row = new SkillLevelData
        {
            skillId = id,
            probability = 15 + 8 * (level - 1) + spread,
            addValue = AddValue(kind, level, spread),
            addRatio = AddRatio(kind, level, spread),
            quality = Math.Min(5, 1 + (level + 1) / 2 + (id >= 70000 ? 1 : 0)),
            type = team ? 2 : 1,
            ex1Probability = 10 + 6 * (level - 1) + spread,
            ex1EffectRatio = 8 + 4 * (level - 1) + spread,
            ex2Probability = 5 + 5 * (level - 1) + spread,
            ex2EffectRatio = 5 + 3 * (level - 1) + spread,
            addMore = 3 + 2 * (level - 1),
        };
        if (team)
        {
            row.name = name;
            row.level = level;
            row.icon = "team_skill_" + id;
        }
        else
        {
            row.skillName = name;
            row.skillLv = level;
            row.skillIcon = "skill_" + id;
        }
        return row;
    }

    /// <summary>
    /// The effect value in percent. Most kinds add a share of an ability (5 to 29 %); the kinds whose
    /// value scales an ability sum or the best ability must beat the plain shot to help at all.
    /// </summary>
    private static int AddValue(SkillType kind, int level, int spread) => kind switch
    {
        // (init dribble + init shoot) × value − init shoot
        SkillType.CalmShoot => 55 + 3 * (level - 1) + spread,
        // ability sum × value − init shoot (or init intercept)
        SkillType.HeavyGunner or SkillType.KnifeGuard or SkillType.Poacher => 22 + 2 * (level - 1) + spread,
        // best ability × value − init shoot
        SkillType.FreeKickMaster or SkillType.PenaltyKickMaster => 105 + 5 * (level - 1) + spread,
        _ => 5 + 5 * (level - 1) + spread,
    };

    /// <summary>
    /// The effect ratio in percent: a buff's shown value for most kinds (10 to 34 %); the kit KnifeGuard reads it
    /// as the share of the ability sum that must beat the plain shot, so it starts where the long shot's does.
    /// </summary>
    private static int AddRatio(SkillType kind, int level, int spread) => kind switch
    {
        // ability sum × value − init shoot
        SkillType.KnifeGuard => 22 + 2 * (level - 1) + spread,
        _ => 10 + 5 * (level - 1) + spread,
    };
}
