/*
 * Decides each fixed step which way an outfield player faces and which animator triggers and
 * floats are set. It works in two passes over the frame buffer: onFrameAdd looks at the newest
 * frame and marks an earlier one, and EntityUpdate acts on that mark when the earlier frame
 * becomes FirstFrame. The base step must run first, since it refreshes the speed, ball position
 * and directions that the later tests read. Those tests form a priority chain in which most
 * branches return, so their order decides the behaviour. PlayerState carries a turn or a wait for
 * a pass from one step to the next.
 */
using Platform;

namespace Pelko;

/// <summary>An outfield footballer of the 3D view: he marks coming shots, passes and tackles in his buffer, and when a
/// mark plays he starts the animation facing whom it is aimed at; between actions he turns round before his path
/// reverses, guards the opposing ball carrier, waits for a pass coming to him, or runs.</summary>
public class Footballer3d : Footballer3dBase
{
    /// <summary>
    /// Must equal the short name of the turn state in the animator: InTurnState compares hashes of
    /// it, and with no match EntityUpdate would drop Turning180 on the next step.
    /// </summary>
    public const string TurnStateName = "3D_180turn";
    private static readonly int TurnState = Animator.StringToHash(TurnStateName);
    private static readonly int TurnTrigger = Animator.StringToHash("turn180");
    private static readonly int ShootTrigger = Animator.StringToHash("ShootBall");
    private static readonly int PassTrigger = Animator.StringToHash("PassBall");
    private static readonly int StealTrigger = Animator.StringToHash("Steal");

    protected override void Start()
    {
        base.Start();
        OnFrameAdd = onFrameAdd;
    }

    /// <summary>A shot, goal, pass or tackle arriving marks the frame that many steps before it, so that the animation
    /// starts in time.</summary>
    public void onFrameAdd()
    {
        int n = FrameCaches.Count - 1;
        if (FrameCaches[n].CType is not { } type) return;
        int delay;
        switch (type)
        {
            case EventType.PenaltyShoot:
            case EventType.Shoot: delay = GameConfig.ShootDelayFrame; break;
            case EventType.Goal: delay = GameConfig.GoalDelayFrame; break;
            case EventType.Pass: delay = GameConfig.PassDelayFrame; break;
            case EventType.Steal: delay = GameConfig.StealDelayFrame; break;
            default: return;
        }
        // The extra 1 allows for the playing frame being taken out of the buffer. With n = 20 and
        // a delay of 5 the mark goes on index 14; when that frame plays, the event's frame has
        // moved to index 5, which is where EntityUpdate looks with GetFrame(delay). An event with
        // too few frames before it gets no mark.
        if (n > delay) setAction(type, n - delay - 1);
    }

    /// <summary>Whether the path from frame 10 to 36 and the path from 26 to 44 point more than about 143° apart while he runs.</summary>
    public bool checkTurn(int frameDelay)
    {
        const int T = GameConfig.Turn180DelayFrame;
        const int h = T / 2;
        // With frameDelay 10 and T 36, a is 8 and h is 18, so A runs from frame 10 to 36 and B
        // from 26 to 44. The count test covers the highest index, a + T, as long as frameDelay is
        // not above h.
        int a = frameDelay - 2;
        if (FrameCaches.Count <= a + T || FrameCaches.Count <= T - 2) return false;
        var p0 = FrameCaches[frameDelay].V3Pos;
        var A = FrameCaches[a + h + frameDelay].V3Pos - p0;
        var B = FrameCaches[a + T].V3Pos - FrameCaches[a + h].V3Pos;
        // Both paths must be longer than 1 unit, so that small shifts of a nearly still player do
        // not count as a reversal. Requiring Moving keeps a turn from being triggered again while
        // it runs.
        return B.sqrMagnitude > 1f && A.sqrMagnitude > 1f && Vector3.Dot(A.normalized, B.normalized) < -0.8f && PlayerState == PlayerStates.Moving;
    }

    /// <summary>The name shows while the player is highlighted, the foot ring while he is marked.</summary>
    public void checkNameAndMarkEffect()
    {
        if (TxtMesh != null)
        {
            var nameObject = TxtMesh.gameObject;
            if (nameObject.activeSelf != FirstFrame.HighLight) nameObject.SetActive(FirstFrame.HighLight);
            if (FirstFrame.HighLight) adjstTitlePosition();
        }
        // Acts only when the ring's visibility differs from the mark, so the effects are not
        // restarted on every step.
        if (FootRing0 != null && FootRing0.gameObject.activeSelf != FirstFrame.Mark)
        {
            foreach (var effect in FootRingEffects)
            {
                if (FirstFrame.Mark && !effect.isPlaying) effect.Play();
                else if (!FirstFrame.Mark) effect.Pause();
            }
            FootRing0.gameObject.SetActive(FirstFrame.Mark);
        }
    }

    // In the turn, or fading into it: a trigger's cross-fade keeps the state it leaves as the current one for a while.
    private static bool InTurnState(Animator? animator)
    {
        if (animator == null) return false;
        var current = animator.GetCurrentAnimatorStateInfo(0);
        if (current.shortNameHash == TurnState) return true;
        return animator.IsInTransition(0) && animator.GetNextAnimatorStateInfo(0).shortNameHash == TurnState;
    }

