using System.Diagnostics;
using System.Text.Json.Nodes;
using App.Client;
using Packer;
using Platform;
using UpdateServer;

namespace App.Tests;

/// <summary>
/// The client as a whole, headless: started on a package packed from the content as the build packs it (the old
/// version) with a data folder of its own, against the update server tool on loopback, it ends on the content of the
/// server's newer version.
/// </summary>
[Collection("lua host")]
public sealed class ClientHotUpdateTests : IAsyncLifetime
{
    private const float FrameTime = 1f / 30f;
    private const string OldStatus = "本地内容已就绪";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "client-update-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();
    private readonly StringWriter _serverLog = new();
    private readonly Action<string, string, LogType> _onLog;
    private UpdateOffer _offer = null!;
    private UpdateHost? _server;
    private World? _world;

    public ClientHotUpdateTests()
    {
        _onLog = (msg, _, _) => { lock (_log) _log.Add(msg); };
    }

    private string Package => Path.Combine(_dir, "package");
    private string Data => Path.Combine(_dir, "data");

    public async Task InitializeAsync()
    {
        Platform.Debug.writeToConsole = false;
        Platform.Debug.logMessageReceived += _onLog;
        string content = Checkout.PathOf("content");
        ContentPacker.Shipped(content, Package).Run();
        _offer = UpdateOffer.Make(content);
        _server = await UpdateHost.StartAsync(_offer, 0, _serverLog);
    }

