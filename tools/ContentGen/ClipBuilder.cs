using Platform;
using Vantor.Engine;

namespace ContentGen;

/// <summary>Builds one clip's frame data from a body-frame speed, a turn and its ball touches.</summary>
internal sealed class ClipBuilder
{
    private readonly string name;
    private int frames = 10;
    private Vector2 startVelocity;
    private Vector2 endVelocity;
    private float turn;
    private int turnFrom = 1;
    private int turnTo;
    private int transitionOverlap = 2;
    private int firstTouch;
    private int lastTouch;
    private float firstHeight = 0.11f;
    private float lastHeight = 0.11f;
    private Vector2 firstOffset = new(0.1f, 0.45f);
    private Vector2 lastOffset = new(0.1f, 0.45f);
    private string? foot;
    private RawDataAngle? inAngle;
    private RawDataAngle? outAngle;
    private RawDataAngle? btAngle;
    private string? crossDefense;
    private int curveType;
    private List<int>? ballTrack;

    public ClipBuilder(string name) => this.name = name;

    public ClipBuilder Frames(int count) { frames = count; return this; }

    /// <summary>Constant speed (m/s) in the body frame: x to the right, y ahead.</summary>
    public ClipBuilder Speed(float x, float y) { startVelocity = endVelocity = new Vector2(x, y); return this; }

    /// <summary>Speed changing linearly from the first frame to the last (accelerations, stops).</summary>
    public ClipBuilder Speed(Vector2 from, Vector2 to) { startVelocity = from; endVelocity = to; return this; }

    /// <summary>Travel at a speed along a move angle (radians, left positive) from the facing.</summary>
    public ClipBuilder Travel(float speed, float moveAngle)
    {
        var v = new Vector2(-MathF.Sin(moveAngle) * speed, MathF.Cos(moveAngle) * speed);
        return Speed(v.x, v.y);
    }

    /// <summary>A body turn (radians, left positive) spread over the given frames (all frames by default).</summary>
    public ClipBuilder Turn(float radians, int fromFrame = 1, int toFrame = 0) { turn = radians; turnFrom = fromFrame; turnTo = toFrame; return this; }

    public ClipBuilder Overlap(int overlapFrames) { transitionOverlap = overlapFrames; return this; }

    public ClipBuilder Touch(int first, int last) { firstTouch = first; lastTouch = last; return this; }

    public ClipBuilder Heights(float first, float last) { firstHeight = first; lastHeight = last; return this; }

    public ClipBuilder Offsets(Vector2 first, Vector2 last) { firstOffset = first; lastOffset = last; return this; }

    public ClipBuilder Foot(string? kickingFoot) { foot = kickingFoot; return this; }

    public ClipBuilder In(float start, float end) { inAngle = new RawDataAngle { Start = R(start), End = R(end) }; return this; }

    public ClipBuilder Out(float start, float end) { outAngle = new RawDataAngle { Start = R(start), End = R(end) }; return this; }

    public ClipBuilder BreakThrough(float start, float end, string defenderClip)
    {
        btAngle = new RawDataAngle { Start = R(start), End = R(end) };
        crossDefense = defenderClip;
        return this;
    }

    public ClipBuilder Curve(int type, params int[] track) { curveType = type; ballTrack = new List<int>(track); return this; }

    public RawData Build()
    {
        var clip = new RawData
        {
            name = name,
            totalFrame = frames,
            time = R(frames * 0.1f),
            transition = Math.Max(1, frames - transitionOverlap),
            position = new List<Vector2>(frames),
            rotation = new List<float>(frames),
            deltaPosition = new List<Vector2>(frames),
            deltaRotation = new List<float>(frames),
            foot = foot,
            curveType = curveType,
            ballTrackType = ballTrack,
            inAngle = inAngle,
            outAngle = outAngle,
            btAngle = btAngle,
            crossDefense = crossDefense,
        };
        int lastTurnFrame = turnTo <= 0 ? frames : turnTo;
        int turnFrames = Math.Max(1, lastTurnFrame - turnFrom + 1);
        // Accumulate in double so that the stored per-frame values add up to the stored end pose.
        double px = 0, py = 0, heading = 0;
        for (int k = 1; k <= frames; k++)
        {
            float t = frames == 1 ? 1f : (k - 1) / (float)(frames - 1);
            var v = new Vector2(startVelocity.x + (endVelocity.x - startVelocity.x) * t, startVelocity.y + (endVelocity.y - startVelocity.y) * t);
            var delta = new Vector2(R(v.x * 0.1f), R(v.y * 0.1f));
            float dr = k >= turnFrom && k <= lastTurnFrame ? R(turn / turnFrames) : 0f;
            double c = Math.Cos(heading), s = Math.Sin(heading);
            px += delta.x * c - delta.y * s;
            py += delta.x * s + delta.y * c;
            heading += dr;
            clip.deltaPosition.Add(delta);
            clip.deltaRotation.Add(dr);
            clip.position.Add(new Vector2(R((float)px), R((float)py)));
            clip.rotation.Add(R((float)heading));
        }
        clip.targetPosition = clip.position[frames - 1];
        clip.targetRotation = clip.rotation[frames - 1];
        if (firstTouch > 0)
        {
            clip.firstTouch = firstTouch;
            clip.lastTouch = lastTouch > 0 ? lastTouch : firstTouch;
            clip.firstTouchBallHeight = R(firstHeight);
            clip.lastTouchBallHeight = R(lastHeight);
            clip.firstTouchBallOffset = new Vector2(R(firstOffset.x), R(firstOffset.y));
            clip.lastTouchBallOffset = new Vector2(R(lastOffset.x), R(lastOffset.y));
            clip.firstTouchBallPosition = BallAt(clip, clip.firstTouch, firstOffset);
            clip.lastTouchBallPosition = BallAt(clip, clip.lastTouch, lastOffset);
        }
        return clip;
    }

    // The ball in the clip's start frame: the root after that frame plus the offset in the facing then.
    private static Vector2 BallAt(RawData clip, int frame, Vector2 offset)
    {
        var root = clip.position![frame - 1];
        double heading = clip.rotation![frame - 1];
        double c = Math.Cos(heading), s = Math.Sin(heading);
        return new Vector2(R((float)(root.x + offset.x * c - offset.y * s)), R((float)(root.y + offset.x * s + offset.y * c)));
    }

    // Adding 0 turns a negative zero into 0 so that the text never shows "-0".
    internal static float R(float value) => MathF.Round(value, 4) + 0f;
}
