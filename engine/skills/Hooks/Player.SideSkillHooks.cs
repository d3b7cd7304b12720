using Vantor.Share;

namespace Vantor.Engine;

// The skill hooks that his side's triggers run on him: after a switch of roles, after a goal, at the end of every
// tick, at the marked minutes, and when a team-mate's side-wide skill reaches him.
public partial class Player
{
    /// <summary>After each switch of roles: his TeamSoulEx1 may shake off the kind of his first debuff.</summary>
    public void judgeTeamSoulEx1()
    {
        var skill = getCooldownSkill(SkillType.TeamSoulEx1);
        if (skill is null || !ZMath.tossCoin(skill.ex1Probability))
            return;
        castSkill(skill, 0f);
        var first = firstNegativeBuff();
        if (first is not null)
            removeBuffs(first.type.skill.superClass);
    }

    /// <summary>After each switch of roles: his side is lifted for its attack or for its defence.</summary>
    public void judgeCaesarPresence()
    {
        var skill = getCooldownSkill(SkillType.CaesarPresence);
        if (skill is null)
            return;
        giveToAll(team.athletesAll, team.isAttackRole() ? skill.ex1AttackBuff : skill.ex1DefendBuff, this);
        castSkill(skill, 0f);
    }

    /// <summary>When his side turns to defend: each ready DefenseCommandor upgrade debuffs the opposing forwards.</summary>
    public void judgeThreeLionsGateGod()
    {
        debuffForwards(getCooldownSkill(SkillType.DefenseCommandorEx1));
        debuffForwards(getCooldownSkill(SkillType.DefenseCommandorEx2));
    }

