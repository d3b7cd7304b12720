namespace Platform;

/// <summary>An input source that a test drives: keys and buttons stay held until released, touches last one frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly List<Touch> _touches = new();
    private readonly List<Touch> _touchesEveryFrame = new();

    public Vector2 MousePosition { get; set; }

    public void Press(KeyCode key) => _held.Add(key);

    public void Release(KeyCode key) => _held.Remove(key);

    /// <summary>Adds a touch for the next frame only.</summary>
    public void TouchOnce(Vector2 at) => _touches.Add(new Touch { fingerId = 0, position = at, phase = TouchPhase.Began });

    /// <summary>Holds a finger on the screen until <see cref="LiftFingers"/>.</summary>
    public void HoldFinger(Vector2 at) => _touchesEveryFrame.Add(new Touch { fingerId = _touchesEveryFrame.Count, position = at, phase = TouchPhase.Stationary });

    public void LiftFingers() => _touchesEveryFrame.Clear();

    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>Types characters in the next frame.</summary>
    public void Type(string characters) => _typed.Append(characters);

    /// <summary>Turns the mouse wheel in the next frame (positive: up).</summary>
    public void Scroll(float notches) => _scroll += notches;

    private float _scroll;

    public void Poll(InputFrame frame)
    {
        frame.Held.Clear();
        foreach (var k in _held) frame.Held.Add(k);
        frame.MousePosition = MousePosition;
        foreach (var t in _touches) frame.AddTouch(t);
        foreach (var t in _touchesEveryFrame) frame.AddTouch(t);
        _touches.Clear();
        if (_typed.Length > 0)
        {
            frame.Type(_typed.ToString());
            _typed.Clear();
        }
        frame.ScrollDelta = _scroll;
        _scroll = 0f;
    }
}
