/*
 * Checks that frames stop allocating managed memory once a scene has settled. Each test builds a
 * scene, steps it for some frames so that first-use work is done, and then measures a longer run
 * on the same thread. The first covers script callbacks, coroutines and a small UI, the second a
 * screen of 200 widgets.
 */
using TestSupport;
using System.Collections;
using Platform.UI;

namespace Platform.Tests;

public class AllocationTests
{
    private sealed class Ticker : MonoBehaviour
    {
        public int Ticks;
        protected override void Update() => Ticks++;
        protected override void LateUpdate() => Ticks++;
        protected override void FixedUpdate() => Ticks++;
        /// <summary>
        /// Never ends, so each Ticker keeps a coroutine to resume during the measured frames.
        /// </summary>
        public IEnumerator Loop()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void SteadyFrames_AllocateNothing()
    {
        var w = new World();
        for (int i = 0; i < 20; i++)
        {
            var t = new GameObject("t" + i).AddComponent<Ticker>();
            t.StartCoroutine(t.Loop());
        }
        var canvas = new GameObject("c", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var label = new GameObject("l", typeof(RectTransform));
        label.transform.SetParent(canvas.transform, false);
        label.AddComponent<Text>().text = "更新中";
        var ui = new UIRenderer();
        void Draw() => ui.Build(w, 540, 960);
        // The delegate is created once, before measuring. Passing Draw straight to Step would
        // create a new one per call and spoil the count.
        Action render = Draw;
        // Warm-up: what is created on first use must not fall into the measured run.
        for (int i = 0; i < 10; i++) w.Step(1f / 30f, render);
        long allocated = ThreadAllocations.Measure(() =>
        {
            for (int i = 0; i < 300; i++) w.Step(1f / 30f, render);
        });
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AFrameOfAScreenOf200Widgets_AllocatesNothing()
    {
        var screen = new Platform.Tests.UI.WidgetScreen();
        Assert.Equal(200, screen.WidgetCount);
        for (int i = 0; i < 60; i++) screen.Step();
        // Taken before the measured run, to prove afterwards that the frames changed something; an
        // idle screen would allocate nothing too.
        var shownBefore = screen.Renderer.Items.Count;
        float y0 = screen.Content.anchoredPosition.y;
        float fill0 = ((Image)screen.Graphics[5]).fillAmount;
        long allocated = ThreadAllocations.Measure(() =>
        {
            for (int i = 0; i < 120; i++) screen.Step();
        });
        Assert.Equal(0, allocated);
        // The frames did work: rows are drawn and clipped by the mask, and the pointer rests on a button.
        Assert.True(screen.Renderer.Items.Count > 50 && shownBefore > 50, $"only {screen.Renderer.Items.Count} draw items");
        Assert.True(EventSystem.current!.IsPointerOverGameObject());
        // Scroll position and fill must differ from their earlier values, so the zero was not
        // reached by standing still.
        Assert.NotEqual(y0, screen.Content.anchoredPosition.y);
        Assert.NotEqual(fill0, ((Image)screen.Graphics[5]).fillAmount);
    }
}
