namespace Pelko;

/// <summary>The set-up round's clock and seed: how long a round plays on the timeline, how much match time it
/// stands for, and the seed of the replay's one random source.</summary>
public struct MatchConfig
{
    public int matchPatter;
    /// <summary>Timeline seconds one round takes.</summary>
    public float roundTime;
    /// <summary>Match-clock seconds one round stands for.</summary>
    public float roundDuring;
    public int randomSeed;
}
