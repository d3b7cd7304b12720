/*
 * Tests how pictures reach an Image, from bundles through ImageLoader and from web addresses
 * through ResourceManager. The first class packs two good pictures and one bad one, calls
 * LoadImage, and steps frames to let asynchronous loads finish. The second serves replies from a
 * loopback server and checks three things together: the sprite, the file in ImageCache, and the
 * log. Both depend on static state, the shared sprite cache and load count in one and the HTTP
 * client in the other, so tests use fresh names, compare with starting values, or restore what
 * they replaced.
 */
using Platform;
using Platform.UI;

namespace Framework.Tests;

public class ImageLoaderTests : ClientWorld
{
    /// <summary>
    /// Sprites are cached in a static instance under their path. A new folder name for each test
    /// keeps one test's cached picture from answering another's request.
    /// </summary>
    private readonly string _dir = "UI/Icons" + Guid.NewGuid().ToString("N")[..8];

    public ImageLoaderTests()
    {
        // The bundle's file name is in lower case while the asset paths keep their capitals. ball
        // is twice as wide as high, which the ratio test uses; bad.png is text that does not start
        // like a PNG.
        Files.WriteBundle(new AssetBundleBuilder(_dir.ToLowerInvariant() + ".abpk")
            .Add($"assets/{_dir}/ball.png", BundleFixture.Png(100, 50))
            .Add($"assets/{_dir}/star.png", BundleFixture.Png(10, 10))
            .Add($"assets/{_dir}/bad.png", "GIF89a, not a PNG"u8.ToArray()));
        Files.WriteManifest();
    }

    /// <summary>
    /// The size is part of the test: LoadImage decides by it whether to load at once or over
    /// several frames.
    /// </summary>
    private Image NewImage(float w, float h)
    {
        var go = new GameObject("Img", typeof(RectTransform));
        var img = go.AddComponent<Image>();
        ((RectTransform)go.transform).sizeDelta = new Vector2(w, h);
        return img;
    }

    /// <summary>
    /// Counted afresh at each read from the fixture's list of opened files; the ending leaves
    /// manifests out.
    /// </summary>
    private int BundleOpens => Files.Opened.Count(p => p.EndsWith(".abpk"));

    [Fact]
    public void SmallImage_LoadsAtOnce_AndTheSameNameAgainLoadsNothing()
    {
        Image img = NewImage(100, 100);
        ImageLoader.LoadImage(img, _dir + "/ball", 0, "");
        // No frame has run yet, so the sprite can be there only if the load was finished inside
        // the call.
        Assert.Equal("ball", img.sprite!.name);
        Assert.True(img.enabled);
        int opens = BundleOpens;
        Assert.Equal(1, opens);
        ImageLoader.LoadImage(img, _dir + "/ball", 0, "");
        // The frames give a wrongly started second load time to open the bundle before the count
        // is compared.
        Frames(2);
        Assert.Equal(opens, BundleOpens);
        Assert.True(img.enabled);
    }

    /// <summary>
    /// 256 by 256 is already large enough to load asynchronously; one unit less in width and the
    /// picture is there when the call returns.
    /// </summary>
    [Theory]
    [InlineData(256, 256, true)]
    [InlineData(255, 256, false)]
    public void LargeImages_LoadAsynchronously(float w, float h, bool async)
    {
        Image img = NewImage(w, h);
        ImageLoader.LoadImage(img, _dir + "/ball", 0, "");
        // While an asynchronous load runs, the image has no sprite and is disabled; it is enabled
        // again once the sprite is set.
        Assert.Equal(async, img.sprite == null);
        Assert.Equal(!async, img.enabled);
        Frames(30);
        Assert.Equal("ball", img.sprite!.name);
        Assert.True(img.enabled);
    }

    [Fact]
    public void TwoImages_AskingForTheSameNewName_ShareOneLoad()
    {
        Image a = NewImage(300, 300), b = NewImage(300, 300);
        ImageLoader.LoadImage(a, _dir + "/star", 0, "");
        // At 300 by 300 the first load is still running here, so the second request has to wait
        // for it and not start its own.
        ImageLoader.LoadImage(b, _dir + "/star", 0, "");
        Frames(30);
        Assert.Equal(1, BundleOpens);
        Assert.Same(a.sprite, b.sprite);
        Assert.True(a.enabled && b.enabled);
    }

    [Fact]
    public void MissingName_ShowsTheFallback_OrStaysHidden()
    {
        Image a = NewImage(10, 10), b = NewImage(10, 10);
        // Image a gets a picture to fall back on and b does not, so b has to end without a sprite
        // and disabled.
        ImageLoader.LoadImage(a, _dir + "/nothing", 0, _dir + "/star");
        ImageLoader.LoadImage(b, _dir + "/nothing", 0, "");
        Frames(3);
        Assert.Equal("star", a.sprite!.name);
        Assert.True(a.enabled);
        Assert.Null(b.sprite);
        Assert.False(b.enabled);
    }

