/*
 * Checks ReferenceRules and ArchitectureTable without reading the disk. The theory takes a fresh
 * model of the project graph, swaps in one project file and compares what ReferenceRules.Faults
 * reports with the expected text. A second test gives ReferenceRules.SolutionFaults a hand-written
 * solution text that disagrees with its project list in both directions. The last one walks the
 * real table and proves its order. The expected texts quote names and folders from that table, so
 * a change to the table's rows or to the wording of a fault has to be carried over here.
 */
namespace Architecture.Tests;

/// <summary>The reference rules on a small checkout built in code: the table's projects as they are meant to be,
/// and one project file changed per case.</summary>
public sealed class ReferenceRulesTests
{
    /// <summary>
    /// Paths from the checkout with "/", the form ProjectFile.Path has. They must stay constants,
    /// because the InlineData attributes below take them as arguments.
    /// </summary>
    private const string Core = "platform/core/Platform.Core.csproj", Platform = "platform/runtime/Platform.csproj",
        Engine = "engine/Engine.csproj", Framework = "framework/Framework.csproj", Replay = "replay/Replay.csproj",
        ReplayView = "replay/view/Replay.View.csproj",
        MatchHost = "match_host/MatchHost.csproj", Display = "display/Display.csproj", UI = "ui/UI.csproj",
        Scene = "scene/Scene.csproj", App = "app/App.csproj", Packer = "tools/Packer/Packer.csproj",
        EngineTests = "tests/Engine.Tests/Engine.Tests.csproj";

    /// <summary>
    /// Builds a new list on each call, since a case removes and adds entries. The graph itself must
    /// satisfy the rules: a fault in an untouched project would show up in the cases that expect
    /// none and break the limit of one fault in the others. A new project in the table that others
    /// here depend on belongs in this list too.
    /// </summary>
    private static List<ProjectFile> Checkout() => new()
    {
        new(Core, [], []),
        new(Platform, [Core], ["Raylib-cs"]),
        new(Engine, [Core], []),
        new(Framework, [Platform], ["Google.Protobuf", "SharpCompress"]),
        new(Replay, [Core], []),
        new(ReplayView, [Replay, Platform, Framework], []),
        new(MatchHost, [Core, Platform, Engine, Framework], []),
        new(Display, [MatchHost], []),
        new(UI, [Framework], []),
        new(Scene, [UI, ReplayView, Display], []),
        new(App, [Scene], []),
        new(Packer, [Framework], []),
        new("bench/Bench.csproj", [App, Packer], []),
        new(EngineTests, [Engine], []),
        new("tests/Framework.Tests/Framework.Tests.csproj", [Framework, Packer], []),
        new("tests/Game.Tests/Game.Tests.csproj", [App], []),
        new("tests/Packer.Tests/Packer.Tests.csproj", [Packer, Platform], []),
        new("tests/Replay.Tests/Replay.Tests.csproj", [Replay], []),
    };

