using System.Collections;
using System.Globalization;
using Platform;
using Platform.Tweening;
using Platform.UI;

/// <summary>The one tween and delay service behind the animated UI operations: moves, rolling numbers, fills, bars, the rising box, the roll notice, and waits of frames or seconds.</summary>
/// <remarks>
/// Made on first use on an object of its own that outlives scene changes; its waits run on that object and end with
/// it. Running tweens that a later call must stop are kept by the name of the object they drive, so two objects of
/// the same name share one entry. Script functions are called without arguments and skipped when they are not
/// live. A move that calls back "at completion and at kill" calls once either way: when it runs to its end, or when
/// it is killed early (the library's removal of a completed tween is no second call).
/// </remarks>
public sealed class TweenHelper : MonoBehaviour
{
    public Tween? expValueTween;
    public Dictionary<string, Tween> numRollingDict = new(StringComparer.Ordinal);
    public Dictionary<string, Tween> boxYTDict = new(StringComparer.Ordinal);
    public Dictionary<string, Tween> alphaDict = new(StringComparer.Ordinal);
    public Dictionary<string, Tween> movingDict = new(StringComparer.Ordinal);
    public Tween? barTween;

    /// <summary>Seconds before the roll notice's early call.</summary>
    public float noticeProtectTime = 1f;

    /// <summary>The service, made on first use.</summary>
    public static TweenHelper Instance => SceneSingleton<TweenHelper>.Instance;

    // ---- moves ----

    /// <summary>Local position to (x, y, the target's world z); calls back at completion and at kill.</summary>
    public void Move2LocalPos(RectTransform target, Vector2 tPoint, float time, object? kLuaFunc)
    {
        var to = new Vector3(tPoint.x, tPoint.y, target.position.z);
        BackOnCompleteAndKill(target.TweenLocalMove(to, time), kLuaFunc);
    }

    /// <summary>World position to the point, linear; calls back at completion.</summary>
    public void M2T4Pos(RectTransform target, Vector3 tPoint, float time, object? kLuaFunc)
    {
        ClearNoticeTween(target.name);
        BackOnComplete(target.TweenMove(tPoint, time).SetEase(Ease.Linear), kLuaFunc);
    }

    /// <summary>Local position to (x, y, 0), linear; calls back at completion.</summary>
    public void MoveToTheTarget(RectTransform target, Vector2 tPoint, float time, object? kLuaFunc)
    {
        ClearNoticeTween(target.name);
        BackOnComplete(target.TweenLocalMove(new Vector3(tPoint.x, tPoint.y, 0f), time).SetEase(Ease.Linear), kLuaFunc);
    }

    /// <summary>Local y to the point's y, and local x to its x eased by the curve; calls back when the x move completes.</summary>
    public void MoveToTheTargetByCurve(RectTransform target, Vector2 tPoint, float time, object? kLuaFunc, AnimationCurve curve)
    {
        ClearNoticeTween(target.name);
        target.TweenLocalMoveY(tPoint.y, time);
        BackOnComplete(target.TweenLocalMoveX(tPoint.x, time).SetEase(curve), kLuaFunc);
    }

    /// <summary>World y and world x to the point's; calls back when the x move completes.</summary>
    public void Move2Target(RectTransform target, Vector2 tPoint, float time, object? kLuaFunc)
    {
        target.TweenMoveY(tPoint.y, time);
        BackOnComplete(target.TweenMoveX(tPoint.x, time), kLuaFunc);
    }

    /// <summary>World position to (x, y, the current world z) eased by the curve; calls back at completion.</summary>
    public void Move2Target(RectTransform target, Vector2 tPoint, float time, object? kLuaFunc, AnimationCurve curve)
    {
        var to = new Vector3(tPoint.x, tPoint.y, target.position.z);
        BackOnComplete(target.TweenMove(to, time).SetEase(curve), kLuaFunc);
    }

    public void MoveLocalX(RectTransform target, float x, float time, object? kLuaFunc) =>
        BackOnCompleteAndKill(target.TweenLocalMoveX(x, time), kLuaFunc);

    public void MoveLocalY(RectTransform target, float y, float time, object? kLuaFunc) =>
        BackOnComplete(target.TweenLocalMoveY(y, time), kLuaFunc);

