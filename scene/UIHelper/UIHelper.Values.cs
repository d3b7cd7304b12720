/*
 * Lets scripts drive UI widgets through static calls that look up a component on a GameObject,
 * then set a value, start a tween or attach a script function. Lookups come in two kinds: a
 * GetComponent pattern that returns quietly when the component is missing, and Need or
 * NeedComponent where the call relies on it. Script functions are wrapped in lambdas that run them
 * through ScriptCall. Fill and slider tweens are started on the component itself, and the kill
 * calls address them by that same component. Delayed calls, the moving fill and the gliding scroll
 * bar go through the shared TweenHelper.Instance instead.
 */
using Platform;
using Platform.Tweening;
using Platform.UI;

// Progress fills, sliders, scroll bars and scroll views with their tweens and listeners, delayed calls, and the scrolling widgets and drawn lines.
public static partial class UIHelper
{
    // ---- progress images ----

    public static void SetProgressValue(GameObject? kObj, float fVal)
    {
        // NaN is turned away before it reaches the image: it fails every ordered comparison, so a
        // plain range check would not catch it later.
        if (No(kObj) || kObj!.GetComponent<Image>() is not { } img || float.IsNaN(fVal)) return;
        img.fillAmount = fVal;
    }

    /// <summary>Tweens the fill to the value, linear, and calls back once when it completes; earlier fill tweens go on.</summary>
    public static void SetProgressValueAnim(GameObject? kObj, float fVal, float duration, LuaFunction? completeCb)
    {
        if (No(kObj) || kObj!.GetComponent<Image>() is not { } img || float.IsNaN(fVal) || float.IsNaN(duration)) return;
        var f = completeCb;
        img.TweenFillAmount(fVal, duration).SetEase(Ease.Linear).OnComplete(() => ScriptCall.Silent(f));
    }

