namespace TestSupport;

/// <summary>The repository checkout the tests run from: the folder holding client.sln above the test program.</summary>
internal static class Checkout
{
    private static string? root;

    public static string Root => root ??= FindRoot();

    /// <summary>A path below the checkout, e.g. PathOf("content", "Lua").</summary>
    public static string PathOf(params string[] parts) => Path.Combine(Root, Path.Combine(parts));

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "client.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("client.sln not found above " + AppContext.BaseDirectory);
    }
}
