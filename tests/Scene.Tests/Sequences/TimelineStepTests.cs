/*
 * Checks a timeline that plays from stop to stop, the developer's restart key, and a queue of
 * animator steps with a time-out. TimelineStepTests steps a World at a fixed 0.02 s and moves
 * TimeLineControl through the UIHelper calls used by scripts; the control drives the
 * PlayableDirector and reports each stop reached to a Lua recorder. AnimatorSequenceTests queues
 * steps in the same way and watches the current entry, the waiting list and the shared pool.
 */
namespace Scene.Tests;

[Collection("lua host")]
public sealed class TimelineStepTests : IDisposable
{
    private const float Dt = 0.02f;
    private readonly World _world = new(new WorldOptions { PersistSettings = false });
    private readonly Script _lua = new();
    private readonly GameObject _obj = new("timeline");
    private readonly PlayableDirector _director;
    private readonly TimeLineControl _control;

    public TimelineStepTests()
    {
        // The fixed step equals the frame length, so each Step call brings one fixed update and
        // positions can be checked to within a step or two.
        _world.Clock.fixedDeltaTime = Dt;
        _director = _obj.AddComponent<PlayableDirector>();
        _director.duration = 10;
        _control = _obj.AddComponent<TimeLineControl>();
        // Index 1 is the stop at 2 s and index 2 the one at 4 s. The last lies well before the
        // director's end at 10 s, so a pause there comes from the control.
        _control.StopTimes = new[] { 0f, 2f, 4f };
        UIHelper.SetTimeLineControlAction(_obj, _lua.Recorder("stop"));
        // One frame lets the components start before a test gives its first order.
        Step();
    }

    public void Dispose() => _lua.Dispose();

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _world.Step(Dt);
    }

    /// <summary>
    /// Runs until one more report arrives. The limit of 400 frames is 8 s; reaching it raises
    /// nothing, and the caller's check of the calls then fails.
    /// </summary>
    private void StepUntilStop(int limit = 400)
    {
        int before = _lua.Calls.Length;
        for (int i = 0; i < limit && _lua.Calls.Length == before; i++) Step();
    }

    [Fact]
    public void Forwards_PausesAtTheFirstStepPastEachStop_AndReportsIt_ThenGoesNoFurther()
    {
        UIHelper.TimeLineGoNext(_obj);
        StepUntilStop();
        Assert.Equal(new[] { "stop(1)" }, _lua.Calls);
        Assert.InRange((float)_director.time, 2f, 2f + 2 * Dt);
        Assert.Equal(PlayState.Paused, _director.state);
        UIHelper.TimeLineGoNext(_obj);
        StepUntilStop();
        Assert.Equal(new[] { "stop(1)", "stop(2)" }, _lua.Calls);
        Assert.InRange((float)_director.time, 4f, 4f + 2 * Dt);
        UIHelper.TimeLineGoNext(_obj);
        // Index 2 is the last stop, so a further request neither plays nor reports, even over a
        // whole second.
        Step(50);
        Assert.Equal(2, _lua.Calls.Length);
        Assert.Equal(PlayState.Paused, _director.state);
    }

    [Fact]
    public void Backwards_ScrubsToTheEarlierStop_ReportsIt_AndTurnsForwardsAgain()
    {
        UIHelper.TimeLineGoNext(_obj);
        StepUntilStop();
        UIHelper.TimeLineGoNext(_obj);
        StepUntilStop();
        _lua.Clear();
        UIHelper.TimeLineGoBack(_obj);
        // The index changes when the request is made, while the report waits until the time has
        // run back.
        Assert.Equal(1, _control.currentIndex);
        StepUntilStop();
        Assert.Equal(new[] { "stop(1)" }, _lua.Calls);
        // Going back, the first step at or below 2 s counts, so the time can lie one step under
        // it; 1e-4 allows for rounding.
        Assert.InRange((float)_director.time, 2f - Dt - 1e-4f, 2f);
        Assert.True(_control.mOrder);
        UIHelper.TimeLineGoBack(_obj);
        StepUntilStop();
        Assert.Equal(new[] { "stop(1)", "stop(0)" }, _lua.Calls);
        // At index 0 a further step back keeps scrubbing without a report.
        UIHelper.TimeLineGoBack(_obj);
        Step(20);
        Assert.Equal(2, _lua.Calls.Length);
        // Twenty frames take 0.4 s off a time already near 0, so it ends below zero.
        Assert.True(_director.time < 0);
    }

    [Fact]
    public void SettingTheTimePastTheNextStop_MakesGoNextPauseAtOnce_AndAnIndexOutsideDoesNothing()
    {
        // There are three stops, 0 to 2, so index 3 is ignored and index and time stay as they
        // were.
        UIHelper.SetTimeLineIndex(_obj, 3);
        Assert.Equal((0, 0.0), (_control.currentIndex, _director.time));
        UIHelper.SetTimeLineTime(_obj, 3f);
        Assert.Equal((0, 0f), (_control.currentIndex, _control.lastTime));
        // The index is still 0, so the next stop is at 2 s. The time of 3 s is already past it and
        // a single step is enough to report it.
        UIHelper.TimeLineGoNext(_obj);
        Step();
        Assert.Equal(new[] { "stop(1)" }, _lua.Calls);
        UIHelper.SetTimeLineIndex(_obj, 2);
        Assert.Equal((2, 4.0), (_control.currentIndex, _director.time));
        UIHelper.TimeLineReset(_obj);
        Assert.Equal((0, 0.0, 0f), (_control.currentIndex, _director.time, _control.lastTime));
    }

    [Fact]
    public void TheRestartAid_AnswersROnlyWhenTheDeveloperKeysAreOn()
    {
        var aid = _obj.AddComponent<RestartTimeline>();
        aid.timeline = _director;
        var input = new ScriptedInput();
        _world.Input = input;
        bool was = DeveloperKeys.Enabled;
        try
        {
            foreach (bool on in new[] { false, true })
            {
                DeveloperKeys.Enabled = on;
                _director.time = 3;
                input.Press(KeyCode.R);
                Step();
                // Released before the next round, so that the second press counts as a new one.
                input.Release(KeyCode.R);
                // The director is not playing, so with the keys off its time stays at 3; with them
                // on, R takes it back to 0.
                Assert.Equal(on ? 0.0 : 3.0, _director.time, 3);
            }
        }
        finally { DeveloperKeys.Enabled = was; }
    }
}

