namespace Vantor.Engine;

/// <summary>One pass of a side and its length.</summary>
public sealed class PassInfo : IStockRecord
{
    public float passDistance;

    /// <summary>Every field as a new record's.</summary>
    public void Renew() => passDistance = 0f;
}
