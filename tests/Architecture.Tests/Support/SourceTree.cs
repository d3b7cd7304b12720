namespace Architecture.Tests;

/// <summary>The checkout's own files: everything below its root but build output (bin, obj) and hidden folders.</summary>
public static class SourceTree
{
    /// <summary>The files matching <paramref name="pattern"/>, as paths from the root with "/", in ordinal order.</summary>
    public static List<string> Files(string root, string pattern)
    {
        var found = new List<string>();
        var folders = new Stack<string>();
        folders.Push(root);
        while (folders.Count > 0)
        {
            string folder = folders.Pop();
            foreach (string file in Directory.EnumerateFiles(folder, pattern)) found.Add(ProjectFile.Relative(root, file));
            foreach (string sub in Directory.EnumerateDirectories(folder))
            {
                string name = Path.GetFileName(sub);
                if (name is "bin" or "obj" || name.StartsWith('.')) continue;
                folders.Push(sub);
            }
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }
}
