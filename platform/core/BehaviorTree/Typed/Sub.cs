using System.Runtime.CompilerServices;

namespace Platform.BehaviorTree.Typed;

/// <summary>Another tree in its own place, one level deeper, as a bound <see cref="TreeReference"/> runs it.</summary>
public readonly struct Sub<T> : INodeType where T : struct, INodeType
{
    public bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => default(T).NeverRuns;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public BehaviorStatus Tick(Agent agent, int depth) => default(T).Tick(agent, depth + 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public BehaviorStatus TickFresh(Agent agent, int depth) => default(T).TickFresh(agent, depth + 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Passes(Agent agent) => default(T).Passes(agent);
}
