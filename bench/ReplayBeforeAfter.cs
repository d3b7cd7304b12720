using System.Diagnostics;
using System.Reflection;
using System.Runtime.Loader;
using System.Text;

namespace Bench;

/// <summary>
/// The replay engine as it was at a given revision and as it is now, timed in turns within one process: the whole
/// 18-round sample worked out headless (milliseconds and bytes allocated a match), and what both hand out (events,
/// statistics, both formations) compared text for text. The timed runs keep what the host hands out as it is; the
/// bytes of copying it all into one text for the comparison are shown apart.
/// </summary>
/// <remarks>
/// Run with <c>dotnet run -c Release --project bench -- replay --before REV [--rounds N]</c>. The former replay
/// engine (with its headless host) is built from the revision into a folder of its own and loaded beside this one in an
/// assembly load context of its own; it shares this program's platform and framework.
/// </remarks>
public static class ReplayBeforeAfter
{
    public static int Run(string[] args)
    {
        string? rev = null;
        int rounds = 40;
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--before") rev = args[i + 1];
            else if (args[i] == "--rounds") rounds = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
        }
        if (rev == null)
        {
            Console.Error.WriteLine("replay: --before REV names the revision to compare with");
            return 2;
        }
        string content = Platform.ContentFolder.Require();
        string root = Path.GetDirectoryName(content)!;
        string built = BuildRevision(root, rev);
        Platform.Debug.writeToConsole = false;
        string rounds18 = File.ReadAllText(Path.Combine(content, "samples", "replay-full.json"));

