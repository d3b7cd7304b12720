namespace Architecture.Tests;

/// <summary>The reading of type declarations: what the rules count must be the file's types, whatever braces and
/// type words its strings, comments and members hold.</summary>
public sealed class TypeDeclarationsTests
{
    [Theory]
    // the code, its declarations as "full name" with "+public" and "+partial" where they hold, "|" between them
    [InlineData("namespace A.B;\npublic class C { }\ninternal enum D { X, Y }", "A.B.C+public|A.B.D")]
    [InlineData("namespace A { namespace B { public struct C { } } }\nnamespace E { interface F { } }", "A.B.C+public|E.F")]
    [InlineData("public static partial class UIHelper { }", "UIHelper+public+partial")]
    [InlineData("namespace N;\npublic class Outer { public sealed class Inner { private struct Deep { } } public enum Kind { A } }",
        "N.Outer+public|N.Outer+Inner+public|N.Outer+Inner+Deep|N.Outer+Kind+public")]
    [InlineData("public class Pool<T, U> where T : class { }\npublic class Pool<T> { }", "Pool`2+public|Pool`1+public")]
    [InlineData("public record Kick(int By);\npublic readonly record struct Touch(int Tick) { }\nrecord class Old;", "Kick+public|Touch+public|Old")]
    [InlineData("public delegate void Kicked(int by);\ndelegate List<int> Pick<T, U>(T a);", "Kicked+public|Pick`2")]
    // members are not types, even where they hold type words
    [InlineData("class A { T Get<T>() where T : class => default!; void M() { var x = new { a = 1 }; } public Record record; public Record Rec { get; } = new(); }", "A")]
    [InlineData("class A { public int this[int i] { get { return i; } } public event Action E { add { } remove { } } static A() { } }", "A")]
    [InlineData("class A { int X => y switch { 1 => 2, _ => 3 }; Action f = () => { class_ = 1; }; }", "A")]
    [InlineData("using X = System.Collections.Generic.List<int>;\n[assembly: System.Reflection.AssemblyTitle(\"a\")]\nnamespace N;\nclass A { }", "N.A")]
    [InlineData("var a = args.Length;\nif (a > 0) { Run(); }\nstatic void Run() { }\npublic sealed class Program2 { }", "Program2+public")]
    // braces and type words in strings, characters and comments do not count
    [InlineData("class A { string s = \"} class B {\"; char c = '{'; char q = '\\''; /* } class C { */ // }\n}\nclass D { }", "A|D")]
    [InlineData("class A { string s = $\"{(x ? \"}\" : \"{\")} {{ }} {y:0.0}\"; string v = @\"\"\"}\"; string w = $@\"{z}}}\"; }\nclass D { }", "A|D")]
    [InlineData("class A { string r = \"\"\"\n  } class B { \"\n  \"\"\"; string i = $$\"\"\"{{x}} }\"\"\"; }\nclass D { }", "A|D")]
    // only the first branch of a preprocessor condition is read
    [InlineData("class A {\n#if DEBUG\n  void M() {\n#else\n  void M() { {\n#endif\n  }\n}\nclass D { }", "A|D")]
    public void Declarations_AreTheFilesTypes(string code, string expected)
    {
        var found = TypeDeclarations.Of(code).Select(t => t.FullName + (t.IsPublic ? "+public" : "") + (t.IsPartial ? "+partial" : ""));

        Assert.Equal(expected, string.Join("|", found));
    }

    [Fact]
    public void ADeclaration_KeepsTheDocumentationAboveItsAttributes()
    {
        string code = "namespace N;\n\n/// <summary>A side.</summary>\n///   Team.Skills.cs: skills.\n[Serializable]\n[Obsolete]\npublic sealed partial class Team\n{\n}\n";

        var team = Assert.Single(TypeDeclarations.Of(code));

        Assert.Equal(("<summary>A side.</summary>\nTeam.Skills.cs: skills.", 5), (team.Documentation, team.Line));
    }
}
