namespace Engine.Tests.Skills;

/// <summary>
/// Clearing a player's output after the host's read passes over his lists when nothing was added since the last
/// clear; whatever was added, to any of the three lists and in any order of ticks, must be gone after the clear.
/// </summary>
public class OutputClearTests
{
    [Theory]
    [InlineData("cast")]
    [InlineData("buff on")]
    [InlineData("buff off")]
    [InlineData("all three")]
    [InlineData("added then withdrawn")]
    public void ClearOutput_LeavesEveryListEmpty_TickAfterTick(string added)
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        for (int tick = 0; tick < 4; tick++)
        {
            // Ticks 1 and 3 put nothing out; the clear after them must not leave anything from before.
            if (tick % 2 == 0)
            {
                if (added is "cast" or "all three") p.outputSkills.Add(new OutputSkill { id = "7" });
                if (added is "buff on" or "all three" or "added then withdrawn") p.outputStartBuffs.Add(new BuffGroup());
                if (added is "buff off" or "all three") p.outputEndBuffs.Add(new BuffGroup());
                if (added == "added then withdrawn") p.outputStartBuffs.RemoveAt(0);
            }
            p.ClearOutput();
            Assert.Empty(p.outputSkills);
            Assert.Empty(p.outputStartBuffs);
            Assert.Empty(p.outputEndBuffs);
        }
    }

    [Fact]
    public void ClearOutput_AfterACastAndABuffByTheRules_LeavesNothing()
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        var skill = SkillFixture.Give(p, SkillType.CalmShoot, "10004", duration: 3f);
        p.castSkill(skill, 0.5f);
        p.addBuff(skill.buff!, p);
        Assert.Single(p.outputSkills);
        Assert.NotEmpty(p.outputStartBuffs);
        p.ClearOutput();
        Assert.Empty(p.outputSkills);
        Assert.Empty(p.outputStartBuffs);
        Assert.Empty(p.outputEndBuffs);
    }
}
