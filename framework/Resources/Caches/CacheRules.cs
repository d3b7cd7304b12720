using Platform;

/// <summary>The release passes the idle memory release and the scripts' release operation run over the caches.</summary>
public static class CacheRules
{
    /// <summary>Sprites below this many square pixels stay cached on normal devices whatever their age.</summary>
    public const float SmallSpriteArea = 4096f;

    public static bool IsSmallSprite(Sprite s) => s.rect.width * s.rect.height < SmallSpriteArea;

    /// <summary>The sprite cache's pass: on a low-memory device every sprite unused for over 1 s goes; else large ones down to 20 entries.</summary>
    public static void ClearSprites(CacheMgr<Sprite> cache, bool lowMemoryDevice)
    {
        if (lowMemoryDevice) cache.Clear(1, 0, null);
        else cache.Clear(1, 20, IsSmallSprite);
    }

    /// <summary>The template cache's pass (idle release only): every folder unused for over 1 s goes.</summary>
    public static void ClearPrefabs(CacheMgr<PrefabCache> cache) => cache.Clear(1, 0, null);
}
