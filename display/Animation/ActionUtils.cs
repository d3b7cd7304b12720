using Platform;

namespace Vantor.Display;

/// <summary>Small geometry of the presentation: goal-mouth tests, pulling a shot's end point into the goal mouth,
/// rounding to a step and the signed angle between two directions. Metres of the display's pitch frame, y up.</summary>
public static class ActionUtils
{
    private const float Tolerance = 0.000001f;

    public static int CmpF(float a, float b) => a - b > Tolerance ? 1 : a - b < -Tolerance ? -1 : 0;

    public static int Sign(float f) => CmpF(f, 0f);

    public static bool IsShootHigh(float height) => CmpF(height, Constants.GoalCrossbarHeight) > 0;

    public static bool IsShootWide(float width) => CmpF(Math.Abs(width), Constants.GoalPostHalfDistance) > 0;

    public static bool IsInGoal(Vector3 target) => !IsShootHigh(target.y) && !IsShootWide(target.x);

    /// <summary>A target inside the goal mouth pulled in by the ball's radius from the posts, the bar and the ground.</summary>
    public static Vector3 AdjustGoalEndPosition(Vector3 endPosition)
    {
        if (!IsInGoal(endPosition)) return endPosition;
        float s = endPosition.x < 0f ? -1f : 1f;
        float r = Constants.BallRadius;
        return new Vector3(s * Math.Min(Math.Abs(endPosition.x), Constants.GoalPostHalfDistance - r),
            Math.Clamp(endPosition.y, r, Constants.GoalCrossbarHeight - r), endPosition.z);
    }

    /// <summary>The number rounded to a multiple of the step (halves to the even one), and at least the step.</summary>
    public static float RoundWithMinStep(float number, float precision)
    {
        float r = MathF.Round(number / precision, MidpointRounding.ToEven) * precision;
        return r < precision ? precision : r;
    }

    /// <summary>The angle in degrees (0 to 180) between two directions, negative when turning from the first to the second goes to the left.</summary>
    public static float CalculateRotationAngle(Vector3 from, Vector3 to)
    {
        float angle = Vector3.Angle(from, to);
        return Vector3.Cross(from, to).y < 0f ? -angle : angle;
    }

    /// <summary>The difference of two rotations about the vertical, wrapped into (-180, 180].</summary>
    public static float CalculateRotationAngle(Quaternion fromRotation, Quaternion toRotation)
    {
        static float Yaw(Quaternion q)
        {
            float w = Math.Clamp(q.w, -1f, 1f);
            float angle = 2f * MathF.Acos(w) * Mathf.Rad2Deg;
            float s = MathF.Sqrt(Math.Max(0f, 1f - w * w));
            float axisY = s < 1e-6f ? 0f : q.y / s;
            return angle * axisY;
        }
        float d = Yaw(toRotation) - Yaw(fromRotation);
        while (d <= -180f) d += 360f;
        while (d > 180f) d -= 360f;
        return d;
    }

    private static readonly Random Cosmetic = new();

    /// <summary>The only element of a one-element array, else one chosen at random (for looks only, never for the match).</summary>
    public static T RandomChooseOneFromArray<T>(T[] array) => array.Length == 1 ? array[0] : array[Cosmetic.Next(array.Length)];

    public static float CalculateTransitionPercent(string name) => 1f;

    private static readonly HashSet<string> LessFrameClips = new(StringComparer.Ordinal)
    {
        "X_H003", "X_H003_1", "X_H014", "X_H013", "X_H012", "X_H024", "X_H025", "X_H026", "X_H027", "X_H028", "X_H029", "X_H030",
        "X_B005", "X_B009", "T_N006_1", "T_N008", "T_N013", "O_H002",
    };

    public static bool ShouldUseLessFrameToTransition(string? name) => name is not null && LessFrameClips.Contains(name);
}
