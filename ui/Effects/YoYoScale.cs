using Platform;
using Platform.Tweening;

/// <summary>Pulses its object's scale endlessly between its size and a little larger.</summary>
public sealed class YoYoScale : MonoBehaviour
{
    private Vector3 _start;
    private bool _hasStart;
    private Tween? _pulse;
    private bool _pending;

    /// <summary>How much larger at the top of the pulse, in per cent.</summary>
    public float bigPercent = 10f;

    /// <summary>Seconds each way.</summary>
    public float duration = 0.5f;

    public bool IsPlaying => _pulse != null && _pulse.IsActive();

    /// <summary>Starts the pulse from the next frame.</summary>
    public void Play()
    {
        if (!_hasStart)
        {
            _start = transform.localScale;
            _hasStart = true;
        }
        _pending = true;
    }

    protected override void Update()
    {
        if (!_pending) return;
        _pending = false;
        _pulse?.Kill();
        transform.localScale = _start;
        _pulse = transform.TweenScale(_start * (1f + bigPercent / 100f), duration).SetLoops(-1, LoopType.Yoyo);
    }

    public void Stop()
    {
        _pending = false;
        _pulse?.Kill();
        _pulse = null;
        if (_hasStart) transform.localScale = _start;
    }
}
