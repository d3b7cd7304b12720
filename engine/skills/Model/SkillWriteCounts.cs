using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// The writes made on this thread of skills' remaining cooldowns and per-tick hooks (<see cref="Skill.cooldownAndHookWrites"/>)
/// and of skill lists (<see cref="SkillList.edits"/>): what a per-tick question about a player's skills compares
/// with the count it kept to tell that nothing it read has been written since.
/// </summary>
/// <remarks>
/// A match is set up and played on one thread (its host's engine thread), so every write of its skills is counted
/// where its ticks read the count. The counts are the thread's own: matches played on other threads at the same
/// time neither send its players through their whole walks again nor make the threads fight over one cache line.
/// Each thread's counts start at a number of their own, 2^40 apart, so a count kept on one thread never equals one
/// read on another (a match whose ticks moved to another thread walks everything once more).
/// </remarks>
internal sealed class SkillWriteCounts
{
    [ThreadStatic]
    private static SkillWriteCounts? ofThread;

    private static long threads;

    /// <summary>Writes of a skill's remaining cooldown or per-tick hook on this thread, from the thread's start number.</summary>
    internal long cooldownsAndHooks;

    /// <summary>Changes of a skill list's contents or order, and lists put in a player's place, on this thread, from its start number.</summary>
    internal long listEdits;

    /// <summary>
    /// Changes on this thread of what a player's own check of his one blow reads besides the two counts above (see
    /// <see cref="Player.BlowKnownCooling"/>): a write of a skill counted on him alone, and a busy skill of his found run
    /// out by his countdown; from the thread's start number.
    /// </summary>
    internal long ownSkillEvents;

    /// <summary>
    /// Changes on this thread of what the watched removal conditions read (<see cref="Buff.Watched"/>): a side's role
    /// or score state, the match stage, a skill's count, score status or flag of its own; and of a player's on-field
    /// number, which tells whether a caster is still on the pitch; from the thread's start number.
    /// </summary>
    internal long endStates;

    private SkillWriteCounts(long start)
    {
        cooldownsAndHooks = start;
        listEdits = start;
        ownSkillEvents = start;
        endStates = start;
    }

    /// <summary>Counts a change of what a watched removal condition reads.</summary>
    internal static void NoteEndState() => OfThread.endStates++;

    /// <summary>Stores a value that watched removal conditions read, counting a change when it differs from the one held.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void KeepEndState<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            NoteEndState();
        field = value;
    }

    /// <summary>This thread's counts.</summary>
    internal static SkillWriteCounts OfThread
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => ofThread ?? Made();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static SkillWriteCounts Made() => ofThread = new SkillWriteCounts(Interlocked.Increment(ref threads) << 40);
}
