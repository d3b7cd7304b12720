using GeneratedContent;

namespace CodeGen;

/// <summary>
/// The code that is one pattern many times over, as the generator writes it: every file by its path from the
/// checkout ("*.g.cs", checked in beside the code it serves), and the check that the checked-in files are these.
/// </summary>
public static class GeneratedCode
{
    /// <summary>The generated files of the checkout at <paramref name="root"/>, by path from it ("/" between folders).</summary>
    public static SortedDictionary<string, string> Files(string root)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var engine = SourceFiles.Under(root, "engine");
        foreach (var (path, text) in CompositeWriter.Files().Concat(AgentCallWriter.Files(engine)).Concat(SkillClassWriter.Files(engine)))
            files.Add(path, text);
        return files;
    }

    /// <summary>
    /// The opening lines of a generated file: who wrote it from what, and how to change it. The compiler takes a
    /// "*.g.cs" file for generated code, which it checks for nullable references only when the file asks.
    /// </summary>
    public static string Header(string writer, string from) =>
        $"// Written by tools/CodeGen ({writer}) from {from}.\n" +
        "// Change the writer or what it reads and run `dotnet run --project tools/CodeGen`; never edit this file.\n" +
        "#nullable enable\n";

    /// <summary>
    /// What differs between the checkout and the generator's output, a line each, as the content generators name it:
    /// a generated file missing or changed, or a "*.g.cs" file that the generator no longer writes.
    /// </summary>
    public static List<string> Faults(string root, IReadOnlyDictionary<string, string> files)
    {
        var errors = new StringWriter();
        GeneratedFiles.Check(root, AsGenerated(files), Tool, errors);
        var faults = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        foreach (string path in OnDisk(root).Where(p => !files.ContainsKey(p)))
            faults.Add(Path.Combine(root, path) + ": no longer generated; run " + Tool + ", which removes it");
        return faults;
    }

    /// <summary>
    /// Writes every generated file that differs (an unchanged one keeps its time, so nothing is built again for it) and
    /// removes the "*.g.cs" files no longer generated; answers how many files are generated.
    /// </summary>
    public static int Write(string root, IReadOnlyDictionary<string, string> files)
    {
        foreach (string path in OnDisk(root).Where(p => !files.ContainsKey(p)))
            File.Delete(Path.Combine(root, path));
        GeneratedFiles.Write(root, AsGenerated(files));
        return files.Count;
    }

    private const string Tool = "tools/CodeGen";

    private static IEnumerable<GeneratedFile> AsGenerated(IReadOnlyDictionary<string, string> files) =>
        files.Select(f => GeneratedFile.OfText(f.Key, f.Value));

    // The checked-in generated files: "*.g.cs" anywhere in the checkout but build output and git's own folder.
    private static IEnumerable<string> OnDisk(string root)
    {
        var found = new List<string>();
        var folders = new Stack<string>();
        folders.Push(root);
        while (folders.Count > 0)
        {
            string folder = folders.Pop();
            found.AddRange(Directory.EnumerateFiles(folder, "*.g.cs").Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')));
            foreach (string sub in Directory.EnumerateDirectories(folder))
                if (Path.GetFileName(sub) is not ("bin" or "obj" or ".git"))
                    folders.Push(sub);
        }
        return found.Order(StringComparer.Ordinal);
    }
}