    /// <summary>
    /// The image is the key under which SetProgressValueAnim started its tween. GraphicDOFade uses
    /// the same key when the graphic it fades is this image, so a fade and a fill on one image are
    /// not told apart here. The fill started by SetProgressValueMoving has its own stop, in
    /// SetProgressValueWithoutMoving.
    /// </summary>
    public static void KillProgressTween(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<Image>() is not { } img) return;
        Tweens.Kill(img);
    }

    /// <summary>
    /// Takes a speed where SetProgressValueAnim takes a duration, and reports no completion. The
    /// movement belongs to TweenHelper, so stop it with SetProgressValueWithoutMoving.
    /// </summary>
    public static void SetProgressValueMoving(GameObject? kObj, float fVal, float speed)
    {
        if (No(kObj) || kObj!.GetComponent<Image>() is not { } img) return;
        TweenHelper.Instance.SetProgressValueMoving(img, fVal, speed);
    }

    /// <summary>Stops the service's one moving fill (on whatever image), then sets the fill.</summary>
    public static void SetProgressValueWithoutMoving(GameObject? kObj, float fVal)
    {
        // The stop has to come first, or the running fill could overwrite the value set below. It
        // also comes before any check of kObj, so a call without an object still stops the
        // movement.
        TweenHelper.Instance.StopProgressTween();
        SetProgressValue(kObj, fVal);
    }

    public static void SetScalling(GameObject? kObj, float begineScale, float endScale, float speed)
    {
        if (No(kObj)) return;
        TweenHelper.Instance.SetScalling(kObj!, begineScale, endScale, speed);
    }

    // ---- sliders ----

    public static void SetSliderEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<Slider>() is not { } s) return;
        var f = kLuaFunc;
        // Clearing first means that a second registration replaces the first instead of calling
        // both. Listeners added to this slider by other code go as well.
        s.onValueChanged.RemoveAllListeners();
        s.onValueChanged.AddListener(v => ScriptCall.Silent(f, v));
    }

    public static void SetSliderValue(GameObject? kObj, float fVal)
    {
        if (No(kObj) || kObj!.GetComponent<Slider>() is not { } s || float.IsNaN(fVal)) return;
        s.value = fVal;
    }

    /// <summary>Tweens the slider to the value, linear; every step calls <paramref name="updateCb"/> with the value, the end <paramref name="completeCb"/>.</summary>
    public static void SetSliderValueAnim(GameObject? kObj, float fVal, float duration, LuaFunction? completeCb, LuaFunction? updateCb)
    {
        if (No(kObj) || kObj!.GetComponent<Slider>() is not { } s || float.IsNaN(fVal) || float.IsNaN(duration)) return;
        var done = completeCb;
        var step = updateCb;
        // The update callback reads s.value at each step, so the script gets the value in between
        // and not the target fVal.
        s.TweenValue(fVal, duration).SetEase(Ease.Linear)
            .OnUpdate(() => ScriptCall.SilentNumber(step, s.value))
            .OnComplete(() => ScriptCall.Silent(done));
    }

    /// <summary>
    /// A result of 0 is ambiguous: it stands for a missing object, a missing slider, or a slider
    /// that is really at 0.
    /// </summary>
    public static float GetSliderValue(GameObject? kObj) => No(kObj) || kObj!.GetComponent<Slider>() is not { } s ? 0f : s.value;

    /// <summary>
    /// Addresses tweens by the slider component, the same one SetSliderValueAnim starts them on.
    /// </summary>
    public static void KillSliderTween(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<Slider>() is not { } s) return;
        Tweens.Kill(s);
    }

    // ---- scroll bars ----

    public static float GetScrollbarValue(GameObject? kObj) => No(kObj) ? 0f : NeedComponent<Scrollbar>(kObj!).value;

    public static void SetScrollbarValue(GameObject? kObj, float fValue)
    {
        if (No(kObj)) return;
        NeedComponent<Scrollbar>(kObj!).value = fValue;
    }

    /// <summary>Sets the scroll bar's value at the end of the next frame (when the object and its bar still exist).</summary>
    public static void SetScrollbarValueDelay(GameObject? kObj, float fValue)
    {
        if (No(kObj)) return;
        // The invariant culture keeps the decimal point in the log whatever the machine's locale:
        // 0.5 is logged as "0.5", not "0,5".
        Debug.Log(fValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var o = kObj!;
        TweenHelper.Instance.WaitFarmDoFunc(() =>
        {
            // The object may have been destroyed during the wait, so it is tested again here. The
            // bar is also looked up only now, so one added in the meantime is found.
            if (o != null && o.GetComponent<Scrollbar>() is { } bar) bar.value = fValue;
        });
    }

    /// <summary>Glides the bar to the value in |distance| × speed seconds (at least 0.1 s); nothing when it is within 0.0001 of it.</summary>
    public static void SetScrollbarValueMoving(GameObject? kObj, float fValue, float speed)
    {
        if (No(kObj) || kObj!.GetComponent<Scrollbar>() is not { } bar) return;
        float distance = Math.Abs(bar.value - fValue);
        if (distance <= 0.0001f) return;
        // Here speed means seconds per full length of the bar, so a larger number is slower. From
        // 0.2 to 0.7 with speed 2 the glide takes 0.5 × 2 = 1 s; with speed 0.1 it would be 0.05 s
        // and is raised to 0.1 s.
        TweenHelper.Instance.MovingScrollBar(bar, fValue, Math.Max(0.1f, distance * speed));
    }

    /// <summary>Adds a change listener that calls the function with the value.</summary>
    public static void RegisterScrollBarEvent(GameObject? kObj, object? kLuaFunc)
    {
        var bar = NeedComponent<Scrollbar>(Need(kObj));
        var f = kLuaFunc;
        // Nothing is removed first, unlike SetSliderEvent, so registering twice leads to two calls
        // per change.
        bar.onValueChanged.AddListener(v => ScriptCall.Silent(f, v));
    }

    // ---- scroll views ----

    /// <summary>A vertical view's vertical position, else a horizontal view's horizontal position, clamped to 0..1.</summary>
    public static void SetScrollViewBarValue(GameObject? kObj, float fValue)
    {
        if (No(kObj)) return;
        var s = NeedComponent<ScrollRect>(kObj!);
        float v = Mathf.Clamp01(fValue);
        // The else makes the vertical axis win in a view that scrolls both ways; its horizontal
        // position stays as it is. SetScrollViewBarValueAnim can move both.
        if (s.vertical) s.verticalNormalizedPosition = v;
        else if (s.horizontal) s.horizontalNormalizedPosition = v;
    }

    /// <summary>
    /// Each axis is tested on its own and takes its own target, horizontal first in the parameter
    /// list. In a view that scrolls both ways, hValue 0 and vValue 1.4 send the horizontal position
    /// to 0 and the vertical one to 1, after clamping. The value for an axis that does not scroll
    /// is ignored.
    /// </summary>
    public static void SetScrollViewBarValueAnim(GameObject? kObj, float hValue, float vValue, float duration)
    {
        if (No(kObj) || kObj!.GetComponent<ScrollRect>() is not { } s) return;
        if (s.vertical) s.TweenVerticalNormalizedPos(Mathf.Clamp01(vValue), duration);
        if (s.horizontal) s.TweenHorizontalNormalizedPos(Mathf.Clamp01(hValue), duration);
    }

    /// <summary>
    /// Reads the axis that SetScrollViewBarValue would write, vertical before horizontal. -1 means
    /// there is no view or neither axis scrolls; it lies outside the 0..1 that the setter writes,
    /// so callers can test for it.
    /// </summary>
    public static float GetScrollViewBarValue(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<ScrollRect>() is not { } s) return -1f;
        if (s.vertical) return s.verticalNormalizedPosition;
        if (s.horizontal) return s.horizontalNormalizedPosition;
        return -1f;
    }

    public static void SetScrollViewBarValueDelay(GameObject? kObj, float fValue)
    {
        if (No(kObj)) return;
        float v = Mathf.Clamp01(fValue);
        var o = kObj!;
        TweenHelper.Instance.WaitFarmDoFunc(() =>
        {
            if (o == null || o.GetComponent<ScrollRect>() is not { } s) return;
            // The value goes to the attached scroll bars, not to the view's normalised position,
            // so an axis without a bar is left alone. When both axes have one, both bars get the
            // same value.
            if (s.horizontal && s.horizontalScrollbar != null) s.horizontalScrollbar.value = v;
            if (s.vertical && s.verticalScrollbar != null) s.verticalScrollbar.value = v;
        });
    }

    /// <summary>Calls the function with the view's normalised position on every change; replaces every earlier listener.</summary>
    public static void RegisterScrollRectEvent(GameObject? kObj, LuaFunction? callback)
    {
        if (No(kObj) || kObj!.GetComponent<ScrollRect>() is not { } s) return;
        var f = callback;
        s.onValueChanged.RemoveAllListeners();
        s.onValueChanged.AddListener(p => ScriptCall.Silent(f, p));
    }

    /// <summary>
    /// Switches only the ScrollRect component; the object itself stays active.
    /// </summary>
    public static void SetScrollRectEnable(GameObject? kObj, bool enable)
    {
        if (No(kObj) || kObj!.GetComponent<ScrollRect>() is not { } s) return;
        s.enabled = enable;
    }

    // ---- delayed calls ----

    /// <summary>Calls the function at the end of the frame after this one.</summary>
    public static void InvokeNextFrame(LuaFunction? func)
    {
        var f = func;
        // The call is tied to no object and no handle is returned, so it cannot be cancelled from
        // here and the script must allow for its panel having gone by then.
        TweenHelper.Instance.WaitFarmDoFunc(() => ScriptCall.Silent(f));
    }

    /// <summary>Calls the function after seconds of game time.</summary>
    public static void InvokeForSecond(float second, LuaFunction? func)
    {
        var f = func;
        TweenHelper.Instance.WaitSecondDoFunc(second, () => ScriptCall.Silent(f));
    }

    // ---- scrolling widgets and drawn lines ----

    public static void NestedDragRegisterUpOrLeft(GameObject? kObj, object? kLuaFunc)
    {
        var d = NeedComponent<NestedDrag>(Need(kObj));
        var f = kLuaFunc;
        // Listeners add up: each registration adds a further call. This side uses event1 and
        // NestedDragRegisterDownOrRight uses event2.
        d.event1.AddListener(() => ScriptCall.Silent(f));
    }

    public static void NestedDragRegisterDownOrRight(GameObject? kObj, object? kLuaFunc)
    {
        var d = NeedComponent<NestedDrag>(Need(kObj));
        var f = kLuaFunc;
        d.event2.AddListener(() => ScriptCall.Silent(f));
    }

    public static void RegisterScrollPanelEvent(GameObject? kObj, object? leftLuaFunc, object? rightLuaFunc)
    {
        var p = NeedComponent<autoScrollPanel>(Need(kObj));
        var l = leftLuaFunc;
        var r = rightLuaFunc;
        // Plain assignment replaces both earlier callbacks together, so a caller who wants to
        // change one side must pass the other side's function again.
        p.onMoveToLeftEvent = () => ScriptCall.Silent(l);
        p.onMoveToRightEvent = () => ScriptCall.Silent(r);
    }

    public static void SetAutoScrollPanelSize(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<autoScrollPanel>() is not { } p) return;
        p.SetPanelSize();
    }

    public static void AutoScrollPanelMoveToLeft(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<autoScrollPanel>() is not { } p) return;
        p.MoveToLeft();
    }

    public static void AutoScrollPanelMoveToRight(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<autoScrollPanel>() is not { } p) return;
        p.MoveToRight();
    }

    public static void SetAutoMovingScrollValue(GameObject? kObj, float value)
    {
        if (No(kObj) || kObj!.GetComponent<ScrollViewBtn>() is not { } b) return;
        // One number drives both fields, so movePre and moveSpeed cannot be set apart through this
        // call.
        b.movePre = value;
        b.moveSpeed = value;
    }

    public static void RegisterbpBarEvent(GameObject? kObj, object? LuaFunc)
    {
        var bar = NeedComponent<BreakpointBar>(Need(kObj));
        var f = LuaFunc;
        // Assigned, not added: the latest function registered is the one called, with the value
        // the bar reports.
        bar.onBreakJump = v => ScriptCall.Silent(f, v);
    }

    public static void SetBreakpointBarValue(GameObject? kObj, float fValue)
    {
        if (No(kObj)) return;
        NeedComponent<BreakpointBar>(kObj!).setValue(fValue);
    }

    public static void ResetPageViewEvent(GameObject? kObj, int count, bool loop)
    {
        if (No(kObj)) return;
        NeedComponent<PageView>(kObj!).resetPageView(count, loop);
    }

    public static void PageViewLeftScroll(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<PageView>() is not { } p) return;
        p.scrollLeft();
    }

    public static void PageViewRightScroll(GameObject? kObj)
    {
        if (No(kObj) || kObj!.GetComponent<PageView>() is not { } p) return;
        p.scrollRight();
    }

    public static void PageViewScroll(GameObject? kObj, int index, bool anim)
    {
        if (No(kObj) || kObj!.GetComponent<PageView>() is not { } p) return;
        p.pageTo(index, anim);
    }

    /// <summary>Calls the function (without the page view's own argument) when a drag of the pages begins.</summary>
    public static void PageViewTouchEvent(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj)) return;
        var p = NeedComponent<PageView>(kObj!);
        var f = kLuaFunc;
        // Replaces the handler set before; the discard drops the page view's argument, so the
        // script function is called with none.
        p.OnPageTouched = _ => ScriptCall.Silent(f);
    }

    public static void SetLinePoints(GameObject? kObj, GameObject? so, GameObject? eo)
    {
        if (No(kObj) || kObj!.GetComponent<LineObj>() is not { } line) return;
        // Both ends are checked before Set2Point runs, so the line is not given just one of them.
        // It receives the transforms themselves, not positions read at this moment.
        line.Set2Point(Need(so, nameof(so)).transform, Need(eo, nameof(eo)).transform);
    }

    public static void HideLineWithAnim(GameObject? kObj, float time)
    {
        if (No(kObj) || kObj!.GetComponent<LineObj>() is not { } line) return;
        line.HideLineWithAnim(time);
    }

    public static void SetLineShowAnimState(GameObject? kObj, bool value)
    {
        if (No(kObj) || kObj!.GetComponent<LineObj>() is not { } line) return;
        line.SetAnimState(value);
    }

    public static void SetLineChangeWithAnim(GameObject? kObj, float time, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<LineObj>() is not { } line) return;
        var f = kLuaFunc;
        // The line decides when to run the callback; this method only wraps the script function
        // and returns at once.
        line.ChangeWithAnim(time, () => ScriptCall.Silent(f));
    }
}
