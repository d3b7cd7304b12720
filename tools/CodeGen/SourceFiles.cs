using System.Text.RegularExpressions;

namespace CodeGen;

/// <summary>The checkout's C# files that a writer reads, as code without comments, by path from the checkout.</summary>
public static class SourceFiles
{
    /// <summary>Every "*.cs" file below the folder (a path from the checkout), generated ones and build output left out.</summary>
    public static List<(string Path, string Code)> Under(string root, string folder)
    {
        var files = new List<(string, string)>();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (path.EndsWith(".g.cs", StringComparison.Ordinal) || path.Split('/').Any(part => part is "bin" or "obj"))
                continue;
            files.Add((path, WithoutComments(File.ReadAllText(file))));
        }
        files.Sort((a, b) => string.CompareOrdinal(a.Item1, b.Item1));
        return files;
    }

    /// <summary>
    /// The bodies (between their braces) of the declarations that <paramref name="declaration"/> finds in the code,
    /// so that what is read belongs to that type and not to another in its file.
    /// </summary>
    public static IEnumerable<string> BodiesOf(string code, Regex declaration)
    {
        foreach (Match m in declaration.Matches(code))
        {
            int open = code.IndexOf('{', m.Index + m.Length);
            if (open < 0)
                continue;
            int depth = 0, at = open;
            for (; at < code.Length; at++)
            {
                if (code[at] == '{') depth++;
                else if (code[at] == '}' && --depth == 0) break;
            }
            yield return code[(open + 1)..Math.Min(at, code.Length)];
        }
    }

    /// <summary>The code with its comments blanked out, so that a declaration in a comment is not read as one.</summary>
    public static string WithoutComments(string code) => Comments.Replace(code, " ");

    private static readonly Regex Comments = new(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline | RegexOptions.CultureInvariant);
}
