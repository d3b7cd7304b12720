namespace Vantor.Display;

/// <summary>The clip table "Patch/config/AnimationClipConfig": every clip state of the players' base layer and the upper-body states.</summary>
public sealed class AnimationClipConfig
{
    public List<AnimationClipAttribute> baseLayerClips = new();
    /// <summary>Names of the upper-body layer's states, its idle state "Empty" not included.</summary>
    public List<string> upperBodyLayerClips = new();
}
