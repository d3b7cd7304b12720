namespace Platform;

/// <summary>Finds the packaged content ("streaming assets") for every host, test, benchmark and tool: the
/// folder named by VANTOR_CONTENT, else the nearest "content" folder holding the engine's tables above the
/// working folder or the program's folder (a checkout, a build tree or an installed copy).</summary>
public static class ContentFolder
{
    public const string EnvironmentVariable = "VANTOR_CONTENT";

    private static string? found;

    /// <summary>The content folder, or null when there is none.</summary>
    public static string? Find()
    {
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnv) && Directory.Exists(fromEnv)) return Path.GetFullPath(fromEnv);
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, "TableConfig"))) return candidate;
            }
        }
        return null;
    }

    /// <summary>The content folder; throws when there is none (tests, benchmarks and tools need it).</summary>
    public static string Require() => found ??= Find() ?? throw new DirectoryNotFoundException(
        "no content folder (content/TableConfig) above " + Directory.GetCurrentDirectory() + " or " + AppContext.BaseDirectory +
        "; set " + EnvironmentVariable);

    /// <summary>A path below the content folder, e.g. PathOf("samples", "match-default.json").</summary>
    public static string PathOf(params string[] parts) => Path.Combine(Require(), Path.Combine(parts));
}
