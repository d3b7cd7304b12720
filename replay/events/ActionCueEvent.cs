namespace Pelko;

/// <summary>A cue for one player's view (a pass, a shot, a save, a catch, a dribble), played from the action list:
/// it moves the view alone, and no listener is told of it.</summary>
public abstract class ActionCueEvent : Event
{
    public TeamEnum teamId;
    public string playerId;

    protected ActionCueEvent(float time, TeamEnum teamId, string playerId)
    {
        this.time = time;
        this.teamId = teamId;
        this.playerId = playerId;
    }

    public override void DoEvent(Match match) { }

    /// <summary>The cued player's view, or null when he has none.</summary>
    protected PlayerModel? ViewOf(Match match) => ViewMirror.ViewOf(match, teamId, playerId);
}
