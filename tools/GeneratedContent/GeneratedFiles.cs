using System.Text;

namespace GeneratedContent;

/// <summary>The write-or-check loop of the content generators: every generated file written into the content folder,
/// or, with <c>--check</c>, compared with the checked-in one; a file that differs or is missing is named with the
/// generator to run, and the check fails.</summary>
public static class GeneratedFiles
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>A generator's usual command line, "[--check] [content folder]": whether to check only, and the
    /// content folder (the repository's own when none is given).</summary>
    public static (bool Check, string Root) Options(string[] args)
    {
        bool check = args.Length > 0 && args[0] == "--check";
        int rootArg = check ? 1 : 0;
        return (check, args.Length > rootArg ? args[rootArg] : Platform.ContentFolder.Require());
    }

    /// <summary>Runs a generator with the usual command line: makes its files for the content folder, then checks
    /// them, or writes them and prints what the generator says of a run that writes. Returns the exit code.</summary>
    /// <param name="tool">The generator's folder as a user runs it ("tools/ContentGen").</param>
    /// <param name="generate">The files for a content folder, and the line a run that writes them prints.</param>
    public static int Run(string[] args, string tool, Func<string, (IReadOnlyCollection<GeneratedFile> Files, string Wrote)> generate)
    {
        var (check, root) = Options(args);
        var (files, wrote) = generate(root);
        if (check) return Check(root, files, tool, Console.Error) == 0 ? 0 : 1;
        Write(root, files);
        Console.WriteLine(wrote);
        return 0;
    }

    /// <summary>Compares every file with the one below <paramref name="root"/>; names each that differs or is missing
    /// on <paramref name="errors"/>. Returns how many do.</summary>
    public static int Check(string root, IEnumerable<GeneratedFile> files, string tool, TextWriter errors)
    {
        int stale = 0;
        foreach (var file in files)
        {
            string path = PathOf(root, file);
            if (File.Exists(path) && Same(path, file)) continue;
            errors.WriteLine(path + ": differs from the generator's output; run " + tool);
            stale++;
        }
        return stale;
    }

    /// <summary>Writes every file below <paramref name="root"/>, making the folders it needs. A file that already holds
    /// exactly what would be written is left as it is, with its time: nothing is built or packed again for it.</summary>
    public static void Write(string root, IEnumerable<GeneratedFile> files)
    {
        foreach (var file in files)
        {
            string path = PathOf(root, file);
            byte[] bytes = file.Bytes ?? Utf8.GetBytes(file.Text!);
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) continue;
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    private static string PathOf(string root, GeneratedFile file) =>
        System.IO.Path.Combine(root, file.Path.Replace('/', System.IO.Path.DirectorySeparatorChar));

    private static bool Same(string path, GeneratedFile file) =>
        file.Text != null ? File.ReadAllText(path) == file.Text : File.ReadAllBytes(path).AsSpan().SequenceEqual(file.Bytes);
}
