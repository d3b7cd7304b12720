/*
 * Feeds PartialTypeRules.Faults small sources parsed from strings and compares the returned lines
 * with the expected wording in full, so a changed message in the rule needs the same change here.
 * MainFile builds the file named after the type, with a chosen summary, and Part builds a further
 * part at a given path. The path decides most cases: a part in engine/players/ sits beside the
 * main file, while one in another folder makes the type spread, and then the summary must list its
 * parts.
 */
namespace Architecture.Tests;

/// <summary>The partial-type rule on small files built in code: a type "Keeper" in engine/players/ with parts beside
/// it and elsewhere.</summary>
public sealed class PartialTypeRulesTests
{
    private const string Project = "engine/Engine.csproj";

    /// <summary>
    /// Turns each argument into one documentation line. The attribute between the summary and the
    /// class makes these cases depend on the parser still joining the two.
    /// </summary>
    private static SourceFile MainFile(params string[] summary) => SourceFile.Parse("engine/players/Keeper.cs", Project,
        "namespace Vantor.Engine;\n\n/// <summary>\n" + string.Concat(summary.Select(l => "/// " + l + "\n")) +
        "/// </summary>\n[Serializable]\npublic sealed partial class Keeper\n{\n    public int saves;\n}\n");

    private static SourceFile Part(string path) => SourceFile.Parse(path, Project,
        "namespace Vantor.Engine;\n\n// What this part holds.\npublic partial class Keeper\n{\n    private void Dive() { }\n}\n");

    /// <summary>
    /// Once one part lies elsewhere, those beside the main file must be listed too: with
    /// Keeper.Diving.cs in engine/shooting/, the unlisted Keeper.Claims.cs in engine/players/ is a
    /// fault, though alone it would pass.
    /// </summary>
    [Theory]
    // the main file's summary lines (| between them), the other parts, the fault expected ("" for none)
    [InlineData("A goalkeeper.", "engine/players/Keeper.Diving.cs", "")]
    [InlineData("A goalkeeper.|Keeper.Diving.cs (engine/shooting/): dives.", "engine/shooting/Keeper.Diving.cs", "")]
    [InlineData("A goalkeeper. Parts in engine/shooting/:|Keeper.Diving.cs: dives;|Keeper.cs: the rest.", "engine/shooting/Keeper.Diving.cs", "")]
    [InlineData("A goalkeeper.|Keeper.Diving.cs (engine/shooting/): dives.", "engine/shooting/Keeper.Diving.cs engine/players/Keeper.Claims.cs",
        "engine/players/Keeper.cs: the summary of Keeper does not list its part Keeper.Claims.cs: add a line \"Keeper.Claims.cs: what it holds\".")]
    [InlineData("A goalkeeper.", "engine/shooting/Keeper.Diving.cs",
        "engine/players/Keeper.cs: the summary of Keeper does not list its part Keeper.Diving.cs (engine/shooting/): add a line \"Keeper.Diving.cs (engine/shooting/): what it holds\".")]
    [InlineData("A goalkeeper.|Keeper.Diving.cs: dives.", "engine/shooting/Keeper.Diving.cs",
        "engine/players/Keeper.cs: the summary of Keeper lists Keeper.Diving.cs but not its folder engine/shooting/: add the folder to its line.")]
    [InlineData("A goalkeeper.|Keeper.Diving.cs (engine/shooting/setpieces/): dives.", "engine/shooting/Keeper.Diving.cs",
        "engine/players/Keeper.cs: the summary of Keeper lists Keeper.Diving.cs but not its folder engine/shooting/: add the folder to its line.")]
    [InlineData("A goalkeeper.|Keeper.Diving.cs: dives.|Keeper.Punching.cs: punches.", "engine/players/Keeper.Diving.cs",
        "engine/players/Keeper.cs: the summary of Keeper lists Keeper.Punching.cs, which holds no part of it: remove that line or correct the name.")]
    [InlineData("A goalkeeper.|MyKeeper.Diving.cs is another type's.", "engine/players/Keeper.Diving.cs", "")]
    // a type that the compiler completes (a generated JSON context, native imports) has one file on disk
    [InlineData("A goalkeeper.", "", "")]
    public void ASpreadPartialType_ListsEveryPartInItsMainFilesSummary(string summary, string parts, string fault)
    {
        var files = new List<SourceFile> { MainFile(summary.Split('|')) };
        // Dropping empty entries lets an empty string mean no further part; the type then has one
        // file and the rule passes over it.
        files.AddRange(parts.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Part));

        var faults = PartialTypeRules.Faults(files);

        // Comparing whole lists also fails a case that yields a second, unexpected fault.
        Assert.Equal(fault.Length == 0 ? Array.Empty<string>() : new[] { fault }, faults);
    }

    [Fact]
    public void APartialType_WithoutAFileNamedAfterIt_IsRefused()
    {
        // The parts are given with Diving before Claims, yet the message names Claims first,
        // because the rule sorts files by path.
        var faults = PartialTypeRules.Faults(new[] { Part("engine/players/Keeper.Diving.cs"), Part("engine/players/Keeper.Claims.cs") });

        Assert.Equal(new[]
        {
            "Vantor.Engine.Keeper is split over engine/players/Keeper.Claims.cs, engine/players/Keeper.Diving.cs, none of them Keeper.cs: " +
            "name its main file Keeper.cs and list the other parts in its summary.",
        }, faults);
    }

    [Fact]
    public void PartialTypesOfOneName_InTwoProjects_AreTwoTypes()
    {
        // Namespace and type name equal those of MainFile and only the project differs. The rule
        // groups by project and full name, so each group holds one file and needs no list of
        // parts.
        var other = SourceFile.Parse("replay/core/Keeper.Diving.cs", "replay/Replay.csproj", "namespace Vantor.Engine;\npublic partial class Keeper { }\n");

        Assert.Empty(PartialTypeRules.Faults(new[] { MainFile("A goalkeeper."), other }));
    }
}
