namespace Platform.BehaviorTree.Typed;

/// <summary>
/// A tree node whose shape is its type: a struct naming its children (or its agent method) by type parameters.
/// </summary>
/// <remarks>
/// A tree written this way is walked through code of its own, made for its shape: every child is called straight
/// and small ones are inlined into their parent, where a tree of node objects asks each child for its kind. It
/// walks exactly as the same tree of <see cref="Sequence"/>, <see cref="Selector"/>, <see cref="AlwaysSuccess"/>,
/// <see cref="TreeReference"/> and <see cref="CallLeaf{TCall}"/> objects does: the same leaves in the same order,
/// the same answers, and the same place kept on the agent for a running leaf. <see cref="TypedNode{T}"/> puts such
/// a tree where a node object is wanted. The sequences and selectors of 2 to 13 children (Seq2.g.cs ... Sel13.g.cs
/// beside this file) are one pattern written out by tools/CodeGen.
///
/// A node type is an empty struct and its members are asked of its default value (<c>default(T1).Tick(...)</c>):
/// the compiler binds each call to that type's own code and inlines it as it would a static member. They are not
/// static abstract members because the ahead-of-time compiler leaves every method calling one of those to the JIT,
/// and a fresh process would then compile the trees' few hundred methods before its first match could tick.
/// A node that can run answers <see cref="Passes"/> with <see cref="NodeType.CanRun"/>.
/// </remarks>
public interface INodeType
{
    /// <summary>Runs the node for the agent at that depth on the path from the root.</summary>
    BehaviorStatus Tick(Agent agent, int depth);

    /// <summary>
    /// <see cref="Tick"/> in a tick that resumes nothing, or that has already reached the leaf it resumed: the walk from
    /// the first child on. Composites walk their children this way once they know the agent is not resuming, so each
    /// nested composite leaves out the resume test and each leaf the write that marks its leaf reached.
    /// </summary>
    BehaviorStatus TickFresh(Agent agent, int depth);

    /// <summary>
    /// Whether the node never answers running: a test, or a composite of nodes that never run. Such a node keeps no
    /// place on the agent and is never on a running leaf's path, so it is never entered while a tick resumes.
    /// </summary>
    bool NeverRuns { get; }

    /// <summary>For a node that never runs: runs it and answers whether it succeeded, as its tick would.</summary>
    bool Passes(Agent agent);
}
