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
