using Platform;

namespace Vantor.Engine;

/// <summary>
/// The compiled-in formation table: the 26 role slots, their groups and the 18 formations a team can line up in.
/// Parts, side by side in engine/tables/Formation/:
/// FormationConfig.cs: the slots, their groups, the formations and the lookups.
/// FormationConfig.Positions.cs: every slot's set-piece spots and open-play zones.
/// </summary>
/// <remarks>
/// Built once by the static initialiser (the runtime runs it exactly once, before any reader) and never changed,
/// so every match of the process shares it without locks. Lookups return the stored objects: callers only read them.
/// </remarks>
public static partial class FormationConfig
{
    public static readonly string GK = "GK";
    public static readonly string DL = "DL";
    public static readonly string DC = "DC";
    public static readonly string DR = "DR";
    public static readonly string DMC = "DMC";
    public static readonly string ML = "ML";
    public static readonly string MC = "MC";
    public static readonly string MR = "MR";
    public static readonly string AMC = "AMC";
    public static readonly string FL = "FL";
    public static readonly string FC = "FC";
    public static readonly string FR = "FR";

    /// <summary>The order in which per-position statistics are kept.</summary>
    public static readonly string[] positionNames = { GK, DL, DC, DR, DMC, ML, MC, MR, AMC, FL, FC, FR };

    public static readonly string[] RoleIndex =
    {
        FL, FC, FC, FC, FR,
        FL, AMC, AMC, AMC, FR,
        ML, MC, MC, MC, MR,
        DL, DMC, DMC, DMC, DR,
        DL, DC, DC, DC, DR,
        GK,
    };

    public static readonly string[] MainRole =
    {
        "F", "F", "F", "F", "F",
        "F", "M", "M", "M", "F",
        "M", "M", "M", "M", "M",
        "B", "M", "M", "M", "B",
        "B", "B", "B", "B", "B",
        "GK",
    };

    /// <summary>Pitch side of a slot: 1 left, 2 centre, 3 right.</summary>
    public static readonly int[] SideAthlete =
    {
        1, 2, 2, 2, 3,
        1, 2, 2, 2, 3,
        1, 2, 2, 2, 3,
        1, 2, 2, 2, 3,
        1, 2, 2, 2, 3,
        2,
    };

    /// <summary>Pick weight of a player on his side's emphasised flank in a weighted choice (every other player weighs 1).</summary>
    public static readonly float AttackEmphasisDetailWeight = 20f;

    public static readonly FormationData f361;
    public static readonly FormationData f4231A;
    public static readonly FormationData f4231B;
    public static readonly FormationData f4411;
    public static readonly FormationData f451;
    public static readonly FormationData f541;
    public static readonly FormationData f352A;
    public static readonly FormationData f352B;
    public static readonly FormationData f442A;
    public static readonly FormationData f442B;
    public static readonly FormationData f4222;
    public static readonly FormationData f532;
    public static readonly FormationData f343;
    public static readonly FormationData f433A;
    public static readonly FormationData f433B;
    public static readonly FormationData f4123;
    public static readonly FormationData f3133;
    public static readonly FormationData f433C;

    public static readonly Dictionary<int, FormationData> Datas = new();
    public static readonly List<FormationData> DataList = new();

    /// <summary>Role-group codes of quest conditions and coach skills, each with its slots in stored order.</summary>
    public static readonly OrderedDictionary<string, List<int>> posMap = new()
    {
        ["F"] = new() { 1, 2, 3, 0, 5, 4, 9 },
        ["CF"] = new() { 1, 2, 3 },
        ["WF"] = new() { 0, 5, 4, 9 },
        ["LCF"] = new() { 1 },
        ["CCF"] = new() { 2 },
        ["RCF"] = new() { 3 },
        ["LWF"] = new() { 0, 5 },
        ["RWF"] = new() { 4, 9 },
        ["M"] = new() { 6, 7, 8, 16, 17, 18, 11, 12, 13, 10, 14 },
        ["AM"] = new() { 6, 7, 8 },
        ["DM"] = new() { 16, 17, 18 },
        ["CM"] = new() { 11, 12, 13 },
        ["WM"] = new() { 10, 14 },
        ["LWM"] = new() { 10 },
        ["RWM"] = new() { 14 },
        ["D"] = new() { 15, 20, 19, 24, 21, 22, 23 },
        ["WD"] = new() { 15, 20, 19, 24 },
        ["CD"] = new() { 21, 22, 23 },
        ["LWD"] = new() { 15, 20 },
        ["RWD"] = new() { 19, 24 },
        ["LCD"] = new() { 21 },
        ["CCD"] = new() { 22 },
        ["RCD"] = new() { 23 },
        ["GK"] = new() { 25 },
    };

