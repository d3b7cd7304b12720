/*
 * Hands the stored shot to the shooter's view, or does nothing when he has none. It works as
 * PassActionEvent does, but with the shooting time and without a kick type.
 */
namespace Pelko;

/// <summary>Cue for a player's view to shoot; lives on the action list.</summary>
public class ShootActionEvent : KickActionEvent
{
    public ShootActionEvent(CVector3 ballPoint, TeamEnum teamId, string playerId, float time, float endTime,
        CVector3 endPos, CVector3 endFace, CVector3 endSpeed, CVector3 ballSpeed)
        : base(ballPoint, teamId, playerId, time, endTime, endPos, endFace, endSpeed, ballSpeed) { }

    public override void Process(Match match)
    {
        PlayerModel? view = ViewOf(match);
        if (view == null) return;
        // The one flag covers every point and direction below, so ball and shooter stay on the
        // same end.
        bool m = match.FieldChanged;
        view.Shoot(EntityConfig.SHOOT_TIME / FieldConfig.TIME_SCALE, ViewMirror.Point3(ballPoint, m),
            ViewMirror.Direction3(ballSpeed, m), actionEndTime, ViewMirror.Point2(actionEndPos, m),
            ViewMirror.Direction2(actionEndFace, m), ViewMirror.Direction2(actionEndSpeed, m));
    }
}
