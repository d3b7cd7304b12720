/*
 * Runs the inner nodes of a behavior tree whose shape is spelled out in nested generic types, in
 * two families that mirror each other: Seq stops at the first Failure, Sel at the first Success.
 * Neither holds fields; the progress of a walk lives on the Agent, filed by depth. A Tick asks
 * ResumeIndexAt where to enter, calls its children in order one level deeper, and on Running files
 * the child's index with RecordRunning before handing Running up. Parents file after their
 * children, so the path is written from the deepest composite upwards, and a later resumed tick
 * follows it down again.
 */
using static Platform.BehaviorTree.BehaviorStatus;

namespace Platform.BehaviorTree.Typed;

// The composites of 2 to 13 children, walking them as Composite's loop does: a resumed tick enters at the child
// on the agent's path and skips those before it. Every kind is the same pattern, one block a child, written out:
// each child's answer is tested in the composite's own code, since a shared helper is left as a call where the
// JIT stops inlining in a large tree (measured at 7 % more instructions a match).

/// <summary>A sequence of 2 children.</summary>
public struct Seq<T1, T2> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
{
    /// <summary>
    /// Gives Success only when the walk gets past the last child, Failure as soon as a child fails,
    /// and Running as soon as a child is still busy. The depth passed in is this node's own level;
    /// it serves both as the key for the agent's path and as the base from which the children's
    /// level is counted.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        // Read once, before a child is ticked, and not changed afterwards, so both tests below
        // compare with the same number. With 0 the walk begins at the first child; with 1 it
        // begins at the second.
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        // Running has to be filed before the return, or a later tick could not find its way back
        // to this child. Failure returns without filing anything, because the sequence is
        // finished. Success matches neither test and drops through to the next child.
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        // The index filed here equals the number in the guard, and that match is what makes
        // resuming work: filing 1 gives a start of 1 later, which fails the test against 0 and
        // passes this one.
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        // Reached when no child from the entry point on returned Running or Failure. Children
        // skipped by a resume are not asked again; they count as done from the earlier tick.
        return Success;
    }
}

/// <summary>A sequence of 3 children.</summary>
public struct Seq<T1, T2, T3> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
{
    /// <summary>
    /// Suppose the first child succeeds and the second is Running: 1 is filed and the third child
    /// is not touched. On the resumed tick start is 1, the first child is skipped, and if the
    /// second now succeeds the third runs within the same tick.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        // A fresh walk and a resume at the first child both arrive here with 0, so this composite
        // treats them alike; any difference between them shows only in the levels below.
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        // The guard compares with "at most" rather than "equal", since a walk that entered at an
        // earlier child must go on into this one. With equality, a start of 0 would tick the first
        // child alone.
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        return Success;
    }
}

/// <summary>A sequence of 4 children.</summary>
public struct Seq<T1, T2, T3, T4> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
{
    /// <summary>
    /// Nesting adds one level per composite. If this node is at depth 0 and its second child is a
    /// selector whose third child is Running, the selector files 2 at depth 1, then this node files
    /// 1 at depth 0. Resuming reads 1 here and 2 in the selector, and so gets back to the same
    /// leaf.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        // The children all get depth + 1, not a depth of their own, so siblings share one level of
        // the path. That works because the walk leaves at the first Running child, so a single
        // tick of this node files at most one index here.
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        // The last child needs no special case: its Success falls out of its block like any other
        // and ends up here.
        return Success;
    }
}

/// <summary>A sequence of 5 children.</summary>
public struct Seq<T1, T2, T3, T4, T5> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
    where T5 : struct, INodeType
{
    /// <summary>
    /// The answer is tested against Running and Failure by name, so any other status lets the walk
    /// continue. A status added to the enum would therefore count as Success in a sequence unless
    /// these tests were extended.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        // Expected to lie between 0 and 4, the range of indexes this node files itself. A value
        // below 0 would act like 0, because the guards only test for an upper bound.
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        // With a start of 4 the four guards above are false and this is the only child ticked, so
        // its answer decides the whole sequence: Running files 4 again, Failure is passed on,
        // Success leads to the return below.
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        return Success;
    }
}

