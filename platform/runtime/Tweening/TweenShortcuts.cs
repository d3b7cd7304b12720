/*
 * Connects component properties to the tween library. The shortcuts wrap a property in a getter
 * and a setter closure, hand both to Tweens.To, and pass the result through Target, which marks it
 * with the component and the snapping flag. Tweens.To registers the tween with the manager at
 * once, so no further call is needed for it to be stepped. The getter is read when the tween
 * starts up, not when the shortcut is called, so the start is whatever the property holds by then.
 * Callers can go on to chain settings such as ease, delay and loops on the returned tweener.
 */
using Platform.UI;

namespace Platform.Tweening;

/// <summary>Tweens of the engine's objects by what they move: positions, scales, rotations, rectangles, colours, fills and values.</summary>
/// <remarks>Each tween's target is the component it drives, so killing that component's tweens finds it.</remarks>
public static class TweenShortcuts
{
    public static Tweener TweenMove(this Transform t, Vector3 to, float duration, bool snapping = false) =>
        Target(Tweens.To(() => t.position, v => t.position = v, to, duration), t, snapping);

    /// <summary>
    /// Reads the whole position again at each write and replaces x alone, so y and z keep what
    /// other code gave them meanwhile, and a TweenMoveX and a TweenMoveY can run together on one
    /// transform.
    /// </summary>
    public static Tweener TweenMoveX(this Transform t, float to, float duration, bool snapping = false) =>
        Target(Tweens.To(() => t.position.x, v => { var p = t.position; p.x = v; t.position = p; }, to, duration), t, snapping);

    public static Tweener TweenMoveY(this Transform t, float to, float duration, bool snapping = false) =>
        Target(Tweens.To(() => t.position.y, v => { var p = t.position; p.y = v; t.position = p; }, to, duration), t, snapping);

    public static Tweener TweenLocalMove(this Transform t, Vector3 to, float duration, bool snapping = false) =>
        Target(Tweens.To(() => t.localPosition, v => t.localPosition = v, to, duration), t, snapping);

    public static Tweener TweenLocalMoveX(this Transform t, float to, float duration, bool snapping = false) =>
        Target(Tweens.To(() => t.localPosition.x, v => { var p = t.localPosition; p.x = v; t.localPosition = p; }, to, duration), t, snapping);

    public static Tweener TweenLocalMoveY(this Transform t, float to, float duration, bool snapping = false) =>
        Target(Tweens.To(() => t.localPosition.y, v => { var p = t.localPosition; p.y = v; t.localPosition = p; }, to, duration), t, snapping);

    /// <summary>
    /// Passes no snapping: in whole units a scale going from 1 to 2 would jump instead of growing.
    /// </summary>
    public static Tweener TweenScale(this Transform t, Vector3 to, float duration) =>
        Target(Tweens.To(() => t.localScale, v => t.localScale = v, to, duration), t, false);

    /// <summary>
    /// Puts one factor on all three axes, so uneven proportions are not kept: a scale of (1, 2, 1)
    /// tweened to 3 ends at (3, 3, 3).
    /// </summary>
    public static Tweener TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>Turns to the Euler angles: the shortest way, or through the angles as given (beyond 360 degrees).</summary>
    public static Tweener TweenRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
    {
        // Interpolates between orientations, where whole turns vanish: 720 degrees about an axis
        // is the same orientation as 0, so an unturned object would stay still.
        if (mode == RotateMode.Fast)
            return Target(Tweens.To(() => t.rotation, v => t.rotation = v, Quaternion.Euler(euler), duration), t, false);
        // Interpolates the three angles as plain numbers, which keeps whole turns: going from 0 to
        // 720, the halfway value is 360 and the object turns twice.
        return Target(Tweens.To(() => t.eulerAngles, v => t.eulerAngles = v, euler, duration), t, false);
    }

    public static Tweener TweenLocalRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
    {
        // Splits by mode as TweenRotate does, but on the rotation relative to the parent.
        // TweenAnimation's default settings ask for FastBeyond360 and so take the angle path
        // below.
        if (mode == RotateMode.Fast)
            return Target(Tweens.To(() => t.localRotation, v => t.localRotation = v, Quaternion.Euler(euler), duration), t, false);
        return Target(Tweens.To(() => t.localEulerAngles, v => t.localEulerAngles = v, euler, duration), t, false);
    }

