namespace Platform;

/// <summary>The state of keys, mouse and touches for one frame, filled by an input source.</summary>
public sealed class InputFrame
{
    internal readonly HashSet<KeyCode> Held = new();
    internal readonly HashSet<KeyCode> Down = new();
    internal readonly HashSet<KeyCode> Up = new();
    internal readonly List<Touch> TouchList = new();

    /// <summary>Mouse position in screen pixels, origin at the lower left.</summary>
    public Vector2 MousePosition { get; set; }

    public float ScrollDelta { get; set; }

    /// <summary>How far the mouse moved since the last frame, in pixels (zero on the first frame).</summary>
    internal Vector2 MouseDelta;

    private Vector2 _lastMouse;
    private bool _mouseSeen;

    /// <summary>The tilt sensor (none on a desktop).</summary>
    public Gyroscope Gyro { get; } = new();

    /// <summary>The characters typed this frame, in order (what the keyboard's layout and shift gave).</summary>
    internal readonly System.Text.StringBuilder Typed = new();

    private string _typedText = "";
    private bool _typedDirty;

    /// <summary>Adds characters typed this frame.</summary>
    public void Type(string characters)
    {
        if (string.IsNullOrEmpty(characters)) return;
        Typed.Append(characters);
        _typedDirty = true;
    }

    public void Type(char character)
    {
        Typed.Append(character);
        _typedDirty = true;
    }

    /// <summary>The characters typed this frame as one text ("" when none: no text is made).</summary>
    internal string TypedText
    {
        get
        {
            if (Typed.Length == 0) return "";
            if (_typedDirty)
            {
                _typedText = Typed.ToString();
                _typedDirty = false;
            }
            return _typedText;
        }
    }

    /// <summary>Marks a key or button as held this frame; the frame works out which went down or up.</summary>
    public void SetHeld(KeyCode key, bool held)
    {
        if (held) Held.Add(key);
        else Held.Remove(key);
    }

    public void AddTouch(Touch t) => TouchList.Add(t);

    internal void BeginFrame(HashSet<KeyCode> previouslyHeld)
    {
        previouslyHeld.Clear();
        foreach (var k in Held) previouslyHeld.Add(k);
        Down.Clear();
        Up.Clear();
        TouchList.Clear();
        ScrollDelta = 0f;
        Typed.Clear();
        _typedDirty = false;
    }

    internal void EndPoll(HashSet<KeyCode> previouslyHeld)
    {
        foreach (var k in Held) if (!previouslyHeld.Contains(k)) Down.Add(k);
        foreach (var k in previouslyHeld) if (!Held.Contains(k)) Up.Add(k);
        MouseDelta = _mouseSeen ? MousePosition - _lastMouse : Vector2.zero;
        _lastMouse = MousePosition;
        _mouseSeen = true;
    }
}
