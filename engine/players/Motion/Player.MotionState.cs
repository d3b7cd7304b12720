using Platform;

namespace Vantor.Engine;

// The player entity owns these fields; they stand here only until the entity declares them itself, and move
// there (and leave this file) when it does. The clip and locomotion code reads and writes them.
public partial class Player
{
    /// <summary>Where the moving player looks, for the display.</summary>
    public FocusType focusType;

    /// <summary>The clip the current one replaced, while the two still blend.</summary>
    public Animation? lastAnimation;

    /// <summary>The clip being played; null before the first.</summary>
    public Animation? currentAnimation;

    /// <summary>The clip being played (once started) followed by the clips queued behind it.</summary>
    public List<Animation> animationQueue = new();
}
