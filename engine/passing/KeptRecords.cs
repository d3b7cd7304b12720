namespace Vantor.Engine;

/// <summary>
/// The records that the footballers of a finished match took for it (the actions they chose, their passes' and
/// shots' ball tasks, their statuses, the passes booked), handed back to the thread when the match's host gives the
/// match back, so that the next match's footballers take them before the thread's stock of records never handed out.
/// </summary>
/// <remarks>
/// A record taken here is set exactly as a new one of its kind and listed, once, in the ledger of the match current
/// on the thread, which hands it back with the match's containers; with no match current it is only not listed, as
/// a record from the stock. Nothing of a given-back match is read again, so no two matches share a record while
/// either reads it. Each thread has its own records, as it has its own stock.
/// </remarks>
public static class KeptRecords
{
    /// <summary>A with-ball action as <c>new DPSAction(name)</c> makes it.</summary>
    public static DPSAction Action(string name)
    {
        var a = Spare<DPSAction>.Take();
        if (a is null)
            a = RecordStock.Action(name);
        else
            a.ResetAs(name);
        return Keep(a);
    }

    /// <summary>A display status as <c>new OutputAction(name)</c> makes it.</summary>
    public static OutputAction Status(string name)
    {
        var a = Spare<OutputAction>.Take();
        if (a is null)
            a = RecordStock.Status(name);
        else
            a.ResetAs(name);
        return Keep(a);
    }

    /// <summary>A ball task as <c>new BallAction(name)</c> makes it.</summary>
    public static BallAction Task(string name)
    {
        var t = Spare<BallAction>.Take();
        if (t is null)
            t = RecordStock.Task(name);
        else
            t.ResetAs(name);
        return Keep(t);
    }

    /// <summary>A booked pass as <c>new PassInfo { passDistance = distance }</c> makes it.</summary>
    public static PassInfo Pass(float distance)
    {
        var p = Spare<PassInfo>.Take() ?? RecordStock.Take<PassInfo>();
        p.passDistance = distance;
        return Keep(p);
    }

    /// <summary>
    /// A record of the kind a finished match handed back, for a taker who sets it as he would set a new one; null
    /// when there is none. The taker lists it (<see cref="Keep{T}"/>).
    /// </summary>
    public static T? Given<T>() where T : class => Spare<T>.Take();

    /// <summary>Lists the record in the current match's ledger, to be handed back with the match.</summary>
    public static T Keep<T>(T record) where T : class
    {
        Reuse.Note(record, Spare<T>.Back);
        return record;
    }

    // The thread's given-back records of one kind.
    private static class Spare<T> where T : class
    {
        [ThreadStatic]
        private static Stack<T>? records;

        public static readonly Action<object> Back = static o => (records ??= new Stack<T>()).Push((T)o);

        public static T? Take() => records is { Count: > 0 } s ? s.Pop() : null;
    }
}
