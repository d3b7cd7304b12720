using Platform;
using Platform.Rendering;

namespace Pelko;

/// <summary>The broadcast camera of the 3D view: every fixed step it turns about the vertical and slides along the side of
/// the pitch so that the ball stands at a fixed point of the screen, seen from the half of the side in possession; in a
/// shoot-out it takes one of two fixed poses.</summary>
/// <remarks>At a corner it aims at the penalty spot of the goal attacked, from either side: a corner from the near
/// touchline stands too close below the camera to be framed, and aiming at it showed grass; from the far side the taker
/// is in the picture with the box. At a corner or a free kick it may slide nearer the goal lines than in open play, so that a free kick by the box
/// stands at its screen point, and when one begins, or its ball is put down, it cuts to its place at once instead of
/// sliding there over empty grass.</remarks>
public class CameraController : MonoBehaviour
{
    public const float _COURTMID_X = 55f;
    public const float _COURTMID_Z = 37.5f;
    public const float _LENGTH_X = 110f;
    public const float _LENGTH_Z = 75f;

    public float ratioInScreenX = 0.4f;
    public float ratioInScreenY = 0.5f;
    public Camera? camera;
    public Transform? transTarget;
    private Transform? _transBKSelf;
    private Transform? _transBKOppo;
    public float moveSmoothTime = 0.01f;
    private Vector3 _moveCurVelocity;
    private float _rotateSmoothTime = 0.1f;
    public float rotateCurVelocity;
    public float maxRotateSpeed = 60f;
    private Vector3 _localPosInitial = new(55f, 13f, 4.5f);
    private Vector3 _localAnglesInitial = new(22f, 0f, 0f);
    private readonly float _timeCanMoveCamera = 0f;
    public float periodStillAfterKickoff = 2f;
    private Vector3 _v3Pos;
    public Vector3 leftlocalPos_PSO = new(15f, 24.3f, 9.84f);
    public Vector3 leftlocalAngle_PSO = new(37f, -2.8f, 0f);
    public Vector3 rightlocalPos_PSO = new(95f, 24.3f, 9.84f);
    public Vector3 rightlocalAngle_PSO = new(37f, 2.8f, 0f);
    public float fixY = 24.3f;
    public float minZ = -18f;
    public float dis_goal_penaltyPot = 11.5f;

    public Transform? TransBKSelf { set => _transBKSelf = value; }

    public Transform? TransBKOppo { set => _transBKOppo = value; }

    /// <summary>Where the camera slides to.</summary>
    public Vector3 Destination => _v3Pos;

    /// <summary>The smoothing's state carries over from step to step.</summary>
    public Vector3 MoveVelocity => _moveCurVelocity;

    protected override void Awake()
    {
        if (camera == null) camera = GetComponent<Camera>();
    }

    /// <summary>The penalty spot of the half the ball is in.</summary>
    public Vector3 getPenaltyPotPos() => transTarget != null && transTarget.position.x <= _COURTMID_X
        ? new Vector3(dis_goal_penaltyPot, 0f, _COURTMID_Z)
        : new Vector3(_LENGTH_X - dis_goal_penaltyPot, 0f, _COURTMID_Z);

