/*
 * Tests the loader that fetches a picture over HTTP, shows it on an Image and keeps a PNG of it on
 * disk, together with the converter that decides which bytes count as a picture. A local server
 * plays the remote side, with its body, status and timing set per test before the request. The
 * usual path is SetAsyncImage, a real-time wait for the reply, then a few stepped frames in which
 * the image changes. The loader comes from GetInstance, and the folder behind its cache is new for
 * each test.
 */
using Platform.UI;

namespace UI.Tests;

/// <summary>Pictures from a web address, fetched from a loopback server and cached on disk.</summary>
public sealed class WebImageTests : IDisposable
{
    /// <summary>
    /// A folder per test, since xUnit makes a new instance for each one: a picture cached by one
    /// test cannot answer the request of another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("webimage").FullName;
    private readonly Screen _s;
    private readonly PictureServer _server = new() { Body = PictureServer.Png(4, 4, 200, 30, 30) };

    public WebImageTests() => _s = new Screen(_data);

    public void Dispose()
    {
        // The server and the screen go before the folder, so that their work has ended when it is
        // deleted. A file still in use only leaves the temporary folder behind and does not fail
        // the test.
        _server.Dispose();
        _s.Dispose();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }

    private Image NewImage(string name = "pic") => _s.Add<Image>(name, Vector2.zero, new Vector2(100f, 100f));

    /// <summary>How long a reply from the loopback server may take before the test fails.</summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    /// <summary>Waits for the loader's downloads to have their replies (failing after <see cref="Bound"/>), then steps
    /// the frames in which it shows them.</summary>
    private void StepPastReplies(AsyncImageDownload loader, int frames = 3)
    {
        // Stepping frames does not make the network answer, so the wait in real time has to come
        // first; otherwise the frames could pass before there is anything to show.
        Assert.True(loader.Replies.Wait(Bound), "the loopback server did not answer in time");
        _s.Step(frames);
    }