    // A picture in a bundle that is no picture counts as a missing one: named in the log, its loading mark and the
    // count of loads released, the fallback shown, and a later image asking for it not left waiting.
    [Theory]
    [InlineData(10, 10)]
    [InlineData(300, 300)]
    public void PictureThatIsNoPicture_IsAMissingOne(float w, float h)
    {
        // CurrentLoads is static, so the test compares with the value at the start and does not
        // expect zero. A load that failed without giving its count back would show as a
        // difference.
        int loads = ImageLoader.CurrentLoads;
        Image img = NewImage(w, h);
        ImageLoader.LoadImage(img, _dir + "/bad", 0, _dir + "/star");
        Frames(30);
        Assert.Equal("star", img.sprite!.name);
        Assert.True(img.enabled);
        Assert.Contains(Files.Log.Lines, l => l.StartsWith("CRI ", StringComparison.Ordinal) && l.Contains("bad.png"));
        Assert.Equal(loads, ImageLoader.CurrentLoads);
        // TryGetCache is true even for a null value, so false proves that the loading mark itself
        // is gone and not merely empty.
        Assert.False(CacheMgr<Sprite>.Instance.TryGetCache(_dir + "/bad", out _));

        Image again = NewImage(w, h);
        // Another fallback than before shows that this request ran its own course to the end and
        // was not left waiting on the failed one.
        ImageLoader.LoadImage(again, _dir + "/bad", 0, _dir + "/ball");
        Frames(30);
        Assert.Equal("ball", again.sprite!.name);
        Assert.Equal(loads, ImageLoader.CurrentLoads);
    }

    [Fact]
    public void IgnoreImgEnabled_SetsTheSprite_ButLeavesTheImageHidden()
    {
        Image img = NewImage(300, 300);
        ImageLoader.LoadImage(img, _dir + "/ball", 0, "");
        // The first LoadImage call put the loader component on the image. The flag is set while
        // the load is still running, before the frames that would enable the image.
        ImageLoader loader = img.GetComponent<ImageLoader>()!;
        loader.IgnoreImgEnabled = true;
        Frames(30);
        Assert.Equal("ball", img.sprite!.name);
        Assert.False(img.enabled);
        // The flag holds for one load: it has been reset by the time the sprite is set.
        Assert.False(loader.IgnoreImgEnabled);
    }

    /// <summary>
    /// ball is 100 by 50, a ratio of 2 to 1. Mode 1 keeps the width, so 200 gives a height of 100;
    /// mode 2 keeps the height, so 100 gives a width of 200; mode 0 leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 30, 200, 100)]
    [InlineData(2, 30, 100, 200, 100)]
    [InlineData(0, 30, 40, 30, 40)]
    public void RatioMode_FitsTheImageToTheSprite(int mode, float w, float h, float ew, float eh)
    {
        Image img = NewImage(w, h);
        ImageLoader.LoadImage(img, _dir + "/ball", mode, "");
        Frames(3);
        Assert.Equal(new Vector2(ew, eh), img.rectTransform.sizeDelta);
    }

    [Fact]
    public void DestroyedImage_ReleasesTheLoadingMark()
    {
        Image img = NewImage(300, 300);
        ImageLoader.LoadImage(img, _dir + "/ball", 0, "");
        // The image goes away in the middle of its load. If the mark for this name stayed in the
        // cache, the second image would wait for a load that has no owner.
        EngineObject.Destroy(img.gameObject);
        Frames(30);
        Image other = NewImage(10, 10);
        ImageLoader.LoadImage(other, _dir + "/ball", 0, "");
        Frames(2);
        Assert.Equal("ball", other.sprite!.name);
    }
}

public class UrlImageTests : ClientWorld
{
    /// <summary>
    /// The hash is the file name in ImageCache, so changing it would leave pictures cached earlier
    /// unfound.
    /// </summary>
    [Theory]
    [InlineData("abc", 1099313834)]
    [InlineData("", 371857150)]
    public void UrlHash_NamesTheCacheFile(string text, int hash) => Assert.Equal(hash, ResourceManager.UrlHash(text));

