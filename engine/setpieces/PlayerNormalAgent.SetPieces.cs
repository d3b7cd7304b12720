using Platform;
using Vantor.Share;
using Platform.BehaviorTree;

namespace Vantor.Engine;

// The taker's leaves at a restart: the kick-off and its second pass, the goal kick, the indirect free kick, the
// throw-in, the corner, the wing free kick, the direct free kick and the penalty, and the keeper's play once he
// holds the ball. Each sets the pass or shot up; the shared pass and shot leaves play it.
public partial class PlayerNormalAgent
{
    // ---- the keeper with the ball in his hands ----

    private AnimationSelectFunc? stayInsideFilter;

    // The keeper's steps that keep him on the pitch.
    private bool staysInside(RawData clip) => Field.isInside(mPlayer.Position + ZMath.vyrotate(clip.targetPosition, mPlayer.BodyDirection));

    /// <summary>The keeper steps with the ball in his hands, never off the pitch, before he plays it.</summary>
    public BehaviorStatus GkStayWithBallTask()
    {
        var p = mPlayer;
        if (!isRunning)
        {
            p.dribbleState.stealAthlete = null;
            p.dribbleState.foulAthlete = null;
            stayInsideFilter ??= staysInside;
            p.selectAndPushAnimation("GKStay", stayInsideFilter, true, false);
            p.updateOutputDribbleActionStatus();
        }
        if (!p.isAnimationEnd(match.currentTime))
            return BehaviorStatus.Running;
        isRunning = false;
        return Success;
    }

    // The post-save pick's buffer, one for every keeper on the thread; empty again once the pick is made.
    [ThreadStatic] private static List<Player>? threadPostSaveCandidates;

    private static List<Player> postSaveCandidates => threadPostSaveCandidates ??= new List<Player>(10);

    /// <summary>The keeper throws or kicks to a team-mate at least 5 m away and clear of his own goal line.</summary>
    public BehaviorStatus PostSavePassTask()
    {
        var p = mPlayer;
        var team = p.team;
        float s = team.getSign();
        var postSaveCandidates = PlayerNormalAgent.postSaveCandidates;
        postSaveCandidates.Clear();
        foreach (var mate in team.athletesAll)
        {
            if (mate == p) continue;
            if (ZMath.cmpf(ZMath.sqrdist(mate.Position, p.Position), 25f) < 0) continue;
            if (ZMath.cmpf(mate.Position.y * s, 45f) >= 0) continue;
            postSaveCandidates.Add(mate);
        }
        var target = postSaveCandidates.Count > 0
            ? AnimationConfig.playerWeightedRandom(team.tactics.attackEmphasisDetail, postSaveCandidates)
            : null;
        postSaveCandidates.Clear();
        target ??= pickOtherThan(p, null);
        if (target is null)
            return Failure;

        var t = bestPassTo(target);
        p.BodyDirection = ZMath.norm(t.targetPosition - p.Position);
        var (clip, type) = keeperRelease(ZMath.sqrdist(t.targetPosition, p.Position));
        p.setPassAction(t.targetAthlete, t.targetPosition, type, t.isLeadPass, false, false);
        p.selectAndPushAnimation(clip, null, true, false);
        // A throw leaves the hands too softly to be read by a defender; a long kick can be cut out.
        p.startPass(clip != "GKLongPass");
        return Success;
    }

    /// <summary>How the keeper releases the ball over that squared distance: a rolled throw under 15 m, a high throw under 30 m, else a kick.</summary>
    public static (string clip, FlyType type) keeperRelease(float sqrDistance)
    {
        if (ZMath.cmpf(sqrDistance, 225f) < 0)
            return ("GKShortThrow", FlyType.Ground);
        if (ZMath.cmpf(sqrDistance, 900f) < 0)
            return ("GKLongThrow", FlyType.High);
        return ("GKLongPass", FlyType.High);
    }

