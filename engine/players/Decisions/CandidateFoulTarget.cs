using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A possible foul with its probability.</summary>
public class CandidateFoulTarget : IStockRecord
{
    public CandidateFoulInfo? key;
    public float probability;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        key = null;
        probability = 0f;
    }
}
