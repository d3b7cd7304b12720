/*
 * Builds two hand-written matches as data: each public method fills two team sheets, lists the
 * rounds in playing order and returns them with a fixed id and seed. Players are listed once on
 * the sheets with a position id, and from then on chains, duels and skills refer to them by
 * position and side, while duties, bookings and switches use player ids. The private helpers
 * shorten the writing: they wrap tactics and duties in nested arrays, and fill in duel abilities
 * from the round number. Scores, line-ups and round numbers are not calculated here; they agree
 * because the entries are written to agree, so a change to one round has to be followed through
 * the later ones.
 */
namespace ReplayContentGen;

/// <summary>
/// The two sample matches: a league match of 90 minutes (3-2) that shows every way an attack can end,
/// both corners, a free kick, substitutions, a tactics change, duels and skills; and a cup tie that is
/// level after extra time and is settled by a penalty shoot-out (4-3).
/// </summary>
public static class SampleMatches
{
    /// <summary>First round index of each piece of the split full match.</summary>
    public static readonly int[] SplitPieceStarts = { 0, 7, 13 };

    /// <summary>
    /// Side codes, with the same values as RoundScript.Attack: 1 home, 2 away. They also fill the
    /// team arguments of duels, skills and instructions and the first number of each shoot-out
    /// kick, so the values are part of the data and not just local labels.
    /// </summary>
    private const int H = 1, A = 2;

    // Duel property ids: the footballer abilities the server compares.
    private const int Dribble = 1, Shoot = 2, Composure = 4, Steal = 6, Save = 7, Anticipation = 8, Commanding = 10;

