using Platform;

namespace App.Client;

/// <summary>Where the client reads its content: the packed bundles beside the program, or the loose content folder.</summary>
/// <remarks>
/// The build packs content/ into "StreamingAssets/" beside the program (the bundles, the manifest bundle and the version
/// files) and the client starts from there, as the game ships. A checkout's loose content folder stays behind the
/// bundles as the built-in resources, for names no bundle holds. When nothing is packed, or when VANTOR_CONTENT names a
/// content folder, the client reads the loose files alone (development).
/// </remarks>
/// <param name="StreamingAssets">The package's streaming assets folder.</param>
/// <param name="LooseFolder">The loose content folder read as the built-in resources; null for none.</param>
public sealed record ClientContent(string StreamingAssets, string? LooseFolder)
{
    /// <summary>The packed content's folder beside the program.</summary>
    public const string PackedFolderName = "StreamingAssets";

    /// <summary>True when the streaming assets are packed: their manifest bundle is there.</summary>
    public bool IsPacked => File.Exists(Path.Combine(StreamingAssets, AssetBundleManager.ManifestBundleName));

    /// <summary>The content of the running program.</summary>
    public static ClientContent Find() =>
        Choose(AppContext.BaseDirectory, ContentFolder.Find(), Environment.GetEnvironmentVariable(ContentFolder.EnvironmentVariable));

    /// <summary>The packed folder below <paramref name="programDir"/> when it holds a pack and no content folder is named; else the loose folder.</summary>
    public static ClientContent Choose(string programDir, string? looseFolder, string? namedFolder)
    {
        var packed = new ClientContent(Path.Combine(programDir, PackedFolderName), looseFolder);
        if (string.IsNullOrEmpty(namedFolder) && packed.IsPacked) return packed;
        string loose = looseFolder ?? Path.Combine(programDir, "content");
        return new ClientContent(loose, loose);
    }

    /// <summary>The resource layer's host over the running world, with this content's built-in resources.</summary>
    public ResourceHost CreateHost()
    {
        ResourceHost host = ResourceHost.FromApplication();
        host.Builtin = new FolderResources(LooseFolder);
        return host;
    }
}
