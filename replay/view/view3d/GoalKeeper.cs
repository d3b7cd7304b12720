using Platform;

namespace Pelko;

/// <summary>A keeper of the 3D view: he watches the ball when his side is not in control, and when his frames show a shot
/// coming he picks the ball frame where it crosses his save zone and times a dive or a catch to meet it.</summary>
public class GoalKeeper : Footballer3dBase
{
    private static readonly int NetShoot = Animator.StringToHash("Shoot");
    private static readonly int Back2Idle = Animator.StringToHash("Back2Idle");

    public GKStates _gkState = GKStates.Free;
    public GKSave? _gkSave;
    public float _frames2Save;

    public GKStates State => _gkState;

    protected override void Start()
    {
        base.Start();
        OnFrameAdd = onFrameAdd;
        if (_gkSave == null) _gkSave = GetComponent<GKSave>() ?? gameObject.AddComponent<GKSave>();
    }

    public override void Reset()
    {
        base.Reset();
        Animator?.SetTrigger(Back2Idle);
        _gkSave?.Reset();
        _gkState = GKStates.Free;
        MoveAsFrame = true;
    }

    private static bool IsResult(EventType? t) => t is EventType.PenaltyGoal or EventType.PenaltyFailed or EventType.Goal or EventType.Save;

    private static bool IsShot(EventType? t) => t is EventType.Shoot or EventType.PenaltyShoot;

    /// <summary>A save's result arriving marks the frame <see cref="GameConfig.SaveDelayFrame"/> places before it.</summary>
    public void onFrameAdd()
    {
        int n = FrameCaches.Count;
        int i = n - 1;
        var type = FrameCaches[i].CType;
        if (IsResult(type) && i >= GameConfig.SaveDelayFrame - 1) setAction(type!.Value, n - GameConfig.SaveDelayFrame);
    }

    /// <summary>Inside the pitch's length; in a shoot-out also in the middle of his line.</summary>
    public void clampGKPos()
    {
        var p = transform.localPosition;
        p.x = Mathf.Clamp(p.x, 0.5f, FieldConfig.FIELD_X - 0.5f);
        if (RealTimeMatchMgr.Instance.IsInPenaltyShootOut) p.z = Mathf.Clamp(p.z, FieldConfig.FIELD_Y / 2f - 0.2f, FieldConfig.FIELD_Y / 2f + 0.2f);
        transform.localPosition = p;
    }

    public override void EntityUpdate()
    {
        base.EntityUpdate();
        var animator = Animator;
        if (!FrameRunning)
        {
            animator?.SetFloat(FSpeedId, 0f);
            animator?.SetFloat(LSpeedId, 0f);
            animator?.SetFloat(GuardId, 0f);
            return;
        }
        var data = EngineDataMgr.Instance;
        if (FirstFrame.CType == EventType.Goal)
            (Team == TeamEnum.Home ? data.MyNetAnimator : data.OppoNetAnimator)?.SetTrigger(NetShoot);

        var relay = RealTimeMatchMgr.Instance;
        if (relay.CheckIfInControl(Team))
        {
            if (_gkState == GKStates.WatchingBall) _gkState = GKStates.Free;
        }
        else if (_gkState == GKStates.Free) _gkState = GKStates.WatchingBall;

        if (IsShot(FirstFrame.CType))
        {
            EventType? result = null;
            for (int i = 0; i < FrameCaches.Count; i++)
            {
                var t = FrameCaches[i].CType;
                if (t is EventType.PenaltyGoal or EventType.PenaltyFailed or EventType.Goal or EventType.ShootAside or EventType.Save)
                {
                    result = t;
                    break;
                }
            }
            prepareSaveState(result, 0);
        }
        else if (IsResult(FirstFrame.CNextType))
        {
            var ball = StadiumManager.Instance?.GetTheBall();
            for (int i = 0; i < GameConfig.NFrameCount; i++)
            {
                if (GetFrame(i) is not { } f) break;
                if (IsShot(f.CType)) break;
                if (f.CType != FirstFrame.CNextType) continue;
                if (f.CType == EventType.PenaltyFailed && ball?.GetFrame(i) is { } b && b.V3Pos.x < -FieldConfig.GOAL_DEPTH) break;
                prepareSaveState(f.CType, 0);
                break;
            }
        }

        switch (_gkState)
        {
            case GKStates.Free:
                SetData(FrontDir, Vector3.zero, false, SpeedNotZero);
                animator?.SetFloat(FSpeedId, NormalizedSpeed);
                animator?.SetFloat(LSpeedId, 0f);
                animator?.SetFloat(GuardId, 0f);
                break;
            case GKStates.WatchingBall:
                clampGKPos();
                SetData(relay.IsInPenaltyShootOut ? GameConfig.penaltyPointPos : BallPosition, Vector3.zero, false, true);
                SetGuardFloats(withGuard: true);
                break;
            case GKStates.Saving:
                _gkSave?.SubUpdate();
                break;
            case GKStates.Wait2Save:
                _frames2Save -= 1f;
                if (_frames2Save == 0f) enterSavingState();
                clampGKPos();
                SetData(BallPosition, Vector3.zero, false, SpeedNotZero);
                SetGuardFloats(withGuard: true);
                break;
        }
    }

