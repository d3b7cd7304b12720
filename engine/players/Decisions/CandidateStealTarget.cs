using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A possible steal with its probability.</summary>
public class CandidateStealTarget : IStockRecord
{
    public CandidateStealInfo? key;
    public float probability;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        key = null;
        probability = 0f;
    }
}
