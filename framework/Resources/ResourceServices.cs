using Platform;

/// <summary>Hands the start-up the resource layer: its managers, the hot update and the memory release steps.</summary>
public static class ResourceServices
{
    /// <summary>
    /// Registers the asset bundle, resource and data managers first after the log manager (in this order), the
    /// hot update component, the load location and the cache release passes.
    /// </summary>
    public static void Register(ShellServices services)
    {
        services.ManagersAfterLog.InsertRange(0, new[] { typeof(AssetBundleManager), typeof(ResourceManager), typeof(DataManager) });
        services.PatchingType = typeof(Patching);
        services.SetStreamingLoadLocation = static () => ResourceManager.m_gameLoadType = ResourceLoadLocation.Streaming;
        services.ReleaseCaches = static lowMemory =>
        {
            CacheRules.ClearPrefabs(CacheMgr<PrefabCache>.Instance);
            CacheRules.ClearSprites(CacheMgr<Sprite>.Instance, lowMemory);
        };
        // Assets are plain objects here: once no cache or view holds one, the runtime frees it.
        services.UnloadUnusedAssets = static () => { };
    }
}
