/*
 * Compares two forms of one behavior tree: node objects, and nested generic struct types wrapped
 * in TypedNode. A seeded Generator builds both forms in one recursion, so they have the same
 * shape, and AgentOn gives each form an agent and a workspace of its own. The leaf structs cast
 * the agent and call back into it, and the agent answers from its script and logs the call. Equal
 * status, resume flag and log therefore mean that both forms took the same path. Two further tests
 * check a hand-written tree against an exact call trace and reflect over the node types for static
 * methods.
 */
using System.Text;
using Platform.BehaviorTree;
using Platform.BehaviorTree.Typed;

namespace Platform.Core.Tests.BehaviorTree;

/// <summary>Trees written as types walk exactly as the same trees of node objects.</summary>
public class TypedTreeTests
{
    /// <summary>An agent whose leaf k answers from a random script of its own and records each call.</summary>
    private sealed class ScriptAgent : Agent
    {
        /// <summary>
        /// One random source per leaf, so an answer depends only on how often that leaf was asked
        /// before. Two agents with the same seed stay in step as long as their trees ask the same
        /// leaves equally often.
        /// </summary>
        private readonly Random[] _scripts;
        /// <summary>
        /// Percentage of Answer's rolls, out of 100, that give Running.
        /// </summary>
        private readonly int _runningShare;
        public readonly StringBuilder Calls = new();

        public ScriptAgent(BehaviorWorkspace workspace, int seed, int runningShare) : base(workspace)
        {
            // The multiplier 31 is larger than the number of leaves, so neighbouring seeds share
            // no script: seed 2 uses 62 to 67 and seed 3 starts at 93.
            _scripts = Enumerable.Range(0, LeafKinds).Select(k => new Random(seed * 31 + k)).ToArray();
            _runningShare = runningShare;
        }

        public BehaviorStatus Answer(int leaf)
        {
            Calls.Append(leaf).Append(' ');
            int roll = _scripts[leaf].Next(100);
            // The share left after Running is halved by integer division. With 20, rolls 0 to 19
            // run, 20 to 59 succeed and 60 to 99 fail; with 35, successes are 35 to 66 and
            // failures 67 to 99.
            return roll < _runningShare ? BehaviorStatus.Running
                : roll < _runningShare + (100 - _runningShare) / 2 ? BehaviorStatus.Success
                : BehaviorStatus.Failure;
        }

        // A test leaf: success or failure, never running, from its own script.
        public bool Holds(int leaf)
        {
            // The 'c' keeps a test apart from an action in the log: leaf 3 writes "c3 " here and
            // "3 " in Answer. Both draw from the same script, so mixing them up would also shift
            // later answers.
            Calls.Append('c').Append(leaf).Append(' ');
            return _scripts[leaf].Next(2) == 0;
        }
    }

    /// <summary>
    /// Number of scripts, and the bound for the random index into LeafCalls and TestCalls. Those
    /// two arrays must hold this many types.
    /// </summary>
    private const int LeafKinds = 6;

