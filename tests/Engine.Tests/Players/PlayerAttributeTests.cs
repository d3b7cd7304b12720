/*
 * Checks how a player's abilities follow from his base values and his team's bonus, and the
 * bookkeeping around them: ability sums, move status counts, goal counts and random selection.
 * Most cases take a player from a SkillFixture, set the base values or team numbers, call one
 * method and compare with figures worked out by hand. Effective abilities are cached, so inputs
 * changed after the first getAbilities call count only once setCachedAbilitiesDirty has been
 * called. The last test instead compares scaled copies with an expected list over many seeded
 * rounds.
 */
using Engine.Tests.Skills;

namespace Engine.Tests.Players;

public class PlayerAttributeTests
{
    /// <summary>
    /// Writes the base values by key and does not mark the cache dirty, so call it before the first
    /// getAbilities.
    /// </summary>
    private static Player WithBase(SkillFixture f, params (string key, float value)[] values)
    {
        var p = f.HomePlayer();
        foreach (var (key, value) in values)
            p.baseInitAbilities[key] = value;
        return p;
    }

    [Fact]
    public void EffectiveAbilities_FollowTheTeamBonus_OnlyAfterADirtyMark()
    {
        var f = new SkillFixture();
        f.Home.tacticsBonus = 0.05f;
        f.Home.factor = 3;
        f.Home.conditionFactor = 2;
        var p = WithBase(f, ("pass", 80f));

        // The bonus adds up to 0.05 + 3 * 0.01 + 2 * 0.01 = 0.10, hence 80 * 1.10 = 88. With a
        // condition factor of 7 it is 0.15, hence 92.
        Assert.Equal(88f, p.getAbilities().pass, 3);
        Assert.Equal(0f, p.getAbilities().shoot);

        f.Home.conditionFactor = 7;
        Assert.Equal(88f, p.getAbilities().pass, 3);
        p.setCachedAbilitiesDirty();
        Assert.Equal(92f, p.getAbilities().pass, 3);
        // The base stays as the input gave it.
        Assert.Equal(80f, p.baseInitAbilities.pass);
    }

    [Fact]
    public void Cache_IsRebuiltFromThePlayersOwnParameters_AfterSkillCodeChangedIt()
    {
        var f = new SkillFixture();
        var p = WithBase(f, ("dribble", 10f));
        // The write goes to the cached object itself and the next call still sees it; the rebuild
        // after the dirty mark is what drops it.
        p.getAbilities().isBlockedDisabled = true;
        Assert.True(p.getAbilities().isBlockedDisabled);
        p.setCachedAbilitiesDirty();
        Assert.False(p.getAbilities().isBlockedDisabled);
        Assert.Equal(1.0471976f, p.getAbilities().shootAngleLimit);
    }

    [Fact]
    public void Keeper_MaximumIgnoresTheKeeperFlag_AndHisPassAbilityIsHisKeeperAverageAndLaunching()
    {
        var f = new SkillFixture();
        var keeper = WithBase(f, ("dribble", 90f), ("save", 70f), ("anticipation", 60f), ("commanding", 50f), ("launching", 40f), ("composure", 30f));
        keeper.role = 25;

        // The highest value is dribble, which is not one of the five keeper abilities averaged
        // below, so a maximum limited to those would give 70.
        Assert.Equal(90f, keeper.getMaxAbility());
        // Launching counts twice, in the average and again at 0.8: 250 / 5 + 32 = 82. He has no
        // pass value in his base.
        Assert.Equal((70f + 60f + 50f + 40f + 30f) / 5f + 40f * 0.8f, keeper.getPassAbilityForCalculation(), 3);

        var outfield = f.HomePlayer(1);
        outfield.baseInitAbilities.pass = 55f;
        Assert.Equal(55f, outfield.getPassAbilityForCalculation());
    }

    [Fact]
    public void InitialAbilities_AreBaseTimesTheBonus_WithTheRoleSum()
    {
        var f = new SkillFixture();
        f.Home.tacticsBonus = 0.1f;
        var p = WithBase(f, ("pass", 10f), ("shoot", 20f), ("save", 100f));
        p.updateInitAbilities();
        // Pass and shoot give 11 + 22 = 33. Save, at 110, stays out of this player's role sum but
        // still sets the maximum.
        Assert.Equal(33f, p.initAbilitiesSum, 3);
        Assert.Equal(110f, p.maxInitAbility, 3);
    }

    [Fact]
    public void AbilitySums_TakeOnlyTheFirstElementsKeys()
    {
        var a = new PlayerAbilities();
        a.pass = 1f;
        var b = new PlayerAbilities();
        b.pass = 2f;
        b.shoot = 5f;
        var sum = new PlayerAbilities();
        // The first record has only pass, so the second one's pass is added, 1 + 2 = 3, and its
        // shoot is dropped.
        sum.setPlayerAbilities(new List<PlayerAbilities> { a, b });
        Assert.Equal(3f, sum.pass);
        // Asks the map itself, because reading the property of a missing key gives 0 and would not
        // show whether the key was added.
        Assert.False(sum.abilities.ContainsKey("shoot"));
        // The cast selects the list overload; a null list leaves the map empty rather than keeping
        // the earlier sum.
        sum.setPlayerAbilities((List<PlayerAbilities>?)null);
        Assert.Empty(sum.abilities);
    }

