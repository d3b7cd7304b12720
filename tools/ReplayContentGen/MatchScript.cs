namespace ReplayContentGen;

/// <summary>A whole sample match: set-up values, both line-ups and its scripted rounds.</summary>
public sealed class MatchScript
{
    public required string MatchId { get; init; }
    public required int Seed { get; init; }
    public int Pattern { get; init; } = 1;

    /// <summary>Timeline seconds one round takes.</summary>
    public float RoundTime { get; init; } = 15f;

    /// <summary>Match-clock seconds one round stands for (18 rounds of 300 s make 90 minutes).</summary>
    public float RoundDuring { get; init; } = 300f;

    /// <summary>Playback position to jump to; negative for none.</summary>
    public float ControlTime { get; init; } = -1f;

    public required TeamSheet Home { get; init; }
    public required TeamSheet Away { get; init; }
    public required RoundScript[] Rounds { get; init; }
}