/// <summary>A sequence of 6 children.</summary>
public struct Seq<T1, T2, T3, T4, T5, T6> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
    where T5 : struct, INodeType
    where T6 : struct, INodeType
{
    /// <summary>
    /// A child that stays Running over several ticks is filed afresh each time. If the fourth child
    /// needs three ticks, 3 is filed on the first two, and on the third the walk goes on to the
    /// fifth and sixth children.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        // Three things in a block move together: the type parameter's number is 4, while the guard
        // and the filed index are both 3. When a child is inserted or removed, each later block
        // has to be renumbered in both places.
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; }
        return Success;
    }
}

/// <summary>A sequence of 7 children.</summary>
public struct Seq<T1, T2, T3, T4, T5, T6, T7> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
    where T5 : struct, INodeType
    where T6 : struct, INodeType
    where T7 : struct, INodeType
{
    /// <summary>
    /// The position of a child in the type argument list is its identity on the agent's path.
    /// Swapping two children changes what an index already filed points to, so an agent that is
    /// halfway through would resume at a different child.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        // Reached with s still unset if start is 5, or holding the fifth child's answer otherwise.
        // In both cases s is assigned before it is read, because the tests stand inside the
        // guarded block.
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; }
        return Success;
    }
}

/// <summary>A sequence of 8 children.</summary>
public struct Seq<T1, T2, T3, T4, T5, T6, T7, T8> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
    where T5 : struct, INodeType
    where T6 : struct, INodeType
    where T7 : struct, INodeType
    where T8 : struct, INodeType
{
    /// <summary>
    /// Work depends on the entry point, not on the number of children alone. With start 6 and all
    /// remaining children succeeding, eight guards are tested but only the seventh and eighth
    /// children are ticked.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        // A condition placed among the first four children is not checked again when the walk
        // resumes here. A tree that needs it to hold for as long as this child runs has to test it
        // somewhere that the resumed path still visits.
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Failure) return s; }
        return Success;
    }
}

/// <summary>A sequence of 9 children.</summary>
public struct Seq<T1, T2, T3, T4, T5, T6, T7, T8, T9> : INodeType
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
    /// <summary>
    /// The children are named by type and called without an instance, so there is nowhere in a node
    /// to keep state between ticks. What must last from one tick to the next has to go through the
    /// agent, which lets many agents share one tree type.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Failure) return s; }
        // Filing happens after the child has returned, so a composite in this place has already
        // written its own index at depth + 1 by the time 8 is written at this depth.
        if (start <= 8) { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Failure) return s; }
        return Success;
    }
}

/// <summary>A sequence of 10 children.</summary>
public struct Seq<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10> : INodeType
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
{
    /// <summary>
    /// The struct constraint on the children matters for speed: the runtime compiles separate code
    /// for each combination of value types, so the child calls are bound directly and can be
    /// inlined. Reference types would share code and lose that.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Failure) return s; }
        if (start <= 8) { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Failure) return s; }
        // For the tenth child to be ticked on a fresh walk, the nine before it must all have
        // succeeded in this same tick. A resume with 9 comes here directly.
        if (start <= 9) { s = T10.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 9); return s; } if (s == Failure) return s; }
        return Success;
    }
}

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
    /// <summary>
    /// As a trace, take start 4, with the fifth and sixth children succeeding and the seventh
    /// failing. Four guards are false, three children are ticked, and Failure is returned from the
    /// seventh block; the eighth to eleventh children are not reached and no index is filed at this
    /// depth.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Failure) return s; }
        // Failure ends the walk here without a change to the path at this depth: the composite
        // neither files nor clears an index when it finishes. Only the Running branch calls
        // RecordRunning.
        if (start <= 8) { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Failure) return s; }
        if (start <= 9) { s = T10.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 9); return s; } if (s == Failure) return s; }
        if (start <= 10) { s = T11.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 10); return s; } if (s == Failure) return s; }
        return Success;
    }
}

