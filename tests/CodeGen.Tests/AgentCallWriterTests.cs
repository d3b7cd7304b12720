namespace CodeGen.Tests;

/// <summary>The footballer's leaves as the generator reads them from the agent's parts.</summary>
public sealed class AgentCallWriterTests
{
    private static List<AgentCallWriter.AgentLeaf> Read(params string[] parts) =>
        AgentCallWriter.Leaves(parts.Select((code, i) => ($"engine/part{i}.cs", SourceFiles.WithoutComments(code))));

    private const string Agent = "public sealed partial class PlayerNormalAgent : Agent\n{\n";

    // A row: the agent's code, and the leaves it has ("Method" a task, "Method=Test" a condition with its test).
    [Theory]
    [InlineData(Agent + "public BehaviorStatus KickOffTask() => Success;\n}", "KickOffTask")]
    [InlineData(Agent + "internal bool HasBallHolds() => true;\npublic BehaviorStatus HasBallCondition() => When(HasBallHolds());\n}", "HasBallCondition=HasBallHolds")]
    // A leaf not named "...Condition" may be asked as a test too, under its own name.
    [InlineData(Agent + "internal bool JudgeTacticsStateHolds() => true;\npublic BehaviorStatus JudgeTacticsState() => Success;\n}", "JudgeTacticsState=JudgeTacticsStateHolds")]
    [InlineData(Agent + "public Platform.BehaviorTree.BehaviorStatus\n    CalmShootJudgeTask()\n{ return Success; }\n}", "CalmShootJudgeTask")]
    // No leaf: an override, a method with parameters, a private or static one, one in a comment or in another class.
    [InlineData(Agent + "public override BehaviorStatus btexec() => Running;\nprivate BehaviorStatus aim() => Success;\n" +
                "public BehaviorStatus SkillPass(SkillType t) => Success;\npublic static BehaviorStatus Shared() => Success;\n" +
                "// public BehaviorStatus OldTask() => Success;\n/* public BehaviorStatus OlderTask() */\n}\n" +
                "public class Other { public BehaviorStatus OtherTask() => Success; }", "")]
    public void Leaves_AreTheAgentsPublicStatusMethods_ConditionsWithTheirTests(string code, string expected)
    {
        var leaves = Read(code).Select(l => l.Test is null ? l.Method : l.Method + "=" + l.Test);
        Assert.Equal(expected, string.Join(" ", leaves));
    }

    [Fact]
    public void Leaves_AreReadFromEveryPart_InTheOrderOfTheirNames()
    {
        var leaves = Read(Agent + "public BehaviorStatus StealTask() => Success;\n}",
                          "partial class PlayerNormalAgent\n{\npublic BehaviorStatus DoPassTask() => Success;\n}",
                          "public class Player\n{\npublic BehaviorStatus ATask() => Success;\n}");
        Assert.Equal(new[] { "DoPassTask", "StealTask" }, leaves.Select(l => l.Method));
    }

    [Theory]
    [InlineData(Agent + "public BehaviorStatus FoulCondition() => Success;\n}", "engine/part0.cs: the condition FoulCondition has no test FoulHolds")]
    [InlineData(Agent + "internal bool FoulHolds() => true;\n}", "engine/part0.cs: the test FoulHolds has no leaf FoulCondition")]
    [InlineData("public class Player { }", "no part of PlayerNormalAgent found")]
    public void AConditionWithoutItsTest_OrATestWithoutItsLeaf_IsNamed(string code, string fault)
    {
        var thrown = Assert.Throws<InvalidDataException>(() => Read(code));
        Assert.StartsWith(fault, thrown.Message);
    }

    [Fact]
    public void Render_CallsATaskStraight_AndAsksAConditionsTestOnTheFootballer()
    {
        string text = AgentCallWriter.Render([new("DoPassTask", null), new("HasBallCondition", "HasBallHolds")]);

        Assert.Contains("\"DoPassTask\" => new CallLeaf<Calls.DoPassTask>(method),", text);
        Assert.Contains("public struct DoPassTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).DoPassTask(); }", text);
        Assert.Contains("public struct HasBallCondition : IAgentCall, IAgentTest", text);
        Assert.Contains("public bool Holds(Agent a) => Footballer(a).HasBallHolds();", text);
    }
}
