using Platform;

namespace Vantor.Display;

/// <summary>Runs the display components once per frame in the match display's order: the clock, the 22 player executors
/// in display id order, the ball, the 22 upper-body executors; late in the frame the players, then the upper bodies.</summary>
public sealed class DisplayScheduler : MonoBehaviour
{
    public readonly PlayerActionExecutor?[] Players = new PlayerActionExecutor?[22];
    public readonly PlayerUpperBodyExecutor?[] UpperBodies = new PlayerUpperBodyExecutor?[22];
    public BallActionExecutor? Ball;
    public PreviewClock Clock = new();

    /// <summary>Runs before the components' work each frame (the preview's feed of actions).</summary>
    public IPreviewFeed? Feed;

    protected override void Update()
    {
        Clock.Advance();
        Feed?.BeforeFrame(Clock.TLTime);
        for (int i = 0; i < 22; i++) Players[i]?.UpdateFunction();
        Ball?.UpdateFunction();
        for (int i = 0; i < 22; i++) UpperBodies[i]?.UpdateFunction();
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < 22; i++) Players[i]?.LateUpdateFunction();
        for (int i = 0; i < 22; i++) UpperBodies[i]?.LateUpdateFunction();
    }
}

/// <summary>What gives the preview's footballers their actions.</summary>
public interface IPreviewFeed
{
    void BeforeFrame(float now);
}
