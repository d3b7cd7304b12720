using Platform;

namespace Vantor.Engine;

public partial class Player
{
    // Stand-in until the clip queue lands: where his current clip ends, or where he stands.
    internal Vector2 currentClipTargetPosition() => Position;
}
