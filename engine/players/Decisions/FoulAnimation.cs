using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The tackler's foul clip and the facing it starts from.</summary>
public class FoulAnimation
{
    public RawData? animation;
    public Vector2 startBodyDirection;
}
