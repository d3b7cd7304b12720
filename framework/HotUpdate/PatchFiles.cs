using System.Text;

/// <summary>The file operations the hot update needs: whole-text reads and writes, emptying a folder.</summary>
internal static class PatchFiles
{
    private static readonly UTF8Encoding s_utf8NoBom = new(false);

    /// <summary>The file's text; "" for a missing or unreadable file.</summary>
    public static string ReadStringByFile(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : ""; }
        catch (IOException) { return ""; }
        catch (UnauthorizedAccessException) { return ""; }
    }

    /// <summary>Writes the text whole (UTF-8, no byte-order mark) through a temporary file, so a crash leaves the old or the new file.</summary>
    public static void WriteStringByFile(string path, string text, IResourceLog log)
    {
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            string tmp = path + ".tmp";
            File.WriteAllText(tmp, text, s_utf8NoBom);
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"write {path}: {e.Message}");
        }
    }

    /// <summary>
    /// Whether a file at the top of the persistent data folder outlives a reset to the package's content: the stored
    /// settings (language, sound, login) with the copy kept of an unreadable settings file, and the logs, which tell
    /// what went wrong before it.
    /// </summary>
    public static bool KeptOnReset(string fileName) =>
        fileName == global::Platform.WorldOptions.SettingsFileName
        || fileName == global::Platform.WorldOptions.SettingsFileName + ".bad"
        || (fileName.StartsWith("log_", StringComparison.Ordinal) && fileName.EndsWith(".log", StringComparison.Ordinal));

    /// <summary>Deletes every file and sub-folder inside the folder but the files <paramref name="keepFile"/> names; failures are skipped.</summary>
    public static void SafeDeleteDirectory(string dir, Func<string, bool> keepFile)
    {
        if (!Directory.Exists(dir)) return;
        foreach (string f in Directory.GetFiles(dir))
        {
            if (keepFile(Path.GetFileName(f))) continue;
            try { File.Delete(f); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        foreach (string d in Directory.GetDirectories(dir))
            try { Directory.Delete(d, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
