using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The one ball of a match: where it is, who holds it, and the closed-form flight it follows while nobody does.</summary>
/// <remarks>
/// A flight is a straight ground path with constant deceleration, lofted on a 10 m/s² parabola when <see cref="FlyType.High"/>.
/// Its position and height at any engine time are formulas of the start values, so the players predict the
/// ball with the same functions that move it. Flight durations are whole ticks.
/// </remarks>
public sealed class Ball
{
    public Vector2 Position;
    public float Height;
    public Player? owner;
    public bool isFree;
    public float flyStartTime;
    public Vector2 flyStartPosition;
    public Vector2 flyTargetPosition;
    public Vector2 flyDirection;
    public float flyDistance;
    public float flyDeceleration;
    public float flyDuration;
    public float flyStartSpeed;
    public float flyTargetSpeed;
    public FlyType flyType = FlyType.Ground;
    /// <summary>What the flight is for: "Free", "Pass" or "Shoot".</summary>
    public string objective
    {
        get => objectiveName;
        set
        {
            objectiveName = value;
            freeObjective = value == "Free";
            passObjective = value == "Pass";
        }
    }

    // The objective as the ball's per-tick position formula asks it, worked out when it changes.
    private string objectiveName = "Free";
    private bool freeObjective = true, passObjective;
    public Player? lastTouchAthlete;
    public Player? preTouchAthlete;
    public float passGroundSpeed = 12.5f;
    public float passHighSpeed = 18f;
    public BallAction? nextTask;
    public Vector2 outOfFieldPoint;
    public BallOutputType output;
    /// <summary>The clip of the touch that produced <see cref="output"/>; the clip table's own object, only read.</summary>
    public RawData? outputAnimation;
    public string nextOutput = "";
    public Vector2 nextPosition;
    public float nextHeight;
    public Player? outputOwner;
    public Match match;

    public Ball(Match match) => this.match = match;

    public string TAG => "Ball";

    public void Dispose() { }

    public void Log(string tag, string message) => Debug.LogColor(tag, message, Color.green);

    // ---- speeds ----

    /// <summary>The arrival speed of a planned pass; the player stands for his position and side only.</summary>
    public float getPassSpeed(Player player, Vector2 targetPosition, FlyType type, bool isLeadPass)
    {
        if (isLeadPass)
        {
            if (type == FlyType.Ground)
                return MathF.Max(7f, 10f - 0.008f * ZMath.sqrdist(player.Position, targetPosition));
            if (type == FlyType.High)
                return Math.Clamp(0.4f * ZMath.dist(player.Position, targetPosition) + 3f, 12f, 19f);
            return 0f;
        }
        float b = type == FlyType.Ground ? passGroundSpeed : passHighSpeed;
        return Field.isInHighSpeedPassArea(targetPosition, player.team!.getSign()) ? b * 1.3f : b;
    }

    public float GetCrossLowSpeed(Vector2 startPosition, Vector2 targetPosition, bool isLow) =>
        isLow ? Math.Clamp(0.8f * ZMath.dist(startPosition, targetPosition) + 10f, 27.5f, 32.5f) : passHighSpeed * 1.5f;

    // ---- owner and touches ----

    public void SetLastTouch(Player player)
    {
        if (lastTouchAthlete != null && lastTouchAthlete != player) preTouchAthlete = lastTouchAthlete;
        lastTouchAthlete = player;
        player.lastTouchBallRole = player.role;
    }

    /// <summary>Gives the ball to a player or to nobody; unless trigger is set, a new owner wins possession for his side.</summary>
    public void setOwner(Player? newOwner, bool trigger = false)
    {
        if (owner != null) owner.isCatchCornerKick = owner.isCatchWingDirectFreeKick = false;
        owner = outputOwner = newOwner;
        if (newOwner == null) return;
        isFree = false;
        Position = newOwner.Position;
        // The line is built only when the engine logs at all: taking the ball is on the steady path.
        if (Debug.Level > Debug.LevelEnum.No)
            Log(TAG, "setOwner : " + newOwner.role + ", playerTeam : " + (newOwner.team!.isPlayerTeam ? "True" : "False") +
                ", position:" + Position);
        SetLastTouch(newOwner);
        if (!trigger) match.onGetBall(newOwner);
    }

    // ---- flights ----

    /// <summary>Starts a pass or shot from the owner's feet.</summary>
    public void flyTo(float flyStartTime, Vector2 flyStartPosition, float flyDeceleration, Vector2 flyTargetPosition,
        float speed, FlyType flyType, string objective)
    {
        var r = predictFlyTo(flyStartTime, flyStartPosition, flyDeceleration, flyTargetPosition, speed, flyType);
        this.flyStartTime = r.flyStartTime;
        this.flyStartPosition = r.flyStartPosition;
        this.flyTargetPosition = r.flyTargetPosition;
        flyDirection = r.flyDirection;
        flyDistance = r.flyDistance;
        this.flyDeceleration = r.flyDeceleration;
        flyDuration = r.flyDuration;
        flyStartSpeed = r.flyStartSpeed;
        flyTargetSpeed = r.flyTargetSpeed;
        this.flyType = r.flyType;
        var previous = owner;
        if (previous != null) previous.graspBall = false;
        isFree = false;
        owner = null;
        this.objective = objective;
        outputOwner = previous;
    }

