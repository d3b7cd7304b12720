using System.Net.WebSockets;

/// <summary>One WebSocket connection: connects with extra handshake headers, sends binary messages in order and raises its open, message, error and close events on its own threads.</summary>
/// <remarks>
/// A message above <see cref="NetLimits.MaxMessageBytes"/> is refused: the connection is closed with the
/// close code for a message too big (1009), and the error and close events follow. Waits for the replies
/// to pings and to the close frame last 10 s.
/// </remarks>
public sealed class WebSocketClient
{
    /// <summary>Seconds the client waits for the reply to a ping or to its close frame.</summary>
    public const int ReplyWaitSeconds = 10;

    /// <summary>How long a connect may wait for the server's answer to the upgrade request (the reply wait unless a check shortens it).</summary>
    internal static TimeSpan HandshakeTimeLimit { get; set; } = TimeSpan.FromSeconds(ReplyWaitSeconds);

    private readonly ClientWebSocket _socket = new();
    private readonly Uri _url;
    private readonly object _sendLock = new();
    private Task _sendChain = Task.CompletedTask;
    private int _closedRaised;

    public WebSocketClient(Uri url, IEnumerable<KeyValuePair<string, string>> headers)
    {
        _url = url;
        foreach (var (name, value) in headers) _socket.Options.SetRequestHeader(name, value);
        _socket.Options.KeepAliveTimeout = TimeSpan.FromSeconds(ReplyWaitSeconds);
    }

    public event Action? OnOpen;
    public event Action<byte[], bool>? OnMessage;
    public event Action<Exception?, string>? OnError;
    public event Action? OnClose;

    /// <summary>Starts connecting without waiting; throws at once when the client refuses to start.</summary>
    public void ConnectAsync()
    {
        // A server that takes the connection and never answers the upgrade would keep it connecting for ever.
        var limit = new CancellationTokenSource(HandshakeTimeLimit);
        Task connect = _socket.ConnectAsync(_url, limit.Token);
        lock (_sendLock) _sendChain = connect;
        connect.ContinueWith(t =>
        {
            bool late = limit.IsCancellationRequested;
            limit.Dispose();
            if (t.IsFaulted || t.IsCanceled)
            {
                Exception e = late
                    ? new TimeoutException(FormattableString.Invariant($"{_url.Host}:{_url.Port}: no answer to the handshake within {HandshakeTimeLimit.TotalSeconds:0.###} s"))
                    : t.Exception?.GetBaseException() ?? new TaskCanceledException();
                OnError?.Invoke(e, e.Message);
                RaiseClosed();
                return;
            }
            OnOpen?.Invoke();
            _ = Task.Run(ReceiveLoop);
        }, TaskScheduler.Default);
    }

    /// <summary>Queues one binary message behind those already being sent.</summary>
    public void Send(byte[] message)
    {
        lock (_sendLock)
        {
            _sendChain = _sendChain.ContinueWith(async prev =>
            {
                WebSocketState state = _socket.State;
                if (state != WebSocketState.Open)
                {
                    // Closed by the server or the network, or never opened: the message is lost, and the log says so.
                    OnError?.Invoke(null, FormattableString.Invariant($"the connection is {state}; a message of {message.Length} bytes is not sent"));
                    return;
                }
                try
                {
                    await _socket.SendAsync(message, WebSocketMessageType.Binary, true, CancellationToken.None).ConfigureAwait(false);
                }
                catch (Exception e) when (e is WebSocketException or ObjectDisposedException or InvalidOperationException)
                {
                    OnError?.Invoke(e, e.Message);
                }
            }, TaskScheduler.Default).Unwrap();
        }
    }

    /// <summary>Starts the closing handshake with a normal closure without waiting; throws at once when the client refuses.</summary>
    public void CloseAsync()
    {
        if (_socket.State is WebSocketState.None or WebSocketState.Connecting)
        {
            _socket.Abort();
            return;
        }
        if (_socket.State is not (WebSocketState.Open or WebSocketState.CloseReceived))
            throw new InvalidOperationException("the WebSocket is " + _socket.State + " and cannot be closed");
        var wait = new CancellationTokenSource(TimeSpan.FromSeconds(ReplyWaitSeconds));
        _socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "closed by the client", wait.Token)
            .ContinueWith(_ => { wait.Dispose(); _socket.Dispose(); }, TaskScheduler.Default);
    }

    private async Task ReceiveLoop()
    {
        var chunk = new byte[16384];
        var message = new MemoryStream();
        try
        {
            while (_socket.State == WebSocketState.Open)
            {
                WebSocketReceiveResult r = await _socket.ReceiveAsync(chunk, CancellationToken.None).ConfigureAwait(false);
                if (r.MessageType == WebSocketMessageType.Close)
                {
                    if (_socket.State == WebSocketState.CloseReceived)
                    {
                        using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(ReplyWaitSeconds));
                        await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", wait.Token).ConfigureAwait(false);
                    }
                    break;
                }
                if (message.Length + r.Count > NetLimits.MaxMessageBytes)
                {
                    string error = NetLimits.TooLarge("a message", _url.Host + ":" + _url.Port, message.Length + r.Count);
                    using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(ReplyWaitSeconds));
                    OnError?.Invoke(null, error);
                    await _socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, "message too big", wait.Token).ConfigureAwait(false);
                    break;
                }
                message.Write(chunk, 0, r.Count);
                if (!r.EndOfMessage) continue;
                OnMessage?.Invoke(message.ToArray(), r.MessageType == WebSocketMessageType.Binary);
                message.SetLength(0);
            }
        }
        catch (Exception e) when (e is WebSocketException or ObjectDisposedException or OperationCanceledException or IOException)
        {
            OnError?.Invoke(e, e.Message);
        }
        RaiseClosed();
    }

    private void RaiseClosed()
    {
        if (Interlocked.Exchange(ref _closedRaised, 1) == 0) OnClose?.Invoke();
        Platform.IoSignal.Raise();
    }

    /// <summary>Stops raising the error and close events: the owner closed the connection itself, and a close handshake
    /// that the server breaks off afterwards is nobody's error (it would be logged long after, into whatever runs then).</summary>
    public void Detach()
    {
        OnError = null;
        OnClose = null;
    }

    /// <summary>True once the connection's threads are done: its receive loop (or the failed connect) has ended.</summary>
    public bool Ended => Volatile.Read(ref _closedRaised) == 1;
}
