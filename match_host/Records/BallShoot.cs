using System.Globalization;
using Platform;
using Vantor.Share;

namespace Vantor.Display;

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
