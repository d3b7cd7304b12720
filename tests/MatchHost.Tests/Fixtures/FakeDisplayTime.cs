using Vantor.Display;

namespace MatchHost.Tests.Fixtures;

/// <summary>A frame clock the test sets by hand: the frame time follows the global time scale as the game engine's does.</summary>
public sealed class FakeDisplayTime : IDisplayTime
{
    /// <summary>Unscaled seconds of the next frame.</summary>
    public float frame = 0.1f;

    public float deltaTime => frame * timeScale;

    public float timeScale { get; set; } = 1f;
}
