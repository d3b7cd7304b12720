using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// A keeper's answer to a shot whose outcome is already decided: where and how high the ball passes him, the save
/// clip for that point, and the clip timed against the ball (a wait when he has time, a slower ball when he is late).
/// </summary>
/// <remarks>
/// The shot's flight is a quadratic curve over the ground slowed by drag, with a height profile under a doubled
/// gravity of 19.6 m/s² and linear drag 0.5 s⁻¹ from the kick height to the target height.
/// </remarks>
public sealed class KeeperSave
{
    private const float SaveGravity = 19.6f;
    private const float SaveGravityOverDrag = 39.2f;
    private const float GroundHeight = 0.1f;
    private const float Deg20 = 0.34906587f;
    private const float Deg160 = 2.792527f;

    private readonly Player keeper;

    public KeeperSave(Player keeper) => this.keeper = keeper;

    // ---- the ball's flight as the keeper sees it ----

    /// <summary>The upward speed with which a ball leaves h0 and reaches h1 after T seconds; 0 for a ball on the ground at both ends.</summary>
    public static float initialVerticalSpeed(float startHeight, float endHeight, float duration)
    {
        if (onGround(startHeight) && onGround(endHeight))
            return 0f;
        return (SaveGravity * duration + 0.5f * (endHeight - startHeight)) / (1f - MathF.Exp(-0.5f * duration)) - SaveGravityOverDrag;
    }

    /// <summary>The height t seconds after leaving h0 upwards at u; never below the 0.1 m of a ball on the grass.</summary>
    public static float heightAtTime(float startHeight, float initialSpeed, float time) =>
        MathF.Max(GroundHeight,
            2f * (initialSpeed - ((initialSpeed + SaveGravityOverDrag) * MathF.Exp(-0.5f * time) - SaveGravityOverDrag)
                  - SaveGravity * time) + startHeight);

    /// <summary>The end height of a flight that still passes height hs at time ts but lasts T'.</summary>
    public static float recalculateVerticalEndPoint(float startHeight, float targetHeight, float heightAtSave, float timeAtSave, float newDuration)
    {
        if (onGround(startHeight) && onGround(targetHeight))
            return heightAtTime(startHeight, 0f, newDuration);
        return heightAtTime(startHeight, initialVerticalSpeed(startHeight, heightAtSave, timeAtSave), newDuration);
    }

    /// <summary>The fraction of the flight time after which the ball, slowing at a drag rate of 0.65, has covered the curve up to t.</summary>
    public static float dragTimeFraction(float duration, float t)
    {
        float k = -0.65f * duration;
        return MathF.Log((MathF.Exp(k) - 1f) * t + 1f) / k;
    }

    /// <summary>Where the ball is at curve parameter t; the record's time field carries its height there.</summary>
    public static PositionAndTime predictBallPositionOnCertainTime(float t, float duration, Vector2 start, float startHeight, Vector2 control,
        Vector2 target, float targetHeight)
    {
        var position = start * ((1f - t) * (1f - t)) + control * (2f * t * (1f - t)) + target * (t * t);
        float h = heightAtTime(startHeight, initialVerticalSpeed(startHeight, targetHeight, duration), dragTimeFraction(duration, t) * duration);
        return new PositionAndTime { position = position, time = h };
    }

    public static float predictBallPositionHeight(float t, float duration, float startHeight, float targetHeight) =>
        heightAtTime(startHeight, initialVerticalSpeed(startHeight, targetHeight, duration), t * duration);

    public static float bezierValue(float a, float b, float c, float t) => (1f - t) * (1f - t) * a + 2f * t * (1f - t) * b + t * t * c;

    private static bool onGround(float h) => ZMath.cmpf(h, GroundHeight) == 0;

    /// <summary>
    /// The curve parameter at which the ball crosses the keeper's line (through him, square to his direction);
    /// of two crossings the later; -1 when it does not cross within the flight.
    /// </summary>
    public static float calculateTimePercentAtSavePosition(Vector2 start, Vector2 control, Vector2 target, Vector2 keeper, Vector2 direction)
    {
        bool alongY = ZMath.cmpf(direction.y, 0f) != 0;
        float Project(Vector2 x) => alongY ? x.y + x.x * direction.x / direction.y : x.x;
        float p0 = Project(start), p1 = Project(control), p2 = Project(target), k = Project(keeper);
        float a = p2 + p0 - 2f * p1, b = 2f * (p1 - p0), c = p0 - k;
        if (ZMath.cmpf(a, 0f) != 0)
        {
            float disc = b * b - 4f * a * c;
            if (disc < 0f)
                return -1f;
            float r = MathF.Sqrt(disc);
            float t1 = (r - b) / (2f * a), t2 = (-b - r) / (2f * a);
            if (!inUnit(t1))
                t1 = -1f;
            return inUnit(t2) ? MathF.Max(t2, t1) : t1;
        }
        if (ZMath.cmpf(b, 0f) != 0)
        {
            float t = -c / b;
            return inUnit(t) ? t : -1f;
        }
        return -1f;
    }

