using Vantor.Share;

namespace Vantor.Engine;

// A side's triggers of its players' skills: the deterrents at its changes of state, the side-wide rallies after a
// switch of roles, the steps after a goal, the marked minutes and the end of every tick. Players are walked in
// line-up order, which is also the order of their tosses.
// The sequences also hold steps that no skill of the game answers, and these are left out: after a switch, the
// judgements of the RendokPenetrateEverything and Roman-war-spirit kinds and the Cathexis and legendary-blood
// upgrades; after a goal, those of the devise-strategies, unstable-mentality, iron-warrior, Tulmarek and
// long-accumulation kinds and the ImpactWaveEx1 removal; the top-student minutes; and the Porvanel and
// AccurateAnticipationEx1 checks of shots and passes.
public partial class Team
{
    /// <summary>The side's own state machine is entering a state: the deterrents of that state are rolled.</summary>
    public void OnStateChanging(int stateId)
    {
        if (stateId == (int)TeamStateType.Attack)
        {
            judgeAttackDeterrent();
        }
        else if (stateId == (int)TeamStateType.Defend)
        {
            judgeDefendDeterrent();
            judgeSlidingTackleEx5();
        }
    }

    public void judgeAttackDeterrent() => judgeDeterrent(SkillType.AttackDeterrent, SkillType.AttackDeterrentEx1, attack: true);

    public void judgeDefendDeterrent() => judgeDeterrent(SkillType.DefendDeterrent, SkillType.DefendDeterrentEx1, attack: false);

    // Every success is shown; an upgrade bars the opponents at once, the others leave it to the best of them.
    private void judgeDeterrent(SkillType kind, SkillType upgrade, bool attack)
    {
        Skill? best = null;
        Player? bestCaster = null;
        int bestLevel = 0;
        for (int i = 0; i < athletesAll.Count; i++)
        {
            var p = athletesAll[i];
            var skill = p.getCooldownSkill(kind);
            if (skill is not null && ZMath.tossCoin(skill.probability))
            {
                p.castSkill(skill, 0f);
                if (skill.isTypeOf(upgrade))
                {
                    Player.giveToAll(enemyTeam.athletesAll, skill.debuff, p);
                }
                else if (skill.level > bestLevel)
                {
                    best = skill;
                    bestCaster = p;
                    bestLevel = skill.level;
                }
            }
            var tanks = p.getCooldownSkill(SkillType.SteelTanks);
            (attack ? tanks?.enterAttack : tanks?.enterDefend)?.Invoke(p);
        }
        if (best is not null && bestCaster is not null)
            Player.giveToAll(enemyTeam.athletesAll, best.debuff, bestCaster);
    }

    /// <summary>When the side turns to defend: each ready SlidingTackleEx5 may bar the attackers from every buff.</summary>
    public void judgeSlidingTackleEx5()
    {
        for (int i = 0; i < athletesAll.Count; i++)
        {
            var p = athletesAll[i];
            var skill = p.getCooldownSkill(SkillType.SlidingTackleEx5);
            if (skill is null || !ZMath.tossCoin(skill.ex1Probability))
                continue;
            p.castSkill(skill, 0f);
            Player.giveToAll(enemyTeam.athletesAll, skill.ex1Debuff, p);
        }
    }

    /// <summary>When the side has turned to attack: the trumpets are rolled and the best one lifts every player.</summary>
    public void judgeChargeTrumpetSkill() => judgeSideRally(SkillType.ChargeTrumpet, trumpet: true);

    /// <summary>When the side has turned to defend: the rallies are rolled and the best one lifts every player.</summary>
    public void judgeFightTogetherSkill() => judgeSideRally(SkillType.FightTogether, trumpet: false);

    // Every success is shown with its ratio; the buff of the highest level (the first on equal levels) is the one handed out.
    private void judgeSideRally(SkillType kind, bool trumpet)
    {
        Skill? best = null;
        Player? bestCaster = null;
        int bestLevel = 0;
        for (int i = 0; i < athletesAll.Count; i++)
        {
            var p = athletesAll[i];
            var skill = p.getCooldownSkill(kind);
            if (skill is null || !ZMath.tossCoin(skill.probability))
                continue;
            p.castSkill(skill, skill.addRatio);
            if (skill.level > bestLevel)
            {
                best = skill;
                bestCaster = p;
                bestLevel = skill.level;
            }
        }
        if (best is null || bestCaster is null)
            return;
        if (trumpet && best.isTypeOf(SkillType.ChargeTrumpetEx1) && ZMath.tossCoin(best.ex1Probability))
        {
            for (int i = 0; i < athletesAll.Count; i++)
                if (athletesAll[i].isBack() || athletesAll[i].isGoalkeeper())
                    athletesAll[i].removeNegativeBuffs();
        }
        for (int i = 0; i < athletesAll.Count; i++)
        {
            var q = athletesAll[i];
            if (best.buff is not null)
                q.addBuff(best.buff, bestCaster);
            q.judgeEmotional(best);
            q.judgeTeamSoul(best);
            q.judgeTeamLeaderEx1(best);
        }
    }

