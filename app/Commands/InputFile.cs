namespace App.Commands;

/// <summary>What the commands say about a file they cannot read or write: one short reason, the file named once by the
/// caller; and whether an output file named on the command line is one of the inputs.</summary>
public static class InputFile
{
    /// <summary>The most a command reads of one input file: far above any match, round or script file, and far below what
    /// would take the machine's memory (a device or a pipe that never ends, such as /dev/zero, is read only this far).</summary>
    public const int MaxBytes = 64 << 20;

    /// <summary>The whole file, as <see cref="File.ReadAllBytes(string)"/> reads it, up to <see cref="MaxBytes"/>.</summary>
    /// <exception cref="IOException">Also when the file holds more: "larger than 64 MB".</exception>
    public static byte[] ReadAllBytes(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        // A device or a pipe tells no length: it is read in pieces until it ends or passes the bound.
        long length = file.CanSeek ? file.Length : 0;
        if (length > MaxBytes) throw TooLarge();
        var buffer = new MemoryStream(length > 0 ? (int)length : 0);
        byte[] piece = new byte[81920];
        int n;
        while ((n = file.Read(piece, 0, piece.Length)) > 0)
        {
            if (buffer.Length + n > MaxBytes) throw TooLarge();
            buffer.Write(piece, 0, n);
        }
        return buffer.Length == buffer.Capacity ? buffer.GetBuffer() : buffer.ToArray();
    }

    /// <summary>The whole file as text, as <see cref="File.ReadAllText(string)"/> reads it (UTF-8 unless a byte-order mark
    /// says otherwise), up to <see cref="MaxBytes"/>.</summary>
    /// <exception cref="IOException">Also when the file holds more: "larger than 64 MB".</exception>
    public static string ReadAllText(string path)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path)), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static IOException TooLarge() => new("larger than " + (MaxBytes >> 20) + " MB");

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
