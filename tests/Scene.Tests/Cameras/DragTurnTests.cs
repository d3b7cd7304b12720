using Platform.UI;

namespace Scene.Tests;

/// <summary>The drag-turned rigs on a 1080 by 1920 screen: which presses start a turn, and by how much the mouse and
/// the fingers turn them.</summary>
public sealed class DragTurnTests : IDisposable
{
    private readonly Screen _screen = new();
    private readonly Pointer _pointer;

    public DragTurnTests()
    {
        _pointer = new Pointer(_screen.Input);
        _screen.World.Input = _pointer;
        // A button strip across the top of the screen, as the screens put over a model viewer.
        var strip = _screen.Node("TopBar", new Vector2(0f, 860f), new Vector2(1080f, 200f));
        strip.gameObject.AddComponent<Image>();
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>The scripted mouse, plus touches with their phases for the next frame.</summary>
    private sealed class Pointer : IInputSource
    {
        private readonly ScriptedInput _mouse;
        public readonly List<Touch> Next = new();

        public Pointer(ScriptedInput mouse) => _mouse = mouse;

        public void Poll(InputFrame frame)
        {
            _mouse.Poll(frame);
            foreach (var t in Next) frame.AddTouch(t);
            Next.Clear();
        }
    }

    private static Touch Finger(int id, float x, float y, TouchPhase phase, float dx = 0f, float dy = 0f) =>
        new() { fingerId = id, position = new Vector2(x, y), deltaPosition = new Vector2(dx, dy), phase = phase };

    public enum Way
    {
        Mouse,
        OneFinger,
        SecondFinger,
    }

    /// <summary>A press at (x, y), then one frame that moves the pointer by (dx, dy) pixels.</summary>
    private void DragOnce(Way way, float x, float y, float dx, float dy)
    {
        switch (way)
        {
            case Way.Mouse:
                _screen.Press(new Vector2(x, y));
                _screen.MoveTo(new Vector2(x + dx, y + dy));
                _screen.Release(new Vector2(x + dx, y + dy));
                break;
            case Way.OneFinger:
                _pointer.Next.Add(Finger(0, x, y, TouchPhase.Began));
                _screen.Step();
                _pointer.Next.Add(Finger(0, x + dx, y + dy, TouchPhase.Moved, dx, dy));
                _screen.Step();
                _pointer.Next.Add(Finger(0, x + dx, y + dy, TouchPhase.Ended));
                _screen.Step();
                break;
            case Way.SecondFinger:
                // The first finger rests low on the screen; the second one drags.
                _pointer.Next.Add(Finger(0, 540f, 100f, TouchPhase.Stationary));
                _pointer.Next.Add(Finger(1, x, y, TouchPhase.Began));
                _screen.Step();
                _pointer.Next.Add(Finger(0, 540f, 100f, TouchPhase.Stationary));
                _pointer.Next.Add(Finger(1, x + dx, y + dy, TouchPhase.Moved, dx, dy));
                _screen.Step();
                _pointer.Next.Add(Finger(0, 540f, 100f, TouchPhase.Stationary));
                _pointer.Next.Add(Finger(1, x + dx, y + dy, TouchPhase.Ended));
                _screen.Step();
                break;
        }
    }

    [Theory]
    // The finger's pixels turn 0.05 degrees each, times the turn speed 1.5.
    [InlineData(Way.OneFinger, 1000f, 100f, 1f, 7.5f)]
    [InlineData(Way.SecondFinger, 1000f, 100f, 1f, 7.5f)]
    // The mouse turns by its axis, a tenth of its pixels, times the turn speed.
    [InlineData(Way.Mouse, 1000f, 100f, 1f, 15f)]
    // Presses in the lowest third (below 633.6 pixels) do not turn.
    [InlineData(Way.OneFinger, 600f, 100f, 1f, 0f)]
    [InlineData(Way.Mouse, 600f, 100f, 1f, 0f)]
    // Presses on UI do not turn.
    [InlineData(Way.OneFinger, 1800f, 100f, 1f, 0f)]
    [InlineData(Way.Mouse, 1800f, 100f, 1f, 0f)]
    // Nor does anything while the game is paused.
    [InlineData(Way.OneFinger, 1000f, 100f, 0f, 0f)]
    [InlineData(Way.Mouse, 1000f, 100f, 0f, 0f)]
    public void AModelViewer_TurnsByDragsThatBeginAboveTheLowestThird_OffTheUI(Way way, float y, float dx, float timeScale, float angle)
    {
        var model = new GameObject("model");
        var viewer = new GameObject("viewer").AddComponent<RoatViewport>();
        viewer.Target = model.transform;
        _screen.Step();
        Time.timeScale = timeScale;
        try
        {
            DragOnce(way, 300f, y, dx, 0f);
        }
        finally
        {
            Time.timeScale = 1f;
        }
        Assert.Equal(angle, viewer.m_LookAngle, 3);
        Assert.Equal(angle, Mathf.DeltaAngle(0f, model.transform.localEulerAngles.y), 2);
        Assert.False(viewer.isTouching);
    }

    [Theory]
    // The mouse axes (a tenth of the pixels) times the sensitivity 10: right turns the yaw, up lowers the pitch.
    [InlineData(Way.Mouse, 1200f, 20f, 10f, 20f, -10f)]
    // A finger's pixels times a tenth of the sensitivity.
    [InlineData(Way.OneFinger, 1200f, 30f, -20f, 30f, 20f)]
    [InlineData(Way.SecondFinger, 1200f, -30f, 20f, -30f, -20f)]
    // Presses in the lower half of the screen do not turn.
    [InlineData(Way.Mouse, 900f, 20f, 10f, 0f, 0f)]
    [InlineData(Way.OneFinger, 900f, 30f, -20f, 0f, 0f)]
    public void TheOrbitCamera_TurnsByBothAxesOfDragsInTheUpperHalf(Way way, float y, float dx, float dy, float yaw, float pitch)
    {
        var target = new GameObject("model");
        var cam = new GameObject("cam").AddComponent<ThirdCameraBZ>();
        cam.target = target.transform;
        _screen.Step();
        DragOnce(way, 300f, y, dx, dy);
        Assert.Equal((yaw, pitch), (cam.yaw, cam.pitch));
        Assert.Equal(2f, Vector3.Distance(cam.transform.position, target.transform.position), 3);
    }
}
