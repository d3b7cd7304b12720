namespace Engine.Tests.Core;

/// <summary>Small match inputs built in code: two full line-ups of a formation.</summary>
internal static class MatchInputs
{
    public static TeamData Team(int formation, string field, int firstId, List<int>? strategy = null)
    {
        var roles = FormationConfig.GetForamtionByID(formation)!.roles!;
        var athletes = new List<PlayerData>();
        // Listed keeper first and the rest in reverse, so the engine's sort by slot shows.
        athletes.Add(new PlayerData { id = firstId + 10, role = 25, name = "Keeper", abilities = new PlayerAbilitiesData { save = 70000 } });
        for (int i = roles.Length - 2; i >= 0; i--)
            athletes.Add(new PlayerData { id = firstId + i, role = roles[i], number = i + 2, name = "P" + i, abilities = new PlayerAbilitiesData { pass = 50000 } });
        return new TeamData
        {
            power = 1_000_000,
            formation = formation,
            field = field,
            athletes = athletes,
            keys = new KeyPlayersData
            {
                captain = roles[0], leftCorner = roles[1], rightCorner = roles[2], penalty = roles[0],
                freeKickShoot = roles[1], freeKickPass = roles[2],
            },
            strategy = strategy ?? new List<int> { 2, 2, 2, 2 },
        };
    }

    public static MatchData Default(int seed = 7) => new()
    {
        matchId = "test",
        randSeed = seed,
        home = 1,
        player = Team(9, "north", 100),
        opponent = Team(14, "south", 200, new List<int> { 1, 2, 3, 1 }),
    };

    public static Match Started(MatchData? input = null)
    {
        var m = new Match();
        m.Init(input ?? Default());
        return m;
    }

    /// <summary>Holds the kick-off back: the ball holder's agent starts again, with no clip queued and no step to take.</summary>
    public static Player HoldKickOff(Match m)
    {
        var taker = m.ball.owner!;
        taker.ResetAI(m.matchType);
        taker.animationQueueClear();
        taker.upComingAction = "";
        return taker;
    }

    /// <summary>Steps until the predicate holds, at most the given number of ticks; returns the ticks taken.</summary>
    public static int StepUntil(Match m, Func<Match, bool> done, int max = 20000)
    {
        for (int i = 1; i <= max; i++)
        {
            m.Step();
            if (done(m)) return i;
        }
        throw new Xunit.Sdk.XunitException("condition not reached in " + max + " ticks");
    }
}
