using System.Globalization;

namespace Vantor.Display;

/// <summary>One clip state of the players' base layer: its length in display frames and the frames of its ball touches.</summary>
public struct AnimationClipAttribute
{
    /// <summary>Hash of "Base Layer." + name; the key of the clip table.</summary>
    public int nameHash;
    public string name;
    /// <summary>Frame of the first ball contact; 0 or less when the clip has none.</summary>
    public int firstTouchBallFrame;
    /// <summary>Frame of the last ball contact; 0 or less when none.</summary>
    public int lastTouchBallFrame;
    /// <summary>Length in frames at 30 frames per second.</summary>
    public int totalFrame;
    /// <summary>Frames at the clip's end given to the transition into the next clip.</summary>
    public int transitionFrameCount;

    public readonly float firstTouchBallNormalizedTime => firstTouchBallFrame <= 0 ? 0f : (float)firstTouchBallFrame / totalFrame;

    public readonly float lastTouchBallNormalizedTime =>
        lastTouchBallFrame <= 0 ? 0f
        : lastTouchBallFrame + transitionFrameCount == totalFrame ? (float)(lastTouchBallFrame - 1) / totalFrame
        : (float)lastTouchBallFrame / totalFrame;

    public readonly float transitionPercent => 1f - (float)transitionFrameCount / totalFrame;

    /// <summary>Six frames as a share of the clip.</summary>
    public readonly float transitionDuration => 6f / totalFrame;

    public readonly float totalTime => totalFrame / 30f;

    public readonly bool isWithBallClip => firstTouchBallFrame > 0 && lastTouchBallFrame > 0 && totalFrame > 0;

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "Name: {0},\t first touch ball frame: {1},\t last touch ball frame: {2},\t total frame: {3},\t transition frame: {4}",
        name, firstTouchBallFrame, lastTouchBallFrame, totalFrame, transitionFrameCount);
}
