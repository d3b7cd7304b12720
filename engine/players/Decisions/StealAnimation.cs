using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The tackler's steal clip and the facing it starts from.</summary>
public class StealAnimation
{
    public RawData? animation;
    public Vector2 startBodyDirection;
}