    private void debuffForwards(Skill? skill)
    {
        if (skill?.ex1Buff is null)
            return;
        var enemies = enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].isForward())
                enemies[i].addBuff(skill.ex1Buff, this);
    }

    /// <summary>When his side turns to defend: his SlidingTackleEx6 is shown.</summary>
    public void judgeSlidingTackleEx6()
    {
        var skill = getSkill(SkillType.SlidingTackleEx6);
        if (skill is not null)
            castSkill(skill, 0f);
    }

    /// <summary>At the first catch after a switch, for the side then attacking: his DefensiveVeteran may add a stack.</summary>
    public void judgeSambaIronFenceSelfBuff()
    {
        var skill = getCooldownSkill(SkillType.DefensiveVeteran);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return;
        sambaIronFenceCount++;
        if (skill.buff is not null)
            addBuff(skill.buff, this);
        castSkill(skill, 0f);
    }

    /// <summary>At the kick-off after his side concedes: his stacks become buffs of every team-mate.</summary>
    public void judgeSambaIronFenceFriendBuff()
    {
        var skill = getCooldownSkill(SkillType.DefensiveVeteran);
        if (skill is null || sambaIronFenceCount <= 0)
            return;
        removeBuffs(SkillType.DefensiveVeteran, "self");
        if (skill.ex1Buff is not null)
        {
            var side = team.athletesAll;
            for (int i = 0; i < side.Count; i++)
                for (int k = 0; k < sambaIronFenceCount; k++)
                    side[i].addBuff(skill.ex1Buff, this);
        }
        castSkill(skill, 0f);
        sambaIronFenceCount = 0;
    }

    /// <summary>At the first catch after a switch, for the side then attacking: his AllianzGentleman may give its own buff.</summary>
    public void judgeAllianzGentlemanSelfBuff()
    {
        var skill = getCooldownSkill(SkillType.AllianzGentleman);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return;
        if (skill.selfBuff is not null)
            addBuff(skill.selfBuff, this);
        castSkill(skill, 0f);
    }

    /// <summary>At the kick-off after his side concedes: his own buffs go and every team-mate gets the friend buff.</summary>
    public void judgeAllianzGentlemanFriendBuff()
    {
        var skill = getCooldownSkill(SkillType.AllianzGentleman);
        if (skill is null)
            return;
        removeBuffs(SkillType.AllianzGentleman, "self");
        giveToAll(team.athletesAll, skill.friendBuff, this);
        castSkill(skill, 0f);
    }

    /// <summary>At the kick-off after a goal that leaves his side one up: his WingWizard2 may lift the side while it leads.</summary>
    public void judgeLRHalbrekSecond()
    {
        var skill = getCooldownSkill(SkillType.WingWizard2);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return;
        castSkill(skill, 0f);
        giveToAll(team.athletesAll, skill.buff, this);
    }

    // The opponents a DimensionReductionBlow strikes, refilled at each blow.
    private readonly List<Player> struckByBlow = Reuse.List<Player>(2);

    /// <summary>
    /// Up to count of the list, each kept in turn with the chance of the number still wanted over the number left,
    /// as RandomSelectCount draws them, into the buffer given (cleared first).
    /// </summary>
    internal static List<T> drawUpTo<T>(List<T> list, int count, List<T> into)
    {
        into.Clear();
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            if (ZMath.tossCoin((float)count / (n - i)))
            {
                into.Add(list[i]);
                count--;
            }
            if (count == 0) break;
        }
        return into;
    }

    // Whether his skill list holds a DimensionReductionBlow at all, worked out again whenever the list is another or
    // has been changed: most players have none, and the end of every tick asks.
    private SkillListAnswer holdsBlow;
    // With the answer: his one DimensionReductionBlow when he holds exactly one (null with none or several).
    private Skill? onlyBlow;

    /// <summary>Whether his skill list held a DimensionReductionBlow when his end-of-tick check last looked.</summary>
    internal bool holdsDimensionReductionBlow => holdsBlow.value;

    /// <summary>His first ready DimensionReductionBlow (<see cref="getCooldownSkill"/>), known without reading his list while it is unchanged.</summary>
    public Skill? readyDimensionReductionBlow() => readyDimensionReductionBlow(SkillWriteCounts.OfThread);

    // As above, with this thread's counts of skill writes at hand.
    internal Skill? readyDimensionReductionBlow(SkillWriteCounts counts)
    {
        var list = skills;
        if (!holdsBlow.IsFor(list, counts))
        {
            onlyBlow = OnlySkillOf(SkillType.DimensionReductionBlow, out int held);
            holdsBlow.Keep(list, held > 0);
        }
        if (!holdsBlow.value)
            return null;
        // His one blow is the first ready one when it is ready; with several the list says which.
        return onlyBlow is { } only
            ? (only.isDisabled || ZMath.cmpf(only.remainingCooldown, 0f) > 0 ? null : only)
            : getCooldownSkill(SkillType.DimensionReductionBlow);
    }

    /// <summary>
    /// Whether his one blow, seen cooling by the last check, is cooling still: nothing has written his skills' cooldowns
    /// or hooks or any skill list since, and none of his countdowns has found a busy skill run out (a blow without a
    /// hook is busy while cooling, and only his own countdown steps it down).
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal bool BlowKnownCooling(SkillWriteCounts counts)
    {
        ref var b = ref blowCheck;
        return b.cooling && b.idled == skillTick.idled && b.writes == skillTick.writes
            && b.threadWrites == counts.cooldownsAndHooks + counts.listEdits;
    }

    // After a check found no ready blow: whether it is his one blow cooling, counted on him alone and without a hook.
    private void NoteBlowCooling(SkillWriteCounts counts)
    {
        ref var b = ref blowCheck;
        b.cooling = holdsBlow.value && onlyBlow is { } only && only.tickHook is null && only.CountedOn(this)
            && ZMath.cmpf(only.remainingCooldown, 0f) > 0;
        b.idled = skillTick.idled;
        b.writes = skillTick.writes;
        b.threadWrites = counts.cooldownsAndHooks + counts.listEdits;
    }

    /// <summary>At the end of every tick: a ready DimensionReductionBlow debuffs two opponents drawn at random.</summary>
    public void judgeDimensionReductionBlow() => judgeDimensionReductionBlow(SkillWriteCounts.OfThread);

    // As above, with this thread's counts of skill writes at hand.
    internal void judgeDimensionReductionBlow(SkillWriteCounts counts)
    {
        if (BlowKnownCooling(counts))
            return;
        if (readyDimensionReductionBlow(counts) is not { } skill)
        {
            NoteBlowCooling(counts);
            return;
        }
        castSkill(skill, 0f);
        var struck = drawUpTo(enemyTeam.athletesAll, 2, struckByBlow);
        if (skill.debuff is null)
            return;
        for (int i = 0; i < struck.Count; i++)
            struck[i].addBuff(skill.debuff, this);
    }

    /// <summary>At the displayed minutes 10 to 80: one team-mate not yet signed, himself included, gets the sign.</summary>
    public void judgeTeamLeaderEx2()
    {
        var skill = getCooldownSkill(SkillType.TeamLeaderEx2);
        if (skill?.buffSign is null)
            return;
        List<Player>? unsigned = null;
        var side = team.athletesAll;
        for (int i = 0; i < side.Count; i++)
            if (!side[i].hasBuff(SkillType.TeamLeaderEx2, "buffSign"))
                (unsigned ??= new List<Player>()).Add(side[i]);
        var picked = unsigned.RandomSelect();
        if (picked is null)
            return;
        picked.addBuff(skill.buffSign, this);
        castSkill(skill, 0f);
    }

    /// <summary>After his metronome step: one player of his side drawn at random is lifted and cleansed.</summary>
    public void judgeMetronomeEx1()
    {
        var skill = getSkill(SkillType.MetronomeEx1);
        if (skill is null)
            return;
        var picked = team.athletesAll.RandomSelect();
        if (picked is null)
            return;
        if (skill.ex1Buff is not null)
            picked.addBuff(skill.ex1Buff, this);
        picked.removeNegativeBuffs();
    }

    /// <summary>When a team-mate's trumpet, rally or metronome buff reaches him: an Emotional skill answers (no class has one).</summary>
    public void judgeEmotional(Skill? answered) => answerSideBuff(SkillType.Emotional, answered);

    /// <summary>When a team-mate's trumpet, rally or metronome buff reaches him: his TeamSoul answers with its share.</summary>
    public void judgeTeamSoul(Skill? answered) => answerSideBuff(SkillType.TeamSoul, answered);

    private void answerSideBuff(SkillType type, Skill? answered)
    {
        var skill = getCooldownSkill(type);
        if (skill is null || answered is null)
            return;
        skill.addRatio = skill.initRatio * answered.addRatio;
        castSkill(skill, 0f);
        Buff? answer = null;
        if (answered.isTypeOf(SkillType.ChargeTrumpet))
            answer = skill.chargeTrumpetBuff;
        else if (answered.isTypeOf(SkillType.FightTogether))
            answer = skill.fightTogetherBuff;
        else if (answered.isTypeOf(SkillType.Metronome))
        {
            checkAndRemoveBuff(type, answered);
            answer = skill.metronomeBuff;
        }
        else if (type == SkillType.TeamSoul && answered.isTypeOf(SkillType.PenaltyBoxSignalFireTurret))
            answer = skill.penaltyBoxSignalFireTurretBuff;
        if (answer is not null)
            addBuff(answer, this);
    }

    /// <summary>On each receiver of a side-wide buff: nothing; the leader's answer has no effect in a match.</summary>
    public void judgeTeamLeaderEx1(Skill? answered)
    {
    }

    /// <summary>
    /// When his PerpetualMotionMachineEx1 adds a stack: his first debuff's variant goes, and one team-mate drawn at
    /// random swaps his latest debuff shield for a new one.
    /// </summary>
    // The team-mates one of whom a PerpetualMotionMachineEx1 stack picks; filled and read before the pick acts.
    private readonly List<Player> matesToPick = Reuse.List<Player>(11);

    public void judgePerpetualMotionMachineEx1()
    {
        var skill = getSkill(SkillType.PerpetualMotionMachineEx1);
        if (skill is null)
            return;
        var first = firstNegativeBuff();
        if (first is not null)
            removeBuffs(first.type.skill.subClass);
        var mates = matesToPick;
        mates.Clear();
        var side = team.athletesAll;
        for (int i = 0; i < side.Count; i++)
            if (side[i] != this)
                mates.Add(side[i]);
        var picked = mates.RandomSelect();
        mates.Clear();
        if (picked is null)
            return;
        BuffGroup? last = null;
        for (int i = 0; i < picked.buffs.Count; i++)
        {
            var group = picked.buffs[i];
            if (group.type.skill.isTypeOf(SkillType.PerpetualMotionMachineEx1) && group.type.remark == "debuffBlocked")
                last = group;
        }
        picked.RemoveBuff(last);
        if (skill.ex1Buff is not null)
            picked.addBuff(skill.ex1Buff, this);
    }
}
