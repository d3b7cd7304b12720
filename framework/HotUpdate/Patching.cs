using System.Collections;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

/// <summary>
/// The hot update that runs once per start before the scripts: it compares the content version with the
/// update server's, downloads the changed files into the version folder and hands the version to the
/// bundle layer; without an update server it finishes at once on the content the client has.
/// </summary>
public sealed class Patching : global::Platform.MonoBehaviour, IPatching
{
    public delegate void OnPatchFinished();

    public const string Platform = "Android";
    public const string VersionFile = "version.manifest";
    public const string ProjectFile = "project.manifest";
    public const string TableFile = "common.table";

    /// <summary>How long one request or one body read may take before the download counts as failed.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The longest update reply taken in, in bytes.</summary>
    public const long MaxReplyBytes = 1024 * 1024;

    /// <summary>The longest project manifest taken from the server, in bytes.</summary>
    public const long MaxManifestBytes = 16 * 1024 * 1024;

    private const float MegabytesPerByte = (1f / 1024f) * (1f / 1024f);

    private ResourceHost _host = null!;
    private AssetBundleManager _bundles = null!;
    private ResourceManager _resources = null!;
    private UpdateSettings _settings = null!;
    private IPatchPlatform _platform = null!;
    private HttpClient _http = null!;
    private bool _configured;
    private HotupdateUI? _ui;

    private PatchVersion m_LocalVersion = new((string?)null);
    private PatchVersion m_ServerVersion = new((string?)null);
    private PatchList m_LocalList = null!;
    private PatchList m_ServerList = null!;
    private PatchServerData m_serverData = new();
    private IUpdateScreen? m_UIScript;
    private float m_fCurUpdateSize;
    private float m_fTotalSize;
    private string m_downloadUrl = "";
    private OnPatchFinished? m_kPatchCb;
    private bool _finished;
    private IRoutineRunner? _ownRunner;
    private PatchStaging _staging = null!;
    private List<string> _changed = new();

    /// <summary>The component as the start-up adds it: the registered managers, the running client's settings.</summary>
    public Patching() { }

    public Patching(ResourceHost host, AssetBundleManager bundles, ResourceManager resources, UpdateSettings settings,
        IPatchPlatform platform, HttpClient? http = null)
    {
        Configure(host, bundles, resources, settings, platform, http);
    }

    private void Configure(ResourceHost host, AssetBundleManager bundles, ResourceManager resources, UpdateSettings settings,
        IPatchPlatform platform, HttpClient? http)
    {
        _host = host;
        _bundles = bundles;
        _resources = resources;
        _settings = settings;
        _platform = platform;
        _http = http ?? PatchHttp.CreateClient(RequestTimeout);
        m_LocalList = new PatchList(host.Log);
        m_ServerList = new PatchList(host.Log);
        _staging = new PatchStaging(DownloadPath, host.Log, s => Step?.Invoke(s));
        _configured = true;
    }

    private void EnsureConfigured()
    {
        if (_configured) return;
        var facade = AppFacade.Instance;
        Configure(ResourceHost.Current,
            facade.ABMgr as AssetBundleManager ?? throw new InvalidOperationException("the hot update needs the asset bundle manager"),
            facade.ResMgr as ResourceManager ?? throw new InvalidOperationException("the hot update needs the resource manager"),
            UpdateSettings.Current, new PlatformPatchCalls(), null);
        TimeSinceStart = () => global::Platform.Time.realtimeSinceStartup;
    }

    /// <summary>The update screen of the start-up scene, as the start-up hands it over before <see cref="StartPatching(OnPatchFinished)"/>.</summary>
    public HotupdateUI? UIScript
    {
        get => _ui;
        set
        {
            _ui = value;
            m_UIScript = value == null ? null : new HotupdateScreen(value);
        }
    }

    void IPatching.StartPatching(Action onFinished) => StartPatching(() => onFinished());

