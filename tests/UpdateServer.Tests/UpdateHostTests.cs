/*
 * Runs a real UpdateHost for each test and talks to it over HTTP as the game client would:
 * encrypted update requests by POST, manifest and bundle downloads by GET. InitializeAsync starts
 * the host before a test and DisposeAsync stops it after. The UpdateOffer being served is made
 * once and shared by the whole class, so tests must not change it. Replies are decrypted and read
 * as JSON, and the host's log, written to a StringWriter, is checked for what it says about each
 * request.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using UpdateServer;

namespace UpdateServer.Tests;

/// <summary>The server's side of the update exchange, as the client's hot update speaks it, on loopback.</summary>
public sealed class UpdateHostTests : IAsyncLifetime
{
    /// <summary>
    /// Making the offer packs the whole content folder, so it is done once, on first use, and not
    /// for each test case.
    /// </summary>
    private static readonly Lazy<UpdateOffer> s_offer = new(() => UpdateOffer.Make(Platform.ContentFolder.Require()));

    private readonly StringWriter _log = new();
    /// <summary>
    /// No proxy, so loopback requests go straight to the host. No redirects, so a test sees the
    /// host's own status and not that of a page it was sent on to.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false }) { Timeout = TimeSpan.FromSeconds(20) };
    private UpdateHost _host = null!;

    public async Task InitializeAsync() => _host = await UpdateHost.StartAsync(s_offer.Value, 0, _log);

    public async Task DisposeAsync()
    {
        // The client closes its connections before the host stops, so the host has none of them
        // left to wait for.
        _http.Dispose();
        await _host.DisposeAsync();
    }

    /// <summary>
    /// The host writes from its own threads and a StringWriter is not thread-safe, so the text is
    /// read under a lock on the writer itself.
    /// </summary>
    private string Log() { lock (_log) return _log.ToString(); }

    /// <summary>
    /// Builds the body as the client does: the request data is encrypted with the shared key, then
    /// written as Base64. The tests vary the version and patch number alone.
    /// </summary>
    private static string Request(string version, int pkgVer) =>
        Convert.ToBase64String(XXTEA.Encrypt(Patching.CombineData(3, version, pkgVer, "0.0.8", "md5"), AppConst.EncryptKey));

    private async Task<(HttpStatusCode Status, string Body)> Post(string body, string path = "/getUpdateInfo")
    {
        // The client appends the path to a base ending in "/", so its request path starts with "//".
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using HttpResponseMessage r = await _http.PostAsync(_host.BaseUrl + path, content);
        return (r.StatusCode, await r.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The version is compared before the patch number, against 1.0.0 patch 2: 0.9.0 patch 7 is
    /// older in spite of its higher patch, and 1.1.0 patch 0 is newer in spite of its lower one. An
    /// equal client gets no offer.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", 1, 1)]
    [InlineData("1.0.0", 0, 1)]
    [InlineData("0.9.0", 7, 1)]
    [InlineData("1.0.0", 2, 0)]
    [InlineData("1.0.9", 2, 0)]
    [InlineData("1.1.0", 0, 0)]
    public async Task UpdateInfo_OffersTheVersion_OnlyToAnOlderClient(string version, int pkgVer, int hasPkg)
    {
        var (status, body) = await Post(Request(version, pkgVer));
        Assert.Equal(HttpStatusCode.OK, status);
        JsonNode reply = JsonNode.Parse(XXTEA.DecryptBase64StringToString(body, AppConst.EncryptKey)!)!;
        Assert.Equal(200, (int)reply["code"]!);
        JsonNode data = reply["data"]!;
        Assert.Equal((1, 0, hasPkg), ((int)data["serverStatus"]!, (int)data["has"]!, (int)data["hasPkg"]!));
        // The version, patch and address are filled in even when hasPkg is 0, so hasPkg is what
        // tells the client whether to update.
        Assert.Equal(("1.0.0", 2, _host.BaseUrl), ((string)data["version"]!, (int)data["pkgVer"]!, (string)data["pkgUrl"]!));
        Assert.Contains($"client {version} patch {pkgVer}", Log());
    }

    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("{\"data\":{\"version\":\"1.0.0\",\"pkgVer\":1}}")]
    [InlineData("")]
    [InlineData("encrypted:{\"data\":{\"version\":1}}")]
    [InlineData("encrypted:[1,2]")]
    [InlineData("encrypted:{\"data\":{\"version\":\"1.0.0\",\"version\":\"1.0.1\",\"pkgVer\":1}}")]
    [InlineData("encrypted:{\"data\":{\"version\":\"\\ud800\",\"pkgVer\":1}}")]
    [InlineData("big")]
    public async Task UpdateInfo_RefusesWhatIsNoUpdateRequest(string body)
    {
        // The prefix marks cases that are properly encrypted here, so the refusal must come from
        // the JSON inside: a number as version, an array, a repeated key or a lone surrogate.
        if (body.StartsWith("encrypted:", StringComparison.Ordinal)) body = XXTEA.EncryptToBase64String(body["encrypted:".Length..], AppConst.EncryptKey);
        // A good request with spaces added until it is longer than the host accepts, so it is
        // refused for its size.
        if (body == "big") body = Request("1.0.0", 1) + new string(' ', UpdateHost.MaxRequestBytes);
        var (status, _) = await Post(body, "/getUpdateInfo");
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("refused", Log());
    }

    [Theory]
    [InlineData("Android/project.manifest", 200)]
    [InlineData("Android/1.0.2/lua.abpk", 200)]
    [InlineData("Android/1.0.2/audio/sounds.abpk", 200)]
    [InlineData("Android/1.0.2/StreamingAssets", 200)]
    [InlineData("Android/1.0.1/lua.abpk", 404)]
    [InlineData("Android/1.0.2/nothing.abpk", 404)]
    [InlineData("Android/1.0.2/", 404)]
    [InlineData("Android/1.0.2/%2e%2e/%2e%2e/version.manifest", 404)]
    [InlineData("lua.abpk", 404)]
    [InlineData("", 404)]
    public async Task Downloads_ServeTheManifestAndTheVersionsFiles_AndNothingElse(string path, int status)
    {
        using HttpResponseMessage r = await _http.GetAsync(_host.BaseUrl + path);
        Assert.Equal(status, (int)r.StatusCode);
        if (status != 200) return;
        byte[] body = await r.Content.ReadAsByteArrayAsync();
        UpdateOffer offer = s_offer.Value;
        // The project manifest is not listed among its own assets, so it is compared with the
        // offer's text instead of a hash.
        if (path.EndsWith(Patching.ProjectFile, StringComparison.Ordinal))
        {
            Assert.Equal(offer.Manifest, Encoding.UTF8.GetString(body));
            return;
        }
        // Cuts the path down to the manifest's key: "Android/1.0.2/audio/sounds.abpk" becomes
        // "audio/sounds.abpk".
        string name = path[("Android/" + offer.Folder + "/").Length..];
        JsonNode entry = JsonNode.Parse(offer.Manifest)!["assets"]![name]!;
        // The client can check a download against these two values, so the bytes served must match
        // the MD5, in lower-case hex, and the size.
        Assert.Equal(((string)entry["md5"]!, (int)entry["size"]!), (Convert.ToHexString(MD5.HashData(body)).ToLowerInvariant(), body.Length));
    }

    /// <summary>
    /// A notice sets serverStatus to 0 and takes the log line, even when a full package is
    /// announced as well; "has" still becomes 1 in that case.
    /// </summary>
    public static TheoryData<string?, bool, int, string, int, string> Announcements => new()
    {
        // notice, full package: serverStatus, noticeDesc, has, what the log says
        { null, false, 1, "", 0, "offers 1.0.2" },
        { "维护中，预计18:00开服", false, 0, "维护中，预计18:00开服", 0, "servers down" },
        { null, true, 1, "", 1, "full package 1.0.2" },
        { "维护中", true, 0, "维护中", 1, "servers down" },
    };

    [Theory]
    [MemberData(nameof(Announcements))]
    public async Task UpdateInfo_AnnouncesServerDownAndAFullPackage_WhenAsked(string? notice, bool full, int serverStatus, string noticeDesc, int has, string logged)
    {
        // A second host with its own announcements, beside the one from InitializeAsync. Both
        // write to the same log.
        await using UpdateHost host = await UpdateHost.StartAsync(s_offer.Value, 0, _log, announce: new UpdateAnnouncements(notice, full));
        // Sent by hand because Post goes to the class's own host.
        using var content = new StringContent(Request("1.0.0", 1), Encoding.UTF8, "application/json");
        using HttpResponseMessage r = await _http.PostAsync(host.BaseUrl + "/getUpdateInfo", content);
        JsonNode data = JsonNode.Parse(XXTEA.DecryptBase64StringToString(await r.Content.ReadAsStringAsync(), AppConst.EncryptKey)!)!["data"]!;
        Assert.Equal((serverStatus, noticeDesc, has), ((int)data["serverStatus"]!, (string)data["noticeDesc"]!, (int)data["has"]!));
        // The package address is built on the address of the host that answers, and is empty when
        // no full package is announced.
        Assert.Equal(full ? host.BaseUrl + "Android/package/1.0.2.apk" : "", (string)data["url"]!);
        Assert.Equal(full ? UpdateAnnouncements.FullPackageDesc : "", (string)data["updateDesc"]!);
        Assert.Contains("client 1.0.0 patch 1: " + logged, Log());
    }
}