    /// <summary>The keeper's punt to the team-mate his punt-kick skill has already chosen.</summary>
    public BehaviorStatus PuntKickTask()
    {
        var p = mPlayer;
        var a = p.chosenDPSAction;
        if (a is null)
            return Failure;
        var skill = p.getSkill(SkillType.PuntKick);
        if (skill is not null)
        {
            if (skill.buff is not null)
                p.addBuff(skill.buff, p);
            p.passSkillId = skill.id;
        }
        p.currentAnimation = null;
        // A keeper who carried the ball behind his line punts from the line itself.
        var pos = p.Position;
        pos.y = ZMath.sign(pos.y) * MathF.Min(MathF.Abs(pos.y), Field.halfLength);
        p.Position = pos;
        p.BodyDirection = ZMath.norm(a.targetPosition - p.Position);
        if (p.graspBall)
            p.selectAndPushAnimation("GKLongPass", null, true, false);
        else
            p.selectPassAnimation();
        p.startPass(false);
        return Success;
    }

    // ---- goal kick, indirect free kick, throw-in ----

    public BehaviorStatus GoalKickTask()
    {
        var p = mPlayer;
        var target = pickOtherThan(p, null);
        if (target is null)
            return Failure;
        var t = bestPassTo(target);
        FlyType type = t.type ?? FlyType.Ground;
        p.setPassAction(t.targetAthlete, t.targetPosition, type, t.isLeadPass, false, false);
        p.noNeedJudgeOffside = true;
        p.BodyDirection = ZMath.norm(t.targetPosition - p.Position);
        p.selectAndPushAnimation("GoalKick", null, true, false);
        p.startPass(type == FlyType.Ground);
        return Success;
    }

    public BehaviorStatus IndirectFreeKickTask()
    {
        var p = mPlayer;
        var target = pickOtherThan(p, p.team.getAthleteOfRole(25));
        if (target is null)
            return Failure;
        var t = bestPassTo(target);
        FlyType type = t.type ?? FlyType.Ground;
        p.setPassAction(t.targetAthlete, t.targetPosition, type, t.isLeadPass, false, false);
        p.BodyDirection = ZMath.norm(t.targetPosition - p.Position);
        p.selectPassAnimation();
        p.startPass(p.isGoalkeeper() && type == FlyType.Ground);
        return Success;
    }

    /// <summary>The throw to the team-mate the throw-in chose; its clip is already queued.</summary>
    public BehaviorStatus ThrowInTask()
    {
        var p = mPlayer;
        var target = match.throwInTarget;
        if (target is null)
            return Failure;
        p.setPassAction(target.targetAthlete, target.targetPosition, FlyType.High, false, false, false);
        p.noNeedJudgeOffside = true;
        p.BodyDirection = ZMath.norm(target.targetPosition - p.Position);
        p.startPass(false);
        return Success;
    }

    // ---- corner, wing free kick, direct free kick, penalty ----

    /// <summary>The corner to one of the targets the corner drew up, by weight; a target in the heading zone gets a cross.</summary>
    public BehaviorStatus CornerKickDecisionTask()
    {
        var p = mPlayer;
        bool far = ZMath.cmpf(ZMath.sqrdist(match.ball.Position, p.Position), 225f) > 0;
        var t = ballInTo(match.candidateCornerKickTargets, far);
        if (t is null)
            return Failure;
        p.setPassAction(t.targetAthlete, t.targetPosition, t.type ?? FlyType.High, t.isLeadPass, false,
            Field.isHeaderArea(t.targetPosition, p.team.getSign()));
        p.chosenDPSAction!.isCornerkick = true;
        return Success;
    }

    /// <summary>The corner is kicked, with the corner master's skill when its buff is on, and counted; so is a corner cut out.</summary>
    public BehaviorStatus CornerKickTask()
    {
        var p = mPlayer;
        kickWithMaster(SkillType.CornerKickMaster);
        p.team.cornerKickTimes++;
        if (p.selectedIntercept is not null)
            p.team.interceptedCornerKickTimes++;
        return Success;
    }

