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

    [Theory]
    [MemberData(nameof(Seeds))]
    public void BusySkillWalk_ReadsAsTheWalkOfEverySkill_WithHooksThatReadAndWriteAndSkillsTakenOut(int seed)
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var rng = new System.Random(seed + 100);
        // The walk of every skill, kept beside him, by the skills themselves; the ones taken out keep their cooldown.
        var model = new List<Skill>();
        var cooldowns = new Dictionary<Skill, float>();
        var hooks = new Dictionary<Skill, (Skill? reads, Skill? casts)>();
        var gone = new List<Skill>();
        var calls = new List<(Skill, int)>();
        var expectedCalls = new List<(Skill, int)>();
        Skill Pick() => model[rng.Next(model.Count)];
        void AddSkill(float cooldown)
        {
            var skill = SkillFixture.MakeSkill(SkillType.CalmShoot, "10004");
            skill.remainingCooldown = cooldown;
            owner.skills.Add(skill);
            model.Add(skill);
            cooldowns[skill] = cooldown;
        }
        for (int i = 0; i < 6; i++)
            AddSkill(rng.Next(2) == 0 ? rng.Next(1, 60) * 0.1f : 0f);

        int tick = 0;
        for (; tick < 400; tick++)
        {
            switch (rng.Next(30))
            {
                case 0:
                    var timed = Pick();
                    float cooldown = rng.Next(0, 40) * 0.13f;
                    timed.remainingCooldown = cooldown;
                    cooldowns[timed] = cooldown;
                    break;
                case 1:
                    var hooked = Pick();
                    var reads = rng.Next(3) == 0 ? null : Pick();
                    var casts = rng.Next(2) == 0 ? null : (rng.Next(4) == 0 && gone.Count > 0 ? gone[0] : Pick());
                    hooked.update0 = p =>
                    {
                        calls.Add((hooked, reads is null ? 0 : BitConverter.SingleToInt32Bits(reads.remainingCooldown)));
                        if (casts is not null && CastsNow(tick, p.skills.IndexOf(hooked)))
                            casts.remainingCooldown = 3.5f;
                        return true;
                    };
                    hooks[hooked] = (reads, casts);
                    break;
                case 2:
                case 3:
                    var unhooked = Pick();
                    unhooked.update0 = null;
                    hooks.Remove(unhooked);
                    break;
                case 4:
                    if (model.Count < 10)
                        AddSkill(rng.Next(2) == 0 ? 2.5f : 0f);
                    break;
                case 5:
                    if (model.Count > 2)
                    {
                        var taken = Pick();
                        owner.skills.Remove(taken);
                        model.Remove(taken);
                        hooks.Remove(taken);
                        gone.Add(taken);
                    }
                    break;
                case 6:
                case 7:
                    // A read between ticks, as the skill choices read them.
                    var read = Pick();
                    Assert.Equal(BitConverter.SingleToInt32Bits(cooldowns[read]), BitConverter.SingleToInt32Bits(read.remainingCooldown));
                    break;
            }

            owner.updateSkillRemainingTime();
            for (int i = 0; i < model.Count; i++)
            {
                var skill = model[i];
                if (ZMath.cmpf(cooldowns[skill], 0f) > 0)
                    cooldowns[skill] -= Constants.TIME_STEP;
                if (hooks.TryGetValue(skill, out var hook))
                {
                    expectedCalls.Add((skill, hook.reads is null ? 0 : BitConverter.SingleToInt32Bits(cooldowns[hook.reads])));
                    if (hook.casts is not null && CastsNow(tick, i))
                        cooldowns[hook.casts] = 3.5f;
                }
            }

            Assert.Equal(expectedCalls, calls);
            foreach (var skill in model.Concat(gone))
                Assert.Equal(BitConverter.SingleToInt32Bits(cooldowns[skill]), BitConverter.SingleToInt32Bits(skill.remainingCooldown));
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void BusySkillWalks_OfSeveralPlayers_ReadAsTheWalkOfEverySkill_WhateverTheyWriteOfEachOther(int seed)
    {
        var f = new SkillFixture();
        var players = new[] { f.HomePlayer(0), f.HomePlayer(1), f.AwayPlayer(0) };
        var rng = new System.Random(seed + 200);
        // The walk of every skill of every player, in tick order, kept beside them by the skills themselves: a skill
        // in two lists counts down once for each, as the plain walk does.
        var cooldowns = new Dictionary<Skill, float>();
        var hooks = new Dictionary<Skill, Skill?>();
        var all = new List<Skill>();
        var calls = new List<(Skill, int)>();
        var expectedCalls = new List<(Skill, int)>();
        Skill Pick() => all[rng.Next(all.Count)];
        Player AnyPlayer() => players[rng.Next(players.Length)];
        Skill NewSkill(float cooldown)
        {
            var skill = SkillFixture.MakeSkill(SkillType.CalmShoot, "10004");
            skill.remainingCooldown = cooldown;
            all.Add(skill);
            cooldowns[skill] = cooldown;
            return skill;
        }
        foreach (var p in players)
            for (int i = 0; i < 4; i++)
                p.skills.Add(NewSkill(rng.Next(2) == 0 ? rng.Next(1, 40) * 0.1f : 0f));
        // Every one ticks once, so that each has walked his skills before the changes start.
        int tick = -1;
        foreach (var p in players)
            Tick(p, -1, record: false);

        for (tick = 0; tick < 500; tick++)
        {
            switch (rng.Next(24))
            {
                case 0:
                case 1:
                    // A cast of anyone's skill, between ticks.
                    var timed = Pick();
                    float cooldown = rng.Next(1, 40) * 0.13f;
                    timed.remainingCooldown = cooldown;
                    cooldowns[timed] = cooldown;
                    break;
                case 2:
                case 3:
                    // A hook that now and then casts a skill of anyone's, his own or another player's.
                    var hooked = Pick();
                    var casts = rng.Next(3) == 0 ? null : Pick();
                    hooked.update0 = owner =>
                    {
                        calls.Add((hooked, Array.IndexOf(players, owner)));
                        if (casts is not null && CastsNow(tick, all.IndexOf(hooked)))
                            casts.remainingCooldown = 2.5f;
                        return true;
                    };
                    hooks[hooked] = casts;
                    break;
                case 4:
                case 5:
                    var unhooked = Pick();
                    unhooked.update0 = null;
                    hooks.Remove(unhooked);
                    break;
                case 6:
                    var gaining = AnyPlayer();
                    if (gaining.skills.Count < 8)
                        gaining.skills.Add(NewSkill(rng.Next(2) == 0 ? 1.5f : 0f));
                    break;
                case 7:
                    // A skill taken from one and given to another (or back): a second list holds it.
                    var from = AnyPlayer();
                    if (from.skills.Count > 1)
                    {
                        var moved = from.skills[rng.Next(from.skills.Count)];
                        from.skills.Remove(moved);
                        AnyPlayer().skills.Add(moved);
                    }
                    break;
                case 8:
                    // One skill held by two players at once.
                    var shared = Pick();
                    var also = AnyPlayer();
                    if (!also.skills.Contains(shared) && also.skills.Count < 8)
                        also.skills.Insert(rng.Next(also.skills.Count + 1), shared);
                    break;
                case 9:
                    // A list of the same skills put in his place, as the shoot-out does.
                    var renewed = AnyPlayer();
                    renewed.skills = new List<Skill>(renewed.skills);
                    break;
                case 10:
                    // One list held by two players, and later a fresh one again.
                    var lender = AnyPlayer();
                    var borrower = AnyPlayer();
                    borrower.skills = rng.Next(2) == 0 ? lender.skills : new SkillList(lender.skills.Take(2));
                    break;
            }

            foreach (var p in players)
                Tick(p, tick, record: true);

            Assert.Equal(expectedCalls, calls);
            foreach (var skill in all)
                Assert.Equal(BitConverter.SingleToInt32Bits(cooldowns[skill]), BitConverter.SingleToInt32Bits(skill.remainingCooldown));
        }

        // His countdown, then the plain walk of his list in the model.
        void Tick(Player p, int now, bool record)
        {
            var listed = p.skills.ToList();
            p.updateSkillRemainingTime();
            for (int i = 0; i < listed.Count; i++)
            {
                var skill = listed[i];
                if (ZMath.cmpf(cooldowns[skill], 0f) > 0)
                    cooldowns[skill] -= Constants.TIME_STEP;
                if (hooks.TryGetValue(skill, out var casts))
                {
                    if (record)
                        expectedCalls.Add((skill, Array.IndexOf(players, p)));
                    if (casts is not null && CastsNow(now, all.IndexOf(skill)))
                        cooldowns[casts] = 2.5f;
                }
            }
            if (!record)
                calls.Clear();
        }
    }

    /// <summary>
    /// A player's one busy skill, cooling without a hook, is stepped down on his own record; once it is put in another
    /// player's list as well, or his list is put in another player's place, both countdowns step it, and every read
    /// must give the cooldown a walk of every skill of each of them would have left.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public void SkillSteppedOnItsOwnersRecord_IsSteppedByBothCountdowns_OnceAnotherPlayerHoldsIt(bool wholeList, int otherTicks)
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var other = f.HomePlayer(1);
        var skill = SkillFixture.MakeSkill(SkillType.CalmShoot, "10004");
        owner.skills.Add(skill);
        skill.remainingCooldown = 2f;
        float expected = 2f;
        void Step(ref float v)
        {
            if (ZMath.cmpf(v, 0f) > 0)
                v -= Constants.TIME_STEP;
        }
        // His walks find it busy, then it is his one busy skill: stepped on his record.
        for (int i = 0; i < 4; i++)
        {
            owner.updateSkillRemainingTime();
            Step(ref expected);
            Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(skill.remainingCooldown));
        }
        if (wholeList)
            other.skills = owner.skills;
        else
            other.skills.Add(skill);
        for (int round = 0; round < 6; round++)
        {
            for (int i = 0; i < otherTicks; i++)
            {
                other.updateSkillRemainingTime();
                Step(ref expected);
                Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(skill.remainingCooldown));
            }
            owner.updateSkillRemainingTime();
            Step(ref expected);
            Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(skill.remainingCooldown));
        }
    }
}
