using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime;
using System.Runtime.Loader;
using Vantor.Engine;
using Vantor.Share;
using Vantor.Utils;

namespace Bench;

/// <summary>
/// The engine as it was at a given revision and as it is now, timed in turns within one process: the whole
/// benchmark match (milliseconds and bytes allocated per match on one thread), and matches on N threads at once
/// against one thread alone (milliseconds per match and the share of linear scaling).
/// </summary>
/// <remarks>
/// Run with <c>dotnet run -c Release --project bench -- engine --before REV [--rounds N] [--threads N]
/// [--scaling-rounds N (0: none)] [--now-only] [--warm-at-once] [--cpu-time] [--input plain|skilled|every] [--profile N]</c>: the input is the plain
/// benchmark match (the default), the one with every player skilled, or the one with every kind of skill (with
/// <c>--cpu-time</c> a match on one thread is timed by its thread's processor time: on a busy machine the time a thread
/// waits for a core is left out; the ratio of the two engines is given round by round as well); with
/// <c>--profile N</c> the engine now only plays N matches of it on one thread after a warm-up, each timed (for a sampling
/// profiler, or several such processes at once for what separate processes reach) and stops. The
/// former engine is built from the revision's engine and platform core into a folder of its own and loaded beside
/// this one in an assembly load context of its own. Its tables and generator are process-wide, so on N threads each
/// thread gets a copy of it in a context of its own (as many processes would); the engine now plays its N matches
/// in one context, and the matches played on N threads are checked to report what they report on one. The N
/// threads live for the whole run and play match after match, as a host that plays on every core keeps its threads;
/// the engine now gives each finished match back to its thread. The threads warm up one after another, each playing its
/// first matches while the others wait, and the heap is compacted once after it: the containers and records a thread
/// keeps from match to match then lie together, apart from those of the other threads, instead of interleaved with
/// them in the one heap and sharing cache lines with them (<c>--warm-at-once</c> warms them all at once instead).
/// The share of linear here sets N matches against one match on an otherwise idle machine; what one process costs
/// against N separate processes, timed in turns with them, is the <c>cores</c> command's (<see cref="CoresOneProcess"/>).
/// </remarks>
public static class EngineBeforeAfter
{
    public static int Run(string[] args)
    {
        string? rev = null;
        int rounds = 30, threads = 8, scalingRounds = -1, profile = 0;
        string kind = "plain";
        bool nowOnly = args.Contains("--now-only"), warmAtOnce = args.Contains("--warm-at-once");
        cpuTime = args.Contains("--cpu-time");
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--scaling-rounds") scalingRounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--before") rev = args[i + 1];
            else if (args[i] == "--rounds") rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--input") kind = args[i + 1];
            else if (args[i] == "--profile") profile = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--threads") threads = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        if (rev == null)
        {
            Console.Error.WriteLine("engine: --before REV names the revision to compare with");
            return 2;
        }
        string content = Platform.ContentFolder.Require();
        Platform.Debug.writeToConsole = false;
        BenchTables.LoadAll();
        MatchData? match = kind switch
        {
            "plain" => BenchMatchInput.Create(),
            "skilled" => BenchMatchInput.CreateSkilled(),
            "every" => BenchMatchInput.CreateEveryKind(),
            _ => null,
        };
        if (match == null)
        {
            Console.Error.WriteLine($"engine: --input {kind}: plain, skilled or every");
            return 2;
        }
        string input = JsonUtils.Object2Json(match);
        var now = new EngineCopy(null, content);
        if (profile > 0)
        {
            // After a warm-up, each match timed: run several such processes at once for what separate processes reach.
            for (int i = 0; i < 10; i++) now.Play(input);
            var each = new List<double>();
            for (int i = 0; i < profile; i++) each.Add(Timed(() => now.Play(input)).Ms);
            Console.WriteLine($"{profile} matches ({kind}) after a warm-up: {Stats(each, "ms", "F1")}");
            return 0;
        }
        string root = Path.GetDirectoryName(content)!;
        string built = BuildRevision(root, rev);
        var before = new EngineCopy(built, content);
        Console.WriteLine($"The benchmark match ({kind}), engine at {rev} (before) and now, {rounds} rounds in turns after a warm-up");
        for (int i = 0; i < 5; i++) { before.Play(input); now.Play(input); }
        var msBefore = new List<double>();
        var msNow = new List<double>();
        var bytesBefore = new List<double>();
        var bytesNow = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            var (m0, b0) = Timed(() => before.Play(input));
            var (m1, b1) = Timed(() => now.Play(input));
            msBefore.Add(m0); bytesBefore.Add(b0);
            msNow.Add(m1); bytesNow.Add(b1);
        }
        Console.WriteLine($"  {"one thread, before",-34} {Stats(msBefore, "ms", "F1")}; {Median(bytesBefore) / 1024.0:F0} KB allocated a match");
        Console.WriteLine($"  {"one thread, now",-34} {Stats(msNow, "ms", "F1")}; {Median(bytesNow) / 1024.0:F0} KB allocated a match");
        var ratios = msNow.Zip(msBefore, (n, b) => n / b).ToList();
        Console.WriteLine($"  now / before, round by round: median {Median(ratios):F3} (quartiles {Quantile(ratios, 0.25):F3} .. {Quantile(ratios, 0.75):F3})");
        var (ticks, clean, bytes, steady, steadyClean, steadyBytes) = SteadyTicks(input);
        Console.WriteLine($"  open-play ticks now: {ticks}, of them {clean} allocated nothing");
        Console.WriteLine($"  open-play ticks now that allocate: {ticks - clean}, {bytes / 1024.0:F1} KB in all, {(double)bytes / ticks:F0} bytes an open-play tick");
        Console.WriteLine($"  steady ticks now (open play that began in open play): {steady}, of them {steady - steadyClean} allocate, "
            + $"{steadyBytes / 1024.0:F1} KB in all, {(double)steadyBytes / steady:F1} bytes a steady tick");

        // --scaling-rounds 0 leaves the scaling out: a comparison in turns is all that is asked, and the busy processes
        // and the N threads of the scaling rounds would load the machine for nothing.
        if (scalingRounds == 0)
            return 0;

        // Scaling: every thread plays whole matches; a round is one match on each of the N threads at once.
        // With --now-only the former engine's copies sit out: their code compiling on the runtime's workers would
        // share the cores with the engine now.
        int perThread = scalingRounds > 0 ? scalingRounds : Math.Max(3, rounds / 5);
        var copies = new EngineCopy[nowOnly ? 0 : threads];
        for (int t = 0; t < copies.Length; t++) copies[t] = new EngineCopy(built, content);
        string single = now.Play(input);
        using var workers = new Workers(threads);
        // Each copy compiles its own code: warm them all up on their threads, as the engine now is warm.
        if (warmAtOnce)
        {
            for (int w = 0; w < 6; w++)
            {
                if (!nowOnly) workers.Round(t => copies[t].Play(input), null);
                workers.Round(_ => now.Play(input), single);
            }
        }
        else
        {
            workers.InTurn(t =>
            {
                for (int w = 0; w < 6; w++)
                {
                    if (!nowOnly) copies[t].Play(input);
                    if (now.Play(input) != single)
                        throw new InvalidOperationException("a match played on a worker reported otherwise than alone");
                }
            });
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        }
        var parallelBefore = new List<double>();
        var parallelNow = new List<double>();
        var aloneBefore = new List<double>();
        var aloneNow = new List<double>();
        var aloneBusy = new List<double>();
        int parallelGcs = 0;
        long parallelContention = 0;
        var parallelPause = TimeSpan.Zero;
        for (int r = 0; r < perThread; r++)
        {
            if (!nowOnly) aloneBefore.Add(Timed(() => before.Play(input)).Ms);
            aloneNow.Add(Timed(() => now.Play(input)).Ms);
            using (new Counters(threads - 1))
                aloneBusy.Add(Timed(() => now.Play(input)).Ms);
            if (!nowOnly) parallelBefore.Add(workers.Round(t => copies[t].Play(input), null));
            int gcs = GC.CollectionCount(0);
            var paused = GC.GetTotalPauseDuration();
            long contended = Monitor.LockContentionCount;
            parallelNow.Add(workers.Round(_ => now.Play(input), single));
            parallelGcs += GC.CollectionCount(0) - gcs;
            parallelPause += GC.GetTotalPauseDuration() - paused;
            parallelContention += Monitor.LockContentionCount - contended;
        }
        double a1 = Median(aloneNow), p1 = Median(parallelNow);
        Console.WriteLine($"Matches on {threads} threads at once against one alone, ms per match (each thread's own time), {perThread} rounds"
            + (warmAtOnce ? ", threads warmed up all at once" : ", threads warmed up in turn"));
        if (!nowOnly)
        {
            double a0 = Median(aloneBefore), p0 = Median(parallelBefore);
            Console.WriteLine($"  {"before (a copy of the engine a thread)",-44} alone {a0:F1}, on {threads} threads {p0:F1}: {100 * a0 / p0:F0} % of linear");
        }
        Console.WriteLine($"  {"now (one engine, one process)",-44} alone {a1:F1}, on {threads} threads {p1:F1}: {100 * a1 / p1:F0} % of linear");
        // The processor runs one busy core faster than all of them: one match alone while the other cores only count
        // (no memory, no match, nothing of this process) is the speed of a core when every core is busy.
        double a2 = Median(aloneBusy);
        Console.WriteLine($"  {"now, alone beside " + (threads - 1) + " processes that only count",-44} alone {a2:F1}, on {threads} threads {p1:F1}: {100 * a2 / p1:F0} % of linear at the clock of every core busy");
        Console.WriteLine($"  now on {threads} threads, {perThread} rounds: {parallelGcs} collections pausing every thread {parallelPause.TotalMilliseconds:F1} ms in all ({GCSettings.IsServerGC switch { true => "server", false => "workstation" }}, {GCSettings.LatencyMode}), {parallelContention} contended locks");
        Console.WriteLine($"  {threads} matches on {threads} threads reported what they report on one thread");
        return 0;
    }

    // The open-play ticks of the benchmark match now, those of them that allocated nothing and the bytes they
    // allocated; and the same of its steady ticks: open-play ticks that also began in open play (a tick that
    // restarts play hands the host a new report).
    private static (int Ticks, int Clean, long Bytes, int Steady, int SteadyClean, long SteadyBytes) SteadyTicks(string input)
    {
        var data = JsonUtils.Json2Object<MatchData>(input);
        int ticks = 0, clean = 0, steady = 0, steadyClean = 0;
        long bytes = 0, steadyBytes = 0;
        int before = -1;
        long last = GC.GetAllocatedBytesForCurrentThread();
        using var host = new HeadlessMatchHost(data);
        host.Run(m =>
        {
            long at = GC.GetAllocatedBytesForCurrentThread();
            int state = m.GetCurrentStateId();
            if (state == (int)MatchStateType.NormalPlayOn)
            {
                ticks++;
                if (at == last) clean++;
                bytes += at - last;
                if (before == state)
                {
                    steady++;
                    if (at == last) steadyClean++;
                    steadyBytes += at - last;
                }
            }
            before = state;
            last = GC.GetAllocatedBytesForCurrentThread();
        });
        return (ticks, clean, bytes, steady, steadyClean, steadyBytes);
    }

    /// <summary>
    /// N processes that only count (a shell's empty loop) until disposed: every core busy. Processes, not threads of
    /// this one: the runtime stops every thread of its own now and then (a collection, its compiler's bookkeeping),
    /// and a thread busy in a loop of its own would make each such stop wait.
    /// </summary>
    private sealed class Counters : IDisposable
    {
        private readonly Process[] shells;

        public Counters(int count)
        {
            shells = new Process[count];
            for (int t = 0; t < count; t++)
                shells[t] = Process.Start(new ProcessStartInfo("sh", new[] { "-c", "while :; do :; done" }) { UseShellExecute = false })!;
            Thread.Sleep(20);
        }

        public void Dispose()
        {
            foreach (var shell in shells)
            {
                shell.Kill();
                shell.WaitForExit();
                shell.Dispose();
            }
        }
    }

    /// <summary>
    /// N worker threads that live for the whole run, as a host that plays matches on every core keeps its threads:
    /// a round plays one match on each at once. A match now must report what it does alone.
    /// </summary>
    private sealed class Workers : IDisposable
    {
        private readonly Thread[] threads;
        private readonly Barrier start, done;
        private readonly double[] ms;
        private readonly string[] reports;
        private Func<int, string>? play;
        private bool stop;

        public Workers(int count)
        {
            ms = new double[count];
            reports = new string[count];
            start = new Barrier(count + 1);
            done = new Barrier(count + 1);
            threads = new Thread[count];
            for (int t = 0; t < count; t++)
            {
                int k = t;
                threads[t] = new Thread(() =>
                {
                    while (true)
                    {
                        start.SignalAndWait();
                        if (stop) return;
                        var clock = Stopwatch.StartNew();
                        reports[k] = play!(k);
                        ms[k] = clock.Elapsed.TotalMilliseconds;
                        done.SignalAndWait();
                    }
                }) { IsBackground = true };
                threads[t].Start();
            }
        }

        // Each thread in turn does the work while the others wait.
        public void InTurn(Action<int> what)
        {
            for (int t = 0; t < threads.Length; t++)
            {
                int k = t;
                Round(i => { if (i == k) what(k); return ""; }, null);
            }
        }

        // One match on each thread at once; the mean of the threads' own times.
        public double Round(Func<int, string> what, string? expected)
        {
            play = what;
            start.SignalAndWait();
            done.SignalAndWait();
            if (expected != null && reports.Any(r => r != expected))
                throw new InvalidOperationException("a match played beside others reported otherwise than alone");
            return ms.Average();
        }

        public void Dispose()
        {
            stop = true;
            start.SignalAndWait();
            foreach (var t in threads) t.Join();
        }
    }

    private static (double Ms, double Bytes) Timed(Func<string> play)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (cpuTime)
        {
            double start = ThreadCpuTime.Ms();
            play();
            return (ThreadCpuTime.Ms() - start, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        var clock = Stopwatch.StartNew();
        play();
        double ms = clock.Elapsed.TotalMilliseconds;
        return (ms, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    // With --cpu-time a match is timed by the processor time of its thread: time the thread waited for a core on a
    // busy machine is left out.
    private static bool cpuTime;

    private static double Quantile(List<double> values, double q)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[(int)(q * (sorted.Count - 1))];
    }

    internal static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }

    internal static string Stats(List<double> values, string unit, string format)
    {
        var sorted = values.OrderBy(v => v).ToList();
        string F(double v) => v.ToString(format, CultureInfo.InvariantCulture);
        return $"median {F(sorted[sorted.Count / 2])} {unit} (min {F(sorted[0])}, max {F(sorted[^1])})";
    }

    // The revision's engine and platform core, built into a folder of their own (kept between runs).
    private static string BuildRevision(string root, string rev)
    {
        string sha = Capture(root, "git", "rev-parse", "--short", rev).Trim();
        string dir = Path.Combine(Path.GetTempPath(), "engine-before-" + sha);
        string output = Path.Combine(dir, "out");
        if (File.Exists(Path.Combine(output, "Engine.dll"))) return output;
        Directory.CreateDirectory(dir);
        Capture(root, "bash", "-c", $"git archive {sha} engine platform/core Directory.Build.props Directory.Packages.props | tar -x -C '{dir}'");
        Console.WriteLine($"Building the engine at {rev} into {output}");
        Capture(dir, "dotnet", "build", "engine/Engine.csproj", "-c", "Release", "-nologo", "-v", "q", "-clp:ErrorsOnly", "-o", output);
        return output;
    }

    internal static string Capture(string dir, string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        string text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed: {err.Result}{text}");
        return text;
    }

    /// <summary>One copy of the engine: this program's own, or a former build in a load context of its own with its own tables.</summary>
    private sealed class EngineCopy
    {
        private readonly Func<string, string> play;

        public EngineCopy(string? folder, string content)
        {
            if (folder == null)
            {
                play = json =>
                {
                    using var host = new HeadlessMatchHost(JsonUtils.Json2Object<MatchData>(json));
                    return JsonUtils.Object2Json(host.Run());
                };
                return;
            }
            var context = new FolderContext(folder);
            var engine = context.LoadFromAssemblyPath(Path.Combine(folder, "Engine.dll"));
            var platform = context.LoadFromAssemblyPath(Path.Combine(folder, "Platform.Core.dll"));
            platform.GetType("Platform.Debug", true)!.GetField("writeToConsole")!.SetValue(null, false);
            ContentTexts.Root = content;
            var tables = ContentTexts.For(engine.GetType("Vantor.Engine.ITableTextSource", true)!);
            engine.GetType("Vantor.Engine.EngineTables", true)!.GetMethod("LoadAll")!.Invoke(null, new[] { tables });
            var json = engine.GetType("Vantor.Utils.JsonUtils", true)!;
            var data = engine.GetType("Vantor.Share.MatchData", true)!;
            var host = engine.GetType("Vantor.Engine.HeadlessMatchHost", true)!;
            var read = json.GetMethod("Json2Object")!.MakeGenericMethod(data);
            var write = json.GetMethods().First(m => m.Name == "Object2Json" && m.GetParameters().Length == 1);
            var make = host.GetConstructors()[0];
            var run = host.GetMethod("Run")!;
            play = text =>
            {
                var input = read.Invoke(null, new object[] { text });
                var h = make.Invoke(new[] { input, null });
                try { return (string)write.Invoke(null, new[] { run.Invoke(h, new object?[] { null }) })!; }
                // As the engine now is played: a host that hands its match back to the thread does so once its report is written.
                finally { (h as IDisposable)?.Dispose(); }
            };
        }

        /// <summary>Plays the match of that input JSON to game over; its report JSON.</summary>
        public string Play(string input) => play(input);
    }

    private sealed class FolderContext(string folder) : AssemblyLoadContext(isCollectible: false)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            string path = Path.Combine(folder, name.Name + ".dll");
            return name.Name is "Engine" or "Platform.Core" && File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }

    /// <summary>The former engine's table source: the packaged content's JSON files by name.</summary>
    public static class ContentTexts
    {
        public static string Root = "";

        public static string? LoadText(string name)
        {
            string path = Path.Combine(Root, name + ".json");
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }

        /// <summary>An object of the former engine's source interface (a type made for it) that reads <see cref="LoadText"/>.</summary>
        public static object For(Type source)
        {
            var assembly = System.Reflection.Emit.AssemblyBuilder.DefineDynamicAssembly(
                new AssemblyName("ContentTexts" + Guid.NewGuid().ToString("N")), System.Reflection.Emit.AssemblyBuilderAccess.Run);
            var type = assembly.DefineDynamicModule("m").DefineType("ContentTexts", TypeAttributes.Public | TypeAttributes.Sealed);
            type.AddInterfaceImplementation(source);
            var target = source.GetMethod("LoadText")!;
            var method = type.DefineMethod("LoadText", MethodAttributes.Public | MethodAttributes.Virtual | MethodAttributes.Final
                | MethodAttributes.HideBySig | MethodAttributes.NewSlot, typeof(string), new[] { typeof(string) });
            var il = method.GetILGenerator();
            il.Emit(System.Reflection.Emit.OpCodes.Ldarg_1);
            il.Emit(System.Reflection.Emit.OpCodes.Call, typeof(ContentTexts).GetMethod(nameof(LoadText))!);
            il.Emit(System.Reflection.Emit.OpCodes.Ret);
            type.DefineMethodOverride(method, target);
            return Activator.CreateInstance(type.CreateType())!;
        }
    }
}
