using System.Globalization;
using Platform;

namespace Vantor.Display;

/// <summary>The camera director's view of the ball movement being played: its kind, end points and times.</summary>
public struct BallSegment
{
    public BallAction.BallActionType ballActionType;
    public Vector3 start;
    public Vector3 end;
    public float startTime;
    public float endTime;

    public readonly float Time => endTime - startTime;

    /// <summary>The segment of a ball action: a dribble leading into the holder's pass, or a push or lob before his next pass,
    /// counts as a prepass; real passes are passes; shots and anything else are shots.</summary>
    public static BallSegment From(in BallAction action, PlayerAction.ActionType holderCurrentActionType, PlayerAction.ActionType holderNextActionType)
    {
        BallAction.BallActionType kind;
        if (action.ballActionType == BallAction.BallActionType.Dribble)
            kind = holderCurrentActionType == PlayerAction.ActionType.Pass ? BallAction.BallActionType.Prepass : BallAction.BallActionType.Dribble;
        else if (action.ballActionType == BallAction.BallActionType.Pass)
            kind = action.pass.passType <= BallPass.BallPassType.Lob
                ? holderNextActionType == PlayerAction.ActionType.Pass ? BallAction.BallActionType.Prepass : BallAction.BallActionType.Dribble
                : BallAction.BallActionType.Pass;
        else kind = BallAction.BallActionType.Shoot;
        return new BallSegment { ballActionType = kind, start = action.GetStartPosition(), end = action.GetEndPosition(), startTime = action.GetStartTime(), endTime = action.GetEndTime() };
    }

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[ ballActionType: {0}, start: {1}, end: {2}, startTime: {3}, endTime: {4}, Time: {5} ]", ballActionType, start, end, startTime, endTime, Time);
}
