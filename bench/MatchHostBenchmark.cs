using BenchmarkDotNet.Attributes;
using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;

namespace Bench;

/// <summary>
/// One whole match on the packaged tables three ways: the same-thread runner (no output), the threaded host's
/// skip mode that "match run" plays (engine thread, frame output and queues, unpaced), and the benchmark
/// controller's engine thread without output; the difference is the cost of the display records and the thread.
/// </summary>
[MemoryDiagnoser]
public class MatchHostBenchmark
{
    private MatchData input = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchTables.LoadAll();
        HostConsole.Enabled = false;
        input = BenchMatchInput.Create();
    }

    [Benchmark(Baseline = true)]
    public ReportData SameThreadRunner() => new HeadlessMatchHost(BenchMatchInput.Copy(input)).Run();

    [Benchmark]
    public ReportData ThreadedHostSkipMode() => HeadlessSkipRun.Run(BenchMatchInput.Copy(input));

    [Benchmark]
    public int EngineThreadWithoutOutput()
    {
        var bench = new GameBenchMark(BenchMatchInput.Copy(input));
        bench.Start();
        bench.Join();
        return bench.Ticks;
    }
}