/// <summary>A sequence of 12 children.</summary>
public struct Seq<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11, T12> : INodeType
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
    where T12 : struct, INodeType
{
    /// <summary>
    /// Instant children cost no extra ticks. If all twelve answer Success at once, the whole
    /// sequence completes in a single call, since nothing here waits for the next tick unless a
    /// child says Running.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Failure) return s; }
        if (start <= 8) { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Failure) return s; }
        if (start <= 9) { s = T10.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 9); return s; } if (s == Failure) return s; }
        if (start <= 10) { s = T11.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 10); return s; } if (s == Failure) return s; }
        // Index 11 is the highest this node files. It is the zero-based place of the twelfth
        // child, so the number is one less than the one in the type parameter's name.
        if (start <= 11) { s = T12.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 11); return s; } if (s == Failure) return s; }
        return Success;
    }
}

/// <summary>A sequence of 13 children.</summary>
public struct Seq<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11, T12, T13> : INodeType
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
    where T12 : struct, INodeType
    where T13 : struct, INodeType
{
    /// <summary>
    /// The largest sequence declared here. A longer list can be built by nesting, with a sequence
    /// as one of the children; the result is the same, but the inner children then sit one level
    /// deeper and the path gains an entry for the inner node.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        // The range a resume can bring back from this node's own records is 0 to 12. Beyond 12 all
        // the guards would be false and the sequence would report Success without ticking a child,
        // so a path must only be replayed on a tree of the same shape.
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Failure) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Failure) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Failure) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Failure) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Failure) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Failure) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Failure) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Failure) return s; }
        if (start <= 8) { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Failure) return s; }
        if (start <= 9) { s = T10.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 9); return s; } if (s == Failure) return s; }
        if (start <= 10) { s = T11.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 10); return s; } if (s == Failure) return s; }
        if (start <= 11) { s = T12.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 11); return s; } if (s == Failure) return s; }
        // No further block follows, yet Running still has to file 12. Without it, the next tick
        // would have no entry for this child and could not skip the twelve that are finished.
        if (start <= 12) { s = T13.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 12); return s; } if (s == Failure) return s; }
        // Needs the thirteenth child to have succeeded in this tick, since any valid start from 0
        // to 12 passes its guard.
        return Success;
    }
}

/// <summary>A selector of 2 children.</summary>
public struct Sel<T1, T2> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
{
    /// <summary>
    /// The mirror image of the sequence: a Failure sends the walk on to the next child, and the
    /// first Success ends it. The order of the type arguments is thus an order of preference, with
    /// the first child tried first on a fresh walk.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        // Taken once at the top, as in the sequences. Here a start of 1 means the first child had
        // already failed when the second was found Running, which is why it may be passed over.
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        // Running is handled exactly as in a sequence; only the second test differs. Success
        // returns at once, so the second child is not ticked, while Failure falls through to it.
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        // A Success here is returned as it stands, with nothing filed, because a selector that has
        // found its child has nothing to come back to.
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        // Failure means that all the children from the entry point on have failed, and that those
        // before it failed on an earlier tick.
        return Failure;
    }
}

/// <summary>A selector of 3 children.</summary>
public struct Sel<T1, T2, T3> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
{
    /// <summary>
    /// For example, the first child fails, the second is Running and 1 is filed. If the second
    /// fails on the resumed tick, the third is tried at once in that same tick; the first does not
    /// get another chance until a walk starts from 0.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        // While this child is Running, the preferred first child is not looked at, even if it
        // could succeed by now. A resumed selector holds to its choice; only a walk that enters at
        // 0 weighs the earlier children again.
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        return Failure;
    }
}

