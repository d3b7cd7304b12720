/// <summary>
/// Where the client looks for updates and keeps its data: the update server's base URL (stored setting
/// "UpdateServer", or "--update-server URL" on the command line) and the persistent data folder ("--data FOLDER").
/// </summary>
public sealed class UpdateSettings
{
    /// <summary>The stored setting that holds the update server's base URL.</summary>
    public const string UpdateServerKey = "UpdateServer";

    /// <summary>The settings of the running client; the executable sets them from its command line at start.</summary>
    public static UpdateSettings Current { get; set; } = new();

    /// <summary>The update server's base URL ending in "/"; null when none is set (the update then finishes at once on the packaged content).</summary>
    public string? UpdateServerUrl { get; private set; }

    /// <summary>The persistent data folder given with "--data"; null for the platform's default (the user's data folder for the client).</summary>
    public string? DataFolder { get; private set; }

    /// <summary>
    /// Reads the options from the command line (which wins) and the stored URL; removes the options it used from
    /// <paramref name="args"/>. A bad value is an error naming the option.
    /// </summary>
    public static UpdateSettings From(List<string> args, string? storedUrl)
    {
        var s = new UpdateSettings();
        string? url = string.IsNullOrWhiteSpace(storedUrl) ? null : storedUrl;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] is not ("--update-server" or "--data")) continue;
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                throw new ArgumentException($"{args[i]}: a value is missing");
            string value = args[i + 1];
            if (args[i] == "--data") s.DataFolder = DataFolderOf(value);
            else url = value;
            args.RemoveRange(i, 2);
            i--;
        }
        if (url != null) s.UpdateServerUrl = NormaliseUrl(url, "--update-server");
        return s;
    }

    /// <summary>The data folder named by "--data", made when it is not there yet: a file of that name, or a place where no
    /// folder can be made, is an error naming it before the client starts writing its settings and logs there.</summary>
    private static string DataFolderOf(string value)
    {
        string full;
        try
        {
            full = Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ArgumentException($"--data: '{value}' is not a folder's name");
        }
        if (File.Exists(full)) throw new ArgumentException($"--data: '{value}' is a file; name a folder");
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ArgumentException($"--data: the folder '{value}' cannot be made ({(e is UnauthorizedAccessException ? "permission denied" : e.Message)})");
        }
        return full;
    }

    /// <summary>The options of the command line over the stored setting "UpdateServer" of the running world.</summary>
    public static UpdateSettings FromCommandLine(List<string> args) =>
        From(args, Platform.PlayerPrefs.GetString(UpdateServerKey, ""));

    /// <summary>An absolute http or https URL ending in "/".</summary>
    public static string NormaliseUrl(string url, string what)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? u) || (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"{what}: '{url}' is not an http or https URL");
        return url.EndsWith('/') ? url : url + "/";
    }
}