    public void MoveSizeDeltaX(RectTransform target, float x, float time, object? kLuaFunc) =>
        BackOnCompleteAndKill(target.TweenSizeDelta(new Vector2(x, target.sizeDelta.y), time), kLuaFunc);

    public void MoveSizeDeltaY(RectTransform target, float y, float time, object? kLuaFunc) =>
        BackOnCompleteAndKill(target.TweenSizeDelta(new Vector2(target.sizeDelta.x, y), time), kLuaFunc);

    public void MoveAnchorX(RectTransform target, float x, float time, object? kLuaFunc) =>
        BackOnCompleteAndKill(target.TweenAnchorPos(new Vector2(x, target.anchoredPosition.y), time), kLuaFunc);

    public void MoveAnchorY(RectTransform target, float y, float time, object? kLuaFunc) =>
        BackOnCompleteAndKill(target.TweenAnchorPos(new Vector2(target.anchoredPosition.x, y), time), kLuaFunc);

    private static void BackOnComplete(Tween t, object? f)
    {
        if (f is null) return;
        t.OnComplete(() => ScriptCall.Silent(f));
    }

    private static void BackOnCompleteAndKill(Tween t, object? f)
    {
        if (f is null) return;
        t.OnComplete(() => ScriptCall.Silent(f));
        t.OnKill(() =>
        {
            if (!t.IsComplete()) ScriptCall.Silent(f);
        });
    }

    // ---- values and texts ----

    /// <summary>The one progress fill: the fill rises to the value (from 0 when the value lies below the current fill).</summary>
    public void SetProgressValueMoving(Image tImage, float value, float time)
    {
        StopProgressTween();
        float start = tImage.fillAmount > value ? 0f : tImage.fillAmount;
        var img = tImage;
        expValueTween = Tweens.To(v => img.fillAmount = v, start, value, time).SetTarget(img);
    }

    public void StopProgressTween()
    {
        expValueTween?.Kill();
        expValueTween = null;
    }

    /// <summary>The one scroll-bar glide: from the bar's value to the value; it lands on the value exactly when it completes or is killed.</summary>
    public void MovingScrollBar(Scrollbar? bar, float value, float time)
    {
        if (bar == null) return;
        barTween?.Kill();
        barTween = null;
        var b = bar;
        var t = Tweens.To(v => b.value = v, b.value, value, time).SetTarget(b);
        t.OnComplete(() => b.value = value);
        t.OnKill(() => b.value = value);
        barTween = t;
    }

    /// <summary>The object's scale (n, n, 1) from one size to another; not kept, so a second call runs beside the first.</summary>
    public void SetScalling(GameObject kObj, float begineScale, float endScale, float speed)
    {
        var tr = kObj.transform;
        Tweens.To(v => tr.localScale = new Vector3(v, v, 1f), begineScale, endScale, speed).SetTarget(tr);
    }

    public void SetTextValueRolling(Text tText, float before, float after, float time) =>
        Roll(tText, before, after, time, null);

    public void SetTextValueRollingWitheUnit(Text tText, float before, float after, float time, string unit) =>
        Roll(tText, before, after, time, unit ?? "");

    private void Roll(Text tText, float before, float after, float time, string? unit)
    {
        string key = tText.name;
        if (numRollingDict.TryGetValue(key, out var old))
        {
            old.Kill();
            numRollingDict.Remove(key);
        }
        var text = tText;
        var t = Tweens.To(v => text.text = Shown(v, unit), before, after, time).SetTarget(text);
        // The removal at the end (or an early kill) shows the final number.
        t.OnKill(() =>
        {
            if (text != null) text.text = Shown(after, unit);
        });
        numRollingDict[key] = t;
    }

    /// <summary>A rolling number as shown: cut toward zero; with a unit, from 999999 up in ten thousands followed by the unit.</summary>
    public static string Shown(double v, string? unit)
    {
        if (unit is not null && v >= 999999) return Math.Floor(v / 10000).ToString("0", CultureInfo.InvariantCulture) + unit;
        return ((long)Math.Truncate(v)).ToString(CultureInfo.InvariantCulture);
    }

    public void KillTextValueRolling(Text tText)
    {
        string key = tText.name;
        if (!numRollingDict.TryGetValue(key, out var t)) return;
        t.Kill();
        numRollingDict.Remove(key);
    }

