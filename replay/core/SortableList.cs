using System.Collections;

namespace Pelko;

/// <summary>One round's worth of timeline items, handed out in order as playback reaches them.</summary>
public class SortableList<T> : IEnumerable<T>, ITimelinePeriod where T : Sortable
{
    private readonly List<T> list;
    // Position of the last item handed out; -1 before the first.
    private int index = -1;

    public SortableList() => list = new List<T>();

    public SortableList(int seqIndex, float endTime = 0f)
    {
        Index = seqIndex;
        EndTime = endTime;
        list = new List<T>();
    }

    private SortableList(int seqIndex, List<T> list)
    {
        Index = seqIndex;
        this.list = list;
    }

    /// <summary>An empty list of a round that holds <paramref name="capacity"/> items before it grows.</summary>
    public static SortableList<T> WithRoom(int seqIndex, int capacity) => new(seqIndex, new List<T>(capacity));

    public float EndTime { get; set; }

    public int Index { get; set; }

    public int Count => list.Count;

    public T this[int i] => list[i];

    /// <summary>Position of the last item released; -1 before the first.</summary>
    public int Cursor => index;

    public void Add(T item) => list.Add(item);

    /// <summary>Empties the list for another round, keeping its room.</summary>
    public void Restart(int seqIndex)
    {
        Index = seqIndex;
        EndTime = 0f;
        list.Clear();
        index = -1;
    }

    /// <summary>A copy of the items so far in a list of exactly their size, ending at <paramref name="endTime"/>.</summary>
    public SortableList<T> Pack(float endTime) => new(Index, new List<T>(list)) { EndTime = endTime };

    public void Reset() => index = -1;

    /// <summary>Releases the items that have become due, or null when none is.</summary>
    /// <remarks>Items leave strictly in the order they were added: the first item that is not yet due holds
    /// back every item behind it, even a due one.</remarks>
    public List<T>? GetNextUntil(float time)
    {
        List<T>? result = null;
        while (index + 1 < list.Count && list[index + 1].Time <= time)
        {
            index++;
            (result ??= new List<T>()).Add(list[index]);
        }
        return result;
    }

    /// <summary>Releases like <see cref="GetNextUntil(float)"/> into a list the caller reuses; returns how many.</summary>
    public int GetNextUntil(float time, List<T> into)
    {
        int released = 0;
        while (index + 1 < list.Count && list[index + 1].Time <= time)
        {
            index++;
            into.Add(list[index]);
            released++;
        }
        return released;
    }

    /// <summary>Releases the next item if it is due (as <see cref="GetNextUntil(float)"/> would), or gives null.</summary>
    public T? ReleaseNext(float time)
    {
        if (index + 1 >= list.Count || list[index + 1].Time > time) return null;
        return list[++index];
    }

    /// <summary>Releases like <see cref="GetNextUntil(float)"/> and keeps only the last released item.</summary>
    internal T? ReleaseLastUntil(float time)
    {
        T? last = null;
        while (index + 1 < list.Count && list[index + 1].Time <= time)
        {
            index++;
            last = list[index];
        }
        return last;
    }

    /// <summary>Releases like <see cref="GetNextUntil(float)"/>, logging every item looked at.</summary>
    public List<T>? GetNextUntil1(float time)
    {
        List<T>? result = null;
        while (index + 1 < list.Count)
        {
            T next = list[index + 1];
            Log.debug(next.Time, time, "----------");
            if (next.Time > time) break;
            index++;
            (result ??= new List<T>()).Add(next);
        }
        return result;
    }

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
