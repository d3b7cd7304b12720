using Vantor.Engine;
using Vantor.Share;

namespace MatchSurvey;

/// <summary>
/// Varied match inputs, as new users would bring them: every formation against every other, many seeds,
/// all tactic settings, every kind of special start, home and away, equal and unequal sides.
/// </summary>
/// <remarks>
/// A match is a pure function of its index, so a failing case can be replayed by its number. The survey
/// tool and the engine's property tests share this one generator.
/// </remarks>
public static class MatchGenerator
{
    /// <summary>The formation ids of the formation table.</summary>
    public const int Formations = 18;

    /// <summary>
    /// The input of match number <paramref name="index"/>. Every fourth match has a special start of one of
    /// the six kinds in turn; with <paramref name="strongerBy"/> above 0 the user's side has all its abilities
    /// raised by that fraction.
    /// </summary>
    public static MatchData Create(int index, float strongerBy = 0f, bool specialStarts = true)
    {
        var r = new Noise(index * 7919 + 17);
        int home = 1 + index % Formations;
        int away = 1 + (index * 7 + 3) % Formations;
        var data = new MatchData
        {
            matchId = "generated-" + index,
            battleType = 1,
            randSeed = 1000 + index * 104729 % 900001,
            home = index % 3,
            tacticsAi = index % 2,
            player = Team(home, "north", 1000, r, 1f + strongerBy),
            opponent = Team(away, "south", 2000, r, 1f),
        };
        if (specialStarts && index % 4 == 3)
            data.special = Special(1 + (index / 4) % 6, r);
        return data;
    }

    /// <summary>The special start of the given kind (1 kick-off, 2 penalty, 3 free kick, 4 corner, 5 throw-in, 6 goal kick).</summary>
    public static SpecialData Special(int type, Noise r)
    {
        var s = new SpecialData
        {
            type = type,
            startTime = r.Int(0, 86),
            field = 1 + r.Int(0, 2),
            playerScore = r.Int(0, 3),
            opponentScore = r.Int(0, 3),
        };
        switch (type)
        {
            case 2:
                s.ballY = 44;
                break;
            case 3:
                // Anywhere from the centre circle to the edge of the box, central or wide.
                s.ballX = r.Int(-30, 31);
                s.ballY = r.Int(10, 38);
                break;
            case 4:
                s.ballX = r.Int(0, 2) == 0 ? -36 : 36;
                s.ballY = 54;
                break;
            case 5:
                s.ballX = r.Int(0, 2) == 0 ? -37 : 37;
                s.ballY = r.Int(-50, 51);
                break;
            case 6:
                s.ballY = -50;
                break;
        }
        return s;
    }

    private static TeamData Team(int formation, string field, int firstId, Noise r, float scale)
    {
        var roles = FormationConfig.GetForamtionByID(formation)!.roles!;
        var athletes = new List<PlayerData>();
        for (int i = 0; i < roles.Length; i++)
        {
            int role = roles[i];
            athletes.Add(new PlayerData
            {
                id = firstId + i,
                number = i + 1,
                role = role,
                name = "P" + (firstId + i),
                adeptRole = new List<int> { role },
                abilities = Abilities(role, r, scale),
                skills = new OrderedDictionary<string, int>(),
            });
        }
        return new TeamData
        {
            power = 1_000_000,
            formation = formation,
            field = field,
            athletes = athletes,
            strategy = new List<int> { r.Int(1, 4), r.Int(1, 4), r.Int(1, 4), r.Int(1, 4) },
            keys = new KeyPlayersData
            {
                captain = roles[0], leftCorner = roles[1], rightCorner = roles[2], penalty = roles[0],
                freeKickShoot = roles[1], freeKickPass = roles[2], kickoff = roles[0], kickoffPass = roles[5],
            },
        };
    }

    // Abilities of a club of one level: each around its line's typical value, a few per cent apart. A keeper
    // saves with two fifths of his five keeping values together (about 70,000 here), so an unblocked shot by a
    // forward (about 96,000) from inside 15 m goes in about four times in five: the few chances a match of this
    // length makes then give two or three goals, as football's scores read.
    private static PlayerAbilitiesData Abilities(int role, Noise r, float scale)
    {
        bool keeper = role == 25;
        bool forward = role < 10;
        bool back = role >= 15 && !keeper;
        long V(int typical) => (long)(typical * scale * (0.94f + 0.12f * r.Unit()));
        return new PlayerAbilitiesData
        {
            dribble = V(forward ? 60000 : back ? 50000 : 56000),
            shoot = V(forward ? 96000 : back ? 54000 : 82000),
            launching = V(keeper ? 34000 : 50000),
            composure = V(keeper ? 34000 : 52000),
            pass = V(back ? 54000 : 58000),
            steal = V(back ? 66000 : forward ? 45000 : 58000),
            save = V(keeper ? 40000 : 20000),
            anticipation = V(keeper ? 34000 : 53000),
            intercept = V(back ? 60000 : forward ? 46000 : 55000),
            commanding = V(keeper ? 34000 : 50000),
        };
    }

    /// <summary>A small seeded generator of the inputs, apart from the engine's own.</summary>
    public sealed class Noise
    {
        private ulong state;

        public Noise(int seed) => state = (ulong)seed * 6364136223846793005UL + 1442695040888963407UL;

        public float Unit()
        {
            state = state * 6364136223846793005UL + 1442695040888963407UL;
            return (state >> 40) / (float)(1UL << 24);
        }

        /// <summary>An integer from min up to max - 1.</summary>
        public int Int(int min, int max) => min + (int)(Unit() * (max - min));
    }
}
