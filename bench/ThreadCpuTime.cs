using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// The calling thread's processor time in milliseconds: time the thread waited for a core on a busy machine is left
/// out. NaN where the clock cannot be read.
/// </summary>
internal static class ThreadCpuTime
{
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    // CLOCK_THREAD_CPUTIME_ID
    private const int ThreadClock = 3;

    public static double Ms() =>
        ClockGetTime(ThreadClock, out TimeSpec t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : double.NaN;
}
