using Platform;
using Platform.Tweening;

/// <summary>A looping pulse of the object's scale: from its scale up by <see cref="bigPercent"/> per cent and back, each way in <see cref="duration"/> seconds, from the frame after <see cref="Play"/> until <see cref="Stop"/>.</summary>
public sealed class YoYoScale : MonoBehaviour
{
    public float bigPercent = 10f;
    public float duration = 0.5f;
    public Vector3 oldScale;
    public Tween? tween;
    public bool playInvoked;
    public bool isPlaying;

    protected override void Start() => oldScale = transform.localScale;

    public void Play() => playInvoked = true;

    protected override void Update()
    {
        if (!playInvoked || isPlaying) return;
        tween = transform.TweenScale(oldScale * (1f + bigPercent / 100f), duration).SetLoops(-1, LoopType.Yoyo);
        isPlaying = true;
    }

    /// <summary>Ends the pulse where it stands and restores the scale; nothing before the pulse has begun.</summary>
    public void Stop()
    {
        if (tween == null) return;
        tween.Kill();
        tween = null;
        transform.localScale = oldScale;
        playInvoked = false;
        isPlaying = false;
    }
}
