using System.Text.Json.Nodes;
using ClientContentGen;

namespace Framework.Tests;

/// <summary>The generated clubs of the game's screens: shirt numbers by position (distinct, the keeper 1), names that
/// are distinct, plausible in both languages and the same on every run, and match samples that carry them with a
/// power worked out from the eleven's abilities.</summary>
public class SquadsTests
{
    private static string Root => Platform.ContentFolder.Require();

    [Theory]
    // 4-4-2: keeper 1, full backs 2 and 3, centre backs 4 and 5, central midfield 8 and 6, wide 11 and 7, forwards 9 and 10.
    [InlineData("1,3,10,11,13,14,20,21,23,24,25", "9,10,11,8,6,7,3,4,5,2,1")]
    // 4-3-3: the centre forward 9 between 11 and 7, a holding 6 behind 8 and 10.
    [InlineData("1,2,3,11,13,17,20,21,23,24,25", "11,9,7,8,10,6,3,4,5,2,1")]
    // 4-2-3-1: two holding midfielders 6 and 8, the playmaker 10 between the wide men.
    [InlineData("2,5,7,9,16,18,20,21,23,24,25", "9,11,10,7,6,8,3,4,5,2,1")]
    // 3-5-2: a back three 5, 4, 6; the playmaker keeps the 10, a second central midfielder and forward take 14 and 19.
    [InlineData("1,3,7,10,11,13,14,21,22,23,25", "9,19,10,11,8,14,7,5,4,6,1")]
    public void ShirtNumbers_FollowThePositions(string roles, string expected)
    {
        var list = roles.Split(',').Select((r, i) => ("p" + i, int.Parse(r))).ToList();
        var numbers = Squads.Numbers(list);
        var got = list.Select(p => numbers[p.Item1]).ToArray();
        Assert.Equal(got.Length, got.Distinct().Count());
        Assert.Equal(expected, string.Join(",", got));
    }

    [Fact]
    public void Names_AreDistinctPlausibleInBothLanguages_AndTheSameOnEveryRun()
    {
        var a = Squads.Build(Root);
        var b = Squads.Build(Root);
        Assert.Equal(Squads.Lua(a), Squads.Lua(b));
        var everyone = a.Match.Concat(a.ReplayHome).Concat(a.ReplayAway).ToList();
        Assert.Equal(22 + 32, everyone.Count);
        Assert.Equal(everyone.Count, everyone.Select(p => p.En.Split(' ')[1]).Distinct().Count());
        Assert.Equal(everyone.Count, everyone.Select(p => p.Zh).Distinct().Count());
        foreach (var p in everyone)
        {
            Assert.Matches(@"^[A-Z][a-z]+ [A-Z][a-z]+$", p.En);
            Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}+·\p{IsCJKUnifiedIdeographs}+$", p.Zh);
        }
        foreach (var side in new[] { a.Match.Take(11), a.Match.Skip(11), a.ReplayHome, a.ReplayAway })
            Assert.Equal(side.Count(), side.Select(p => p.En.Split(' ')[0]).Distinct().Count());
    }

    [Fact]
    public void EveryMatchSample_CarriesTheNamesNumbersAndPowerOfItsClubs()
    {
        var byId = Squads.Build(Root).Match.ToDictionary(p => long.Parse(p.Id));
        var samples = Directory.GetFiles(Path.Combine(Root, "samples"), "match-*.json");
        Assert.NotEmpty(samples);
        foreach (string file in samples)
        {
            var doc = JsonNode.Parse(File.ReadAllText(file))!;
            foreach (string side in new[] { "player", "opponent" })
            {
                var team = doc[side]!;
                long sum = 0;
                var numbers = new List<int>();
                foreach (var athlete in team["athletes"]!.AsArray())
                {
                    var p = byId[athlete!["id"]!.GetValue<long>()];
                    Assert.Equal(p.En, athlete["name"]!.GetValue<string>());
                    numbers.Add(athlete["number"]!.GetValue<int>());
                    if (athlete["role"]!.GetValue<int>() == 25) Assert.Equal(1, athlete["number"]!.GetValue<int>());
                    foreach (var (_, v) in athlete["abilities"]!.AsObject()) sum += v!.GetValue<long>();
                }
                Assert.True(numbers.Distinct().Count() == 11, $"{Path.GetFileName(file)} {side}: numbers {string.Join(",", numbers)}");
                Assert.Equal((long)Math.Round(sum / 10.0, MidpointRounding.AwayFromZero), team["power"]!.GetValue<long>());
            }
        }
    }
}