    static FormationConfig()
    {
        f361 = Build(1, "3-6-1", 2, 22, 22, 14, 23, new[] { 2, 6, 8, 10, 11, 13, 14, 21, 22, 23, 25 },
            new[] { 6, 8, 10, 14, 11 }, new[] { 6, 8, 10, 14, 11 }, new[] { 8, 10 }, new[] { 6, 14 });
        f4231A = Build(2, "4-2-3-1 A", 2, 21, 23, 20, 24, new[] { 2, 5, 7, 9, 16, 18, 20, 21, 23, 24, 25 },
            new[] { 5, 7, 9, 18, 16 }, new[] { 5, 7, 9, 16, 18 }, new[] { 5, 24 }, new[] { 9, 20 });
        f4231B = Build(3, "4-2-3-1 B", 2, 21, 23, 20, 24, new[] { 2, 6, 7, 8, 11, 13, 20, 21, 23, 24, 25 },
            new[] { 6, 7, 8, 13, 11 }, new[] { 6, 7, 8, 11, 13 }, new[] { 8, 20 }, new[] { 6, 24 });
        f4411 = Build(4, "4-4-1-1", 2, 21, 23, 20, 24, new[] { 2, 7, 10, 11, 13, 14, 20, 21, 23, 24, 25 },
            new[] { 7, 10, 13, 14, 11 }, new[] { 7, 10, 11, 14, 13 }, new[] { 20, 24 }, new[] { 20, 24 });
        f451 = Build(5, "4-5-1", 2, 21, 23, 20, 24, new[] { 2, 5, 9, 11, 13, 17, 20, 21, 23, 24, 25 },
            new[] { 5, 9, 11, 13, 17 }, new[] { 5, 9, 11, 13, 17 }, new[] { 20, 24 }, new[] { 20, 24 });
        // The right centre wall's last member is the right back (24), the mirror of the left back in the centre wall;
        // the goalkeeper, who is sent to his goal before the wall forms, does not stand in it.
        f541 = Build(6, "5-4-1", 2, 22, 23, 21, 24, new[] { 2, 10, 11, 13, 14, 20, 21, 22, 23, 24, 25 },
            new[] { 10, 11, 13, 14, 20 }, new[] { 10, 11, 13, 14, 24 }, new[] { 20, 24 }, new[] { 20, 24 });
        f352A = Build(7, "3-5-2 A", 1, 22, 22, 14, 23, new[] { 1, 3, 7, 10, 11, 13, 14, 21, 22, 23, 25 },
            new[] { 3, 7, 10, 14, 11 }, new[] { 1, 7, 10, 14, 11 }, new[] { 3, 10 }, new[] { 1, 14 });
        f352B = Build(8, "3-5-2 B", 1, 22, 21, 21, 23, new[] { 1, 3, 5, 9, 11, 13, 17, 21, 22, 23, 25 },
            new[] { 1, 3, 5, 9 }, new[] { 1, 3, 5, 9 }, new[] { 11, 13 }, new[] { 11, 13 });
        f442A = Build(9, "4-4-2 A", 1, 21, 23, 20, 24, new[] { 1, 3, 10, 11, 13, 14, 20, 21, 23, 24, 25 },
            new[] { 3, 10, 13, 14, 11 }, new[] { 1, 10, 11, 14, 13 }, new[] { 20, 24 }, new[] { 20, 24 });
        f442B = Build(10, "4-4-2 B", 1, 21, 23, 20, 24, new[] { 1, 3, 7, 10, 14, 17, 20, 21, 23, 24, 25 },
            new[] { 3, 7, 10, 14, 17 }, new[] { 1, 7, 10, 14, 17 }, new[] { 10, 24 }, new[] { 14, 20 });
        f4222 = Build(11, "4-2-2-2", 1, 21, 23, 20, 24, new[] { 1, 3, 10, 14, 16, 18, 20, 21, 23, 24, 25 },
            new[] { 3, 10, 14, 18, 16 }, new[] { 1, 10, 14, 16, 18 }, new[] { 3, 14 }, new[] { 1, 20 });
        f532 = Build(12, "5-3-2", 1, 22, 22, 19, 23, new[] { 1, 3, 11, 13, 15, 17, 19, 21, 22, 23, 25 },
            new[] { 3, 13, 15, 19, 11 }, new[] { 1, 11, 15, 19, 13 }, new[] { 3, 15 }, new[] { 1, 19 });
        f343 = Build(13, "3-4-3", 0, 22, 22, 14, 24, new[] { 0, 2, 4, 10, 11, 13, 14, 20, 22, 24, 25 },
            new[] { 0, 4, 10, 14, 11 }, new[] { 0, 4, 10, 14, 11 }, new[] { 14, 24 }, new[] { 10, 20 });
        f433A = Build(14, "4-3-3 A", 1, 21, 23, 20, 24, new[] { 1, 2, 3, 11, 13, 17, 20, 21, 23, 24, 25 },
            new[] { 2, 3, 11, 13, 17 }, new[] { 1, 2, 11, 13, 17 }, new[] { 2, 20 }, new[] { 2, 24 });
        f433B = Build(15, "4-3-3 B", 0, 21, 23, 20, 24, new[] { 0, 2, 4, 10, 12, 14, 20, 21, 23, 24, 25 },
            new[] { 0, 4, 10, 14, 12 }, new[] { 0, 4, 10, 14, 12 }, new[] { 14, 24 }, new[] { 10, 20 });
        f4123 = Build(16, "4-1-2-3", 0, 21, 23, 20, 24, new[] { 0, 2, 4, 11, 12, 13, 20, 21, 23, 24, 25 },
            new[] { 0, 4, 12, 13, 11 }, new[] { 0, 4, 11, 12, 13 }, new[] { 20, 24 }, new[] { 20, 24 });
        f3133 = Build(17, "3-1-3-3", 1, 22, 22, 17, 23, new[] { 1, 2, 3, 7, 10, 14, 17, 21, 22, 23, 25 },
            new[] { 2, 3, 7, 14, 17 }, new[] { 1, 2, 7, 10, 14 }, new[] { 2, 3 }, new[] { 1, 2 });
        f433C = Build(18, "4-3-3 C", 1, 21, 23, 20, 24, new[] { 1, 2, 3, 10, 14, 17, 20, 21, 23, 24, 25 },
            new[] { 2, 3, 10, 14, 17 }, new[] { 1, 2, 10, 14, 17 }, new[] { 2, 20 }, new[] { 2, 24 });

        foreach (var f in new[] { f361, f4231A, f4231B, f4411, f451, f541, f352A, f352B, f442A, f442B, f4222, f532, f343,
                     f433A, f433B, f4123, f3133, f433C })
        {
            Datas.Add(f.formationId, f);
            DataList.Add(f);
        }
    }

