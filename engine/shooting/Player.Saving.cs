using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// The keeper's save on its ticks: his save clip taking over, and the catch or the parry out to the side of his goal.
// Where and how he meets the shot is his KeeperSave's; the design's names of it are called through here.
public partial class Player
{
    // ---- the save: the keeper's, and the ball's flight as he sees it ----

    /// <inheritdoc cref="KeeperSave.selectSaveAnimation"/>
    public void selectSaveAnimation(Vector2 start, float startHeight, Vector2 controlPoint, Vector2 target, float targetHeight,
        float flyDuration, ShootResult result) =>
        keeperSave.selectSaveAnimation(start, startHeight, controlPoint, target, targetHeight, flyDuration, result);

    /// <inheritdoc cref="KeeperSave.initialVerticalSpeed"/>
    public static float initialVerticalSpeed(float startHeight, float endHeight, float duration) =>
        KeeperSave.initialVerticalSpeed(startHeight, endHeight, duration);

    /// <inheritdoc cref="KeeperSave.heightAtTime"/>
    public static float heightAtTime(float startHeight, float initialSpeed, float time) => KeeperSave.heightAtTime(startHeight, initialSpeed, time);

    /// <inheritdoc cref="KeeperSave.recalculateVerticalEndPoint"/>
    public static float recalculateVerticalEndPoint(float startHeight, float targetHeight, float heightAtSave, float timeAtSave, float newDuration) =>
        KeeperSave.recalculateVerticalEndPoint(startHeight, targetHeight, heightAtSave, timeAtSave, newDuration);

    /// <inheritdoc cref="KeeperSave.dragTimeFraction"/>
    public static float dragTimeFraction(float duration, float t) => KeeperSave.dragTimeFraction(duration, t);

    /// <inheritdoc cref="KeeperSave.predictBallPositionOnCertainTime"/>
    public static PositionAndTime predictBallPositionOnCertainTime(float t, float duration, Vector2 start, float startHeight, Vector2 control,
        Vector2 target, float targetHeight) =>
        KeeperSave.predictBallPositionOnCertainTime(t, duration, start, startHeight, control, target, targetHeight);

    /// <inheritdoc cref="KeeperSave.predictBallPositionHeight"/>
    public static float predictBallPositionHeight(float t, float duration, float startHeight, float targetHeight) =>
        KeeperSave.predictBallPositionHeight(t, duration, startHeight, targetHeight);

    /// <inheritdoc cref="KeeperSave.bezierValue"/>
    public static float bezierValue(float a, float b, float c, float t) => KeeperSave.bezierValue(a, b, c, t);

    /// <inheritdoc cref="KeeperSave.calculateTimePercentAtSavePosition"/>
    public static float calculateTimePercentAtSavePosition(Vector2 start, Vector2 control, Vector2 target, Vector2 keeper, Vector2 direction) =>
        KeeperSave.calculateTimePercentAtSavePosition(start, control, target, keeper, direction);

    /// <inheritdoc cref="KeeperSave.adjustBodyDirectionBySaveBallPosition"/>
    public static Vector2 adjustBodyDirectionBySaveBallPosition(Vector2 savePoint, Vector2 keeper, Vector2 direction) =>
        KeeperSave.adjustBodyDirectionBySaveBallPosition(savePoint, keeper, direction);

    /// <inheritdoc cref="KeeperSave.chooseSaveAction"/>
    public static NameAndPosition chooseSaveAction(ShootResult result, Vector2 savePoint, float height, Vector2 keeper, Vector2 bodyDirection) =>
        KeeperSave.chooseSaveAction(result, savePoint, height, keeper, bodyDirection);

    /// <inheritdoc cref="KeeperSave.makeSaveWaitClip"/>
    public static RawDataAndTime makeSaveWaitClip(float ballTime, float touchTime, Vector2 savePoint) =>
        KeeperSave.makeSaveWaitClip(ballTime, touchTime, savePoint);

    // ---- starting and making the save ----

    /// <summary>The save task's first tick: his save clip takes over, with the ball when he will touch it.</summary>
    public void startSave()
    {
        var task = match.ball.nextTask;
        if (task is null)
            return;
        if (outputActionStatus is null)
        {
            var status = RecordStock.Status("Save");
            status.savePosition = task.savePosition;
            status.savePositionHeight = task.savePositionHeight;
            status.shootResult = task.shootResult;
            outputActionStatus = status;
        }
        animationQueueClear();
        if (task.saveAnimation is { } clip)
        {
            bool touches = task.shootResult is ShootResult.Catched or ShootResult.SaveBounced;
            pushAnimation(clip, touches, Vector2.zero, true, true).type = "Save";
        }
    }

    /// <summary>At the save's time: he holds a catch in his hands, or parries the ball away to the side of his goal.</summary>
    public void save()
    {
        var task = match.ball.nextTask;
        if (task is null)
            return;
        var ball = match.ball;
        if (task.shootResult == ShootResult.SaveBounced)
        {
            ball.setOwner(this, true);
            deflectParriedBall(this);
        }
        else if (task.shootResult == ShootResult.Catched)
        {
            ball.setOwner(this, false);
            graspBall = true;
        }
    }

    /// <summary>The parry: from his hands out towards his own goal line, between one goal width and most of the half width to that side.</summary>
    public void deflectParriedBall(Player keeper)
    {
        var ball = match.ball;
        var clip = keeper.currentAnimation?.animationInfo;
        float sideX = clip is null ? 0f : ZMath.vyrotate(clip.firstTouchBallPosition, keeper.BodyDirection).x;
        float side = ZMath.cmpf(sideX, 0f) < 0 ? -1f : 1f;
        var aim = new Vector2(side * ZMath.randomInRange(7.32f, 29.6f), keeper.team.goal.center.y);
        var start = keeper.Position;
        if (!Field.isInside(start) || MathF.Abs(start.y) == Field.halfLength)
            start.y = (Field.halfLength - 0.1f) * keeper.team.getSign();
        float dec = AIConfig.getDeceleration(FlyType.Ground);
        float speed = MathF.Max(0.67f * ball.flyTargetSpeed, Ball.calculateFlyStartSpeed(10f, dec, start, aim));
        ball.freeFly(match.currentTime, start, speed, dec, ZMath.norm(aim - start), FlyType.Ground);
    }
}
