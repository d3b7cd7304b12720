/// <summary>Checks on resource names, which reach the resource layer from the scripts and the bundle manifest.</summary>
internal static class ResourceNames
{
    /// <summary>Whether the name climbs out of the folder it is looked up in: a ".." part ("\" counts as "/").</summary>
    public static bool ClimbsOut(string name)
    {
        int start = 0;
        while (start <= name.Length)
        {
            int end = name.IndexOfAny(s_separators, start);
            if (end < 0) end = name.Length;
            if (end - start == 2 && name[start] == '.' && name[start + 1] == '.') return true;
            start = end + 1;
        }
        return false;
    }

    /// <summary>The file a name leads to below a folder, or null when it leads anywhere else (a ".." climbing out, a rooted name, a NUL).</summary>
    public static string? Below(string root, string name)
    {
        try
        {
            string top = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            string full = Path.GetFullPath(Path.Combine(top, name));
            return full.StartsWith(top, StringComparison.Ordinal) || full + Path.DirectorySeparatorChar == top ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    private static readonly char[] s_separators = { '/', '\\' };
}
