using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>A type split into partial files keeps its main file named after it. Where its parts sit side by side
/// in one folder, that is enough; where they are spread over folders, the main file's summary lists every other
/// part, with its folder where it lies elsewhere. No summary lists a part that is gone.</summary>
public static class PartialTypeRules
{
    public static List<string> Faults(IEnumerable<SourceFile> files)
    {
        var faults = new List<string>();
        var parts = files
            .SelectMany(f => f.Types.Where(t => t.IsPartial).Select(t => (File: f, Type: t)))
            .GroupBy(p => (p.File.Project, p.Type.FullName))
            .OrderBy(g => g.Key.FullName, StringComparer.Ordinal);
        foreach (var type in parts)
        {
            var inFiles = type.Select(p => p.File).DistinctBy(f => f.Path).OrderBy(f => f.Path, StringComparer.Ordinal).ToList();
            if (inFiles.Count < 2) continue;
            string name = type.First().Type.Name;
            var main = type.Where(p => p.File.FileName == name + ".cs").ToList();
            if (main.Count == 0)
            {
                faults.Add($"{type.Key.FullName} is split over {string.Join(", ", inFiles.Select(f => f.Path))}, none of them {name}.cs: " +
                           $"name its main file {name}.cs and list the other parts in its summary.");
                continue;
            }
            var mainFile = main[0].File;
            string doc = string.Join("\n", main.Select(p => p.Type.Documentation));
            bool spread = inFiles.Any(f => f.Folder != mainFile.Folder);
            foreach (var part in inFiles.Where(f => spread && f.Path != mainFile.Path))
            {
                bool named = Regex.IsMatch(doc, $@"(?<![\w.]){Regex.Escape(part.FileName)}(?!\w)");
                bool elsewhere = part.Folder != mainFile.Folder;
                if (!named)
                    faults.Add($"{mainFile.Path}: the summary of {name} does not list its part {part.FileName}" +
                               $"{(elsewhere ? " (" + part.Folder + "/)" : "")}: add a line \"{part.FileName}{(elsewhere ? " (" + part.Folder + "/)" : "")}: what it holds\".");
                else if (elsewhere && !Regex.IsMatch(doc, $@"(?<![\w/]){Regex.Escape(part.Folder)}/?(?![\w/])"))
                    faults.Add($"{mainFile.Path}: the summary of {name} lists {part.FileName} but not its folder {part.Folder}/: add the folder to its line.");
            }
            foreach (Match listed in Regex.Matches(doc, $@"(?<![\w.]){Regex.Escape(name)}(\.\w+)+\.cs(?!\w)"))
                if (!inFiles.Any(f => f.FileName == listed.Value))
                    faults.Add($"{mainFile.Path}: the summary of {name} lists {listed.Value}, which holds no part of it: remove that line or correct the name.");
        }
        return faults;
    }
}
