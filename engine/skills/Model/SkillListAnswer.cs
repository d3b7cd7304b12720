using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// The answer to a question about the skills of a skill list, kept while that list has not been changed since: the
/// same list, and no add, insert, removal, replacement or reordering in between (the list counts its changes).
/// </summary>
/// <remarks>
/// For per-tick questions about the kinds of a player's skills (a skill's kinds are fixed when it is made): reading
/// the list's change count is cheaper than reading every skill again.
/// </remarks>
public struct SkillListAnswer
{
    private List<Skill>? list;
    private int changes;

    /// <summary>The answer kept.</summary>
    public bool value;

    /// <summary>Whether the answer kept is the one for this list as it stands.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool IsFor(List<Skill> skills) => ReferenceEquals(skills, list) && ChangesOf(skills) == changes;

    /// <summary>Keeps the answer for this list as it stands.</summary>
    public void Keep(List<Skill> skills, bool answer)
    {
        list = skills;
        changes = ChangesOf(skills);
        value = answer;
    }

    // The list's own count of its changes, which every change of its contents or order raises.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int ChangesOf(List<Skill> list);
}
