/*
 * Serves one configurable HTTP reply on the loopback address, so that image loading can be tested
 * without a network. A background loop accepts connections and hands each to a task of its own,
 * which reads the request head, announces the request, waits at a gate and then writes the reply.
 * A test can close the gate, wait for the request, look at the state in between and open the gate
 * again. The PNG helpers build a valid picture in memory to use as the body.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace UI.Tests;

/// <summary>An HTTP server on 127.0.0.1 that answers every GET with a fixed reply, one request per connection; it can hold replies back until released.</summary>
public sealed class PictureServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not clash; the
    /// real number is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// The gate starts open, so replies go out at once unless Hold is called.
    /// </summary>
    private readonly ManualResetEventSlim _open = new(true);
    /// <summary>
    /// Holds one permit per arrived request, and a successful wait uses one up; a request that came
    /// before the wait is therefore not missed.
    /// </summary>
    private readonly SemaphoreSlim _arrived = new(0);
    private int _requests;

    public PictureServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(Accept);
    }

    public int Port { get; }
    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";
    public int Status { get; set; } = 200;
    public byte[] Body { get; set; } = Array.Empty<byte>();
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Waits, at most <paramref name="bound"/>, until the next request has arrived; false when none came.</summary>
    public bool WaitForRequest(TimeSpan bound) => _arrived.Wait(bound);

    /// <summary>Replies wait until <see cref="Release"/>.</summary>
    public void Hold() => _open.Reset();
    public void Release() => _open.Set();

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient c;
            try { c = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(c));
        }
    }

    private void Serve(TcpClient c)
    {
        using (c)
        {
            try
            {
                var s = c.GetStream();
                // Counts line-end bytes in a row; four of them, CR LF CR LF, mark the blank line
                // that closes the head. A single line end reaches 2, and the next header's first
                // letter sets it back to 0.
                int state = 0;
                while (state < 4)
                {
                    int b = s.ReadByte();
                    // The client closed before its head was complete, so nothing is counted or
                    // answered.
                    if (b < 0) return;
                    state = (b == '\r' || b == '\n') ? state + 1 : 0;
                }
                // The count rises before the permit is given, so a test woken by WaitForRequest
                // already sees this request in Requests. Both come before the gate, so held
                // requests are visible too.
                Interlocked.Increment(ref _requests);
                _arrived.Release();
                _open.Wait(_stop.Token);
                // Read after the gate, so a body set during a hold is the one sent, and read once,
                // so the announced length matches the bytes written.
                var body = Body;
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {Status} X\r\nContent-Type: image/png\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                s.Write(head);
                s.Write(body);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        // Cancelling ends the accept loop and also frees a reply still held at the gate.
        _stop.Cancel();
        _open.Set();
        _listener.Stop();
    }

    /// <summary>An 8-bit RGBA PNG of one colour.</summary>
    public static byte[] Png(int w, int h, byte r, byte g, byte b)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < h; y++)
        {
            // Each row starts with its filter type, 0 for unfiltered, so a 2 by 2 picture has 2 *
            // (1 + 8) = 18 raw bytes.
            raw.WriteByte(0);
            for (int x = 0; x < w; x++) raw.Write(new[] { r, g, b, (byte)255 });
        }
        var z = new MemoryStream();
        // The compressor must be disposed before z is read, because that writes its last data and
        // checksum; leaveOpen keeps z usable afterwards.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(zs);
        var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var ihdr = new byte[13];
        BigEndian(ihdr, 0, w);
        BigEndian(ihdr, 4, h);
        // Eight bits a channel and colour type 6, RGBA; the three bytes left at 0 choose the
        // standard compression and filtering and no interlacing.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>
    /// Writes the highest byte first, as PNG requires: 300 becomes 0, 0, 1, 44.
    /// </summary>
    private static void BigEndian(byte[] a, int at, int v)
    {
        a[at] = (byte)(v >> 24);
        a[at + 1] = (byte)(v >> 16);
        a[at + 2] = (byte)(v >> 8);
        a[at + 3] = (byte)v;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BigEndian(len, 0, data.Length);
        s.Write(len);
        // The checksum covers the type and the data but not the length, so those two are joined
        // first. The type must be four ASCII characters.
        var td = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, 0, 4, td, 0);
        data.CopyTo(td, 4);
        s.Write(td);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc(td));
        s.Write(crc);
    }

    /// <summary>
    /// The bitwise CRC-32 that PNG uses, lowest bit first, with the register inverted at the start
    /// and at the end.
    /// </summary>
    private static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte d in data)
        {
            c ^= d;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFF;
    }
}
