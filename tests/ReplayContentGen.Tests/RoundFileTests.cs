/*
 * Tests the sample match files for their JSON form, through RoundFormat.Check, and for whether the
 * match they tell holds together. The playability test replays a file round by round: LineUp and
 * Bench build the squads from round 0, ApplySwitches changes them in place, and the checks after
 * it look slots up in them, so a round's switches must be applied first. Teams are numbered 1 for
 * home and 2 for away in the JSON, and become indexes 0 and 1 here. The other tests compare goals
 * with the player rows, and look at period ends, the stopping point of the shoot-out and the split
 * pieces.
 */
using System.Text.Json.Nodes;

namespace ReplayContentGen.Tests;

/// <summary>The sample round files: the round format, and matches the replay can play as they claim.</summary>
public sealed class RoundFileTests
{
    /// <summary>
    /// Values of "rt", the round type. RoundFormat asks for kicks in "po" with 3 and 4, and for key
    /// players in "st" with the other four.
    /// </summary>
    private const int Normal = 0, LeftCorner = 1, FreeKick = 2, Penalty = 3, PenaltyKick = 4, RightCorner = 5;
    /// <summary>
    /// Values of "fw", the way a round finished. Only those the tests branch on have a name; 3 and
    /// 4 occur in the full match too.
    /// </summary>
    private const int Stealed = 0, Rescue = 1, Goal = 2, Void = 5;

    public static TheoryData<string> RoundFiles()
    {
        var files = new TheoryData<string> { ContentFiles.FullMatch, ContentFiles.ShootoutMatch };
        // Each piece is checked on its own, so it has to be a complete JSON array of whole rounds.
        foreach (string piece in ContentFiles.SplitPieces())
        {
            files.Add(piece);
        }
        return files;
    }

    [Theory]
    [MemberData(nameof(RoundFiles))]
    public void RoundFile_FollowsTheRoundFormat(string file)
    {
        Assert.Empty(RoundFormat.Check(JsonNode.Parse(ContentFiles.Text(file))));
    }

