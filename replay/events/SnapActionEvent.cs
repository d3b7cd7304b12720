namespace Pelko;

/// <summary>Cue for a keeper's view to catch the ball; lives on the action list.</summary>
public class SnapActionEvent : ActionCueEvent
{
    public CVector3 endPoint;

    public SnapActionEvent(CVector3 endPoint, TeamEnum teamId, string playerId, float time)
        : base(time, teamId, playerId)
    {
        this.endPoint = endPoint.Clone();
    }

    public override void Process(Match match)
    {
        PlayerModel? view = ViewOf(match);
        view?.Snap(EntityConfig.SAVE_TIME / FieldConfig.TIME_SCALE, ViewMirror.Point3(endPoint, match.FieldChanged));
    }
}
