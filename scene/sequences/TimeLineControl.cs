/*
 * Moves a PlayableDirector from one stop time to the next. GoNext and GoBack only choose the
 * direction and the target index; FixedUpdate then watches the playing director or, going
 * backwards, winds its time down itself. TimeEqual decides when the target is reached, measured
 * from lastTime, and the director is paused before Callback gets the index. tRewind is a separate
 * coroutine that uses neither the stops nor the callback.
 */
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

    /// <summary>
    /// Looked up on first use, so the public methods also work before Start has run.
    /// </summary>
    private PlayableDirector? Director => director ??= GetComponent<PlayableDirector>();

    public void GoNext()
    {
        // The last stop has no successor: with three stops, index 2 returns here and nothing
        // plays.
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
        // Fixed steps rarely land exactly on a stop, so a crossing counts too. Forwards with
        // lastTime 2 and stop 5, a time of 5.01 is reached.
        bool reached = currentTime == timeBlock
            || (mOrder ? currentTime >= timeBlock && lastTime < timeBlock : currentTime <= timeBlock && lastTime > timeBlock);
        // Moves only when a stop is reached, not on each step.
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
                // Paused before the call, so a callback that calls GoNext leaves the director
                // playing.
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
        // A paused director shows its new time only once evaluated.
        d.Evaluate();
        if (Inside && TimeEqual((float)d.time, StopTimes![currentIndex]))
        {
            // Ends the scrubbing: the next step takes the forward branch, where a paused director
            // stays put.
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
            // The last step can overshoot, say 0.01 - 0.02 = -0.01, so the time is set to 0 and
            // drawn again.
            if (d.time < 0)
            {
                d.time = 0;
                d.Evaluate();
                yield break;
            }
        }
    }
}
