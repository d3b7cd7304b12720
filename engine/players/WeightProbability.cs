namespace Vantor.Engine;

/// <summary>One skill candidate of a weighted random choice: skill id and weight.</summary>
public sealed class WeightProbability
{
    public string? key;
    public float probability;
}
