using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The bridge through which display events reach the match manager (and so the scripts), the roster and the ball's
/// effects; and the ball presentation's flight math and free-flight rules.</summary>
/// <remarks>
/// Events/ActionLayerUtils.cs: the bridge of display events.
/// Events/ActionLayerUtils.Flight.cs: initial vertical speeds, bounce moments, Bézier points and dribble pushes of the ball's flights.
/// Events/ActionLayerUtils.FreeFlight.cs: the velocities handed to free flight and the rebounds off ground, net, frame and boards.
/// </remarks>
public static partial class ActionLayerUtils
{
    private static MatchHub? Hub => MatchHub.GetInstance();

    public static void OnMatchEvent(MatchKeyFrame matchFrame, MatchStateType previousEventType)
    {
        MatchManager.OnMatchEvent(matchFrame, previousEventType);
        Hub?.ballActionExecutor?.ActiveBallEffect(matchFrame.MatchEvent == MatchStateType.NormalPlayOn);
    }

    public static void OnNormalPlayOn(MatchKeyFrame matchFrame, MatchStateType previousEventType) =>
        MatchManager.OnNormalPlayOn(matchFrame, previousEventType);

    public static void OnSkipGameOver(MatchKeyFrame matchFrame) => MatchManager.OnSkipGameOver(matchFrame);

    public static void OnPlayerNameChangeMsg(int onfieldId) => Hub?.HighlightBallOwner(onfieldId);

    /// <summary>Moves, dribbles, passes, shots, saves and catches show the player's name over him; "Y01_4" shows its long form.</summary>
    public static void OnPlayerActionStart(int id, int athleteId, PlayerAction.ActionType athleteActionType, float successProbability, Action action, string? actionName)
    {
        switch (athleteActionType)
        {
            case PlayerAction.ActionType.Move:
            case PlayerAction.ActionType.Dribble:
            case PlayerAction.ActionType.Pass:
            case PlayerAction.ActionType.Shoot:
            case PlayerAction.ActionType.Save:
            case PlayerAction.ActionType.Catch:
                // Only a roster shows names: without one the name is not looked up.
                if (Hub is { playerManager: not null } hub) hub.DisplayName(id, MatchManager.GetPlayerName(id), actionName == "Y01_4");
                break;
        }
    }

    public static void OnAthleteBuff(PlayerBuff result)
    {
        if (result.State == 0) Hub?.AddBuff(result.OnfieldId, result);
        else if (result.State == 1) Hub?.RemoveBuff(result.OnfieldId, result);
    }

    public static void OnAthleteSkill(PlayerSkill result)
    {
        Hub?.CastSkill(result.OnfieldId, result);
        if (result.SkillId != null && SkillConfig.IsShootEffectSkilll(result.SkillId)) Hub?.ballActionExecutor?.ActiveEffect(true);
    }

    public static void OnDeployedEvent(DeployedFrame result) => MatchManager.OnCommonEvent("Deployed", result);

    public static void OnTacticsEvent(TacticsFrame result)
    {
        var hub = Hub;
        if (result.count == 1)
        {
            hub?.ShowTacticsTip(result.tag, result.attack, result.defence);
            if (result.tip != 3)
            {
                var from = hub?.ballActionExecutor?.GetBallPosition() ?? Platform.Vector3.zero;
                hub?.ShowArrow(result.tip, from, result.targetPosition);
            }
            MatchManager.OnCommonEvent("TacticsTip", result.tip, result.team);
        }
        hub?.TacticsEffect(result.OnfieldId);
        if (result.tip == 3) hub?.ShadowEffect(result.OnfieldId, true);
    }

    public static void OnGuideEvent(GuideFrame result) => MatchManager.OnCommonEvent("GuideStart", result);

    public static void OnConditionEvent(ConditionFrame result) => MatchManager.OnCommonEvent("CondtionEvent", result);

    public static void OnTeamEvent(TeamSkill r) =>
        MatchManager.OnCommonEvent("TeamSkill", r.Team, r.SkillId, r.State, r.Target, r.Level, r.Reserved1, r.Reserved2, r.Reserved3, r.Reserved4, r.Type1, r.Type2);

    public static void OnShootBallFlyEnd(in BallShoot ballShoot)
    {
        if (ballShoot.shootResult == ShootResult.Goal) MatchManager.OnCommonEvent("OnGoal", ballShoot.shooterId);
        Hub?.ballActionExecutor?.ActiveEffect(false);
    }

    public static void OnShoot() => MatchManager.OnCommonEvent("OnShoot");

    public static void OnPass() => MatchManager.OnCommonEvent("OnPass");

    public static void OnPostShoot(PlayerAction.PostShoot postShoot) { }
}
