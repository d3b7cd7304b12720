using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The shared moves of the restarts: sides to their formation spots, a free kick counted for its taker's side.</summary>
public static class RestartPlacement
{
    /// <summary>Every player of the side at his formation spot for the restart, times the sign, facing the point.</summary>
    public static void PlaceAtFormation(Team team, string side, string restart, float sign, Vector2 facing)
    {
        var players = team.athletesAll;
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            p.Position = FormationConfig.GetForamtionPostion(team.formation, p.role, side, restart) * sign;
            Face(p, facing);
        }
    }

    /// <summary>The player turns to the point; standing on it he keeps his facing.</summary>
    public static void Face(Player p, Vector2 point)
    {
        var d = point - p.Position;
        if (ZMath.cmpf(ZMath.sqrdist(point, p.Position), 0f) != 0)
            p.BodyDirection = ZMath.norm(d);
    }

    /// <summary>One more free kick for the taker's side, with his slot; a player side has its quests checked.</summary>
    public static void CountFreeKick(Match match, Player taker)
    {
        var team = taker.team;
        if (team.actionNormalCountByActionNormal.TryGetValue(ActionNormalType.Freekcik, out var entry))
        {
            entry.count++;
            (entry.infos ??= new List<int>()).Add(taker.role);
        }
        if (team.isPlayerTeam)
            match.needCheckQuestCondition = true;
    }

    /// <summary>
    /// A corner, direct free kick or penalty whose own lay-out is not played yet: the attacking side restarts
    /// from the spot as an indirect free kick, so play goes on from where the set piece was given.
    /// </summary>
    public static void PlayOnAsIndirectFreeKick(Match match, Vector2 spot)
    {
        match.noNeedJudgeBallOutOfField = false;
        match.indirectFreeKickPosition = Field.forceInsideEx(spot, 1f);
        match.indirectFreeKickOffAthlete = match.getIndirectFreeKickOffAthlete();
        match.changeState(MatchStateType.IndirectFreeKick);
    }

    /// <summary>The corner arc on the side of the point where the ball went out, behind the goal the attacking side attacks.</summary>
    public static Vector2 CornerSpot(Match match)
    {
        var o = match.ball.outOfFieldPoint;
        float y = match.defenseTeam.goal.center.y;
        return new Vector2(o.x < 0f ? -Field.halfWidth : Field.halfWidth, y);
    }
}
