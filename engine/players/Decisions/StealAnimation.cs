using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The tackler's steal clip and the facing it starts from.</summary>
public class StealAnimation : IStockRecord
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
