using Platform;

namespace Vantor.Engine;

// Stand-ins for the locomotion layer (the movers' clip choice and the intents' focus and speed), which the
// movement code owns; they record the wish without choosing a clip. This file goes away when it lands.
public partial class Player
{
    internal struct MoveConfigStandIn
    {
        public Vector2 targetPosition;
        public float speed;
        public FocusType focusType;
        public MovePriority priority;
    }

    internal MoveConfigStandIn getMoveConfig(Vector2 position, float speed) => new() { targetPosition = default, speed = speed, focusType = FocusType.no, priority = MovePriority.no };

    public void moveTo(Vector2 target, Vector2 toward, float speed, FocusType focusType, MovePriority priority)
    {
        TargetPosition = target;
        TowardDirection = toward;
        this.focusType = focusType;
    }
}
