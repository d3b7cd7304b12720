using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// Stand-ins for members that the player entity owns (his links, zone and movement intent). They let the
// positional bookkeeping build and be tested before the entity's own file carries them; this file goes
// away when it does.
public partial class Player
{
    public Player? closing;
    public Player? closedBy;
    public Player? fillingIn;
    public Player? filledInBy;
    public Player? marking;
    public List<Player> markedBy = new();
    public Player? covering;
    public List<Player> coveredBy = new();
    public Area area;
    public MoveStatus moveStatus;
    public MoveStatusRemainingTime moveStatusRemainingTime;

    /// <summary>Changes the movement intent and keeps the side's count per intent.</summary>
    public void setMoveStatus(MoveStatus status)
    {
        if (status == moveStatus) return;
        if (moveStatus != MoveStatus.none && team.moveStatusCount.ContainsKey(moveStatus)) team.moveStatusCount[moveStatus]--;
        moveStatus = status;
        if (status != MoveStatus.none && team.moveStatusCount.ContainsKey(status)) team.moveStatusCount[status]++;
    }

    /// <summary>How far a point lies onside of his side's offside line (negative beyond it).</summary>
    public float getDistanceYToOffsideLine(Vector2 point) => (point.y - team.offsideLine) * team.getSign();

    public bool isInOffSideArea() => getDistanceYToOffsideLine(Position) < 0f;

    /// <summary>The zone that follows the ball: the formation's zone for his slot and phase, moved by the side's mentality.</summary>
    public void updateArea()
    {
        var ball = match.ball;
        Vector2 p = ball.owner != null ? ball.Position : ball.flyTargetPosition;
        float s = team.getSign();
        bool attack = team.isAttackRole();
        var a = FormationConfig.GetForamtionArea(team.formation, role, attack ? "attack" : "defense");
        float qx = p.x * s, qy = p.y * s;
        var c = a.relativeCenter(qx, qy, 0f);
        float cx = c.x * s, cy = c.y * s;
        float x0 = a.xMin(qx, qy) * s, x1 = a.xMax(qx, qy) * s;
        float y0 = a.yMin(qx, qy) * s, y1 = a.yMax(qx, qy) * s;
        cx = Math.Clamp(cx, MathF.Min(x0, x1), MathF.Max(x0, x1));
        cy = Math.Clamp(cy, MathF.Min(y0, y1), MathF.Max(y0, y1));
        if (role != 25)
        {
            int m = attack ? team.tactics.attackMentality : team.tactics.defenseMentality;
            var refGoal = TacticsConfig.CompetitionMentality_ReferencePosition[m] == "enemy" ? team.enemyTeam.goal : team.goal;
            float g = refGoal.center.y;
            float f = attack ? TacticsConfig.CompetitionMentality_Attack[role / 5, m] : TacticsConfig.CompetitionMentality_Defense[role / 5, m];
            float v = g + (cy - g) * f;
            cy = ZMath.sign(v) * MathF.Min(Field.halfLength, MathF.Abs(v));
            if (mainRole == "B" && !isSideAthlete && !(team.dcCount >= 2 && team.bestAttackDc == this))
                cy = MathF.Max(v * s, 0f) * s;
        }
        area.center = new Vector2(cx, cy);
        area.minX = cx - a.size.x / 2f;
        area.maxX = cx + a.size.x / 2f;
        area.minY = cy - a.size.y / 2f;
        area.maxY = cy + a.size.y / 2f;
    }
}

public partial class Player
{
    // Stand-in until the clip queue lands: where his current clip ends, or where he stands.
    internal Vector2 currentClipTargetPosition() => Position;
}
