using ReplayContentGen;

// Writes the replay engine's content (stance library, match text table, sample round files, pitch panel pictures, 3D kit pictures)
// into a content folder: the one given as the only argument, or the repository's content/.
string? root = args.Length switch
{
    0 => Platform.ContentFolder.Find(),
    1 => args[0],
    _ => null,
};
if (root is null)
{
    Console.Error.WriteLine(args.Length > 1
        ? "usage: ReplayContentGen [content-folder]"
        : "no content folder given and none found above the current folder");
    return 2;
}

foreach (string written in ContentWriter.WriteAll(root))
{
    Console.WriteLine(written);
}
return 0;
