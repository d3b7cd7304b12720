/*
 * Checks the clip arithmetic in Animations: pose and motion at an elapsed time, the end of a blend
 * from one clip into the next, ball touch positions, and the sorting of move types and clip names.
 * Hand-worked cases pin a few numbers. The blend is also held against TransitionTargetByLists, a
 * plain reference that walks the clip lists frame by frame, first for built edge cases and then
 * for random pairs from the clip table. Those two tests compare float bits, so a change that only
 * reorders the arithmetic in CalcTransitionTarget can fail them.
 */
using static Engine.Tests.Players.Motion.MotionFixtures;

namespace Engine.Tests.Players.Motion;

public class AnimationsTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.1f, 1f, 1f)]
    [InlineData(0.3f, 3f, 1f)]
    [InlineData(1.0f, 10f, 1f)]
    [InlineData(1.5f, 10f, 0f)]      // past the last frame: the last pose, and no motion
    public void PoseAndMotion_ByElapsedTime(float elapsed, float y, float deltaY)
    {
        var clip = Clip("Walk", 10, new Vector2(0f, 1f));
        Animations.Lerp(clip, elapsed, out var pos, out _);
        Animations.LerpDelta(clip, elapsed, out var delta, out _);
        Assert.Equal(y, pos.y, 4);
        Assert.Equal(deltaY, delta.y, 4);
    }

    /// <summary>
    /// The window is Walk's last 10 - 7 = 3 frames, in which the next clip weighs 1/6, 1/2 and 5/6.
    /// Steps of 1 m and 2 m blend to 7/6 + 9/6 + 11/6 = 4.5 m, and the seven frames left of Run add
    /// 14 m, giving 18.5.
    /// </summary>
    [Fact]
    public void TransitionTarget_BlendsTheWindowThenAddsTheRestOfTheNextClip()
    {
        var walk = Clip("Walk", 10, new Vector2(0f, 1f), transition: 7);
        var turnRun = Clip("TurnRun", 10, new Vector2(0f, 2f), turn: 0.1f);
        var straight = Animations.CalcTransitionTarget(walk, Clip("Run", 10, new Vector2(0f, 2f)));
        Assert.Equal(18.5f, straight.y, 3);
        Assert.Equal(0f, straight.z, 4);
        var turning = Animations.CalcTransitionTarget(walk, turnRun);
        Assert.Equal(0.15f + 1.0f - 0.3f, turning.z, 4);    // blended turn, then the next clip's turn after its third frame
    }

    // The blend written plainly over the lists, frame by frame, a missing frame moving nothing.
    private static Vector3 TransitionTargetByLists(RawData cur, RawData next)
    {
        // Past the end of a list, At and TurnAt give zero motion, while Pose and TurnPose hold the
        // last entry. With a two-frame next clip and a window of three, the third frame adds
        // nothing and the pose stays at the second.
        static Vector2 At(List<Vector2>? l, int i) => l != null && i >= 0 && i < l.Count ? l[i] : Vector2.zero;
        static float TurnAt(List<float>? l, int i) => l != null && i >= 0 && i < l.Count ? l[i] : 0f;
        static Vector2 Pose(List<Vector2>? l, int i) => l == null || l.Count == 0 || i < 0 ? Vector2.zero : l[Math.Min(i, l.Count - 1)];
        static float TurnPose(List<float>? l, int i) => l == null || l.Count == 0 || i < 0 ? 0f : l[Math.Min(i, l.Count - 1)];
        // At least one frame, so the weight below has no zero divisor: 10 frames with transition
        // 12 would give -2 and become 1.
        int n = Math.Max(1, cur.totalFrame - cur.transition);
        Vector2 offset = Vector2.zero;
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            // Weights are taken at the middle of each frame, so the next clip neither starts at 0
            // nor reaches 1 inside the window.
            float w = (2f * i + 1f) / (2f * n);
            // The step is rotated by the turn of the frames before it, so sum may only grow after
            // this line.
            offset += MotionMath.rotate(At(cur.deltaPosition, cur.transition + i) * (1f - w) + At(next.deltaPosition, i) * w, sum);
            sum += (1f - w) * TurnAt(cur.deltaRotation, cur.transition + i) + w * TurnAt(next.deltaRotation, i);
        }
        // What the next clip still has to travel after the window is measured in its own frame.
        // Subtracting its turn at that pose from the blended turn brings it into the frame of the
        // blend.
        offset += MotionMath.rotate(next.targetPosition - Pose(next.position, n - 1), sum - TurnPose(next.rotation, n - 1));
        return new Vector3(offset.x, offset.y, sum + next.targetRotation - TurnPose(next.rotation, n - 1));
    }

    [Theory]
    // frames and transition of the current clip, frames of the next; which of their motion lists are missing
    [InlineData(10, 7, 10, false, false)]
    [InlineData(10, 7, 2, false, false)]     // the next clip ends inside the window
    [InlineData(10, 12, 10, false, false)]   // a transition past the clip's end: one frame of window
    [InlineData(4, -2, 10, false, false)]    // a window that starts before the first frame
    [InlineData(10, 7, 10, true, false)]     // the current clip has no motion
    [InlineData(10, 7, 10, false, true)]     // nor the next
    [InlineData(10, 0, 0, true, true)]
    public void TransitionTarget_IsTheBlendOverTheFrames_WithMissingFramesStill(int frames, int transition, int nextFrames, bool curBare, bool nextBare)
    {
        var cur = Clip("Cur", frames, new Vector2(0.3f, 1.1f), turn: 0.07f, transition: 0);
        cur.transition = transition;
        var next = Clip("Next", nextFrames, new Vector2(-0.2f, 1.7f), turn: -0.05f);
        // The target is set apart from the clip's last pose, so reading the one in place of the
        // other changes the result. It still counts when the lists are missing: the last row gives
        // just (0.4, 3.3) and 0.25.
        next.targetPosition = new Vector2(0.4f, 3.3f);
        next.targetRotation = 0.25f;
        if (curBare) { cur.deltaPosition = null; cur.deltaRotation = null; }
        if (nextBare) { next.deltaPosition = null; next.deltaRotation = null; next.position = null; next.rotation = null; }
        var expected = TransitionTargetByLists(cur, next);
        var got = Animations.CalcTransitionTarget(cur, next);
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.x), BitConverter.SingleToInt32Bits(got.x));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.y), BitConverter.SingleToInt32Bits(got.y));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.z), BitConverter.SingleToInt32Bits(got.z));
    }

    [Fact]
    public void TransitionTarget_OfTableClipPairs_IsTheBlendOverTheirLists_BitForBit()
    {
        LoadClips();
        var clips = RawConfig.Parts.Values.ToList();
        // A fixed seed repeats the same draws, so a failing pair named in the message can be found
        // again. A clip may be drawn as its own successor.
        var random = new System.Random(11);
        for (int k = 0; k < 3000; k++)
        {
            var cur = clips[random.Next(clips.Count)];
            var next = clips[random.Next(clips.Count)];
            var expected = TransitionTargetByLists(cur, next);
            var got = Animations.CalcTransitionTarget(cur, next);
            Assert.True(BitConverter.SingleToInt32Bits(expected.x) == BitConverter.SingleToInt32Bits(got.x)
                && BitConverter.SingleToInt32Bits(expected.y) == BitConverter.SingleToInt32Bits(got.y)
                && BitConverter.SingleToInt32Bits(expected.z) == BitConverter.SingleToInt32Bits(got.z), cur.name + " into " + next.name);
        }
    }

    /// <summary>
    /// Touch frames count from 1: two frames of 0.5 m put the first touch at 1 m. Frame 0 means no
    /// touch, and frame 9 of an eight-frame clip gives zero too.
    /// </summary>
    [Fact]
    public void TouchPositions_AtTheirFrames_ZeroWithoutATouch()
    {
        var clip = Clip("Kick", 8, new Vector2(0f, 0.5f), firstTouch: 2, lastTouch: 9);
        Assert.Equal(1f, Animations.getFirstTouchPosition(clip).y, 4);
        Assert.Equal(Vector2.zero, Animations.getLastTouchPosition(clip));   // beyond the clip
        clip.firstTouch = 0;
        Assert.Equal(Vector2.zero, Animations.getFirstTouchPosition(clip));
    }

    /// <summary>
    /// None counts as a non-turn move, and decelerating is non-turn without being forward or
    /// backward. STAY belongs to none of the four kinds.
    /// </summary>
    [Theory]
    [InlineData(MoveType.None, false, true, false, false)]
    [InlineData(MoveType.TURN_RIGHT_180, true, false, false, false)]
    [InlineData(MoveType.NON_TURN_FORWARD, false, true, true, false)]
    [InlineData(MoveType.NON_TURN_BACKWARD_180, false, true, false, true)]
    [InlineData(MoveType.NON_TURN_DECELERATE, false, true, false, false)]
    [InlineData(MoveType.STAY, false, false, false, false)]
    public void MoveKinds(MoveType t, bool turn, bool nonTurn, bool forward, bool backward)
    {
        Assert.Equal(turn, Animations.isTurnAnimation(t));
        Assert.Equal(nonTurn, Animations.isNonTurnAnimation(t));
        Assert.Equal(forward, Animations.isNonTurnForwardAnimation(t));
        Assert.Equal(backward, Animations.isNonTurnBackwardAnimation(t));
    }

    [Theory]
    [InlineData("M3_5", true)]
    [InlineData("Y05_2", true)]
    [InlineData("Y01", false)]
    [InlineData("M3_1", false)]
    [InlineData(null, false)]
    public void StandClipNames(string? name, bool stand) => Assert.Equal(stand, Animations.isStayAnimationName(name));

    [Fact]
    public void ArrayInclude_IsByReference()
    {
        var a = new object();
        Assert.True(Animations.isArrayInclude(new[] { new object(), a }, a));
        // The built string equals "x" in value but is another object, so a comparison with Equals
        // would wrongly find it.
        Assert.False(Animations.isArrayInclude(new object[] { "x" }, new string('x', 1)));
        Assert.False(Animations.isArrayInclude(null, a));
    }
}
