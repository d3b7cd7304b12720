using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The tackler's foul clip and the facing it starts from.</summary>
public class FoulAnimation : IStockRecord
{
    public RawData? animation;
    public Vector2 startBodyDirection;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        animation = null;
        startBodyDirection = default;
    }
}
