using System.Runtime.CompilerServices;
using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>Geometry over one clip's frames (pose at a time, blend into a next clip, touch points) and tests on move kinds and clip names.</summary>
/// <remarks>
/// Frame k of a clip is played k ticks after its start and sits at list index k−1. A clip sampled past its
/// last frame holds that frame: its pose stays the last entry and its motion is nothing, so a finished clip
/// that nobody replaced leaves the player standing where it ended.
/// </remarks>
public static class Animations
{
    private const float TwoPi = 6.2831855f;

    /// <summary>Whether the signed angle lies in the window; a window whose end is below its start wraps through ±π.</summary>
    public static bool isInAngleRange(float start, float end, float angle)
    {
        if (ZMath.cmpf(angle, start) < 0)
            angle += TwoPi;
        float upper = end < start ? end + TwoPi : end;
        return ZMath.cmpf(angle, start) >= 0 && ZMath.cmpf(angle, upper) <= 0;
    }

    /// <summary>
    /// The runs of float keys (<see cref="WindowGrid{T}.Key"/>) of the angles that <see cref="isInAngleRange(float, float, float)"/>
    /// finds in the window: at most one below the start (tried a turn up) and one from it.
    /// </summary>
    /// <remarks>
    /// Each compare in the test is monotone in the angle, and so is adding a turn, so each side of the start holds
    /// one run, found by bisection over the keys.
    /// </remarks>
    internal static (int Lo, int Hi)[] angleRangeKeys(float start, float end)
    {
        float upper = end < start ? end + TwoPi : end;
        long lowest = WindowGrid<object>.LowestKey, highest = WindowGrid<object>.HighestKey;
        long from = WindowGrid<object>.FirstHolding(lowest, highest, a => ZMath.cmpf(a, start) >= 0);
        var runs = new List<(int Lo, int Hi)>(2);
        long lo = WindowGrid<object>.FirstHolding(lowest, from - 1, a => ZMath.cmpf(a + TwoPi, start) >= 0);
        long hi = WindowGrid<object>.FirstHolding(lo, from - 1, a => ZMath.cmpf(a + TwoPi, upper) > 0) - 1;
        if (lo <= hi)
            runs.Add(((int)lo, (int)hi));
        hi = WindowGrid<object>.FirstHolding(from, highest, a => ZMath.cmpf(a, upper) > 0) - 1;
        if (from <= hi)
            runs.Add(((int)from, (int)hi));
        return runs.ToArray();
    }

    /// <summary>Whether the window holds the angle; a clip without that window fits any angle.</summary>
    public static bool isInAngleRange(RawDataAngle? window, float angle) =>
        window is null || isInAngleRange(window.Start, window.End, angle);

    /// <summary>
    /// Where the player ends, relative to the current clip's pose at its transition frame, when the next clip is
    /// blended in over the current clip's remaining frames: x and y in that body frame, z the total turn.
    /// </summary>
    public static Vector3 CalcTransitionTarget(RawData cur, RawData next)
    {
        int n = cur.totalFrame - cur.transition;
        if (n < 1)
            n = 1;
        Vector2 offset = Vector2.zero;
        float sum = 0f;
        // The frames' motion side by side, a frame beyond them moving nothing.
        ReadOnlySpan<ClipStep> curSteps = cur.Steps, nextSteps = next.Steps;
        int from = cur.transition;
        for (int i = 0; i < n; i++)
        {
            float w = (2f * i + 1f) / (2f * n);
            Vector2 blended = move(curSteps, from + i) * (1f - w) + move(nextSteps, i) * w;
            offset += MotionMath.rotate(blended, sum);
            sum += (1f - w) * turn(curSteps, from + i) + w * turn(nextSteps, i);
        }
        Vector2 tail = MotionMath.rotate(next.targetPosition - pose(next.position, n - 1), sum - pose(next.rotation, n - 1));
        offset += tail;
        return new Vector3(offset.x, offset.y, sum + next.targetRotation - pose(next.rotation, n - 1));
    }

    /// <summary>The clip-local root pose after the frame played at that elapsed time; the start pose before the first frame.</summary>
    public static void Lerp(RawData clip, float duration, out Vector2 position, out float rotation)
    {
        if (ZMath.cmpf(duration, 0f) <= 0)
        {
            position = Vector2.zero;
            rotation = 0f;
            return;
        }
        int index = frameIndex(duration) - 1;
        position = pose(clip.position, index);
        rotation = pose(clip.rotation, index);
    }