    /// <summary>Plans the save for the result coming: the ball frame to meet, and the steps to wait before diving.</summary>
    public void prepareSaveState(EventType? eventType, int index)
    {
        if (eventType is not { } type || _gkSave == null) return;
        if (!chooseOneBestSaveFrame(index, out var frame, out int k)) return;
        bool success, catchBall, mayGuessWrong;
        switch (type)
        {
            case EventType.Save: (success, catchBall, mayGuessWrong) = (true, true, false); break;
            case EventType.Goal: (success, catchBall, mayGuessWrong) = (false, false, false); break;
            case EventType.PenaltyGoal: (success, catchBall, mayGuessWrong) = (false, false, true); break;
            case EventType.PenaltyFailed: (success, catchBall, mayGuessWrong) = (true, false, false); break;
            default:
                // A shot wide: the plan made last stands. With no plan since the last reset there is no save to start, and
                // the keeper goes on watching.
                if (_gkSave.NextTrigger == null) return;
                if (_frames2Save != 0f) _gkState = GKStates.Wait2Save;
                else enterSavingState();
                return;
        }
        int wait = _gkSave.When2Play(k + 1, frame.V3Pos, success, catchBall, mayGuessWrong);
        _frames2Save = wait;
        if (wait == 0) enterSavingState();
        else _gkState = GKStates.Wait2Save;
    }

    /// <summary>The ball frame from the start index on where the ball crosses the save zone inside the goal mouth, or
    /// else the one nearest to the zone; false when the ball has no frame.</summary>
    public bool chooseOneBestSaveFrame(int startIndex, out Player3dFrame frame, out int index)
    {
        frame = default;
        index = -1;
        var ball = StadiumManager.Instance?.GetTheBall();
        if (ball == null || _gkSave == null) return false;
        float best = float.MaxValue;
        for (int i = startIndex; i < GameConfig.NFrameCount; i++)
        {
            if (ball.GetFrame(i) is not { } f) continue;
            if (_gkSave.IsPosGood2Save(f.V3Pos, out float offset))
            {
                frame = f;
                index = i;
                return true;
            }
            if (offset < best)
            {
                best = offset;
                frame = f;
                index = i;
            }
        }
        return index >= 0;
    }

    /// <summary>The dive starts: from now on the animation, not the frames, moves the keeper.</summary>
    public void enterSavingState()
    {
        clampGKPos();
        _gkSave?.PlaySaveBallMove();
        _gkState = GKStates.Saving;
        MoveAsFrame = false;
    }

    /// <summary>Dresses the keeper: kit on materials 1, 2 and 4, gloves on material 5.</summary>
    public override void SetCloth(Clothes clothes)
    {
        if (MeshRender == null) return;
        if (!string.IsNullOrEmpty(clothes.glove)) DressPiece(5, clothes.glove);
        DressPiece(1, clothes.uniform_up);
        DressPiece(2, clothes.uniform_down);
        DressPiece(4, clothes.socks);
    }
}
