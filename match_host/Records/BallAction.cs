using System.Globalization;
using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>One movement of the 3D ball: a dribble, a pass or a shot, with its times and end points.</summary>
/// <remarks>The tag names the one meaningful payload; the start and end times and points are read through it. The ball's
/// intake makes them from the engine's ball key points; the ball executor plays them, and the hub and the camera see them.</remarks>
public struct BallAction
{
    public enum BallActionType { Dribble = 0, Prepass = 1, Pass = 2, Shoot = 3 }

    public BallActionType ballActionType;
    public BallDribble dribble;
    public BallPass pass;
    public BallShoot shoot;
    public BallFreeFly freeFly;

    public static BallAction Of(in BallDribble d) => new() { ballActionType = BallActionType.Dribble, dribble = d };
    public static BallAction Of(in BallPass p) => new() { ballActionType = BallActionType.Pass, pass = p };
    public static BallAction Of(in BallShoot s) => new() { ballActionType = BallActionType.Shoot, shoot = s };

    public readonly float GetStartTime() => ballActionType switch
    {
        BallActionType.Dribble or BallActionType.Prepass => dribble.startTime,
        BallActionType.Pass => pass.startTime,
        BallActionType.Shoot => shoot.startTime,
        _ => 0f,
    };

    public readonly float GetEndTime() => ballActionType switch
    {
        BallActionType.Dribble or BallActionType.Prepass => dribble.endTime,
        BallActionType.Pass => pass.endTime,
        BallActionType.Shoot => shoot.endTime,
        _ => 0f,
    };

    public readonly Vector3 GetStartPosition() => ballActionType switch
    {
        BallActionType.Dribble or BallActionType.Prepass => dribble.startPosition,
        BallActionType.Pass => pass.startPosition,
        BallActionType.Shoot => shoot.startPoint,
        _ => Vector3.zero,
    };

    public readonly Vector3 GetEndPosition() => ballActionType switch
    {
        BallActionType.Dribble or BallActionType.Prepass => dribble.endPosition,
        BallActionType.Pass => pass.endPosition,
        BallActionType.Shoot => shoot.endPoint,
        _ => Vector3.zero,
    };

    /// <summary>The dribbler, the passer or the shooter; -1 for any other tag.</summary>
    public readonly int GetBallHandler() => ballActionType switch
    {
        BallActionType.Dribble or BallActionType.Prepass => dribble.dribbler,
        BallActionType.Pass => pass.passerId,
        BallActionType.Shoot => shoot.shooterId,
        _ => -1,
    };

    public override readonly string ToString() => "[ Ball action type: " + ballActionType + ballActionType switch
    {
        BallActionType.Dribble => ", Dribble: " + dribble + " ]",
        BallActionType.Pass => ", Pass: " + pass + " ]",
        BallActionType.Shoot => ", Shoot: " + shoot + " ]",
        _ => "",
    };

    internal static string F(Vector3 v) => string.Format(CultureInfo.InvariantCulture, "({0:f4}, {1:f4}, {2:f4})", v.x, v.y, v.z);
}

/// <summary>The ball following a dribbler from one key point to the next.</summary>
public struct BallDribble
{
    public float startTime;
    public float endTime;
    public Vector3 startPosition;
    public Vector3 endPosition;
    public int dribbler;

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[ start time: {0}, end time: {1}, dribbler id: {2}, start position: {3}, end position: {4} ]",
        startTime, endTime, dribbler, BallAction.F(startPosition), BallAction.F(endPosition));
}

/// <summary>The ball passed from one player to another along one of the flight curves.</summary>
public struct BallPass
{
    public enum BallPassType
    {
        PassSimulatedDribble = 0, UnloadBall = 1, Lob = 2, PassGroundStraight = 3, PassAirStraight = 4, PassRainbow = 5,
        PassRainbowInCurve = 6, PassRainbowOutCurve = 7, PassBounceOnce = 8, DoubleHandsThrow = 9, HeaderPass = 10,
    }

    public float startTime;
    public float endTime;
    public Vector3 startPosition;
    public Vector3 endPosition;
    public int passerId;
    public int catcherId;
    public BallPassType passType;
    /// <summary>The receiver shoots at once; the flight is timed to lead into the shot.</summary>
    public bool causeShoot;
    /// <summary>The kicking clip's curve, copied from the ball's key point.</summary>
    public BallCurveType curveType;

    public readonly float GetDuration() => endTime - startTime;

    /// <summary>A pass proper, not a dribbler's push, an unloaded ball or a lob.</summary>
    public readonly bool IsActualPass() => passType >= BallPassType.PassGroundStraight;

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[ start time: {0}, end time: {1}, start position: {2}, end position: {3}, passer id: {4}, catcher id: {5}, pass type: {6} ]",
        startTime, endTime, BallAction.F(startPosition), BallAction.F(endPosition), passerId, catcherId, passType);
}

/// <summary>A shot's flight: from the shooter's foot along a bending curve to its target, and its outcome.</summary>
public struct BallShoot
{
    public float startTime;
    public float endTime;
    public Vector3 startPoint;
    public Vector3 endPoint;
    /// <summary>The curve's control point on the ground (height 0).</summary>
    public Vector3 projectedControlPoint;
    public int shooterId;
    public ShootResult shootResult;

    public readonly float GetDuration() => endTime - startTime;

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[ start time: {0}, end time: {1}, shooter id: {2}, start position: {3}, end position: {4}, shoot result: {5} ]",
        startTime, endTime, shooterId, BallAction.F(startPoint), BallAction.F(endPoint), shootResult);
}

/// <summary>A free flight of the ball (kept with the records; nothing fills one).</summary>
public struct BallFreeFly
{
    public enum BallFreeFlyType { SaveFreeFly = 0, HitCrossBarFreeFly = 1, HitGoalPostFreeFly = 2 }

    public float startTime;
    public float endTime;
    public Vector3 startPosition;
    public Vector3 initialSpeed;
    public Vector3 acceleration;
    public BallFreeFlyType type;

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[ start time: {0}, end time: {1}, start position: {2}, free fly type: {3}, initial speed: {4}, acceleration: {5} ]",
        startTime, endTime, BallAction.F(startPosition), type, BallAction.F(initialSpeed), BallAction.F(acceleration));
}
