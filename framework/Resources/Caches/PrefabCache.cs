/// <summary>The templates the window layer has loaded from one window template folder, by template name.</summary>
public sealed class PrefabCache
{
    public Dictionary<string, ObjectTemplate> mPrefabs { get; } = new(StringComparer.Ordinal);
}
