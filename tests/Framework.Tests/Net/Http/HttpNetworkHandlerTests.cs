/*
 * Drives the HTTP request queue from end to end: Lua code queues GETs and POSTs through LuaHelper,
 * the network manager's handler sends them to a loopback server, and script callbacks write what
 * they receive to a recorder. HttpWorld sets this up; Run queues requests, Drain steps frames
 * until the queue is empty, and the tests then compare the recorded lines and the requests the
 * server saw. The HTTP client is a static of HttpNetworkHandler, so HttpWorld installs its own
 * before it starts the server and puts a default one back on Dispose.
 */
using System.Text;
using Platform;
using Response = Framework.Tests.LoopbackHttpServer.Response;

namespace Framework.Tests;

/// <summary>A scripted client with the HTTP manager registered, the scripts' reply functions and a loopback server.</summary>
public sealed class HttpWorld : ScriptedWorld
{
    /// <summary>
    /// A recorded line is a tag, the error and the text, so success reads "a nil reply/first" and
    /// failure "r HTTP/1.1 500 X nil". tostring is needed because joining nil to a string raises an
    /// error in Lua. The line "empty" marks the moment the queue has run out.
    /// </summary>
    public const string Scripts = """
        Network = {}
        function Network.OnHttpRequestCb(handler, err, text) rec:Add('cb ' .. tostring(err) .. ' ' .. tostring(text)) end
        function Network.OnNoHttpRequest(handler) rec:Add('empty') end
        function reply(tag) return function(err, text) rec:Add(tag .. ' ' .. tostring(err) .. ' ' .. tostring(text)) end end
        function Main() end
        """;

    public readonly LoopbackHttpServer Server;
    public readonly NetworkManager Manager;

    public HttpWorld(Func<LoopbackHttpServer.Request, Response> handler, string scripts = Scripts, TimeSpan? timeout = null)
    {
        // The client is replaced before the manager exists and any script runs, so no request can
        // go out through the previous one. The proxy is turned off so that loopback requests go
        // straight to the server.
        HttpNetworkHandler.Http = HttpNetworkHandler.NewClient(useProxy: false, timeout);
        Server = new LoopbackHttpServer(handler);
        Manager = (NetworkManager)AppFacade.Instance.AddManager(typeof(NetworkManager));
        StartScripts(scripts);
    }

    /// <summary>
    /// Read from the manager at each access, so tests see the handler it holds at that moment. It
    /// is null until the manager has one, and a use before that would throw.
    /// </summary>
    public HttpNetworkHandler Queue => Manager.Handler!;

    /// <summary>
    /// The base address ends with the slash, so a leading one is cut: "x" and "/x" give the same
    /// address.
    /// </summary>
    public string Url(string path) => Server.BaseUrl + path.TrimStart('/');

    /// <summary>Runs script code (queueing requests).</summary>
    public void Run(string lua) => Lua.DoString(lua);

    /// <summary>Steps frames, each once the reply at the head of the queue is there, until the queue is empty.</summary>
    public void Drain()
    {
        // The limit of 100 frames makes a queue that keeps refilling fail the test instead of
        // hanging it. Waiting for the head before each step means that no frame is spent on a
        // reply still under way.
        for (int i = 0; i < 100 && Queue.QueuedCount > 0; i++)
        {
            WaitIo(() => Queue.HeadDone, "the reply at the head of the queue");
            Step();
        }
        // The loop also ends when the limit is reached, so the count is checked once more.
        if (Queue.QueuedCount > 0) throw new Xunit.Sdk.XunitException("the queue did not empty");
    }

    public override void Dispose()
    {
        // The scripted world is taken down while its server still runs, and the static client is
        // replaced last, so that later tests do not inherit this world's timeout or proxy setting.
        base.Dispose();
        Server.Dispose();
        HttpNetworkHandler.Http = HttpNetworkHandler.NewClient();
    }
}