    private static FormationData Build(int id, string name, int kickOff, int passTarget, int backLine, int throwLeft,
        int throwRight, int[] roles, int[] centerWall, int[] rightCenterWall, int[] wingWall, int[] rightWingWall)
    {
        var f = new FormationData
        {
            formationId = id,
            formationName = name,
            kickOffPlayerRole = kickOff,
            kickOffPassTargetPlayerRole = passTarget,
            backLineAthleteRole = backLine,
            leftSideThrowInPlayerRole = throwLeft,
            rightSideThrowInPlayerRole = throwRight,
            wingFreeKickTargetRole = kickOff,
            cornerKickTargetRole = kickOff,
            centerDirectFreeKickWall = centerWall,
            wingDirectFreeKickWall = wingWall,
            rightCenterDirectFreeKickWall = rightCenterWall,
            rightWingDirectFreeKickWall = rightWingWall,
            roles = roles,
            athletes = new(),
        };
        int[] ranks = TemplateRanks(id);
        for (int i = 0; i < roles.Length; i++)
        {
            int slot = roles[i];
            var phases = new OrderedDictionary<string, PositionData>
            {
                ["attack"] = BuildPosition(f, slot, ranks[i], true),
                ["defense"] = BuildPosition(f, slot, ranks[i], false),
            };
            f.athletes.Add(slot, phases);
        }
        return f;
    }

