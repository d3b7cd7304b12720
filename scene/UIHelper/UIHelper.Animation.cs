using Platform;
using Platform.UI;

// Animation events, the dissolve effect, the scale pulse, the pop-up scale-in and the experience bar.
public static partial class UIHelper
{
    // ---- animation events ----

    private static AnimEvent? Relay(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<AnimEvent>();

    /// <summary>The relay's hide slot: the function is called when a clip hides the object (or ends).</summary>
    public static void SetAnimationOnHide(GameObject? kObj, object? kLuaFunc)
    {
        if (Relay(kObj) is not { } r) return;
        var f = kLuaFunc;
        r.onHide = () => ScriptCall.Silent(f);
    }

    /// <summary>The same slot as <see cref="SetAnimationOnHide"/>: the later registration wins.</summary>
    public static void SetAnimEndEvent(GameObject? kObj, object? kLuaFunc) => SetAnimationOnHide(kObj, kLuaFunc);

    public static void SetAnimationNodeAction(GameObject? kObj, object? kLuaFunc)
    {
        if (Relay(kObj) is not { } r) return;
        var f = kLuaFunc;
        r.nodeAction = () => ScriptCall.Silent(f);
    }

    public static void ClearAnimationNodeAction(GameObject? kObj)
    {
        if (Relay(kObj) is not { } r) return;
        r.nodeAction = null;
    }

    public static void SetAnimationNodeAction2(GameObject? kObj, object? kLuaFunc)
    {
        if (Relay(kObj) is not { } r) return;
        var f = kLuaFunc;
        r.nodeAction2 = () => ScriptCall.Silent(f);
    }

    // ---- effects ----

    public static void SetUIDissolveEffectFactor(GameObject? kObj, float value)
    {
        if (No(kObj) || kObj!.GetComponent<UIDissolve>() is not { } d) return;
        d.effectFactor = value;
    }

    public static void YoYoScalePlay(GameObject? gameObject)
    {
        if (No(gameObject) || gameObject!.GetComponent<YoYoScale>() is not { } y) return;
        y.Play();
    }

    public static void YoYoScalseStop(GameObject? gameObject)
    {
        if (No(gameObject) || gameObject!.GetComponent<YoYoScale>() is not { } y) return;
        y.Stop();
    }

    /// <summary>Cuts the pop-up's opening short: its scale-in off, full size at once.</summary>
    public static void CloseShowPopAnim(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<DOTweenForPop>() is not { } pop) return;
        pop.enabled = false;
        kObj.transform.localScale = Vector3.one;
    }

    /// <summary>The experience bar's update and end functions (a value that is no function clears its slot), then its growth by the width.</summary>
    public static void SetExpAnimData(GameObject? kObj, float width, object? updateFunc, object? endFunction)
    {
        if (No(kObj) || kObj!.GetComponent<ExpSupport>() is not { } exp) return;
        exp.UpdateCallback = updateFunc as LuaFunction;
        exp.EndCallback = endFunction as LuaFunction;
        exp.DoExp(width);
    }

    public static void SetExpAnimDataNoCb(GameObject? kObj, float width)
    {
        if (No(kObj) || kObj!.GetComponent<ExpSupport>() is not { } exp) return;
        exp.DoExp(width);
    }
}
