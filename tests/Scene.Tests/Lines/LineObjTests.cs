/*
 * Lays a LineObj between two anchor nodes on a test canvas and checks its transform, then steps
 * time through its animations. Line builds the three nodes and leaves the layout to the test,
 * because some cases must deactivate the line or set its animation state before Set2Point. Sizes
 * are read from sizeDelta, where x is the length and y the thickness of 10.
 */
using Platform.UI;

namespace Scene.Tests;

/// <summary>The canvas line: where it lies, how it turns and mirrors, and its grow, hide and change animations.</summary>
[Collection("lua host")]
public sealed class LineObjTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    private (LineObj line, RectTransform a, RectTransform b) Line(Vector2 from, Vector2 to)
    {
        var a = _s.Node("a", from, Vector2.zero);
        var b = _s.Node("b", to, Vector2.zero);
        var line = _s.Add<Image>("line", Vector2.zero, new Vector2(10f, 10f)).gameObject.AddComponent<LineObj>();
        return (line, a, b);
    }

    // The line's angle is the direction from start to end counter-clockwise from +x; from 90 up to (not
    // including) 270 degrees it points leftwards and is mirrored vertically.
    [Theory]
    [InlineData(100f, 0f, 0f, 100f, 1f)]
    [InlineData(0f, 100f, 90f, 100f, -1f)]
    [InlineData(-100f, 100f, 135f, 141.4214f, -1f)]
    [InlineData(-100f, 0f, 180f, 100f, -1f)]
    [InlineData(0f, -100f, 270f, 100f, 1f)]
    [InlineData(100f, -100f, 315f, 141.4214f, 1f)]
    public void Layout_TurnsTheLineToItsEnd_AndMirrorsItWhenItPointsLeft(float x, float y, float angle, float length, float yScale)
    {
        // The start is off the origin, so an angle taken from the end's position instead of the
        // difference between the two would fail.
        var (line, a, b) = Line(new Vector2(20f, 30f), new Vector2(20f + x, 30f + y));
        line.Set2Point(a, b);
        var rt = (RectTransform)line.transform;
        Assert.Equal(a.localPosition, rt.localPosition);
        // An angle of 0 may come back as 359.9999 through rounding. Shifting by 0.001 before the
        // wrap and back after it turns that into -0.0001, which matches 0 to two decimals.
        Assert.Equal(angle, Mathf.Repeat(rt.localEulerAngles.z + 0.001f, 360f) - 0.001f, 2);
        Assert.Equal(yScale, rt.localScale.y);
        Assert.Equal(new Vector2(length, 10f), rt.sizeDelta, new Vector2Comparer(0.01f));
        Assert.True(line.canDraw);
    }

    [Fact]
    public void ALineLaidOutTwice_KeepsItsMirrorTrue()
    {
        var (line, a, b) = Line(Vector2.zero, new Vector2(-100f, 100f));
        line.Set2Point(a, b);
        // A second layout must set the mirror from the angle and not flip the current scale, or -1
        // would turn back to 1 here.
        line.Set2Point(a, b);
        Assert.Equal(-1f, line.transform.localScale.y);
        b.anchoredPosition = new Vector2(100f, 0f);
        line.Set2Point(a, b);
        Assert.Equal(1f, line.transform.localScale.y);
    }

    [Fact]
    public void AMissingAnchor_LaysNothingOut()
    {
        var (line, a, _) = Line(Vector2.zero, new Vector2(100f, 0f));
        line.Set2Point(a, null);
        Assert.False(line.canDraw);
        // The line keeps the size of 10 by 10 it was created with.
        Assert.Equal(new Vector2(10f, 10f), ((RectTransform)line.transform).sizeDelta);
    }

    [Fact]
    public void NeedAnim_GivesLengthZero_UntilEnabled_ThenGrowsIn04Seconds()
    {
        var (line, a, b) = Line(Vector2.zero, new Vector2(100f, 0f));
        // Deactivated first, so that the layout cannot start growing at once: the length waits at
        // 0 until the line is activated.
        line.gameObject.SetActive(false);
        line.SetAnimState(true);
        line.Set2Point(a, b);
        var rt = (RectTransform)line.transform;
        Assert.Equal(0f, rt.sizeDelta.x);
        line.gameObject.SetActive(true);
        _s.StepSeconds(0.2f);
        // Only a range is checked halfway, which leaves the easing curve free. After 0.5 seconds
        // in total the 0.4 second growth is over and needAnim has been cleared.
        Assert.InRange(rt.sizeDelta.x, 1f, 99f);
        _s.StepSeconds(0.3f);
        Assert.Equal(100f, rt.sizeDelta.x, 3);
        Assert.False(line.needAnim);
    }

    [Fact]
    public void Hide_ShrinksAndDeactivates_AndDoesNothingOnAnInactiveLine()
    {
        var (line, a, b) = Line(Vector2.zero, new Vector2(100f, 0f));
        line.Set2Point(a, b);
        line.HideLineWithAnim(0.2f);
        _s.StepSeconds(0.3f);
        Assert.False(line.gameObject.activeSelf);
        // Hiding shrinks the length only and leaves the thickness at 10, and the object goes
        // inactive once the animation is over.
        Assert.Equal(new Vector2(0f, 10f), ((RectTransform)line.transform).sizeDelta);
        line.HideLineWithAnim(0.2f);
        Assert.False(line.gameObject.activeSelf);
    }

    [Fact]
    public void Change_ThatRunsToItsEnd_CallsBackTwice_AndEndsAtFullLength()
    {
        var (line, a, b) = Line(Vector2.zero, new Vector2(100f, 0f));
        line.Set2Point(a, b);
        int calls = 0;
        line.ChangeWithAnim(0.2f, () => calls++);
        _s.StepSeconds(0.1f);
        Assert.Equal(0, calls);
        _s.StepSeconds(0.6f);
        // A full run invokes the callback twice, so an action passed here must bear being
        // repeated.
        Assert.Equal(2, calls);
        Assert.Equal(new Vector2(100f, 10f), ((RectTransform)line.transform).sizeDelta);
    }

    [Fact]
    public void Change_CutShortByASecond_CallsTheFirstOnceThen_AndTheSecondTwice()
    {
        var (line, a, b) = Line(Vector2.zero, new Vector2(100f, 0f));
        line.Set2Point(a, b);
        int first = 0, second = 0;
        line.ChangeWithAnim(0.3f, () => first++);
        _s.StepSeconds(0.1f);
        line.ChangeWithAnim(0.3f, () => second++);
        // Checked before any further step: starting the second change calls the first callback at
        // once, within ChangeWithAnim. The first is then dropped, so its count stays at 1 while
        // the second runs its full course.
        Assert.Equal(1, first);
        _s.StepSeconds(1f);
        Assert.Equal(1, first);
        Assert.Equal(2, second);
        Assert.Equal(new Vector2(100f, 10f), ((RectTransform)line.transform).sizeDelta);
    }

    [Fact]
    public void Change_OnAnInactiveLine_NeverCallsBack()
    {
        var (line, a, b) = Line(Vector2.zero, new Vector2(100f, 0f));
        line.Set2Point(a, b);
        line.gameObject.SetActive(false);
        int calls = 0;
        line.ChangeWithAnim(0.1f, () => calls++);
        _s.StepSeconds(0.5f);
        // Nothing is queued for later either, so a caller cannot rely on the callback to learn
        // that an inactive line was changed.
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Compares by component within the tolerance, since lengths such as 141.4214 are rounded.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => MathF.Abs(x.x - y.x) <= tolerance && MathF.Abs(x.y - y.y) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code. A constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
