using Platform;

namespace Vantor.Display;

/// <summary>What the presentation reads of one player action record: the clip state, its start and cross-fade, its
/// ball touches, its kind and the few details of a save and a dribble that the players' handlers use.</summary>
/// <remarks>
/// Each field is one field of the host's action record: nameHash; transitionDuration; actionStartFrame's time,
/// position, rotation and isNormalPlayOnStart; playerAction.playerActionType; firstBallOffset's and
/// lastBallOffset's offset, deltaTime and normalizedTime; focusType; isWithBallAction; isStartOnNormalPlayOn;
/// the save's savePosition, savePositionHeight and ikGoal; the dribble's isStolen.
/// </remarks>
public struct ActionCue
{
    public int nameHash;
    public float transitionDuration;
    public float startTime;
    public Vector2 startPosition;
    public Vector2 startRotation;
    public int playerActionType;
    public Vector3 firstBallOffset;
    public float firstBallDeltaTime;
    public float firstBallNormalizedTime;
    public Vector3 lastBallOffset;
    public float lastBallDeltaTime;
    public float lastBallNormalizedTime;
    public int focusType;
    public bool isWithBallAction;
    public bool isStartOnNormalPlayOn;
    public Vector2 savePosition;
    public float savePositionHeight;
    public int saveIkGoal;
    public bool dribbleIsStolen;

    /// <summary>Time of the last ball contact: the start time plus the last touch's delta time.</summary>
    public readonly float GetLastBallTime() => startTime + lastBallDeltaTime;

    public readonly float GetFirstBallTime() => startTime + firstBallDeltaTime;

    public readonly bool hasAthleteAction() => playerActionType != ActionKinds.None;

    /// <summary>The start point (x, 0, y) plus the start rotation applied to an offset in the player's frame.</summary>
    public readonly Vector3 BallAt(Vector3 offset) => new Vector3(startPosition.x, 0, startPosition.y) + StartRotation() * offset;

    public readonly Quaternion StartRotation() => MovementSample.Rotation(startRotation);
}
