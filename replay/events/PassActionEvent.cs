/*
 * Hands the stored pass to the passer's view, with the kick's points and directions put through
 * ViewMirror; without a view the cue does nothing.
 */
namespace Pelko;

/// <summary>Cue for a player's view to play a pass; lives on the action list.</summary>
public class PassActionEvent : KickActionEvent
{
    public PassTypeEnum type;

    public PassActionEvent(CVector3 ballPoint, PassTypeEnum type, TeamEnum teamId, string playerId, float time, float endTime,
        CVector3 endPos, CVector3 endFace, CVector3 endSpeed, CVector3 ballSpeed)
        : base(ballPoint, teamId, playerId, time, endTime, endPos, endFace, endSpeed, ballSpeed)
    {
        this.type = type;
    }

    public override void Process(Match match)
    {
        PlayerModel? view = ViewOf(match);
        if (view == null) return;
        // The ends are read when the cue is processed, not when it is built, so one flag mirrors
        // the ball and the kicker's end state alike.
        bool m = match.FieldChanged;
        view.Pass(type, EntityConfig.PASS_TIME / FieldConfig.TIME_SCALE, ViewMirror.Point3(ballPoint, m),
            ViewMirror.Direction3(ballSpeed, m), actionEndTime, ViewMirror.Point2(actionEndPos, m),
            ViewMirror.Direction2(actionEndFace, m), ViewMirror.Direction2(actionEndSpeed, m));
    }
}
