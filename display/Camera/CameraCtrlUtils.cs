using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The broadcast camera director: decides what the match camera shows when a ball movement starts, while it runs,
/// at every restart, around a shot, at a save's rebound and at a display reset, and plans the camera controller's moves.</summary>
/// <remarks>
/// The camera always stands on the positive-z side of what it shows and looks towards negative z. Planned durations
/// are divided by the display's time scale so that a move lasts the same stretch of play at any display speed; while
/// the display stands still (time scale 0) moves are planned at normal speed, so that none lasts for ever.
/// The state is process-wide, as the director is. The direction of play and the ball come from the match scene's hub,
/// the display's speed from the match manager; <see cref="CameraDirector"/> hands the hub's cues to it.
/// </remarks>
public static class CameraCtrlUtils
{
    public static int way = 2;
    public static int ballSegNumFromKickOff;
    public static BroadcastSpot broadcastSpot = BroadcastSpot.Invalid;
    public static float defaultFieldOfView = 65f;
    public static float kickoffFieldOfView = 65f;
    public static float specialFieldOfView = 50f;
    public static float specialFieldOfView2 = 30f;
    public static float maxXOffset = 37f;
    public static float yOffset = 6.7f;
    public static float zOffset = 22.5f;
    public static Vector3 kickoffPos = new(0, yOffset, zOffset);
    public static Vector3 kickoffLookat = Vector3.zero;
    public static Vector3 gateUp = new(0, 1.4f, -55f);
    public static Vector3 gateDown = new(0, 1.4f, 55f);
    public static Vector3 penaltyKickPositionUp = new(0, 0, -44f);
    public static Vector3 penaltyKickPositionDown = new(0, 0, 44f);

    private const float Tolerance = 0.001f;

    /// <summary>The side in possession attacks the far goal; without a match display, play goes up.</summary>
    private static bool FromDownToUp => MatchHub.GetInstance()?.IsFromDownToUp() ?? true;

    private static Vector3 Ball => MatchHub.GetInstance()?.ballActionExecutor?.GetBallPosition() ?? Vector3.zero;

    /// <summary>The display's speed at the moment a move is planned; a display standing still plans at normal speed.</summary>
    internal static float PlanningTimeScale
    {
        get
        {
            float s = Time.timeScale;
            return s > 0f ? s : 1f;
        }
    }

    // ---- building blocks ----

    private static void Cut(BroadcastSpot spot, Vector3 p, Vector3 q, float f)
    {
        broadcastSpot = spot;
        CameraCtrl.GetInstance()?.EnqueueCameraMoveAction(p, p, q, q, 0.1f / PlanningTimeScale, 0f, f);
    }

    public static Vector3 getCameraDestPosition(Vector3 e) => new(Math.Clamp(e.x, -maxXOffset, maxXOffset), yOffset, e.z + zOffset);

    public static Vector3 getCameraDestPosition(in BallSegment segment) => getCameraDestPosition(segment.end);

    public static Vector3 getCameraDestLookAtPosition(in BallSegment segment) => segment.end;

    public static bool is24MetersInBox(in BallSegment segment)
    {
        float z = Math.Abs(segment.start.z);
        return ZMath.cmpf(z, 31f) >= 0 && ZMath.cmpf(z, 55f) <= 0;
    }

    public static float getBallActionTypeFov(in BallSegment segment)
    {
        float f = defaultFieldOfView;
        if (FromDownToUp && Vector3.Distance(segment.start, segment.end) > 25f) f = defaultFieldOfView + 20f;
        return segment.ballActionType is BallAction.BallActionType.Prepass or BallAction.BallActionType.Shoot ? specialFieldOfView : f;
    }

    public static float getBallActionTypeMoveDuration(in BallSegment segment)
    {
        float d = segment.endTime - segment.startTime;
        float s = PlanningTimeScale;
        return segment.ballActionType switch
        {
            BallAction.BallActionType.Dribble => d * 0.5f / s,
            BallAction.BallActionType.Prepass => d / s,
            // A slowed display does not lengthen a pass move.
            BallAction.BallActionType.Pass => s >= 1f ? d * 0.25f / s : d * 0.25f,
            BallAction.BallActionType.Shoot => d * 0.5f / s,
            _ => d / s,
        };
    }

