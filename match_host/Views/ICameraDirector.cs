using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The broadcast camera and the follow camera as the match display drives them.</summary>
/// <remarks>Ball-segment and shot-flight cues come to the camera from the ball presentation itself, which owns both.</remarks>
public interface ICameraDirector
{
    /// <summary>The follow camera goes back to where it started.</summary>
    void ResetFollow();

    void ResetCamera();

    void SetCameraByMatchEvent(MatchStateType previousMatchEventType, int ballOwner);

    void OnShootViewStart(Vector3 ballPositionOnShoot, Vector3 playerPositionOnShoot);

    void OnShootViewEnd(ShootResult result);

    void OnManualOperateViewStart(Vector3 playerPosition, Action manualOperate);

    void OnFingerRotate(Vector2 delta);
}
