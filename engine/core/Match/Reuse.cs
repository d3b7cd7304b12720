/// <summary>
/// The containers and records one match built for itself, listed so that its host can hand them back to the thread
/// when the match is over and nothing reads it again (<see cref="Match.GiveBack"/>).
/// </summary>
/// <remarks>
/// Records and the objects listed by <see cref="Reuse.Note"/> go back to the thread's stock when the match is given
/// back, and so do the containers asked for once the match is set up. The containers (lists, maps, sets, arrays) of
/// its set-up stay with the ledger, in the order the match asked for them: the next match that takes the ledger asks
/// for its set-up's containers in much the same order (the set-up of one match is the set-up of the next), and each
/// ask is answered by the container held at its place when that is of its kind, made empty then. A container held at a
/// place asked for another kind goes to the thread's stock. A container that a record builds for itself goes and comes
/// with the record, never through here: given back on its own, it could come to another owner while the record keeps it.
/// </remarks>
public sealed class MatchLedger
{
    internal readonly List<(object Item, Action<object> Back)> entries = new();

    // The containers in the order they were asked for: the first `used` are this match's; those after them are a
    // former match's, not asked for again yet, each as that match left it.
    private (object Item, Action<object> Back)[] held = System.Array.Empty<(object, Action<object>)>();
    private int heldCount;
    private int used;

    /// <summary>How many containers and records the match has listed.</summary>
    public int Count => entries.Count + used;

    /// <summary>The containers and records listed (for checks; builds an enumerator).</summary>
    public IEnumerable<object> Items => entries.Select(static e => e.Item).Concat(held.Take(used).Select(static e => e.Item));

    /// <summary>The container held at the next place when it is of exactly that kind (and, for an array, that
    /// length), listed as this match's, as the former match left it; else null, and a container held there of another
    /// kind goes to the thread's stock.</summary>
    internal TContainer? TakeHeld<TContainer>(int length) where TContainer : class
    {
        int i = used;
        if (i >= heldCount || !settingUp) return null;
        var (item, back) = held[i];
        if (item.GetType() == typeof(TContainer) && (length < 0 || ((System.Array)item).Length == length))
        {
            used = i + 1;
            return System.Runtime.CompilerServices.Unsafe.As<TContainer>(item);
        }
        // Another kind at this place: the stock takes it, and the container the caller makes takes its place.
        held[i] = default;
        back(item);
        return null;
    }

    /// <summary>Lists a container made or taken from the stock at the next place.</summary>
    internal void Hold(object item, Action<object> back)
    {
        if (!settingUp)
        {
            entries.Add((item, back));
            return;
        }
        int i = used;
        if (i < heldCount)
        {
            held[i] = (item, back);
        }
        else
        {
            if (heldCount == held.Length)
                System.Array.Resize(ref held, Math.Max(64, 2 * held.Length));
            held[heldCount++] = (item, back);
        }
        used = i + 1;
    }

    // Whether the match is being set up: the containers asked for from its ticks on come in an order of their own, and
    // go back to the thread's stock with the records.
    private bool settingUp = true;

    /// <summary>The match is set up: containers asked for from now on go back to the thread's stock with its records.</summary>
    public void EndSetUp() => settingUp = false;

    /// <summary>The match is over: the containers of its set-up are held for the next match that takes the ledger.</summary>
    internal void Release()
    {
        used = 0;
        settingUp = true;
    }
}

/// <summary>
/// The thread's stock of containers that finished matches gave back, and the ledger of the match being set up or
/// played on it.
/// </summary>
/// <remarks>
/// A match sets up and plays its ticks with its ledger current (<see cref="Enter"/> ... <see cref="Leave"/>); a
/// container asked for then (<see cref="List{T}"/>, <see cref="Dictionary{TKey,TValue}"/>, ...) comes empty from the
/// stock when there is one of its kind, else new, and is listed in the ledger. With no ledger current (a footballer
/// built by a test, say) it is simply new. A container from here behaves exactly as a new one: it is empty, a map
/// walks its keys in the order they were added, an array is all zeroes; only its room may be larger. The rules for
/// callers: ask here only for a container that the match's own objects keep for the match (a field, never a
/// temporary of one call, never one handed out of the match), and read nothing of a match after its host gave it
/// back. Each thread has its own stock, so matches on several threads share nothing.
/// </remarks>
public static class Reuse
{
    [ThreadStatic]
    private static MatchLedger? current;

    [ThreadStatic]
    private static Stack<MatchLedger>? spareLedgers;

    /// <summary>The ledger of the match set up or played on this thread now, if any.</summary>
    public static MatchLedger? Current => current;

    /// <summary>A ledger for a new match: one a given-back match left, or a new one.</summary>
    public static MatchLedger NewLedger() => spareLedgers is { Count: > 0 } spare ? spare.Pop() : new MatchLedger();

    /// <summary>Makes the ledger current on this thread; returns the one that was, for <see cref="Leave"/>.</summary>
    public static MatchLedger? Enter(MatchLedger? ledger)
    {
        var was = current;
        current = ledger;
        return was;
    }

    /// <summary>Makes current again the ledger that <see cref="Enter"/> returned.</summary>
    public static void Leave(MatchLedger? was) => current = was;

    /// <summary>Lists an object of the current match with the way to hand it back; nothing when no match is current.</summary>
    public static void Note(object item, Action<object> back) => current?.entries.Add((item, back));

    /// <summary>Hands every listed container and record back to this thread's stock and keeps the empty ledger for the next match.</summary>
    public static void GiveBack(MatchLedger ledger)
    {
        var entries = ledger.entries;
        for (int i = 0; i < entries.Count; i++)
            entries[i].Back(entries[i].Item);
        entries.Clear();
        ledger.Release();
        if (ReferenceEquals(current, ledger)) current = null;
        (spareLedgers ??= new Stack<MatchLedger>()).Push(ledger);
    }

