using GeneratedContent;

namespace ClientContentGen;

/// <summary>Writes the client framework's content: the sounds with their audio configuration, the exit pop-up, the loading windows and the game screens' kit.</summary>
internal static class Program
{
    /// <summary>
    /// ClientContentGen [content folder] writes the files; ClientContentGen --check [content folder] only compares
    /// them with the checked-in files and fails when one differs or is missing.
    /// </summary>
    private static int Main(string[] args) => GeneratedFiles.Run(args, "tools/ClientContentGen", root =>
    {
        var files = ClientContent.Files().Select(f => GeneratedFile.OfBytes(f.Path, f.Bytes)).ToList();
        return (files, "wrote " + files.Count + " files into " + root);
    });
}
