using Pelko;

/// <summary>The 2D host's listener on the stadium: every event goes on to the host through <see cref="EngineMatchMgr"/>.</summary>
public sealed class MatchFunc : MatchListener
{
    public void Notify(EventType eventType, Pelko.EventArgs? args) => EngineMatchMgr.Instance.DispathEngineEvent(eventType, args);
}
