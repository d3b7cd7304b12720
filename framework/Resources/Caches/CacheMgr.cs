/// <summary>A process-wide cache of one kind of value under text keys, remembering each key's last use for the release passes.</summary>
/// <remarks>One instance per element type (the sprite cache, the window template cache); it lives for the run.</remarks>
public sealed class CacheMgr<T> where T : class
{
    /// <summary>True when a release pass must keep the value.</summary>
    public delegate bool DelKeep(T value);

    private static CacheMgr<T>? _instance;

    private readonly Func<long> _nowSeconds;
    private readonly Dictionary<string, long> _dicLastUsedTick = new(StringComparer.Ordinal);
    private readonly Dictionary<string, T?> _dicCache = new(StringComparer.Ordinal);
    private readonly List<string> _drop = new();

    /// <summary>A cache on the local wall clock in whole seconds.</summary>
    public CacheMgr() : this(() => DateTime.Now.Ticks / TimeSpan.TicksPerSecond) { }

    /// <summary>A cache on a given clock of whole seconds (tests step it).</summary>
    public CacheMgr(Func<long> nowSeconds) { _nowSeconds = nowSeconds; }

    public static CacheMgr<T> Instance => _instance ??= new CacheMgr<T>();

    public int Count => _dicCache.Count;

    /// <summary>Sets the key's value (null marks a key being loaded) and its last use to now.</summary>
    public void AddCache(string keyStr, T? cache)
    {
        _dicCache[keyStr] = cache;
        _dicLastUsedTick[keyStr] = _nowSeconds();
    }

    /// <summary>True with the value (possibly null) when the key is present; refreshes its last use.</summary>
    public bool TryGetCache(string keyStr, out T? val)
    {
        if (!_dicCache.TryGetValue(keyStr, out val)) return false;
        _dicLastUsedTick[keyStr] = _nowSeconds();
        return true;
    }

    public void RemoveCache(string keyStr)
    {
        _dicCache.Remove(keyStr);
        _dicLastUsedTick.Remove(keyStr);
    }

    /// <summary>
    /// Drops entries not used for more than <paramref name="time"/> seconds, sparing those <paramref name="keep"/>
    /// keeps, and stops as soon as fewer than <paramref name="count"/> entries would remain.
    /// </summary>
    public void Clear(long time, int count, DelKeep? keep)
    {
        long now = _nowSeconds();
        _drop.Clear();
        foreach (var (key, value) in _dicCache)
        {
            if (keep != null && value != null && keep(value)) continue;
            if (_dicLastUsedTick.TryGetValue(key, out long used) && used < now - time)
            {
                _drop.Add(key);
                if (_dicCache.Count - _drop.Count < count) break;
            }
        }
        foreach (string key in _drop) RemoveCache(key);
        _drop.Clear();
    }
}
