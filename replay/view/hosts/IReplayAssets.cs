namespace Pelko;

/// <summary>What the replay's views load by name besides texts: the pictures of the 2D tokens
/// ("Image/UI/MatchEngine/2buzheng_dot_04w").</summary>
public interface IReplayAssets : ITextAssets
{
    /// <summary>The named picture, or null when there is none.</summary>
    Platform.Sprite? LoadSprite(string name);
}
