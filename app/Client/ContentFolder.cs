namespace App.Client;

/// <summary>Finds the packaged content ("streaming assets") for every host of the executable: the folder
/// named by VANTOR_CONTENT, else the nearest "content" folder holding the engine's tables above the working
/// folder or the program's folder (a build tree or an installed copy).</summary>
public static class ContentFolder
{
    public const string EnvironmentVariable = "VANTOR_CONTENT";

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
}
