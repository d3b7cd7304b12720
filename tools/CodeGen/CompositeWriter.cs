using System.Text;

namespace CodeGen;

/// <summary>
/// Writes the typed composites of 2 to 13 children, <c>Seq&lt;T1, ...&gt;</c> and <c>Sel&lt;T1, ...&gt;</c>, one file each
/// in platform/core/BehaviorTree/Typed/.
/// </summary>
/// <remarks>
/// Each composite walks its children as Composite's loop does: a resumed tick enters at the child on the agent's
/// path and skips those before it. Every kind is the same pattern, one block a child, written out: each child's
/// answer is tested in the composite's own code, since a shared helper is left as a call where the JIT stops
/// inlining in a large tree (measured at 7 % more instructions a match).
///
/// A child that never runs (a test, or a composite of tests) is asked through Passes: it answers a bool, keeps no
/// place on the agent and is never on a running leaf's path, so the composite skips its running checks; the choice
/// is made per instantiation when the code is compiled. A composite of such children never runs either. Whether each
/// child never runs is read once into a static of the instantiation, which the optimising compiler takes as a
/// constant: asked of the child in the tick, it was left as a call where the compiler stops inlining in a large tree.
///
/// A tick that resumes a running leaf takes its own path (Resume), entering each composite at the child on the
/// agent's path; every other tick walks from the first child with no place to look up, in code without the joins
/// of the resumed path, where what one test read is still at hand for the next. That walk (TickFresh) ticks its
/// children by their own TickFresh: below a composite that found the agent not resuming, none is, so the nested
/// composites ask it no more and the leaves leave the agent unwritten. The resumed path ticks each child by Tick,
/// which asks again: after the resumed leaf answered, the children after it walk as fresh.
/// </remarks>
public static class CompositeWriter
{
    public const string Folder = "platform/core/BehaviorTree/Typed";
    public const int FewestChildren = 2, MostChildren = 13;

    /// <summary>The kinds of composite: the child's answer that ends it at once, and the answer when none did.</summary>
    private static readonly (string Name, string Says, string Stops, string Exhausted, string Joins)[] Kinds =
    {
        ("Seq", "sequence", "Failure", "Success", " && "),
        ("Sel", "selector", "Success", "Failure", " || "),
    };

    /// <summary>Every composite's file, by its path from the checkout.</summary>
    public static IEnumerable<(string Path, string Text)> Files()
    {
        foreach (var kind in Kinds)
            for (int n = FewestChildren; n <= MostChildren; n++)
                yield return ($"{Folder}/{kind.Name}{n}.g.cs", File(kind, n));
    }

    private static string File((string Name, string Says, string Stops, string Exhausted, string Joins) kind, int n)
    {
        var children = Enumerable.Range(1, n).Select(i => "T" + i).ToArray();
        var t = new StringBuilder();
        t.Append(GeneratedCode.Header("CompositeWriter.cs", "one pattern, written out for each count of children"));
        t.Append("using System.Runtime.CompilerServices;\n");
        t.Append("using static Platform.BehaviorTree.BehaviorStatus;\n\n");
        t.Append("namespace Platform.BehaviorTree.Typed;\n\n");
        t.Append($"/// <summary>A {kind.Says} of {n} children.</summary>\n");
        t.Append($"public readonly struct {kind.Name}<{string.Join(", ", children)}> : INodeType\n");
        foreach (var c in children)
            t.Append($"    where {c} : struct, INodeType\n");
        t.Append("{\n");
        for (int i = 0; i < n; i++)
            t.Append($"    private static readonly bool Never{i + 1} = {Of(children[i])}.NeverRuns;\n");
        t.Append($"    private static readonly bool NeverAll = {string.Join(" && ", Enumerable.Range(1, n).Select(i => "Never" + i))};\n\n");
        t.Append("    public bool NeverRuns\n    {\n");
        t.Append("        [MethodImpl(MethodImplOptions.AggressiveInlining)]\n");
        t.Append("        get => NeverAll;\n");
        t.Append("    }\n\n");
        t.Append("    public BehaviorStatus Tick(Agent agent, int depth)\n    {\n");
        t.Append("        if (NeverAll) return Passes(agent) ? Success : Failure;\n");
        t.Append("        if (agent.IsResuming) return Resume(agent, depth);\n");
        Walk(t, kind, children);
        // The same walk, for a parent that knows the agent is not resuming. It is written out again rather than
        // called from the tick: a call would put one more level between each composite and its inlined children.
        t.Append("    public BehaviorStatus TickFresh(Agent agent, int depth)\n    {\n");
        t.Append("        if (NeverAll) return Passes(agent) ? Success : Failure;\n");
        Walk(t, kind, children);
        t.Append("    [MethodImpl(MethodImplOptions.NoInlining)]\n");
        t.Append("    private BehaviorStatus Resume(Agent agent, int depth)\n    {\n");
        t.Append("        int start = agent.ResumeIndexAt(depth);\n");
        t.Append("        BehaviorStatus s;\n");
        for (int i = 0; i < n; i++)
            t.Append($"        if (start <= {i}) {{ ").Append(Child(kind.Stops, children[i], i, "Tick")).Append(" }\n");
        t.Append($"        return {kind.Exhausted};\n");
        t.Append("    }\n\n");
        t.Append($"    public bool Passes(Agent agent) => NeverAll ? {string.Join(kind.Joins, children.Select(c => Of(c) + ".Passes(agent)"))} : throw NodeType.CanRun();\n");
        t.Append("}\n");
        return t.ToString();
    }

    // The walk from the first child, each child ticked by its TickFresh, and the end of the method.
    private static void Walk(StringBuilder t, (string Name, string Says, string Stops, string Exhausted, string Joins) kind, string[] children)
    {
        t.Append("        BehaviorStatus s;\n");
        for (int i = 0; i < children.Length; i++)
            t.Append("        ").Append(Child(kind.Stops, children[i], i, "TickFresh")).Append('\n');
        t.Append($"        return {kind.Exhausted};\n");
        t.Append("    }\n\n");
    }

    // One child: asked for a bool when it never runs, else ticked (by the tick named), its place kept when it runs.
    private static string Child(string stops, string type, int index, string tick)
    {
        string child = Of(type);
        string asked = stops == "Failure" ? $"!{child}.Passes(agent)" : $"{child}.Passes(agent)";
        return $"if (Never{index + 1}) {{ if ({asked}) return {stops}; }} else {{ s = {child}.{tick}(agent, depth + 1); " +
               $"if (s == Running) {{ agent.RecordRunning(depth, {index}); return s; }} if (s == {stops}) return s; }}";
    }

    // A child's members are asked of its (empty) value: a call the compiler binds to the child's own code.
    private static string Of(string child) => $"default({child})";
}
