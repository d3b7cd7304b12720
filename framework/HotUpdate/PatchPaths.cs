/// <summary>Checks on names that arrive from the update server before they touch the disk.</summary>
public static class PatchPaths
{
    /// <summary>
    /// A manifest file name is a relative path that stays inside the version folder: not empty, no ".." part,
    /// not rooted, no drive letter or other ":" and no NUL.
    /// </summary>
    public static bool IsSafeRelativeName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('\0') || name.Contains(':')) return false;
        string n = name.Replace('\\', '/');
        if (n.StartsWith('/')) return false;
        foreach (string part in n.Split('/'))
            if (part == "..") return false;
        return true;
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
