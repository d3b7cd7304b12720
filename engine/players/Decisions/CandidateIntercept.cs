using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A possible interception of a pass and how near the interceptor gets.</summary>
public class CandidateIntercept : IStockRecord
{
    public CandidateInterceptKey? key;
    public float affectiveSqrDistance;

    /// <summary>Every field as a new record's; the key is a record of its own stock.</summary>
    public void Renew()
    {
        key = null;
        affectiveSqrDistance = 0f;
    }
}
