using System.Collections;

namespace Vantor.Engine;

/// <summary>
/// One of a player's per-tick output lists (his casts, his buffs started and ended) that the host reads after the
/// tick. Every add marks the owner's output as pending, so that clearing after the read can pass over a player who
/// put nothing out without looking into his lists; nothing else can add to it.
/// </summary>
public sealed class OutputList<T> : IReadOnlyList<T>
{
    private readonly List<T> items = new();
    private readonly Player owner;

    public OutputList(Player owner) => this.owner = owner;

    public int Count => items.Count;

    public T this[int index] => items[index];

    /// <summary>Adds at the end and marks the owner's output as pending.</summary>
    public void Add(T item)
    {
        items.Add(item);
        owner.outputPending = true;
    }

    public void RemoveAt(int index) => items.RemoveAt(index);

    public void Clear() => items.Clear();

    public int EnsureCapacity(int capacity) => items.EnsureCapacity(capacity);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