    /// <summary>The flight <see cref="flyTo"/> would start; the speeds are refitted to the whole-tick duration.</summary>
    public static PredictFlyToResult predictFlyTo(float flyStartTime, Vector2 flyStartPosition, float flyDeceleration,
        Vector2 flyTargetPosition, float speed, FlyType flyType)
    {
        var delta = ZMath.sub(flyTargetPosition, flyStartPosition);
        float d = ZMath.magnitude(delta);
        float t = PredictFlyDuration(flyDeceleration, speed, d);
        return new PredictFlyToResult
        {
            flyStartTime = flyStartTime,
            flyStartPosition = flyStartPosition,
            flyTargetPosition = flyTargetPosition,
            flyDirection = ZMath.norm(delta),
            flyDistance = d,
            flyDeceleration = flyDeceleration,
            flyDuration = t,
            flyStartSpeed = d / t + flyDeceleration * t / 2f,
            flyTargetSpeed = d / t - flyDeceleration * t / 2f,
            flyType = flyType,
        };
    }

    /// <summary>Seconds, in whole ticks and at least one, for a ball decelerating at a to cover d and arrive at speed v.</summary>
    public static float PredictFlyDuration(float flyDeceleration, float speed, float flyDistance)
    {
        float a = flyDeceleration, v = speed, d = flyDistance;
        float t = ZMath.cmpf(a, 0f) != 0 ? (MathF.Sqrt(4f * v * v + 8f * a * d) - 2f * v) / (2f * a) : d / v;
        return ZMath.roundWithMinStep(t, 0.1f);
    }

    public static float predictPassSpeed(float flyDuration, float flyDeceleration, float flyDistance) =>
        flyDistance / flyDuration - flyDuration * flyDeceleration * 0.5f;

    public static float calculateFlyStartSpeed(float arrivalSpeed, float deceleration, Vector2 from, Vector2 to) =>
        MathF.Sqrt(arrivalSpeed * arrivalSpeed + 2f * deceleration * ZMath.dist(from, to));

    /// <summary>A loose ball after a foul or a deflection; it comes to rest exactly at the end of the flight.</summary>
    public void freeFly(float flyStartTime, Vector2 flyStartPosition, float speed, float flyDeceleration, Vector2 flyDirection,
        FlyType flyType)
    {
        owner = null;
        isFree = true;
        this.flyStartTime = flyStartTime;
        this.flyStartPosition = flyStartPosition;
        this.flyDirection = flyDirection;
        objective = "Free";
        float raw = ZMath.cmpf(flyDeceleration, 0f) != 0 ? speed / flyDeceleration : float.MaxValue;
        float t = ZMath.roundWithMinStep(raw, 0.1f);
        flyDuration = t;
        flyDistance = t * speed + t * (t * (speed / t * -0.5f));
        this.flyDeceleration = speed / t;
        flyTargetPosition = ZMath.add(flyStartPosition, ZMath.mul(flyDirection, flyDistance));
        flyStartSpeed = speed;
        flyTargetSpeed = 0f;
        this.flyType = flyType;
    }

    /// <remarks>
    /// A decelerating ball comes to rest where its speed runs out and never rolls back the way it came: a loose
    /// ball at the end of its flight, a pass nobody met once it has stopped (the pass's box holds it at its target).
    /// </remarks>
    public Vector2 PredictPosition(float time)
    {
        float t = time - flyStartTime;
        if (freeObjective && ZMath.cmpf(flyDeceleration, 0f) > 0 && t > flyDuration) t = flyDuration;
        else if (flyDeceleration > 0f && t > flyStartSpeed / flyDeceleration) t = flyStartSpeed / flyDeceleration;
        var p = ZMath.add(flyStartPosition, ZMath.mul(flyDirection, flyStartSpeed * t - flyDeceleration * t * t / 2f));
        if (passObjective)
        {
            // A pass never overshoots the box between its start and its target.
            var rx = ZMath.range(flyStartPosition.x, flyTargetPosition.x);
            var ry = ZMath.range(flyStartPosition.y, flyTargetPosition.y);
            p.x = Math.Clamp(p.x, rx.min, rx.max);
            p.y = Math.Clamp(p.y, ry.min, ry.max);
        }
        return p;
    }

    /// <summary>The height of a lofted ball on its parabola; on the ground before the kick and once it has come down.</summary>
    public float PredictHeight(float time)
    {
        if (flyType == FlyType.Ground) return 0f;
        float t = time - flyStartTime;
        if (t <= 0f || t >= flyDuration) return 0f;
        return t * (flyDuration * 5f) - t * (t * 5f);
    }

    /// <summary>A keeper holding the ball behind his line between the posts shows it 5 cm inside the pitch.</summary>
    public Vector2 FixPositionInGoal(Player player)
    {
        if (player.isGoalkeeper() && Field.isInGoal(player.Position)) return Field.forceInsideEx(player.Position, 0.05f);
        return player.Position;
    }

    /// <summary>Moves the ball to the engine time; the placed set pieces keep it where they put it.</summary>
    public void Update(float time)
    {
        var ft = match.frozenType;
        bool placed = ft == FrozenType.CenterDirectFreeKick || ft == FrozenType.WingDirectFreeKick ||
                      ft == FrozenType.PenaltyKick || ft == FrozenType.CornerKick;
        if (!placed) Position = owner != null ? FixPositionInGoal(owner) : PredictPosition(time);
        Height = owner != null ? 0f : PredictHeight(time);
        // Possession counts ticks since the last touch, whoever holds the ball now.
        if (lastTouchAthlete != null) lastTouchAthlete.team!.possession += 1;
    }

    public void ClearOutput()
    {
        output = BallOutputType.None;
        outputAnimation = null;
        outputOwner = null;
        // Mostly empty already: the test spares the heap write.
        if (nextOutput.Length != 0) nextOutput = "";
    }

    public void resetBallStateOnBallOut()
    {
        flyDuration = 0f;
        flyStartTime = 0f;
        flyStartPosition = new Vector2(0f, 0f);
        flyTargetPosition = new Vector2(0f, 0f);
    }
}
