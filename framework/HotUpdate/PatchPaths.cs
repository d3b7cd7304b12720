/// <summary>Checks on names that arrive from the update server before they touch the disk.</summary>
public static class PatchPaths
{
    /// <summary>
    /// A manifest file name is a relative path that stays inside the version folder: not empty, no ".." part,
    /// not rooted, not ending in a folder separator or a "." part, no drive letter or other ":" and no NUL, no part longer than the file systems allow and no
    /// name longer than <see cref="MaxNameLength"/>.
    /// </summary>
    public static bool IsSafeRelativeName(string name) => WhyUnsafe(name) == null;

    /// <summary>The longest file or folder name a part of a manifest name may have, in UTF-8 bytes (the file systems' limit).</summary>
    public const int MaxPartBytes = 255;

    /// <summary>The longest manifest name, in characters.</summary>
    public const int MaxNameLength = 1024;

    /// <summary>Why a manifest name cannot be a file of the version folder; null when it can.</summary>
    public static string? WhyUnsafe(string name)
    {
        if (string.IsNullOrEmpty(name)) return "an empty name";
        if (name.Length > MaxNameLength) return $"a name longer than {MaxNameLength} characters";
        if (name.Contains('\0') || name.Contains(':')) return "a name with a NUL or ':'";
        string n = name.Replace('\\', '/');
        if (n.StartsWith('/')) return "an absolute path";
        // "lua/" and "lua/." both name the folder itself.
        if (n.EndsWith('/') || n == "." || n.EndsWith("/.", StringComparison.Ordinal)) return "a folder's name, not a file's";
        foreach (string part in n.Split('/'))
        {
            if (part == "..") return "a '..' part, which leaves the version folder";
            if (System.Text.Encoding.UTF8.GetByteCount(part) > MaxPartBytes) return $"a part longer than {MaxPartBytes} bytes";
        }
        return null;
    }

    /// <summary>
    /// The first name that lies below another name of the list (a file that would have to be a folder too), or null.
    /// Names for which <paramref name="outsideFolder"/> holds are not files of the version folder and take no part.
    /// </summary>
    public static string? FindFileUsedAsFolder(IEnumerable<string> names, Func<string, bool> outsideFolder)
    {
        var files = new HashSet<string>(StringComparer.Ordinal);
        var list = new List<string>();
        foreach (string name in names)
        {
            if (outsideFolder(name)) continue;
            string n = name.Replace('\\', '/');
            files.Add(n);
            list.Add(n);
        }
        foreach (string n in list)
            for (int slash = n.IndexOf('/'); slash >= 0; slash = n.IndexOf('/', slash + 1))
                if (files.Contains(n[..slash])) return n;
        return null;
    }

    /// <summary>A version folder name: one safe path part, not "." or "..".</summary>
    public static bool IsSafeFolderName(string name) =>
        IsSafeRelativeName(name) && !name.Contains('/') && !name.Contains('\\') && name != ".";

    /// <summary>Whether the path, resolved, lies below the folder.</summary>
    public static bool IsInside(string folder, string path)
    {
        string root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal);
    }
}
