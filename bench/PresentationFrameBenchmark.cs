using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Rendering;
using Vantor.Display;

namespace Bench;

/// <summary>One display frame of the 3D presentation's own work with all 22 footballers: the players' executors, blend trees,
/// animators and the ball, then the draw list the window would hand to the graphics library (no drawing itself).</summary>
[MemoryDiagnoser]
public class PresentationFrameBenchmark
{
    private World world = null!;
    private DisplayPreview preview = null!;
    private readonly RenderList list = new();

    [Params(PreviewView.KickOff, PreviewView.Close)]
    public PreviewView View;

    [GlobalSetup]
    public void Setup()
    {
        BenchTables.LoadAll();
        world = new World();
        var input = Vantor.Utils.JsonUtils.Json2Object<Vantor.Share.MatchData>(File.ReadAllText(ContentFolder.PathOf("samples", "match-default.json")))!;
        preview = DisplayPreview.Build(input, BenchTables.Content(), View);
        for (int i = 0; i < 30; i++) world.Step(1f / 30f);
    }

    [Benchmark]
    public int Frame()
    {
        world.Step(1f / 30f);
        list.Build(world, preview.Camera.transform.position);
        return list.Opaque.Count;
    }
}
