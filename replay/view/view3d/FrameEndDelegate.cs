namespace Pelko;

/// <summary>Told when an entity's playback stops.</summary>
public delegate void FrameEndDelegate();
