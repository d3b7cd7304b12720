using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A headless screen of 1080 by 1920 pixels at the reference resolution (one UI unit per pixel), with a canvas, an event system and scripted input.</summary>
public sealed class UIScreen
{
    public const float Frame = 1f / 30f;

    public readonly ScriptedInput Input = new();
    public readonly World World;
    public readonly RectTransform Root;
    public readonly Canvas Canvas;

    public UIScreen(int width = 1080, int height = 1920)
    {
        World = new World(new WorldOptions { Input = Input, PersistSettings = false, Device = new TestDevice(width, height) });
        var go = new GameObject("Canvas", typeof(RectTransform));
        Canvas = go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080f, 1920f);
        go.AddComponent<GraphicRaycaster>();
        Root = (RectTransform)go.transform;
        Canvas.FitToScreen(width, height);
        new GameObject("EventSystem").AddComponent<EventSystem>();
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

    public RectTransform Node(string name, Vector2 pos, Vector2 size) => Node(name, Root, new Vector2(0.5f, 0.5f), pos, size);

    /// <summary>A rectangle with an image that catches the pointer.</summary>
    public static Image Box(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var img = Node(name, parent, new Vector2(0.5f, 0.5f), pos, size).gameObject.AddComponent<Image>();
        return img;
    }

    /// <summary>The screen point of a UI position given from the screen's centre.</summary>
    public static Vector2 At(float x, float y) => new(540f + x, 960f + y);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        Step(frames);
    }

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
