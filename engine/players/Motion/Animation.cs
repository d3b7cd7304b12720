using Platform;

namespace Vantor.Engine;

/// <summary>One clip instance in a player's queue: the clip, when and where it starts and ends, and how it moves him.</summary>
/// <remarks>
/// A new instance has every field zero, false or null; pushing it times and places it. A player reuses the
/// records of clips he no longer plays, queues or blends from (<see cref="Clear"/> makes one as new), so a
/// reference to a clip is his to keep only while the clip is one of those.
/// </remarks>
public sealed class Animation : IStockRecord
{
    private RawData clip = null!;

    /// <summary>The clip it plays. Setting it takes the clip's duration, frame count and motion with it (<see cref="clipTime"/>,
    /// <see cref="clipFrames"/>, <see cref="clipSteps"/>): a clip is timed before it is pushed and never retimed while a record plays it.</summary>
    public RawData animationInfo
    {
        get => clip;
        set
        {
            clip = value;
            clipTime = value?.time ?? 0f;
            clipFrames = value?.totalFrame ?? 0;
            clipSteps = value?.Steps;
            clipKey = null;
            clipRowKnown = false;
        }
    }

    /// <summary>The clip's recorded motion frame by frame (<see cref="RawData.Steps"/>), read with the record: playing a
    /// frame reaches neither the clip nor its lists. None without a clip.</summary>
    public ClipStep[]? clipSteps;

    /// <summary>The key of the clip's name once asked for (<see cref="AnimationConfig.KeyOf(Animation)"/>); null before.</summary>
    internal ClipKey? clipKey;
    public string? type;

    // The runtime lays out each kind of field (references, 4-byte values, smaller ones, structs) in the order declared
    // here: the fields every tick asks of the clip a player plays (its timing, its kind and speed, its flags and what the
    // locomotion reads of its key) come last of the 4-byte values, first of the smaller ones and first of the structs,
    // so that they lie side by side.
    public int transitionFrame;
    public float transitionDuration;
    public float originalAngleDiff;
    public float remainAngleDiff;
    public float animationAngle;
    public float radius;
    public float speed;
    public MoveType moveType;
    public float startTime;

    /// <summary>The clip's totalFrame, read with the record.</summary>
    public int clipFrames;

    /// <summary>The clip's time, read with the record: the per-tick questions need not reach the clip for it.</summary>
    public float clipTime;

    public bool isAutoMotion;
    public bool uninterruptible;
    public bool hasBall;
    public bool isSmoothMotion;
    public bool disableTransition;
    internal bool clipRowKnown;
    public bool isDribble;
    public bool isLeftSide;

    /// <summary>What the locomotion reads of the key of the clip's name (<see cref="RunRow"/>), valid while
    /// <see cref="clipRowKnown"/>: the question whether the clip goes on reaches neither the clip, its key nor its row.</summary>
    internal RunRow clipRow;
    public Vector2 position;
    public Vector2 bodyDirection;
    public Vector2 startPosition;
    public Vector2 targetPosition;
    public Vector2 startBodyDirection;
    public Vector2 targetBodyDirection;
    public Vector2 circleCenter;

    /// <summary>Every field back to zero, false or null, as a new instance; a field added above is cleared here too.</summary>
    public void Clear()
    {
        clip = null!;
        clipTime = 0f;
        clipFrames = 0;
        clipSteps = null;
        clipKey = null;
        clipRow = default;
        clipRowKnown = false;
        hasBall = false;
        uninterruptible = false;
        disableTransition = false;
        type = null;
        position = default;
        bodyDirection = default;
        startPosition = default;
        targetPosition = default;
        startBodyDirection = default;
        targetBodyDirection = default;
        startTime = 0f;
        transitionFrame = 0;
        transitionDuration = 0f;
        isAutoMotion = false;
        isSmoothMotion = false;
        isDribble = false;
        moveType = default;
        originalAngleDiff = 0f;
        remainAngleDiff = 0f;
        animationAngle = 0f;
        speed = 0f;
        circleCenter = default;
        isLeftSide = false;
        radius = 0f;
    }

    /// <summary>As a new instance, for the thread's stock: <see cref="Clear"/>.</summary>
    public void Renew() => Clear();
}
