/*
 * Checks how goals and stage changes reach the team skills. Reacting wires a skill to its own
 * onGoalAction and records which state hooks that fires, while the second test calls the team's
 * methods and records the order in which its skills run.
 */
namespace Engine.Tests.Skills;

public class ScoreStateTests
{
    // Each step: which side scores ('H' home, 'A' away), then the hooks expected on home and on away.
    [Theory]
    [InlineData(0, 0, "H", "leader", "laggard")]
    [InlineData(0, 0, "HH", "leader", "laggard")]
    [InlineData(0, 0, "HA", "leader,draw", "laggard,draw")]
    [InlineData(0, 0, "HAA", "leader,draw,laggard", "laggard,draw,leader")]
    [InlineData(1, 0, "A", "", "")]
    [InlineData(1, 0, "AA", "laggard", "leader")]
    public void GoalSequence_FiresTheHooksOfTheStatesEntered(int homeStart, int awayStart, string goals, string homeHooks, string awayHooks)
    {
        // The starting score fires nothing and is not taken as a state: from 1-0 an away goal
        // gives 1-1 and no hook, and a second gives 1-2 with laggard for home. From 0-0, HH fires
        // leader once, as the second goal changes no state.
        var f = new SkillFixture();
        f.Home.score = homeStart;
        f.Away.score = awayStart;
        var home = Reacting(f.Home);
        var away = Reacting(f.Away);

        foreach (char scorer in goals)
        {
            (scorer == 'H' ? f.Home : f.Away).score++;
            // The score is raised before either hook runs, so both sides judge the same new score.
            home.skill.onGoal!(f.Home);
            away.skill.onGoal!(f.Away);
        }

        Assert.Equal(homeHooks, string.Join(",", home.calls));
        Assert.Equal(awayHooks, string.Join(",", away.calls));
    }

    private static (Skill skill, List<string> calls) Reacting(Team team)
    {
        var calls = new List<string>();
        var skill = new Skill { ownTeam = team };
        skill.onGoal = skill.onGoalAction;
        skill.onBecomingLeader = _ => calls.Add("leader");
        skill.onBecomingLaggard = _ => calls.Add("laggard");
        skill.onBecomingDraw = _ => calls.Add("draw");
        team.teamSkills.Add(skill);
        return (skill, calls);
    }

    [Fact]
    public void TeamHooks_RunInListOrder_AndSkipEmptyOnes()
    {
        var f = new SkillFixture();
        var order = new List<string>();
        f.Home.teamSkills.Add(new Skill { enterStage = _ => order.Add("a"), update = _ => order.Add("ua") });
        f.Home.teamSkills.Add(new Skill());
        f.Home.teamSkills.Add(new Skill { enterStage = _ => order.Add("c"), onSwithRole = _ => order.Add("sc") });
        // Put in beforehand to show that the calls below empty the list of cast team skills.
        f.Home.castTeamSkills.Add(new OutputSkill());

        f.Home.enterStage();
        f.Home.onSwitchRole();
        f.Home.updateTeamSkills();

        Assert.Equal(new[] { "a", "c", "sc", "ua" }, order);
        Assert.Empty(f.Home.castTeamSkills);
    }
}