    [Fact]
    public void UrlPicture_IsDownloadedOnce_ThenReadFromTheCache()
    {
        byte[] png = BundleFixture.Png(20, 10);
        using var server = new LoopbackHttpServer(r => r.Path == "/bad.png"
            ? LoopbackHttpServer.Response.Text("oops", 500)
            : new LoopbackHttpServer.Response { Body = png });
        HttpClient saved = ResourceManager.ImageHttp;
        // ImageHttp is static, so the finally block puts the old client back for later tests. The
        // proxy is turned off so that requests go straight to the loopback server.
        ResourceManager.ImageHttp = ResourceManager.NewImageClient(new SocketsHttpHandler { UseProxy = false });
        try
        {
            var go = new GameObject("Img", typeof(RectTransform));
            Image img = go.AddComponent<Image>();
            string url = server.BaseUrl + "face.png";
            // This must be the same path that LoadImageAsnc works out for the address, or the
            // second image further down would not find the file.
            string file = Path.Combine(Files.Persistent, "ImageCache", ResourceManager.UrlHash(url).ToString());
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // The full name is needed because Frames alone means the inherited method in this
            // class. RunToEnd drives the download routine until it finishes.
            Framework.Tests.Frames.RunToEnd(Res.DownloadImage(url, file, img));
            Assert.Equal(png, File.ReadAllBytes(file));
            Assert.Equal(new Rect(0, 0, 20, 10), img.sprite!.rect);

            Image second = new GameObject("Img2", typeof(RectTransform)).AddComponent<Image>();
            Res.LoadImageAsnc(url, second);
            Frames(2);
            Assert.NotNull(second.sprite);
            // One request for two images shows that the second was read from the file. The check
            // has to come before the bad.png download, which adds a request.
            Assert.Single(server.Requests);

            Image failed = new GameObject("Img3", typeof(RectTransform)).AddComponent<Image>();
            string badFile = Path.Combine(Files.Persistent, "ImageCache", ResourceManager.UrlHash(server.BaseUrl + "bad.png").ToString());
            // The server answers this path with status 500, so neither a sprite nor a cache file
            // may result.
            Framework.Tests.Frames.RunToEnd(Res.DownloadImage(server.BaseUrl + "bad.png", badFile, failed));
            Assert.Null(failed.sprite);
            Assert.False(File.Exists(badFile));
        }
        finally { ResourceManager.ImageHttp = saved; }
    }

