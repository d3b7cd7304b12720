using BenchmarkDotNet.Attributes;
using Vantor.Engine;
using Vantor.Share;

namespace Bench;

/// <summary>
/// Matches on the packaged tables, with all 22 footballers ticking their trees and clips: a whole match,
/// the same match with every player carrying skills, the skilled match with team and coach skills on both
/// sides too, and stretches of open-play ticks whose figures are per tick (time and bytes allocated).
/// </summary>
[MemoryDiagnoser]
public class PlayersMatchBenchmark
{
    private const int OpenPlayTicks = 1000;

    private MatchData input = null!;
    private MatchData skilledInput = null!;
    private MatchData everyKindInput = null!;
    private Match match = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchTables.LoadAll();
        input = BenchMatchInput.Create();
        skilledInput = BenchMatchInput.CreateSkilled();
        everyKindInput = BenchMatchInput.CreateEveryKind();
    }

    [Benchmark]
    public int WholeMatchWithTrees()
    {
        using var host = new HeadlessMatchHost(BenchMatchInput.Copy(input));
        int ticks = 0;
        host.Run(_ => ticks++);
        return ticks;
    }

    /// <summary>The whole match with every player of both sides carrying skills of his line.</summary>
    [Benchmark]
    public int WholeMatchEveryPlayerSkilled()
    {
        using var host = new HeadlessMatchHost(BenchMatchInput.Copy(skilledInput));
        int ticks = 0;
        host.Run(_ => ticks++);
        return ticks;
    }

    /// <summary>The skilled match with team and coach skills on both sides: every kind of skill present.</summary>
    [Benchmark]
    public int WholeMatchEveryKindOfSkill()
    {
        using var host = new HeadlessMatchHost(BenchMatchInput.Copy(everyKindInput));
        int ticks = 0;
        host.Run(_ => ticks++);
        return ticks;
    }

    [IterationSetup(Target = nameof(OpenPlayTick))]
    public void StartOpenPlay()
    {
        match = new Match();
        match.Init(BenchMatchInput.Copy(input));
        // Past the kick-off and its first stoppage, into the steady ticks of play.
        for (int i = 0; i < 20; i++) match.Step();
    }

    [Benchmark(OperationsPerInvoke = OpenPlayTicks)]
    public void OpenPlayTick()
    {
        for (int i = 0; i < OpenPlayTicks; i++) match.Step();
    }

    [IterationSetup(Target = nameof(OpenPlayTickSkilled))]
    public void StartSkilledOpenPlay()
    {
        match = new Match();
        match.Init(BenchMatchInput.Copy(skilledInput));
        for (int i = 0; i < 20; i++) match.Step();
    }

    /// <summary>The open-play ticks of the match in which every player carries skills.</summary>
    [Benchmark(OperationsPerInvoke = OpenPlayTicks)]
    public void OpenPlayTickSkilled()
    {
        for (int i = 0; i < OpenPlayTicks; i++) match.Step();
    }

    [IterationSetup(Target = nameof(OpenPlayTickEveryKind))]
    public void StartEveryKindOpenPlay()
    {
        match = new Match();
        match.Init(BenchMatchInput.Copy(everyKindInput));
        for (int i = 0; i < 20; i++) match.Step();
    }

    /// <summary>The open-play ticks of the match with every kind of skill.</summary>
    [Benchmark(OperationsPerInvoke = OpenPlayTicks)]
    public void OpenPlayTickEveryKind()
    {
        for (int i = 0; i < OpenPlayTicks; i++) match.Step();
    }
}
