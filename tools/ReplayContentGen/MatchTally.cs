/*
 * Keeps the running state of one scripted match and derives the statistics from it. The
 * constructor seats the starters; then, for each round in order, ApplyInstructions updates the
 * line-ups, KeyDefenders checks the attack and names its markers, and Record adds the round to the
 * totals that TeamStatistics and PlayerStatistics read. The later steps look players up by slot in
 * the shared pitch dictionaries, so the round's substitutions must already be applied. Figures the
 * script does not give come from noise keyed by the match seed, the round index and a number per
 * figure. Arrays of two hold home at 0 and away at 1, while scripts write the teams as 1 and 2.
 */
namespace ReplayContentGen;

/// <summary>
/// Follows a sample match round by round: who stands where, goals and assists, and the team and player
/// statistics the server sends after every round. It also refuses scripts the replay could not play
/// (a key player on an empty slot, a substitute who is not on the bench, a finish that needs an opponent).
/// </summary>
internal sealed class MatchTally
{
    // Team statistics, in the order the rounds send them.
    private const int Possession = 0, Shots = 1, OnTarget = 2, Passes = 3, PassAccuracy = 4, Corners = 5,
        FreeKicks = 6, Fouls = 7, Yellows = 8, Reds = 9, Offsides = 10, Tackles = 11, Saves = 12, DuelsWon = 13,
        SkillsShown = 14, StatisticsCount = 15;

    private sealed class Participant
    {
        public required string Id { get; init; }
        public required double OnMinute { get; init; }
        /// <summary>
        /// Null while the player is still on the pitch; his time then runs to the last recorded
        /// minute.
        /// </summary>
        public double? OffMinute { get; set; }
        public int Goals { get; set; }
        public int Assists { get; set; }
        public int Involvements { get; set; }
    }

    private readonly MatchScript match;
    /// <summary>
    /// Slot (line * 10 + lateral position) to player id, for those on the pitch now.
    /// </summary>
    private readonly Dictionary<int, string>[] pitch = { new(), new() };
    private readonly HashSet<string>[] bench = { new(), new() };
    /// <summary>
    /// Grows as players come on and keeps those who have left, so their rows stay in the
    /// statistics.
    /// </summary>
    private readonly List<Participant>[] participants = { new(), new() };
    /// <summary>
    /// Rounds each side has attacked; possession is worked out from these.
    /// </summary>
    private readonly int[] attacks = new int[2];
    private readonly int[][] counts = { new int[StatisticsCount], new int[StatisticsCount] };
    /// <summary>
    /// Held apart from counts because the rounds send accuracy as a ratio, not this number.
    /// </summary>
    private readonly int[] completedPasses = new int[2];
    /// <summary>
    /// Match minute at which the last recorded round of play ended; 0 before the first.
    /// </summary>
    private double minute;

    public MatchTally(MatchScript match)
    {
        this.match = match;
        TeamSheet[] sheets = { match.Home, match.Away };
        for (int side = 0; side < 2; side++)
        {
            foreach (PlayerEntry p in sheets[side].Starters)
            {
                if (!pitch[side].TryAdd(p.PosId, p.Id))
                {
                    throw new InvalidOperationException($"{match.MatchId}: two starters on slot {p.PosId}");
                }
                participants[side].Add(new Participant { Id = p.Id, OnMinute = 0 });
            }
            foreach (PlayerEntry p in sheets[side].Bench)
            {
                bench[side].Add(p.Id);
            }
        }
    }

