/*
 * Times a packet's trip over a real loopback socket and, separately, the gzip work on one payload.
 * Setup starts a listener with an echo thread, then builds a world whose script host calls back
 * into Got for a packet handed to it. RoundTrip sends one packet and steps the world until
 * _received changes, so the wait ends when the echo has reached the scripts.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using BenchmarkDotNet.Attributes;
using Platform;

namespace Bench;

/// <summary>
/// The game-server channel on loopback: one packet sent by the client, echoed by a server, and handed to the
/// scripts' "DistributePacket" (a round trip, frames stepped as fast as they go), and the framing of one
/// message alone; with the bytes allocated per message.
/// </summary>
[MemoryDiagnoser]
public class TcpRoundTripBench
{
    private TcpListener _listener = null!;
    private Thread _echo = null!;
    private World _world = null!;
    private GSNetManager _net = null!;
    private LuaManager _host = null!;
    private Packet _packet = null!;
    private int _received;

    [Params(64, 2048)]
    public int PayloadBytes;

    [GlobalSetup]
    public void Setup()
    {
        Platform.Debug.writeToConsole = false;
        // Port 0 lets the system pick a free port; the connect below reads the chosen one from
        // LocalEndpoint.
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        // A background thread cannot keep the process alive while it is blocked in a socket call.
        _echo = new Thread(Echo) { IsBackground = true };
        _echo.Start();

        _world = new World();
        AppFacade.ResetForNewWorld();
        var root = new GameObject("GameMain") { tag = "GameMain" };
        LuaManager.LoadLua = name => name == "Main" ? Encoding.UTF8.GetBytes("function Main() end function GetOpcodeName(op) return 'squad' end function DistributePacket(op, p) bench:Got() end") : null;
        // Both hooks are static and are set before the LuaManager component is added; Cleanup puts
        // other values back. The name "bench" must match the one the script source above calls.
        LuaManager.RegisterClasses = s =>
        {
            s.Binder.RegisterClass(typeof(TcpRoundTripBench));
            s["bench"] = this;
        };
        _host = root.AddComponent<LuaManager>();
        _net = new GameObject("net").AddComponent<GSNetManager>();
        for (int i = 0; i < 5; i++) _world.Step(0f);
        _net.BeginConnect("127.0.0.1", ((IPEndPoint)_listener.LocalEndpoint).Port, null);
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!_net.Connected && DateTime.UtcNow < until)
        {
            Thread.Sleep(1);
            _world.Step(0f);
        }
        _world.Step(0f);
        if (!_net.Connected) throw new InvalidOperationException("the bench could not connect to its loopback server");
        var payload = new byte[PayloadBytes];
        // The first half is random from a fixed seed and the rest stays zero, so the payload
        // compresses in part and is the same in each run: 64 bytes are 32 random and 32 zero.
        new Random(7).NextBytes(payload.AsSpan(0, PayloadBytes / 2));
        _packet = new Packet(0x0123, payload);
    }

    /// <summary>Called by the scripts for each packet received.</summary>
    public void Got() => _received++;

    [GlobalCleanup]
    public void Cleanup()
    {
        _net.Disconnect();
        _listener.Stop();
        _world.Shutdown();
        LuaManager.LoadLua = null;
        LuaManager.RegisterClasses = LuaScriptInterface.Register;
    }

    [Benchmark(Description = "round trip: send, echo, hand to the scripts")]
    public void RoundTrip()
    {
        // Read before the send, so an echo handled at any point after it ends the loop.
        int before = _received;
        _net.SendPacket(_packet);
        while (_received == before) _world.Step(0f);
    }

    [Benchmark(Description = "one payload gzipped and inflated again")]
    public int CompressAndInflate() => NetManager.DecompressGZip(NetManager.CompressGZip(_packet.PacketBytes)).Length;

    private void Echo()
    {
        try
        {
            using Socket s = _listener.AcceptSocket();
            // Header and body go out in two sends; without this, Nagle's algorithm could hold the
            // second back and the benchmark would time that delay.
            s.NoDelay = true;
            var header = new byte[8];
            var body = new byte[1 << 20];
            while (true)
            {
                if (!Fill(s, header, 8)) return;
                // The first four header bytes hold the body's length, which does not count the
                // 8-byte header.
                int length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header);
                if (!Fill(s, body, length)) return;
                s.Send(header);
                s.Send(body, length, SocketFlags.None);
            }
        }
        catch (SocketException) { }
    }

    /// <summary>
    /// Receive may return fewer bytes than asked for, so it is repeated until length bytes are in.
    /// Zero bytes mean that the peer has closed, which ends the echo.
    /// </summary>
    private static bool Fill(Socket s, byte[] buffer, int length)
    {
        int got = 0;
        while (got < length)
        {
            int n = s.Receive(buffer, got, length - got, SocketFlags.None);
            if (n == 0) return false;
            got += n;
        }
        return true;
    }
}