[Collection("lua host")]
public sealed class AnimatorSequenceTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });
    private readonly Script _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void AStepWhoseStateNeverComes_GivesUpAfterItsTimeOut_WithoutRunning_AndFreesTheQueue()
    {
        var go = new GameObject("coach");
        // The animator is given no states, so Celebrate can never begin and only the time-out can
        // end the step.
        go.AddComponent<Animator>();
        var seq = go.AddComponent<AnimatorSequence>();
        _world.Step(0.1f);
        UIHelper.AddAnimatorSequence(go, "Celebrate", 0.5f, _lua.Recorder("first"));
        UIHelper.AddAnimatorSequence(go, "Celebrate", 0.8f, _lua.Recorder("second"));
        var first = seq.mCurData;
        Assert.Single(seq.mList);
        // After 9.9 s the first step is still current. Two more frames carry it past 10 s, the
        // second leaving room for rounding in the summed time.
        for (int i = 0; i < 99; i++) _world.Step(0.1f);
        Assert.Same(first, seq.mCurData);
        _world.Step(0.1f);
        _world.Step(0.1f);
        Assert.NotSame(first, seq.mCurData);
        // The second step has moved from the list to the current place, and neither function ran,
        // because a step that times out is dropped without its call.
        Assert.Empty(seq.mList);
        Assert.Empty(_lua.Calls);
        // The pool is static and may hold entries from earlier use, so only the change is checked:
        // clearing puts the current entry back, one more than before.
        int pooled = AnimatorSequence.mDataPool.Count;
        UIHelper.ClearAnimatorSequence(go);
        Assert.Null(seq.mCurData);
        Assert.Equal(pooled + 1, AnimatorSequence.mDataPool.Count);
    }
}
