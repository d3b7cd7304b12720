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
        _http = http ?? new HttpClient { Timeout = RequestTimeout };
        m_LocalList = new PatchList(host.Log);
        m_ServerList = new PatchList(host.Log);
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

    /// <summary>The update screen of the start-up scene, as the start-up hands it over.</summary>
    HotupdateUI? IPatching.UIScript
    {
        get => _ui;
        set
        {
            _ui = value;
            m_UIScript = value == null ? null : new HotupdateScreen(value);
        }
    }

    void IPatching.StartPatching(Action onFinished) => StartPatching(() => onFinished());

    /// <summary>The channel id sent with the update request.</summary>
    public int ServerChannelID { get; set; } = 3;

    /// <summary>Seconds since the application started (the download speed window).</summary>
    public Func<float> TimeSinceStart { get; set; } = () => Environment.TickCount64 / 1000f;

    /// <summary>Files of the persistent data folder that a reset to the package's content keeps (stored settings, logs).</summary>
    public Func<string, bool> KeepOnReset { get; set; } = name =>
        name == global::Platform.WorldOptions.SettingsFileName || (name.StartsWith("log_", StringComparison.Ordinal) && name.EndsWith(".log", StringComparison.Ordinal));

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

    /// <summary>Writes the server's version as the client's, once every file is in place.</summary>
    public void UpdateVersionFile()
    {
        PatchFiles.WriteStringByFile(DownloadPath + VersionFile, m_ServerVersion.SaveStream(), _host.Log);
        SetVersion(m_ServerVersion);
    }

    // ---- routines ----

    public IEnumerator PatchingEx()
    {
        updateStatus(HotupdateUI.State.Text, null, new object[] { "检查资源中..." });
        yield return null;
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
        byte[] body = CombineData(ServerChannelID, m_LocalVersion.LargeVersion, m_LocalVersion.SmallVersion, m_LocalVersion.ProductVersion, md5);
        var request = new HttpRequestMessage(HttpMethod.Post, CheckUpdateUrl + "/getUpdateInfo")
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(Convert.ToBase64String(XXTEA.Encrypt(body, _host.EncryptKey)))),
        };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        Task<string?> reply = SendForText(request);
        while (!reply.IsCompleted) yield return reply;
        string? text = reply.Result;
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
            if (serverFolder == null || !IsHttpUrl(m_downloadUrl))
            {
                _host.Log.Error($"update reply: unusable version '{m_serverData.version}' or download address '{m_downloadUrl}'");
                NetworkError();
                yield break;
            }
            string? localFolder = SafeFolder(m_LocalVersion);
            if (localFolder != null) PatchFiles.MoveDirectory(DownloadPath + localFolder, DownloadPath + serverFolder);
            IEnumerator download = DownloadPatchFiles();
            while (download.MoveNext()) yield return download.Current;
            yield break;
        }
        IEnumerator done = NoNeedUpdate();
        while (done.MoveNext()) yield return done.Current;
    }

    public IEnumerator DownloadPatchFiles()
    {
        try { m_LocalList.InitFromFile(DownloadPath + ProjectFile); }
        catch (FormatException e) { _host.Log.Warning(DownloadPath + ProjectFile + ": " + e.Message + "; every file is fetched again"); }
        m_fTotalSize = 0;
        Task<(int Status, string? Text)> get = GetText(DownloadUrl + ProjectFile);
        while (!get.IsCompleted) yield return get;
        (int status, string? manifest) = get.Result;
        if (status != 200 || string.IsNullOrEmpty(manifest))
        {
            updateStatus(status > 0 && status != 200 ? HotupdateUI.State.DiffFile_Miss : HotupdateUI.State.Network_Error, () => Start(NetworkErrorCloseApp()), null);
            yield break;
        }
        string? bad = null;
        try
        {
            m_ServerList.Init(manifest);
            foreach (string name in m_ServerList.Names)
                if (!PatchPaths.IsSafeRelativeName(name)) { bad = $"file name '{name}' leaves the version folder"; break; }
        }
        catch (FormatException e) { bad = e.Message; }
        if (bad != null)
        {
            // A manifest that names files outside the version folder is not trusted at all: nothing is fetched.
            _host.Log.Error("server " + ProjectFile + ": " + bad);
            updateStatus(HotupdateUI.State.DiffFile_Miss, () => Start(NetworkErrorCloseApp()), null);
            yield break;
        }
        yield return null;
        m_fCurUpdateSize = 0;
        List<string> names = m_LocalList.Compare(m_ServerList, out m_fTotalSize);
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
        string savePath = DownloadPath + folder + "/";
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
            if (!TryPlace(name, savePath, out string target, out string? subFolder))
            {
                _host.Log.Error($"update file '{name}' leaves the version folder");
                AssetMiss();
                yield break;
            }

            var download = new PatchFileDownload(_http, RequestTimeout, DownloadUrl + folder + "/" + name, entry, target, subFolder);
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
            m_LocalList.Update(name, entry);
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
    /// Where a changed file goes: the common table beside the manifests, every other file at its name in the version
    /// folder, with the sub-folder to make first; false when the name would leave the version folder.
    /// </summary>
    private bool TryPlace(string name, string savePath, out string target, out string? subFolder)
    {
        subFolder = null;
        if (name.Contains(TableFile, StringComparison.Ordinal))
        {
            target = DownloadPath + TableFile;
            return true;
        }
        target = savePath + name;
        if (!PatchPaths.IsInside(savePath, target)) return false;
        string dirName = name.Replace('\\', '/');
        int slash = dirName.LastIndexOf('/');
        if (slash >= 0) subFolder = savePath + dirName[..slash];
        return true;
    }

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
        runner.StartRoutine(routine);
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

    private PatchVersion ReadVersion(string text, string source)
    {
        try { return new PatchVersion(text); }
        catch (FormatException e)
        {
            _host.Log.Warning(source + ": " + e.Message);
            return new PatchVersion((string?)null);
        }
    }

    private static int SafeCompare(PatchVersion a, PatchVersion b)
    {
        try { return a.Compare(b); }
        catch (FormatException) { return -1; }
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

    private static bool IsHttpUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    private static bool TryInit(PatchServerData data, string text)
    {
        try
        {
            data.Init(text);
            return true;
        }
        catch (FormatException) { return false; }
        catch (OverflowException) { return false; }
    }

    private async Task<string?> SendForText(HttpRequestMessage request)
    {
        try
        {
            using HttpResponseMessage r = await _http.SendAsync(request).ConfigureAwait(false);
            if (!r.IsSuccessStatusCode) return null;
            return await r.Content.ReadAsStringAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            _host.Log.Warning("update server: " + e.Message);
            return null;
        }
    }

    private async Task<(int, string?)> GetText(string url)
    {
        try
        {
            using HttpResponseMessage r = await _http.GetAsync(url).ConfigureAwait(false);
            string text = await r.Content.ReadAsStringAsync().ConfigureAwait(false);
            return ((int)r.StatusCode, text);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            _host.Log.Warning(url + ": " + e.Message);
            return (0, null);
        }
    }
}
