using System.Globalization;
using Platform;

namespace Vantor.Display;

/// <summary>Where the ball is at one touch of an action's clip, relative to the player (right, up, forward).</summary>
public struct BallOffset
{
    public Vector3 offset;
    /// <summary>Seconds from the action's start to the touch: the touch's clip frame times 0.1.</summary>
    public float deltaTime;
    /// <summary>The touch's place in the clip: frame over frame count (the last touch 0.000001 later).</summary>
    public float normalizedTime;

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[ offset: {0}, delta time: {1}, normalized time: {2} ]", offset, deltaTime, normalizedTime);
}
