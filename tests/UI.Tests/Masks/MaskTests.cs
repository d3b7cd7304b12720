/*
 * Checks three mask components through their public state: a cover that is erased by points,
 * routes or strokes, a colour mask that tints its siblings, and an image flag that sets a hit
 * threshold. The erasing tests start from Cover and compare the component's running count, colorA,
 * and its percentage, fate, with the texture's pixels. The percentage is refreshed on a timer, so
 * tests step the screen before reading a new value. The colour mask acts when its object is
 * switched on and undoes its tint when switched off.
 */
using Platform.Rendering;
using Platform.UI;

namespace UI.Tests;

public sealed class MaskTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Fills the four channels with 200, so an untouched texel has alpha 200 and an erased one 0.
    /// The object is inactive while the component is added, so it first becomes active with its
    /// texture and allowTouch already set.
    /// </summary>
    private EraseMask Cover(int size, bool touch = false)
    {
        var raw = _s.Add<RawImage>("cover", Vector2.zero, new Vector2(size, size));
        var px = new byte[size * size * 4];
        Array.Fill(px, (byte)200);
        raw.pixelTexture = new Texture2D("silver", size, size, px, repeat: false, mipmaps: false);
        raw.gameObject.SetActive(false);
        var mask = raw.gameObject.AddComponent<EraseMask>();
        mask.allowTouch = touch;
        raw.gameObject.SetActive(true);
        return mask;
    }

    /// <summary>
    /// Counts erased texels from the pixels, independently of colorA. Alpha is the fourth byte of a
    /// texel, hence the start at 3 and the step of 4; a texel whose alpha is merely lowered does
    /// not count.
    /// </summary>
    private static int Clear(EraseMask m)
    {
        int n = 0;
        var p = m.MyTex!.pixels;
        for (int i = 3; i < p.Length; i += 4) if (p[i] == 0) n++;
        return n;
    }

    [Fact]
    public void APointAtTheCentre_ErasesADiscOfRadius50()
    {
        var m = Cover(200);
        m.drawPoint(Vector2.zero);
        // A disc of radius 50 has an area of about 7854; the range allows for the texels along its
        // edge.
        int n = Clear(m);
        Assert.Equal(m.colorA, n);
        Assert.InRange(n, 7700, 8000);
        // A texel 49 from the centre is gone, one 51 away is not.
        Assert.Equal(0, m.MyTex!.GetAlpha(100 + 49, 99));
        Assert.Equal(200, m.MyTex.GetAlpha(100 + 51, 99));
        Assert.True(m.isStartEraser);
    }

    [Fact]
    public void TheCoverIsDoneAt90PerCent_AndHidesItself()
    {
        var m = Cover(100);
        int ends = 0;
        m.eraserEndEvent = () => ends++;
        m.brushSize = 30;
        // A brush of 30 clears about 2827 of the 10000 texels, or 28 per cent, so the cover must
        // stay visible after the half second.
        m.drawPoint(Vector2.zero);
        _s.StepSeconds(0.5f);
        Assert.True(m.gameObject.activeSelf);
        Assert.InRange(m.fate, 20, 40);
        // The corners of the cover lie about 28.3 from the route's points at 30, within the brush
        // of 30, so the routes can bring the cover past 90 per cent.
        m.drawRoutes(new[] { new Vector2(-30f, -30f), new Vector2(30f, -30f), new Vector2(30f, 30f), new Vector2(-30f, 30f), new Vector2(-30f, -30f) });
        m.drawRoutes(new[] { new Vector2(-45f, -45f), new Vector2(45f, 45f), new Vector2(45f, -45f), new Vector2(-45f, 45f) });
        _s.StepSeconds(0.3f);
        Assert.True(m.fate >= 90);
        Assert.False(m.gameObject.activeSelf);
        Assert.Equal(1, ends);
        Assert.True(m.isEndEraser);
    }

    [Fact]
    public void CompletionIsReadEveryFifthOfASecond_RoundedToHundredths()
    {
        var m = Cover(100);
        m.drawPoint(Vector2.zero);
        // The first point is counted with no frame in between. It clears about 78 per cent, which
        // stays under the 90 that would hide the cover.
        double first = m.fate;
        Assert.Equal(Math.Round(m.colorA / m.maxColorA * 100.0, 2, MidpointRounding.ToEven), first);
        m.drawPoint(new Vector2(40f, 40f));
        // One frame is too short for a new reading, so fate still holds the old value although
        // more has been erased; the 0.25 s after it passes the next reading.
        _s.Step();
        Assert.Equal(first, m.fate);
        _s.StepSeconds(0.25f);
        Assert.True(m.fate > first);
    }

    [Theory]
    // moves of one stroke (pointer positions from the cover's centre), texels erased by the drags after the press
    [InlineData(new[] { 0.5f }, false)]
    [InlineData(new[] { 0.5f, 0.8f }, false)]
    [InlineData(new[] { 0.5f, 60f }, true)]
    public void Strokes_TheFirstDragOnlyRecords_AndSmallMovesEraseNothing(float[] moves, bool erasesMore)
    {
        var m = Cover(300, touch: true);
        var press = new PointerEventData { position = Screen.At(0f, 0f) };
        m.OnPointerDown(press);
        // Taken after the press, so what the press itself erases is not credited to the drags. The
        // second row then moves by 0.3 and erases nothing, while the third moves by 59.5 and does.
        float afterPress = m.colorA;
        foreach (float x in moves) m.OnDrag(new PointerEventData { position = Screen.At(x, 0f) });
        Assert.Equal(erasesMore, m.colorA > afterPress);
        m.OnPointerUp(press);
        Assert.False(m.twoPoints);
    }

    [Fact]
    public void ABezierStep_HasItsSegmentsPlusOnePoints()
    {
        var m = Cover(10);
        var pts = m.Beizier(Vector2.zero, new Vector2(5f, 5f), new Vector2(10f, 0f), 4);
        Assert.Equal(5, pts.Count);
        Assert.Equal((Vector2.zero, new Vector2(10f, 0f)), (pts[0], pts[^1]));
        // Halfway along, the control point weighs 0.5 and each end 0.25: x is 0.5 * 5 + 0.25 * 10
        // = 5 and y is 0.5 * 5 = 2.5.
        Assert.Equal(new Vector2(5f, 2.5f), pts[2]);
    }

    /// <summary>
    /// After a reset colorA no longer matches the number of cleared texels, so it cannot be used to
    /// tell whether the picture is whole.
    /// </summary>
    [Fact]
    public void Reset_RestoresThePicture_ButNotTheCount()
    {
        var m = Cover(120);
        m.drawPoint(Vector2.zero);
        float erased = m.colorA;
        m.reset();
        Assert.Equal(0, Clear(m));
        Assert.Equal(erased, m.colorA);
    }

    [Theory]
    // mask colour, tint of a white graphic below it
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(0f, 0f, 0f, 0f, 0.1f, 0.1f, 0.1f, 0.1f)]
    public void ColourMask_TintsTheGraphicsBeforeIt_AndRestoresThem(float r, float g, float b, float a, float tr, float tg, float tb, float ta)
    {
        // Sibling order decides what is tinted: face and badge come before the mask, "after" comes
        // behind it and stays white. The second row shows the floor of 0.1 that holds for each
        // channel, alpha included.
        var parent = _s.Node("card", Vector2.zero, new Vector2(200f, 200f));
        var face = Screen.Node("face", parent, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f)).gameObject.AddComponent<Image>();
        var hidden = Screen.Node("badge", parent, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f)).gameObject.AddComponent<Image>();
        hidden.color = new Color(1f, 1f, 1f, 0f);
        // The badge is inactive as well as transparent, and the mask still collects it.
        hidden.gameObject.SetActive(false);
        var maskObj = Screen.Node("mask", parent, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f)).gameObject;
        var after = Screen.Node("after", parent, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f)).gameObject.AddComponent<Image>();
        maskObj.SetActive(false);
        var mask = maskObj.AddComponent<IrregularColorMask>();
        mask.maskColor = new Color(r, g, b, a);
        maskObj.SetActive(true);
        Assert.Equal(new Color(tr, tg, tb, ta), face.color);
        Assert.Equal(Color.white, after.color);
        maskObj.SetActive(false);
        Assert.Equal(Color.white, face.color);
        // A graphic collected at alpha 0 comes back fully opaque.
        Assert.Equal(1f, hidden.color.a);
    }

    [Theory]
    // switched on, the alpha it asks for, the image's hit threshold after the first frame
    [InlineData(true, 0.1f, 0.1f)]
    [InlineData(true, 0.6f, 0.6f)]
    [InlineData(false, 0.6f, 0f)]
    public void AnIrregularImage_CatchesThePointerOnlyWhereItIsOpaqueEnough_WhenSwitchedOn(bool open, float alpha, float threshold)
    {
        var image = _s.Add<Image>("badge", Vector2.zero, new Vector2(100f, 100f));
        var flag = image.gameObject.AddComponent<IrregularFlag>();
        flag.openFlag = open;
        flag.alphaValue = alpha;
        // The threshold stays 0 until a frame has run, which is why the flag's fields can be set
        // after the component is added.
        Assert.Equal(0f, image.alphaHitTestMinimumThreshold);
        _s.Step();
        Assert.Equal(threshold, image.alphaHitTestMinimumThreshold);
    }
}
