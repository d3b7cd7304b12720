using System.Runtime.CompilerServices;

namespace Platform.BehaviorTree.Typed;

/// <summary>Another tree in its own place, one level deeper, as a bound <see cref="TreeReference"/> runs it.</summary>
public struct Sub<T> : INodeType where T : struct, INodeType
{
    public static bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => T.NeverRuns;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BehaviorStatus Tick(Agent agent, int depth) => T.Tick(agent, depth + 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Passes(Agent agent) => T.Passes(agent);
}
