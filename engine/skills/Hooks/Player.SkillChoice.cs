using Platform;

using Vantor.Share;

namespace Vantor.Engine;

// A footballer's with-ball skill choice with the searches behind its conditions and the steps of the chosen skill,
// blocking buffs, queued skill casts and removal of buffs by type.
public partial class Player
{
    private readonly List<WeightProbability> withBallCandidates = Reuse.List<WeightProbability>();
    private readonly Stack<WeightProbability> spareCandidates = new(8);

    /// <summary>
    /// Draws one with-ball skill among those whose situation holds and that are ready, weighted by their
    /// probabilities; the long shot must then also win its own toss. None, without a draw, when nothing fits.
    /// </summary>
    public string? judgeWithBallSkill()
    {
        ReleaseCandidates();
        var types = SkillConfig.SkillsByGroup[SkillGroupType.WithBallSkillNames];
        for (int i = 0; i < types.Length; i++)
        {
            var type = types[i];
            if (!isSatisfy(type))
                continue;
            var own = getSkill(type);
            var ready = getCooldownSkill(type);
            if (own is null || ready is null)
                continue;
            var candidate = spareCandidates.Count > 0 ? spareCandidates.Pop() : RecordStock.Take<WeightProbability>();
            candidate.key = own.id;
            candidate.probability = ready.probability;
            withBallCandidates.Add(candidate);
        }
        if (withBallCandidates.Count == 0)
            return null;
        float sum = 0f;
        for (int i = 0; i < withBallCandidates.Count; i++)
            sum += withBallCandidates[i].probability;
        // Weights that sum to nothing choose nothing rather than dividing by zero.
        if (!(sum > 0f))
            return null;
        weightProbabilityArray(withBallCandidates);
        var drawn = AnimationConfig.random(withBallCandidates);
        if (drawn is null)
            return null;
        if (drawn.key == SkillConfig.SkillLongShotId && !ZMath.tossCoin(SkillConfig.SkillLongShotProbability))
            return null;
        return drawn.key;
    }

    private void ReleaseCandidates()
    {
        for (int i = 0; i < withBallCandidates.Count; i++)
            spareCandidates.Push(withBallCandidates[i]);
        withBallCandidates.Clear();
    }

    /// <summary>Whether the situation suits a with-ball skill of the type; every one first needs a ready skill.</summary>
    public bool isSatisfy(SkillType type) => type switch
    {
        SkillType.HeavyGunner => isSatisfyHeavyGunner(),
        SkillType.ThroughBall => isSatisfyThroughBall(),
        SkillType.OverHeadBall => isSatisfyOverHeadBall(),
        SkillType.CrossLow => isSatisfyCrossLow(),
        SkillType.CrossLowEx1 => isSatisfyCrossLowEx1(),
        SkillType.Diving => isSatisfyDiving(),
        SkillType.BreakThrough => isSatisfyBreakThrough(),
        SkillType.Metronome => isSatisfyMetronome(),
        _ => false,
    };

    public bool isSatisfyHeavyGunner()
    {
        if (getCooldownSkill(SkillType.HeavyGunner) is null || !Field.isInHeavyGunnerArea(Position, team.getSign()))
            return false;
        var toGoal = ZMath.sub(enemyTeam.goal.center, Position);
        return ZMath.cmpf(ZMath.angle(toGoal, BodyDirection), MathF.PI / 2f) <= 0;
    }

    public bool isSatisfyThroughBall() =>
        getCooldownSkill(SkillType.ThroughBall) is not null && Field.isInThroughBallArea(Position, team.getSign()) && hasThroughBallTarget();

    public bool isSatisfyOverHeadBall()
    {
        if (getCooldownSkill(SkillType.OverHeadBall) is null)
            return false;
        float s = team.getSign();
        if (isSideAthlete && Field.isInSideOverHeadBallArea(Position, s))
            return hasOverHeadBallTarget();
        return Field.isInOverHeadBallArea(Position, s) && hasOverHeadBallTarget();
    }

