/*
 * Compares three Lua loops of like shape, whose bodies call a static C# method, an instance C#
 * method and a plain Lua function. Setup creates one Lua state, registers Pitch, loads the loops
 * and keeps a handle to each; every benchmark then invokes one handle once. The crossing into Lua
 * is thus spread over a thousand passes.
 */
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>A call from a Lua loop into a registered C# method and back, in nanoseconds per call.</summary>
[MemoryDiagnoser]
public class LuaCallBench
{
    /// <summary>The kind of member the scripts call most: numbers in, a number out.</summary>
    public sealed class Pitch
    {
        public double Width = 74;
        public static double Clamp(double v, double lo, double hi) => v < lo ? lo : v > hi ? hi : v;
        /// <summary>
        /// Reads the instance's field, so the call needs its object: Half(10) is 10 * 0.5 * 74 / 74
        /// = 5.
        /// </summary>
        public double Half(double x) => x * 0.5 * Width / 74;
    }

    /// <summary>
    /// Serves both as the loop's length and as OperationsPerInvoke; if the two differed, the time
    /// per call would be wrong by their ratio.
    /// </summary>
    const int Calls = 1000;
    LuaState m_state = null!;
    LuaFunction m_static = null!;
    LuaFunction m_instance = null!;
    LuaFunction m_luaOnly = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_state = new LuaState();
        m_state.Binder.RegisterClass(typeof(Pitch));
        m_state.DoString(@"
            local Pitch = Pitch
            local p = Pitch.New()
            function StaticCalls(n) local s = 0 for i = 1, n do s = s + Pitch.Clamp(i, 10, 500) end return s end
            function InstanceCalls(n) local s = 0 for i = 1, n do s = s + p:Half(i) end return s end
            local function clamp(v, lo, hi) if v < lo then return lo elseif v > hi then return hi end return v end
            function LuaCalls(n) local s = 0 for i = 1, n do s = s + clamp(i, 10, 500) end return s end", "bench");
        m_static = m_state.GetFunction("StaticCalls")!;
        m_instance = m_state.GetFunction("InstanceCalls")!;
        m_luaOnly = m_state.GetFunction("LuaCalls")!;
    }

    [GlobalCleanup]
    public void Cleanup() => m_state.Dispose();

    [Benchmark(OperationsPerInvoke = Calls, Description = "Lua -> C# static method -> Lua")]
    public void StaticMethod() => m_static.Invoke((double)Calls);

    [Benchmark(OperationsPerInvoke = Calls, Description = "Lua -> C# instance method -> Lua")]
    public void InstanceMethod() => m_instance.Invoke((double)Calls);

    [Benchmark(OperationsPerInvoke = Calls, Baseline = true, Description = "Lua -> Lua function (reference)")]
    public void LuaFunctionOnly() => m_luaOnly.Invoke((double)Calls);
}
