using Vantor.Engine;
using Vantor.Share;

namespace MatchSurvey;

/// <summary>
/// Varied match inputs, as new users would bring them: every formation against every other, many seeds,
/// all tactic settings, every kind of special start, home and away, equal and unequal sides, line-ups whose
/// players carry the skills of their lines, sides with many skills against sides with none, and sides with
/// and without team and coach skills.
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
    /// <remarks>
    /// Without <paramref name="skills"/> both sides' players carry the kit of their line (<see cref="KitOf"/>), three
    /// skills each drawn alike for both sides, as the line-ups of the game do; the penalty taker is a penalty master and
    /// the keeper organises the wall at a direct free kick. With <paramref name="skills"/> one
    /// side's players carry two to four skills of a longer list of their line each (the user's side in even matches,
    /// the opponent in odd ones, <see cref="SkilledIsPlayer"/>) and the other side's none but the long shot every
    /// player owns. The skills come from generators of their own, so a match with skills has the same line-ups,
    /// abilities and seed as the same match with the kits.
    /// </remarks>
    /// <remarks>
    /// With <paramref name="teamSkills"/> both sides also carry two or three team skills and one or two coach
    /// skills, drawn by a generator of their own, so the line-ups, the players' skills and the seed stay those of
    /// the same match without.
    /// </remarks>
    /// <remarks>
    /// With <paramref name="teamSkilled"/> one side (the user's in even matches, <see cref="SkilledIsPlayer"/>) carries
    /// three team skills and two coach skills at level 5 and the other none, drawn by a generator of their own.
    /// </remarks>
    public static MatchData Create(int index, float strongerBy = 0f, bool specialStarts = true, bool skills = false, bool teamSkills = false,
        bool teamSkilled = false)
    {
        var r = new Noise(index * 7919 + 17);
        var skillNoise = skills ? new Noise(index * 104723 + 29) : null;
        var teamNoise = teamSkills ? new Noise(index * 15485863 + 41) : null;
        var kitNoise = skills ? null : new Noise(index * 15485863 + 43);
        bool skilledIsPlayer = SkilledIsPlayer(index);
        int home = 1 + index % Formations;
        int away = 1 + (index * 7 + 3) % Formations;
        var data = new MatchData
        {
            matchId = "generated-" + index,
            battleType = 1,
            randSeed = Seed(index),
            home = index % 3,
            tacticsAi = index % 2,
            player = Team(home, "north", 1000, r, 1f + strongerBy, skilledIsPlayer ? skillNoise : null, kitNoise),
            opponent = Team(away, "south", 2000, r, 1f, skilledIsPlayer ? null : skillNoise, kitNoise),
        };
        if (specialStarts && index % 4 == 3)
            data.special = Special(1 + (index / 4) % 6, r);
        if (teamNoise is not null)
        {
            foreach (var side in new[] { data.player!, data.opponent! })
            {
                side.teamSkills = Draw(TeamSkillIds, 2 + teamNoise.Int(0, 2), teamNoise);
                side.coachSkills = Draw(CoachSkillIds, 1 + teamNoise.Int(0, 2), teamNoise);
            }
        }
        if (teamSkilled)
        {
            var noise = new Noise(index * 49979687 + 47);
            var side = skilledIsPlayer ? data.player! : data.opponent!;
            side.teamSkills = DrawDifferent(TeamSkillIds, 3, TopLevel, noise);
            side.coachSkills = DrawDifferent(CoachSkillIds, 2, TopLevel, noise);
        }
        return data;
    }

    /// <summary>The level of the team and coach skills of a team-skilled side: the highest.</summary>
    public const int TopLevel = 5;

    // Exactly that many different ids of the list, all at one level.
    private static OrderedDictionary<string, int> DrawDifferent(string[] ids, int count, int level, Noise r)
    {
        var map = new OrderedDictionary<string, int>();
        while (map.Count < count)
            map.TryAdd(ids[r.Int(0, ids.Length)], level);
        return map;
    }

    /// <summary>How the abilities of a generated line-up are shaped.</summary>
    public enum AbilityProfile
    {
        /// <summary>Each ability around its line's typical value, as <see cref="Create"/> makes them.</summary>
        Lines,
        /// <summary>The lines' shape at a club level of its own, both sides alike: abilities from about 40,000 to 95,000.</summary>
        Levels,
        /// <summary>Every ability of a player one value, from 40,000 to 95,000, whatever his line: keepers and forwards alike.</summary>
        Flat,
    }

    /// <summary>How good a side's keeper is at keeping, against his line's typical values.</summary>
    public enum KeeperKind { Usual, Weak, Strong }

    /// <summary>
    /// The input of match number <paramref name="index"/> as <see cref="Create"/> makes it, with its abilities shaped
    /// by <see cref="ProfileOf"/> and each side's keeper by <see cref="KeeperOf"/>: line-ups, tactics, skills and seed
    /// stay those of the same match made by <see cref="Create"/>, from a generator of their own.
    /// </summary>
    public static MatchData CreateVaried(int index, float strongerBy = 0f, bool specialStarts = true, bool skills = false,
        bool teamSkills = false, bool teamSkilled = false)
    {
        var data = Create(index, strongerBy, specialStarts, skills, teamSkills, teamSkilled);
        var r = new Noise(index * 7727 + 53);
        var profile = ProfileOf(index);
        // A club level for both sides alike, so that only strongerBy makes them unequal.
        float level = r.Unit();
        for (int s = 0; s < 2; s++)
        {
            var side = s == 0 ? data.player! : data.opponent!;
            float scale = s == 0 ? 1f + strongerBy : 1f;
            float keeper = KeeperOf(index, s) switch { KeeperKind.Weak => WeakKeeper, KeeperKind.Strong => StrongKeeper, _ => 1f };
            foreach (var p in side.athletes!)
            {
                var a = p.abilities!;
                switch (profile)
                {
                    case AbilityProfile.Levels:
                        Scale(a, LevelLow + (LevelHigh - LevelLow) * level);
                        break;
                    case AbilityProfile.Flat:
                        long v = (long)((FlatLow + (FlatHigh - FlatLow) * level) * scale * (0.95f + 0.1f * r.Unit()));
                        a.dribble = a.shoot = a.launching = a.composure = a.pass = v;
                        a.steal = a.save = a.anticipation = a.intercept = a.commanding = v;
                        break;
                }
                if (p.role == 25 && keeper != 1f)
                {
                    // The five keeping values; his outfield ones stay.
                    a.save = (long)(a.save * keeper);
                    a.anticipation = (long)(a.anticipation * keeper);
                    a.commanding = (long)(a.commanding * keeper);
                    a.launching = (long)(a.launching * keeper);
                    a.composure = (long)(a.composure * keeper);
                }
            }
        }
        return data;
    }

    /// <summary>The club levels of <see cref="AbilityProfile.Levels"/>, as factors of the lines' typical values.</summary>
    public const float LevelLow = 0.85f, LevelHigh = 1.1f;
    /// <summary>The range of the one value of every ability of <see cref="AbilityProfile.Flat"/>.</summary>
    public const float FlatLow = 40000f, FlatHigh = 95000f;
    /// <summary>A weak and a strong keeper's keeping values, as factors of the usual ones.</summary>
    public const float WeakKeeper = 0.75f, StrongKeeper = 1.15f;

    /// <summary>The ability profile of varied match number <paramref name="index"/>: half of them the lines', a quarter each at a club level and flat.</summary>
    public static AbilityProfile ProfileOf(int index) => (index / 3 % 4) switch
    {
        0 or 2 => AbilityProfile.Lines,
        1 => AbilityProfile.Levels,
        _ => AbilityProfile.Flat,
    };

    /// <summary>The keeper of side <paramref name="side"/> (0 the user's) of varied match number <paramref name="index"/>: one match in
    /// three has a weak or a strong keeper on a side, in turn.</summary>
    public static KeeperKind KeeperOf(int index, int side) => ((index / 5 + side * 2) % 6) switch
    {
        1 => KeeperKind.Weak,
        4 => KeeperKind.Strong,
        _ => KeeperKind.Usual,
    };

    private static void Scale(PlayerAbilitiesData a, float f)
    {
        a.dribble = (long)(a.dribble * f);
        a.shoot = (long)(a.shoot * f);
        a.launching = (long)(a.launching * f);
        a.composure = (long)(a.composure * f);
        a.pass = (long)(a.pass * f);
        a.steal = (long)(a.steal * f);
        a.save = (long)(a.save * f);
        a.anticipation = (long)(a.anticipation * f);
        a.intercept = (long)(a.intercept * f);
        a.commanding = (long)(a.commanding * f);
    }

    /// <summary>The team skill ids (the two series) and the coach skill ids.</summary>
    public static readonly string[] TeamSkillIds = Enumerable.Range(20001, 35).Select(Id).ToArray();
    public static readonly string[] CoachSkillIds = Enumerable.Range(50001, 24).Select(Id).ToArray();

    /// <summary>The series of a team or coach skill id, or null for any other id.</summary>
    public static string? SeriesOf(string id) => int.TryParse(id, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
        ? n switch
        {
            >= 20001 and <= 20017 => "team skills, first series",
            >= 20018 and <= 20035 => "team skills, second series",
            >= 50001 and <= 50024 => "coach skills",
            _ => null,
        }
        : null;

    private static string Id(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Up to that many different ids of the list at levels 1 to 5.
    private static OrderedDictionary<string, int> Draw(string[] ids, int count, Noise r)
    {
        var map = new OrderedDictionary<string, int>();
        for (int c = count; c > 0; c--)
            map.TryAdd(ids[r.Int(0, ids.Length)], 1 + r.Int(0, 5));
        return map;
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

    private static TeamData Team(int formation, string field, int firstId, Noise r, float scale, Noise? skillNoise, Noise? kitNoise)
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
                abilities = Abilities(role, r, scale, star: i == 0),
                skills = kitNoise is null ? Skills(role, skillNoise) : Kit(role, kitNoise),
            });
            // The side's penalty taker (the first slot, see the keys below) is its penalty specialist, and its keeper
            // organises the wall at a direct free kick.
            if (kitNoise is not null && i == 0)
                athletes[i].skills!.TryAdd(PenaltySpecialist, SpecialistLevel);
            if (kitNoise is not null && role == 25)
                athletes[i].skills!.TryAdd(WallOrganiser, SpecialistLevel);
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

    // Abilities of a club of one level: each around its line's typical value, a few per cent apart. Forwards are the
    // sharpest finishers, backs and holding midfielders win the ball, and a keeper's five keeping values stand well
    // above an outfield player's (his save weighs two fifths of their sum against one shooter's value): a clean shot
    // by a forward from inside 15 m goes in about half the time, a midfielder's about two times in five, one from
    // 25 m a fifth less often, and the keeper claims about half the crosses into his box. Passing beats intercepting
    // and tackling beats dribbling by a little, so that most passes arrive and most attacks end before the box.
    private static PlayerAbilitiesData Abilities(int role, Noise r, float scale, bool star)
    {
        bool keeper = role == 25;
        bool forward = role <= 5 || role == 9;
        bool back = role >= 15 && !keeper;
        long V(int typical) => (long)(typical * scale * (0.94f + 0.12f * r.Unit()));
        return new PlayerAbilitiesData
        {
            dribble = V(forward ? 52000 : back ? 44000 : 48000),
            shoot = V(star ? StarShoot : forward ? 88000 : back ? 54000 : 76000),
            launching = V(keeper ? 65000 : 50000),
            composure = V(keeper ? 75000 : 52000),
            pass = V(back ? 54000 : 58000),
            steal = V(back ? 72000 : forward ? 48000 : 62000),
            save = V(keeper ? 85000 : 20000),
            anticipation = V(keeper ? 80000 : 53000),
            intercept = V(back ? 54000 : forward ? 41000 : 50000),
            commanding = V(keeper ? 75000 : 50000),
        };
    }

    /// <summary>The shoot value of a side's first forward, its captain and penalty taker: its best finisher.</summary>
    public const int StarShoot = 105000;

    /// <summary>
    /// The engine seed of match number <paramref name="index"/>: 1000 .. 901000, never negative (a match input refuses a
    /// negative seed), for every index from 0; the product is taken in 64 bits so that large numbers do not wrap.
    /// </summary>
    public static int Seed(int index) => 1000 + (int)((long)index * 104729 % 900001);

    /// <summary>Whether the user's side carries the skills of match number <paramref name="index"/> made with skills.</summary>
    public static bool SkilledIsPlayer(int index) => index % 2 == 0;

    /// <summary>The player skill families, each with the ids that belong to it; every family is on some line's list.</summary>
    public static readonly (string Family, Func<int, bool> Holds)[] SkillFamilies =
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

    private static bool IsNamed(int id) => SkillFamilies[5].Holds(id) || SkillFamilies[6].Holds(id);

    /// <summary>The family of a skill id, or "other" (the long shot among them).</summary>
    public static string FamilyOf(string id)
    {
        if (!int.TryParse(id, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return "other";
        foreach (var (family, holds) in SkillFamilies)
            if (holds(n))
                return family;
        return "other";
    }

    // The skills a player of each line may carry.
    private static readonly string[] KeeperSkills =
    {
        "10006", "10007", "10008", "10009", "10010", "10031", "10032", "10033", "40004", "40025", "70007", "70023", "70025",
        "70026", "70027", "810017", "810018", "810030", "90008", "90009", "40007",
    };
    private static readonly string[] ForwardSkills =
    {
        "10001", "10002", "10003", "10004", "10005", "10024", "10026", "10027", "10029", "40001", "40013", "60002", "60004",
        "70001", "70004", "70009", "70010", "70016", "810009", "810012", "810024", "810032", "810038", "840001", "840002",
        "840007", "840008", "90001", "90005", "11005", "12002", "820009",
    };
    private static readonly string[] MidfieldSkills =
    {
        "10011", "10012", "10013", "10014", "10015", "10022", "10023", "10025", "10028", "40003", "40008", "40011", "40012",
        "40014", "40015", "60001", "60005", "70002", "70003", "70011", "70012", "70018", "70019", "70020", "70021", "810022",
        "810027", "810028", "810033", "810034", "810035", "840003", "840004", "11011", "12013", "830023", "810023",
    };
    private static readonly string[] HoldingSkills =
    {
        "10020", "10021", "10030", "40005", "40006", "40009", "40010", "40023", "70006", "70013", "70015", "70017", "70024",
        "810037", "840006", "840005", "90002", "40016", "40019",
    };
    private static readonly string[] BackSkills =
    {
        "10016", "10017", "10018", "10019", "10020", "40002", "40008", "60003", "70005", "70008", "70014", "70022", "810020",
        "810026", "810029", "810031", "810036", "90007", "90015", "90016", "820020",
    };

    /// <summary>Every skill id some line may carry, once each.</summary>
    public static IEnumerable<string> LineSkills() =>
        KeeperSkills.Concat(ForwardSkills).Concat(MidfieldSkills).Concat(HoldingSkills).Concat(BackSkills).Distinct();

    private static string[] SkillsOfLine(int role) => role == 25 ? KeeperSkills : (role / 5) switch
    {
        0 => ForwardSkills,
        1 or 2 => MidfieldSkills,
        3 => HoldingSkills,
        _ => BackSkills,
    };

    // The kit of each line, the skills its players make chances, fouls and saves with: forwards shoot from distance,
    // go down under a challenge near the box, head and volley; wide men cross and dribble past; midfielders play the
    // ball over the top or through and shoot from distance; holding players and backs slide in, block and read the
    // game; keepers answer headers, volleys and shots from a run and claim crosses.
    private static readonly string[] KitForward = { "10005", "10028", "10015", "10002", "10003" };
    private static readonly string[] KitWideForward = { "10028", "10015", "10005", "10014", "10011" };
    private static readonly string[] KitMidfield = { "10015", "10005", "10028", "10013" };
    private static readonly string[] KitWideMidfield = { "10015", "10028", "10005", "10014" };
    private static readonly string[] KitHolding = { "10017", "10015", "10018", "10013" };
    private static readonly string[] KitBack = { "10017", "10016", "10019", "10018" };
    private static readonly string[] KitKeeper = { "10007", "10008", "10006", "10032" };

    /// <summary>The penalty master the penalty taker of a line-up with kits carries, the wall organiser its keeper
    /// carries, and their level.</summary>
    public const string PenaltySpecialist = "10026", WallOrganiser = "10031";
    public const int SpecialistLevel = 5;

    /// <summary>How many skills of his line's kit each player carries.</summary>
    public const int KitSize = 3;

    /// <summary>The kit of the line a role slot plays in.</summary>
    private static string[] KitOf(int role) => role == 25 ? KitKeeper : (role / 5) switch
    {
        0 => role % 5 is 0 or 4 ? KitWideForward : KitForward,
        1 => role is 5 or 9 ? KitWideForward : KitMidfield,
        2 => role % 5 is 0 or 4 ? KitWideMidfield : KitMidfield,
        3 => KitHolding,
        _ => KitBack,
    };

    // Three different skills of his line's kit, the first ones of the list the likelier, at levels 1 to 5.
    private static OrderedDictionary<string, int> Kit(int role, Noise r)
    {
        var kit = KitOf(role);
        var skills = new OrderedDictionary<string, int>();
        while (skills.Count < Math.Min(KitSize, kit.Length))
        {
            // The first of the list about twice as likely as the last.
            float u = r.Unit();
            int i = Math.Min(kit.Length - 1, (int)(kit.Length * u * (0.5f + 0.5f * u)));
            skills.TryAdd(kit[i], 1 + r.Int(0, 5));
        }
        return skills;
    }

    // Two to four different skills of his line at levels 1 to 5; none without a skill generator.
    private static OrderedDictionary<string, int> Skills(int role, Noise? r)
    {
        var skills = new OrderedDictionary<string, int>();
        if (r is null)
            return skills;
        var line = SkillsOfLine(role);
        for (int c = 2 + r.Int(0, 3); c > 0; c--)
            skills.TryAdd(line[r.Int(0, line.Length)], 1 + r.Int(0, 5));
        return skills;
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
