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

    [Theory]
    // screen, pointer (pixels from the lower left): the effect's place in units of the client's 1080 by 1920 portrait canvas,
    // which shows its whole reference on every screen: by the width on a tall one, by the height on a wide one
    [InlineData(540, 960, 540f, 960f, 540f, 960f)]
    [InlineData(540, 1170, 0f, 0f, -540f, -1170f)]
    [InlineData(1280, 720, 1280f, 720f, 1706.6666f, 960f)]
    [InlineData(1280, 720, 640f, 360f, 0f, 0f)]
    [InlineData(1280, 720, 0f, 0f, -1706.6666f, -960f)]
    public void OnACanvasThatShowsItsWholeReference_TheEffectShowsAtThePointer(int w, int h, float px, float py, float x, float y)
    {
        var world = new World(new WorldOptions { PersistSettings = false, Device = new DesktopDevice { ScreenWidth = w, ScreenHeight = h }, Input = _input });
        world.MakeCurrent();
        var root = new GameObject("UIRoot", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        var fx = root.AddComponent<PointEffect>();
        world.Step(1f / 30f);
        _input.MousePosition = new Vector2(px, py);
        _input.TouchOnce(new Vector2(px, py));
        world.Step(1f / 30f);
        Assert.Equal(x, fx.pos.x, 3);
        Assert.Equal(y, fx.pos.y, 3);
        // The place is where the canvas draws that pointer's point.
        Assert.Equal(px - w / 2, fx.pos.x * root.GetComponent<Canvas>()!.scaleFactor, 2);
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
