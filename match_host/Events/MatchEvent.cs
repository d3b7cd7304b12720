using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The display events the hub and the presentation raise (ball owner, actions, shot phases, key frames), passed to the camera and onwards to the match manager.</summary>
public sealed class MatchEvent
{
    /// <summary>The presentation raises the about-to-shoot event this long before a shot's key point.</summary>
    public const float ABOUT_TO_SHOOT_EVENT_TRIGGER_LEAD = 0.3f;

    public const float SHOOT_ACTION_START_EVENT_TRIGGER_LEAD = 0.1f;

    /// <summary>The shot-end event follows the end of the ball's shot flight by this much.</summary>
    public const float SHOOT_END_EVENT_DELAY = 0.2f;

    private readonly MatchHub? hub;

    public MatchEvent(MatchHub? hub) => this.hub = hub;

    private ICameraDirector? Camera => hub?.cameraDirector;

    /// <summary>Last step of a key frame's hand-out: the hub learns the frame's situation, then the match manager names it.</summary>
    public void OnMatchEvent(MatchKeyFrame frame, MatchStateType previousMatchEventType)
    {
        if (hub != null) hub.matchInfo = frame.MatchInfo;
        ActionLayerUtils.OnMatchEvent(frame, previousMatchEventType);
    }

    public void OnBallOwnerUpdate(int onfieldId)
    {
        if (hub != null) hub.isBallOwnerByPlayer = onfieldId <= 10;
        ActionLayerUtils.OnPlayerNameChangeMsg(onfieldId);
    }

    public void OnBallActionStart(in BallSegment segment) => Camera?.OnBallActionStart(segment);

    public void CheckBroadcastSpotSwitch(in BallSegment segment) => Camera?.CheckBroadcastSpotSwitch(segment);

    public void OnNormalPlayOnStarts(int ballOwner, MatchStateType previousMatchEventType) =>
        Camera?.SetCameraByMatchEvent(previousMatchEventType, ballOwner);

    public void OnAboutToShoot(int shooter, Vector3 ballPositionOnShoot, Vector3 playerPositionOnShoot) =>
        Camera?.OnShootViewStart(ballPositionOnShoot, playerPositionOnShoot);

    public void OnShootActionStart(int shooter, Action shoot) { }

    public void OnShootStart(in BallShoot shoot) => Camera?.OnShootStart(shoot);

    public void OnPostShoot(PlayerAction.Shoot shoot, PlayerAction.PostShoot postShoot) => ActionLayerUtils.OnPostShoot(postShoot);

    public void OnShootBallFlyEnd(in BallShoot ballShoot, PlayerAction.PostShoot postShoot)
    {
        ActionLayerUtils.OnShootBallFlyEnd(ballShoot);
        Camera?.OnShootViewEnd(ballShoot.shootResult);
    }

    public void OnPlayerActionStart(int id, Action action)
    {
        int athleteId = hub?.GetAthleteId(id) ?? -1;
        var type = action.playerAction.playerActionType;
        float successProbability = type switch
        {
            PlayerAction.ActionType.Dribble => action.playerAction.dribbleAction.successProbability,
            PlayerAction.ActionType.Pass => action.playerAction.passAction.successProbability,
            _ => 0f,
        };
        // The action's clip name is the one its state hash stands for.
        ActionLayerUtils.OnPlayerActionStart(id, athleteId, type, successProbability, action, action.nameTag);
    }

    public void OnPassStart(in BallPass pass) { }

    public void OnManualOperateActionStart(int id, Action manualOperate) =>
        Camera?.OnManualOperateViewStart(hub?.GetPlayerPosition(id) ?? Vector3.zero, manualOperate);

    public void OnCameraFingerRotate(Vector2 delta) => Camera?.OnFingerRotate(delta);

    public void OnTouchShootComplete(ShootPath path)
    {
        Vantor.Game.HostConsole.Log("DataProvider continue on TouchShootComplete");
        DataHub.Continue();
    }

    public void OnTouchShootTimeout(ShootPath path)
    {
        Vantor.Game.HostConsole.Log("DataProvider continue on TouchShootTimeout");
        DataHub.Continue();
    }
}
