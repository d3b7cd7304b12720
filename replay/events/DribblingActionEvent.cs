namespace Pelko;

/// <summary>Cue for a player's view to dribble; lives on the action list.</summary>
public class DribblingActionEvent : ActionCueEvent
{
    /// <summary>Timeline seconds a dribble touch takes.</summary>
    public const float deltaTime = 0.3f;

    public CVector3 ballPoint;
    public CVector3 speed;

    public DribblingActionEvent(float time, TeamEnum teamId, string playerId, CVector3 ballPoint, CVector3 speed)
        : base(time, teamId, playerId)
    {
        this.ballPoint = ballPoint;
        this.speed = speed;
    }

    public override void Process(Match match)
    {
        PlayerModel? view = ViewOf(match);
        // The dribble is handed over unmirrored, whatever the ends.
        view?.Dribbling(deltaTime / FieldConfig.TIME_SCALE, ViewMirror.Point3(ballPoint, false), ViewMirror.Direction3(speed, false));
    }
}
