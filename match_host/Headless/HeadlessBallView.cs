using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The ball of a display without a presentation: it takes the ball's key points out when the display clock reaches them and keeps the last position.</summary>
public sealed class HeadlessBallView : IBallActionExecutor
{
    private Vector3 position;

    public int FramesShown { get; private set; }

    public void UpdateFunction()
    {
        float t = TimeLine.GetInstance().TLMatchTime();
        var queue = DataHub.ballFrameQueue;
        while (queue.TryPeek(out var f) && f.Time <= t && queue.TryDequeue(out f))
        {
            position = f.Position;
            FramesShown++;
        }
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    public void Reset()
    {
        FramesShown = 0;
        position = Vector3.zero;
    }

    public void HandleMatchEvent(MatchKeyFrame frame, MatchStateType previousMatchEventType) { }

    public void ActiveBallEffect(bool active) { }

    public void ActiveEffect(bool active) { }

    public Vector3 GetBallPosition() => position;

    /// <summary>Without a presentation the ball stays at its last key point.</summary>
    public void InvokeFreeFly(Vector3 velocity, bool isGoal) { }
}
