namespace Pelko;

/// <summary>Cue for a kicker's view, a pass or a shot: the ball struck from a point at a speed, and where the kicker
/// stands, faces and runs when his kick is over.</summary>
public abstract class KickActionEvent : ActionCueEvent
{
    public CVector3 ballPoint;
    public CVector3 ballSpeed;
    public float actionEndTime;
    public CVector3 actionEndPos;
    public CVector3 actionEndFace;
    public CVector3 actionEndSpeed;

    protected KickActionEvent(CVector3 ballPoint, TeamEnum teamId, string playerId, float time, float endTime,
        CVector3 endPos, CVector3 endFace, CVector3 endSpeed, CVector3 ballSpeed)
        : base(time, teamId, playerId)
    {
        this.ballPoint = ballPoint.Clone();
        this.ballSpeed = ballSpeed;
        actionEndTime = endTime;
        actionEndPos = endPos;
        actionEndFace = endFace;
        actionEndSpeed = endSpeed;
    }
}
