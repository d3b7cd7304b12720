/*
 * Enabling shrinks the object and sets a flag; the next Update uses it up to start one scale
 * tween, and disabling cancels both.
 */
using Platform;
using Platform.Tweening;
using Platform.UI;

/// <summary>The pop-up's scale-in: it opens from nearly nothing to full size in 0.1 s, its panel taking no input meanwhile.</summary>
public sealed class TweenForPop : MonoBehaviour
{
    private bool _pending;
    private Tween? _pop;

    protected override void OnEnable()
    {
        transform.localScale = new Vector3(0.01f, 0.01f, 1f);
        _pending = true;
    }

    protected override void Update()
    {
        if (!_pending) return;
        _pending = false;
        // An object without a CanvasGroup still pops; at alpha 0 the request is dropped and the
        // scale stays 0.01.
        if (GetComponent<CanvasGroup>() is { alpha: <= 0f }) return;
        var panel = transform.Find("Panel");
        var button = panel?.gameObject.GetComponent<Button>();
        var listener = panel?.gameObject.GetComponent<EventTriggerListener>();
        if (button != null) button.enabled = false;
        if (listener != null) listener.enabled = false;
        // Input returns in the kill callback, so cutting the pop short in OnDisable also
        // re-enables the panel's components.
        _pop = transform.TweenScale(Vector3.one, 0.1f).OnKill(() =>
        {
            if (button != null) button.enabled = true;
            if (listener != null) listener.enabled = true;
        });
    }

    protected override void OnDisable()
    {
        _pending = false;
        _pop?.Kill();
    }
}
