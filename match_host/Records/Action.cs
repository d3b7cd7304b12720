using Platform;

namespace Vantor.Display;

/// <summary>One player action for the display, at most one per player and tick: the clip, where it starts, what it does and where the ball is at its touches.</summary>
public struct Action
{
    /// <summary>The clip name of the player's current animation; null when he has none.</summary>
    public string? nameTag;
    /// <summary>The animator's state hash of "Base Layer." followed by the clip name (<see cref="Platform.AnimatorHash"/>); 0 without an animation.</summary>
    public int nameHash;
    public float transitionDuration;
    public Frame actionStartFrame;
    /// <summary>Always null as the frame output writes it.</summary>
    public string? skill;
    public PlayerAction playerAction;
    public BallOffset firstBallOffset;
    public BallOffset lastBallOffset;
    public Vector2 offset;
    public float applyOffsetDuration;
    /// <summary>The player's focus: no 0, ball 101, playerGate 102, opponentGate 103, earlyBall 104.</summary>
    public int focusType;
    public bool isWithBallAction;
    public bool isStartOnNormalPlayOn;
    public bool applyOffset;

    public readonly bool hasAthleteAction() => playerAction.playerActionType != PlayerAction.ActionType.None;

    public readonly Vector3 GetFirstBallPosition() => actionStartFrame.GetPosition() + actionStartFrame.GetRotation() * firstBallOffset.offset;

    public readonly Vector3 GetLastBallPosition() => actionStartFrame.GetPosition() + actionStartFrame.GetRotation() * lastBallOffset.offset;

    public readonly float GetFirstBallTime() => actionStartFrame.time + firstBallOffset.deltaTime;

    public readonly float GetLastBallTime() => actionStartFrame.time + lastBallOffset.deltaTime;

    public override readonly string ToString() =>
        "Vantor.Display.Action:" + nameTag + ", actionStartFrame Position:" + actionStartFrame.GetPosition() + ", firstBallOffset:" + firstBallOffset;
}
