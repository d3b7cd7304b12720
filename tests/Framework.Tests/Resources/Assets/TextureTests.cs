using Platform;

namespace Framework.Tests;

public sealed class TextureTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "texture-tests-" + Guid.NewGuid().ToString("N"));
    private readonly Func<string> _folder = Texture.PictureFolder;

    public void Dispose()
    {
        Texture.PictureFolder = _folder;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void PictureFromABundle_IsWrittenOnceToThePictureFolder_AndDrawnFromThere()
    {
        Texture.PictureFolder = () => Path.Combine(_dir, "pictures");
        byte[] png = BundleFixture.Png(4, 2);
        Sprite sprite = Texture.FromPng("crest", png, isSprite: true)!.Sprite!;
        Assert.Equal(png, File.ReadAllBytes(sprite.TexturePath));
        Assert.Equal(sprite.TexturePath, Texture.FromPng("again", png)!.ToSprite().TexturePath);
        Assert.Equal(new Rect(0, 0, 4, 2), sprite.rect);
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
            Platform.Debug.logMessageReceived -= OnLine;
        }
        Assert.False(File.Exists(sprite.TexturePath));
        Assert.Contains(lines, l => l.StartsWith("picture 'pitch' cannot be written to the cache folder " + Path.Combine(_dir, "cache", "pictures"), StringComparison.Ordinal));
    }
}