    /// <summary>
    /// The leaf number is part of the type, because a typed tree creates its leaves from type
    /// arguments and has no place to pass one. The cast means these leaves run only on a
    /// ScriptAgent.
    /// </summary>
    private struct L0 : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((ScriptAgent)a).Answer(0); }
    private struct L1 : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((ScriptAgent)a).Answer(1); }
    private struct L2 : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((ScriptAgent)a).Answer(2); }
    private struct L3 : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((ScriptAgent)a).Answer(3); }
    private struct L4 : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((ScriptAgent)a).Answer(4); }
    private struct L5 : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((ScriptAgent)a).Answer(5); }

    private static readonly Type[] LeafCalls = { typeof(L0), typeof(L1), typeof(L2), typeof(L3), typeof(L4), typeof(L5) };

    // Tests on the same scripts: as an object leaf a condition answering its status, as a type a test leaf.
    private struct C0 : IAgentCall, IAgentTest { public BehaviorStatus Invoke(Agent a) => Status(Holds(a)); public bool Holds(Agent a) => ((ScriptAgent)a).Holds(0); }
    private struct C1 : IAgentCall, IAgentTest { public BehaviorStatus Invoke(Agent a) => Status(Holds(a)); public bool Holds(Agent a) => ((ScriptAgent)a).Holds(1); }
    private struct C2 : IAgentCall, IAgentTest { public BehaviorStatus Invoke(Agent a) => Status(Holds(a)); public bool Holds(Agent a) => ((ScriptAgent)a).Holds(2); }
    private struct C3 : IAgentCall, IAgentTest { public BehaviorStatus Invoke(Agent a) => Status(Holds(a)); public bool Holds(Agent a) => ((ScriptAgent)a).Holds(3); }
    private struct C4 : IAgentCall, IAgentTest { public BehaviorStatus Invoke(Agent a) => Status(Holds(a)); public bool Holds(Agent a) => ((ScriptAgent)a).Holds(4); }
    private struct C5 : IAgentCall, IAgentTest { public BehaviorStatus Invoke(Agent a) => Status(Holds(a)); public bool Holds(Agent a) => ((ScriptAgent)a).Holds(5); }

    /// <summary>
    /// The object form of a condition goes through this mapping, so it reports the same outcome as
    /// the bool that the typed form reads from Holds.
    /// </summary>
    private static BehaviorStatus Status(bool holds) => holds ? BehaviorStatus.Success : BehaviorStatus.Failure;

    private static readonly Type[] TestCalls = { typeof(C0), typeof(C1), typeof(C2), typeof(C3), typeof(C4), typeof(C5) };

    /// <summary>One generated tree in both forms, with the named trees its references bind to.</summary>
    private sealed class Generator
    {
        /// <summary>
        /// Drives the whole shape, so a seed always gives the same tree. Adding, removing or
        /// reordering a draw changes the trees generated for the existing seeds.
        /// </summary>
        private readonly Random _random;
        /// <summary>
        /// Filled while Node recurses; its count also supplies the next free name. AgentOn looks
        /// references up here.
        /// </summary>
        public readonly Dictionary<string, Platform.BehaviorTree.BehaviorTree> Trees = new();

        public Generator(int seed) => _random = new Random(seed);

        // A node as objects and as a type. References stand only among a composite's children, as in the game's
        // trees: one to a single leaf is that leaf in its place, one to a larger tree is a sub-tree one level deeper.
        public (BehaviorNode Plain, Type Typed) Node(int levels, bool inComposite)
        {
            // At level 0 the pick is 0, which ends the recursion in a leaf. Otherwise 0 to 2 give
            // a leaf, 3 an always-success node, 4 and 5 a sequence, 6 and 7 a selector. The picks
            // 8 and 9, a reference, can come up only among a composite's children.
            int pick = levels == 0 ? 0 : _random.Next(inComposite ? 10 : 8);
            if (pick <= 2 && _random.Next(2) == 0)
            {
                // A condition: whole composites of them never run, and their parents skip the running checks.
                var test = TestCalls[_random.Next(LeafKinds)];
                var plain = (BehaviorNode)Activator.CreateInstance(typeof(CallLeaf<>).MakeGenericType(test), test.Name)!;
                return (plain, typeof(Cond<>).MakeGenericType(test));
            }
            if (pick <= 2)
            {
                var call = LeafCalls[_random.Next(LeafKinds)];
                var plain = (BehaviorNode)Activator.CreateInstance(typeof(CallLeaf<>).MakeGenericType(call), call.Name)!;
                return (plain, typeof(Leaf<>).MakeGenericType(call));
            }
            if (pick == 3)
            {
                // The child is generated once and used for both forms; a second call would draw a
                // different subtree. Passing false keeps a reference from standing directly under
                // this node.
                var (child, typed) = Node(levels - 1, false);
                return (new AlwaysSuccess(child), typeof(Always<>).MakeGenericType(typed));
            }
            if (pick >= 8)
            {
                string name = "T" + Trees.Count;
                // Reserves the name before recursing, since names come from the count. With T0
                // reserved, a reference nested inside it becomes T1; without this line both would
                // be T0 and one tree would overwrite the other.
                Trees[name] = null!;
                var (root, typed) = Node(levels - 1, false);
                Trees[name] = new Platform.BehaviorTree.BehaviorTree(name, root);
                // A root that is an ActionLeaf keeps its own type in the typed form; any other
                // root is wrapped in Sub, while the object form holds a TreeReference in both
                // cases.
                bool oneLeaf = root is ActionLeaf;
                return (new TreeReference(name), oneLeaf ? typed : typeof(Sub<>).MakeGenericType(typed));
            }
            // The upper bound of Next is exclusive: about a quarter of the composites get 2 to 13
            // children, the rest 2 to 4.
            int count = _random.Next(4) == 0 ? _random.Next(2, 14) : _random.Next(2, 5);
            var children = new BehaviorNode[count];
            var types = new Type[count];
            for (int i = 0; i < count; i++)
                (children[i], types[i]) = Node(levels - 1, true);
            bool sequence = pick <= 5;
            // Generic types are found by name and arity, so three children under a sequence look
            // up Seq`3. Passing true makes a missing arity throw here instead of returning null.
            var kind = typeof(Seq<,>).Assembly.GetType($"Platform.BehaviorTree.Typed.{(sequence ? "Seq" : "Sel")}`{count}", true)!;
            return (sequence ? new Sequence(children) : new Selector(children), kind.MakeGenericType(types));
        }
    }

    /// <summary>
    /// Sets up a new workspace whose lookup knows the root as "Main" and the generated trees by
    /// their names. The lookup must be in place before btload asks for "Main", and the tree is
    /// loaded before it is made current.
    /// </summary>
    private static ScriptAgent AgentOn(BehaviorNode root, Dictionary<string, Platform.BehaviorTree.BehaviorTree> named, int seed, int runningShare)
    {
        var main = new Platform.BehaviorTree.BehaviorTree("Main", root);
        var ws = new BehaviorWorkspace();
        ws.UseCompiledTrees(n => n == "Main" ? main : named.GetValueOrDefault(n));
        var agent = new ScriptAgent(ws, seed, runningShare);
        Assert.True(agent.btload("Main"));
        Assert.True(agent.btsetcurrent("Main"));
        return agent;
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 35)]
    [InlineData(3, 10)]
    [InlineData(4, 50)]
    public void GeneratedTrees_CallTheSameLeaves_AnswerTheSame_AndResumeAtTheSamePlace(int seed, int runningShare)
    {
        // Adding n to seed * 1000 gives the four rows separate generator seeds, as n stays below
        // 150.
        for (int n = 0; n < 150; n++)
        {
            var generator = new Generator(seed * 1000 + n);
            // The depth cycles through 1 to 5 levels as n grows.
            var (plain, typed) = generator.Node(1 + n % 5, false);
            var typedRoot = (BehaviorNode)Activator.CreateInstance(typeof(TypedNode<>).MakeGenericType(typed))!;
            // Both agents get n as their script seed, which is what makes their answers
            // comparable.
            var objects = AgentOn(plain, generator.Trees, n, runningShare);
            var types = AgentOn(typedRoot, generator.Trees, n, runningShare);
            for (int tick = 0; tick < 40; tick++)
            {
                if (tick == 25)
                {
                    // Stopping abandons the running leaf in both forms alike.
                    objects.Deactivate(); objects.Activate();
                    types.Deactivate(); types.Activate();
                }
                var expected = objects.btexec();
                Assert.Equal(expected, types.btexec());
                // Equal statuses alone could hide a difference in where the next tick enters, so
                // the pending resume is compared on each tick as well.
                Assert.Equal(objects.IsResumePending, types.IsResumePending);
            }
            // Compares the order of the calls over all 40 ticks, including which of them were
            // conditions.
            Assert.Equal(objects.Calls.ToString(), types.Calls.ToString());
        }
    }

    [Fact]
    public void ARunningLeafOfATypedTree_IsResumedDirectly_AndItsParentsGoOnAfterIt()
    {
        // seq(0, sel(1, sub(seq(2, 3))), 4) with 1 failing, 3 running twice, everything else succeeding.
        var root = new TypedNode<Seq<Leaf<Q0>, Sel<Leaf<Q1>, Sub<Seq<Leaf<Q2>, Leaf<Q3>>>>, Leaf<Q4>>>();
        var ws = new BehaviorWorkspace();
        ws.UseCompiledTrees(n => n == "Main" ? new Platform.BehaviorTree.BehaviorTree("Main", root) : null);
        // The agent loads "Main" in its constructor, so the workspace must already have its tree
        // lookup.
        var agent = new QueueAgent(ws);
        // Two failures serve the first and the fourth tick, sending the selector on to its
        // sub-tree both times. The resumed ticks between them must not ask leaf 1, or they would
        // use up the second failure.
        agent.Answers[1] = new(new[] { BehaviorStatus.Failure, BehaviorStatus.Failure });
        agent.Answers[3] = new(new[] { BehaviorStatus.Running, BehaviorStatus.Running, BehaviorStatus.Success });
        var ticks = new List<string>();
        foreach (var expected in new[] { BehaviorStatus.Running, BehaviorStatus.Running, BehaviorStatus.Success, BehaviorStatus.Success })
        {
            // Cleared before each tick, so that the joined text holds the calls of that tick
            // alone.
            agent.Calls.Clear();
            Assert.Equal(expected, agent.btexec());
            ticks.Add(string.Join(" ", agent.Calls));
        }
        // Tick one walks down to leaf 3, which runs. Ticks two and three enter at leaf 3 without
        // asking 0, 1 or 2 again; its success on tick three completes the inner sequence and the
        // selector, so leaf 4 follows. Tick four starts from the root.
        Assert.Equal("0 1 2 3 | 3 | 3 4 | 0 1 2 3 4", string.Join(" | ", ticks));
    }

    [Fact]
    public void TheNodeTypesMembers_AreInstanceMembers_SoTheTreesCodeIsCompiledAheadOfTime()
    {
        // A method calling a static abstract member is left to the JIT by the ahead-of-time compiler: a fresh
        // process would compile every tree's code before its first match ticks.
        Assert.Empty(typeof(INodeType).GetMembers(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic));
        // Looks at the structs that implement INodeType and at the methods they declare
        // themselves. NonPublic is included, so even a private static helper in such a struct
        // fails the test.
        foreach (var type in typeof(INodeType).Assembly.GetTypes().Where(t => t.IsValueType && typeof(INodeType).IsAssignableFrom(t)))
            Assert.Empty(type.GetMethods(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly));
    }

    /// <summary>Answers per leaf from queues (a leaf without answers left succeeds) and records each call.</summary>
    private sealed class QueueAgent : Agent
    {
        public readonly Dictionary<int, Queue<BehaviorStatus>> Answers = new();
        public readonly List<int> Calls = new();

        public QueueAgent(BehaviorWorkspace ws) : base(ws)
        {
            // Asserting here makes a missing tree fail at construction rather than as a puzzling
            // status later.
            Assert.True(btload("Main"));
            Assert.True(btsetcurrent("Main"));
        }

        public BehaviorStatus Answer(int leaf)
        {
            Calls.Add(leaf);
            // A leaf with no queue and a leaf whose queue has run dry both succeed, so a test
            // lists only the answers that differ.
            return Answers.TryGetValue(leaf, out var q) && q.Count > 0 ? q.Dequeue() : BehaviorStatus.Success;
        }
    }

    private struct Q0 : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((QueueAgent)a).Answer(0); }
    private struct Q1 : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((QueueAgent)a).Answer(1); }
    private struct Q2 : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((QueueAgent)a).Answer(2); }
    private struct Q3 : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((QueueAgent)a).Answer(3); }
    private struct Q4 : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((QueueAgent)a).Answer(4); }
}
