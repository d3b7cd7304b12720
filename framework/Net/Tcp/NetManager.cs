using System.Buffers.Binary;
using System.Collections;
using System.Globalization;
using System.IO.Compression;
using Platform;

/// <summary>The TCP channel to a game server: framing, the send and receive loops, gzip and LZMA payloads and the automatic reconnect.</summary>
/// <remarks>
/// A frame is a 4-byte big-endian payload length, a 4-byte big-endian opcode word whose top bits flag a
/// gzip (0x80 in its first byte) or LZMA (0x40) payload, and the payload. What a payload means is the
/// scripts' business: they get every received packet through "DistributePacket" and name opcodes for the
/// log through "GetOpcodeName". Everything runs on the main thread, in routines of this component.
/// Packets queued while the connection is down are dropped by the next reconnect: a new connection is a new
/// session, which the scripts open again when they hear "ReconnectServer", so nothing of the old one may reach
/// the server before it.
/// </remarks>
public abstract class NetManager : MonoBehaviour
{
    /// <summary>The scripts' connect notice: true when connected.</summary>
    public delegate void NetDelegate(bool connected);

    /// <summary>A parameterless callback of the scripts' own table <see cref="revCallBackDic"/>.</summary>
    public delegate void RevCallBack();

    public const int ReconnectWarningMaxCount = 3;

    private int m_reconnectWarningCount = 3;

    /// <summary>Kept for the scripts, which read and replace it; the client never reads it.</summary>
    public Dictionary<int, RevCallBack> revCallBackDic = new();

    /// <summary>Seconds of game time between reconnect attempts while a server is stored and no connection stands.</summary>
    public static float RECONNECT_INTERVAL = 5f;

    protected float m_reconnectInterval;
    protected bool m_connectingState;
    protected string m_serverHost = "";
    protected int m_serverPort;
    private NetDelegate? m_connectDoneDelegate;
    protected readonly CSSocket m_socket = new();
    private readonly List<Packet> m_pendingSendQueue = new();
    protected int m_reconnectCount;
    protected NetDelegate? m_reconnectEvent;
    protected int m_pulseSendCount;
    private readonly ScriptFunction m_luaGetOpcodeNameFunc = new("GetOpcodeName");
    private readonly ScriptFunction m_luaDistributePacketFunc = new("DistributePacket");

    // Every inflating goes through this one buffer (main thread only).
    private static readonly byte[] m_gzipTmp = new byte[4096];
    private static readonly byte[] m_emptyBytes = Array.Empty<byte>();

    private readonly byte[] _lengthWord = new byte[4];
    private readonly byte[] _opcodeWord = new byte[4];

    /// <summary>Read and written by the scripts only.</summary>
    public int ReconnectWarningCount
    {
        get => m_reconnectWarningCount;
        set => m_reconnectWarningCount = value;
    }

    /// <summary>The socket wrapper's connected state.</summary>
    public bool Connected => m_socket.Connected;

    /// <summary>Packets waiting to be sent (for checks).</summary>
    internal int PendingCount => m_pendingSendQueue.Count;

    /// <summary>The socket wrapper (for checks that wait for real input).</summary>
    internal CSSocket Socket => m_socket;

    /// <summary>True while a connect attempt runs.</summary>
    internal bool Connecting => m_connectingState;

    /// <summary>"InterNetwork", "InterNetworkV6" or "&lt;NO connection&gt;".</summary>
    public string GetSocketIP() => m_socket.GetSocketIP();

    public void SetReconnectEvent(NetDelegate? evt) => m_reconnectEvent = evt;

    public void SetSocketErrorEvent(CSSocket.SocketErrorClose? evt) => m_socket.socketErrorClose = evt;

    // ---- connecting ----------------------------------------------------------------------