    /// <summary>Substitutions and cards of the round, applied before its attack as the replay does.</summary>
    public void ApplyInstructions(int index, RoundScript r)
    {
        // Rounds count from 1, so this is the minute the round starts: with 300 s rounds, round 4
        // starts at 15 and Record later sets minute to 20.
        double clock = (index - 1) * match.RoundDuring / 60.0;
        var arrivals = new List<(int Side, int Pos, string Id)>();
        foreach (InstructionScript ins in r.Instructions)
        {
            int side = ins.Team - 1;
            switch (ins.Type)
            {
                case InstructionScript.Switch:
                    int pos = (int)ins.Data[0];
                    string id = (string)ins.Data[1];
                    // A slot of 60 or more marks a departure; a lower one is the slot the player
                    // takes.
                    if (pos >= 60)
                    {
                        int slot = SlotOf(side, id) ?? throw Fail(index, $"{id} leaves but is not on the pitch");
                        pitch[side].Remove(slot);
                        Find(side, id).OffMinute = clock;
                    }
                    else
                    {
                        arrivals.Add((side, pos, id));
                    }
                    break;
                case InstructionScript.Yellow:
                    counts[side][Yellows]++;
                    counts[side][Fouls]++;
                    break;
                case InstructionScript.Red:
                // A second yellow counts as a red and not as another yellow. No card frees the
                // slot; that takes a Switch with a slot of 60 or more.
                case InstructionScript.DoubleYellow:
                    counts[side][Reds]++;
                    counts[side][Fouls]++;
                    break;
                case InstructionScript.Foul:
                    counts[side][Fouls]++;
                    break;
            }
        }
        // Arrivals wait until the whole list is read, so a substitute may be listed before the
        // player whose slot he takes. Coming on removes him from the bench and nothing puts him
        // back, so he cannot enter twice.
        foreach ((int side, int pos, string id) in arrivals)
        {
            if (!bench[side].Remove(id))
            {
                throw Fail(index, $"{id} comes on but is not on the bench");
            }
            if (!pitch[side].TryAdd(pos, id))
            {
                throw Fail(index, $"{id} comes on at slot {pos}, which is taken");
            }
            participants[side].Add(new Participant { Id = id, OnMinute = clock });
        }
    }

    /// <summary>The direct opponent of every key attacker (-1 where the script leaves him unmarked).</summary>
    public int[] KeyDefenders(int index, RoundScript r)
    {
        int atk = r.Attack - 1, def = 1 - atk;
        if (r.Chain.Length == 0)
        {
            throw Fail(index, "a round of play needs at least one key attacker");
        }
        bool setPiece = r.Type is RoundScript.LeftCorner or RoundScript.RightCorner or RoundScript.FreeKick;
        if (setPiece && r.Chain.Length > 3)
        {
            throw Fail(index, "a set piece has a kicker and at most two receivers");
        }
        if (r.Finish == RoundScript.Goal && r.Assist && r.Chain.Length < 2)
        {
            throw Fail(index, "an assisted goal needs the assisting player in the chain");
        }

        // Runs parallel to Chain. Unmarked holds indexes into Chain, not slots, and two attackers
        // may share one defender.
        var defenders = new int[r.Chain.Length];
        for (int i = 0; i < r.Chain.Length; i++)
        {
            int pos = r.Chain[i];
            if (pos == 2 || !pitch[atk].ContainsKey(pos))
            {
                throw Fail(index, $"key attacker slot {pos} holds no outfield player");
            }
            defenders[i] = Array.IndexOf(r.Unmarked, i) >= 0 ? -1 : DirectOpponent(def, pos);
        }
        // In open play the last man of the chain loses the ball, so his marker is the one who wins
        // it and must not be -1.
        bool needsTackler = !setPiece && r.Finish is RoundScript.Stealed or RoundScript.Rescue or RoundScript.Void;
        if (needsTackler && defenders[^1] < 0)
        {
            throw Fail(index, "the defender who wins the ball must be named");
        }
        return defenders;
    }

