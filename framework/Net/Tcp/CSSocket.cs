using System.Collections;
using System.Net;
using System.Net.Sockets;
using Platform;

/// <summary>One TCP connection to the game server, driven from the main thread: connecting, reading and sending are routines that take a step per frame and never block one.</summary>
/// <remarks>
/// Every connect makes a new system socket. Time limits run on game time: a connect gets 5 s, a read or send
/// that has moved some bytes but not all gets 30 s. A broken connection is reported once through
/// <see cref="socketErrorClose"/>. Lines go straight to the engine console.
/// </remarks>
public class CSSocket
{
    /// <summary>Called when the socket is closed because of an error (a failed or stalled read or send, the server closing).</summary>
    public delegate void SocketErrorClose();

    /// <summary>Seconds of game time a connect may take.</summary>
    public const float ConnectTimeLimit = 5f;

    /// <summary>Seconds of game time a read or send may stall once it has moved part of its bytes.</summary>
    public const float TransferTimeLimit = 30f;

    private Socket? m_socket;
    private volatile bool _connectEnded;

    /// <summary>The error callback; the game-server client installs its own, the scripts may replace it.</summary>
    public SocketErrorClose? socketErrorClose;

    /// <summary>True when the last <see cref="Send"/> wrote its whole array.</summary>
    internal bool LastSendComplete { get; private set; }

    /// <summary>Bytes waiting to be read on the current socket (for checks that wait for real input).</summary>
    internal int Available
    {
        get
        {
            try { return m_socket?.Available ?? 0; }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { return 0; }
        }
    }

    /// <summary>Waits until the system reports the socket readable (bytes or the peer's close have come); false without a
    /// socket or when <paramref name="bound"/> passes first (for checks that wait for real input).</summary>
    internal bool WaitReadable(TimeSpan bound)
    {
        try { return m_socket != null && m_socket.Poll(bound, SelectMode.SelectRead); }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { return false; }
    }

    /// <summary>True while a connect started by <see cref="StartConnect"/> has not completed (for checks that wait for real input).</summary>
    internal bool ConnectPending => m_socket != null && !_connectEnded;

    /// <summary>True when a socket exists and the system reports it connected.</summary>
    public bool Connected => m_socket is { Connected: true };

    /// <summary>"&lt;NO connection&gt;", or the address family of the connection: "InterNetwork" (IPv4) or "InterNetworkV6".</summary>
    public string GetSocketIP() => Connected ? m_socket!.AddressFamily.ToString() : "<NO connection>";

