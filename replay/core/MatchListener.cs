namespace Pelko;

/// <summary>Something a host attaches to a replay to be told of the events of one type.</summary>
public interface MatchListener
{
    /// <summary>Told of one event: the type it is reported under and its payload (none for a seek's show or hide).</summary>
    void Notify(EventType eventType, EventArgs? args);
}