    [Fact]
    public void SameMoveStatusTwice_ChangesTheTeamsCountsOnce()
    {
        var f = new SkillFixture();
        // Gives every status an entry at zero, so the counts below come from this player's changes
        // alone.
        foreach (MoveStatus s in Enum.GetValues<MoveStatus>()) f.Home.moveStatusCount[s] = 0;
        var p = f.HomePlayer();
        p.setMoveStatus(MoveStatus.markHandler);
        p.setMoveStatus(MoveStatus.markHandler);
        Assert.Equal(1, f.Home.moveStatusCount[MoveStatus.markHandler]);
        // Leaving markHandler takes back the one count it added.
        p.setMoveStatus(MoveStatus.none);
        Assert.Equal(0, f.Home.moveStatusCount[MoveStatus.markHandler]);
        Assert.Equal(0, f.Home.moveStatusCount[MoveStatus.none]);
    }

    /// <summary>
    /// Penalties and free kicks count under their own way only, while volleys and headers also
    /// count as normal. The corner flag adds a way to the one the shot type gives.
    /// </summary>
    [Theory]
    [InlineData(ShootType.volleyShoot, false, new[] { GoalWayType.volleyShoot, GoalWayType.normal })]
    [InlineData(ShootType.header, false, new[] { GoalWayType.header, GoalWayType.normal })]
    [InlineData(ShootType.penaltyKick, false, new[] { GoalWayType.penaltyKick })]
    [InlineData(ShootType.freeKick, false, new[] { GoalWayType.centerDirectFreeKick })]
    [InlineData(ShootType.longShoot, true, new[] { GoalWayType.normal, GoalWayType.catchCornerKick })]
    public void Goal_IsCountedUnderEachOfItsWays(ShootType type, bool fromCorner, GoalWayType[] ways)
    {
        var f = new SkillFixture();
        // The counts must be set up before the goal is recorded, since the loop below reads an
        // entry for every way.
        f.Home.initGoalCountByGoalWay();
        var p = f.HomePlayer();
        p.enemyTeam = f.Away;
        p.shootType = type;
        p.isCatchCornerKickShoot = fromCorner;
        p.lastShootAction = new OutputAction("Shoot") { startPosition = new Vector2(0f, -45f) };
        p.updateGoalCountByGoalWay();
        // Goes over all the ways, so a goal counted under one too many fails as surely as a
        // missing one.
        foreach (GoalWayType way in Enum.GetValues<GoalWayType>())
            Assert.Equal(Array.IndexOf(ways, way) >= 0 ? 1 : 0, f.Home.goalWayCountByGoalWay[way].count);
        // Recording the goal uses up the corner flag, so it cannot carry over to his next goal.
        Assert.False(p.isCatchCornerKickShoot);
    }

    [Fact]
    public void RandomSelect_OnAnEmptyList_GivesNoneWithoutADraw()
    {
        var f = new SkillFixture();
        ZMath.setSeed(11);
        Assert.Null(f.HomePlayer().RandomSelect(new List<RawData>()));
        Assert.Null(f.HomePlayer().RandomSelect((List<RawData>?)null));
        // A draw would have moved the seed on from 11 and shifted every later random result.
        Assert.Equal(11, ZMath.getSeed());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AbilitiesTimesABonus_ReadAsTheMapClearedAndFilledAgain(int seed)
    {
        // The map written from another's values times (1 + bonus), whatever it held before: the other's keys, in its
        // order, some of them, more, others, copies of the names rather than the names, or the map itself.
        string[] keys = { "dribble", "shoot", "launching", "composure", "pass", "steal", "save", "anticipation", "intercept", "commanding" };
        var r = new System.Random(seed);
        PlayerAbilities Made(IEnumerable<string> names)
        {
            var made = new PlayerAbilities();
            // One name in eight is a new string with equal text, so a copy that matched keys by
            // reference alone would fail. A repeated name overwrites its earlier value.
            foreach (var name in names)
                made[r.Next(8) == 0 ? new string(name.AsSpan()) : name] = (float)(r.NextDouble() * 100.0 - 5.0);
            return made;
        }
        for (int round = 0; round < 300; round++)
        {
            // Drops about one key in five. Sort keys of 0 keep their listed order, as OrderBy is
            // stable, while the rest move behind them in random order.
            var from = Made(keys.Where(_ => r.Next(5) != 0).OrderBy(_ => r.Next(3) == 0 ? r.Next() : 0));
            var into = r.Next(3) switch
            {
                0 => Made(from.abilities.Keys),
                1 => Made(from.abilities.Keys.Take(r.Next(from.abilities.Count + 1)).Concat(keys.Where(_ => r.Next(4) == 0))),
                _ => Made(keys.OrderBy(_ => r.Next())),
            };
            float bonus = (float)(r.NextDouble() * 0.6 - 0.2);
            if (r.Next(10) == 0)
                from = into;
            var expected = new List<(string, int)>();
            // When source and target are the same record, clearing the target empties the source
            // too, so the expected result is no entries at all. The list is built before the call,
            // while the source still holds its values.
            foreach (var (key, value) in from == into ? new List<KeyValuePair<string, float>>() : from.abilities.ToList())
                expected.Add((key, BitConverter.SingleToInt32Bits(value * (bonus + 1f))));
            into.setPlayerAbilities(from, bonus);
            // Comparing lists checks the order of the keys as well as the exact bits of each
            // value.
            Assert.Equal(expected, into.abilities.Select(kv => (kv.Key, BitConverter.SingleToInt32Bits(kv.Value))).ToList());
        }
    }
}