    /// <summary>Seconds since the application started (the download speed window).</summary>
    public Func<float> TimeSinceStart { get; set; } = () => Environment.TickCount64 / 1000f;

    /// <summary>Files of the persistent data folder that a reset to the package's content keeps (stored settings, logs).</summary>
    public Func<string, bool> KeepOnReset { get; set; } = PatchFiles.KeptOnReset;

    /// <summary>
    /// Told each named step of the update's disk and network work as it is reached ("file NAME: read", "switch: commit" ...);
    /// a test stops the update there, as a kill would, by throwing.
    /// </summary>
    internal Action<string>? Step { get; set; }

    /// <summary>The screen the update drives (the start-up's update screen, or a test's recording one).</summary>
    public IUpdateScreen? Screen { get => m_UIScript; set => m_UIScript = value; }

    public string DownloadPath => _host.PersistentDataPath + "/";
    public string DownloadUrl => m_downloadUrl + Platform + "/";
    public string? CheckUpdateUrl => _settings.UpdateServerUrl;

    public PatchVersion LocalVersion => m_LocalVersion;
    public PatchVersion ServerVersion => m_ServerVersion;

    /// <summary>Starts the update; in the development build it finishes at once.</summary>
    public void StartPatching(OnPatchFinished kPatchCb)
    {
        EnsureConfigured();
        m_kPatchCb = kPatchCb;
        if (_host.GameMode == GameModes.DEV)
        {
            Finish();
            return;
        }
        Start(PatchingEx());
    }

    public void updateStatus(HotupdateUI.State kState, Action? kCallbck, object[]? kArgs) => m_UIScript?.SetState(kState, kCallbck, kArgs);

    public void serverDown(string noticeDesc) => m_UIScript?.SetServerDown(noticeDesc);

    public void cdnUpdate(string delta, string cdnUrl, string cdnUpdateDesc, string updateSize, string threadNum) =>
        _platform.cdnUpdate(delta, cdnUrl, cdnUpdateDesc, updateSize, threadNum);

    /// <summary>
    /// Chooses the local version: the package's when it is newer than the persistent one (then the persistent
    /// folder is to be reset from the package); false when there is no version text anywhere.
    /// </summary>
    public bool CheckLocalVersion(string versionStreamingContent, string projectStreamingContent, out bool bCopyCommontable)
    {
        bCopyCommontable = false;
        string package = versionStreamingContent;
        if (string.IsNullOrEmpty(package))
            package = (_host.Builtin.Load("version", typeof(TextAsset)) as TextAsset)?.text ?? "";
        string persistentText = PatchFiles.ReadStringByFile(DownloadPath + VersionFile);
        if (string.IsNullOrEmpty(package) && string.IsNullOrEmpty(persistentText)) return false;
        PatchVersion packageVersion = ReadVersion(package, "package " + VersionFile);
        PatchVersion persistent = ReadVersion(persistentText, DownloadPath + VersionFile);
        if (SafeCompare(persistent, packageVersion) < 0)
        {
            m_LocalVersion = packageVersion;
            bCopyCommontable = true;
        }
        else m_LocalVersion = persistent;
        return true;
    }

    /// <summary>The update request's body before encryption.</summary>
    public static byte[] CombineData(int channelId, string version, int pkgVer, string producVer, string md5)
    {
        var o = new JsonObject
        {
            ["data"] = new JsonObject
            {
                ["channelId"] = channelId,
                ["version"] = version,
                ["pkgVer"] = pkgVer,
                ["producVer"] = producVer,
                ["md5"] = md5,
            },
            ["sign"] = "",
            ["ts"] = 0,
        };
        return Encoding.UTF8.GetBytes(o.ToJsonString());
    }

