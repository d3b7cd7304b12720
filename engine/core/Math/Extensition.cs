using System.Globalization;
using Platform;

namespace Vantor.Share;

/// <summary>Random pickers on lists and small helpers on lists, queues, the 3-D vector types and animator states.</summary>
public static class Extensition
{
    /// <summary>One element picked with one draw of the seeded generator; default for a null or empty list.</summary>
    public static T? RandomSelect<T>(this IList<T>? list)
    {
        if (list == null || list.Count == 0) return default;
        return list[ZMath.randomInt(list.Count, 0)];
    }

    /// <summary>About count elements in list order, each kept by one coin of count still wanted over those left.</summary>
    public static List<T> RandomSelectCount<T>(this IList<T> list, int count)
    {
        var result = new List<T>();
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            if (ZMath.tossCoin((float)count / (n - i)))
            {
                result.Add(list[i]);
                count--;
            }
            if (count == 0) break;
        }
        return result;
    }

    public static T Last<T>(this List<T> list) => list[list.Count - 1];

    public static bool TryDequeue<T>(this Queue<T> queue, out T? item) where T : class
    {
        item = queue.Dequeue();
        return item != null;
    }

    public static bool TryPeek<T>(this Queue<T> queue, out T? item) where T : class
    {
        item = queue.Peek();
        return item != null;
    }

    /// <summary>Whether the array holds that very object.</summary>
    public static bool isArrayInclude(object?[]? array, object? element)
    {
        if (array == null || element == null) return false;
        foreach (var e in array)
            if (ReferenceEquals(e, element)) return true;
        return false;
    }

    public static bool isArrayInclude(int[]? array, int value)
    {
        if (array == null) return false;
        foreach (var e in array)
            if (e == value) return true;
        return false;
    }

    public static float SqrDistanceXZ(this Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dz = a.z - b.z;
        return dx * dx + dz * dz;
    }

    public static float DistanceXZ(this Vector3 a, Vector3 b) => MathF.Sqrt(SqrDistanceXZ(a, b));

    public static Vector3 ToVector3(this Vector2 v) => new(v.x, 0f, v.y);

    public static Vector2 ToVector2(this Vector3 p) => new(p.x, p.z);

    /// <summary>The ground direction the rotation turns the forward axis to.</summary>
    public static Vector2 ToVector2(this Quaternion q)
    {
        // The rotation applied to (0, 0, 1), x and z only.
        float x = 2f * (q.x * q.z + q.w * q.y);
        float z = 1f - 2f * (q.x * q.x + q.y * q.y);
        return new Vector2(x, z);
    }

    public static Vector3 GetProjectOnGround(this Vector3 p) => new(p.x, 0f, p.z);

    public static bool EqualTo(this Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dy = a.y - b.y, dz = a.z - b.z;
        return dx * dx + dy * dy + dz * dz < 0.01f;
    }

    public static string ToFormatString(this Vector3 p) =>
        string.Format(CultureInfo.InvariantCulture, "({0:f4}, {1:f4}, {2:f4})", p.x, p.y, p.z);

    public static string ToFormatString(this Quaternion q) =>
        string.Format(CultureInfo.InvariantCulture, "({0:f2}, {1:f2}, {2:f2}, {3:f2})", q.w, q.x, q.y, q.z);

    /// <summary>Progress within the current play of a state: the fractional part of its normalised time.</summary>
    public static float CalculateNormalizedTimeInScaleOne(this AnimatorStateInfo state) =>
        state.normalizedTime - MathF.Floor(state.normalizedTime);

    /// <summary>The state a layer is heading for: the next state during a transition, else the current one.</summary>
    public static AnimatorStateInfo GetAnimatorStateInfoNextPreferred(this IAnimatorStates animator, int layer) =>
        animator.IsInTransition(layer) ? animator.GetNextAnimatorStateInfo(layer) : animator.GetCurrentAnimatorStateInfo(layer);
}
