/// <summary>
/// Where a path really leads: its symbolic links followed one component after another, as the system does when it
/// opens the file, so that a ".." after a link climbs from the link's target and not from the link.
/// </summary>
/// <remarks>
/// The part of the path that does not exist yet (a file about to be written, a folder about to be made) is kept as
/// written below the real folder that holds it. A path is judged by where it leads, never by how it is spelled: a
/// link inside a folder may point anywhere.
/// </remarks>
public static class RealPath
{
    /// <summary>As many links as the system itself follows in one path before it gives up.</summary>
    public const int MaxLinks = 40;

    /// <summary>
    /// The absolute path with every link resolved; with <paramref name="followLast"/> false a link in the last
    /// component is kept (removing or renaming it acts on the link itself). Null for a path that cannot be resolved
    /// (empty, a NUL, a loop of links).
    /// </summary>
    public static string? Resolve(string path, bool followLast = true)
    {
        if (path.Length == 0 || path.Contains('\0')) return null;
        string start;
        try
        {
            start = Path.IsPathRooted(path) ? path : Path.Combine(Directory.GetCurrentDirectory(), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
        // The components still to walk, the next one on top.
        var todo = new Stack<string>();
        PushComponents(todo, start);
        string current = "/";
        int links = 0;
        while (todo.Count > 0)
        {
            string part = todo.Pop();
            if (part.Length == 0 || part == ".") continue;
            if (part == "..")
            {
                current = Parent(current);
                continue;
            }
            string next = current == "/" ? "/" + part : current + "/" + part;
            bool last = !HasMore(todo);
            string? target = last && !followLast ? null : LinkTarget(next);
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) return null;
            // The target takes the link's place; a relative one starts from the folder that holds the link.
            PushComponents(todo, target);
            if (target.StartsWith('/')) current = "/";
        }
        return current;
    }

    /// <summary>Whether the path leads inside one of the folders (each resolved too); the file-system root is no folder of anyone's.</summary>
    public static bool IsInside(string path, IEnumerable<string> folders, bool followLast = true)
    {
        string? real = Resolve(path, followLast);
        if (real == null) return false;
        foreach (string folder in folders)
        {
            if (string.IsNullOrWhiteSpace(folder)) continue;
            string? root = Resolve(folder);
            if (root == null || root == "/") continue;
            if (real == root || real.StartsWith(root + "/", StringComparison.Ordinal)) return true;
        }
        return false;
    }

    private static void PushComponents(Stack<string> todo, string path)
    {
        string[] parts = path.Split('/');
        for (int i = parts.Length - 1; i >= 0; i--) todo.Push(parts[i]);
    }

    // Whether a component that names something is still to come ("a/b/." ends at b).
    private static bool HasMore(Stack<string> todo)
    {
        foreach (string p in todo)
            if (p.Length > 0 && p != ".") return true;
        return false;
    }

    private static string Parent(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash <= 0 ? "/" : path[..slash];
    }

    // The raw target of a link, or null when the path is no link (or does not exist).
    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
