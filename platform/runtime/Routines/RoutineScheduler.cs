using System.Collections;

namespace Platform;

/// <summary>Runs the routines of every behaviour: one resume per frame at the wait each has reached.</summary>
internal sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Coroutine> _routines = new();
    private readonly List<Coroutine> _snapshot = new();

    public RoutineScheduler(World world) => _world = world;

    public int Count => _routines.Count;

    public Coroutine Start(MonoBehaviour owner, IEnumerator body)
    {
        var r = new Coroutine(owner, body);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            // A routine cannot start on an inactive object; it ends at once, as it would there.
            r.IsFinished = true;
            Debug.LogWarning($"routine not started: '{owner.name}' is inactive");
            return r;
        }
        _routines.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Coroutine r)
    {
        if (r.IsFinished) return;
        r.IsFinished = true;
        _routines.Remove(r);
    }

    public void StopAll(MonoBehaviour owner)
    {
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (_routines[i].Owner != owner) continue;
            _routines[i].IsFinished = true;
            _routines.RemoveAt(i);
        }
    }

    /// <summary>Resumes every routine whose wait of the given kind is over.</summary>
    public void Resume(bool endOfFrame, bool fixedStep)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        for (int i = 0; i < _snapshot.Count; i++)
        {
            var r = _snapshot[i];
            if (r.IsFinished) continue;
            if (Ready(r, endOfFrame, fixedStep)) Advance(r);
        }
        _snapshot.Clear();
    }

    private bool Ready(Coroutine r, bool endOfFrame, bool fixedStep)
    {
        var clock = _world.Clock;
        switch (r.Wait)
        {
            case Coroutine.WaitKind.EndOfFrame: return endOfFrame;
            case Coroutine.WaitKind.FixedStep: return fixedStep;
            default:
                if (endOfFrame || fixedStep) return false;
                break;
        }
        return r.Wait switch
        {
            Coroutine.WaitKind.None => true,
            Coroutine.WaitKind.NextFrame => clock.frameCount > r.WaitFrame,
            // A small tolerance so that 60 steps of 1/30 s end a wait of 2 s despite float rounding.
            Coroutine.WaitKind.Seconds => clock.TimeExact + 1e-6 >= r.WaitUntilTime,
            Coroutine.WaitKind.Realtime => clock.UnscaledTimeExact + 1e-6 >= r.WaitUntilTime,
            Coroutine.WaitKind.Custom => !r.WaitCustom!.keepWaiting,
            Coroutine.WaitKind.Routine => r.WaitRoutine!.IsFinished,
            _ => false,
        };
    }

    /// <summary>Runs the routine to its next wait (or its end).</summary>
    private void Advance(Coroutine r)
    {
        while (!r.IsFinished)
        {
            var top = r.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An error ends the routine, as the loop would report it, and leaves the others running.
                Debug.LogException(e);
                Stop(r);
                return;
            }
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Stop(r); return; }
                continue;
            }
            if (r.IsFinished) return;
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>An unreadable wait (NaN) waits no time, as a negative one does, instead of holding the routine for ever.</summary>
    private static double NoWaitIfUnreadable(float seconds) => float.IsNaN(seconds) ? 0.0 : seconds;

    /// <summary>Records what the routine waits for; false when it goes on at once (a nested enumerator).</summary>
    private bool SetWait(Coroutine r, object? current)
    {
        var clock = _world.Clock;
        r.WaitCustom = null;
        r.WaitRoutine = null;
        switch (current)
        {
            case null:
                r.Wait = Coroutine.WaitKind.NextFrame;
                r.WaitFrame = clock.frameCount;
                return true;
            case WaitForSeconds s:
                r.Wait = Coroutine.WaitKind.Seconds;
                r.WaitUntilTime = clock.TimeExact + NoWaitIfUnreadable(s.Seconds);
                return true;
            case WaitForSecondsRealtime s:
                r.Wait = Coroutine.WaitKind.Realtime;
                r.WaitUntilTime = clock.UnscaledTimeExact + NoWaitIfUnreadable(s.Seconds);
                return true;
            case WaitForEndOfFrame:
                r.Wait = Coroutine.WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                r.Wait = Coroutine.WaitKind.FixedStep;
                return true;
            case Coroutine other:
                if (other.IsFinished) { r.Wait = Coroutine.WaitKind.NextFrame; r.WaitFrame = clock.frameCount; return true; }
                r.Wait = Coroutine.WaitKind.Routine;
                r.WaitRoutine = other;
                return true;
            case CustomYieldInstruction c:
                if (!c.keepWaiting) { r.Wait = Coroutine.WaitKind.NextFrame; r.WaitFrame = clock.frameCount; return true; }
                r.Wait = Coroutine.WaitKind.Custom;
                r.WaitCustom = c;
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            default:
                // Any other value waits one frame, as the loop treats unknown yields.
                r.Wait = Coroutine.WaitKind.NextFrame;
                r.WaitFrame = clock.frameCount;
                return true;
        }
    }
}
