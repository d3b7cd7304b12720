using System.Diagnostics;
using System.Globalization;
using Vantor.Engine;
using Vantor.Share;
using Vantor.Utils;

namespace Bench;

/// <summary>
/// N matches on N threads of one process against N matches in N separate processes, in turns: what one heap, one
/// runtime and the tables and statics the threads share cost against processes that share nothing.
/// </summary>
/// <remarks>
/// Run with <c>dotnet bench/bin/Release/net10.0/Bench.dll cores [--threads N] [--rounds N] [--matches K]
/// [--input plain|skilled|every] [--one-env NAME=VALUE[,NAME=VALUE]]... [--one-dll BENCH.DLL]...</c>. This process
/// only directs: it starts one server with N threads and N servers with one thread each (this program in the mode
/// <c>cores-serve</c>), all warm before the first round. Each round asks the one process and the N processes at once
/// in turns (who goes first moves round by round) to play K matches on each thread, then one server alone to play K
/// matches while the others wait. A thread's time is its own mean per match, a side's the mean of its threads. The
/// share a round reports is the N processes' time per match over the one process's: a machine that others load
/// changes both alike within a round, so the spread of the rounds' shares is the measure's noise. The servers inherit
/// this process's environment (runtime settings such as <c>DOTNET_GCgen0size</c> apply to all); each
/// <c>--one-env</c> adds a one process with those variables set, each <c>--one-dll</c> one of another build of this
/// program (a former revision's), timed in the same turns.
/// </remarks>
public static class CoresOneProcess
{
    public static int Run(string[] args)
    {
        int threads = 4, rounds = 20, matches = 3;
        string kind = "plain";
        string self = typeof(CoresOneProcess).Assembly.Location;
        var variants = new List<(string Name, string Dll, string[] Env)> { ("as it is", self, []) };
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--threads") threads = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--one-env") variants.Add((args[i + 1], self, args[i + 1].Split(',')));
            else if (args[i] == "--one-dll") variants.Add((args[i + 1], args[i + 1], []));
            else if (args[i] == "--rounds") rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--matches") matches = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--input") kind = args[i + 1];
        }
        var ones = variants.Select(v => new Server(v.Dll, kind, threads, v.Env)).ToArray();
        var separate = new Server[threads];
        for (int t = 0; t < threads; t++) separate[t] = new Server(self, kind, 1, []);
        try
        {
            foreach (var s in ones.Concat(separate)) s.WaitReady();
            Console.WriteLine($"{threads} matches ({kind}) at once: one process with {threads} threads against {threads} processes, "
                + $"{rounds} rounds in turns, {matches} matches a thread a round; a thread's mean ms a match, the mean of the threads");
            Console.WriteLine($"  a match allocates {ones[0].Allocations}");
            var oneMs = variants.Select(_ => new List<double>()).ToArray();
            var shares = variants.Select(_ => new List<double>()).ToArray();
            var linearOne = variants.Select(_ => new List<double>()).ToArray();
            var sepMs = new List<double>();
            var aloneMs = new List<double>();
            var linearSep = new List<double>();
            for (int r = 0; r < rounds; r++)
            {
                // The separate processes and each one process in turn, each starting a round in its turn.
                var o = new double[ones.Length];
                double p = 0;
                for (int k = 0; k <= ones.Length; k++)
                {
                    int which = (k + r) % (ones.Length + 1);
                    if (which == ones.Length) p = Together(separate, matches).Average();
                    else o[which] = ones[which].Play(matches).Average();
                }
                double a = separate[r % threads].Play(matches)[0];
                sepMs.Add(p); aloneMs.Add(a); linearSep.Add(a / p);
                for (int v = 0; v < ones.Length; v++)
                {
                    oneMs[v].Add(o[v]); shares[v].Add(p / o[v]); linearOne[v].Add(a / o[v]);
                }
            }
            Console.WriteLine($"  {"one match alone (one process)",-44} {EngineBeforeAfter.Stats(aloneMs, "ms", "F1")}");
            Console.WriteLine($"  {$"{threads} processes, a match each",-44} {EngineBeforeAfter.Stats(sepMs, "ms", "F1")}");
            Console.WriteLine($"  {"of linear: separate processes",-44} {Share(linearSep)}");
            for (int v = 0; v < ones.Length; v++)
            {
                Console.WriteLine($"  one process, {threads} threads, {variants[v].Name}");
                Console.WriteLine($"    {"ms a match",-42} {EngineBeforeAfter.Stats(oneMs[v], "ms", "F1")}");
                Console.WriteLine($"    {"of linear",-42} {Share(linearOne[v])}");
                Console.WriteLine($"    {"of what separate processes reach",-42} {Share(shares[v])}");
                Console.WriteLine($"    {ones[v].Quit()}");
            }
        }
        finally
        {
            foreach (var s in ones.Concat(separate)) s.Dispose();
        }
        return 0;
    }

    private static string Share(List<double> ratios)
    {
        var sorted = ratios.OrderBy(v => v).ToList();
        string P(double v) => (100 * v).ToString("F0", CultureInfo.InvariantCulture);
        return $"median {P(sorted[sorted.Count / 2])} % (quartiles {P(sorted[sorted.Count / 4])}-{P(sorted[3 * sorted.Count / 4])}, "
            + $"min {P(sorted[0])}, max {P(sorted[^1])}) over {sorted.Count} rounds";
    }

    private static double Median(double[] values) => EngineBeforeAfter.Median(values.ToList());

    // Every separate process asked at once, then each answer read.
    private static double[] Together(Server[] servers, int matches)
    {
        foreach (var s in servers) s.Ask(matches);
        return servers.Select(s => s.Answer()[0]).ToArray();
    }

    /// <summary>A server process: this program in the mode <c>cores-serve</c>, asked by lines on its input.</summary>
    private sealed class Server : IDisposable
    {
        private readonly Process process;

        public Server(string dll, string kind, int threads, string[] env)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var e in env)
                info.Environment[e[..e.IndexOf('=')]] = e[(e.IndexOf('=') + 1)..];
            info.ArgumentList.Add(dll);
            foreach (var a in new[] { "cores-serve", "--input", kind, "--threads", threads.ToString(CultureInfo.InvariantCulture) })
                info.ArgumentList.Add(a);
            process = Process.Start(info)!;
        }

        /// <summary>What the server said of a match's allocations once it was warm.</summary>
        public string Allocations { get; private set; } = "";

        public void WaitReady()
        {
            string? line = process.StandardOutput.ReadLine();
            if (line == null || !line.StartsWith("ready", StringComparison.Ordinal)) throw new InvalidOperationException("a server did not start: " + line);
            Allocations = line[5..].Trim();
        }

        public void Ask(int matches)
        {
            process.StandardInput.WriteLine("play " + matches.ToString(CultureInfo.InvariantCulture));
            process.StandardInput.Flush();
        }

        public double[] Answer()
        {
            string line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("a server stopped");
            if (!line.StartsWith("ms ", StringComparison.Ordinal)) throw new InvalidOperationException("a server failed: " + line);
            return line[3..].Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        }

        public double[] Play(int matches)
        {
            Ask(matches);
            return Answer();
        }

        public string Quit()
        {
            process.StandardInput.WriteLine("quit");
            process.StandardInput.Flush();
            return process.StandardOutput.ReadLine() ?? "";
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.StandardInput.Close();
                if (!process.WaitForExit(10000)) process.Kill();
            }
            process.Dispose();
        }
    }

    /// <summary>
    /// The server: N threads that each play the benchmark match when asked; it warms them up one after another,
    /// then all at once until it has played 40 matches and no method was compiled over a round and the pause before
    /// it, compacts the heap once,
    /// says "ready", then answers "play K" with each thread's mean milliseconds a match, and
    /// "quit" with its collections. Every match must report what the first did.
    /// </summary>
    public static int Serve(string[] args)
    {
        int threads = 1;
        string kind = "plain";
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--threads") threads = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--input") kind = args[i + 1];
        }
        Platform.Debug.writeToConsole = false;
        BenchTables.LoadAll();
        MatchData match = kind switch
        {
            "skilled" => BenchMatchInput.CreateSkilled(),
            "every" => BenchMatchInput.CreateEveryKind(),
            _ => BenchMatchInput.Create(),
        };
        string input = JsonUtils.Object2Json(match);
        string Play()
        {
            using var host = new HeadlessMatchHost(JsonUtils.Json2Object<MatchData>(input));
            return JsonUtils.Object2Json(host.Run());
        }
        string single = Play();
        var ms = new double[threads];
        int ask = 0;
        bool failed = false;
        using var start = new Barrier(threads + 1);
        using var done = new Barrier(threads + 1);
        var workers = new Thread[threads];
        for (int t = 0; t < threads; t++)
        {
            int k = t;
            workers[t] = new Thread(() =>
            {
                while (true)
                {
                    start.SignalAndWait();
                    int n = ask;
                    if (n == 0) return;
                    var clock = Stopwatch.StartNew();
                    // n < 0: the warm-up, thread -n - 1 alone.
                    int count = n > 0 ? n : (k == -n - 1 ? 6 : 0);
                    for (int m = 0; m < count; m++)
                        if (Play() != single) failed = true;
                    ms[k] = count > 0 ? clock.Elapsed.TotalMilliseconds / count : 0;
                    done.SignalAndWait();
                }
            }) { IsBackground = true };
            workers[t].Start();
        }
        void Round(int n) { ask = n; start.SignalAndWait(); done.SignalAndWait(); }
        for (int t = 0; t < threads; t++) Round(-t - 1);
        // Warm until the compiler is done: the tiers compile in the background, a while after the calls that ask it,
        // and a process that still compiles plays slower code and loses a core to its compiler.
        long compiled = -1;
        int warming = 0;
        // A method called once a match moves up a tier after 30 calls: at least 40 matches in the process first.
        for (; warming < 60 && ((6 + warming) * threads < 40 || System.Runtime.JitInfo.GetCompiledMethodCount() != compiled); warming++)
        {
            compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            Thread.Sleep(300);
            Round(1);
        }
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        int gcs0 = GC.CollectionCount(0), gcs2 = GC.CollectionCount(2);
        var paused = GC.GetTotalPauseDuration();
        long contended = Monitor.LockContentionCount;
        // A match's allocations by step, on this thread once warm: what fills the heap that every thread shares.
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        var data = JsonUtils.Json2Object<MatchData>(input);
        long b1 = GC.GetAllocatedBytesForCurrentThread();
        ReportData report;
        long b2, b3;
        using (var host = new HeadlessMatchHost(data))
        {
            b2 = GC.GetAllocatedBytesForCurrentThread();
            report = host.Run();
            b3 = GC.GetAllocatedBytesForCurrentThread();
        }
        string written = JsonUtils.Object2Json(report);
        long b4 = GC.GetAllocatedBytesForCurrentThread();
        if (written != single) failed = true;
        string Kb(long bytes) => (bytes / 1024.0).ToString("F0", CultureInfo.InvariantCulture);
        Console.WriteLine($"ready {Kb(b4 - b0)} KB: the input read {Kb(b1 - b0)}, the host made {Kb(b2 - b1)}, the match played {Kb(b3 - b2)}, "
            + $"the report written {Kb(b4 - b3)}");
        string? line;
        while ((line = Console.ReadLine()) != null && line.StartsWith("play ", StringComparison.Ordinal))
        {
            Round(int.Parse(line[5..], CultureInfo.InvariantCulture));
            Console.WriteLine(failed
                ? "a match played beside others reported otherwise than alone"
                : "ms " + string.Join(' ', ms.Select(v => v.ToString("F3", CultureInfo.InvariantCulture))));
        }
        Console.WriteLine($"{GC.CollectionCount(0) - gcs0} collections ({GC.CollectionCount(2) - gcs2} full) pausing every thread "
            + $"{(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F1} ms in all, {Monitor.LockContentionCount - contended} contended locks, "
            + $"{(System.Runtime.GCSettings.IsServerGC ? "server" : "workstation")} collector; warm after {6 + warming} matches a thread, "
            + $"{System.Runtime.JitInfo.GetCompiledMethodCount() - compiled} methods compiled since");
        ask = 0;
        start.SignalAndWait();
        return 0;
    }
}
