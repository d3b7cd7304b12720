using BenchmarkDotNet.Attributes;
using Platform;

namespace Bench;

/// <summary>Playback on the 2D pitch panel: one frame of the world (the host's fixed step of the stadium, the 22 tokens,
/// the ball, its shadow and flight arrow, and the host's per-frame work), measured over stretches of the sample match.</summary>
/// <remarks>
/// <see cref="PlaybackFrame"/> averages 600 frames of play, events and their texts for the scripts included;
/// <see cref="PanelRefresh"/> is the views' share of a frame.
/// </remarks>
[MemoryDiagnoser]
public class ReplayPanelBenchmark
{
    private const int Frames = 600;
    private const float Frame = 1f / 60f;
    private World world = null!;
    private EngineStart host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Debug.writeToConsole = false;
        world = new World();
        var assets = new App.Commands.ReplayContentAssets(ContentFolder.Require());
        host = PitchPanel.Build(null, new Vector2(880f, 600f), assets);
        host.AwakeEngine();
        host.RegisterEngineEvent((_, _, _) => { });
        host.RegisterTimeUpdate(_ => { });
        host.RegisterScoreUpdate((_, _) => { });
        host.SetMatchInfo(File.ReadAllText(ContentFolder.PathOf("samples/replay-full.json")));
        host.StartStadium();
        // Into open play: the views are bound and the players on the move.
        for (int i = 0; i < 600; i++) world.Step(Frame);
    }

    // Back to the same moment of the first half before every measured stretch; the seek is not measured.
    [IterationSetup(Target = nameof(PlaybackFrame))]
    public void Rewind()
    {
        host.Stadium!.SetTime(20f);
        world.Step(Frame);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void PlaybackFrame()
    {
        for (int i = 0; i < Frames; i++) world.Step(Frame);
    }

    // The views alone, as every fixed step refreshes them: 22 tokens, the ball, its shadow and the flight arrow.
    [Benchmark(OperationsPerInvoke = Frames)]
    public void PanelRefresh()
    {
        Pelko.Match match = host.Stadium!.Match;
        for (int i = 0; i < Frames; i++) match.UpdateModels();
    }
}
