using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>The skill icons of the banners: the picture "Image/UI/common/skill/" + the icon name of the skill tables, read
/// once per icon from the content's pictures.</summary>
/// <remarks>The presentation reads the icons of a match's skills when it is built, so that no cast reads a file. An icon
/// the content lacks (or a picture that cannot be read) is none, once warned of.</remarks>
public static class SkillIcon
{
    public const string Folder = "Image/UI/common/skill/";

    private static readonly Dictionary<string, Texture2D?> Cache = new(StringComparer.Ordinal);
    private static IPictureSource? source;

    /// <summary>Where the pictures are read; setting it forgets those read before.</summary>
    public static IPictureSource? Source
    {
        get => source;
        set
        {
            source = value;
            Cache.Clear();
        }
    }

    public static string PathOf(string iconName) => Folder + iconName;

    /// <summary>The icon's picture; none for no icon name or a picture the content lacks.</summary>
    public static Texture2D? Get(string? iconName)
    {
        if (string.IsNullOrEmpty(iconName)) return null;
        if (Cache.TryGetValue(iconName, out var known)) return known;
        Texture2D? picture = null;
        var bytes = source?.LoadPicture(PathOf(iconName));
        if (bytes == null) Platform.Debug.LogWarning("no skill icon " + PathOf(iconName));
        else
        {
            try { picture = Texture2D.FromPng(PathOf(iconName), bytes, repeat: false, mipmaps: false); }
            catch (InvalidDataException e) { Platform.Debug.LogWarning(e.Message); }
        }
        Cache[iconName] = picture;
        return picture;
    }
}
