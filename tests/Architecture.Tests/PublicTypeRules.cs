namespace Architecture.Tests;

/// <summary>One public top-level type per file in the product, the tools and the benchmarks, so that a newcomer who
/// knows a type's name finds its file. The files that hold more today are listed in <see cref="MultiTypeFiles"/>
/// with their count, which may only go down.</summary>
public static class PublicTypeRules
{
    private const string List = "tests/Architecture.Tests/MultiTypeFiles.cs";

    /// <summary>Whether the rule covers a file: the product's, the tools' and the benchmarks' code; tests may keep
    /// their small fakes beside the tests that use them.</summary>
    public static bool Covers(SourceFile file) => file.Project.Length > 0 && !file.Project.StartsWith("tests/", StringComparison.Ordinal);

    /// <summary>The public top-level types a file declares, each once however many partial declarations it has there.</summary>
    public static List<string> PublicTypes(SourceFile file) =>
        file.Types.Where(t => t.IsTopLevel && t.IsPublic).Select(t => t.FullName).Distinct(StringComparer.Ordinal).ToList();

    public static List<string> Faults(IEnumerable<SourceFile> files, IReadOnlyDictionary<string, int> allowed)
    {
        var faults = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files.Where(Covers))
        {
            seen.Add(file.Path);
            var types = PublicTypes(file);
            string names = string.Join(", ", types.Select(Short));
            if (!allowed.TryGetValue(file.Path, out int listed))
            {
                if (types.Count > 1)
                    faults.Add($"{file.Path} holds {types.Count} public top-level types ({names}): give each its own file named after it.");
            }
            else if (types.Count > listed)
            {
                faults.Add($"{file.Path} holds {types.Count} public top-level types ({names}), {types.Count - listed} more than its entry in {List} allows: " +
                           "put the new one in a file of its own.");
            }
            else if (types.Count < listed)
            {
                faults.Add(types.Count > 1
                    ? $"{file.Path} now holds {types.Count} public top-level types: lower its entry in {List} from {listed} to {types.Count}."
                    : $"{file.Path} now holds one public top-level type or none: remove its entry from {List}.");
            }
        }
        foreach (string path in allowed.Keys.Where(p => !seen.Contains(p)).Order(StringComparer.Ordinal))
            faults.Add($"{path} is listed in {List} but is not a file of the product, the tools or the benchmarks: remove its entry.");
        return faults;
    }

    private static string Short(string fullName) => fullName[(fullName.LastIndexOf('.') + 1)..];
}
