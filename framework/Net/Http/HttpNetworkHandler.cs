using System.Collections;
using System.Text;
using Platform;

/// <summary>The HTTP request queue: every request starts at once, and the replies reach the scripts one at a time, in the order the requests were queued.</summary>
/// <remarks>
/// POST bodies are JSON, encrypted (XXTEA, then Base64) or plain. The cookie of the last reply that set one
/// goes with later POSTs to the host that set it, and to no other. A failed GET is tried again up to three
/// times; a failed POST only when it never reached the server, since a POST the server may have acted on
/// must not be repeated blindly. Every request ends in exactly one call of its callback: the reply's text, or
/// for a failure (given up, too large, a redirect that cannot be followed) its error and no text, so that a
/// script can tell a failure from waiting. The scripts hear when the queue has run empty.
/// </remarks>
public class HttpNetworkHandler : MonoBehaviour
{
    /// <summary>One queued request: its web request, retries, the scripts' callback and whether its reply is encrypted.</summary>
    public sealed class WWWRequest : IRecycleableObj
    {
        public WebRequest? mWWW;
        public int mRetryCount;
        public int mMaxRetryCount = 3;
        public object? mCallbackFunc;
        public bool mEncry = true;

        public void OnReuse() { }

        public void OnRecyle()
        {
            mWWW = null;
            mCallbackFunc = null;
            mRetryCount = 0;
        }
    }

    /// <summary>The HTTP client of every request; cookies are the handler's own business, not the client's.</summary>
    [NoScript]
    public static HttpClient Http { get; set; } = NewClient();

    /// <summary>A client that keeps no cookies of its own (the queue keeps the one cookie) and leaves redirects to the request, which follows them only to http and https.</summary>
    [NoScript]
    public static HttpClient NewClient(bool useProxy = true, TimeSpan? timeout = null) =>
        new(new SocketsHttpHandler { UseCookies = false, UseProxy = useProxy, AllowAutoRedirect = false }) { Timeout = timeout ?? TimeSpan.FromSeconds(100) };

    private Pool<WWWRequest> mRequestPool = null!;
    private readonly LinkedList<WWWRequest> mRequestList = new();
    private readonly Dictionary<string, string> mHeader = new(StringComparer.OrdinalIgnoreCase);
    private string mHeaderCookie = "";
    private string _cookieHost = "";
    private Coroutine? _loop;

    /// <summary>Whether a reply has set the cookie (for checks; the cookie itself is never shown).</summary>
    internal bool HasCookie => mHeaderCookie.Length > 0;

    /// <summary>Requests queued and not yet handled (for checks).</summary>
    internal int QueuedCount => mRequestList.Count;

    /// <summary>For each queued request, whether its reply is there, head first (for checks that wait for real input).</summary>
    internal bool[] DoneStates => mRequestList.Select(r => r.mWWW?.isDone ?? false).ToArray();

    /// <summary>True when the request awaited at the head has its reply (for checks that wait for real input).</summary>
    internal bool HeadDone => mRequestList.First?.Value.mWWW?.isDone ?? false;

    protected override void Start()
    {
        mHeader["Content-Type"] = "application/json";
        mRequestPool = new Pool<WWWRequest>(5);
        _loop = StartCoroutine(RequestProcess());
    }

    /// <summary>The encrypted POST: the body XXTEA-encrypted and written as Base64; the reply is decrypted likewise.</summary>
    public virtual void Request(string url, string body, object? callback) =>
        Queue(HttpMethod.Post, url, Encoding.UTF8.GetBytes(XXTEA.EncryptToBase64String(body ?? "", AppConst.EncryptKey)), true, callback, true);

    /// <summary>The plain POST.</summary>
    public virtual void RequestNoEncry(string url, string body, object? callback) =>
        Queue(HttpMethod.Post, url, Encoding.UTF8.GetBytes(body ?? ""), true, callback, false);

    /// <summary>The GET: no body, neither the content type nor the cookie.</summary>
    public virtual void RequestGet(string url, object? callback) => Queue(HttpMethod.Get, url, null, false, callback, false);

    private void Queue(HttpMethod method, string url, byte[]? body, bool withHeaders, object? callback, bool encrypted)
    {
        EnsureStarted();
        WWWRequest rec = mRequestPool.Get();
        rec.mWWW = WebRequest.Start(Http, method, url ?? "", body, withHeaders ? HeadersFor(url ?? "") : Array.Empty<KeyValuePair<string, string>>());
        rec.mCallbackFunc = callback;
        rec.mEncry = encrypted;
        mRequestList.AddLast(rec);
    }

    // The headers of a POST as they stand now; the cookie only for the host that set it.
    private KeyValuePair<string, string>[] HeadersFor(string url)
    {
        var list = new List<KeyValuePair<string, string>>(mHeader.Count);
        foreach (var (name, value) in mHeader)
        {
            if (name.Equals("Cookie", StringComparison.OrdinalIgnoreCase) && !SameHost(url, _cookieHost)) continue;
            list.Add(new(name, value));
        }
        return list.ToArray();
    }

