using GeneratedContent;

namespace DisplayContentGen;

/// <summary>Writes the presentation's generated content (and the skill icons) into the content folder, byte for byte the same on every run.</summary>
internal static class Program
{
    /// <summary>
    /// DisplayContentGen [content folder] writes the files; DisplayContentGen --check [content folder] only compares
    /// them with the checked-in files and fails when one differs or is missing.
    /// </summary>
    private static int Main(string[] args) => GeneratedFiles.Run(args, "tools/DisplayContentGen", root =>
    {
        var files = ContentWriter.Generate(root).Select(f => GeneratedFile.OfText(f.Key, f.Value))
            .Concat(SkillIcons.Files(root).Select(f => GeneratedFile.OfBytes(f.Key, f.Value))).ToList();
        return (files, "wrote " + files.Count + " files into " + root);
    });
}
