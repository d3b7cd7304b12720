namespace Pelko;

/// <summary>The replay's register of listeners: for every event type, the listeners to tell, in attachment order.</summary>
public class Channel
{
    private readonly Dictionary<EventType, List<MatchListener>> channels = new();

    public Channel()
    {
        foreach (EventType type in Enum.GetValues<EventType>()) channels[type] = new List<MatchListener>();
    }

    /// <summary>Attaches a listener; attached twice, it is told twice.</summary>
    public void Attach(EventType eventType, MatchListener listener) => channels[eventType].Add(listener);

    /// <summary>Detaches the first attachment of the listener, if any.</summary>
    public void Detach(EventType eventType, MatchListener listener) => channels[eventType].Remove(listener);

    public void Notify(EventType eventType, EventArgs? args)
    {
        if (!channels.TryGetValue(eventType, out List<MatchListener>? listeners)) return;
        for (int i = 0; i < listeners.Count; i++) listeners[i].Notify(eventType, args);
    }

    public int ListenerCount(EventType eventType) => channels.TryGetValue(eventType, out List<MatchListener>? l) ? l.Count : 0;
}