    /// <summary>
    /// Makes the server's version the client's once every changed file is staged and checked: the version folder, the
    /// record and the version file switch together, then the bundle layer and the resource manager get the version.
    /// </summary>
    /// <exception cref="IOException">The switch could not be written; the client keeps the version it had.</exception>
    public void UpdateVersionFile()
    {
        string next = SafeFolder(m_ServerVersion) ?? throw new InvalidOperationException("no usable server version");
        string? live = SafeFolder(m_LocalVersion);
        PrepareStaging(next, live);
        foreach (string name in _changed) m_LocalList.Put(name, m_ServerList.PatchDataList[name]);
        m_LocalList.EnsureVersion(m_LocalVersion);
        _staging.Switch(next, live, m_ServerVersion.SaveStream(), m_LocalList);
        SetVersion(m_ServerVersion);
    }

    private bool _prepared;

    // The running version's recorded files that the new one keeps unchanged are copied into the staging folder; a
    // recorded file that the server's names now need as a folder (or the reverse) is left behind and forgotten.
    private void PrepareStaging(string next, string? live)
    {
        if (_prepared) return;
        var changed = new HashSet<string>(_changed, StringComparer.Ordinal);
        var serverNames = new HashSet<string>(m_ServerList.Names, StringComparer.Ordinal);
        var carried = new List<PatchData>();
        foreach (string name in m_LocalList.Names.ToList())
        {
            if (changed.Contains(name) || name.Contains(TableFile, StringComparison.Ordinal)) continue;
            if (!PatchPaths.IsSafeRelativeName(name)) { m_LocalList.Remove(name); continue; }
            if (!serverNames.Contains(name) && PatchPaths.FindFileUsedAsFolder(m_ServerList.Names.Append(name), IsTable) != null)
            {
                m_LocalList.Remove(name);
                continue;
            }
            carried.Add(m_LocalList.PatchDataList[name]);
        }
        _staging.Prepare(next, live, carried);
        _prepared = true;
    }

    private static bool IsTable(string name) => name.Contains(TableFile, StringComparison.Ordinal);

    // ---- routines ----

    public IEnumerator PatchingEx()
    {
        updateStatus(HotupdateUI.State.Text, null, new object[] { "检查资源中..." });
        yield return null;
        // A switch that a stop broke off is finished or forgotten before anything reads the version.
        _staging.Recover(path => SafeFolder(ReadVersion(PatchFiles.ReadStringByFile(path), path)));
        string versionText = "", projectText = "";
        if (_host.UseAssetsBundle)
        {
            versionText = ReadStreamingText(VersionFile) ?? LogMissing("Patching.PatchingEx: streaming version file not found");
            yield return null;
            projectText = ReadStreamingText(ProjectFile) ?? LogMissing("Patching.PatchingEx: streaming project file not found");
            yield return null;
        }
        if (!CheckLocalVersion(versionText, projectText, out bool copy))
        {
            _bundles.Version = SafeFolder(m_LocalVersion) ?? "";
            updateStatus(HotupdateUI.State.Text, null, new object[] { "检查本地文件中..." });
            yield return null;
            Finish();
            yield return null;
            yield break;
        }
        if (copy)
        {
            ResetPersistentFolder();
            PatchFiles.WriteStringByFile(DownloadPath + ProjectFile, projectText, _host.Log);
            PatchFiles.WriteStringByFile(DownloadPath + VersionFile, versionText, _host.Log);
        }
        Start(Process());
        yield return null;
    }

