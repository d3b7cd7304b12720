using Platform.BehaviorTree;

namespace Platform.Core.Tests.BehaviorTree;

public class BehaviorTreeTests
{
    /// <summary>An agent whose leaves answer from a script and record each call.</summary>
    private sealed class ScriptAgent : Agent
    {
        public ScriptAgent(BehaviorWorkspace workspace) : base(workspace) { }
        public readonly Dictionary<string, Queue<BehaviorStatus>> Answers = new();
        public readonly List<string> Calls = new();

        public BehaviorStatus Answer(string name)
        {
            Calls.Add(name);
            return Answers.TryGetValue(name, out var q) && q.Count > 0 ? q.Dequeue() : BehaviorStatus.Success;
        }

        public void Script(string name, params BehaviorStatus[] answers) => Answers[name] = new Queue<BehaviorStatus>(answers);
    }

    private static ActionLeaf Leaf(string name) => new(name, a => ((ScriptAgent)a).Answer(name));

    private const BehaviorStatus S = BehaviorStatus.Success, F = BehaviorStatus.Failure, R = BehaviorStatus.Running;

    private static (ScriptAgent, BehaviorWorkspace) AgentWith(params Platform.BehaviorTree.BehaviorTree[] trees)
    {
        var ws = new BehaviorWorkspace();
        ws.UseCompiledTrees(name => trees.FirstOrDefault(t => t.Name == name));
        var agent = new ScriptAgent(ws);
        Assert.True(agent.btload(trees[0].Name));
        Assert.True(agent.btsetcurrent(trees[0].Name));
        return (agent, ws);
    }

    [Theory]
    [InlineData("seq", new[] { S, S, S }, S, "a b c")]
    [InlineData("seq", new[] { S, F, S }, F, "a b")]
    [InlineData("seq", new[] { S, R, S }, R, "a b")]
    [InlineData("sel", new[] { F, F, F }, F, "a b c")]
    [InlineData("sel", new[] { F, S, F }, S, "a b")]
    [InlineData("sel", new[] { F, R, S }, R, "a b")]
    public void Composites_StopAtTheAnswerThatDecidesThem(string kind, BehaviorStatus[] answers, BehaviorStatus expected, string calls)
    {
        BehaviorNode[] leaves = { Leaf("a"), Leaf("b"), Leaf("c") };
        BehaviorNode root = kind == "seq" ? new Sequence(leaves) : new Selector(leaves);
        var (agent, _) = AgentWith(new Platform.BehaviorTree.BehaviorTree("T", root));
        agent.Script("a", answers[0]);
        agent.Script("b", answers[1]);
        agent.Script("c", answers[2]);

        Assert.Equal(expected, agent.btexec());
        Assert.Equal(calls, string.Join(" ", agent.Calls));
    }

    [Theory]
    [InlineData(BehaviorStatus.Success)]
    [InlineData(BehaviorStatus.Failure)]
    public void AlwaysSuccess_TurnsEitherEndIntoSuccess(BehaviorStatus child)
    {
        var (agent, _) = AgentWith(new Platform.BehaviorTree.BehaviorTree("T", new Sequence(new AlwaysSuccess(Leaf("a")), Leaf("b"))));
        agent.Script("a", child);
        Assert.Equal(BehaviorStatus.Success, agent.btexec());
        Assert.Equal(new[] { "a", "b" }, agent.Calls);
    }

    [Fact]
    public void RunningLeaf_IsResumedDirectly_AndItsParentsGoOnAfterItInTheSameTick()
    {
        // root: seq(cond, sel(x, ref "Sub" = seq(pre, run)), after)
        var sub = new Platform.BehaviorTree.BehaviorTree("Sub", new Sequence(Leaf("pre"), Leaf("run")));
        var main = new Platform.BehaviorTree.BehaviorTree("Main",
            new Sequence(Leaf("cond"), new Selector(Leaf("x"), new TreeReference("Sub")), Leaf("after")));
        var (agent, _) = AgentWith(main, sub);
        agent.Script("x", F, F, F);
        agent.Script("run", R, R, S);

        Assert.Equal(R, agent.btexec());
        Assert.Equal("cond x pre run", string.Join(" ", agent.Calls));
        Assert.True(agent.IsResumePending);

        agent.Calls.Clear();
        Assert.Equal(R, agent.btexec());
        Assert.Equal("run", string.Join(" ", agent.Calls));

        agent.Calls.Clear();
        Assert.Equal(S, agent.btexec());
        Assert.Equal("run after", string.Join(" ", agent.Calls));
        Assert.False(agent.IsResumePending);

        agent.Calls.Clear();
        Assert.Equal(S, agent.btexec());
        Assert.Equal("cond x pre run after", string.Join(" ", agent.Calls));
    }

