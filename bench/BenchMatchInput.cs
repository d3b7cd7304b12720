using Vantor.Engine;
using Vantor.Share;
using Vantor.Utils;

namespace Bench;

/// <summary>A full match input built in code, so the benchmarks need no files.</summary>
internal static class BenchMatchInput
{
    public static MatchData Create() => new()
    {
        matchId = "bench",
        randSeed = 12345,
        home = 1,
        tacticsAi = 1,
        player = Team(9, "north", 1),
        opponent = Team(14, "south", 100),
    };

    /// <summary>The same match with every player of both sides carrying the skills of his line.</summary>
    public static MatchData CreateSkilled()
    {
        var data = Create();
        foreach (var team in new[] { data.player!, data.opponent! })
            foreach (var athlete in team.athletes!)
                athlete.skills = LoadOut(athlete.role);
        return data;
    }

    /// <summary>
    /// The skilled match with team and coach skills on both sides as well: the ones that count minutes every tick,
    /// react to goals, passes, catches and swaps, and the rebound coach skills.
    /// </summary>
    public static MatchData CreateEveryKind()
    {
        var data = CreateSkilled();
        data.player!.teamSkills = Levels("20006", "20021", "20026", "20029", "20035", "20003");
        data.player.coachSkills = Levels("50001", "50023", "50024", "50005");
        data.opponent!.teamSkills = Levels("20002", "20013", "20033", "20022", "20030", "20008");
        data.opponent.coachSkills = Levels("50002", "50009", "50016", "50006");
        return data;
    }

    private static OrderedDictionary<string, int> Levels(params string[] ids)
    {
        var map = new OrderedDictionary<string, int>();
        for (int i = 0; i < ids.Length; i++)
            map.Add(ids[i], 1 + i % 5);
        return map;
    }

    // Forwards shoot and head, midfielders dribble and pass, backs tackle and intercept, the keeper saves;
    // every line also carries a kit skill and an upgrade.
    private static OrderedDictionary<string, int> LoadOut(int role)
    {
        string[] ids = role == 25
            ? new[] { "10006", "10007", "10008", "10009", "10010", "10033", "40004", "70027", "810017" }
            : (role / 5) switch
            {
                0 => new[] { "10005", "10001", "10002", "10003", "10027", "70010", "40001", "810038", "840001" },
                1 or 2 => new[] { "10011", "10013", "10015", "10023", "10012", "70002", "40003", "810027", "840003" },
                3 => new[] { "10014", "10022", "10028", "10030", "70019", "40011", "840004", "810028" },
                _ => new[] { "10017", "10018", "10019", "10020", "10021", "10016", "70024", "40009", "810036", "840005" },
            };
        var map = new OrderedDictionary<string, int>();
        for (int i = 0; i < ids.Length; i++)
            map.Add(ids[i], 1 + (i + role) % 5);
        return map;
    }

    public static MatchData Copy(MatchData data) => JsonUtils.Json2Object<MatchData>(JsonUtils.Object2Json(data));

    private static TeamData Team(int formation, string field, int firstId)
    {
        var roles = FormationConfig.GetForamtionByID(formation)!.roles!;
        var athletes = new List<PlayerData>();
        for (int i = 0; i < roles.Length; i++)
            athletes.Add(new PlayerData { id = firstId + i, role = roles[i], number = i + 1, abilities = new PlayerAbilitiesData { pass = 50000 } });
        return new TeamData
        {
            formation = formation,
            field = field,
            athletes = athletes,
            strategy = new List<int> { 2, 2, 2, 2 },
            keys = new KeyPlayersData
            {
                captain = roles[0], leftCorner = roles[1], rightCorner = roles[2], penalty = roles[0],
                freeKickShoot = roles[1], freeKickPass = roles[2],
            },
        };
    }
}
