namespace Vantor.Engine;

/// <summary>
/// The small records a side keeps for its whole match (its players' intent counts and its statistics' entries):
/// while a match is set up or played they come from the thread's stock of records that finished matches gave back,
/// else new, and each is given back set exactly as a new one of its kind.
/// </summary>
internal static class SideRecords
{
    public static MoveStatusCounts MoveStatusCounts() => Take(static () => new MoveStatusCounts(), MoveStatusCountsBack);

    public static GoalAndAssist GoalAndAssist() => Take(static () => new GoalAndAssist(), GoalAndAssistBack);

    /// <summary>A goal way's count, its list of goals taken with it.</summary>
    public static GoalWayCount GoalWayCount()
    {
        if (Reuse.Current is null || Reuse.Shelf<GoalWayCount>.Take() is not { } count)
            count = new GoalWayCount();
        else
            count.infos = Reuse.List<GoalWayInfo>();
        Reuse.Note(count, GoalWayCountBack);
        return count;
    }

    /// <summary>A counted action's record with room for the slots of a whole match.</summary>
    public static ActionNormalCount ActionNormalCount()
    {
        var count = Take(static () => new ActionNormalCount(), ActionNormalCountBack);
        count.infos = Reuse.List<int>(128);
        return count;
    }

    private static T Take<T>(Func<T> make, Action<object> back) where T : class
    {
        if (Reuse.Current is null) return make();
        var item = Reuse.Shelf<T>.Take() ?? make();
        Reuse.Note(item, back);
        return item;
    }

    private static readonly Action<object> MoveStatusCountsBack = static o =>
    {
        var counts = (MoveStatusCounts)o;
        counts.Clear();
        Reuse.Shelf<MoveStatusCounts>.Put(counts);
    };

    private static readonly Action<object> GoalAndAssistBack = static o =>
    {
        var entry = (GoalAndAssist)o;
        entry.goal = 0;
        entry.assist = 0;
        Reuse.Shelf<GoalAndAssist>.Put(entry);
    };

    // The lists inside are the match's own containers, given back on their own; a record taken again gets new ones.
    private static readonly Action<object> GoalWayCountBack = static o =>
    {
        var entry = (GoalWayCount)o;
        entry.count = 0;
        entry.infos = null!;
        Reuse.Shelf<GoalWayCount>.Put(entry);
    };

    private static readonly Action<object> ActionNormalCountBack = static o =>
    {
        var entry = (ActionNormalCount)o;
        entry.count = 0;
        entry.infos = null;
        Reuse.Shelf<ActionNormalCount>.Put(entry);
    };
}