    /// <summary>The wing free kick crossed to one of the targets the free kick drew up, by weight.</summary>
    public BehaviorStatus WingDirectFreeKickDecisionTask()
    {
        var p = mPlayer;
        var t = ballInTo(match.candidateWingDirectFreeKickTargets, true);
        if (t is null)
            return Failure;
        p.setPassAction(t.targetAthlete, t.targetPosition, t.type ?? FlyType.High, t.isLeadPass, false, false);
        p.chosenDPSAction!.isWingDirectFreeKick = true;
        return Success;
    }

    /// <summary>The wing free kick is kicked, with the free-kick master's skill when its buff is on.</summary>
    public BehaviorStatus WingDirectFreeKickTask()
    {
        kickWithMaster(SkillType.FreeKickMaster);
        return Success;
    }

    // The pass of a placed ball starts contested; a master of the kind, whose buff his judgement put on, lends it his skill.
    private void kickWithMaster(SkillType master)
    {
        var p = mPlayer;
        if (p.hasBuff(master) && p.getSkill(master) is { } skill)
            p.passSkillId = skill.id;
        p.startPass(false);
    }

    /// <summary>The direct free kick goes for goal: a point drawn across the goal mouth.</summary>
    public BehaviorStatus CenterDirectFreeKickPrepareTask() => aimAcrossTheGoal();

    /// <summary>The penalty goes for goal: a point drawn across the goal mouth.</summary>
    public BehaviorStatus PenaltyKickPrepareTask() => aimAcrossTheGoal();

    private BehaviorStatus aimAcrossTheGoal()
    {
        var p = mPlayer;
        float r = ZMath.random(0, 1);
        p.chosenDPSAction = p.getNewShootAction(new Vector2((1f - 2f * r) * Field.halfGoalWidth, p.enemyTeam.goal.center.y));
        return Success;
    }

    /// <summary>
    /// One target drawn by weight (one seeded draw). Should the draw find none, which only rounding can cause, the
    /// last target takes it; with no targets at all any outfield team-mate does, so the kick always has a receiver.
    /// </summary>
    private Player? drawTarget(List<CandidateAthlete> targets)
    {
        if (targets.Count > 0)
        {
            var pick = AnimationConfig.weightedRandom(targets) ?? targets[targets.Count - 1];
            if (pick.key is { } key && key != mPlayer)
                return key;
        }
        return pickOtherThan(mPlayer, mPlayer.team.getAthleteOfRole(25));
    }

    // ---- kick-off ----

    /// <summary>The taker stands over the ball until his pre-kick-off clip ends; the stage's entry skills fire then.</summary>
    public BehaviorStatus PreKickOffTask()
    {
        var p = mPlayer;
        if (!isRunning)
        {
            p.upComingAction = "KickOff";
            p.selectAndPushAnimation("PreKickOff", null, true, false);
            p.updateOutputDribbleActionStatus();
        }
        if (!p.isAnimationEnd(match.nextTime))
            return BehaviorStatus.Running;
        match.firstEnterStage();
        isRunning = false;
        return Success;
    }

    /// <summary>The kick-off's short pass to the formation's receiver, who then plays the second pass.</summary>
    public BehaviorStatus KickOffTask()
    {
        var p = mPlayer;
        var target = p.team.kickOffPassTargetPlayer;
        if (target is null || target == p)
            return Failure;
        p.setPassAction(target, target.Position, FlyType.Ground, false, false, false);
        p.BodyDirection = ZMath.norm(target.Position - p.Position);
        target.upComingAction = "KickOffPass2";
        p.selectPassAnimation();
        p.startPass(true);
        return Success;
    }

    /// <summary>The kick-off's second pass to the emphasised flank, turning first when no kick clip fits.</summary>
    public BehaviorStatus KickOffPass2Task()
    {
        var p = mPlayer;
        if (!isRunning)
        {
            var groups = p.team.getKickOffPass2TargetRoles();
            var target = p.team.randomSelectAthlete(groups[0], p.Position)
                         ?? p.team.randomSelectAthlete(groups[1], p.Position)
                         // The formation tables make it rare that neither group has anyone 5 m away.
                         ?? pickOtherThan(p, null);
            if (target is null)
                return Failure;
            return startChainPass(target, null);
        }
        return resumeChainPass(null);
    }

