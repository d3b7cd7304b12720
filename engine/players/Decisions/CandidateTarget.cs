using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A weighted pass target point.</summary>
public class CandidateTarget : CandidateBase, IStockRecord
{
    public CandidateTargetPosition? key;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        weight = 0f;
        key = null;
    }
}
