namespace Engine.Tests.Skills;

/// <summary>
/// A side's tick runs its skills' update hooks as a walk of its skill list would, reading each skill's hook when it
/// reaches it: the same hooks in the same order, whatever the hooks and the ticks between change of the list and of the
/// skills' hooks.
/// </summary>
public class TeamUpdateHookTests
{
    public static IEnumerable<object[]> Seeds() => Enumerable.Range(0, 60).Select(seed => new object[] { seed });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void SideTick_RunsTheHooksTheListWalkRuns(int seed)
    {
        var kept = new Side(seed);
        var walked = new Side(seed);

        for (int tick = 0; tick < 12; tick++)
        {
            kept.Tick(tick, side => side.updateTeamSkills());
            walked.Tick(tick, side =>
            {
                side.castTeamSkills.Clear();
                side.removeTeamSkills.Clear();
                for (int i = 0; i < side.teamSkills.Count; i++)
                    side.teamSkills[i].update?.Invoke(side);
            });
        }

        Assert.Equal(walked.Calls, kept.Calls);
    }

    [Fact]
    public void SideTick_ReadsAHookWrittenBetweenTicks_AndOneWrittenByAnEarlierHook()
    {
        var f = new SkillFixture();
        var calls = new List<string>();
        var first = new Skill { update = _ => calls.Add("a") };
        var second = new Skill();
        f.Home.teamSkills.Add(first);
        f.Home.teamSkills.Add(second);

        f.Home.updateTeamSkills();
        second.update = _ => calls.Add("b");
        f.Home.updateTeamSkills();
        first.update = _ =>
        {
            calls.Add("a2");
            second.update = _ => calls.Add("b2");
        };
        f.Home.updateTeamSkills();
        f.Home.teamSkills.RemoveAt(0);
        f.Home.updateTeamSkills();

        Assert.Equal(new[] { "a", "a", "b", "a2", "b2", "b2" }, calls);
    }

    // A side whose skills' hooks, drawn from the seed, note their calls and now and then write a hook of the side's
    // skills, add a skill or take one out; between ticks the same happens from outside.
    private sealed class Side
    {
        public readonly List<string> Calls = new();
        private readonly SkillFixture fixture = new();
        private readonly System.Random draws;
        private int made;
        private int tick;

        public Side(int seed)
        {
            draws = new System.Random(seed);
            int count = 1 + draws.Next(6);
            for (int i = 0; i < count; i++)
                fixture.Home.teamSkills.Add(NewSkill());
        }

        public void Tick(int at, Action<Team> run)
        {
            tick = at;
            if (draws.Next(3) == 0)
                Change("between");
            run(fixture.Home);
        }

        private Skill NewSkill()
        {
            var skill = new Skill();
            if (draws.Next(5) < 3)
                skill.update = NewHook();
            return skill;
        }

        private Action<Team> NewHook()
        {
            int id = made++;
            // What the hook does at each tick is drawn when it is made, so that both sides draw alike.
            var changes = Enumerable.Range(0, 12).Select(_ => draws.Next(4) == 0).ToArray();
            return _ =>
            {
                Calls.Add($"{id}@{tick}");
                if (changes[tick])
                    Change($"by {id}");
            };
        }

        private void Change(string by)
        {
            var list = fixture.Home.teamSkills;
            switch (draws.Next(5))
            {
                case 0:
                    list.Add(NewSkill());
                    Calls.Add($"{by}: add");
                    break;
                case 1 when list.Count > 0:
                    int gone = draws.Next(list.Count);
                    list.RemoveAt(gone);
                    Calls.Add($"{by}: remove {gone}");
                    break;
                case 2 when list.Count > 0:
                    int cleared = draws.Next(list.Count);
                    list[cleared].update = null;
                    Calls.Add($"{by}: clear {cleared}");
                    break;
                default:
                    if (list.Count == 0)
                        break;
                    int given = draws.Next(list.Count);
                    list[given].update = NewHook();
                    Calls.Add($"{by}: give {given}");
                    break;
            }
        }
    }
}
