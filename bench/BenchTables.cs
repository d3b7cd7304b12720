using Vantor.Engine;

namespace Bench;

/// <summary>The engine's tables from the packaged content folder, so the matches play with their clips and skills.</summary>
internal sealed class BenchTables : ITableTextSource
{
    private readonly string root;

    private BenchTables(string root) => this.root = root;

    public string? LoadText(string name)
    {
        string path = Path.Combine(root, name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>Loads every engine table from the nearest "content" folder above the program; fails loudly when it is missing.</summary>
    public static void LoadAll()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (!Directory.Exists(Path.Combine(candidate, "TableConfig")))
                continue;
            var report = EngineTables.LoadAll(new BenchTables(candidate));
            if (report.Problems.Count > 0)
                throw new InvalidOperationException("content tables did not load: " + report.Problems[0].Name);
            return;
        }
        throw new DirectoryNotFoundException("content/TableConfig above " + AppContext.BaseDirectory);
    }
}
