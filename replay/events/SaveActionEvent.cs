namespace Pelko;

/// <summary>Cue for a keeper's view to save; lives on the action list.</summary>
public class SaveActionEvent : Event
{
    public CVector3 ballPoint;
    public TeamEnum teamId;
    public CVector3 ballSpeed;
    public string playerId;

    public SaveActionEvent(CVector3 ballPoint, TeamEnum teamId, string playerId, float time, CVector3 ballSpeed)
    {
        this.ballPoint = ballPoint.Clone();
        this.teamId = teamId;
        this.playerId = playerId;
        this.time = time;
        this.ballSpeed = ballSpeed;
    }

    public override void Process(Match match)
    {
        PlayerModel? view = ViewMirror.ViewOf(match, teamId, playerId);
        if (view == null) return;
        bool m = match.FieldChanged;
        view.Save(EntityConfig.SAVE_TIME / FieldConfig.TIME_SCALE, ViewMirror.Point3(ballPoint, m), ViewMirror.Direction3(ballSpeed, m));
    }

    public override void Text(Match match) { }

    public override void DoEvent(Match match) { }
}
