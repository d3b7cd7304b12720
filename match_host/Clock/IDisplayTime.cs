namespace Vantor.Display;

/// <summary>The frame time the display clock adds and the global time scale it sets; the frame time follows the scale.</summary>
public interface IDisplayTime
{
    /// <summary>Scaled seconds of the current frame.</summary>
    float deltaTime { get; }

    float timeScale { get; set; }
}
