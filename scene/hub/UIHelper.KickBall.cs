/*
 * Forwards script calls to the KickBallControl on the given object; when No rejects the object or
 * the component is absent, nothing happens.
 */
using Platform;

/// <summary>The kick-ball game, for the scripts.</summary>
public static partial class UIHelper
{
    private static KickBallControl? Ball(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<KickBallControl>();

    public static void BindBallColliderTrigger(GameObject? kObj, object? LuaFunc)
    {
        var ball = Ball(kObj);
        // Plain assignment, so binding again replaces the earlier script function.
        if (ball != null) ball.onKickBall = (name, obj) => ScriptCall.Silent(LuaFunc, name, obj);
    }

    public static void KickBall(GameObject? kObj, Vector2 dir) => Ball(kObj)?.KickBall(dir);

    public static void ResetBall(GameObject? kObj) => Ball(kObj)?.ResetBall();

    public static void StopBall(GameObject? kObj) => Ball(kObj)?.StopBall();
}