    public async Task DisposeAsync()
    {
        Stop();
        Platform.Debug.logMessageReceived -= _onLog;
        Platform.Debug.writeToConsole = true;
        if (_server != null) await _server.DisposeAsync();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    // ---- the client ----

    /// <summary>Starts the client on the package (no loose content behind it) and the data folder, against the server when given.</summary>
    private void Start(string? server)
    {
        Stop();
        var args = new List<string> { "--data", Data };
        if (server != null) args.AddRange(new[] { "--update-server", server });
        _world = ClientStart.Open(new ClientContent(Package, null), UpdateSettings.From(args, storedUrl: null));
    }

    private void Stop()
    {
        _world?.Shutdown();
        _world = null;
        AppFacade.ResetForNewWorld();
        ShellServices.Current = new ShellServices();
        UpdateSettings.Current = new UpdateSettings();
        ResourceHost.Current = null!;
    }

    private static HotupdateUI Screen => GameMain.Instance?.HotupdateUI ?? throw new InvalidOperationException("no update screen");

    private static bool ScriptsRan => AppFacade.Instance.LuaMgr is LuaManager { ScriptsStarted: true };

    /// <summary>
    /// Steps frames of 1/30 s until <paramref name="done"/>; the update's requests on loopback complete meanwhile, so
    /// the wall clock bounds the wait for them (a guard against a hung request, not a measure of speed).
    /// </summary>
    private void StepUntil(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"no {what} within 60 s; screen {Screen.CurrentState}, server:\n{string.Join('\n', ServerLines())}");
            _world!.Step(FrameTime);
        }
    }

    /// <summary>Runs the start-up to the end of the scripts' "Main", pressing the update dialog's button when it asks.</summary>
    private void RunToScripts()
    {
        StepUntil(() => ScriptsRan || Screen.CurrentState == HotupdateUI.State.Download_DiffFile, "update dialog or scripts");
        if (!ScriptsRan)
        {
            Screen.m_Button!.onClick.Invoke();
            StepUntil(() => ScriptsRan, "scripts after the download");
        }
        _world!.Step(FrameTime);
    }

    private string StatusShown => Screen.m_ShowText!.text;

    private string[] MainsStatusLines() { lock (_log) return _log.Where(l => l.StartsWith("Main: status line ", StringComparison.Ordinal)).ToArray(); }

    /// <summary>The server's log so far, one line a request (the server writes it under a lock on the writer).</summary>
    private string[] ServerLines() { lock (_serverLog) return _serverLog.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries); }

    private string[] Fetched() => ServerLines()
        .Where(l => l.StartsWith("GET /Android/" + _offer.Folder + "/", StringComparison.Ordinal))
        .Select(l => l.Split(' ')[1]["/Android/".Length..]).ToArray();

    private JsonNode DataFile(string name) => JsonNode.Parse(File.ReadAllText(Path.Combine(Data, name)))!;

    // ---- cases ----

    [Fact]
    public void OldPackage_AgainstTheUpdateServer_EndsOnTheNewVersionsContent()
    {
        Start(_server!.BaseUrl);
        RunToScripts();

        Assert.Equal(new[] { "Main: status line " + UpdateOffer.DefaultNote }, MainsStatusLines());
        Assert.Equal(UpdateOffer.DefaultNote, StatusShown);
        // Only the script bundle changed; the rest is read from the package.
        Assert.Equal(new[] { "1.0.2/lua.abpk" }, Fetched());
        Assert.Equal("1.0.2/", ((AssetBundleManager)AppFacade.Instance.ABMgr!).Version);
        Assert.Equal(2, (int)DataFile(Patching.VersionFile)["smallVersion"]!);
        Assert.Equal(new[] { "lua.abpk" }, Directory.GetFiles(Path.Combine(Data, "1.0.2")).Select(Path.GetFileName));
        // The version was staged beside the running one and switched to: nothing of the staging is left.
        Assert.Equal(new[] { "1.0.2" }, Directory.GetDirectories(Data).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(Data, "*.next"));
    }

    [Fact]
    public void RestartAfterTheUpdate_GetsNothingMore_AndRunsTheNewContent()
    {
        Start(_server!.BaseUrl);
        RunToScripts();
        int requests = ServerLines().Length;
        lock (_log) _log.Clear();

        Start(_server.BaseUrl);
        RunToScripts();

        Assert.Equal(new[] { "Main: status line " + UpdateOffer.DefaultNote }, MainsStatusLines());
        Assert.Equal(new[] { "POST //getUpdateInfo  200  client 1.0.0 patch 2: has the newest" }, ServerLines()[requests..]);
        Assert.Equal(HotupdateUI.State.Text, Screen.CurrentState);
    }

    [Fact]
    public void WithoutAnUpdateServer_ThePackagesBundlesRun()
    {
        Start(null);
        RunToScripts();

        Assert.Equal(new[] { "Main: status line " + OldStatus }, MainsStatusLines());
        Assert.Equal(OldStatus, StatusShown);
        Assert.Equal("1.0.1/", ((AssetBundleManager)AppFacade.Instance.ABMgr!).Version);
        Assert.Empty(ServerLines());
        Assert.False(Directory.Exists(Path.Combine(Data, "1.0.1")));
    }

    private bool Logged(string part) { lock (_log) return _log.Any(l => l.Contains(part, StringComparison.Ordinal)); }

    // The client asks, hears the announcement and stays on the update screen: the server-down panel with the notice
    // (it wins over a full package), or the channel's full update; nothing is downloaded and the scripts never start.
    [Theory]
    [InlineData("维护中，预计18:00开服", false)]
    [InlineData("维护中", true)]
    [InlineData(null, true)]
    public async Task AnAnnouncingServer_KeepsTheClientOnTheUpdateScreen(string? notice, bool fullPackage)
    {
        await using UpdateHost host = await UpdateHost.StartAsync(_offer, 0, _serverLog, announce: new UpdateAnnouncements(notice, fullPackage));
        Start(host.BaseUrl);
        bool down = notice != null;
        string channelCall = "a full package update is needed; download the new client from " + host.BaseUrl + "Android/package/1.0.2.apk";
        StepUntil(() => down ? Screen.m_ServerDown!.activeSelf : Logged(channelCall), down ? "server-down panel" : "channel's full update");
        for (int i = 0; i < 30; i++) _world!.Step(FrameTime);

        Assert.False(ScriptsRan);
        Assert.Empty(Fetched());
        Assert.Single(ServerLines());
        Assert.Equal(down, Screen.m_ServerDown!.activeSelf);
        if (down) Assert.Equal(notice, Screen.m_ServerDownTip!.text);
        else Assert.Equal(HotupdateUI.State.Download_Version, Screen.CurrentState);
        Assert.False(File.Exists(Path.Combine(Data, "1.0.2", "lua.abpk")));
    }
}
