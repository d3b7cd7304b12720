namespace Vantor.Display;

/// <summary>The upper body's static hooks: only the first touch of the ball does something, telling the scripts of a shot
/// ("OnShoot") or a pass ("OnPass").</summary>
public static class PlayerUpperBodyUtils
{
    public static void Init() { }

    public static void Start() { }

    public static void Destroy() { }

    public static void OnNewActionStart(in Action action) { }

    public static void OnFirstTouchBall(in Action action)
    {
        if (action.playerAction.playerActionType == PlayerAction.ActionType.Shoot) ActionLayerUtils.OnShoot();
        else if (action.playerAction.playerActionType == PlayerAction.ActionType.Pass) ActionLayerUtils.OnPass();
    }

    public static void OnLastTouchBall(in Action action) { }

    public static void OnManualOperateStart() { }
}
