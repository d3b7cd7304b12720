using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The match scene's camera as the hub sees it: every cue goes to the broadcast director, which plans the camera controller's moves.</summary>
/// <remarks>The scene has no follow camera, so nothing returns to a start; the manual-operation and finger hooks show nothing.</remarks>
public sealed class CameraDirector : ICameraDirector
{
    public void ResetFollow() { }

    public void ResetCamera() => CameraCtrlUtils.ResetCamera();

    public void OnBallActionStart(in BallSegment segment) => CameraCtrlUtils.OnBallActionStart(segment);

    public void CheckBroadcastSpotSwitch(in BallSegment segment) => CameraCtrlUtils.CheckBroadcastSpotSwitch(segment);

    public void SetCameraByMatchEvent(MatchStateType previousMatchEventType, int ballOwner) => CameraCtrlUtils.SetCameraByMatchEvent(previousMatchEventType, ballOwner);

    public void OnShootViewStart(Vector3 ballPositionOnShoot, Vector3 playerPositionOnShoot) => CameraCtrlUtils.OnShootViewStart(ballPositionOnShoot, playerPositionOnShoot);

    public void OnShootStart(in BallShoot shoot) => CameraCtrlUtils.OnShootStart(shoot);

    public void OnShootViewEnd(ShootResult result) => CameraCtrlUtils.OnShootViewEnd(result);

    public void OnSaveBounceFreeFly(Vector3 destLookat) => CameraCtrlUtils.OnSaveBounceFreeFly(destLookat);

    public void OnManualOperateViewStart(Vector3 playerPosition, Action manualOperate) => CameraCtrlUtils.OnManualOperateViewStart(playerPosition, manualOperate);

    public void OnFingerRotate(Vector2 delta) => CameraCtrlUtils.OnFingerRotate(delta);
}
