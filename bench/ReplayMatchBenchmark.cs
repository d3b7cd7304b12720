using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>A whole replayed match (the 18-round sample) worked out headless, as the headless host does it.</summary>
[MemoryDiagnoser]
public class ReplayMatchBenchmark
{
    private string rounds = "";
    private Pelko.ITextAssets assets = null!;

    [GlobalSetup]
    public void Setup()
    {
        string content = FindContent();
        rounds = File.ReadAllText(Path.Combine(content, "samples", "replay-full.json"));
        assets = new Assets(content);
        Platform.Debug.writeToConsole = false;
        Pelko.StanceLibrary.GetOrLoad(assets);
    }

    [Benchmark]
    public string? WholeMatch()
    {
        var host = new EmptyEngineObj(assets);
        string? events = null;
        host.getAllEventCb = json => events = json;
        host.SetMatchInfo(rounds);
        return events;
    }

    private sealed class Assets : Pelko.ITextAssets
    {
        private readonly string root;

        public Assets(string root) => this.root = root;

        public string? LoadText(string name)
        {
            string path = Path.Combine(root, name + ".json");
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
    }

    private static string FindContent()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, "Localization", "stancedata.json"))) return candidate;
            }
        }
        throw new InvalidOperationException("no content folder with the stance library above the working or program folder");
    }
}
