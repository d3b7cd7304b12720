using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A pass's timing as its receiver will meet it.</summary>
public class RealPassInfo
{
    public float arriveTime;
    public Vector2 startCatchPosition;
    public float ballFlyDuration;
    public float ballFlySpeed;
    public CatchAnimation? catchAnimation;
}
