using Platform;
using Platform.BehaviorTree;
using Vantor.Share;

namespace Vantor.Engine;

// The tree's with-ball skill leaves: the heavy gunner's shot, the through, over-head and low-cross passes, the
// dive and its forced foul, the break-through and the metronome. Each sets up the action that the shared pass,
// shoot or dribble task then plays.
public partial class PlayerNormalAgent
{
    // To cast is a cast of value 0; to buff is his own template on himself.
    private void Buff(Skill skill, Buff? template)
    {
        if (template is not null)
            mPlayer.addBuff(template, mPlayer);
    }

    /// <summary>A shot from anywhere, with the heavy gunner's cast and buff.</summary>
    public BehaviorStatus HeavyGunnerTask()
    {
        var p = mPlayer;
        p.isHeavyGunner = true;
        p.calculateNoAreaConstraintShootAction();
        if (p.getSkill(SkillType.HeavyGunner) is { } skill)
        {
            p.castSkill(skill, 0f);
            Buff(skill, skill.buff);
            p.shootSkillId = skill.id;
        }
        return Success;
    }

    public BehaviorStatus ThroughBallTask() => SkillPass(SkillType.ThroughBall, mPlayer.throughBallAction);

    public BehaviorStatus OverHeadBallTask() => SkillPass(SkillType.OverHeadBall, mPlayer.overHeadBallAction);

    // The pass the skill's judgement prepared, played contested with its clip; without one the normal choice follows.
    private BehaviorStatus SkillPass(SkillType type, DPSAction? prepared)
    {
        var p = mPlayer;
        if (prepared is null)
            return Failure;
        if (p.getSkill(type) is { } skill)
        {
            Buff(skill, skill.buff);
            p.passSkillId = skill.id;
        }
        p.setPassAction(prepared.targetAthlete, prepared.targetPosition, prepared.type, prepared.isLeadPass, false, false);
        p.selectPassAnimation();
        p.startPass(false);
        return Success;
    }

    /// <summary>The low cross, after an adjusting touch when a defender stands within 3 m towards the target.</summary>
    public BehaviorStatus CrossLowTask()
    {
        var p = mPlayer;
        var cross = p.crossLowAction;
        if (cross is null)
            return Failure;
        if (!isRunning)
        {
            var kind = p.currentAnimation?.type;
            if (kind is not ("CrossLowAdjust" or "BreakThrough" or "ManualOperateDribble") && p.chosenDPSAction is { } chosen)
            {
                var d = ZMath.norm(chosen.targetPosition - p.Position);
                if (p.hasNonGkEnemyAthleteInFront(d, 3f, MathF.PI / 2f) && p.chooseCrossLowAdjustAction())
                {
                    p.startDribble();
                    p.updateOutputDribbleActionStatus();
                    p.judgeTacticsState();
                    return BehaviorStatus.Running;
                }
            }
        }
        if (p.chosenDPSAction is { name: "Dribble" } && !p.isAnimationEnd(match.currentTime))
            return BehaviorStatus.Running;
        if (p.getSkill(SkillType.CrossLow) is { } skill)
        {
            Buff(skill, skill.buff);
            p.passSkillId = skill.id;
        }
        p.setPassAction(cross.targetAthlete, cross.targetPosition, cross.type, cross.isLeadPass, false, true);
        p.selectCrossLowAnimation();
        p.startPass(false);
        isRunning = false;
        return Success;
    }

    /// <summary>The dive: a quick dribble drawn from the rapid dribbles is the only choice left.</summary>
    public BehaviorStatus SelectDivingActionTask()
    {
        var p = mPlayer;
        if (p.getSkill(SkillType.Diving) is { } skill)
        {
            p.castSkill(skill, 0f);
            Buff(skill, skill.buff);
        }
        p.animationQueueClear();
        p.candidateDribbleActions.Clear();
        var dive = RecordStock.Action("Dribble");
        dive.animation = RawConfig.RandomSelect("RapidDribble");
        dive.animationType = "Diving";
        p.candidateDribbleActions.Add(RecordStock.Candidate(dive, 1f));
        p.candidatePassActions.Clear();
        p.candidateShootActions.Clear();
        p.DPSChoose();
        p.startDribble();
        return Success;
    }

    /// <summary>Unless a steal already came, the nearest opponent is made to foul the diver a tick later.</summary>
    public BehaviorStatus JudgeDivingForceFoulTask()
    {
        var p = mPlayer;
        if (p.dribbleState.stealAthlete is not null)
            return Success;
        var fouler = p.enemyTeam.selectNearestAthlete(p.Position, null);
        if (fouler is null)
            return Success;
        float s = p.team.getSign();
        var to = Field.isInPenaltyArea(p.Position, s) ? MatchStateType.PenaltyKick
            : Field.isInCenterDirectFreeKickArea(p.Position, s) ? MatchStateType.CenterDirectFreeKick
            : MatchStateType.WingDirectFreeKick;
        var clip = RecordStock.Take<FoulAnimation>();
        clip.animation = RawConfig.RandomSelect("DivingFoul");
        clip.startBodyDirection = fouler.BodyDirection;
        var foul = RecordStock.Take<CandidateFoulInfo>();
        foul.dribbleTimeBeforeFouled = 0.1f;
        foul.foulAthlete = fouler;
        foul.foulPosition = p.Position;
        foul.foulAnimation = clip;
        foul.destMatchState = to;
        p.addFoulTask(foul, true);
        p.judgeDivingEx1(fouler);
        return Success;
    }

    /// <summary>The break-through is the only choice left; without a clip for it the normal choice follows.</summary>
    public BehaviorStatus CalculateBreakThroughDPSTask()
    {
        var p = mPlayer;
        if (!p.calculateBreakThrough())
        {
            p.candidateEnemyForBreakThrough = null;
            return Failure;
        }
        p.candidatePassActions.Clear();
        p.candidateShootActions.Clear();
        if (p.getSkill(SkillType.BreakThrough) is { } skill)
        {
            p.castSkill(skill, 0f);
            Buff(skill, skill.buff);
        }
        p.breakThroughSkillTime = match.currentTime;
        p.judgeLRVasquelSecond();
        p.judgeWindChasingBoyEx(1);
        return Success;
    }

    /// <summary>A break-through neither stolen nor fouled earns its after-success buff.</summary>
    public BehaviorStatus BreakThroughSuccessBuffAddingTask()
    {
        var p = mPlayer;
        if (p.dribbleState.stealAthlete is null && p.dribbleState.foulAthlete is null)
        {
            if (p.getSkill(SkillType.BreakThrough) is { } skill)
                Buff(skill, skill.afterSuccessBuff);
            var beaten = p.candidateEnemyForBreakThrough ?? p.chosenDPSAction?.candidateEnemyForBreakThrough;
            if (beaten is not null)
            {
                p.judgeBreakThroughEx1AfterBreakThrough(beaten);
                beaten.judgeCaesarPresenceEx(p, false);
            }
            p.judgeWindChasingBoyEx(2);
        }
        p.candidateEnemyForBreakThrough = null;
        return Success;
    }

    /// <summary>The metronome: cast once, its buff spread over his side unless a stronger one runs, then its dribbles offered.</summary>
    public BehaviorStatus MetronomeSkillTask()
    {
        var p = mPlayer;
        p.castMetronomeSkill();
        p.calculateMetronome();
        p.candidatePassActions.Clear();
        p.candidateShootActions.Clear();
        return Success;
    }
}
