using System.Buffers.Binary;
using System.Globalization;
using Platform;

/// <summary>The scripts' second channel to the servers: a WebSocket carrying binary messages with a 12-byte header.</summary>
/// <remarks>
/// Outgoing: sequence number (1 for the first message after the connection opened), channel, zero, each a
/// big-endian 32-bit number, then the payload. Incoming: bytes 4-7 are the code handed with the payload from
/// byte 12 on to the scripts' "DistributePacket". The WebSocket's events arrive on its own threads; they only
/// queue an action under a lock, and every frame the main thread runs the queued actions, so the scripts are
/// called on the main thread alone. There is no automatic reconnect.
/// </remarks>
public class WebSocketManager : Manager
{
    private WebSocketClient? webSocket;
    private readonly ScriptFunction m_luaDistributeFunc = new("DistributePacket");
    private int identityCount;
    private readonly List<Action> mActionList = new();
    private readonly object _actionLock = new();
    private bool connected;
    private object? onClose;
    private WebSocketClient? closing;

    /// <summary>Set once the connection opened; cleared only by <see cref="Close"/>.</summary>
    [NoScript]
    public bool IsConnected => connected;

    /// <summary>The sequence number of the last message sent (for checks).</summary>
    internal int IdentityCount => identityCount;

    /// <summary>Actions queued by the WebSocket's threads and not yet run (for checks that wait for real input).</summary>
    internal int PendingActions { get { lock (_actionLock) return mActionList.Count; } }

    /// <summary>True once the connection closed last by <see cref="Close"/> has no thread left running (for checks).</summary>
    internal bool ClosedConnectionEnded => closing == null || closing.Ended;

    /// <summary>Opens the channel (closing a channel that exists first) with the handshake headers "UID", "Token" and "Version".</summary>
    public void Connect(string url, string uid, string token, string version, object? onOpen, object? onClose)
    {
        if (webSocket != null) Close();
        this.onClose = onClose;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
        {
            Debug.LogError("WebSocket Error:not a WebSocket address: " + WithoutQuery(url));
            return;
        }
        WebSocketClient client;
        try
        {
            client = new WebSocketClient(uri, new KeyValuePair<string, string>[] { new("UID", uid ?? ""), new("Token", token ?? ""), new("Version", version ?? "") });
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Debug.LogError("WebSocket Error:" + e.Message);
            return;
        }
        client.OnOpen += () => Enqueue(() => Opened(client, onOpen));
        client.OnMessage += (data, binary) => Enqueue(() => Received(client, data, binary));
        client.OnError += (e, message) =>
        {
            // Written at once, on the WebSocket's own thread.
            Debug.LogError("WebSocket Error:" + (e?.ToString() ?? message));
            Debug.LogError("WebSocket Error:" + message);
        };
        client.OnClose += () => Enqueue(() => Closed(client));
        webSocket = client;
        try
        {
            client.ConnectAsync();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Debug.LogError("WebSocket Error:" + e.Message);
        }
    }

    /// <summary>Sends one message on a channel; without a connection nothing is sent and the loss is logged.</summary>
    public void Send(int channel, byte[]? payload)
    {
        payload ??= Array.Empty<byte>();
        if (webSocket == null)
        {
            Debug.LogError("WebSocket Error:no connection; the message on channel " + channel.ToString(CultureInfo.InvariantCulture) + " is not sent");
            return;
        }
        identityCount++;
        var message = new byte[12 + payload.Length];
        BinaryPrimitives.WriteInt32BigEndian(message, identityCount);
        BinaryPrimitives.WriteInt32BigEndian(message.AsSpan(4), channel);
        payload.CopyTo(message, 12);
        webSocket.Send(message);
    }

    /// <summary>Closes the channel without calling onClose.</summary>
    public void Close()
    {
        WebSocketClient? client = webSocket;
        if (client == null) return;
        client.Detach();
        closing = client;
        try
        {
            client.CloseAsync();
        }
        catch (InvalidOperationException e)
        {
            Debug.LogError("WebSocket Error:" + e.Message);
        }
        connected = false;
        webSocket = null;
        lock (_actionLock) mActionList.Clear();
    }

    /// <summary>Closes the channel when one exists; the scripts then call <see cref="Connect"/> again.</summary>
    public void ReConnect() => Close();

    /// <summary>Splits a received message: bytes 0-3, 4-7 and 8-11, each reversed to read as little-endian, and the rest.</summary>
    public byte[][] handlServerByte(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length < 12) throw new ArgumentException("a message has at least its 12 header bytes; this one has " + bytes.Length, nameof(bytes));
        return new[] { ReverseBytes(bytes[..4]), ReverseBytes(bytes[4..8]), ReverseBytes(bytes[8..12]), bytes[12..] };
    }

    /// <summary>Reverses the bytes in place; arrays of 0 or 1 byte come back untouched.</summary>
    [NoScript]
    public static byte[] ReverseBytes(byte[] bytes)
    {
        if (bytes.Length > 1) Array.Reverse(bytes);
        return bytes;
    }

    private void Enqueue(Action action)
    {
        lock (_actionLock) mActionList.Add(action);
        IoSignal.Raise();
    }

    protected override void Update()
    {
        while (true)
        {
            Action action;
            lock (_actionLock)
            {
                if (mActionList.Count == 0) return;
                action = mActionList[0];
                mActionList.RemoveAt(0);
            }
            try
            {
                action();
            }
            catch (LuaException e)
            {
                LuaManager.LogScriptError(e);
            }
            catch (Exception e)
            {
                Debug.LogError("WebSocket Error:" + e.Message);
            }
        }
    }

    /// <summary>An address as the log shows it: without its query and fragment, which can carry a token.</summary>
    private static string WithoutQuery(string? url)
    {
        if (url == null) return "";
        int cut = url.IndexOfAny(new[] { '?', '#' });
        return cut < 0 ? url : url[..cut] + "?" + LogSecrets.Mask;
    }

    private void Opened(WebSocketClient client, object? onOpen)
    {
        if (!ReferenceEquals(client, webSocket)) return;
        connected = true;
        identityCount = 0;
        if (onOpen is LuaFunction f && f.IsAlive) f.Call();
    }

    private void Received(WebSocketClient client, byte[] data, bool binary)
    {
        if (!ReferenceEquals(client, webSocket)) return;
        if (!binary)
        {
            // A server's text can carry a session's secrets: their values are masked in the log.
            Debug.Log("Message From Server:" + LogSecrets.Masked(System.Text.Encoding.UTF8.GetString(data)));
            return;
        }
        if (data.Length < 12)
        {
            Debug.LogError("WebSocket Error:a message of " + data.Length.ToString(CultureInfo.InvariantCulture) + " bytes has no 12-byte header; it is dropped");
            return;
        }
        byte[][] parts = handlServerByte(data);
        int code = BinaryPrimitives.ReadInt32LittleEndian(parts[1]);
        byte[] payload = parts[3];
        Debug.Log("received socket code " + code.ToString(CultureInfo.InvariantCulture) + "  byte Length " + payload.Length.ToString(CultureInfo.InvariantCulture));
        m_luaDistributeFunc.Get()?.Call(code, payload);
    }

    private void Closed(WebSocketClient client)
    {
        if (!ReferenceEquals(client, webSocket)) return;
        if (connected && onClose is LuaFunction f && f.IsAlive) f.Call();
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (!connected) return;
        (AppFacade.Instance.LuaMgr as LuaManager ?? LuaManager.Instance)?.DoApplicationFocus(focus);
    }

    protected override void OnDestroy() => Close();
}
