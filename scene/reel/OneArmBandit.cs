using Platform;
using Platform.Tweening;
using Platform.UI;

/// <summary>The slot-machine reel: a strip of equal cells that scrolls up (or down) through a window and stops on a chosen cell, after a run-up and full turns when asked.</summary>
/// <remarks>
/// The component sits on the strip itself (a rect transform with a vertical layout group whose children are the
/// cells). Cell k is in the window when the strip's local y is Y0 + <see cref="height"/> × k; one full turn is
/// <see cref="childNum"/> cells, so the strip's last cells repeat its first ones and each turn jumps back to cell 0.
/// </remarks>
public sealed class OneArmBandit : MonoBehaviour
{
    /// <summary>Called with the cell index whenever another cell comes under the window during a spin (the reel passes no object).</summary>
    public delegate void UpdateCallback(int index, GameObject? obj);

    /// <summary>1: one direct move; 2: a run-up and the stop; anything else: run-up, full turns and the stop.</summary>
    public int times = 1;

    /// <summary>Seconds of one full turn of <see cref="childNum"/> cells at constant speed.</summary>
    public float duration = 1f;

    /// <summary>Lower bound (included) of the random number of full turns.</summary>
    public int minTimes = 4;

    /// <summary>Upper bound (excluded) of the random number of full turns.</summary>
    public int maxTimes = 8;

    public int childNum = 10;
    public Action? finishedCallback;
    public UpdateCallback? updateCallback;
    public RectTransform? rt;
    public VerticalLayoutGroup? vlg;

    /// <summary>Cell pitch: the height of one cell plus the layout's spacing.</summary>
    public float height;

    public Vector3 startPos;
    public Vector3 initedStartPos;
    public Vector3 endValue;
    public int currentIndex;
    public int dynamicCurrentIndex = -1;
    public Tween? animTween;

    /// <summary>Where the number of full turns is drawn; the shared generator unless a test sets one.</summary>
    public Random random = Random.Shared;

    // The spin's target and the phase call-backs, made once so that a spin allocates no closures per phase.
    private int _target;
    private TweenCallback? _onUpdate, _forwardRunUpDone, _forwardTurnsDone, _backRunUpDone, _backTurnsDone, _finish;

    public void Init()
    {
        rt = transform as RectTransform;
        vlg = GetComponent<VerticalLayoutGroup>();
        var graphics = GetComponentsInChildren<Graphic>(true);
        float cell = graphics.Length > 0 ? graphics[0].rectTransform.rect.height : 0f;
        height = cell + (vlg?.spacing ?? 0f);
        initedStartPos = transform.localPosition;
    }

    public void ResetInfo(bool isBack)
    {
        var top = Raised(childNum);
        if (isBack)
        {
            endValue = initedStartPos;
            startPos = top;
        }
        else
        {
            startPos = initedStartPos;
            endValue = top;
        }
    }

    public void SetPosition(int index, bool isBack)
    {
        if (rt == null) Init();
        ResetInfo(isBack);
        float y = isBack ? startPos.y - height * (childNum - index) : startPos.y + height * index;
        transform.localPosition = new Vector3(initedStartPos.x, y, initedStartPos.z);
        currentIndex = index;
    }

    /// <summary>Takes the cell now in the window as the last reported one; true when it differs from the one before.</summary>
    public bool UpdateDynamicCurrentIndex()
    {
        int a = (int)((transform.localPosition.y - startPos.y) / height);
        if (a >= childNum) a -= childNum;
        bool changed = a != dynamicCurrentIndex;
        dynamicCurrentIndex = a;
        return changed;
    }

    /// <summary>Kills the running phase where it stands; no finishing call is made.</summary>
    public void Stop()
    {
        animTween?.Kill();
        animTween = null;
    }

    /// <summary>Spins forward (the strip rises) and stops on cell <paramref name="index"/>.</summary>
    public void Play(int index)
    {
        if (rt == null) Init();
        MakeCallbacks();
        _target = index;
        startPos = initedStartPos;
        endValue = Raised(childNum);
        dynamicCurrentIndex = -1;
        if (times == 1)
        {
            Move(index, duration * (index - currentIndex) / childNum, Ease.InOutQuad, _finish!);
            return;
        }
        Move(childNum, duration * (childNum - currentIndex) / childNum, Ease.InQuad, _forwardRunUpDone!);
    }

    /// <summary>Spins backward (the strip sinks) and stops on cell <paramref name="index"/>.</summary>
    public void PlayBack(int index)
    {
        if (rt == null) Init();
        MakeCallbacks();
        _target = index;
        endValue = initedStartPos;
        startPos = Raised(childNum);
        dynamicCurrentIndex = -1;
        if (times == 1)
        {
            Move(index, duration * (currentIndex - index) / childNum, Ease.InOutQuad, _finish!);
            return;
        }
        Move(0, duration * currentIndex / childNum, Ease.InQuad, _backRunUpDone!);
    }

    private void ForwardRunUpDone()
    {
        SetPosition(0, false);
        float l = duration * _target / childNum;
        if (times == 2) Move(_target, l, Ease.OutQuad, _finish!);
        else Move(childNum, duration, Ease.Linear, _forwardTurnsDone!).SetLoops(Turns(), LoopType.Restart);
    }

    private void ForwardTurnsDone()
    {
        SetPosition(0, false);
        Move(_target, 4f * duration * _target / childNum, Ease.OutQuad, _finish!);
    }

    private void BackRunUpDone()
    {
        SetPosition(childNum, true);
        float l = duration * (childNum - _target) / childNum;
        if (times == 2) Move(_target, l, Ease.OutQuad, _finish!);
        else Move(0, duration, Ease.Linear, _backTurnsDone!).SetLoops(Turns(), LoopType.Restart);
    }

    private void BackTurnsDone()
    {
        SetPosition(childNum, true);
        Move(_target, 4f * duration * (childNum - _target) / childNum, Ease.OutQuad, _finish!);
    }

    /// <summary>The number of full turns: drawn from [<see cref="minTimes"/>, <see cref="maxTimes"/>), or <see cref="times"/> − 2 when that range is empty.</summary>
    private int Turns() => minTimes < maxTimes ? random.Next(minTimes, maxTimes) : times - 2;

    private void Finish()
    {
        currentIndex = _target;
        finishedCallback?.Invoke();
    }

    private void Report()
    {
        if (UpdateDynamicCurrentIndex() && updateCallback != null) updateCallback(dynamicCurrentIndex, null);
    }

    /// <summary>One phase: the strip's local position eased to cell <paramref name="cell"/>, snapped to whole units.</summary>
    /// <remarks>A move to a cell behind the strip's direction takes the length of its time (a negative time runs as a positive one).</remarks>
    private Tween Move(int cell, float seconds, Ease ease, TweenCallback done)
    {
        var tween = transform.TweenLocalMove(Raised(cell), Math.Abs(seconds), snapping: true)
            .SetEase(ease).OnUpdate(_onUpdate).OnComplete(done);
        animTween = tween;
        return tween;
    }

    private Vector3 Raised(int cells) => new(initedStartPos.x, initedStartPos.y + height * cells, initedStartPos.z);

    private void MakeCallbacks()
    {
        if (_finish != null) return;
        _onUpdate = Report;
        _forwardRunUpDone = ForwardRunUpDone;
        _forwardTurnsDone = ForwardTurnsDone;
        _backRunUpDone = BackRunUpDone;
        _backTurnsDone = BackTurnsDone;
        _finish = Finish;
    }
}
