using System.Collections;

namespace Vantor.Engine;

/// <summary>
/// The skill ids a side counts casts of, each with a slot number, in the order given (an id given twice keeps its
/// first place). Built once for the loaded tables and shared, read-only, by every side of every match.
/// </summary>
public sealed class SkillIdSlots
{
    public static readonly SkillIdSlots None = new(Array.Empty<string>());

    private readonly string[] ids;
    private readonly Dictionary<string, int> slots;

    public SkillIdSlots(IEnumerable<string> ids)
    {
        var order = new List<string>();
        slots = new Dictionary<string, int>();
        foreach (var id in ids)
            if (slots.TryAdd(id, order.Count))
                order.Add(id);
        this.ids = order.ToArray();
    }

    /// <summary>The list the slots were built from, when they stand for one (the tables' id list).</summary>
    internal object? source { get; init; }

    public int Count => ids.Length;

    /// <summary>The ids in slot order.</summary>
    public IReadOnlyList<string> Ids => ids;

    public bool TryGetSlot(string id, out int slot) => slots.TryGetValue(id, out slot);
}

/// <summary>
/// A side's casts by skill id: every id of its <see cref="SkillIdSlots"/> is counted (0 until cast), any other id is
/// not counted at all. Only the ids cast take room, so a side of hundreds of counted ids builds next to nothing.
/// </summary>
public sealed class SkillCastCounts : IReadOnlyDictionary<string, int>
{
    private SkillIdSlots known = SkillIdSlots.None;
    // The slots cast so far and their casts, in the order of their first casts.
    private int[] castSlots = Array.Empty<int>();
    private int[] casts = Array.Empty<int>();
    private int used;

    /// <summary>Counts the given ids from now on, every one at 0.</summary>
    public void Reset(SkillIdSlots ids)
    {
        known = ids;
        used = 0;
    }

    /// <summary>One more cast of the id; false, and nothing counted, for an id the side does not count.</summary>
    public bool CountCast(string id)
    {
        if (!known.TryGetSlot(id, out int slot))
            return false;
        int at = IndexOf(slot);
        if (at < 0)
        {
            if (used == castSlots.Length)
            {
                int size = Math.Max(8, used * 2);
                castSlots = Grown(castSlots, size);
                casts = Grown(casts, size);
            }
            at = used++;
            castSlots[at] = slot;
            casts[at] = 0;
        }
        casts[at]++;
        return true;
    }

    private int[] Grown(int[] counts, int size)
    {
        var grown = Reuse.Array<int>(size);
        Array.Copy(counts, grown, used);
        return grown;
    }

    private int IndexOf(int slot)
    {
        for (int i = 0; i < used; i++)
            if (castSlots[i] == slot)
                return i;
        return -1;
    }

    private int CastsOf(int slot)
    {
        int at = IndexOf(slot);
        return at < 0 ? 0 : casts[at];
    }

    /// <summary>The casts of a counted id.</summary>
    /// <exception cref="KeyNotFoundException">The side does not count the id.</exception>
    public int this[string id] =>
        known.TryGetSlot(id, out int slot) ? CastsOf(slot) : throw new KeyNotFoundException("the side counts no skill id \"" + id + "\"");

    public bool TryGetValue(string id, out int value)
    {
        if (known.TryGetSlot(id, out int slot))
        {
            value = CastsOf(slot);
            return true;
        }
        value = 0;
        return false;
    }

    public bool ContainsKey(string id) => known.TryGetSlot(id, out _);

    /// <summary>The number of ids counted.</summary>
    public int Count => known.Count;

    public IEnumerable<string> Keys => known.Ids;

    public IEnumerable<int> Values
    {
        get
        {
            foreach (var id in known.Ids)
                yield return this[id];
        }
    }

    public IEnumerator<KeyValuePair<string, int>> GetEnumerator()
    {
        foreach (var id in known.Ids)
            yield return new KeyValuePair<string, int>(id, this[id]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>A side's casts by kind: every kind from the first to the last before <see cref="SkillType.End"/>, once reset.</summary>
public sealed class SkillKindCounts : IReadOnlyDictionary<SkillType, int>
{
    // Indexed by kind; null until the first reset, when no kind is counted.
    private int[]? casts;

    /// <summary>Counts every kind from now on, each at 0.</summary>
    public void Reset()
    {
        if (casts is null)
            casts = Reuse.Array<int>((int)SkillType.End);
        else
            Array.Clear(casts);
    }

    private bool Counts(SkillType kind) => casts is not null && kind > SkillType.None && kind < SkillType.End;

    /// <summary>One more cast of the kind; a kind the side does not count is left out.</summary>
    public void CountCast(SkillType kind)
    {
        if (Counts(kind))
            casts![(int)kind]++;
    }

    /// <summary>The casts of a counted kind; setting one puts the count there.</summary>
    /// <exception cref="KeyNotFoundException">The side does not count the kind.</exception>
    public int this[SkillType kind]
    {
        get => Counts(kind) ? casts![(int)kind] : throw new KeyNotFoundException("the side counts no skill kind " + kind);
        set
        {
            if (!Counts(kind))
                throw new KeyNotFoundException("the side counts no skill kind " + kind);
            casts![(int)kind] = value;
        }
    }

    public bool TryGetValue(SkillType kind, out int value)
    {
        bool counted = Counts(kind);
        value = counted ? casts![(int)kind] : 0;
        return counted;
    }

    public bool ContainsKey(SkillType kind) => Counts(kind);

    public int Count => casts is null ? 0 : (int)SkillType.End - 1;

    public IEnumerable<SkillType> Keys
    {
        get
        {
            for (int kind = 1; kind < Count + 1; kind++)
                yield return (SkillType)kind;
        }
    }

    public IEnumerable<int> Values
    {
        get
        {
            foreach (var kind in Keys)
                yield return casts![(int)kind];
        }
    }

    public IEnumerator<KeyValuePair<SkillType, int>> GetEnumerator()
    {
        foreach (var kind in Keys)
            yield return new KeyValuePair<SkillType, int>(kind, casts![(int)kind]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
