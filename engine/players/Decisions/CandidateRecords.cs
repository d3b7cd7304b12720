namespace Vantor.Engine;

/// <summary>
/// One player's candidate records of one kind (his dribbles or his passes), refilled decision after decision
/// instead of made anew. A record is refilled only while nobody has read its action out of it: then nobody holds
/// the action, and it still holds just what its last filling set, so setting those same fields again leaves it as
/// a new record would be. A record whose action was read out is left to whoever holds it: the record takes another
/// action, and the one read out waits until nothing holds it any more (the owner says what may hold one); then it is
/// set as a new one and given again.
/// </summary>
public sealed class CandidateRecords : IStockRecord
{
    private string name;
    private Func<DPSAction, bool>? isHeld;
    private readonly List<CandidateAction> records = new();
    // Actions read out of the records, each given again once nothing holds it.
    private readonly List<DPSAction> readOut = new();
    private int next;

    /// <param name="name">The kind's action name.</param>
    /// <param name="isHeld">Whether something may still hold an action read out; without it none is given again.</param>
    public CandidateRecords(string name, Func<DPSAction, bool>? isHeld = null)
    {
        this.name = name;
        this.isHeld = isHeld;
    }

    /// <summary>Names the kind and what may hold an action read out, as the constructor does, on one from the stock.</summary>
    internal CandidateRecords As(string name, Func<DPSAction, bool>? isHeld)
    {
        this.name = name;
        this.isHeld = isHeld;
        return this;
    }

    /// <summary>
    /// As a new one of the empty name, for the thread's stock: no records, nothing read out. The candidates and
    /// actions it held are records of the stock that go back on their own.
    /// </summary>
    public void Renew()
    {
        name = "";
        isHeld = null;
        records.Clear();
        readOut.Clear();
        next = 0;
    }

    /// <summary>Makes room for that many records and actions read out, so that fillings of no more build no list.</summary>
    public void Presize(int n)
    {
        records.EnsureCapacity(n);
        readOut.EnsureCapacity(n);
    }

    /// <summary>Starts a filling: the records are handed out again from the first.</summary>
    public void Restart() => next = 0;

    /// <summary>The next record, its action named as this kind; the filler sets every field it sets on a new one.</summary>
    public CandidateAction Next()
    {
        if (next < records.Count && !records[next].HandedOut)
            return records[next++];
        if (next < records.Count && isHeld != null)
        {
            var record = records[next++];
            readOut.Add(record.Unread!);
            record.key = FreeAction();
            record.weight = 0f;
            return record;
        }
        var fresh = RecordStock.Candidate();
        fresh.key = FreeAction();
        if (next < records.Count) records[next] = fresh;
        else records.Add(fresh);
        next++;
        return fresh;
    }

    // An action nothing holds, set as a new one; a new action when every one read out is still held.
    private DPSAction FreeAction()
    {
        if (isHeld != null)
            for (int i = 0; i < readOut.Count; i++)
            {
                var a = readOut[i];
                if (isHeld(a)) continue;
                readOut.RemoveAt(i);
                a.ResetAs(name);
                return a;
            }
        return RecordStock.Action(name);
    }
}