    /// <summary>An empty list, as <c>new List&lt;T&gt;(capacity)</c> makes it.</summary>
    /// <remarks>A shelved list of a former match has at least the room asked for: the room a list is made with is the
    /// room its owner holds enough for his ticks, so that none of them grows it.</remarks>
    public static List<T> List<T>(int capacity = 0)
    {
        var ledger = current;
        if (ledger is null) return new List<T>(capacity);
        var list = ledger.TakeHeld<List<T>>(-1);
        if (list is not null)
        {
            list.Clear();
            list.EnsureCapacity(capacity);
            return list;
        }
        list = Shelf<List<T>>.Take();
        if (list is null) list = new List<T>(capacity);
        else list.EnsureCapacity(capacity);
        ledger.Hold(list, ListBack<T>.Back);
        return list;
    }

    /// <summary>An empty map with the default key comparer, as <c>new Dictionary&lt;TKey, TValue&gt;(capacity)</c> makes it.</summary>
    public static Dictionary<TKey, TValue> Dictionary<TKey, TValue>(int capacity = 0) where TKey : notnull
    {
        var ledger = current;
        if (ledger is null) return new Dictionary<TKey, TValue>(capacity);
        var map = ledger.TakeHeld<Dictionary<TKey, TValue>>(-1);
        if (map is not null)
        {
            map.Clear();
            return map;
        }
        map = Shelf<Dictionary<TKey, TValue>>.Take() ?? new Dictionary<TKey, TValue>(capacity);
        ledger.Hold(map, MapBack<TKey, TValue>.Back);
        return map;
    }

    /// <summary>An empty ordered map with the default key comparer, as <c>new OrderedDictionary&lt;TKey, TValue&gt;(capacity)</c> makes it.</summary>
    public static OrderedDictionary<TKey, TValue> OrderedDictionary<TKey, TValue>(int capacity = 0) where TKey : notnull
    {
        var ledger = current;
        if (ledger is null) return new OrderedDictionary<TKey, TValue>(capacity);
        var map = ledger.TakeHeld<OrderedDictionary<TKey, TValue>>(-1);
        if (map is not null)
        {
            map.Clear();
            return map;
        }
        map = Shelf<OrderedDictionary<TKey, TValue>>.Take() ?? new OrderedDictionary<TKey, TValue>(capacity);
        ledger.Hold(map, OrderedMapBack<TKey, TValue>.Back);
        return map;
    }

    /// <summary>An empty set with the default comparer, as <c>new HashSet&lt;T&gt;(capacity)</c> makes it.</summary>
    public static HashSet<T> HashSet<T>(int capacity = 0)
    {
        var ledger = current;
        if (ledger is null) return new HashSet<T>(capacity);
        var set = ledger.TakeHeld<HashSet<T>>(-1);
        if (set is not null)
        {
            set.Clear();
            return set;
        }
        set = Shelf<HashSet<T>>.Take() ?? new HashSet<T>(capacity);
        ledger.Hold(set, SetBack<T>.Back);
        return set;
    }

    /// <summary>An array of that length, all zeroes, as <c>new T[length]</c> makes it.</summary>
    public static T[] Array<T>(int length)
    {
        var ledger = current;
        if (ledger is null || length == 0) return new T[length];
        var array = ledger.TakeHeld<T[]>(length);
        if (array is not null)
        {
            System.Array.Clear(array);
            return array;
        }
        array = ArrayShelf<T>.Take(length) ?? new T[length];
        ledger.Hold(array, ArrayShelf<T>.Back);
        return array;
    }

    private static class ListBack<T>
    {
        public static readonly Action<object> Back = static o =>
        {
            var list = (List<T>)o;
            list.Clear();
            Shelf<List<T>>.Put(list);
        };
    }

    private static class MapBack<TKey, TValue> where TKey : notnull
    {
        public static readonly Action<object> Back = static o =>
        {
            var map = (Dictionary<TKey, TValue>)o;
            map.Clear();
            Shelf<Dictionary<TKey, TValue>>.Put(map);
        };
    }

    private static class OrderedMapBack<TKey, TValue> where TKey : notnull
    {
        public static readonly Action<object> Back = static o =>
        {
            var map = (OrderedDictionary<TKey, TValue>)o;
            map.Clear();
            Shelf<OrderedDictionary<TKey, TValue>>.Put(map);
        };
    }

    private static class SetBack<T>
    {
        public static readonly Action<object> Back = static o =>
        {
            var set = (HashSet<T>)o;
            set.Clear();
            Shelf<HashSet<T>>.Put(set);
        };
    }

    /// <summary>The thread's given-back objects of one kind.</summary>
    internal static class Shelf<T> where T : class
    {
        [ThreadStatic]
        private static Stack<T>? items;

        public static T? Take() => items is { Count: > 0 } s ? s.Pop() : null;

        public static void Put(T item) => (items ??= new Stack<T>()).Push(item);
    }

    private static class ArrayShelf<T>
    {
        [ThreadStatic]
        private static Dictionary<int, Stack<T[]>>? byLength;

        public static readonly Action<object> Back = static o =>
        {
            var array = (T[])o;
            System.Array.Clear(array);
            var shelves = byLength ??= new Dictionary<int, Stack<T[]>>();
            if (!shelves.TryGetValue(array.Length, out var stack))
                shelves.Add(array.Length, stack = new Stack<T[]>());
            stack.Push(array);
        };

        public static T[]? Take(int length) =>
            byLength is { } shelves && shelves.TryGetValue(length, out var stack) && stack.Count > 0 ? stack.Pop() : null;
    }
}
