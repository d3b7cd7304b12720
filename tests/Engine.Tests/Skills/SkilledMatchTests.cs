using Engine.Tests.Host;
using MatchSurvey;
using Engine.Tests.Tables;
using Vantor.Utils;
using Xunit.Abstractions;

namespace Engine.Tests.Skills;

/// <summary>Whole matches with skills: the same input plays the same match, and skills are cast in every family.</summary>
public class SkilledMatchTests
{
    private readonly ITestOutputHelper output;

    public SkilledMatchTests(ITestOutputHelper output) => this.output = output;

    // One line per tick of every cast and buff event, in player order, with the cast values, and of every team
    // and coach skill record of the two sides.
    private static string SkillTrace(MatchData input, out string report)
    {
        var text = new System.Text.StringBuilder();
        var result = new HeadlessMatchHost(input).Run(m =>
        {
            foreach (var team in new[] { m.playerTeam, m.opponentTeam })
            {
                foreach (var o in team.castTeamSkills)
                    text.Append(m.frameCount).Append(team.isPlayerTeam ? " home" : " away").Append(" team cast ").Append(o.id).Append(' ')
                        .Append(o.target).Append(',').Append(o.parameter3).Append(',').Append(o.type1).Append(',').Append(o.type2).Append(' ')
                        .Append(o.parameter1).Append(' ').Append(o.parameter2).Append(' ').Append(o.parameter4).Append('\n');
                foreach (var o in team.removeTeamSkills)
                    text.Append(m.frameCount).Append(team.isPlayerTeam ? " home" : " away").Append(" team off ").Append(o.id).Append(' ').Append(o.target).Append('\n');
            }
            foreach (var p in m.allAthletes())
            {
                foreach (var o in p.outputSkills)
                    text.Append(m.frameCount).Append(' ').Append(p.onfieldId).Append(" cast ").Append(o.id).Append(' ').Append(o.parameter1).Append('\n');
                foreach (var g in p.outputStartBuffs)
                    text.Append(m.frameCount).Append(' ').Append(p.onfieldId).Append(" on ").Append(g.id).Append(' ').Append(g.type.skill.id).Append(' ').Append(g.value).Append('\n');
                foreach (var g in p.outputEndBuffs)
                    text.Append(m.frameCount).Append(' ').Append(p.onfieldId).Append(" off ").Append(g.id).Append('\n');
            }
        });
        report = JsonUtils.Object2Json(result);
        return text.ToString();
    }

    [Fact]
    public void TheSkillsSample_PlaysTheSameMatchTwice_CastForCast()
    {
        Assert.Empty(TableState.LoadContent().Problems);
        string file = Path.Combine(ContentStore.Root, "samples", "match-skills.json");
        MatchData Load() => JsonUtils.Json2Object<MatchData>(File.ReadAllText(file));

        string first = SkillTrace(Load(), out string firstReport);
        string second = SkillTrace(Load(), out string secondReport);

        Assert.Equal(firstReport, secondReport);
        Assert.Equal(first, second);
        Assert.Contains(" cast ", first);
        // The sample's quests count the home side's casts of a break-through, a through ball and a trumpet.
        Assert.Contains("\"id\":4003,\"status\":2", firstReport);
    }

    // A generated match of each kind: the skills on either side, a special start among them.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void AGeneratedSkilledMatch_PlaysTheSameMatchTwice_CastForCast(int index)
    {
        Assert.Empty(TableState.LoadContent().Problems);
        string first = SkillTrace(MatchGenerator.Create(index, skills: true), out string firstReport);
        string second = SkillTrace(MatchGenerator.Create(index, skills: true), out string secondReport);

        Assert.Equal(firstReport, secondReport);
        Assert.Equal(first, second);
        Assert.Contains(" cast ", first);
    }

    // Every kind of skill in one match: player skills on one side, team and coach skills on both, a special start
    // among them.
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void AGeneratedMatchWithEveryKindOfSkill_PlaysTheSameMatchTwice_RecordForRecord(int index)
    {
        Assert.Empty(TableState.LoadContent().Problems);
        string first = SkillTrace(MatchGenerator.Create(index, skills: true, teamSkills: true), out string firstReport);
        string second = SkillTrace(MatchGenerator.Create(index, skills: true, teamSkills: true), out string secondReport);

        Assert.Equal(firstReport, secondReport);
        Assert.Equal(first, second);
        Assert.Contains(" team cast ", first);
        Assert.Contains(" cast ", first.Replace(" team cast ", ""));
    }

