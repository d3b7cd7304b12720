namespace Platform;

/// <summary>Raised whenever background input or output finishes something the game's thread will read (a request or a
/// load completes, a connect ends, a message is queued), so that a host or a check can wait for the network instead of
/// polling it.</summary>
/// <remarks>Process-wide, as the network threads are: any raise wakes every waiter, who then looks again at what it waits for.</remarks>
public static class IoSignal
{
    private static readonly object s_gate = new();
    private static long s_raised;

    /// <summary>Wakes everything waiting in <see cref="WaitUntil"/>; cheap, and safe on any thread.</summary>
    public static void Raise()
    {
        lock (s_gate)
        {
            s_raised++;
            Monitor.PulseAll(s_gate);
        }
    }

    /// <summary>Waits until <paramref name="done"/> holds, looking again each time the signal is raised; false when
    /// <paramref name="bound"/> passes first (a guard against a hang, not a measure of speed).</summary>
    /// <remarks><paramref name="done"/> is asked outside the signal's lock, so it may take the locks of the code it looks at.</remarks>
    public static bool WaitUntil(Func<bool> done, TimeSpan bound)
    {
        long until = Environment.TickCount64 + (long)bound.TotalMilliseconds;
        while (true)
        {
            long seen = Volatile.Read(ref s_raised);
            if (done()) return true;
            lock (s_gate)
            {
                if (s_raised != seen) continue;
                long left = until - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(s_gate, (int)Math.Min(left, int.MaxValue)))
                    return done();
            }
        }
    }
}
