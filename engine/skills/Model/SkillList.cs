namespace Vantor.Engine;

/// <summary>
/// A player's skills in their stored order. Every change of a list's contents or order, and every list put in a
/// player's place, is counted in <see cref="edits"/>, one count for all lists of the thread's matches: a per-tick
/// question about a player's skills whose answer was kept when the count stood where it stands now need not look at
/// his list at all. The writes of the cooldowns and hooks of skills held by this list alone, when one player alone
/// has held the list, are counted on that player (<see cref="Player.skillWrites"/>), so that a cast by one player does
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
            ownedByMany = true;
    }

    public SkillList() { }

    public SkillList(IEnumerable<Skill> skills) : base(skills)
    {
        for (int i = 0; i < Count; i++)
            this[i].HeldBy(this);
    }

    /// <summary>A list of the same skills in the same order (the list given is not kept).</summary>
    public static implicit operator SkillList(List<Skill> skills) => new(skills);

    protected override void OnChanged() => NoteEdit();

    protected override void OnPut(Skill item) => item.HeldBy(this);
}
