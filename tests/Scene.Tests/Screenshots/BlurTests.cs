/*
 * Checks the blurred picture that GenBlur puts behind a pop-up, using a tiny 64 × 32 screen with a
 * hard black and white edge. Popup builds a parent with a blurBg child carrying GenBlur, and
 * stepping the World lets the capture run through the RapidBlurEffect on GameMain/UICamera. That
 * camera must exist before the steps in which a capture is expected. GenBlur keeps its running
 * count and its off switch in static fields, so the constructor resets both before each test.
 */
using Platform.Rendering;
using Platform.UI;

namespace Scene.Tests;

public sealed class BlurTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false, Device = new DesktopDevice { ScreenWidth = 64, ScreenHeight = 32 } });

    public BlurTests()
    {
        GenBlur.GeningCount = 0;
        GenBlur.bClose = false;
        // A screen whose left half is black and right half white.
        var rgba = new byte[64 * 32 * 4];
        // The edge falls between columns 31 and 32, so any grey in a captured picture can come
        // only from scaling or blurring.
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 64; x++)
            {
                int i = (y * 64 + x) * 4;
                byte v = x < 32 ? (byte)0 : (byte)255;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (v, v, v, 255);
            }
        ScreenBuffer.Set(64, 32, rgba);
    }

    /// <summary>
    /// The count is static and would otherwise carry over into the next test if a capture was left
    /// unfinished.
    /// </summary>
    public void Dispose() => GenBlur.GeningCount = 0;

    /// <summary>
    /// Returns the blur component on the child; the pop-up itself is its transform's parent.
    /// </summary>
    private static GenBlur Popup(string name)
    {
        var pop = new GameObject(name, typeof(RectTransform));
        var bg = new GameObject("blurBg", typeof(RectTransform));
        bg.transform.SetParent(pop.transform, false);
        return bg.AddComponent<GenBlur>();
    }

    [Fact]
    public void TwoPopups_CaptureOneAfterTheOther_EachABlurredPictureOfAtMostHalfTheScreen_AndEveryTargetGoesBack()
    {
        var main = new GameObject("GameMain");
        var cam = new GameObject("UICamera");
        cam.transform.SetParent(main.transform, false);
        var effect = cam.AddComponent<RapidBlurEffect>();
        // The effect starts disabled, so the check at the end can show that capturing leaves it
        // that way.
        effect.enabled = false;
        int before = RenderTexture.TemporaryInUse;
        var a = Popup("first");
        var b = Popup("second");
        // The pop-up is kept invisible until its picture is ready. Popup adds no CanvasGroup, so
        // the one read here came with GenBlur.
        Assert.Equal(0f, a.transform.parent!.gameObject.GetComponent<CanvasGroup>()!.alpha);
        _world.Step(0.02f);
        // Two pop-ups are waiting but only one capture is under way, which shows that they take
        // turns.
        Assert.Equal(1, GenBlur.GeningCount);
        for (int i = 0; i < 12; i++) _world.Step(0.02f);
        Assert.Equal(0, GenBlur.GeningCount);
        foreach (var pop in new[] { a, b })
        {
            Assert.True(pop._once);
            var t = pop.t2d!;
            // A quarter of the screen each way: 64 / 4 = 16 and 32 / 4 = 8.
            Assert.Equal((16, 8), (t.width, t.height));
            Assert.Same(t, pop.Ri!.runtimeTexture);
            Assert.Equal(1f, pop.transform.parent!.gameObject.GetComponent<CanvasGroup>()!.alpha);
            // The sharp edge in the middle is soft in the blurred picture.
            byte mid = t.pixels[(4 * 16 + 8) * 4];
            Assert.InRange((int)mid, 20, 235);
        }
        Assert.False(effect.enabled);
        // Temporary render targets are counted globally, so the test compares with the count from
        // before the pop-ups.
        Assert.Equal(before, RenderTexture.TemporaryInUse);
    }

    [Fact]
    public void OnALowMemoryDevice_NoCaptureStarts_AndTheRawImageShowsTheTranslucentColour()
    {
        GenBlur.bClose = true;
        try
        {
            var pop = Popup("pop");
            _world.Step(0.02f);
            Assert.Equal(0, GenBlur.GeningCount);
            Assert.Equal(GenBlur.trColor, pop.Ri!.color);
            Assert.Null(pop.t2d);
        }
        finally { GenBlur.bClose = false; }
    }

    // The pop-in grows the pop-up from a small scale to 1; the picture behind it is counter-scaled so that it stays
    // full-size, and following stops one frame after the pop-up has reached scale 1.
    [Theory]
    [InlineData(new[] { 0.5f, 0.8f, 1f, 1f }, new[] { 2f, 1.25f, 1f, 1f }, new[] { true, true, true, false })]
    [InlineData(new[] { 1f, 1f }, new[] { 1f, 1f }, new[] { true, false })]
    public void ThePicture_IsCounterScaled_WhileThePopupScalesIn(float[] parentScales, float[] counter, bool[] following)
    {
        var pop = new GameObject("pop", typeof(RectTransform));
        // Built inactive, so that GenBlur starts up only once DOTweenForPop is on the parent too
        // and can be found.
        pop.SetActive(false);
        var bg = new GameObject("blurBg", typeof(RectTransform));
        bg.transform.SetParent(pop.transform, false);
        var blur = bg.AddComponent<GenBlur>();
        var popIn = pop.AddComponent<DOTweenForPop>();
        pop.SetActive(true);
        // The scales are set by hand here, frame by frame.
        popIn.enabled = false;
        for (int i = 0; i < parentScales.Length; i++)
        {
            pop.transform.localScale = new Vector3(parentScales[i], parentScales[i], 1f);
            _world.Step(0.02f);
            // The counter-scale is one over the parent's scale: 1 / 0.5 = 2 and 1 / 0.8 = 1.25.
            Assert.Equal(counter[i], bg.transform.localScale.x, 4);
            Assert.Equal(counter[i], bg.transform.localScale.y, 4);
            // Following still holds on the frame that first sees scale 1 and is dropped on the
            // next, so the reference is null from then on.
            Assert.Equal(following[i], blur._doTweenForPop != null);
        }
    }

    /// <summary>
    /// Opens the pop-up from Update, with a frame already under way, where the other tests open
    /// theirs between steps.
    /// </summary>
    private sealed class Opener : MonoBehaviour
    {
        public GameObject? Popup;

        protected override void Update() => Popup?.SetActive(true);
    }

    [Fact]
    public void APopupOpenedDuringAFrame_GetsABlurredPicture_FromThatFramesEnd()
    {
        var main = new GameObject("GameMain");
        var cam = new GameObject("UICamera");
        cam.transform.SetParent(main.transform, false);
        cam.AddComponent<RapidBlurEffect>().enabled = false;
        var blur = Popup("pop");
        var pop = blur.transform.parent!.gameObject;
        pop.SetActive(false);
        _world.Step(0.02f);
        new GameObject("opener").AddComponent<Opener>().Popup = pop;
        for (int i = 0; i < 6; i++) _world.Step(0.02f);
        Assert.Equal((16, 8), (blur.t2d!.width, blur.t2d.height));
    }
}
