using System.Collections;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// A player's skills in their stored order. Every change of a list's contents or order, and every list put in a
/// player's place, is counted in <see cref="edits"/>, one count for all lists: a per-tick question about a player's
/// skills whose answer was kept when the count stood where it stands now need not look at his list at all.
/// </summary>
public sealed class SkillList : IList<Skill>, IReadOnlyList<Skill>
{
    /// <summary>Changes of every skill list's contents or order, and lists put in a player's place, so far.</summary>
    internal static int edits;

    internal static void NoteEdit() => Interlocked.Increment(ref edits);

    private Skill[] items;
    private int size;
    // This list's own changes, which a walk over it checks as a list's walk does.
    private int version;

    public SkillList() => items = Array.Empty<Skill>();

    public SkillList(IEnumerable<Skill> skills)
    {
        items = skills.ToArray();
        size = items.Length;
    }

    /// <summary>A list of the same skills in the same order (the list given is not kept).</summary>
    public static implicit operator SkillList(List<Skill> skills) => new(skills);

    public int Count => size;

    public bool IsReadOnly => false;

    public Skill this[int index]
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
            Changed();
        }
    }

    public void Add(Skill skill)
    {
        if (size == items.Length) Grow(size + 1);
        items[size++] = skill;
        Changed();
    }

    public void AddRange(IEnumerable<Skill> skills)
    {
        foreach (var skill in skills.ToArray())
            Add(skill);
    }

    public void Insert(int index, Skill skill)
    {
        if ((uint)index > (uint)size) ThrowIndex();
        if (size == items.Length) Grow(size + 1);
        Array.Copy(items, index, items, index + 1, size - index);
        items[index] = skill;
        size++;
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

    public bool Remove(Skill skill)
    {
        int i = IndexOf(skill);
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

    public int IndexOf(Skill skill) => Array.IndexOf(items, skill, 0, size);

    public bool Contains(Skill skill) => IndexOf(skill) >= 0;

    public void CopyTo(Skill[] array, int arrayIndex) => Array.Copy(items, 0, array, arrayIndex, size);

    public void EnsureCapacity(int capacity)
    {
        if (items.Length < capacity) Grow(capacity);
    }

    public List<TOut> ConvertAll<TOut>(Converter<Skill, TOut> converter)
    {
        var list = new List<TOut>(size);
        for (int i = 0; i < size; i++) list.Add(converter(items[i]));
        return list;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Skill> IEnumerable<Skill>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Changed()
    {
        version++;
        NoteEdit();
    }

    private void Grow(int needed)
    {
        int capacity = items.Length == 0 ? 4 : items.Length * 2;
        if (capacity < needed) capacity = needed;
        Array.Resize(ref items, capacity);
    }

    private static void ThrowIndex() => throw new ArgumentOutOfRangeException("index");

    /// <summary>A walk over the list in order; a change of the list during the walk is an error.</summary>
    public struct Enumerator : IEnumerator<Skill>
    {
        private readonly SkillList list;
        private readonly int version;
        private int index;
        private Skill? current;

        internal Enumerator(SkillList list)
        {
            this.list = list;
            version = list.version;
            index = 0;
            current = null;
        }

        public readonly Skill Current => current!;

        readonly object IEnumerator.Current => current!;

        public bool MoveNext()
        {
            if (version != list.version)
                throw new InvalidOperationException("The skill list was changed during the walk over it.");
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
