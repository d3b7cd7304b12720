using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Framework.Tests;

/// <summary>A client with a package and a data folder, a loopback update server, and a recording update screen.</summary>
public sealed class UpdateFixture : IDisposable
{
    public sealed class Screen : IUpdateScreen
    {
        public List<HotupdateUI.State> States { get; } = new();
        public List<object[]?> Args { get; } = new();
        public Action? Button { get; private set; }
        public string? ServerDown { get; private set; }

        public void SetState(HotupdateUI.State kState, Action? kCallbck, object[]? kArgs)
        {
            States.Add(kState);
            Args.Add(kArgs);
            Button = kCallbck;
        }

        public void SetServerDown(string desc) => ServerDown = desc;

        public HotupdateUI.State Last => States[^1];

        /// <summary>Presses the dialog's button.</summary>
        public void Press()
        {
            Action b = Button ?? throw new InvalidOperationException("no button");
            b();
        }
    }

    public sealed class PlatformCalls : IPatchPlatform
    {
        public bool Quit;
        public string[]? Cdn;
        public string GetMD5() => "pkgmd5";
        public void cdnUpdate(string delta, string cdnUrl, string cdnUpdateDesc, string updateSize, string threadNum) =>
            Cdn = new[] { delta, cdnUrl, cdnUpdateDesc, updateSize, threadNum };
        public void quitGame() => Quit = true;
    }

    /// <summary>What the server offers: its reply fields and its files (name → bytes), and deliberate faults.</summary>
    public sealed class Offer
    {
        public int Code = 200;
        public int ServerStatus = 1;
        public string Version = "1.0.0";
        public int PkgVer = 2;
        public string ProducVer = "0.0.9";
        public int Has;
        public int HasPkg = 1;
        public string Notice = "";
        public readonly Dictionary<string, byte[]> Files = new();
        /// <summary>Manifest MD5 overrides by name (a wrong or empty digest).</summary>
        public readonly Dictionary<string, string> Md5 = new();
        /// <summary>Files the server answers with 404.</summary>
        public readonly HashSet<string> Missing = new();
        /// <summary>Files whose body the server cuts after this many bytes.</summary>
        public readonly Dictionary<string, int> Cut = new();
        /// <summary>Files the server answers with a redirect to this address.</summary>
        public readonly Dictionary<string, string> Redirect = new();
        /// <summary>Files sent without a Content-Length header.</summary>
        public readonly HashSet<string> NoLength = new();
        /// <summary>Files whose body carries these bytes after the file's own.</summary>
        public readonly Dictionary<string, byte[]> Tail = new();
        /// <summary>Rewrites the manifest's text before it is sent (a damaged manifest).</summary>
        public Func<string, string>? EditManifest;
        /// <summary>Answers the manifest request with this response instead.</summary>
        public LoopbackHttpServer.Response? ManifestReply;
        /// <summary>Answers the update request with this response instead.</summary>
        public LoopbackHttpServer.Response? UpdateReply;
    }

