/// <summary>Plain data records kept for reuse, so that a busy queue does not create a record per use.</summary>
public sealed class Pool<T> where T : class, IRecycleableObj, new()
{
    private readonly List<T> mCaching;

    /// <summary>A pool holding <paramref name="iAllocCnt"/> records made in advance.</summary>
    public Pool(int iAllocCnt)
    {
        mCaching = new List<T>(Math.Max(iAllocCnt, 0));
        for (int i = 0; i < iAllocCnt; i++) mCaching.Add(new T());
    }

    public int Count => mCaching.Count;

    /// <summary>The first pooled record (told it is reused), or a new one when the pool is empty.</summary>
    public T Get()
    {
        if (mCaching.Count == 0) return new T();
        T t = mCaching[0];
        mCaching.RemoveAt(0);
        t.OnReuse();
        return t;
    }

    /// <summary>Takes a record back; one already in the pool is ignored.</summary>
    public void Recyle(T t)
    {
        if (mCaching.Contains(t)) return;
        mCaching.Add(t);
        t.OnRecyle();
    }

    /// <summary>Forgets every pooled record without telling them.</summary>
    public void Release() => mCaching.Clear();
}