    /// <summary>The league match: 18 rounds of 300 s of match clock.</summary>
    public static MatchScript Full()
    {
        // The third value of each entry is the position id that the rounds refer to, so every home
        // id in a chain has to be held by a starter here or be filled by a later switch. Bench
        // places run from 60 to 64. The duties have to fit the set pieces below: the left corner
        // in round 3 starts at position 30, which is player 1011, and the free kick in round 11 is
        // taken from 33, which is player 1006.
        var home = new TeamSheet
        {
            Starters = new PlayerEntry[]
            {
                new("1001", 1, 2), new("1002", 2, 14), new("1003", 3, 10), new("1004", 4, 11), new("1005", 5, 13),
                new("1006", 6, 33), new("1007", 7, 34), new("1008", 8, 31), new("1009", 9, 51), new("1010", 10, 53),
                new("1011", 11, 30),
            },
            Bench = new PlayerEntry[]
            {
                new("1012", 12, 60), new("1015", 15, 61), new("1016", 16, 62), new("1017", 17, 63), new("1019", 19, 64),
            },
            Tactics = Tactics(3, 3, 0, 0, 3, 2, 2, 3, 1, 3, 0),
            SwitchCount = new[] { 3, 3 },
            Duties = Duties("1006", "1010", "1006", "1011", "1007"),
        };
        // The away side has its own set of positions, so a chain can't be moved from one side to
        // the other unchanged: 54, 52, 50 and 32 are filled here, while the home side has 53, 51,
        // 30 and 34. Position 2 is the goalkeeper on both sides, which is why shooting duels name
        // 2 as the defender. The right corner in round 6 starts at 54, held by 2007, the last name
        // in the duties.
        var away = new TeamSheet
        {
            Starters = new PlayerEntry[]
            {
                new("2001", 1, 2), new("2002", 2, 14), new("2003", 3, 10), new("2004", 4, 11), new("2005", 5, 13),
                new("2006", 6, 32), new("2008", 8, 31), new("2010", 10, 33), new("2007", 7, 54), new("2009", 9, 52),
                new("2011", 11, 50),
            },
            Bench = new PlayerEntry[]
            {
                new("2013", 13, 60), new("2014", 14, 61), new("2016", 16, 62), new("2018", 18, 63), new("2020", 20, 64),
            },
            Tactics = Tactics(2, 3, 1, 0, 2, 2, 1, 3, 1, 2, 0),
            SwitchCount = new[] { 3, 3 },
            Duties = Duties("2010", "2009", "2010", "2011", "2007"),
        };

        // Array order is match order. Duel helpers take the round number counted from 1, but
        // SplitPieceStarts counts from 0, so its 7 is the round marked 8; inserting a round shifts
        // both. Nine rounds of 300 s make 2700 s, which puts FirstHalf on round 9. A substitution
        // is a pair of switches: in round 12, 1009 goes to bench place 64 and 1019 takes 51, so
        // position 51 in rounds 13 and 17 means 1019. Duties hold player ids, so round 15 must
        // also send new ones when penalty taker 2009 leaves.
        var rounds = new RoundScript[]
        {
            // 1: kick-off; the home captain lifts the back four, the move breaks down on the right.
            new() { Attack = H, Finish = RoundScript.Stealed, Chain = new[] { 31, 53 },
                Skills = new[] { new SkillScript(SkillScript.AtStart, "10001", 33, H, H, new[] { 10, 11, 13, 14 }, 2, 3, 1, 3) },
                Duels = new[] { Dribbling(1, 53, H, 11, A, 38) } },
            // 2
            new() { Attack = A, Finish = RoundScript.ShootAside, Chain = new[] { 33, 54, 52 },
                Duels = new[] { Dribbling(2, 52, A, 11, H, 55) } },
            // 3: home corner from the left, headed at the keeper.
            new() { Type = RoundScript.LeftCorner, Attack = H, Finish = RoundScript.Saved, Chain = new[] { 30, 53 }, Unmarked = new[] { 0 } },
            // 4: 0-1, the left winger sets up the striker.
            new() { Attack = A, Finish = RoundScript.Goal, Assist = true, Chain = new[] { 31, 50, 52 },
                Skills = new[]
                {
                    new SkillScript(SkillScript.OnPass, "20205", 50, A, A, Array.Empty<int>()),
                    new SkillScript(SkillScript.OnShot, "20310", 52, A, H, new[] { 2 }, 2, 2, 1, 4),
                },
                Duels = new[] { Shooting(4, 52, A, 2, H, 61) with { ChanceAsText = true } } },
            // 5: the away centre-back clears off the line.
            new() { Attack = H, Finish = RoundScript.Rescue, Chain = new[] { 13, 33, 51 },
                Skills = new[] { new SkillScript(SkillScript.InDuel, "20501", 13, A, H, new[] { 51 }, 1, 2, 1, 1) },
                Duels = new[] { Dribbling(5, 51, H, 13, A, 47) } },
            // 6: away corner from the right, two touches, shot wide.
            new() { Type = RoundScript.RightCorner, Attack = A, Finish = RoundScript.ShootAside, Chain = new[] { 54, 33, 52 }, Unmarked = new[] { 0 } },
            // 7: 1-1, the right winger beats his man; the beaten centre-back is booked.
            new() { Attack = H, Finish = RoundScript.Goal, Chain = new[] { 34, 53 },
                Instructions = new[] { new InstructionScript(InstructionScript.Yellow, new object[] { "2004" }, A) },
                Skills = new[]
                {
                    new SkillScript(SkillScript.InDuel, "10301", 53, H, A, new[] { 11 }, 1, 1, 1, 2),
                    new SkillScript(SkillScript.OnShot, "10102", 53, H, A, new[] { 2 }, 2, 1, 1, 4, SidAsNumber: true),
                },
                Duels = new[] { Shooting(7, 53, H, 2, A, 58) } },
            // 8: the away coach asks for a higher press and more width.
            new() { Attack = A, Finish = RoundScript.Stealed, Chain = new[] { 13, 31, 32 },
                Instructions = new[]
                {
                    new InstructionScript(InstructionScript.Tactics, new object[] { 2, 1 }, A),
                    new InstructionScript(InstructionScript.Tactics, new object[] { 5, 3 }, A),
                },
                Duels = new[] { Dribbling(8, 32, A, 31, H, 42) } },
            // 9: the whistle for half-time ends the attack.
            new() { Attack = H, Finish = RoundScript.Void, Chain = new[] { 11, 31 }, PeriodEnd = RoundScript.FirstHalf, Allowance = 120 },
            // 10: second-half kick-off; the home keeper saves with his skill.
            new() { Attack = A, Finish = RoundScript.Saved, Chain = new[] { 32, 33, 54 },
                Skills = new[] { new SkillScript(SkillScript.InDuel, "10550", 2, H, A, new[] { 54 }, 2, 4, 1, 1) },
                Duels = new[] { Shooting(10, 54, A, 2, H, 44) } },
            // 11: 2-1, a direct free kick.
            new() { Type = RoundScript.FreeKick, Attack = H, Finish = RoundScript.Goal, Chain = new[] { 33 }, Unmarked = new[] { 0 } },
            // 12: the home side changes its left striker.
            new() { Attack = A, Finish = RoundScript.Rescue, Chain = new[] { 31, 52 },
                Instructions = new[]
                {
                    new InstructionScript(InstructionScript.Switch, new object[] { 64, "1009" }, H),
                    new InstructionScript(InstructionScript.Switch, new object[] { 51, "1019" }, H),
                } },
            // 13
            new() { Attack = H, Finish = RoundScript.ShootAside, Chain = new[] { 14, 34, 51 },
                Duels = new[] { Dribbling(13, 51, H, 13, A, 57) } },
            // 14: 2-2, a team move down the right.
            new() { Attack = A, Finish = RoundScript.Goal, Assist = true, Chain = new[] { 14, 33, 54, 52 },
                Skills = new[]
                {
                    new SkillScript(SkillScript.AtStart, "20002", 33, A, A, new[] { 50, 52, 54 }, 2, 3, 1, 3),
                    new SkillScript(SkillScript.OnPass, "20207", 54, A, A, Array.Empty<int>()),
                },
                Duels = new[] { Shooting(14, 52, A, 2, H, 63) } },
            // 15: the away side makes two changes; the new striker takes the penalties.
            new() { Attack = H, Finish = RoundScript.Stealed, Chain = new[] { 30, 31 },
                Instructions = new[]
                {
                    new InstructionScript(InstructionScript.Switch, new object[] { 64, "2009" }, A),
                    new InstructionScript(InstructionScript.Switch, new object[] { 52, "2020" }, A),
                    new InstructionScript(InstructionScript.Switch, new object[] { 61, "2003" }, A),
                    new InstructionScript(InstructionScript.Switch, new object[] { 10, "2014" }, A),
                },
                AwayDuties = Duties("2010", "2020", "2010", "2011", "2007"),
                Duels = new[] { Dribbling(15, 31, H, 33, A, 35) } },
            // 16
            new() { Attack = A, Finish = RoundScript.ShootAside, Chain = new[] { 10, 32, 50 },
                Duels = new[] { Dribbling(16, 50, A, 14, H, 52) } },
            // 17: 3-2, the home side goes all in and the substitute scores.
            new() { Attack = H, Finish = RoundScript.Goal, Assist = true, HomeAllIn = true, Chain = new[] { 13, 34, 53, 51 },
                Skills = new[] { new SkillScript(SkillScript.OnShot, "10105", 51, H, A, new[] { 2 }, 2, 1, 1, 4) },
                Duels = new[] { Shooting(17, 51, H, 2, A, 66) } },
            // 18: the away side throws everything forward; the keeper holds on and the match ends.
            new() { Attack = A, Finish = RoundScript.Saved, AwayAllIn = true, Chain = new[] { 14, 33, 52 },
                PeriodEnd = RoundScript.MatchEnd, Last = true, Allowance = 240,
                Skills = new[] { new SkillScript(SkillScript.InDuel, "10550", 2, H, A, new[] { 52 }, 2, 4, 1, 1) },
                Duels = new[] { Shooting(18, 52, A, 2, H, 40) } },
        };
        // The result depends on no input, so each call builds the same script in new objects. The
        // seed doesn't reach the duel abilities above, which were already set from round numbers.
        // ControlTime is not set here and keeps the default of MatchScript, unlike in the cup tie.
        return new MatchScript { MatchId = "sample-full", Seed = 20260517, Home = home, Away = away, Rounds = rounds };
    }

