using System.Globalization;
using Platform;
using Vantor.Share;

namespace Vantor.Display;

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
