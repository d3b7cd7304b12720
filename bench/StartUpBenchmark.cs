using App.Client;
using BenchmarkDotNet.Attributes;
using Packer;
using Platform;

namespace Bench;

/// <summary>
/// The client's start on its packed content, headless, as a player's later start (the data folder already holds the
/// version): from opening the client's world to the end of its first frame, and to the end of the frame in which the
/// game's home screen stands (after the update screen's short hold). Frames are stepped at once, without the window's
/// pace, so the figures are the client's own work; a window adds its opening and 1/30 s for each frame, and the set-up
/// prints how many frames the home screen takes.
/// </summary>
[MemoryDiagnoser]
public class StartUpBenchmark
{
    private const float FrameTime = 1f / 30f;

    // The game's home screen, as its script names it.
    private const string HomeScreen = "HomeScreen";

    private string _dir = "";
    private ClientContent _content = null!;
    private UpdateSettings _settings = null!;
    private World? _world;

    [GlobalSetup]
    public void Setup()
    {
        Platform.Debug.writeToConsole = false;
        _dir = Path.Combine(Path.GetTempPath(), "start-bench-" + Guid.NewGuid().ToString("N"));
        string package = Path.Combine(_dir, "package");
        ContentPacker.Shipped(ContentFolder.Require(), package).Run();
        _content = new ClientContent(package, null);
        _settings = UpdateSettings.From(new List<string> { "--data", Path.Combine(_dir, "data") }, storedUrl: null);
        // The first start puts the package's version into the data folder; the measured starts are later ones.
        int frames = StartToHome();
        Close();
        Console.WriteLine($"// the home screen comes at frame {frames} of a start");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Close();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [IterationCleanup]
    public void Close()
    {
        _world?.Shutdown();
        _world = null;
        AppFacade.ResetForNewWorld();
    }

    [Benchmark]
    public int StartToFirstFrame()
    {
        _world = ClientStart.Open(_content, _settings);
        _world.Step(FrameTime);
        return _world.Clock.frameCount;
    }

    [Benchmark]
    public int StartToHomeScreen() => StartToHome();

    private int StartToHome()
    {
        _world = ClientStart.Open(_content, _settings);
        int frames = 0;
        while (GameObject.Find(HomeScreen) == null)
        {
            if (++frames > 1000) throw new InvalidOperationException("the home screen did not show within 1000 frames");
            _world.Step(FrameTime);
        }
        return frames;
    }
}
