/*
 * Checks SkillConfig, the static registry that sorts skill ids into kinds and holds the rows that
 * skills are built from. The tests of id lookups (super type, sub type, known ids, groups) load no
 * table, while those of rows put in-memory tables in place with TableState.Reset and then call
 * SkillConfig.Load. That order matters, because the registry is shared static state and a second
 * load reads nothing again. The last test carries a loaded row on into a team's set-up and its
 * skill counts.
 */
using Engine.Tests.Tables;

namespace Engine.Tests.Skills;

public class SkillRegistryTests
{
    /// <summary>
    /// Holds id 10004 at level 2 only, so a lookup at level 3 must miss. The percentages are whole
    /// numbers, as the table writes them.
    /// </summary>
    private const string PlayerRow10004 = "{\"1\":{\"skillId\":10004,\"skillLv\":2,\"probability\":35,\"addValue\":12,\"skillName\":\"Calm\"}}";

    /// <summary>
    /// Ids of different series can share a super type: 60002, 840008 and 00005 give 5, while 90016
    /// and 830026 give 17. An id without a kind, such as 99999, gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("20028", 20005)]
    [InlineData("20023", 20021)]
    [InlineData("20030", 20030)]
    [InlineData("10033", 33)]
    [InlineData("12007", 7)]
    [InlineData("40001", 34)]
    [InlineData("40015", 48)]
    [InlineData("40016", 43)]
    [InlineData("40025", 37)]
    [InlineData("50017", 50008)]
    [InlineData("50023", 50023)]
    [InlineData("60002", 5)]
    [InlineData("70027", 8)]
    [InlineData("90016", 17)]
    [InlineData("810038", 63)]
    [InlineData("820013", 42)]
    [InlineData("830026", 17)]
    [InlineData("840006", 57)]
    [InlineData("840008", 5)]
    [InlineData("00005", 5)]
    [InlineData("99999", 0)]
    [InlineData("", 0)]
    public void SuperTypeOfId(string id, int kind)
    {
        Assert.Equal((SkillType)kind, SkillConfig.GetSkillSuperTypeById(id));
    }

    /// <summary>
    /// The sub type is a separate answer from the super type: 00005 gives 101 here but 5 there.
    /// Some ids are their own variant (10004, 810012), and others take another id's, as 830012
    /// gives 810012.
    /// </summary>
    [Theory]
    [InlineData("10004", 10004)]
    [InlineData("810001", 70002)]
    [InlineData("810012", 810012)]
    [InlineData("00005", 101)]
    [InlineData("60002", 70004)]
    [InlineData("60003", 65)]
    [InlineData("70014", 65)]
    [InlineData("810016", 65)]
    [InlineData("810030", 70007)]
    [InlineData("810035", 61)]
    [InlineData("810037", 62)]
    [InlineData("840001", 52)]
    [InlineData("840006", 57)]
    [InlineData("840007", 840007)]
    [InlineData("810023", 70021)]
    [InlineData("820013", 70006)]
    [InlineData("830012", 810012)]
    [InlineData("820020", 810020)]
    [InlineData("820035", 0)]
    public void SubTypeOfId(string id, int variant)
    {
        Assert.Equal((SkillType)variant, SkillConfig.GetSkillSubTypeById(id));
    }

    [Fact]
    public void Caches_HoldTheKnownIdsAndTheLongShot()
    {
        // The counts are exact, so adding an id to one cache means adding it to the other and
        // raising both numbers. The long shot has to stay last in the order of keys.
        Assert.Equal(331, SkillConfig.superTypeCache.Count);
        Assert.Equal(331, SkillConfig.subTypeCache.Count);
        Assert.Equal("00005", SkillConfig.superTypeCache.Keys.Last());
        // An id the registry does not hold counts as None, so this is true and nothing is thrown.
        Assert.True(SkillConfig.isSuperTypeOf("nope", SkillType.None));
        // End is not the number of members: it is 64, while the enum has 351 names and values as
        // high as 810038.
        Assert.Equal(351, Enum.GetValues<SkillType>().Length);
        Assert.Equal(64, (int)SkillType.End);
        Assert.Equal(810038, (int)SkillType.TigerShootEx1);
    }

