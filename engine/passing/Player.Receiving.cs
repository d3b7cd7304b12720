using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// How a player meets a pass: the first touch and the start of an interception, and the heading duel. The choice of
// how to receive is his reception's (Reception); the design's names of it are called through here.
public partial class Player
{
    // ---- the reception ----

    /// <inheritdoc cref="Reception.selectCatchAnimation"/>
    public void selectCatchAnimation() => reception.selectCatchAnimation();

    /// <inheritdoc cref="Reception.selectBestCatchAnimation"/>
    public void selectBestCatchAnimation(FlyType flightType, bool lead, bool intercepted) =>
        reception.selectBestCatchAnimation(flightType, lead, intercepted);

    /// <inheritdoc cref="Reception.getBestCatchAnimationType"/>
    public string getBestCatchAnimationType(FlyType flightType, bool lead, bool intercepted) =>
        reception.getBestCatchAnimationType(flightType, lead, intercepted);

    /// <inheritdoc cref="Reception.selectBestCatchAnimationToOneDirection"/>
    public RawData? selectBestCatchAnimationToOneDirection(Vector2 direction, List<RawData> clips) =>
        reception.selectBestCatchAnimationToOneDirection(direction, clips);

    /// <inheritdoc cref="Reception.selectBestInterceptAnimation"/>
    public RawData? selectBestInterceptAnimation(Vector2 point, List<RawData> clips) => reception.selectBestInterceptAnimation(point, clips);

    /// <inheritdoc cref="Reception.selectBestInterceptPassTargetInCircle"/>
    public PassTarget? selectBestInterceptPassTargetInCircle(float radius, float aIn, List<Player>? excluded) =>
        reception.selectBestInterceptPassTargetInCircle(radius, aIn, excluded);

    /// <summary>The first touch: the chosen receiving clip takes over his queue.</summary>
    public void Catch()
    {
        var task = match.ball.nextTask;
        var chosen = task?.catchAnimation;
        if (task is null || chosen?.animation is null)
            return;
        task.receiveTime += Constants.TIME_STEP * chosen.animation.firstTouch - Constants.TIME_STEP;
        animationQueueClear();
        pushAnimationWithType(chosen.animation, true, Vector2.zero, false, chosen.type);
        moveStatus = MoveStatus.none;
        dribbleSuccessProbability = 1f;
        isOffsideCatch = willBeOffside;
        if (match.needJudgeTeamSkillsOnNextCatch)
        {
            match.needJudgeTeamSkillsOnNextCatch = false;
            match.judgeAfterSwitchRoleSkills();
        }
    }

    public void updateOutputCatchActionStatus() => outputActionStatus ??= catchStatusRecord;

    /// <summary>Starts his interception: the flagged receiver is no longer offside, and the side counts the ball won.</summary>
    public void intercept()
    {
        outputActionStatus ??= interceptStatusRecord;
        isInterceptOrStealBallNoCounterAttack = true;
        castPlannedSkills();
        judgeLRQuorrelSecond();
        judgeWaterComming();
        if (match.ball.nextTask?.receiver is { } receiver)
        {
            receiver.willBeOffside = false;
            receiver.catchType = CatchType.None;
        }
        team.interceptTimes++;
        team.isStealOrIntercept = true;
    }

    /// <summary>The heading-duel clip that ends nearest the interceptor; the later clip wins a tie.</summary>
    public Animation? selectHeadingDualAnimation()
    {
        var target = match.ball.nextTask?.interceptor;
        var clips = RawConfig.GetRawDataListByTag("HighBlock");
        if (target is null || clips is null)
            return null;
        RawData? best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i < clips.Count; i++)
        {
            float d = ZMath.sqrdist(ZMath.add(Position, ZMath.vyrotate(clips[i].targetPosition, BodyDirection)), target.Position);
            if (best is null || ZMath.cmpf(d, bestD) <= 0)
            {
                best = clips[i];
                bestD = d;
            }
        }
        return best is null ? null : pushAnimation(best, false, Vector2.zero, true, false);
    }
}
