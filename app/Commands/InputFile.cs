namespace App.Commands;

/// <summary>What the commands say about a file they cannot read or write: one short reason, the file named once by the
/// caller; and whether an output file named on the command line is one of the inputs.</summary>
public static class InputFile
{
    /// <summary>"cannot read the file (no such file)", and the like.</summary>
    public static string CannotRead(Exception e, string path) => "cannot read the file (" + Reason(e, path) + ")";

    /// <summary>Why a file cannot be read or written, in a few words: "no such file", "no such folder", "it is a folder",
    /// "permission denied", or the system's first line.</summary>
    public static string Reason(Exception e, string path) => e switch
    {
        FileNotFoundException => "no such file",
        DirectoryNotFoundException => "no such folder",
        UnauthorizedAccessException or IOException when IsFolder(path) => "it is a folder",
        UnauthorizedAccessException => "permission denied",
        _ => FirstLine(e.Message),
    };

    private static bool IsFolder(string path)
    {
        try
        {
            return Directory.Exists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    private static string FirstLine(string message)
    {
        int end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }

    /// <summary>True when the two paths lead to one file, through links too: an output named like an input would destroy it.</summary>
    public static bool SameFile(string a, string b)
    {
        try
        {
            return string.Equals(RealPath(a), RealPath(b), StringComparison.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    // The full path with its last link followed (an existing file's links all lead to its target).
    private static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        if (info.Exists && info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is { } target) full = target.FullName;
        // A link among the folders of the path: the folder's real place, then the file's name in it.
        var folder = Path.GetDirectoryName(full);
        if (folder != null && Directory.Exists(folder))
        {
            var dir = new DirectoryInfo(folder);
            string real = RealFolder(dir);
            full = Path.Combine(real, Path.GetFileName(full));
        }
        return full;
    }

    private static string RealFolder(DirectoryInfo dir)
    {
        if (dir.Parent == null) return dir.FullName;
        string parent = RealFolder(dir.Parent);
        var here = new DirectoryInfo(Path.Combine(parent, dir.Name));
        return here.LinkTarget != null && here.ResolveLinkTarget(returnFinalTarget: true) is { } target ? RealFolder(new DirectoryInfo(target.FullName)) : here.FullName;
    }
}