    // ---- lookups ----

    /// <summary>The formation of that id, or null for an id outside 1..18.</summary>
    public static FormationData? GetForamtionByID(int key) => Datas.TryGetValue(key, out var f) ? f : null;

    public static List<FormationData> GetFormationDatas() => DataList;

    /// <summary>The named set-piece spot of a slot in its own frame (see the frames of each spot); (0, 0) for an unknown state.</summary>
    /// <exception cref="ArgumentException">The formation, slot or type is not in the table.</exception>
    public static Vector2 GetForamtionPostion(int formation, int role, string type, string? state)
    {
        var p = Find(formation, role, type);
        return state switch
        {
            "kickOff" => p.kickOff,
            "cornerKick" => p.cornerKick,
            "goalKick" => p.goalKick,
            "penaltyKick" => p.penaltyKick,
            "centerDirectFreeKick" => p.centerDirectFreeKick,
            "wingDirectFreeKick" => p.wingDirectFreeKick,
            "indirectFreeKick" => p.indirectFreeKick,
            "rightCornerKick" => p.rightCornerKick,
            "rightCenterDirectFreeKick" => p.rightCenterDirectFreeKick,
            "rightWingDirectFreeKick" => p.rightWingDirectFreeKick,
            _ => new Vector2(0f, 0f),
        };
    }

    /// <summary>A wall of the formation by name; every name but the wing and right walls gives the centre wall.</summary>
    /// <exception cref="ArgumentException">The formation is not in the table.</exception>
    public static int[] GetForamtionWall(int formation, string? wall)
    {
        var f = GetForamtionByID(formation) ?? throw new ArgumentException("no formation " + formation, nameof(formation));
        return wall switch
        {
            "wingDirectFreeKickWall" => f.wingDirectFreeKickWall!,
            "rightCenterDirectFreeKickWall" => f.rightCenterDirectFreeKickWall!,
            "rightWingDirectFreeKickWall" => f.rightWingDirectFreeKickWall!,
            _ => f.centerDirectFreeKickWall!,
        };
    }

    /// <exception cref="ArgumentException">The formation, slot or type is not in the table.</exception>
    public static AreaData GetForamtionArea(int formation, int role, string type) => Find(formation, role, type).area!;

    /// <summary>The position name of a slot 0..25, the key of the per-position statistics.</summary>
    public static string getPosStr(int role) => RoleIndex[role];

    public static List<int>? getRoles(string? arg)
    {
        if (string.IsNullOrEmpty(arg)) return null;
        return posMap.TryGetValue(arg, out var list) ? list : null;
    }

    /// <summary>The union, in order, of the slots of comma-separated group codes; pieces are not trimmed.</summary>
    public static List<int>? GetConditionRoles(string? args)
    {
        if (string.IsNullOrEmpty(args)) return null;
        var result = new List<int>();
        foreach (var piece in args.Split(','))
        {
            var roles = getRoles(piece);
            if (roles == null) continue;
            foreach (int r in roles)
                if (!result.Contains(r)) result.Add(r);
        }
        return result;
    }

    public static bool isInConditionRoles(int role, string? arg)
    {
        var roles = GetConditionRoles(arg);
        return roles != null && roles.Contains(role);
    }

    private static PositionData Find(int formation, int role, string type)
    {
        var f = GetForamtionByID(formation) ?? throw new ArgumentException("no formation " + formation, nameof(formation));
        if (!f.athletes!.TryGetValue(role, out var phases))
            throw new ArgumentException("formation " + formation + " has no role slot " + role, nameof(role));
        if (!phases.TryGetValue(type, out var p))
            throw new ArgumentException("no phase '" + type + "'", nameof(type));
        return p;
    }
}
