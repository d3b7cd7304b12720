/*
 * Hands the save to the keeper's view, mirrored by the ends in force when the cue is processed; a
 * keeper without a view is skipped.
 */
namespace Pelko;

/// <summary>Cue for a keeper's view to save; lives on the action list.</summary>
public class SaveActionEvent : ActionCueEvent
{
    public CVector3 ballPoint;
    public CVector3 ballSpeed;

    public SaveActionEvent(CVector3 ballPoint, TeamEnum teamId, string playerId, float time, CVector3 ballSpeed)
        : base(time, teamId, playerId)
    {
        // The point is cloned, while the speed stays the vector the caller passed in.
        this.ballPoint = ballPoint.Clone();
        this.ballSpeed = ballSpeed;
    }

    public override void Process(Match match)
    {
        PlayerModel? view = ViewOf(match);
        if (view == null) return;
        bool m = match.FieldChanged;
        view.Save(EntityConfig.SAVE_TIME / FieldConfig.TIME_SCALE, ViewMirror.Point3(ballPoint, m), ViewMirror.Direction3(ballSpeed, m));
    }
}