    /// <summary>The checker itself catches the faults a broken file would have.</summary>
    [Theory]
    [InlineData("""[{"ri":1,"rt":0,"at":0,"t":1,"e":0,"ts":{"h":[],"a":[]},"ps":{"h":[],"a":[]},"fw":0,"as":0,"st":{"a":[],"d":[]}}]""", "\"ft\" is missing")]
    [InlineData("""[{"ri":"1","rt":0}]""", "\"ri\" is not an integer")]
    [InlineData("""[{"ri":1,"rt":0,"at":0,"t":1.5,"e":0,"ft":0,"ts":{"h":[],"a":[]},"ps":{"h":[],"a":[]},"fw":0,"as":0,"st":{"a":[],"d":[]}}]""", "\"t\" is not an integer")]
    [InlineData("""[{"ri":1,"rt":0,"at":0,"t":3,"e":0,"ft":0,"ts":{"h":[],"a":[]},"ps":{"h":[],"a":[]},"fw":0,"as":0,"st":{"a":[],"d":[]}}]""", "\"t\" is neither")]
    [InlineData("""[{"ri":1,"rt":0,"at":"x","t":1,"e":0,"ft":0,"ts":{"h":[],"a":[]},"ps":{"h":[],"a":[]},"fw":0,"as":0,"st":{"a":[31,51],"d":[22]}}]""", "names fewer defenders")]
    [InlineData("""[{"ri":1,"rt":3,"at":0,"t":1,"e":1,"ft":5,"ts":{"h":[],"a":[]},"ps":{"h":[["p",1,"two",0,6]],"a":[]},"fw":5,"as":0,"po":[[1,51]]}]""", "fewer than three")]
    [InlineData("""[{"ri":0,"mc":{"mp":1,"rt":15,"rd":300,"rs":7},"ct":-1,"h":{"of":[{"id":7,"n":1,"ps":2,"c":0,"h":0,"st":0}],"sb":[],"ta":[],"sc":[3]}}]""", "is not an id text")]
    [InlineData("""{"ri":0}""", "not a JSON array")]
    public void Checker_FindsTheFault(string json, string expected)
    {
        List<string> errors = RoundFormat.Check(JsonNode.Parse(json));
        // One message among possibly several is enough. The set-up case, for example, has a
        // numeric id, but also lacks team "a" and has only one counter in "sc".
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Who stands on a slot depends on all switches up to that round, so the squads are carried
    /// along from round 0 instead of being read anew.
    /// </summary>
    [Theory]
    [InlineData(ContentFiles.FullMatch)]
    [InlineData(ContentFiles.ShootoutMatch)]
    public void SampleMatch_IsPlayable_KeyPlayersStandOnThePitch(string file)
    {
        JsonArray rounds = ContentFiles.Rounds(file);
        var pitch = new[] { LineUp(rounds[0]!["h"]!), LineUp(rounds[0]!["a"]!) };
        var bench = new[] { Bench(rounds[0]!["h"]!), Bench(rounds[0]!["a"]!) };

        for (int i = 1; i < rounds.Count; i++)
        {
            JsonNode r = rounds[i]!;
            // A round's number must equal its place in the array: the set-up round is 0 and play
            // starts at 1.
            Assert.Equal(i, (int)r["ri"]!);
            ApplySwitches(r, pitch, bench);
            int type = (int)r["rt"]!, atk = (int)r["t"]! - 1, finish = (int)r["fw"]!;
            Assert.NotEqual(PenaltyKick, type); // a penalty kick in open play carries no key players to show
            if (type == Penalty)
            {
                // A kick starts with side, slot and whether it scored. Only the kicker's place is
                // checked, and the loop then moves on, because the code below reads "st", which
                // the format does not ask of this type.
                foreach (JsonNode? kick in r["po"]!.AsArray())
                {
                    int side = (int)kick![0]! - 1, shooter = (int)kick[1]!;
                    Assert.True(pitch[side].ContainsKey(shooter), $"round {i}: no kicker on slot {shooter}");
                }
                continue;
            }
            // The two lists run in parallel: d[k] faces a[k]. The format check makes sure that d
            // is not the shorter one, which the indexing below relies on.
            int[] a = Ints(r["st"]!["a"]!), d = Ints(r["st"]!["d"]!);
            Assert.NotEmpty(a);
            for (int k = 0; k < a.Length; k++)
            {
                // Slot 2 is the keeper's and may not be a key player on either side. A defender of
                // -1 means that nobody faces this attacker.
                Assert.True(a[k] != 2 && pitch[atk].ContainsKey(a[k]), $"round {i}: key attacker slot {a[k]} is empty");
                Assert.True(d[k] == -1 || (d[k] != 2 && pitch[1 - atk].ContainsKey(d[k])), $"round {i}: key defender slot {d[k]} is empty");
            }
            bool setPiece = type is LeftCorner or RightCorner or FreeKick;
            if (setPiece)
            {
                Assert.InRange(a.Length, 1, 3);
            }
            else if (finish is Stealed or Rescue or Void)
            {
                // These finishes need a real slot in the last defender entry, so the -1 accepted
                // above is not enough here.
                Assert.True(d[^1] >= 0, $"round {i}: the ball is lost to nobody");
            }
            if (finish == Goal && (int)r["as"]! == 1)
            {
                // The last key attacker is the finisher, so the assisting player has to be an
                // entry before him.
                Assert.True(a.Length >= 2, $"round {i}: an assisted goal without the assisting player");
            }
            CheckSkillsAndDuels(i, r, pitch);
            CheckShownAtTheirMoment(i, r, atk, a, d);
        }
    }

    [Theory]
    [InlineData(ContentFiles.FullMatch)]
    [InlineData(ContentFiles.ShootoutMatch)]
    public void SampleMatch_GoalsAgreeWithThePlayerStatistics_AndOnlyTheLastRoundEndsTheMatch(string file)
    {
        JsonArray rounds = ContentFiles.Rounds(file);
        var goals = new int[2];
        for (int i = 1; i < rounds.Count; i++)
        {
            JsonNode r = rounds[i]!;
            // Shoot-out goals are left out, as the player rows have to add up to the goals of the
            // match itself.
            if ((int)r["fw"]! == Goal && (int)r["rt"]! != Penalty)
            {
                goals[(int)r["t"]! - 1]++;
            }
            Assert.Equal(i == rounds.Count - 1 ? 1 : 0, (int)r["e"]!);
        }
        // Only the last round's rows are summed, so they must hold the totals of the whole match.
        // Index 2 is the goal count in [id, power, goal, assist, score]. The cast needs a JSON
        // number, although the format check would also pass a numeric text.
        JsonNode final = rounds[^1]!["ps"]!;
        Assert.Equal(goals[0], final["h"]!.AsArray().Sum(row => (int)row![2]!));
        Assert.Equal(goals[1], final["a"]!.AsArray().Sum(row => (int)row![2]!));
    }

    [Fact]
    public void FullMatch_Is90MinutesOf18Rounds_WithEverythingTheReplayShows()
    {
        JsonArray rounds = ContentFiles.Rounds(ContentFiles.FullMatch);
        // The set-up round plus 18 rounds of play. With 5400 seconds in 90 minutes, "rd" has to be
        // 300.
        Assert.Equal(19, rounds.Count);
        Assert.Equal(5400.0, (double)rounds[0]!["mc"]!["rd"]! * 18);

        var finishes = new HashSet<int>();
        var types = new HashSet<int>();
        var skillMoments = new HashSet<int>();
        var periodEnds = new List<(int Round, int End)>();
        bool switched = false, tactics = false, duels = false;
        for (int i = 1; i < rounds.Count; i++)
        {
            JsonNode r = rounds[i]!;
            finishes.Add((int)r["fw"]!);
            types.Add((int)r["rt"]!);
            if ((int)r["ft"]! != 0)
            {
                periodEnds.Add((i, (int)r["ft"]!));
            }
            // "c" and "sk" may be absent from a round, so an empty array takes their place.
            // Instruction type 0 is a player switch and 7 a change of tactics.
            foreach (JsonNode? ins in r["c"]?.AsArray() ?? new JsonArray())
            {
                switched |= (int)ins!["t"]! == 0;
                tactics |= (int)ins["t"]! == 7;
            }
            duels |= r["vs"] is JsonArray { Count: > 0 };
            foreach (JsonNode? s in r["sk"]?.AsArray() ?? new JsonArray())
            {
                skillMoments.Add((int)s!["ac"]!);
            }
        }
        // A set has no order of its own, so it is sorted before it is compared with the list. Each
        // finish from 0 to 5 must occur at least once.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, finishes.Order());
        Assert.Contains(LeftCorner, types);
        Assert.Contains(RightCorner, types);
        Assert.Contains(FreeKick, types);
        Assert.Contains(Normal, types);
        Assert.DoesNotContain(Penalty, types);
        Assert.True(switched && tactics && duels);
        // The four moments are the ones that CheckShownAtTheirMoment accepts; a new one has to be
        // added in both places.
        Assert.Equal(new[] { 0, 100, 200, 300 }, skillMoments.Order());
        // The first half ends with round 9, code 1, and the match with round 18, code 6. Rounds
        // with "ft" 0 close no period and were not collected.
        Assert.Equal(new[] { (9, 1), (18, 6) }, periodEnds);
    }

    [Fact]
    public void ShootoutMatch_EndsLevel_ThenTheShootOutDecidesIt()
    {
        JsonArray rounds = ContentFiles.Rounds(ContentFiles.ShootoutMatch);
        JsonNode last = rounds[^1]!;
        Assert.Equal(Penalty, (int)last["rt"]!);
        Assert.Null(last["st"]);

        var periodEnds = new List<int>();
        var goals = new int[2];
        for (int i = 1; i < rounds.Count; i++)
        {
            JsonNode r = rounds[i]!;
            // Only codes 1 to 4 are collected, so a different end code on the shoot-out round does
            // not disturb the comparison below.
            if ((int)r["ft"]! is >= 1 and <= 4)
            {
                periodEnds.Add((int)r["ft"]!);
            }
            if ((int)r["rt"]! != Penalty && (int)r["fw"]! == Goal)
            {
                goals[(int)r["t"]! - 1]++;
            }
            Assert.True((int)r["rt"]! != Penalty || i == rounds.Count - 1, $"round {i}: the shoot-out is not the last round");
        }
        Assert.Equal(new[] { 1, 2, 3, 4 }, periodEnds); // both halves, both halves of extra time, then kicks
        Assert.Equal(goals[0], goals[1]);
        // The round just before the kicks must be the one that closes extra time.
        Assert.Equal(4, (int)rounds[^2]!["ft"]!);

        // Kicks alternate, home first, and stop once one side cannot be caught.
        JsonArray kicks = last["po"]!.AsArray();
        var scored = new int[2];
        var taken = new int[2];
        for (int k = 0; k < kicks.Count; k++)
        {
            int side = (int)kicks[k]![0]! - 1;
            Assert.Equal(k % 2, side);
            taken[side]++;
            scored[side] += (int)kicks[k]![2]! == 1 ? 1 : 0;
            // Within the first five kicks each, a side is beaten once its goals plus its kicks
            // left stay below the other's goals: at 3-0 after three each, 0 + 2 < 3 ends it. From
            // five each on, it takes an equal number of kicks and a different score, so a lead
            // after the home kick alone decides nothing.
            bool decided = taken[0] >= 5 && taken[1] >= 5
                ? taken[0] == taken[1] && scored[0] != scored[1]
                : scored[0] + (5 - taken[0]) < scored[1] || scored[1] + (5 - taken[1]) < scored[0];
            // Fails both when a kick follows the decision and when the list stops before it.
            Assert.Equal(k == kicks.Count - 1, decided);
        }
    }

    [Fact]
    public void SplitPieces_InNameOrder_GiveTheFullMatchRounds()
    {
        string[] pieces = ContentFiles.SplitPieces();
        Assert.True(pieces.Length >= 2, "the split match has fewer than two pieces");

        var joined = new List<JsonNode>();
        foreach (string piece in pieces)
        {
            JsonArray part = ContentFiles.Rounds(piece);
            Assert.NotEmpty(part);
            foreach (JsonNode? round in part)
            {
                joined.Add(round!);
            }
        }
        JsonArray full = ContentFiles.Rounds(ContentFiles.FullMatch);
        Assert.Equal(full.Count, joined.Count);
        for (int i = 0; i < full.Count; i++)
        {
            // DeepEquals compares the JSON content, so layout and the order of keys may differ
            // between the files, but the order of rounds may not.
            Assert.True(JsonNode.DeepEquals(full[i], joined[i]), $"round {i} of the pieces differs from the full match");
        }
    }

    /// <summary>
    /// Maps slot to player id for the eleven starters. TryAdd refuses a second player on a slot,
    /// and slot 2, the keeper's, must be filled. ApplySwitches later changes this same dictionary.
    /// </summary>
    private static Dictionary<int, string> LineUp(JsonNode team)
    {
        var slots = new Dictionary<int, string>();
        foreach (JsonNode? p in team["of"]!.AsArray())
        {
            Assert.True(slots.TryAdd((int)p!["ps"]!, (string)p["id"]!), "two starters share a slot");
        }
        Assert.Equal(11, slots.Count);
        Assert.Contains(2, slots.Keys);
        return slots;
    }

    /// <summary>
    /// Substitutes are kept by id alone, because their slot only comes with the switch that brings
    /// them on.
    /// </summary>
    private static HashSet<string> Bench(JsonNode team) =>
        team["sb"]!.AsArray().Select(p => (string)p!["id"]!).ToHashSet();

    /// <summary>Leavers (slot 60 and up) go first, then the substitutes take the slots they were given.</summary>
    private static void ApplySwitches(JsonNode round, Dictionary<int, string>[] pitch, HashSet<string>[] bench)
    {
        // Arrivals wait until the whole list is read, because a substitute may take a slot whose
        // holder leaves by a later instruction.
        var arrivals = new List<(int Side, int Slot, string Id)>();
        int leavers = 0;
        foreach (JsonNode? ins in round["c"]?.AsArray() ?? new JsonArray())
        {
            if ((int)ins!["t"]! != 0)
            {
                continue;
            }
            int side = (int)ins["tm"]! - 1, slot = (int)ins["d"]![0]!;
            string id = (string)ins["d"]![1]!;
            // The slot number here only says that the player goes off; the slot he really holds is
            // found by his id. Single throws unless exactly one slot holds him, so a player who is
            // not on the pitch cannot leave it.
            if (slot >= 60)
            {
                int held = pitch[side].Single(kv => kv.Value == id).Key;
                pitch[side].Remove(held);
                leavers++;
            }
            else
            {
                arrivals.Add((side, slot, id));
            }
        }
        // Both teams are counted together. Fewer arrivals than leavers are allowed, which leaves
        // slots empty.
        Assert.True(arrivals.Count <= leavers, "more players come on than go off");
        foreach ((int side, int slot, string id) in arrivals)
        {
            // Taking the id off the bench also keeps the same player from coming on twice.
            Assert.True(bench[side].Remove(id), $"{id} comes on but is not on the bench");
            Assert.True(pitch[side].TryAdd(slot, id), $"{id} comes on at taken slot {slot}");
        }
    }

    /// <summary>
    /// Looks slots up in the squads as they stand after this round's switches. A skill names its
    /// user by "ht" and "hpos" and its targets by "gt" and "gpos"; a duel must be between players
    /// of different teams.
    /// </summary>
    private static void CheckSkillsAndDuels(int index, JsonNode round, Dictionary<int, string>[] pitch)
    {
        foreach (JsonNode? s in round["sk"]?.AsArray() ?? new JsonArray())
        {
            Assert.True(pitch[(int)s!["ht"]! - 1].ContainsKey((int)s["hpos"]!), $"round {index}: a skill's user is not on the pitch");
            foreach (JsonNode? o in s["gpos"]!.AsArray())
            {
                Assert.True(pitch[(int)s["gt"]! - 1].ContainsKey((int)o!), $"round {index}: a skill's target is not on the pitch");
            }
        }
        foreach (JsonNode? v in round["vs"]?.AsArray() ?? new JsonArray())
        {
            Assert.True(pitch[(int)v!["atkTeam"]! - 1].ContainsKey((int)v["atkPos"]!), $"round {index}: a duel's attacker is not on the pitch");
            Assert.True(pitch[(int)v["defTeam"]! - 1].ContainsKey((int)v["defPos"]!), $"round {index}: a duel's defender is not on the pitch");
            Assert.NotEqual((int)v["atkTeam"]!, (int)v["defTeam"]!);
        }
    }

    /// <summary>
    /// A duel is shown only for a key attacker against his key defender or the keeper, and a skill only
    /// at a moment its user takes part in: the shot for the finisher, a pass for an earlier key attacker.
    /// </summary>
    private static void CheckShownAtTheirMoment(int index, JsonNode round, int atk, int[] a, int[] d)
    {
        int type = (int)round["rt"]!;
        if (type is LeftCorner or RightCorner or FreeKick)
        {
            // In a set piece both keys must be absent or null; even an empty array fails.
            Assert.Null(round["vs"]);
            Assert.Null(round["sk"]);
            return;
        }
        foreach (JsonNode? v in round["vs"]?.AsArray() ?? new JsonArray())
        {
            int k = Array.IndexOf(a, (int)v!["atkPos"]!);
            // This must come before d[k] is read, since IndexOf gives -1 for a slot that is not a
            // key attacker.
            Assert.True((int)v["atkTeam"]! == atk + 1 && k >= 0, $"round {index}: a duel's attacker is no key attacker");
            int defender = (int)v["defPos"]!;
            // The keeper counts as an opponent only for the last key attacker, the one who
            // finishes.
            Assert.True(defender == d[k] || (defender == 2 && k == a.Length - 1), $"round {index}: a duel's defender faces no key attacker");
        }
        foreach (JsonNode? s in round["sk"]?.AsArray() ?? new JsonArray())
        {
            int ac = (int)s!["ac"]!, user = (int)s["hpos"]!;
            bool attacker = (int)s["ht"]! == atk + 1;
            // With key attackers 31 and 51, moment 100 fits only 51 and moment 200 only 31. Moment
            // 300 takes either of them, or the keeper or a key defender from the other side.
            // Moment 0 has no condition, and an unknown code fails.
            bool ok = ac switch
            {
                0 => true,
                100 => attacker && user == a[^1],
                200 => attacker && Array.IndexOf(a, user) is >= 0 and var k && k < a.Length - 1,
                300 => attacker ? Array.IndexOf(a, user) >= 0 : user == 2 || Array.IndexOf(d, user) >= 0,
                _ => false,
            };
            Assert.True(ok, $"round {index}: skill {s["sid"]} (moment {ac}) has no moment to show");
        }
    }

    private static int[] Ints(JsonNode array) => array.AsArray().Select(v => (int)v!).ToArray();
}
