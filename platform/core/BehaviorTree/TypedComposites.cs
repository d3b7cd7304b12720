using static Platform.BehaviorTree.BehaviorStatus;

namespace Platform.BehaviorTree.Typed;

// The composites of 2 to 13 children, walking them as Composite's loop does: a resumed tick enters at the child
// on the agent's path and skips those before it.

/// <summary>A sequence of 2 children.</summary>
public struct Seq<T1, T2> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
{
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        return Success;
    }
}

/// <summary>A sequence of 3 children.</summary>
public struct Seq<T1, T2, T3> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
{
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Failure, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Failure, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Failure, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Failure, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Failure, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Failure, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 8 && Child.Ends(agent, depth, 8, T9.Tick(agent, depth + 1), Failure, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 8 && Child.Ends(agent, depth, 8, T9.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 9 && Child.Ends(agent, depth, 9, T10.Tick(agent, depth + 1), Failure, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 8 && Child.Ends(agent, depth, 8, T9.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 9 && Child.Ends(agent, depth, 9, T10.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 10 && Child.Ends(agent, depth, 10, T11.Tick(agent, depth + 1), Failure, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 8 && Child.Ends(agent, depth, 8, T9.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 9 && Child.Ends(agent, depth, 9, T10.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 10 && Child.Ends(agent, depth, 10, T11.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 11 && Child.Ends(agent, depth, 11, T12.Tick(agent, depth + 1), Failure, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 8 && Child.Ends(agent, depth, 8, T9.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 9 && Child.Ends(agent, depth, 9, T10.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 10 && Child.Ends(agent, depth, 10, T11.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 11 && Child.Ends(agent, depth, 11, T12.Tick(agent, depth + 1), Failure, out s)) return s;
        if (start <= 12 && Child.Ends(agent, depth, 12, T13.Tick(agent, depth + 1), Failure, out s)) return s;
        return Success;
    }
}

/// <summary>A selector of 2 children.</summary>
public struct Sel<T1, T2> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
{
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        return Failure;
    }
}

/// <summary>A selector of 3 children.</summary>
public struct Sel<T1, T2, T3> : INodeType
    where T1 : struct, INodeType
    where T2 : struct, INodeType
    where T3 : struct, INodeType
{
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Success, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Success, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Success, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Success, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Success, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Success, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 8 && Child.Ends(agent, depth, 8, T9.Tick(agent, depth + 1), Success, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 8 && Child.Ends(agent, depth, 8, T9.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 9 && Child.Ends(agent, depth, 9, T10.Tick(agent, depth + 1), Success, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 8 && Child.Ends(agent, depth, 8, T9.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 9 && Child.Ends(agent, depth, 9, T10.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 10 && Child.Ends(agent, depth, 10, T11.Tick(agent, depth + 1), Success, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 8 && Child.Ends(agent, depth, 8, T9.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 9 && Child.Ends(agent, depth, 9, T10.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 10 && Child.Ends(agent, depth, 10, T11.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 11 && Child.Ends(agent, depth, 11, T12.Tick(agent, depth + 1), Success, out s)) return s;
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
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        BehaviorStatus s;
        if (start <= 0 && Child.Ends(agent, depth, 0, T1.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 1 && Child.Ends(agent, depth, 1, T2.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 2 && Child.Ends(agent, depth, 2, T3.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 3 && Child.Ends(agent, depth, 3, T4.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 4 && Child.Ends(agent, depth, 4, T5.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 5 && Child.Ends(agent, depth, 5, T6.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 6 && Child.Ends(agent, depth, 6, T7.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 7 && Child.Ends(agent, depth, 7, T8.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 8 && Child.Ends(agent, depth, 8, T9.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 9 && Child.Ends(agent, depth, 9, T10.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 10 && Child.Ends(agent, depth, 10, T11.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 11 && Child.Ends(agent, depth, 11, T12.Tick(agent, depth + 1), Success, out s)) return s;
        if (start <= 12 && Child.Ends(agent, depth, 12, T13.Tick(agent, depth + 1), Success, out s)) return s;
        return Failure;
    }
}
