using GeneratedContent;
using ReplayContentGen;

// Writes the replay engine's content (stance library, match text table, sample round files, pitch panel pictures, 3D kit pictures)
// into a content folder: the one given as the only argument, or the repository's content/. With --check first, only
// compares them with the files there and fails when one differs or is missing.
bool check = args.Length > 0 && args[0] == "--check";
string[] folders = check ? args[1..] : args;
string? root = folders.Length switch
{
    0 => Platform.ContentFolder.Find(),
    1 => folders[0],
    _ => null,
};
if (root is null)
{
    Console.Error.WriteLine(folders.Length > 1
        ? "usage: ReplayContentGen [--check] [content-folder]"
        : "no content folder given and none found above the current folder");
    return 2;
}

if (check)
{
    return GeneratedFiles.Check(root, ContentWriter.Files(), "tools/ReplayContentGen", Console.Error) == 0 ? 0 : 1;
}
foreach (string written in ContentWriter.WriteAll(root))
{
    Console.WriteLine(written);
}
return 0;
