/*
 * Checks PublicTypeRules.Faults on single files parsed from strings, with an allow-list made for
 * each case, and then checks the order of the real list in MultiTypeFiles. The File helper derives
 * the owning project from the path, which decides whether the rule covers the file at all.
 * Expected faults are compared word for word, so the messages in the rule and those here change
 * together.
 */
namespace Architecture.Tests;

/// <summary>The one-public-type rule and its allow-list on small files built in code.</summary>
public sealed class PublicTypeRulesTests
{
    /// <summary>
    /// Inside this class the name File means this helper, not the one in System.IO.
    /// </summary>
    private static SourceFile File(string path, string code)
    {
        // The tests/Shared/ prefix must be tried first, since such a path also starts with tests/.
        // It gives an empty project, which the rule does not cover; a path under tests/ is left
        // out by its project's prefix instead.
        string project = path.StartsWith("tests/Shared/", StringComparison.Ordinal) ? ""
            : path.StartsWith("tests/", StringComparison.Ordinal) ? "tests/Scene.Tests/Scene.Tests.csproj" : "scene/Scene.csproj";
        return SourceFile.Parse(path, project, code);
    }

    /// <summary>
    /// The count is compared both ways: three types against an entry of 2 are reported as 1 more,
    /// two types against 3 ask to lower the entry, and one against 2 asks to remove it. Nested,
    /// internal and file-local types do not count, and partial declarations of one type count once.
    /// </summary>
    [Theory]
    // the file, its code, its allow-list entry (0 for none), the fault expected ("" for none)
    [InlineData("scene/hub/Pitch.cs", "public sealed class Pitch { public enum Side { Home, Away } }", 0, "")]
    [InlineData("scene/hub/Pitch.cs", "public sealed class Pitch { }\ninternal static class PitchMath { }\nfile sealed class Mark { }", 0, "")]
    [InlineData("scene/hub/Pitch.cs", "public static partial class UIHelper { }\npublic static partial class UIHelper { }", 0, "")]
    [InlineData("scene/hub/Pitch.cs", "public sealed class Pitch { }\npublic enum PitchSide { Home, Away }", 0,
        "scene/hub/Pitch.cs holds 2 public top-level types (Pitch, PitchSide): give each its own file named after it.")]
    [InlineData("scene/hub/Pitch.cs", "namespace Vantor.Display;\npublic delegate void Kicked(int by);\npublic record struct Kick(int By);", 0,
        "scene/hub/Pitch.cs holds 2 public top-level types (Kicked, Kick): give each its own file named after it.")]
    [InlineData("scene/hub/Pitch.cs", "public class Pitch { }\npublic class Pitch<T> { }", 0,
        "scene/hub/Pitch.cs holds 2 public top-level types (Pitch, Pitch`1): give each its own file named after it.")]
    [InlineData("tests/Scene.Tests/PitchTests.cs", "public sealed class PitchTests { }\npublic sealed class FakePitch { }", 0, "")]
    [InlineData("tests/Shared/Pitches.cs", "public sealed class PitchA { }\npublic sealed class PitchB { }", 0, "")]
    // the allow-list holds today's files at their count, which only goes down
    [InlineData("scene/hub/Pitch.cs", "public class A { }\npublic class B { }", 2, "")]
    [InlineData("scene/hub/Pitch.cs", "public class A { }\npublic class B { }\npublic class C { }", 2,
        "scene/hub/Pitch.cs holds 3 public top-level types (A, B, C), 1 more than its entry in tests/Architecture.Tests/MultiTypeFiles.cs allows: put the new one in a file of its own.")]
    [InlineData("scene/hub/Pitch.cs", "public class A { }\npublic class B { }", 3,
        "scene/hub/Pitch.cs now holds 2 public top-level types: lower its entry in tests/Architecture.Tests/MultiTypeFiles.cs from 3 to 2.")]
    [InlineData("scene/hub/Pitch.cs", "public class A { }\ninternal class B { }", 2,
        "scene/hub/Pitch.cs now holds one public top-level type or none: remove its entry from tests/Architecture.Tests/MultiTypeFiles.cs.")]
    public void AFileWithMoreThanOnePublicType_IsRefusedUnlessListed(string path, string code, int listed, string fault)
    {
        var allowed = new Dictionary<string, int>(StringComparer.Ordinal);
        // Zero must leave the file out of the list: an entry of 0 would make a file with one
        // public type exceed its allowance.
        if (listed > 0) allowed[path] = listed;

        var faults = PublicTypeRules.Faults(new[] { File(path, code) }, allowed);

        Assert.Equal(fault.Length == 0 ? Array.Empty<string>() : new[] { fault }, faults);
    }

    [Fact]
    public void AnEntryForAFileThatIsGone_IsRefused()
    {
        // Pitch.cs holds one type and gives no fault, so the one expected line comes from the
        // entry whose path was not met among the covered files.
        var allowed = new Dictionary<string, int>(StringComparer.Ordinal) { ["scene/hub/Gone.cs"] = 3 };

        Assert.Equal(
            new[] { "scene/hub/Gone.cs is listed in tests/Architecture.Tests/MultiTypeFiles.cs but is not a file of the product, the tools or the benchmarks: remove its entry." },
            PublicTypeRules.Faults(new[] { File("scene/hub/Pitch.cs", "public class Pitch { }") }, allowed));
    }

    [Fact]
    public void TheAllowList_IsSortedSoThatItsLinesAreEasyToFind()
    {
        // Reads the Entries array because the dictionary built from it promises no order. Ordinal
        // order puts capitals before small letters.
        var paths = MultiTypeFiles.Entries.Select(e => e.Path).ToList();
        Assert.Equal(paths.Order(StringComparer.Ordinal), paths);
    }
}
