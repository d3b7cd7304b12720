namespace Pelko;

/// <summary>Told of an event at the moment the 3D view plays it.</summary>
public delegate void NotifyEvent(EventType? eventType, EventArgs? args);
