namespace Pelko;

/// <summary>Carries the events that go to no footballer: it grows by one blank frame per fixed step like the players'
/// buffers, so that its events reach the relay in step with their positions.</summary>
public class EventCollection3d : MovingEntity
{
    protected override void Start()
    {
        base.Start();
        OnFrameAdd = onFrameAdd;
    }

    /// <summary>The end of the match is told at once while the collector is not playing (and again when its frame plays).</summary>
    public void onFrameAdd()
    {
        var newest = FrameCaches[FrameCaches.Count - 1];
        if (newest.CType == EventType.MatchEnd && !FrameRunning) RealTimeMatchMgr.Instance.Notify(EventType.MatchEnd, newest.eventArgs);
    }

    public override void EntityUpdate()
    {
        if (EngineDataMgr.Instance.IsGameShow) SetFrame(Player3dFrame.Marker, false, false, null, null, null, -1f, true);
        base.EntityUpdate();
    }

    /// <summary>Plays every buffered frame at once, relaying their events in order, and stops.</summary>
    public void RunOutOfFrames()
    {
        delayOk = true;
        while (delayOk) base.EntityUpdate();
    }
}
