namespace Pelko;

/// <summary>A history of snapshots (statistics, duties) keyed by timeline time.</summary>
public class SortObject<T> where T : class
{
    /// <summary>One snapshot and the timeline time from which it holds.</summary>
#pragma warning disable CS8981 // the entry type keeps the design's name
    public struct u
    {
        public float time;
        public T obj;

        public u(float time, T obj)
        {
            this.time = time;
            this.obj = obj;
        }
    }
#pragma warning restore CS8981

    private readonly List<u> list = new();

    public int Count => list.Count;

    public void Add(float time, T value) => list.Add(new u(time, value));

    /// <summary>The snapshot in force at <paramref name="time"/>: the latest set at or before it, the last added
    /// among equal times; null before the first.</summary>
    public T? Get(float time)
    {
        T? found = null;
        foreach (u entry in list)
        {
            if (entry.time > time) break;
            found = entry.obj;
        }
        return found;
    }

    public void Clear() => list.Clear();
}
