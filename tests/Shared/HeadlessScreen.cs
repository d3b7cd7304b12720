using Platform;
using Platform.UI;

namespace TestSupport;

/// <summary>A headless screen for UI tests: a world stepped in frames of 1/30 s on scripted input, pointer presses,
/// drags and clicks at screen points, and rectangles placed below a parent. The platform's <c>UIScreen</c> and the
/// toolkit's and scene's <c>Screen</c> build their canvases on it.</summary>
public abstract class HeadlessScreen
{
    public const float Frame = 1f / 30f;

    public readonly ScriptedInput Input = new();
    public readonly World World;

    /// <summary>The rectangle that <see cref="Node(string, Vector2, Vector2)"/> places below.</summary>
    public RectTransform Root { get; protected init; } = null!;

    /// <summary>A world on <paramref name="device"/> that keeps no settings; its persistent data live in
    /// <paramref name="persistentDataPath"/> (the default folder when null).</summary>
    protected HeadlessScreen(IDevice device, string? persistentDataPath = null)
    {
        World = new World(persistentDataPath == null
            ? new WorldOptions { Input = Input, PersistSettings = false, Device = device }
            : new WorldOptions { Input = Input, PersistSettings = false, Device = device, PersistentDataPath = persistentDataPath });
    }

    /// <summary>A rectangle below a parent at an anchor, an anchored position and a size.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle below the root, anchored at its centre.</summary>
    public RectTransform Node(string name, Vector2 pos, Vector2 size) => Node(name, Root, new Vector2(0.5f, 0.5f), pos, size);

    /// <summary>The screen point of a position given from the centre of a 1080 by 1920 screen.</summary>
    public static Vector2 At(float x, float y) => new(540f + x, 960f + y);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void Press(Vector2 at)
    {
        Input.MousePosition = at;
        Input.Press(KeyCode.Mouse0);
        Step();
    }

    public void MoveTo(Vector2 at)
    {
        Input.MousePosition = at;
        Step();
    }

    public void Release(Vector2 at)
    {
        Input.MousePosition = at;
        Input.Release(KeyCode.Mouse0);
        Step();
    }

    /// <summary>Presses and releases at one point, a frame each.</summary>
    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses, moves in steps to the end point and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }
}