    public override void EntityUpdate()
    {
        base.EntityUpdate();
        if (!FrameRunning) return;
        checkNameAndMarkEffect();
        var animator = Animator;

        // Ends a wait once the ball is within 0.3, and a turn once the animator has left it. This
        // comes before checkTurn, which accepts only Moving.
        if ((PlayerState == PlayerStates.Ready2TakePass && BallPlayerDis < 0.3f)
            || (PlayerState == PlayerStates.Turning180 && !InTurnState(animator)))
            PlayerState = PlayerStates.Moving;

        // A turn takes precedence over an action marked on the same frame.
        if (checkTurn(GameConfig.TurnDelayFrame))
        {
            // With both flags false SetData leaves the body's rotation alone and only turns the
            // name to the camera.
            SetData(Vector3.zero, Vector3.zero, false, false);
            animator?.SetTrigger(TurnTrigger);
            PlayerState = PlayerStates.Turning180;
            return;
        }

        if (FirstFrame.CNextType is { } action)
        {
            switch (action)
            {
                case EventType.PenaltyShoot:
                case EventType.Shoot:
                {
                    var look = BallPosition;
                    // The event's own frame, now this far ahead in the buffer, names whom the shot
                    // is aimed at; without a key or a matching player he looks at the ball.
                    var aimed = GetFrame(GameConfig.ShootDelayFrame);
                    if (aimed?.LookPlayerKey is { } key && StadiumManager.Instance?.GetAPlayer(key) is { } target)
                        look = target.transform.localPosition;
                    SetData(look, Vector3.zero, false, SpeedNotZero);
                    animator?.SetTrigger(ShootTrigger);
                    return;
                }
                case EventType.Pass:
                {
                    var aimed = FrameCaches.Count > GameConfig.PassDelayFrame ? GetFrame(GameConfig.PassDelayFrame) : null;
                    if (aimed?.LookPlayerKey is { } key)
                    {
                        var receiver = StadiumManager.Instance?.GetAPlayer(key);
                        // A pass frame that names this player himself means the ball is coming to
                        // him, so he waits instead of kicking. A key that finds nobody still plays
                        // the pass, towards the ball.
                        if (receiver != this)
                        {
                            SetData(receiver != null ? receiver.transform.localPosition : BallPosition, Vector3.zero, true, SpeedNotZero);
                            animator?.SetTrigger(PassTrigger);
                        }
                        else PlayerState = PlayerStates.Ready2TakePass;
                    }
                    return;
                }
                case EventType.Steal:
                    SetData(BallPosition, Vector3.zero, false, SpeedNotZero);
                    animator?.SetTrigger(StealTrigger);
                    return;
            }
        }

        var relay = RealTimeMatchMgr.Instance;
        if (relay.CurrentControlBallPlayer is { } carrier && NormalizedSpeed <= GameConfig.DefanceMaxSpeed
            && !relay.CheckIfInControl(Team) && BallPlayerDis < 3f)
        {
            var carrierForward = carrier.transform.forward;
            var forward = transform.forward;
            float angle = Vector3.Angle(carrierForward, forward);
            bool inFront = Vector3.Dot(forward, carrier.transform.position - transform.position) > 0f;
            // Nearly opposite forwards occur both face to face and back to back; inFront keeps
            // only the case where the carrier is ahead of him.
            if (!(angle > 145f && angle <= 180f && inFront)) return;
            SetData(BallPosition, Vector3.zero, false, SpeedNotZero);
            SetGuardFloats(withGuard: true);
            return;
        }
        animator?.SetFloat(GuardId, 0f);

        if (PlayerState == PlayerStates.Turning180)
        {
            SetData(Vector3.zero, Vector3.zero, false, false);
            return;
        }
        // Only a slow receiver turns to the ball and side-steps; at 0.3 or more he falls through
        // to the branches below.
        if (PlayerState == PlayerStates.Ready2TakePass && NormalizedSpeed < 0.3f)
        {
            SetData(BallPosition, Vector3.zero, false, SpeedNotZero);
            SetGuardFloats(withGuard: false);
            return;
        }
        bool marked = FirstFrame.Mark;
        if (!relay.IsInPenaltyShootOut && relay.IsInFreeKick && !marked)
        {
            SetData(Vector3.zero, Vector3.zero, false, false);
            SetGuardFloats(withGuard: false);
        }
        else if (!relay.IsInPenaltyShootOut && !relay.IsInFreeKick)
        {
            // FrontDir is a point, not a direction: the tenth frame's place plus the path up to
            // it. Going from x = 10 to x = 12 he looks at x = 14.
            SetData(FrontDir, Vector3.zero, false, SpeedNotZero);
            animator?.SetFloat(FSpeedId, NormalizedSpeed);
            animator?.SetFloat(LSpeedId, 0f);
        }
        else
        {
            // Reached in a shoot-out, or by a marked player at a free kick; updateAngle is true so
            // that he turns to the ball even while standing.
            SetData(BallPosition, Vector3.zero, false, true);
            animator?.SetFloat(FSpeedId, NormalizedSpeed);
            animator?.SetFloat(LSpeedId, 0f);
        }
    }

    /// <summary>Dresses the body: the shirt, shorts and socks textures on its materials 1, 2 and 4.</summary>
    public override void SetCloth(Clothes clothes)
    {
        // The glove texture is not used here, so material 5 keeps the skin. A piece whose texture
        // does not load keeps what it wore.
        if (MeshRender == null) return;
        DressPiece(1, clothes.uniform_up);
        DressPiece(2, clothes.uniform_down);
        DressPiece(4, clothes.socks);
    }
}
