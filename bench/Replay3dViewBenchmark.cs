using BenchmarkDotNet.Attributes;
using Pelko;
using Platform;

namespace Bench;

/// <summary>Playback in the replay's 3D view: one frame of the world with the view attached (the host's fixed step, the
/// bridges feeding 22 players and the ball, the coordinator playing every entity a second late, the camera, the
/// animators posing 22 bodies), and the view's own share of a fixed step.</summary>
/// <remarks>
/// <see cref="PlaybackFrame3d"/> averages 600 frames of play, events and their texts for the scripts included;
/// <see cref="ViewStep"/> is the bridges' frames and the coordinator's step of every entity and the camera.
/// </remarks>
[MemoryDiagnoser]
public class Replay3dViewBenchmark
{
    private const int Frames = 600;
    private const float Frame = 1f / 60f;
    private World world = null!;
    private EngineStart host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Debug.writeToConsole = false;
        string content = ContentFolder.Require();
        world = new World(new WorldOptions { PersistSettings = false, StreamingAssetsPath = content });
        ViewAssets.UseContentFolder(content);
        var view = StadiumScene.Load();
        for (int i = 0; i < 24; i++) world.Step(Frame);
        host = PitchPanel.Build(null, new Vector2(264f, 180f), new App.Commands.ReplayContentAssets(content));
        host.AwakeEngine();
        StadiumScene.Attach(host, view);
        host.RegisterEngineEvent((_, _, _) => { });
        host.RegisterTimeUpdate(_ => { });
        host.RegisterScoreUpdate((_, _) => { });
        host.SetMatchInfo(File.ReadAllText(ContentFolder.PathOf("samples/replay-full.json")));
        host.StartStadium();
        // Into open play: every entity's buffer full and the players on the move.
        for (int i = 0; i < 600; i++) world.Step(Frame);
    }

    [IterationSetup(Target = nameof(PlaybackFrame3d))]
    public void Rewind()
    {
        host.Stadium!.SetTime(20f);
        world.Step(Frame);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void PlaybackFrame3d()
    {
        for (int i = 0; i < Frames; i++) world.Step(Frame);
    }

    // One frame per bridge, then every entity and the camera in the coordinator's order.
    [Benchmark(OperationsPerInvoke = Frames)]
    public void ViewStep()
    {
        var match = host.Stadium!.Match;
        var data = EngineDataMgr.Instance;
        for (int i = 0; i < Frames; i++)
        {
            match.UpdateModels();
            data.TimeCollectObj!.EntityUpdate();
            data.EventCollectObj!.EntityUpdate();
            data.BallObj!.EntityUpdate();
            data.GoalKeeperSelf!.EntityUpdate();
            data.GoalKeeperOppo!.EntityUpdate();
            data.CameraController!.CameraUpdate();
            foreach (var p in data.MyPlayerCache.Values) p.EntityUpdate();
            foreach (var p in data.OppoPlayerCache.Values) p.EntityUpdate();
        }
    }
}
