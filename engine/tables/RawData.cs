using Platform;

namespace Vantor.Engine;

/// <summary>One animation clip of a player: duration, frame-by-frame root motion, ball touches and angle windows.</summary>
public class RawData : IStockRecord
{
    public string? name;
    public float time;
    public int transition;
    public int totalFrame;
    public int firstTouch;
    public int lastTouch;
    public float firstTouchBallHeight;
    public float lastTouchBallHeight;
    public Vector2 firstTouchBallPosition;
    public Vector2 lastTouchBallPosition;
    public Vector2 firstTouchBallOffset;
    public Vector2 lastTouchBallOffset;
    public float targetRotation;
    public Vector2 targetPosition;
    public List<Vector2>? position;
    public List<float>? rotation;
    public List<Vector2>? deltaPosition;
    public List<float>? deltaRotation;
    public string? foot;
    public int curveType;
    public List<int>? ballTrackType;
    public RawDataAngle? outAngle;
    public RawDataAngle? inAngle;
    public RawDataAngle? btAngle;
    public float crossAngle;
    public string? crossDefense;
    public int saveIK;

    // What the locomotion asks of this clip's name, made at its first use (AnimationConfig.KeyOf).
    internal ClipKey? nameKey;

    // The frames' root motion side by side, frame k's move and turn at index k - 1, a frame that one of the two lists
    // lacks moving or turning by nothing: made when the table loads, or at the clip's first use. A clip's frames are
    // fixed once it is used.
    private ClipStep[]? steps;

    /// <summary>The recorded root motion frame by frame, as <see cref="deltaPosition"/> and <see cref="deltaRotation"/> give it.</summary>
    internal ClipStep[] Steps => steps ?? MakeSteps();

    /// <summary>Makes <see cref="Steps"/> from the frames as they are now.</summary>
    internal ClipStep[] MakeSteps()
    {
        int moves = deltaPosition?.Count ?? 0, turns = deltaRotation?.Count ?? 0;
        int n = Math.Max(moves, turns);
        var made = n == 0 ? Array.Empty<ClipStep>() : new ClipStep[n];
        for (int i = 0; i < n; i++)
            made[i] = new ClipStep(i < moves ? deltaPosition![i] : Vector2.zero, i < turns ? deltaRotation![i] : 0f);
        steps = made;
        return made;
    }

    /// <summary>A member-wise copy that a caller may retime without touching the table (lists and angles shared).</summary>
    public RawData Clone() => (RawData)MemberwiseClone();

    /// <summary>Every field as a new clip's: the stock keeps clip copies that players retime.</summary>
    public void Renew() => CopyFrom(Blank);

    private static readonly RawData Blank = new();

    /// <summary>Makes this copy member for member what <see cref="Clone"/> of the source makes.</summary>
    public void CopyFrom(RawData source)
    {
        name = source.name;
        time = source.time;
        transition = source.transition;
        totalFrame = source.totalFrame;
        firstTouch = source.firstTouch;
        lastTouch = source.lastTouch;
        firstTouchBallHeight = source.firstTouchBallHeight;
        lastTouchBallHeight = source.lastTouchBallHeight;
        firstTouchBallPosition = source.firstTouchBallPosition;
        lastTouchBallPosition = source.lastTouchBallPosition;
        firstTouchBallOffset = source.firstTouchBallOffset;
        lastTouchBallOffset = source.lastTouchBallOffset;
        targetRotation = source.targetRotation;
        targetPosition = source.targetPosition;
        position = source.position;
        rotation = source.rotation;
        deltaPosition = source.deltaPosition;
        deltaRotation = source.deltaRotation;
        foot = source.foot;
        curveType = source.curveType;
        ballTrackType = source.ballTrackType;
        outAngle = source.outAngle;
        inAngle = source.inAngle;
        btAngle = source.btAngle;
        crossAngle = source.crossAngle;
        crossDefense = source.crossDefense;
        saveIK = source.saveIK;
        nameKey = source.nameKey;
        steps = source.steps;
    }
}