    /// <summary>
    /// Each case is the whole reference list of one project, not an addition to what Checkout gives
    /// it. Permission reaches through the graph: Display may name Core and SharpCompress although
    /// its own entry in Checkout has just MatchHost. A repeat counts even when the two entries are
    /// apart, as with MatchHost around Replay in the Scene case. An expected text may be a part of
    /// the message, so some cases leave out its beginning or its end.
    /// </summary>
    [Theory]
    // the project file, its references (projects and "package:" names), the fault expected ("" for none)
    [InlineData(Engine, new[] { Core }, "")]
    [InlineData(Engine, new[] { Core, Platform }, "engine/Engine.csproj references platform/runtime/Platform.csproj (Platform): Engine may use Platform.Core")]
    [InlineData(Engine, new[] { Core, "package:Raylib-cs" }, "engine/Engine.csproj references the package Raylib-cs: the table of projects gives Engine no package")]
    [InlineData(UI, new[] { Framework, Scene }, "ui/UI.csproj references scene/Scene.csproj (Scene): UI may use Framework, Platform, Platform.Core")]
    [InlineData(Display, new[] { MatchHost, Core, "package:SharpCompress" }, "")]
    [InlineData(Scene, new[] { UI, MatchHost, Replay, MatchHost }, "scene/Scene.csproj lists the project match_host/MatchHost.csproj twice")]
    [InlineData(Framework, new[] { Platform, "package:SharpCompress", "package:SharpCompress" }, "framework/Framework.csproj lists the package SharpCompress twice")]
    [InlineData(MatchHost, new[] { Engine, Framework, Packer }, "match_host/MatchHost.csproj references tools/Packer/Packer.csproj (Packer): a product project uses no test, tool or benchmark project")]
    [InlineData(Engine, new[] { "engine/Gone.csproj" }, "engine/Engine.csproj references engine/Gone.csproj, which does not exist")]
    [InlineData("engine/Extra.csproj", new[] { Engine }, "engine/Extra.csproj: Extra is not in ARCHITECTURE.md's table of projects")]
    [InlineData("ui/Engine.csproj", new[] { Core }, "ui/Engine.csproj: the table of projects puts Engine in engine/")]
    // the replay engine is pure as the match engine; its hosts and views use the platform and the framework
    [InlineData(Replay, new[] { Core }, "")]
    [InlineData(Replay, new[] { Core, Platform }, "replay/Replay.csproj references platform/runtime/Platform.csproj (Platform): Replay may use Platform.Core")]
    [InlineData(Replay, new[] { ReplayView }, "replay/Replay.csproj references replay/view/Replay.View.csproj (Replay.View): Replay may use Platform.Core")]
    [InlineData(ReplayView, new[] { Replay, Platform, Framework }, "")]
    [InlineData(ReplayView, new[] { Replay, Framework, Display }, "replay/view/Replay.View.csproj references display/Display.csproj (Display): Replay.View may use Framework, Platform, Platform.Core, Replay")]
    [InlineData("replay/Replay.View.csproj", new[] { Replay, Framework }, "replay/Replay.View.csproj: the table of projects puts Replay.View in replay/view/")]
    [InlineData("tests/Replay.Tests/Replay.Tests.csproj", new[] { Replay, ReplayView }, "tests/Replay.Tests/Replay.Tests.csproj references replay/view/Replay.View.csproj (Replay.View): a test project uses the project it tests (Replay), what that may use and the tools; put the test in Replay.View.Tests")]
    // test projects: the project they test, what it may use, and the tools
    [InlineData(EngineTests, new[] { Engine, Core, Packer }, "")]
    [InlineData(EngineTests, new[] { Engine, Display }, "tests/Engine.Tests/Engine.Tests.csproj references display/Display.csproj (Display): a test project uses the project it tests (Engine), what that may use and the tools; put the test in Display.Tests")]
    [InlineData("tests/Game.Tests/Game.Tests.csproj", new[] { App, Engine }, "")]
    [InlineData("tests/Packer.Tests/Packer.Tests.csproj", new[] { Packer, Platform }, "")]
    [InlineData("tests/Packer.Tests/Packer.Tests.csproj", new[] { Packer, Display }, "tests/Packer.Tests/Packer.Tests.csproj references display/Display.csproj (Display): a test project uses the project it tests (Packer)")]
    [InlineData("tests/Pitch.Tests/Pitch.Tests.csproj", new[] { Engine }, "tests/Pitch.Tests/Pitch.Tests.csproj: a test project is named after the project it tests (X.Tests for X), and there is no project Pitch")]
    [InlineData("tests/Architecture.Tests/Architecture.Tests.csproj", new[] { Engine }, "tests/Architecture.Tests/Architecture.Tests.csproj references engine/Engine.csproj (Engine): it tests no project")]
    [InlineData("tests/Display.Tests/Display.Tests.csproj", new[] { Display, EngineTests }, "references tests/Engine.Tests/Engine.Tests.csproj (Engine.Tests): a test project uses the project it tests (Display)")]
    // tools and benchmarks use anything but tests
    [InlineData("bench/Bench.csproj", new[] { App, Packer, Engine }, "")]
    [InlineData("bench/Bench.csproj", new[] { App, EngineTests }, "bench/Bench.csproj references the test project tests/Engine.Tests/Engine.Tests.csproj")]
    public void AReference_IsRefusedWhereTheTableDoesNotAllowIt(string path, string[] references, string fault)
    {
        // A private copy for this case; the changes below reach no other case.
        var projects = Checkout();
        // Matches by path, not by name. For engine/Engine.csproj the entry is replaced, while for
        // ui/Engine.csproj nothing is removed and the list then holds two projects named Engine,
        // which is what the wrong-folder case needs.
        projects.RemoveAll(p => p.Path == path);
        // Splits the one array of the attribute into the two lists of a ProjectFile. Core and
        // "package:Raylib-cs" become the project reference platform/core/Platform.Core.csproj and
        // the package Raylib-cs, with the prefix cut off. Order and repeats survive, which the
        // "twice" cases depend on.
        projects.Add(new ProjectFile(path,
            references.Where(r => !r.StartsWith("package:", StringComparison.Ordinal)).ToList(),
            references.Where(r => r.StartsWith("package:", StringComparison.Ordinal)).Select(r => r["package:".Length..]).ToList()));

        // The rules see the whole graph, not just the changed file, so a fault that the change
        // causes in another project is caught as well.
        var faults = ReferenceRules.Faults(projects);

        // An empty expected text must be handled apart: every string contains "", so the Contains
        // below would accept any fault at all.
        if (fault.Length == 0) Assert.Empty(faults);
        else Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
        // Together with the Contains above this means exactly one fault: one mistake may not be
        // reported under two rules. The faults are joined into the message so that a failure shows
        // what else was reported.
        Assert.True(faults.Count <= 1, string.Join("\n", faults));
    }

