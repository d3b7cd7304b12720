using Platform;
using Platform.Tweening;

/// <summary>The prize wheel: a spin that ends turned to a given angle, with a touch blocker and a light shown while it turns.</summary>
public sealed class Turntable : MonoBehaviour
{
    private Tween? _spin;

    public Action? onTurnStart;
    public Action? onTurnComplete;

    /// <summary>What turns; none turns this object.</summary>
    public Transform? wheel;
    public GameObject? blocker;
    public GameObject? light;
    public float duration = 4f;
    /// <summary>Whole turns before the wheel stops.</summary>
    public int turns = 5;

    public Vector3 EndRotation { get; private set; }

    /// <summary>Restarts the spin from its beginning, to end at (0, 0, -value) degrees.</summary>
    public void restartTurn(float value)
    {
        EndRotation = new Vector3(0f, 0f, -value);
        var w = wheel ?? transform;
        _spin?.Kill();
        w.localEulerAngles = Vector3.zero;
        onStartEvent();
        var end = new Vector3(0f, 0f, -value - 360f * turns);
        _spin = w.TweenLocalRotate(end, duration, RotateMode.FastBeyond360).SetEase(Ease.OutCubic).OnComplete(onCompleteEvent);
    }

    public void onStartEvent()
    {
        if (blocker != null) blocker.SetActive(true);
        if (light != null) light.SetActive(true);
        onTurnStart?.Invoke();
    }

    public void onCompleteEvent()
    {
        if (blocker != null) blocker.SetActive(false);
        if (light != null) light.SetActive(false);
        onTurnComplete?.Invoke();
    }
}