    /// <summary>Counts the round into the statistics.</summary>
    public void Record(int index, RoundScript r)
    {
        int atk = r.Attack - 1, def = 1 - atk;
        // A shoot-out has its kicks checked and returns here, before the minute, attacks or any
        // count changes.
        if (r.Type == RoundScript.Penalty)
        {
            foreach (int[] kick in r.Kicks ?? throw Fail(index, "a shoot-out round needs its kicks"))
            {
                if (kick.Length != 3 || kick[0] is not (1 or 2) || !pitch[kick[0] - 1].ContainsKey(kick[1]))
                {
                    throw Fail(index, $"kick [{string.Join(",", kick)}] names no player on the pitch");
                }
            }
            return;
        }

        minute = index * match.RoundDuring / 60.0;
        attacks[atk]++;
        int[] a = counts[atk], d = counts[def];

        // With a draw of 0.5 and a chain of 3 this gives 14 + 5 + 9 = 28 passes. If the ball is
        // lost and the third draw is 0.9, 28 - 1 - 2 = 25 are completed, an accuracy of 0.89.
        int atkPasses = 14 + (int)(Noise.Unit(match.Seed, index, 1) * 10) + 3 * r.Chain.Length;
        int defPasses = 4 + (int)(Noise.Unit(match.Seed, index, 2) * 6);
        bool lostBall = r.Finish is RoundScript.Stealed or RoundScript.Rescue or RoundScript.Void;
        a[Passes] += atkPasses;
        d[Passes] += defPasses;
        completedPasses[atk] += atkPasses - (lostBall ? 1 : 0) - (int)(Noise.Unit(match.Seed, index, 3) * 3);
        completedPasses[def] += defPasses - (int)(Noise.Unit(match.Seed, index, 4) * 3);

        if (r.Finish is RoundScript.Goal or RoundScript.Saved or RoundScript.ShootAside)
        {
            a[Shots]++;
        }
        if (r.Finish is RoundScript.Goal or RoundScript.Saved)
        {
            a[OnTarget]++;
        }
        if (r.Finish == RoundScript.Saved)
        {
            d[Saves]++;
        }
        if (r.Finish is RoundScript.Stealed or RoundScript.Rescue)
        {
            d[Tackles]++;
        }
        // Each draw has its own last number; reusing one would make two figures rise and fall
        // together.
        d[Tackles] += Noise.Unit(match.Seed, index, 5) < 0.5 ? 1 : 0;
        a[Tackles] += Noise.Unit(match.Seed, index, 6) < 0.3 ? 1 : 0;
        a[Offsides] += Noise.Unit(match.Seed, index, 7) < 0.12 ? 1 : 0;
        switch (r.Type)
        {
            case RoundScript.LeftCorner:
            case RoundScript.RightCorner:
                a[Corners]++;
                break;
            case RoundScript.FreeKick:
                a[FreeKicks]++;
                d[Fouls]++;
                break;
        }
        foreach (DuelScript v in r.Duels)
        {
            // A chance of exactly 50 goes to the attacker.
            counts[(v.Chance >= 50 ? v.AtkTeam : v.DefTeam) - 1][DuelsWon]++;
        }
        foreach (SkillScript s in r.Skills)
        {
            counts[s.SubjectTeam - 1][SkillsShown]++;
        }

        // The lookup needs every slot occupied, which KeyDefenders has checked. The last man of
        // the chain scores and the one before him assists.
        foreach (int pos in r.Chain)
        {
            Find(atk, pitch[atk][pos]).Involvements++;
        }
        if (r.Finish == RoundScript.Goal)
        {
            Find(atk, pitch[atk][r.Chain[^1]]).Goals++;
            if (r.Assist)
            {
                Find(atk, pitch[atk][r.Chain[^2]]).Assists++;
            }
        }
    }

    /// <summary>The fifteen team statistics of a side (0 home, 1 away) after the last recorded round.</summary>
    public double[] TeamStatistics(int side)
    {
        var values = new double[StatisticsCount];
        for (int i = 0; i < StatisticsCount; i++)
        {
            values[i] = counts[side][i];
        }
        // The added 3 and 6 start both sides at 0.5 and damp early swings: 4 attacks to 1 give 7 /
        // 11 = 0.64. The away share is taken from the rounded home share so that the two add up to
        // 1.
        double homeShare = Math.Round((attacks[0] + 3.0) / (attacks[0] + attacks[1] + 6.0), 2);
        values[Possession] = side == 0 ? homeShare : Math.Round(1 - homeShare, 2);
        int passes = counts[side][Passes];
        values[PassAccuracy] = passes == 0 ? 1 : Math.Round((double)completedPasses[side] / passes, 2);
        return values;
    }

