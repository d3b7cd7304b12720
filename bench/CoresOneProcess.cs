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
/// [--input plain|skilled|every]</c>. This process only directs: it starts one server with N threads and N servers with
/// one thread each (this program in the mode <c>cores-serve</c>), all warm before the first round, and each round
/// asks the one process, then the N processes at once (the order swapped every other round), to play K matches on
/// each thread, and one server alone to play K matches while the others wait. A thread's time is its own mean per
/// match. The share a round reports is the N processes' median per match over the one process's: a machine that
/// others load changes both alike within a round, so the spread of the rounds' shares is the measure's noise. The
/// servers inherit this process's environment (runtime settings such as <c>DOTNET_GCgen0size</c> apply to both).
/// </remarks>
public static class CoresOneProcess
{
    public static int Run(string[] args)
    {
        int threads = 4, rounds = 20, matches = 3;
        string kind = "plain";
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--threads") threads = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--rounds") rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--matches") matches = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--input") kind = args[i + 1];
        }
        using var one = new Server(kind, threads);
        var separate = new Server[threads];
        for (int t = 0; t < threads; t++) separate[t] = new Server(kind, 1);
        try
        {
            one.WaitReady();
            foreach (var s in separate) s.WaitReady();
            Console.WriteLine($"{threads} matches ({kind}) at once: one process with {threads} threads against {threads} processes, "
                + $"{rounds} rounds in turns, {matches} matches a thread a round");
            var oneMs = new List<double>();
            var sepMs = new List<double>();
            var aloneMs = new List<double>();
            var shares = new List<double>();
            var linearOne = new List<double>();
            var linearSep = new List<double>();
            for (int r = 0; r < rounds; r++)
            {
                double o = 0, p = 0;
                if (r % 2 == 0) { o = Median(one.Play(matches)); p = Median(Together(separate, matches)); }
                else { p = Median(Together(separate, matches)); o = Median(one.Play(matches)); }
                double a = separate[r % threads].Play(matches)[0];
                oneMs.Add(o); sepMs.Add(p); aloneMs.Add(a);
                shares.Add(p / o); linearOne.Add(a / o); linearSep.Add(a / p);
            }
            Console.WriteLine($"  {"one match alone (one process)",-40} {EngineBeforeAfter.Stats(aloneMs, "ms", "F1")}");
            Console.WriteLine($"  {$"{threads} processes, a match each",-40} {EngineBeforeAfter.Stats(sepMs, "ms", "F1")}");
            Console.WriteLine($"  {$"one process, {threads} threads",-40} {EngineBeforeAfter.Stats(oneMs, "ms", "F1")}");
            Console.WriteLine($"  {"of linear: separate processes",-40} {Share(linearSep)}");
            Console.WriteLine($"  {"of linear: one process",-40} {Share(linearOne)}");
            Console.WriteLine($"  {"one process of separate processes",-40} {Share(shares)}");
            Console.WriteLine($"  one process: {one.Quit()}");
        }
        finally
        {
            foreach (var s in separate) s.Dispose();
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

        public Server(string kind, int threads)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add(typeof(CoresOneProcess).Assembly.Location);
            foreach (var a in new[] { "cores-serve", "--input", kind, "--threads", threads.ToString(CultureInfo.InvariantCulture) })
                info.ArgumentList.Add(a);
            process = Process.Start(info)!;
        }

        public void WaitReady()
        {
            string? line = process.StandardOutput.ReadLine();
            if (line != "ready") throw new InvalidOperationException("a server did not start: " + line);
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
    /// compacts the heap once, says "ready", then answers "play K" with each thread's mean milliseconds a match, and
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
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        int gcs0 = GC.CollectionCount(0), gcs2 = GC.CollectionCount(2);
        var paused = GC.GetTotalPauseDuration();
        long contended = Monitor.LockContentionCount;
        Console.WriteLine("ready");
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
            + $"{(System.Runtime.GCSettings.IsServerGC ? "server" : "workstation")} collector");
        ask = 0;
        start.SignalAndWait();
        return 0;
    }
}
