/*
 * Checks when the fog component's fields reach the static render settings: not when they are
 * assigned, but on the first frame, and afterwards only through SetFog. Because those settings
 * outlive a test, the values found at construction are kept and written back on disposal.
 */
using Platform.Rendering;

namespace Scene.Tests;

/// <summary>The ground's fog settings, written to the scene's render settings on the first frame.</summary>
public sealed class FogTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });
    private readonly (bool, Color, FogMode, float, float) _was = Now();

    public void Dispose() =>
        (RenderSettings.fog, RenderSettings.fogColor, RenderSettings.fogMode, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance) = _was;

    /// <summary>
    /// The order here must match the tuple that Dispose assigns, since swapped start and end
    /// distances would still compile.
    /// </summary>
    private static (bool, Color, FogMode, float, float) Now() =>
        (RenderSettings.fog, RenderSettings.fogColor, RenderSettings.fogMode, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);

    [Theory]
    [InlineData(true, FogMode.Linear, 20f, 140f)]
    [InlineData(false, FogMode.Exponential, 0f, 0f)]
    public void TheFogSettings_ReachTheScene_OnTheFirstFrame_AndLaterChangesOnlyByAnotherCall(bool on, FogMode mode, float start, float end)
    {
        var colour = new Color(0.6f, 0.7f, 0.8f, 1f);
        // Starts from the opposite value, so the first-frame check cannot pass just because the
        // fog already was as wanted.
        RenderSettings.fog = !on;
        var fog = new GameObject("fog").AddComponent<FogController>();
        (fog.isFogActive, fog.fogColor, fog.fogMode, fog.fogStartDistance, fog.fogEndDistance) = (on, colour, mode, start, end);
        Assert.Equal(!on, RenderSettings.fog);

        _world.Step(0.02f);
        Assert.Equal((on, colour, mode, start, end), Now());

        fog.fogEndDistance = end + 50f;
        _world.Step(0.02f);
        Assert.Equal(end, RenderSettings.fogEndDistance);
        fog.SetFog();
        Assert.Equal(end + 50f, RenderSettings.fogEndDistance);
    }
}
