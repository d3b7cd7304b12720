using Engine.Tests.Core;
using Engine.Tests.Skills;
using Platform.BehaviorTree;

namespace Engine.Tests.Players;

/// <summary>The footballer's AI driver and agent on the trees "Normal_AI" and "Normal_SelectOneSkill".</summary>
public class AgentTests
{
    [Fact]
    public void EveryTreeTheGameNames_LoadsWithAllItsReferences()
    {
        NormalTrees.Use();
        Assert.NotNull(BehaviorWorkspace.Shared.Find(AI.NormalTreeName));
        Assert.NotNull(BehaviorWorkspace.Shared.Find(NormalTrees.SelectOneSkill));
        foreach (var name in NormalTrees.SingleLeafTrees)
            Assert.NotNull(BehaviorWorkspace.Shared.Find(name));
        Assert.Null(NormalTrees.Build("Normal_NoSuchTask"));
    }

    // The leaf types are written by tools/CodeGen from the agent's source: every leaf method the compiled agent has is
    // a leaf by its name, of the type named after it, and exactly those whose agent has their test are conditions the
    // typed trees can ask for a bool. A method the generator missed or a test it paired wrongly fails here.
    [Fact]
    public void EveryLeafMethodOfTheAgent_IsALeafByItsName_AndEachWithItsTestIsACondition()
    {
        var agent = typeof(PlayerNormalAgent);
        var methods = agent.GetMethods(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)
            .Where(m => m.ReturnType == typeof(BehaviorStatus) && m.GetParameters().Length == 0 && m.GetBaseDefinition().DeclaringType == agent)
            .ToList();
        var faults = new List<string>();
        foreach (var method in methods)
        {
            var leaf = NormalTrees.LeafOf(method.Name);
            var call = leaf?.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition() == typeof(CallLeaf<>) ? t.GetGenericArguments()[0] : null;
            string stem = method.Name.EndsWith("Condition", StringComparison.Ordinal) ? method.Name[..^"Condition".Length] : method.Name;
            bool hasTest = agent.GetMethod(stem + "Holds", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)?.ReturnType == typeof(bool);
            if (call?.Name != method.Name)
                faults.Add(method.Name + ": no leaf of its own type");
            else if (typeof(IAgentTest).IsAssignableFrom(call) != hasTest)
                faults.Add(method.Name + (hasTest ? ": its test is not asked" : ": asked as a test it does not have"));
        }
        Assert.Empty(faults);
        Assert.Equal(methods.Count, typeof(NormalTrees).GetNestedType("Calls", System.Reflection.BindingFlags.NonPublic)!.GetNestedTypes().Length);
        Assert.Null(NormalTrees.LeafOf(nameof(PlayerNormalAgent.btexec)));
    }

    // The trees read their agent as a footballer's without asking at every test: any other agent is turned away
    // at the root with a clear fault, before a leaf runs.
    [Theory]
    [InlineData(AI.NormalTreeName)]
    [InlineData(NormalTrees.SelectOneSkill)]
    public void FootballersTrees_TurnAwayAnOtherAgent_AtTheirRoot(string tree)
    {
        NormalTrees.Use();
        var agent = new Agent();
        Assert.True(agent.btload(tree) && agent.btsetcurrent(tree));
        var fault = Assert.Throws<InvalidOperationException>(() => agent.btexec());
        Assert.Contains(nameof(Agent), fault.Message);
    }

