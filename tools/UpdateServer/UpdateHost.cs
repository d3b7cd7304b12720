using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace UpdateServer;

/// <summary>
/// An update server on 127.0.0.1 serving one <see cref="UpdateOffer"/> as the client's hot update asks for it: the
/// encrypted POST "/getUpdateInfo" and its reply, then "Android/project.manifest" and "Android/VERSION/NAME" below the
/// download address the reply names (the server itself). It can also announce that the game's servers are down, or
/// that a full package must be fetched from the channel (<see cref="UpdateAnnouncements"/>).
/// </summary>
public sealed class UpdateHost : IAsyncDisposable
{
    /// <summary>The download folder of the client's platform below the download address.</summary>
    public const string PlatformFolder = "Android";

    /// <summary>The longest update request taken in, in bytes.</summary>
    public const int MaxRequestBytes = 64 * 1024;

    private readonly WebApplication _app;
    private readonly UpdateOffer _offer;
    private readonly TextWriter _log;
    private readonly string _key;
    private readonly UpdateAnnouncements _announce;

    private UpdateHost(WebApplication app, UpdateOffer offer, TextWriter log, string key, UpdateAnnouncements announce)
    {
        _app = app;
        _offer = offer;
        _log = log;
        _key = key;
        _announce = announce;
    }

    /// <summary>The server's base address, ending in "/" (what the client's "--update-server" names).</summary>
    public string BaseUrl { get; private set; } = "";

    public int Port { get; private set; }

