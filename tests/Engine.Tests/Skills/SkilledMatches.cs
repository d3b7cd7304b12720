/*
 * Builds a match input that is fixed by its number and the formation table: Create seeds one
 * generator from the number and hands it to Side, first for the user's team and then for the
 * opponent's. Side draws abilities for each role of the chosen formation and, for the skilled
 * team, takes skills from the pool that PoolOf picks by role. All draws come from that one stream,
 * so adding, removing or reordering a draw changes what follows it. FamilyOf stands apart from
 * this path and sorts a skill id into the first family that holds it.
 */
namespace Engine.Tests.Skills;

/// <summary>
/// Varied whole matches in which one side's players carry skills and the other's do not: formations, tactics,
/// abilities, the skilled side and the seed all vary with the match number, from a generator of the test's own.
/// </summary>
internal static class SkilledMatches
{
    /// <summary>The skill families, each with the ids that belong to it.</summary>
    public static readonly (string Family, Func<int, bool> Holds)[] Families =
    {
        ("shooting", id => id is (>= 10001 and <= 10005) or (>= 10024 and <= 10027) or 10029),
        ("passing, dribbling, rallying", id => id is (>= 10011 and <= 10015) or 10022 or 10023 or 10028 or 10033),
        ("goalkeeping, defending", id => id is (>= 10006 and <= 10010) or (>= 10016 and <= 10021) or (>= 10030 and <= 10032)),
        ("kit", id => id is >= 40001 and <= 40025),
        ("840 series", id => id is >= 840001 and <= 840008),
        ("named bases", id => id is 810027 or 810028 or 810033 or 810034 or 810035 or 810037 or 810038),
        ("named extensions", id => id is 810009 or 810012 or 810020 or 810022 or 810024 or 810026 or 810029 or 810030 or 810031 or 810032 or 810036),
        ("upgrades", id => id is (>= 60001 and <= 60006) or (>= 70001 and <= 70027)),
        ("re-issues", id => id / 1000 is 11 or 12 or 90 or 820 or 830 || (id / 1000 == 810 && !IsNamed(id))),
    };

    /// <summary>
    /// Finds the named bases and named extensions by their positions in Families, so inserting or
    /// moving an entry ahead of them changes which ids count as re-issues. Id 810033 is held at
    /// index 5 and is named; 810023 is in neither list, so the re-issues take it.
    /// </summary>
    private static bool IsNamed(int id) => Families[5].Holds(id) || Families[6].Holds(id);

    public static string FamilyOf(string id)
    {
        // Text that is not a whole number within int range has no family, and is answered here
        // before any range is tried.
        if (!int.TryParse(id, out int n))
            return "other";
        foreach (var (family, holds) in Families)
            if (holds(n))
                return family;
        return "other";
    }

    // The skills a player of each line may carry: every family is represented on some line.
    private static readonly string[] Keeper =
    {
        "10006", "10007", "10008", "10009", "10010", "10031", "10032", "10033", "40004", "40025", "70007", "70023", "70025",
        "70026", "70027", "810017", "810018", "810030", "90008", "90009", "40007",
    };
    private static readonly string[] Forward =
    {
        "10001", "10002", "10003", "10004", "10005", "10024", "10026", "10027", "10029", "40001", "40013", "60002", "60004",
        "70001", "70004", "70009", "70010", "70016", "810009", "810012", "810024", "810032", "810038", "840001", "840002",
        "840007", "840008", "90001", "90005", "11005", "12002", "820009",
    };
    private static readonly string[] Midfield =
    {
        "10011", "10012", "10013", "10014", "10015", "10022", "10023", "10025", "10028", "40003", "40008", "40011", "40012",
        "40014", "40015", "60001", "60005", "70002", "70003", "70011", "70012", "70018", "70019", "70020", "70021", "810022",
        "810027", "810028", "810033", "810034", "810035", "840003", "840004", "11011", "12013", "830023", "810023",
    };
    private static readonly string[] Holding =
    {
        "10020", "10021", "10030", "40005", "40006", "40009", "40010", "40023", "70006", "70013", "70015", "70017", "70024",
        "810037", "840006", "840005", "90002", "40016", "40019",
    };
    private static readonly string[] Back =
    {
        "10016", "10017", "10018", "10019", "10020", "40002", "40008", "60003", "70005", "70008", "70014", "70022", "810020",
        "810026", "810029", "810031", "810036", "90007", "90015", "90016", "820020",
    };