    /// <summary>The cup tie: 90 minutes, two halves of extra time of three rounds each, then the shoot-out.</summary>
    public static MatchScript Shootout()
    {
        // This line-up uses 20, 24 and 12, which the league sides don't, so the chains below are
        // written for it alone. Player 3003 at 20 is the left-corner taker and starts the corner
        // in round 12; 3010 at 33 takes the free kick in round 8. Player 3011 starts at 53 but
        // gives it up to 3019 in round 14, so the later kick from 53 belongs to 3019.
        var home = new TeamSheet
        {
            Starters = new PlayerEntry[]
            {
                new("3001", 1, 2), new("3004", 4, 11), new("3005", 5, 12), new("3006", 6, 13), new("3003", 3, 20),
                new("3002", 2, 24), new("3008", 8, 31), new("3014", 14, 32), new("3010", 10, 33), new("3009", 9, 51),
                new("3011", 11, 53),
            },
            Bench = new PlayerEntry[]
            {
                new("3012", 12, 60), new("3015", 15, 61), new("3016", 16, 62), new("3018", 18, 63), new("3019", 19, 64),
            },
            Tactics = Tactics(3, 2, 0, 1, 3, 2, 2, 2, 1, 3, 1),
            SwitchCount = new[] { 3, 3 },
            Duties = Duties("3014", "3009", "3010", "3003", "3002"),
        };
        // The away side attacks through 21, 23, 40, 42, 44 and 52, and its chains and kicks use
        // these ids. Player 4007 at 44 is the right-corner taker and starts the corner in round 4.
        // Penalty taker 4009 leaves position 52 in round 20, where the duties are sent again with
        // 4019 in his place.
        var away = new TeamSheet
        {
            Starters = new PlayerEntry[]
            {
                new("4001", 1, 2), new("4003", 3, 10), new("4004", 4, 11), new("4005", 5, 13), new("4002", 2, 14),
                new("4006", 6, 21), new("4008", 8, 23), new("4011", 11, 40), new("4010", 10, 42), new("4007", 7, 44),
                new("4009", 9, 52),
            },
            Bench = new PlayerEntry[]
            {
                new("4013", 13, 60), new("4014", 14, 61), new("4016", 16, 62), new("4017", 17, 63), new("4019", 19, 64),
            },
            Tactics = Tactics(2, 2, 1, 1, 2, 3, 1, 3, 0, 2, 1),
            SwitchCount = new[] { 3, 3 },
            Duties = Duties("4010", "4009", "4010", "4011", "4007"),
        };

        // Periods end on rounds 9, 18, 21, 24 and 25; three rounds of 300 s give each half of
        // extra time its 900 s. The goals in rounds 6 and 15 leave it 1-1, which the shoot-out
        // needs. Round 25 has no chain, since its kicks name the shooters. After eight kicks it is
        // 3-3, the ninth makes it 4-3, and the away side could still level, so the tenth is needed
        // to settle it. Duel chances follow the finish by hand: above 50 for goals and shots
        // aside, below 50 for saves and rescues.
        var rounds = new RoundScript[]
        {
            new() { Attack = H, Finish = RoundScript.Stealed, Chain = new[] { 32, 51 } },
            new() { Attack = A, Finish = RoundScript.Saved, Chain = new[] { 21, 42, 52 },
                Duels = new[] { Shooting(2, 52, A, 2, H, 48) } },
            new() { Attack = H, Finish = RoundScript.ShootAside, Chain = new[] { 24, 33, 53 } },
            new() { Type = RoundScript.RightCorner, Attack = A, Finish = RoundScript.ShootAside, Chain = new[] { 44, 52 }, Unmarked = new[] { 0 } },
            new() { Attack = H, Finish = RoundScript.Rescue, Chain = new[] { 31, 20, 51 },
                Duels = new[] { Dribbling(5, 51, H, 13, A, 49) } },
            // 6: 1-0.
            new() { Attack = H, Finish = RoundScript.Goal, Assist = true, Chain = new[] { 12, 32, 53, 51 },
                Skills = new[]
                {
                    new SkillScript(SkillScript.OnPass, "30204", 53, H, H, Array.Empty<int>()),
                    new SkillScript(SkillScript.OnShot, "30311", 51, H, A, new[] { 2 }, 2, 1, 1, 4),
                },
                Duels = new[] { Shooting(6, 51, H, 2, A, 62) } },
            new() { Attack = A, Finish = RoundScript.Stealed, Chain = new[] { 23, 40 } },
            new() { Type = RoundScript.FreeKick, Attack = H, Finish = RoundScript.Saved, Chain = new[] { 33, 51 }, Unmarked = new[] { 0 } },
            new() { Attack = A, Finish = RoundScript.ShootAside, Chain = new[] { 42, 44 }, PeriodEnd = RoundScript.FirstHalf, Allowance = 60 },
            new() { Attack = H, Finish = RoundScript.Stealed, Chain = new[] { 31, 53 } },
            new() { Attack = A, Finish = RoundScript.Saved, Chain = new[] { 21, 23, 42 } },
            new() { Type = RoundScript.LeftCorner, Attack = H, Finish = RoundScript.ShootAside, Chain = new[] { 20, 12, 53 }, Unmarked = new[] { 0 } },
            new() { Attack = A, Finish = RoundScript.Rescue, Chain = new[] { 11, 40, 52 } },
            // 14: the home right striker makes way.
            new() { Attack = H, Finish = RoundScript.ShootAside, Chain = new[] { 13, 24, 51 },
                Instructions = new[]
                {
                    new InstructionScript(InstructionScript.Switch, new object[] { 64, "3011" }, H),
                    new InstructionScript(InstructionScript.Switch, new object[] { 53, "3019" }, H),
                } },
            // 15: 1-1.
            new() { Attack = A, Finish = RoundScript.Goal, Assist = true, Chain = new[] { 13, 42, 44, 52 },
                Skills = new[] { new SkillScript(SkillScript.OnShot, "40312", 52, A, H, new[] { 2 }, 2, 2, 1, 4) },
                Duels = new[] { Shooting(15, 52, A, 2, H, 60) } },
            new() { Attack = H, Finish = RoundScript.Saved, Chain = new[] { 32, 33, 53 } },
            new() { Attack = A, Finish = RoundScript.Stealed, Chain = new[] { 21, 44 } },
            new() { Attack = H, Finish = RoundScript.Void, Chain = new[] { 31, 51 }, PeriodEnd = RoundScript.SecondHalf, Allowance = 180 },
            // 19-21: first half of extra time.
            new() { Attack = A, Finish = RoundScript.ShootAside, Chain = new[] { 23, 42, 40 } },
            new() { Attack = H, Finish = RoundScript.Stealed, Chain = new[] { 12, 32 },
                Instructions = new[]
                {
                    new InstructionScript(InstructionScript.Switch, new object[] { 64, "4009" }, A),
                    new InstructionScript(InstructionScript.Switch, new object[] { 52, "4019" }, A),
                    new InstructionScript(InstructionScript.Tactics, new object[] { 1, 3 }, A),
                },
                AwayDuties = Duties("4010", "4019", "4010", "4011", "4007") },
            new() { Attack = A, Finish = RoundScript.Saved, Chain = new[] { 44, 52 }, PeriodEnd = RoundScript.ExFirstHalf, Allowance = 30,
                Duels = new[] { Shooting(21, 52, A, 2, H, 45) } },
            // 22-24: second half of extra time.
            new() { Attack = H, Finish = RoundScript.Rescue, Chain = new[] { 24, 33, 53 } },
            new() { Attack = A, Finish = RoundScript.Stealed, Chain = new[] { 10, 21, 42 } },
            new() { Attack = H, Finish = RoundScript.ShootAside, Chain = new[] { 31, 51 }, PeriodEnd = RoundScript.ExSecondHalf, Allowance = 60 },
            // 25: the shoot-out, home first; home wins it 4-3.
            new() { Type = RoundScript.Penalty, Attack = H, Finish = RoundScript.Void, PeriodEnd = RoundScript.PenaltyEnd, Last = true,
                Kicks = new[]
                {
                    new[] { H, 51, 1 }, new[] { A, 52, 1 }, new[] { H, 53, 1 }, new[] { A, 42, 1 }, new[] { H, 32, 0 },
                    new[] { A, 40, 1 }, new[] { H, 33, 1 }, new[] { A, 44, 0 }, new[] { H, 31, 1 }, new[] { A, 23, 0 },
                } },
        };
        // ControlTime is given explicitly as 0 here. The score is not passed on: 1-1 and 4-3 exist
        // only through the Goal finishes and the scored flags of the kicks, so changing either
        // changes the result.
        return new MatchScript
        {
            MatchId = "sample-shootout", Seed = 73104, ControlTime = 0, Home = home, Away = away, Rounds = rounds,
        };
    }

