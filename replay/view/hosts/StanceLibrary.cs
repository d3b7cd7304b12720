namespace Pelko;

/// <summary>The process-wide stance library, loaded once from "Localization/stancedata" and shared by every replay.</summary>
public static class StanceLibrary
{
    public const string AssetName = "Localization/stancedata";

    /// <summary>The library once loaded; read-only from then on.</summary>
    public static StanceCollection? SC { get; set; }

    /// <summary>The shared library, read from the assets the first time it is asked for.</summary>
    /// <exception cref="FileNotFoundException">The assets hold no stance library.</exception>
    /// <exception cref="FormatException">The asset is not a stance library.</exception>
    public static StanceCollection GetOrLoad(ITextAssets assets)
    {
        if (SC != null) return SC;
        string text = assets.LoadText(AssetName)
            ?? throw new FileNotFoundException($"the stance library \"{AssetName}\" is missing from the content");
        var sc = new StanceCollection();
        sc.Deserialize(text);
        SC = sc;
        return sc;
    }
}
