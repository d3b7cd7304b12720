// Written by tools/CodeGen (CompositeWriter.cs) from one pattern, written out for each count of children.
// Change the writer or what it reads and run `dotnet run --project tools/CodeGen`; never edit this file.
#nullable enable
using System.Runtime.CompilerServices;
using static Platform.BehaviorTree.BehaviorStatus;

namespace Platform.BehaviorTree.Typed;

/// <summary>A selector of 2 children.</summary>
public readonly struct Sel<T1, T2> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
{
    private static readonly bool Never1 = default(T1).NeverRuns;
    private static readonly bool Never2 = default(T2).NeverRuns;
    private static readonly bool NeverAll = Never1 && Never2;

    public bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => NeverAll;
    }

    public BehaviorStatus Tick(Agent agent, int depth)
    {
        if (NeverAll) return Passes(agent) ? Success : Failure;
        if (agent.IsResuming) return Resume(agent, depth);
        BehaviorStatus s;
        if (Never1) { if (default(T1).Passes(agent)) return Success; } else { s = default(T1).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (Never2) { if (default(T2).Passes(agent)) return Success; } else { s = default(T2).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        return Failure;
    }

    public BehaviorStatus TickFresh(Agent agent, int depth)
    {
        if (NeverAll) return Passes(agent) ? Success : Failure;
        BehaviorStatus s;
        if (Never1) { if (default(T1).Passes(agent)) return Success; } else { s = default(T1).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (Never2) { if (default(T2).Passes(agent)) return Success; } else { s = default(T2).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        return Failure;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private BehaviorStatus Resume(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { if (Never1) { if (default(T1).Passes(agent)) return Success; } else { s = default(T1).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; } }
        if (start <= 1) { if (Never2) { if (default(T2).Passes(agent)) return Success; } else { s = default(T2).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; } }
        return Failure;
    }

    public bool Passes(Agent agent) => NeverAll ? default(T1).Passes(agent) || default(T2).Passes(agent) : throw NodeType.CanRun();
}
