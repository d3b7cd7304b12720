namespace Platform.UI;

/// <summary>The item objects of a recycling list: made on demand, numbered from 0 in the order they are made, and
/// handed out again first-freed first as the list scrolls. Every recycling list and scroller keeps its items here.</summary>
/// <remarks>
/// What an item is (a list item, a scroller's view, a plain cell object) and how it is made is the list's: the pool
/// calls its maker with the new item's number. Showing and hiding an item stays with the list, which knows when its
/// item may be seen. An item destroyed while it waits is never handed out again. Taking and giving back allocate
/// nothing once the pool holds as many items as the list shows at once.
/// </remarks>
public sealed class RecyclingPool<T> where T : EngineObject
{
    private readonly Queue<T> _free = new();
    private readonly List<T> _made = new();
    private readonly Func<int, T> _make;

    /// <param name="make">Makes the item of a number (0 for the first item made, then 1, 2 ...).</param>
    public RecyclingPool(Func<int, T> make) => _make = make;

    /// <summary>Every item made so far, by its number.</summary>
    public IReadOnlyList<T> Made => _made;

    /// <summary>How many items wait to be used again.</summary>
    public int FreeCount => _free.Count;

    /// <summary>The item given back longest ago, when one waits.</summary>
    public bool TryReuse([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? item)
    {
        while (_free.Count > 0)
        {
            item = _free.Dequeue();
            if (!item.IsDestroyed) return true;
        }
        item = null;
        return false;
    }

    /// <summary>A new item, with the next number.</summary>
    public T Make()
    {
        var item = _make(_made.Count);
        _made.Add(item);
        return item;
    }

    /// <summary>An item to show: one given back, else a new one.</summary>
    public T Take() => TryReuse(out var item) ? item : Make();

    /// <summary>Takes an item back for later use; a destroyed one is dropped.</summary>
    public void Give(T item)
    {
        if (!item.IsDestroyed) _free.Enqueue(item);
    }

    /// <summary>The item's number, or −1 for an item the pool did not make.</summary>
    public int NumberOf(T item) => _made.IndexOf(item);

    /// <summary>Forgets every item, made and waiting (after the list destroyed them); numbering starts again from 0.</summary>
    public void Clear()
    {
        _free.Clear();
        _made.Clear();
    }
}
