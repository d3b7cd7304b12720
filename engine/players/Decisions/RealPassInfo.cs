using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A pass's timing as its receiver will meet it.</summary>
public class RealPassInfo : IStockRecord
{
    public float arriveTime;
    public Vector2 startCatchPosition;
    public float ballFlyDuration;
    public float ballFlySpeed;
    public CatchAnimation? catchAnimation;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        arriveTime = 0f;
        startCatchPosition = default;
        ballFlyDuration = 0f;
        ballFlySpeed = 0f;
        catchAnimation = null;
    }
}
