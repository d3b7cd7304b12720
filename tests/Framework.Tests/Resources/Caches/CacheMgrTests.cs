/*
 * Checks when CacheMgr drops entries and which sprites CacheRules spares. The caches built by
 * Sprites read the time from _now, so a test ages its entries by adding to that field and then
 * clears. Null values, used here under the key "loading", count as entries but get no protection
 * from the rules that spare sprites.
 */
using Platform;

namespace Framework.Tests;

public class CacheMgrTests
{
    private long _now = 1000;

    /// <summary>
    /// The lambda reads the field at each call, so moving _now also moves the time for a cache
    /// already built.
    /// </summary>
    private CacheMgr<Sprite> Sprites() => new(() => _now);

    private static Sprite Pic(float w, float h) => new("x.png", new Rect(0, 0, w, h));

    [Fact]
    public void NullValue_IsPresent_AndTryGetRefreshesItsLastUse()
    {
        var c = Sprites();
        c.AddCache("loading", null);
        _now += 5;
        Assert.True(c.TryGetCache("loading", out Sprite? s));
        Assert.Null(s);
        _now += 1;
        // Added at 1000, read at 1005 and cleared at 1006, the entry has an age of 1, which is not
        // above the limit of 1. Had the read not renewed it, the age would be 6 and it would go.
        c.Clear(1, 0, null);
        Assert.Equal(1, c.Count);
    }

    /// <summary>
    /// The limit is strict: an age of 1 stays and an age of 2 goes.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(10, 0)]
    public void Clear_DropsWhatWasNotUsedForMoreThanTheTime(int secondsLater, int left)
    {
        var c = Sprites();
        c.AddCache("a", Pic(100, 100));
        _now += secondsLater;
        c.Clear(1, 0, null);
        Assert.Equal(left, c.Count);
    }

    /// <summary>
    /// The expected counts mean that the minimum is looked at after a removal: 25 large entries
    /// fall to 19, one below 20, and 5 fall to 4 although they began under it.
    /// </summary>
    [Theory]
    // large, small, expected entries left after Clear(1, 20, keep small)
    [InlineData(25, 0, 19)]
    [InlineData(15, 10, 19)]
    [InlineData(5, 0, 4)]
    [InlineData(20, 0, 19)]
    [InlineData(0, 30, 30)]
    public void Clear_WithAMinimumCount_StopsBeforeFewerWouldRemain(int large, int small, int left)
    {
        var c = Sprites();
        // 63 by 64 is 4032, just under the small-sprite bound of 4096; the large ones below hit
        // 4096 exactly and are not spared.
        for (int i = 0; i < small; i++) c.AddCache("s" + i, Pic(63, 64));
        for (int i = 0; i < large; i++) c.AddCache("l" + i, Pic(64, 64));
        _now += 2;
        CacheRules.ClearSprites(c, lowMemoryDevice: false);
        Assert.Equal(left, c.Count);
        for (int i = 0; i < small; i++) Assert.True(c.TryGetCache("s" + i, out _));
    }

    [Fact]
    public void LowMemoryDevice_DropsEveryExpiredSprite_SmallOnesToo()
    {
        var c = Sprites();
        c.AddCache("small", Pic(10, 10));
        c.AddCache("big", Pic(100, 40));
        c.AddCache("loading", null);
        _now += 2;
        // On such a device neither the minimum count nor the small size holds an entry back, and
        // the null goes too.
        CacheRules.ClearSprites(c, lowMemoryDevice: true);
        Assert.Equal(0, c.Count);
    }

    [Theory]
    [InlineData(64, 64, false)]
    [InlineData(63, 64, true)]
    [InlineData(100, 40, true)]
    public void SmallSprite_IsBelow4096SquarePixels(float w, float h, bool small) =>
        Assert.Equal(small, CacheRules.IsSmallSprite(Pic(w, h)));

    [Fact]
    public void NullValue_IsNeverSpared()
    {
        var c = Sprites();
        c.AddCache("loading", null);
        _now += 2;
        // The predicate asks to keep whatever it is given, yet the null entry still goes.
        c.Clear(1, 0, _ => true);
        Assert.Equal(0, c.Count);
    }

    [Fact]
    public void RemoveCache_ForgetsTheKey_AndIgnoresAnAbsentOne()
    {
        var c = new CacheMgr<PrefabCache>(() => _now);
        c.AddCache("Prefabs/UI/Login/", new PrefabCache());
        c.RemoveCache("Prefabs/UI/Login/");
        c.RemoveCache("never");
        Assert.False(c.TryGetCache("Prefabs/UI/Login/", out _));
    }

    [Fact]
    public void Instance_IsOnePerElementType()
    {
        Assert.Same(CacheMgr<Sprite>.Instance, CacheMgr<Sprite>.Instance);
        Assert.NotSame((object)CacheMgr<Sprite>.Instance, CacheMgr<PrefabCache>.Instance);
    }
}
