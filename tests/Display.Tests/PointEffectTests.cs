using Platform.UI;

namespace Display.Tests;

/// <summary>The touch-point effect: placed at the pointer in the canvas's reference units, shown 0.6 s, pooled.</summary>
public sealed class PointEffectTests : IDisposable
{
    private readonly ScriptedInput _input = new();
    private readonly World _world;
    private readonly PointEffect _fx;

    public PointEffectTests()
    {
        _world = new World(new WorldOptions { PersistSettings = false, Device = new DesktopDevice { ScreenWidth = 1080, ScreenHeight = 1920 }, Input = _input });
        _world.MakeCurrent();
        var root = new GameObject("UIRoot", typeof(RectTransform));
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().referenceResolution = new Vector2(720, 1280);
        _fx = root.AddComponent<PointEffect>();
        _world.Step(1f / 30f);
    }

    public void Dispose() { }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _world.Step(1f / 30f);
    }

    [Theory]
    // pointer (pixels from the lower left of a 1080 by 1920 screen): the effect's place in units of a 720 wide canvas
    [InlineData(1080f, 1920f, 360f, 640f)]
    [InlineData(540f, 960f, 0f, 0f)]
    [InlineData(0f, 0f, -360f, -640f)]
    public void ATouch_ShowsTheEffectAtThePointer_InTheCanvasReferenceUnits(float px, float py, float x, float y)
    {
        _input.MousePosition = new Vector2(px, py);
        _input.TouchOnce(new Vector2(px, py));
        Frames(1);
        Assert.Equal(new Vector3(x, y, PointEffect.Depth), _fx.pos);
        Assert.Equal(1, _fx.Copies);
        var copy = _fx.transform.Find("PointFx(Clone)") ?? FirstShownCopy();
        Assert.NotNull(copy);
        Assert.Equal(_fx.pos, copy!.localPosition);
    }

    private Transform? FirstShownCopy()
    {
        for (int i = 0; i < _fx.transform.childCount; i++)
            if (_fx.transform.GetChild(i).gameObject.activeSelf) return _fx.transform.GetChild(i);
        return null;
    }

    [Fact]
    public void ACopyGoesBackToThePoolAfter06Seconds_AndTheNextTouchTakesIt()
    {
        _input.TouchOnce(new Vector2(10, 10));
        Frames(1);
        Assert.NotNull(FirstShownCopy());
        Frames(17);
        Assert.NotNull(FirstShownCopy());
        Frames(2);
        Assert.Null(FirstShownCopy());
        Assert.Single(_fx.objCache);
        _input.TouchOnce(new Vector2(20, 20));
        Frames(1);
        Assert.Equal(1, _fx.Copies);
        // Two touches within the 0.6 s need a second copy; the pool only grows.
        _input.TouchOnce(new Vector2(30, 30));
        Frames(1);
        Assert.Equal(2, _fx.Copies);
    }

    [Fact]
    public void SwitchedOff_ItShowsNothing_AndAHeldFingerIsNoNewTouch()
    {
        _fx.enabled = false;
        _input.TouchOnce(new Vector2(10, 10));
        Frames(1);
        Assert.Equal(0, _fx.Copies);
        _fx.enabled = true;
        _input.HoldFinger(new Vector2(10, 10));
        Frames(3);
        Assert.Equal(0, _fx.Copies);
    }
}