    /// <summary>A box that rises to an anchored y while fading out, then snaps back invisible to where it started.</summary>
    public void MovingBoxY(RectTransform tObj, float value, float time)
    {
        string key = tObj.name;
        if (boxYTDict.TryGetValue(key, out var rise))
        {
            rise.Kill();
            boxYTDict.Remove(key);
        }
        if (alphaDict.TryGetValue(key, out var fade))
        {
            fade.Kill();
            alphaDict.Remove(key);
        }
        var box = tObj;
        var home = box.anchoredPosition;
        var group = box.gameObject.GetComponent<CanvasGroup>();
        var t = box.TweenAnchorPos(new Vector2(box.anchoredPosition.x, value), time);
        TweenCallback back = () =>
        {
            if (box == null) return;
            box.anchoredPosition = home;
            if (box.gameObject.GetComponent<CanvasGroup>() is { } g) g.alpha = 0f;
        };
        t.OnComplete(back);
        t.OnKill(back);
        boxYTDict[key] = t;
        if (group != null)
        {
            var g = group;
            alphaDict[key] = Tweens.To(v => g.alpha = v, 1f, 0f, time).SetTarget(g);
        }
    }

    // ---- roll notice ----

    /// <summary>Runs the notice to (endValue, 0), linear; the function is called at the end, and also after the protect time when it may be cut short.</summary>
    public void RollNoticeRunning(RectTransform target, float endValue, float time, bool canbeKill, object? kLuaFunc)
    {
        ClearNoticeTween(target.name);
        if (canbeKill) StartCoroutine(WaitSecnodToDo(noticeProtectTime, () => ScriptCall.Silent(kLuaFunc)));
        var t = target.TweenAnchorPos(new Vector2(endValue, 0f), time).SetEase(Ease.Linear);
        t.OnComplete(() => ScriptCall.Silent(kLuaFunc));
        movingDict[target.name] = t;
    }

    /// <summary>Stops the notice tween kept under the name, without its call.</summary>
    public void ClearNoticeTween(string name)
    {
        if (!movingDict.TryGetValue(name, out var t)) return;
        t.Kill();
        movingDict.Remove(name);
    }

    /// <summary>Puts the target at (x, its anchored y) with its pivot at its left middle, and calls the function after the seconds.</summary>
    public void PutMidAndWaitSecond(RectTransform target, float time, float xValue, object? kLuaFunc)
    {
        target.pivot = new Vector2(0f, 0.5f);
        target.anchoredPosition = new Vector2(xValue, target.anchoredPosition.y);
        StartCoroutine(WaitSecnodToDo(time, () => ScriptCall.Silent(kLuaFunc)));
    }

    // ---- waits ----

    /// <summary>Calls the function at the end of the frame after the current one.</summary>
    public void WaitFarmDoFunc(Action func) => StartCoroutine(WaitFrameToDo(func));

    public IEnumerator WaitFrameToDo(Action func)
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        func();
    }

    /// <summary>Calls the function after seconds of game time.</summary>
    public void WaitSecondDoFunc(float second, Action func) => StartCoroutine(WaitSecnodToDo(second, func));

    public IEnumerator WaitSecnodToDo(float time, Action func)
    {
        yield return new WaitForSeconds(time);
        func();
    }

    /// <summary>Rebuilds the object's layout group two frame ends from now.</summary>
    public void framUpdatLayoutGroup(GameObject kobj)
    {
        if (kobj.GetComponent<LayoutGroup>() is { } group) StartCoroutine(WaitFrameUpdatLayout(group));
    }

    public IEnumerator WaitFrameUpdatLayout(LayoutGroup layoutGroup)
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        if (layoutGroup != null && layoutGroup.transform is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }

    /// <summary>Switches the object's layout group off for a frame and on again, then calls the function two frame ends later; nothing without a group.</summary>
    public void framUpdatLayoutGroupAndDoFunc(GameObject kobj, Action func)
    {
        if (kobj.GetComponent<LayoutGroup>() is { } group) StartCoroutine(UpdateLayoutAndDoFunc(group, func));
    }

    public IEnumerator UpdateLayoutAndDoFunc(LayoutGroup layoutGroup, Action func)
    {
        layoutGroup.enabled = false;
        yield return new WaitForEndOfFrame();
        if (layoutGroup != null) layoutGroup.enabled = true;
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        func();
    }
}