/// <summary>
/// Shares its collection with the other classes that host Lua, so xUnit does not run them at the
/// same time. The static HTTP client and AppFacade.Instance would otherwise be shared between
/// running tests.
/// </summary>
[Collection("lua host")]
public class HttpNetworkHandlerTests
{
    [Fact]
    public void TwoPostsOfOneFrame_AreInFlightTogether_AndReachTheScriptsInQueueOrder()
    {
        // Declared before the world and therefore disposed after it, so a server handler still
        // waiting does not lose the gate while the server shuts down.
        using var gate = new ManualResetEventSlim();
        using var w = new HttpWorld(r =>
        {
            if (r.Path == "/first") gate.Wait(TimeSpan.FromSeconds(60));
            return Response.Text("reply" + r.Path);
        });
        w.Run($"LuaHelper.DoPostNoEncry('{w.Url("first")}', '{{}}', reply('a')) LuaHelper.DoPostNoEncry('{w.Url("second")}', '{{}}', reply('b'))");
        // The pattern matches exactly two entries, the first open and the second done. That state
        // is possible only if the second request was sent without waiting for the first reply.
        ScriptedWorld.WaitIo(() => w.Queue.DoneStates is [false, true], "the second reply, while the first is held");
        // Three frames pass with the second reply ready, and still nothing may be recorded: a
        // finished request waits for those queued ahead of it.
        w.Step(3);
        Assert.Empty(w.Rec.Lines);
        gate.Set();
        w.Drain();
        Assert.Equal(new[] { "a nil reply/first", "b nil reply/second", "empty" }, w.Rec.Lines);
    }

    [Fact]
    public void Cookie_GoesWithLaterPostsToTheHostThatSetIt_AndNowhereElse()
    {
        using var w = new HttpWorld(r => r.Path == "/login"
            ? new Response { Body = Encoding.UTF8.GetBytes("ok"), Headers = { ("Set-Cookie", "session=abc123; Path=/; HttpOnly") } }
            : Response.Text("ok"));
        // Queued before the cookie-setting reply has been handled: no cookie.
        w.Run($"LuaHelper.DoPostNoEncry('{w.Url("login")}', '{{}}', reply('login')) LuaHelper.DoPostNoEncry('{w.Url("early")}', '{{}}', reply('early'))");
        w.Drain();
        Assert.True(w.Queue.HasCookie);
        // Both names lead to the same server, but the host differs, and the cookie must be tied to
        // the host name.
        string other = w.Url("other").Replace("127.0.0.1", "localhost");
        // These are queued after the drain, when the login reply has been handled and the cookie
        // is known.
        w.Run($"LuaHelper.DoPostNoEncry('{w.Url("later")}', '{{}}', nil) LuaHelper.DoPostNoEncry('{other}', '{{}}', nil) LuaHelper.DoGetNoEncry('{w.Url("get")}', nil)");
        w.Drain();

        // ToDictionary throws on a repeated key, so this also checks that each path was requested
        // once.
        var seen = w.Server.Requests.ToDictionary(r => r.Path);
        Assert.False(seen["/early"].Headers.ContainsKey("Cookie"));
        Assert.Equal("session=abc123", seen["/later"].Headers["Cookie"]);
        Assert.Equal("application/json", seen["/later"].Headers["Content-Type"]);
        Assert.False(seen["/other"].Headers.ContainsKey("Cookie"));
        Assert.StartsWith("localhost:", seen["/other"].Host);
        // A GET carries no cookie even to the host that set it, and no content type, as it has no
        // body.
        Assert.False(seen["/get"].Headers.ContainsKey("Cookie"));
        Assert.False(seen["/get"].Headers.ContainsKey("Content-Type"));
        Assert.Equal("GET", seen["/get"].Method);
        // Requests without a callback reach "Network.OnHttpRequestCb".
        Assert.Equal(3, w.Rec.Lines.Count(l => l == "cb nil ok"));
    }