    /// <param name="timeout">The update's time limit for a request (20 s unless given).</param>
    public UpdateFixture(TimeSpan? timeout = null)
    {
        Files = new BundleFixture(GameModes.REL);
        Server = new LoopbackHttpServer(Handle);
        // As the client's own: redirects are followed by the update itself, never by the handler.
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false }) { Timeout = timeout ?? TimeSpan.FromSeconds(20) };
    }

    public BundleFixture Files { get; private set; }
    public LoopbackHttpServer Server { get; }
    public HttpClient Http { get; }
    public Offer Serving { get; set; } = new();
    public Screen UI { get; private set; } = new();
    public PlatformCalls Calls { get; } = new();
    public List<JsonNode> UpdateRequests { get; } = new();
    public int Finished { get; private set; }
    public Patching? Patching { get; private set; }

    public string Data => Files.Persistent;

    public static string Md5(byte[] data) => Convert.ToHexString(MD5.HashData(data)).ToLowerInvariant();

    public static string VersionJson(string large, int small, string product = "0.0.8") =>
        new PatchVersion(large, small, product).SaveStream();

    public static string ManifestJson(string large, int small, IEnumerable<(string Name, byte[] Data)> files, string product = "0.0.8")
    {
        JsonObject o = new PatchVersion(large, small, product).ConverToJsonData();
        var assets = new JsonObject();
        foreach (var (name, data) in files) assets[name] = new JsonObject { ["md5"] = Md5(data), ["size"] = data.Length };
        o["assets"] = assets;
        return o.ToJsonString();
    }

    /// <summary>The package's own version files.</summary>
    public void Package(string large, int small, params (string Name, byte[] Data)[] files)
    {
        File.WriteAllText(Path.Combine(Files.Streaming, "version.manifest"), VersionJson(large, small));
        File.WriteAllText(Path.Combine(Files.Streaming, "project.manifest"), ManifestJson(large, small, files));
    }

    /// <summary>The update server the client's settings name when a run names none: the loopback server unless a case changes it.</summary>
    public string? ServerUrl { get; set; }

    /// <summary>
    /// A new start over the same package and data folders: a fresh client world and screen, with nothing of the earlier
    /// run but what it left on disk (a kill leaves no more).
    /// </summary>
    public void Restart()
    {
        Files = Files.Reopen();
        UI = new Screen();
        Finished = 0;
    }

    /// <summary>Told every step of the update's disk and network work; a test's kill throws from it.</summary>
    public Action<string>? Step { get; set; }

    /// <summary>Runs the update until it finished or waits on the screen; returns the frames it took.</summary>
    public int Run(string? serverUrl = "")
    {
        var settings = UpdateSettings.From(new List<string>(), serverUrl == "" ? ServerUrl ?? Server.BaseUrl : serverUrl);
        Patching = new Patching(Files.Host, Files.Bundles, Files.Resources, settings, Calls, Http)
        {
            Screen = UI,
            TimeSinceStart = () => Files.Frames.Count * 0.5f,
            Step = s => Step?.Invoke(s),
        };
        Patching.StartPatching(() => Finished++);
        return Settle();
    }

    /// <summary>Steps frames until no routine runs.</summary>
    public int Settle() => Files.Frames.StepUntil(() => Files.Frames.Count == 0, 5000);

    public string ReadData(string rel) => File.ReadAllText(Path.Combine(Data, rel));

    public string[] FetchedFiles() => Server.Requests
        .Where(r => r.Method == "GET" && !r.Path.EndsWith("project.manifest"))
        .Select(r => r.Path[(r.Path.IndexOf("/Android/") + 9)..]).ToArray();

    private LoopbackHttpServer.Response Handle(LoopbackHttpServer.Request req)
    {
        Offer o = Serving;
        string key = Files.Host.EncryptKey;
        if (req.Method == "POST" && req.Path.EndsWith("/getUpdateInfo"))
        {
            string? plain = XXTEA.DecryptBase64StringToString(Encoding.UTF8.GetString(req.Body), key);
            if (plain == null) return LoopbackHttpServer.Response.Text("bad request", 400);
            lock (UpdateRequests) UpdateRequests.Add(JsonNode.Parse(plain)!);
            if (o.UpdateReply != null) return o.UpdateReply;
            var reply = new JsonObject
            {
                ["code"] = o.Code,
                ["data"] = new JsonObject
                {
                    ["noticeDesc"] = o.Notice, ["serverStatus"] = o.ServerStatus, ["version"] = o.Version,
                    ["has"] = o.Has, ["url"] = "http://channel/", ["updateDesc"] = "new season", ["hasPkg"] = o.HasPkg,
                    ["pkgUrl"] = Server.BaseUrl + "cdn/", ["pkgVer"] = o.PkgVer, ["delta"] = "d1",
                    ["updateSize"] = "12", ["producVer"] = o.ProducVer,
                },
            };
            return LoopbackHttpServer.Response.Text(XXTEA.EncryptToBase64String(reply.ToJsonString(), key));
        }
        // A mirror that serves the offered files by name, for redirects that lead somewhere allowed.
        if (req.Method == "GET" && req.Path.StartsWith("/mirror/"))
        {
            string name = Uri.UnescapeDataString(req.Path["/mirror/".Length..]);
            return o.Files.TryGetValue(name, out byte[]? mirrored)
                ? new LoopbackHttpServer.Response { Body = mirrored }
                : LoopbackHttpServer.Response.Text("not found", 404);
        }
        const string cdn = "/cdn/Android/";
        if (req.Method == "GET" && req.Path.StartsWith(cdn))
        {
            string rest = Uri.UnescapeDataString(req.Path[cdn.Length..]);
            if (rest == "project.manifest")
            {
                if (o.ManifestReply != null) return o.ManifestReply;
                JsonObject m = new PatchVersion(o.Version, o.PkgVer, o.ProducVer).ConverToJsonData();
                var assets = new JsonObject();
                foreach (var (name, data) in o.Files)
                    assets[name] = new JsonObject { ["md5"] = o.Md5.TryGetValue(name, out string? d) ? d : Md5(data), ["size"] = data.Length };
                m["assets"] = assets;
                string text = m.ToJsonString();
                return LoopbackHttpServer.Response.Text(o.EditManifest?.Invoke(text) ?? text);
            }
            string folder = new PatchVersion(o.Version, o.PkgVer, o.ProducVer).ToString() + "/";
            if (rest.StartsWith(folder))
            {
                string name = rest[folder.Length..];
                if (o.Redirect.TryGetValue(name, out string? to))
                    return new LoopbackHttpServer.Response { Status = 302, Location = to };
                if (o.Missing.Contains(name) || !o.Files.TryGetValue(name, out byte[]? data))
                    return LoopbackHttpServer.Response.Text("not found", 404);
                if (o.Tail.TryGetValue(name, out byte[]? tail)) data = data.Concat(tail).ToArray();
                return new LoopbackHttpServer.Response
                {
                    Body = data,
                    DeclaredLength = o.NoLength.Contains(name) ? -1 : null,
                    Pieces = 16,
                    SendOnly = o.Cut.TryGetValue(name, out int cut) ? cut : null,
                };
            }
        }
        return LoopbackHttpServer.Response.Text("not found", 404);
    }

    public void Dispose()
    {
        Server.Dispose();
        Http.Dispose();
        Files.Dispose();
    }
}
