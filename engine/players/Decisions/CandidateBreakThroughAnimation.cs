namespace Vantor.Engine;

/// <summary>A break-through clip that fits the dribbler's situation, with its table row.</summary>
public class CandidateBreakThroughAnimation
{
    public RawData? animation;
    public BreakThroughAnimationData? config;
}
