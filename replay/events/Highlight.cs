/*
 * Rewrites the flag on the players of both sides each time it is processed, so a seek need not
 * undo earlier highlights.
 */
namespace Pelko;

/// <summary>Moves the highlight to one player; no one else in the match stays highlighted.</summary>
public class Highlight : Event
{
    public Highlight(TeamEnum team, float time, float gameTime, string? player)
    {
        Init(time, EventType.Hightlight, team, gameTime);
        args!.playerIds = One(player);
    }

    public override void Process(Match match)
    {
        Team side = match.GetTeam(args!.teamId)
            ?? throw new InvalidOperationException($"a highlight names no side (team {(int)args.teamId})");
        foreach (Player p in match.GetTheOtherTeam(args.teamId)!.Players) p.highLighted = false;
        string? id = args.playerIds![0];
        // An id that no player of this side has leaves nobody highlighted.
        foreach (Player p in side.Players) p.highLighted = p.PlayerData.PlayerID == id;
    }
}
