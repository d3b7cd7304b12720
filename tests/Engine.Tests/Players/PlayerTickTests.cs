/*
 * Drives a footballer from a SkillFixture through Player.Update and checks what each tick leaves
 * in his buffs, his skills' cool-downs and his run timers. A tick takes 0.1 off a running timer,
 * so the durations are picked to end on a known tick. ClearOutput comes before a tick whose
 * announcements are checked, so that outputEndBuffs shows that tick's alone. The last two tests
 * leave the tick aside and check how a mark cast by an opponent changes what a player may do or
 * receive.
 */
using Engine.Tests.Skills;

namespace Engine.Tests.Players;

/// <summary>What one player tick does to his buffs, cool-downs and run timers.</summary>
public class PlayerTickTests
{
    /// <summary>
    /// A duration of 0.2 lasts two ticks: 0.2 to 0.1 with the buff still held, then 0.1 to 0, where
    /// that same tick takes it off the list and puts its group in outputEndBuffs.
    /// </summary>
    [Fact]
    public void EndedBuff_LeavesTheList_InTheTickItEnds()
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        var skill = SkillFixture.Give(p, SkillType.CalmShoot, "10004", duration: 0.2f);
        var group = p.addBuff(skill.buff!, p)!;

        p.ClearOutput();
        p.Update();
        Assert.True(p.hasBuff(SkillType.CalmShoot));

