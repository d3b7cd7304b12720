/*
 * Checks how Texture.FromPng turns PNG bytes into a sprite backed by a file on disk, and which
 * bytes it answers with null. Two of the tests point the static Texture.PictureFolder below a temp
 * directory of their own. xUnit makes a new instance for each test case, so the field keeps the
 * delegate found before the test body runs, and Dispose puts it back.
 */
using Platform;

namespace Framework.Tests;

public sealed class TextureTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "texture-tests-" + Guid.NewGuid().ToString("N"));
    private readonly Func<string> _folder = Texture.PictureFolder;

    public void Dispose()
    {
        Texture.PictureFolder = _folder;
        // A test that never made the directory gets DirectoryNotFoundException here, which is an
        // IOException and so is swallowed too.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void PictureFromABundle_IsWrittenOnceToThePictureFolder_AndDrawnFromThere()
    {
        Texture.PictureFolder = () => Path.Combine(_dir, "pictures");
        byte[] png = BundleFixture.Png(4, 2);
        Sprite sprite = Texture.FromPng("crest", png, isSprite: true)!.Sprite!;
        Assert.Equal(png, File.ReadAllBytes(sprite.TexturePath));
        // Another name with the same bytes gives the same path, so the name plays no part in it.
        Assert.Equal(sprite.TexturePath, Texture.FromPng("again", png)!.ToSprite().TexturePath);
        Assert.Equal(new Rect(0, 0, 4, 2), sprite.rect);
    }

    [Theory]
    [InlineData(16, 0, 0, 0, 0)]     // no width
    [InlineData(16, 0x80, 0, 0, 0)]  // a width of 2^31, read as a negative number
    [InlineData(20, 0xFF, 0xFF, 0xFF, 0xFF)]
    [InlineData(12, (byte)'X', (byte)'H', (byte)'D', (byte)'R')] // no header chunk first
    public void PngWithoutASizeOrHeader_IsNoPicture(int at, byte b0, byte b1, byte b2, byte b3)
    {
        byte[] png = BundleFixture.Png(4, 2);
        Assert.NotNull(Texture.FromPng("crest", png));
        // In a PNG, bytes 12 to 15 hold the type of the first chunk, 16 to 19 the width and 20 to
        // 23 the height, both big-endian.
        png[at] = b0;
        png[at + 1] = b1;
        png[at + 2] = b2;
        png[at + 3] = b3;
        Assert.Null(Texture.FromPng("crest", png));
    }

    [Fact]
    public void PictureFolderThatCannotBeWritten_CostsThePicture_NotItsScreen()
    {
        // A file stands where the cache folder should be made.
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "cache"), "");
        Texture.PictureFolder = () => Path.Combine(_dir, "cache", "pictures");
        var lines = new List<string>();
        void OnLine(string text, string _, LogType __) => lines.Add(text);
        Platform.Debug.logMessageReceived += OnLine;
        Sprite sprite;
        try
        {
            sprite = Texture.FromPng("pitch", BundleFixture.Png(8, 8), isSprite: true)!.Sprite!;
        }
        finally
        {
            // The event is static, so the handler has to go even when FromPng throws.
            Platform.Debug.logMessageReceived -= OnLine;
        }
        Assert.False(File.Exists(sprite.TexturePath));
        Assert.Contains(lines, l => l.StartsWith("picture 'pitch' cannot be written to the cache folder " + Path.Combine(_dir, "cache", "pictures"), StringComparison.Ordinal));
    }
}
