/*
 * Checks the static class SkillTexts against in-memory tables instead of real files. The
 * constructor sets SkillTexts.Source to a function that notes the requested name and answers from
 * Files, or with null for a table that does not exist. The tests then call Name, Tip, Buff and
 * Ability and compare the texts, and one test counts the noted reads. Because Source is static, it
 * outlives a test object, so Dispose clears it.
 */
namespace Framework.Tests;

/// <summary>Skill names, tips and buff texts by id and language, from two small tables in the generated form; a
/// language without a table, or a key its table lacks, falls back to Chinese.</summary>
public sealed class SkillTextsTests : IDisposable
{
    /// <summary>
    /// Holds the requested table names in call order, misses included. xUnit builds a new test
    /// object per case, so the list starts empty.
    /// </summary>
    private readonly List<string> _reads = new();

    /// <summary>
    /// The two tables differ on purpose: 50024 is only in the Chinese one, and there without a tip,
    /// so its English name falls back to Chinese and its tip ends as the empty text.
    /// </summary>
    private static readonly Dictionary<string, string> Files = new()
    {
        ["Localization/skill_zh_cn"] = "# 中文\nability.attack==进攻\nability.defence==防守\nability.all==全属性\nability.both==攻防\n" +
            "10005.name==重炮手\n10005.tip==调动全部能力远距离轰门\n20013.name==打破僵局\n20013.tip==平局时对手防守下降\n50024.name==控球教练\n",
        ["Localization/skill_en"] = "# English\nability.attack==Attack\nability.defence==Defence\nability.all==All abilities\nability.both==Attack and defence\n" +
            "10005.name==Heavy Gunner\n10005.tip==Long-range shots\n20013.name==Break the Deadlock\n20013.tip==While level, the opponents' defence drops\n",
    };

    public SkillTextsTests() => SkillTexts.Source = name =>
    {
        // Noted before the lookup, so a request for a missing table such as skill_fr counts as a
        // read too.
        _reads.Add(name);
        return Files.TryGetValue(name, out var text) ? text : null;
    };

    public void Dispose() => SkillTexts.Source = null!;

    [Theory]
    [InlineData("10005", "en", "Heavy Gunner", "Long-range shots")]
    [InlineData("10005", "zh_cn", "重炮手", "调动全部能力远距离轰门")]
    [InlineData("20013", "en", "Break the Deadlock", "While level, the opponents' defence drops")]
    [InlineData("50024", "en", "控球教练", "")]            // the English table lacks it: the Chinese name
    [InlineData("10005", "fr", "重炮手", "调动全部能力远距离轰门")]   // no French table: Chinese
    [InlineData("10005", null, "重炮手", "调动全部能力远距离轰门")]
    [InlineData("99999", "en", "99999", "")]              // no table knows it: its id
    [InlineData(null, "en", "", "")]
    public void NameAndTip_ComeFromTheLanguagesTable(string? id, string? language, string name, string tip)
    {
        Assert.Equal(name, SkillTexts.Name(id, language));
        Assert.Equal(tip, SkillTexts.Tip(id, language));
    }

    /// <summary>
    /// A group name is translated only when a signed percentage follows it. "进攻很猛" starts with a
    /// known name but has no number, so it comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("全属性+12%", "en", "All abilities +12%")]
    [InlineData("进攻+5%", "en", "Attack +5%")]
    [InlineData("防守+30%", "en", "Defence +30%")]
    [InlineData("攻防+8%", "en", "Attack and defence +8%")]
    [InlineData("全属性-15%", "en", "All abilities -15%")]
    [InlineData("全属性+12%", "zh_cn", "全属性+12%")]
    [InlineData("全属性+12%", "fr", "全属性+12%")]
    [InlineData("进攻很猛", "en", "进攻很猛")]     // not a buff text: as it is
    [InlineData("", "en", "")]
    [InlineData(null, "en", "")]
    public void Buff_ShowsTheEnginesTextInTheLanguage(string? shown, string language, string expected) =>
        Assert.Equal(expected, SkillTexts.Buff(shown, language));

    /// <summary>
    /// Code 4 gives the empty text although the tables do have a fourth group text, ability.both.
    /// </summary>
    [Theory]
    [InlineData(1, "en", "Attack")]
    [InlineData(2, "zh_cn", "防守")]
    [InlineData(3, "en", "All abilities")]
    [InlineData(4, "en", "")]
    public void Ability_NamesTheGroupOfATypeCode(int code, string language, string expected) =>
        Assert.Equal(expected, SkillTexts.Ability(code, language));

    [Fact]
    public void EachTable_IsReadOnce_AndAgainFromANewSource()
    {
        for (int i = 0; i < 3; i++)
        {
            SkillTexts.Name("10005", "en");
            SkillTexts.Name("10005", "fr");
        }
        // Six lookups give three reads, so the missing French table is remembered as missing and
        // not asked for again. Sorting the names keeps the check free of the order of reads.
        Assert.Equal(new[] { "Localization/skill_en", "Localization/skill_fr", "Localization/skill_zh_cn" }, _reads.Order().ToArray());
        // Setting a new source must drop the cached tables; otherwise the next line would still
        // get "Heavy Gunner".
        SkillTexts.Source = _ => "10005.name==Cannon";
        Assert.Equal("Cannon", SkillTexts.Name("10005", "en"));
    }
}