    public static void checkCameraMoveWithBallAction(in BallSegment segment)
    {
        var ctrl = CameraCtrl.GetInstance();
        if (ctrl is null) return;
        bool inBox = is24MetersInBox(segment);
        float f = way switch
        {
            2 => inBox ? getBallActionTypeFov(segment) : defaultFieldOfView,
            1 => inBox ? specialFieldOfView : defaultFieldOfView,
            _ => getBallActionTypeFov(segment),
        };
        ctrl.EnqueueCameraMoveAction(ctrl.GetCameraContainerPosition(), getCameraDestPosition(segment), ctrl.lookAt, segment.end,
            getBallActionTypeMoveDuration(segment), 0f, f);
    }

    /// <summary>The camera r metres behind the ball on the line from the far goal (attacking up), or behind the near goal on the line from the ball.</summary>
    internal static (Vector3 Position, Vector3 LookAt) LineCamera(Vector3 b, float r)
    {
        static Vector3 Unit(Vector3 v)
        {
            var flat = new Vector3(v.x, 0, v.z);
            return flat.sqrMagnitude > 0f ? flat.normalized : Vector3.zero;
        }
        if (FromDownToUp)
        {
            var p = b + Unit(b - gateUp) * r;
            return (new Vector3(p.x, yOffset, p.z), gateUp);
        }
        var q = gateDown + Unit(gateDown - b) * r;
        return (new Vector3(q.x, yOffset, q.z), b);
    }

    public static void resetCameraStates()
    {
        var c = CameraCtrl.GetInstance();
        if (c is null) return;
        c.inPositionMove = c.inLookAtMove = c.isCameraFollowPlayer = c.isCameraDefollowPlayer = false;
        c.startTime = Time.unscaledTime;
        c.positionVelocity = c.lookAtVelocity = Vector3.zero;
        c.rotationSpeed = 0f;
        c.SetCameraRotation(new Quaternion(0, 0, 0, 0));
        c.ClearCameraMoveAction();
        c.isShake = false;
        c.forceSwitchCamera = true;
    }

    private static void forceSwitchCamera()
    {
        var c = CameraCtrl.GetInstance();
        if (c is not null) c.forceSwitchCamera = true;
    }

    public static bool isBroadcast(BroadcastSpot bs) => broadcastSpot == bs;

    public static void setBroadcast(BroadcastSpot bs) => broadcastSpot = bs;

    // ---- entry points ----

    /// <summary>A ball movement starts: the first after a kick-off camera is never followed, short ones are ignored,
    /// and under the main spot the camera glides after the ball; under another spot it is reset and waits.</summary>
    public static void OnBallActionStart(in BallSegment segment)
    {
        if (isKickOffBallAction()) return;
        if (ZMath.cmpf(segment.endTime - segment.startTime, 0.2f) <= 0) return;
        if (Math.Abs(segment.start.x) > 37f && Vector3.Distance(segment.start, segment.end) < 5f) return;
        forceSwitchCamera();
        if (broadcastSpot == BroadcastSpot.MainSpot) checkCameraMoveWithBallAction(segment);
        else resetCameraStates();
    }

    /// <summary>The first segment after a kick-off camera (the kick-off pass) is counted, not followed.</summary>
    private static bool isKickOffBallAction()
    {
        if (ballSegNumFromKickOff > 0) return false;
        ballSegNumFromKickOff = 1;
        return true;
    }

    /// <summary>Every frame of a running ball movement: back to the main spot once the restart view's move has run its time.</summary>
    public static void CheckBroadcastSpotSwitch(in BallSegment segment)
    {
        var c = CameraCtrl.GetInstance();
        if (c is null || c.isCameraFollowPlayer || c.isCameraDefollowPlayer) return;
        if (broadcastSpot is BroadcastSpot.MainSpot or BroadcastSpot.PlayBackNormal or BroadcastSpot.PlayBackSpecial or BroadcastSpot.PlayBackGoalView) return;
        if (c.GetCameraMoveActionCount() > 0) return;
        if (ZMath.cmpf(c.GetProgress(), 1f) <= 0) return;
        checkBallPosition(segment);
    }

    private static void checkBallPosition(in BallSegment segment) => changeBroadcastSpot(segment, Vector3.zero);

    private static void changeBroadcastSpot(in BallSegment segment, Vector3 ignored)
    {
        forceSwitchCamera();
        checkCameraMoveWithBallAction(segment);
        broadcastSpot = BroadcastSpot.MainSpot;
    }