/// <summary>A selector of 4 children.</summary>
public struct Sel<T1, T2, T3, T4> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
{
    /// <summary>
    /// A common use is a selector of sequences. With this node at depth 2, a third child that is a
    /// sequence busy with its second child files 1 at depth 3, and then this node files 2 at depth
    /// 2.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        // Running counts as neither found nor failed. It has to leave the selector straight away,
        // since going on to the fourth child would start a second branch while this one is still
        // busy.
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        return Failure;
    }
}

/// <summary>A selector of 5 children.</summary>
public struct Sel<T1, T2, T3, T4, T5> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
    where T5 : struct, INodeType
{
    /// <summary>
    /// The tests name Running and Success, so any other status moves on to the next child. This is
    /// the opposite default to the sequence, where an unnamed status would count as having
    /// succeeded.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        // As the last choice, this child sets the result whenever it is reached: its Success and
        // Running are returned here, and its Failure becomes the selector's own Failure below.
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Success) return s; }
        return Failure;
    }
}

/// <summary>A selector of 6 children.</summary>
public struct Sel<T1, T2, T3, T4, T5, T6> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
    where T5 : struct, INodeType
    where T6 : struct, INodeType
{
    /// <summary>
    /// A last child that cannot fail works as a fallback: the selector then never reaches its
    /// closing Failure, and returns either that child's answer or that of an earlier child that
    /// succeeded or was Running.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        // Start values 0 to 3 all pass this guard, but on a walk begun at 0 the child is ticked
        // only if the three before it failed, since a Success or Running there has already
        // returned.
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Success) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Success) return s; }
        return Failure;
    }
}

/// <summary>A selector of 7 children.</summary>
public struct Sel<T1, T2, T3, T4, T5, T6, T7> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
    where T5 : struct, INodeType
    where T6 : struct, INodeType
    where T7 : struct, INodeType
{
    /// <summary>
    /// As a trace, take start 2, with the third and fourth children failing and the fifth Running.
    /// Two guards are false, three children are ticked, 4 is filed in place of the entry at 2, and
    /// the sixth and seventh children wait.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Success) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Success) return s; }
        // Both numbers in this block are 6, one below the type parameter's. If they differed, a
        // resume would either repeat a child that had failed or skip the one that was Running.
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Success) return s; }
        return Failure;
    }
}

/// <summary>A selector of 8 children.</summary>
public struct Sel<T1, T2, T3, T4, T5, T6, T7, T8> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
    where T4 : struct, INodeType
    where T5 : struct, INodeType
    where T6 : struct, INodeType
    where T7 : struct, INodeType
    where T8 : struct, INodeType
{
    /// <summary>
    /// A selector costs most when nothing fits: on a fresh walk in which all the children fail,
    /// eight are ticked before Failure comes back. Putting likely or cheap children early shortens
    /// the usual walk, within what their order of preference allows.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        // The child's answer is returned unchanged, so the parent sees the same status this child
        // gave and applies its own rule to it: a Success ends this selector, but lets an enclosing
        // sequence go on.
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Success) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Success) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Success) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Success) return s; }
        return Failure;
    }
}

/// <summary>A selector of 9 children.</summary>
public struct Sel<T1, T2, T3, T4, T5, T6, T7, T8, T9> : INodeType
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
    /// <summary>
    /// The body must stay in step with the sequence of the same size. Entry, guards, depths and
    /// filed indexes are identical; the differences are the status that ends the walk early and the
    /// one returned at the end.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Success) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Success) return s; }
        // On a resume with 6, this is the first child ticked. If it now fails, the eighth and
        // ninth children are still tried, as their guards accept any smaller start.
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Success) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Success) return s; }
        if (start <= 8) { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Success) return s; }
        return Failure;
    }
}

