using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// Scripts creating many script-visible objects at once (a long list of rows, say): 100,000 engine objects made from a
/// Lua loop, each handed back to the script. The cost per object must not grow with the number already made.
/// </summary>
[MemoryDiagnoser]
public class LuaObjectCreationBench
{
    [Params(25_000, 100_000)]
    public int Objects;

    LuaState m_state = null!;
    LuaFunction m_create = null!;
    Platform.World m_world = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_state = new LuaState();
        LuaScriptInterface.Register(m_state);
        m_state.DoString(@"
            local GameObject = Platform.GameObject
            function Create(n) local keep = {} for i = 1, n do keep[i] = GameObject.New('row') end return #keep end", "bench");
        m_create = m_state.GetFunction("Create")!;
    }

    [IterationSetup]
    public void FreshScene()
    {
        // Each run starts from an empty scene, so that the runs measure the same thing.
        m_world = new Platform.World();
        m_world.MakeCurrent();
    }

    [GlobalCleanup]
    public void Cleanup() => m_state.Dispose();

    [Benchmark(Description = "Lua creates N engine objects")]
    public double CreateObjects() => (double)m_create.Call((double)Objects)[0]!;
}
