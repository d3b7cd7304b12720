// Written by tools/CodeGen (CompositeWriter.cs) from one pattern, written out for each count of children.
// Change the writer or what it reads and run `dotnet run --project tools/CodeGen`; never edit this file.
#nullable enable
using System.Runtime.CompilerServices;
using static Platform.BehaviorTree.BehaviorStatus;

namespace Platform.BehaviorTree.Typed;

/// <summary>A sequence of 9 children.</summary>
public readonly struct Seq<T1, T2, T3, T4, T5, T6, T7, T8, T9> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
    where T5 : struct, INodeType
    where T6 : struct, INodeType
    where T7 : struct, INodeType
    where T8 : struct, INodeType
    where T9 : struct, INodeType
{
    private static readonly bool Never1 = default(T1).NeverRuns;
    private static readonly bool Never2 = default(T2).NeverRuns;
    private static readonly bool Never3 = default(T3).NeverRuns;
    private static readonly bool Never4 = default(T4).NeverRuns;
    private static readonly bool Never5 = default(T5).NeverRuns;
    private static readonly bool Never6 = default(T6).NeverRuns;
    private static readonly bool Never7 = default(T7).NeverRuns;
    private static readonly bool Never8 = default(T8).NeverRuns;
    private static readonly bool Never9 = default(T9).NeverRuns;
    private static readonly bool NeverAll = Never1 && Never2 && Never3 && Never4 && Never5 && Never6 && Never7 && Never8 && Never9;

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
        if (Never1) { if (!default(T1).Passes(agent)) return Failure; } else { s = default(T1).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (Never2) { if (!default(T2).Passes(agent)) return Failure; } else { s = default(T2).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (Never3) { if (!default(T3).Passes(agent)) return Failure; } else { s = default(T3).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (Never4) { if (!default(T4).Passes(agent)) return Failure; } else { s = default(T4).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        if (Never5) { if (!default(T5).Passes(agent)) return Failure; } else { s = default(T5).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        if (Never6) { if (!default(T6).Passes(agent)) return Failure; } else { s = default(T6).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; }
        if (Never7) { if (!default(T7).Passes(agent)) return Failure; } else { s = default(T7).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; }
        if (Never8) { if (!default(T8).Passes(agent)) return Failure; } else { s = default(T8).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Failure) return s; }
        if (Never9) { if (!default(T9).Passes(agent)) return Failure; } else { s = default(T9).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Failure) return s; }
        return Success;
    }

    public BehaviorStatus TickFresh(Agent agent, int depth)
    {
        if (NeverAll) return Passes(agent) ? Success : Failure;
        BehaviorStatus s;
        if (Never1) { if (!default(T1).Passes(agent)) return Failure; } else { s = default(T1).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (Never2) { if (!default(T2).Passes(agent)) return Failure; } else { s = default(T2).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (Never3) { if (!default(T3).Passes(agent)) return Failure; } else { s = default(T3).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (Never4) { if (!default(T4).Passes(agent)) return Failure; } else { s = default(T4).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        if (Never5) { if (!default(T5).Passes(agent)) return Failure; } else { s = default(T5).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        if (Never6) { if (!default(T6).Passes(agent)) return Failure; } else { s = default(T6).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; }
        if (Never7) { if (!default(T7).Passes(agent)) return Failure; } else { s = default(T7).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; }
        if (Never8) { if (!default(T8).Passes(agent)) return Failure; } else { s = default(T8).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Failure) return s; }
        if (Never9) { if (!default(T9).Passes(agent)) return Failure; } else { s = default(T9).TickFresh(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Failure) return s; }
        return Success;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private BehaviorStatus Resume(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { if (Never1) { if (!default(T1).Passes(agent)) return Failure; } else { s = default(T1).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; } }
        if (start <= 1) { if (Never2) { if (!default(T2).Passes(agent)) return Failure; } else { s = default(T2).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; } }
        if (start <= 2) { if (Never3) { if (!default(T3).Passes(agent)) return Failure; } else { s = default(T3).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; } }
        if (start <= 3) { if (Never4) { if (!default(T4).Passes(agent)) return Failure; } else { s = default(T4).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; } }
        if (start <= 4) { if (Never5) { if (!default(T5).Passes(agent)) return Failure; } else { s = default(T5).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; } }
        if (start <= 5) { if (Never6) { if (!default(T6).Passes(agent)) return Failure; } else { s = default(T6).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; } }
        if (start <= 6) { if (Never7) { if (!default(T7).Passes(agent)) return Failure; } else { s = default(T7).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; } }
        if (start <= 7) { if (Never8) { if (!default(T8).Passes(agent)) return Failure; } else { s = default(T8).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Failure) return s; } }
        if (start <= 8) { if (Never9) { if (!default(T9).Passes(agent)) return Failure; } else { s = default(T9).Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Failure) return s; } }
        return Success;
    }

    public bool Passes(Agent agent) => NeverAll ? default(T1).Passes(agent) && default(T2).Passes(agent) && default(T3).Passes(agent) && default(T4).Passes(agent) && default(T5).Passes(agent) && default(T6).Passes(agent) && default(T7).Passes(agent) && default(T8).Passes(agent) && default(T9).Passes(agent) : throw NodeType.CanRun();
}
