namespace Engine.Tests.Skills;

/// <summary>
/// The end-of-tick DimensionReductionBlow check keeps whether a player's list holds the skill while the list stays the
/// same, unchanged, and his one blow with it: over generated edits of the list, cooldowns and silencing it must answer
/// as a full look at the list does.
/// </summary>
public class SkillListAnswerTests
{
    private enum Edit { InsertBlow, InsertOther, RemoveAt, SetBlow, SetOther, CopyList, Clear, Nothing }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void BlowCheck_AnswersAsTheFullLook_OverGeneratedEdits(int seed)
    {
        var random = new System.Random(seed);
        for (int run = 0; run < 40; run++)
        {
            var m = new SkillMoment();
            var p = m.A(11);
            for (int step = 0; step < 30; step++)
            {
                ApplyEdit(p, (Edit)random.Next(8), random);
                // Some skills are on their cooldown, as after a cast, ready again, silenced or heard again.
                if (p.skills.Count > 0)
                {
                    var touched = p.skills[random.Next(p.skills.Count)];
                    switch (random.Next(8))
                    {
                        case 0: touched.remainingCooldown = 5f; break;
                        case 1: touched.remainingCooldown = random.Next(2) == 0 ? 0f : 0.0005f; break;
                        case 2: touched.isDisabled = !touched.isDisabled; break;
                    }
                }
                var ready = p.getCooldownSkill(SkillType.DimensionReductionBlow);
                Assert.Same(ready, p.readyDimensionReductionBlow());
                p.outputSkills.Clear();
                p.judgeDimensionReductionBlow();
                Assert.Equal(ready is null ? 0 : 1, p.outputSkills.Count);
                if (ready is not null)
                    Assert.Equal(ready.id, p.outputSkills[0].id);
            }
        }
    }

    /// <summary>
    /// A blow seen cooling is known to cool on, without a look at it, until a countdown of his finds a busy skill run
    /// out or a skill's cooldown, hook or list is written: over countdown ticks between edits, casts, writes and
    /// silencing, every check must still answer as a full look at his list does.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void BlowCheck_AnswersAsTheFullLook_OverCountdownTicks(int seed)
    {
        var random = new System.Random(seed);
        for (int run = 0; run < 40; run++)
        {
            var m = new SkillMoment();
            var p = m.A(11);
            var other = m.Attack.athletesAll.First(x => x != p);
            for (int step = 0; step < 60; step++)
            {
                switch (random.Next(12))
                {
                    case 0:
                        ApplyEdit(p, (Edit)random.Next(8), random);
                        break;
                    case 1 when p.skills.Count > 0:
                        p.skills[random.Next(p.skills.Count)].remainingCooldown = 0.05f * random.Next(6);
                        break;
                    case 2 when p.skills.Count > 0:
                        var touched = p.skills[random.Next(p.skills.Count)];
                        touched.isDisabled = !touched.isDisabled;
                        break;
                    case 3 when p.skills.Count > 0:
                        // A hook of every tick put on one of his skills, or taken off.
                        var hooked = p.skills[random.Next(p.skills.Count)];
                        hooked.update0 = hooked.update0 is null ? static _ => false : null;
                        break;
                    case 4 when p.skills.Count > 0:
                        // One of his skills put in another player's list too: its writes are the thread's from then on.
                        other.skills.Add(p.skills[random.Next(p.skills.Count)]);
                        break;
                    case 5 when other.skills.Count > 0:
                        // A skill held by both stepped down by the other player's countdown.
                        other.skills[random.Next(other.skills.Count)].remainingCooldown = 0.05f * random.Next(6);
                        break;
                    default:
                        int ticks = random.Next(1, 5);
                        for (int k = 0; k < ticks; k++)
                        {
                            // The other player's countdown, before or after his or alone, steps down the skills both hold.
                            int order = random.Next(3);
                            if (order == 0)
                                other.updateSkillRemainingTime();
                            if (order != 2 || random.Next(2) == 0)
                                p.updateSkillRemainingTime();
                            if (order == 1)
                                other.updateSkillRemainingTime();
                        }
                        break;
                }
                var ready = p.getCooldownSkill(SkillType.DimensionReductionBlow);
                p.outputSkills.Clear();
                p.judgeDimensionReductionBlow();
                Assert.Equal(ready is null ? 0 : 1, p.outputSkills.Count);
                if (ready is not null)
                {
                    Assert.Equal(ready.id, p.outputSkills[0].id);
                    // The cast puts it on its cooldown again, a short one now and then, so that it runs out within the run.
                    if (random.Next(2) == 0)
                        ready.remainingCooldown = 0.05f * random.Next(1, 6);
                }
            }
        }
    }

