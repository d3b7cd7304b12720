namespace Architecture.Tests;

/// <summary>The checkout's project and C# files, read once for all the rules.</summary>
public static class Tree
{
    private static readonly Lazy<List<ProjectFile>> projects = new(() => ProjectFile.All(Checkout.Root));
    private static readonly Lazy<List<SourceFile>> sources = new(() => SourceFile.All(Checkout.Root, Projects));

    public static List<ProjectFile> Projects => projects.Value;

    public static List<SourceFile> Sources => sources.Value;

    /// <summary>Fails with one line per fault, so that the message says what to fix.</summary>
    public static void AssertNone(List<string> faults, string rule)
    {
        if (faults.Count > 0) Assert.Fail($"{rule}: {faults.Count} fault(s)\n" + string.Join("\n", faults));
    }
}
