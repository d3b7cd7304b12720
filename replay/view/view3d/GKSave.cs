/*
 * Turns the arrival of a ball into a timed keeper animation in three stages. When2Play stores a
 * plan in the private fields (target point, trigger, playing speed, catch and landing moments) and
 * returns the steps to wait; PlaySaveBallMove then fires the trigger; SubUpdate, called once per
 * step, steers the body by the same plan. The order matters, because the later stages only read
 * what When2Play left. Start has to measure the clips first, since the waiting time is computed
 * from their lengths. Reset drops the planned trigger and the holding flags, and GoalKeeper drives
 * the whole sequence.
 */
using Platform;

namespace Pelko;

/// <summary>A keeper's save: it picks the dive or the catch by the ball's height and side, works out how many steps to
/// wait so that the catch moment of the animation meets the ball, and while the save plays brings the hand to the ball
/// and the body down before the goal line, holding the ball when the save catches it.</summary>
/// <remarks>A goal is met late, and against a scored penalty the keeper may go the wrong way: both are drawn from the
/// engine's own unseeded random source (<see cref="RandomSource"/>), not from the replay's generator.</remarks>
public class GKSave : MonoBehaviour
{
    public const string LeftPalmPath = "Root/Hips/Spine/Spine1/LeftShoulder/LeftArm/LeftForeArm/LeftHand/LeftPalm";
    public const string RightPalmPath = "Root/Hips/Spine/Spine1/RightShoulder/RightArm/RightForeArm/RightHand/RightPalm";
    public const string LeftDiveState = "Base Layer.LSideCatch";
    public const string RightDiveState = "Base Layer.RSideCatch";
    public const string FrontCatchState = "Base Layer.StandFrontCatch";
    /// <summary>
    /// SubUpdate compares these hashes with fullPathHash, so the names they come from must carry
    /// the layer prefix, as in "Base Layer.LSideCatch".
    /// </summary>
    private static readonly int LeftDive = Animator.StringToHash(LeftDiveState);
    private static readonly int RightDive = Animator.StringToHash(RightDiveState);
    private static readonly int FrontCatch = Animator.StringToHash(FrontCatchState);
    private static readonly int BallHeight = Animator.StringToHash("SCBallHeight");

    /// <summary>The save zone: the strip between these distances in front of a goal line.</summary>
    public static float _maxDisBeforeGoalLine = 1f;
    /// <summary>
    /// Both bounds are static and so shared by all keepers. With 0.5 and 1 the zone is x 0.5 to 1
    /// at one goal and FIELD_X - 1 to FIELD_X - 0.5 at the other.
    /// </summary>
    public static float _minDisBeforeGoalLine = 0.5f;

    /// <summary>
    /// Divided by TIME_SCALE here and multiplied by it again in getStandardAniSpeed, so the default
    /// animator speed comes out as 1.7.
    /// </summary>
    public float factorAniPlaySpeed = 1.7f / FieldConfig.TIME_SCALE;
    /// <summary>
    /// Sideways distance in z between ball and keeper from which he dives; below it he catches
    /// standing.
    /// </summary>
    public float distance_close_far = 0.2f;
    public float height_high = 3.4f;
    public float height_mid = 2.8f;
    public float height_low = 0.3f;
    /// <summary>
    /// The mP_ values are fractions of a clip's length: catchBall is when the hand meets the ball,
    /// land is when the body is down. When2Play blends neighbouring ones by ball height.
    /// </summary>
    public float mP_catchBall_side_mid = 0.138f;
    public float mP_land_side_mid = 0.441f;
    public float mP_catchBall_side_low = 0.22f;
    public float mP_land_side_low = 0.42f;
    public float mP_catchBall_front_low = 0.245f;
    public float mP_catchBall_front_mid = 0.259f;
    public float mP_catchBall_front_high = 0.348f;
    /// <summary>
    /// Clip lengths in fixed steps, overwritten by MeasureClips for the clips it finds. A count
    /// left at 0 pulls the computed run-up to the catch towards 0 and so lengthens the wait.
    /// </summary>
    public int frames_fc_low;
    public int frames_fc_mid;
    public int frames_fc_high;
    public int frames_sc_low;
    public int frames_sc_mid;
    public Transform? transLeftPalm;
    public Transform? transRightPalm;
    public Vector3 offsetPosLeftPalm = new(0.029f, -0.071f, 0f);
    public Vector3 offsetPosRightPalm = new(-0.02f, -0.065f, 0f);
    private Animator? _animator;
    private float _disBeforeGoalLineWhenGKFall = 0.25f;
    private string? _strNextTrigger;
    private string? _strNextState;
    private float _nextStateSpeed;
    private float _normalizedPeriod_start_catch;
    /// <summary>
    /// Written for side dives only; a front catch leaves the former value, and SubUpdate uses the
    /// clip's end instead.
    /// </summary>
    private float _normalizedPeriod_start_land;
    private Vector3 _ballPos;
    private float _xPos_goalline;
    private bool _bHoldingBall;
    private bool _bCatchBallOrNot;