    public bool isSatisfyCrossLow() =>
        getCooldownSkill(SkillType.CrossLow) is not null && Field.isInCrossLowArea(Position, team.getSign()) && hasCrossLowTarget();

    public bool isSatisfyCrossLowEx1() =>
        getCooldownSkill(SkillType.CrossLowEx1) is not null && Field.isInCrossLowEx1Area(Position, team.getSign()) && hasCrossLowTarget();

    public bool isSatisfyDiving()
    {
        if (getCooldownSkill(SkillType.Diving) is null || !Field.isInDivingArea(Position, team.getSign()))
            return false;
        var nearest = NearestEnemy();
        return nearest is not null && ZMath.cmpf(ZMath.sqrdist(nearest.Position, Position), 9f) <= 0;
    }

    public bool isSatisfyBreakThrough()
    {
        if (getCooldownSkill(SkillType.BreakThrough) is null || Field.isInForceShootArea(Position, team.getSign()))
            return false;
        return hasBreakThroughClip();
    }

    public bool isSatisfyMetronome()
    {
        var ready = getCooldownSkill(SkillType.Metronome);
        if (ready is null || ready.hasLaunched || !Field.isMetronomeArea(Position, team.getSign()))
            return false;
        var toGoal = ZMath.norm(ZMath.sub(enemyTeam.goal.center, Position));
        return hasEnemyAthleteInFront(toGoal, 12.5f, MathF.PI * 0.75f);
    }

    /// <summary>A ready punt-kick skill wins its toss and the punt finds a team-mate.</summary>
    public bool isPuntKickTriggered()
    {
        var skill = getCooldownSkill(SkillType.PuntKick);
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return false;
        return hasPuntKickTarget();
    }

    private Player? NearestEnemy()
    {
        Player? best = null;
        float bestDistance = float.MaxValue;
        var all = enemyTeam.athletesAll;
        for (int i = 0; i < all.Count; i++)
        {
            float d = ZMath.sqrdist(all[i].Position, Position);
            if (best is null || ZMath.cmpf(d, bestDistance) < 0)
            {
                best = all[i];
                bestDistance = d;
            }
        }
        return best;
    }

    // ---- blocking buffs and queued casts ----

    public bool isArrayIncludeSkill(List<Skill>? list, SkillType type)
    {
        for (int i = 0; i < toBeCastedSkills.Count; i++)
            if (toBeCastedSkills[i].isTypeOf(type))
                return true;
        return false;
    }

    public bool isDebuffBlocked() =>
        hasBuff(SkillType.BreakThroughEx1, "debuffBlocked")
        || hasBuff(SkillType.MidfieldMaestrosEx1, "debuffBlocked")
        || hasBuff(SkillType.PerpetualMotionMachineEx1, "debuffBlocked");

    /// <summary>A defender fooled by a dive cannot defend: his defensive skills do not fire.</summary>
    public bool isDivingEx1Blocked() => hasBuff(SkillType.DivingEx1, "canNotDefend");

    /// <summary>Flags the owner's buffs of the type and remark as ended; they leave at the next sweep.</summary>
    public void toBeRemoveBuffs(Player owner, SkillType type, string? remark)
    {
        bool any = false;
        var list = owner.buffs;
        for (int i = 0; i < list.Count; i++)
        {
            var group = list[i];
            if (group.type.skill.isTypeOf(type) && RemarkMatches(group, remark))
            {
                group.toBeRemoved = true;
                owner.outputEndBuff(group);
                any = true;
            }
        }
        if (any)
            owner.setCachedAbilitiesDirty();
    }

