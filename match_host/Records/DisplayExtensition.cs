using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>Small operations of the display on pitch points, rotations, match states and plain queues.</summary>
public static class DisplayExtensition
{
    public static Vector3 ToVector3(Vector2 v) => new(v.x, 0f, v.y);

    public static Vector2 ToVector2(Vector3 v) => new(v.x, v.z);

    /// <summary>The ground direction a rotation faces.</summary>
    public static Vector2 ToVector2(Quaternion r)
    {
        var f = r * Vector3.forward;
        return new Vector2(f.x, f.z);
    }

    public static Vector3 GetProjectOnGround(Vector3 v) => new(v.x, 0f, v.z);

    public static float SqrDistanceXZ(Vector3 a, Vector3 b) => (a.x - b.x) * (a.x - b.x) + (a.z - b.z) * (a.z - b.z);

    public static float DistanceXZ(Vector3 a, Vector3 b) => MathF.Sqrt(SqrDistanceXZ(a, b));

    /// <summary>Within a tenth of a metre: the squared distance is below 0.01.</summary>
    public static bool EqualTo(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 0.01f;

    public static string ToFormatString(Vector3 v) => string.Format(CultureInfo.InvariantCulture, "({0:f4}, {1:f4}, {2:f4})", v.x, v.y, v.z);

    public static string ToFormatString(Quaternion r) => string.Format(CultureInfo.InvariantCulture, "({0:f2}, {1:f2}, {2:f2}, {3:f2})", r.w, r.x, r.y, r.z);

    /// <summary>The ball is dead in every state but the invalid one, the preparation of the kick-off, open play and game over.</summary>
    public static bool IsDeadBallEvent(MatchStateType type) =>
        type is not (MatchStateType.Invalid or MatchStateType.PrepareToKickOff or MatchStateType.NormalPlayOn or MatchStateType.GameOver);

    /// <summary>Takes the first item of a plain queue; false (and null) when the queue is empty or its first item is null.</summary>
    public static bool TryDequeue<T>(Queue<T> queue, [NotNullWhen(true)] out T? item) where T : class
    {
        if (queue.Count > 0)
        {
            item = queue.Dequeue();
            return item != null;
        }
        item = null;
        return false;
    }

    /// <summary>Looks at the first item of a plain queue without taking it.</summary>
    public static bool TryPeek<T>(Queue<T> queue, [NotNullWhen(true)] out T? item) where T : class
    {
        if (queue.Count > 0)
        {
            item = queue.Peek();
            return item != null;
        }
        item = null;
        return false;
    }
}
