/*
 * Turns the project files' references into fault lines, judged by where each project lies and by
 * ArchitectureTable. Faults looks for repeated references in each project, then sends it by its
 * kind to the product, test or tool rules, which append to one shared list. SolutionFaults stands
 * apart and compares the project paths with the solution's text in both directions. References are
 * paths while the table speaks of names, so the path lookup built in Faults links the two. An
 * empty list means that no rule was broken.
 */
namespace Architecture.Tests;

/// <summary>What the project files may reference: product projects what the table of projects allows them, test
/// projects the project they test (with what it may use) and the tools, tools and benchmarks anything but tests;
/// nothing twice. Each fault comes back as a line naming the file, the reference and what to do.</summary>
public static class ReferenceRules
{
    private const string Table = "tests/Architecture.Tests/ArchitectureTable.cs";

    public static List<string> Faults(IReadOnlyList<ProjectFile> projects)
    {
        // Paths are compared by exact case, so a reference that differs from the file's path in
        // case counts as missing. Two projects with one path would make ToDictionary throw.
        var byPath = projects.ToDictionary(p => p.Path, StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (var project in projects)
        {
            // Repeats are reported here for all kinds; the rules below go through distinct
            // references, so a forbidden one listed twice is refused once.
            ListedTwice(project, faults);
            switch (KindOf(project))
            {
                case Kind.Product: ProductFaults(project, byPath, faults); break;
                case Kind.Test: TestFaults(project, projects, byPath, faults); break;
                default: ToolFaults(project, byPath, faults); break;
            }
        }
        return faults;
    }

    /// <summary>The project files that the solution does not build, and the solution's entries that name no file.</summary>
    public static List<string> SolutionFaults(IReadOnlyList<ProjectFile> projects, string solutionText)
    {
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (string line in solutionText.Split('\n'))
        {
            // An entry has the form Project("{type}") = "Name", "folder\Name.csproj", "{id}".
            // Split at the quotes, index 1 is the type, 3 the name and 5 the path. The .csproj
            // ending leaves out solution folders.
            var parts = line.Split('"');
            if (line.StartsWith("Project(", StringComparison.Ordinal) && parts.Length > 5 && parts[5].EndsWith(".csproj", StringComparison.Ordinal))
                listed.Add(parts[5].Replace('\\', '/'));
        }
        var faults = new List<string>();
        foreach (var project in projects)
            if (!listed.Contains(project.Path))
                faults.Add($"{project.Path} is not in client.sln, so neither the build nor ./test sees it: run `dotnet sln client.sln add {project.Path}`.");
        // Sorted because a hash set promises no order, which keeps the fault lines in the same
        // order from run to run.
        foreach (string path in listed.Order(StringComparer.Ordinal))
            if (!projects.Any(p => p.Path == path))
                faults.Add($"client.sln lists {path}, which does not exist: run `dotnet sln client.sln remove {path}`.");
        return faults;
    }

    private enum Kind { Product, Test, Tool }

    /// <summary>
    /// Anything outside tests/, tools/ and bench/ is a product project, so a project in a new
    /// folder needs a row in the table.
    /// </summary>
    private static Kind KindOf(ProjectFile project) =>
        project.Path.StartsWith("tests/", StringComparison.Ordinal) ? Kind.Test
        : project.Path.StartsWith("tools/", StringComparison.Ordinal) || project.Path.StartsWith("bench/", StringComparison.Ordinal) ? Kind.Tool
        : Kind.Product;

    private static void ListedTwice(ProjectFile project, List<string> faults)
    {
        foreach (var twice in project.ProjectReferences.GroupBy(r => r, StringComparer.Ordinal).Where(g => g.Count() > 1))
            faults.Add($"{project.Path} lists the project {twice.Key} {Times(twice.Count())}: keep one of its ProjectReference lines.");
        foreach (var twice in project.PackageReferences.GroupBy(r => r, StringComparer.Ordinal).Where(g => g.Count() > 1))
            faults.Add($"{project.Path} lists the package {twice.Key} {Times(twice.Count())}: keep one of its PackageReference lines.");
    }

    private static string Times(int n) => n == 2 ? "twice" : n + " times";

    private static void ProductFaults(ProjectFile project, Dictionary<string, ProjectFile> byPath, List<string> faults)
    {
        // Without a row there is no folder and no allowance to judge by, so the remaining checks
        // are skipped.
        if (ArchitectureTable.Row(project.Name) is not { } row)
        {
            faults.Add($"{project.Path}: {project.Name} is not in ARCHITECTURE.md's table of projects: add its row there and in {Table} " +
                       "(or, if it is a generator or a packer, move it under tools/).");
            return;
        }
        // The added slash keeps engine from matching a folder such as engine2/. Deeper folders
        // still match.
        if (!project.Path.StartsWith(row.Folder + "/", StringComparison.Ordinal))
            faults.Add($"{project.Path}: the table of projects puts {project.Name} in {row.Folder}/: move it there.");
        // Names, including those reached through others: Replay.View gets Replay, Platform and
        // Framework from its row, and Platform.Core through them.
        var allowed = ArchitectureTable.MayUse(project.Name);
        foreach (string reference in project.ProjectReferences.Distinct(StringComparer.Ordinal))
        {
            if (!byPath.TryGetValue(reference, out var used))
            {
                faults.Add($"{project.Path} references {reference}, which does not exist: remove the reference or correct its path.");
                continue;
            }
            // The kind is checked along with the name, so a tool or test that shares a product's
            // name is not let through.
            if (KindOf(used) == Kind.Product && allowed.Contains(used.Name)) continue;
            string may = allowed.Count == 0 ? "no other project" : string.Join(", ", allowed);
            string why = KindOf(used) == Kind.Product
                ? $"{project.Name} may use {may} (ARCHITECTURE.md's table of projects). Remove the reference; where {project.Name} must call into {used.Name}, " +
                  $"declare an interface or a delegate in {project.Name} that {used.Name} fills in"
                : $"a product project uses no test, tool or benchmark project. Remove the reference";
            faults.Add($"{project.Path} references {reference} ({used.Name}): {why}.");
        }
        // Packages come along with the projects that may be used: Replay.View names none itself,
        // but may reference Raylib-cs through Platform, and Google.Protobuf and SharpCompress
        // through Framework.
        var packages = ArchitectureTable.MayReferencePackages(project.Name);
        foreach (string package in project.PackageReferences.Distinct(StringComparer.Ordinal))
            if (!packages.Contains(package))
                faults.Add($"{project.Path} references the package {package}: the table of projects gives {project.Name} " +
                           $"{(packages.Count == 0 ? "no package" : string.Join(", ", packages))}. Remove it, or change ARCHITECTURE.md and {Table} together.");
    }

    private static void TestFaults(ProjectFile project, IReadOnlyList<ProjectFile> projects, Dictionary<string, ProjectFile> byPath, List<string> faults)
    {
        // The table goes first, and an entry with null means that the project tests nothing, which
        // differs from having no entry. Otherwise the name decides: Engine.Tests tests Engine, and
        // a name without the ending is looked up as it stands.
        string? tested = ArchitectureTable.TestedProjectOf.TryGetValue(project.Name, out var named) ? named
            : project.Name.EndsWith(".Tests", StringComparison.Ordinal) ? project.Name[..^".Tests".Length] : project.Name;
        // Test projects are left out, or one without the .Tests ending would find itself.
        var testedFile = tested == null ? null : projects.FirstOrDefault(p => p.Name == tested && KindOf(p) != Kind.Test);
        if (tested != null && testedFile == null)
        {
            faults.Add($"{project.Path}: a test project is named after the project it tests (X.Tests for X), and there is no project {tested}: " +
                       $"rename it, or say what it tests in TestedProjectOf in {Table}.");
            return;
        }
        // Holds paths, unlike the set of names in ProductFaults, because tools and benchmarks have
        // no row to be looked up by.
        var allowed = new SortedSet<string>(StringComparer.Ordinal);
        if (testedFile != null)
        {
            allowed.Add(testedFile.Path);
            // For a product the table decides, so its tests may use a project that it is allowed
            // but does not reference yet. For a tool or benchmark, what it actually references is
            // followed instead.
            if (KindOf(testedFile) == Kind.Product)
                foreach (string used in ArchitectureTable.MayUse(testedFile.Name))
                    allowed.UnionWith(projects.Where(p => p.Name == used && KindOf(p) == Kind.Product).Select(p => p.Path));
            else
                allowed.UnionWith(Reachable(testedFile, byPath));
        }
        foreach (string reference in project.ProjectReferences.Distinct(StringComparer.Ordinal))
        {
            // This comes before the allowed check because Reachable can put the path of a missing
            // project into the set.
            if (!byPath.TryGetValue(reference, out var used))
            {
                faults.Add($"{project.Path} references {reference}, which does not exist: remove the reference or correct its path.");
                continue;
            }
            // Tests the path and not the kind, since Kind.Tool also covers bench/: a benchmark
            // project is accepted only where the tested project brings it in.
            if (allowed.Contains(reference) || used.Path.StartsWith("tools/", StringComparison.Ordinal)) continue;
            string scope = testedFile == null
                ? "it tests no project, so it may use only the tools"
                : $"a test project uses the project it tests ({tested}), what that may use and the tools";
            string fix = KindOf(used) == Kind.Product ? $"put the test in {used.Name}.Tests, or remove the reference" : "remove the reference";
            faults.Add($"{project.Path} references {reference} ({used.Name}): {scope}; {fix}.");
        }
    }

    private static void ToolFaults(ProjectFile project, Dictionary<string, ProjectFile> byPath, List<string> faults)
    {
        // Product, tool and benchmark projects pass without a look at the table, and packages are
        // checked for repeats alone.
        foreach (string reference in project.ProjectReferences.Distinct(StringComparer.Ordinal))
        {
            if (!byPath.TryGetValue(reference, out var used))
                faults.Add($"{project.Path} references {reference}, which does not exist: remove the reference or correct its path.");
            else if (KindOf(used) == Kind.Test)
                faults.Add($"{project.Path} references the test project {reference}: tools and benchmarks use no test project; " +
                           "link the one file they share (a Compile item) or move it to the product.");
        }
    }

    /// <summary>The projects a project reaches through its references, itself left out.</summary>
    private static HashSet<string> Reachable(ProjectFile project, Dictionary<string, ProjectFile> byPath)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var open = new Stack<string>(project.ProjectReferences);
        while (open.Count > 0)
        {
            string path = open.Pop();
            // Skipping paths already seen ends the walk when references form a circle. A path
            // without a project file stays in the result but leads no further.
            if (!seen.Add(path) || !byPath.TryGetValue(path, out var next)) continue;
            foreach (string r in next.ProjectReferences) open.Push(r);
        }
        return seen;
    }
}