    /// <summary>
    /// Covers both directions of the comparison: a project file that the solution lacks, and a
    /// solution entry without a project file.
    /// </summary>
    [Fact]
    public void TheSolution_BuildsEveryProjectFileAndNamesNoOther()
    {
        // Engine is in both the list and the solution and must give no fault; Core is missing from
        // the solution text below.
        var projects = new List<ProjectFile> { new(Engine, [Core], []), new(Core, [], []) };
        // Solution entries write paths with backslashes, while ProjectFile uses "/", so Engine
        // matches only if the separators are converted. The "tests" entry is a solution folder
        // whose path names no .csproj, and it must not be reported as a missing project.
        string solution = string.Join("\n",
            "Project(\"{FAE04EC0-301F-11D3-BF4B-00C04F79EFBC}\") = \"Engine\", \"engine\\Engine.csproj\", \"{A567E015-9175-4A35-A21F-1F8F34150B2E}\"",
            "EndProject",
            "Project(\"{2150E333-8FDC-42A3-9474-1A3956D46DE8}\") = \"tests\", \"tests\", \"{0AB3BF05-4346-4AA6-1389-037BE0695223}\"",
            "Project(\"{FAE04EC0-301F-11D3-BF4B-00C04F79EFBC}\") = \"Old\", \"tools\\Old\\Old.csproj\", \"{00000000-0000-0000-0000-000000000001}\"");

        // Compares the complete list, so wording, count and order all matter: projects to add come
        // before entries to remove.
        Assert.Equal(
            new[]
            {
                "platform/core/Platform.Core.csproj is not in client.sln, so neither the build nor ./test sees it: run `dotnet sln client.sln add platform/core/Platform.Core.csproj`.",
                "client.sln lists tools/Old/Old.csproj, which does not exist: run `dotnet sln client.sln remove tools/Old/Old.csproj`.",
            },
            ReferenceRules.SolutionFaults(projects, solution));
    }

    /// <summary>
    /// A table in which each row uses just earlier rows cannot hold a cycle, so this order is the
    /// proof that the allowed references form layers.
    /// </summary>
    [Fact]
    public void TheTable_LetsEachProjectUseOnlyProjectsBeforeIt()
    {
        // Names of the rows already passed, compared by case as project names are elsewhere in the
        // rules' data.
        var before = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in ArchitectureTable.Rows)
        {
            // The row's own name is not in the set yet, so a row that lists itself fails too.
            // Assert.All checks all the uses of a row before it fails, and names each one that is
            // out of order.
            Assert.All(row.Uses, used => Assert.True(before.Contains(used), $"{row.Name} may use {used}, which is not before it in the table"));
            // Must come after the check above; added earlier, a row could use itself.
            before.Add(row.Name);
        }
    }
}
