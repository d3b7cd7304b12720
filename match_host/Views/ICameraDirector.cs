using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The broadcast camera and the follow camera as the match display drives them: ball movements, restarts, shots,
/// a save's rebound and the display's reset.</summary>
public interface ICameraDirector
{
    /// <summary>The follow camera goes back to where it started.</summary>
    void ResetFollow();

    void ResetCamera();

    /// <summary>A ball movement begins.</summary>
    void OnBallActionStart(in BallSegment segment);

    /// <summary>Every frame of a running ball movement.</summary>
    void CheckBroadcastSpotSwitch(in BallSegment segment);

    void SetCameraByMatchEvent(MatchStateType previousMatchEventType, int ballOwner);

    void OnShootViewStart(Vector3 ballPositionOnShoot, Vector3 playerPositionOnShoot);

    /// <summary>The shot's ball flight starts.</summary>
    void OnShootStart(in BallShoot shoot);

    void OnShootViewEnd(ShootResult result);

    /// <summary>A save sends the ball into free flight towards this point.</summary>
    void OnSaveBounceFreeFly(Vector3 destLookat);

    void OnManualOperateViewStart(Vector3 playerPosition, Action manualOperate);

    void OnFingerRotate(Vector2 delta);
}
