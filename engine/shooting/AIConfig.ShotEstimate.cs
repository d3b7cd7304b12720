/*
 * Turns one shot into goal, parry and block chances by weighing defensive ability against shooting
 * ability. getCandidateShootIntercepts leads: shooterBonus supplies h, g and f, weighBlockers
 * applies g and f to the nearby defenders, and the keeper's save is then joined with distance and
 * shot quality. This is no pure query: it tosses coins, queues and casts skills, adds buffs,
 * clears counters and writes saveRate and influenceRate on the players, so a second call for the
 * same shot can give another answer.
 */
using Vantor.Share;

namespace Vantor.Engine;

// A shot's chances: the keeper weighed against the shooter with the skills and buffs of both, the distance, and
// the defenders within 3 m who try to block. The skill coins are tossed in a fixed order: the keeper's table,
// the heavy-gunner drum, the shooter's bonus row, the commander and the muting, then blocker by blocker.
public static partial class AIConfig
{
    /// <summary>Weighs the keeper against the shooter into the shot's goal, parry and block chances.</summary>
    public static CandidateShootIntercept getCandidateShootIntercepts(Player shooter, DPSAction shot)
    {
        var match = shooter.match;
        var keeper = shooter.enemyTeam.getAthleteOfRole(25);
        var kBase = keeper?.initAbilities;
        var sBase = shooter.initAbilities;
        // The bonuses below scale with the initial abilities, while s0, from getAbilities, is the
        // value they are added to.
        float baseShoot = sBase?.shoot ?? 0f;
        float s0 = shooter.getAbilities().shoot;
        // Only a central direct free kick and a penalty fall outside this; a wing free kick still
        // counts as open play, so its blockers and the keeper's coin skills apply.
        bool openPlay = match.frozenType is not (FrozenType.CenterDirectFreeKick or FrozenType.PenaltyKick);
        var catchType = shooter.catchType;
        bool volley = catchType is CatchType.VolleyShoot or CatchType.NormalVolleyShoot;
        bool header = catchType is CatchType.PowerfulHeader or CatchType.NormalHeader;

        // 1. The keeper's value and the terms of his own skills.
        float b = keeper is null ? 0f : 0.4f * keeper.getAbilitiesSum();
        // The term a enters only the parry sum in step 11; b feeds both the save and the parry.
        float a = 0f;
        if (keeper is not null && kBase is not null)
        {
            // In these four tests the coin comes before the situation is checked, so a held skill
            // uses up a toss even when it cannot apply. Moving openPlay forward would shift the
            // later random draws.
            if (keeper.getSkill(SkillType.Handing) is { } handing && ZMath.tossCoin(handing.probability) && openPlay)
            {
                keeper.toBeCastedSkills.Add(handing);
                a = kBase.save * handing.addSaveConfig;
            }
            if (keeper.getSkill(SkillType.CombatReadiness) is { } ready && ZMath.tossCoin(ready.probability) && openPlay
                && catchType == CatchType.OffTheBall)
            {
                keeper.toBeCastedSkills.Add(ready);
                b += kBase.save * ready.addSaveMultiply;
            }
            if (keeper.getSkill(SkillType.OneMan) is { } oneMan && ZMath.tossCoin(oneMan.probability) && openPlay && header)
            {
                keeper.toBeCastedSkills.Add(oneMan);
                b += kBase.anticipation * oneMan.addAnticipationMultiply;
            }
            if (keeper.getSkill(SkillType.SensitiveReaction) is { } reaction && ZMath.tossCoin(reaction.probability) && openPlay && volley)
            {
                keeper.toBeCastedSkills.Add(reaction);
                b += kBase.composure * reaction.addComposureMultiply;
            }
            // The wall and penalty skills need their buff as well as the skill, but no coin and no
            // open play.
            if (keeper.getSkill(SkillType.OrganizeWall) is { } wall && keeper.hasBuff(SkillType.OrganizeWall))
                b += kBase.commanding * wall.addCommandingConfig;
            if (keeper.getSkill(SkillType.PenaltyKickKiller) is { } killer && keeper.hasBuff(SkillType.PenaltyKickKiller))
                b += kBase.composure * killer.addComposureConfig;
        }
        float k = keeper?.judgeLRGoalKeeper() ?? 0f;

        // 2. The shooter's side backs a heavy gunner or a direct free kick; his drum may sound.
        if (shooter.hasBuff(SkillType.HeavyGunner) || match.frozenType is FrozenType.WingDirectFreeKick or FrozenType.CenterDirectFreeKick)
            shooter.team.judgeBrazilianHeavyGunner(shooter);
        // Kept for shooterBonus, where a drum that sounded takes away the plain heavy-gunner
        // bonus. The drum's buff is added first, so the buff lookups there can already see it.
        bool drumFired = false;
        if (shooter.getSkill(SkillType.HeavyGunnerDrumlet) is { } drum && ZMath.tossCoin(drum.probability))
        {
            if (drum.buff is not null)
                shooter.addBuff(drum.buff, shooter);
            drumFired = true;
        }

        // 3. The shooter's bonus h and the side terms g and f.
        float h = 0f, g = 0f, f = 0f;
        shooterBonus(shooter, keeper, baseShoot, drumFired, ref h, ref g, ref f);

        // 4. The parry bonus of his powerful shots.
        float l = 0f;
        if (sBase is not null)
        {
            // These bonuses add up, unlike those of shooterBonus, where the first match wins. With
            // an initial shoot of 100, multipliers of 0.2 and 0.3 give l = 50.
            foreach (var type in BounceShotTypes)
            {
                var skill = shooter.getFirstBuffSkill(type);
                if (skill is null)
                    continue;
                shooter.toBeCastedSkills.Add(skill);
                l += skill.bounceShootMuliply * baseShoot;
            }
            foreach (var type in BounceDefenceTypes)
            {
                var skill = shooter.getFirstBuffSkill(type);
                if (skill is not null)
                    l += skill.bounceShootMuliply * (sBase.steal + sBase.intercept) * 0.5f;
            }
        }

        // 5. The defenders within 3 m, in open play.
        float notBlocked = 1f, blockSum = 0f;
        if (openPlay)
            weighBlockers(shooter, shot, keeper, s0, g, f, ref notBlocked, ref blockSum);
        // The block chance reported is the capped sum from blockers holding BlockOff, while
        // notBlocked is a product that lowers the goal chance through the shot's quality.
        float block = MathF.Min(blockSum, 0.99f);

        // 6. to 8. The save and the distance.
        b += k;
        float save;
        if (match.isInPenaltyShootOut)
        {
            // A shoot-out kick squares the keeper's share of the total: b = 100 against s0 + h =
            // 100 gives 0.5 squared, a save of 0.25. A total of zero or less gives no save instead
            // of a division by zero.
            float o = b + s0 + h;
            save = o > 0f ? (b / o) * (b / o) : 0f;
        }
        else
            save = calcDefenseSuccessProbability(s0 + h > 0f ? b / (s0 + h) : 4f);
        float saveRate = keeper is null ? save : MathF.Min(keeper.judgeSaveMasterEx1(save), 1f);
        if (keeper is not null)
            keeper.saveRate = saveRate;
        // With a skill factor of 1 the distance costs nothing up to 15 m, leaves 0.8 at 25 m and
        // reaches 0 at 65 m. Beyond that it is negative, and the clamp on the goal chance catches
        // it.
        float distance = MathF.Min(1.3f - 0.02f * ZMath.dist(shooter.Position, shooter.enemyTeam.goal.center) * shooter.judgeRedArmyHeavyGunnerEx1(), 1f);

        // 9. and 10. The shot's quality and its goal chance.
        float quality = shooter.judgeGamesmanshipEx1GoalProbability(shooter.judgeShootMasterEx1(notBlocked));
        if (keeper is not null && shooter.hasBuff(SkillType.PenaltyKickMasterEx1))
            (quality, keeper.saveRate) = shooter.judgePenaltyKickMasterEx1(quality, keeper.saveRate);
        quality = shooter.judgeHeavyGunnerEx2(quality);
        // The clamp leaves even a hopeless shot 0.01 and a certain one 0.99; the keeper skills
        // below come after it, so they can still bring the chance down to exactly 0.
        float goal = Math.Clamp(distance * (1f - saveRate) * shooter.judgePowerfulHeaderEx2(quality, shooter.hasBuff(SkillType.PowerfulHeader, "base")),
            0.01f, 0.99f);
        if (keeper is not null)
        {
            if (volley && keeper.hasBuff(SkillType.SensitiveReactionEx2) && ZMath.tossCoin(keeper.getFirstBuffSkill(SkillType.SensitiveReactionEx2)!.ex1Probability))
                goal = 0f;
            if (catchType == CatchType.OffTheBall && keeper.hasBuff(SkillType.CombatReadinessEx1)
                && ZMath.tossCoin(keeper.getFirstBuffSkill(SkillType.CombatReadinessEx1)!.ex1Probability))
                goal = 0f;
        }

        // 11. The parry rather than the catch.
        float bounce = 1f - calcDefenseSuccessProbability(s0 + l > 0f ? (a + b) / (s0 + l) : 4f);
        return new CandidateShootIntercept(keeper, goal, bounce, block);
    }

