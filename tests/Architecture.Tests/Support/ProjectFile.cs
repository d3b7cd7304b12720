using System.Xml.Linq;

namespace Architecture.Tests;

/// <summary>A project file of the checkout as the rules read it: where it is and what it references.</summary>
/// <param name="Path">From the checkout, with "/" ("engine/Engine.csproj").</param>
/// <param name="ProjectReferences">The referenced project files from the checkout, in the file's order, repeats kept.</param>
/// <param name="PackageReferences">The package names, in the file's order, repeats kept.</param>
public sealed record ProjectFile(string Path, IReadOnlyList<string> ProjectReferences, IReadOnlyList<string> PackageReferences)
{
    /// <summary>The project's name: its file's name ("Engine", "Platform.Core", "App").</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Folder => Path.Contains('/') ? Path[..Path.LastIndexOf('/')] : "";

    public static ProjectFile Read(string root, string path)
    {
        var xml = XDocument.Load(System.IO.Path.Combine(root, path));
        string folder = System.IO.Path.GetDirectoryName(System.IO.Path.Combine(root, path))!;
        var projects = xml.Descendants("ProjectReference")
            .Select(e => Relative(root, System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, ((string?)e.Attribute("Include") ?? "").Replace('\\', '/')))))
            .ToList();
        var packages = xml.Descendants("PackageReference").Select(e => (string?)e.Attribute("Include") ?? "").ToList();
        return new ProjectFile(path, projects, packages);
    }

    /// <summary>Every project file below the checkout, build output and hidden folders left out.</summary>
    public static List<ProjectFile> All(string root) =>
        SourceTree.Files(root, "*.csproj").Select(p => Read(root, p)).OrderBy(p => p.Path, StringComparer.Ordinal).ToList();

    public static string Relative(string root, string fullPath) => System.IO.Path.GetRelativePath(root, fullPath).Replace('\\', '/');
}
