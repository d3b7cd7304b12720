/// <summary>A match event for the 2D host: the key it was reported under and its payload (none for some cues).</summary>
public delegate void DispathInfo(Pelko.EventType eventType, Pelko.EventArgs? args);
