namespace Platform.Tweening;

/// <summary>A tween set up on a scene object (its kind, end value, duration, easing, loops), made when the object starts and replayed on request, with start, update and completion events.</summary>
public sealed class TweenAnimation : MonoBehaviour
{
    /// <summary>What the tween animates.</summary>
    public enum AnimationType
    {
        None = 0,
        LocalMove = 1,
        LocalRotate = 2,
        Scale = 3,
        Rotate = 4,
        AnchorPos = 5,
    }

    public AnimationType animationType = AnimationType.LocalRotate;

    /// <summary>The end value: a position, euler angles in degrees or a scale.</summary>
    public Vector3 endValueV3;

    public float duration = 1f;

    public float delay;

    public Ease easeType = Ease.OutQuad;

    public int loops = 1;

    public LoopType loopType = LoopType.Restart;

    /// <summary>Rotations may turn more than a whole turn.</summary>
    public RotateMode rotateMode = RotateMode.FastBeyond360;

    /// <summary>Plays as soon as it is made at the object's start.</summary>
    public bool autoPlay = true;

    /// <summary>Killed when it completes (else it stays for a replay).</summary>
    public bool autoKill;

    /// <summary>The tween as last made.</summary>
    public Tween? tween;

    /// <summary>Raised when the tween starts playing, every frame while it plays, and when it completes.</summary>
    public UI.UIEvent onStart = new();
    public UI.UIEvent? onUpdate = new();
    public UI.UIEvent onComplete = new();

    protected override void Start()
    {
        if (tween == null) CreateTween();
    }

    /// <summary>Makes the tween from the settings, in the state the settings ask for (playing or paused).</summary>
    public void CreateTween()
    {
        var t = transform;
        Tween made = animationType switch
        {
            AnimationType.LocalMove => t.TweenLocalMove(endValueV3, duration),
            AnimationType.Rotate => t.TweenRotate(endValueV3, duration, rotateMode),
            AnimationType.Scale => t.TweenScale(endValueV3, duration),
            AnimationType.AnchorPos when t is RectTransform rt => rt.TweenAnchorPos(new Vector2(endValueV3.x, endValueV3.y), duration),
            _ => t.TweenLocalRotate(endValueV3, duration, rotateMode),
        };
        made.SetEase(easeType).SetDelay(delay).SetLoops(loops, loopType).SetAutoKill(autoKill).SetTarget(t);
        made.OnStart(() => onStart.Invoke());
        made.OnUpdate(() => onUpdate?.Invoke());
        made.OnComplete(() => onComplete.Invoke());
        if (!autoPlay) made.Pause();
        tween = made;
    }

    /// <summary>Plays the tween from its beginning, with or without its delay.</summary>
    public void DORestart(bool includeDelay = true)
    {
        if (tween == null || !tween.IsActive()) CreateTween();
        tween!.Restart(includeDelay);
    }

    public void DOPlay() => tween?.Play();

    public void DOPause() => tween?.Pause();

    /// <summary>Kills the tween where it stands (it does not complete).</summary>
    public void DOKill()
    {
        tween?.Kill();
        tween = null;
    }
}
