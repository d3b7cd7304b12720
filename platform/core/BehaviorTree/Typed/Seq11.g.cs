// Written by tools/CodeGen (CompositeWriter.cs) from one pattern, written out for each count of children.
// Change the writer or what it reads and run `dotnet run --project tools/CodeGen`; never edit this file.
#nullable enable
using System.Runtime.CompilerServices;
using static Platform.BehaviorTree.BehaviorStatus;

namespace Platform.BehaviorTree.Typed;

/// <summary>A sequence of 11 children.</summary>
public struct Seq<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
    where T5 : struct, INodeType
    where T6 : struct, INodeType
    where T7 : struct, INodeType
    where T8 : struct, INodeType
    where T9 : struct, INodeType
    where T10 : struct, INodeType
    where T11 : struct, INodeType
{
    public static bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => T1.NeverRuns && T2.NeverRuns && T3.NeverRuns && T4.NeverRuns && T5.NeverRuns && T6.NeverRuns && T7.NeverRuns && T8.NeverRuns && T9.NeverRuns && T10.NeverRuns && T11.NeverRuns;
    }

    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        if (NeverRuns) return Passes(agent) ? Success : Failure;
        if (agent.IsResuming) return Resume(agent, depth);
        BehaviorStatus s;
        if (T1.NeverRuns) { if (!T1.Passes(agent)) return Failure; } else { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (T2.NeverRuns) { if (!T2.Passes(agent)) return Failure; } else { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (T3.NeverRuns) { if (!T3.Passes(agent)) return Failure; } else { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (T4.NeverRuns) { if (!T4.Passes(agent)) return Failure; } else { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        if (T5.NeverRuns) { if (!T5.Passes(agent)) return Failure; } else { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        if (T6.NeverRuns) { if (!T6.Passes(agent)) return Failure; } else { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; }
        if (T7.NeverRuns) { if (!T7.Passes(agent)) return Failure; } else { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; }
        if (T8.NeverRuns) { if (!T8.Passes(agent)) return Failure; } else { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Failure) return s; }
        if (T9.NeverRuns) { if (!T9.Passes(agent)) return Failure; } else { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Failure) return s; }
        if (T10.NeverRuns) { if (!T10.Passes(agent)) return Failure; } else { s = T10.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 9); return s; } if (s == Failure) return s; }
        if (T11.NeverRuns) { if (!T11.Passes(agent)) return Failure; } else { s = T11.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 10); return s; } if (s == Failure) return s; }
        return Success;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static BehaviorStatus Resume(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { if (T1.NeverRuns) { if (!T1.Passes(agent)) return Failure; } else { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; } }
        if (start <= 1) { if (T2.NeverRuns) { if (!T2.Passes(agent)) return Failure; } else { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; } }
        if (start <= 2) { if (T3.NeverRuns) { if (!T3.Passes(agent)) return Failure; } else { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; } }
        if (start <= 3) { if (T4.NeverRuns) { if (!T4.Passes(agent)) return Failure; } else { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; } }
        if (start <= 4) { if (T5.NeverRuns) { if (!T5.Passes(agent)) return Failure; } else { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; } }
        if (start <= 5) { if (T6.NeverRuns) { if (!T6.Passes(agent)) return Failure; } else { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; } }
        if (start <= 6) { if (T7.NeverRuns) { if (!T7.Passes(agent)) return Failure; } else { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; } }
        if (start <= 7) { if (T8.NeverRuns) { if (!T8.Passes(agent)) return Failure; } else { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Failure) return s; } }
        if (start <= 8) { if (T9.NeverRuns) { if (!T9.Passes(agent)) return Failure; } else { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Failure) return s; } }
        if (start <= 9) { if (T10.NeverRuns) { if (!T10.Passes(agent)) return Failure; } else { s = T10.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 9); return s; } if (s == Failure) return s; } }
        if (start <= 10) { if (T11.NeverRuns) { if (!T11.Passes(agent)) return Failure; } else { s = T11.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 10); return s; } if (s == Failure) return s; } }
        return Success;
    }

    public static bool Passes(Agent agent) => NeverRuns ? T1.Passes(agent) && T2.Passes(agent) && T3.Passes(agent) && T4.Passes(agent) && T5.Passes(agent) && T6.Passes(agent) && T7.Passes(agent) && T8.Passes(agent) && T9.Passes(agent) && T10.Passes(agent) && T11.Passes(agent) : throw NodeType.CanRun();
}