    /// <summary>
    /// Role 25 has to be tested first: 25 / 5 is 5, which would fall through to Back. Otherwise
    /// roles 0 to 4 give Forward, 5 to 14 Midfield, 15 to 19 Holding and 20 to 24 Back.
    /// </summary>
    private static string[] PoolOf(int role) => role == 25 ? Keeper : (role / 5) switch
    {
        0 => Forward,
        1 or 2 => Midfield,
        3 => Holding,
        _ => Back,
    };

    /// <summary>The input of match number n, and whether the user's side is the skilled one.</summary>
    public static (MatchData Input, bool SkilledIsPlayer) Create(int n)
    {
        var rng = new System.Random(1000 + n);
        // Even numbers give the skills to the user's side and odd ones to the opponent's, so a run
        // of consecutive numbers covers both.
        bool skilledIsPlayer = n % 2 == 0;
        var formations = FormationConfig.DataList.Select(f => f.formationId).ToArray();
        // The initializers run in written order, so the user's formation and whole side are drawn
        // before the opponent's. For n = 3 the generator's seed is 1003, randSeed is 211 and the
        // opponent is skilled. Player ids count up from 1 and from 100, which keeps two line-ups
        // of eleven apart.
        var input = new MatchData
        {
            matchId = "skilled-" + n,
            randSeed = 100 + 37 * n,
            home = 1,
            tacticsAi = 1,
            player = Side(rng, formations[rng.Next(formations.Length)], "north", 1, skilledIsPlayer),
            opponent = Side(rng, formations[rng.Next(formations.Length)], "south", 100, !skilledIsPlayer),
        };
        return (input, skilledIsPlayer);
    }

    private static TeamData Side(System.Random rng, int formation, string field, int firstId, bool skilled)
    {
        // The formation must be in the table and list at least three roles, because the first
        // three also fill the key posts below.
        var roles = FormationConfig.GetForamtionByID(formation)!.roles!;
        var athletes = new List<PlayerData>();
        for (int k = 0; k < roles.Length; k++)
        {
            int role = roles[k];
            // Next leaves out its upper bound, so dribble runs from 55000 to 62999. Only role 25
            // draws for save; the others get a flat 20000 and use one draw fewer.
            var abilities = new PlayerAbilitiesData
            {
                dribble = 55000 + rng.Next(8000), shoot = 52000 + rng.Next(8000), launching = 50000 + rng.Next(5000),
                composure = 50000 + rng.Next(5000), pass = 55000 + rng.Next(8000), steal = 50000 + rng.Next(8000),
                save = role == 25 ? 60000 + rng.Next(8000) : 20000, anticipation = 52000 + rng.Next(5000),
                intercept = 52000 + rng.Next(6000), commanding = 50000 + rng.Next(5000),
            };
            // Every player of both sides lists his skills, so both own the long shot; only the skilled side adds more.
            var skills = new OrderedDictionary<string, int>();
            if (skilled)
            {
                var pool = PoolOf(role);
                // Makes two to four draws, each of a skill and a level from 1 to 5. TryAdd keeps
                // the first level when an id comes up again, so a player may end with fewer skills
                // than draws. The pool's length and order decide what a draw picks.
                for (int c = 2 + rng.Next(3); c > 0; c--)
                    skills.TryAdd(pool[rng.Next(pool.Length)], 1 + rng.Next(5));
            }
            athletes.Add(new PlayerData { id = firstId + k, role = role, number = k + 1, abilities = abilities, skills = skills });
        }
        // The key posts are filled with role numbers from the formation, not with athlete ids.
        return new TeamData
        {
            formation = formation,
            field = field,
            athletes = athletes,
            strategy = new List<int> { 1 + rng.Next(3), 1 + rng.Next(3), 1 + rng.Next(3), 1 + rng.Next(3) },
            keys = new KeyPlayersData
            {
                captain = roles[0], leftCorner = roles[1], rightCorner = roles[2], penalty = roles[0],
                freeKickShoot = roles[1], freeKickPass = roles[2],
            },
        };
    }
}
