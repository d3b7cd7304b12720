namespace Vantor.Engine;

/// <summary>What a load of the engine's tables found: the tables loaded and every table that was missing or malformed.</summary>
public sealed class TableLoadReport
{
    private readonly List<string> loaded = new();
    private readonly List<TableProblem> problems = new();

    public IReadOnlyList<string> Loaded => loaded;

    public IReadOnlyList<TableProblem> Problems => problems;

    public bool AllLoaded => problems.Count == 0;

    internal void AddLoaded(string name) => loaded.Add(name);

    internal void AddProblem(string name, string problem) => problems.Add(new TableProblem(name, problem));

    public override string ToString() =>
        AllLoaded ? loaded.Count + " tables loaded" : string.Join("\n", problems);
}
