using System.Text;

/// <summary>
/// The hot update's requests: redirects followed only to http and https addresses (at most a few hops), replies read
/// only up to a bound, and every failure returned as a message rather than thrown, so that no reply can stop the update.
/// </summary>
internal static class PatchHttp
{
    /// <summary>How many redirects one request follows.</summary>
    public const int MaxRedirects = 5;

    /// <summary>The client the update uses: it follows redirects itself, so that none leads off http and https.</summary>
    public static HttpClient CreateClient(TimeSpan timeout) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = timeout };

    public static bool IsHttpUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Sends a request made by <paramref name="make"/> for each address it reaches; null with <paramref name="error"/> set
    /// when it cannot be sent or a redirect leads nowhere allowed. The caller owns the response.
    /// </summary>
    public static async Task<(HttpResponseMessage? Response, string? Error)> SendAsync(HttpClient http, Func<Uri, HttpRequestMessage> make,
        string url, HttpCompletionOption completion, CancellationToken cancel = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || !IsHttpUrl(url)) return (null, $"'{url}' is not an http or https address");
        for (int hop = 0; ; hop++)
        {
            HttpResponseMessage response;
            try
            {
                response = await http.SendAsync(make(uri), completion, cancel).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                return (null, uri + ": " + e.GetBaseException().Message);
            }
            int status = (int)response.StatusCode;
            if (status is < 300 or > 399 || status == 304) return (response, null);
            Uri? location = response.Headers.Location;
            response.Dispose();
            if (location == null) return (null, $"{uri}: redirect ({status}) without a location");
            if (!location.IsAbsoluteUri) location = new Uri(uri, location);
            if (location.Scheme != Uri.UriSchemeHttp && location.Scheme != Uri.UriSchemeHttps)
                return (null, $"{uri}: redirect to '{location}' refused (only http and https are followed)");
            if (hop >= MaxRedirects) return (null, $"{uri}: more than {MaxRedirects} redirects");
            uri = location;
        }
    }

    /// <summary>
    /// A reply's status and text, read only up to <paramref name="maxBytes"/>; a longer reply is an error, not a text, and
    /// <c>TooLong</c> tells it from a reply the network failed to bring (no answer, a body cut off or stalled).
    /// </summary>
    public static async Task<(int Status, string? Text, string? Error, bool TooLong)> GetTextAsync(HttpClient http, Func<Uri, HttpRequestMessage> make,
        string url, long maxBytes)
    {
        // The client's time limit ends at the reply's headers: this one also bounds a body that stops arriving.
        using var deadline = new CancellationTokenSource(http.Timeout);
        (HttpResponseMessage? response, string? error) = await SendAsync(http, make, url, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
        if (response == null) return (0, null, error, false);
        using (response)
        {
            int status = (int)response.StatusCode;
            try
            {
                if (response.Content.Headers.ContentLength is long announced && announced > maxBytes)
                    return (status, null, $"{url}: the reply announces {announced} bytes, more than the {maxBytes} allowed", true);
                using Stream body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
                var text = new MemoryStream();
                var buffer = new byte[81920];
                while (true)
                {
                    int n = await body.ReadAsync(buffer, deadline.Token).ConfigureAwait(false);
                    if (n == 0) break;
                    if (text.Length + n > maxBytes) return (status, null, $"{url}: the reply is longer than the {maxBytes} bytes allowed", true);
                    text.Write(buffer, 0, n);
                }
                // A byte-order mark is no part of the text.
                byte[] bytes = text.GetBuffer();
                int start = text.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
                return (status, Encoding.UTF8.GetString(bytes, start, (int)text.Length - start), null, false);
            }
            catch (OperationCanceledException)
            {
                return (status, null, FormattableString.Invariant($"{url}: no whole reply within {http.Timeout.TotalSeconds:0.###} s"), false);
            }
            catch (Exception e)
            {
                return (status, null, url + ": " + e.GetBaseException().Message, false);
            }
        }
    }
}