    // Picture addresses come from the scripts: one that is no web address leaves the image as it was, writes no file
    // and ends the download with a line saying why, not with an error out of the routine.
    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("http://[")]
    [InlineData("not an address")]
    [InlineData("")]
    public void UrlThatIsNoWebAddress_ShowsAndKeepsNothing(string url)
    {
        Image img = new GameObject("Img", typeof(RectTransform)).AddComponent<Image>();
        string file = Path.Combine(Files.Persistent, "ImageCache", ResourceManager.UrlHash(url).ToString());
        // With the folder in place, the absence of a file below shows that the address was
        // refused, not that writing failed.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        Framework.Tests.Frames.RunToEnd(Res.DownloadImage(url, file, img));
        Assert.Null(img.sprite);
        Assert.False(File.Exists(file));
        Assert.Contains(Files.Log.Lines, l => l.StartsWith("WRN image ", StringComparison.Ordinal));
    }

    [Fact]
    public void UrlPicture_WhenTheCacheFolderCannotBeMade_IsShownAndNotKept()
    {
        byte[] png = BundleFixture.Png(20, 10);
        using var server = new LoopbackHttpServer(_ => new LoopbackHttpServer.Response { Body = png });
        HttpClient saved = ResourceManager.ImageHttp;
        ResourceManager.ImageHttp = ResourceManager.NewImageClient(new SocketsHttpHandler { UseProxy = false });
        try
        {
            // A plain file under the folder's name makes creating the folder fail, while the
            // download itself still works.
            File.WriteAllText(Path.Combine(Files.Persistent, "ImageCache"), "a file where the folder goes");
            Image img = new GameObject("Img", typeof(RectTransform)).AddComponent<Image>();
            Res.LoadImageAsnc(server.BaseUrl + "face.png", img);
            // Waits on the loopback reply, bounded.
            for (int i = 0; i < 3000 && img.sprite == null; i++) { Frames(1); Thread.Sleep(10); }
            // The picture must be shown even though it could not be stored; the failure to store
            // it appears only as a warning.
            Assert.Equal(new Rect(0, 0, 20, 10), img.sprite!.rect);
            Assert.Contains(Files.Log.Lines, l => l.StartsWith("WRN image cache ", StringComparison.Ordinal));
        }
        finally { ResourceManager.ImageHttp = saved; }
    }

    // A reply or a cached file that is no picture is not shown, and the log says which.
    [Theory]
    [InlineData(false, "WRN image http")]
    [InlineData(true, "WRN image cache ")]
    public void UrlPictureThatIsNoPicture_IsNotShown_AndSaysSo(bool cached, string line)
    {
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Response.Text("<html>not found</html>"));
        HttpClient saved = ResourceManager.ImageHttp;
        ResourceManager.ImageHttp = ResourceManager.NewImageClient(new SocketsHttpHandler { UseProxy = false });
        try
        {
            Image img = new GameObject("Img", typeof(RectTransform)).AddComponent<Image>();
            string url = server.BaseUrl + "face.png";
            string file = Path.Combine(Files.Persistent, "ImageCache", ResourceManager.UrlHash(url).ToString());
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            if (cached) File.WriteAllText(file, "GIF89a");
            // The cached case reads the file written above and does not go to the server; the
            // other one downloads the HTML text.
            Framework.Tests.Frames.RunToEnd(cached ? Res.LoadLocalImage(file, img) : Res.DownloadImage(url, file, img));
            Assert.Null(img.sprite);
            // A refused download must leave no file, while the bad cached file is expected to stay
            // where it was.
            Assert.Equal(cached, File.Exists(file));
            Assert.Contains(Files.Log.Lines, l => l.StartsWith(line, StringComparison.Ordinal));
        }
        finally { ResourceManager.ImageHttp = saved; }
    }

    // A PNG whose header is whole but whose pixels do not read, or whose sides are beyond the bound: kept, it would
    // be read from the cache for good instead of the picture.
    [Theory]
    [InlineData("torn", "the reply is no PNG picture that reads: ")]
    [InlineData("huge", "the reply's picture of 40000x10 pixels is larger than 8192 a side")]
    public void UrlPictureThatDoesNotRead_IsNeitherShownNorKept(string damage, string line)
    {
        // Starts from a correct picture and damages it afterwards. The width sits at byte 16,
        // after the 8-byte signature and the header chunk's length and type, so the huge case
        // turns 20 by 10 into 40000 by 10.
        byte[] png = Platform.Rendering.PngEncoder.Encode(20, 10, new byte[20 * 10 * 4]);
        // The picture data begins at byte 41, after the header chunk and the data chunk's length and type.
        if (damage == "torn") for (int i = 41; i < png.Length; i++) png[i] = 0x5A;
        else System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 40000);
        using var server = new LoopbackHttpServer(_ => new LoopbackHttpServer.Response { Body = png });
        HttpClient saved = ResourceManager.ImageHttp;
        ResourceManager.ImageHttp = ResourceManager.NewImageClient(new SocketsHttpHandler { UseProxy = false });
        try
        {
            Image img = new GameObject("Img", typeof(RectTransform)).AddComponent<Image>();
            string url = server.BaseUrl + damage + ".png";
            string file = Path.Combine(Files.Persistent, "ImageCache", ResourceManager.UrlHash(url).ToString());
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            Framework.Tests.Frames.RunToEnd(Res.DownloadImage(url, file, img));
            Assert.Null(img.sprite);
            Assert.False(File.Exists(file));
            // The log line has to carry the address and then the reason, which keeps the two kinds
            // of damage apart.
            Assert.Contains(Files.Log.Lines, l => l.StartsWith("WRN image " + url + ": " + line, StringComparison.Ordinal));
        }
        finally { ResourceManager.ImageHttp = saved; }
    }

    /// <summary>
    /// The limit has to hold whether or not the reply states its length, so it cannot rest on the
    /// length header alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UrlPictureAboveTheMessageLimit_IsNeitherShownNorKept(bool lengthSent)
    {
        // One byte above the limit is the smallest size that must be refused. A whole PNG is
        // copied to the front so that the reply is not turned down for its first bytes.
        var huge = new byte[NetLimits.MaxMessageBytes + 1];
        BundleFixture.Png(20, 10).CopyTo(huge, 0);
        using var server = new LoopbackHttpServer(_ => new LoopbackHttpServer.Response { Body = huge, DeclaredLength = lengthSent ? null : -1 });
        HttpClient saved = ResourceManager.ImageHttp;
        ResourceManager.ImageHttp = ResourceManager.NewImageClient(new SocketsHttpHandler { UseProxy = false });
        try
        {
            Image img = new GameObject("Img", typeof(RectTransform)).AddComponent<Image>();
            string url = server.BaseUrl + "huge.png";
            string file = Path.Combine(Files.Persistent, "ImageCache", ResourceManager.UrlHash(url).ToString());
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            Framework.Tests.Frames.RunToEnd(Res.DownloadImage(url, file, img));
            Assert.Null(img.sprite);
            Assert.False(File.Exists(file));
        }
        finally { ResourceManager.ImageHttp = saved; }
    }
}
