/*
 * Checks the gestures on the animator's second layer, which run over the body's own movement, and
 * the script events raised by ball touches. Each test works on a fresh PlayerFixture: a cue starts
 * the base movement, the handler is given a gesture, and the fixture's frames, 30 to the second,
 * carry it through its fades.
 */
using Vantor.Share;

namespace Display.Tests;

public sealed class UpperBodyLayerTests : IDisposable
{
    private readonly PlayerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Layer 1 is the upper body. During a fade this prefers the state being entered over the one
    /// being left.
    /// </summary>
    private int Upper => f.Animator.GetAnimatorStateInfoNextPreferred(1).fullPathHash;

    [Fact]
    public void AGesture_PlaysOnTheUpperBody_ItsRepeatThroughTheCopy_AndItEndsInIdle()
    {
        f.Actions.Enqueue(PlayerFixture.Cue("Y05", 0f, 0f));
        var h = f.Upper.upperBodyLayerHandler;
        h.AddAction(new UpperBodyLayerAction { actionName = "U_Call", transitionPercent = 0.8f });
        // The action is only queued at this point; the frames that follow start it. The repeat
        // goes to the duplicate state, because the gesture's own state is already playing. Its
        // 0.96 s last 28.8 frames, so 30 are enough to reach idle.
        Assert.Equal(PlayerUpperBodyBaseHandler.WorkStatus.Suspend, h.workStatus);
        f.Frames(2);
        Assert.Equal(AnimationHashMap.UpperBodyHash("U_Call"), Upper);
        h.AddAction(new UpperBodyLayerAction { actionName = "U_Call", transitionPercent = 0.8f });
        f.Frames(2);
        Assert.Equal(AnimationHashMap.UpperBodyDupHash("U_Call"), Upper);
        // 0.8 of a 1.2 s gesture: back to idle.
        f.Frames(30);
        Assert.Equal(AnimationHashMap.UpperBodyHash("Empty"), Upper);
        Assert.False(h.IsWorking());
    }

    [Fact]
    public void EndingEarly_FadesToIdleOverTheRestOfTheState()
    {
        f.Actions.Enqueue(PlayerFixture.Cue("Y05", 0f, 0f));
        var h = f.Upper.upperBodyLayerHandler;
        h.AddAction(new UpperBodyLayerAction { actionName = "U_Point", transitionPercent = 1f });
        f.Frames(2);
        // The fade starts at 0.4 of the idle state and takes the remaining 0.6. After 17 frames it
        // is still running, and after 19 it is over.
        h.EndAction(0.4f);
        f.Frames(1);
        Assert.True(f.Animator.IsInTransition(1));
        Assert.Equal(AnimationHashMap.UpperBodyHash("Empty"), f.Animator.GetNextAnimatorStateInfo(1).fullPathHash);
        // The idle state is 1 s long: 0.6 of it is 18 frames.
        f.Frames(16);
        Assert.True(f.Animator.IsInTransition(1));
        f.Frames(2);
        Assert.False(f.Animator.IsInTransition(1));
    }

    [Theory]
    [InlineData(PlayerAction.ActionType.Shoot, "OnShoot")]
    [InlineData(PlayerAction.ActionType.Pass, "OnPass")]
    [InlineData(PlayerAction.ActionType.Dribble, null)]
    [InlineData(PlayerAction.ActionType.Save, null)]
    public void AFirstTouch_TellsTheScriptsOfAShotOrAPass_ALastTouchOfNothing(PlayerAction.ActionType type, string? heard)
    {
        var events = new RecordingListener();
        MatchManager.RegisterEventListener(events);
        try
        {
            var touch = PlayerFixture.Cue("Y05", 0f, 0f, type, withBall: true);
            f.Upper.OnFirstTouchBall(touch);
            Assert.Equal(heard is null ? Array.Empty<string>() : new[] { heard }, events.Names);
            // The last touch adds no event, so the count stays what the first touch made it.
            f.Upper.OnLastTouchBall(touch);
            Assert.Equal(heard is null ? 0 : 1, events.Names.Count);
        }
        finally { MatchManager.RemoveEventListener(); }
    }
}
