/*
 * Times one complete headless run of a recorded match. Setup reads the replay text and has the
 * stance library loaded beforehand, so WholeMatch covers a new engine object, the feeding of that
 * text and the event JSON that comes back through a callback.
 */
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
        string content = Platform.ContentFolder.Require();
        rounds = File.ReadAllText(Path.Combine(content, "samples", "replay-full.json"));
        assets = new Assets(content);
        Platform.Debug.writeToConsole = false;
        // Called here so that this load falls outside the measured method.
        Pelko.StanceLibrary.GetOrLoad(assets);
    }

    [Benchmark]
    public string? WholeMatch()
    {
        var host = new EmptyEngineObj(assets);
        string? events = null;
        // Each call overwrites the local, so the method returns the JSON of the last call, or null
        // if the callback did not run.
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

}
