using System.Collections;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// One of a player's per-tick output lists (his casts, his buffs started and ended) that the host reads after the
/// tick. Every add marks the owner's output as pending, so that clearing after the read can pass over a player who
/// put nothing out without looking into his lists; nothing else can add to it.
/// </summary>
public sealed class OutputList<T> : IReadOnlyList<T> where T : class
{
    private readonly Player owner;
    private T[] items = Array.Empty<T>();
    private int size;
    // This list's own changes, which a walk over it checks as a list's walk does.
    private int version;

    public OutputList(Player owner) => this.owner = owner;

    public int Count => size;

    public T this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if ((uint)index >= (uint)size) ThrowIndex();
            return items[index];
        }
    }

    /// <summary>Adds at the end and marks the owner's output as pending.</summary>
    public void Add(T item)
    {
        if (size == items.Length) Grow(size + 1);
        items[size++] = item;
        version++;
        owner.outputPending = true;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)size) ThrowIndex();
        size--;
        Array.Copy(items, index + 1, items, index, size - index);
        items[size] = null!;
        version++;
    }

    public void Clear()
    {
        Array.Clear(items, 0, size);
        size = 0;
        version++;
    }

    /// <summary>Makes room for at least that many entries; returns the room now.</summary>
    public int EnsureCapacity(int capacity)
    {
        if (items.Length < capacity) Grow(capacity);
        return items.Length;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Grow(int needed)
    {
        int capacity = items.Length == 0 ? 4 : items.Length * 2;
        if (capacity < needed) capacity = needed;
        Array.Resize(ref items, capacity);
    }

    private static void ThrowIndex() => throw new ArgumentOutOfRangeException("index");

    /// <summary>A walk over the list in order; a change of the list during the walk is an error.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly OutputList<T> list;
        private readonly int version;
        private int index;
        private T? current;

        internal Enumerator(OutputList<T> list)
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
                throw new InvalidOperationException("The output list was changed during the walk over it.");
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
