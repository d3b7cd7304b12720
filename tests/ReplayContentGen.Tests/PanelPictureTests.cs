/*
 * Checks the drawn pictures by sampling single pixels from their flat byte arrays through At. The
 * pitch is probed at field coordinates scaled to pixels, the shirts at one body point and one
 * corner, and the whole set is drawn twice and compared byte by byte.
 */
using ReplayContentGen;

namespace ReplayContentGen.Tests;

/// <summary>The pitch panel's pictures: the pitch at the panel's size with its lines where the pitch has them, and
/// shirts whose colour carries the number colour the tokens give them.</summary>
public class PanelPictureTests
{
    private static (byte R, byte G, byte B, byte A) At(Picture p, int x, int y)
    {
        // Pixels lie row by row, four bytes each: (400, 400) in a picture 944 wide starts at byte
        // 1,512,000.
        int i = (y * p.Width + x) * 4;
        return (p.Pixels[i], p.Pixels[i + 1], p.Pixels[i + 2], p.Pixels[i + 3]);
    }

    [Fact]
    public void Pitch_IsThePanelPlusItsRunOff_WithItsLinesInPlace()
    {
        Picture pitch = PanelPictures.Pitch();
        // At 8 pixels per unit with a run-off of 4 on each side, (110 + 8) * 8 = 944 and (75 + 8)
        // * 8 = 664.
        Assert.Equal((944, 664), (pitch.Width, pitch.Height));
        bool White(double mx, double my)
        {
            // The run-off is added before scaling, so field point (0, 20) is read at pixel (32,
            // 192).
            var (r, g, b, _) = At(pitch, (int)((mx + 4) * 8), (int)((my + 4) * 8));
            return r > 200 && g > 200 && b > 200;
        }
        Assert.True(White(0, 20), "goal line");
        Assert.True(White(55, 10), "halfway line");
        Assert.True(White(16.5, 30), "penalty area");
        Assert.True(White(55 + 9.15, 37.5), "centre circle");
        Assert.True(White(11, 37.5), "penalty spot");
        Assert.False(White(30, 20), "open grass");
        // Pixel (400, 400) is field point (46, 46), about 12.4 from the centre spot and so outside
        // the circle's line.
        var (gr, gg, gb, ga) = At(pitch, 400, 400);
        Assert.True(gg > gr + 40 && gg > gb + 40 && ga == 255, "grass is green and opaque");
    }

    [Theory]
    [InlineData("01", true)]
    [InlineData("02", false)]
    [InlineData("03", false)]
    [InlineData("04", false)]
    [InlineData("05", true)]
    [InlineData("06", false)]
    [InlineData("07", false)]
    [InlineData("08", false)]
    [InlineData("09", true)]
    [InlineData("10", true)]
    public void Shirt_IsLightExactlyWhenItsNumberIsBlack(string id, bool light)
    {
        uint colour = PanelPictures.Kits.Single(k => k.Id == id).Colour;
        Picture shirt = PanelPictures.Shirt(Rgba.Hex(colour));
        var (r, g, b, a) = At(shirt, 12, 14);
        double luminance = (0.2126 * r + 0.7152 * g + 0.0722 * b) / 255;
        Assert.Equal(255, a);
        // On a grey shirt the limit falls between levels 140 (0.549, dark) and 141 (0.553, light).
        Assert.Equal(light, luminance > 0.55);
        Assert.Equal(0, At(shirt, 0, 0).A);
    }

    [Fact]
    public void EveryPicture_ComesOutTheSameTwice()
    {
        SortedDictionary<string, Picture> first = PanelPictures.All(), second = PanelPictures.All();
        Assert.Equal(18, first.Count);
        foreach ((string name, Picture p) in first) Assert.True(p.Pixels.AsSpan().SequenceEqual(second[name].Pixels), name);
    }
}
