using Platform.UI;

namespace Scene.Tests;

/// <summary>The drag gate's direction test and the pointer listener under multi-touch.</summary>
public sealed class TouchAndDirectionTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    [Theory]
    // movement, passes for a horizontal item, passes for a vertical item (band of 30 degrees either side of 90)
    [InlineData(10f, 0f, true, false)]
    [InlineData(-10f, 0f, true, false)]
    [InlineData(10f, 10f, false, true)]
    [InlineData(0f, 10f, false, true)]
    [InlineData(0f, -10f, false, true)]
    [InlineData(10f, -5f, true, false)]
    [InlineData(0.88f, 0.47f, true, false)]
    [InlineData(0.88f, -0.47f, true, false)]
    [InlineData(0.85f, 0.53f, false, true)]
    public void DirectionTest_HorizontalItemsTakeTheBandAround90Degrees_VerticalOnesTheRest(float dx, float dy, bool horizontal, bool vertical)
    {
        var gate = _s.Add<Image>("card", Vector2.zero, new Vector2(100f, 100f)).gameObject.AddComponent<DragHelper>();
        gate.needAngle = true;
        var e = new PointerEventData { delta = new Vector2(dx, dy) };
        gate.SetAngleMode(true);
        Assert.Equal(horizontal, gate.ConditionToDrag(e));
        gate.SetAngleMode(false);
        Assert.Equal(vertical, gate.ConditionToDrag(e));
        gate.needAngle = false;
        Assert.True(gate.ConditionToDrag(e));
    }

    [Fact]
    public void DirectionTest_TheBandIncludesItsEdges()
    {
        // With a band of no width, straight sideways (exactly 90 degrees) still lies on its edge.
        var gate = _s.Add<Image>("card", Vector2.zero, new Vector2(100f, 100f)).gameObject.AddComponent<DragHelper>();
        gate.needAngle = true;
        gate.angleValue = 0f;
        Assert.True(gate.ConditionToDrag(new PointerEventData { delta = new Vector2(10f, 0f) }));
        gate.angleValue = 45f;
        Assert.True(gate.ConditionToDrag(new PointerEventData { delta = new Vector2(10f, 10f) }));
    }

    [Theory]
    // fingers on the screen, clicks heard (downs and ups are always heard)
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void Listener_DropsClicksWhileSeveralFingersTouch_ButNotDownsAndUps(int fingers, int clicks)
    {
        var go = _s.Add<Image>("card", Vector2.zero, new Vector2(100f, 100f)).gameObject;
        var heard = new List<string>();
        var l = EventTriggerListener.Get(go);
        Assert.Same(l, EventTriggerListener.Get(go));
        l.onClick = (_, _) => heard.Add("click");
        l.onDown = (_, _) => heard.Add("down");
        l.onUp = (_, _) => heard.Add("up");
        for (int i = 0; i < fingers; i++) _s.Input.HoldFinger(Screen.At(-400f + 50f * i, -800f));
        _s.Step();
        var e = new PointerEventData();
        l.OnPointerDown(e);
        l.OnPointerUp(e);
        l.OnPointerClick(e);
        Assert.Equal(clicks, heard.Count(h => h == "click"));
        Assert.Equal((1, 1), (heard.Count(h => h == "down"), heard.Count(h => h == "up")));
        // A second click callback replaces the first.
        l.onClick = (_, _) => heard.Add("second");
        _s.Input.LiftFingers();
        _s.Step();
        l.OnPointerClick(e);
        Assert.Equal("second", heard[^1]);
    }
}