    /// <summary>One step of the camera.</summary>
    public void CameraUpdate()
    {
        if (transTarget == null || _transBKSelf == null || _transBKOppo == null) return;
        if (!(Time.time > _timeCanMoveCamera)) return;
        var relay = RealTimeMatchMgr.Instance;
        var t = transform;
        if (relay.IsInPenaltyShootOut)
        {
            bool leftGoal = transTarget.position.x < _COURTMID_X;
            t.localPosition = leftGoal ? leftlocalPos_PSO : rightlocalPos_PSO;
            t.localRotation = Quaternion.Euler(leftGoal ? leftlocalAngle_PSO : rightlocalAngle_PSO);
            return;
        }
        var keeper = relay.TeamInControlId == TeamEnum.Home ? _transBKSelf : _transBKOppo;
        bool fromLeft = keeper.localPosition.x <= _COURTMID_X;
        // At a corner: the penalty spot of the goal the side in control attacks, the one away from its keeper, whether
        // the ball has been put down at the flag yet or not.
        var target = relay.IsInCorner
            ? new Vector3(fromLeft ? _LENGTH_X - dis_goal_penaltyPot : dis_goal_penaltyPot, 0f, _COURTMID_Z)
            : transTarget.position;
        bool setPiece = relay.IsInCorner || relay.IsInFreeKick;
        // A set piece begins, or its ball is put down at its place: the camera cuts there.
        bool cut = setPiece && (!_inSetPiece || (target - _lastTarget).magnitude > CutDistance);
        _inSetPiece = setPiece;
        _lastTarget = target;

        float dt = Time.fixedDeltaTime;
        float wanted = CaculateAngleY(target, fromLeft);
        var angles = t.localEulerAngles;
        float current = GeoUtil.ClampAngle_minus180_180(angles.y);
        float yaw = cut ? wanted : Mathf.SmoothDamp(current, wanted, ref rotateCurVelocity, _rotateSmoothTime, maxRotateSpeed, dt);
        if (cut) rotateCurVelocity = 0f;
        t.localEulerAngles = new Vector3(angles.x, yaw, angles.z);

        // A camera that looks level (or up) sees no ground at its screen point: it holds its place until it looks down again.
        if (!TryGroundPoint(CaculateRayThroughScreenPoint(fromLeft), out var onGround)) return;
        var d = target - onGround;
        var local = t.localPosition;
        _v3Pos = local + new Vector3(d.x, 0f, d.z);
        _v3Pos.x = setPiece
            ? Mathf.Clamp(_v3Pos.x, GameConfig.SetPieceCameraPosXMin, GameConfig.SetPieceCameraPosXMax)
            : Mathf.Clamp(_v3Pos.x, GameConfig.CameraPosXMin, GameConfig.CameraPosXMax);
        if (cut)
        {
            _moveCurVelocity = Vector3.zero;
            t.localPosition = new Vector3(_v3Pos.x, fixY, Math.Max(_v3Pos.z, minZ));
            return;
        }
        var smoothed = Vector3.SmoothDamp(local, _v3Pos, ref _moveCurVelocity, moveSmoothTime, float.PositiveInfinity, dt);
        t.localPosition = new Vector3(smoothed.x, fixY, Math.Max(smoothed.z, minZ));
    }

    // Whether the last step was at a corner or a free kick, and where the camera aimed.
    private bool _inSetPiece;
    private Vector3 _lastTarget;

    /// <summary>A jump of the aimed point farther than this in one step (a ball put down for a set piece) is cut to.</summary>
    public const float CutDistance = 10f;

    /// <summary>The yaw, in degrees, that keeps the target at its screen point.</summary>
    public float CaculateAngleY(Vector3 targetPos) => CaculateAngleY(targetPos, FromLeftHalf());

    public float CaculateAngleY(Vector3 targetPos, bool fromLeft)
    {
        float across = (targetPos.z / _LENGTH_Z * 100f - 30f) * 0.25f;
        float u = targetPos.x / _LENGTH_X;
        return fromLeft ? across + (u * 100f - 30f) / 2.5f : -(across + ((1f - u) * 100f - 30f) / 2.5f);
    }

    /// <summary>The camera's ray through the screen point where the target should stand.</summary>
    public Ray CaculateRayThroughScreenPoint() => CaculateRayThroughScreenPoint(FromLeftHalf());

    public Ray CaculateRayThroughScreenPoint(bool fromLeft)
    {
        var cam = camera ?? GetComponent<Camera>();
        float s = fromLeft ? ratioInScreenX : 1f - ratioInScreenX;
        var point = new Vector3(s * Screen.width, ratioInScreenY * Screen.height, 0f);
        if (cam != null) return cam.ScreenPointToRay(point);
        return new Ray(transform.position, transform.forward);
    }

    private bool FromLeftHalf()
    {
        var keeper = RealTimeMatchMgr.Instance.TeamInControlId == TeamEnum.Home ? _transBKSelf : _transBKOppo;
        return keeper == null || keeper.localPosition.x <= _COURTMID_X;
    }

    /// <summary>Where a ray meets the ground plane through the origin; false for a ray that never comes down to it.</summary>
    public static bool TryGroundPoint(Ray ray, out Vector3 point) => GeoUtil.TryRayPlaneCrossPoint(ray, Vector3.up, Vector3.zero, out point);
}