    /// <summary>Every player of a side who has been on the pitch: id, power, goals, assists, rating.</summary>
    public List<(string Id, double Power, int Goal, int Assist, double Score)> PlayerStatistics(int side)
    {
        var rows = new List<(string, double, int, int, double)>();
        foreach (Participant p in participants[side])
        {
            int seed = StableKey(p.Id);
            double played = (p.OffMinute ?? minute) - p.OnMinute;
            // A full 90 minutes costs 27 points plus the player's own noise share, which grows
            // with time played.
            double power = Math.Clamp(100 - 0.3 * played - 4 * Noise.Unit(seed, 11) * played / 90, 35, 100);
            // A goal, an assist and 3 involvements give 6.2 + 1.1 + 0.6 + 0.15 = 8.05 before
            // noise. The noise hangs on the id alone, so a rating moves between rounds through
            // events, not chance.
            double score = Math.Clamp(6.2 + 1.1 * p.Goals + 0.6 * p.Assists + 0.05 * p.Involvements
                + Noise.Signed(0.4, seed, 12), 3, 10);
            rows.Add((p.Id, Math.Round(power, 1), p.Goals, p.Assists, Math.Round(score, 1)));
        }
        return rows;
    }

    /// <summary>A key from the id's text (string hashes change from run to run).</summary>
    private static int StableKey(string id)
    {
        int key = 17;
        foreach (char c in id)
        {
            key = key * 31 + c;
        }
        return key;
    }

    /// <summary>
    /// The defender facing an attacker: the mirrored slot of the opposing line (a striker meets the
    /// centre-backs, a left winger the right back), else the nearest occupied outfield slot.
    /// </summary>
    private int DirectOpponent(int def, int attackerPos)
    {
        int line = attackerPos / 10, slot = attackerPos % 10;
        int wantLine = Math.Clamp(6 - line, 1, 5), wantSlot = 4 - slot;
        int best = -1, bestCost = int.MaxValue;
        foreach (int pos in SortedSlots(def))
        {
            if (pos == 2)
            {
                continue;
            }
            // A line away costs twice a slot sideways: for a wanted 12, slot 11 costs 1 and slot
            // 22 costs 2. On equal cost the first in ascending order stays, so 11 beats 13. With
            // no outfield player the result is -1.
            int cost = 2 * Math.Abs(pos / 10 - wantLine) + Math.Abs(pos % 10 - wantSlot);
            if (cost < bestCost)
            {
                best = pos;
                bestCost = cost;
            }
        }
        return best;
    }

    /// <summary>
    /// Sorted because a dictionary promises no order, and DirectOpponent settles ties by it.
    /// </summary>
    private List<int> SortedSlots(int side)
    {
        var slots = new List<int>(pitch[side].Keys);
        slots.Sort();
        return slots;
    }

    private int? SlotOf(int side, string id)
    {
        foreach ((int pos, string holder) in pitch[side])
        {
            if (holder == id)
            {
                return pos;
            }
        }
        return null;
    }

    /// <summary>
    /// Also finds players who have already gone off; an id that has not come on throws.
    /// </summary>
    private Participant Find(int side, string id)
    {
        foreach (Participant p in participants[side])
        {
            if (p.Id == id)
            {
                return p;
            }
        }
        throw new InvalidOperationException($"{match.MatchId}: {id} has not played");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it after "?? throw".
    /// </summary>
    private InvalidOperationException Fail(int index, string message) =>
        new($"{match.MatchId} round {index}: {message}");
}
