using System.Text.Json.Nodes;
using Vantor.Engine;

namespace Display.Tests;

/// <summary>The generated skill text tables the banners read: every skill, team skill and coach skill the engine builds
/// (and the long shot every player owns) has a name and a tip in Chinese and in English, no two skills share a name, and
/// the engine's skill tables carry the Chinese names.</summary>
public sealed class SkillNameTableTests : IDisposable
{
    public SkillNameTableTests() => SkillTexts.Source = name =>
    {
        string path = Path.Combine(ContentFolder.Require(), name + ".txt");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    };

    public void Dispose() => SkillTexts.Source = null!;

    private static List<string> BuiltIds()
    {
        var ids = new List<string> { SkillConfig.SkillLongShotId };
        foreach (var id in SkillConfig.superTypeCache.Keys)
            if (SkillConfig.IsKnownSkillId(id)) ids.Add(id);
        return ids;
    }

    private static bool HasChinese(string s) => s.Any(c => c >= 0x4E00 && c <= 0x9FFF);

    [Theory]
    [InlineData("zh_cn", true)]
    [InlineData("en", false)]
    public void EverySkillTheEngineBuilds_HasADistinctNameAndATip(string language, bool chinese)
    {
        var ids = BuiltIds();
        Assert.Equal(331, ids.Count);
        var byName = new Dictionary<string, string>();
        foreach (string id in ids)
        {
            string name = SkillTexts.Name(id, language), tip = SkillTexts.Tip(id, language);
            Assert.True(name != id && name.Length > 1, $"{id} has no {language} name");
            Assert.True(tip.Length > 4, $"{id} has no {language} tip");
            Assert.True(HasChinese(name) == chinese && HasChinese(tip) == chinese, $"{id}: \"{name}\" / \"{tip}\" is not {language}");
            Assert.DoesNotMatch(@"Skill\d|Ex\d|\d{5}", name);
            Assert.True(byName.TryAdd(name, id), $"{id} and {(byName.TryGetValue(name, out var other) ? other : "")} are both \"{name}\"");
        }
    }

    [Theory]
    [InlineData("TableConfig/common_skill_info", "skillName")]
    [InlineData("TableConfig/common_team_skill_item", "name")]
    public void TheEnginesSkillRows_CarryTheChineseNames(string table, string member)
    {
        var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Require(), table + ".json")))!.AsObject();
        Assert.NotEmpty(rows);
        foreach (var (_, row) in rows)
        {
            string id = row!["skillId"]!.GetValue<int>().ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(SkillTexts.Name(id, "zh_cn"), row[member]!.GetValue<string>());
        }
    }

    [Fact]
    public void TheEnginesBuffTexts_ReadInEnglish()
    {
        // Every label the skills put before their percentage.
        foreach (var (shown, english) in new[] { ("全属性+12%", "All abilities +12%"), ("进攻+5%", "Attack +5%"), ("防守+20%", "Defence +20%"), ("攻防+9%", "Attack and defence +9%"), ("全属性-14%", "All abilities -14%") })
            Assert.Equal(english, SkillTexts.Buff(shown, "en"));
    }
}