    /// <summary>Play resumes after a restart: a cut to the restart's camera (the ball has just been placed).</summary>
    public static void SetCameraByMatchEvent(MatchStateType eventType, int ballOwner)
    {
        resetCameraStates();
        switch (eventType)
        {
            case MatchStateType.NontimedKickOff:
            case MatchStateType.TimedKickOff:
                setKickOffCamera();
                break;
            case MatchStateType.PenaltyKick:
                setPenaltyKickCamera();
                break;
            case MatchStateType.CenterDirectFreeKick:
            case MatchStateType.WingDirectFreeKick:
                setDirectFreeKickCamera();
                break;
            case MatchStateType.IndirectFreeKick:
                setIndirectFreeKickCamera();
                break;
            case MatchStateType.ThrowIn:
                setThrowInCamera();
                break;
            case MatchStateType.GoalKick:
                setGoalKickCamera();
                break;
            case MatchStateType.CornerKick:
                setCornerKickCamera();
                break;
            case MatchStateType.PenaltyShootOutKick:
                setPenaltyShootOutKickCamera();
                break;
        }
    }

    private static void setKickOffCamera()
    {
        ballSegNumFromKickOff = 0;
        Cut(BroadcastSpot.MainSpot, kickoffPos, kickoffLookat, kickoffFieldOfView);
    }

    private static void setPenaltyKickCamera()
    {
        var (p, q) = LineCamera(Ball, specialFieldOfView2);
        Cut(BroadcastSpot.MainSpot, p, q, specialFieldOfView2);
    }

    private static void setDirectFreeKickCamera() => setPenaltyKickCamera();

    /// <summary>Attacking up, the view from behind the ball towards the far goal; attacking down no camera is set.</summary>
    private static void setIndirectFreeKickCamera()
    {
        if (FromDownToUp) Cut(BroadcastSpot.Special, getCameraDestPosition(Ball), gateUp, specialFieldOfView);
    }

    private static void setThrowInCamera() =>
        Cut(BroadcastSpot.Special, CameraCtrl.GetInstance()?.GetCameraContainerPosition() ?? kickoffPos, Ball, specialFieldOfView);

    private static void setGoalKickCamera()
    {
        var ball = Ball;
        if (FromDownToUp) Cut(BroadcastSpot.Special, new Vector3(ball.x, yOffset, 77.5f), gateUp, specialFieldOfView);
        else
        {
            var c = CameraCtrl.GetInstance()?.GetCameraContainerPosition() ?? kickoffPos;
            Cut(BroadcastSpot.Special, new Vector3(ball.x, c.y, c.z), ball, defaultFieldOfView);
        }
    }

    private static void setCornerKickCamera()
    {
        var ball = Ball;
        bool up = FromDownToUp;
        var at = new Vector3(ball.x > 0f ? 50.6f : -50.6f, yOffset, up ? -56.29f : 60f);
        Cut(BroadcastSpot.Special, at, up ? penaltyKickPositionUp : penaltyKickPositionDown, defaultFieldOfView);
    }

    /// <summary>0.3 s before a shot's key point: glide to the 30 m line view of the ball at 30 degrees, and slow the display down.</summary>
    public static void OnShootViewStart(Vector3 ballPositionOnShoot, Vector3 playerPositionOnShoot)
    {
        var c = CameraCtrl.GetInstance();
        // A shot from a point that is no number keeps the view it has.
        if (c is not null && ballPositionOnShoot.isFinite)
        {
            var (p, q) = LineCamera(ballPositionOnShoot, specialFieldOfView2);
            c.destPos = p;
            c.destLookAtPos = q;
            c.destFov = specialFieldOfView2;
        }
        MatchManager.SlowTimeScale(0.2f);
    }

    public static void OnShootStart(in BallShoot shoot) => MatchManager.RevertTimeScalse();

    /// <summary>The shot's flight has ended: a goal widens the view back over 0.5 s; a catch attacking up cuts behind the goal.</summary>
    public static void OnShootViewEnd(ShootResult shootResult)
    {
        var c = CameraCtrl.GetInstance();
        if (c is null) return;
        if (shootResult == ShootResult.Goal)
        {
            var here = c.GetCameraContainerPosition();
            c.EnqueueCameraMoveAction(here, here, c.lookAt, c.lookAt, 0.5f / PlanningTimeScale, 0f, defaultFieldOfView);
        }
        else if (shootResult == ShootResult.Catched && FromDownToUp)
            Cut(BroadcastSpot.Special, new Vector3(Ball.x, yOffset, 77.5f), gateUp, defaultFieldOfView);
    }

