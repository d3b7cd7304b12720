namespace DisplayContentGen;

/// <summary>Writes the presentation's generated content (and the skill icons) into the content folder, byte for byte the same on every run.</summary>
internal static class Program
{
    /// <summary>
    /// DisplayContentGen [content folder] writes the files; DisplayContentGen --check [content folder] only compares
    /// them with the checked-in files and fails when one differs or is missing.
    /// </summary>
    private static int Main(string[] args)
    {
        bool check = args.Length > 0 && args[0] == "--check";
        int rootArg = check ? 1 : 0;
        string root = args.Length > rootArg ? args[rootArg] : Platform.ContentFolder.Require();
        var files = ContentWriter.Generate(root);
        var pictures = SkillIcons.Files(root);
        if (check)
        {
            int stale = 0;
            foreach (var (relative, text) in files)
            {
                string path = Path.Combine(root, relative);
                if (!File.Exists(path) || File.ReadAllText(path) != text)
                {
                    Console.Error.WriteLine(path + ": differs from the generator's output; run tools/DisplayContentGen");
                    stale++;
                }
            }
            foreach (var (relative, bytes) in pictures)
            {
                string path = Path.Combine(root, relative);
                if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                {
                    Console.Error.WriteLine(path + ": differs from the generator's output; run tools/DisplayContentGen");
                    stale++;
                }
            }
            return stale == 0 ? 0 : 1;
        }
        ContentWriter.WriteAll(root, root);
        foreach (var (relative, bytes) in pictures)
        {
            string path = Path.Combine(root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        Console.WriteLine("wrote " + (files.Count + pictures.Count) + " files into " + root);
        return 0;
    }
}
