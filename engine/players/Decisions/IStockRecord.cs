namespace Vantor.Engine;

/// <summary>
/// A record kind the thread's <see cref="RecordStock"/> holds. When the match that took a record is given back, the
/// record is renewed and shelved again, so the next taker gets it as a new one of its kind.
/// </summary>
public interface IStockRecord
{
    /// <summary>
    /// Sets every field as the stock makes a new record of the kind: as its constructor and initializers leave it
    /// (a named record with the empty name), the sub-objects it owns kept and renewed in turn, its own lists emptied.
    /// </summary>
    void Renew();
}
