namespace Pelko;

/// <summary>Cue for a player's view to play a pass; lives on the action list.</summary>
public class PassActionEvent : Event
{
    public CVector3 ballPoint;
    public float actionEndTime;
    public CVector3 actionEndPos;
    public CVector3 actionEndFace;
    public CVector3 actionEndSpeed;
    public PassTypeEnum type;
    public TeamEnum teamId;
    public CVector3 ballSpeed;
    public string playerId;

    public PassActionEvent(CVector3 ballPoint, PassTypeEnum type, TeamEnum teamId, string playerId, float time, float endTime,
        CVector3 endPos, CVector3 endFace, CVector3 endSpeed, CVector3 ballSpeed)
    {
        this.ballPoint = ballPoint.Clone();
        this.type = type;
        this.teamId = teamId;
        this.playerId = playerId;
        this.time = time;
        actionEndTime = endTime;
        actionEndPos = endPos;
        actionEndFace = endFace;
        actionEndSpeed = endSpeed;
        this.ballSpeed = ballSpeed;
    }

    public override void Process(Match match)
    {
        PlayerModel? view = ViewMirror.ViewOf(match, teamId, playerId);
        if (view == null) return;
        bool m = match.FieldChanged;
        view.Pass(type, EntityConfig.PASS_TIME / FieldConfig.TIME_SCALE, ViewMirror.Point3(ballPoint, m),
            ViewMirror.Direction3(ballSpeed, m), actionEndTime, ViewMirror.Point2(actionEndPos, m),
            ViewMirror.Direction2(actionEndFace, m), ViewMirror.Direction2(actionEndSpeed, m));
    }

    public override void Text(Match match) { }

    public override void DoEvent(Match match) { }
}
