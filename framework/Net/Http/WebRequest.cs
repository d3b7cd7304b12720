using System.Net;
using System.Net.Http.Headers;

/// <summary>One HTTP request of the request queue, started when it is made: the address, method, body and headers it was made with, and its reply once done.</summary>
/// <remarks>The exchange runs on the thread pool; the queue reads <see cref="isDone"/> and the reply on the main thread.</remarks>
public sealed class WebRequest
{
    private readonly Task<WebReply> _task;

    private WebRequest(HttpClient http, HttpMethod method, Uri url, byte[]? body, KeyValuePair<string, string>[] headers)
    {
        Method = method;
        Url = url;
        Body = body;
        Headers = headers;
        _task = Exchange(http, method, url, body, headers);
        // Whoever waits for the network hears when the reply is in.
        _task.ContinueWith(static _ => Platform.IoSignal.Raise(), TaskContinuationOptions.ExecuteSynchronously);
    }

    public HttpMethod Method { get; }

    /// <summary>The address asked for; a stand-in when the text given was no http or https address (see <see cref="HasAddress"/>).</summary>
    public Uri Url { get; }

    /// <summary>False when the text given was no http or https address: the request failed at once and went nowhere.</summary>
    public bool HasAddress { get; } = true;
    public byte[]? Body { get; }
    public KeyValuePair<string, string>[] Headers { get; }

    /// <summary>True once the reply (or the failure) is there.</summary>
    public bool isDone => _task.IsCompleted;

    /// <summary>The reply; only once <see cref="isDone"/>.</summary>
    public WebReply Reply => _task.Result;

    /// <summary>Starts a request; an address that is no http or https URL fails at once and for good, without reaching any server.</summary>
    public static WebRequest Start(HttpClient http, HttpMethod method, string url, byte[]? body, KeyValuePair<string, string>[] headers)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new WebRequest(method, url, body, headers);
        return new WebRequest(http, method, uri, body, headers);
    }

    private WebRequest(HttpMethod method, string url, byte[]? body, KeyValuePair<string, string>[] headers)
    {
        Method = method;
        Url = new Uri("http://invalid.invalid/");
        HasAddress = false;
        Body = body;
        Headers = headers;
        // Asking again would get the same: the refusal is final, so that no repeat goes to the stand-in address above.
        _task = Task.FromResult(WebReply.Refused("not an http or https address: " + WithoutQuery(url)));
    }

    // An address as the error names it: without its query and fragment, which can carry a token.
    private static string WithoutQuery(string url)
    {
        int cut = url.IndexOfAny(new[] { '?', '#' });
        return cut < 0 ? url : url[..cut] + "?...";
    }

    /// <summary>The same request again (same address, method, body and headers), started now.</summary>
    public WebRequest Repeat(HttpClient http) => new(http, Method, Url, Body, Headers);

    /// <summary>How many redirects one request follows.</summary>
    public const int MaxRedirects = 5;

    private static bool IsRedirect(int status) => status is 301 or 302 or 303 or 307 or 308;

    private static async Task<WebReply> Exchange(HttpClient http, HttpMethod method, Uri url, byte[]? body, KeyValuePair<string, string>[] headers)
    {
        Uri at = url;
        try
        {
            for (int hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(method, at);
                if (body != null) request.Content = new ByteArrayContent(body);
                foreach (var (name, value) in headers)
                {
                    // The cookie goes only where it was set, never on to the host a redirect names.
                    if (name.Equals("Cookie", StringComparison.OrdinalIgnoreCase) && !at.Host.Equals(url.Host, StringComparison.OrdinalIgnoreCase)) continue;
                    if (request.Content != null && name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
                    else request.Headers.TryAddWithoutValidation(name, value);
                }
                // The client's time limit ends at the reply's headers: this one also bounds a body that stops arriving.
                using var deadline = new CancellationTokenSource(http.Timeout);
                using HttpResponseMessage response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                if (IsRedirect(status) && response.Headers.Location is { } location)
                {
                    Uri next = location.IsAbsoluteUri ? location : new Uri(at, location);
                    // Only http and https: a redirect is the server's word, and it may not send the client elsewhere.
                    if (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
                        return WebReply.Refused($"{at}: redirect to '{next}' refused (only http and https are followed)");
                    if (hop >= MaxRedirects) return WebReply.Refused($"{at}: more than {MaxRedirects} redirects");
                    // As browsers do: a See Other, and a moved POST, go on as a GET without the body.
                    if (status == 303 || (status is 301 or 302 && method == HttpMethod.Post))
                    {
                        method = HttpMethod.Get;
                        body = null;
                    }
                    at = next;
                    continue;
                }
                return await Read(response, at, deadline.Token).ConfigureAwait(false);
            }
        }
        catch (HttpRequestException e)
        {
            // Only a failure to reach the server at all is sure to have left the request unsent.
            bool unsent = at == url && e.HttpRequestError is HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError
                or HttpRequestError.SecureConnectionError or HttpRequestError.ProxyTunnelError;
            return WebReply.Failed(at.Host + ":" + at.Port + ": " + e.Message, unsent);
        }
        catch (OperationCanceledException)
        {
            return WebReply.Failed($"{at.Host}:{at.Port}: no reply within {http.Timeout.TotalSeconds:0.###} s", beforeSending: false);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or WebException)
        {
            return WebReply.Failed(at.Host + ":" + at.Port + ": " + e.Message, beforeSending: false);
        }
    }

    private static async Task<WebReply> Read(HttpResponseMessage response, Uri answered, CancellationToken deadline)
    {
        var replyHeaders = new List<KeyValuePair<string, string>>();
        foreach (var (name, values) in response.Headers)
            foreach (string v in values) replyHeaders.Add(new(name, v));
        foreach (var (name, values) in response.Content.Headers)
            foreach (string v in values) replyHeaders.Add(new(name, v));
        string peer = answered.Host + ":" + answered.Port;
        if (response.Content.Headers.ContentLength is long announced && announced > NetLimits.MaxMessageBytes)
            return WebReply.Oversized(NetLimits.TooLarge("a reply", peer, announced));
        byte[]? data = await ReadBounded(response.Content, deadline).ConfigureAwait(false);
        if (data == null) return WebReply.Oversized(NetLimits.TooLarge("a reply", peer, NetLimits.MaxMessageBytes + 1L));
        string? error = response.IsSuccessStatusCode ? null
            : "HTTP/" + response.Version + " " + (int)response.StatusCode + " " + response.ReasonPhrase;
        return new WebReply(error, replyHeaders, data, answered, false, false);
    }

    // The body up to the limit; null when it is longer (the rest is not read).
    private static async Task<byte[]?> ReadBounded(HttpContent content, CancellationToken deadline)
    {
        await using Stream s = await content.ReadAsStreamAsync(deadline).ConfigureAwait(false);
        var output = new MemoryStream();
        var buffer = new byte[16384];
        int n;
        while ((n = await s.ReadAsync(buffer, deadline).ConfigureAwait(false)) > 0)
        {
            if (output.Length + n > NetLimits.MaxMessageBytes) return null;
            output.Write(buffer, 0, n);
        }
        return output.ToArray();
    }
}
