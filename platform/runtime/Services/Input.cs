namespace Platform;

/// <summary>The keys, mouse and touches of the current frame, as game code reads them.</summary>
public static class Input
{
    private static InputFrame F => World.Current.InputFrame;

    public static bool GetKey(KeyCode key) => F.Held.Contains(key);
    public static bool GetKeyDown(KeyCode key) => F.Down.Contains(key);
    public static bool GetKeyUp(KeyCode key) => F.Up.Contains(key);

    public static bool GetMouseButton(int button) => F.Held.Contains(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => F.Down.Contains(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => F.Up.Contains(KeyCode.Mouse0 + button);

    /// <summary>Mouse position in screen pixels, origin at the lower left.</summary>
    public static Vector3 mousePosition => F.MousePosition;

    /// <summary>How far the mouse moved since the last frame, in pixels.</summary>
    public static Vector3 mousePositionDelta => F.MouseDelta;

    public static Vector2 mouseScrollDelta => new(0f, F.ScrollDelta);

    public static int touchCount => F.TouchList.Count;

    public static Touch GetTouch(int index) => F.TouchList[index];

    /// <summary>The characters typed this frame.</summary>
    public static string inputString => F.TypedText;

    public static bool anyKey => F.Held.Count > 0;

    public static bool anyKeyDown => F.Down.Count > 0;

    public static bool multiTouchEnabled { get; set; } = true;

    /// <summary>The device's tilt sensor.</summary>
    public static Gyroscope gyro => F.Gyro;
}
