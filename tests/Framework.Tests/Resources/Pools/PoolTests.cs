/*
 * Exercises two pools and a placeholder component through what callers can observe. The plain pool
 * is checked with records that count the hooks run on them, the GameObject pool with copies of a
 * small card prefab written as a built-in resource. A GameObject pool is set up on an inactive
 * holder and begins to fill when the holder is activated, so its fields have to be assigned before
 * that. Tests then take copies, hand them back, step frames where work is spread over time, and
 * compare the cached count at each stage.
 */
using Platform;

namespace Framework.Tests;

public class PoolTests
{
    /// <summary>
    /// Counts the hook calls, which is how a test tells a pooled record (OnReuse ran once) from one
    /// made on demand (count still 0).
    /// </summary>
    private sealed class Record : IRecycleableObj
    {
        public int Reused, Recycled;
        public void OnReuse() => Reused++;
        public void OnRecyle() => Recycled++;
    }

    [Fact]
    public void Pool_HandsOutPreparedRecords_ThenNewOnes()
    {
        var pool = new Pool<Record>(5);
        // ToList makes the six calls happen once, here; a lazy query would draw from the pool
        // again on every enumeration. The sixth call finds the pool of five empty and gets a new
        // record without the reuse hook.
        var got = Enumerable.Range(0, 6).Select(_ => pool.Get()).ToList();
        Assert.All(got.Take(5), r => Assert.Equal(1, r.Reused));
        Assert.Equal(0, got[5].Reused);
        Assert.Equal(0, pool.Count);

        pool.Recyle(got[0]);
        // Handing the same record back twice must store it once: a second entry would let two
        // later callers receive the same object. The hook count and the pool count both stay at 1.
        pool.Recyle(got[0]);
        Assert.Equal(1, got[0].Recycled);
        Assert.Equal(1, pool.Count);
        pool.Release();
        Assert.Equal(0, pool.Count);
    }
}

public class GameObjectPoolTests : ClientWorld
{
    public GameObjectPoolTests()
    {
        // The manifest and the prefab have to be on disk before a pool is activated, because
        // activation is when the pool looks up Prefabs/Card.
        Files.WriteManifest();
        Files.WriteBuiltin("Prefabs/Card.prefab.json", "{\"name\":\"Card\",\"children\":[{\"name\":\"Face\"}]}");
    }

    private GameObjectPool MakePool(int count, bool async)
    {
        var parent = new GameObject("Cards");
        var holder = new GameObject("Pool");
        // The holder stays inactive while the component is added and configured; on an active
        // object the component would wake up at once, with no path or count to fill from.
        holder.SetActive(false);
        var pool = holder.AddComponent<GameObjectPool>();
        pool.ResourcePath = "Prefabs/Card";
        pool.Count = count;
        pool.buildAsyn = async;
        pool.targetParent = parent.transform;
        holder.SetActive(true);
        return pool;
    }

    [Fact]
    public void FilledAtOnce_GetAndRecycle_AndAFullPoolDestroysWhatItIsGiven()
    {
        GameObjectPool pool = MakePool(3, async: false);
        // No frame has been stepped yet, so the three copies were made during activation.
        Assert.Equal(3, pool.CachedCount);
        GameObject a = pool.Get()!, b = pool.Get()!;
        Assert.Equal(1, pool.CachedCount);
        Assert.Equal("Card", a.name);
        // The copy is moved away from its parent and off the origin so that the checks after
        // Recycle prove a reset: inactive, at local zero and back below targetParent.
        a.transform.SetParent(null);
        a.transform.localPosition = new Vector3(5, 0, 0);
        pool.Recycle(a);
        pool.Recycle(b);
        // One cached copy plus a and b makes 3, and the repeated b leaves it at 3.
        pool.Recycle(b);
        Assert.Equal(3, pool.CachedCount);
        Assert.False(a.activeSelf);
        Assert.Equal(Vector3.zero, a.transform.localPosition);
        Assert.Same(pool.targetParent, a.transform.parent);

        // This copy is made outside the pool, which already holds its 3. Recycling it destroys it
        // instead of growing the cache, and the destruction is checked after a frame has passed.
        var extra = (GameObject)Copier.Instantiate((ObjectTemplate)Res.Load("Prefabs/Card", false)!, null);
        pool.Recycle(extra);
        Frames(1);
        Assert.True(extra.IsDestroyed);
        Assert.Equal(3, pool.CachedCount);
    }

