namespace Vantor.Engine;

/// <summary>
/// A player's display-status records of the kinds only their own setters fill (pass, catch, interception, dribble): one of
/// each, given again whenever the kind comes back. A status is held by the player alone (its readers copy its fields
/// out), nothing changes it while it is his status, and it is given again only after it has been replaced; the pass
/// setter sets every field it ever sets, so each record starts as a new one would.
/// </summary>
public sealed class StatusRecords
{
    private OutputAction? pass;
    private OutputAction? catching;
    private OutputAction? intercept;
    private OutputAction? dribble;

    public OutputAction Pass => pass ??= RecordStock.Status("Pass");

    public OutputAction Catch => catching ??= RecordStock.Status("Catch");

    public OutputAction Intercept => intercept ??= RecordStock.Status("Intercept");

    /// <summary>The dribble status, set as a new one: its setter sets its steal and foul fields only when they apply.</summary>
    public OutputAction Dribble()
    {
        if (dribble is null) return dribble = RecordStock.Status("Dribble");
        dribble.ResetAs("Dribble");
        return dribble;
    }
}
