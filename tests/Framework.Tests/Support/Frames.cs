using System.Collections;

namespace Framework.Tests;

/// <summary>A routine runner driven by the test: each Step is one frame; a routine waiting on a task blocks for it.</summary>
public sealed class Frames : IRoutineRunner
{
    private readonly List<IEnumerator> _routines = new();

    public int Count => _routines.Count;

    public void StartRoutine(IEnumerator routine)
    {
        if (Advance(routine)) _routines.Add(routine);
    }

    /// <summary>One frame: every running routine takes one step.</summary>
    public void Step()
    {
        var now = _routines.ToArray();
        foreach (IEnumerator r in now)
            if (!Advance(r)) _routines.Remove(r);
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 10000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return i;
            Step();
        }
        throw new Xunit.Sdk.XunitException($"condition not reached within {maxFrames} frames");
    }

    /// <summary>Steps one routine to its end at once, as a nested caller would.</summary>
    public static void RunToEnd(IEnumerator routine, int maxSteps = 10000)
    {
        for (int i = 0; i < maxSteps; i++)
            if (!Advance(routine)) return;
        throw new Xunit.Sdk.XunitException("routine did not end");
    }

    // A routine waiting on a task goes on once the task has ended, however it ended: the routine reads a failed
    // task itself, as it does in the client (waiting with Task.Wait would throw here when the task fails while waited on).
    private static bool Advance(IEnumerator r)
    {
        if (r.Current is Task t && !t.IsCompleted) ((IAsyncResult)t).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30));
        return r.MoveNext();
    }
}