        var now = new ReplayCopy(null, content);
        var before = new ReplayCopy(built, content);
        foreach (string sample in Directory.GetFiles(Path.Combine(content, "samples"), "replay-*.json").Order(StringComparer.Ordinal))
        {
            string text = File.ReadAllText(sample);
            if (before.Play(text) != now.Play(text))
            {
                Console.Error.WriteLine($"replay: the engine now hands out other events, statistics or formations than before for {Path.GetFileName(sample)}");
                return 1;
            }
        }
        string outNow = now.Play(rounds18);
        Console.WriteLine($"The 18-round sample replay, replay engine at {rev} (before) and now, {rounds} rounds in turns after a warm-up");
        // Long enough for the tiered compiler to have compiled both copies fully.
        for (int i = 0; i < 60; i++) { before.Play(rounds18); now.Play(rounds18); before.Run(rounds18); now.Run(rounds18); }
        double copiedBefore = Timed(() => before.Play(rounds18)).Bytes, copiedNow = Timed(() => now.Play(rounds18)).Bytes;
        var msBefore = new List<double>();
        var msNow = new List<double>();
        var cpuBefore = new List<double>();
        var cpuNow = new List<double>();
        var bytesBefore = new List<double>();
        var bytesNow = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            var (m0, c0, b0) = Timed(() => before.Run(rounds18));
            var (m1, c1, b1) = Timed(() => now.Run(rounds18));
            msBefore.Add(m0); cpuBefore.Add(c0); bytesBefore.Add(b0);
            msNow.Add(m1); cpuNow.Add(c1); bytesNow.Add(b1);
        }
        Console.WriteLine("  (wall-clock time; the thread's own processor time, collections included, is steadier on a busy machine)");
        foreach (var (name, ms, cpu, bytes) in new[] { ("before", msBefore, cpuBefore, bytesBefore), ("now", msNow, cpuNow, bytesNow) })
        {
            Console.WriteLine($"  {name,-7} wall {EngineBeforeAfter.Stats(ms, "ms", "F2")}");
            Console.WriteLine($"  {"",-7} processor {EngineBeforeAfter.Stats(cpu, "ms", "F2")}; {EngineBeforeAfter.Median(bytes) / 1024.0:F0} KB allocated a match");
        }
        Console.WriteLine($"  with what the host hands out copied into one text: before {copiedBefore / 1024.0:F0} KB, now {copiedNow / 1024.0:F0} KB a match");
        Console.WriteLine($"  both handed out the same events, statistics and formations for every replay sample ({outNow.Length:N0} characters for the 18 rounds)");
        return 0;
    }

    // After a full collection, so that each side pays for the collections its own garbage causes.
    private static (double Ms, double CpuMs, double Bytes) Timed(Func<object> play)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        double cpu = ThreadCpuTime.Ms();
        var clock = Stopwatch.StartNew();
        play();
        double ms = clock.Elapsed.TotalMilliseconds;
        return (ms, ThreadCpuTime.Ms() - cpu, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    private const string ViewProject = "replay/view/Replay.View.csproj";

    // The revision's replay engine built into a folder of its own (kept between runs).
    private static string BuildRevision(string root, string rev)
    {
        string sha = EngineBeforeAfter.Capture(root, "git", "rev-parse", "--short", rev).Trim();
        string dir = Path.Combine(Path.GetTempPath(), "replay-before-" + sha);
        string output = Path.Combine(dir, "out");
        if (File.Exists(Path.Combine(output, "Replay.dll"))) return output;
        Directory.CreateDirectory(dir);
        EngineBeforeAfter.Capture(root, "bash", "-c",
            $"git archive {sha} replay platform framework Directory.Build.props Directory.Packages.props | tar -x -C '{dir}'");
        // Since the replay's split its hosts are built with its views; before it, the one project held them.
        string project = File.Exists(Path.Combine(dir, ViewProject)) ? ViewProject : "replay/Replay.csproj";
        Console.WriteLine($"Building the replay engine at {rev} into {output}");
        EngineBeforeAfter.Capture(dir, "dotnet", "build", project, "-c", "Release", "-nologo", "-v", "q",
            "-clp:ErrorsOnly", "-o", output);
        return output;
    }

    /// <summary>One copy of the replay engine: this program's own, or a former build in a load context of its own.</summary>
    private sealed class ReplayCopy
    {
        private readonly Func<string, string> play;
        private readonly Func<string, object> run;

        public ReplayCopy(string? folder, string content)
        {
            EngineBeforeAfter.ContentTexts.Root = content;
            if (folder == null)
            {
                var assets = new Assets(content);
                Pelko.StanceLibrary.GetOrLoad(assets);
                play = text =>
                {
                    var host = new EmptyEngineObj(assets);
                    var sb = new StringBuilder();
                    host.getAllEventCb = j => sb.Append(j).Append('\n');
                    host.updateStatisticsCb = j => sb.Append(j).Append('\n');
                    host.updateFormationCb = (kind, j, team) => sb.Append(kind).Append(' ').Append(team).Append(' ').Append(j).Append('\n');
                    host.SetMatchInfo(text);
                    return sb.ToString();
                };
                run = text =>
                {
                    var host = new EmptyEngineObj(assets);
                    var kept = new Kept();
                    host.getAllEventCb = kept.Text;
                    host.updateStatisticsCb = kept.Text;
                    host.updateFormationCb = kept.Formation;
                    host.SetMatchInfo(text);
                    return kept;
                };
                return;
            }
            var context = new FolderContext(folder);
            // The headless host and what it loads by name: in the views' assembly since the split, in the one before.
            string views = Path.Combine(folder, "Replay.View.dll");
            var replay = context.LoadFromAssemblyPath(File.Exists(views) ? views : Path.Combine(folder, "Replay.dll"));
            object source = EngineBeforeAfter.ContentTexts.For(replay.GetType("Pelko.ITextAssets", true)!);
            replay.GetType("Pelko.StanceLibrary", true)!.GetMethod("GetOrLoad")!.Invoke(null, new[] { source });
            var hostType = replay.GetType("EmptyEngineObj", true)!;
            var make = hostType.GetConstructors()[0];
            var set = hostType.GetMethod("SetMatchInfo")!;
            FieldInfo events = hostType.GetField("getAllEventCb")!, statistics = hostType.GetField("updateStatisticsCb")!,
                formation = hostType.GetField("updateFormationCb")!;
            play = text =>
            {
                object host = make.Invoke(new[] { source });
                var sb = new StringBuilder();
                Action<string> text1 = j => sb.Append(j).Append('\n');
                Action<int, string, int> text3 = (kind, j, team) => sb.Append(kind).Append(' ').Append(team).Append(' ').Append(j).Append('\n');
                events.SetValue(host, Delegate.CreateDelegate(events.FieldType, text1.Target, text1.Method));
                statistics.SetValue(host, Delegate.CreateDelegate(statistics.FieldType, text1.Target, text1.Method));
                formation.SetValue(host, Delegate.CreateDelegate(formation.FieldType, text3.Target, text3.Method));
                set.Invoke(host, new object[] { text });
                return sb.ToString();
            };
            run = text =>
            {
                object host = make.Invoke(new[] { source });
                var kept = new Kept();
                Action<string> text1 = kept.Text;
                Action<int, string, int> text3 = kept.Formation;
                events.SetValue(host, Delegate.CreateDelegate(events.FieldType, text1.Target, text1.Method));
                statistics.SetValue(host, Delegate.CreateDelegate(statistics.FieldType, text1.Target, text1.Method));
                formation.SetValue(host, Delegate.CreateDelegate(formation.FieldType, text3.Target, text3.Method));
                set.Invoke(host, new object[] { text });
                return kept;
            };
        }

        /// <summary>Works the rounds out; everything the host handed out, in order.</summary>
        public string Play(string rounds) => play(rounds);

        /// <summary>Works the rounds out, keeping the texts the host hands out as they are.</summary>
        public object Run(string rounds) => run(rounds);
    }

    /// <summary>The texts a host handed out, kept as they came.</summary>
    private sealed class Kept
    {
        private readonly List<string> texts = new(4);

        public void Text(string text) => texts.Add(text);

        public void Formation(int kind, string text, int team) => texts.Add(text);
    }

    private sealed class FolderContext(string folder) : AssemblyLoadContext(isCollectible: false)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            string path = Path.Combine(folder, name.Name + ".dll");
            return name.Name is "Replay" or "Replay.View" && File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }

    private sealed class Assets(string root) : Pelko.ITextAssets
    {
        public string? LoadText(string name)
        {
            string path = Path.Combine(root, name + ".json");
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
    }
}
