namespace Vantor.Engine;

/// <summary>One skill candidate of a weighted random choice: skill id and weight.</summary>
public sealed class WeightProbability : IStockRecord
{
    public string? key;
    public float probability;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        key = null;
        probability = 0f;
    }
}
