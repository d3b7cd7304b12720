using Platform;

namespace Vantor.Engine;

/// <summary>One clip instance in a player's queue: the clip, when and where it starts and ends, and how it moves him.</summary>
/// <remarks>A new instance has every field zero, false or null; pushing it times and places it.</remarks>
public class Animation
{
    public RawData animationInfo = null!;
    public bool hasBall;
    public bool uninterruptible;
    public bool disableTransition;
    public string? type;
    public Vector2 position;
    public Vector2 bodyDirection;
    public Vector2 startPosition;
    public Vector2 targetPosition;
    public Vector2 startBodyDirection;
    public Vector2 targetBodyDirection;
    public float startTime;
    public int transitionFrame;
    public float transitionDuration;
    public bool isAutoMotion;
    public bool isSmoothMotion;
    public bool isDribble;
    public MoveType moveType;
    public float originalAngleDiff;
    public float remainAngleDiff;
    public float animationAngle;
    public float speed;
    public Vector2 circleCenter;
    public bool isLeftSide;
    public float radius;
}