    private static bool SameHost(string url, string host) =>
        host.Length > 0 && Uri.TryCreate(url, UriKind.Absolute, out Uri? u) && u.Host.Equals(host, StringComparison.OrdinalIgnoreCase);

    /// <summary>Drops every queued request without callbacks and starts the loop anew; the cookie stays.</summary>
    public void Restart()
    {
        EnsureStarted();
        mRequestList.Clear();
        if (_loop != null) StopCoroutine(_loop);
        _loop = StartCoroutine(RequestProcess());
    }

    // Requests may be queued in the frame the handler was added, before its start call.
    private void EnsureStarted()
    {
        if (mRequestPool != null) return;
        mHeader["Content-Type"] = "application/json";
        mRequestPool = new Pool<WWWRequest>(5);
    }

    private IEnumerator RequestProcess()
    {
        while (true)
        {
            if (mRequestList.Count == 0)
            {
                yield return null;
                continue;
            }
            WWWRequest rec = mRequestList.First!.Value;
            while (!rec.mWWW!.isDone) yield return null;
            mRequestList.RemoveFirst();
            try
            {
                Finish(rec);
            }
            catch (Exception e)
            {
                // The queue goes on whatever one reply brings.
                Debug.LogError("HTTP reply from " + rec.mWWW?.Url.Host + ": " + e.Message);
            }
            if (mRequestList.Count == 0) CallScripts("Network.OnNoHttpRequest", this);
        }
    }

    private void Finish(WWWRequest rec)
    {
        WebRequest www = rec.mWWW!;
        WebReply reply = www.Reply;
        if (reply.Ok)
        {
            WWWHandler(rec, reply);
            mRequestPool.Recyle(rec);
            return;
        }
        // Every request ends in one call of its callback: a failure with its error and no text.
        if (reply.Final)
        {
            Debug.LogError("HTTP " + www.Method + (www.HasAddress ? " to " + www.Url.Host : "") + ": " + reply.Error);
            Fail(rec, reply.Error!);
            return;
        }
        // A GET may be repeated; a POST only when it never left: the server may have acted on it.
        bool repeatable = www.Method == HttpMethod.Get || reply.FailedBeforeSending;
        string error = reply.Error ?? "a reply without headers";
        if (!repeatable)
        {
            Debug.LogWarning("HTTP " + www.Method + " to " + www.Url.Host + " failed (" + error + "); a POST that may have reached the server is not sent again");
            Fail(rec, error);
            return;
        }
        rec.mRetryCount++;
        if (rec.mRetryCount > rec.mMaxRetryCount)
        {
            // Counted before it is repeated: a request goes out at most four times.
            string givenUp = "given up after " + rec.mRetryCount + " tries: " + error;
            Debug.LogWarning("HTTP " + www.Method + " to " + www.Url.Host + " " + givenUp);
            Fail(rec, givenUp);
            return;
        }
        rec.mWWW = www.Repeat(Http);
        mRequestList.AddFirst(rec);
    }

    private void Fail(WWWRequest rec, string error) => Deliver(rec, error, null);

    private void WWWHandler(WWWRequest rec, WebReply reply)
    {
        string? cookie = reply.Header("SET-COOKIE");
        if (cookie != null)
        {
            int cut = cookie.IndexOf("; ", StringComparison.Ordinal);
            if (cut >= 0) cookie = cookie[..cut];
            mHeaderCookie = cookie;
            mHeader["Cookie"] = cookie;
            _cookieHost = (reply.AnsweredBy ?? rec.mWWW!.Url).Host;
        }
        string? error = null;
        string? text = reply.Text;
        if (rec.mEncry)
        {
            text = XXTEA.DecryptBase64StringToString(text, AppConst.EncryptKey);
            if (text == null)
            {
                error = "the reply could not be decrypted";
                Debug.LogWarning("HTTP reply from " + rec.mWWW!.Url.Host + ": " + error);
            }
        }
        Deliver(rec, error, text);
    }

    // The request's callback, or the scripts' "Network.OnHttpRequestCb" for a request without one.
    private void Deliver(WWWRequest rec, string? error, string? text)
    {
        if (rec.mCallbackFunc is LuaFunction fn)
        {
            if (!fn.IsAlive) return;
            try
            {
                fn.Call(error, text);
            }
            catch (LuaException e)
            {
                LuaManager.LogScriptError(e);
            }
        }
        else if (rec.mCallbackFunc == null) CallScripts("Network.OnHttpRequestCb", this, error, text);
    }

    private static void CallScripts(string name, params object?[] args)
    {
        LuaManager? host = AppFacade.Instance.LuaMgr as LuaManager ?? LuaManager.Instance;
        if (host?.LuaState == null) return;
        try
        {
            host.CallFunction(name, args);
        }
        catch (LuaException e)
        {
            LuaManager.LogScriptError(e);
        }
    }
}
