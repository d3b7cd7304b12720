/*
 * Runs a batch of generated football matches without a display and turns what was observed into
 * printed statistics. Main reads the options, then either writes one match input as JSON and
 * stops, or loads the content tables, plays the matches on worker threads and joins them. Each
 * worker claims a match number, builds its input, lets a host run it while a probe observes, and
 * stores both in arrays indexed by match. After the joins a single thread walks the arrays in
 * number order, feeds the nested tally classes and prints the tables. The tables have to be loaded
 * before a worker starts, and the arrays may be read only after the joins.
 */
using System.Globalization;
using Vantor.Engine;
using Vantor.Share;

namespace MatchSurvey;

/// <summary>Plays generated matches on the packaged tables and prints their figures: does it read like football?</summary>
internal static class Program
{
    /// <summary>
    /// Printed to the error stream whenever an argument falls through to the default case, so it
    /// has to be kept in step with the switch in Main by hand.
    /// </summary>
    private const string Usage =
        "MatchSurvey [--count N] [--from I] [--stronger F] [--no-special] [--skills] [--team-skills] [--team-skilled]\n" +
        "  [--varied] [--threads N] [--each] [--write-input FILE]\n" +
        "  plays N generated matches (default 200) from number I (default 0) and prints the mean and range of their\n" +
        "  figures; --stronger F raises every ability of the user's side by the fraction F; --skills gives one side\n" +
        "  player skills (the user's side in even matches) and the other none, and prints the skilled side's results\n" +
        "  and casts per skill family; --team-skills gives both sides team and coach skills and prints their casts\n" +
        "  and removals per series; --team-skilled gives one side (the user's in even matches) three team and two\n" +
        "  coach skills at level 5 and the other none, and prints that side's results; --varied shapes the abilities\n" +
        "  by match: the lines', a club level's, flat ones, weak and strong keepers, and prints the figures of each\n" +
        "  kind; --threads N plays on N threads at once (default 4); --each prints a line per match; --write-input\n" +
        "  FILE writes the input of match I as JSON for \"match run\" instead of playing.";

