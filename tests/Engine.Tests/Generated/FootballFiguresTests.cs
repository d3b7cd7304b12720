using MatchSurvey;

namespace Engine.Tests.Generated;

/// <summary>
/// The figures of generated matches read like football: between equal sides two or three goals a match, most
/// passes arriving, possession shared, goalless draws the exception, and shots, saves, steals and fouls in them;
/// a side whose every ability is a fifth higher, a side whose players carry skills and a side with team and coach
/// skills win clearly more often than they lose.
/// </summary>
/// <remarks>
/// The matches are whole ones (no special start), the same two hundred every run, so a figure moves only when
/// the engine, its tables or the generator change.
/// </remarks>
public class FootballFiguresTests
{
    private const int Matches = 200;

    public FootballFiguresTests() => Assert.Empty(Tables.TableState.LoadContent().Problems);

    private static List<MatchProbe> Play(float strongerBy)
    {
        var probes = new List<MatchProbe>(Matches);
        for (int k = 0; k < Matches; k++)
        {
            var input = MatchGenerator.Create(k, strongerBy, specialStarts: false);
            var probe = new MatchProbe(input);
            new HeadlessMatchHost(input).Run(probe.Observe);
            probes.Add(probe);
        }
        return probes;
    }

    // The equal-sides matches, played once for the facts that read them.
    private static readonly Lazy<List<MatchProbe>> EqualMatches = new(() => Play(0f));

    private static float Share(List<MatchProbe> matches, Func<MatchProbe, bool> holds) =>
        matches.Count(holds) / (float)matches.Count;

    [Fact]
    public void EqualSides_PlayToFootballFigures()
    {
        var matches = EqualMatches.Value;
        string figures = $"goals {matches.Average(m => m.Goals0 + m.Goals1):0.00}, shots {matches.Average(m => m.Shots0 + m.Shots1):0.00}, "
                         + $"saves {matches.Average(m => m.Saves):0.00}, steals {matches.Average(m => m.Steals):0.00}, "
                         + $"fouls {matches.Average(m => m.Fouls):0.00}, pass success {matches.Average(m => m.PassSuccess):0.0} %";

        Assert.All(matches, m => Assert.True(m.OpenPlayTicks > 1200, "a whole match"));
        Assert.InRange(matches.Average(m => m.Goals0 + m.Goals1), 2.0, 3.0);
        Assert.True(Share(matches, m => m.Goals0 + m.Goals1 == 0) < 0.25f, "goalless draws are the exception: " + figures);
        Assert.InRange(matches.Average(m => m.PassSuccess), 70.0, 90.0);
        Assert.True(Share(matches, m => m.Possession0 is >= 35 and <= 65) >= 0.9f, "possession mostly 35 to 65 %: " + figures);
        // Every kind of event happens: in nearly every match a shot and a steal, a save in every other one, and a
        // foul (only those near the box the dribbler attacks are called) in one match in ten or more.
        Assert.True(Share(matches, m => m.Shots0 + m.Shots1 > 0) >= 0.9f, "matches without a shot: " + figures);
        Assert.True(matches.Average(m => m.Shots0 + m.Shots1) >= 3.0, "shots: " + figures);
        Assert.True(Share(matches, m => m.Steals > 0) >= 0.85f, "matches without a steal: " + figures);
        Assert.True(Share(matches, m => m.Saves > 0) >= 0.4f, "matches without a save: " + figures);
        Assert.True(Share(matches, m => m.Fouls > 0) >= 0.075f, "matches without a foul: " + figures);
        // Both sides have their chances: a goal by either side is as likely.
        Assert.InRange(matches.Sum(m => m.Goals0) / (float)matches.Sum(m => m.Goals0 + m.Goals1), 0.4f, 0.6f);
    }

