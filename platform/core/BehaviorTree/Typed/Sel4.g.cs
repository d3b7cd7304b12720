// Written by tools/CodeGen (CompositeWriter.cs) from one pattern, written out for each count of children.
// Change the writer or what it reads and run `dotnet run --project tools/CodeGen`; never edit this file.
#nullable enable
using System.Runtime.CompilerServices;
using static Platform.BehaviorTree.BehaviorStatus;

namespace Platform.BehaviorTree.Typed;

/// <summary>A selector of 4 children.</summary>
public struct Sel<T1, T2, T3, T4> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
{
    public static bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => T1.NeverRuns && T2.NeverRuns && T3.NeverRuns && T4.NeverRuns;
    }

    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        if (NeverRuns) return Passes(agent) ? Success : Failure;
        if (agent.IsResuming) return Resume(agent, depth);
        BehaviorStatus s;
        if (T1.NeverRuns) { if (T1.Passes(agent)) return Success; } else { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (T2.NeverRuns) { if (T2.Passes(agent)) return Success; } else { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (T3.NeverRuns) { if (T3.Passes(agent)) return Success; } else { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        if (T4.NeverRuns) { if (T4.Passes(agent)) return Success; } else { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        return Failure;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static BehaviorStatus Resume(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { if (T1.NeverRuns) { if (T1.Passes(agent)) return Success; } else { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; } }
        if (start <= 1) { if (T2.NeverRuns) { if (T2.Passes(agent)) return Success; } else { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; } }
        if (start <= 2) { if (T3.NeverRuns) { if (T3.Passes(agent)) return Success; } else { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; } }
        if (start <= 3) { if (T4.NeverRuns) { if (T4.Passes(agent)) return Success; } else { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; } }
        return Failure;
    }

    public static bool Passes(Agent agent) => NeverRuns ? T1.Passes(agent) || T2.Passes(agent) || T3.Passes(agent) || T4.Passes(agent) : throw NodeType.CanRun();
}