    /// <summary>
    /// Turns a flat list into the nested shape a team sheet takes, one inner array per setting:
    /// Tactics(3, 2) gives {{3}, {2}}. A setting is known only by its place in the list, so leaving
    /// one out moves all that follow. Both sides of both matches pass eleven values.
    /// </summary>
    private static int[][] Tactics(params int[] values)
    {
        // Only the outer array exists after this; its entries are null until the loop has filled
        // each one.
        var tactics = new int[values.Length][];
        for (int i = 0; i < values.Length; i++)
        {
            // Each setting gets an array of its own, so changing one later can't alter another
            // that happens to have the same value.
            tactics[i] = new[] { values[i] };
        }
        return tactics;
    }

    /// <summary>
    /// Each duty becomes a list with one player id, and the order of the five lists is what tells
    /// them apart. All parameters are strings, so two swapped arguments still compile. Rounds that
    /// change duties call this with all five, even when only one differs: round 15 of the league
    /// match replaces just the penalty taker.
    /// </summary>
    private static string[][] Duties(string captain, string penalties, string freeKicks, string leftCorners, string rightCorners) =>
        new[] { new[] { captain }, new[] { penalties }, new[] { freeKicks }, new[] { leftCorners }, new[] { rightCorners } };

    /// <summary>A carrier against the defender in front of him.</summary>
    private static DuelScript Dribbling(int round, int atkPos, int atkTeam, int defPos, int defTeam, int chance) =>
        new(atkPos, atkTeam, Properties(round, 1, Dribble, Composure), defPos, defTeam, Properties(round, 2, Steal, Anticipation), chance);

    /// <summary>A shooter against the goalkeeper.</summary>
    private static DuelScript Shooting(int round, int atkPos, int atkTeam, int defPos, int defTeam, int chance) =>
        new(atkPos, atkTeam, Properties(round, 3, Shoot, Composure), defPos, defTeam, Properties(round, 4, Save, Commanding), chance);

    /// <summary>
    /// Gives two (property id, value) pairs. The cast drops the fraction, so a draw of 0.5 gives 58
    /// + 18 = 76 for the first and 55 + 17 = 72 for the second; draws from 0 up to but not
    /// including 1 give 58 to 94 and 55 to 89. The key is 1 for a dribbler, 2 for his opponent, 3
    /// for a shooter and 4 for a goalkeeper, which keeps Composure apart between dribbler and
    /// shooter in the same round. Neither match nor player enters the draw, and the duel's chance
    /// is not worked out from these values.
    /// </summary>
    private static (int, int)[] Properties(int round, int key, int first, int second) => new[]
    {
        (first, 58 + (int)(Noise.Unit(round, key, first) * 37)),
        (second, 55 + (int)(Noise.Unit(round, key, second) * 35)),
    };
}