    [Fact]
    public void BlowCheck_SeesABlowRunOutByAnotherPlayersCountdown_WhenBothHoldIt()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var other = m.Attack.athletesAll.First(x => x != p);
        var blow = SkillMoment.Give(p, 840005);
        other.skills.Add(blow);
        blow.remainingCooldown = 0.35f;
        p.updateSkillRemainingTime();
        other.updateSkillRemainingTime();
        p.judgeDimensionReductionBlow();
        Assert.Empty(p.outputSkills);
        // His countdown leaves it cooling; the other's runs it out.
        p.updateSkillRemainingTime();
        other.updateSkillRemainingTime();
        Assert.Same(blow, p.getCooldownSkill(SkillType.DimensionReductionBlow));
        p.judgeDimensionReductionBlow();
        Assert.Single(p.outputSkills);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void SideBlowCheck_AnswersAsEveryPlayersCheck_OverGeneratedEditsAndLineUps(int seed)
    {
        var random = new System.Random(seed);
        for (int run = 0; run < 20; run++)
        {
            var m = new SkillMoment();
            var side = m.Attack;
            var bench = new List<Player>();
            for (int step = 0; step < 40; step++)
            {
                switch (random.Next(5))
                {
                    case 0 when side.athletesAll.Count > 1:
                        int i = random.Next(side.athletesAll.Count);
                        bench.Add(side.athletesAll[i]);
                        side.athletesAll.RemoveAt(i);
                        break;
                    case 1 when bench.Count > 0:
                        side.athletesAll.Add(bench[^1]);
                        bench.RemoveAt(bench.Count - 1);
                        break;
                    default:
                        var all = side.athletesAll.Concat(bench).ToList();
                        ApplyEdit(all[random.Next(all.Count)], (Edit)random.Next(8), random);
                        break;
                }
                var ready = side.athletesAll.Select(p => p.getCooldownSkill(SkillType.DimensionReductionBlow)).ToList();
                m.ClearOutput();
                foreach (var p in bench) p.outputSkills.Clear();
                side.judgeDimensionReductionBlow();
                for (int k = 0; k < side.athletesAll.Count; k++)
                    Assert.Equal(ready[k] is null ? 0 : 1, side.athletesAll[k].outputSkills.Count);
                Assert.All(bench, p => Assert.Empty(p.outputSkills));
            }
        }
    }