    // The copy goes below the pool's parent keeping its world rotation: a parent turned a quarter round leaves a copy
    // that faced the world's forward facing it still, turned back a quarter in its parent.
    [Fact]
    public void Recycle_KeepsTheCopysWorldRotation_BelowATurnedParent()
    {
        GameObjectPool pool = MakePool(3, async: false);
        pool.targetParent!.rotation = Quaternion.Euler(0, 90, 0);
        GameObject a = pool.Get()!;
        a.transform.SetParent(null);
        a.transform.rotation = Quaternion.identity;
        pool.Recycle(a);
        Assert.True(Quaternion.Angle(Quaternion.identity, a.transform.rotation) < 0.01f, "world rotation " + a.transform.rotation.eulerAngles);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0, -90, 0), a.transform.localRotation) < 0.01f, "local rotation " + a.transform.localRotation.eulerAngles);
        // Position and scale are reset in the parent's space, unlike the rotation, which is kept
        // in world space.
        Assert.Equal(Vector3.zero, a.transform.localPosition);
        Assert.Equal(Vector3.one, a.transform.localScale);
    }

    [Fact]
    public void FilledOnePerFrame_MakesCountCopiesInAll()
    {
        GameObjectPool pool = MakePool(3, async: true);
        // Activation makes the first copy and Get takes it, leaving none cached. The next two
        // frames add one copy each, hence 2 below.
        Assert.Equal(1, pool.CachedCount);
        pool.Get();
        Frames(2);
        Assert.Equal(2, pool.CachedCount);
        // Further frames add nothing: Count limits the copies made, not the copies cached, so the
        // one taken out is not replaced.
        Frames(3);
        Assert.Equal(3, Copier.Copies);
    }

    [Fact]
    public void MissingTemplate_LeavesThePoolEmpty()
    {
        var holder = new GameObject("Pool");
        holder.SetActive(false);
        var pool = holder.AddComponent<GameObjectPool>();
        pool.ResourcePath = "Prefabs/Nothing";
        pool.Count = 2;
        pool.targetParent = new GameObject("P").transform;
        holder.SetActive(true);
        // An unknown path does not throw on activation. Get then gives null, where the plain pool
        // above would make a new record.
        Assert.Equal(0, pool.CachedCount);
        Assert.Null(pool.Get());
    }

    [Fact]
    public void Placeholder_IsReplacedInItsPlace_WithItsName()
    {
        var parent = new GameObject("Panel", typeof(RectTransform));
        for (int i = 0; i < 2; i++) new GameObject("Before" + i, typeof(RectTransform)).transform.SetParent(parent.transform, false);
        var slot = new GameObject("Slot", typeof(RectTransform));
        // Inactive until the template is assigned, so that the component does not start without a
        // prefab.
        slot.SetActive(false);
        slot.transform.SetParent(parent.transform, false);
        new GameObject("After", typeof(RectTransform)).transform.SetParent(parent.transform, false);
        var rect = (RectTransform)slot.transform;
        rect.sizeDelta = new Vector2(300, 40);
        rect.pivot = new Vector2(0, 1);
        slot.transform.localPosition = new Vector3(1, 2, 0);
        slot.transform.localScale = new Vector3(2, 2, 1);
        var lp = slot.AddComponent<LoadPrefab>();
        lp.prefab = ObjectTemplate.Parse("Row", "{\"name\":\"Row\",\"components\":[{\"type\":\"RectTransform\"}]}", "test");
        slot.SetActive(true);
        Frames(2);

        // The children are Before0, Before1, the slot and After, so the replacement has to sit at
        // index 2 to keep the panel's order.
        Transform third = parent.transform.GetChild(2);
        Assert.Equal("Slot", third.name);
        // The copy takes over the slot's name, so the name alone cannot show that a swap happened;
        // the identity check does. A child count of 4 shows that the slot left the panel.
        Assert.NotSame(slot.transform, third);
        Assert.Equal(4, parent.transform.childCount);
        Assert.Equal(new Vector2(300, 40), ((RectTransform)third).sizeDelta);
        Assert.Equal(new Vector2(0, 1), ((RectTransform)third).pivot);
        Assert.Equal(new Vector3(1, 2, 0), third.localPosition);
        Assert.Equal(new Vector3(2, 2, 1), third.localScale);
        Assert.True(slot.IsDestroyed);
    }
}