    private static readonly SkillType[] BounceShotTypes = { SkillType.PowerfulShoot, SkillType.TigerShoot, SkillType.SambaDance };
    /// <summary>
    /// Skills of these types scale the mean of steal and intercept rather than shoot, and are not
    /// queued for casting.
    /// </summary>
    private static readonly SkillType[] BounceDefenceTypes = { SkillType.Skill50005, SkillType.Skill50016 };

    // The first row of the shooter's buffs that applies gives his bonus h (and for a knife guard g, for a Mars
    // heavy gunner f); a keeper's answer skill may cancel the bonus of a king in the box, a header or a volley.
    private static void shooterBonus(Player shooter, Player? keeper, float baseShoot, bool drumFired, ref float h, ref float g, ref float f)
    {
        var sBase = shooter.initAbilities;
        // The branches are ordered by priority and only the first match counts. Where baseShoot is
        // subtracted, h replaces the initial shoot instead of adding to it: a best ability of 120
        // times 1.5, less a shoot of 100, gives h = 80, so s0 = 100 becomes 180.
        if (shooter.getFirstBuffSkill(SkillType.FreeKickMaster) is { } freeKick)
            h = shooter.maxInitAbility * freeKick.maxAbilityMultiply - baseShoot;
        else if (shooter.getFirstBuffSkill(SkillType.PenaltyKickMaster) is { } penalty)
            h = shooter.maxInitAbility * penalty.maxAbilityMultiply - baseShoot;
        else if (shooter.getFirstBuffSkill(SkillType.KnifeGuard) is { } knife)
        {
            // g is also passed to weighBlockers, which adds 0.3 of it to the attack value the
            // blockers face.
            g = shooter.initAbilitiesSum * knife.abilitiesSumMultiply - baseShoot;
            h = g;
        }
        else if (shooter.getFirstBuffSkill(SkillType.CalmShoot) is { } calm)
        {
            h = ((sBase?.dribble ?? 0f) + baseShoot + shooter.judgeLRPassIsDribble()) * calm.addShootMultiply - baseShoot;
            if (shooter.calmShootEx2BuffCount > 0 && shooter.getSkill(SkillType.CalmShootEx2) is { } ex2)
                h += ex2.extraAbilitiesSumAddRatio * shooter.calmShootEx2BuffCount;
            // The team's counters are cleared only after this shooter's count has been read;
            // clearing them earlier would lose the extra bonus.
            shooter.team.clearHeavyGunnerEx1AndCalmShootEx2Count();
        }
        else if (heavyGunnerBaseBuff(shooter) is { } gunner)
        {
            // Read before the clearing below. With a count of 1 or more the bonus comes from
            // HeavyGunnerEx1 alone, growing by its ratio per count, and is 0 when the shooter
            // lacks that skill.
            int count = shooter.heavyGunnerEx1BuffCount;
            if (count >= 1)
            {
                if (shooter.getSkill(SkillType.HeavyGunnerEx1) is { } ex1)
                {
                    h = shooter.initAbilitiesSum * ex1.abilitiesSumMultiply + ex1.extraAbilitiesSumAddRatio * count - baseShoot;
                    if (ex1.isTypeOf(SkillType.MarsAreaEx1))
                        f = ex1.exa1InfluenceDecreaseRate;
                }
                else
                    h = 0f;
            }
            else
                h = drumFired ? 0f : shooter.initAbilitiesSum * gunner.abilitiesSumMultiply - baseShoot;
            shooter.team.clearHeavyGunnerEx1AndCalmShootEx2Count();
        }
        else if (shooter.getFirstBuffSkill(SkillType.KingInTheBox) is { } king)
            h = keeperAnswers(keeper, SkillType.ZeroErrorEx1) ? 0f : baseShoot * king.addShootMultiply;
        else if (firstBuffSkill(shooter, SkillType.PowerfulHeader, "base") is { } powerful)
        {
            if (keeperAnswers(keeper, SkillType.GodReactionEx1))
                h = 0f;
            else
                h = baseShoot * powerful.addShootMultiply;
            // Added after the keeper's answer, so this part survives even when the header's own
            // bonus was cancelled.
            if (shooter.getCooldownSkill(SkillType.PowerfulHeaderEx3) is { } ex3)
                h += baseShoot * ex3.ex1EffectRatio * 2f;
        }
        else if (shooter.getFirstBuffSkill(SkillType.VolleyShoot) is { } volley)
            h = keeperAnswers(keeper, SkillType.LegendaryGoalkeeperEx1) ? 0f : baseShoot * volley.addShootMultiply;
    }