    /// <summary>
    /// The GET rows lie on both sides of the limit of one try plus three repeats: with 3 failures
    /// the fourth try succeeds, with 99 the fourth is the last. A POST answered with 500 did reach
    /// the server and may have taken effect, so it is not sent again, even where a second try would
    /// succeed.
    /// </summary>
    public static TheoryData<string, int, int, string> Retries => new()
    {
        // method, failures before a success (99: always fails), requests the server sees, what the callback gets
        { "GET", 2, 3, "r nil done" },
        { "GET", 3, 4, "r nil done" },
        { "GET", 99, 4, "r given up after 4 tries: HTTP/1.1 500 X nil" },
        { "POST", 1, 1, "r HTTP/1.1 500 X nil" },
        { "POST", 99, 1, "r HTTP/1.1 500 X nil" },
    };

    [Theory]
    [MemberData(nameof(Retries))]
    public void FailedRequests_AreRetried_OnlyWhereRepeatingIsSafe(string method, int failures, int seen, string answer)
    {
        int calls = 0;
        // The counter is raised atomically because the server's handler runs outside the test's
        // thread. With failures = 2, calls 1 and 2 get a 500 and call 3 gets "done".
        using var w = new HttpWorld(r => Interlocked.Increment(ref calls) <= failures ? Response.Text("busy", 500) : Response.Text("done"));
        string call = method == "GET" ? $"LuaHelper.DoGetNoEncry('{w.Url("x")}', reply('r'))" : $"LuaHelper.DoPostNoEncry('{w.Url("x")}', '{{}}', reply('r'))";
        w.Run(call);
        w.Drain();
        Assert.Equal(seen, w.Server.Requests.Count);
        Assert.Equal(new[] { answer, "empty" }, w.Rec.Lines);
    }

    [Fact]
    public void PostThatNeverReachedAServer_IsRetried_AndARetriedRequestKeepsItsPlace()
    {
        using var w = new HttpWorld(r => Response.Text("fine"));
        using var closed = new RefusingPort();
        // A refused connection means that no server received the POST, so repeating it cannot
        // carry it out twice. This is what sets it apart from a POST answered with 500.
        w.Run($"LuaHelper.DoPostNoEncry('http://127.0.0.1:{closed.Port}/lost', '{{}}', reply('lost')) LuaHelper.DoPostNoEncry('{w.Url("next")}', '{{}}', reply('next'))");
        w.Drain();
        // Four tries of the refused POST (none reached a server), then the request behind it.
        Assert.True(w.Logged("given up after 4 tries"));
        // Four tries must still end in one callback, so the two requests leave two lines besides
        // "empty".
        Assert.Equal(2, w.Rec.Lines.Count(l => l != "empty"));
        Assert.StartsWith($"lost given up after 4 tries: 127.0.0.1:{closed.Port}: ", w.Rec.Lines[0]);
        Assert.Equal(new[] { "next nil fine", "empty" }, w.Rec.Lines[1..]);
    }

    [Fact]
    public void EncryptedPost_SendsXxteaBase64_AndHandsOnTheDecryptedReply_OrAnErrorWhenItDoesNotDecrypt()
    {
        string key = AppConst.EncryptKey;
        using var w = new HttpWorld(r =>
        {
            // A body that does not decrypt would come back as "echo undecryptable" and fail the
            // comparison below, so the expected echo proves that the client encrypted with the
            // same key.
            string body = XXTEA.DecryptBase64StringToString(Encoding.UTF8.GetString(r.Body), key) ?? "undecryptable";
            return r.Path == "/plain" ? Response.Text("not base64 !") : Response.Text(XXTEA.EncryptToBase64String("echo " + body, key));
        });
        w.Run($"LuaHelper.DoPost('{w.Url("enc")}', '{{\"club\":7}}', reply('enc')) LuaHelper.DoPost('{w.Url("plain")}', '{{}}', reply('bad'))");
        w.Drain();
        // For the second request the server answers in plain text. The callback then gets an error
        // and nil, not the raw reply.
        Assert.Equal(new[] { "enc nil echo {\"club\":7}", "bad the reply could not be decrypted nil", "empty" }, w.Rec.Lines);
        Assert.Equal("application/json", w.Server.Requests[0].Headers["Content-Type"]);
    }

