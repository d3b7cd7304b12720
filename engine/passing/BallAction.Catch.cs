namespace Vantor.Engine;

// The reception chosen for a pass waits on the pass's task until the ball arrives.
// The ball's task record owns this field; it lives here until that record declares it.
public partial class BallAction
{
    public CatchAnimation? catchAnimation;
}
