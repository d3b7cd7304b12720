namespace UpdateServer;

/// <summary>What an update server may announce beside its offer: that the game's servers are down (with the notice
/// the update screen shows), or that the client must be replaced by a whole new package from its channel.</summary>
/// <param name="ServerDown">The server-down notice; none while the servers are up.</param>
/// <param name="FullPackage">Every client, however new, is told to get the full package.</param>
public sealed record UpdateAnnouncements(string? ServerDown = null, bool FullPackage = false)
{
    public static readonly UpdateAnnouncements None = new();

    /// <summary>The text the update screen's channel call carries with a full package.</summary>
    public const string FullPackageDesc = "新版本已发布，请下载完整安装包";

    /// <summary>Where the full package of a version lies below the server's base address.</summary>
    public static string FullPackagePath(string folder) => UpdateHost.PlatformFolder + "/package/" + folder + ".apk";
}
