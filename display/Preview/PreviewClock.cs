using Platform;

namespace Vantor.Display;

/// <summary>A display clock for the preview: display time runs with the world's scaled time, and records are released at once.</summary>
public sealed class PreviewClock : IDisplayClock
{
    public float TLTime { get; private set; }
    public float TLMatchTime => TLTime;
    public float TLDeltaTime { get; private set; }

    public void Advance()
    {
        TLDeltaTime = Time.deltaTime;
        TLTime += TLDeltaTime;
    }
}
