using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>Who would intercept a pass, and where.</summary>
public class CandidateInterceptKey : IStockRecord
{
    public Player? athlete;
    public Vector2 interceptPosition;
    public bool isCornerkick;
    public bool isCrossLow;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        athlete = null;
        interceptPosition = default;
        isCornerkick = false;
        isCrossLow = false;
    }
}
