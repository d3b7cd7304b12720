namespace Pelko;

/// <summary>Seats a player in a formation slot after a substitution or position change ("0" empties the slot).</summary>
public class RefineEvent : Event
{
    public TeamEnum team;
    public string playerId;
    public int posId;

    /// <remarks>Its time stays 0 so that it fires together with the event it completes.</remarks>
    public RefineEvent(TeamEnum team, string playerId, int posId)
    {
        this.team = team;
        this.playerId = playerId;
        this.posId = posId;
    }

    public override void Process(Match match) =>
        (match.GetTeam(team) ?? throw new InvalidOperationException($"a refinement names no side (team {(int)team})"))
            .RedefinePlayer(playerId, posId);

    public override void DoEvent(Match match) { }
}
