namespace Pelko;

/// <summary>Moves the highlight to one player; no one else in the match stays highlighted.</summary>
public class Highlight : Event
{
    public Highlight(TeamEnum team, float time, float gameTime, string? player)
    {
        Init(time, EventType.Hightlight, team, gameTime);
        args!.playerIds = new[] { player };
    }

    public override void Process(Match match)
    {
        foreach (Player p in match.GetTheOtherTeam(args!.teamId)!.Players) p.highLighted = false;
        string? id = args.playerIds![0];
        foreach (Player p in match.GetTeam(args.teamId)!.Players) p.highLighted = p.PlayerData.PlayerID == id;
    }

    public override void Text(Match match) { }
}
