namespace Engine.Tests.Skills;

/// <summary>
/// A team or coach skill's share of a group of abilities is added to a player's abilities straight from his initial
/// abilities, without the scratch copy its modifier rewrites: over generated initial abilities (keys missing, extra,
/// in any order), groups and factors, his abilities must read bit for bit, in the same key order, as when each
/// share is worked out by running its modifier on the copy.
/// </summary>
public class TeamShareTests
{
    private static readonly string[] Keys =
        { "dribble", "shoot", "launching", "composure", "pass", "steal", "save", "anticipation", "intercept", "commanding", "stamina" };

    private static readonly float[] Factors = { 0.1f, 0.25f, -0.15f, 0f, 1.3f, -2f, 0.0333f };

    private static List<(string Key, int Bits)> Read(Player p) =>
        p.getAbilities().abilities.Select(kv => (kv.Key, BitConverter.SingleToInt32Bits(kv.Value))).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void SharesAddedStraight_ReadAsTheModifiersRunOnTheCopy(int seed)
    {
        var r = new System.Random(seed);
        for (int round = 0; round < 60; round++)
        {
            var f = new SkillFixture();
            var p = f.HomePlayer();
            // His base abilities, which his abilities start from: none, or some in an order of their own.
            if (r.Next(3) != 0)
                foreach (var key in Keys.OrderBy(_ => r.Next()))
                    if (r.Next(4) != 0)
                        p.baseInitAbilities[key] = (float)(r.NextDouble() * 90.0);
            if (r.Next(8) == 0)
                p.initAbilities = null;
            else
            {
                var init = new PlayerAbilities();
                // In the order his base abilities are set in (as in a match) or any other; now and then a key that is
                // a copy of the ability's name rather than the name itself.
                var order = r.Next(2) == 0 ? Keys : Keys.OrderBy(_ => r.Next()).ToArray();
                foreach (var key in order)
                    if (r.Next(5) != 0)
                        init[r.Next(6) == 0 ? new string(key.AsSpan()) : key] = r.Next(5) == 0 ? 0f : (float)(r.NextDouble() * 120.0 - 10.0);
                p.initAbilities = init;
            }
            var straight = new List<Buff>();
            int shares = 1 + r.Next(4);
            for (int i = 0; i < shares; i++)
            {
                var skill = SkillFixture.Give(f.HomePlayer(1), SkillType.ChargeTrumpet, "10022", duration: 30f, persistent: true);
                skill.isTeamSkill = true;
                float factor = Factors[r.Next(Factors.Length)];
                skill.buff!.abilitiesModifier = TeamSkillParts.AbilityShare(1 + r.Next(3), () => factor);
                straight.Add(skill.buff);
                p.addBuff(skill.buff, f.HomePlayer(1));
            }
            var added = Read(p);
            // The same modifiers behind a call of their own are run on the copy.
            foreach (var buff in straight)
            {
                var share = buff.abilitiesModifier!;
                buff.abilitiesModifier = (abilities, caster, owner) => share(abilities, caster, owner);
            }
            p.setCachedAbilitiesDirty();
            Assert.Equal(Read(p), added);
        }
    }

    /// <summary>
    /// As in a match: his initial abilities hold his base ones' keys in their order, all ten abilities mostly, so the
    /// shares are summed place by place; other modifiers come between them, and the same buff may be held twice.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    public void SharesSummedByPlace_ReadAsTheModifiersRunOnTheCopy(int seed)
    {
        var r = new System.Random(seed);
        for (int round = 0; round < 80; round++)
        {
            var f = new SkillFixture();
            var p = f.HomePlayer();
            // Every ability (now and then one missing, or an extra key), in an order of their own.
            foreach (var key in Keys.OrderBy(_ => r.Next()))
                if ((key != "stamina" && r.Next(12) != 0) || (key == "stamina" && r.Next(3) == 0))
                    p.baseInitAbilities[key] = r.Next(6) == 0 ? 0f : (float)(r.NextDouble() * 90.0 - 5.0);
            p.updateInitAbilities();
            var straight = new List<Buff>();
            var plain = new List<Buff>();
            int buffs = 1 + r.Next(7);
            for (int i = 0; i < buffs; i++)
            {
                if (straight.Count > 0 && r.Next(6) == 0)
                {
                    // The same template again.
                    p.addBuff(straight[r.Next(straight.Count)], f.HomePlayer(1));
                    continue;
                }
                var skill = SkillFixture.Give(f.HomePlayer(1), SkillType.ChargeTrumpet, "10022", duration: 30f, persistent: true);
                skill.isTeamSkill = true;
                float factor = Factors[r.Next(Factors.Length)];
                var share = TeamSkillParts.AbilityShare(1 + r.Next(3), () => factor);
                if (r.Next(4) == 0)
                {
                    // A modifier of another kind between the shares: it rewrites the copy itself.
                    skill.buff!.abilitiesModifier = (abilities, caster, owner) => share(abilities, caster, owner);
                    plain.Add(skill.buff);
                }
                else
                {
                    skill.buff!.abilitiesModifier = share;
                    straight.Add(skill.buff);
                }
                p.addBuff(skill.buff, f.HomePlayer(1));
            }
            var added = Read(p);
            foreach (var buff in straight)
            {
                var share = buff.abilitiesModifier!;
                buff.abilitiesModifier = (abilities, caster, owner) => share(abilities, caster, owner);
            }
            p.setCachedAbilitiesDirty();
            Assert.Equal(Read(p), added);
        }
    }

