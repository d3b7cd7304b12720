namespace Platform;

/// <summary>The game engine's own random source: unseeded, so what it draws differs from run to run. Replays and
/// matches never draw from it; only presentation touches (a keeper's guess and reaction in the replay's 3D view) do.</summary>
public sealed class EngineRandom : IRandomSource
{
    /// <summary>The process-wide source, as the engine has one.</summary>
    public static EngineRandom Shared { get; } = new();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : System.Random.Shared.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * (float)System.Random.Shared.NextDouble();
}
