using Platform.UI;
using TestSupport;

namespace Platform.Tests.UI;

/// <summary>A headless screen of 1080 by 1920 pixels at the reference resolution (one UI unit per pixel), with a canvas, an event system and scripted input.</summary>
public sealed class UIScreen : HeadlessScreen
{
    public readonly Canvas Canvas;

    public UIScreen(int width = 1080, int height = 1920) : base(new TestDevice(width, height))
    {
        var go = new GameObject("Canvas", typeof(RectTransform));
        Canvas = go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080f, 1920f);
        go.AddComponent<GraphicRaycaster>();
        Root = (RectTransform)go.transform;
        Canvas.FitToScreen(width, height);
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>A rectangle with an image that catches the pointer.</summary>
    public static Image Box(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var img = Node(name, parent, new Vector2(0.5f, 0.5f), pos, size).gameObject.AddComponent<Image>();
        return img;
    }
}
