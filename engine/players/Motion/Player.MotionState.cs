using Platform;

namespace Vantor.Engine;

// The player entity owns these fields; they stand here only until the entity declares them itself, and move
// there (and leave this file) when it does. The clip and locomotion code reads and writes them.
public partial class Player
{
    /// <summary>The direction he should face while moving to <see cref="TargetPosition"/>; zero when he need not face anywhere.</summary>
    public Vector2 TowardDirection;

    /// <summary>On a ball carrier: the defender closing him down.</summary>
    public Player? closedBy;

    /// <summary>Unit direction of the last automatic move step; zero until the first.</summary>
    public Vector2 lastMoveDirection;

    /// <summary>Where the moving player looks, for the display.</summary>
    public FocusType focusType;

    /// <summary>The current movement intent.</summary>
    public MoveStatus moveStatus;

    /// <summary>The clip the current one replaced, while the two still blend.</summary>
    public Animation? lastAnimation;

    /// <summary>The clip being played; null before the first.</summary>
    public Animation? currentAnimation;

    /// <summary>The clip being played (once started) followed by the clips queued behind it.</summary>
    public List<Animation> animationQueue = new();
}
