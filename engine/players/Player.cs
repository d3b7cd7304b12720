using Platform;

namespace Vantor.Engine;

/// <summary>One simulated footballer: role slot, position and the state his team and the ball read.</summary>
public partial class Player
{
    public int id;
    public int onfieldId;
    public int role;
    public Team? team;
    public Team? enemyTeam;
    public bool graspBall;
    public Vector2 Position;
    public Vector2 BodyDirection = new(0f, 1f);
    public bool isCatchCornerKick;
    public int lastTouchBallRole;

    public bool isGoalkeeper() => role == 25;
}
