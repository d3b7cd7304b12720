using Engine.Tests.Host;
using Engine.Tests.Tables;
using Vantor.Utils;
using Xunit.Abstractions;

namespace Engine.Tests.Skills;

/// <summary>Whole matches with skills: the same input plays the same match, and skills are cast in every family.</summary>
public class SkilledMatchTests
{
    private readonly ITestOutputHelper output;

    public SkilledMatchTests(ITestOutputHelper output) => this.output = output;

    // One line per tick of every cast and buff event, in player order, with the cast values.
    private static string SkillTrace(MatchData input, out string report)
    {
        var text = new System.Text.StringBuilder();
        var result = new HeadlessMatchHost(input).Run(m =>
        {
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

    [Fact]
    public void OverVariedMatches_TheSkilledSideCastsInEveryFamily_AndTheOtherSideNever()
    {
        Assert.Empty(TableState.LoadContent().Problems);
        var byFamily = SkilledMatches.Families.ToDictionary(f => f.Family, _ => 0);
        int unskilledCasts = 0, unskilledLongShots = 0, wins = 0, draws = 0, losses = 0, goalsFor = 0, goalsAgainst = 0;
        const int Matches = 24;
        for (int n = 0; n < Matches; n++)
        {
            var (input, skilledIsPlayer) = SkilledMatches.Create(n);
            var report = new HeadlessMatchHost(input).Run(m =>
            {
                foreach (var p in m.allAthletes())
                    foreach (var o in p.outputSkills)
                    {
                        // The long shot is every player's own; any other cast of the plain side is a fault.
                        if (p.team.isPlayerTeam != skilledIsPlayer)
                        {
                            if (o.id == SkillConfig.SkillLongShotId)
                                unskilledLongShots++;
                            else
                                unskilledCasts++;
                        }
                        else if (byFamily.ContainsKey(SkilledMatches.FamilyOf(o.id!)))
                            byFamily[SkilledMatches.FamilyOf(o.id!)]++;
                    }
            });
            var s = report.statistics!;
            int mine = (skilledIsPlayer ? s.atk! : s.def!)[0], theirs = (skilledIsPlayer ? s.def! : s.atk!)[0];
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
