namespace TestSupport;

/// <summary>What a piece of work allocates on the calling thread, read so that other threads cannot move the figure.</summary>
/// <remarks>
/// The runtime's per-thread count takes in the unused rest of the thread's allocation buffer whenever a collection
/// retires the buffers, and any thread of the test process (the runner's own included) can set one off: a few
/// kilobytes then appear in a stretch of work that allocated nothing. A reading taken across a collection is
/// therefore not trusted: <see cref="Measure"/> does the work again until a stretch runs without one, and
/// <see cref="Mark"/> says when a single stretch could not be read.
/// </remarks>
public static class ThreadAllocations
{
    /// <summary>Bytes the work allocated, from the first run of it that no collection interrupted (at most
    /// <paramref name="attempts"/> runs; when every one was interrupted, the least of their readings).</summary>
    public static long Measure(System.Action work, int attempts = 8)
    {
        long least = long.MaxValue;
        for (int i = 0; i < attempts; i++)
        {
            var mark = Mark.Now();
            work();
            if (mark.BytesSince() is { } bytes) return bytes;
            least = Math.Min(least, mark.RawBytesSince());
        }
        return least;
    }

    /// <summary>A point to count the thread's allocations from.</summary>
    public readonly struct Mark
    {
        private readonly long _bytes;
        private readonly TimeSpan _paused;

        private Mark(long bytes, TimeSpan paused)
        {
            _bytes = bytes;
            _paused = paused;
        }

        public static Mark Now()
        {
            var paused = GC.GetTotalPauseDuration();
            return new Mark(GC.GetAllocatedBytesForCurrentThread(), paused);
        }

        /// <summary>Bytes allocated since the mark; null when a collection ran in between and the count cannot be trusted.</summary>
        public long? BytesSince()
        {
            long bytes = RawBytesSince();
            return GC.GetTotalPauseDuration() == _paused ? bytes : null;
        }

        /// <summary>The runtime's count since the mark, trusted or not.</summary>
        public long RawBytesSince() => GC.GetAllocatedBytesForCurrentThread() - _bytes;
    }
}
