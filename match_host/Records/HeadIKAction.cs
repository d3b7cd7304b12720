using System.Globalization;
using Platform;

namespace Vantor.Display;

/// <summary>One head look-at request of a player: when it runs, how its weight rises, and what he looks at (the ball, a
/// player, the goal his side attacks, or over a shoulder); the head never turns more than 60 degrees from his facing.</summary>
public struct HeadIKAction
{
    public enum LookDirection { Undetermined = 0, Left = 1, Right = 2 }

    public const int LOOK_AT_NOTHING_ID = -1;
    public const int LOOK_AT_LEFT_SHOULDER_ID = 100;
    public const int LOOK_AT_RIGHT_SHOULDER_ID = 101;
    public const int LOOK_AT_GATE_ID = 200;
    public const float LEFT_ROTATE = -60f;
    public const float RIGHT_ROTATE = 60f;
    public const float LEFT_ROTATE_BACK = -120f;
    public const float RIGHT_ROTATE_BACK = 120f;

    public int ikType;
    public float weight, startWeight, targetWeight, bodyWeight, headWeight, eyesWeight, clampWeight;
    public int targetId;
    public float startTime, duration, lookSmoother;
    /// <summary>The looking player's display id, model and head bone.</summary>
    public int id;
    public Transform? transform;
    public Transform? head;
    public LookDirection lookDirection;
    public Vector3 TargetPosition;
    public bool isRunning;

    public readonly float EndTime => startTime + duration;

    public void Init(int playerId, Transform? model, Transform? headBone)
    {
        id = playerId;
        transform = model;
        head = headBone;
        isRunning = false;
    }

    public void Start(float weightAtStart) => startWeight = weightAtStart;

    /// <summary>One step at the display clock's time and step; false once the request has ended.</summary>
    public bool Update(float currentTime, float deltaTime)
    {
        if (currentTime < startTime)
        {
            weight = 0f;
            return true;
        }
        if (currentTime > startTime + duration)
        {
            isRunning = false;
            return false;
        }
        if (!isRunning)
        {
            weight = startWeight;
            isRunning = true;
        }
        weight += (targetWeight - weight) * Math.Min(1f, lookSmoother * deltaTime);
        var hub = MatchHub.GetInstance();
        switch (targetId)
        {
            case Constants.BallId:
                if (hub?.ballActionExecutor is { } ball) TargetPosition = GetBallPosition(ball.GetBallPosition());
                break;
            case LOOK_AT_GATE_ID:
                TargetPosition = TuneTargetPosition(TeamStateManager.GetInstance().GetOppositeGoalGate(id));
                break;
            case >= 0 and < Constants.PlayersOnCourtBothTeam:
                if (hub != null) TargetPosition = TuneTargetPosition(hub.GetPlayerPosition(targetId));
                break;
            case LOOK_AT_LEFT_SHOULDER_ID:
            case LOOK_AT_RIGHT_SHOULDER_ID:
                if (transform != null)
                {
                    var turned = Quaternion.Euler(0f, targetId == LOOK_AT_LEFT_SHOULDER_ID ? LEFT_ROTATE : RIGHT_ROTATE, 0f) * transform.forward;
                    var p = transform.position + turned;
                    TargetPosition = new Vector3(p.x, HeadHeight + Constants.BallDeltaYAboveHead, p.z);
                }
                break;
        }
        return true;
    }

    private readonly float HeadHeight => head != null ? head.position.y : transform != null ? transform.position.y + 1.7f : 1.7f;

    /// <summary>A point to look at, kept within 60 degrees of the facing, at the head's height.</summary>
    public Vector3 TuneTargetPosition(Vector3 position)
    {
        if (transform == null) return position;
        var at = transform.position;
        var d = Flat(position - at);
        var forward = transform.forward;
        float c = Vector3.Dot(forward, d);
        Vector3 p;
        if (c >= 0.5f) p = at + d;
        else
        {
            ChooseSide(forward, d, c);
            p = at + Quaternion.Euler(0f, lookDirection == LookDirection.Left ? LEFT_ROTATE : RIGHT_ROTATE, 0f) * forward;
        }
        return new Vector3(p.x, HeadHeight, p.z);
    }

    /// <summary>Where the head looks for the ball: towards it when it is in front, else over the shoulder on its side, its
    /// height kept near the head's.</summary>
    public Vector3 GetBallPosition(Vector3 ball)
    {
        if (transform == null) return ball;
        var at = transform.position;
        var d = Flat(ball - at);
        var forward = transform.forward;
        float c = Vector3.Dot(forward, d);
        float h = HeadHeight;
        if (c >= 0f)
        {
            var p = at + d;
            return new Vector3(p.x, Math.Clamp(ball.y, h - Constants.BallDeltaYBelowHead, h + Constants.BallDeltaYAboveHead), p.z);
        }
        ChooseSide(forward, d, c);
        var q = at + Quaternion.Euler(0f, lookDirection == LookDirection.Left ? LEFT_ROTATE_BACK : RIGHT_ROTATE_BACK, 0f) * forward;
        return new Vector3(q.x, Math.Clamp(ball.y, h - 0.5f * Constants.BallDeltaYBelowHead, h + Constants.BallDeltaYAboveHead), q.z);
    }

    // The side to turn to, from the sign of the point's side; a point almost straight behind keeps the side chosen before.
    private void ChooseSide(Vector3 forward, Vector3 d, float c)
    {
        if (lookDirection == LookDirection.Undetermined || c > -0.98f)
            lookDirection = Vector3.Cross(forward, d).y > 0f ? LookDirection.Right : LookDirection.Left;
    }

    private static Vector3 Flat(Vector3 v) => new Vector3(v.x, 0f, v.z).normalized;

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "ik type: {0}, start weight: {1}, target weight: {2}, body weight: {3}, head weight: {4}, eyes weight: {5}, clamp weight: {6}, target id: {7}, start time: {8}, duration: {9}, look smoother: {10}",
        ikType, startWeight, targetWeight, bodyWeight, headWeight, eyesWeight, clampWeight, targetId, startTime, duration, lookSmoother);
}
