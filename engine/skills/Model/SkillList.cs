namespace Vantor.Engine;

/// <summary>
/// A player's skills in their stored order. Every change of a list's contents or order, and every list put in a
/// player's place, is counted in <see cref="edits"/>, one count for all lists of the thread's matches: a per-tick
/// question about a player's skills whose answer was kept when the count stood where it stands now need not look at
/// his list at all. The writes of the cooldowns and hooks of skills held by this list alone, when one player alone
/// has held the list, are counted on that player (<see cref="Player.NoteSkillWrite"/>), so that a cast by one player does
/// not send the others' countdowns through all their skills.
/// </summary>
public sealed class SkillList : NotedList<Skill>
{
    /// <summary>Changes of every skill list's contents or order, and lists put in a player's place, on this thread so far (see <see cref="SkillWriteCounts"/>).</summary>
    internal static long edits
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => SkillWriteCounts.OfThread.listEdits;
    }

    internal static void NoteEdit() => SkillWriteCounts.OfThread.listEdits++;

    // The player who holds the list, the first one it was put in the place of; whether another one has held it too.
    private Player? owner;
    private bool ownedByMany;

    /// <summary>The one player who has ever held the list, else null.</summary>
    internal Player? SoleOwner => ownedByMany ? null : owner;

    /// <summary>Notes a player the list is put in the place of: the first one holds it; once another one has, none holds it alone.</summary>
    internal void OwnedBy(Player player)
    {
        if (owner is null)
            owner = player;
        else if (!ReferenceEquals(owner, player))
        {
            ownedByMany = true;
            // The other player's countdown walks these skills too: none is stepped on a player's own record any more.
            for (int i = 0; i < Count; i++)
                this[i].coolingOwner?.EndCooldownStepping();
        }
    }

    public SkillList() { }

    public SkillList(IEnumerable<Skill> skills) : base(skills)
    {
        for (int i = 0; i < Count; i++)
            OnPut(this[i]);
        NoteKinds();
    }

    // The kinds of the skills by their places, side by side (the super type in the low half, the sub type in the high
    // one), made again at every change of the list: a look-up by kind reads this one array, and only the skills that
    // answer to the kind.
    private long[] kindPairs = [];

    /// <summary>The kinds of the skills by place, as <see cref="HoldsKind"/> reads them (only the first <see cref="NotedList{T}.Count"/>).</summary>
    internal long[] KindPairs
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => kindPairs;
    }

    /// <summary>Whether the skill whose kinds are the pair answers to the kind, as <see cref="Skill.isTypeOf"/> does.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static bool HoldsKind(long pair, SkillType type) => (int)pair == (int)type || (int)(pair >> 32) == (int)type;

    private void NoteKinds()
    {
        if (kindPairs.Length < Count)
            kindPairs = Reuse.Array<long>(Math.Max(Count, Math.Max(8, 2 * kindPairs.Length)));
        for (int i = 0; i < Count; i++)
        {
            var skill = this[i];
            kindPairs[i] = (uint)skill.superClass | ((long)(uint)skill.subClass << 32);
        }
    }

    // The kinds (super and sub types) of every skill ever put in the list, one bit a kind by a hash of it: a kind whose
    // bit is clear is held by no skill in the list (a skill's kinds are fixed when it is made), so the look-ups by kind
    // that find nothing, most of them, read no skill.
    private ulong kindsLow, kindsHigh;

    /// <summary>Whether a skill of the kind may be in the list: false only when none is.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal bool MayHold(SkillType type)
    {
        int bit = KindBit(type);
        return ((bit < 64 ? kindsLow : kindsHigh) & (1UL << bit)) != 0;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static int KindBit(SkillType type) => (int)(((uint)type * 0x9E3779B1u) >> 25);

    private void NoteKind(SkillType type)
    {
        int bit = KindBit(type);
        if (bit < 64)
            kindsLow |= 1UL << bit;
        else
            kindsHigh |= 1UL << bit;
    }

    /// <summary>A list of the same skills in the same order (the list given is not kept).</summary>
    public static implicit operator SkillList(List<Skill> skills) => new(skills);

    protected override void OnChanged()
    {
        NoteKinds();
        NoteEdit();
    }

    protected override void OnPut(Skill item)
    {
        item.HeldBy(this);
        NoteKind(item.superClass);
        NoteKind(item.subClass);
    }
}
