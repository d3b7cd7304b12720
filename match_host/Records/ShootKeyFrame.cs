using System.Globalization;
using Platform;

namespace Vantor.Display;

/// <summary>A shot moment: when, and where ball and shooter are as it is struck.</summary>
public struct ShootKeyFrame
{
    public float time;
    public Vector3 ballPosition;
    public Vector3 playerPosition;

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[ time: {0}, ball position on shoot: {1}, player position on shoot: {2} ]", time, ballPosition, playerPosition);
}
