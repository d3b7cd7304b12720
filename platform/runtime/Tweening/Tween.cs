namespace Platform.Tweening;

/// <summary>A timed change: after its delay it runs for its duration, loop after loop, eased, calling back at its moments.</summary>
/// <remarks>
/// A tween takes its start value when it starts (after its delay). It completes after its last loop and is then
/// removed (killed), which calls its kill callback right after its completion callback; an explicit kill stops it
/// where it is, without completing, unless asked to complete. Killing a removed tween does nothing.
/// Settings return the tween itself, so they can be chained.
/// </remarks>
public abstract class Tween
{
    internal enum Phase { Waiting, Running, Completed, Killed }

    internal Phase State;
    internal float DelayElapsed;
    internal float LoopElapsed;
    internal int LoopsDone;
    internal bool Started;
    internal bool Playing = true;
    internal bool Sequenced;
    internal AnimationCurve? EaseCurve;

    /// <summary>What the tween acts on (a transform, a graphic); kills by target find it by this.</summary>
    public object? target;

    public object? id;

    /// <summary>Seconds of one loop.</summary>
    public float duration;

    /// <summary>Seconds before it starts.</summary>
    public float delay;

    /// <summary>Loops to run; -1 runs for ever.</summary>
    public int loops = 1;

    public LoopType loopType = LoopType.Restart;

    public Ease easeType = Tweens.defaultEaseType;

    public float easeOvershootOrAmplitude = 1.70158f;

    public float easePeriod;

    /// <summary>Runs on real time rather than game time (it goes on while the game is paused).</summary>
    public bool isIndependentUpdate;

    /// <summary>Removed at completion (else it can be replayed).</summary>
    public bool autoKill = Tweens.defaultAutoKill;

    public float timeScale = 1f;

    public TweenCallback? onPlay, onStart, onUpdate, onStepComplete, onComplete, onKill, onPause;

    // ---- settings ----

    public Tween SetEase(Ease ease)
    {
        easeType = ease;
        EaseCurve = null;
        return this;
    }

    public Tween SetEase(Ease ease, float overshoot)
    {
        easeOvershootOrAmplitude = overshoot;
        return SetEase(ease);
    }

    public Tween SetEase(Ease ease, float amplitude, float period)
    {
        easeOvershootOrAmplitude = amplitude;
        easePeriod = period;
        return SetEase(ease);
    }

    /// <summary>Eases by a curve over its keys' time span (the curve's value is the fraction of the change).</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        EaseCurve = curve;
        easeType = curve is null ? Tweens.defaultEaseType : Ease.Custom;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    public Tween SetLoops(int count) => SetLoops(count, loopType);

    public Tween SetLoops(int count, LoopType type)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    public Tween SetAutoKill(bool value = true)
    {
        autoKill = value;
        return this;
    }

    public Tween SetId(object? value)
    {
        id = value;
        return this;
    }

    public Tween SetTarget(object? value)
    {
        target = value;
        return this;
    }

    /// <summary>Runs on real time (true) or game time (false).</summary>
    public Tween SetUpdate(bool independentUpdate)
    {
        isIndependentUpdate = independentUpdate;
        return this;
    }

    public Tween OnPlay(TweenCallback? action) { onPlay = action; return this; }
    public Tween OnStart(TweenCallback? action) { onStart = action; return this; }
    public Tween OnUpdate(TweenCallback? action) { onUpdate = action; return this; }
    public Tween OnStepComplete(TweenCallback? action) { onStepComplete = action; return this; }
    public Tween OnComplete(TweenCallback? action) { onComplete = action; return this; }
    public Tween OnKill(TweenCallback? action) { onKill = action; return this; }
    public Tween OnPause(TweenCallback? action) { onPause = action; return this; }

