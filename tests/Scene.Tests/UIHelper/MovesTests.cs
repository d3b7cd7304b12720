/*
 * Covers UIHelper's curve arithmetic and the calls that move, turn, fill, show and hide objects
 * over time. The curve tests call pure functions and compare points, while the timed ones start a
 * tween, advance the clock with StepSeconds and then read positions or count recorded callbacks.
 * Durations are pinned by looking shortly before and shortly after the expected end. Nothing moves
 * between steps, so values read straight after a call show its immediate effect.
 */
using Platform.Tweening;
using Platform.UI;

namespace Scene.Tests;

[Collection("lua host")]
public sealed class MovesTests : FacadeTests
{
    /// <summary>
    /// With n segments the list holds the points at i / n for i from 1 to n, so it leaves out the
    /// start and ends on the last control point. Four segments give 0.25, 0.5, 0.75 and 1; zero or
    /// a negative number gives an empty list.
    /// </summary>
    [Theory]
    // segments, points expected (t = i / n)
    [InlineData(1, new[] { 1f })]
    [InlineData(4, new[] { 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(0, new float[0])]
    [InlineData(-2, new float[0])]
    public void BezierList_HoldsThePointsAfterTheStart(int segments, float[] ts)
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(1f, 2f, 0f);
        var c = new Vector3(2f, 0f, 0f);
        var list = UIHelper.GetBeizerList(a, b, c, segments);
        Assert.Equal(ts.Length, list.Count);
        for (int i = 0; i < ts.Length; i++) Assert.Equal(UIHelper.CalculateCubicBezierPoint(ts[i], a, b, c), list[i]);
        if (ts.Length > 0) Assert.Equal(c, list[^1]);
    }

    [Theory]
    [InlineData(UIHelper.MaxBezierSegments + 1)]
    [InlineData(int.MaxValue)]
    public void BezierList_OfMoreSegmentsThanAnyPathNeeds_FailsTheCall_RatherThanExhaustingMemory(int segments)
    {
        // The limit itself is still accepted, as the next line shows, and one more is refused.
        // With int.MaxValue the refusal has to come before any points are stored.
        Assert.Throws<ArgumentOutOfRangeException>(() => UIHelper.GetBeizerList(Vector3.zero, Vector3.one, Vector3.one, segments));
        Assert.Equal(UIHelper.MaxBezierSegments, UIHelper.GetBeizerList(Vector3.zero, Vector3.one, Vector3.one, UIHelper.MaxBezierSegments).Count);
    }

    /// <summary>
    /// Despite the method's name, the curve has three control points: (1-t)²a + 2t(1-t)b + t²c. At
    /// t = 2 the weights are 1, -4 and 4, so x = -4 + 8 = 4 and y = -4 * 2 = -8, which shows that t
    /// is not clamped.
    /// </summary>
    [Theory]
    // t, expected point of the curve (0,0,0) over (1,2,0) to (2,0,0)
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 2f, 0f)]
    [InlineData(2f, 4f, -8f)]
    public void BezierPoint_IsQuadratic_AndExtrapolatesOutsideZeroToOne(float t, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0f), UIHelper.CalculateCubicBezierPoint(t, Vector3.zero, new Vector3(1f, 2f, 0f), new Vector3(2f, 0f, 0f)));

    [Fact]
    public void MoveToTarget_TakesFourTenthsWhateverTheDistance()
    {
        foreach (float far in new[] { 50f, 800f })
        {
            var card = _s.Node("card" + far, Vector2.zero, new Vector2(100f, 100f));
            var slot = _s.Node("slot" + far, new Vector2(far, 0f), new Vector2(100f, 100f));
            UIHelper.MoveToTarget(card.gameObject, slot.gameObject, _lua.Recorder("arrived" + far));
            // Looking at 0.36 and then at 0.46 seconds brackets the fixed 0.4 for both 50 and 800
            // units. The distance in the recorder's name keeps the two counts apart.
            _s.StepSeconds(0.36f);
            Assert.Equal(0, _lua.Count("arrived" + far));
            _s.StepSeconds(0.1f);
            Assert.Equal(1, _lua.Count("arrived" + far));
            Assert.Equal(far, card.anchoredPosition.x, 2);
        }
    }

    [Fact]
    public void CurveMove_WithAnUnknownCurve_MovesLikeThePlainMove()
    {
        var a = _s.Node("a", Vector2.zero, new Vector2(10f, 10f));
        var b = _s.Node("b", Vector2.zero, new Vector2(10f, 10f));
        var target = _s.Node("t", new Vector2(300f, 100f), new Vector2(10f, 10f));
        UIHelper.Move2Target(a.gameObject, target.gameObject, 1f, null);
        UIHelper.Move2TargetByCurve(b.gameObject, target.gameObject, 1f, null, "nope");
        for (int i = 0; i < 10; i++)
        {
            _s.Step(3);
            // Comparing at ten moments along the way, and not just at the end, shows that both
            // moves share the same easing.
            Assert.Equal(a.position, b.position);
        }
        // This curve is 1 from its start, so the object is at the target after a single frame.
        // That can only happen if the curve is looked up by its name.
        UIHelper.AnimationCurveDict["snap"] = AnimationCurve.Linear(0f, 1f, 1f, 1f);
        var c = _s.Node("c", Vector2.zero, new Vector2(10f, 10f));
        UIHelper.Move2TargetByCurve(c.gameObject, target.gameObject, 1f, null, "snap");
        _s.Step();
        Assert.Equal(target.position.x, c.position.x, 2);
        // The dictionary is static and outlives the test, so the entry is taken out again for the
        // tests that follow.
        UIHelper.AnimationCurveDict.Remove("snap");
    }

    [Fact]
    public void PositionByOther_IsZeroForARootObject_AndLandsOnTheOther()
    {
        var root = new GameObject("lonely");
        var other = _s.Node("other", new Vector2(120f, 40f), new Vector2(10f, 10f));
        // A root object has no parent space to express the position in, and the answer is then
        // zero.
        Assert.Equal(Vector3.zero, UIHelper.GetTargetPosByOther(root, other.gameObject));
        var holder = _s.Node("holder", new Vector2(-300f, 200f), new Vector2(100f, 100f));
        // The offset and doubled scale of the parent make world and local coordinates differ, so
        // copying the other's local position would miss it.
        holder.localScale = new Vector3(2f, 2f, 1f);
        var t = Screen.Node("t", holder, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f));
        UIHelper.SetTargetPosByOther(t.gameObject, other.gameObject);
        Assert.True((t.position - other.position).sqrMagnitude < 1e-4f);
    }

    [Fact]
    public void FillBar_MakesASimpleImageFilledFromEmpty()
    {
        var img = _s.Add<Image>("xp", Vector2.zero, new Vector2(400f, 30f));
        UIHelper.DoFillAmountBar(img.gameObject, 0.6f, 0.5f, 0.2f);
        // These are read before any frame passes: the switch to a filled image and the reset to
        // empty belong to the call itself, not to the tween.
        Assert.Equal((Image.ImageType.Filled, Image.FillMethod.Horizontal, 0f), (img.type, img.fillMethod, img.fillAmount));
        _s.StepSeconds(0.2f);
        Assert.Equal(0f, img.fillAmount, 2);
        // The times 0.5 and 0.2 add up to 0.7 seconds, so at 0.8 in total the bar has reached 0.6,
        // while at 0.2 it was still empty.
        _s.StepSeconds(0.6f);
        Assert.Equal(0.6f, img.fillAmount, 4);
    }

    [Fact]
    public void LookAt_TurnsTheXAxisTowardTheTarget()
    {
        var arrow = _s.Node("arrow", Vector2.zero, new Vector2(100f, 10f));
        var target = _s.Node("target", new Vector2(0f, 300f), new Vector2(10f, 10f));
        UIHelper.LookAtTarget(arrow.gameObject, target.gameObject);
        // The target is straight above, and turning the arrow's x axis from right to up takes 90
        // degrees.
        Assert.Equal(90f, arrow.rotation.eulerAngles.z, 2);
    }

    [Fact]
    public void ShowAndHide_FlyFromAndToAnotherObject()
    {
        var pop = _s.Node("pop", new Vector2(0f, 0f), new Vector2(300f, 300f));
        var icon = _s.Node("icon", new Vector2(400f, 800f), new Vector2(50f, 50f));
        UIHelper.ShowWithePosAndAnim(pop.gameObject, icon.gameObject, 0.3f);
        Assert.Equal(Vector3.zero, pop.localScale);
        _s.StepSeconds(0.4f);
        Assert.Equal(Screen.At(0f, 0f).x, pop.position.x, 1);
        UIHelper.HideWithePosAndAnim(pop.gameObject, icon.gameObject, 0.3f, _lua.Recorder("hidden"));
        _s.StepSeconds(0.4f);
        Assert.Equal(1, _lua.Count("hidden"));
        // Hiding moves the object onto the icon and reports once, but leaves it active; switching
        // it off is up to the caller.
        Assert.True(pop.gameObject.activeSelf);
        Assert.Equal(icon.position.x, pop.position.x, 1);
    }
}