    /// <summary>
    /// Ids are matched as exact text, so a leading space or an extra zero makes 10001 unknown. The
    /// long shot, 00005, has its place in the type caches but is not a known id here.
    /// </summary>
    [Theory]
    [InlineData("10001", true)]
    [InlineData("840008", true)]
    [InlineData("830026", true)]
    [InlineData(" 10001", false)]
    [InlineData("010001", false)]
    [InlineData("10034", false)]
    [InlineData("820035", false)]
    [InlineData("830037", false)]
    [InlineData("810039", false)]
    [InlineData("840009", false)]
    [InlineData("60007", false)]
    [InlineData("00005", false)]
    public void Factory_KnowsExactlyTheListedIds(string id, bool known)
    {
        Assert.Equal(known, SkillConfig.IsKnownSkillId(id));
    }

    [Fact]
    public void Groups_OfferTheWithBallKindsInOrder()
    {
        // The order is compared as well as the content, so moving a kind within the group fails
        // here.
        Assert.Equal(
            new[] { SkillType.HeavyGunner, SkillType.ThroughBall, SkillType.OverHeadBall, SkillType.CrossLowEx1, SkillType.CrossLow, SkillType.Diving, SkillType.BreakThrough, SkillType.Metronome },
            SkillConfig.GetSkillGroup(SkillGroupType.WithBallSkillNames));
        // A number that stands for no group gives null, not an empty list, so a caller has to
        // check for it.
        Assert.Null(SkillConfig.GetSkillGroup((SkillGroupType)7));
        Assert.True(SkillConfig.IsShootSkilll(SkillType.HeavyGunner));
        Assert.False(SkillConfig.IsShootSkilll(SkillType.CrossLow));
    }

    [Theory]
    [InlineData("840007", true)]
    [InlineData("10005", true)]
    [InlineData("00005", false)]
    [InlineData("10004", false)]
    public void ShootEffect_IsEveryHeavyGunnerButTheLongShot(string id, bool effect)
    {
        Assert.Equal(effect, SkillConfig.IsShootEffectSkilll(id));
    }

    /// <summary>
    /// Both ends belong to the range; 40000 and 50000, one step outside it, do not.
    /// </summary>
    [Theory]
    [InlineData(40001, true)]
    [InlineData(49999, true)]
    [InlineData(40000, false)]
    [InlineData(50000, false)]
    public void KitSkills_Are40001To49999(int id, bool kit)
    {
        Assert.Equal(kit, new SkillLevelData { skillId = id }.IsClothSkill());
    }

    [Fact]
    public void PlayerRow_ReadsItsPercentagesAsFractions()
    {
        // Reset has to come before Load, or rows loaded by an earlier test would stay in place.
        TableState.Reset(new MemoryTables().With(TableTexts.SkillInfo, PlayerRow10004));
        SkillConfig.Load();

        var row = SkillConfig.GetSkillLevelDataById("10004", 2)!;
        Assert.Equal(("10004", 2, "Calm"), (row.GetSkillId(), row.GetLevel(), row.GetName()));
        // The expected value repeats the multiplication by 0.01f because floats are compared
        // exactly here, and a literal fraction can differ from such a product in its last bit.
        Assert.Equal(35 * 0.01f, row.GetProbability());
        Assert.Equal(12 * 0.01f, row.GetAddValue());
        Assert.False(row.isTeam);
        Assert.Null(SkillConfig.GetSkillLevelDataById("10004", 3));
        // The families come separately: without its class a known id with a row builds no skill.
        Assert.Equal(SkillConfig.HasSkillClass("10004"), SkillConfig.CreateSkill("10004", 2) is not null);
        Assert.Null(SkillConfig.CreateSkill("10004", 3));
        // The id is not parsed as a number: 010004 would equal 10004 then, but as text it finds
        // nothing.
        Assert.Null(SkillConfig.CreateSkill("010004", 2));
    }

