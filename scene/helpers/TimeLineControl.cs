using System.Collections;
using Platform;

/// <summary>Steps a timeline between its stop times: forwards by playing, backwards by scrubbing at real-time speed,
/// pausing at each stop and reporting the stop's index.</summary>
public sealed class TimeLineControl : MonoBehaviour
{
    /// <summary>Direction: true forwards, false backwards.</summary>
    public bool mOrder = true;
    public float[]? StopTimes;
    public PlayableDirector? director;
    public Action<int>? Callback;
    public float lastTime;
    public int currentIndex;

    protected override void Start()
    {
        currentIndex = 0;
        director = GetComponent<PlayableDirector>();
    }

    private PlayableDirector? Director => director ??= GetComponent<PlayableDirector>();

    public void GoNext()
    {
        if (StopTimes == null || currentIndex >= StopTimes.Length - 1) return;
        mOrder = true;
        currentIndex++;
        Director?.Play();
    }

    public void GoBack()
    {
        mOrder = false;
        currentIndex = Math.Max(currentIndex - 1, 0);
        Director?.Pause();
    }

    public void ResetTimeLine()
    {
        lastTime = 0f;
        currentIndex = 0;
        if (Director != null) Director.time = 0;
    }

    public void SetTimeLineTime(float time)
    {
        if (Director != null) Director.time = time;
    }

    public void SetTimeLineIndex(int index)
    {
        if (StopTimes == null || index < 0 || index >= StopTimes.Length) return;
        currentIndex = index;
        if (Director != null) Director.time = StopTimes[index];
    }

    /// <summary>Whether the stop was reached: hit exactly, or crossed since the last stop in the current direction.</summary>
    public bool TimeEqual(float currentTime, float timeBlock)
    {
        bool reached = currentTime == timeBlock
            || (mOrder ? currentTime >= timeBlock && lastTime < timeBlock : currentTime <= timeBlock && lastTime > timeBlock);
        if (reached) lastTime = currentTime;
        return reached;
    }

    private bool Inside => StopTimes != null && currentIndex >= 0 && currentIndex < StopTimes.Length;

    protected override void FixedUpdate()
    {
        var d = Director;
        if (d == null) return;
        if (mOrder)
        {
            if (d.state == PlayState.Playing && Inside && TimeEqual((float)d.time, StopTimes![currentIndex]))
            {
                d.Pause();
                Callback?.Invoke(currentIndex);
            }
            if (StopTimes != null && d.state == PlayState.Paused && currentIndex >= StopTimes.Length) Callback?.Invoke(currentIndex);
            return;
        }
        if (d.state == PlayState.Playing)
        {
            d.Pause();
            d.Evaluate();
        }
        d.time -= Time.fixedDeltaTime;
        d.Evaluate();
        if (Inside && TimeEqual((float)d.time, StopTimes![currentIndex]))
        {
            mOrder = true;
            d.Pause();
            d.Evaluate();
            Callback?.Invoke(currentIndex);
        }
    }

    /// <summary>Rewinds the timeline to its start by the frame time each frame.</summary>
    public IEnumerator tRewind()
    {
        var d = Director;
        while (d != null)
        {
            yield return null;
            d.time -= Time.deltaTime;
            d.Evaluate();
            if (d.time < 0)
            {
                d.time = 0;
                d.Evaluate();
                yield break;
            }
        }
    }
}

/// <summary>A developer aid: while R is held, the timeline goes back to its start (debug builds only).</summary>
public sealed class RestartTimeline : MonoBehaviour
{
    public PlayableDirector? timeline;

    protected override void Update()
    {
        if (DeveloperKeys.Enabled && timeline != null && Input.GetKey(KeyCode.R)) timeline.time = 0;
    }
}

/// <summary>Whether the developer key aids answer: in debug builds only.</summary>
public static class DeveloperKeys
{
#if DEBUG
    public static bool Enabled = true;
#else
    public static bool Enabled = false;
#endif
}

/// <summary>One step of an animator sequence: when the named state reaches its condition, run the action.</summary>
public sealed class AnimSqeData : IRecycleableObj
{
    public string? Name;
    public Action? TriggerAction;
    public Func<float, bool>? TriggerCondition;

    public void OnReuse() => Clear();

    public void OnRecyle() => Clear();

    private void Clear()
    {
        Name = null;
        TriggerAction = null;
        TriggerCondition = null;
    }

    public bool CheckCondition(AnimatorStateInfo info) =>
        TriggerCondition != null && Name != null && info.IsName(Name) && TriggerCondition(info.normalizedTime);

    public void DoAction() => TriggerAction?.Invoke();
}

/// <summary>A queue of steps "when state X reaches normalised time t, run this", worked off one after the other.</summary>
/// <remarks>A step whose state never becomes current gives up after <see cref="StepTimeout"/> seconds, so that it does
/// not hold the steps behind it for ever; its action is not run.</remarks>
public sealed class AnimatorSequence : MonoBehaviour
{
    /// <summary>Seconds a step waits for its state before it is dropped.</summary>
    public const float StepTimeout = 10f;

    private static Pool<AnimSqeData>? s_pool;

    public static Pool<AnimSqeData> mDataPool => s_pool ??= new Pool<AnimSqeData>(5);

    public Animator? mAnimator;
    public readonly List<AnimSqeData> mList = new();
    public AnimSqeData? mCurData;
    private float _waited;

    protected override void Start() => mAnimator = GetComponent<Animator>();

    public void AddSequence(AnimSqeData data)
    {
        mList.Add(data);
        UpdateCur();
    }

    public void UpdateCur()
    {
        if (mCurData != null || mList.Count == 0) return;
        mCurData = mList[0];
        mList.RemoveAt(0);
        _waited = 0f;
    }

    public void Clear()
    {
        if (mCurData != null) mDataPool.Recyle(mCurData);
        mCurData = null;
        mList.Clear();
    }

    public void Play(string Name) => mAnimator?.Play(Name);

    public void CrossFade(string name, float time) => mAnimator?.CrossFade(name, time);

    protected override void Update()
    {
        if (mAnimator == null || mCurData == null) return;
        var info = mAnimator.GetCurrentAnimatorStateInfo(0);
        bool inState = mCurData.Name != null && info.IsName(mCurData.Name);
        if (mCurData.CheckCondition(info)) mCurData.DoAction();
        else
        {
            _waited = inState ? 0f : _waited + Time.deltaTime;
            if (_waited < StepTimeout) return;
        }
        mDataPool.Recyle(mCurData);
        mCurData = null;
        UpdateCur();
    }
}
