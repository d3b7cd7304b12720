namespace Vantor.Engine;

/// <summary>
/// One player's candidate records of one kind (his dribbles or his passes), refilled decision after decision
/// instead of made anew. A record is refilled only while nobody has read its action out of it: then nobody holds
/// the action, and it still holds just what its last filling set, so setting those same fields again leaves it as
/// a new record would be. A record whose action was read out is left to whoever holds it, and a new one takes its
/// place.
/// </summary>
public sealed class CandidateRecords
{
    private readonly string name;
    private readonly List<CandidateAction> records = new();
    private int next;

    public CandidateRecords(string name) => this.name = name;

    /// <summary>Starts a filling: the records are handed out again from the first.</summary>
    public void Restart() => next = 0;

    /// <summary>The next record, its action named as this kind; the filler sets every field it sets on a new one.</summary>
    public CandidateAction Next()
    {
        if (next < records.Count && !records[next].HandedOut)
            return records[next++];
        var fresh = new CandidateAction { key = new DPSAction(name) };
        if (next < records.Count) records[next] = fresh;
        else records.Add(fresh);
        next++;
        return fresh;
    }
}
