using Platform;
using Platform.Tweening;

/// <summary>A small prize wheel: its tween component spins it to an angle; while it turns a touch blocker and a light show, and the start and end are reported.</summary>
public sealed class Turntable : MonoBehaviour
{
    /// <summary>The tween component with the wheel's rotation tween (its duration and easing set in the template).</summary>
    public TweenAnimation? animation;

    public GameObject? touch;
    public GameObject? light;
    public Action? onTurnStart;
    public Action? onTurnComplete;

    protected override void Awake()
    {
        animation ??= GetComponent<TweenAnimation>();
        if (animation == null) return;
        animation.onStart.AddListener(onStartEvent);
        animation.onComplete.AddListener(onCompleteEvent);
    }

    /// <summary>Spins again from the beginning (without the tween's delay) to end at (0, 0, −value) degrees.</summary>
    public void restartTurn(float value)
    {
        if (animation == null) return;
        animation.endValueV3 = new Vector3(0f, 0f, -value);
        animation.DOKill();
        animation.CreateTween();
        animation.DORestart(false);
    }

    public void onStartEvent()
    {
        touch?.SetActive(true);
        light?.SetActive(true);
        onTurnStart?.Invoke();
    }

    public void onCompleteEvent()
    {
        touch?.SetActive(false);
        light?.SetActive(false);
        onTurnComplete?.Invoke();
    }
}
