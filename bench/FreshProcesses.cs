/*
 * Launches programs one process at a time and prints the median, least and greatest time of each
 * variant. Run picks the suites; each one gathers its times in a single loop that launches the
 * variants in turns, so that a drift in the machine's load falls on them alike. A time is either
 * the whole process's wall time, taken by Launch, or a figure the child measured itself, which
 * Probe prints as a name=value word and Field reads back. The names on the two sides must
 * therefore agree. A child started by Launch that exits with a non-zero code raises an exception
 * before that suite's figures are printed.
 */
using System.Diagnostics;
using System.Globalization;
using Vantor.Game;
using Vantor.Share;

namespace Bench;

/// <summary>
/// Timed fresh processes, the way before and the way now in turns within one run, medians over the launches:
/// "lua" (a Lua -> C# call, LuaJIT loaded where the loader puts it or placed), "match" (a whole
/// "client match run" and the first match of a fresh process, without and with ahead-of-time code), "start"
/// (the window started by the former ./run, which always built, and by ./run now, with nothing changed).
/// </summary>
/// <remarks>
/// Run with <c>dotnet run -c Release --project bench -- fresh [lua|match|start] [--launches N]</c>. The
/// processes it times are this program in a probe mode (<see cref="Probe"/>) and the client itself. With
/// <c>fresh match --before REV</c> the match is timed with the published client and probe of a revision and of
/// now in turns. <c>probe matches N</c> plays N matches in one process and prints how long each took; <c>probe phases</c>
/// times the steps of one fresh "match run" (the input, the tables, the first tick, the match, the report).
/// </remarks>
internal static class FreshProcesses
{
    /// <summary>
    /// Relative to the root, which Launch makes the child's working directory.
    /// </summary>
    private const string Sample = "content/samples/match-default.json";

