using Vantor.Share;

namespace Vantor.Engine;

// The skill hooks around a ball carrier: his dribbles and passes starting, his break-throughs, and the steals, duels
// and fouls against him. Each draws only where its conditions before the toss hold.
public partial class Player
{
    /// <summary>At the first tick of each of his dribbles and passes: his FootballElves may show itself.</summary>
    public void judgeFootballElves()
    {
        var skill = getCooldownSkill(SkillType.FootballElves);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return;
        castSkill(skill, 0f);
        if (skill.buff is not null)
            addBuff(skill.buff, this);
    }

    /// <summary>
    /// At the first tick of each of his dribbles: his WingWizard may debuff every opponent, for this attack and
    /// lastingly; the lasting debuffs of one WingWizard stop growing on an opponent at a few stacks.
    /// </summary>
    public void judgeWingWizard()
    {
        var skill = getCooldownSkill(SkillType.WingWizard);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return;
        castSkill(skill, 0f);
        var enemies = enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (skill.debuff is not null)
                enemy.addBuff(skill.debuff, this);
            if (skill.ex1Debuff is not null && enemy.countBuffs(skill.ex1Debuff) < Skill840003.MaxLastingStacks)
                enemy.addBuff(skill.ex1Debuff, this);
        }
    }

    /// <summary>At each of his break-throughs and at the start of each evaluation of his shots: one more stack may come.</summary>
    public void judgeLRVasquelSecond()
    {
        var skill = getCooldownSkill(SkillType.LRVasquelSecond);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return;
        castSkill(skill, 0f);
        if (skill.selfBuff is not null)
            addBuff(skill.selfBuff, this);
    }

    /// <summary>Kind 1 when he sets off on a break-through, kind 2 when it has beaten the defender: the opponents are debuffed.</summary>
    public void judgeWindChasingBoyEx(int kind)
    {
        var skill = getCooldownSkill(SkillType.WindChasingBoyEx);
        if (skill is null)
            return;
        giveToAll(enemyTeam.athletesAll, kind == 1 ? skill.exa1Debuff : skill.exa2Debuff, this);
        castSkill(skill, 0f);
    }

    /// <summary>After a break-through past a defender: the sign that his next goal or shot reads.</summary>
    public void judgeBreakThroughEx1AfterBreakThrough(Player? defender)
    {
        var skill = getCooldownSkill(SkillType.BreakThroughEx1);
        if (skill?.ex1BuffSign is null || defender is null)
            return;
        addBuff(skill.ex1BuffSign, this);
    }

    /// <summary>When an opponent starts a steal on him: his WindChasingBoy may make the steal come to nothing.</summary>
    public void judgeWindChasingBoy(Player stealer)
    {
        var skill = getCooldownSkill(SkillType.WindChasingBoy);
        if (skill is null || !ZMath.tossCoin(skill.stealFailedProbabilityConfig))
            return;
        stealer.isStealFail = true;
        castSkill(skill, 0f);
    }

    /// <summary>
    /// A duel with another player: a won duel (a steal from him, an interception of the other's pass) marks the
    /// other lastingly; a lost one (a foul on him, a defender he beat) debuffs him for a while, or restarts that debuff.
    /// </summary>
    public void judgeCaesarPresenceEx(Player other, bool success)
    {
        var skill = getCooldownSkill(SkillType.CaesarPresence);
        if (skill is null || other.hasBuff(SkillType.CaesarPresence, "ex1Debuff"))
            return;
        castSkill(skill, 0f);
        if (success)
        {
            if (skill.ex1Debuff is not null)
                other.addBuff(skill.ex1Debuff, this);
            return;
        }
        var running = other.findBuff(SkillType.CaesarPresence, "debuff");
        if (running is not null)
        {
            running.remainingTime = skill.debuff?.duration ?? skill.durationConfig;
            return;
        }
        if (skill.debuff is not null)
            other.addBuff(skill.debuff, this);
    }

    /// <summary>After a dive that drew a foul: the fouler may be left unable to defend for a while.</summary>
    public void judgeDivingEx1(Player fouler)
    {
        var skill = getSkill(SkillType.DivingEx1);
        if (skill is null || !ZMath.tossCoin(skill.ex1Probability))
            return;
        if (skill.ex1Debuff is not null)
            fouler.addBuff(skill.ex1Debuff, this);
    }
}