    /// <summary>Connects to the server; <paramref name="done"/> hears of every attempt until one succeeds.</summary>
    public void BeginConnect(string host, int port, NetDelegate? done)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Begin Connect {0}:{1}", host, port));
        if (m_connectingState) return;
        m_serverHost = host ?? "";
        m_serverPort = port;
        m_connectDoneDelegate = done;
        m_connectingState = true;
        StopAllCoroutines();
        StartCoroutine(StartConnect(m_serverHost, m_serverPort, FirstConnectDone));
    }

    /// <summary>Drops the connection and forgets the server; the packets still queued are dropped.</summary>
    public void Disconnect()
    {
        Debug.Log("NetManager.Disconnect");
        m_connectingState = false;
        m_socket.Close(false);
        m_serverPort = 0;
        m_serverHost = "";
        m_pendingSendQueue.Clear();
    }

    private IEnumerator StartConnect(string host, int port, Action<bool> completion)
    {
        yield return m_socket.StartConnect(host, port);
        if (m_socket.Connected)
        {
            // This routine is stopped with the others; it finishes its step, which starts the loops.
            StopAllCoroutines();
            StartCoroutine(StartSend());
            StartCoroutine(StartReceive());
            m_reconnectInterval = 0f;
        }
        completion(m_socket.Connected);
    }

    private void FirstConnectDone(bool connected)
    {
        m_connectingState = false;
        CallDone(connected);
    }

    private void CallDone(bool connected)
    {
        NetDelegate? done = m_connectDoneDelegate;
        if (done == null) return;
        done(connected);
        if (!connected) return;
        m_pulseSendCount = 0;
        m_connectDoneDelegate = null;
    }

    /// <summary>The reconnect timer; the engine calls it every frame.</summary>
    [ScriptCallback]
    protected override void Update()
    {
        if (m_connectingState || m_socket.Connected || m_serverPort <= 0) return;
        m_reconnectInterval += Time.deltaTime;
        if (m_reconnectInterval < RECONNECT_INTERVAL) return;
        m_reconnectInterval = 0f;
        ReconnectServer();
    }

    /// <summary>Reconnects now; the packets queued meanwhile are dropped.</summary>
    protected virtual void ReconnectServer()
    {
        m_socket.Close(false);
        m_pendingSendQueue.Clear();
        Debug.Log("[Reconnect:]Request reconnect the server: " + m_serverHost + " port: " + m_serverPort.ToString(CultureInfo.InvariantCulture));
        m_connectingState = true;
        StopAllCoroutines();
        StartCoroutine(StartConnect(m_serverHost, m_serverPort, ReconnectDone));
    }

    private void ReconnectDone(bool connected)
    {
        if (!connected) m_socket.Close(false);
        m_connectingState = false;
        ReconnectDoneProc(connected);
        CallDone(connected);
    }

    private void ReconnectDoneProc(bool connected)
    {
        if (connected)
        {
            m_reconnectCount = 0;
            m_reconnectEvent?.Invoke(true);
            Debug.Log("[Reconnect:]Try reconnect game server is  successful.");
            Debug.Log("[Reconnect:]Try reconnect game server count is " + m_reconnectCount.ToString(CultureInfo.InvariantCulture));
            return;
        }
        m_reconnectCount++;
        Debug.Log("[Reconnect:]The connect time is too long. please quit game.");
        m_reconnectEvent?.Invoke(false);
        Debug.Log("[Reconnect:]The connect request is failed.");
        Debug.Log("[Reconnect:]Try reconnect game server count is " + m_reconnectCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A payload that did not decompress: closes without the error notice so that the next frame reconnects.</summary>
    protected virtual void GZIPHeaderBrokenProcess()
    {
        m_socket.Close(false);
        m_reconnectInterval = RECONNECT_INTERVAL;
    }

    protected override void OnDestroy() => Disconnect();

    // ---- sending -------------------------------------------------------------------------

    /// <summary>Queues a packet; it goes out, gzipped, on the connection that stands, or is dropped by the next reconnect.</summary>
    public virtual void SendPacket(Packet packet)
    {
        if (packet != null) m_pendingSendQueue.Add(packet);
    }

    private IEnumerator StartSend()
    {
        while (true)
        {
            if (!m_socket.Connected) yield break;
            while (m_pendingSendQueue.Count == 0) yield return null;
            Packet packet = m_pendingSendQueue[0];
            m_pendingSendQueue.RemoveAt(0);
            byte[] frame = BuildFrame(packet);
            yield return m_socket.Send(frame);
            // A packet the connection broke under is lost with the connection; it is not logged or shown as sent.
            if (!m_socket.LastSendComplete) yield break;
            int opcode = packet.PacketHeader;
            string name = OpcodeNameForLog(opcode);
            string hex = opcode.ToString("X4", CultureInfo.InvariantCulture);
            Debug.Log("sended socket proto " + name + " 0x" + hex);
            if (opcode != 5) FPS.netMsg = "最后发送消息" + name + " 0x" + hex;
        }
    }

    /// <summary>The frame of a packet: compressed length, the opcode with the gzip flag, the gzipped payload.</summary>
    internal static byte[] BuildFrame(Packet packet)
    {
        byte[] body = CompressGZip(packet.PacketBytes);
        var frame = new byte[8 + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, body.Length);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(4), packet.PacketHeader);
        frame[4] |= 0x80;
        body.CopyTo(frame, 8);
        return frame;
    }

    // ---- receiving -----------------------------------------------------------------------

    private IEnumerator StartReceive()
    {
        int handled = 0;
        while (true)
        {
            if (!m_socket.Connected) yield break;
            if (!m_socket.Poll(true))
            {
                handled = 0;
                yield return null;
                continue;
            }
            yield return m_socket.Read(_lengthWord, 4);
            if (!m_socket.Connected) yield break;
            yield return m_socket.Read(_opcodeWord, 4);
            if (!m_socket.Connected) yield break;
            uint length = BinaryPrimitives.ReadUInt32BigEndian(_lengthWord);
            if (length > NetLimits.MaxMessageBytes)
            {
                // The length is the server's word: nothing of that size is allocated or read.
                Debug.LogError(NetLimits.TooLarge("a frame", m_serverHost + ":" + m_serverPort.ToString(CultureInfo.InvariantCulture), length));
                m_socket.Close(true);
                yield break;
            }
            byte[] payload = length == 0 ? m_emptyBytes : new byte[length];
            if (length > 0) yield return m_socket.Read(payload, (int)length);
            if (m_socket.Connected) Handle(payload);
            handled++;
            if (handled >= 6)
            {
                handled = 0;
                yield return null;
            }
        }
    }

    private void Handle(byte[] payload)
    {
        byte flags = _opcodeWord[0];
        if ((flags & 0xC0) != 0)
        {
            _opcodeWord[0] = (byte)(flags & 0x3F);
            try
            {
                payload = (flags & 0x40) != 0 ? DecompressLZMA(payload) : DecompressGZip(payload);
            }
            catch (Exception e)
            {
                Debug.LogError(e.Message + "\n" + e.StackTrace);
                GZIPHeaderBrokenProcess();
                return;
            }
        }
        int opcode = BinaryPrimitives.ReadInt32BigEndian(_opcodeWord);
        try
        {
            DistributePacket(opcode, payload);
        }
        catch (LuaException e)
        {
            LuaManager.LogScriptError(e);
        }
        catch (Exception e)
        {
            Exception inner = e is System.Reflection.TargetInvocationException { InnerException: { } i } ? i : e;
            Debug.LogError(inner.Message + "\n" + inner.StackTrace);
        }
    }

    /// <summary>Hands one received packet to the scripts' "DistributePacket".</summary>
    protected void DistributePacket(int opcode, byte[] payload)
    {
        Debug.Log("received socket proto " + GetOpcodeName(opcode) + " 0x" + opcode.ToString("X4", CultureInfo.InvariantCulture));
        m_luaDistributePacketFunc.Get()?.Call(opcode, payload);
    }

    /// <summary>The scripts' name of an opcode ("GetOpcodeName"), for the log; "" while the scripts name none, or name this one with nothing.</summary>
    /// <remarks>An opcode the scripts' table does not name (nil) is only unnamed in the log: its packet still reaches them.</remarks>
    protected string GetOpcodeName(int opcode)
    {
        LuaFunction? f = m_luaGetOpcodeNameFunc.Get();
        if (f == null) return "";
        object?[] r = f.Call(opcode);
        if (r.Length == 0 || r[0] == null) return "";
        return r[0] as string ?? throw new LuaException("GetOpcodeName must return a string");
    }

    private string OpcodeNameForLog(int opcode)
    {
        try
        {
            return GetOpcodeName(opcode);
        }
        catch (LuaException e)
        {
            // A faulty name function costs the log line its name, not the packets behind it.
            LuaManager.LogScriptError(e);
            return "";
        }
    }

    // ---- payloads ------------------------------------------------------------------------

    /// <summary>Inflates one gzip member to its end; bytes after the member are ignored. Throws on a missing or broken header, corrupt data or a cut stream.</summary>
    public static byte[] DecompressGZip(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        int start = GzipHeaderLength(bytes);
        using var input = new MemoryStream(bytes, start, bytes.Length - start, false);
        using var inflater = new SharpCompress.Compressors.Deflate.DeflateStream(input, SharpCompress.Compressors.CompressionMode.Decompress,
            SharpCompress.Compressors.Deflate.CompressionLevel.Default, System.Text.Encoding.UTF8);
        using var output = new MemoryStream();
        int n;
        try
        {
            // Read until the member ends, not until the first short read: the inflater may hand back less than
            // it was asked for in the middle of a member.
            while ((n = inflater.Read(m_gzipTmp, 0, m_gzipTmp.Length)) > 0)
            {
                if (output.Length + n > NetLimits.MaxMessageBytes)
                    throw new InvalidDataException($"gzip payload inflates beyond the limit of {NetLimits.MaxMessageBytes} bytes");
                output.Write(m_gzipTmp, 0, n);
            }
        }
        catch (SharpCompress.Compressors.Deflate.ZlibException e)
        {
            throw new InvalidDataException("gzip payload is corrupt: " + e.Message, e);
        }
        // The trailer follows the deflate data: a stream cut anywhere before its end has no whole trailer.
        long trailer = start + inflater.TotalIn;
        if (trailer + 8 > bytes.Length) throw new InvalidDataException("gzip payload is cut short");
        byte[] result = output.ToArray();
        uint crc = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)trailer));
        uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)trailer + 4));
        if (SharpCompress.Compressors.Xz.Crc32.Compute(result) != crc) throw new InvalidDataException("gzip payload is corrupt: its CRC does not match");
        if (size != (uint)result.Length) throw new InvalidDataException("gzip payload is corrupt: its size does not match");
        return result;
    }

    // The length of a gzip member's header (RFC 1952), with its optional extra field, name, comment and header CRC.
    private static int GzipHeaderLength(byte[] b)
    {
        if (b.Length < 18 || b[0] != 0x1F || b[1] != 0x8B || b[2] != 8 || (b[3] & 0xE0) != 0)
            throw new InvalidDataException(b.Length == 0 ? "no gzip data: the payload is empty" : "no gzip header");
        int flags = b[3], p = 10;
        if ((flags & 4) != 0)
        {
            if (p + 2 > b.Length) throw new InvalidDataException("gzip header is cut short");
            p += 2 + (b[p] | (b[p + 1] << 8));
        }
        if ((flags & 8) != 0) p = SkipZeroTerminated(b, p);
        if ((flags & 16) != 0) p = SkipZeroTerminated(b, p);
        if ((flags & 2) != 0) p += 2;
        if (p >= b.Length) throw new InvalidDataException("gzip header is cut short");
        return p;
    }

    private static int SkipZeroTerminated(byte[] b, int p)
    {
        while (p < b.Length && b[p] != 0) p++;
        if (p >= b.Length) throw new InvalidDataException("gzip header is cut short");
        return p + 1;
    }

    /// <summary>The bytes as one gzip member at the default level; nothing gives the empty array.</summary>
    public static byte[] CompressGZip(byte[] bytes)
    {
        if (bytes == null || bytes.Length == 0) return m_emptyBytes;
        using var output = new MemoryStream(bytes.Length / 2 + 32);
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, true)) gzip.Write(bytes, 0, bytes.Length);
        return output.ToArray();
    }

    /// <summary><see cref="DecompressGZip"/> for the scripts.</summary>
    public static byte[] LuaDecompressGZip(byte[] bytes) => DecompressGZip(bytes);

    /// <summary><see cref="CompressGZip"/> for the scripts.</summary>
    public static byte[] LuaCompressGZip(byte[] bytes) => CompressGZip(bytes);

    /// <summary>Decodes 5 bytes of LZMA properties followed by the raw stream, to its end-of-stream marker; bytes after the marker are ignored.</summary>
    public static byte[] DecompressLZMA(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length < 5) throw new InvalidDataException("input .lzma bytes is too short");
        byte[] properties = bytes[..5];
        using var input = new EndWatchingStream(bytes, 5);
        using var output = new MemoryStream();
        try
        {
            // No input size: decoding stops at the marker, wherever the payload ends.
            using var lzma = SharpCompress.Compressors.LZMA.LzmaStream.Create(properties, input, -1, -1, false);
            var buffer = new byte[4096];
            int n;
            while ((n = lzma.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (output.Length + n > NetLimits.MaxMessageBytes)
                    throw new InvalidDataException($"LZMA payload decodes beyond the limit of {NetLimits.MaxMessageBytes} bytes");
                output.Write(buffer, 0, n);
            }
        }
        // The decoder's own faults (bad properties, a distance before the start, a broken range code) name no payload.
        catch (Exception e) when (e is not (InvalidDataException or OutOfMemoryException))
        {
            throw new InvalidDataException("LZMA payload is corrupt: " + e.Message, e);
        }
        // The decoder asked for bytes the payload does not have: the stream was cut before its marker.
        if (input.ReadPastEnd) throw new InvalidDataException("LZMA payload is cut short before its end marker");
        return output.ToArray();
    }

    // The payload after its properties, noting whether the decoder ever asked for more than there is.
    private sealed class EndWatchingStream : MemoryStream
    {
        public EndWatchingStream(byte[] bytes, int start) : base(bytes, start, bytes.Length - start, false) { }

        public bool ReadPastEnd { get; private set; }

        public override int Read(byte[] buffer, int offset, int count) => Note(base.Read(buffer, offset, count), count);

        public override int Read(Span<byte> buffer) => Note(base.Read(buffer), buffer.Length);

        public override int ReadByte()
        {
            int b = base.ReadByte();
            if (b < 0) ReadPastEnd = true;
            return b;
        }

        private int Note(int n, int asked)
        {
            if (n < asked) ReadPastEnd = true;
            return n;
        }
    }
}
