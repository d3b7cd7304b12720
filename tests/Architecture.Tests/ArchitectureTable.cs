namespace Architecture.Tests;

/// <summary>The table of projects of ARCHITECTURE.md, as the rules test checks it: each product project, its
/// folder, and what it may use. A project may use what it names and what those may use in turn; it may not use a
/// project below it (where it must call into one, it declares an interface or a delegate that the lower one fills
/// in). Change it only together with ARCHITECTURE.md.</summary>
public static class ArchitectureTable
{
    /// <summary>The product projects from the bottom of the stack up: each may use only projects before it.</summary>
    public static readonly ProjectRow[] Rows =
    {
        new("Platform.Core", "platform/core", Uses: []),
        new("Platform", "platform/runtime", Uses: ["Platform.Core"], Packages: ["Raylib-cs"]),
        new("Engine", "engine", Uses: ["Platform.Core"]),
        new("Framework", "framework", Uses: ["Platform"], Packages: ["Google.Protobuf", "SharpCompress"]),
        new("Replay", "replay", Uses: ["Platform.Core"]),
        new("Replay.View", "replay/view", Uses: ["Replay", "Platform", "Framework"]),
        new("MatchHost", "match_host", Uses: ["Engine", "Platform", "Framework"]),
        new("Display", "display", Uses: ["MatchHost", "Engine", "Platform", "Framework"]),
        // StbImageSharp: the kept JPEG decoder of the web images (their issue names it).
        new("UI", "ui", Uses: ["Framework", "Platform"], Packages: ["StbImageSharp"]),
        new("Scene", "scene", Uses: [], UsesEverythingBefore: true),
        new("App", "app", Uses: [], UsesEverythingBefore: true),
    };

    /// <summary>Test projects whose name does not say what they test: the project each tests, or null for none.</summary>
    public static readonly IReadOnlyDictionary<string, string?> TestedProjectOf = new Dictionary<string, string?>(StringComparer.Ordinal)
    {
        // The game's own scripts, run by the client.
        ["Game.Tests"] = "App",
        // The platform's drawing, kept apart so that no other test project loads the native graphics library.
        ["Platform.Rendering.Tests"] = "Platform",
        // The rules of the layout, read from the checkout's files.
        ["Architecture.Tests"] = null,
    };

    public static ProjectRow? Row(string project) => Array.Find(Rows, r => r.Name == project);

    /// <summary>The projects that <paramref name="project"/> may use: those its row names, and what they may use in turn.</summary>
    public static SortedSet<string> MayUse(string project)
    {
        var allowed = new SortedSet<string>(StringComparer.Ordinal);
        int at = Array.FindIndex(Rows, r => r.Name == project);
        if (at < 0) return allowed;
        var row = Rows[at];
        var named = row.UsesEverythingBefore ? Rows.Take(at).Select(r => r.Name) : row.Uses;
        foreach (string used in named)
        {
            allowed.Add(used);
            allowed.UnionWith(MayUse(used));
        }
        return allowed;
    }

    /// <summary>The packages that <paramref name="project"/> may reference: its row's and those of what it may use.</summary>
    public static SortedSet<string> MayReferencePackages(string project)
    {
        var allowed = new SortedSet<string>(StringComparer.Ordinal);
        if (Row(project) is not { } row) return allowed;
        allowed.UnionWith(row.Packages ?? []);
        foreach (string used in MayUse(project)) allowed.UnionWith(Row(used)?.Packages ?? []);
        return allowed;
    }
}
