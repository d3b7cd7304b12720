using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Framework.Tests;

/// <summary>A small HTTP/1.1 server on 127.0.0.1 for the update tests: one request per connection, answered by a handler.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    public sealed record Request(string Method, string Path, byte[] Body)
    {
        /// <summary>The request's headers by name (names without case); the last of a repeated name.</summary>
        public Dictionary<string, string> Headers { get; init; } = new(StringComparer.OrdinalIgnoreCase);

        /// <summary>The host the request was sent to (its Host header).</summary>
        public string Host => Headers.TryGetValue("Host", out var h) ? h : "";
    }

    public sealed class Response
    {
        public int Status { get; init; } = 200;
        public byte[] Body { get; init; } = Array.Empty<byte>();
        /// <summary>The Content-Length sent; the body length unless set; -1 sends none.</summary>
        public long? DeclaredLength { get; init; }
        /// <summary>Bytes of the body actually sent before the connection closes; all unless set.</summary>
        public int? SendOnly { get; init; }
        /// <summary>Pieces the body is written in, each flushed, so that the client sees short reads.</summary>
        public int Pieces { get; init; } = 1;
        /// <summary>A "Location" header (a redirect's target) when set.</summary>
        public string? Location { get; init; }
        /// <summary>Extra reply headers, in order.</summary>
        public List<(string Name, string Value)> Headers { get; init; } = new();
        /// <summary>When set, the connection stays open after the bytes sent until it is set (a body that stops arriving).</summary>
        public ManualResetEventSlim? HoldOpen { get; init; }
        /// <summary>Bytes sent as the whole reply in place of a well-formed one (a broken server), then the connection closes.</summary>
        public byte[]? Raw { get; init; }

        public static Response Text(string text, int status = 200) => new() { Status = status, Body = Encoding.UTF8.GetBytes(text) };
    }

    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private readonly object _lock = new();

    public LoopbackHttpServer(Func<Request, Response> handler)
    {
        Handler = handler;
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = Task.Run(AcceptLoop);
    }

    public Func<Request, Response> Handler { get; set; }
    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}/";

    /// <summary>Every request seen, in order of arrival.</summary>
    public List<Request> Requests { get; } = new();

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream s = client.GetStream();
                var head = new MemoryStream();
                int state = 0;
                while (state < 4)
                {
                    int b = s.ReadByte();
                    if (b < 0) return;
                    head.WriteByte((byte)b);
                    state = (b == '\r' && (state == 0 || state == 2)) || (b == '\n' && (state == 1 || state == 3)) ? state + 1 : 0;
                }
                string[] lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
                string[] first = lines[0].Split(' ');
                int length = 0;
                var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                foreach (string l in lines)
                {
                    if (l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(l[15..].Trim());
                    int colon = l.IndexOf(':');
                    if (colon > 0) headers[l[..colon].Trim()] = l[(colon + 1)..].Trim();
                }
                var body = new byte[length];
                int got = 0;
                while (got < length)
                {
                    int n = await s.ReadAsync(body.AsMemory(got));
                    if (n == 0) return;
                    got += n;
                }
                var req = new Request(first[0], first[1], body) { Headers = headers };
                lock (_lock) Requests.Add(req);
                Response resp = Handler(req);
                if (resp.Raw != null)
                {
                    await s.WriteAsync(resp.Raw);
                    return;
                }
                long declared = resp.DeclaredLength ?? resp.Body.Length;
                var sb = new StringBuilder($"HTTP/1.1 {resp.Status} X\r\nConnection: close\r\n");
                if (declared >= 0) sb.Append($"Content-Length: {declared}\r\n");
                if (resp.Location != null) sb.Append($"Location: {resp.Location}\r\n");
                foreach (var (name, value) in resp.Headers) sb.Append($"{name}: {value}\r\n");
                sb.Append("\r\n");
                await s.WriteAsync(Encoding.ASCII.GetBytes(sb.ToString()));
                int send = resp.SendOnly ?? resp.Body.Length;
                int piece = Math.Max(1, (send + resp.Pieces - 1) / resp.Pieces);
                for (int off = 0; off < send; off += piece)
                {
                    await s.WriteAsync(resp.Body.AsMemory(off, Math.Min(piece, send - off)));
                    await s.FlushAsync();
                }
                resp.HoldOpen?.Wait(TimeSpan.FromSeconds(30));
            }
            catch (IOException) { }
            catch (SocketException) { }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try { _loop.Wait(TimeSpan.FromSeconds(60)); } catch (AggregateException) { }
    }
}