    [Theory]
    [InlineData("PreKickOff")]
    [InlineData("KickOff")]
    [InlineData("ThrowIn")]
    [InlineData("CornerKick")]
    [InlineData("PenaltyKick")]
    public void SetPieceStep_IsConsumedByTheTakersTick_EvenWhenItsTaskFails(string step)
    {
        var m = MatchInputs.Started();
        MatchInputs.StepUntil(m, x => x.GetCurrentStateEnum() == MatchStateType.NormalPlayOn);
        var taker = m.ball.owner!;
        // The taker is already playing his pre-kick-off; the tree starts at its root again.
        taker.ResetAI(m.matchType);
        taker.upComingAction = step;
        taker.Update();
        // The pre-kick-off itself hands on the kick-off as the next step.
        Assert.Equal(step == "PreKickOff" ? "KickOff" : "", taker.upComingAction);
        // Nothing retries it: the next tick starts at the root again and finds no step (or, once the
        // pre-kick-off clip has ended, takes the kick-off it named).
        taker.Update();
        Assert.NotEqual(step, taker.upComingAction);
        if (step != "PreKickOff")
            Assert.Equal("", taker.upComingAction);
    }

    [Fact]
    public void EntryHooks_RunOnce_AndAnAIResetDoesNotRunThemAgain()
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        int entries = 0;
        var skill = SkillFixture.MakeSkill(SkillType.CalmShoot, "10004");
        skill.enterField = _ => entries++;
        p.skills.Add(skill);

        p.Update();
        p.Update();
        p.ResetAI(Vantor.Engine.MatchType.Normal);
        p.Update();