/// <summary>A selector of 10 children.</summary>
public struct Sel<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10> : INodeType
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
{
    /// <summary>
    /// Failures before the Running child leave no trace on the path; only the one index is kept. If
    /// the first seven children fail and the eighth is Running, 7 is filed, and that number alone
    /// tells the next tick to pass over the seven.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Success) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Success) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Success) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Success) return s; }
        if (start <= 8) { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Success) return s; }
        // The index 9 goes to this node's depth and not to the child's, which is depth + 1. Filing
        // it a level too deep would clash with the entry of a composite in the tenth place.
        if (start <= 9) { s = T10.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 9); return s; } if (s == Success) return s; }
        return Failure;
    }
}

/// <summary>A selector of 11 children.</summary>
public struct Sel<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11> : INodeType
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
    /// <summary>
    /// A child that wraps another tree through Sub adds a further level. With this node at depth 0,
    /// Sub is ticked at depth 1 and passes 2 to the tree inside it, so that tree's indexes are kept
    /// apart from those filed here.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Success) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Success) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Success) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Success) return s; }
        // Changing the second test to Failure would turn this step into that of a sequence, and
        // the selector would give up at the ninth child instead of trying the tenth.
        if (start <= 8) { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Success) return s; }
        if (start <= 9) { s = T10.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 9); return s; } if (s == Success) return s; }
        if (start <= 10) { s = T11.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 10); return s; } if (s == Success) return s; }
        return Failure;
    }
}

/// <summary>A selector of 12 children.</summary>
public struct Sel<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11, T12> : INodeType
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
    where T12 : struct, INodeType
{
    /// <summary>
    /// With start 10, the eleventh child is asked first. If it fails and the twelfth succeeds, the
    /// result is Success after two child ticks, though the first ten were not consulted in this
    /// tick.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Success) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Success) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Success) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Success) return s; }
        if (start <= 8) { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Success) return s; }
        if (start <= 9) { s = T10.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 9); return s; } if (s == Success) return s; }
        if (start <= 10) { s = T11.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 10); return s; } if (s == Success) return s; }
        // The last index is 11. A Running answer files it even though no choices remain, so that
        // the next tick returns straight to this child rather than trying the eleven others again.
        if (start <= 11) { s = T12.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 11); return s; } if (s == Success) return s; }
        return Failure;
    }
}

/// <summary>A selector of 13 children.</summary>
public struct Sel<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11, T12, T13> : INodeType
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
    where T12 : struct, INodeType
    where T13 : struct, INodeType
{
    /// <summary>
    /// The largest selector declared here. More choices can be had by making one child a selector
    /// too: its Failure moves this walk on and its Success ends it, so the flat order of preference
    /// is kept, at the price of one more level on the path.
    /// </summary>
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0) { s = T1.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 0); return s; } if (s == Success) return s; }
        if (start <= 1) { s = T2.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 1); return s; } if (s == Success) return s; }
        if (start <= 2) { s = T3.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 2); return s; } if (s == Success) return s; }
        if (start <= 3) { s = T4.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 3); return s; } if (s == Success) return s; }
        if (start <= 4) { s = T5.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 4); return s; } if (s == Success) return s; }
        if (start <= 5) { s = T6.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 5); return s; } if (s == Success) return s; }
        if (start <= 6) { s = T7.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 6); return s; } if (s == Success) return s; }
        if (start <= 7) { s = T8.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 7); return s; } if (s == Success) return s; }
        if (start <= 8) { s = T9.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 8); return s; } if (s == Success) return s; }
        if (start <= 9) { s = T10.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 9); return s; } if (s == Success) return s; }
        if (start <= 10) { s = T11.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 10); return s; } if (s == Success) return s; }
        if (start <= 11) { s = T12.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 11); return s; } if (s == Success) return s; }
        // Failure is not returned from inside the block, even for the final child. It falls out to
        // the return below, so this block keeps the same form as the twelve before it.
        if (start <= 12) { s = T13.Tick(agent, depth + 1); if (s == Running) { agent.RecordRunning(depth, 12); return s; } if (s == Success) return s; }
        // Reached from a valid start of 0 to 12 only after the thirteenth child has failed.
        // Nothing is filed for this depth on the way out, and the parent decides what the Failure
        // means.
        return Failure;
    }
}
