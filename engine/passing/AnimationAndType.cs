namespace Vantor.Engine;

/// <summary>A dribble clip on offer with the family it was offered under ("Dribble", "Cutting", ...).</summary>
public class AnimationAndType
{
    public RawData? animation;
    public string? type;
}
