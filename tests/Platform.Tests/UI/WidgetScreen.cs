using Platform.Tweening;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A busy screen of 200 widgets for the allocation test and the frame benchmark (the benchmark compiles this file too).</summary>
/// <remarks>
/// A 540 by 960 screen with a 1080 by 1920 canvas; a scroll view with a mask holds 40 rows laid out by a vertical
/// layout group, each of a rounded background, a name, a rating in rich-text colours, a button and a filled bar:
/// 200 graphics. Every frame the bars' fill tweens run, the content glides up and down (so positions and
/// clipping change), and the pointer rests on a button (so the event system casts its ray).
/// </remarks>
public sealed class WidgetScreen
{
    public const int Rows = 40;
    public const int WidgetsPerRow = 5;
    public const float Frame = 1f / 30f;

    public readonly ScriptedInput Input = new();
    public readonly World World;
    public readonly UIRenderer Renderer = new();
    public readonly List<Graphic> Graphics = new();
    public readonly RectTransform Content;
    private readonly Action _render;

    public WidgetScreen()
    {
        World = new World(new WorldOptions { Input = Input, PersistSettings = false, Device = new DesktopDevice { ScreenWidth = 540, ScreenHeight = 960 } });
        Tweens.autoUpdate = true;
        var canvasGo = new GameObject("Canvas", typeof(RectTransform));
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080f, 1920f);
        canvasGo.AddComponent<GraphicRaycaster>();
        canvas.FitToScreen(540, 960);
        new GameObject("EventSystem").AddComponent<EventSystem>();

        var scroll = Rect("List", canvasGo.transform, Vector2.zero, Vector2.one, Vector2.zero, new Vector2(-40f, -200f)).gameObject.AddComponent<ScrollRect>();
        var viewport = Rect("Viewport", scroll.transform, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
        Add(viewport.gameObject.AddComponent<Image>()).color = new Color(0.05f, 0.09f, 0.14f, 1f);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Content = Rect("Content", viewport, new Vector2(0f, 1f), Vector2.one, Vector2.zero, Vector2.zero);
        content.pivot = new Vector2(0.5f, 1f);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 8f;
        layout.childControlWidth = true;
        layout.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;

        for (int i = 0; i < Rows; i++)
        {
            var row = Rect("Row" + i, content, new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.zero, new Vector2(0f, 96f));
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = 96f;
            var bg = Add(row.gameObject.AddComponent<Image>());
            bg.color = new Color(0.09f, 0.18f, 0.28f, 1f);
            bg.cornerRadius = 18f;
            bg.raycastTarget = false;

            var name = Add(Rect("Name", row, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(220f, 0f), new Vector2(380f, 60f)).gameObject.AddComponent<Text>());
            name.text = "Player " + (i + 1) + " · 更新";
            name.fontSize = 32;
            name.bold = true;
            name.raycastTarget = false;

            var rating = Add(Rect("Rating", row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-330f, 0f), new Vector2(100f, 60f)).gameObject.AddComponent<Text>());
            rating.text = "<color=#4ADE80>" + (60 + i) + "</color>";
            rating.fontSize = 40;
            rating.alignment = TextAnchor.MiddleRight;
            rating.raycastTarget = false;

            var buttonRect = Rect("Button", row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-120f, 0f), new Vector2(180f, 70f));
            var buttonImage = Add(buttonRect.gameObject.AddComponent<Image>());
            buttonImage.color = new Color(0.13f, 0.77f, 0.37f, 1f);
            buttonImage.cornerRadius = 22f;
            buttonRect.gameObject.AddComponent<Button>();
            var bar = Add(Rect("Bar", row, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(420f, 14f), new Vector2(400f, 10f)).gameObject.AddComponent<Image>());
            bar.color = new Color(0.98f, 0.8f, 0.08f, 1f);
            bar.type = Image.ImageType.Filled;
            bar.fillMethod = Image.FillMethod.Horizontal;
            bar.raycastTarget = false;
            bar.fillAmount = 0f;
            bar.TweenFillAmount(1f, 1f + i * 0.05f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        // Lays the rows out, then the content glides through half of its length and back.
        World.Step(Frame);
        content.TweenAnchorPosY(content.rect.height * 0.5f, 4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        Input.MousePosition = new Vector2(470f, 700f);
        _render = () => Renderer.Build(World, 540, 960);
    }

    /// <summary>The graphics of the rows (the viewport's own background not counted).</summary>
    public int WidgetCount => Graphics.Count - 1;

    /// <summary>One frame: the world steps (tweens, layout, pointer) and the UI's triangles are built as the window would draw them.</summary>
    public void Step() => World.Step(Frame, _render);

    private T Add<T>(T g) where T : Graphic
    {
        Graphics.Add(g);
        return g;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }
}
