using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Tweening;
using Platform.UI;

namespace Bench;

/// <summary>
/// A recycling list of 10,000 items (three per line, 3,334 lines) in a 540 by 960 window, scrolled down and up
/// for 600 frames: each frame the content moves, the scroller rebinds the lines that come into sight, the world
/// steps and the UI's triangles are built as the window draws them. The operation is the 600 frames.
/// </summary>
[MemoryDiagnoser]
public class RecyclingListScrollBenchmark
{
    public const int Items = 10_000;
    public const int Frames = 600;
    const float Frame = 1f / 30f;

    World m_world = null!;
    RectTransform m_content = null!;
    readonly UIRenderer m_renderer = new();
    Action m_render = null!;
    int m_bound;

    [GlobalSetup]
    public void Setup()
    {
        m_world = new World(new WorldOptions { PersistSettings = false, Device = new DesktopDevice { ScreenWidth = 540, ScreenHeight = 960 } });
        m_world.MakeCurrent();
        Tweens.autoUpdate = true;
        var canvasGo = new GameObject("Canvas", typeof(RectTransform));
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080f, 1920f);
        canvas.FitToScreen(540, 960);
        var view = Rect("List", canvasGo.transform, new Vector2(0.5f, 0.5f), new Vector2(1020f, 1800f));
        view.gameObject.AddComponent<Image>().color = new Color(0.05f, 0.09f, 0.14f, 1f);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.inertia = false;
        m_content = Rect("Content", view, new Vector2(0f, 1f), new Vector2(1020f, 0f));
        m_content.pivot = new Vector2(0f, 1f);
        scroll.content = m_content;
        var cell = Rect("Cell", m_content, new Vector2(0f, 1f), new Vector2(330f, 120f));
        cell.pivot = new Vector2(0f, 1f);
        var bg = cell.gameObject.AddComponent<Image>();
        bg.color = new Color(0.09f, 0.18f, 0.28f, 1f);
        bg.cornerRadius = 18f;
        var label = Rect("Name", cell, new Vector2(0.5f, 0.5f), new Vector2(300f, 50f)).gameObject.AddComponent<Text>();
        label.fontSize = 28;
        cell.gameObject.AddComponent<UIMultiScrollIndex>();
        cell.gameObject.SetActive(false);
        var scroller = view.gameObject.AddComponent<UIMultiScroller>();
        scroller._movement = UIMultiScroller.Arrangement.Vertical;
        scroller.maxPerLine = 3;
        scroller.cellWidth = 330;
        scroller.cellHeight = 120;
        scroller.cellPadiding = 10;
        scroller.viewCount = 16;
        scroller.itemPrefab = cell.gameObject;
        // The item callback counts the bindings; writing a text per binding would measure the text, not the list.
        scroller.onUpdateItem = (_, _, _) => m_bound++;
        m_render = () => m_renderer.Build(m_world, 540, 960);
        m_world.Step(Frame, m_render);
        scroller.RestDataCount(Items, false);
        int first = m_bound;
        for (int i = 0; i < 30; i++) Scroll(i);
        // A list that does not follow the scroll would be measured idle.
        if (m_bound <= first || scroller.Cells.Count > scroller.viewCount * scroller.maxPerLine)
            throw new InvalidOperationException($"the list did not recycle while scrolled: {first} then {m_bound} bindings, {scroller.Cells.Count} views");
    }

    static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.sizeDelta = size;
        return rt;
    }

    // Down 300 frames at 43 units a frame (about 99 lines), then back up.
    void Scroll(int frame)
    {
        int f = frame % Frames;
        float y = 43f * (f < Frames / 2 ? f : Frames - f);
        m_content.anchoredPosition = new Vector2(0f, y);
        m_world.Step(Frame, m_render);
    }

    [Benchmark(Description = "600 frames of a scrolled 10,000-item recycling list")]
    public int ScrollFrames()
    {
        for (int i = 0; i < Frames; i++) Scroll(i);
        return m_bound;
    }
}
