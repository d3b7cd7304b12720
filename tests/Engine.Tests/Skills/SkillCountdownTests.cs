namespace Engine.Tests.Skills;

/// <summary>
/// A player's tick counts down only his busy skills (cooling, or with a hook) while nothing has been written since
/// the last tick: the cooldowns and hook calls must be those of a walk of every skill, bit for bit, whatever is cast,
/// hooked, unhooked or added in between or by a hook itself.
/// </summary>
public class SkillCountdownTests
{
    public static TheoryData<int> Seeds()
    {
        var data = new TheoryData<int>();
        for (int seed = 1; seed <= 16; seed++)
            data.Add(seed);
        return data;
    }

    // A hook casts now and then, so that most ticks write nothing and only the busy skills are walked.
    private static bool CastsNow(int tick, int skill) => (tick + skill) % 7 == 0;

    [Theory]
    [MemberData(nameof(Seeds))]
    public void BusySkillWalk_GivesTheCooldownsAndHookCallsOfTheWalkOfEverySkill(int seed)
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var rng = new System.Random(seed);
        // The walk of every skill, kept beside him: each skill's cooldown and its hook (the skill it casts, -1 none).
        var cooldowns = new List<float>();
        var hooks = new List<int?>();
        var calls = new List<int>();
        var expectedCalls = new List<int>();
        void AddSkill(float cooldown)
        {
            var skill = SkillFixture.MakeSkill(SkillType.CalmShoot, "10004");
            skill.remainingCooldown = cooldown;
            owner.skills.Add(skill);
            cooldowns.Add(cooldown);
            hooks.Add(null);
        }
        for (int i = 0; i < 6; i++)
            AddSkill(rng.Next(3) == 0 ? rng.Next(1, 30) * 0.1f : 0f);

        int tick = 0;
        for (; tick < 300; tick++)
        {
            int k = rng.Next(owner.skills.Count);
            switch (rng.Next(40))
            {
                case 0:
                    float cooldown = rng.Next(0, 25) * 0.13f;
                    owner.skills[k].remainingCooldown = cooldown;
                    cooldowns[k] = cooldown;
                    break;
                case 1:
                case 2:
                    int casts = rng.Next(2) == 0 ? -1 : rng.Next(owner.skills.Count + 1);
                    int self = k;
                    owner.skills[k].update0 = p =>
                    {
                        calls.Add(self);
                        if (casts >= 0 && casts < p.skills.Count && CastsNow(tick, self))
                            p.skills[casts].remainingCooldown = 0.35f;
                        return true;
                    };
                    hooks[k] = casts;
                    break;
                case 3:
                case 4:
                    owner.skills[k].update0 = null;
                    hooks[k] = null;
                    break;
                case 5:
                    if (owner.skills.Count < 10)
                        AddSkill(rng.Next(2) == 0 ? 0.5f : 0f);
                    break;
            }

            owner.updateSkillRemainingTime();
            for (int i = 0; i < cooldowns.Count; i++)
            {
                if (ZMath.cmpf(cooldowns[i], 0f) > 0)
                    cooldowns[i] -= Constants.TIME_STEP;
                if (hooks[i] is int c)
                {
                    expectedCalls.Add(i);
                    if (c >= 0 && c < cooldowns.Count && CastsNow(tick, i))
                        cooldowns[c] = 0.35f;
                }
            }

            Assert.Equal(expectedCalls, calls);
            for (int i = 0; i < cooldowns.Count; i++)
                Assert.Equal(BitConverter.SingleToInt32Bits(cooldowns[i]), BitConverter.SingleToInt32Bits(owner.skills[i].remainingCooldown));
        }
    }
}