    private static Skill? heavyGunnerBaseBuff(Player shooter) => firstBuffSkill(shooter, SkillType.HeavyGunner, "baseBuff");

    private static Skill? firstBuffSkill(Player p, SkillType type, string remark)
    {
        var group = firstBuff(p, type, remark);
        return group?.type.skill;
    }

    private static BuffGroup? firstBuff(Player p, SkillType type, string remark)
    {
        // Type and remark must match on the same buff; with several matches the earliest in the
        // list wins.
        for (int i = 0; i < p.buffs.Count; i++)
            if (p.buffs[i].type.skill.isTypeOf(type) && p.buffs[i].type.remark == remark)
                return p.buffs[i];
        return null;
    }

    // The keeper's answer skill to a shooter's bonus: held, and its coin won, it is cast and the bonus is gone.
    private static bool keeperAnswers(Player? keeper, SkillType type)
    {
        var skill = keeper?.getSkill(type);
        // A keeper without the skill costs no toss, so the number of draws depends on the skills
        // held.
        if (skill is null || !ZMath.tossCoin(skill.ex1Probability))
            return false;
        keeper!.castSkill(skill, 0f);
        return true;
    }

    private static void weighBlockers(Player shooter, DPSAction shot, Player? keeper, float s0, float g, float f,
        ref float notBlocked, ref float blockSum)
    {
        var near = shooter.findEnemyAthletesInCircle(shooter.Position, 3f);
        // The commander's share c is worked out once and then given to each blocker weighed,
        // unless KnifeGuardEx1 removes it.
        float c = 0f;
        if (keeper?.getSkill(SkillType.DefenseCommandor) is { } commander && ZMath.tossCoin(commander.probability) && near.Count > 0)
        {
            keeper.castSkill(commander, 0f);
            c = (keeper.initAbilities?.commanding ?? 0f) * commander.addCommandingMultiply;
        }
        bool muted = false;
        var mute = shooter.getSkill(SkillType.BreakThroughEx1);
        if (mute is not null && shooter.hasBuff(SkillType.BreakThroughEx1, "ex1BuffSign") && ZMath.tossCoin(mute.ex1Probability))
            muted = true;
        bool disabled = shooter.getAbilities().isBlockedDisabled;
        bool calmBuff = shooter.hasBuff(SkillType.CalmShoot);
        for (int i = 0; i < near.Count; i++)
        {
            var d = near[i];
            // Asked afresh for each defender, before the skip test, so the call is made even for
            // those passed over.
            bool selvrin = shooter.judgeLRSelvrinSecondEffect();
            // The keeper is left out because his part is already counted in the save. A shooter
            // who cannot be blocked is still hindered by defenders with FlakTowerEx1 ready.
            if ((disabled && d.getCooldownSkill(SkillType.FlakTowerEx1) is null) || d == keeper || selvrin)
                continue;
            // Losing BlockOff does not drop the defender: u becomes 0, but the commander's share
            // and a quarter of his steal and intercept still count.
            var blockOff = disabled || d.isDivingEx1Blocked() ? null : d.getSkill(SkillType.BlockOff);
            float u = 0f, v = c;
            if (blockOff is not null)
            {
                u = ((d.initAbilities?.intercept ?? 0f) + (d.initAbilities?.steal ?? 0f)) * blockOff.interceptAndStealAddConfig;
                if (shooter.hasBuff(SkillType.KnifeGuardEx1))
                    v = 0f;
            }
            var da = d.getAbilities();
            float attack = s0 + 0.3f * g;
            // With no u or v, steal and intercept of 80 each give 40; against an attack of 100 the
            // ratio passed on is 0.4.
            float chance = calcDefenseSuccessProbability(attack > 0f ? (u + v + 0.25f * (da.steal + da.intercept)) / attack : 4f)
                           + d.judgeFlakTowerEx1(shooter, shot.shootAnimationType, 0).influence;
            // Stored before the reductions below, which lower only the local chance; the later
            // steps either leave this rate alone or set it to 0.
            d.influenceRate = chance;
            if (blockOff is not null && calmBuff && shooter.getSkill(SkillType.CalmShootEx1) is { } calm1 && ZMath.tossCoin(calm1.ex1Probability))
                chance *= 1f - calm1.ex1EffectRatio;
            if (blockOff is not null && calmBuff && shooter.getSkill(SkillType.CalmShootEx3) is { } calm3 && ZMath.tossCoin(calm3.ex1Probability))
            {
                shooter.clearNegativeBuffs();
                chance *= 1f - calm3.ex1EffectRatio;
            }
            if (shooter.getSkill(SkillType.LRVasquelSecondEx) is { } vasquel && ZMath.tossCoin(vasquel.ex1Probability))
            {
                d.influenceRate = 0f;
                chance *= 1f - vasquel.ex1EffectRatio;
            }
            if (blockOff is not null && calmBuff && shooter.getSkill(SkillType.CalmShootEx2) is { } calm2 && ZMath.tossCoin(calm2.ex2Probability))
                d.influenceRate = 0f;
            if (muted)
                d.influenceRate = 0f;
            float top = d.judgeTopStudentOnFieldEffect(shooter);
            if (blockOff is not null)
            {
                // The cast and the block sum are for BlockOff holders only; other defenders hinder
                // the shot solely through notBlocked.
                d.castSkill(blockOff, chance + top);
                blockSum += d.judgeBlockEx1();
            }
            // Each blocker multiplies what is left: with f = 0 and no top effect, chances of 0.2
            // and 0.5 leave 0.8 times 0.5, or 0.4. The 0.99 cap keeps a single defender from
            // bringing the product to 0 or below.
            if (!d.isDivingEx1Blocked())
                notBlocked *= 1f - MathF.Min((f + 1f) * (chance + top), 0.99f);
        }
    }
}