    public static Tweener TweenAnchorPos(this RectTransform t, Vector2 to, float duration, bool snapping = false) =>
        Target(Tweens.To(() => t.anchoredPosition, v => t.anchoredPosition = v, to, duration), t, snapping);

    /// <summary>
    /// Takes y from the current anchored position at each step, so a tween of the other axis can
    /// run alongside.
    /// </summary>
    public static Tweener TweenAnchorPosX(this RectTransform t, float to, float duration, bool snapping = false) =>
        Target(Tweens.To(() => t.anchoredPosition.x, v => t.anchoredPosition = new Vector2(v, t.anchoredPosition.y), to, duration), t, snapping);

    public static Tweener TweenAnchorPosY(this RectTransform t, float to, float duration, bool snapping = false) =>
        Target(Tweens.To(() => t.anchoredPosition.y, v => t.anchoredPosition = new Vector2(t.anchoredPosition.x, v), to, duration), t, snapping);

    public static Tweener TweenSizeDelta(this RectTransform t, Vector2 to, float duration, bool snapping = false) =>
        Target(Tweens.To(() => t.sizeDelta, v => t.sizeDelta = v, to, duration), t, snapping);

    /// <summary>
    /// Drives all four channels, alpha included. If a TweenFade runs on the same graphic, both
    /// write alpha, and the one stepped later in the frame prevails.
    /// </summary>
    public static Tweener TweenColor(this Graphic g, Color to, float duration) =>
        Target(Tweens.To(() => g.color, v => g.color = v, to, duration), g, false);

    /// <summary>
    /// Rewrites the current colour with a new alpha, so red, green and blue changes made elsewhere
    /// survive. Snapping is off because whole units would leave alpha only 0 or 1 within its normal
    /// range.
    /// </summary>
    public static Tweener TweenFade(this Graphic g, float to, float duration) =>
        Target(Tweens.To(() => g.color.a, v => { var c = g.color; c.a = v; g.color = c; }, to, duration), g, false);

    public static Tweener TweenFade(this CanvasGroup g, float to, float duration) =>
        Target(Tweens.To(() => g.alpha, v => g.alpha = v, to, duration), g, false);

    /// <summary>
    /// Limits the end to 0..1 before the tween is made, so asking for 1.5 spends the full duration
    /// on reaching 1 instead of arriving early and waiting.
    /// </summary>
    public static Tweener TweenFillAmount(this Image image, float to, float duration) =>
        Target(Tweens.To(() => image.fillAmount, v => image.fillAmount = v, Mathf.Clamp01(to), duration), image, false);

    public static Tweener TweenValue(this Slider slider, float to, float duration, bool snapping = false) =>
        Target(Tweens.To(() => slider.value, v => slider.value = v, to, duration), slider, snapping);

    public static Tweener TweenValue(this Scrollbar bar, float to, float duration) =>
        Target(Tweens.To(() => bar.value, v => bar.value = v, to, duration), bar, false);

    public static Tweener TweenHorizontalNormalizedPos(this ScrollRect scroll, float to, float duration) =>
        Target(Tweens.To(() => scroll.horizontalNormalizedPosition, v => scroll.horizontalNormalizedPosition = v, to, duration), scroll, false);

    public static Tweener TweenVerticalNormalizedPos(this ScrollRect scroll, float to, float duration) =>
        Target(Tweens.To(() => scroll.verticalNormalizedPosition, v => scroll.verticalNormalizedPosition = v, to, duration), scroll, false);

    /// <summary>Kills the tweens whose target is this component; with <paramref name="complete"/> they first complete.</summary>
    public static int TweenKill(this Component c, bool complete = false) => Tweens.Kill(c, complete);

    /// <summary>
    /// Finishes a tween that is already in the manager's list, before its first step. The target is
    /// compared with Equals when tweens are killed, paused or completed, so a fade is found through
    /// its Graphic and not through that object's transform.
    /// </summary>
    private static Tweener Target(Tweener t, object target, bool snapping)
    {
        t.target = target;
        t.isSnapping = snapping;
        return t;
    }
}
