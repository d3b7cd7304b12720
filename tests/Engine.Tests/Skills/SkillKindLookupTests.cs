namespace Engine.Tests.Skills;

/// <summary>
/// A look-up of a player's skills by kind passes over a list that holds no skill of the kind without reading its
/// skills: over generated lists (skills added, inserted, written in place, taken out, lists copied and put in his
/// place), cooldowns and silencing, every kind of the tables and kinds of no table must be answered as a look at
/// every skill of the list in order answers.
/// </summary>
public class SkillKindLookupTests
{
    private static readonly SkillType[] Kinds = Enum.GetValues<SkillType>();

    private static SkillType AnyKind(System.Random r) =>
        r.Next(4) == 0 ? (SkillType)r.Next(1, 1_000_000) : Kinds[r.Next(Kinds.Length)];

    private static Skill NewSkill(System.Random r)
    {
        // The sub type of a fixture skill is its id read as a number.
        var skill = SkillFixture.MakeSkill(AnyKind(r), ((int)AnyKind(r)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (r.Next(3) == 0)
            skill.remainingCooldown = r.Next(1, 30) * 0.1f;
        skill.isDisabled = r.Next(6) == 0;
        return skill;
    }

    private static Skill? FirstOfKind(IReadOnlyList<Skill> list, SkillType type, bool ready)
    {
        foreach (var skill in list)
            if ((skill.superClass == type || skill.subClass == type)
                && (!ready || (!skill.isDisabled && ZMath.cmpf(skill.remainingCooldown, 0f) <= 0)))
                return skill;
        return null;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void LookUpsByKind_AnswerAsALookAtEverySkill(int seed)
    {
        var r = new System.Random(seed);
        var f = new SkillFixture();
        var p = f.HomePlayer();
        for (int step = 0; step < 600; step++)
        {
            var list = p.skills;
            switch (r.Next(9))
            {
                case 0:
                case 1:
                    if (list.Count < 24)
                        list.Add(NewSkill(r));
                    break;
                case 2:
                    list.Insert(r.Next(list.Count + 1), NewSkill(r));
                    break;
                case 3:
                    if (list.Count > 0)
                        list[r.Next(list.Count)] = NewSkill(r);
                    break;
                case 4:
                    if (list.Count > 0)
                        list.RemoveAt(r.Next(list.Count));
                    break;
                case 5:
                    // A list of some of his skills put in his place, as the shoot-out does; now and then none.
                    p.skills = r.Next(8) == 0 ? new List<Skill>() : list.Where(_ => r.Next(3) != 0).ToList();
                    break;
                case 6:
                    if (r.Next(10) == 0)
                        list.Clear();
                    break;
                case 7:
                    if (list.Count > 0)
                    {
                        var touched = list[r.Next(list.Count)];
                        touched.remainingCooldown = r.Next(2) == 0 ? 0f : 1.5f;
                        touched.isDisabled = r.Next(4) == 0;
                    }
                    break;
            }
            var kinds = p.skills.SelectMany(s => new[] { s.superClass, s.subClass }).ToList();
            for (int ask = 0; ask < 12; ask++)
            {
                var type = ask < 4 && kinds.Count > 0 ? kinds[r.Next(kinds.Count)] : AnyKind(r);
                Assert.Same(FirstOfKind(p.skills, type, ready: false), p.getSkill(type));
                Assert.Same(FirstOfKind(p.skills, type, ready: true), p.getCooldownSkill(type));
                Assert.Equal(FirstOfKind(p.skills, type, ready: false) is not null, p.hasSkill(type));
            }
        }
    }
}