    private static bool inUnit(float t) => ZMath.cmpf(t, 0f) >= 0 && ZMath.cmpf(t, 1f) <= 0;

    /// <summary>He turns side-on so that the ball passes square to his side; a ball within 20° of straight ahead or behind leaves him as he is.</summary>
    public static Vector2 adjustBodyDirectionBySaveBallPosition(Vector2 savePoint, Vector2 keeper, Vector2 direction)
    {
        float a = ZMath.sangle(direction, savePoint - keeper);
        if (a > Deg20 && a < Deg160)
            return ZMath.norm(ZMath.rotate(direction, a - MathF.PI / 2f));
        if (a < -Deg20 && a > -Deg160)
            return ZMath.norm(ZMath.rotate(direction, a + MathF.PI / 2f));
        return ZMath.norm(direction);
    }

    // ---- the clip ----

    /// <summary>The save clip for the outcome, by the save point's height and its distance to his side (his left first).</summary>
    public static NameAndPosition chooseSaveAction(ShootResult result, Vector2 savePoint, float height, Vector2 keeper, Vector2 bodyDirection)
    {
        var v = ZMath.rotate(savePoint - keeper, ZMath.sangle(bodyDirection, new Vector2(0f, 1f)));
        float x = MathF.Abs(v.x), h = height;
        bool left = ZMath.cmpf(v.x, 0f) <= 0;
        string? Pick(string toLeft, string toRight) => left ? toLeft : toRight;
        bool Below(float limit) => ZMath.cmpf(h, limit) < 0;
        bool Within(float limit) => ZMath.cmpf(x, limit) <= 0;
        string? name = null;
        switch (result)
        {
            case ShootResult.Goal when Within(0.9f):
            case ShootResult.SaveBounced when Within(0.6f):
                name = Below(0.2f) ? Pick("R_B003_1", "R_B003") : Below(1.5f) ? "R_B002_1" : Below(1.8f) ? "R_B002" : "R_B001";
                break;
            case ShootResult.Goal:
                if (Below(0.4f)) name = Within(2.4f) ? Pick("R_B006_3", "R_B006_1") : Pick("R_B009_1", "R_B009");
                else if (Below(0.8f)) name = Within(3f) ? Pick("R_B006_2", "R_B006") : Pick("R_B011_1", "R_B011");
                else if (Below(1.2f)) name = Within(2.7f) ? Pick("R_B012_1", "R_B012") : Pick("R_B015_1", "R_B015");
                else if (Below(1.7f)) name = Within(2.2f) ? Pick("R_B010_1", "R_B010") : Pick("R_B005_1", "R_B005");
                else if (Below(2.3f))
                    name = Within(2f) ? Pick("R_B004_3", "R_B004_1") : Within(2.8f) ? Pick("R_B013_1", "R_B013") : Pick("R_B014_1", "R_B014");
                else name = !Within(2.4f) ? Pick("R_B007_1", "R_B007") : Pick("R_B004_3", "R_B004_1");
                break;
            case ShootResult.SaveBounced:
                if (Below(0.4f)) name = Within(2.3f) ? Pick("R_B006_3", "R_B006_1") : Pick("R_B009_1", "R_B009");
                else if (Below(0.8f)) name = Within(2.7f) ? Pick("R_B006_2", "R_B006") : Pick("R_B011_1", "R_B011");
                else if (Below(1.2f)) name = Within(2.1f) ? Pick("R_B012_1", "R_B012") : Pick("R_B015_1", "R_B015");
                else if (Below(1.7f)) name = Within(2f) ? Pick("R_B010_1", "R_B010") : Pick("R_B005_1", "R_B005");
                else if (Below(2.3f))
                    name = Within(1.8f) ? Pick("R_B004_3", "R_B004_1") : Within(2.4f) ? Pick("R_B013_1", "R_B013") : Pick("R_B014_1", "R_B014");
                else name = !Within(2.1f) ? Pick("R_B007_1", "R_B007") : Pick("R_B004_2", "R_B004");
                break;
            case ShootResult.Catched when Within(0.6f):
                name = Below(0.7f) ? "R_O003" : Below(1.4f) ? "R_O002" : Below(1.9f) ? "R_O011_1" : Below(2.4f) ? "R_O011" : "R_O001";
                break;
            case ShootResult.Catched:
                if (Below(0.6f)) name = Within(2.5f) ? Pick("R_O006_1", "R_O006") : Pick("R_O006_3", "R_O006_2");
                else if (Below(1.3f)) name = Within(2.2f) ? Pick("R_O009_1", "R_O009") : Pick("R_O008_1", "R_O008");
                else if (Below(1.9f)) name = Within(2.5f) ? Pick("R_O005_9", "R_O005_8") : Pick("R_O005_7", "R_O005_6");
                else name = Within(1.6f) ? Pick("R_O004_1", "R_O004") : Pick("R_O010_1", "R_O010");
                break;
            case ShootResult.ShootWide:
                if (Within(1f)) name = Pick("R_T005", "R_T005_1");
                else if (Within(2.6f)) name = Pick("R_T006", "R_T006_1");
                else if (Below(0.8f)) name = Pick("R_B006_2", "R_B006");
                else if (Below(1.2f)) name = Pick("R_B012_1", "R_B012");
                else name = Pick("R_B010_1", "R_B010");
                break;
        }
        return new NameAndPosition { name = name, position = v };
    }

