using System.Collections;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// A list over an array of its own that tells the kind of list it is of every change of its contents or order
/// (<see cref="OnChanged"/>), so that readers can learn of changes without looking into the list. Reads are plain
/// array reads; a walk over it that sees a change is an error, as with a list.
/// </summary>
public abstract class NotedList<T> : IList<T>, IReadOnlyList<T> where T : class
{
    private T[] items = Array.Empty<T>();
    private int size;
    // This list's own changes, which a walk over it checks.
    private int version;

    protected NotedList() { }

    protected NotedList(IEnumerable<T> contents)
    {
        items = contents.ToArray();
        size = items.Length;
    }

    /// <summary>Called after every change of the contents or order.</summary>
    protected abstract void OnChanged();

    /// <summary>Called for each entry put in the list by an add, an insert or a write of a place, before <see cref="OnChanged"/>.</summary>
    protected virtual void OnPut(T item) { }

    public int Count => size;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if ((uint)index >= (uint)size) ThrowIndex();
            return items[index];
        }
        set
        {
            if ((uint)index >= (uint)size) ThrowIndex();
            items[index] = value;
            OnPut(value);
            Changed();
        }
    }

    public void Add(T item)
    {
        if (size == items.Length) Grow(size + 1);
        items[size++] = item;
        OnPut(item);
        Changed();
    }

    public void AddRange(IEnumerable<T> range)
    {
        foreach (var item in range.ToArray())
            Add(item);
    }

    public void Insert(int index, T item)
    {
        if ((uint)index > (uint)size) ThrowIndex();
        if (size == items.Length) Grow(size + 1);
        Array.Copy(items, index, items, index + 1, size - index);
        items[index] = item;
        size++;
        OnPut(item);
        Changed();
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)size) ThrowIndex();
        size--;
        Array.Copy(items, index + 1, items, index, size - index);
        items[size] = null!;
        Changed();
    }

    public bool Remove(T item)
    {
        int i = IndexOf(item);
        if (i < 0) return false;
        RemoveAt(i);
        return true;
    }

    public void Clear()
    {
        Array.Clear(items, 0, size);
        size = 0;
        Changed();
    }

    public void Reverse()
    {
        Array.Reverse(items, 0, size);
        Changed();
    }

    public int IndexOf(T item) => Array.IndexOf(items, item, 0, size);

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void CopyTo(T[] array, int arrayIndex) => Array.Copy(items, 0, array, arrayIndex, size);

    /// <summary>Makes room for at least that many entries; returns the room now.</summary>
    public int EnsureCapacity(int capacity)
    {
        if (items.Length < capacity) Grow(capacity);
        return items.Length;
    }

    public List<TOut> ConvertAll<TOut>(Converter<T, TOut> converter)
    {
        var list = new List<TOut>(size);
        for (int i = 0; i < size; i++) list.Add(converter(items[i]));
        return list;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Changed()
    {
        version++;
        OnChanged();
    }

    // The room comes from the match being set up or played, when there is one: its lists' rooms go back to the
    // thread with it, for the next match's lists.
    private void Grow(int needed)
    {
        int capacity = items.Length == 0 ? 4 : items.Length * 2;
        if (capacity < needed) capacity = needed;
        var grown = Reuse.Array<T>(capacity);
        Array.Copy(items, grown, size);
        items = grown;
    }

    private static void ThrowIndex() => throw new ArgumentOutOfRangeException("index");

    /// <summary>A walk over the list in order; a change of the list during the walk is an error.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly NotedList<T> list;
        private readonly int version;
        private int index;
        private T? current;

        internal Enumerator(NotedList<T> list)
        {
            this.list = list;
            version = list.version;
            index = 0;
            current = null;
        }

        public readonly T Current => current!;

        readonly object IEnumerator.Current => current!;

        public bool MoveNext()
        {
            if (version != list.version)
                throw new InvalidOperationException("The list was changed during the walk over it.");
            if (index < list.size)
            {
                current = list.items[index++];
                return true;
            }
            current = null;
            return false;
        }

        public void Reset()
        {
            index = 0;
            current = null;
        }

        public readonly void Dispose() { }
    }
}
