using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// The way from the ball to a goal, which every player of a side asks for his look point in a tick: worked out
// once for a ball and goal position and kept until either moves.
public partial class Team
{
    private long goalwardGoalBits, goalwardBallBits;
    private Vector2 goalwardDirection;
    private bool goalwardKnown;

    /// <summary>norm(goal - ball), the same bits as worked out anew.</summary>
    internal Vector2 GoalwardOfBall(Vector2 goal, Vector2 ball)
    {
        long g = System.Runtime.CompilerServices.Unsafe.BitCast<Vector2, long>(goal);
        long b = System.Runtime.CompilerServices.Unsafe.BitCast<Vector2, long>(ball);
        if (goalwardKnown && g == goalwardGoalBits && b == goalwardBallBits)
            return goalwardDirection;
        var d = ZMath.norm(goal - ball);
        goalwardGoalBits = g;
        goalwardBallBits = b;
        goalwardDirection = d;
        goalwardKnown = true;
        return d;
    }
}
