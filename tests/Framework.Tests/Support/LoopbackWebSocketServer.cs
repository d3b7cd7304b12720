/*
 * Accepts connections on a loopback port, does the server half of the WebSocket handshake by hand,
 * then passes the stream to the library's own WebSocket. The constructor starts the accept loop,
 * which records a connection and serves it on a task of its own; tests read the records by index,
 * in order of acceptance. The lock guards the list and what the serving task records after the
 * handshake. After each recorded step the I/O signal is raised, so that a waiting test looks
 * again.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Framework.Tests;

/// <summary>A WebSocket server on 127.0.0.1 for the channel tests, on the same WebSocket library: it records the handshake headers, the messages and the close code of each connection.</summary>
public sealed class LoopbackWebSocketServer : IDisposable
{
    public sealed class Connection
    {
        public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
        public List<byte[]> Messages { get; } = new();
        /// <summary>
        /// Null until the 101 reply has been written; the headers are complete by then.
        /// </summary>
        public WebSocket? Socket { get; set; }
        public WebSocketCloseStatus? CloseStatus { get; set; }
        public bool Ended { get; set; }
    }

    private readonly TcpListener _listener;
    private readonly List<Connection> _connections = new();
    private readonly object _lock = new();

    public LoopbackWebSocketServer()
    {
        // Port 0 lets the system pick a free port, which can be read only after Start.
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>False: a client's close frame is recorded and the connection dropped without the closing reply, as a server that goes away does.</summary>
    public bool AnswersClose { get; set; } = true;

    /// <summary>Answers each binary message as it arrives; null answers nothing.</summary>
    public Func<byte[], byte[]?>? Reply { get; set; }
    public string Url => $"ws://127.0.0.1:{Port}/game";

    /// <summary>
    /// Counts finished handshakes, ended connections included, since Socket is never cleared; the
    /// index counts every accepted connection.
    /// </summary>
    public int Count { get { lock (_lock) return _connections.Count(c => c.Socket != null); } }

    public Connection this[int i] { get { lock (_lock) return _connections[i]; } }

    /// <summary>
    /// Copies the list under the lock, so a test can walk it while messages still arrive.
    /// </summary>
    public List<byte[]> Messages(int i) { lock (_lock) return _connections[i].Messages.ToList(); }

    public void Send(int i, byte[] data, bool binary = true) =>
        this[i].Socket!.SendAsync(data, binary ? WebSocketMessageType.Binary : WebSocketMessageType.Text, true, CancellationToken.None).Wait(TimeSpan.FromSeconds(60));

    /// <summary>A message as the game server frames it: three header words (the code second) and the payload.</summary>
    public static byte[] Message(int code, string payload)
    {
        // Bytes 0-3 and 8-11 stay zero: code 5 with "ab" gives 14 bytes, the 5 in byte 7 and the
        // text from byte 12.
        var m = new byte[12 + Encoding.UTF8.GetByteCount(payload)];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(m.AsSpan(4), code);
        Encoding.UTF8.GetBytes(payload).CopyTo(m, 12);
        return m;
    }

    /// <summary>Closes a connection from the server's side with a normal closure.</summary>
    public void Close(int i) =>
        this[i].Socket!.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "server closes", CancellationToken.None).Wait(TimeSpan.FromSeconds(60));

    private async Task AcceptLoop()
    {
        while (true)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(); }
            catch (Exception) { return; }
            var c = new Connection();
            lock (_lock) _connections.Add(c);
            Platform.IoSignal.Raise();
            _ = Task.Run(() => Serve(client, c));
        }
    }

    private async Task Serve(TcpClient client, Connection c)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                var head = new StringBuilder();
                // Read one byte at a time, so that nothing past the blank line is taken: what
                // follows belongs to the WebSocket.
                while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
                {
                    int b = stream.ReadByte();
                    if (b < 0) return;
                    head.Append((char)b);
                }
                foreach (string line in head.ToString().Split("\r\n").Skip(1))
                {
                    int colon = line.IndexOf(':');
                    if (colon > 0) c.Headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
                }
                // The accept value of the WebSocket standard: the client's key joined to a fixed
                // GUID, hashed with SHA-1; a client refuses the connection if it differs.
                string accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(c.Headers["Sec-WebSocket-Key"] + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
                byte[] reply = Encoding.ASCII.GetBytes("HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: " + accept + "\r\n\r\n");
                await stream.WriteAsync(reply);
                WebSocket ws = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true, KeepAliveInterval = TimeSpan.Zero });
                lock (_lock) c.Socket = ws;
                Platform.IoSignal.Raise();
                var buffer = new byte[1 << 16];
                var message = new MemoryStream();
                while (ws.State == WebSocketState.Open)
                {
                    WebSocketReceiveResult r = await ws.ReceiveAsync(buffer, CancellationToken.None);
                    if (r.MessageType == WebSocketMessageType.Close)
                    {
                        lock (_lock) c.CloseStatus = r.CloseStatus;
                        Platform.IoSignal.Raise();
                        if (!AnswersClose)
                        {
                            ws.Abort();
                            break;
                        }
                        // Still unanswered only if the client closed first; after Close the
                        // server's frame is already out and the state is Closed.
                        if (ws.State == WebSocketState.CloseReceived)
                            await ws.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
                        break;
                    }
                    // A message may come in parts, for instance one of 70000 bytes through this
                    // 65536-byte buffer, so the parts gather until EndOfMessage.
                    message.Write(buffer, 0, r.Count);
                    if (!r.EndOfMessage) continue;
                    byte[] got = message.ToArray();
                    lock (_lock) c.Messages.Add(got);
                    Platform.IoSignal.Raise();
                    message.SetLength(0);
                    // Runs after the message is recorded, so a client that has the answer finds
                    // its message in the list. Text messages reach Reply too.
                    if (Reply?.Invoke(got) is byte[] answer) await ws.SendAsync(answer, WebSocketMessageType.Binary, true, CancellationToken.None);
                }
            }
            catch (Exception e) when (e is IOException or WebSocketException or ObjectDisposedException or SocketException) { }
            finally
            {
                // Reached on every way out, also when the client leaves during the handshake, so
                // Ended can be true with Socket null.
                lock (_lock) c.Ended = true;
                Platform.IoSignal.Raise();
            }
        }
    }

    public void Dispose()
    {
        // Stopping makes the pending accept throw, which ends the accept loop; the aborts below
        // make pending receives fail, which ends the serving tasks.
        _listener.Stop();
        lock (_lock)
            foreach (var c in _connections) c.Socket?.Abort();
    }
}
