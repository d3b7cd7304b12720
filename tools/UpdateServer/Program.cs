using System.Globalization;
using Platform;

namespace UpdateServer;

/// <summary>
/// Serves a newer version of the content for the client's hot update, on 127.0.0.1:
/// `UpdateServer --port PORT [--content DIR] [--note TEXT] [--patch N] [--server-down TEXT] [--full-package]`; stops on Ctrl+C.
/// </summary>
public static class Program
{
    private const string Usage = "UpdateServer --port PORT [--content DIR] [--note TEXT] [--patch N] [--server-down TEXT] [--full-package]   serve a newer version of the content on 127.0.0.1:PORT; --server-down announces that the servers are down with that notice, --full-package that a full package must be fetched";

    public static async Task<int> Main(string[] args)
    {
        // Port -1 means not given; Number accepts only 1 to 65535, so no typed value can collide
        // with it.
        int port = -1, patch = Packer.ContentPacker.DefaultSmallVersion + 1;
        string? content = null;
        string note = UpdateOffer.DefaultNote;
        string? serverDown = null;
        bool fullPackage = false;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                // Tests before it advances, so the message names the option itself; on success i
                // rests on the value and the loop steps past it.
                string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]}: a value is missing");
                switch (args[i])
                {
                    case "--port": port = Number(Value(), "--port", 1, 65535); break;
                    case "--content": content = Value(); break;
                    case "--note": note = Value(); break;
                    case "--patch": patch = Number(Value(), "--patch", Packer.ContentPacker.DefaultSmallVersion + 1, int.MaxValue); break;
                    case "--server-down":
                        serverDown = Value();
                        // UpdateHost announces servers down for any notice that is not null, so an
                        // empty one would announce it with no text to show.
                        if (serverDown.Length == 0) throw new ArgumentException("--server-down: the notice is empty");
                        break;
                    case "--full-package": fullPackage = true; break;
                    case "-h" or "--help":
                        Console.WriteLine(Usage);
                        return 0;
                    default: throw new ArgumentException($"unknown option {args[i]}");
                }
            }
            if (port < 0) throw new ArgumentException("--port is needed: the port to serve on (127.0.0.1)");
            content ??= ContentFolder.Require();

            UpdateOffer offer = UpdateOffer.Make(content, note, patch);
            var announce = new UpdateAnnouncements(serverDown, fullPackage);
            await using UpdateHost host = await UpdateHost.StartAsync(offer, port, Console.Out, announce: announce);
            Console.WriteLine($"update server on {host.BaseUrl} offers content {offer.Folder} ({offer.Files.Count} files, {offer.TotalBytes / 1024} KB)");
            Console.WriteLine($"its status line: {note}");
            if (serverDown != null) Console.WriteLine($"it announces that the servers are down: {serverDown}");
            if (fullPackage) Console.WriteLine("it announces a full package update");
            Console.WriteLine($"start the client against it:  ./run --update-server {host.BaseUrl.TrimEnd('/')} --data <a new folder>");
            Console.WriteLine("Ctrl+C stops the server");
            await host.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or InvalidDataException or DirectoryNotFoundException or IOException)
        {
            Console.Error.WriteLine("update server: " + e.Message);
            // Exit code 2 is for bad arguments, 1 for content or I/O failures, such as a port
            // already in use.
            return e is ArgumentException ? 2 : 1;
        }
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5" and " 80" fail like 70000 does for a
    /// port: by ArgumentException, hence exit code 2.
    /// </summary>
    private static int Number(string text, string option, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? n
            : throw new ArgumentException($"{option}: '{text}' is not a whole number from {min} to {max}");
}