    /// <summary>
    /// A side whose every holder's blow was known to be cooling at its last check, with nothing such knowledge reads
    /// written since, passes over them all at once: over countdown ticks of every player, casts, cooldown and hook
    /// writes, silencing, list edits and line-up changes, every check of the side must answer as every player's full look.
    /// </summary>
    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(34)]
    public void SideBlowCheck_AnswersAsEveryPlayersCheck_OverCountdownTicks(int seed)
    {
        var random = new System.Random(seed);
        for (int run = 0; run < 20; run++)
        {
            var m = new SkillMoment();
            var side = m.Attack;
            // Two to four of the side hold a blow, some cooling for a few ticks, so that they run out within the run.
            foreach (var p in side.athletesAll.OrderBy(_ => random.Next()).Take(random.Next(2, 5)).ToList())
                SkillMoment.Give(p, 840005).remainingCooldown = 0.05f * random.Next(8);
            var bench = new List<Player>();
            for (int step = 0; step < 80; step++)
            {
                var all = side.athletesAll.Concat(bench).ToList();
                var someone = all[random.Next(all.Count)];
                var touched = someone.skills.Count > 0 ? someone.skills[random.Next(someone.skills.Count)] : null;
                var blowOf = all.SelectMany(p => p.skills).Where(sk => sk.isTypeOf(SkillType.DimensionReductionBlow)).ToList();
                switch (random.Next(14))
                {
                    case 0 when side.athletesAll.Count > 1:
                        int i = random.Next(side.athletesAll.Count);
                        bench.Add(side.athletesAll[i]);
                        side.athletesAll.RemoveAt(i);
                        break;
                    case 1 when bench.Count > 0:
                        side.athletesAll.Add(bench[^1]);
                        bench.RemoveAt(bench.Count - 1);
                        break;
                    case 2:
                        ApplyEdit(someone, (Edit)random.Next(8), random);
                        break;
                    case 3 when touched is not null:
                        touched.remainingCooldown = 0.05f * random.Next(6);
                        break;
                    case 4 when touched is not null:
                        touched.update0 = touched.update0 is null ? static _ => false : null;
                        break;
                    case 5 when touched is not null:
                        touched.isDisabled = !touched.isDisabled;
                        break;
                    case 6 when blowOf.Count > 0:
                        // A blow silenced or heard again, ready or cooling.
                        var silenced = blowOf[random.Next(blowOf.Count)];
                        silenced.isDisabled = !silenced.isDisabled;
                        break;
                    case 7:
                        // A check with nothing done since the last.
                        break;
                    default:
                        // A few ticks of every player's countdown, the side's order or another.
                        int ticks = random.Next(1, 5);
                        for (int k = 0; k < ticks; k++)
                            foreach (var p in random.Next(3) == 0 ? all.OrderBy(_ => random.Next()).ToList() : all)
                                p.updateSkillRemainingTime();
                        break;
                }
                var ready = side.athletesAll.Select(p => p.getCooldownSkill(SkillType.DimensionReductionBlow)).ToList();
                m.ClearOutput();
                foreach (var p in bench) p.outputSkills.Clear();
                side.judgeDimensionReductionBlow();
                for (int k = 0; k < side.athletesAll.Count; k++)
                    Assert.Equal(ready[k] is null ? 0 : 1, side.athletesAll[k].outputSkills.Count);
                Assert.All(bench, p => Assert.Empty(p.outputSkills));
                // A cast puts the blow on its cooldown again, a short one now and then.
                foreach (var blow in ready)
                    if (blow is not null && random.Next(2) == 0)
                        blow.remainingCooldown = 0.05f * random.Next(1, 6);
            }
        }
    }

    private static void ApplyEdit(Player p, Edit edit, System.Random random)
    {
        var list = p.skills;
        switch (edit)
        {
            case Edit.InsertBlow: list.Insert(random.Next(list.Count + 1), SkillMoment.Build(840005)); break;
            case Edit.InsertOther: list.Insert(random.Next(list.Count + 1), SkillConfig.CreateSkillLongShot()); break;
            case Edit.RemoveAt when list.Count > 0: list.RemoveAt(random.Next(list.Count)); break;
            case Edit.SetBlow when list.Count > 0: list[random.Next(list.Count)] = SkillMoment.Build(840005); break;
            case Edit.SetOther when list.Count > 0: list[random.Next(list.Count)] = SkillConfig.CreateSkillLongShot(); break;
            case Edit.CopyList: p.skills = new List<Skill>(list); break;
            case Edit.Clear: list.Clear(); break;
        }
    }

    [Fact]
    public void Answer_IsForTheSameListOnlyUntilItChanges()
    {
        Skill a = new(), b = new(), c = new();
        var list = new SkillList { a, b };
        var answer = default(SkillListAnswer);
        Assert.False(answer.IsFor(list));
        answer.Keep(list, true);
        Assert.True(answer.IsFor(list));
        Assert.True(answer.value);
        Assert.False(answer.IsFor(new SkillList { a, b }));
        var edits = new List<Action<SkillList>>
        {
            l => l.Add(c), l => l.Insert(0, c), l => l.RemoveAt(0), l => l[1] = c, l => l.Reverse(), l => l.Clear(),
            l => l.Remove(a), l => l.AddRange(new[] { c }),
        };
        foreach (var edit in edits)
        {
            var edited = new SkillList { a, b };
            answer.Keep(edited, false);
            edit(edited);
            Assert.False(answer.IsFor(edited));
        }
    }

    [Fact]
    public void Answer_IsForTheListOnTheThreadThatKeptIt_WhateverOtherThreadsEdit()
    {
        // A match is set up and played on one thread: lists edited by matches on other threads leave its answers
        // standing, and an answer kept on one thread is no answer on another (a match whose ticks moved looks again).
        var list = new SkillList { new Skill(), new Skill() };
        var answer = default(SkillListAnswer);
        answer.Keep(list, true);
        bool elsewhere = true;
        var other = new Thread(() =>
        {
            var theirs = new SkillList { new Skill() };
            theirs.Add(new Skill());
            theirs.RemoveAt(0);
            elsewhere = answer.IsFor(list);
        });
        other.Start();
        other.Join();
        Assert.True(answer.IsFor(list));
        Assert.False(elsewhere);
        list.RemoveAt(0);
        Assert.False(answer.IsFor(list));
    }
}
