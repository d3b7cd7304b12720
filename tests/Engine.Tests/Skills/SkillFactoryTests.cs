/*
 * Checks that the skill registry, the class list and the skill classes agree with one another. The
 * first tests compare sets of ids and classes; the next two build each known id at levels 1 to 5
 * and compare the result with its table row and types. The theories pin chosen ids to the class
 * they build on and to their sub and super types, and the last tests cover cast counts and ids
 * that must not exist. Tests that read level rows load the tables first and stop if the load
 * reports problems.
 */
using Engine.Tests.Tables;

namespace Engine.Tests.Skills;

/// <summary>The registry's factory builds a skill of its own class for every known player-skill id, from the generated rows.</summary>
public class SkillFactoryTests
{
    /// <summary>
    /// Integer division gives the id's group: 20001 / 1000 is 20 and is left out, while 840005 /
    /// 1000 is 840 and stays. The known-id check runs first, so only known ids are parsed.
    /// </summary>
    private static IEnumerable<string> PlayerSkillIds() =>
        SkillConfig.superTypeCache.Keys.Where(id => SkillConfig.IsKnownSkillId(id) && int.Parse(id) / 1000 is not (20 or 50));

    [Fact]
    public void EveryKnownSkillId_PlayerTeamAndCoach_HasItsClass()
    {
        var ids = SkillConfig.superTypeCache.Keys.Where(SkillConfig.IsKnownSkillId).ToList();

        // The count is pinned, so adding or removing a known id in the tables means changing this
        // number, and the one below if the id is in group 20 or 50.
        Assert.Equal(330, ids.Count);
        Assert.DoesNotContain(ids, id => !SkillConfig.HasSkillClass(id));
        // These 59 ids leave 271 of the 330 for the player-skill test.
        Assert.Equal(35 + 24, ids.Count(id => int.Parse(id) / 1000 is 20 or 50));
    }

    // Every class named "Skill" + id with a row constructor is listed under that id, and every listed id makes exactly
    // that class: the list is written by tools/CodeGen from the classes' source, and a class it missed, or a line
    // naming another class, fails here.
    [Fact]
    public void ClassList_AgreesWithTheSkillClasses()
    {
        var rowOnly = new[] { typeof(SkillLevelData) };
        // Only a public constructor taking exactly one row qualifies a class. The key is the name
        // after "Skill", so Skill10001 is listed under 10001, and ToDictionary throws if two
        // classes share a key.
        var classes = typeof(Skill).Assembly.GetTypes()
            .Where(t => t.Namespace == "Vantor.Engine" && t.Name.StartsWith("Skill", StringComparison.Ordinal)
                && typeof(Skill).IsAssignableFrom(t) && t.GetConstructor(rowOnly) is not null)
            .ToDictionary(t => t.Name["Skill".Length..]);
        // Both key sets are sorted the same way because the comparison goes element by element and
        // dictionary order means nothing here.
        Assert.Equal(classes.Keys.Order(StringComparer.Ordinal), SkillClasses.ById.Keys.Order(StringComparer.Ordinal));
        Assert.Empty(TableState.LoadContent().Problems);
        // One row serves every constructor, since only the type of the built object is compared
        // and not its values.
        var row = SkillConfig.GetSkillLevelDataById("10001", 1)!;
        Assert.Empty(SkillClasses.ById.Where(kv => kv.Value(row).GetType() != classes[kv.Key]).Select(kv => kv.Key));
    }

    [Fact]
    public void CreateSkill_BuildsEveryTeamAndCoachSkill_FromItsGeneratedTeamRows()
    {
        Assert.Empty(TableState.LoadContent().Problems);
        // Faults are gathered and asserted once at the end, so a single run names every wrong
        // skill instead of stopping at the first.
        var faults = new List<string>();
        // The pattern "is 20 or 50" binds as one test, so the known-id check applies to both
        // groups.
        foreach (var id in SkillConfig.superTypeCache.Keys.Where(id => SkillConfig.IsKnownSkillId(id) && int.Parse(id) / 1000 is 20 or 50))
            for (int level = 1; level <= 5; level++)
            {
                var skill = SkillConfig.CreateSkill(id, level);
                // Null is tested first, and the continue below keeps a missing or wrong skill from
                // reaching the checks that read its members.
                if (skill is null || skill.GetType().Name != "Skill" + id || skill.id != id || skill.level != level)
                {
                    faults.Add(id + "@" + level + ": " + skill?.GetType().Name);
                    continue;
                }
                var row = SkillConfig.GetSkillLevelDataById(id, level)!;
                // Both groups must carry the team flag; only ids starting with 5 may carry the
                // coach flag as well.
                if (!skill.isTeamSkill || skill.isCoachSkill != (id[0] == '5') || row.GetName() != skill.alias)
                    faults.Add(id + ": flags or name");
                if (skill.superClass != SkillConfig.GetSkillSuperTypeById(id) || skill.subClass != SkillConfig.GetSkillSubTypeById(id))
                    faults.Add(id + ": types");
                if (skill.probability != 0f || skill.cooldown != 0f || skill.getTip is not null)
                    faults.Add(id + ": rolls, waits or tips");
                // Every template lasts through the buff resets, shows no effect and has no value.
                foreach (var t in new[] { skill.buff, skill.selfBuff, skill.debuff, skill.ex1Buff })
                    if (t is not null && (!t.persistent || t.buffType != 2 || t.abilitiesAddRatio is not null || t.skill != skill || t.removalCondition is null))
                        faults.Add(id + ": template");
            }
        Assert.Empty(faults);
    }

