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

    /// <summary>The packaged content folder's tables by name.</summary>
    public static ITableTextSource Content() => new BenchTables(Platform.ContentFolder.Require());

    /// <summary>Loads every engine table from the packaged content folder; fails loudly when it is missing.</summary>
    public static void LoadAll()
    {
        var report = EngineTables.LoadAll(new BenchTables(Platform.ContentFolder.Require()));
        if (report.Problems.Count > 0)
            throw new InvalidOperationException("content tables did not load: " + report.Problems[0].Name);
    }
}