    // The former ./run: a build on every start, then the JIT-only client.
    private const string FormerRun = @"set -e
for p in libluajit-5.1-2 lua-lpeg lua-bitop lua-socket xvfb xauth fonts-dejavu-core fonts-droid-fallback; do
  dpkg-query -W -f='${Status}' ""$p"" 2>/dev/null | grep -q ""install ok installed""
done
command -v dotnet >/dev/null
dotnet build app/App.csproj -c Release -nologo -v q -clp:ErrorsOnly >&2
exec dotnet app/bin/Release/net10.0/client.dll ""$@""";

    public static int Run(string[] args)
    {
        // The suite's name counts only as the first argument: "match --launches 5" gives match,
        // while "--launches 5" alone gives all.
        string suite = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "all";
        // Zero stands for not given: each suite then takes its own default, so the lists of times
        // are never empty.
        int launches = 0;
        string? before = null;
        // The loop stops one short of the end, so that args[i + 1] exists; an option in last
        // place, without a value, is passed over.
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--launches") launches = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--before") before = args[i + 1];
        }
        // The content folder's parent serves as the root from which the project paths, ./run and
        // the sample are resolved.
        string root = Path.GetDirectoryName(Platform.ContentFolder.Require())!;
        bool all = suite == "all";
        if (all || suite == "lua") Lua(root, launches > 0 ? launches : 30);
        if (all || suite == "match")
        {
            // A revision changes what is compared: that revision against now, instead of JIT-only
            // against ahead-of-time code.
            if (before != null) MatchBefore(root, before, launches > 0 ? launches : 15);
            else Match(root, launches > 0 ? launches : 15);
        }
        if (all || suite == "start") Start(root, launches > 0 ? launches : 9);
        return 0;
    }

    private static void Lua(string root, int launches)
    {
        // The assembly now running is launched again as the child, so both variants run the same
        // code and differ only in the probe's last argument.
        string bench = typeof(FreshProcesses).Assembly.Location;
        var before = new List<(double Ns, double RoomMb)>();
        var after = new List<(double Ns, double RoomMb)>();
        for (int i = 0; i < launches; i++)
        {
            before.Add(LuaProbe(root, bench, "plain"));
            after.Add(LuaProbe(root, bench, "placed"));
        }
        Console.WriteLine($"Lua -> C# instance call, {launches} fresh processes each (median call of each launch)");
        LuaLine("LuaJIT where the loader puts it", before);
        LuaLine("LuaJIT placed (now)", after);
    }

    private static (double, double) LuaProbe(string root, string bench, string loading)
    {
        // The whole process's time is dropped, since it is mostly start-up; the child's own figure
        // covers the calls alone.
        var (_, output) = Launch(root, "dotnet", bench, "probe", "lua", loading);
        return (Field(output, "ns"), Field(output, "room-mb"));
    }

    private static void LuaLine(string name, List<(double Ns, double RoomMb)> runs)
    {
        var ns = runs.Select(r => r.Ns).ToList();
        double fastest = ns.Min();
        // Each variant is held against its own fastest launch: with a fastest of 10 ns, a launch
        // of 50 ns is not counted and one of 51 ns is.
        int slow = ns.Count(x => x > 5 * fastest);
        // The probe has already divided the room by 1 << 20, so 64 here means 64 times 1,048,576
        // bytes.
        int cramped = runs.Count(r => r.RoomMb < 64);
        Console.WriteLine($"  {name,-34} {Stats(ns, "ns")}; slow launches (over 5x the fastest) {slow} of {runs.Count}; " +
                          $"under 64 MB free within LuaJIT's reach in {cramped} of {runs.Count} (least {runs.Min(r => r.RoomMb):F0} MB)");
    }

    private static void Match(string root, int launches)
    {
        Console.WriteLine("Preparing: the JIT-only build, the published client (./run) and a published copy of this program");
        // All building is done before the loop, so that no compilation of the projects falls
        // within a measured time.
        Prepare(root, "dotnet", "build", "app/App.csproj", "-c", "Release", "-nologo", "-v", "q", "-clp:ErrorsOnly");
        // No publish command for the client is given here: aotClient below relies on ./run having
        // put it in the publish folder.
        Prepare(root, "./run", "--help");
        Prepare(root, "dotnet", "publish", "bench/Bench.csproj", "-c", "Release", "-r", "linux-x64", "-nologo", "-v", "q", "-clp:ErrorsOnly");
        string jitClient = Path.Combine(root, "app/bin/Release/net10.0/client.dll");
        string aotClient = Path.Combine(root, "app/bin/Release/net10.0/linux-x64/publish/client.dll");
        // The JIT-only side of the probe is whatever build of this program is running. Started
        // from its own publish folder, it would time the published build against itself.
        string jitBench = typeof(FreshProcesses).Assembly.Location;
        string aotBench = Path.Combine(root, "bench/bin/Release/net10.0/linux-x64/publish/Bench.dll");

        var wholeBefore = new List<double>();
        var wholeAfter = new List<double>();
        var firstBefore = new List<double>();
        var firstAfter = new List<double>();
        for (int i = 0; i < launches; i++)
        {
            // The two whole-process times come from this program's clock and include the runtime's
            // start; the two first-match times come from the child and leave out its start and its
            // table loading.
            wholeBefore.Add(Launch(root, "dotnet", jitClient, "match", "run", Sample).Ms);
            wholeAfter.Add(Launch(root, "dotnet", aotClient, "match", "run", Sample).Ms);
            firstBefore.Add(Field(Launch(root, "dotnet", jitBench, "probe", "first-match").Output, "ms"));
            firstAfter.Add(Field(Launch(root, "dotnet", aotBench, "probe", "first-match").Output, "ms"));
        }
        Console.WriteLine($"One match, {launches} fresh processes each");
        Console.WriteLine($"  {"client match run, whole process, JIT only",-52} {Stats(wholeBefore, "ms")}");
        Console.WriteLine($"  {"client match run, whole process, ahead-of-time (now)",-52} {Stats(wholeAfter, "ms")}");
        Console.WriteLine($"  {"first match of a fresh process, JIT only",-52} {Stats(firstBefore, "ms")}");
        Console.WriteLine($"  {"first match of a fresh process, ahead-of-time (now)",-52} {Stats(firstAfter, "ms")}");
    }

    /// <summary>The published client and probe of a revision against those of now, launched in turns.</summary>
    private static void MatchBefore(string root, string rev, int launches)
    {
        // A branch or tag is turned into its commit's hash, so the folder below belongs to one
        // commit, and a branch that has moved on gets a new folder. Trim removes the line end that
        // would otherwise become part of the path.
        string sha = EngineBeforeAfter.Capture(root, "git", "rev-parse", "--short", rev).Trim();
        string dir = Path.Combine(Path.GetTempPath(), "fresh-before-" + sha);
        string src = Path.Combine(dir, "src");
        string beforeClient = Path.Combine(src, "app/bin/Release/net10.0/linux-x64/publish/client.dll");
        string beforeBench = Path.Combine(src, "bench/bin/Release/net10.0/linux-x64/publish/Bench.dll");
        // With both libraries present, the export and the two builds are skipped. The folder is
        // left in place for later runs; delete it to force a new build.
        if (!File.Exists(beforeClient) || !File.Exists(beforeBench))
        {
            Console.WriteLine($"Preparing: the published client and this program at {rev}, in {src}");
            Directory.CreateDirectory(src);
            // The archive holds the commit's tree, so the working tree is neither switched nor
            // changed, and its uncommitted edits stay out of the older build.
            EngineBeforeAfter.Capture(root, "bash", "-c", $"git archive {sha} | tar -x -C '{src}'");
            foreach (var project in new[] { "app/App.csproj", "bench/Bench.csproj" })
                EngineBeforeAfter.Capture(src, "dotnet", "publish", project, "-c", "Release", "-r", "linux-x64", "-nologo", "-v", "q", "-clp:ErrorsOnly");
        }
        Console.WriteLine("Preparing: the published client (./run) and a published copy of this program");
        // The present side is prepared on every run, unlike the older one, because the working
        // tree can change between runs while a commit cannot.
        Prepare(root, "./run", "--help");
        Prepare(root, "dotnet", "publish", "bench/Bench.csproj", "-c", "Release", "-r", "linux-x64", "-nologo", "-v", "q", "-clp:ErrorsOnly");
        string nowClient = Path.Combine(root, "app/bin/Release/net10.0/linux-x64/publish/client.dll");
        string nowBench = Path.Combine(root, "bench/bin/Release/net10.0/linux-x64/publish/Bench.dll");

        var wholeBefore = new List<double>();
        var wholeAfter = new List<double>();
        var firstBefore = new List<double>();
        var firstAfter = new List<double>();
        var loadAfter = new List<double>();
        for (int i = 0; i < launches; i++)
        {
            // The older client is started in root as well, so the relative sample path names the
            // same file for both.
            wholeBefore.Add(Launch(root, "dotnet", beforeClient, "match", "run", Sample).Ms);
            wholeAfter.Add(Launch(root, "dotnet", nowClient, "match", "run", Sample).Ms);
            firstBefore.Add(Field(Launch(root, "dotnet", beforeBench, "probe", "first-match").Output, "ms"));
            // The output is kept because two figures are read from this one launch. Only the
            // present probe is asked for load-ms: Field throws on a missing name, so the older
            // probe need print no more than ms.
            string now = Launch(root, "dotnet", nowBench, "probe", "first-match").Output;
            firstAfter.Add(Field(now, "ms"));
            loadAfter.Add(Field(now, "load-ms"));
        }
        Console.WriteLine($"One match, {launches} fresh processes each, {rev} (before) and now in turns");
        Console.WriteLine($"  {"client match run, whole process, before",-52} {Stats(wholeBefore, "ms")}");
        Console.WriteLine($"  {"client match run, whole process, now",-52} {Stats(wholeAfter, "ms")}");
        Console.WriteLine($"  {"first match of a fresh process, before",-52} {Stats(firstBefore, "ms")}");
        Console.WriteLine($"  {"first match of a fresh process, now",-52} {Stats(firstAfter, "ms")}");
        Console.WriteLine($"  {"tables loaded in a fresh process, now",-52} {Stats(loadAfter, "ms")}");
    }

    private static void Start(string root, int launches)
    {
        // Whatever ./run has to prepare is done here once, so that the launches in the loop find
        // nothing changed.
        Prepare(root, "./run", "--help");
        Process? xvfb = null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // Takes the first number from 90 up that has neither a socket nor a lock file: with a
            // socket for 90 and a lock for 91, n becomes 92.
            int n = 90;
            while (File.Exists("/tmp/.X11-unix/X" + n) || File.Exists("/tmp/.X" + n + "-lock")) n++;
            display = ":" + n.ToString(CultureInfo.InvariantCulture);
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", display + " -screen 0 1280x800x24 -nolisten tcp")
            {
                RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
            })!;
            // Process.Start returns before the server is ready, so its socket is awaited, for at
            // most 100 sleeps of 20 ms, about 2 seconds.
            for (int i = 0; i < 100 && !File.Exists("/tmp/.X11-unix/X" + n); i++) Thread.Sleep(20);
        }
        // A failing launch throws out of the loop; without the finally block, the server started
        // above would outlive this program.
        try
        {
            var env = new Dictionary<string, string> { ["DISPLAY"] = display! };
            var before = new List<double>();
            var after = new List<double>();
            for (int i = 0; i < launches; i++)
            {
                // With bash -c, the word after the script becomes $0, so "former-run" is only a
                // name and "$@" expands to --frames 1. Without that word, --frames would be taken
                // as the name and not reach the client.
                before.Add(Launch(root, env, "bash", "-c", FormerRun, "former-run", "--frames", "1").Ms);
                after.Add(Launch(root, env, "./run", "--frames", "1").Ms);
            }
            Console.WriteLine($"The window started and drawn once with nothing changed, {launches} launches each");
            Console.WriteLine($"  {"former ./run (builds every time, JIT only)",-52} {Stats(before, "ms")}");
            Console.WriteLine($"  {"./run (now)",-52} {Stats(after, "ms")}");
        }
        finally
        {
            // Only a server started here is stopped; a display taken from the environment leaves
            // xvfb null and is not touched.
            if (xvfb != null) { xvfb.Kill(); xvfb.WaitForExit(); }
        }
    }

    private static string Stats(List<double> values, string unit)
    {
        var sorted = values.OrderBy(v => v).ToList();
        string F(double v) => v.ToString("F0", CultureInfo.InvariantCulture);
        // The median is the element at Count / 2: of 15 values index 7, the middle one; of 30
        // values index 15, the upper of the two middle ones, not their mean. An empty list would
        // throw.
        return $"median {F(sorted[sorted.Count / 2])} {unit} (min {F(sorted[0])}, max {F(sorted[^1])})";
    }

    private static double Field(string output, string name)
    {
        // A null separator splits at any white space, line ends included. The word must begin with
        // the name and "=", so in "ms=812.4 load-ms=95.0" the name ms finds 812.4 and does not
        // match load-ms.
        foreach (var word in output.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            if (word.StartsWith(name + "=", StringComparison.Ordinal))
                return double.Parse(word.AsSpan(name.Length + 1), CultureInfo.InvariantCulture);
        throw new InvalidOperationException("the probe printed no " + name + ": " + output);
    }

    /// <summary>
    /// Runs a step for its effect alone: time and output are dropped, and a failure still surfaces
    /// as the exception from Launch.
    /// </summary>
    private static void Prepare(string root, string file, params string[] args)
    {
        var (_, output) = Launch(root, file, args);
        _ = output;
    }

    private static (double Ms, string Output) Launch(string root, string file, params string[] args) =>
        Launch(root, new Dictionary<string, string>(), file, args);

    private static (double Ms, string Output) Launch(string root, Dictionary<string, string> env, string file, params string[] args)
    {
        var info = new ProcessStartInfo(file)
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Each argument is passed on as one, without quoting by hand, so a whole script with
        // quotes and line breaks arrives intact.
        foreach (var a in args) info.ArgumentList.Add(a);
        // These are set on top of the inherited environment, so a variable such as BENCH_NO_SETTLE
        // given to the runner reaches the probes too.
        foreach (var (k, v) in env) info.Environment[k] = v;
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        // Both pipes must be drained at the same time: if stderr were left until stdout ended, a
        // child that filled the stderr pipe would block, and the read of stdout below would never
        // return.
        var stderr = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        // The output can end before the process does, so the exit is awaited before the clock is
        // read; ExitCode needs it as well.
        p.WaitForExit();
        double ms = clock.Elapsed.TotalMilliseconds;
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{file} {string.Join(' ', args)} exited with {p.ExitCode}: {stderr.Result}");
        return (ms, stdout);
    }

    /// <summary>What a timed process does: one thing, then a line of figures "name=value" for the runner.</summary>
    public static class Probe
    {
        // Off only to measure what the collection after loading the tables is worth.
        private static readonly bool Settle = Environment.GetEnvironmentVariable("BENCH_NO_SETTLE") != "1";

        public static int Run(string[] args)
        {
            switch (args.Length > 0 ? args[0] : "")
            {
                // Only the word "plain" chooses the plain load; any other word, or none, counts as
                // placed.
                case "lua": return LuaCall(args.Length > 1 && args[1] == "plain");
                case "first-match": return FirstMatch();
                case "matches": return Matches(int.Parse(args[1], CultureInfo.InvariantCulture));
                case "phases": return Phases();
                default:
                    Console.Error.WriteLine("probe: lua [plain|placed] | first-match | matches N | phases");
                    return 2;
            }
        }

        private static int LuaCall(bool plain)
        {
            // A plain dlopen first leaves the library where the loader put it; the state then only makes it global.
            if (plain) System.Runtime.InteropServices.NativeLibrary.Load(LuaDLL.LIB);
            using var state = new LuaState();
            // The class is registered first because the script calls Pitch.New() as soon as it is
            // loaded. The object is made once and held by the function, so the timed loop creates
            // none.
            state.Binder.RegisterClass(typeof(LuaCallBench.Pitch));
            state.DoString(@"
                local p = Pitch.New()
                function InstanceCalls(n) local s = 0 for i = 1, n do s = s + p:Half(i) end return s end", "probe");
            var calls = state.GetFunction("InstanceCalls")!;
            // 20,000 untimed calls come first, to keep first-use and compilation costs out of the
            // samples as far as possible.
            for (int i = 0; i < 20; i++) calls.Invoke(1000.0);
            var samples = new List<double>();
            for (int s = 0; s < 15; s++)
            {
                var clock = Stopwatch.StartNew();
                for (int i = 0; i < 20; i++) calls.Invoke(1000.0);
                // One sample is 20 invocations of 1000 passes, hence 20000: a sample of 4 ms gives
                // 200 ns a call. The long Lua loop spreads the cost of Invoke itself thinly over
                // its passes.
                samples.Add(clock.Elapsed.TotalNanoseconds / 20000);
            }
            samples.Sort();
            Console.WriteLine(FormattableString.Invariant($"ns={samples[samples.Count / 2]:F1} room-mb={LuaDLL.MachineCodeRoom() / (1 << 20)}"));
            return 0;
        }

        private static int Matches(int n)
        {
            var all = Stopwatch.StartNew();
            BenchTables.LoadAll();
            if (Settle) App.Commands.MatchCommandInput.SettleTables();
            double load = all.Elapsed.TotalMilliseconds;
            HostConsole.Enabled = false;
            // Read after the load time is taken and before a match's clock starts, so it counts in
            // neither; the same input object serves all n matches.
            var input = ReadSample();
            var line = new System.Text.StringBuilder(FormattableString.Invariant($"load-ms={load:F1}"));
            for (int i = 0; i < n; i++)
            {
                var clock = Stopwatch.StartNew();
                // The first tick's end: the match's setup (teams, trees, skills) and one step.
                double first = -1;
                // The -1 marks that no tick has been reported: the first call replaces it with the
                // elapsed time, and later calls leave it alone.
                HeadlessSkipRun.Run(input, null, _ => { if (first < 0) first = clock.Elapsed.TotalMilliseconds; });
                line.Append(FormattableString.Invariant($" match{i}-ms={clock.Elapsed.TotalMilliseconds:F1} first-tick-ms={first:F1}"));
            }
            Console.WriteLine(line);
            return 0;
        }

        /// <summary>The steps of a fresh "match run" one by one: the input, the tables, the collection, the match, the report.</summary>
        private static int Phases()
        {
            var line = new System.Text.StringBuilder();
            var clock = Stopwatch.StartNew();
            // Times a step as a difference on the one clock that runs through the whole probe, so
            // total-ms also holds the little that lies between the steps. Each figure begins with
            // a space, and the first one is trimmed before printing.
            void Step(string name, Action step)
            {
                double start = clock.Elapsed.TotalMilliseconds;
                step();
                line.Append(FormattableString.Invariant($" {name}-ms={clock.Elapsed.TotalMilliseconds - start:F1}"));
            }
            MatchData input = null!;
            Step("input", () => input = ReadSample());
            Step("tables", BenchTables.LoadAll);
            // Done whatever BENCH_NO_SETTLE says, unlike in the other match probes, because here
            // the step has a figure of its own.
            Step("settle", App.Commands.MatchCommandInput.SettleTables);
            HostConsole.Enabled = false;
            ReportData report = null!;
            double firstTick = -1, matchStart = 0;
            Step("match", () =>
            {
                // The shared clock already holds the earlier steps, so the match's start is noted
                // and subtracted to give the first tick's time within the match.
                matchStart = clock.Elapsed.TotalMilliseconds;
                report = HeadlessSkipRun.Run(input, null, _ => { if (firstTick < 0) firstTick = clock.Elapsed.TotalMilliseconds - matchStart; });
            });
            Step("report", () => App.Commands.MatchReportWriter.Write(report));
            // process-ms counts from the system's start time of the process, so it also covers the
            // runtime's start, which total-ms cannot see.
            line.Append(FormattableString.Invariant($" first-tick-ms={firstTick:F1} total-ms={clock.Elapsed.TotalMilliseconds:F1} process-ms={(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0}"));
            Console.WriteLine(line.ToString().TrimStart());
            return 0;
        }

        // The sample input, read as the match commands read it.
        private static MatchData ReadSample()
        {
            string path = Platform.ContentFolder.PathOf("samples", "match-default.json");
            return App.Commands.MatchInputReader.ReadMatch(path, File.ReadAllText(path));
        }

        private static int FirstMatch()
        {
            var loading = Stopwatch.StartNew();
            BenchTables.LoadAll();
            // As the match commands do after loading their tables.
            if (Settle) App.Commands.MatchCommandInput.SettleTables();
            double load = loading.Elapsed.TotalMilliseconds;
            HostConsole.Enabled = false;
            var input = ReadSample();
            // Started only after the tables and the input are ready, so ms is the match alone. No
            // match has been played before it in this process, so the cost of first use is part of
            // the figure.
            var clock = Stopwatch.StartNew();
            HeadlessSkipRun.Run(input);
            Console.WriteLine(FormattableString.Invariant($"ms={clock.Elapsed.TotalMilliseconds:F1} load-ms={load:F1}"));
            return 0;
        }
    }
}
