/// <summary>The templates the window layer has loaded from one window template folder, by template name.</summary>
/// <remarks>An asset of the folder that is no template is kept as an empty entry under its name; lookups treat it as missing.</remarks>
public sealed class PrefabCache
{
    public Dictionary<string, ObjectTemplate?> mPrefabs { get; } = new(StringComparer.Ordinal);
}
