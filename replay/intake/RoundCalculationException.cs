namespace Pelko;

/// <summary>A round that could not be worked out; the match stays playable up to the round before it.</summary>
public class RoundCalculationException : Exception
{
    public int RoundIndex { get; }

    public RoundCalculationException(int roundIndex, Exception inner)
        : base($"round {roundIndex} could not be calculated: {inner.Message}", inner) => RoundIndex = roundIndex;

    public RoundCalculationException(string message, int roundIndex, Exception inner)
        : base(message, inner) => RoundIndex = roundIndex;
}
