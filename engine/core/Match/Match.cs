using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>One simulated match: clock, stage, ball, both teams and the match state machine.</summary>
public partial class Match
{
    public Ball ball;
    public FrozenType frozenType;
    public bool isFrozen;
    public Team? attackTeam;
    public Team? defenseTeam;

    public Match()
    {
        ball = new Ball(this);
    }

    /// <summary>A player won the ball: his side attacks from now on.</summary>
    public void onGetBall(Player owner)
    {
        if (owner.team == defenseTeam) switchRole();
    }
}