    [Fact]
    public void RestHandler_DropsTheQueuedRequests_WithoutCallbacks()
    {
        using var gate = new ManualResetEventSlim();
        using var w = new HttpWorld(r =>
        {
            gate.Wait(TimeSpan.FromSeconds(60));
            return Response.Text("late");
        });
        // The gate holds both replies, so the requests are still unanswered when the handler is
        // reset.
        w.Run($"LuaHelper.DoGetNoEncry('{w.Url("a")}', reply('a')) LuaHelper.DoGetNoEncry('{w.Url("b")}', reply('b'))");
        w.Step();
        w.Run("LuaHelper.RestNetworkHandler()");
        Assert.Equal(0, w.Queue.QueuedCount);
        gate.Set();
        // The held replies can now arrive, and five frames give them time to reach the scripts.
        // Not even "empty" may be recorded, since dropping the requests is not the same as
        // finishing them.
        w.Step(5);
        Assert.Empty(w.Rec.Lines);
        // A new request shows that the queue still works after the reset. The gate stays open, so
        // the reply comes at once.
        w.Run($"LuaHelper.DoGetNoEncry('{w.Url("c")}', reply('c'))");
        w.Drain();
        Assert.Equal(new[] { "c nil late", "empty" }, w.Rec.Lines);
    }

    [Fact]
    public void ScriptErrorInACallback_IsLogged_AndTheQueueGoesOn()
    {
        using var w = new HttpWorld(r => Response.Text("x"));
        // The first callback raises an error on purpose. The request behind it must still be
        // answered, and the error must appear in the log.
        w.Run($"LuaHelper.DoGetNoEncry('{w.Url("a")}', function() error('broken screen') end) LuaHelper.DoGetNoEncry('{w.Url("b")}', reply('b'))");
        w.Drain();
        Assert.Equal(new[] { "b nil x", "empty" }, w.Rec.Lines);
        Assert.Contains(w.Lines(LogType.Error), l => l.Contains("broken screen"));
    }

    [Fact]
    public void ReplyAboveTheLimit_IsRefused_AndNotTriedAgain()
    {
        // The server declares one byte more than the limit but sends 16, so the refusal has to
        // come from the declared length and the test needs no huge body.
        using var w = new HttpWorld(r => new Response { Body = new byte[16], DeclaredLength = NetLimits.MaxMessageBytes + 1L, SendOnly = 16 });
        w.Run($"LuaHelper.DoGetNoEncry('{w.Url("big")}', reply('big'))");
        w.Drain();
        // GETs are normally repeated after a failure, but this one is seen once: a reply that is
        // too large ends the request at the first try.
        Assert.Single(w.Server.Requests);
        Assert.Equal(2, w.Rec.Lines.Count);
        Assert.Contains("exceeds the limit of " + NetLimits.MaxMessageBytes, w.Rec.Lines[0]);
        Assert.EndsWith(" nil", w.Rec.Lines[0]);
        Assert.Equal("empty", w.Rec.Lines[1]);
    }

    /// <summary>A server that answers badly, and what the one callback of the request says.</summary>
    public static TheoryData<string, string, int> Failures => new()
    {
        // server's behaviour, a word of the error the callback gets, requests the server sees
        { "loop", "more than 5 redirects", 6 },
        { "ftp", "redirect to 'ftp://127.0.0.1/x' refused (only http and https are followed)", 1 },
        { "file", "redirect to 'file:///etc/passwd' refused", 1 },
        { "status line", "given up after 4 tries", 4 },
        { "garbage", "given up after 4 tries", 4 },
        { "header flood", "given up after 4 tries", 4 },
        { "silent", "no reply within 0.2 s", 4 },
        { "stalled body", "no reply within 0.2 s", 4 },
        { "post error", "HTTP/1.1 503 X", 1 },
    };

