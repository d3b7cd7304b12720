using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// How far the ball still is from hurting the opponent, and which flank the side wants its wide men to take.
public partial class Player
{
    /// <summary>Far from goal progress is the depth still to go; near it, the straight distance to a reference point.</summary>
    public string getAttackDistanceType()
    {
        float s = team.getSign();
        Vector2 c = enemyTeam.goal.center;
        var q = new Vector2(c.x, c.y - 18.8f * s);
        if (ZMath.cmpf(ZMath.sqrdist(Position, q), 2580.64f) >= 0)
            return "DeltaY";
        if (ZMath.cmpf(getDistanceToEnemyBottomLine(), 0f) < 0)
            return "Invalid";
        return "Euclid";
    }

    /// <summary>The attack distance of a target, measured the way the player's own position calls for; zero reference is the goal.</summary>
    public float calcAttackDistance(Vector2 target, Vector2 reference) =>
        calcAttackDistance(target, reference, getAttackDistanceType());

    /// <summary><see cref="calcAttackDistance(Vector2, Vector2)"/> with the measure of his position already chosen.</summary>
    public float calcAttackDistance(Vector2 target, Vector2 reference, string type)
    {
        if (reference == Vector2.zero)
            reference = enemyTeam.goal.center;
        switch (type)
        {
            case "DeltaY": return target.y * team.getSign() + Field.halfLength;
            case "Euclid": return ZMath.dist(target, reference);
            default: return 0f;
        }
    }

    public bool getIsPreferCutting() => prefersFlankTactic(2);

    public bool getIsPreferToCorner() => prefersFlankTactic(1);

    private bool prefersFlankTactic(int value)
    {
        if (!Field.isInCuttingOrToCornerArea(Position, team.getSign()))
            return false;
        if (role is 0 or 5)
            return team.sideTactic.left == value;
        if (role is 4 or 9)
            return team.sideTactic.right == value;
        return false;
    }
}
