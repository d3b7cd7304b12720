using System.Text;

/// <summary>What came back for a <see cref="WebRequest"/>: the error text (none for a success), the reply headers and body.</summary>
public sealed class WebReply
{
    internal WebReply(string? error, List<KeyValuePair<string, string>> headers, byte[] body, Uri? answeredBy, bool beforeSending, bool final)
    {
        Error = error;
        Headers = headers;
        Body = body;
        AnsweredBy = answeredBy;
        FailedBeforeSending = beforeSending;
        Final = final;
    }

    internal static WebReply Failed(string error, bool beforeSending) => new(error, new(), Array.Empty<byte>(), null, beforeSending, false);

    internal static WebReply Oversized(string error) => new(error, new(), Array.Empty<byte>(), null, false, true);

    /// <summary>The server's answer cannot be followed (a redirect loop, a redirect off http and https), or the address is no http or https address: asking again gets the same.</summary>
    internal static WebReply Refused(string error) => new(error, new(), Array.Empty<byte>(), null, false, true);

    /// <summary>The transport failure or HTTP error status, or null.</summary>
    public string? Error { get; }

    public List<KeyValuePair<string, string>> Headers { get; }

    public byte[] Body { get; }

    /// <summary>The address that gave the reply (after redirects).</summary>
    public Uri? AnsweredBy { get; }

    /// <summary>The request never reached a server (name lookup, connect or secure channel failed): it is safe to send again.</summary>
    public bool FailedBeforeSending { get; }

    /// <summary>The reply was larger than the client accepts, or its redirects could not be followed: it is not asked for again.</summary>
    public bool Final { get; }

    /// <summary>A usable reply: at least one header and no error.</summary>
    public bool Ok => Error == null && Headers.Count > 0;

    /// <summary>The value of the first reply header of that name (names compared without case), or null.</summary>
    public string? Header(string name)
    {
        foreach (var (n, v) in Headers)
            if (n.Equals(name, StringComparison.OrdinalIgnoreCase)) return v;
        return null;
    }

    public string Text => Encoding.UTF8.GetString(Body);
}
