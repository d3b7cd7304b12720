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
}
