using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;

namespace Framework.Tests;

/// <summary>A game server on 127.0.0.1 for the TCP tests: it reads the client's frames (inflating gzip payloads) and sends what the test tells it to.</summary>
public sealed class LoopbackFrameServer : IDisposable
{
    /// <summary>One frame the client sent: the connection it came on (0 for the first), its length field, flag byte, opcode and inflated payload.</summary>
    public sealed record Frame(int Connection, uint Length, byte Flags, int Opcode, byte[] Payload);

    private readonly TcpListener _listener;
    private readonly List<Socket> _connections = new();
    private readonly List<Frame> _frames = new();
    private readonly List<byte[]> _raw = new();
    private readonly object _lock = new();
    private readonly Thread _accept;
    private volatile bool _stopped;

    public LoopbackFrameServer(int port = 0, IPAddress? address = null)
    {
        _listener = new TcpListener(address ?? IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accept = new Thread(AcceptLoop) { IsBackground = true, Name = "frame server" };
        _accept.Start();
    }

    public int Port { get; }

    /// <summary>Answers each frame as it arrives (connection, frame); null answers nothing.</summary>
    public Func<Frame, byte[]?>? Reply { get; set; }

    public int ConnectionCount { get { lock (_lock) return _connections.Count; } }

    public List<Frame> Frames { get { lock (_lock) return _frames.ToList(); } }

    /// <summary>Every byte block read from the client, as read (for checks of the exact frame bytes).</summary>
    public byte[] RawBytes(int connection)
    {
        lock (_lock) return _raw.Count > connection ? _raw[connection].ToArray() : Array.Empty<byte>();
    }

    /// <summary>True once the client closed the connection (the server read its end).</summary>
    public bool ClientClosed(int connection) { lock (_lock) return _closedByClient.Contains(connection); }

    private readonly HashSet<int> _closedByClient = new();

    public void Send(int connection, byte[] bytes)
    {
        Socket s;
        lock (_lock) s = _connections[connection];
        s.Send(bytes);
    }

    /// <summary>A frame with the given flag byte (0x80 gzip, 0x40 or 0xC0 LZMA) over an already encoded payload.</summary>
    public static byte[] FrameBytes(int opcode, byte flags, byte[] payload)
    {
        var f = new byte[8 + payload.Length];
        BinaryPrimitives.WriteInt32BigEndian(f, payload.Length);
        BinaryPrimitives.WriteInt32BigEndian(f.AsSpan(4), opcode);
        f[4] |= flags;
        payload.CopyTo(f, 8);
        return f;
    }

    public static byte[] Gzip(byte[] data)
    {
        var ms = new MemoryStream();
        using (var g = new GZipStream(ms, CompressionLevel.Optimal, true)) g.Write(data);
        return ms.ToArray();
    }

    /// <summary>5 property bytes and the raw LZMA stream with its end marker, as the game server writes it.</summary>
    public static byte[] Lzma(byte[] data)
    {
        var ms = new MemoryStream();
        byte[] props;
        using (var lz = SharpCompress.Compressors.LZMA.LzmaStream.Create(new SharpCompress.Compressors.LZMA.LzmaEncoderProperties(true), false, ms))
        {
            lz.Write(data);
            props = lz.Properties;
        }
        return props.Concat(ms.ToArray()).ToArray();
    }

    /// <summary>Closes a connection in order (the client reads its end).</summary>
    public void Close(int connection)
    {
        Socket s;
        lock (_lock) s = _connections[connection];
        try { s.Shutdown(SocketShutdown.Both); } catch (SocketException) { }
        s.Close();
    }

    private void AcceptLoop()
    {
        while (!_stopped)
        {
            Socket s;
            try { s = _listener.AcceptSocket(); }
            catch (Exception) { return; }
            int id;
            lock (_lock)
            {
                id = _connections.Count;
                _connections.Add(s);
                _raw.Add(Array.Empty<byte>());
            }
            Platform.IoSignal.Raise();
            new Thread(() => ReadLoop(s, id)) { IsBackground = true, Name = "frame server conn " + id }.Start();
        }
    }

    private void ReadLoop(Socket s, int id)
    {
        var header = new byte[8];
        try
        {
            while (true)
            {
                if (!ReadExactly(s, header, id)) break;
                uint length = BinaryPrimitives.ReadUInt32BigEndian(header);
                byte flags = header[4];
                header[4] &= 0x3F;
                int opcode = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
                var payload = new byte[length];
                if (length > 0 && !ReadExactly(s, payload, id)) break;
                if ((flags & 0x80) != 0 && payload.Length > 0)
                {
                    using var g = new GZipStream(new MemoryStream(payload), CompressionMode.Decompress);
                    var o = new MemoryStream();
                    g.CopyTo(o);
                    payload = o.ToArray();
                }
                var frame = new Frame(id, length, flags, opcode, payload);
                lock (_lock) _frames.Add(frame);
                Platform.IoSignal.Raise();
                byte[]? answer = Reply?.Invoke(frame);
                if (answer != null) s.Send(answer);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        lock (_lock) _closedByClient.Add(id);
        Platform.IoSignal.Raise();
    }

    private bool ReadExactly(Socket s, byte[] buffer, int id)
    {
        int got = 0;
        while (got < buffer.Length)
        {
            int n = s.Receive(buffer, got, buffer.Length - got, SocketFlags.None);
            if (n == 0) return false;
            lock (_lock) _raw[id] = _raw[id].Concat(buffer.AsSpan(got, n).ToArray()).ToArray();
            Platform.IoSignal.Raise();
            got += n;
        }
        return true;
    }

    public void Dispose()
    {
        _stopped = true;
        _listener.Stop();
        lock (_lock)
            foreach (var s in _connections)
                try { s.Close(); } catch (ObjectDisposedException) { }
    }
}

/// <summary>A loopback port held by a socket that does not listen: connects to it are refused, and no other server can take it meanwhile.</summary>
public sealed class RefusingPort : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public RefusingPort()
    {
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Port = ((IPEndPoint)_socket.LocalEndPoint!).Port;
    }

    public int Port { get; }

    /// <summary>From now on the port takes connections (the system completes them; nothing reads them).</summary>
    public void Listen() => _socket.Listen(8);

    public void Dispose() => _socket.Close();
}

/// <summary>A loopback port whose listener's queue is full: a connect to it gets no answer at all (the system drops it), as a server that does not answer.</summary>
public sealed class StallingPort : IDisposable
{
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Socket _filler = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public StallingPort()
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen(0);
        Port = ((IPEndPoint)_listener.LocalEndPoint!).Port;
        // The one place of the queue is taken, and nothing accepts it.
        _filler.Connect(_listener.LocalEndPoint!);
    }

    public int Port { get; }

    public void Dispose()
    {
        _filler.Close();
        _listener.Close();
    }
}