    /// <summary>When the side has turned to attack: every ready flute that wins its toss lifts the whole side.</summary>
    public void judgeMagicFluteSkill()
    {
        for (int i = 0; i < athletesAll.Count; i++)
        {
            var p = athletesAll[i];
            var skill = p.getCooldownSkill(SkillType.MagicFlute);
            if (skill is null || !ZMath.tossCoin(skill.probability))
                continue;
            p.castSkill(skill, 0f);
            Player.giveToAll(athletesAll, skill.teamLeaderBuff, p);
        }
    }

    /// <summary>When the side has turned to defend: every metronome may be launched again in the next attack.</summary>
    public void resetMetronomeSkill()
    {
        for (int i = 0; i < athletesAll.Count; i++)
        {
            var skill = athletesAll[i].getSkill(SkillType.Metronome);
            if (skill is null)
                continue;
            skill.hasLaunched = false;
            athletesAll[i].judgeTeamLeaderEx1(skill);
        }
    }

    /// <summary>At the first catch after a switch of roles: the side's judgements for its new role, then every player's.</summary>
    public void judgeAfterSwitchRoleSkills()
    {
        if (isAttackRole())
        {
            judgeChargeTrumpetSkill();
            judgeMagicFluteSkill();
            updateOffsideLine();
        }
        else if (isDefendRole())
        {
            judgeFightTogetherSkill();
            resetMetronomeSkill();
            clearHeavyGunnerEx1AndCalmShootEx2Count();
            judgeThreeLionsGateGod();
            judgeSlidingTackleEx6();
        }
        hasJudgedSignalFireTurret = false;
        for (int i = 0; i < athletesAll.Count; i++)
            athletesAll[i].judgeTeamSoulEx1();
        judgeCaesarPresence();
    }

    /// <summary>At the kick-off after the side conceded.</summary>
    public void judgeAfterLosePointSkills()
    {
        judgeSambaIronFenceFriendBuff();
        judgeAllianzGentlemanFriendBuff();
    }

    /// <summary>At the kick-off after the side scored.</summary>
    public void judgeAfterGoalSkills() => judgeLeaderMasterSkill();

    /// <summary>When the goal leaves the side exactly one up: every player's WingWizard2 may lift it.</summary>
    public void judgeLeaderMasterSkill()
    {
        if (score - enemyTeam.score != 1)
            return;
        for (int i = 0; i < athletesAll.Count; i++)
            athletesAll[i].judgeLRHalbrekSecond();
    }

    /// <summary>Once per tick at most one of the captain-change and substitution notes is taken back, the captain's first.</summary>
    public void checkTeamLeaderBuffs()
    {
        if (isCaptainChanged)
            isCaptainChanged = false;
        else if (hasSubstituted)
            hasSubstituted = false;
    }

    /// <summary>At the ticks of the displayed minutes 10, 20, … 80: every player's TeamLeaderEx2.</summary>
    public void judgeTeamLeaderEx2()
    {
        if (TeamLeaderTenth(match.getActualDisplayTime()) == 0)
            return;
        for (int k = 0; k < athletesAll.Count; k++)
            athletesAll[k].judgeTeamLeaderEx2();
    }

    /// <summary>
    /// Which of the minutes 10, 20, … 80 a displayed minute is, tolerantly (cmpf), as 1 to 8; 0 for none. The minutes
    /// lie 10 apart, so a minute is at most one of them, the nearest: only that one is compared.
    /// </summary>
    public static int TeamLeaderTenth(float minute)
    {
        // NaN and far-off minutes round to no tenth between 1 and 8.
        float nearest = MathF.Round(minute * 0.1f);
        if (!(nearest >= 1f && nearest <= 8f))
            return 0;
        int i = (int)nearest;
        return ZMath.cmpf(minute, i * 10f) == 0 ? i : 0;
    }

    /// <summary>During a shot evaluation: every team-mate of the shooter may lend him his BrazilianHeavyGunner.</summary>
    public void judgeBrazilianHeavyGunner(Player shooter)
    {
        for (int i = 0; i < athletesAll.Count; i++)
            if (athletesAll[i] != shooter)
                athletesAll[i].judgeBrazilianHeavyGunner(shooter);
    }

    // ---- plain forwarders: the player hook of the same name for every player, in line-up order ----