    /// <summary>Where the wrong-way guess and the late reaction are drawn from.</summary>
    public IRandomSource RandomSource { get; set; } = EngineRandom.Shared;

    public string? NextTrigger => _strNextTrigger;
    public string? NextState => _strNextState;
    public float NextStateSpeed => _nextStateSpeed;
    public float CatchTime => _normalizedPeriod_start_catch;
    public float LandTime => _normalizedPeriod_start_land;
    public Vector3 BallPos => _ballPos;
    public float GoalLineX => _xPos_goalline;
    public bool HoldingBall => _bHoldingBall;
    public bool CatchesBall => _bCatchBallOrNot;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        if (_animator != null)
        {
            _animator.speed = getStandardAniSpeed();
            // Comes before any plan, because When2Play reads the measured step counts.
            MeasureClips(_animator.runtimeAnimatorController);
        }
        if (transLeftPalm == null) transLeftPalm = transform.Find(LeftPalmPath);
        if (transRightPalm == null) transRightPalm = transform.Find(RightPalmPath);
    }

    /// <summary>Each save clip's length in fixed steps at the standard speed, by the clip's name.</summary>
    public void MeasureClips(RuntimeAnimatorController? controller)
    {
        if (controller == null) return;
        float standard = getStandardAniSpeed();
        foreach (var clip in controller.animationClips)
        {
            // NFrameCount acts as steps per second: a clip of 3.4 s at speed 1.7 lasts 2 s, which
            // gives 120 steps.
            int frames = (int)MathF.Round(clip.length / standard * GameConfig.NFrameCount);
            switch (clip.name)
            {
                case "3D_GK_sidecatch_low01": frames_sc_low = frames; break;
                case "3D_GK_sidecatch01": frames_sc_mid = frames; break;
                case "3D_GK_down_catch1": frames_fc_low = frames; break;
                case "3D_GK_frontcatch": frames_fc_high = frames; break;
                case "anm_PL00_GK_punch_02_f_up": frames_fc_mid = frames; break;
            }
        }
    }

    public float getStandardAniSpeed() => factorAniPlaySpeed * FieldConfig.TIME_SCALE;

    /// <summary>
    /// The cleared trigger is also how GoalKeeper recognises that no plan exists when a shot goes
    /// wide. Target, catch time and planned speed stay until the next When2Play overwrites them.
    /// </summary>
    public void Reset()
    {
        _bHoldingBall = false;
        _bCatchBallOrNot = false;
        _strNextTrigger = null;
        _strNextState = null;
        if (_animator != null) _animator.speed = getStandardAniSpeed();
    }

    public bool IsPosZGood2Save(float posZ) =>
        posZ >= FieldConfig.FIELD_Y / 2f - FieldConfig.GOAL_LENGTH / 2f && posZ <= FieldConfig.FIELD_Y / 2f + FieldConfig.GOAL_LENGTH / 2f;

    /// <summary>
    /// Despite its name, offsetZ receives the distance in x from the middle of the zone; z is only
    /// tested. It is filled even when the result is false, and GoalKeeper uses it to rank frames
    /// outside the zone.
    /// </summary>
    public bool IsPosGood2Save(Vector3 pos, out float offsetZ)
    {
        bool x = IsPosXGood2Save(pos.x, out offsetZ);
        return x && IsPosZGood2Save(pos.z);
    }

    public bool IsPosGood2Save(Vector3 pos) => IsPosXGood2Save(pos.x) && IsPosZGood2Save(pos.z);

    public bool IsPosXGood2Save(float posX, out float offsetX)
    {
        Zone(posX, out float lo, out float hi);
        // Measured from the zone's middle, not its edge: for a zone of 0.5 to 1, x = 2 gives 1.25.
        offsetX = MathF.Abs(posX - (lo + hi) / 2f);
        return posX >= lo && posX <= hi;
    }

    public bool IsPosXGood2Save(float posX)
    {
        Zone(posX, out float lo, out float hi);
        return posX >= lo && posX <= hi;
    }

    public float ClampPosXGood2Save(float posX)
    {
        Zone(posX, out float lo, out float hi);
        return Mathf.Clamp(posX, lo, hi);
    }

    // The save zone of the goal in whose half the point lies.
    private static void Zone(float posX, out float lo, out float hi)
    {
        // A point exactly on the halfway line counts towards the goal at FIELD_X.
        if (posX < FieldConfig.FIELD_X / 2f)
        {
            lo = _minDisBeforeGoalLine;
            hi = _maxDisBeforeGoalLine;
        }
        else
        {
            lo = FieldConfig.FIELD_X - _maxDisBeforeGoalLine;
            hi = FieldConfig.FIELD_X - _minDisBeforeGoalLine;
        }
    }

    public float getRatio(float v, float a, float b) => (v - a) / (b - a);

    public float getWeightedVal(float ratio, float a, float b) => (1f - ratio) * a + ratio * b;

    /// <summary>Plans the save of a ball that reaches <paramref name="ballPos"/> in <paramref name="frames2CatchBall"/>
    /// steps; returns the steps to wait before the animation starts.</summary>
    public int When2Play(int frames2CatchBall, Vector3 ballPos, bool doesSaveSuccess, bool catchBallOrNot, bool mayGuessWrongDir)
    {
        // Must be at least 1, since the hurried case below divides by it; GoalKeeper passes the
        // frame index plus one.
        int f = frames2CatchBall;
        var keeper = transform.localPosition;
        float x = ballPos.x, y = ballPos.y, z = ballPos.z;
        bool wrongGuess = false;
        if (!doesSaveSuccess && mayGuessWrongDir && MathF.Abs(z - keeper.z) > distance_close_far)
        {
            // Mirrors the ball about the keeper: with him at z 37.5 and the ball at 39 the guess
            // is 36. A mirrored point outside the goal mouth is dropped before any draw is made.
            float mirrored = keeper.z - (z - keeper.z);
            if (IsPosZGood2Save(mirrored) && RandomSource.Range(0, 2) == 0)
            {
                z = mirrored;
                wrongGuess = true;
            }
        }
        // A save without a catch must still look reachable, so the target is pulled into the
        // keeper's height range and between the posts. In the other cases height and z stay as
        // given or mirrored.
        if (doesSaveSuccess && !catchBallOrNot)
        {
            y = Mathf.Clamp(y, height_low, height_high);
            z = Mathf.Clamp(z, FieldConfig.FIELD_Y / 2f - FieldConfig.GOAL_LENGTH / 2f, FieldConfig.FIELD_Y / 2f + FieldConfig.GOAL_LENGTH / 2f);
        }
        // The chosen ball frame may only be the nearest one to the zone, so x is clamped into it:
        // 3 becomes 1 at the low-x goal.
        _ballPos = new Vector3(ClampPosXGood2Save(x), y, z);
        _bCatchBallOrNot = catchBallOrNot;
        _xPos_goalline = keeper.x <= FieldConfig.FIELD_X / 2f ? _disBeforeGoalLineWhenGKFall : FieldConfig.FIELD_X - _disBeforeGoalLineWhenGKFall;

        float c;
        int a;
        if (MathF.Abs(z - keeper.z) >= distance_close_far)
        {
            const float middle = FieldConfig.FIELD_X / 2f;
            // Left and right swap with the goal he guards. At the low-x goal a ball at greater z
            // is on his left, at the other goal a ball at smaller z is.
            bool left = (z >= keeper.z && _xPos_goalline < middle) || (z < keeper.z && _xPos_goalline > middle);
            _strNextTrigger = left ? "LTrySideCatch" : "RTrySideCatch";
            _strNextState = left ? LeftDiveState : RightDiveState;
            // The clamped height drives both the animator's blend and the timing, which keeps them
            // in step. For y = 1.55, r is 0.5 and c is 0.5 * 0.138 + 0.5 * 0.22 = 0.179.
            float h = Mathf.Clamp(y, height_low, height_mid);
            _animator?.SetFloat(BallHeight, h);
            float r = (h - height_low) / (height_mid - height_low);
            c = r * mP_catchBall_side_mid + (1f - r) * mP_catchBall_side_low;
            a = (int)MathF.Floor((1f - r) * frames_sc_low + r * frames_sc_mid);
            _normalizedPeriod_start_land = (1f - r) * mP_land_side_low + r * mP_land_side_mid;
        }
        else
        {
            _strNextTrigger = "TryStandFrontCatch";
            _strNextState = FrontCatchState;
            float h = Mathf.Clamp(y, height_low, height_high);
            _animator?.SetFloat(BallHeight, h);
            // Two blends meet at height_mid, where both give the mid values, so timing does not
            // jump there. For h = 3.1 the upper one gives r = 0.5 and c = 0.3035.
            if (h <= height_mid)
            {
                float r = (h - height_low) / (height_mid - height_low);
                c = r * mP_catchBall_front_mid + (1f - r) * mP_catchBall_front_low;
                a = (int)MathF.Floor((1f - r) * frames_fc_low + r * frames_fc_mid);
            }
            else
            {
                float r = (h - height_mid) / (height_high - height_mid);
                c = r * mP_catchBall_front_high + (1f - r) * mP_catchBall_front_mid;
                a = (int)MathF.Floor((1f - r) * frames_fc_mid + r * frames_fc_high);
            }
        }
        _normalizedPeriod_start_catch = c;
        // Steps from the clip's start to its catch moment at standard speed: c = 0.179 of 90 steps
        // gives 16.
        int b = (int)MathF.Floor(c * a);
        // A goal is met late: the keeper dives after the ball has passed.
        if (!doesSaveSuccess && !wrongGuess)
            f += (int)MathF.Round(RandomSource.Range(0.2f, 0.4f) / FieldConfig.TIME_SCALE * GameConfig.NFrameCount);
        // The ball comes sooner than the clip's catch moment, so the save starts at once and plays
        // faster: b = 16 and f = 10 give speed 3.2.
        if (f < b)
        {
            _nextStateSpeed = b / (float)f * 2f;
            return 0;
        }
        _nextStateSpeed = getStandardAniSpeed();
        // Starting this much later puts the catch moment on the ball's arrival: f = 50 and b = 16
        // wait 34 steps.
        return f - b;
    }

    /// <summary>Starts the planned save.</summary>
    public void PlaySaveBallMove()
    {
        // Only the trigger is set here; the planned speed is applied by SubUpdate once the save
        // state is reached.
        if (_strNextTrigger != null) _animator?.SetTrigger(_strNextTrigger);
    }

    /// <summary>One fixed step of the playing save: the hand goes to the ball until the catch, the body then down before the line.</summary>
    public void SubUpdate()
    {
        if (_animator == null) return;
        var state = _animator.GetCurrentAnimatorStateInfo(0);
        bool leftDive = state.fullPathHash == LeftDive, rightDive = state.fullPathHash == RightDive, front = state.fullPathHash == FrontCatch;
        // During a transition, or in another state, neither speed nor target matching is touched.
        if (!(leftDive || rightDive || front) || _animator.IsInTransition(0)) return;
        if (_animator.speed != _nextStateSpeed) _animator.speed = _nextStateSpeed;
        float t = state.normalizedTime, c = _normalizedPeriod_start_catch;
        // The body is brought down at the keeper's present z, so only x and height are pulled
        // towards the landing point.
        var ground = new Vector3(_xPos_goalline, 0f, transform.position.z);
        if (leftDive || rightDive)
        {
            // A dive reaches with the opposite hand, and that hand's palm then takes the ball.
            var hand = leftDive ? _WhichHand.RightHand : _WhichHand.LeftHand;
            if (t <= c)
                _animator.MatchTarget(_ballPos, Quaternion.identity, hand == _WhichHand.RightHand ? AvatarTarget.RightHand : AvatarTarget.LeftHand,
                    new MatchTargetWeightMask(Vector3.one, 0f), 0f, c);
            else
            {
                _animator.MatchTarget(ground, Quaternion.identity, AvatarTarget.Root, new MatchTargetWeightMask(Vector3.one, 0f), c, _normalizedPeriod_start_land);
                // The flag lets the ball be attached once; if no ball was found it stays false and
                // the next step tries again.
                if (!_bHoldingBall && _bCatchBallOrNot) Start2HoldBall(hand);
                // Runs after the planned speed was set above, so a hurried dive ends each step
                // after landing at standard speed.
                if (t > _normalizedPeriod_start_land) _animator.speed = getStandardAniSpeed();
            }
            return;
        }
        // The zero y weight leaves the hand's height to the clip, which was chosen by the ball
        // height parameter.
        if (t <= c)
            _animator.MatchTarget(_ballPos, Quaternion.identity, AvatarTarget.RightHand, new MatchTargetWeightMask(new Vector3(1f, 0f, 1f), 0f), 0f, c);
        else
        {
            _animator.MatchTarget(ground, Quaternion.identity, AvatarTarget.Root, new MatchTargetWeightMask(Vector3.one, 0f), c, 1f);
            if (!_bHoldingBall && _bCatchBallOrNot) Start2HoldBall(_WhichHand.LeftHand);
        }
    }

    /// <summary>The ball lies in a palm: it stops following its frames until it is reset.</summary>
    public void Start2HoldBall(_WhichHand whichHand)
    {
        var ball = StadiumManager.Instance?.GetTheBall();
        if (ball == null) return;
        ball.Captured();
        // Set before the palm check, so with no palm the ball is still captured and the attempt is
        // not repeated.
        _bHoldingBall = true;
        var palm = whichHand == _WhichHand.RightHand ? transRightPalm : transLeftPalm;
        if (palm == null) return;
        ball.transform.SetParent(palm, true);
        // Set after parenting, because the offset is relative to the palm.
        ball.transform.localPosition = whichHand == _WhichHand.RightHand ? offsetPosRightPalm : offsetPosLeftPalm;
    }
}