    [Fact]
    public void OverVariedMatches_EveryTeamAndCoachSkillGivenIsCast_InEverySeries()
    {
        Assert.Empty(TableState.LoadContent().Problems);
        var bySeries = new Dictionary<string, int>();
        var given = new SortedSet<string>(StringComparer.Ordinal);
        var cast = new HashSet<string>();
        const int Matches = 16;
        for (int n = 0; n < Matches; n++)
        {
            var input = MatchGenerator.Create(n, specialStarts: false, teamSkills: true);
            foreach (var side in new[] { input.player!, input.opponent! })
                foreach (var id in side.teamSkills!.Keys.Concat(side.coachSkills!.Keys))
                    given.Add(id);
            var probe = new MatchProbe(input);
            new HeadlessMatchHost(input).Run(probe.Observe);
            foreach (var casts in probe.TeamCasts)
                foreach (var (id, c) in casts)
                {
                    cast.Add(id);
                    string series = MatchGenerator.SeriesOf(id)!;
                    bySeries[series] = bySeries.GetValueOrDefault(series) + c;
                }
            // Team and coach skills cast nothing for the players: the players cast only their own kits' skills.
            Assert.All(probe.Casts, c => Assert.DoesNotContain(c.Keys, id => given.Contains(id)));
        }
        foreach (var (series, c) in bySeries)
            output.WriteLine($"{series}: {c} casts");

        Assert.Equal(3, bySeries.Count);
        // Every skill casts at the first kick-off or at minute 60, but those that wait for a score state, which a
        // match may never reach.
        Assert.DoesNotContain(given, id => !cast.Contains(id) && id is not ("20005" or "20012" or "20023" or "20025" or "20028"));
    }

    [Fact]
    public void OverVariedMatches_TheSkilledSideCastsInEveryFamily_AndTheOtherSideNever()
    {
        Assert.Empty(TableState.LoadContent().Problems);
        var byFamily = MatchGenerator.SkillFamilies.ToDictionary(f => f.Family, _ => 0);
        int unskilledCasts = 0, unskilledLongShots = 0, wins = 0, draws = 0, losses = 0, goalsFor = 0, goalsAgainst = 0;
        const int Matches = 24;
        for (int n = 0; n < Matches; n++)
        {
            var input = MatchGenerator.Create(n, specialStarts: false, skills: true);
            bool skilledIsPlayer = MatchGenerator.SkilledIsPlayer(n);
            var probe = new MatchProbe(input);
            new HeadlessMatchHost(input).Run(probe.Observe);
            foreach (var (id, casts) in probe.Casts[skilledIsPlayer ? 0 : 1])
                if (byFamily.ContainsKey(MatchGenerator.FamilyOf(id)))
                    byFamily[MatchGenerator.FamilyOf(id)] += casts;
            // The long shot is every player's own; any other cast of the plain side is a fault.
            foreach (var (id, casts) in probe.Casts[skilledIsPlayer ? 1 : 0])
            {
                if (id == SkillConfig.SkillLongShotId)
                    unskilledLongShots += casts;
                else
                    unskilledCasts += casts;
            }
            int mine = skilledIsPlayer ? probe.Goals0 : probe.Goals1, theirs = skilledIsPlayer ? probe.Goals1 : probe.Goals0;
            goalsFor += mine;
            goalsAgainst += theirs;
            if (mine > theirs) wins++;
            else if (mine == theirs) draws++;
            else losses++;
        }
        output.WriteLine($"skilled side over {Matches} matches: {wins} won, {draws} drawn, {losses} lost, goals {goalsFor}-{goalsAgainst}");
        output.WriteLine($"long shots of the plain side: {unskilledLongShots}");
        foreach (var (family, casts) in byFamily)
            output.WriteLine($"{family}: {casts} casts");

        Assert.Equal(0, unskilledCasts);
        Assert.All(byFamily, f => Assert.True(f.Value > 0, f.Key + " was never cast"));
    }
}
