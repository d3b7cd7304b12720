/*
 * Carries the launch values of a ball flight as BallAction's freeFly payload; no BallActionType
 * tag selects it, so BallAction's time, position and handler getters never read it.
 */
using System.Globalization;
using Platform;
using Vantor.Share;

namespace Vantor.Display;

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

    /// <summary>
    /// Invariant culture keeps the decimal separator a dot on every machine; vectors print through
    /// BallAction.F with four decimals.
    /// </summary>
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[ start time: {0}, end time: {1}, start position: {2}, free fly type: {3}, initial speed: {4}, acceleration: {5} ]",
        startTime, endTime, BallAction.F(startPosition), type, BallAction.F(initialSpeed), BallAction.F(acceleration));
}