    [Fact]
    public void EqualSides_ShootLikeFootballers_AndScoreFromSetPiecesAsOftenAsFootballersDo()
    {
        var matches = EqualMatches.Value;
        int shots = matches.Sum(m => m.Shots0 + m.Shots1), goals = matches.Sum(m => m.Goals0 + m.Goals1);
        float Rate(int part, int whole) => whole == 0 ? 0f : part / (float)whole;
        int Struck(int fromBand, int toBand, int column)
        {
            int n = 0;
            for (int m = 0; m < matches.Count; m++)
                for (int b = fromBand; b < toBand; b++)
                    n += matches[m].ShotsByDistance[b, column];
            return n;
        }

        // Six shots or more a match, of which a goal from about two in five; a shot from 25 m or more goes in far
        // less often than one from inside 20 m.
        Assert.True(shots / (float)matches.Count >= 5.5f, $"shots per match {shots / (float)matches.Count:0.0}");
        Assert.InRange(Rate(goals, shots), 0.25f, 0.5f);
        float near = Rate(Struck(0, 4, 1), Struck(0, 4, 0)), far = Rate(Struck(5, 8, 1), Struck(5, 8, 0));
        Assert.True(Struck(5, 8, 0) > 0 && far <= 0.75f * near, $"goals per shot inside 20 m {near:0.00}, from 25 m on {far:0.00}");

        // Set pieces in most matches and a quarter of the goals or so from them; a penalty goes in more often than
        // not, a central free kick far less often.
        Assert.True(Share(matches, m => m.Corners > 0) >= 0.35f, "matches with a corner");
        Assert.True(Share(matches, m => m.WingFreeKicks + m.CentreFreeKicks > 0) >= 0.5f, "matches with a direct free kick");
        Assert.True(Share(matches, m => m.Penalties > 0) >= 0.05f, "matches with a penalty");
        Assert.InRange(Rate(matches.Sum(m => m.SetPieceGoals), goals), 0.1f, 0.4f);
        Assert.InRange(Rate(matches.Sum(m => m.PenaltyGoals), matches.Sum(m => m.Penalties)), 0.5f, 0.9f);
        Assert.True(Rate(matches.Sum(m => m.FreeKickGoals), matches.Sum(m => m.CentreFreeKicks)) <= 0.4f, "central free kicks that went in");

        // A restart from the goal line follows a shot wide now and then, and the ball is not passed back and forth
        // between the same two players for long but in a very few matches.
        Assert.True(matches.Average(m => m.GoalKicks) >= 1.0, "goal kicks per match");
        Assert.True(Share(matches, m => m.LongestPairRun >= 20) <= 0.05f, "matches with 20 passes or more between two players");
    }

    // Whole matches of the inputs, on a few threads at once: each match is a pure function of its input.
    private static List<MatchProbe> PlayAll(int count, Func<int, MatchData> input)
    {
        var probes = new MatchProbe[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, k =>
        {
            var data = input(k);
            var probe = new MatchProbe(data);
            using (var host = new HeadlessMatchHost(data))
                host.Run(probe.Observe);
            probes[k] = probe;
        });
        return probes.ToList();
    }

    // The results of the side that carries the skills: the user's side in even matches.
    private static (int Won, int Lost) SkilledSideResults(List<MatchProbe> matches)
    {
        int won = 0, lost = 0;
        for (int k = 0; k < matches.Count; k++)
        {
            var m = matches[k];
            int mine = MatchGenerator.SkilledIsPlayer(k) ? m.Goals0 : m.Goals1, theirs = MatchGenerator.SkilledIsPlayer(k) ? m.Goals1 : m.Goals0;
            if (mine > theirs) won++;
            else if (mine < theirs) lost++;
        }
        return (won, lost);
    }

    private const int SkilledMatches = 120;

    [Fact]
    public void ASideWithThreeTeamAndTwoCoachSkillsAtTheirTopLevel_WinsAtLeastHalfItsMatches_AndLosesAtMostAFifth()
    {
        var (won, lost) = SkilledSideResults(PlayAll(SkilledMatches, k => MatchGenerator.Create(k, specialStarts: false, teamSkilled: true)));

        Assert.True(won >= SkilledMatches / 2 && lost <= SkilledMatches / 5, $"won {won}, lost {lost} of {SkilledMatches}");
    }

    [Fact]
    public void ASideWhosePlayersCarrySkills_BeatsTheSameSideWithout()
    {
        var (won, lost) = SkilledSideResults(PlayAll(SkilledMatches, k => MatchGenerator.Create(k, specialStarts: false, skills: true)));

        Assert.True(won >= 1.5f * lost && won > SkilledMatches / 3, $"won {won}, lost {lost} of {SkilledMatches}");
    }

    [Fact]
    public void ASideAFifthStrongerEverywhere_WinsClearlyMoreOftenThanItLoses()
    {
        var matches = Play(0.2f);
        int won = matches.Count(m => m.Goals0 > m.Goals1);
        int lost = matches.Count(m => m.Goals0 < m.Goals1);

        Assert.True(won >= 2 * lost && won > Matches * 0.45f, $"won {won}, lost {lost} of {Matches}");
    }
}
