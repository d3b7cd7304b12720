/*
 * Pins the rules by which a player takes, refreshes, ends and looks up buffs, and the order in
 * which skill ticks and goal hooks run. The buff tests hand a skill to a player through Give, pass
 * its template to addBuff, and then read the live list buffs beside outputStartBuffs and
 * outputEndBuffs, which record what was started and ended. These records accumulate across calls,
 * so a test that wants only later starts clears outputStartBuffs first. Hook order is checked by
 * letting the hooks write to a counter or a list.
 */
namespace Engine.Tests.Skills;

public class BuffRulesTests
{
    /// <summary>
    /// The mark refuses a buff only if its value is above zero and its remark is not the exempting
    /// one: 0.2 without a remark is refused, 0.2 with it passes, and -0.2 and 0 pass without it.
    /// </summary>
    [Theory]
    [InlineData(0.2f, null, false)]
    [InlineData(0.2f, "ignoreCannotAddBuffDebuff", true)]
    [InlineData(-0.2f, null, true)]
    [InlineData(0f, null, true)]
    public void Buff_OnAPlayerMarkedCannotAddBuff_IsRefusedOnlyWhenPositiveAndNotExempt(float value, string? remark, bool applied)
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var enemy = f.AwayPlayer();
        // The deterrent comes from an opponent and is itself negative; its remark is what makes
        // the owner refuse later buffs.
        var deterrent = SkillFixture.Give(enemy, SkillType.AttackDeterrent, "40016", remark: "cannotAddBuff", duration: 5f, value: -0.1f);
        owner.addBuff(deterrent.buff!, enemy);
        // Read after the deterrent has taken its id, so any further rise belongs to the buff under
        // test.
        int idsBefore = f.Match.buffId;

        var skill = SkillFixture.Give(owner, SkillType.CalmShoot, "10004", value: value, remark: remark, duration: 3f);
        var group = owner.addBuff(skill.buff!, owner);