    /// <summary>Starts serving on 127.0.0.1:<paramref name="port"/> (0: a free port); every request is logged to <paramref name="log"/>.</summary>
    /// <param name="announce">A server-down notice or a full package to announce in every reply (none by default).</param>
    public static async Task<UpdateHost> StartAsync(UpdateOffer offer, int port, TextWriter log, string? key = null, UpdateAnnouncements? announce = null)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, port));
        WebApplication app = builder.Build();
        var host = new UpdateHost(app, offer, log, key ?? AppConst.EncryptKey, announce ?? UpdateAnnouncements.None);
        app.Run(host.Handle);
        await app.StartAsync();
        var bound = new Uri(app.Urls.First());
        host.Port = bound.Port;
        host.BaseUrl = $"http://127.0.0.1:{bound.Port}/";
        return host;
    }

    /// <summary>Completes when the process is asked to stop (Ctrl+C, or a termination signal).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private readonly record struct Reply(int Status, string Type, byte[] Body, string Note);

    private const string TextType = "text/plain; charset=utf-8";

    // Each reply is decided and logged before it is sent, so that the log holds a request once its reply has arrived.
    private async Task Handle(HttpContext ctx)
    {
        HttpRequest req = ctx.Request;
        string path = req.Path.Value ?? "";
        Reply reply;
        if (HttpMethods.IsPost(req.Method) && path.EndsWith("/getUpdateInfo", StringComparison.Ordinal))
            reply = UpdateInfo(await ReadBody(req));
        else if ((HttpMethods.IsGet(req.Method) || HttpMethods.IsHead(req.Method)) && FindFile(path) is { } file)
            reply = new Reply(200, "application/octet-stream", file, file.Length + " bytes");
        else
            reply = new Reply(404, TextType, Encoding.UTF8.GetBytes("not found"), "not found");
        lock (_log) _log.WriteLine($"{req.Method} {path}  {reply.Status}  {reply.Note}");
        ctx.Response.StatusCode = reply.Status;
        ctx.Response.ContentType = reply.Type;
        ctx.Response.ContentLength = reply.Body.Length;
        if (!HttpMethods.IsHead(req.Method)) await ctx.Response.Body.WriteAsync(reply.Body);
    }

    // "Android/project.manifest", or "Android/VERSION/NAME" for a file of the offered version; nothing else.
    private byte[]? FindFile(string path)
    {
        string prefix = "/" + PlatformFolder + "/";
        if (!path.StartsWith(prefix, StringComparison.Ordinal)) return null;
        string rest = path[prefix.Length..];
        if (rest == Patching.ProjectFile) return Encoding.UTF8.GetBytes(_offer.Manifest);
        string folder = _offer.Folder + "/";
        if (!rest.StartsWith(folder, StringComparison.Ordinal)) return null;
        return _offer.Files.TryGetValue(rest[folder.Length..], out byte[]? data) ? data : null;
    }

    /// <summary>Reads the client's version from the encrypted request and offers the version when the client's is older.</summary>
    private Reply UpdateInfo(byte[]? body)
    {
        string? plain = body == null ? null : XXTEA.DecryptBase64StringToString(Encoding.UTF8.GetString(body).Trim(), _key);
        PatchVersion? client = plain == null ? null : ClientVersion(plain);
        if (client == null) return new Reply(400, TextType, Encoding.UTF8.GetBytes("not an update request"), "refused: not an update request");
        bool older = Compare(client, _offer.Version) < 0;
        bool down = _announce.ServerDown != null, full = _announce.FullPackage;
        var reply = new JsonObject
        {
            ["code"] = 200,
            ["data"] = new JsonObject
            {
                ["noticeDesc"] = _announce.ServerDown ?? "",
                ["serverStatus"] = down ? 0 : 1,
                ["version"] = _offer.Version.LargeVersion,
                ["has"] = full ? 1 : 0,
                ["url"] = full ? BaseUrl + UpdateAnnouncements.FullPackagePath(_offer.Folder) : "",
                ["updateDesc"] = full ? UpdateAnnouncements.FullPackageDesc : "",
                ["hasPkg"] = older ? 1 : 0,
                ["pkgUrl"] = BaseUrl,
                ["pkgVer"] = _offer.Version.SmallVersion,
                ["delta"] = "",
                ["updateSize"] = (_offer.TotalBytes / 1048576.0).ToString("0.00", CultureInfo.InvariantCulture),
                ["producVer"] = _offer.Version.ProductVersion,
            },
        };
        byte[] sealedReply = Encoding.UTF8.GetBytes(XXTEA.EncryptToBase64String(reply.ToJsonString(), _key));
        string answer = down ? "servers down" : full ? "full package " + _offer.Folder : older ? "offers " + _offer.Folder : "has the newest";
        return new Reply(200, TextType, sealedReply, $"client {Describe(client)}: {answer}");
    }

    private static string Describe(PatchVersion v) => v.LargeVersion + " patch " + v.SmallVersion;

    private static int Compare(PatchVersion a, PatchVersion b)
    {
        try { return a.Compare(b); }
        catch (Exception e) when (e is FormatException or OverflowException) { return -1; }
    }

    // {"data": {"version": "1.0.0", "pkgVer": 1, "producVer": ...}, ...}; null when it is not that.
    private static PatchVersion? ClientVersion(string plain)
    {
        try
        {
            if (JsonNode.Parse(plain)?["data"] is not JsonObject data) return null;
            string? large = data["version"]?.GetValue<string>();
            int? small = data["pkgVer"]?.GetValue<int>();
            if (large == null || small == null) return null;
            return new PatchVersion(large, small.Value, data["producVer"]?.GetValue<string>() ?? "");
        }
        // ArgumentException: a key given twice, refused only as it is read.
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException or ArgumentException) { return null; }
    }

    private static async Task<byte[]?> ReadBody(HttpRequest req)
    {
        if (req.ContentLength > MaxRequestBytes) return null;
        var ms = new MemoryStream();
        var buffer = new byte[8192];
        int n;
        while ((n = await req.Body.ReadAsync(buffer)) > 0)
        {
            ms.Write(buffer, 0, n);
            if (ms.Length > MaxRequestBytes) return null;
        }
        return ms.ToArray();
    }
}