    /// <summary>
    /// For "loop" the path /x leads to /again2, that to /again7, and /again7 to itself: one request
    /// and five followed redirects make six. "stalled body" sends 3 of 6 bytes and keeps the
    /// connection open, so the timeout strikes in the middle of the body. "post error" has no case
    /// of its own and takes the 503 at the end.
    /// </summary>
    private static Response Misbehave(string how, LoopbackHttpServer.Request r, ManualResetEventSlim hold) => how switch
    {
        "loop" => new Response { Status = 302, Location = "/again" + r.Path.Length },
        "ftp" => new Response { Status = 301, Location = "ftp://127.0.0.1/x" },
        "file" => new Response { Status = 307, Location = "file:///etc/passwd" },
        "status line" => new Response { Raw = Encoding.ASCII.GetBytes("HTTP/1.1 two hundred OK\r\n\r\n") },
        "garbage" => new Response { Raw = Encoding.ASCII.GetBytes("\u0001\u0002 no HTTP here\r\n\r\n") },
        "header flood" => new Response { Raw = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\n" + string.Concat(Enumerable.Repeat("X-Flood: aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa\r\n", 2000)) + "\r\n") },
        "silent" => Hold(hold),
        "stalled body" => new Response { Body = Encoding.ASCII.GetBytes("abcdef"), SendOnly = 3, HoldOpen = hold },
        _ => Response.Text("down", 503),
    };

    private static Response Hold(ManualResetEventSlim hold)
    {
        // The wait is far longer than the client's 0.2 s, so the client gives up first, yet it is
        // bounded so that a server thread cannot hang for good.
        hold.Wait(TimeSpan.FromSeconds(30));
        return Response.Text("late");
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryFailedRequest_EndsInExactlyOneCallback_WithItsError(string how, string error, int seen)
    {
        using var hold = new ManualResetEventSlim();
        // The timeout covers a single try, not the whole request: the silent server sees four
        // tries, each given up after 0.2 s.
        using var w = new HttpWorld(r => Misbehave(how, r, hold), timeout: TimeSpan.FromSeconds(0.2));
        string call = how == "post error" ? $"LuaHelper.DoPostNoEncry('{w.Url("x")}', '{{}}', reply('r'))" : $"LuaHelper.DoGetNoEncry('{w.Url("x")}', reply('r'))";
        // The same through the scripts' reply function, for a request without a callback.
        string plain = call.Replace(", reply('r'))", ", nil)");
        w.Run(call + " " + plain);
        w.Drain();
        // Releases the server threads still held by "silent" and "stalled body" before the world
        // is disposed.
        hold.Set();
        Assert.Equal(3, w.Rec.Lines.Count);
        Assert.StartsWith("r ", w.Rec.Lines[0]);
        Assert.Contains(error, w.Rec.Lines[0]);
        Assert.EndsWith(" nil", w.Rec.Lines[0]);
        Assert.StartsWith("cb ", w.Rec.Lines[1]);
        Assert.Contains(error, w.Rec.Lines[1]);
        Assert.Equal("empty", w.Rec.Lines[2]);
        // The request is queued twice, once with a callback and once without, so the server sees
        // double the number in the row, for example 12 for the redirect loop.
        Assert.Equal(2 * seen, w.Server.Requests.Count);
    }

    /// <summary>Counts every exchange the client is asked for, and answers none of them.</summary>
    private sealed class CountingHandler : HttpMessageHandler
    {
        public int Sent;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Each call is counted and gets an immediate 200 with the text "answered", without
            // touching the network. A request sent by mistake would thus show up both in the count
            // and in the callback's text.
            Interlocked.Increment(ref Sent);
            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent("answered") });
        }
    }

    [Theory]
    [InlineData("DoGetNoEncry", "ftp://127.0.0.1/x")]
    [InlineData("DoGetNoEncry", "file:///etc/passwd")]
    [InlineData("DoPostNoEncry", "")]
    [InlineData("DoPost", "no address at all")]
    [InlineData("DoPostNoEncry", "mailto:a@b?token=secret")]
    public void AnAddressThatIsNoHttpAddress_FailsOnce_AndNothingIsSentAnywhere(string operation, string url)
    {
        using var w = new HttpWorld(_ => Response.Text("never"));
        var counting = new CountingHandler();
        // Has to follow the construction of HttpWorld, which installs a client of its own.
        // Disposing the world replaces this one again.
        HttpNetworkHandler.Http = new HttpClient(counting);
        // The POST functions take a body between the address and the callback and the GET function
        // does not, so the argument is left out together with its comma.
        string body = operation == "DoGetNoEncry" ? "" : ", '{\"a\":1}'";
        w.Run($"LuaHelper.{operation}('{url}'{body}, reply('r'))");
        // The rejected request still passes through the queue: its callback comes while frames are
        // stepped, followed by "empty".
        w.Drain();
        Assert.Equal(0, counting.Sent);
        Assert.Equal(2, w.Rec.Lines.Count);
        Assert.StartsWith("r not an http or https address", w.Rec.Lines[0]);
        Assert.EndsWith(" nil", w.Rec.Lines[0]);
        // The mailto row carries a token in its query, and neither the callback's error nor the
        // log may repeat it.
        Assert.DoesNotContain("secret", w.Rec.Lines[0]);
        Assert.DoesNotContain(w.Lines(LogType.Warning).Concat(w.Lines(LogType.Error)), l => l.Contains("secret") || l.Contains("invalid.invalid"));
        Assert.Contains(w.Lines(LogType.Error), l => l.StartsWith("HTTP " + (operation == "DoGetNoEncry" ? "GET" : "POST") + ": not an http or https address"));
        Assert.Equal("empty", w.Rec.Lines[1]);
    }

    [Fact]
    public void Redirect_IsFollowed_AndTheCookieStaysWithTheHostThatSetIt()
    {
        using var w = new HttpWorld(r => r.Path switch
        {
            "/login" => new Response { Body = Encoding.UTF8.GetBytes("in"), Headers = { ("Set-Cookie", "session=abc123; Path=/") } },
            "/moved" => new Response { Status = 307, Location = "/here" },
            "/away" => new Response { Status = 307, Location = $"http://localhost:{r.Host.Split(':')[1]}/there" },
            "/seeother" => new Response { Status = 303, Location = "/result" },
            _ => Response.Text(r.Method + " " + r.Path),
        });
        // Drained on its own, so the cookie is stored before the redirected requests are sent.
        w.Run($"LuaHelper.DoPostNoEncry('{w.Url("login")}', '{{}}', reply('login'))");
        w.Drain();
        w.Run($"LuaHelper.DoPostNoEncry('{w.Url("moved")}', '{{}}', reply('a')) LuaHelper.DoPostNoEncry('{w.Url("away")}', '{{}}', reply('b')) " +
              $"LuaHelper.DoPostNoEncry('{w.Url("seeother")}', '{{}}', reply('c'))");
        w.Drain();
        // A 307 repeats the POST at the new address, while a 303 turns it into a GET. "empty"
        // appears twice because the queue ran out once after the login and once after the three
        // redirects.
        Assert.Equal(new[] { "login nil in", "empty", "a nil POST /here", "b nil POST /there", "c nil GET /result", "empty" }, w.Rec.Lines);
        var seen = w.Server.Requests.ToDictionary(r => r.Path);
        // The cookie has to go along to the redirect target on the same host, and be dropped when
        // the redirect changes the host name, although the same server answers there.
        Assert.Equal("session=abc123", seen["/here"].Headers["Cookie"]);
        Assert.False(seen["/there"].Headers.ContainsKey("Cookie"));
    }
}