        Assert.Equal(applied, group is not null);
        // The deterrent's own group is the 1 in both counts; an accepted buff makes it 2.
        Assert.Equal(applied ? 2 : 1, owner.buffs.Count);
        // A refused buff uses no id and is not shown.
        Assert.Equal(applied ? idsBefore + 1 : idsBefore, f.Match.buffId);
        Assert.Equal(applied ? 2 : 1, owner.outputStartBuffs.Count);
    }

    /// <summary>
    /// With probability 1 both skills are sure to fire. One addBuff call then yields three groups,
    /// the two extra ones placed ahead of the shot that set them off, and the extra groups set off
    /// no more of their own.
    /// </summary>
    [Fact]
    public void OwnBuff_WithReadyFifthBeatleAndLoneEagle_AddsTheirBuffsFirstInIdOrder()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var beatle = SkillFixture.Give(owner, SkillType.FifthBeatle, "40012", probability: 1f, duration: 0.1f);
        var eagle = SkillFixture.Give(owner, SkillType.LoneEagle, "40015", probability: 1f, duration: 0.1f);
        var shot = SkillFixture.Give(owner, SkillType.CalmShoot, "10004", duration: 2f);

        var group = owner.addBuff(shot.buff!, owner);

        Assert.Equal(3, owner.buffs.Count);
        Assert.Same(beatle.buff, owner.buffs[0].type);
        Assert.Same(eagle.buff, owner.buffs[1].type);
        Assert.Same(group, owner.buffs[2]);
        // Ids follow list order because the extra groups take theirs before the shot does: 1, 2,
        // then 3.
        Assert.Equal(new[] { 1, 2, 3 }, owner.buffs.ConvertAll(b => b.id));
    }

    /// <summary>
    /// The skill would surely fire on a buff the owner cast himself, so a single group shows that a
    /// team-mate's buff does not set it off.
    /// </summary>
    [Fact]
    public void BuffFromAnotherCaster_GivesNoFifthBeatleRoll()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        SkillFixture.Give(owner, SkillType.FifthBeatle, "40012", probability: 1f);
        var mate = f.HomePlayer(1);
        var rally = SkillFixture.Give(mate, SkillType.ChargeTrumpet, "10022");
        // Set after the skills are given, so that the seed still reading 0 at the end speaks for
        // addBuff alone: no roll was drawn.
        ZMath.setSeed(0);

        owner.addBuff(rally.buff!, mate);

        Assert.Single(owner.buffs);
        Assert.Equal(0L, ZMath.getSeed());
    }

    /// <summary>
    /// addBuff stacks: the same template gives a second group with its own id. addBuffRemainingTime
    /// instead finds the running group and sets its time back to the template's duration, here from
    /// 0.5 to 3, returning that same group and announcing no new start.
    /// </summary>
    [Fact]
    public void SameTemplateTwice_GivesTwoGroups_ButARefreshKeepsOne()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var skill = SkillFixture.Give(owner, SkillType.Poacher, "10030", remark: "base", duration: 3f);

        var first = owner.addBuff(skill.buff!, owner)!;
        var second = owner.addBuff(skill.buff!, owner)!;
        Assert.NotEqual(first.id, second.id);
        Assert.Equal(2, owner.buffs.Count);

        var g = new SkillFixture();
        var other = g.HomePlayer();
        var same = SkillFixture.Give(other, SkillType.Poacher, "10030", remark: "base", duration: 3f);
        var running = other.addBuff(same.buff!, other)!;
        running.remainingTime = 0.5f;
        // Drops the start recorded by the first addBuff, so the final emptiness check covers the
        // refresh only.
        other.outputStartBuffs.Clear();

        var refreshed = other.addBuffRemainingTime(same.buff!, other, "base");

        Assert.Same(running, refreshed);
        Assert.Single(other.buffs);
        Assert.Equal(3f, running.remainingTime);
        Assert.Empty(other.outputStartBuffs);
    }

    /// <summary>
    /// At 0.1 a tick, 0.3 falls to about 0.2 and 0.1, where the buff must still be listed, and
    /// reaches the end on the third tick. The removal hook belongs to the skill, not to the group.
    /// </summary>
    [Fact]
    public void Countdown_EndsABuffWhenItsTimeIsUp_AndRunsTheRemovalHookOnce()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var skill = SkillFixture.Give(owner, SkillType.CalmShoot, "10004", duration: 0.3f);
        int hooks = 0;
        skill.removeBuff = () => hooks++;
        owner.addBuff(skill.buff!, owner);

        for (int tick = 1; tick <= 2; tick++)
        {
            owner.updateBuffRemainingTime();
            Assert.Single(owner.buffs);
        }
        owner.updateBuffRemainingTime();

        Assert.Empty(owner.buffs);
        Assert.Single(owner.outputEndBuffs);
        Assert.Equal(1, hooks);
    }

    /// <summary>
    /// A group that is due to end at its first tick must still appear in both records, and its hook
    /// must still run.
    /// </summary>
    [Fact]
    public void BuffWhoseConditionHoldsAtOnce_StartsAndEndsInOneTick()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var skill = SkillFixture.Give(owner, SkillType.CalmShoot, "10004");
        skill.buff!.removalCondition = static (_, _, _) => true;
        int hooks = 0;
        skill.removeBuff = () => hooks++;

        var group = owner.addBuff(skill.buff, owner)!;
        owner.updateBuffRemainingTime();

        Assert.Contains(group, owner.outputStartBuffs);
        Assert.Contains(group, owner.outputEndBuffs);
        Assert.Empty(owner.buffs);
        Assert.Equal(1, hooks);
    }

    /// <summary>
    /// A reset puts the persistent group in both the end and the start record yet keeps the same
    /// object, while the other group is only ended. Unlike the countdown, the reset does not call
    /// removeBuff.
    /// </summary>
    [Fact]
    public void KickOffReset_RestartsPersistentBuffs_AndEndsTheOthersWithoutTheirHook()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var team = SkillFixture.Give(owner, SkillType.TeamLeader, "10040", persistent: true, duration: 0f);
        var shot = SkillFixture.Give(owner, SkillType.CalmShoot, "10004", duration: 5f);
        int hooks = 0;
        shot.removeBuff = () => hooks++;
        var kept = owner.addBuff(team.buff!, owner)!;
        // Differs from the template's duration of 0, so the later check would notice a reset that
        // rewrote the time.
        kept.remainingTime = -0.05f;
        var dropped = owner.addBuff(shot.buff!, owner)!;
        owner.outputStartBuffs.Clear();

        owner.resetBuffs();

        Assert.Equal(new[] { kept }, owner.buffs);
        Assert.Equal(-0.05f, kept.remainingTime);
        // Both groups are reported as ended, in list order, although one of them lives on.
        Assert.Equal(new[] { kept, dropped }, owner.outputEndBuffs);
        Assert.Equal(new[] { kept }, owner.outputStartBuffs);
        Assert.Equal(0, hooks);
    }

    [Fact]
    public void RemoveBuffs_ByTypeAndRemark_LeavesTheOtherRemarks()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var skill = SkillFixture.Give(owner, SkillType.ImpactWave, "10029", remark: "base", duration: 5f);
        // A second template of the same skill, so only the remark tells the two groups apart.
        var other = SkillFixture.MakeBuff(skill, 0.1f, "mark", 5f);
        owner.addBuff(skill.buff!, owner);
        var mark = owner.addBuff(other, owner)!;

        owner.removeBuffs(SkillType.ImpactWave, "base");

        Assert.Equal(new[] { mark }, owner.buffs);
        Assert.True(owner.hasBuff(SkillType.ImpactWave));
        Assert.False(owner.hasBuff(SkillType.ImpactWave, "base"));
        // An empty remark matches whatever remark a buff has, so this call takes the one marked
        // "mark" too.
        owner.removeBuffs(SkillType.ImpactWave, "");
        Assert.Empty(owner.buffs);
    }

    /// <summary>
    /// The id "10004" gives the skill the variant Skill10004 under the kind CalmShoot. hasBuff
    /// accepts either of them, but getBuff compares the variant alone, so asking it for the kind
    /// returns null even while the buff is running.
    /// </summary>
    [Fact]
    public void GetBuff_MatchesTheVariantOnly_WhileHasBuffAlsoMatchesTheKind()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var skill = SkillFixture.Give(owner, SkillType.CalmShoot, "10004", duration: 5f);
        owner.addBuff(skill.buff!, owner);

        Assert.True(owner.hasBuff(SkillType.CalmShoot));
        Assert.Null(owner.getBuff(SkillType.CalmShoot));
        Assert.NotNull(owner.getBuff(SkillType.Skill10004));
    }

    /// <summary>
    /// Both answers come from one TeamSoul skill and differ only in originalSkillClass. Passing a
    /// Metronome skill removes the answer whose originalSkillClass is Metronome and leaves the one
    /// to ChargeTrumpet.
    /// </summary>
    [Fact]
    public void KitAnswer_ReplacesOnlyTheEarlierAnswerToTheSameKind()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var soul = SkillFixture.Give(owner, SkillType.TeamSoul, "40005", duration: 10f);
        var toMetronome = SkillFixture.MakeBuff(soul, 0.1f, duration: 10f);
        toMetronome.originalSkillClass = SkillType.Metronome;
        var toTrumpet = SkillFixture.MakeBuff(soul, 0.1f, duration: 10f);
        toTrumpet.originalSkillClass = SkillType.ChargeTrumpet;
        owner.addBuff(toMetronome, owner);
        var kept = owner.addBuff(toTrumpet, owner)!;
        var metronome = SkillFixture.MakeSkill(SkillType.Metronome, "10023");

        owner.checkAndRemoveBuff(SkillType.TeamSoul, metronome);

        Assert.Equal(new[] { kept }, owner.buffs);
        Assert.Single(owner.outputEndBuffs);
    }

    /// <summary>
    /// The hook reads 0.15, not 0.25, which shows that the cooldown drops by a step before update0
    /// runs. The second hook runs although the first returned true.
    /// </summary>
    [Fact]
    public void SkillTick_CountsDownThenRunsThePerTickHook_InListOrder()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var seen = new List<string>();
        var first = SkillFixture.Give(owner, SkillType.CalmShoot, "10004");
        first.remainingCooldown = 0.25f;
        first.update0 = p => { seen.Add("first " + MathF.Round(first.remainingCooldown, 2)); return true; };
        var second = SkillFixture.Give(owner, SkillType.Poacher, "10030");
        second.update0 = p => { seen.Add("second"); return false; };

        owner.updateSkillRemainingTime();

        Assert.Equal(new[] { "first 0.15", "second" }, seen);
    }

    /// <summary>
    /// The team's own skill speaks first, then the players'. The first player's skill is disabled,
    /// so its hook must stay silent while the second player's still runs.
    /// </summary>
    [Fact]
    public void GoalHooks_RunTheTeamsSkillsThenItsPlayersReady70017Skills()
    {
        var f = new SkillFixture();
        var order = new List<string>();
        f.Home.teamSkills.Add(new Skill { onGoal = _ => order.Add("team") });
        var late = SkillFixture.Give(f.HomePlayer(1), SkillType.Skilll70017, "70017");
        late.onGoal = _ => order.Add("player 2");
        var silenced = SkillFixture.Give(f.HomePlayer(0), SkillType.Skilll70017, "70017");
        silenced.onGoal = _ => order.Add("player 1");
        silenced.isDisabled = true;

        f.Home.runGoalHooks();

        Assert.Equal(new[] { "team", "player 2" }, order);
    }
}
