namespace Pelko;

/// <summary>Told after a frame is appended to an entity's buffer.</summary>
public delegate void FrameAddEventDelegate();
