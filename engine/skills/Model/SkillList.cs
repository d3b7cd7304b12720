namespace Vantor.Engine;

/// <summary>
/// A player's skills in their stored order. Every change of a list's contents or order, and every list put in a
/// player's place, is counted in <see cref="edits"/>, one count for all lists of the thread's matches: a per-tick
/// question about a player's skills whose answer was kept when the count stood where it stands now need not look at
/// his list at all.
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

    public SkillList() { }

    public SkillList(IEnumerable<Skill> skills) : base(skills) { }

    /// <summary>A list of the same skills in the same order (the list given is not kept).</summary>
    public static implicit operator SkillList(List<Skill> skills) => new(skills);

    protected override void OnChanged() => NoteEdit();
}
