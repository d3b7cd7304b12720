namespace Architecture.Tests;

/// <summary>A C# file of the checkout with the project it belongs to and the types it declares.</summary>
/// <param name="Path">From the checkout, with "/".</param>
/// <param name="Project">The project file of the nearest folder above it that has one; "" for none (tests/Shared).</param>
public sealed record SourceFile(string Path, string Project, IReadOnlyList<TypeDeclaration> Types)
{
    public string FileName => Path[(Path.LastIndexOf('/') + 1)..];

    public string Folder => Path.Contains('/') ? Path[..Path.LastIndexOf('/')] : "";

    public static SourceFile Parse(string path, string project, string text) => new(path, project, TypeDeclarations.Of(text));

    /// <summary>Every C# file below the checkout but build output.</summary>
    public static List<SourceFile> All(string root, IEnumerable<ProjectFile> projects)
    {
        var projectOf = projects.ToDictionary(p => p.Folder, p => p.Path, StringComparer.Ordinal);
        var files = new List<SourceFile>();
        foreach (string path in SourceTree.Files(root, "*.cs"))
        {
            string folder = path.Contains('/') ? path[..path.LastIndexOf('/')] : "";
            string project = "";
            for (string f = folder; ; f = f.Contains('/') ? f[..f.LastIndexOf('/')] : "")
            {
                if (projectOf.TryGetValue(f, out var p))
                {
                    project = p;
                    break;
                }
                if (f.Length == 0) break;
            }
            files.Add(Parse(path, project, File.ReadAllText(System.IO.Path.Combine(root, path))));
        }
        return files;
    }
}
