namespace Vantor.Engine;

/// <summary>The static skill registry: the skill tables by id and level, the type of every skill id, the skill groups and the factory.</summary>
/// <remarks>Loaded once per process before the first match; read-only afterwards.</remarks>
public static class SkillConfig
{
    public static string SkillLongShotId = "00005";
    public static string SlidingTackleEx1_70014 = "70014";
    public static string SlidingTackleEx1_60003 = "60003";
    public static float SkillLongShotProbability = 0.2f;
    public static bool IsLoad;
    public static Dictionary<string, SkillData> SkillCache = new();
    public static Dictionary<string, SkillLevelData>? Datas;
    public static Dictionary<string, SkillLevelData>? TeamDatas;
    public static List<string>? CacheKeys;
    public static readonly Dictionary<string, SkillType> subTypeCache = SkillTypeCaches.BuildSubTypes();
    public static readonly Dictionary<string, SkillType> superTypeCache = SkillTypeCaches.BuildSuperTypes();

    public static readonly Dictionary<SkillGroupType, SkillType[]> SkillsByGroup = new()
    {
        [SkillGroupType.BreakThroughSkills] = new[] { SkillType.BreakThrough },
        [SkillGroupType.NormalDribbleSkills] = new[] { SkillType.BreakThrough, SkillType.Diving, SkillType.Metronome },
        [SkillGroupType.ShootSkills] = new[]
        {
            SkillType.CalmShoot, SkillType.KingInTheBox, SkillType.VolleyShoot, SkillType.PowerfulHeader, SkillType.HeavyGunner,
        },
        [SkillGroupType.PassSkills] = new[]
        {
            SkillType.ThroughBall, SkillType.OverHeadBall, SkillType.CrossLow, SkillType.CorePlayMaker, SkillType.LongPassDispatch,
        },
        [SkillGroupType.DribbleSkills] = new[] { SkillType.BreakThrough, SkillType.Metronome },
        [SkillGroupType.WithBallSkillNames] = new[]
        {
            SkillType.HeavyGunner, SkillType.ThroughBall, SkillType.OverHeadBall, SkillType.CrossLowEx1,
            SkillType.CrossLow, SkillType.Diving, SkillType.BreakThrough, SkillType.Metronome,
        },
    };

    /// <summary>
    /// Reads and indexes both skill tables once. A malformed table or a second row for the same id and level
    /// throws <see cref="TableLoadException"/>; the registry then stays unloaded and keeps no row of that load.
    /// </summary>
    public static void Load()
    {
        if (IsLoad)
            return;
        var datas = ReadMap(TableTexts.SkillInfo);
        var teamDatas = ReadMap(TableTexts.TeamSkillItem);
        var cache = new Dictionary<string, SkillData>();
        Index(cache, datas, isTeam: false, TableTexts.SkillInfo);
        Index(cache, teamDatas, isTeam: true, TableTexts.TeamSkillItem);
        Datas = datas;
        TeamDatas = teamDatas;
        SkillCache = cache;
        CacheKeys = null;
        IsLoad = true;
    }

    /// <summary>Indexes the player table into the skill cache (rows by level under skillLv).</summary>
    public static void BuildCache() => Index(SkillCache, Datas, isTeam: false, TableTexts.SkillInfo);

    /// <summary>Indexes the team table into the skill cache (rows by level under level).</summary>
    public static void BuildTeamCache() => Index(SkillCache, TeamDatas, isTeam: true, TableTexts.TeamSkillItem);

    /// <summary>The ids of every skill in the tables, in table order; the same list on every call.</summary>
    public static List<string> GetSkillDataKeys() => CacheKeys ??= new List<string>(SkillCache.Keys);

    private static SkillIdSlots? castCountIds;

    /// <summary>
    /// The ids a side counts casts of: every id of <see cref="GetSkillDataKeys"/> in its order, then the long shot.
    /// Built once for the id list and shared by every side while the list stands.
    /// </summary>
    public static SkillIdSlots GetCastCountIds()
    {
        var keys = GetSkillDataKeys();
        var ids = castCountIds;
        if (ids is null || ids.source != keys)
            castCountIds = ids = new SkillIdSlots(keys.Append(SkillLongShotId)) { source = keys };
        return ids;
    }

    public static SkillData? GetSkillDataById(string id) => SkillCache.TryGetValue(id, out var data) ? data : null;

    public static SkillLevelData? GetSkillLevelDataById(string id, int level) =>
        GetSkillDataById(id) is { } data && data.levelDatas.TryGetValue(level, out var row) ? row : null;

    public static SkillType GetSkillSuperTypeById(string? id) =>
        id is not null && superTypeCache.TryGetValue(id, out var type) ? type : SkillType.None;

    public static SkillType GetSkillSubTypeById(string? id) =>
        id is not null && subTypeCache.TryGetValue(id, out var type) ? type : SkillType.None;

    public static bool isSuperTypeOf(string? id, SkillType type) => GetSkillSuperTypeById(id) == type;

    public static SkillType[]? GetSkillGroup(SkillGroupType group) => SkillsByGroup.TryGetValue(group, out var types) ? types : null;

    public static bool IsShootSkilll(SkillType type) => Array.IndexOf(SkillsByGroup[SkillGroupType.ShootSkills], type) >= 0;

    /// <summary>Whether a cast shows the special shot effect: the HeavyGunner kind, except the long shot.</summary>
    public static bool IsShootEffectSkilll(string id) => id != SkillLongShotId && isSuperTypeOf(id, SkillType.HeavyGunner);

    /// <summary>Whether the factory knows the id (exact text: "10001" is known, " 10001" and "010001" are not).</summary>
    public static bool IsKnownSkillId(string? id) => id is not null && id != SkillLongShotId && superTypeCache.ContainsKey(id);

    /// <summary>A new skill of the class the id names, built from its row at that level; null without a row or a class.</summary>
    public static Skill? CreateSkill(string id, int level)
    {
        var row = GetSkillLevelDataById(id, level);
        if (row is null || !IsKnownSkillId(id))
            return null;
        return SkillClasses.ById.TryGetValue(id, out var make) ? make(row) : null;
    }

    public static Skill CreateSkillLongShot() => new SkillLongShot();

    /// <summary>
    /// Whether a class exists for the known id: every player, team and coach skill id has one. The 820 and 830
    /// re-issues of the named bases 35, 37 and 38 have no id, so no class either.
    /// </summary>
    public static bool HasSkillClass(string id) => IsKnownSkillId(id) && SkillClasses.ById.ContainsKey(id);

    private static void Index(Dictionary<string, SkillData> cache, Dictionary<string, SkillLevelData>? rows, bool isTeam, string table)
    {
        if (rows is null)
            return;
        foreach (var row in rows.Values)
        {
            string key = row.GetSkillId();
            if (!cache.TryGetValue(key, out var data))
                cache.Add(key, data = new SkillData(key));
            row.isTeam = isTeam;
            int level = isTeam ? row.level : row.skillLv;
            if (!data.levelDatas.TryAdd(level, row))
                throw new TableLoadException(table, "skill " + key + " has a second row at level " + level);
        }
    }

    private static Dictionary<string, SkillLevelData>? ReadMap(string name)
    {
        string? text = TableTexts.Read(name);
        return text is null ? null : TableJson.ReadMap(name, text, TableRowReaders.SkillLevel.ReadObject, TableJsonContext.Default.OrderedDictionaryStringSkillLevelData);
    }
}
