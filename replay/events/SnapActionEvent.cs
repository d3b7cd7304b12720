namespace Pelko;

/// <summary>Cue for a keeper's view to catch the ball; lives on the action list.</summary>
public class SnapActionEvent : Event
{
    public CVector3 endPoint;
    public TeamEnum teamId;
    public string playerId;

    public SnapActionEvent(CVector3 endPoint, TeamEnum teamId, string playerId, float time)
    {
        this.endPoint = endPoint.Clone();
        this.teamId = teamId;
        this.playerId = playerId;
        this.time = time;
    }

    public override void Process(Match match)
    {
        PlayerModel? view = ViewMirror.ViewOf(match, teamId, playerId);
        view?.Snap(EntityConfig.SAVE_TIME / FieldConfig.TIME_SCALE, ViewMirror.Point3(endPoint, match.FieldChanged));
    }

    public override void Text(Match match) { }

    public override void DoEvent(Match match) { }
}
