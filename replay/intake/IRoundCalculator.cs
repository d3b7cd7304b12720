namespace Pelko;

/// <summary>Works one round record out into the match's timelines.</summary>
/// <remarks>The data managers depend on this alone, so the round calculator can be supplied by the host.</remarks>
public interface IRoundCalculator
{
    /// <summary>Calculates one round; true when it was the match's last (the set-up round gives false).</summary>
    bool Render(RoundData roundData);
}
