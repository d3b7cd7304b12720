using System.Globalization;
using Platform;

namespace Vantor.Display;

/// <summary>A stretch of a clip over which a foot moves from one point to another: before it the start point, after it the
/// end point, in between the straight line.</summary>
public struct FootIKSegment
{
    public float startNormalizedTime;
    public Vector3 startPosition;
    public float endNormalizedTime;
    public Vector3 endPosition;

    public readonly Vector3 Update(float normalizedTime)
    {
        if (normalizedTime < startNormalizedTime || ActionUtils.CmpF(normalizedTime, startNormalizedTime) == 0) return startPosition;
        if (normalizedTime > endNormalizedTime || ActionUtils.CmpF(normalizedTime, endNormalizedTime) == 0) return endPosition;
        float t = (normalizedTime - startNormalizedTime) / (endNormalizedTime - startNormalizedTime);
        return Vector3.LerpUnclamped(startPosition, endPosition, t);
    }

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[ start normalized time: {0}, start position: {1}, end normalized time: {2}, end position: {3} ]",
        startNormalizedTime, startPosition, endNormalizedTime, endPosition);
}
