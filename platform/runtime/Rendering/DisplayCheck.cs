using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Platform.Rendering;

/// <summary>
/// Whether there is a display to open a window on, found out before the graphics library is touched: without one
/// the library's window layer fails deep inside and takes the process with it.
/// </summary>
/// <remarks>
/// The window is an X11 window: it needs DISPLAY, for a display of this machine (":0") an X server that answers on its
/// socket, and a server that lets the client in (one started with an authority file refuses a client whose XAUTHORITY
/// holds no key for it; the library's window layer then fails as deep as without a display).
/// </remarks>
public static partial class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when a display is there.</summary>
    public static string? Missing() => Missing(Environment.GetEnvironmentVariable, CanConnect, Refuses);

    /// <summary>Why no window can be opened with this environment, or null; <paramref name="answers"/> says whether an X server answers at a local display number.</summary>
    public static string? Missing(Func<string, string?> environment, Func<int, bool> answers) => Missing(environment, answers, static _ => false);

    /// <summary>As <see cref="Missing(Func{string, string?}, Func{int, bool})"/>; <paramref name="refuses"/> says whether the X server
    /// of a display (local, or on another machine) refuses the client's connection.</summary>
    public static string? Missing(Func<string, string?> environment, Func<int, bool> answers, Func<string, bool> refuses)
    {
        if (Unreached(environment, answers) is { } reason) return reason;
        string display = environment("DISPLAY")!;
        return refuses(display) ? $"the X server at DISPLAY {display} refuses the connection (is XAUTHORITY the server's?)" : null;
    }

    private static string? Unreached(Func<string, string?> environment, Func<int, bool> answers)
    {
        string? display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return "DISPLAY is not set";
        int colon = display.LastIndexOf(':');
        if (colon < 0) return $"DISPLAY '{display}' names no display";
        string host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        string number = display[(colon + 1)..];
        int dot = number.IndexOf('.');
        if (dot >= 0) number = number[..dot];
        if (!int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return $"DISPLAY '{display}' names no display";
        return answers(n) ? null : $"no X server answers at DISPLAY {display}";
    }

    /// <summary>The line a command prints when there is no display: what is missing and how to run under a virtual display.</summary>
    public static string Advice(string reason, string commandLine) =>
        $"client: no display was found ({reason}); to run without one, start it under a virtual display: xvfb-run -a {commandLine}";

    // The connection the window layer would make; where the X library itself is missing the window layer is left to say
    // so. It is kept open for the life of the process: a virtual X server (xvfb-run's) resets itself when its last client
    // leaves and, while it does, turns new connections away, so that the window layer's connection made right after a
    // closed check failed now and then, deep inside, and took the process with it.
    private static nint heldConnection;

    private static bool Refuses(string display)
    {
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return true;
            if (heldConnection == 0) heldConnection = connection;
            else XCloseDisplay(connection);
            return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    // An X server of this machine listens on "/tmp/.X11-unix/X<n>", as a file and, on Linux, in the abstract namespace.
    private static bool CanConnect(int display)
    {
        string path = "/tmp/.X11-unix/X" + display.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (string endpoint in new[] { "\0" + path, path })
        {
            if (endpoint == path && !File.Exists(path)) continue;
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(endpoint));
                return true;
            }
            catch (Exception e) when (e is SocketException or IOException or ArgumentException or PlatformNotSupportedException)
            {
            }
        }
        return false;
    }
}
