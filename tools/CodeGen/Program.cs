namespace CodeGen;

/// <summary>Writes the code families that are one pattern many times over into the checkout, the same on every run.</summary>
internal static class Program
{
    private const string Usage =
        "CodeGen [--check] [checkout]\n" +
        "  writes the generated code (the typed composites, the agent's leaf calls, the skill classes' registry) into\n" +
        "  the checkout (default: the one above the working folder); --check only compares and fails when a file differs.";

    private static int Main(string[] args)
    {
        bool check = args.Length > 0 && args[0] == "--check";
        var rest = args.Skip(check ? 1 : 0).ToArray();
        if (rest.Length > 1 || rest.Any(a => a.StartsWith("--", StringComparison.Ordinal)))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        string root = rest.Length == 1 ? rest[0] : Path.GetDirectoryName(Platform.ContentFolder.Require())!;
        if (!File.Exists(Path.Combine(root, "client.sln")))
        {
            Console.Error.WriteLine(root + ": not a checkout (no client.sln)");
            return 2;
        }
        SortedDictionary<string, string> files;
        try
        {
            files = GeneratedCode.Files(root);
        }
        catch (InvalidDataException fault)
        {
            // What a writer reads is the checkout's own code: a leaf without its test, a test without its leaf ...
            Console.Error.WriteLine(fault.Message);
            return 2;
        }
        if (check)
        {
            var faults = GeneratedCode.Faults(root, files);
            foreach (string fault in faults)
                Console.Error.WriteLine(fault);
            return faults.Count == 0 ? 0 : 1;
        }
        Console.WriteLine("wrote " + GeneratedCode.Write(root, files) + " generated files into " + root);
        return 0;
    }
}