    /// <summary>
    /// The exit code is 0 after a survey or a written input, 1 when the content tables report a
    /// problem and 2 for an argument that is not understood. Matches with faults do not change it.
    /// </summary>
    private static int Main(string[] args)
    {
        int count = 200, from = 0;
        float stronger = 0f;
        bool special = true, each = false, skills = false, teamSkills = false, teamSkilled = false, varied = false;
        int threads = 4;
        string? writeInput = null;
        // An option with a value consumes it through ++i inside its case, so the loop then steps
        // past both. The when guards send an option that stands last without its value to the
        // default case, which prints the usage instead of reading past the array.
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--count" when i + 1 < args.Length: count = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--from" when i + 1 < args.Length: from = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--stronger" when i + 1 < args.Length: stronger = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--no-special": special = false; break;
                case "--each": each = true; break;
                case "--skills": skills = true; break;
                case "--team-skills": teamSkills = true; break;
                case "--team-skilled": teamSkilled = true; break;
                case "--varied": varied = true; break;
                // Zero or a negative number becomes 1, so at least one worker exists to play the
                // matches.
                case "--threads" when i + 1 < args.Length: threads = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture)); break;
                case "--write-input" when i + 1 < args.Length: writeInput = args[++i]; break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        // This path comes before the tables are loaded and starts no threads. Only the start
        // number matters here; the count is not used.
        if (writeInput is not null)
        {
            // The input of match number I alone, for "match run" and its trace.
            File.WriteAllText(writeInput, Vantor.Utils.JsonUtils.Object2Json(Input(from)));
            return 0;
        }
        // Captures the parsed options, so the file writer and the workers build match k with the
        // same arguments. It takes the absolute match number, not an array index.
        MatchData Input(int k) => varied
            ? MatchGenerator.CreateVaried(k, stronger, special, skills, teamSkills, teamSkilled)
            : MatchGenerator.Create(k, stronger, special, skills, teamSkills, teamSkilled);
        // The engine's forced lines (a start of play each match) would drown the table.
        Platform.Debug.writeToConsole = false;
        // Loading happens once, on this thread, before a worker exists. A single reported problem
        // ends the run, and only the first one is named.
        var report = EngineTables.LoadAll(new ContentTables(Platform.ContentFolder.Require()));
        if (report.Problems.Count > 0)
        {
            Console.Error.WriteLine("content tables did not load: " + report.Problems[0].Name);
            return 1;
        }

        // A match is a pure function of its input: the threads share the tables, read-only, and nothing else.
        var inputs = new MatchData[count];
        // Slot i belongs to the worker that claimed i, and no two workers claim the same one, so
        // the arrays need no lock. The slots are in match order whatever order the matches finish
        // in.
        var probes = new MatchProbe[count];
        // next starts at -1 because Interlocked.Increment returns the raised value, which makes
        // the first claim 0. done counts finished matches and serves only the progress line.
        int next = -1, done = 0;
        // There are never more threads than matches: 8 threads for 3 matches gives 3. With a count
        // of 0 one thread is still made; its first claim is 0, which is not below 0, so it ends at
        // once.
        var workers = new Thread[Math.Min(threads, Math.Max(1, count))];
        for (int t = 0; t < workers.Length; t++)
        {
            // The last constructor argument is the stack size: 64 << 20 is 67,108,864 bytes, or 64
            // MiB for each worker, in place of the platform's default.
            workers[t] = new Thread(() =>
            {
                // Claiming by an atomic increment shares out the work as threads become free, so a
                // long match does not hold up the others. With a count of 3 the claims 0, 1 and 2
                // are played, and a thread that draws 3 or more leaves the loop.
                for (int i; (i = Interlocked.Increment(ref next)) < count;)
                {
                    var input = Input(from + i);
                    // The probe is created before the try, so whatever it gathered up to an
                    // exception is kept and the match still has its row.
                    var probe = new MatchProbe(input);
                    try
                    {
                        using var host = new HeadlessMatchHost(input);
                        host.Run(probe.Observe);
                    }
                    catch (Exception e)
                    {
                        // One match that throws is a fault of that match; the survey goes on with the others.
                        probe.Thrown = e.GetType().Name + ": " + e.Message;
                    }
                    // Stored after the try, so a match that threw fills its slots too. The loop
                    // over the results reads both arrays without a null check and depends on this.
                    inputs[i] = input;
                    probes[i] = probe;
                    // Uses the value returned by the increment rather than reading done again, so
                    // each multiple of 100 is reported by just one thread. The text goes to the
                    // error stream and rewrites its own line, leaving the standard output to the
                    // tables.
                    int n = Interlocked.Increment(ref done);
                    if (n % 100 == 0)
                        Console.Error.Write($"\r{n} of {count} matches played");
                }
            }, 64 << 20);
            workers[t].Start();
        }
        // Waiting here guarantees that the slots are filled and that the workers' writes are
        // visible to this thread. Everything below is single-threaded, so the tallies need no
        // locks.
        foreach (var w in workers)
            w.Join();
        // Ends the progress line, which was written without a line break. Below 100 matches no
        // progress was printed, so there is nothing to end.
        if (count >= 100)
            Console.Error.WriteLine();

        var rows = new List<MatchProbe>();
        int wins = 0, draws = 0, losses = 0, faulty = 0;
        var skilled = new SkillTally();
        var sides = new TeamSkillTally();
        var teamSkilledSide = new Results();
        var bySkill = new SortedDictionary<string, Results>(StringComparer.Ordinal);
        // k is the match number and k - from its slot: starting at 50 with a count of 3, k runs
        // from 50 to 52 over slots 0 to 2. The generator's questions take k, the arrays take the
        // slot.
        for (int k = from; k < from + count; k++)
        {
            var input = inputs[k - from];
            var probe = probes[k - from];
            rows.Add(probe);
            if (teamSkilled)
            {
                // The generator decides which side carries the skills, and the same answer is used
                // for the results and for choosing the input's side, so the two cannot drift
                // apart.
                bool sideIsPlayer = MatchGenerator.SkilledIsPlayer(k);
                teamSkilledSide.Add(probe, sideIsPlayer);
                var side = sideIsPlayer ? input.player! : input.opponent!;
                // The match's result is added under each skill id the side carried, so the rows by
                // skill overlap: a side with five different skills puts one match into five rows.
                // An id seen for the first time gets its own empty Results.
                foreach (var id in side.teamSkills!.Keys.Concat(side.coachSkills!.Keys))
                    (bySkill.TryGetValue(id, out var r) ? r : bySkill[id] = new Results()).Add(probe, sideIsPlayer);
            }
            if (skills)
                skilled.Add(probe, MatchGenerator.SkilledIsPlayer(k));
            if (teamSkills)
                sides.Add(input, probe);
            // Counted from the user's side, whose goals are Goals0, and over all the matches
            // played, short special starts included. The won, drawn and lost line at the end
            // therefore covers more matches than the whole-match table.
            if (probe.Goals0 > probe.Goals1) wins++;
            else if (probe.Goals0 == probe.Goals1) draws++;
            else losses++;
            var faults = probe.Faults();
            if (faults.Count > 0) faulty++;
            // A match with faults gets its line even without the option for one line per match.
            if (each || faults.Count > 0)
                Console.WriteLine($"match {k}: {probe.Goals0}-{probe.Goals1}, {probe.Shots0 + probe.Shots1} shots, {probe.PassesPlayed} passes, possession {probe.Possession0} %, "
                                  + $"open play {probe.OpenPlayTicks / 10f:0} s, longest passing pair {probe.LongestPairRun}, formations {input.player!.formation}-{input.opponent!.formation}"
                                  + (varied ? $", {MatchGenerator.ProfileOf(k)} abilities, keepers {MatchGenerator.KeeperOf(k, 0)}-{MatchGenerator.KeeperOf(k, 1)}" : "")
                                  + (faults.Count > 0 ? "; " + string.Join("; ", faults) : ""));
        }

        // Whole matches only for the football figures: a special start plays the last minutes alone.
        var whole = rows.Where(r => r.OpenPlayTicks > 1200).ToList();
        Console.WriteLine();
        // Ticks are divided by 10 to give seconds throughout, so the limit of 1200 ticks is 120 s.
        // The comparison is strict: a match with exactly 1200 ticks is not whole.
        Console.WriteLine($"{rows.Count} matches, {whole.Count} of them whole (over 120 s of open play); {faulty} with faults");
        Console.WriteLine("figure per whole match         mean     min     max");
        Line("goals", whole, r => r.Goals0 + r.Goals1);
        Line("shots", whole, r => r.Shots0 + r.Shots1);
        Line("shots on target", whole, r => r.OnTarget0 + r.OnTarget1);
        Line("ball held within 20 m", whole, r => r.ChanceEntries);
        Line("  held there, s", whole, r => r.ChanceTicks / 10f);
        Line("turnovers in open play", whole, r => r.Turnovers);
        Line("longest two-man passing run", whole, r => r.LongestPairRun);
        Line("saves", whole, r => r.Saves);
        Line("steals", whole, r => r.Steals);
        Line("sliding tackles", whole, r => r.Tackles);
        Line("fouls", whole, r => r.Fouls);
        Line("passes", whole, r => r.PassesPlayed);
        Line("pass success %", whole, r => r.PassSuccess);
        Line("possession % (user's side)", whole, r => r.Possession0);
        Line("throw-ins", whole, r => r.ThrowIns);
        Line("goal kicks", whole, r => r.GoalKicks);
        Line("indirect free kicks", whole, r => r.IndirectFreeKicks);
        Line("corners", whole, r => r.Corners);
        Line("wing direct free kicks", whole, r => r.WingFreeKicks);
        Line("central direct free kicks", whole, r => r.CentreFreeKicks);
        Line("penalties", whole, r => r.Penalties);
        Line("goals from set pieces", whole, r => r.SetPieceGoals);
        Line("  from corners", whole, r => r.CornerGoals);
        Line("  from wing free kicks", whole, r => r.WingFreeKickGoals);
        Line("  from direct free kicks", whole, r => r.FreeKickGoals);
        Line("  from penalties", whole, r => r.PenaltyGoals);
        Line("goals from open play", whole, r => r.OpenPlayGoals);
        Line("halves ended at the 30 s limit", whole, r => r.HalvesAtLimit);
        Line("open play, s", whole, r => r.OpenPlayTicks / 10f);
        // This line and the next three read rows rather than whole, so an extreme reached in a
        // short special start shows up as well.
        Line("longest still loose ball, s", rows, r => r.LongestStillLoose);
        Line("farthest off the pitch, m", rows, r => r.FarthestOffPitch);
        Line("longest clip queue", rows, r => r.LongestQueue);
        Line("longest side standing, s", rows, r => r.LongestIdle);
        // Eleven bands, indexed 0 to 10, each averaged over the whole matches and turned from
        // ticks into seconds: a mean of 250 ticks prints as 25.0.
        Console.WriteLine("ball held by depth from own line (10 m bands), s: " + string.Join(" ", Enumerable.Range(0, 11).Select(i => (whole.Average(r => r.DepthTicks[i]) / 10f).ToString("0.0", CultureInfo.InvariantCulture))));
        // Merges the matches' counts by key, keeps the twelve keys with the largest totals and
        // divides by the number of whole matches. A total of 30 over 200 matches prints as 0.15;
        // the float cast keeps that fraction from being cut to 0.
        Console.WriteLine("possessions per whole match by the band reached and how they ended: " + string.Join(", ", whole.SelectMany(r => r.Possessions).GroupBy(e => e.Key).OrderByDescending(g => g.Sum(e => e.Value)).Take(12).Select(g => $"{g.Key} {g.Sum(e => e.Value) / (float)whole.Count:0.00}")));
        // The first index is the distance band and the second the outcome, in the order of the
        // heading: 0 struck, 1 goals, 2 saved, 3 wide. Band 3 is labelled 15-20, and the last of
        // the eight is 35-40.
        Console.WriteLine("shots struck in play by distance from goal (5 m bands): struck/goals/saved/wide: " + string.Join("  ", Enumerable.Range(0, 8).Select(b =>
            $"{b * 5}-{b * 5 + 5}: {whole.Sum(r => r.ShotsByDistance[b, 0])}/{whole.Sum(r => r.ShotsByDistance[b, 1])}/{whole.Sum(r => r.ShotsByDistance[b, 2])}/{whole.Sum(r => r.ShotsByDistance[b, 3])}")));
        // The two counts are nested: a match with a run of 20 or more is also in the first.
        Console.WriteLine($"matches with two players passing to each other 10 times or more in a row: {whole.Count(r => r.LongestPairRun >= 10)}, 20 or more: {whole.Count(r => r.LongestPairRun >= 20)}");
        int nil = whole.Count(r => r.Goals0 + r.Goals1 == 0);
        int possessionBand = whole.Count(r => r.Possession0 is >= 35 and <= 65);
        // A match counts only if it had a shot, a save, a steal and a foul, so this can never
        // exceed any of the four separate counts printed with it.
        int everything = whole.Count(r => r.Shots0 + r.Shots1 > 0 && r.Saves > 0 && r.Steals > 0 && r.Fouls > 0);
        Console.WriteLine($"0-0: {nil} of {whole.Count}; possession within 35-65 %: {possessionBand}");
        Console.WriteLine($"matches with a shot: {whole.Count(r => r.Shots0 + r.Shots1 > 0)}, a save: {whole.Count(r => r.Saves > 0)}, "
                          + $"a steal: {whole.Count(r => r.Steals > 0)}, a foul: {whole.Count(r => r.Fouls > 0)}; all four: {everything}");
        Console.WriteLine($"goals by the user's side: {whole.Sum(r => r.Goals0)}, by the other: {whole.Sum(r => r.Goals1)}; "
                          + $"shots on target that went in: {Percent(whole.Sum(r => r.Goals0 + r.Goals1), whole.Sum(r => r.OnTarget0 + r.OnTarget1))}, "
                          + $"shots that went in: {Percent(whole.Sum(r => r.Goals0 + r.Goals1), whole.Sum(r => r.Shots0 + r.Shots1))}");
        int withCorner = whole.Count(r => r.Corners > 0), withFreeKick = whole.Count(r => r.WingFreeKicks + r.CentreFreeKicks > 0);
        int withPenalty = whole.Count(r => r.Penalties > 0), withSetPieceGoal = whole.Count(r => r.SetPieceGoals > 0);
        Console.WriteLine($"with a corner: {withCorner}; with a direct free kick: {withFreeKick}; with a penalty: {withPenalty}; with a set-piece goal: {withSetPieceGoal}");
        Console.WriteLine($"in all whole matches: {whole.Sum(r => r.Corners)} corners ({whole.Sum(r => r.CornerGoals)} goals), "
                          + $"{whole.Sum(r => r.WingFreeKicks)} wing free kicks ({whole.Sum(r => r.WingFreeKickGoals)}), "
                          + $"{whole.Sum(r => r.CentreFreeKicks)} central free kicks ({whole.Sum(r => r.FreeKickGoals)}), "
                          + $"{whole.Sum(r => r.Penalties)} penalties ({whole.Sum(r => r.PenaltyGoals)}); "
                          + $"{whole.Sum(r => r.OpenPlayGoals)} goals from open play");
        // Repeats the set-piece totals over rows, so the difference from the line before it is
        // what the matches that are not whole contributed.
        Console.WriteLine($"with the special starts, in all matches: {rows.Sum(r => r.Corners)} corners ({rows.Sum(r => r.CornerGoals)} goals), "
                          + $"{rows.Sum(r => r.WingFreeKicks)} wing free kicks ({rows.Sum(r => r.WingFreeKickGoals)}), "
                          + $"{rows.Sum(r => r.CentreFreeKicks)} central free kicks ({rows.Sum(r => r.FreeKickGoals)}), "
                          + $"{rows.Sum(r => r.Penalties)} penalties ({rows.Sum(r => r.PenaltyGoals)})");
        Console.WriteLine($"longest two-man passing run over all matches: {rows.Max(r => r.LongestPairRun)}; matches with more than {MatchProbe.MaxPairRun}: "
                          + $"{rows.Count(r => r.LongestPairRun > MatchProbe.MaxPairRun)}; longest stretch a side stood: {rows.Max(r => r.LongestIdle):0.0} s");
        if (varied)
        {
            // The football figures of each kind of line-up, whole matches only.
            Console.WriteLine("by kind of line-up (whole matches): matches, goals, 0-0 share, shots, saves, user's side won/drawn/lost");
            // The tests take a match number because the ability profile and the keepers are
            // derived from it by the generator. The kinds overlap on purpose of their conditions:
            // a match with the lines' abilities and two usual keepers satisfies four of them, so
            // the rows do not add up to the number of matches.
            var kinds = new List<(string Name, Func<int, bool> Holds)>
            {
                ("lines' abilities, usual keepers", k => MatchGenerator.ProfileOf(k) == MatchGenerator.AbilityProfile.Lines && UsualKeepers(k)),
                ("lines' abilities", k => MatchGenerator.ProfileOf(k) == MatchGenerator.AbilityProfile.Lines),
                ("a club level's abilities", k => MatchGenerator.ProfileOf(k) == MatchGenerator.AbilityProfile.Levels),
                ("role-shaped (lines' or a level's)", k => MatchGenerator.ProfileOf(k) != MatchGenerator.AbilityProfile.Flat),
                ("role-shaped, usual keepers", k => MatchGenerator.ProfileOf(k) != MatchGenerator.AbilityProfile.Flat && UsualKeepers(k)),
                ("flat abilities", k => MatchGenerator.ProfileOf(k) == MatchGenerator.AbilityProfile.Flat),
                ("a weak keeper on a side", k => MatchGenerator.KeeperOf(k, 0) == MatchGenerator.KeeperKind.Weak || MatchGenerator.KeeperOf(k, 1) == MatchGenerator.KeeperKind.Weak),
                ("a strong keeper on a side", k => MatchGenerator.KeeperOf(k, 0) == MatchGenerator.KeeperKind.Strong || MatchGenerator.KeeperOf(k, 1) == MatchGenerator.KeeperKind.Strong),
            };
            foreach (var (name, holds) in kinds)
            {
                // Applies the same limit of 1200 ticks as the main table. The number k goes to the
                // test, while the probe is found at k - from.
                var some = Enumerable.Range(from, count).Where(k => holds(k) && probes[k - from].OpenPlayTicks > 1200).Select(k => probes[k - from]).ToList();
                // A kind that no whole match belongs to is left out; Average would throw on an
                // empty list.
                if (some.Count == 0) continue;
                Console.WriteLine($"  {name,-36} {some.Count,5} {some.Average(r => r.Goals0 + r.Goals1),6:0.00} {100f * some.Count(r => r.Goals0 + r.Goals1 == 0) / some.Count,6:0.0} % "
                                  + $"{some.Average(r => r.Shots0 + r.Shots1),6:0.0} {some.Average(r => r.Saves),5:0.0}  "
                                  + $"{some.Count(r => r.Goals0 > r.Goals1)}/{some.Count(r => r.Goals0 == r.Goals1)}/{some.Count(r => r.Goals0 < r.Goals1)}");
            }
        }
        Console.WriteLine($"user's side: {wins} won, {draws} drawn, {losses} lost" + (stronger > 0f ? $" (abilities {stronger:P0} higher)" : ""));
        if (teamSkilled)
        {
            teamSkilledSide.Print($"side with three team and two coach skills at level {MatchGenerator.TopLevel}");
            Console.WriteLine("  by the skills it carried:");
            foreach (var (id, r) in bySkill)
                r.Print($"    {id}");
        }
        if (skills)
            skilled.Print();
        if (teamSkills)
            sides.Print();
        return 0;
    }

    // The skilled side's results and its casts per family, and what the plain side cast.
    private sealed class SkillTally
    {
        private int shotsFor, shotsAgainst, plainCasts, plainLongShots, longShots;
        private readonly Results results = new();
        /// <summary>
        /// Filled with zeros up front, so a family that was never cast still gets its line.
        /// ToDictionary throws on a repeated key, so the family names in the generator's list must
        /// be unique.
        /// </summary>
        private readonly Dictionary<string, int> families = MatchGenerator.SkillFamilies.ToDictionary(f => f.Family, _ => 0);
        private readonly Dictionary<string, int> ids = new();

        /// <summary>
        /// Index 0 of the casts is the user's side and 1 the other, as with the goals and shots, so
        /// the flag selects both the skilled side's figures and, inverted, the plain side's.
        /// </summary>
        public void Add(MatchProbe probe, bool skilledIsPlayer)
        {
            results.Add(probe, skilledIsPlayer);
            shotsFor += skilledIsPlayer ? probe.Shots0 : probe.Shots1;
            shotsAgainst += skilledIsPlayer ? probe.Shots1 : probe.Shots0;
            foreach (var (id, n) in probe.Casts[skilledIsPlayer ? 0 : 1])
            {
                // Long shots are counted apart for both sides, so the two can be compared. The
                // continue keeps them out of the id and family counts, where they would mix with
                // the skills handed out.
                if (id == SkillConfig.SkillLongShotId) { longShots += n; continue; }
                ids[id] = ids.GetValueOrDefault(id) + n;
                var family = MatchGenerator.FamilyOf(id);
                // A cast whose family is not in the prepared list is counted by id only, so the
                // family lines can add up to less than the casts by id.
                if (families.ContainsKey(family)) families[family] += n;
            }
            foreach (var (id, n) in probe.Casts[skilledIsPlayer ? 1 : 0])
            {
                if (id == SkillConfig.SkillLongShotId) plainLongShots += n;
                else plainCasts += n;
            }
        }

        public void Print()
        {
            Console.WriteLine();
            results.Print("skilled side");
            Console.WriteLine($"  shots {shotsFor}-{shotsAgainst}");
            Console.WriteLine($"long shots: skilled side {longShots}, plain side {plainLongShots}; other casts of the plain side: {plainCasts}");
            Console.WriteLine("casts of the skilled side per family:");
            foreach (var (family, n) in families)
                Console.WriteLine($"  {family,-30} {n,7}");
            // Equal counts are ordered by id, so the same tallies print in the same order. At most
            // 400 ids are listed.
            Console.WriteLine("most cast skills: " + string.Join(", ", ids.OrderByDescending(e => e.Value).ThenBy(e => e.Key, StringComparer.Ordinal)
                .Take(400).Select(e => $"{e.Key} {e.Value}")));
            // Compares the generator's list with the ids the skilled side cast in this run. A
            // skill can land here simply because few matches were played.
            var never = MatchGenerator.LineSkills().Where(id => !ids.ContainsKey(id)).ToList();
            Console.WriteLine($"skills of the lines never cast ({never.Count}): " + string.Join(", ", never));
        }
    }

    /// <summary>
    /// Both sides must have the usual keeper; one weak or strong keeper is enough to fail.
    /// </summary>
    private static bool UsualKeepers(int k) =>
        MatchGenerator.KeeperOf(k, 0) == MatchGenerator.KeeperKind.Usual && MatchGenerator.KeeperOf(k, 1) == MatchGenerator.KeeperKind.Usual;

    // One side's results over the matches: won, drawn, lost and the goals.
    private sealed class Results
    {
        private int wins, draws, losses, goalsFor, goalsAgainst;

        /// <summary>
        /// Turns the score to the chosen side's view. A 1-3 match with sideIsPlayer false is a win
        /// with goals 3-1, and with true a loss with 1-3.
        /// </summary>
        public void Add(MatchProbe probe, bool sideIsPlayer)
        {
            int mine = sideIsPlayer ? probe.Goals0 : probe.Goals1, theirs = sideIsPlayer ? probe.Goals1 : probe.Goals0;
            goalsFor += mine;
            goalsAgainst += theirs;
            if (mine > theirs) wins++;
            else if (mine == theirs) draws++;
            else losses++;
        }

        public void Print(string name)
        {
            // The number of matches is not stored: each Add raises exactly one of the three
            // counters, so their sum gives it.
            int n = wins + draws + losses;
            Console.WriteLine($"{name}: {wins} won ({Percent(wins, n)}), {draws} drawn, {losses} lost ({Percent(losses, n)}); goals {goalsFor}-{goalsAgainst}");
        }
    }

    /// <summary>
    /// A whole of 0 gives a dash instead of a division by zero. The 100f makes the division a float
    /// one, so 1 of 3 prints as 33 %; with plain integers the share would be lost.
    /// </summary>
    private static string Percent(int part, int whole) => whole == 0 ? "-" : (100f * part / whole).ToString("0", CultureInfo.InvariantCulture) + " %";

    // The team and coach skills of both sides: casts and removals per series, and the ids given but never cast.
    private sealed class TeamSkillTally
    {
        /// <summary>
        /// Totals are kept per series name, while the two sets below hold single skill ids. The ids
        /// are needed to name what was never cast, which the merged totals cannot show.
        /// </summary>
        private readonly SortedDictionary<string, (int Given, int Casts, int Removals)> series = new(StringComparer.Ordinal);
        private readonly SortedSet<string> given = new(StringComparer.Ordinal);
        private readonly HashSet<string> cast = new(StringComparer.Ordinal);

        /// <summary>
        /// The input tells what each side was given and the probe what was cast and removed, so
        /// both must come from the same match. Given rises once per side carrying the skill: one
        /// held by both sides adds 2 for that match. A side whose map is null adds nothing.
        /// </summary>
        public void Add(MatchData input, MatchProbe probe)
        {
            foreach (var side in new[] { input.player!, input.opponent! })
                foreach (var map in new[] { side.teamSkills, side.coachSkills })
                    if (map is not null)
                        foreach (var id in map.Keys)
                        {
                            given.Add(id);
                            Bump(id, given: 1, casts: 0, removals: 0);
                        }
            // Both sides go into the same series rows, so the table does not tell which of them
            // cast.
            for (int s = 0; s < 2; s++)
            {
                foreach (var (id, n) in probe.TeamCasts[s])
                {
                    cast.Add(id);
                    Bump(id, 0, n, 0);
                }
                foreach (var (id, n) in probe.TeamRemovals[s])
                    Bump(id, 0, 0, n);
            }
        }

        /// <summary>
        /// An id without a series is put under "other". A new name starts from the default tuple,
        /// all zeros, and the tuple is a value, so the sum has to be written back to the
        /// dictionary. A skill given to both sides and cast three times takes its series from (0,
        /// 0, 0) to (2, 3, 0).
        /// </summary>
        private void Bump(string id, int given, int casts, int removals)
        {
            var name = MatchGenerator.SeriesOf(id) ?? "other";
            var t = series.GetValueOrDefault(name);
            series[name] = (t.Given + given, t.Casts + casts, t.Removals + removals);
        }

        public void Print()
        {
            Console.WriteLine();
            Console.WriteLine("team and coach skills of both sides     given   casts  removals");
            foreach (var (name, t) in series)
                Console.WriteLine($"  {name,-36} {t.Given,5} {t.Casts,7} {t.Removals,9}");
            // Looks at the ids handed out in this run, whereas the next list takes the generator's
            // full team and coach lists and names those that no side received.
            var never = given.Where(id => !cast.Contains(id)).ToList();
            Console.WriteLine($"given but never cast ({never.Count}): " + string.Join(", ", never));
            var missing = MatchGenerator.TeamSkillIds.Concat(MatchGenerator.CoachSkillIds).Where(id => !given.Contains(id)).ToList();
            Console.WriteLine($"never given ({missing.Count}): " + string.Join(", ", missing));
        }
    }

    private static void Line(string name, List<MatchProbe> rows, Func<MatchProbe, float> value)
    {
        // Without rows no line is printed at all, because Average, Min and Max throw on an empty
        // float list.
        if (rows.Count == 0) return;
        var v = rows.Select(value).ToList();
        Console.WriteLine($"{name,-28} {v.Average(),7:0.0} {v.Min(),7:0.0} {v.Max(),7:0.0}");
    }

    private sealed class ContentTables(string root) : ITableTextSource
    {
        /// <summary>
        /// Maps a table name to a JSON file directly under the root. A missing file is answered
        /// with null, while a file that exists but cannot be read still throws.
        /// </summary>
        public string? LoadText(string name)
        {
            string path = Path.Combine(root, name + ".json");
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
    }
}
