/*
 * Compares, bit for bit, the weight centreForwardPassWeight returns with one computed here from
 * pass, dribble and shoot. One test throws seeded random writes at a single record; the other
 * drives a player's initial abilities through updateInitAbilities, with and without a team bonus.
 * Both ask after every write, so a weight is already kept when the next write comes, and a write
 * that left it stale would show.
 */
namespace Engine.Tests.Players;

/// <summary>
/// The pass weight a record keeps is the one worked out afresh from its abilities after every kind of write the
/// record takes: its setters, its indexer, the copies from another record or a list of them, and a clone's keys.
/// </summary>
public class PassWeightTests
{
    // The weight as the pass search worked it out from the keys at every ask.
    private static float fresh(PlayerAbilities a)
    {
        // Float addition depends on grouping, so summing these three in another order could change
        // the last bit and fail the comparison.
        float pd = a.pass + a.dribble;
        float all = pd + a.shoot;
        // At two thirds of the sum or more, pass and dribble give 1; at half or less, 0.75. So 30,
        // 30 and 60 give 1.5 * 60 / 120 = 0.75. A sum of zero or below gives 1 without dividing.
        return all > 0f ? Math.Clamp(1.5f * pd / all, 0.75f, 1f) : 1f;
    }

    private static void same(PlayerAbilities a, string after)
    {
        float kept = a.centreForwardPassWeight();
        Assert.True(BitConverter.SingleToInt32Bits(fresh(a)) == BitConverter.SingleToInt32Bits(kept),
            $"after {after}: kept {kept:R}, worked out {fresh(a):R}");
    }

    [Theory]
    [InlineData(1, 0f, 100f)]
    [InlineData(2, -5f, 5f)]
    [InlineData(3, 0f, 1e-3f)]
    public void TheKeptWeight_IsTheWeightOfTheAbilitiesAsTheyStand(int seed, float least, float most)
    {
        var random = new System.Random(seed);
        // One draw in eight is exactly zero, so sums of zero come up even in the ranges that are
        // otherwise positive.
        float draw() => random.Next(8) == 0 ? 0f : least + (float)random.NextDouble() * (most - least);
        string[] keys = { "pass", "dribble", "shoot", "steal" };
        var record = new PlayerAbilities();
        var other = new PlayerAbilities();
        var list = new List<PlayerAbilities> { new(), new() };
        same(record, "nothing");
        for (int i = 0; i < 20_000; i++)
        {
            string key = keys[random.Next(keys.Length)];
            string what;
            switch (random.Next(9))
            {
                case 0: record.pass = draw(); what = "pass"; break;
                case 1: record.dribble = draw(); what = "dribble"; break;
                case 2: record.shoot = draw(); what = "shoot"; break;
                case 3: record[key] = draw(); what = "indexer " + key; break;
                case 4: record.setAbilitit(key, draw()); what = "setAbilitit " + key; break;
                case 5:
                    other.setAbilitit(key, draw());
                    // The bonus shrinks with the seed's range: up to 1 for values to 100, between
                    // -0.05 and 0.05 for values from -5 to 5.
                    record.setPlayerAbilities(other, draw() * 0.01f);
                    what = "copy of another";
                    break;
                case 6:
                    list[random.Next(2)].setAbilitit(key, draw());
                    record.setPlayerAbilities(list);
                    what = "sum of a list";
                    break;
                case 7:
                    // The clone takes the record's place, so later writes land on the copy.
                    record = record.Clone();
                    what = "clone";
                    break;
                default:
                    // Asked twice with no write between: the kept weight.
                    same(record, "an ask");
                    what = "a second ask";
                    break;
            }
            same(record, what);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    public void AFootballersInitialAbilities_WeighAsTheyStandAfterEachUpdate(float bonus)
    {
        var f = new Skills.SkillFixture();
        f.Home.tacticsBonus = bonus;
        var p = f.HomePlayer();
        var random = new System.Random(7);
        for (int i = 0; i < 200; i++)
        {
            p.baseInitAbilities.pass = random.Next(0, 100);
            p.baseInitAbilities.dribble = random.Next(0, 100);
            if (i % 3 == 0) p.baseInitAbilities.shoot = random.Next(0, 100);
            p.updateInitAbilities();
            same(p.initAbilities!, "an update");
            if (i % 5 == 0)
            {
                // The check above has just asked for the weight, so this direct write must
                // displace a kept one without any help from updateInitAbilities.
                p.initAbilities!.shoot = random.Next(0, 100);
                same(p.initAbilities!, "a write of the initial abilities themselves");
            }
        }
    }
}
