namespace Pelko;

/// <summary>Marks one player of a side; every other mark in the match is cleared.</summary>
public class MarkEvent : Event
{
    public MarkEvent(TeamEnum team, float time, float gameTime, string? player)
    {
        Init(time, EventType.Mark, team, gameTime);
        args!.playerIds = One(player);
    }

    public override void Process(Match match)
    {
        Team side = match.GetTeam(args!.teamId)
            ?? throw new InvalidOperationException($"a mark names no side (team {(int)args.teamId})");
        string? id = args.playerIds![0];
        foreach (Player p in side.Players) p.marked = p.PlayerData.PlayerID == id;
        foreach (Player p in match.GetTheOtherTeam(args.teamId)!.Players) p.marked = false;
    }
}