    /// <summary>A save sends the ball into free flight: the camera slides across to the given x (the rebound's sideways speed,
    /// which is about where the ball runs to past the post), keeping its height and distance.</summary>
    public static void OnSaveBounceFreeFly(Vector3 destLookat)
    {
        var c = CameraCtrl.GetInstance();
        if (c is null) return;
        var from = c.GetCameraContainerPosition();
        var look = c.lookAt;
        c.EnqueueCameraMoveAction(from, new Vector3(destLookat.x, from.y, from.z), look, new Vector3(destLookat.x, look.y, look.z), 0.5f / PlanningTimeScale, 0f, defaultFieldOfView);
    }

    /// <summary>The display is reset: the camera stands still at the kick-off place looking at the centre spot.</summary>
    public static void ResetCamera()
    {
        ballSegNumFromKickOff = 0;
        broadcastSpot = BroadcastSpot.Invalid;
        CameraCtrl.GetInstance()?.ResetCamera(kickoffPos, kickoffLookat, kickoffFieldOfView);
    }

    public static void SetFarCamera(Vector3 pos0, Vector3 pos1)
    {
        var c = CameraCtrl.GetInstance();
        if (c is null) return;
        // In the ground plane, as the line camera: the camera's height is its own.
        static Vector3 Unit(Vector3 v)
        {
            var flat = new Vector3(v.x, 0, v.z);
            return flat.sqrMagnitude > 0f ? flat.normalized : Vector3.zero;
        }
        Vector3 p, q;
        if (FromDownToUp) { p = pos0 + Unit(pos0 - pos1) * defaultFieldOfView; q = pos1; }
        else { p = pos1 + Unit(pos1 - pos0) * defaultFieldOfView; q = pos0; }
        c.destPos = new Vector3(p.x, yOffset, p.z);
        c.destLookAtPos = q;
        c.destFov = defaultFieldOfView;
    }

    public static void SetWay(int w) => way = w;

    public static void ResetConfig()
    {
        defaultFieldOfView = 65f;
        kickoffFieldOfView = 65f;
        specialFieldOfView = 50f;
        maxXOffset = 30f;
        zOffset = 22.5f;
    }

    public static void setLookAtSpectatorCamera() => ballSegNumFromKickOff = 0;

    public static void SetPlayBackCameraByMatchEvent(MatchStateType eventType, int ballOwner) { }

    // Playback, the shoot-out and the manual operations have no camera of their own: these hooks show nothing.
    public static void SetNormalPlayBackBroadcast() { }
    public static void setPenaltyShootOutKickCamera() { }
    public static void OnManualOperateViewStart(Vector3 manualPlayerPosition, Action action) { }
    public static void OnManualOperateViewPass(in BallSegment segment) { }
    public static void OnManualOperateViewDribble(in BallSegment segment, bool isNextActionDribble) { }
    public static void OnManualOperateViewPrepass(in BallSegment segment) { }
    public static void OnFingerRotate(Vector2 fingerMoveDeltaPosition) { }

    public static void SetDefaultFieldOfView(float value) => defaultFieldOfView = value;
    public static float GetDefaultFieldOfView() => defaultFieldOfView;
    public static void SetKickoffFieldOfView(float value) => kickoffFieldOfView = value;
    public static float GetKickoffFieldOfView() => kickoffFieldOfView;
    public static void SetSpecialFieldOfView(float value) => specialFieldOfView = value;
    public static float GetSpecialFieldOfView() => specialFieldOfView;
    public static void SetMaxXOffset(float value) => maxXOffset = value;
    public static float GetMaxXOffset() => maxXOffset;
    public static void SetZOffset(float value) => zOffset = value;
    public static float GetZOffset() => zOffset;

    /// <summary>Restores the starting state and settings (tests and a new match display start from here).</summary>
    internal static void ResetAll()
    {
        way = 2;
        ballSegNumFromKickOff = 0;
        broadcastSpot = BroadcastSpot.Invalid;
        defaultFieldOfView = kickoffFieldOfView = 65f;
        specialFieldOfView = 50f;
        specialFieldOfView2 = 30f;
        maxXOffset = 37f;
        yOffset = 6.7f;
        zOffset = 22.5f;
        kickoffPos = new Vector3(0, yOffset, zOffset);
    }
}
