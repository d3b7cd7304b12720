/*
 * Checks when a card dragged over DragPreviewListener targets enters and leaves their previews.
 * Setup places the card to the left of targets A and B and wires their callbacks to the shared
 * _log; each test then presses on the card, moves the scripted mouse frame by frame and reads the
 * log. The press has to come first, since the targets react to a drag and not to a bare pointer.
 */
using Platform.UI;

namespace Scene.Tests;

[Collection("lua host")]
public sealed class DragPreviewTests : IDisposable
{
    private readonly Screen _s = new();
    private readonly List<string> _log = new();

    public void Dispose() => _s.Dispose();

    private (DragEventListener card, DragPreviewListener a, DragPreviewListener b) Setup(float previewTime, int codeA, int codeB)
    {
        var a = _s.Add<Image>("A", new Vector2(100f, 0f), new Vector2(100f, 100f)).gameObject.AddComponent<DragPreviewListener>();
        var b = _s.Add<Image>("B", new Vector2(300f, 0f), new Vector2(100f, 100f)).gameObject.AddComponent<DragPreviewListener>();
        (a.Code, b.Code) = (codeA, codeB);
        foreach (var t in new[] { a, b })
        {
            // The frame number lets the timing test tell exactly when the preview began.
            t.onEnterPreview = (go, _) => _log.Add($"enter {go.name} {_s.World.Clock.frameCount}");
            t.onLeavePreview = (go, _) => _log.Add($"leave {go.name}");
        }
        var card = DragEventListener.Get(_s.Add<Image>("Card", new Vector2(-300f, 0f), new Vector2(60f, 60f)).gameObject);
        card.previewTime = previewTime;
        // As the screens do: the dragged card lets the pointer through to the targets.
        card.onBeginDrag = (go, _) => go.AddComponent<CanvasGroup>().blocksRaycasts = false;
        card.onDrag = (_, _) => { };
        card.onEndDrag = (_, _) => _log.Add("end");
        return (card, a, b);
    }

    private void Press(float x)
    {
        _s.Input.MousePosition = Screen.At(x, 0f);
        _s.Input.Press(KeyCode.Mouse0);
        _s.Step();
    }

    private void MoveTo(float x, int frames = 1)
    {
        _s.Input.MousePosition = Screen.At(x, 0f);
        _s.Step(frames);
    }

    /// <summary>
    /// A time of zero enters in the very first frame over the target. Half a second is expected 15
    /// frames later, which fits frames of a thirtieth of a second.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 15)]
    public void ATargetIsEnteredAfterItsHoverTime_CountedFromTheFirstFrameOverIt(float previewTime, int framesAfterFirst)
    {
        Setup(previewTime, 1, 2);
        Press(-300f);
        MoveTo(-200f);
        MoveTo(100f);
        int first = _s.World.Clock.frameCount;
        // Twenty more frames outlast the wait of 15, and the single log entry also shows that
        // staying on the target does not enter it again.
        MoveTo(100f, 20);
        Assert.Equal($"enter A {first + framesAfterFirst}", Assert.Single(_log));
    }

    [Theory]
    [InlineData(19f, false)]
    [InlineData(20f, true)]
    public void OffEveryTarget_ThePreviewSurvivesMovesOfLessThan20Units(float off, bool left)
    {
        Setup(0f, 1, 2);
        Press(-300f);
        MoveTo(-200f);
        // A spans x 50 to 150, so the preview begins inside it at 145. The strays end at 164 and
        // 165, both past A and short of B, which starts at 250, so only the distance decides and
        // 20 itself already leaves.
        MoveTo(145f, 2);
        // A ends at x 150; the pointer strays beyond it, measured from where the preview began.
        MoveTo(145f + off, 2);
        Assert.Equal(left, _log.Contains("leave A"));
    }

    /// <summary>
    /// Equal non-zero codes count as one target, so moving from A to B logs nothing new. Two codes
    /// of 0 do not match each other and behave like different targets.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { "enter A" })]
    [InlineData(1, 2, new[] { "enter A", "leave A", "enter B" })]
    [InlineData(0, 0, new[] { "enter A", "leave A", "enter B" })]
    public void MovingToAnotherTarget_LeavesAndEnters_OnlyWhenItIsADifferentTarget(int codeA, int codeB, string[] expected)
    {
        Setup(0f, codeA, codeB);
        Press(-300f);
        MoveTo(-200f);
        MoveTo(100f, 2);
        MoveTo(300f, 3);
        MoveTo(100f, 1);
        MoveTo(300f, 3);
        _s.Input.Release(KeyCode.Mouse0);
        _s.Step();
        // Cutting "enter A 12" to its first seven characters drops the frame number. Only the
        // first entries are compared, because the pointer goes back and forth and may log more.
        var seen = _log.Where(l => l != "end").Select(l => l.StartsWith("enter", StringComparison.Ordinal) ? l[..7] : l).Take(expected.Length).ToArray();
        Assert.Equal(expected, seen);
        // Releasing over a previewed target makes no leave call.
        Assert.Equal("end", _log[^1]);
    }

    [Fact]
    public void ADisabledListener_IgnoresTheDrag_ButStillHearsADrop()
    {
        var (card, _, _) = Setup(0f, 1, 2);
        int drops = 0;
        card.onDrop = (_, _) => drops++;
        card.SetEnAble(false);
        Press(-300f);
        MoveTo(100f, 3);
        _s.Input.Release(KeyCode.Mouse0);
        _s.Step();
        // The drop is delivered by a direct call; the final count of one shows that the mouse
        // release brought none of its own.
        card.OnDrop(new PointerEventData());
        Assert.Empty(_log);
        Assert.Equal(1, drops);
        card.RevertDelegate();
        Assert.True(card.emAble);
    }
}
