namespace ClientContentGen;

/// <summary>Writes the client framework's content: the sounds with their audio configuration, the exit pop-up, the loading windows and the game screens' kit.</summary>
internal static class Program
{
    /// <summary>
    /// ClientContentGen [content folder] writes the files; ClientContentGen --check [content folder] only compares
    /// them with the checked-in files and fails when one differs or is missing.
    /// </summary>
    private static int Main(string[] args)
    {
        bool check = args.Length > 0 && args[0] == "--check";
        int rootArg = check ? 1 : 0;
        string root = args.Length > rootArg ? args[rootArg] : Platform.ContentFolder.Require();
        int stale = 0;
        var files = ClientContent.Files();
        foreach (var (name, bytes) in files)
        {
            string path = Path.Combine(root, name);
            if (check)
            {
                if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                {
                    Console.Error.WriteLine(path + ": differs from the generator's output; run tools/ClientContentGen");
                    stale++;
                }
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        if (check) return stale == 0 ? 0 : 1;
        Console.WriteLine("wrote " + files.Count + " files into " + root);
        return 0;
    }
}