    /// <summary>The pass skills behind the buffs he carries are shown as cast by their casters when his pass starts.</summary>
    public void castPassSkills()
    {
        for (int i = 0; i < buffs.Count; i++)
        {
            var group = buffs[i];
            var skill = group.type.skill;
            string remark = group.type.remark ?? "";
            bool counts = skill.isTypeOf(SkillType.CorePlayMaker)
                || (skill.isTypeOf(SkillType.ThroughBall) && (remark == "base" || remark == "selfBuff"))
                || (skill.isTypeOf(SkillType.OverHeadBall) && remark == "base")
                || (skill.isTypeOf(SkillType.CrossLow) && hasBuff(SkillType.CrossLow, "base"))
                || skill.isTypeOf(SkillType.PuntKick)
                || skill.isTypeOf(SkillType.LongPassDispatch);
            if (counts)
                group.caster.castSkill(skill, MathF.Min(passSuccessProbability, 0.99f));
        }
        var wind = getSkill(SkillType.WindChasingBoyEx2);
        if (wind is not null)
            castSkill(wind, 0f);
    }

    /// <summary>The interceptor's answer skills are queued to be cast when his interception starts.</summary>
    public void setToBeCastedInterceptSkills()
    {
        for (int i = 0; i < buffs.Count; i++)
        {
            var group = buffs[i];
            var skill = group.type.skill;
            if (skill.isTypeOf(SkillType.AirDominator) || skill.isTypeOf(SkillType.FlakTower)
                || skill.isTypeOf(SkillType.AccurateAnticipation) || skill.isTypeOf(SkillType.Poacher)
                || skill.isTypeOf(SkillType.RationalIntercept)
                || (skill.isTypeOf(SkillType.BlackHeart) && group.type.remark == "self"))
                toBeCastedSkills.Add(skill);
        }
    }

    // ---- the searches behind the conditions ----

    private bool hasThroughBallTarget() => judgeThroughBallTeammate(null);
    private bool hasOverHeadBallTarget() => judgeOverHeadBallTeammate(null);
    private bool hasCrossLowTarget() => judgeCrossLowTeammate(null);
    private bool hasPuntKickTarget() => judgePuntKickTeammate();

    /// <summary>
    /// The first opponent in front within 7 m for whom break-through clips exist becomes the break-through target;
    /// the last one tried stays stored when none has clips.
    /// </summary>
    private bool hasBreakThroughClip()
    {
        // The opponents in front within 7 m, in line-up order, as findEnemyAthletesInFront would list them.
        var enemies = enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (!Field.isInSector(enemies[i].Position, Position, BodyDirection, 7f, MathF.PI))
                continue;
            candidateEnemyForBreakThrough = enemies[i];
            candidateBreakThroughAnimations = getCandidateBreakThroughAnimations();
            if (candidateBreakThroughAnimations.Count > 0)
                return true;
        }
        return false;
    }

    // ---- the skill steps of the chosen with-ball skill ----

    /// <summary>
    /// The metronome is launched: it is shown, and unless he already carries a metronome of its level or higher, every
    /// player of his side swaps his metronome buff for this one and answers it; then its upgrade's step.
    /// </summary>
    public void castMetronomeSkill()
    {
        var skill = getSkill(SkillType.Metronome);
        if (skill is null)
            return;
        castSkill(skill, 0f);
        skill.hasLaunched = true;
        var carried = getFirstBuffSkill(SkillType.Metronome);
        if (carried is null || carried.level < skill.level)
        {
            var side = team.athletesAll;
            for (int i = 0; i < side.Count; i++)
            {
                var q = side[i];
                q.removeBuffs(SkillType.Metronome, "base");
                if (skill.buff is not null)
                    q.addBuff(skill.buff, this);
                q.judgeEmotional(skill);
                q.judgeTeamSoul(skill);
                q.judgeTeamLeaderEx1(skill);
            }
        }
        judgeMetronomeEx1();
    }

    // ---- tree steps whose hooks change nothing in a match ----

    public void judgeBreakThroughEx1()
    {
    }

    public void judgeScarWarrior(string? skillId)
    {
    }

    public void judgeHighQualityGkPassEx1BuffSign()
    {
    }

    public void judgeGamesmanshipEx1(Player target)
    {
    }
}