    [Fact]
    public void TeamRow_IsIndexedByItsLevelAndNamedByItsName()
    {
        // Each fact is given twice with different values, to show which column a team row is read
        // from: level 1 against skillLv 4, name against skillName. The false isTeam must lose to
        // the table the row came from.
        const string team = "{\"7\":{\"skillId\":20005,\"level\":1,\"name\":\"Press\",\"skillName\":\"ignored\",\"skillLv\":4,\"isTeam\":false}}";
        TableState.Reset(new MemoryTables().With(TableTexts.TeamSkillItem, team));
        SkillConfig.Load();

        var row = SkillConfig.GetSkillLevelDataById("20005", 1)!;
        Assert.True(row.isTeam);
        Assert.Equal(("Press", 1), (row.GetName(), row.GetLevel()));
        // Level 4 stood only in skillLv, so a hit here would mean that the wrong column had been
        // used as the index.
        Assert.Null(SkillConfig.GetSkillLevelDataById("20005", 4));
        Assert.Equal(new[] { "20005" }, SkillConfig.GetSkillDataKeys());
        // The keys are handed out as one shared instance, so a caller that changed them would
        // change them for others too.
        Assert.Same(SkillConfig.GetSkillDataKeys(), SkillConfig.GetSkillDataKeys());
    }

    [Fact]
    public void DuplicateRow_FailsTheLoad_AndKeepsNothingOfIt()
    {
        // The outer keys differ, so the JSON itself is valid; the clash is in the pair of id and
        // level.
        const string dup = "{\"1\":{\"skillId\":10001,\"skillLv\":1},\"2\":{\"skillId\":10001,\"skillLv\":1}}";
        TableState.Reset(new MemoryTables().With(TableTexts.SkillInfo, dup));

        var e = Assert.Throws<TableLoadException>(SkillConfig.Load);

        Assert.Equal(TableTexts.SkillInfo, e.TableName);
        Assert.Contains("10001", e.Problem);
        Assert.False(SkillConfig.IsLoad);
        // The first of the two rows was sound by itself, yet it is gone as well: a failed load
        // leaves no half-filled registry.
        Assert.Null(SkillConfig.GetSkillDataById("10001"));
    }

    [Fact]
    public void SecondLoad_RereadsNothing()
    {
        var source = new MemoryTables().With(TableTexts.SkillInfo, PlayerRow10004);
        TableState.Reset(source);
        SkillConfig.Load();
        // The source now holds an empty table, so a second read would show twice: in the number of
        // tables asked for and in the loss of row 10004.
        source.With(TableTexts.SkillInfo, "{}");
        int asked = source.Asked.Count;

        SkillConfig.Load();

        Assert.Equal(asked, source.Asked.Count);
        Assert.NotNull(SkillConfig.GetSkillDataById("10004"));
    }

    [Fact]
    public void MalformedTable_NamesTheTable_AndLeavesTheRegistryUnloaded()
    {
        // The skillId is text that is no number, and the error has to name both the table and the
        // column.
        TableState.Reset(new MemoryTables().With(TableTexts.TeamSkillItem, "{\"1\":{\"skillId\":\"x\"}}"));

        var e = Assert.Throws<TableLoadException>(SkillConfig.Load);

        Assert.Equal(TableTexts.TeamSkillItem, e.TableName);
        Assert.Contains("skillId", e.Problem);
        Assert.False(SkillConfig.IsLoad);
    }

    [Fact]
    public void TeamSetup_CreatesNothingForIdsWithoutRowOrClass_AndCountsEveryId()
    {
        TableState.Reset(new MemoryTables().With(TableTexts.SkillInfo, PlayerRow10004));
        SkillConfig.Load();
        var f = new SkillFixture();
        // Neither id has a row, since only the player table was given; both are passed over
        // without an exception.
        f.Home.initTeamSkills(new OrderedDictionary<string, int> { ["20005"] = 1, ["99999"] = 1 }, null);

        Assert.Empty(f.Home.teamSkills);
        f.Home.initSkillCount();
        // The counts start from the loaded row's id followed by the long shot, not from the two
        // ids given to the team.
        Assert.Equal(new[] { "10004", "00005" }, f.Home.skillCount.Keys);
        Assert.Equal(63, f.Home.skillCountBySuperType.Count);
    }
}
