namespace App.Tests.Commands;

/// <summary>The hub preview under a virtual display: a panel showing a camera's picture, and a pop-up on the blurred hub.</summary>
public sealed class HubPreviewWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hubpreview").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private PngImage Shot(string view, int frames)
    {
        var shot = Path.Combine(_dir, view + ".png");
        var (code, _, stderr) = ClientWindow.RunOn("1280x720", _dir, 180, null, "hub", "preview", "--view", view, "--frames", frames.ToString(), "--screenshot", shot);
        Assert.True(code == 0, stderr);
        return PngImage.Load(shot);
    }

    [Fact]
    public void ThePanel_ShowsTheOverheadCamerasPicture_GrassAndPlaza()
    {
        var img = Shot("panel", 40);
        int green = 0, plaza = 0, samples = 0;
        // The panel stands in the upper right corner, inside a white frame.
        for (int y = 80; y < 300; y += 3)
            for (int x = 900; x < 1240; x += 3)
            {
                var (r, g, b, _) = img[x, y];
                samples++;
                if (g > r + 30 && g > b + 30) green++;
                if (r > 200 && g > 200 && b > 170 && r - b > 8) plaza++;
            }
        Assert.True(green > samples / 20, $"{green} of {samples} panel samples are grass");
        Assert.True(plaza > samples / 10, $"{plaza} of {samples} panel samples are the plaza");
    }

    [Fact]
    public void ThePopup_StandsOnABlurredPictureOfTheHub()
    {
        var img = Shot("popup", 70);
        int steepest = 0, darkest = 255, brightest = 0;
        // The strip left of the pop-up's window: soft everywhere, yet not one flat colour.
        for (int y = 20; y < 700; y += 2)
            for (int x = 10; x < 300; x++)
            {
                var (r, g, _, _) = img[x, y];
                var (r2, g2, _, _) = img[x + 1, y];
                steepest = Math.Max(steepest, Math.Max(Math.Abs(r - r2), Math.Abs(g - g2)));
                darkest = Math.Min(darkest, g);
                brightest = Math.Max(brightest, g);
            }
        Assert.True(steepest <= 16, $"neighbouring pixels differ by up to {steepest}: the background is not blurred");
        Assert.True(brightest - darkest > 60, $"the background's green runs only from {darkest} to {brightest}");
        // The window itself is drawn sharp over it.
        var (wr, wg, wb, _) = img[640, 230];
        Assert.True(wr > 230 && wg > 230 && wb > 220, $"the pop-up's window is ({wr}, {wg}, {wb})");
    }
}
