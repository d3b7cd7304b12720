/// <summary>The largest message the client accepts from a game server, on every channel.</summary>
/// <remarks>
/// A peer announces the size of what it sends (a TCP frame's length, an HTTP body's length, a WebSocket
/// message's frames); a size above this limit is refused before anything of that size is allocated, and
/// the connection or request is dropped with an error naming the size and the limit. The client's own
/// messages are far below it: tables and squads travel in a few kilobytes to a few hundred.
/// </remarks>
public static class NetLimits
{
    /// <summary>8 MiB: the largest payload of one TCP frame (compressed or inflated), one HTTP reply body or one WebSocket message.</summary>
    public const int MaxMessageBytes = 8 * 1024 * 1024;

    /// <summary>The error text for a message above the limit, naming the peer and the size.</summary>
    internal static string TooLarge(string what, string peer, long size) =>
        $"{what} from {peer} of {size} bytes exceeds the limit of {MaxMessageBytes} bytes; the connection is dropped";
}
