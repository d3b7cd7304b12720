using System.Security.Cryptography;
using Platform;

/// <summary>A picture as stored in the content (PNG), with its size in pixels; a UI picture also offers its sprite.</summary>
public sealed class Texture : Asset
{
    private Sprite? _sprite;

    public Texture(string name, byte[] png, int width, int height, bool isSprite = false, string? filePath = null) : base(name)
    {
        bytes = png;
        this.width = width;
        this.height = height;
        IsSprite = isSprite;
        FilePath = filePath;
    }

    public byte[] bytes { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>True for pictures stored as UI sprites; a plain texture has no sprite.</summary>
    public bool IsSprite { get; }

    /// <summary>The picture's file on disk, when it lies in a folder (loose content) rather than in a bundle.</summary>
    public string? FilePath { get; private set; }

    /// <summary>The sprite showing the whole picture; null for a plain texture.</summary>
    public Sprite? Sprite => IsSprite ? _sprite ??= MakeSprite() : null;

    /// <summary>A sprite of the whole picture, also for a plain texture (pictures downloaded for an image).</summary>
    public Sprite ToSprite() => _sprite ??= MakeSprite();

    /// <summary>Reads the size from a PNG header; null when the data is no PNG (no header chunk first, or a side of no pixels or of more than 2^31 - 1).</summary>
    public static Texture? FromPng(string name, byte[] png, bool isSprite = false, string? filePath = null)
    {
        ReadOnlySpan<byte> sig = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(sig)) return null;
        int w = (png[16] << 24) | (png[17] << 16) | (png[18] << 8) | png[19];
        int h = (png[20] << 24) | (png[21] << 16) | (png[22] << 8) | png[23];
        // A PNG opens with its header chunk, whose sides are 1 to 2^31 - 1 pixels.
        if (!png.AsSpan(12, 4).SequenceEqual("IHDR"u8) || w <= 0 || h <= 0) return null;
        return new Texture(name, png, w, h, isSprite, filePath);
    }

    /// <summary>The folder pictures read from bundles are written to, for the platform to draw them from (the cache folder's "pictures").</summary>
    internal static Func<string> PictureFolder { get; set; } = () => Path.Combine(Application.temporaryCachePath, "pictures");

    private Sprite MakeSprite()
    {
        // The platform draws pictures from files: a picture read from a bundle is written once to the
        // cache folder under the hash of its bytes.
        if (FilePath == null)
        {
            string dir = PictureFolder();
            string path = Path.Combine(dir, Convert.ToHexString(SHA1.HashData(bytes)).ToLowerInvariant() + ".png");
            try
            {
                Directory.CreateDirectory(dir);
                if (!File.Exists(path))
                {
                    string tmp = path + "." + Environment.ProcessId + ".tmp";
                    File.WriteAllBytes(tmp, bytes);
                    File.Move(tmp, path, overwrite: true);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A cache that cannot be written (a full disk, a file in its place) costs the picture, drawn as a
                // missing one, and not the screen that shows it.
                Debug.LogWarning($"picture '{name}' cannot be written to the cache folder {dir}: {e.Message}");
                return new Sprite(path, new Rect(0, 0, width, height)) { name = name };
            }
            FilePath = path;
        }
        return new Sprite(FilePath, new Rect(0, 0, width, height)) { name = name };
    }
}
