using System.Text;
using System.Text.RegularExpressions;

namespace CodeGen;

/// <summary>
/// Writes the skill registry's table of classes (engine/skills/Registry/SkillClasses.g.cs): every skill class that is
/// made from its row, by the id its name carries.
/// </summary>
/// <remarks>
/// It reads engine/skills/: a class "Skill" + id with a public constructor taking the row alone
/// (<c>public Skill10001(SkillLevelData row)</c>) is listed under that id; an abstract class is not.
/// </remarks>
public static class SkillClassWriter
{
    public const string Output = "engine/skills/Registry/SkillClasses.g.cs";
    public const string Folder = "engine/skills/";

    public static IEnumerable<(string Path, string Text)> Files(IEnumerable<(string Path, string Code)> engine)
    {
        yield return (Output, Render(Ids(engine.Where(f => f.Path.StartsWith(Folder, StringComparison.Ordinal)))));
    }

    /// <summary>The ids of the classes made from their row, in ordinal order; an id found twice is a fault.</summary>
    public static List<string> Ids(IEnumerable<(string Path, string Code)> sources)
    {
        var ids = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var inFile = sources.ToList();
        var abstracts = new HashSet<string>(inFile.SelectMany(f => AbstractClass.Matches(f.Code).Select(m => m.Groups[1].Value)), StringComparer.Ordinal);
        foreach (var (path, code) in inFile)
            foreach (Match m in RowConstructor.Matches(code))
            {
                string id = m.Groups[1].Value;
                if (abstracts.Contains(id))
                    continue;
                if (!ids.TryAdd(id, path))
                    throw new InvalidDataException($"{path}: the class Skill{id} is made from its row in {ids[id]} too");
            }
        return ids.Keys.ToList();
    }

    public static string Render(IReadOnlyList<string> ids)
    {
        var t = new StringBuilder();
        t.Append(GeneratedCode.Header("SkillClassWriter.cs", "the skill classes' row constructors in engine/skills/"));
        t.Append("namespace Vantor.Engine;\n\n");
        t.Append("/// <summary>\n");
        t.Append("/// The class of every skill id, by the id its name carries (\"Skill\" + id): each made straight from its row, so that\n");
        t.Append("/// no constructor is looked up or called through reflection (which compiles a call stub for every class at its first\n");
        t.Append("/// skill, a few milliseconds each in the first match of a process). A class with a row constructor is listed here\n");
        t.Append("/// once tools/CodeGen has run; a test checks that the list and the classes agree.\n");
        t.Append("/// </summary>\n");
        t.Append("public static class SkillClasses\n{\n");
        t.Append("    public static IReadOnlyDictionary<string, Func<SkillLevelData, Skill>> ById { get; } =\n");
        t.Append("        new Dictionary<string, Func<SkillLevelData, Skill>>(StringComparer.Ordinal)\n    {\n");
        foreach (string id in ids)
            t.Append($"        [\"{id}\"] = static row => new Skill{id}(row),\n");
        t.Append("    };\n}\n");
        return t.ToString();
    }

    private static readonly Regex RowConstructor = new(@"\bpublic\s+Skill(\w+)\s*\(\s*SkillLevelData\s+\w+\s*\)", RegexOptions.CultureInvariant);
    private static readonly Regex AbstractClass = new(@"\babstract\s+(?:partial\s+)?class\s+Skill(\w+)\b", RegexOptions.CultureInvariant);
}
