using System.Text;
using System.Text.RegularExpressions;

namespace CodeGen;

/// <summary>
/// Writes the footballer's leaves as types (engine/players/AI/NormalTrees.Calls.g.cs): a struct per agent method that
/// a tree can call, and the switch that builds a leaf by its method's name.
/// </summary>
/// <remarks>
/// It reads the parts of <c>PlayerNormalAgent</c> anywhere in engine/. Every <c>public BehaviorStatus Name()</c> is a
/// leaf, called through <c>IAgentCall</c>. A leaf whose agent also has <c>internal bool StemHolds()</c> (Stem: the
/// name without its "Condition") is a condition: its type is an <c>IAgentTest</c> too, which the typed trees ask as
/// <c>Cond&lt;Name&gt;</c> for a bool, without the status. Every leaf named "...Condition" must have its test, and
/// every test its leaf.
/// </remarks>
public static class AgentCallWriter
{
    public const string Output = "engine/players/AI/NormalTrees.Calls.g.cs";
    private const string Agent = "PlayerNormalAgent";

    /// <summary>A leaf of the agent: its method, and the test of a condition ("BallPassHolds"), null for a task.</summary>
    public readonly record struct AgentLeaf(string Method, string? Test);

    /// <summary>The generated file, from the engine's code files.</summary>
    public static IEnumerable<(string Path, string Text)> Files(IEnumerable<(string Path, string Code)> engine)
    {
        yield return (Output, Render(Leaves(engine)));
    }

    /// <summary>The agent's leaves in the order of their names; a test without its leaf, or a condition without its test, is a fault.</summary>
    public static List<AgentLeaf> Leaves(IEnumerable<(string Path, string Code)> sources)
    {
        var leaves = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var tests = new SortedDictionary<string, string>(StringComparer.Ordinal);
        bool found = false;
        foreach (var (path, code) in sources)
        {
            foreach (string body in SourceFiles.BodiesOf(code, AgentPart))
            {
                found = true;
                foreach (Match m in LeafMethod.Matches(body))
                    leaves.TryAdd(m.Groups[1].Value, path);
                foreach (Match m in TestMethod.Matches(body))
                    tests.TryAdd(m.Groups[1].Value, path);
            }
        }
        if (!found)
            throw new InvalidDataException($"no part of {Agent} found: its leaves cannot be read");
        foreach (var (stem, path) in tests)
            if (!leaves.ContainsKey(stem + "Condition") && !leaves.ContainsKey(stem))
                throw new InvalidDataException($"{path}: the test {stem}Holds has no leaf {stem}Condition (public BehaviorStatus {stem}Condition())");
        var result = new List<AgentLeaf>();
        foreach (var (method, path) in leaves)
        {
            string stem = method.EndsWith("Condition", StringComparison.Ordinal) ? method[..^"Condition".Length] : method;
            bool isCondition = tests.ContainsKey(stem);
            if (!isCondition && stem != method)
                throw new InvalidDataException($"{path}: the condition {method} has no test {stem}Holds (internal bool {stem}Holds())");
            result.Add(new AgentLeaf(method, isCondition ? stem + "Holds" : null));
        }
        return result;
    }

    public static string Render(IReadOnlyList<AgentLeaf> leaves)
    {
        var t = new StringBuilder();
        t.Append(GeneratedCode.Header("AgentCallWriter.cs", $"the leaf methods and tests of {Agent}"));
        t.Append("using System.Runtime.CompilerServices;\n");
        t.Append("using Platform.BehaviorTree;\n\n");
        t.Append("namespace Vantor.Engine;\n\n");
        t.Append("public static partial class NormalTrees\n{\n");
        t.Append("    /// <summary>A leaf calling the agent method of that name; null when the agent has no such leaf.</summary>\n");
        t.Append("    public static ActionLeaf? LeafOf(string method) => method switch\n    {\n");
        foreach (var leaf in leaves)
            t.Append($"        \"{leaf.Method}\" => new CallLeaf<Calls.{leaf.Method}>(method),\n");
        t.Append("        _ => null,\n    };\n\n");
        t.Append("    // One type per agent method: each leaf's tick calls its method straight. The trees written as types in\n");
        t.Append("    // NormalTrees.cs name these; the switch above builds the one-leaf trees by name. A condition also names its\n");
        t.Append("    // test (IAgentTest, the same answer as a bool), which the typed trees ask as Cond<X>: it never runs.\n");
        t.Append("    internal static class Calls\n    {\n");
        t.Append("        // The tests are asked only by the typed trees, whose roots let no other agent in: the agent is taken as the\n");
        t.Append("        // footballer's without a check at every test.\n");
        t.Append("        [MethodImpl(MethodImplOptions.AggressiveInlining)]\n");
        t.Append($"        private static {Agent} Footballer(Agent a) => Unsafe.As<{Agent}>(a);\n\n");
        foreach (var leaf in leaves)
        {
            string invoke = $"public BehaviorStatus Invoke(Agent a) => (({Agent})a).{leaf.Method}();";
            if (leaf.Test is null)
            {
                t.Append($"        public struct {leaf.Method} : IAgentCall {{ {invoke} }}\n");
                continue;
            }
            t.Append($"        public struct {leaf.Method} : IAgentCall, IAgentTest\n        {{\n");
            t.Append($"            {invoke}\n");
            t.Append($"            public bool Holds(Agent a) => Footballer(a).{leaf.Test}();\n");
            t.Append("        }\n");
        }
        t.Append("    }\n}\n");
        return t.ToString();
    }

    private static readonly Regex AgentPart = new($@"\bpartial\s+class\s+{Agent}\b", RegexOptions.CultureInvariant);
    // "public BehaviorStatus Name()": an override (btexec) or a method with parameters is no leaf.
    private static readonly Regex LeafMethod = new(@"\bpublic\s+(?:Platform\.BehaviorTree\.)?BehaviorStatus\s+(\w+)\s*\(\s*\)", RegexOptions.CultureInvariant);
    private static readonly Regex TestMethod = new(@"\binternal\s+bool\s+(\w+)Holds\s*\(\s*\)", RegexOptions.CultureInvariant);
}