    /// <summary>
    /// Paths of the finished cache files. Names ending in .part are left out, and a folder that was
    /// never made counts as empty.
    /// </summary>
    private static string[] Cached(AsyncImageDownload l) => !Directory.Exists(l.path) ? Array.Empty<string>() : Directory.GetFiles(l.path).Where(f => !f.EndsWith(".part", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void APicture_IsDownloadedOnce_ShownAndCachedUnderItsHash_ThenReadFromTheCache()
    {
        var loader = AsyncImageDownload.GetInstance();
        Assert.Same(loader, AsyncImageDownload.GetInstance());
        string url = _server.Url("badge.png");
        var first = NewImage();
        loader.SetAsyncImage(url, first);
        // Checked before any frame is stepped: the image is made transparent by the call itself
        // and becomes opaque once the picture is in.
        Assert.Equal(0f, first.color.a);
        StepPastReplies(loader);
        Assert.Equal(1f, first.color.a);
        Assert.Equal(4f, first.sprite!.rect.width);
        Assert.Equal(new[] { loader.CacheFile(url) }, Cached(loader));
        // The file name is the hash of the address as a plain decimal number, with no extension.
        Assert.Equal(Path.GetFileName(loader.CacheFile(url)), ResourceManager.UrlHash(url).ToString(System.Globalization.CultureInfo.InvariantCulture));

        var second = NewImage("again");
        loader.SetAsyncImage(url, second);
        StepPastReplies(loader);
        Assert.Equal(1f, second.color.a);
        // Still one request after two images with the same address, so the second was filled from
        // the disk.
        Assert.Equal(1, _server.Requests);
    }

    /// <summary>
    /// Colour of each block of a two by two test picture, by column and row. The four colours
    /// differ, so swapped or mirrored blocks are noticed.
    /// </summary>
    private static (byte R, byte G, byte B) Quarter(int x, int y) => (x, y) switch
    {
        (0, 0) => (200, 30, 30),
        (1, 0) => (30, 160, 60),
        (0, 1) => (40, 60, 190),
        _ => (240, 240, 240),
    };

    [Fact]
    public void AJpegPicture_IsShown_AndCachedAsThePngOfItsPixels()
    {
        _server.Body = TinyJpeg.Encode(2, 2, Quarter);
        var loader = AsyncImageDownload.GetInstance();
        string url = _server.Url("crest.jpg");
        var img = NewImage();
        loader.SetAsyncImage(url, img);
        StepPastReplies(loader);
        Assert.Equal(1f, img.color.a);
        Assert.Equal((16f, 16f), (img.sprite!.rect.width, img.sprite.rect.height));
        byte[] cached = File.ReadAllBytes(loader.CacheFile(url));
        Assert.True(WebPicture.IsPng(cached));
        var picture = Platform.Rendering.Texture2D.FromPng("cached", cached);
        var rgba = picture.pixels;
        Assert.Equal((16, 16), (picture.width, picture.height));
        // One point inside each block of 8 by 8 pixels: 12 / 8 is 1, so (12, 3) belongs to block
        // (1, 0). Its bytes start at (3 * 16 + 12) * 4 = 240, four to a pixel. A difference of 3
        // per channel is allowed because JPEG is lossy.
        foreach (var (x, y) in new[] { (3, 3), (12, 3), (3, 12), (12, 12) })
        {
            var want = Quarter(x / 8, y / 8);
            int i = (y * 16 + x) * 4;
            Assert.InRange(Math.Abs(rgba[i] - want.R), 0, 3);
            Assert.InRange(Math.Abs(rgba[i + 1] - want.G), 0, 3);
            Assert.InRange(Math.Abs(rgba[i + 2] - want.B), 0, 3);
        }
        var again = NewImage("again");
        loader.SetAsyncImage(url, again);
        StepPastReplies(loader);
        Assert.Equal(1f, again.color.a);
        Assert.Equal(1, _server.Requests);
    }

    [Theory]
    [InlineData("png", true)]
    [InlineData("jpeg", true)]
    [InlineData("huge jpeg", false)]
    [InlineData("huge png", false)]
    [InlineData("png of no width", false)]
    [InlineData("png signature only", false)]
    [InlineData("png with torn pixels", false)]
    [InlineData("broken jpeg", false)]
    [InlineData("text", false)]
    public void OnlyPngAndReadableJpegPictures_AreTaken(string kind, bool taken)
    {
        // Each refused kind fails in its own way: a size claim far above the data, a width of
        // zero, a file cut off after 12 or 40 bytes, damaged pixel data, or no picture at all.
        // ToPng must answer null for them rather than throw.
        byte[] data = kind switch
        {
            "png" => PictureServer.Png(4, 4, 10, 20, 30),
            "jpeg" => TinyJpeg.Encode(1, 1, (_, _) => (10, 20, 30)),
            "huge jpeg" => TinyJpeg.Encode(1, 1, (_, _) => (10, 20, 30), claimedWidth: 20000, claimedHeight: 20000),
            "broken jpeg" => TinyJpeg.Encode(2, 2, Quarter)[..40],
            "huge png" => ClaimedSize(PictureServer.Png(4, 4, 10, 20, 30), 20000, 20000),
            "png of no width" => ClaimedSize(PictureServer.Png(4, 4, 10, 20, 30), 0, 4),
            "png signature only" => PictureServer.Png(4, 4, 10, 20, 30)[..12],
            "png with torn pixels" => Torn(PictureServer.Png(4, 4, 10, 20, 30)),
            _ => System.Text.Encoding.UTF8.GetBytes("<html>a page</html>"),
        };
        byte[]? png = WebPicture.ToPng(data);
        Assert.Equal(taken, png != null);
        if (png != null) Assert.True(WebPicture.IsPng(png));
    }

    /// <summary>The picture with its header whole and what follows it overwritten.</summary>
    private static byte[] Torn(byte[] png)
    {
        // Byte 41 is where the data of the second chunk begins: 8 bytes of signature, 25 of header
        // chunk, then 8 for the next chunk's length and type. The array is changed in place and
        // returned.
        for (int i = 41; i < png.Length; i++) png[i] = 0x5A;
        return png;
    }

    /// <summary>The picture with its header claiming another size (a small file that would unpack to a huge one).</summary>
    private static byte[] ClaimedSize(byte[] png, uint width, uint height)
    {
        // In a PNG the width is at byte 16 and the height at byte 20, both big-endian, after the
        // signature and the header chunk's length and type.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    [Fact]
    public void AFileWhereTheCacheFolderShouldBe_CostsTheKeeping_NotThePicture()
    {
        // A plain file takes the folder's name before the loader is first fetched, so the folder
        // cannot be made. Init must still report true.
        File.WriteAllText(Path.Combine(_data, "ImageCache"), "in the way");
        var loader = AsyncImageDownload.GetInstance();
        Assert.True(loader.Init());
        string url = _server.Url("badge.png");
        var img = NewImage();
        loader.SetAsyncImage(url, img);
        StepPastReplies(loader);
        Assert.Equal(1f, img.color.a);
        Assert.Equal(4f, img.sprite!.rect.width);
        Assert.False(File.Exists(loader.CacheFile(url)));
    }

    [Theory]
    // reply status, reply is a picture
    [InlineData(404, true)]
    [InlineData(200, false)]
    public void AFailedOrNonPictureReply_KeepsThePlaceholder_AndCachesNothing(int status, bool picture)
    {
        _server.Status = status;
        // Each case has a single reason to be refused: with 404 the body is still a valid PNG, and
        // with 200 only the body is wrong.
        if (!picture) _server.Body = System.Text.Encoding.UTF8.GetBytes("<html>not here</html>");
        var loader = AsyncImageDownload.GetInstance();
        var img = NewImage();
        loader.SetAsyncImage(_server.Url("missing.png"), img);
        // Thirty frames instead of three give a repeated request the chance to start, which the
        // count of one then rules out.
        StepPastReplies(loader, 30);
        Assert.Equal(1, _server.Requests);
        Assert.Equal(0f, img.color.a);
        Assert.Same(loader.placeholder, img.sprite);
        Assert.Empty(Cached(loader));
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/pic.png")]
    [InlineData("pic.png")]
    [InlineData("")]
    public void OnlyHttpAndHttpsAddressesAreFetched(string url)
    {
        var loader = AsyncImageDownload.GetInstance();
        var img = NewImage();
        loader.SetAsyncImage(url, img);
        // No reply is awaited, since these addresses must not lead to a download; a few frames
        // pass and the image stays transparent.
        _s.Step(5);
        Assert.Equal(0f, img.color.a);
        Assert.Empty(Cached(loader));
    }

    [Fact]
    public void AnImageDestroyedDuringTheLoad_GetsNothing_AndLeavesNoFile()
    {
        var loader = AsyncImageDownload.GetInstance();
        var img = NewImage();
        // The reply is held back before the request is made, so that the image is certain to be
        // destroyed while the download is open. Waiting for the request proves it has started, and
        // the step lets the destruction take effect before the reply is let go.
        _server.Hold();
        loader.SetAsyncImage(_server.Url("late.png"), img);
        Assert.True(_server.WaitForRequest(Bound), "the request did not reach the loopback server in time");
        EngineObject.Destroy(img.gameObject);
        _s.Step();
        _server.Release();
        StepPastReplies(loader);
        Assert.Empty(Cached(loader));
    }
}