    // ---- control ----

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (State == Phase.Killed) return;
        if (complete) Complete(killAfter: true);
        if (State == Phase.Killed) return;
        State = Phase.Killed;
        Tweens.Manager.Removed(this);
        OnKilled();
        Call(onKill);
    }

    /// <summary>What a kind of tween does when it is killed (a sequence kills its tweens).</summary>
    private protected virtual void OnKilled() { }

    /// <summary>Jumps to the end of the last loop and completes (removing the tween when it is auto-killed).</summary>
    public void Complete() => Complete(killAfter: false);

    private void Complete(bool killAfter)
    {
        if (State is Phase.Completed or Phase.Killed) return;
        EnsureStarted();
        if (loops > 0) LoopsDone = loops - 1;
        LoopElapsed = duration;
        DelayElapsed = delay;
        ApplyAtLoopTime(duration);
        Finish(killAfter);
    }

    public void Pause()
    {
        if (!Playing || State == Phase.Killed) return;
        Playing = false;
        Call(onPause);
    }

    public void Play()
    {
        if (Playing || State == Phase.Killed) return;
        Playing = true;
        Call(onPlay);
    }

    public void TogglePause()
    {
        if (Playing) Pause();
        else Play();
    }

    /// <summary>Back to its start (values of the start applied), paused.</summary>
    public void Rewind()
    {
        if (State == Phase.Killed) return;
        if (Started) ApplyAtLoopTime(0f);
        LoopElapsed = 0f;
        LoopsDone = 0;
        DelayElapsed = 0f;
        if (State == Phase.Completed) State = Phase.Running;
        Playing = false;
    }

    /// <summary>From the start again, playing.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (State == Phase.Killed) return;
        Rewind();
        if (!includeDelay) DelayElapsed = delay;
        Playing = true;
    }

    /// <summary>Jumps to a time (all loops counted, without the delay).</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (State == Phase.Killed) return;
        EnsureStarted();
        DelayElapsed = delay;
        time = Math.Max(0f, time);
        if (duration <= 0f)
        {
            ApplyAtLoopTime(0f);
            return;
        }
        int loop = (int)(time / duration);
        if (loops > 0 && loop >= loops)
        {
            LoopsDone = loops - 1;
            LoopElapsed = duration;
        }
        else
        {
            LoopsDone = loop;
            LoopElapsed = time - loop * duration;
        }
        ApplyAtLoopTime(LoopElapsed);
        Playing = andPlay;
    }

    public bool IsActive() => State != Phase.Killed;

    public bool IsPlaying() => Playing && State is Phase.Waiting or Phase.Running;

    public bool IsComplete() => State == Phase.Completed || (State == Phase.Killed && LoopsDone >= loops && loops > 0);

    /// <summary>Seconds run (all loops, or the current one).</summary>
    public float Elapsed(bool includeLoops = true) => includeLoops ? LoopsDone * duration + LoopElapsed : LoopElapsed;

    /// <summary>Seconds of the whole tween (all loops, infinity for endless ones), or of one loop.</summary>
    public float Duration(bool includeLoops = true) => !includeLoops ? duration : loops < 0 ? float.PositiveInfinity : duration * loops;

    public int CompletedLoops() => LoopsDone;

    public float ElapsedPercentage(bool includeLoops = true)
    {
        float d = Duration(includeLoops);
        if (d <= 0f || float.IsInfinity(d)) return d <= 0f ? 1f : 0f;
        return Math.Clamp(Elapsed(includeLoops) / d, 0f, 1f);
    }

    // ---- stepping ----

    /// <summary>Takes the start values (once).</summary>
    protected abstract void Startup();

    /// <summary>Applies the eased fraction of the change (0 start, 1 end; past them for overshooting eases).</summary>
    protected abstract void ApplyEased(float eased);

    /// <summary>Moves start and end on by one change, for incremental loops.</summary>
    protected virtual void Increment() { }

    private void EnsureStarted()
    {
        if (Started) return;
        Started = true;
        if (State == Phase.Waiting) State = Phase.Running;
        Startup();
        Call(onStart);
    }

    /// <summary>One step of the loop by some seconds of its clock.</summary>
    internal void Advance(float dt)
    {
        if (State is Phase.Completed or Phase.Killed || !Playing) return;
        float t = dt * timeScale;
        if (DelayElapsed < delay)
        {
            DelayElapsed += t;
            if (DelayElapsed < delay) return;
            t = DelayElapsed - delay;
            DelayElapsed = delay;
        }
        EnsureStarted();
        if (State == Phase.Killed) return;
        if (duration <= 0f)
        {
            if (loops > 0) LoopsDone = loops - 1;
            ApplyAtLoopTime(0f);
            Finish(false);
            return;
        }
        LoopElapsed += t;
        while (LoopElapsed >= duration)
        {
            if (loops > 0 && LoopsDone + 1 >= loops)
            {
                LoopElapsed = duration;
                ApplyAtLoopTime(duration);
                Finish(false);
                return;
            }
            LoopElapsed -= duration;
            LoopsDone++;
            if (loopType == LoopType.Incremental) Increment();
            Call(onStepComplete);
            if (State == Phase.Killed) return;
        }
        ApplyAtLoopTime(LoopElapsed);
        Call(onUpdate);
    }

    private void Finish(bool killAfter)
    {
        Call(onUpdate);
        if (State == Phase.Killed) return;
        Call(onStepComplete);
        if (State == Phase.Killed) return;
        LoopsDone = loops > 0 ? loops : LoopsDone + 1;
        State = Phase.Completed;
        Call(onComplete);
        if ((autoKill || killAfter) && State != Phase.Killed)
        {
            State = Phase.Killed;
            Tweens.Manager.Removed(this);
            OnKilled();
            Call(onKill);
        }
    }

    /// <summary>Puts a tween of a sequence at a time of its own (delay included), completing it once when the time reaches its end.</summary>
    internal void GotoInSequence(float local)
    {
        if (State == Phase.Killed) return;
        float t = local - delay;
        if (t < 0f && !Started) return;
        EnsureStarted();
        DelayElapsed = delay;
        t = Math.Max(0f, t);
        float total = Duration(true);
        if (duration <= 0f)
        {
            if (loops > 0) LoopsDone = loops - 1;
            ApplyAtLoopTime(0f);
        }
        else if (t >= total)
        {
            LoopsDone = loops > 0 ? loops - 1 : 0;
            LoopElapsed = duration;
            ApplyAtLoopTime(duration);
        }
        else
        {
            int loop = (int)(t / duration);
            if (loopType == LoopType.Incremental)
                while (LoopsDone < loop)
                {
                    LoopsDone++;
                    Increment();
                }
            LoopsDone = loop;
            LoopElapsed = t - loop * duration;
            ApplyAtLoopTime(LoopElapsed);
        }
        Call(onUpdate);
        bool done = t >= total || duration <= 0f;
        if (done && State != Phase.Completed)
        {
            State = Phase.Completed;
            Call(onComplete);
        }
        else if (!done && State == Phase.Completed) State = Phase.Running;
    }

    /// <summary>Applies the value at a time within the current loop (backwards on the odd loops of a yoyo).</summary>
    internal void ApplyAtLoopTime(float time)
    {
        float f = duration <= 0f ? 1f : Math.Clamp(time / duration, 0f, 1f);
        bool backwards = loopType == LoopType.Yoyo && (LoopsDone & 1) == 1;
        if (backwards) f = 1f - f;
        // A setter may run listeners (a slider's or a scroll bar's, and the scripts' behind them): one that fails is
        // logged, and the tween goes on to its end and its callbacks.
        try { ApplyEased(EaseOf(f)); }
        catch (Exception e) { Debug.LogException(e); }
    }

    internal float EaseOf(float f)
    {
        if (EaseCurve is { } curve)
        {
            float span = curve.length > 0 ? curve[curve.length - 1].time : 1f;
            return curve.Evaluate(f * (span <= 0f ? 1f : span));
        }
        return EaseFunctions.Evaluate(easeType == Ease.Unset ? Tweens.defaultEaseType : easeType, f, easeOvershootOrAmplitude, easePeriod);
    }

    /// <summary>Runs a callback; a failing one is logged and the tween goes on.</summary>
    protected static void Call(TweenCallback? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>The clock it runs on chose it: real time or game time.</summary>
    internal float DeltaOf(float scaled, float unscaled) => isIndependentUpdate ? unscaled : scaled;
}