    public IEnumerator Process()
    {
        if (m_UIScript == null)
        {
            Finish();
            yield break;
        }
        if (CheckUpdateUrl == null)
        {
            // The desktop default: no update server, so the client goes on with the content it has.
            _host.Log.Info("Patching: no update server set; using the local content");
            IEnumerator noUpdate = NoNeedUpdate();
            while (noUpdate.MoveNext()) yield return noUpdate.Current;
            yield break;
        }
        _host.Log.Info("Patching Process");
        string md5 = _platform.GetMD5();
        updateStatus(HotupdateUI.State.Download_Version, null, null);
        byte[] body = CombineData(AppConst.ServerChannelID, m_LocalVersion.LargeVersion, m_LocalVersion.SmallVersion, m_LocalVersion.ProductVersion, md5);
        byte[] sealedBody = Encoding.UTF8.GetBytes(Convert.ToBase64String(XXTEA.Encrypt(body, _host.EncryptKey)));
        Task<(int Status, string? Text, string? Error, bool TooLong)> reply = PatchHttp.GetTextAsync(_http, u =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, u) { Content = new ByteArrayContent(sealedBody) };
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            return request;
        }, CheckUpdateUrl + "/getUpdateInfo", MaxReplyBytes);
        while (!reply.IsCompleted) yield return reply;
        (int replyStatus, string? text, string? replyError, _) = reply.Result;
        if (replyError != null) _host.Log.Warning("update server: " + replyError);
        else if (replyStatus != 200) _host.Log.Warning("update server: HTTP " + replyStatus);
        if (replyStatus != 200) text = null;
        string? plain = string.IsNullOrEmpty(text) ? null : XXTEA.DecryptBase64StringToString(text.Trim(), _host.EncryptKey);
        if (plain == null || !TryInit(m_serverData = new PatchServerData(), plain))
        {
            NetworkError();
            yield break;
        }
        yield return null;
        if (m_serverData.code != 200)
        {
            NetworkError();
            yield break;
        }
        if (m_serverData.serverStatus == 0)
        {
            Start(ServerDown());
            yield break;
        }
        m_ServerVersion = new PatchVersion(m_serverData.version, m_serverData.pkgVer, m_serverData.producVer);
        m_downloadUrl = m_serverData.pkgUrl;
        if (m_serverData.has == 1)
        {
            Start(FullUpdateFromChannel());
            yield break;
        }
        if (m_serverData.hasPkg == 1)
        {
            string? serverFolder = SafeFolder(m_ServerVersion);
            if (serverFolder == null || !PatchHttp.IsHttpUrl(m_downloadUrl))
            {
                _host.Log.Error($"update reply: unusable version '{m_serverData.version}' or download address '{m_downloadUrl}'");
                NetworkError();
                yield break;
            }
            // The running version's folder stays as it is: the new version is staged beside it and switched to at the end.
            IEnumerator download = DownloadPatchFiles();
            while (download.MoveNext()) yield return download.Current;
            yield break;
        }
        IEnumerator done = NoNeedUpdate();
        while (done.MoveNext()) yield return done.Current;
    }

    public IEnumerator DownloadPatchFiles()
    {
        // Each check starts from the files: the record of the running version and the server's manifest as they are now.
        m_LocalList = new PatchList(_host.Log);
        m_ServerList = new PatchList(_host.Log);
        _prepared = false;
        try { m_LocalList.InitFromFile(DownloadPath + ProjectFile); }
        catch (FormatException e)
        {
            _host.Log.Warning(DownloadPath + ProjectFile + ": " + e.Message + "; every file is fetched again");
            m_LocalList = new PatchList(_host.Log);
            m_LocalList.InitFromFile("");
        }
        ForgetDamagedFiles();
        m_fTotalSize = 0;
        Task<(int Status, string? Text, string? Error, bool TooLong)> get = PatchHttp.GetTextAsync(_http, u => new HttpRequestMessage(HttpMethod.Get, u),
            DownloadUrl + ProjectFile, MaxManifestBytes);
        while (!get.IsCompleted) yield return get;
        (int status, string? manifest, string? error, bool tooLong) = get.Result;
        if (error != null) _host.Log.Warning("server " + ProjectFile + ": " + error);
        else if (status != 200) _host.Log.Warning("server " + ProjectFile + ": HTTP " + status);
        if (status != 200 || string.IsNullOrEmpty(manifest))
        {
            // The server's error answer, or a manifest too long to be one, is a bad manifest; no manifest at all (no
            // answer, a body cut off or stalled, an empty one) is the network's failure.
            bool badManifest = status >= 400 || tooLong;
            updateStatus(badManifest ? HotupdateUI.State.DiffFile_Miss : HotupdateUI.State.Network_Error, () => Start(NetworkErrorCloseApp()), null);
            yield break;
        }
        string? bad = null;
        try
        {
            m_ServerList.Init(manifest);
            foreach (string name in m_ServerList.Names)
                if (PatchPaths.WhyUnsafe(name) is string why) { bad = $"file name '{Shorten(name)}': {why}"; break; }
            if (bad == null && PatchPaths.FindFileUsedAsFolder(m_ServerList.Names, IsTable) is string under)
                bad = $"file name '{Shorten(under)}' lies below another file of the manifest";
        }
        catch (FormatException e) { bad = e.Message; }
        if (bad != null)
        {
            // A manifest that names files outside the version folder, or is not well formed, is not trusted at all: nothing is fetched.
            _host.Log.Error("server " + ProjectFile + ": " + bad);
            updateStatus(HotupdateUI.State.DiffFile_Miss, () => Start(NetworkErrorCloseApp()), null);
            yield break;
        }
        yield return null;
        m_fCurUpdateSize = 0;
        List<string> names = m_LocalList.Compare(m_ServerList, out m_fTotalSize);
        _changed = new List<string>(names);
        if (names.Count == 0)
        {
            IEnumerator done = RecordDownloadedVersion();
            while (done.MoveNext()) yield return done.Current;
            yield break;
        }
        if (m_fTotalSize > 0)
        {
            updateStatus(HotupdateUI.State.Download_DiffFile, () => Start(DownloadAssets(names, false)), new object[] { m_fTotalSize });
            yield break;
        }
        bool ok = false;
        IEnumerator assets = DownloadAssets(names, true, () => ok = true);
        while (assets.MoveNext()) yield return assets.Current;
        if (!ok) yield break; // the failure's screen state is showing; the version stays as it was
        IEnumerator finished = RecordDownloadedVersion();
        while (finished.MoveNext()) yield return finished.Current;
    }

    // A recorded file of the running version folder whose bytes no longer match its record (the disk damaged it after it
    // was checked) is forgotten, so that the update fetches it again instead of copying it into the new version. Recorded
    // files that are not in the folder are the package's and stay as they are.
    private void ForgetDamagedFiles()
    {
        string? live = SafeFolder(m_LocalVersion);
        if (live == null) return;
        foreach (string name in m_LocalList.Names.ToList())
        {
            if (IsTable(name) || !PatchPaths.IsSafeRelativeName(name)) continue;
            PatchData recorded = m_LocalList.PatchDataList[name];
            string path = _staging.Folder(live) + name;
            if (recorded.MD5.Length == 0 || !File.Exists(path) || PatchStaging.IsStaged(path, recorded)) continue;
            _host.Log.Warning($"update file '{name}': {path} no longer matches its record; it is fetched again");
            m_LocalList.Remove(name);
        }
    }

    // Every file is in: the new version is written down and the start-up goes on, a frame between steps.
    private IEnumerator RecordDownloadedVersion()
    {
        updateStatus(HotupdateUI.State.Download_End, null, null);
        yield return null;
        UpdateVersionFile();
        yield return null;
        updateStatus(HotupdateUI.State.Text, null, new object[] { "检查本地文件中..." });
        yield return null;
        Finish();
    }

    public IEnumerator DownloadAssets(List<string> kFileList, bool onOnce) => DownloadAssets(kFileList, onOnce, null);

    private IEnumerator DownloadAssets(List<string> kFileList, bool onOnce, Action? succeeded)
    {
        string folder = SafeFolder(m_ServerVersion)!;
        PrepareStaging(folder, SafeFolder(m_LocalVersion));
        string savePath = _staging.StagingFolder(folder);
        float windowStart = TimeSinceStart(), windowAmount = 0, lastWindow = 0;

        // Each read of a file's body moves the bar; the speed is what arrived in the last window of a little over 1 s.
        void OnRead(int n)
        {
            float mb = n * MegabytesPerByte;
            m_fCurUpdateSize += mb;
            windowAmount += mb;
            float now = TimeSinceStart();
            if (now - windowStart > 1f)
            {
                lastWindow = windowAmount;
                windowAmount = 0;
                windowStart = now;
            }
            updateStatus(HotupdateUI.State.Download_Asset, null, new object[] { m_fTotalSize, m_fCurUpdateSize, 1, lastWindow });
            _host.Log.Info("Read Length " + n);
        }

        while (kFileList.Count > 0)
        {
            string name = kFileList[0];
            _host.Log.Info("AAAAA" + name);
            PatchData entry = m_ServerList.PatchDataList[name];
            if (!TryPlace(name, savePath, out string target))
            {
                _host.Log.Error($"update file '{name}' leaves the version folder");
                AssetMiss();
                yield break;
            }
            // A file staged whole by an earlier try is not fetched again.
            if (PatchStaging.IsStaged(target, entry))
            {
                m_fCurUpdateSize += entry.Size * MegabytesPerByte;
                kFileList.RemoveAt(0);
                continue;
            }
            ClearWay(savePath, target);

            string file = "file " + name + ": ";
            var download = new PatchFileDownload(_http, RequestTimeout, DownloadUrl + folder + "/" + EscapeName(name), entry, target,
                step => Step?.Invoke(file + step));
            IEnumerator fetch = download.Run(OnRead);
            while (fetch.MoveNext()) yield return fetch.Current;
            PatchFileDownload.Outcome outcome = download.Result;
            if (!outcome.Fetched)
            {
                if (outcome.IsLocalError) _host.Log.Error(outcome.Message);
                else _host.Log.Warning(outcome.Message);
                // A body that stops arriving is a network fault; a file the server got wrong can be fetched again.
                if (outcome.Failure == PatchFileDownload.Failure.Read) NetworkError();
                else AssetMiss();
                yield break;
            }
            kFileList.RemoveAt(0);
        }
        succeeded?.Invoke();
        if (onOnce) yield break;
        updateStatus(HotupdateUI.State.Download_End, null, null);
        yield return null;
        UpdateVersionFile();
        yield return null;
        Finish();
    }

    /// <summary>
    /// Where a changed file is staged: the common table beside the manifests (it takes its place at the switch), every
    /// other file at its name in the staging folder; false when the name would leave the folder.
    /// </summary>
    private bool TryPlace(string name, string savePath, out string target)
    {
        if (name.Contains(TableFile, StringComparison.Ordinal))
        {
            target = _staging.NextTable;
            return true;
        }
        target = savePath + name;
        return PatchPaths.IsInside(savePath, target);
    }

    // A folder where the file must go, or a file where one of its folders must go, is a stale copy of an earlier try
    // (the manifest itself was checked for such clashes): it gives way.
    private static void ClearWay(string savePath, string target)
    {
        if (Directory.Exists(target)) Directory.Delete(target, true);
        string root = Path.GetFullPath(savePath).TrimEnd(Path.DirectorySeparatorChar);
        for (string? dir = Path.GetDirectoryName(Path.GetFullPath(target)); dir != null && dir.Length > root.Length; dir = Path.GetDirectoryName(dir))
            if (File.Exists(dir)) File.Delete(dir);
    }

    // Each part of a manifest name is escaped on its own, so that "#", "?" or "%" in a name stay part of the path.
    private static string EscapeName(string name) =>
        string.Join("/", name.Replace('\\', '/').Split('/').Select(Uri.EscapeDataString));

    private static string Shorten(string name) => name.Length > 80 ? name[..80] + "..." : name;

    public IEnumerator ServerDown()
    {
        serverDown(m_serverData.noticeDesc);
        yield return null;
    }

    public IEnumerator FullUpdateFromChannel()
    {
        cdnUpdate(m_serverData.delta, m_serverData.url, m_serverData.updateDesc, m_serverData.updateSize, "1");
        yield return null;
    }

    public IEnumerator NetworkErrorCloseApp()
    {
        _platform.quitGame();
        yield return null;
    }

    // ---- helpers ----

    private IEnumerator NoNeedUpdate()
    {
        _host.Log.Info("No Need Update");
        SetVersion(m_LocalVersion);
        updateStatus(HotupdateUI.State.Text, null, new object[] { "检查本地文件中..." });
        yield return null;
        Finish();
        yield return null;
    }

    private void SetVersion(PatchVersion v)
    {
        _bundles.Version = SafeFolder(v) ?? "";
        _resources.LargeVersion = v.LargeVersion;
        _resources.SmallVersion = v.SmallVersion;
        _resources.ProductVersion = v.ProductVersion;
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        m_kPatchCb?.Invoke();
    }

    private void NetworkError() => updateStatus(HotupdateUI.State.Network_Error, () => Start(NetworkErrorCloseApp()), null);

    private void AssetMiss() => updateStatus(HotupdateUI.State.Asset_Miss, () => Start(Process()), null);

    private void Start(IEnumerator routine)
    {
        IRoutineRunner runner = _host.Routines ?? (_ownRunner ??= new BehaviourRoutineRunner(this));
        runner.StartRoutine(Guarded(routine));
    }

    /// <summary>
    /// Runs an update routine so that nothing it meets can stop it in the middle: an unforeseen fault is logged and
    /// ends in the screen's "update content had a problem" state, whose button runs the whole update again. Faults of
    /// the start-up's own callback, once the update has finished, are not the update's and go on to its caller.
    /// </summary>
    private IEnumerator Guarded(IEnumerator routine)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!routine.MoveNext()) yield break;
                current = routine.Current;
            }
            catch (Exception e) when (!_finished)
            {
                _host.Log.Error("hot update stopped: " + e.GetType().Name + ": " + e.Message);
                updateStatus(HotupdateUI.State.Asset_Miss, () => Start(PatchingEx()), null);
                yield break;
            }
            yield return current;
        }
    }

    private string? ReadStreamingText(string file)
    {
        byte[]? data = _host.ReadStreamingBytes(file);
        return data == null ? null : TextAsset.DecodeUtf8(data);
    }

    private string LogMissing(string message)
    {
        _host.Log.Info(message);
        return "";
    }

    /// <summary>Empties the persistent data folder for the package's content, keeping the stored settings and logs.</summary>
    private void ResetPersistentFolder() => PatchFiles.SafeDeleteDirectory(_host.PersistentDataPath, KeepOnReset);

    /// <summary>
    /// A version file's version; a damaged one (not JSON, or numbers that name no version folder or cannot be compared)
    /// counts as no version, so that it can never hold up the start.
    /// </summary>
    private PatchVersion ReadVersion(string text, string source)
    {
        try
        {
            var v = new PatchVersion(text);
            PatchVersion.Transform(v.LargeVersion);
            if (SafeFolder(v) == null) throw new FormatException($"version '{v.LargeVersion}' names no version folder");
            return v;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            _host.Log.Warning(source + ": " + e.Message + "; read as no version");
            return new PatchVersion((string?)null);
        }
    }

    private static int SafeCompare(PatchVersion a, PatchVersion b)
    {
        try { return a.Compare(b); }
        catch (Exception e) when (e is FormatException or OverflowException) { return -1; }
    }

    /// <summary>The version folder's name when it is one safe path part; null otherwise (a malformed version).</summary>
    private static string? SafeFolder(PatchVersion v)
    {
        string name;
        try { name = v.ToString(); }
        catch (FormatException) { return null; }
        catch (OverflowException) { return null; }
        return PatchPaths.IsSafeFolderName(name) ? name : null;
    }

    private static bool TryInit(PatchServerData data, string text)
    {
        try
        {
            data.Init(text);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException or ArgumentException) { return false; }
    }
}