    /// <summary>Asks the system, with a 1 µs time-out, whether the socket is readable (true) or writable (false); false without a connection.</summary>
    public bool Poll(bool _readOrWrite)
    {
        if (!Connected) return false;
        try
        {
            return m_socket!.Poll(1, _readOrWrite ? SelectMode.SelectRead : SelectMode.SelectWrite);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>Connects to the host in a new socket; the caller waits for the routine to end, then asks <see cref="Connected"/>.</summary>
    public IEnumerator StartConnect(string host, int port)
    {
        Close(false);
        // No server named (a reconnect asked for before any connect, or after a disconnect): no machine is asked, not
        // even this one, which the lookup of an empty name would give.
        if (string.IsNullOrEmpty(host) || port is <= IPEndPoint.MinPort or > IPEndPoint.MaxPort)
        {
            Debug.LogError(string.IsNullOrEmpty(host) ? "no game server to connect to" : "cannot connect to game server " + host + ": no port " + port.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield break;
        }
        IPAddress[] addresses;
        try
        {
            // The lookup blocks; a literal address stands for itself.
            addresses = Dns.GetHostAddresses(host);
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            Debug.LogError("cannot resolve game server " + host + ": " + e.Message);
            yield break;
        }
        AddressFamily family = AddressFamily.InterNetwork;
        if (Socket.OSSupportsIPv6)
        {
            if (addresses.Length == 0) yield break;
            family = addresses[0].AddressFamily;
            if (family is not (AddressFamily.InterNetwork or AddressFamily.InterNetworkV6)) yield break;
        }
        Socket socket;
        try
        {
            socket = new Socket(family, SocketType.Stream, ProtocolType.Tcp);
            socket.NoDelay = true;
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
            // Closing does not wait for unsent data.
            socket.LingerState = new LingerOption(false, 0);
            // A read or send moves what the system takes at once: a blocking send of a frame larger than the room the
            // system has would hold the frame until a server that stopped reading reads again.
            socket.Blocking = false;
        }
        catch (SocketException e)
        {
            Debug.LogError("m_socket.BeginConnect Exception:" + e.Message);
            yield break;
        }
        m_socket = socket;
        _connectEnded = false;
        try
        {
            socket.BeginConnect(Array.FindAll(addresses, a => a.AddressFamily == family), port, OnEndConnect, socket);
        }
        catch (Exception e) when (e is SocketException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            Debug.LogError("m_socket.BeginConnect Exception:" + e.Message);
            yield break;
        }
        float elapsed = 0f;
        while (true)
        {
            if (_connectEnded || !ReferenceEquals(m_socket, socket)) yield break;
            if (elapsed >= ConnectTimeLimit) yield break;
            elapsed += Time.deltaTime;
            yield return null;
        }
    }

    /// <summary>Finishes the asynchronous connect of the socket it was started on; runs on a system thread.</summary>
    public void OnEndConnect(IAsyncResult ar)
    {
        var socket = ar.AsyncState as Socket;
        try
        {
            socket?.EndConnect(ar);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // A failed connect leaves the socket unconnected; the connect routine sees it.
        }
        if (ReferenceEquals(socket, m_socket)) _connectEnded = true;
        IoSignal.Raise();
    }

    /// <summary>Fills the array from offset 0 with exactly <paramref name="length"/> bytes; closes with the error notice when it cannot.</summary>
    /// <remarks>
    /// A read whose first byte never comes waits while the socket stays connected. Once part of the bytes
    /// has come, the read closes after more than 30 s without the rest. A receive of no bytes after the
    /// socket reported itself readable is the server closing its side: the read ends at once.
    /// </remarks>
    public IEnumerator Read(byte[] buffer, int length)
    {
        if (length <= 0) yield break;
        int read = 0;
        float elapsed = 0f;
        while (true)
        {
            if (!Connected) break;
            if (!Poll(true))
            {
                if (read > 0 && elapsed > TransferTimeLimit) break;
                elapsed += Time.deltaTime;
                yield return null;
                continue;
            }
            int n;
            try
            {
                n = m_socket!.Receive(buffer, read, length - read, SocketFlags.None);
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.WouldBlock)
            {
                // Readable a moment ago, nothing to take now: no progress this frame.
                n = -1;
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                Debug.LogError(e.ToString());
                break;
            }
            if (n < 0)
            {
                elapsed += Time.deltaTime;
                yield return null;
                continue;
            }
            if (n == 0)
            {
                Debug.LogWarning("the game server closed the connection");
                break;
            }
            read += n;
            if (read >= length) break;
            if (elapsed > TransferTimeLimit) break;
            elapsed += Time.deltaTime;
            yield return null;
        }
        if (read < length) Close(true);
    }

    /// <summary>Writes the first <paramref name="length"/> bytes of the array; closes with the error notice when it cannot.</summary>
    public IEnumerator Send(byte[] data, int length)
    {
        LastSendComplete = false;
        int sent = 0;
        float elapsed = 0f;
        while (sent < length)
        {
            if (!Connected) break;
            if (!Poll(false))
            {
                if (sent > 0 && elapsed > TransferTimeLimit) break;
                elapsed += Time.deltaTime;
                yield return null;
                continue;
            }
            int n;
            try
            {
                n = m_socket!.Send(data, sent, length - sent, SocketFlags.None);
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.WouldBlock)
            {
                n = 0;
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                break;
            }
            sent += n;
            if (sent >= length) break;
            if (elapsed > TransferTimeLimit) break;
            elapsed += Time.deltaTime;
            yield return null;
        }
        LastSendComplete = sent >= length;
        if (!LastSendComplete) Close(true);
    }

    /// <summary>Writes the whole array.</summary>
    public IEnumerator Send(byte[] data) => Send(data, data.Length);

    /// <summary>Closes the socket; with <paramref name="bError"/> the error callback runs first, while the socket may still report connected.</summary>
    public void Close(bool bError)
    {
        // The socket of this close is the one current now: the callback may already start a new connect.
        Socket? socket = m_socket;
        if (bError) socketErrorClose?.Invoke();
        if (socket == null) return;
        try
        {
            if (socket.Connected) socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Debug.LogError("m_socket.Shutdown Exception:" + e.Message);
        }
        finally
        {
            socket.Close();
            if (ReferenceEquals(m_socket, socket)) m_socket = null;
        }
    }
}
