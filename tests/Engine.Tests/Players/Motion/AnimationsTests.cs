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

    [Fact]
    public void TouchPositions_AtTheirFrames_ZeroWithoutATouch()
    {
        var clip = Clip("Kick", 8, new Vector2(0f, 0.5f), firstTouch: 2, lastTouch: 9);
        Assert.Equal(1f, Animations.getFirstTouchPosition(clip).y, 4);
        Assert.Equal(Vector2.zero, Animations.getLastTouchPosition(clip));   // beyond the clip
        clip.firstTouch = 0;
        Assert.Equal(Vector2.zero, Animations.getFirstTouchPosition(clip));
    }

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
        Assert.False(Animations.isArrayInclude(new object[] { "x" }, new string('x', 1)));
        Assert.False(Animations.isArrayInclude(null, a));
    }
}
