using System.Text;

namespace Vantor.Display;

/// <summary>The hub's web requests over HTTP, with the JSON content type; a failed request or an error status gives false and the error text.</summary>
public sealed class HttpMatchWebClient : IMatchWebClient
{
    public const string ContentType = "application/json;charset=utf-8";

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };

    public async Task<(bool ok, string text)> Send(string method, string url, string? jsonBody)
    {
        try
        {
            using var request = new HttpRequestMessage(new HttpMethod(method), url);
            // Every request names its content type, a GET's too (the type rides on a content, empty there), written as
            // the service expects it, without the space a parsed value would gain.
            var body = new ByteArrayContent(string.IsNullOrEmpty(jsonBody) ? Array.Empty<byte>() : Encoding.UTF8.GetBytes(jsonBody));
            body.Headers.TryAddWithoutValidation("Content-Type", ContentType);
            request.Content = body;
            using var reply = await Client.SendAsync(request).ConfigureAwait(false);
            string text = await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
            return reply.IsSuccessStatusCode ? (true, text) : (false, "HTTP " + (int)reply.StatusCode + " " + reply.ReasonPhrase);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            return (false, e.Message);
        }
    }
}
