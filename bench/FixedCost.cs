using System.Diagnostics;
using Vantor.Engine;
using Vantor.Share;

namespace Bench;

/// <summary>
/// The whole benchmark match's parts that do not depend on its length, timed apart within one process: the copy of
/// the input, the host's creation, the match's set-up up to its first tick, and the stop and hand-back at its end,
/// each against the whole match, by the thread's processor time (<c>fixed [--rounds N] [--input plain|skilled|every]</c>;
/// with <c>--only N</c> it plays one whole match, then only sets up and gives back N matches, for a profiler).
/// </summary>
public static class FixedCost
{
    // The calling thread's processor time since it was made, in the shape of a stopwatch's elapsed time.
    private readonly struct CpuClock
    {
        private readonly double start;

        public CpuClock() => start = ThreadCpuTime.Ms();

        public TimeSpan Elapsed => TimeSpan.FromMilliseconds(ThreadCpuTime.Ms() - start);
    }

    public static int Run(string[] args)
    {
        int rounds = 200, only = 0;
        string kind = "plain";
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--rounds") rounds = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
            else if (args[i] == "--input") kind = args[i + 1];
            else if (args[i] == "--only") only = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
        }
        Platform.Debug.writeToConsole = false;
        BenchTables.LoadAll();
        MatchData data = kind switch
        {
            "skilled" => BenchMatchInput.CreateSkilled(),
            "every" => BenchMatchInput.CreateEveryKind(),
            _ => BenchMatchInput.Create(),
        };
        if (only > 0)
        {
            // For a profiler: only the parts before the first tick and after the last, N times after one whole match.
            using (var h = new HeadlessMatchHost(BenchMatchInput.Copy(data))) h.Run();
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < only; i++)
            {
                var input = BenchMatchInput.Copy(data);
                var h = new HeadlessMatchHost(input);
                h.match.Init(input);
                h.match.Dispose();
                h.Dispose();
            }
            Console.WriteLine($"{only} set-ups: {clock.Elapsed.TotalMilliseconds / only:F3} ms each");
            return 0;
        }
        var sampler = typeof(HeadlessMatchHost).GetField("sampler", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        var copy = new List<double>();
        var make = new List<double>();
        var init = new List<double>();
        var play = new List<double>();
        var stop = new List<double>();
        var whole = new List<double>();
        var bytesFixed = new List<double>();
        for (int r = 0; r < rounds + 10; r++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            var clock = new CpuClock();
            var input = BenchMatchInput.Copy(data);
            double t1 = clock.Elapsed.TotalMilliseconds;
            var host = new HeadlessMatchHost(input);
            double t2 = clock.Elapsed.TotalMilliseconds;
            // The host's run in its parts: its loop is read from it outside the time of the parts.
            var s = (GameSampler)sampler.GetValue(host)!;
            double t2b = clock.Elapsed.TotalMilliseconds;
            HeadlessMatchHost.CheckAndInitMatchData(input);
            s.Init(input);
            double t3 = clock.Elapsed.TotalMilliseconds;
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            int ticks = 0;
            s.afterTick = _ => ticks++;
            s.Loop();
            double t4 = clock.Elapsed.TotalMilliseconds;
            s.Stop();
            host.Dispose();
            double t5 = clock.Elapsed.TotalMilliseconds;
            if (r < 10) continue;
            copy.Add(t1); make.Add(t2 - t1); init.Add(t3 - t2b); play.Add(t4 - t3); stop.Add(t5 - t4); whole.Add(t5 - (t2b - t2));
            bytesFixed.Add(b1 - b0);
        }
        double w = EngineBeforeAfter.Median(whole);
        void Line(string name, List<double> v) =>
            Console.WriteLine($"  {name,-28} median {EngineBeforeAfter.Median(v):F3} ms  ({100 * EngineBeforeAfter.Median(v) / w:F2} % of the whole)");
        Console.WriteLine($"The benchmark match ({kind}), {rounds} rounds; allocated before the first tick: {EngineBeforeAfter.Median(bytesFixed) / 1024:F1} KB");
        Line("input copy", copy);
        Line("host creation", make);
        Line("set-up (Init)", init);
        Line("ticks to game over", play);
        Line("stop and hand-back", stop);
        Line("whole", whole);
        return 0;
    }
}
