/// <summary>
/// The new version staged beside the running one, and the switch to it. The running version's folder, "project.manifest",
/// "common.table" and "version.manifest" stay untouched until every file of the new version is in its staging folder and
/// checked. The switch then writes the new version file and record beside the old ones ("version.manifest.next",
/// "project.manifest.next") and commits in one step, the rename of the new version file over the old one; the staging
/// folder, the common table and the record take their places after it. A start finishes a committed switch that a stop
/// broke off and forgets one that was not committed, so the client always runs one whole version.
/// </summary>
internal sealed class PatchStaging
{
    /// <summary>The suffix of a version's staging folder and of the files written beside the running ones.</summary>
    public const string NextSuffix = ".next";

    /// <summary>The suffix of the running folder while a staged folder of the same name takes its place.</summary>
    public const string OldSuffix = ".old";

    private readonly string _root;
    private readonly IResourceLog _log;
    private readonly Action<string> _step;

    /// <param name="downloadPath">The persistent data folder, ending in "/".</param>
    /// <param name="step">Told each named step as it is reached (a test's fault point).</param>
    public PatchStaging(string downloadPath, IResourceLog log, Action<string>? step)
    {
        _root = downloadPath;
        _log = log;
        _step = step ?? (_ => { });
    }

    public string Folder(string version) => _root + version + "/";
    public string StagingFolder(string version) => _root + version + NextSuffix + "/";
    public string NextVersionFile => _root + Patching.VersionFile + NextSuffix;
    public string NextRecord => _root + Patching.ProjectFile + NextSuffix;

    /// <summary>Where a changed common table waits for the switch.</summary>
    public string NextTable => _root + Patching.TableFile + NextSuffix;

    /// <summary>
    /// Finishes a switch that was committed before the client stopped (the new version file is in place, the new record
    /// still beside the old one), or forgets one that was not. Runs at every start before the version is read.
    /// </summary>
    public void Recover(Func<string, string?> folderOfVersionFile)
    {
        if (File.Exists(NextVersionFile))
        {
            _log.Warning("hot update: a switch to a new version was broken off before it was made; the version the client had stays");
            Delete(NextVersionFile);
            Delete(NextRecord);
            return;
        }
        if (!File.Exists(NextRecord)) return;
        string? folder = folderOfVersionFile(_root + Patching.VersionFile);
        _log.Warning("hot update: finishing the switch to version " + (folder ?? "?") + " that was broken off after it was made");
        Complete(folder, live: null);
    }

    /// <summary>
    /// Readies the staging folder of version <paramref name="next"/>: other versions' staging folders go, and the running
    /// version's files that the new one keeps are copied in (a copy already there whole is kept).
    /// </summary>
    public void Prepare(string next, string? live, IEnumerable<PatchData> carried)
    {
        string staging = StagingFolder(next);
        foreach (string dir in Directory.GetDirectories(_root.TrimEnd('/')))
        {
            string name = Path.GetFileName(dir);
            if (name.EndsWith(NextSuffix, StringComparison.Ordinal) && name != next + NextSuffix) DeleteFolder(dir);
        }
        Directory.CreateDirectory(staging);
        if (live == null) return;
        foreach (PatchData entry in carried)
        {
            string from = Folder(live) + entry.Name, to = staging + entry.Name;
            if (!File.Exists(from) || IsStaged(to, entry)) continue;
            _step("carry " + entry.Name);
            string? dir = Path.GetDirectoryName(to);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.Copy(from, to + PatchFileDownload.PartSuffix, overwrite: true);
            File.Move(to + PatchFileDownload.PartSuffix, to, overwrite: true);
        }
    }

    /// <summary>Whether the staged file of an entry is already there whole: its size and MD5 those of the entry.</summary>
    public static bool IsStaged(string path, PatchData entry)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length != entry.Size || entry.MD5.Length == 0) return false;
            using FileStream s = info.OpenRead();
            string digest = Convert.ToHexString(System.Security.Cryptography.MD5.HashData(s));
            return string.Equals(digest, entry.MD5, StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Switches to the staged version: its version file and record written beside the running ones, the commit, then
    /// the folder, the common table and the record put in place and the old folder removed.
    /// </summary>
    /// <exception cref="IOException">A file could not be written before the commit: the running version stays.</exception>
    public void Switch(string next, string? live, string versionText, PatchList record)
    {
        _step("switch: version file");
        WriteWhole(NextVersionFile, versionText);
        _step("switch: record");
        WriteWhole(NextRecord, record.ToJson());
        _step("switch: commit");
        File.Move(NextVersionFile, _root + Patching.VersionFile, overwrite: true);
        Complete(next, live);
    }

    // After the commit: each step can run again after a stop, and each finds its work done or does it.
    private void Complete(string? next, string? live)
    {
        _step("switch: folder");
        if (next != null && Directory.Exists(StagingFolder(next).TrimEnd('/')))
        {
            string target = Folder(next).TrimEnd('/'), old = target + OldSuffix;
            if (Directory.Exists(target))
            {
                DeleteFolder(old);
                Directory.Move(target, old);
            }
            Directory.Move(StagingFolder(next).TrimEnd('/'), target);
        }
        _step("switch: common table");
        if (File.Exists(NextTable)) File.Move(NextTable, _root + Patching.TableFile, overwrite: true);
        _step("switch: record in place");
        if (File.Exists(NextRecord)) File.Move(NextRecord, _root + Patching.ProjectFile, overwrite: true);
        _step("switch: old folder");
        if (next != null) DeleteFolder(Folder(next).TrimEnd('/') + OldSuffix);
        if (live != null && live != next) DeleteFolder(Folder(live).TrimEnd('/'));
    }

    private static void WriteWhole(string path, string text)
    {
        File.WriteAllText(path + ".tmp", text, new System.Text.UTF8Encoding(false));
        File.Move(path + ".tmp", path, overwrite: true);
    }

    private static void Delete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void DeleteFolder(string dir)
    {
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning("hot update: cannot remove " + dir + ": " + e.Message);
        }
    }
}