    public void judgeHeavyGunnerEx1AndCalmShootEx2() { for (int i = 0; i < athletesAll.Count; i++) athletesAll[i].judgeHeavyGunnerEx1AndCalmShootEx2(); }
    public void clearHeavyGunnerEx1AndCalmShootEx2Count() { for (int i = 0; i < athletesAll.Count; i++) athletesAll[i].clearHeavyGunnerEx1AndCalmShootEx2Count(); }
    public void judgeThreeLionsGateGod() { for (int i = 0; i < athletesAll.Count; i++) athletesAll[i].judgeThreeLionsGateGod(); }
    public void judgeSlidingTackleEx6() { for (int i = 0; i < athletesAll.Count; i++) athletesAll[i].judgeSlidingTackleEx6(); }
    public void judgeCaesarPresence() { for (int i = 0; i < athletesAll.Count; i++) athletesAll[i].judgeCaesarPresence(); }
    public void judgeSambaIronFenceSelfBuff() { for (int i = 0; i < athletesAll.Count; i++) athletesAll[i].judgeSambaIronFenceSelfBuff(); }
    public void judgeSambaIronFenceFriendBuff() { for (int i = 0; i < athletesAll.Count; i++) athletesAll[i].judgeSambaIronFenceFriendBuff(); }
    public void judgeAllianzGentlemanSelfBuff() { for (int i = 0; i < athletesAll.Count; i++) athletesAll[i].judgeAllianzGentlemanSelfBuff(); }
    public void judgeAllianzGentlemanFriendBuff() { for (int i = 0; i < athletesAll.Count; i++) athletesAll[i].judgeAllianzGentlemanFriendBuff(); }

    /// <summary>
    /// At the end of every tick, every player's DimensionReductionBlow. Only the players who hold the skill are asked
    /// while the side's line-up and every skill list stand as they stood when they were found (the others' checks do
    /// nothing), and none of them while every holder's blow was known to be cooling at the last check with nothing
    /// such knowledge reads written since; a check that changes either sends the rest of the side to the check of every
    /// player after.
    /// </summary>
    public void judgeDimensionReductionBlow() => judgeDimensionReductionBlow(SkillWriteCounts.OfThread);

    /// <summary>As <see cref="judgeDimensionReductionBlow()"/>, with this thread's counts of skill writes at hand.</summary>
    internal void judgeDimensionReductionBlow(SkillWriteCounts counts)
    {
        var players = athletesAll;
        long edits = counts.listEdits;
        int lineUp = LineUpChangesOf(players);
        int from = 0;
        if (edits == blowEdits && lineUp == blowLineUpChanges && ReferenceEquals(players, blowLineUp))
        {
            // Every holder's blow was known to be cooling at the last check, and nothing any such knowledge reads has
            // been written since: each check would change nothing.
            long seen = counts.cooldownsAndHooks + counts.listEdits + counts.ownSkillEvents;
            if (seen == blowsCoolingAt)
                return;
            from = -1;
            bool allCooling = true;
            var holders = blowHolders;
            for (int k = 0; k < blowHolderCount; k++)
            {
                int i = holders[k];
                var holder = players[i];
                // Mostly his blow is known to be cooling still: his check would change nothing.
                if (holder.BlowKnownCooling(counts))
                    continue;
                allCooling = false;
                holder.judgeDimensionReductionBlow(counts);
                if (counts.listEdits != edits || LineUpChangesOf(players) != lineUp)
                {
                    from = i + 1;
                    break;
                }
            }
            if (from < 0)
            {
                if (allCooling)
                    blowsCoolingAt = seen;
                return;
            }
            blowLineUp = null;
        }
        blowsCoolingAt = -1;
        int count = 0;
        for (int i = from; i < players.Count; i++)
        {
            players[i].judgeDimensionReductionBlow(counts);
            if (!players[i].holdsDimensionReductionBlow)
                continue;
            if (count == blowHolders.Length)
                Array.Resize(ref blowHolders, count * 2);
            blowHolders[count++] = i;
        }
        // Kept only when a walk of the whole side found them and itself changed neither a skill list nor the line-up.
        if (from != 0 || counts.listEdits != edits || LineUpChangesOf(players) != lineUp)
            return;
        blowHolderCount = count;
        blowEdits = edits;
        blowLineUpChanges = lineUp;
        blowLineUp = players;
    }

    // The places in the line-up of the side's players who held a DimensionReductionBlow when the whole side was last
    // asked, and the skill-list edits, the line-up list and its own count of changes then.
    private int[] blowHolders = new int[16];
    // The sum of the thread's counts that the holders' checks read (cooldown and hook writes, list edits and the
    // players' own skill events) when every holder's blow was last known to be cooling; -1 when none is kept.
    private long blowsCoolingAt = -1;
    private int blowHolderCount;
    private long blowEdits;
    private int blowLineUpChanges;
    private List<Player>? blowLineUp;

    // The list's own count of its changes, which every change of its contents or order raises.
    [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int LineUpChangesOf(List<Player> list);
}
