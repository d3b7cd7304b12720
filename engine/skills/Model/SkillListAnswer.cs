namespace Vantor.Engine;

/// <summary>
/// The answer to a question about the skills of a skill list, kept while that list is the one asked about and no
/// skill list has been changed since (every change of any list's contents or order on the thread is counted, see
/// <see cref="SkillList.edits"/>).
/// </summary>
/// <remarks>
/// For per-tick questions about the kinds of a player's skills (a skill's kinds are fixed when it is made): comparing
/// the count of edits is cheaper than reading his list, let alone every skill in it.
/// </remarks>
public struct SkillListAnswer
{
    private SkillList? list;
    private long edits;

    /// <summary>The answer kept.</summary>
    public bool value;

    /// <summary>Whether the answer kept is the one for this list as it stands.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public readonly bool IsFor(SkillList skills) => IsFor(skills, SkillWriteCounts.OfThread);

    /// <summary>As <see cref="IsFor(SkillList)"/>, with this thread's counts at hand (a walk over many players reads them once).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal readonly bool IsFor(SkillList skills, SkillWriteCounts counts) => edits == counts.listEdits && ReferenceEquals(skills, list);

    /// <summary>Keeps the answer for this list as it stands.</summary>
    public void Keep(SkillList skills, bool answer)
    {
        list = skills;
        edits = SkillList.edits;
        value = answer;
    }
}