        Assert.Equal(1, entries);
        Assert.True(p.isEntryModifierExecuted);
    }

    [Fact]
    public void ForcedClipStop_DropsTheAgent_AndTheNextTickStartsWithANewOne()
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        p.Update();
        var first = p.AI.mAgent;
        Assert.NotNull(first);
        Assert.NotNull(first!.CurrentTree);

        p.stopAnimation(true);
        Assert.Null(p.AI.mAgent);
        Assert.False(p.AI.isRunning);

        p.Update();
        Assert.NotNull(p.AI.mAgent);
        // The agent given up is made as new again (see AgentGivenUp_IsMadeAsNewAgain_FieldByField): active, and
        // its tree started at the root rather than resumed where it was stopped.
        Assert.True(p.AI.mAgent!.IsActive);
        Assert.True(p.AI.isRunning);
        Assert.Equal(BehaviorStatus.Running, p.AI._status);
    }

    // However the agent was given up, the reset that follows makes that same agent as a new one for the player would
    // be, on the tree loaded anew: every field of every part of it, its behaviour-tree runtime's included.
    [Theory]
    [InlineData("reset")]
    [InlineData("forced stop")]
    public void AgentGivenUp_IsMadeAsNewAgain_FieldByField(string how)
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        p.Update();
        var used = p.AI.mAgent!;
        var fresh = new PlayerNormalAgent(p);
        var fields = AgentFields().ToList();
        foreach (var field in fields)
        {
            MakeDifferent(used, field);
            Assert.False(SameValue(field.GetValue(fresh), field.GetValue(used)), field.Name + " was not changed");
        }
        if (how == "forced stop")
            p.stopAnimation(true);
        p.ResetAI(Vantor.Engine.MatchType.Normal);

        Assert.Same(used, p.AI.mAgent);
        Assert.True(fresh.btload(AI.NormalTreeName) && fresh.btsetcurrent(AI.NormalTreeName));
        foreach (var field in fields)
            Assert.True(SameValue(field.GetValue(fresh), field.GetValue(used)), field.Name + " is not as on a new agent");
    }

    // Every instance field of the agent and its runtime but the keeper's stay filter, which is bound to this agent
    // and his player and is kept, and his match's ball, which is his player's for good.
    private static IEnumerable<System.Reflection.FieldInfo> AgentFields()
    {
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        for (var t = typeof(PlayerNormalAgent); t != typeof(object); t = t!.BaseType)
            foreach (var field in t!.GetFields(all))
                if (field.Name is not ("stayInsideFilter" or nameof(PlayerNormalAgent.mPlayer) or "ownBall"))
                    yield return field;
    }

    private static void MakeDifferent(object agent, System.Reflection.FieldInfo field)
    {
        var t = field.FieldType;
        var now = field.GetValue(agent);
        if (now is System.Collections.IList list && !t.IsArray)
            list.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(t.GetGenericArguments()[0]));
        else if (now is int[] path)
            Array.Fill(path, 7);
        else if (t == typeof(bool))
            field.SetValue(agent, !(bool)now!);
        else if (t == typeof(int))
            field.SetValue(agent, 5);
        else if (t == typeof(BehaviorWorkspace))
            field.SetValue(agent, new BehaviorWorkspace());
        else
            field.SetValue(agent, System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(t));
    }

    private static bool SameValue(object? a, object? b) => a is System.Collections.IEnumerable x && b is System.Collections.IEnumerable y
        ? x.Cast<object>().SequenceEqual(y.Cast<object>())
        : Equals(a, b);

    [Fact]
    public void TreeThatCannotBeLoaded_IsLogged_AndThePlayerTakesNoDecision()
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        var errors = new List<string>();
        void Listen(string text, string _, LogType type) { if (type == LogType.Error) errors.Add(text); }
        bool console = Platform.Debug.writeToConsole;
        Platform.Debug.writeToConsole = false;
        Platform.Debug.logMessageReceived += Listen;
        try
        {
            BehaviorWorkspace.Shared.UseCompiledTrees(_ => null);
            p.Update();
            p.Update();
        }
        finally
        {
            Platform.Debug.logMessageReceived -= Listen;
            Platform.Debug.writeToConsole = console;
            NormalTrees.Use();
        }
        Assert.Contains(errors, e => e.Contains("\"Normal_AI\" cannot be loaded"));
        Assert.NotNull(p.AI.mAgent);
        Assert.Null(p.AI.mAgent!.CurrentTree);
        Assert.False(p.isEntryModifierExecuted);
    }

    [Theory]
    [InlineData(0f, BehaviorStatus.Success)]
    [InlineData(0.1f, BehaviorStatus.Success)]
    [InlineData(-0.1f, BehaviorStatus.Failure)]
    public void ReceiverStillOnHisWay_WhileHisArrivalIsAtOrAfterTheNextTick(float afterNextTick, BehaviorStatus expected)
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        f.Match.ball.nextTask = new BallAction("Pass") { receiver = p, receiverArriveTime = f.Match.nextTime + afterNextTick };
        var agent = new PlayerNormalAgent(p);
        Assert.Equal(expected, agent.BallPassMoveToTimeCondition());
        Assert.Equal(BehaviorStatus.Success, agent.BallPassReceiverCondition());
        Assert.Equal(BehaviorStatus.Failure, agent.BallInterceptorCondition());
        Assert.Equal(BehaviorStatus.Failure, agent.BallPassInterceptCondition());
    }

    /// <summary>
    /// The defender's ball task is walked only when its test of his name holds: for every task, named part and kind of
    /// task, where the test fails every first test of the task's ways fails too, and the test holds wherever one of
    /// those holds.
    /// </summary>
    [Theory]
    [InlineData("Pass")]
    [InlineData("PassAndIntercept")]
    [InlineData("ShootAndSave")]
    [InlineData("Steal")]
    [InlineData("Foul")]
    public void BallTaskNamingHim_IsAskedBeforeEveryWayADefenderTakesIt(string kind)
    {
        var f = new SkillFixture();
        var me = f.HomePlayer();
        var other = f.AwayPlayer();
        var agent = new PlayerNormalAgent(me);
        int named = 0;
        for (int parts = 0; parts < 32; parts++)
        {
            // Each of the task's five named parts is him or another player, in every combination.
            f.Match.ball.nextTask = new BallAction(kind)
            {
                interceptor = (parts & 1) != 0 ? me : other,
                saver = (parts & 2) != 0 ? me : other,
                stealer = (parts & 4) != 0 ? me : other,
                fouler = (parts & 8) != 0 ? me : other,
                receiver = (parts & 16) != 0 ? me : other,
            };
            bool anyWay = agent.BallInterceptorCondition() == BehaviorStatus.Success
                          || agent.BallSaverCondition() == BehaviorStatus.Success
                          || agent.BallStealCondition() == BehaviorStatus.Success
                          || agent.FoulCondition() == BehaviorStatus.Success;
            bool namesHim = agent.BallTaskNamesHimCondition() == BehaviorStatus.Success;
            Assert.True(namesHim || !anyWay, $"{kind}, parts {parts}: a way opens that the test shuts");
            Assert.Equal((parts & 15) != 0, namesHim);
            if (anyWay) named++;
        }
        Assert.True(named >= 8);
        f.Match.ball.nextTask = null;
        Assert.Equal(BehaviorStatus.Failure, agent.BallTaskNamesHimCondition());
    }

    /// <summary>
    /// The defender's reactions are walked only when their test holds: it holds when any of them is due or one runs
    /// on, and where it fails each of them answers failure and leaves the player as he was.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, true, true)]
    public void ReactionDue_IsAskedBeforeTheBlockTheStaggerAndTheBreakThroughAnswer(bool running, bool block, bool stagger, bool beaten)
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        var agent = new PlayerNormalAgent(p) { isRunning = running };
        p.shouldBlock = block;
        p.shouldStagger = stagger;
        p.breakThroughDefendInfo = beaten ? new BreakThroughDefendInfo() : null;
        bool due = agent.ReactionDueCondition() == BehaviorStatus.Success;
        Assert.Equal(running || block || stagger || beaten, due);
        if (due) return;
        int queued = p.animationQueue.Count;
        Assert.Equal(BehaviorStatus.Failure, agent.BlockTask());
        Assert.Equal(BehaviorStatus.Failure, agent.StaggerTask());
        Assert.Equal(BehaviorStatus.Failure, agent.BreakThroughDefendTask());
        Assert.False(agent.isRunning || p.shouldBlock || p.shouldStagger);
        Assert.Equal(queued, p.animationQueue.Count);
    }

    [Theory]
    [InlineData(CatchType.CatchPass, "CatchPassCondition")]
    [InlineData(CatchType.CatchCrossPass, "CatchPassCondition")]
    [InlineData(CatchType.VolleyShoot, "VolleyShootCondition")]
    [InlineData(CatchType.PowerfulHeader, "PowerfulHeaderCondition")]
    [InlineData(CatchType.OffTheBall, "NormalCatchShootCondition")]
    [InlineData(CatchType.NormalHeader, "NormalCatchShootCondition")]
    public void CatchType_OpensExactlyOneReceivingBranch(CatchType catchType, string holds)
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        p.catchType = catchType;
        var agent = new PlayerNormalAgent(p);
        var answers = new Dictionary<string, BehaviorStatus>
        {
            ["CatchPassCondition"] = agent.CatchPassCondition(),
            ["VolleyShootCondition"] = agent.VolleyShootCondition(),
            ["PowerfulHeaderCondition"] = agent.PowerfulHeaderCondition(),
            ["NormalCatchShootCondition"] = agent.NormalCatchShootCondition(),
        };
        foreach (var (name, status) in answers)
            Assert.Equal(name == holds ? BehaviorStatus.Success : BehaviorStatus.Failure, status);
    }

    private static int DrawsSince(long seed)
    {
        var probe = new Vantor.Share.Random(seed);
        for (int n = 0; n < 10; n++)
        {
            if (probe.getSeed() == ZMath.getSeed()) return n;
            probe.rnd();
        }
        return -1;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void WithBallSkill_NoneFitsWithoutADraw_TheLongShotDrawsTwice(bool facesGoal, int draws)
    {
        var f = new SkillFixture();
        var p = f.HomePlayer();
        p.enemyTeam = f.Away;
        f.Away.goal = Field.goals_south;
        p.skills.Add(SkillConfig.CreateSkillLongShot());
        p.Position = new Vector2(0f, -30f);
        p.BodyDirection = new Vector2(0f, facesGoal ? -1f : 1f);
        ZMath.setSeed(1234);

        var chosen = p.judgeWithBallSkill();

        Assert.Equal(draws, DrawsSince(1234));
        if (draws == 0) Assert.Null(chosen);
    }
}