    /// <summary>His wait, set on his toes, for the time the ball still needs beyond his clip's own time to the touch.</summary>
    public static RawDataAndTime makeSaveWaitClip(float ballTime, float touchTime, Vector2 savePoint) =>
        makeSaveWaitClip(null, ballTime, touchTime, savePoint);

    /// <summary>The wait on one of the keeper's own reusable clip copies, to push at once; without a keeper, on a
    /// copy of its own.</summary>
    public static RawDataAndTime makeSaveWaitClip(Player? keeper, float ballTime, float touchTime, Vector2 savePoint)
    {
        float w = ZMath.roundWithMinStep(ballTime - touchTime, 0.1f);
        var source = RawConfig.GetRawDataByName(ZMath.cmpf(savePoint.x, 0f) > 0 ? "R_S003_2" : "R_S004_2");
        if (source is null)
            return new RawDataAndTime { rawData = null, time = 0f };
        RawData copy;
        if (keeper is null)
        {
            copy = source.Clone();
            copy.time = w;
        }
        else
            copy = keeper.retimedClip(source, w);
        copy.transition = (int)ZMath.round(w / 0.1f);
        copy.totalFrame = copy.transition + 1;
        return new RawDataAndTime { rawData = copy, time = w };
    }

    // ---- preparing, starting and making the save ----

    /// <summary>
    /// On the keeper when the shot is struck: the save point and its height, his side-on stance and his save clip,
    /// then the clip and the ball timed to meet (Catched and SaveBounced) or to miss by a tick (Goal).
    /// </summary>
    public void selectSaveAnimation(Vector2 start, float startHeight, Vector2 controlPoint, Vector2 target, float targetHeight,
        float flyDuration, ShootResult result)
    {
        var task = keeper.match.ball.nextTask;
        if (task is null)
            return;
        if (controlPoint == Vector2.zero)
            controlPoint = (start + target) * 0.5f;
        if (!(targetHeight > 0f))
            targetHeight = ZMath.randomInRange(0.1f, 2f);
        float h0 = ZMath.roundWithMinStep(startHeight, 0.1f);
        float h1 = ZMath.roundWithMinStep(targetHeight, 0.1f);
        var k = keeper.Position;
        var d = ZMath.norm(start - k);
        float t = calculateTimePercentAtSavePosition(start, controlPoint, target, k, d);
        if (!(t > 0f))
            t = 1f;
        bool met = result is ShootResult.Catched or ShootResult.SaveBounced;
        t = MathF.Min(t, met ? 0.9f : 1f);
        var at = predictBallPositionOnCertainTime(t, flyDuration, start, h0, controlPoint, target, h1);
        var q = at.position;
        float hq = at.time;
        var b = adjustBodyDirectionBySaveBallPosition(q, k, d);
        keeper.BodyDirection = b;
        keeper.Direction = b;
        var choice = chooseSaveAction(result, q, hq, k, b);
        var clip = choice.name is null ? null : RawConfig.GetRawDataByName(choice.name);
        task.saveAnimation = clip;

        float endHeight = h1, saveHeight = hq;
        if (result == ShootResult.ShootWide || clip is null)
        {
            task.outputFlyDuration = flyDuration;
            task.flyDuration = flyDuration;
        }
        else
        {
            float s = 0.1f * clip.firstTouch;
            float ballTime = t * flyDuration;
            var touchOffset = ZMath.vyrotate(clip.firstTouchBallPosition, b);
            if (met)
            {
                if (ZMath.cmpf(s + 0.1f, ballTime) <= 0)
                    s += pushSaveWait(ballTime, s, choice.position);
                float stretched = s / t;
                endHeight = recalculateVerticalEndPoint(h0, h1, hq, s, stretched);
                saveHeight = heightAtTime(h0, initialVerticalSpeed(h0, endHeight, stretched), t * stretched);
                keeper.Position = q - touchOffset;
                task.outputFlyDuration = stretched;
                task.flyDuration = s;
            }
            else
            {
                var reach = q - touchOffset;
                if ((k.x - reach.x) * (k.x - q.x) < 0f)
                    keeper.Position = reach;
                if (ZMath.cmpf(ballTime, s) >= 0)
                    s += pushSaveWait(ballTime + 0.1f, s, choice.position);
                task.outputFlyDuration = flyDuration;
                task.flyDuration = s;
            }
        }
        task.savePosition = q;
        task.savePositionHeight = saveHeight;
        task.targetPositionHeight = endHeight;
        task.controlPosition = controlPoint;
    }

    private float pushSaveWait(float ballTime, float touchTime, Vector2 savePoint)
    {
        var wait = makeSaveWaitClip(keeper, ballTime, touchTime, savePoint);
        if (wait.rawData is null)
            return 0f;
        keeper.pushAnimation(wait.rawData, false, Vector2.zero, false, false);
        return wait.time;
    }
}
