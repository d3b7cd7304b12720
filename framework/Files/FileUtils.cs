using System.Text;
using Platform;

/// <summary>File and folder operations over the persistent data and the package: read, write, empty, move, copy, walk.</summary>
public static class FileUtils
{
    /// <summary>Built-in text resources by name (without extension); the executable registers them.</summary>
    public static Func<string, string?> BuiltInTextResource { get; set; } = static _ => null;

    public static string ReadStringByFile(string path)
    {
        if (!File.Exists(path))
        {
            Debug.Log("path dont exists ! : " + path);
            return "";
        }
        try
        {
            // UTF-8 unless a byte-order mark says otherwise.
            return File.ReadAllText(path, new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log("Load text fail ! message:" + e.Message);
            return "";
        }
    }

    public static void WriteStringByFile(string path, string content) => CreateFile(path, new UTF8Encoding(false).GetBytes(content ?? ""));

    public static void CreateFile(string path, byte[] byt)
    {
        try
        {
            CreatFilePath(path);
            File.WriteAllBytes(path, byt);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError("File Create Fail! \n" + e.Message);
        }
    }

    public static string ReadStringByResource(string path) => BuiltInTextResource(RemoveExpandName(path)) ?? "";

    /// <summary>Empties the folder, depth first; what cannot be deleted stays, the rest goes. The folder itself stays.</summary>
    public static void SafeDeleteDirectory(string path)
    {
        foreach (var dir in Directory.GetDirectories(path))
        {
            if (!Directory.Exists(dir)) continue;
            try
            {
                // A link to a folder goes as a link: what it leads to is not ours to empty.
                if (new DirectoryInfo(dir).LinkTarget == null) SafeDeleteDirectory(dir);
                Directory.Delete(dir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        foreach (var file in Directory.GetFiles(path))
        {
            if (!File.Exists(file)) continue;
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    public static void MoveDirectory(string sourcePath, string destinationPath)
    {
        if (Directory.Exists(sourcePath) && !Directory.Exists(destinationPath) && !File.Exists(destinationPath))
            Directory.Move(sourcePath, destinationPath);
    }

    public static void DeleteDirectory(string path)
    {
        foreach (var dir in Directory.GetDirectories(path)) Directory.Delete(dir, true);
        foreach (var file in Directory.GetFiles(path)) File.Delete(file);
    }

    public static void CopyDirectory(string sourcePath, string destinationPath) => Copy(sourcePath, destinationPath, false);

    public static void SafeCopyDirectory(string sourcePath, string destinationPath) => Copy(sourcePath, destinationPath, true);

    private static void Copy(string sourcePath, string destinationPath, bool skipFailures)
    {
        Directory.CreateDirectory(destinationPath);
        foreach (var entry in new DirectoryInfo(sourcePath).EnumerateFileSystemInfos())
        {
            var target = destinationPath + "/" + entry.Name;
            if (entry is DirectoryInfo)
            {
                Directory.CreateDirectory(target);
                Copy(entry.FullName, target, skipFailures);
                continue;
            }
            try { File.Copy(entry.FullName, target, false); }
            catch (Exception e) when (skipFailures && (e is IOException or UnauthorizedAccessException)) { }
        }
    }

    public static void CreatFilePath(string filepath)
    {
        var dir = Path.GetDirectoryName(filepath);
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) Directory.CreateDirectory(dir);
    }

    public static void CreatPath(string path)
    {
        if (!Directory.Exists(path)) Directory.CreateDirectory(path);
    }

    public static void DeleteFile(string path)
    {
        if (File.Exists(path)) File.Delete(path);
        else Debug.Log("File:[" + path + "] dont exists");
    }

    public static string RemoveExpandName(string name)
    {
        int i = name.LastIndexOf('.');
        return i < 0 ? name : name[..i];
    }

    public static string GetExpandName(string name)
    {
        int i = name.LastIndexOf('.');
        return i < 0 ? name : name[(i + 1)..];
    }

    public static string GetFileNameByPath(string path) => Path.GetFileName(path);

    public static string GetFileNameBySring(string path)
    {
        var parts = path.Split('/');
        return parts[^1];
    }

    /// <summary>Writes PNG bytes of a picture (the window host encodes the screen).</summary>
    public static void WriteTexture2DByFile(string path, byte[] png) => CreateFile(path, png);

    public static void ConvertFileEncoding(string sourceFile, string destFile, Encoding targetEncoding)
    {
        var enc = GetEncodingType(sourceFile);
        var text = File.ReadAllText(sourceFile, enc);
        File.WriteAllText(string.IsNullOrEmpty(destFile) ? sourceFile : destFile, text, targetEncoding);
    }

    public static Encoding GetEncodingType(string FILE_NAME)
    {
        var fs = new FileStream(FILE_NAME, FileMode.Open, FileAccess.Read);
        return GetEncodingType(fs);
    }

    public static Encoding GetEncodingType(FileStream fs)
    {
        using var reader = new BinaryReader(fs);
        long len = fs.Length;
        var data = len >= int.MaxValue ? Array.Empty<byte>() : reader.ReadBytes((int)len);
        if (IsUTF8Bytes(data)) return Encoding.UTF8;
        if (data.Length >= 3)
        {
            if (data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF) return Encoding.UTF8;
            if (data[0] == 0xFE && data[1] == 0xFF && data[2] == 0x00) return Encoding.BigEndianUnicode;
            if (data[0] == 0xFF && data[1] == 0xFE && data[2] == 0x41) return Encoding.Unicode;
        }
        return Encoding.Default;
    }

    /// <summary>Whether the bytes have the shape of UTF-8 (sequences of up to six bytes); data that stops inside a sequence is an error.</summary>
    public static bool IsUTF8Bytes(byte[] data)
    {
        int need = 1;
        foreach (var b0 in data)
        {
            byte b = b0;
            if (need == 1)
            {
                if (b < 0x80) continue;
                int ones = 0;
                while ((b & 0x80) != 0) { ones++; b <<= 1; }
                if (ones == 1 || ones > 6) return false;
                need = ones;
            }
            else
            {
                if ((b & 0xC0) != 0x80) return false;
                need--;
            }
        }
        if (need >= 2) throw new FormatException("非预期的byte格式");
        return true;
    }

    public static void RecursionFileExecute(string path, string? expandName, FileExecuteHandle handle)
    {
        foreach (var file in Directory.GetFiles(path))
        {
            if (expandName is not null && !file.EndsWith("." + expandName, StringComparison.Ordinal)) continue;
            try { handle(file); }
            catch (Exception e) { Debug.LogError("RecursionFileExecute Error :" + file + " Exception:" + e); }
        }
        foreach (var dir in Directory.GetDirectories(path)) RecursionFileExecute(dir, expandName, handle);
    }

    public static List<string> GetAllFileNamesByPath(string path, string[]? expandNames)
    {
        var list = new List<string>();
        RecursionFind(list, path, expandNames);
        return list;
    }

    public static void RecursionFind(List<string> list, string path, string[]? expandNames)
    {
        foreach (var file in Directory.GetFiles(path))
            if (ExpandFilter(file, expandNames)) list.Add(file);
        foreach (var dir in Directory.GetDirectories(path)) RecursionFind(list, dir, expandNames);
    }

    public static bool ExpandFilter(string name, string[]? expandNames)
    {
        if (expandNames is null) return true;
        if (expandNames.Length == 0) return !name.Contains('.');
        foreach (var ext in expandNames)
            if (name.EndsWith("." + ext, StringComparison.Ordinal)) return true;
        return false;
    }
}
