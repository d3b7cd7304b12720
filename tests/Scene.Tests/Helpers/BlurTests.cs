/*
 * Tests the blurred backdrop a popup makes from the screen behind it. The constructor resets the
 * shared capture state and paints a 64 by 32 screen with one hard edge, and each test then adds
 * popups and steps frames until captures finish or are shown not to start. The capture count and
 * the off switch are static, so they are put back after use.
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
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 64; x++)
            {
                int i = (y * 64 + x) * 4;
                byte v = x < 32 ? (byte)0 : (byte)255;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (v, v, v, 255);
            }
        ScreenBuffer.Set(64, 32, rgba);
    }

    public void Dispose() => GenBlur.GeningCount = 0;

    /// <summary>
    /// Gives the component a parent of its own, because it is the parent's CanvasGroup that hides
    /// and shows the whole popup.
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
        effect.enabled = false;
        // The count of temporary targets is static, so the end of the test compares with this
        // starting value instead of with zero.
        int before = RenderTexture.TemporaryInUse;
        var a = Popup("first");
        var b = Popup("second");
        // The popup is hidden as soon as the component is added, before a frame has run.
        Assert.Equal(0f, a.transform.parent!.gameObject.GetComponent<CanvasGroup>()!.alpha);
        _world.Step(0.02f);
        // Two popups are waiting, yet only one may be capturing after the first frame.
        Assert.Equal(1, GenBlur.GeningCount);
        for (int i = 0; i < 12; i++) _world.Step(0.02f);
        Assert.Equal(0, GenBlur.GeningCount);
        foreach (var pop in new[] { a, b })
        {
            Assert.True(pop._once);
            var t = pop.t2d!;
            Assert.Equal((16, 8), (t.width, t.height));
            Assert.Same(t, pop.Ri!.runtimeTexture);
            Assert.Equal(1f, pop.transform.parent!.gameObject.GetComponent<CanvasGroup>()!.alpha);
            // The sharp edge in the middle is soft in the blurred picture.
            byte mid = t.pixels[(4 * 16 + 8) * 4];
            Assert.InRange((int)mid, 20, 235);
        }
        Assert.False(effect.enabled);
        Assert.Equal(before, RenderTexture.TemporaryInUse);
    }

    [Fact]
    public void OnALowMemoryDevice_NoCaptureStarts_AndTheRawImageShowsTheTranslucentColour()
    {
        // Set before the popup exists, so the component sees the switch from its start, and
        // cleared in the finally block even when an assertion fails.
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
}