    [Fact]
    public void CreateSkill_BuildsTheClassOfEveryPlayerSkillId_FromItsGeneratedRows()
    {
        Assert.Empty(TableState.LoadContent().Problems);
        var faults = new List<string>();
        foreach (var id in PlayerSkillIds())
            for (int level = 1; level <= 5; level++)
            {
                var skill = SkillConfig.CreateSkill(id, level);
                if (skill is null)
                {
                    faults.Add(id + "@" + level + ": none");
                    continue;
                }
                if (skill.GetType().Name != "Skill" + id || skill.id != id || skill.level != level)
                    faults.Add(id + "@" + level + ": " + skill.GetType().Name + " " + skill.id + " " + skill.level);
                if (skill.superClass != SkillConfig.GetSkillSuperTypeById(id) || skill.subClass != SkillConfig.GetSkillSubTypeById(id))
                    faults.Add(id + ": types");
                // Only 840005 has a cooldown, 20, yet it too must start with nothing remaining, so
                // every new skill is ready at once.
                if (skill.cooldown != (id == "840005" ? 20f : 0f) || skill.remainingCooldown != 0f || skill.isDisabled)
                    faults.Add(id + ": readiness");
            }
        Assert.Empty(faults);
        // Level 6 lies past the five levels built above and must give null, not an exception.
        Assert.Null(SkillConfig.CreateSkill("10004", 6));
    }

    [Theory]
    [InlineData(11001, typeof(Skill10001))]
    [InlineData(12033, typeof(Skill10033))]
    [InlineData(90011, typeof(Skill12027))]
    [InlineData(90011, typeof(Skill10027))]
    [InlineData(90016, typeof(Skill12017))]
    [InlineData(40016, typeof(Skill40010))]
    [InlineData(40024, typeof(Skill40005))]
    [InlineData(40025, typeof(Skill40004))]
    [InlineData(60001, typeof(Skill40014))]
    [InlineData(60006, typeof(HandingEx1))]
    [InlineData(70001, typeof(CalmShootEx1))]
    [InlineData(70018, typeof(Skill10011))]
    [InlineData(10029, typeof(ImpactWave))]
    [InlineData(810001, typeof(Skill70002))]
    [InlineData(810012, typeof(CalmShootEx2))]
    [InlineData(810017, typeof(Skill10006))]
    [InlineData(810034, typeof(MagicFlute))]
    [InlineData(810038, typeof(TigerShoot))]
    [InlineData(820016, typeof(Skill60003))]
    [InlineData(820017, typeof(Skill810017))]
    [InlineData(830018, typeof(Skill810018))]
    [InlineData(830026, typeof(SkillSlidingTackleEx3))]
    [InlineData(840007, typeof(Skill10005))]
    public void ReIssuesAndUpgrades_BuildOnTheClassTheyReuse(int id, Type baseClass)
    {
        // A derived class passes as well as the class itself. 90011 is listed with two classes, so
        // both must be among its base types or its own.
        Assert.IsAssignableFrom(baseClass, SkillMoment.Build(id));
    }

    [Theory]
    [InlineData("820016", SkillType.SlidingTackleEx1, SkillType.SlidingTackle)]
    [InlineData("820017", SkillType.CombatReadinessEx1, SkillType.CombatReadiness)]
    [InlineData("90011", SkillType.Skill90011, SkillType.PowerfulShoot)]
    [InlineData("810001", SkillType.BreakThroughEx1, SkillType.BreakThrough)]
    [InlineData("10029", SkillType.Skill10029, SkillType.ImpactWave)]
    [InlineData("810035", SkillType.AllianzGentleman, SkillType.AllianzGentleman)]
    public void ABuiltSkill_TakesItsTypesFromItsId(string id, SkillType sub, SkillType super)
    {
        var skill = SkillMoment.Build(int.Parse(id));
        // Comparing the pair as one tuple shows both types when either is wrong.
        Assert.Equal((sub, super), (skill.subClass, skill.superClass));
    }

    [Fact]
    public void ReIssue_KeepsItsOwnCountsAndState()
    {
        var m = new SkillMoment();
        var p = m.A(1);
        var first = SkillMoment.Give(p, 10001);
        var second = SkillMoment.Give(p, 11001);

        // With both skills given, the look-up by this kind must return the re-issue.
        Assert.Same(second, p.getSkill(SkillType.KingInTheBox));
        p.castSkill(first, 0f);
        p.castSkill(second, 0f);
        p.castSkill(second, 0f);
        // Casts are counted on the side under each skill's own id: one cast of 10001 and two of
        // 11001 must not add up to three under either.
        Assert.Equal((1, 2), (m.Attack.skillCount["10001"], m.Attack.skillCount["11001"]));
        // Separate template objects keep a change to one skill's buff from reaching the other.
        Assert.NotSame(first.buff, second.buff);
    }

    [Fact]
    public void ClassesNoIdBuilds_AreNotBuilt()
    {
        // The 820 and 830 re-issues of the named bases 35, 37 and 38 have no id of their own.
        foreach (var id in new[] { "820035", "820037", "820038", "830035", "830037", "830038" })
        {
            Assert.False(SkillConfig.IsKnownSkillId(id), id);
            // GetType returns null for a name the assembly lacks, so adding such a class fails
            // here even if no id refers to it.
            Assert.Null(typeof(Skill).Assembly.GetType("Vantor.Engine.Skill" + id));
        }
    }
}