    /// <summary>The root motion of the frame played at that elapsed time, in the body frame at the frame's start.</summary>
    public static void LerpDelta(RawData clip, float duration, out Vector2 deltaPosition, out float deltaRotation) =>
        LerpDelta(clip.Steps, duration, out deltaPosition, out deltaRotation);

    /// <summary><see cref="LerpDelta(RawData, float, out Vector2, out float)"/> over the clip's steps (<see cref="RawData.Steps"/>); none move nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void LerpDelta(ClipStep[]? steps, float duration, out Vector2 deltaPosition, out float deltaRotation)
    {
        if (steps is not null && ZMath.cmpf(duration, 0f) > 0)
        {
            int index = frameIndex(duration) - 1;
            if ((uint)index < (uint)steps.Length)
            {
                ref readonly ClipStep step = ref steps[index];
                deltaPosition = step.move;
                deltaRotation = step.turn;
                return;
            }
        }
        // Before the first frame or past the last, no motion.
        deltaPosition = Vector2.zero;
        deltaRotation = 0f;
    }

    public static Vector2 getFirstTouchPosition(RawData clip) => touchPosition(clip, clip.firstTouch);

    public static Vector2 getLastTouchPosition(RawData clip) => touchPosition(clip, clip.lastTouch);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool isTurnAnimation(MoveType t) => t >= MoveType.TURN_LEFT_90 && t <= MoveType.TURN_RIGHT_180;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool isNonTurnAnimation(MoveType t) =>
        t == MoveType.None || (t >= MoveType.NON_TURN_FORWARD && t <= MoveType.NON_TURN_DECELERATE);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool isNonTurnForwardAnimation(MoveType t) => t == MoveType.NON_TURN_FORWARD;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool isNonTurnBackwardAnimation(MoveType t) =>
        t is MoveType.NON_TURN_BACKWARD_LEFT_135 or MoveType.NON_TURN_BACKWARD_RIGHT_135 or MoveType.NON_TURN_BACKWARD_180;

    /// <summary>Whether the clip is one of the standing clips.</summary>
    public static bool isStayAnimationName(string? name) =>
        name is not null && (name == "M3_5" || name.Contains("Y05", StringComparison.Ordinal));

    /// <summary>Whether the array holds that very object.</summary>
    public static bool isArrayInclude(object?[]? array, object? element)
    {
        if (array is null || element is null)
            return false;
        foreach (var o in array)
            if (ReferenceEquals(o, element))
                return true;
        return false;
    }

    /// <summary>
    /// Appends the clips of the list that may be played; in a list of kicks (some clip has an out-angle) a clip
    /// without one is left out, since nothing would say where its ball goes.
    /// </summary>
    public static void appendPlayableClips(List<RawData>? source, List<RawData> into)
    {
        if (source is null)
            return;
        bool kicks = false;
        for (int i = 0; i < source.Count; i++)
            if (source[i].outAngle is not null)
            {
                kicks = true;
                break;
            }
        for (int i = 0; i < source.Count; i++)
            if (!kicks || source[i].outAngle is not null)
                into.Add(source[i]);
    }

    // The frame played at an elapsed time: k ticks after the start is frame k.
    private static int frameIndex(float duration) => (int)MathF.Floor(duration * 10f + 0.001f);

    private static Vector2 touchPosition(RawData clip, int frame)
    {
        var list = clip.position;
        if (frame <= 0 || list is null || frame > list.Count)
            return Vector2.zero;
        return list[frame - 1];
    }

    // A pose past the last frame stays the last frame's; before the first it is the start pose.
    private static Vector2 pose(List<Vector2>? list, int index)
    {
        if (list is null || list.Count == 0 || index < 0)
            return Vector2.zero;
        return list[index < list.Count ? index : list.Count - 1];
    }

    private static float pose(List<float>? list, int index)
    {
        if (list is null || list.Count == 0 || index < 0)
            return 0f;
        return list[index < list.Count ? index : list.Count - 1];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 move(ReadOnlySpan<ClipStep> steps, int index) => (uint)index < (uint)steps.Length ? steps[index].move : Vector2.zero;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float turn(ReadOnlySpan<ClipStep> steps, int index) => (uint)index < (uint)steps.Length ? steps[index].turn : 0f;
}
