using BenchmarkDotNet.Attributes;
using Vantor.Engine;
using Vantor.Share;

namespace Bench;

/// <summary>A whole match without pacing, from the kick-off to game over; ticks per second = ticks / mean time.</summary>
[MemoryDiagnoser]
public class MatchRunBenchmark
{
    private MatchData input = null!;

    [GlobalSetup]
    public void Setup() => input = BenchMatchInput.Create();

    [Benchmark]
    public int WholeMatch()
    {
        // The engine sorts the line-ups in place; a fresh copy keeps every run the same.
        using var host = new HeadlessMatchHost(BenchMatchInput.Copy(input));
        int ticks = 0;
        host.Run(_ => ticks++);
        return ticks;
    }
}
