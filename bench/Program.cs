using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    /// <summary>
    /// BenchmarkDotNet's switcher; "fresh ..." times fresh processes (<see cref="FreshProcesses"/>), "probe ..." is one of
    /// them; "engine --before REV" times the engine of a revision against the engine now (<see cref="EngineBeforeAfter"/>),
    /// "replay --before REV" the replay engine likewise (<see cref="ReplayBeforeAfter"/>); "window" times the match
    /// window's frames (<see cref="MatchWatchWindow"/>); "cores" times matches on N threads of one process against N
    /// processes (<see cref="CoresOneProcess"/>); "fixed" times the parts of the benchmark match that do not depend on its
    /// length (<see cref="FixedCost"/>); "layout TYPE" prints where an engine type's fields lie (<see cref="LayoutDump"/>).
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "replay") return ReplayBeforeAfter.Run(args[1..]);
        if (args.Length > 0 && args[0] == "engine") return EngineBeforeAfter.Run(args[1..]);
        if (args.Length > 0 && args[0] == "fixed") return FixedCost.Run(args[1..]);
        if (args.Length > 0 && args[0] == "layout") return LayoutDump.Run(args[1..]);
        if (args.Length > 0 && args[0] == "cores") return CoresOneProcess.Run(args[1..]);
        if (args.Length > 0 && args[0] == "cores-serve") return CoresOneProcess.Serve(args[1..]);
        if (args.Length > 0 && args[0] == "fresh") return FreshProcesses.Run(args[1..]);
        if (args.Length > 0 && args[0] == "window") return MatchWatchWindow.Run(args[1..]);
        if (args.Length > 0 && args[0] == "probe") return FreshProcesses.Probe.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
