namespace Vantor.Display;

/// <summary>The running world's frame clock: the window and the headless hosts step it, tests step their own world.</summary>
public sealed class WorldDisplayTime : IDisplayTime
{
    public float deltaTime => Platform.Time.deltaTime;

    public float timeScale
    {
        get => Platform.Time.timeScale;
        set => Platform.Time.timeScale = value;
    }
}