    /// <summary>
    /// A player whose abilities have been worked out once in a match: his base, initial and effective abilities hold the
    /// same keys at the same places, so each working out after that sums his shares place by place in one pass. Over a
    /// side's bonus, shares added, held twice, flagged, swept and with their factors moved, and now and then a key
    /// missing, an extra one or a modifier of another kind (each of which leaves it to the step-by-step working out), his
    /// abilities must read bit for bit as when every modifier is run on the copy.
    /// </summary>
    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(25)]
    public void SharesSummedInOnePass_ReadAsTheModifiersRunOnTheCopy(int seed)
    {
        var r = new System.Random(seed);
        for (int round = 0; round < 40; round++)
        {
            var f = new SkillFixture();
            var p = f.HomePlayer();
            foreach (var key in Keys.OrderBy(_ => r.Next()))
                if ((key != "stamina" && r.Next(30) != 0) || (key == "stamina" && r.Next(4) == 0))
                    p.baseInitAbilities[key] = r.Next(6) == 0 ? 0f : (float)(r.NextDouble() * 90.0 - 5.0);
            f.Home.setTacticsBounds(r.Next(3) == 0 ? 0f : (float)(r.NextDouble() * 0.4 - 0.1));
            Read(p);
            var factors = new List<float[]>();
            var groups = new List<BuffGroup>();
            var templates = new List<Buff>();
            for (int step = 0; step < 12; step++)
            {
                int what = r.Next(10);
                if (what < 4 || templates.Count == 0)
                {
                    var skill = SkillFixture.Give(f.HomePlayer(1), SkillType.ChargeTrumpet, "10022", duration: 30f, persistent: true);
                    skill.isTeamSkill = true;
                    var factor = new[] { Factors[r.Next(Factors.Length)] };
                    factors.Add(factor);
                    var share = TeamSkillParts.AbilityShare(1 + r.Next(3), () => factor[0]);
                    skill.buff!.abilitiesModifier = r.Next(12) == 0 ? (abilities, caster, owner) => share(abilities, caster, owner) : share;
                    templates.Add(skill.buff);
                    if (p.addBuff(skill.buff, f.HomePlayer(1)) is { } added)
                        groups.Add(added);
                }
                else if (what < 5)
                {
                    if (p.addBuff(templates[r.Next(templates.Count)], f.HomePlayer(1)) is { } again)
                        groups.Add(again);
                }
                else if (what < 8)
                {
                    factors[r.Next(factors.Count)][0] = Factors[r.Next(Factors.Length)];
                    p.setCachedAbilitiesDirty();
                }
                else if (what < 9 && groups.Count > 0)
                    p.RemoveBuff(groups[r.Next(groups.Count)]);
                else
                {
                    p.handleToBeRemoveBuffs();
                    groups.RemoveAll(g => !p.buffs.Contains(g));
                    p.setCachedAbilitiesDirty();
                }
                var summed = Read(p);
                // The same modifiers behind a call of their own, run on the copy; then the shares put back.
                var kept = templates.Select(t => t.abilitiesModifier!).ToList();
                foreach (var t in templates)
                {
                    var m = t.abilitiesModifier!;
                    t.abilitiesModifier = (abilities, caster, owner) => m(abilities, caster, owner);
                }
                p.setCachedAbilitiesDirty();
                Assert.Equal(Read(p), summed);
                for (int k = 0; k < templates.Count; k++)
                    templates[k].abilitiesModifier = kept[k];
                p.setCachedAbilitiesDirty();
            }
        }
    }
}