    [Theory]
    [InlineData("sel")]   // seq(cond, sel(x, ref "Run"), after)
    [InlineData("seq")]   // seq(cond, seq(x, ref "Run"), after), x succeeding
    public void RunningLeafOfAOneLeafTree_IsResumedDirectly_AndItsParentsGoOnAfterIt(string kind)
    {
        var run = new Platform.BehaviorTree.BehaviorTree("Run", Leaf("run"));
        BehaviorNode middle = kind == "sel"
            ? new Selector(Leaf("x"), new TreeReference("Run"))
            : new Sequence(Leaf("x"), new TreeReference("Run"));
        var main = new Platform.BehaviorTree.BehaviorTree("Main", new Sequence(Leaf("cond"), middle, Leaf("after")));
        var (agent, _) = AgentWith(main, run);
        var x = kind == "sel" ? F : S;
        agent.Script("x", x, x);
        agent.Script("run", R, R, S, F);

        Assert.Equal(R, agent.btexec());
        Assert.Equal("cond x run", string.Join(" ", agent.Calls));
        agent.Calls.Clear();
        Assert.Equal(R, agent.btexec());
        Assert.Equal("run", string.Join(" ", agent.Calls));
        agent.Calls.Clear();
        Assert.Equal(S, agent.btexec());
        Assert.Equal("run after", string.Join(" ", agent.Calls));
        agent.Calls.Clear();
        Assert.Equal(F, agent.btexec());
        Assert.Equal("cond x run", string.Join(" ", agent.Calls));
    }

    [Fact]
    public void ResumedLeafThatFails_LetsTheSelectorAboveTryItsNextChild()
    {
        var main = new Platform.BehaviorTree.BehaviorTree("Main",
            new Selector(new Sequence(Leaf("c1"), Leaf("run")), Leaf("other")));
        var (agent, _) = AgentWith(main);
        agent.Script("run", R, F);

        Assert.Equal(R, agent.btexec());
        agent.Calls.Clear();
        Assert.Equal(S, agent.btexec());
        Assert.Equal("run other", string.Join(" ", agent.Calls));
    }

    [Fact]
    public void Deactivating_AbandonsTheRunningLeaf()
    {
        var (agent, _) = AgentWith(new Platform.BehaviorTree.BehaviorTree("T", new Sequence(Leaf("a"), Leaf("run"))));
        agent.Script("run", R, S);
        Assert.Equal(R, agent.btexec());
        agent.Deactivate();
        Assert.Equal(BehaviorStatus.Invalid, agent.btexec());
        agent.Activate();
        agent.Calls.Clear();
        Assert.Equal(S, agent.btexec());
        Assert.Equal("a run", string.Join(" ", agent.Calls));
    }

    private struct RunCall : IAgentCall
    {
        public BehaviorStatus Invoke(Agent agent) => ((ScriptAgent)agent).Answer("run");
    }

    [Fact]
    public void LeafNamedByAType_AnswersAndResumesLikeADelegateLeaf()
    {
        var main = new Platform.BehaviorTree.BehaviorTree("Main",
            new Sequence(Leaf("cond"), new Selector(new Sequence(Leaf("x"), new CallLeaf<RunCall>("run")), Leaf("other")), Leaf("after")));
        var (agent, _) = AgentWith(main);
        agent.Script("run", R, F, S);

        Assert.Equal(R, agent.btexec());
        Assert.Equal("cond x run", string.Join(" ", agent.Calls));
        agent.Calls.Clear();
        Assert.Equal(S, agent.btexec());
        Assert.Equal("run other after", string.Join(" ", agent.Calls));
        agent.Calls.Clear();
        Assert.Equal(S, agent.btexec());
        Assert.Equal("cond x run after", string.Join(" ", agent.Calls));
        Assert.Equal("run", new CallLeaf<RunCall>("run").Name);
    }

    [Fact]
    public void ConditionLeaf_AnswersSuccessOrFailure()
    {
        bool holds = false;
        var tree = new Platform.BehaviorTree.BehaviorTree("T", new ConditionLeaf("c", _ => holds));
        var (agent, _) = AgentWith(tree);
        Assert.Equal(F, agent.btexec());
        holds = true;
        Assert.Equal(S, agent.btexec());
    }

    [Theory]
    [InlineData("Nope", "\"Nope\" cannot be loaded: no such tree")]
    [InlineData("Broken", "\"Broken\" cannot be loaded: it refers to \"Gone\"")]
    public void TreeThatCannotBeLoaded_IsLogged_AndTheAgentTicksNothing(string name, string logged)
    {
        var ws = new BehaviorWorkspace();
        var broken = new Platform.BehaviorTree.BehaviorTree("Broken", new Sequence(new TreeReference("Gone")));
        ws.UseCompiledTrees(n => n == "Broken" ? broken : null);
        var lines = new List<string>();
        void Listen(string text, string _, LogType type) { if (type == LogType.Error) lines.Add(text); }
        Debug.logMessageReceived += Listen;
        bool console = Debug.writeToConsole;
        Debug.writeToConsole = false;
        try
        {
            var agent = new ScriptAgent(ws);
            Assert.False(agent.btload(name));
            Assert.False(agent.btsetcurrent(name));
            Assert.Null(agent.CurrentTree);
            Assert.Equal(BehaviorStatus.Invalid, agent.btexec());
        }
        finally
        {
            Debug.logMessageReceived -= Listen;
            Debug.writeToConsole = console;
        }
        Assert.Contains(lines, l => l.Contains(logged));
    }

    [Fact]
    public void Workspace_BuildsATreeOnce_AndCleanupForgetsIt()
    {
        int builds = 0;
        var ws = new BehaviorWorkspace();
        ws.UseCompiledTrees(n => { builds++; return new Platform.BehaviorTree.BehaviorTree(n, Leaf("a")); });
        Assert.Same(ws.Find("T"), ws.Find("T"));
        Assert.Equal(1, builds);
        ws.Cleanup();
        Assert.Null(ws.Find("T"));
    }
}
