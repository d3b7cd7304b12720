using System.Globalization;
using Platform;
using Vantor.Share;

namespace Vantor.Display;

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
