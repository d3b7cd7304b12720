using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// Steals, sliding tackles and fouls against a dribble: the tackle itself (on the defender) at its time. The
// judgement at the dribble's start and the outcome put on the ball are his dribble's contest's (TackleContest); the
// design's names of it are called through here.
public partial class Player
{
    /// <summary>Whether his chosen action may be stolen or fouled: anything but the adjusting touch before a shot or a low cross.</summary>
    public bool isMeetStealAndFoulConditions() =>
        chosenDPSAction?.animationType is not ("ShootAdjust" or "CrossLowAdjust");

    public void judgeEnemyRationalSteal() { }

    // ---- the contest of his dribble ----

    /// <inheritdoc cref="TackleContest.judgeEnemySlidingTackle"/>
    public void judgeEnemySlidingTackle() => tackleContest.judgeEnemySlidingTackle();

    /// <inheritdoc cref="TackleContest.judgeEnemyStealAndFoul"/>
    public void judgeEnemyStealAndFoul() => tackleContest.judgeEnemyStealAndFoul();

    /// <inheritdoc cref="TackleContest.tryToSelectSteal"/>
    public bool tryToSelectSteal(List<CandidateStealTarget> steals, bool isDiving) => tackleContest.tryToSelectSteal(steals, isDiving);

    /// <inheritdoc cref="TackleContest.judgeEnemyFouls"/>
    public void judgeEnemyFouls(List<CandidateFoulTarget> fouls, bool isDiving) => tackleContest.judgeEnemyFouls(fouls, isDiving);

    /// <inheritdoc cref="TackleContest.addStealTask"/>
    public void addStealTask(CandidateStealInfo info, bool isDiving) => tackleContest.addStealTask(info, isDiving);

    /// <inheritdoc cref="TackleContest.addFoulTask"/>
    public void addFoulTask(CandidateFoulInfo info, bool isDiving) => tackleContest.addFoulTask(info, isDiving);

    // ---- the defender's side ----

    /// <summary>The stealer's first tick: shows the steal, casts what he queued and plays his clip into the ball.</summary>
    public void startSteal()
    {
        isStealFail = false;
        outputActionStatus ??= RecordStock.Status("Steal");
        castPlannedSkills();
        judgeWaterComming();
        var task = match.ball.nextTask;
        if (task?.stealAnimation is { animation: { } clip } steal)
            pushAnimation(clip, true, steal.startBodyDirection, false, false);
        var dribbler = task?.stealTargetAthlete;
        var carrier = match.ball.owner;
        if (carrier is not null)
            carrier.team.isStolenInOwnArea = Field.isInEnemyArea(match.ball.Position, team.getSign());
        if (dribbler is not null && dribbler == carrier)
        {
            dribbler.judgeWindChasingBoy(this);
            dribbler.judgeCaesarPresenceEx(this, true);
        }
    }

    /// <summary>The steal at its time: the dribbler stumbles (or dives) without the ball, and the steal is counted.</summary>
    /// <remarks>The stealer's task then gives him the ball.</remarks>
    public void steal()
    {
        var ball = match.ball;
        var task = ball.nextTask;
        if (ball.owner is { } dribbler)
        {
            dribbler.stopAnimation(true);
            var clip = dribbler.RandomSelect(task is { isDiving: true } ? "Diving" : "Stumble");
            if (clip is not null)
                dribbler.pushAnimation(clip, false, Vector2.zero, true, false);
        }
        ball.setOwner(null);
        team.stealTimes++;
        var booked = RecordStock.Take<StatisticsInfo>();
        booked.id = id;
        booked.type = team.isPlayerTeam ? 1 : 2;
        booked.time = match.currentTime;
        match.stealList.Add(booked);
        isInterceptOrStealBallNoCounterAttack = true;
        team.isStealOrIntercept = true;
        judgeCounterRunningForward();
        judgeLRQuorrelSecond();
        match.stealCoolDownTime = 3f;
    }

    /// <summary>The fouler's first tick: shows the foul and plays his clip into the dribbler.</summary>
    public void startFoul()
    {
        outputActionStatus ??= RecordStock.Status("Foul");
        judgeWaterComming();
        if (match.ball.nextTask?.foulAnimation is { animation: { } clip } foul)
            pushAnimation(clip, true, foul.startBodyDirection, false, false);
    }

    /// <summary>The foul at its time: the dribbler falls (or dives), the ball rolls on loose and the foul is booked.</summary>
    /// <remarks>The ball is not judged out until the match moves to the free kick or penalty the foul gives.</remarks>
    public void foul()
    {
        var ball = match.ball;
        var task = ball.nextTask;
        match.foulOnfieldId = onfieldId;
        var fouled = ball.owner;
        if (fouled is not null)
        {
            fouled.stopAnimation(true);
            var clip = fouled.RandomSelect(task is { isDiving: true } ? "Diving" : "Fall");
            if (clip is not null)
                fouled.pushAnimation(clip, false, Vector2.zero, true, false);
        }
        team.foulTimes++;
        match.noNeedJudgeBallOutOfField = true;
        var direction = fouled?.BodyDirection ?? Direction;
        ball.freeFly(match.currentTime, ball.Position, 6f, AIConfig.getDeceleration(FlyType.Ground), direction, FlyType.Ground);
    }
}
