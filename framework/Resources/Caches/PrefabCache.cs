/// <summary>The templates the window layer has loaded from one window template folder, by template name.</summary>
/// <remarks>
/// An asset of the folder that is no template is kept as an empty entry under its name; lookups treat it as missing.
/// Names are matched without regard to letter case: a bundle finds its assets by their lower-case paths, and one
/// packed before its index kept the assets' own names gives its templates lower-case names, while windows are asked
/// for as "Common/NormalPop/ExitPop".
/// </remarks>
public sealed class PrefabCache
{
    public Dictionary<string, ObjectTemplate?> mPrefabs { get; } = new(StringComparer.OrdinalIgnoreCase);
}
