using Vantor.Share;

namespace Vantor.Engine;

// A footballer's casts shown on another player, and the skills queued for his shot, his keeper's answer and interceptions.
public partial class Player
{
    /// <summary>
    /// A cast shown on another player's display record: nothing else changes (no cool-down, no counts).
    /// Without a player to show it on it is the ordinary cast.
    /// </summary>
    public Skill? castSkill(Skill skill, float value, int target, Player? shownFor)
    {
        if (shownFor is null)
            return castSkill(skill, value, target);
        if (hasBall())
        {
            judgeUnyieldingMan(skill);
            judgeSteelKing(skill);
        }
        if (!skills.Contains(skill))
            return null;
        var shown = RecordStock.Take<OutputSkill>();
        shown.id = skill.id;
        shown.level = skill.level;
        shown.tip = skill.getTip?.Invoke(shownFor) ?? "";
        shown.target = target;
        shown.parameter1 = ZMath.cmpf(value, 0f) > 0 ? (int)MathF.Round(value * 100f, MidpointRounding.ToEven) : 0;
        shownFor.outputSkills.Add(shown);
        return skill;
    }

    /// <summary>The passer's answer to an interception: against a low or through ball his anticipation, else his air defence.</summary>
    public void judgeInterceptSkills()
    {
        if (chosenDPSAction?.type != FlyType.High || AIConfig.isSkillIdCorrespondSkill(passSkillId, SkillType.ThroughBall))
        {
            judgeAccurateAnticipation();
        }
        else
        {
            judgeFlakTower();
            judgeAirDominator();
        }
    }

    /// <summary>The shooter's queued shot skills strike the keeper and the blockers as the ball leaves his foot.</summary>
    public void castPlannedShootSkills()
    {
        var keeper = enemyTeam.getAthleteOfRole(25);
        var blockers = enemyTeam.blockAthletes;
        var wave = isArrayIncludeSkill(toBeCastedSkills, SkillType.ImpactWave) ? getSkill(SkillType.ImpactWave) : null;
        if (wave is not null)
        {
            if (keeper is not null && wave.buff is not null)
                keeper.addBuff(wave.buff, this);
            for (int i = 0; i < blockers.Count; i++)
                if (wave.blockBuff is not null)
                    blockers[i].addBuff(wave.blockBuff, this);
        }
        var first = isArrayIncludeSkill(toBeCastedSkills, SkillType.Skill840001) ? getSkill(SkillType.Skill840001) : null;
        if (first is not null && keeper is not null)
        {
            if (ZMath.tossCoin(first.ex1Probability))
                MarkOneSkill(keeper, first, first.exa1Debuff, SkillType.Skill840001);
            if (ZMath.tossCoin(first.ex2Probability) && first.buff is not null)
            {
                int count = 1 + blockers.Count;
                int pick = ZMath.randomInt(count, 0);
                var chosen = pick == 0 ? keeper : blockers[pick - 1];
                chosen.addBuff(first.buff, this);
            }
        }
        var second = isArrayIncludeSkill(toBeCastedSkills, SkillType.Skill840002) ? getSkill(SkillType.Skill840002) : null;
        if (second is not null && keeper is not null)
        {
            if (ZMath.tossCoin(second.ex1Probability))
                MarkOneSkill(keeper, second, second.exa1Debuff, SkillType.Skill840002);
            if (ZMath.tossCoin(second.ex2Probability))
            {
                if (second.buff is not null)
                {
                    keeper.addBuff(second.buff, this);
                    for (int i = 0; i < blockers.Count; i++)
                        blockers[i].addBuff(second.buff, this);
                }
                if (blockers.Count > 0)
                    MarkOneSkill(blockers[ZMath.randomInt(blockers.Count, 0)], second, second.exa2Debuff, SkillType.Skill840002);
            }
        }
        var wind = getSkill(SkillType.WindChasingBoyEx2);
        if (wind is not null)
            toBeCastedSkills.Add(wind);
        castPlannedSkills();
    }

    // Silences one of the target's skills drawn uniformly and marks him with the debuff that names it; a target
    // with no skill left to silence is not marked, so no debuff names a skill that was never silenced.
    private void MarkOneSkill(Player target, Skill skill, Buff? debuff, SkillType type)
    {
        var candidates = target.unmarkedNonFStartSkillsInto(target.unmarkedSkillsBuffer);
        if (candidates.Count == 0 || debuff is null)
            return;
        var silenced = candidates[ZMath.randomInt(candidates.Count, 0)];
        silenced.isDisabled = true;
        debuff.markedSkillId = silenced.id;
        target.removeBuffs(type);
        target.addBuff(debuff, this);
    }

    /// <summary>The keeper's queued skills after the shot: his hands clear the shooter's marks, his side's readiness, then the casts.</summary>
    public void castPlannedGkSkills(Player shooter)
    {
        var result = shooter.lastShootAction?.shootResult ?? ShootResult.Goal;
        bool marked = hasBuff(SkillType.ImpactWave) || hasBuff(SkillType.Skill840001) || hasBuff(SkillType.Skill840002);
        if (isArrayIncludeSkill(toBeCastedSkills, SkillType.Handing) && (result == ShootResult.Catched || marked))
        {
            removeBuffs(SkillType.ImpactWave);
            removeBuffs(SkillType.Skill840001);
            removeBuffs(SkillType.Skill840002);
        }
        var readiness = isArrayIncludeSkill(toBeCastedSkills, SkillType.CombatReadinessEx2) ? getSkill(SkillType.CombatReadinessEx2) : null;
        if (readiness?.ex1Buff is not null)
            for (int i = 0; i < team.athletesAll.Count; i++)
                team.athletesAll[i].addBuff(readiness.ex1Buff, this);
        if (result != ShootResult.Goal)
        {
            DropShotMarks(this, SkillType.Skill840001);
            for (int i = 0; i < team.athletesAll.Count; i++)
                DropShotMarks(team.athletesAll[i], SkillType.Skill840001);
        }
        else
        {
            DropShotMarks(this, SkillType.ImpactWave);
            DropShotMarks(this, SkillType.Skill840002);
            for (int i = 0; i < team.athletesAll.Count; i++)
            {
                DropShotMarks(team.athletesAll[i], SkillType.ImpactWave);
                DropShotMarks(team.athletesAll[i], SkillType.Skill840002);
            }
        }
        castPlannedSkills();
    }

    private static void DropShotMarks(Player p, SkillType type)
    {
        p.ClearStartBuffs(type, "base");
        p.removeBuffs(type, "base");
    }
}
