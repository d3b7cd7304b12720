namespace Engine.Tests.Skills;

/// <summary>
/// A look-up of a player's buffs by the kind of their skill passes over a list that holds no buff of the kind without
/// reading its buffs: over generated lists (buffs added, ended by their time, taken off, reset, and the list changed by
/// hand: cleared, a buff taken out or put in), every kind and remark must be answered as a look at every buff in order.
/// </summary>
public class BuffKindLookupTests
{
    private static readonly SkillType[] Kinds = Enum.GetValues<SkillType>();
    private static readonly string?[] Remarks = { null, "", "mark", "cannotAddBuff", "buffSign" };

    private static SkillType AnyKind(System.Random r) =>
        r.Next(4) == 0 ? (SkillType)r.Next(1, 1_000_000) : Kinds[r.Next(Kinds.Length)];

    private static bool Matches(BuffGroup group, string? remark) => string.IsNullOrEmpty(remark) || group.type.remark == remark;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void LookUpsByKind_AnswerAsALookAtEveryBuff(int seed)
    {
        var r = new System.Random(seed);
        var f = new SkillFixture();
        var p = f.HomePlayer();
        var caster = f.HomePlayer(1);
        // Templates of a few dozen kinds, some positive, some not, with and without remarks.
        var templates = new List<Buff>();
        for (int i = 0; i < 40; i++)
        {
            var skill = SkillFixture.MakeSkill(AnyKind(r), ((int)AnyKind(r)).ToString(System.Globalization.CultureInfo.InvariantCulture));
            templates.Add(SkillFixture.MakeBuff(skill, r.Next(2) == 0 ? 0.1f : -0.1f, Remarks[r.Next(Remarks.Length)], r.Next(1, 30) * 0.1f, persistent: r.Next(4) == 0));
        }
        for (int step = 0; step < 800; step++)
        {
            switch (r.Next(12))
            {
                case 0:
                case 1:
                case 2:
                    if (p.buffs.Count < 20)
                    {
                        p.addBuff(templates[r.Next(templates.Count)], caster);
                    }
                    break;
                case 3:
                    if (p.buffs.Count > 0)
                        p.RemoveBuff(p.buffs[r.Next(p.buffs.Count)]);
                    break;
                case 4:
                case 5:
                    p.updateBuffRemainingTime();
                    break;
                case 6:
                    if (r.Next(8) == 0)
                        p.resetBuffs();
                    break;
                case 7:
                    // Changes by hand, past the player's own ways.
                    if (r.Next(6) == 0)
                        p.buffs.Clear();
                    else if (p.buffs.Count > 0)
                        p.buffs.RemoveAt(r.Next(p.buffs.Count));
                    break;
                case 8:
                    // (Into a list that holds some, as a list he was found to hold none of is not looked into.)
                    if (p.buffs.Count > 0 && p.buffs.Count < 20)
                        p.buffs.Insert(r.Next(p.buffs.Count + 1), new BuffGroup { type = templates[r.Next(templates.Count)], caster = caster });
                    break;
            }
            var kinds = p.buffs.SelectMany(g => new[] { g.type.skill.superClass, g.type.skill.subClass }).ToList();
            for (int ask = 0; ask < 10; ask++)
            {
                var type = ask < 4 && kinds.Count > 0 ? kinds[r.Next(kinds.Count)] : AnyKind(r);
                var remark = Remarks[r.Next(Remarks.Length)];
                bool held = p.buffs.Any(g => (g.type.skill.superClass == type || g.type.skill.subClass == type) && Matches(g, remark));
                var first = p.buffs.FirstOrDefault(g => g.type.skill.subClass == type && Matches(g, remark));
                Assert.Equal(held, p.hasBuff(type, remark));
                Assert.Same(first, p.getBuff(type, remark));
            }
        }
    }
}
