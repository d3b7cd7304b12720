namespace CodeGen.Tests;

/// <summary>The skill classes that the registry makes from their rows, as the generator reads them.</summary>
public sealed class SkillClassWriterTests
{
    private static string Ids(params string[] files) =>
        string.Join(" ", SkillClassWriter.Ids(files.Select((code, i) => ($"engine/skills/f{i}.cs", SourceFiles.WithoutComments(code)))));

    // A row: a file's code and the ids listed from it.
    [Theory]
    [InlineData("public class Skill10001 : Skill\n{\n    public Skill10001(SkillLevelData row) { }\n}", "10001")]
    [InlineData("public sealed class SkillSlidingTackleEx2 : SlidingTackleSkill\n{\n    public SkillSlidingTackleEx2( SkillLevelData data )\n        : base(data) { }\n}", "SlidingTackleEx2")]
    // Not listed: a constructor without the row or with more, a class not named "Skill" + id, an abstract class, a comment.
    [InlineData("public class SkillLongShot : Skill { public SkillLongShot() { } }", "")]
    [InlineData("public class Skill60001 : Skill { public Skill60001(SkillLevelData row, int level) { } }", "")]
    [InlineData("public class AssistStacksSkill : Skill { public AssistStacksSkill(SkillLevelData row) { } }", "")]
    [InlineData("public abstract class SkillSeries : Skill { public SkillSeries(SkillLevelData row) { } }", "")]
    [InlineData("// public Skill10002(SkillLevelData row)\n/* public Skill10003(SkillLevelData row) */", "")]
    public void Ids_AreTheClassesMadeFromTheirRowAlone(string code, string expected) => Assert.Equal(expected, Ids(code));

    [Fact]
    public void Ids_FromEveryFile_InOrdinalOrder()
    {
        Assert.Equal("10001 20001 HeavyGunnerEx2", Ids(
            "public class SkillHeavyGunnerEx2 : Skill { public SkillHeavyGunnerEx2(SkillLevelData row) { } }",
            "public class Skill20001 : Skill { public Skill20001(SkillLevelData row) { } }\npublic class Skill10001 : Skill { public Skill10001(SkillLevelData row) { } }"));
    }

    [Fact]
    public void AClassMadeFromItsRowTwice_IsNamed()
    {
        var fault = Assert.Throws<InvalidDataException>(() => Ids("public Skill10001(SkillLevelData row) { }", "public Skill10001(SkillLevelData row) { }"));
        Assert.Equal("engine/skills/f1.cs: the class Skill10001 is made from its row in engine/skills/f0.cs too", fault.Message);
    }

    [Fact]
    public void Render_MakesEachClassStraightFromItsRow_ByItsId()
    {
        string text = SkillClassWriter.Render(["10001", "SlidingTackleEx2"]);
        Assert.Contains("        [\"10001\"] = static row => new Skill10001(row),\n        [\"SlidingTackleEx2\"] = static row => new SkillSlidingTackleEx2(row),\n    };", text);
    }
}
