// Written by tools/CodeGen (CompositeWriter.cs) from one pattern, written out for each count of children.
// Change the writer or what it reads and run `dotnet run --project tools/CodeGen`; never edit this file.
#nullable enable
using System.Runtime.CompilerServices;
using static Platform.BehaviorTree.BehaviorStatus;

namespace Platform.BehaviorTree.Typed;

/// <summary>A selector of 4 children.</summary>
public readonly struct Sel<T1, T2, T3, T4> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
{
    public bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => default(T1).NeverRuns && default(T2).NeverRuns && default(T3).NeverRuns && default(T4).NeverRuns;
    }

    public BehaviorStatus Tick(Agent agent, int depth)
    {
        if (NeverRuns) return Passes(agent) ? Success : Failure;
        if (agent.IsResuming) return Resume(agent, depth);
        BehaviorStatus s;
        if (default(T1).NeverRuns) { if (default(T1).Passes(agent)) return Success; } else { s = default(T1).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (default(T2).NeverRuns) { if (default(T2).Passes(agent)) return Success; } else { s = default(T2).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (default(T3).NeverRuns) { if (default(T3).Passes(agent)) return Success; } else { s = default(T3).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        if (default(T4).NeverRuns) { if (default(T4).Passes(agent)) return Success; } else { s = default(T4).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        return Failure;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private BehaviorStatus Resume(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { if (default(T1).NeverRuns) { if (default(T1).Passes(agent)) return Success; } else { s = default(T1).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; } }
        if (start <= 1) { if (default(T2).NeverRuns) { if (default(T2).Passes(agent)) return Success; } else { s = default(T2).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; } }
        if (start <= 2) { if (default(T3).NeverRuns) { if (default(T3).Passes(agent)) return Success; } else { s = default(T3).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; } }
        if (start <= 3) { if (default(T4).NeverRuns) { if (default(T4).Passes(agent)) return Success; } else { s = default(T4).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; } }
        return Failure;
    }

    public bool Passes(Agent agent) => NeverRuns ? default(T1).Passes(agent) || default(T2).Passes(agent) || default(T3).Passes(agent) || default(T4).Passes(agent) : throw NodeType.CanRun();
}
