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

