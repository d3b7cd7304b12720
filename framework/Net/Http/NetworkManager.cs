/// <summary>The scripts' HTTP manager: encrypted and plain JSON POSTs and GETs, handed to the request queue on the same object.</summary>
public class NetworkManager : Manager
{
    private HttpNetworkHandler? _handler;

    /// <summary>The request queue of this manager.</summary>
    [NoScript]
    public HttpNetworkHandler? Handler => _handler;

    protected override void Awake()
    {
        _handler = GetComponent<HttpNetworkHandler>() ?? gameObject.AddComponent<HttpNetworkHandler>();
    }

    /// <summary>Queues the encrypted POST; the callback (a script function or none) gets (error, reply text).</summary>
    public void DoPost(string url, string body, object? callback) => _handler?.Request(url, body, callback);

    /// <summary>Queues the plain POST.</summary>
    public void DoPostNoEncry(string url, string body, object? callback) => _handler?.RequestNoEncry(url, body, callback);

    /// <summary>Queues the GET.</summary>
    public void DoGetNoEncry(string url, object? callback) => _handler?.RequestGet(url, callback);

    /// <summary>Drops every queued request without callbacks and restarts the queue.</summary>
    public void RestHandler() => _handler?.Restart();
}
