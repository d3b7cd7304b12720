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