        p.ClearOutput();
        p.Update();
        Assert.False(p.hasBuff(SkillType.CalmShoot));
        Assert.Empty(p.buffs);
        Assert.Equal(new[] { group }, p.outputEndBuffs);
    }

    [Fact]
    public void RemainingTime_RunsDownOnlyWhileAboveZero()
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        var skill = SkillFixture.Give(p, SkillType.CalmShoot, "10004", duration: 0.05f);
        // A condition that answers false keeps the spent buff on the list, so its clock can still
        // be read after running out.
        skill.buff!.removalCondition = (_, _, _) => false;
        var group = p.addBuff(skill.buff, p)!;
        p.Update();
        // 0.05 less a step of 0.1 gives -0.05: this clock is not cut off at zero as the run timers
        // are, and the second tick leaves it alone because it is no longer above zero.
        Assert.Equal(-0.05f, group.remainingTime, 4);
        p.Update();
        Assert.Equal(-0.05f, group.remainingTime, 4);
    }

    [Fact]
    public void BuffWithoutAnEndRule_StaysThroughTicks_UntilRemoved()
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        var skill = SkillFixture.Give(p, SkillType.CalmShoot, "10004", duration: 0.1f);
        // With no removal condition the buff outlives its time: the 0.1 is used up in the first of
        // the five ticks, yet it stays until removeBuffs is called.
        skill.buff!.removalCondition = null;
        p.addBuff(skill.buff, p);
        for (int i = 0; i < 5; i++) p.Update();
        Assert.True(p.hasBuff(SkillType.CalmShoot));
        p.removeBuffs(SkillType.CalmShoot);
        Assert.False(p.hasBuff(SkillType.CalmShoot));
    }

    [Fact]
    public void BuffFlaggedForRemoval_IsSweptByTheNextTick_AndAnnouncedOnce()
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        var skill = SkillFixture.Give(p, SkillType.CalmShoot, "10004", duration: 5f);
        p.addBuff(skill.buff!, p);
        p.ClearOutput();
        // Flagging leaves the buff listed until the next Update; the duration of 5 rules out its
        // simply running out in that tick.
        p.toBeRemoveBuffs(p, SkillType.CalmShoot, null);
        Assert.Single(p.buffs);
        p.Update();
        Assert.Empty(p.buffs);
        Assert.Single(p.outputEndBuffs);
    }

    [Fact]
    public void Tick_CountsDownCoolDownsAndRunTimers()
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        var skill = SkillFixture.Give(p, SkillType.CalmShoot, "10004");
        skill.remainingCooldown = 0.25f;
        p.moveStatusRemainingTime.runningForward = 0.15f;
        p.moveStatusRemainingTime.offTheBall = 0.05f;
        p.Update();
        // 0.25 and 0.15 each lose one step of 0.1, while 0.05 would go to -0.05 and is held at 0
        // instead.
        Assert.Equal(0.15f, skill.remainingCooldown, 4);
        Assert.Equal(0.05f, p.moveStatusRemainingTime.runningForward, 4);
        Assert.Equal(0f, p.moveStatusRemainingTime.offTheBall);
        p.Update();
        Assert.Equal(0f, p.moveStatusRemainingTime.runningForward);
    }

    /// <summary>
    /// The run timers' tick, which leaves two timers at +0 unwritten, gives every pair of timers the bits that counting
    /// each down gives: a cooling timer, one about to end, -0 (written back as +0), a negative and a NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0f, 0f)]
    [InlineData(0f, -0f)]
    [InlineData(-0f, -0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0f, 0.15f)]
    [InlineData(1e-30f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.NaN)]
    [InlineData(5f, 4.99f)]
    public void RunTimersTick_GivesTheBitsOfCountingEachDown(float runningForward, float offTheBall)
    {
        // The plain rule the tick must match: NaN fails both comparisons and comes back as it was,
        // -0 and -1 skip the subtraction and become +0, and 1e-30 falls below zero after one step
        // and becomes +0 too.
        static float countDown(float t)
        {
            if (t > 0f) t -= Constants.TIME_STEP;
            return t <= 0f ? 0f : t;
        }
        var p = new SkillFixture().HomePlayer();
        p.moveStatusRemainingTime.runningForward = runningForward;
        p.moveStatusRemainingTime.offTheBall = offTheBall;
        p.updateMoveStatusRemainingTime();
        // Bits are compared because +0 and -0 are equal as floats, so a -0 left in place would
        // pass an ordinary comparison.
        Assert.Equal(BitConverter.SingleToInt32Bits(countDown(runningForward)), BitConverter.SingleToInt32Bits(p.moveStatusRemainingTime.runningForward));
        Assert.Equal(BitConverter.SingleToInt32Bits(countDown(offTheBall)), BitConverter.SingleToInt32Bits(p.moveStatusRemainingTime.offTheBall));
    }

    // A player whose ticks had nothing to count down skips his skills and buffs; each of these changes must wake them.
    [Theory]
    [InlineData("cool-down written")]
    [InlineData("hook set")]
    [InlineData("skill added")]
    [InlineData("skill list replaced")]
    [InlineData("buff added")]
    public void IdleTicks_ThenAChange_TheNextTickSeesIt(string change)
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        var skill = SkillFixture.Give(p, SkillType.CalmShoot, "10004", duration: 0.1f);
        // The skill's buff exists but has not been added to him, so these ticks find nothing to
        // count down and bring him to the idle state.
        for (int i = 0; i < 3; i++) p.Update();
        int hookCalls = 0;
        var other = SkillFixture.MakeSkill(SkillType.CalmShoot, "10004");
        // Set before the skill joins the player, so in the two list cases the change of list
        // itself must wake him, not a write to a skill he already has.
        other.remainingCooldown = 0.25f;
        BuffGroup? group = null;
        switch (change)
        {
            case "cool-down written": skill.remainingCooldown = 0.25f; break;
            case "hook set": skill.update0 = _ => { hookCalls++; return true; }; break;
            case "skill added": p.skills.Add(other); break;
            case "skill list replaced": p.skills = new List<Skill> { other }; break;
            case "buff added": group = p.addBuff(skill.buff!, p); break;
        }
        p.Update();
        switch (change)
        {
            case "cool-down written": Assert.Equal(0.15f, skill.remainingCooldown, 4); break;
            case "hook set": Assert.Equal(1, hookCalls); break;
            case "skill added" or "skill list replaced": Assert.Equal(0.15f, other.remainingCooldown, 4); break;
            case "buff added": Assert.Equal(0f, group!.remainingTime, 4); break;
        }
        // A second tick shows that he stays awake: the hook runs again, and the buff, whose 0.1
        // the first tick used up, is gone by now.
        p.Update();
        if (change == "hook set") Assert.Equal(2, hookCalls);
        if (change == "buff added") Assert.Empty(p.buffs);
    }

    [Fact]
    public void DivingEx1Mark_BlocksTheDefender()
    {
        var f = new SkillFixture();
        var defender = f.AwayPlayer();
        var dive = SkillFixture.Give(f.HomePlayer(), SkillType.Diving, "70011", remark: "canNotDefend", duration: 3f);
        // The opponent merely having the dive skill blocks nobody; the block starts once its buff,
        // remarked canNotDefend, is on the defender.
        Assert.False(defender.isDivingEx1Blocked());
        defender.addBuff(dive.buff!, f.HomePlayer());
        Assert.True(defender.isDivingEx1Blocked());
    }

    /// <summary>
    /// Refusal depends on the remark as well as the skill type: RendokPenetrateEverything refuses
    /// with "mark" but not with "base". addBuff reports a refusal by returning null.
    /// </summary>
    [Theory]
    [InlineData(SkillType.RendokPenetrateEverything, "88", "mark", true)]
    [InlineData(SkillType.DefendDeterrent, "42", "cannotAddBuff", true)]
    [InlineData(SkillType.RendokPenetrateEverything, "88", "base", false)]
    public void MarkedPlayer_RefusesRaisingBuffs(SkillType blocker, string id, string remark, bool refused)
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        var mark = SkillFixture.Give(f.AwayPlayer(), blocker, id, remark: remark, duration: 5f, value: -0.1f);
        p.addBuff(mark.buff!, f.AwayPlayer());
        var raise = SkillFixture.Give(p, SkillType.CalmShoot, "10004", value: 0.2f, duration: 3f);
        Assert.Equal(refused, p.addBuff(raise.buff!, p) is null);
    }
}