    /// <summary>A pass to any team-mate, who passes on the same way.</summary>
    public BehaviorStatus ContinePassTask()
    {
        var p = mPlayer;
        if (!isRunning)
        {
            var mates = p.team.athletesAll;
            Player? target;
            do
            {
                int i = ZMath.randomInt(11, 0);
                target = i < mates.Count ? mates[i] : null;
            } while (target is null || target == p);
            return startChainPass(target, "ContinePass");
        }
        return resumeChainPass("ContinePass");
    }

    // The second pass of a kick-off and its chain: never a lead pass, played uncontested.
    private BehaviorStatus startChainPass(Player target, string? handOn)
    {
        var p = mPlayer;
        p.kickOffPassTarget = bestPassTo(target);
        setChainPass();
        if (!p.hasAppropriatePassAnimation(false))
        {
            p.choosePassAdjustAction();
            p.startDribble();
            p.updateOutputDribbleActionStatus();
            return BehaviorStatus.Running;
        }
        return playChainPass(handOn);
    }

    private BehaviorStatus resumeChainPass(string? handOn)
    {
        var p = mPlayer;
        if (p.chosenDPSAction is { name: "Dribble" } && !p.isAnimationEnd(match.currentTime))
            return BehaviorStatus.Running;
        return playChainPass(handOn);
    }

    private BehaviorStatus playChainPass(string? handOn)
    {
        var p = mPlayer;
        setChainPass();
        if (handOn is not null && p.kickOffPassTarget?.targetAthlete is { } next)
            next.upComingAction = handOn;
        p.selectPassAnimation();
        p.startPass(true);
        isRunning = false;
        return Success;
    }

    private void setChainPass()
    {
        var t = mPlayer.kickOffPassTarget!;
        mPlayer.setPassAction(t.targetAthlete, t.targetPosition, t.type ?? FlyType.Ground, false, false, false);
    }

    // ---- shared picks ----

    /// <summary>A team-mate drawn over the whole side, drawn again while it is the taker or the excluded player.</summary>
    /// <remarks>Every player weighs at least 1, so the redraw ends; a side with nobody else gives none.</remarks>
    private static Player? pickOtherThan(Player taker, Player? excluded)
    {
        var team = taker.team;
        bool anyOther = false;
        foreach (var mate in team.athletesAll)
            if (mate != taker && mate != excluded)
            {
                anyOther = true;
                break;
            }
        if (!anyOther)
            return null;
        Player? pick;
        do pick = team.RandomSelectOneAthlete();
        while (pick is null || pick == taker || pick == excluded);
        return pick;
    }

    /// <summary>The best pass to the team-mate; a mate who offers no scored point gets a ground pass to his feet.</summary>
    private PassTarget bestPassTo(Player target) =>
        mPlayer.selectBestPassTargetForOneAthlete(target, false, false) ?? PassToFeet(target, FlyType.Ground);

    // A pass straight to where the team-mate stands, on a record from the thread's stock (a kick-off keeps its target).
    private static PassTarget PassToFeet(Player target, FlyType type)
    {
        var t = RecordStock.Take<PassTarget>();
        t.targetAthlete = target;
        t.targetPosition = target.Position;
        t.type = type;
        return t;
    }

    /// <summary>
    /// The best ball into the box to a target drawn from the set piece's list, every target a cross when asked;
    /// without a scored point, a high ball to him; none when the side has nobody to take it.
    /// </summary>
    private PassTarget? ballInTo(List<CandidateAthlete> targets, bool asCross)
    {
        var target = drawTarget(targets);
        if (target is null)
            return null;
        return mPlayer.selectBestPassTargetForOneAthlete(target, asCross, false) ?? PassToFeet(target, FlyType.High);
    }
}
