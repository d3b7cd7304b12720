using Platform;

namespace Vantor.Display;

/// <summary>The match display as the preview answers it: its 22 models, its ball, the goals, play towards the far goal, and
/// the ball's match events handed straight to the broadcast director.</summary>
public sealed class PreviewMatch : IDisplayMatch
{
    private readonly Transform?[] _players = new Transform?[22];
    private readonly PlayerActionExecutor?[] _executors = new PlayerActionExecutor?[22];
    public BallActionExecutor? Ball;

    /// <summary>Whether the broadcast director follows the ball's movements (off for a posed close view).</summary>
    public bool FollowBall = true;

    public void Register(int id, Transform model, PlayerActionExecutor executor)
    {
        _players[id] = model;
        _executors[id] = executor;
    }

    public Transform? GetPlayerTransform(int id) => id >= 0 && id < 22 ? _players[id] : null;
    public string GetPlayerNameById(int id) => GetPlayerTransform(id)?.name ?? "";
    public Transform? GetBallBone(int id) => id >= 0 && id < 22 ? _executors[id]?.bone_ball : null;
    public Vector3 GetBallPosition() => Ball is not null ? Ball.GetBallPosition() : Vector3.zero;
    public Vector3 GetOppositeGoalGate(int id) => id < 11 ? new Vector3(0, 0, -55f) : new Vector3(0, 0, 55f);
    public int GetBallHandlerCurrentActionType() => 0;
    public int GetBallHandlerNextActionType() => 0;
    public bool IsFromDownToUp() => true;
    public void SlowTimeScale(float scale) => Time.timeScale = scale;
    public void RevertTimeScale() => Time.timeScale = 1f;
    public void OnBallActionStart(in BallSegment segment)
    {
        if (FollowBall) CameraCtrlUtils.OnBallActionStart(segment);
    }

    public void CheckBroadcastSpotSwitch(in BallSegment segment)
    {
        if (FollowBall) CameraCtrlUtils.CheckBroadcastSpotSwitch(segment);
    }
}
